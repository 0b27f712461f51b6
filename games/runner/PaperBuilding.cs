using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Modules.Input;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.UI;
using Vorlane7.Utils;
using AllModules = Kestrune.Common.Modules.Modules;
using ShellManagers = Tesselkit.Core.ManagersCore.Managers;

namespace Vorlane7.Quiltrace;

/// <summary>
/// A paper building that the roll winds up from the sheets it gathered: while the finger is held
/// the roll throws a sheet at every throw period, each flying a spinning arc to the next hidden
/// part, which stands once the sheet lands. The count of standing parts is stored. A complete
/// building gets a match; launched, it sets the building alight, and the building greys, sinks
/// and dissolves while a chest takes its place. In test mode it plays on its own from
/// <see cref="startObj"/>, without stored progress.
/// </summary>
public sealed class PaperBuilding : Component
{
    private const string DissolveAmount = "_DissolveAmount";
    private const string Color2 = "_Color2";
    private static readonly Color Ash = new(0.5f, 0.5f, 0.5f);

    public Template? paperTemplate;
    public Template? matchTemplate;
    public Template? fireTemplate;
    public Template? chestTemplate;

    /// <summary>How far above a part a sheet or the match aims.</summary>
    public float rotatingPaperYOffset = 0.254119f;

    /// <summary>The parts in the order they are built.</summary>
    public SceneObject[] partObjects = Array.Empty<SceneObject>();
    public float paperFlyTime = 2;
    public float matchFlyTime = 3;

    /// <summary>Time between two throws, and the length of each shrinking step of the roll.</summary>
    public float paperThrowPeriod = 0.1f;
    public float burningTime = 5;
    public Vector3 burningStartScale = new(0.1f);
    public Vector3 burningMaxScale = Vector3.One;

    /// <summary>The burning look, a dissolving material; each building burns a copy of its own.</summary>
    public Material? burnMat;
    public int curveRes = 20;
    public int rotationsCount = 3;
    public bool test;
    public Transform? startObj;

    private CData? _data;
    private CGame? _game;
    private MInput? _input;
    private CVibrationsManager? _vibra;
    private ObjectPool? _pool;
    private int _partsCollected;
    private int _partsActivated;
    private Vector3 startPos;
    private Vector3 startScale;
    private SceneObject? fireFX;
    private SceneObject? chestGO;
    private QTMatch? match;
    private Material? bm;
    private readonly List<float> origYPoses = new();
    private readonly List<float> randomFallSpeed = new();

    public bool IsBurning { get; private set; }
    public bool IsBuilding { get; private set; }
    public int PartsCount => partObjects.Length;

    /// <summary>Parts already aimed at by a sheet.</summary>
    public int PartsCollected => _partsCollected;

    /// <summary>Parts standing.</summary>
    public int PartsActivated => _partsActivated;
    public QTMatch? Match => match;
    public SceneObject? Chest => chestGO;
    public SceneObject? Fire => fireFX;
    public Material? BurnMaterial => bm;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        Template,
        object
    > s_partCounts = new();

    /// <summary>How many parts the building template has, counted once on a copy that never wakes.</summary>
    public static int PartsIn(Template template)
    {
        if (s_partCounts.TryGetValue(template, out var known))
            return (int)known;
        var holder = new SceneObject("Counting parts");
        holder.SetActive(false);
        int count = template.Instantiate(holder.Transform).GetComponent<PaperBuilding>()?.PartsCount ?? 0;
        SceneObject.Destroy(holder);
        s_partCounts.AddOrUpdate(template, count);
        return count;
    }

    protected override void OnLifecycleEnable() => _ = Enable();

    protected override void OnLifecycleStart()
    {
        if (test)
            _pool = SharedPool.Find();
    }

    private async Task Enable()
    {
        IsBurning = false;
        IsBuilding = false;
        if (test)
        {
            startPos = startObj?.Position ?? Transform.Position;
            startScale = Vector3.One;
            _partsCollected = _partsActivated = 0;
            Transform.LocalScale = Vector3.One;
        }
        else
        {
            _pool = SharedPool.Find();
            _data = await App.Common.ResolveWhileAlive<CData>(this);
            _game = _data is null ? null : await App.Common.ResolveWhileAlive<CGame>(this);
            _input = _game is null ? null : await ShellManagers.ResolveAsync<MInput>();
            _vibra = _input is null ? null : await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
            if (_vibra is null || !IsActiveAndEnabled)
                return;
            if (_game!.Player.Value is { IsDestroyed: false } player)
            {
                startPos = player.Transform.Position;
                startScale = player.Transform.LocalScale;
            }
            _partsCollected = _partsActivated = Math.Clamp(
                _data!.CurrentBuildingPartsCollected.Value,
                0,
                PartsCount
            );
        }
        bm = burnMat?.Clone(burnMat.Name + " " + SceneObject.Name);
        for (int i = 0; i < partObjects.Length; i++)
            partObjects[i].SetActive(i < _partsCollected);
        if (origYPoses.Count == partObjects.Length)
            for (int i = 0; i < partObjects.Length; i++)
            {
                var part = partObjects[i].Transform;
                part.Position = part.Position with { Y = origYPoses[i] };
                Burn(partObjects[i]);
            }
    }

