using System.Numerics;
using System.Runtime.InteropServices;

namespace Glowdeck.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are
/// derived on demand and cached until this transform or an ancestor changes.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private bool _worldDirty = true;

    /// <summary>Bumped whenever the world placement of this transform may have changed.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Bumped whenever this transform's own placement under its parent changes: its local values
    /// or its parent. Unlike <see cref="Version"/> it ignores moves of the ancestors, so a shape
    /// riding on a body can tell whether it still sits where it did on that body.
    /// </summary>
    internal int LocalChanges { get; private set; }

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent => _parent;
    public ChildList Children => new(_children);
    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            LocalChanges++;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            LocalChanges++;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            LocalChanges++;
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(_localRotation);
        set => LocalRotation = Mathx.FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.FromEuler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale)
        * Matrix4x4.CreateFromQuaternion(_localRotation)
        * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local-to-world matrix (row vectors: point * matrix).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
                RefreshWorld();
            return _world;
        }
    }

    // The world rotation and scale are kept beside the matrix, so that reading them is no walk up
    // the hierarchy: a limb deep in a figure is asked for both by physics at every step.
    private void RefreshWorld()
    {
        if (_parent is null)
        {
            _world = LocalMatrix;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _world = LocalMatrix * _parent.WorldMatrix;
            _worldRotation = _parent._worldRotation * _localRotation;
            _lossyScale = _localScale * _parent._lossyScale;
        }
        _worldDirty = false;
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(WorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M41, m.M42, m.M43);
        }
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get
        {
            if (_worldDirty)
                RefreshWorld();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>The world scale, ignoring any shear that rotated parents introduce.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_worldDirty)
                RefreshWorld();
            return _lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) =>
        Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta, bool world = false) =>
        Position += world ? delta : TransformDirection(delta);

    /// <summary>Turns by Euler degrees about the object's own axes (or the world's).</summary>
    public void Rotate(Vector3 eulerDegrees, bool world = false)
    {
        var q = Mathx.FromEuler(eulerDegrees);
        if (world)
            Rotation = q * Rotation;
        else
            LocalRotation = _localRotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f)
            return;
        Rotation = Mathx.LookRotation(forward, up);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;
        set
        {
            SceneChanges.Note();
            if (_parent is null)
            {
                SceneObject.Scene?.MoveRoot(SceneObject, value);
                return;
            }
            _parent._children.Remove(this);
            _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            _parent.OnChildrenChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException("A transform cannot become a child of its own descendant.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;
        SceneChanges.Note();

        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent.OnChildrenChanged();
        }
        else if (SceneObject.Scene is { } scene)
            scene.RemoveRoot(SceneObject);
        else
            // Built inside a scene or template and adopted before it came alive: no longer a root.
            BuildScope.Current?.RemoveRoot(SceneObject);

        _parent = parent;
        LocalChanges++;
        if (parent is not null)
        {
            parent._children.Add(this);
            parent.OnChildrenChanged();
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }
        else
            SceneObject.Scene?.AddRoot(SceneObject);

        if (worldPositionStays)
        {
            LocalPosition = parent is null
                ? position
                : Vector3.Transform(position, parent.WorldToLocalMatrix);
            LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                Safe(scale.X, parentScale.X),
                Safe(scale.Y, parentScale.Y),
                Safe(scale.Z, parentScale.Z)
            );
        }
        else
            MarkDirty();

        SceneObject.OnHierarchyChanged(wasActive);
    }

    private static float Safe(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Called when the children list changes; rectangles use it to re-run layout.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void AttachChild(Transform child)
    {
        _children.Add(child);
        child._parent = this;
        child.LocalChanges++;
        child.MarkDirty();
        OnChildrenChanged();
    }

    internal void DetachChild(Transform child)
    {
        _children.Remove(child);
        OnChildrenChanged();
    }

    protected void MarkDirty()
    {
        Version++;
        if (_worldDirty)
            return;
        _worldDirty = true;
        // Nothing below reparents while it hears of the move, so the list is walked in place.
        var children = CollectionsMarshal.AsSpan(_children);
        for (int i = 0; i < children.Length; i++)
            children[i].MarkDirty();
        OnPlacementChanged();
    }

    /// <summary>
    /// Components of this object that hear of its moves. Kept here rather than on the object,
    /// so that a move running through a figure reads nothing else of the many parts that ignore it.
    /// </summary>
    internal int PlacementListeners;

    /// <summary>Called when the world placement changes; physics moves colliders from here.</summary>
    protected virtual void OnPlacementChanged()
    {
        if (PlacementListeners > 0)
            SceneObject.NotifyPlacementChanged();
    }
}

/// <summary>
/// A transform's children, read-only. A plain <c>foreach</c> over it allocates nothing, which
/// matters to the searches through the hierarchy that run every frame.
/// </summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    private readonly List<Transform> _children;

    internal ChildList(List<Transform> children) => _children = children;

    public int Count => _children.Count;

    public Transform this[int index] => _children[index];

    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => _children.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
        _children.GetEnumerator();
}
