using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Modules.Input;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.Systems;
using Vorlane7.Utils;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>
/// A straight runner course of a few tiles without the shell's rotation: the runner's managers,
/// the shell's gesture manager on a full-screen surface, a chasing camera, the systems root,
/// the shared pool, and the contracts that the level flow, the collection and the camera would
/// register. Pieces are laid by hand; the roll starts at z 0 in the middle of the lane.
/// </summary>
internal sealed class RunnerTrack : IDisposable
{
    public readonly GameEngine Engine;
    public readonly CoreConfig Core;
    public readonly CGame Game;
    public readonly CCamera CameraContract;
    public readonly CCollection Collection;
    public readonly Camera Camera;
    public readonly SceneObject Level;
    public readonly SceneObject Systems;
    public readonly ObjectPool Pool;
    public readonly MInput Input;
    public readonly List<bool> Results = new();
    public readonly List<bool> Shakes = new();
    public Player Player = null!;

    public RunnerTrack(
        int tiles = 6,
        int levelNumber = 2,
        Action<CoreConfig>? tune = null,
        Action<SettingsStore>? stored = null
    )
    {
        var store = SettingsStore.InMemory();
        store.SetInt("QTCurrentLevelNumber", levelNumber);
        stored?.Invoke(store);
        Engine = new GameEngine(new EngineOptions { Store = store });
        Engine.Log.Output = null;
        RunnerLayers.Define();

        var gestures = new SceneObject("Gestures");
        gestures.SetActive(false);
        Input = gestures.AddComponent<MInput>();
        var surface = new SceneObject("GestureCanvas", rect: true);
        surface.AddComponent<Canvas>().SortingOrder = -100;
        InputSurface.Create(surface.Transform, Input);
        gestures.SetActive(true);

        Core = new CoreConfig
        {
            playerTemplate = QTPieces.Player(),
            FlyingPaperTemplate = QTPieces.FlyingSheet(),
            magnetBoosterDuration = 3,
            chestBoosterCoins = 25,
        };
        tune?.Invoke(Core);

        var root = new SceneObject("Quiltrace");
        root.SetActive(false);
        Systems = new SceneObject("Systems", root.Transform);
        Systems.SetActive(false);
        Systems.AddComponent<SInputHandler>();
        Systems.AddComponent<SBoostersHandler>();
        Systems.AddComponent<SBarriersHandler>();
        root.AddComponent<QTApp>()._systems = Systems;
        root.AddComponent<MConfig>().coreConfig = Core;
        root.AddComponent<MData>();
        root.AddComponent<VibrationsManager>()._config = new VibrationsConfig();
        Pool = new SceneObject("Pool", root.Transform).AddComponent<ObjectPool>();
        Pool.PoolName = SharedPool.Name;
        root.SetActive(true);

        var eye = new SceneObject("Game camera") { Tag = Tags.MainCamera };
        Camera = eye.AddComponent<Camera>();
        Camera.FieldOfView = 55;
        var air = Camera.Atmosphere;
        air.SkyTop = Color.Hex("#5B8CFF");
        air.SkyHorizon = Color.Hex("#FFD1E8");
        air.SkyBottom = Color.Hex("#B9A4FF");
        air.FogColor = Color.Hex("#F3C6F0");
        air.FogStart = 25;
        air.FogEnd = 70;

        Game = Contract<CGame>.Get(root);
        Collection = Contract<CCollection>.Get(root);
        CameraContract = Contract<CCamera>.Get(root);
        CameraContract.GameCamera = Camera;
        CameraContract.Shake.Subscribe(Shakes.Add);
        Game.OnLevelCompleted.Subscribe(Results.Add);
        QTApp.Common.Register(Game);
        QTApp.Common.Register(Collection);
        QTApp.Common.Register(CameraContract);
        QTApp.Common.Register(Contract<CDamagePopupInfo>.Get(root));

        Level = new SceneObject("Level");
        for (int i = 0; i < tiles; i++)
            QTPieces.TrackTile(Level.Transform).At(new Vector3(0, 0, -10 + i * QTPieces.TileLength));
        Engine.Step(draw: false);
    }

    public CData Data => QTApp.Common.Resolve<CData>()!;

    public SceneObject Lay(Template piece, float x, float z) =>
        piece.Instantiate(Level.Transform).At(new Vector3(x, 0, z));

    /// <summary>A line of paper stacks along the course.</summary>
    public void PaperLine(float x, float fromZ, int count, float spacing = 1.2f)
    {
        var paper = QTPieces.Paper();
        for (int i = 0; i < count; i++)
            Lay(paper, x, fromZ + i * spacing);
    }

    public void CoinLine(float x, float fromZ, int count, float spacing = 1.2f)
    {
        var coin = QTPieces.Coin();
        for (int i = 0; i < count; i++)
            Lay(coin, x, fromZ + i * spacing);
    }

    /// <summary>A solid block on the obstacle layer, which the roll cannot be steered into.</summary>
    public SceneObject Wall(float x, float z, float length = 3)
    {
        var wall = new SceneObject("Wall", Level.Transform) { Layer = RunnerLayers.Obstacle }.At(
            new Vector3(x, 0.6f, z)
        );
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.2f, length);
        wall.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(0.4f, 1.2f, length), 0.12f, 1),
                QTLook.Lit("qt wall", Palette.Green)
            );
        return wall;
    }

    /// <summary>Creates the roll on the level, as the level flow does, and runs until it is set up.</summary>
    public Player Spawn()
    {
        Player = Core.playerTemplate!.Instantiate(Level.Transform);
        Game.Player.Value = Player;
        Frames(3);
        return Player;
    }

    /// <summary>Starts play as the level flow does: paper count cleared, systems on, start executed.</summary>
    public void Start()
    {
        Data.LevelPaperCollected.Value = 0;
        Systems.SetActive(true);
        Game.StartGameplay.Execute(Unit.Default);
        Frames(2);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.Step(draw: false);
            Chase();
        }
    }

    /// <summary>Runs until the roll has passed the z, or the time is up.</summary>
    public bool RunTo(float z, float maxSeconds = 20) =>
        Engine.RunUntil(
            () =>
            {
                Chase();
                return Player.IsDestroyed
                    || Player.Transform.Position.Z >= z
                    || Results.Count > 0 && !Player.IsAlive;
            },
            maxSeconds
        );

    /// <summary>Keeps the camera behind and above the roll, looking down the course.</summary>
    public void Chase()
    {
        if (Player is null || Player.IsDestroyed)
            return;
        float z = Player.Transform.Position.Z;
        Camera.Transform.Position = new Vector3(0, 4.6f, z - 6.2f);
        Camera.Transform.LookAt(new Vector3(0, 0.4f, z + 4));
    }

    /// <summary>A finger put down on the screen and dragged sideways, one physics step at a time.</summary>
    public void Drag(float pixels, int steps)
    {
        var at = new Vector2(540, 700);
        Engine.Pointer.QueueDown(at);
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Engine.Pointer.QueueMove(at + new Vector2(pixels * i / steps, 0));
            Frames(1);
        }
    }

    public void Release()
    {
        Engine.Pointer.QueueUp(Engine.Pointer.Position);
        Frames(1);
    }

    public void Dispose() => Engine.Dispose();
}