    /// <summary>What the test mode's restart key does: the whole phase again from no parts.</summary>
    public async void Restart()
    {
        if (!test)
            return;
        await Enable();
        StartBuilding();
    }

    public void StartBuilding()
    {
        IsBuilding = true;
        if (!test)
            UIManagerX.Windows.Resolve<CUIBuilding>()?.ShowHoldToBuild.Execute(true);
        StartRoutine(Building());
    }

    private IEnumerator Building()
    {
        int partsLeft = test ? PartsCount : _data!.LevelPaperCollected.Value;
        while (partsLeft > 0 && _partsCollected < PartsCount)
        {
            if (!test)
                while (_input?.IsPressed.Value != true)
                    yield return null;
            var from = test ? startPos : startPos with { Y = startPos.Y + PlayerScale.Y };
            StartPaperFly(from);
            partsLeft--;
            yield return Wait.Seconds(paperThrowPeriod);
        }
        IsBuilding = false;
        yield return Wait.Seconds(paperFlyTime);
        if (test)
        {
            if (matchTemplate is null)
                yield break;
            match = matchTemplate.Instantiate().GetComponent<QTMatch>()!;
            match.Transform.Position = startPos;
            match.paperBuilding = this;
            yield return Wait.Seconds(1);
            LaunchMatch();
            yield break;
        }
        // Every part is built or on its way.
        bool complete = _partsCollected >= PartsCount;
        _game!.FinishBuilding.Execute(complete);
        if (!complete || matchTemplate is null)
            yield break;
        match = matchTemplate
            .Instantiate(PlayerParent, Transform.Position, Quaternion.Identity)
            .GetComponent<QTMatch>()!;
        match.MoveToSpawnPos();
        startPos = match.Transform.Position;
        match.paperBuilding = this;
    }

    private Vector3 PlayerScale => _game?.Player.Value?.Transform.LocalScale ?? Vector3.One;

    /// <summary>Where flying things live: beside the roll, or at the root in test mode.</summary>
    private Transform? PlayerParent => test ? null : _game?.Player.Value?.Transform.Parent;

    /// <summary>A spinning arc from the start to just above the part, rising by half the distance.</summary>
    private BezierCurve Aim(Vector3 start, Vector3 part)
    {
        var end = part + new Vector3(0, rotatingPaperYOffset, 0);
        var control = (start + end) / 2 + new Vector3(0, Vector3.Distance(start, end) / 2, 0);
        return BezierCurve.BuildCurve(start, control, end, curveRes);
    }

    private void StartPaperFly(Vector3 start)
    {
        var target = partObjects[_partsCollected];
        _partsCollected++;
        var curve = Aim(start, target.Transform.Position);
        if (paperTemplate is not null)
        {
            bool pooled = _pool is { IsDestroyed: false };
            var sheet = pooled
                ? _pool!.Spawn(paperTemplate, PlayerParent)
                : paperTemplate.Instantiate(PlayerParent);
            sheet.Transform.Position = start;
            sheet.Transform.Rotation = Quaternion.Identity;
            MoveOnCurve(curve, sheet, paperFlyTime, true, null, pooled);
        }
        if (test || _game?.Player.Value is not { IsDestroyed: false } player)
            return;
        VibrationHelper.PlayVibra(_vibra, 0);
        var scale = player.Transform.LocalScale;
        int paper = Math.Max(1, _data!.LevelPaperCollected.Value);
        if (scale.Y > float.Epsilon)
            player.Transform.ScaleTo(
                new Vector3(
                    startScale.X,
                    MathF.Max(0, scale.Y - startScale.Y / paper),
                    MathF.Max(0, scale.Z - startScale.Z / paper)
                ),
                paperThrowPeriod
            );
    }

