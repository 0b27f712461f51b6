using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots.Games;
using Kestrune.Common;
using R3;
using Tesselkit.Modules.Input;
using Vorlane7.Jostlejam.Components;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Content;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;
using ZMApp = Vorlane7.Zestmark.App;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>
/// The shooter's scene without the shell's rotation: the shell's gesture manager on a
/// full-screen surface, the scene as it ships, and stand-ins for the skin and sound contracts
/// where the scene does not yet bring its own. Play starts as the rotation's start flag would
/// start it; results are recorded.
/// </summary>
internal sealed class ShooterArena : IDisposable
{
    public static readonly Color Paint = Palette.Pink;

    public readonly GameEngine Engine;
    public readonly MInput Input;
    public readonly SceneObject Root;
    public readonly List<bool> Results = new();

    public ShooterArena(
        int levelNumber = 0,
        int gun = 0,
        Action<SettingsStore>? stored = null,
        IReadOnlyList<Template<LevelInfo>>? levels = null
    )
    {
        var store = SettingsStore.InMemory();
        store.SetInt("ZMCurrentLevelNumber", levelNumber);
        store.SetInt("SelectedGunId", gun);
        stored?.Invoke(store);
        Engine = new GameEngine(new EngineOptions { Store = store });
        Engine.Log.Output = null;

        var gestures = new SceneObject("Gestures");
        gestures.SetActive(false);
        Input = gestures.AddComponent<MInput>();
        var surface = new SceneObject("GestureCanvas", rect: true);
        surface.AddComponent<Canvas>().SortingOrder = -100;
        InputSurface.Create(surface.Transform, Input);
        gestures.SetActive(true);

        var shipped = ZMScene.Templates();
        Root = ZMScene.BuildRoot(
            levels is null ? shipped : shipped with { Levels = levels, CyclingLevel = 0 }
        );
        StandIns();
        Frames(3);
        Game.OnLevelCompleted.Subscribe(Results.Add);
    }

    /// <summary>Skins, sound and gun upgrades until the scene's managers bring them.</summary>
    private void StandIns()
    {
        var common = ZMApp.Common;
        if (common.Resolve<CCollection>() is null)
        {
            var collection = Contract<CCollection>.Get(Root);
            collection.SelectedItem.Value = new CollectionItem
            {
                PaintColor = Paint,
                BulletMaterial = new Material("paint", ShaderKind.Lit, Paint),
                EnemyMaterial = new Material("painted", ShaderKind.Lit, Paint),
                BoxMaterial = new Material("painted box", ShaderKind.Lit, Paint),
            };
            common.Register(collection);
        }
        if (common.Resolve<CSound>() is null)
            common.Register(Contract<CSound>.Get(Root));
        var config = common.Resolve<CConfig>()!;
        if (config.UpgradeConfig.Value is not { upgrades.Length: > 0 })
            config.UpgradeConfig.Value = new UpgradesConfig
            {
                upgrades = Enumerable
                    .Range(0, 5)
                    .Select(_ => new UpgradesConfig.GunUpgrade(0.2f, 0, new[] { 100 }))
                    .ToArray(),
            };
    }

    public SettingsStore Store => Engine.Store;

    public CGame Game => ZMApp.Common.Resolve<CGame>()!;
    public CData Data => ZMApp.Common.Resolve<CData>()!;
    public PlayerInfo Hero => Game.Player.Value!;
    public Camera Camera => Game.ActiveCamera!;

    /// <summary>Starts play as the rotation's start flag does, and lets the hero engage the start platform.</summary>
    public void Start()
    {
        Game.StartGameplay.Execute(Unit.Default);
        Frames(3);
    }

    public IEnumerable<PlatformInfo> Platforms =>
        Game.CurrentLevel.Value!.SceneObject.GetComponentsInChildren<PlatformInfo>();

    public IEnumerable<EnemyMainInfo> LivingEnemies =>
        Platforms.SelectMany(p => p.Enemies).Where(e => e.ColoredParts.Value <= 5);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.Step(draw: false);
    }

    public bool RunUntil(Func<bool> condition, float maxSeconds) => Engine.RunUntil(condition, maxSeconds);

    /// <summary>Where a world point shows on the game screen.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Press(Vector2 at)
    {
        Engine.Pointer.QueueDown(at);
        Frames(1);
    }

    public void MoveTo(Vector2 at) => Engine.Pointer.QueueMove(at);

    public void Release()
    {
        Engine.Pointer.QueueUp(Engine.Pointer.Position);
        Frames(1);
    }

    /// <summary>
    /// Plays as a steady player would: holds the finger on an unpainted limb of the enemy nearest
    /// the hero on the platform he stands on, and lets go while he walks.
    /// </summary>
    public bool PlayWell(float maxSeconds = 80)
    {
        bool done = RunUntil(
            () =>
            {
                if (Results.Count > 0)
                    return true;
                Aim();
                return false;
            },
            maxSeconds
        );
        return done && Results.Count > 0 && Results[0];
    }

    private bool _held;
    private float _releasedAt = float.NegativeInfinity;

    /// <summary>
    /// A hold that starts while the gun cools after the last one fires nothing until it is let go,
    /// so a steady player waits this long before putting the finger down again.
    /// </summary>
    public const float RepressWait = ZestmarkStrategy.RepressWait;

    /// <summary>One frame of steady play: the finger goes to the limb to shoot, or lifts while there is none.</summary>
    public void Aim()
    {
        var target = AimPoint();
        if (target is { } at && OnScreen(at))
        {
            if (!_held && Time.TimeSinceStart - _releasedAt < RepressWait)
                return;
            if (!_held)
                Engine.Pointer.QueueDown(at);
            else
                Engine.Pointer.QueueMove(at);
            _held = true;
        }
        else if (_held)
        {
            Engine.Pointer.QueueUp(Engine.Pointer.Position);
            _held = false;
            _releasedAt = Time.TimeSinceStart;
        }
    }

    private static bool OnScreen(Vector2 at) => at.X is > 20 and < 1060 && at.Y is > 20 and < 1900;

    /// <summary>The screen point of the limb to shoot now, or none while no enemy is in reach.</summary>
    public Vector2? AimPoint() => ZestmarkStrategy.AimTarget(Game) is { } target ? ScreenOf(target) : null;

    /// <summary>Where play stands, for a failure's message.</summary>
    public string Describe() =>
        $"after {Time.TimeSinceStart:0.0} s: results [{string.Join(", ", Results)}], hero on platform "
        + $"{Game.Player.Value?.ActivePlatform.Value?.order}, enemies left "
        + string.Join(
            "; ",
            LivingEnemies.Select(e => $"{e.Name} {e.ColoredParts.Value} painted at {e.Transform.Position}")
        );

    public void Dispose() => Engine.Dispose();
}
