using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Glowdeck.Engine;

/// <summary>
/// Makes its object move under gravity, velocity and contacts, carrying the colliders on the
/// object and below it. After each step the pose goes back to the transform; between steps the
/// drawn pose is blended from the last two. Moving the transform by hand teleports the body.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _ccd;
    private float _linearDamping = 0.002f;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private readonly List<Collider> _colliders = new();
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;
    private bool _moving;
    private Vector3 _velocityBeforeMove;
    private Vector3 _angularBeforeMove;

    internal RigidBody? Body;
    internal bool Writing;
    private int _writtenVersion = -1;
    private Vector3 _previousPosition,
        _currentPosition;
    private Quaternion _previousRotation = Quaternion.Identity,
        _currentRotation = Quaternion.Identity;

    // The pose last given to the transform, or taken from it.
    private Vector3 _shownPosition;
    private Quaternion _shownRotation = Quaternion.Identity;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            UpdateMass();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null)
                Body.AffectedByGravity = value;
        }
    }

    /// <summary>Moved only by its velocity or its transform; pushes dynamic bodies but is not pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic && !value && Body is not null)
                LetGo(Body);
            bool letGo = _isKinematic && !value;
            _isKinematic = value;
            if (Body is null)
                return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // Led, it met nothing else that was led or still; falling, it may.
            if (letGo)
                PhysicsWorld.Of(GameEngine.Current).PairAgain(Body);
        }
    }

    /// <summary>Sweeps fast bodies between steps so that they do not pass through thin colliders.</summary>
    public bool EnableCcd
    {
        get => _ccd;
        set
        {
            _ccd = value;
            if (Body is not null)
                Body.EnableCcd = value;
        }
    }

    /// <summary>The share of its speed lost at every step; 0 keeps it going until something stops it.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value is >= 0 and <= 1
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value));
            if (Body is not null)
                Body.Damping = (value, Body.Damping.angular);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null)
                Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Blends the drawn pose between steps; without it the object jumps from step to step.</summary>
    public bool Interpolate { get; set; } = true;

    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body is not null)
                Body.Velocity = value.ToJ();
        }
    }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is not null)
                Body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>The body's pose as of the last step (the transform may show a blend).</summary>
    public Vector3 Position => Body?.Position.ToNumerics() ?? Transform.Position;
    public Quaternion Rotation => Body?.Orientation.ToNumerics() ?? Transform.Rotation;

    public void AddForce(Vector3 force)
    {
        var f = force.ToJ();
        Body?.AddForce(in f, wakeup: true);
    }

    /// <summary>A sudden push at the centre of mass, in mass times velocity.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        var i = impulse.ToJ();
        Body?.ApplyImpulse(in i, wakeup: true);
    }

    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        var i = impulse.ToJ();
        var p = worldPoint.ToJ();
        Body?.ApplyImpulse(in i, in p, wakeup: true);
    }

    /// <summary>
    /// Carries the body to a position over the next step, so that what it meets on the way is
    /// pushed aside; setting the transform instead teleports it, shoving nothing.
    /// </summary>
    public void MovePosition(Vector3 position) => _movePosition = position;

    /// <summary>Turns the body to a rotation over the next step, sweeping what it meets.</summary>
    public void MoveRotation(Quaternion rotation) => _moveRotation = Quaternion.Normalize(rotation);

    internal IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Before a step: a pending move becomes the velocity that covers it in one step.</summary>
    internal void BeginMove()
    {
        if (Body is not { } body || (_movePosition is null && _moveRotation is null))
            return;
        _moving = true;
        _velocityBeforeMove = body.Velocity.ToNumerics();
        _angularBeforeMove = body.AngularVelocity.ToNumerics();
        if (_movePosition is { } target)
            body.Velocity = ((target - body.Position.ToNumerics()) / Clock.FixedStep).ToJ();
        if (_moveRotation is { } turn)
        {
            var delta = turn * Quaternion.Inverse(body.Orientation.ToNumerics());
            if (delta.W < 0)
                delta = -delta;
            float angle = 2 * MathF.Acos(Math.Clamp(delta.W, -1, 1));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            body.AngularVelocity = (
                axis.LengthSquared() > 1e-12f
                    ? Vector3.Normalize(axis) * angle / Clock.FixedStep
                    : Vector3.Zero
            ).ToJ();
        }
        body.SetActivationState(true);
    }

    /// <summary>After the step the move was made in, the body keeps the velocity it had before.</summary>
    private void EndMove(RigidBody body)
    {
        if (!_moving)
            return;
        _moving = false;
        if (IsKinematic)
        {
            // Land exactly where asked, whatever rounding the integration left.
            if (_movePosition is { } target)
                body.Position = target.ToJ();
            if (_moveRotation is { } turn)
                body.Orientation = turn.ToJ();
        }
        _movePosition = null;
        _moveRotation = null;
        body.Velocity = _velocityBeforeMove.ToJ();
        body.AngularVelocity = _angularBeforeMove.ToJ();
    }

    internal override void EngineEnable() => PhysicsWorld.Of(GameEngine.Current).AddRigidbody(this);

    internal override void EngineDisable() => PhysicsWorld.Of(GameEngine.Current).RemoveRigidbody(this);

    internal RigidBody CreateBody(Jitter2.World world)
    {
        var body = world.CreateRigidBody();
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.EnableCcd = _ccd;
        body.Damping = (_linearDamping, body.Damping.angular);
        body.Position = Transform.Position.ToJ();
        body.Orientation = Transform.Rotation.ToJ();
        body.Velocity = _velocity.ToJ();
        body.AngularVelocity = _angularVelocity.ToJ();
        Body = body;
        UpdateMass();
        body.AllowedMotion = AllowedMotion(_constraints);
        ResetInterpolation();
        return body;
    }

    internal void ForgetBody()
    {
        if (Body is not null)
        {
            _velocity = Body.Velocity.ToNumerics();
            _angularVelocity = Body.AngularVelocity.ToNumerics();
        }
        Body = null;
        _moving = false;
        _colliders.Clear();
    }

    /// <summary>Sets a collider's shapes where it sits on the body, before <see cref="AddCollider"/> adds them.</summary>
    internal void FitShapes(Collider c)
    {
        var body = Body!;
        var inverse = Quaternion.Inverse(body.Orientation.ToNumerics());
        var placed = ColliderPose(c);
        var offset = Vector3.Transform(placed.Position - body.Position.ToNumerics(), inverse);
        var turn = inverse * placed.Rotation;
        c.BodyOffset = offset;
        c.BodyTurn = turn;
        c.FittedChanges = ChangesBelow(c);
        bool plain = offset.LengthSquared() < 1e-12f && MathF.Abs(MathF.Abs(turn.W) - 1) < 1e-6f;
        if (!plain)
            for (int i = 0; i < c.Shapes.Count; i++)
                c.Shapes[i] = new TransformedShape(c.Shapes[i], offset.ToJ(), turn.ToJMatrix());
    }

    internal void AddCollider(Collider c)
    {
        var body = Body!;
        for (int i = 0; i < c.Shapes.Count; i++)
            body.AddShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
        c.Body = body;
        _colliders.Add(c);
        UpdateMass();
    }

    internal void RemoveCollider(Collider c)
    {
        if (Body is { } body)
            foreach (var shape in c.Shapes)
                if (shape.RigidBody == body)
                    body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        _colliders.Remove(c);
        UpdateMass();
    }

    /// <summary>A collider below the body moved: by hand relative to the body, or with the body.</summary>
    internal void ColliderMoved(Collider c)
    {
        if (c.SceneObject == SceneObject)
        {
            SyncFromTransform();
            return;
        }
        SyncFromTransform();
        // Carried along by the body, or by a limb above it that moved: it sits on the body where
        // it did, and there is nothing to measure.
        int changes = ChangesBelow(c);
        if (changes == c.FittedChanges)
            return;
        var body = Body!;
        var inverse = Quaternion.Inverse(body.Orientation.ToNumerics());
        var placed = ColliderPose(c);
        var offset = Vector3.Transform(placed.Position - body.Position.ToNumerics(), inverse);
        if (
            Vector3.DistanceSquared(offset, c.BodyOffset) > 1e-10f
            || !Near(inverse * placed.Rotation, c.BodyTurn)
        )
            PhysicsWorld.Of(GameEngine.Current).Rebuild(c);
        else
            c.FittedChanges = changes;
    }

    /// <summary>
    /// A sum of the change counts of the transforms from the collider's up to the body's: each
    /// count only grows, so the sum changes exactly when one of those placements has.
    /// </summary>
    private int ChangesBelow(Collider c)
    {
        int changes = 0;
        for (var t = c.Transform; t is not null && t != Transform; t = t.Parent)
            changes += t.LocalChanges;
        return changes;
    }

    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1 - 1e-6f;

    private static (Vector3 Position, Quaternion Rotation) ColliderPose(Collider c)
    {
        var t = c.Transform;
        var rotation = t.Rotation;
        return (t.Position + Vector3.Transform(c.ShapeOffset, rotation), rotation * c.ShapeTurn);
    }

    /// <summary>Teleports the body if its transform was moved by anything but the physics write-back.</summary>
    internal void SyncFromTransform()
    {
        if (Body is null || Transform.Version == _writtenVersion)
            return;
        if (_isKinematic)
            Follow(Body);
        var world = PhysicsWorld.Of(GameEngine.Current);
        if (Body.Place(Transform.Position, Transform.Rotation, world.StepFollows))
            world.OweTreePass();
        ResetInterpolation();
        for (int i = 0; i < _colliders.Count; i++)
            world.Stamp(_colliders[i]);
    }

    /// <summary>A kinematic body led by its transform (an animated limb) notes how fast it is led.</summary>
    private void Follow(RigidBody body)
    {
        double now = GameEngine.Current.Time.Time;
        float dt = (float)(now - _followedAt);
        if (dt < 1e-4f)
            return;
        _followVelocity =
            dt > MaxFollowGap ? Vector3.Zero : (Transform.Position - body.Position.ToNumerics()) / dt;
        _followedAt = now;
    }

    /// <summary>Once let go, a body that was led keeps going the way it was led, as a falling runner does.</summary>
    private void LetGo(RigidBody body)
    {
        bool recent = GameEngine.Current.Time.Time - _followedAt <= MaxFollowGap;
        if (recent && body.Velocity.ToNumerics() == Vector3.Zero)
        {
            var v = _followVelocity;
            if (v.Length() > MaxLeadSpeed)
                v = Vector3.Normalize(v) * MaxLeadSpeed;
            body.Velocity = v.ToJ();
        }
        body.SetActivationState(true);
    }

    private const float MaxFollowGap = 0.1f;
    private const float MaxLeadSpeed = 8f;
    private Vector3 _followVelocity;
    private double _followedAt = double.NegativeInfinity;

    private void ResetInterpolation()
    {
        _previousPosition = _currentPosition = _shownPosition = Body!.Position.ToNumerics();
        _previousRotation = _currentRotation = _shownRotation = Body.Orientation.ToNumerics();
        _writtenVersion = Transform.Version;
    }

    /// <summary>After a step: the new pose becomes the transform's.</summary>
    internal void AfterStep()
    {
        if (Body is null)
            return;
        EndMove(Body);
        _previousPosition = _currentPosition;
        _previousRotation = _currentRotation;
        _currentPosition = Body.Position.ToNumerics();
        _currentRotation = Body.Orientation.ToNumerics();
        Write(_currentPosition, _currentRotation);
    }

    /// <summary>Whether nothing but the physics has placed the transform since the body last wrote it.</summary>
    internal bool ShowsOwnPose => Transform.Version == _writtenVersion;

    /// <summary>
    /// Before drawing: the pose a fraction of the way from the last step to the one before.
    /// <paramref name="ownPose"/> is whether it showed its own pose before any body wrote this
    /// frame: a body further up writing first carries this one along, which is no move by hand.
    /// </summary>
    internal void ShowBlend(float alpha, bool ownPose)
    {
        if (Body is null || !ownPose)
            return;
        // Without blending it still writes its pose, so that a parent's blend does not drag it.
        if (!Interpolate)
        {
            if (!ShowsOwnPose)
                Write(_currentPosition, _currentRotation);
            return;
        }
        Write(
            Vector3.Lerp(_previousPosition, _currentPosition, alpha),
            Quaternion.Slerp(_previousRotation, _currentRotation, alpha)
        );
    }

    private void Write(Vector3 position, Quaternion rotation)
    {
        // A body at rest, or led by its transform, ends the step where its transform already is:
        // moving the transform again would only stir up everything below it.
        if (ShowsOwnPose && Unmoved(position, _shownPosition) && Unturned(rotation, _shownRotation))
            return;
        _shownPosition = position;
        _shownRotation = rotation;
        Writing = true;
        try
        {
            Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            Writing = false;
        }
        _writtenVersion = Transform.Version;
    }

    /// <summary>Nearer than the library's own rounding moves a body from step to step.</summary>
    private static bool Unmoved(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= 1e-12f;

    private static bool Unturned(Quaternion a, Quaternion b)
    {
        var d = Vector4.Abs(new Vector4(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W));
        return MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)) <= 1e-6f;
    }

    private void UpdateMass()
    {
        if (Body is null)
            return;
        Body.SetMassInertia(_mass);
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionX))
            axes &= ~MotionAxes.LinearX;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionY))
            axes &= ~MotionAxes.LinearY;
        if (c.HasFlag(RigidbodyConstraints.FreezePositionZ))
            axes &= ~MotionAxes.LinearZ;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationX))
            axes &= ~MotionAxes.AngularX;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationY))
            axes &= ~MotionAxes.AngularY;
        if (c.HasFlag(RigidbodyConstraints.FreezeRotationZ))
            axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