    private void MoveOnCurve(
        BezierCurve curve,
        SceneObject obj,
        float flyTime,
        bool activateNextPart,
        Action? finishAction,
        bool pooled = false
    )
    {
        if (!obj.IsAlive() || IsDestroyed)
            return;
        if (curve.CurrentPoint == curve.Points.Length)
        {
            if (activateNextPart)
                ShowNextPart();
            finishAction?.Invoke();
            if (pooled && _pool is { IsDestroyed: false } pool)
            {
                obj.Transform.SetParent(pool.Transform, worldPositionStays: true);
                pool.Despawn(obj);
            }
            else
                SceneObject.Destroy(obj);
            return;
        }
        var point = curve.Points[curve.CurrentPoint++];
        float step = flyTime / curveRes;
        var transform = obj.Transform;
        transform
            .MoveTo(point, step)
            .OnComplete(() => MoveOnCurve(curve, obj, flyTime, activateNextPart, finishAction, pooled));
        var from = transform.Rotation;
        float turn = rotationsCount * 360f / curveRes * MathF.PI / 180;
        Tweens.Value(
            0,
            turn,
            step,
            a =>
                transform.Rotation = Quaternion.Concatenate(
                    from,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, a)
                ),
            obj
        );
    }

    private void ShowNextPart()
    {
        if (_partsActivated >= partObjects.Length)
            return;
        partObjects[_partsActivated].SetActive(true);
        _partsActivated++;
        if (!test && _data is not null)
            _data.CurrentBuildingPartsCollected.Value = _partsActivated;
    }

    /// <summary>Flies the waiting match at a part picked at random; it sets the building alight where it lands.</summary>
    public void LaunchMatch()
    {
        if (match is not { IsDestroyed: false } || PartsCount == 0)
            return;
        var target = partObjects[GameEngine.Current.Random.Range(0, PartsCount)].Transform.Position;
        var curve = Aim(startPos, target);
        var end = curve.Points[^1];
        MoveOnCurve(curve, match.SceneObject, matchFlyTime, false, () => StartBurning(null, end));
    }

    /// <summary>Sets the building alight at the point, once: a second start while it burns changes nothing.</summary>
    public void StartBurning(SceneObject? firstPaper, Vector3 startPoint)
    {
        if (IsBurning)
            return;
        IsBurning = true;
        if (fireTemplate is not null)
        {
            fireFX = fireTemplate.Instantiate(PlayerParent);
            fireFX.Transform.Position = startPoint;
            fireFX.Transform.LocalScale = burningStartScale;
        }
        origYPoses.Clear();
        randomFallSpeed.Clear();
        var random = GameEngine.Current.Random;
        foreach (var part in partObjects)
        {
            Burn(part);
            origYPoses.Add(part.Transform.Position.Y);
            randomFallSpeed.Add(random.Range(1f, 2f));
        }
        StartRoutine(Burning());
        if (fireFX is not null)
        {
            fireFX.Transform.MoveTo(Transform.Position, burningTime);
            fireFX.Transform.ScaleTo(burningMaxScale, burningTime);
        }
    }

    /// <summary>Dresses the part in this building's burning material.</summary>
    private void Burn(SceneObject part)
    {
        if (
            bm is null
            || part.GetComponentInChildren<MeshRenderer>(includeInactive: true) is not { } renderer
        )
            return;
        var slots = renderer.Materials;
        if (slots.Length == 0)
            renderer.Material = bm;
        for (int i = 0; i < Math.Min(2, slots.Length); i++)
            slots[i] = bm;
    }

    private IEnumerator Burning()
    {
        yield return Wait.Seconds(burningTime / 2);
        var start = bm?.GetColor(Color2) ?? Color.White;
        for (float t = 0; t < 1; t += Time.DeltaTime / (burningTime / 2))
        {
            bm?.SetColor(Color2, Color.Lerp(start, Ash, t));
            yield return null;
        }
        if (chestTemplate is not null)
        {
            chestGO = chestTemplate.Instantiate(Transform, Transform.Position, Quaternion.Identity);
            chestGO.Transform.LocalScale *= 2;
        }
        float ground = Transform.Position.Y;
        for (float t = 0; t < 1; t += Time.DeltaTime / burningTime)
        {
            bm?.SetFloat(DissolveAmount, t);
            bm?.SetColor(Color2, Color.Lerp(Ash, Color.Black, MathF.Min(1, 2 * t)));
            for (int i = 0; i < partObjects.Length && i < origYPoses.Count; i++)
            {
                var part = partObjects[i].Transform;
                float h = origYPoses[i];
                part.Position = part.Position with
                {
                    Y = ground + (h - ground) * MathF.Max(0, 1 - t * randomFallSpeed[i]),
                };
            }
            if (fireFX is { IsDestroyed: false } fire)
                fire.Transform.LocalScale = burningMaxScale * (1 - t);
            yield return null;
        }
        if (!test)
            _game?.FinishBurning.Execute(Unit.Default);
    }

    /// <summary>Swings the chest's lid open.</summary>
    public void OpenChest() =>
        chestGO?.GetComponentInChildren<Animator>()?.SetTrigger(Content.QTHazards.OpenTrigger);

    /// <summary>Points along a quadratic arc, walked one at a time.</summary>
    public sealed class BezierCurve
    {
        public Vector3[] Points = Array.Empty<Vector3>();

        /// <summary>The next point to fly to.</summary>
        public int CurrentPoint;

        /// <summary>
        /// <paramref name="resolution"/> points at t = 0, 1/n, 2/n …, the last one moved onto
        /// the end, so that a flight always lands exactly.
        /// </summary>
        public static BezierCurve BuildCurve(Vector3 p0, Vector3 p1, Vector3 p2, int resolution)
        {
            var curve = new BezierCurve { Points = new Vector3[Math.Max(1, resolution)] };
            var points = curve.Points;
            for (int i = 0; i < points.Length; i++)
            {
                float t = Remap(i, 0, points.Length, 0, 1);
                points[i] = Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);
            }
            points[^1] = p2;
            return curve;
        }

        public static float Remap(float val, float from1, float to1, float from2, float to2) =>
            Math.Clamp(
                (val - from1) / (to1 - from1) * (to2 - from2) + from2,
                Math.Min(from2, to2),
                Math.Max(from2, to2)
            );
    }
}
