using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Room;
using Glowdeck.Engine;
using Tesselkit.Core.OperationsCore;
using Tesselkit.Core.UI;
using Tesselkit.Core.UI.Manager;
using Tesselkit.Modules.Input;
using Tesselkit.Utilities;
using Vorlane7.Glowdeck.AppCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.AppOperations;
using Vorlane7.Glowdeck.Systems;
using Vorlane7.Glowdeck.UI;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The shell's two scenes: the start scene with its cover and the main scene.</summary>
public static class ShellScenes
{
    public const string StartName = "StartScene";
    public const string MainName = AppLoader.MainSceneName;
    public const int StartIndex = 0;
    public const int MainIndex = 1;

    /// <summary>The mini-games' scenes follow the shell's, Hopvault first.</summary>
    public const int HopvaultIndex = 2;
    public const int BinvoraIndex = 3;
    public const int QuiltraceIndex = 4;
    public const int ZestmarkIndex = 5;

    public static IReadOnlyList<SceneDefinition> All { get; } =
        new[]
        {
            new SceneDefinition(StartName, StartIndex, BuildStart, PrepareStart),
            new(MainName, MainIndex, BuildMain, PrepareMain),
        };

    /// <summary>The cover is painted while the window opens, so that it shows in the first frame.</summary>
    public static void PrepareStart() => _ = Cover.Texture;

    /// <summary>
    /// The lobby's atlases, painted one after another on one worker while the cover's first frames
    /// are drawn: that leaves them time enough, and every further thread that paints would keep an
    /// allocation arena of its own.
    /// </summary>
    public static void PrepareMain()
    {
        _ = Icons.Atlas;
        _ = ItemLooks.PreviewAtlas;
        _ = WidgetSprites.Atlas;
        ChatCast.PaintAvatars();
    }

    /// <summary>The cover in front of everything, with the loader that brings up the main scene behind it.</summary>
    public static void BuildStart(Scene scene)
    {
        var root = new SceneObject("StartUpCover", rect: true);
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder.StartUpCover;
        root.AddComponent<CanvasGroup>();
        // The loader goes on after the main scene has replaced this one.
        root.AddComponent<DontDestroyOnSceneLoad>();
        root.AddComponent<AppLoader>();

        var cover = new SceneObject("Cover", root.Transform, rect: true);
        cover.RectTransform!.Stretch();
        var image = cover.AddComponent<Image>();
        image.Sprite = new Sprite(Cover.Texture);
        image.PreserveAspect = true;
        // The cover takes the pointer, so nothing beneath it can be pressed while it shows.
        image.TakesPointer = true;
    }

    public static void BuildMain(Scene scene)
    {
        var camera = MenuCamera();
        var room = new SceneObject("StreamerRoom");
        ItemsRoom.Furnish(room, camera);
        Managers(camera, room);
        Systems();
        var app = new SceneObject("App");
        app.AddComponent<AppParameters>();
        app.AddComponent<PreloadOperation>();
        app.AddComponent<OpenMainMenuOperation>();
        app.AddComponent<ShowRateUsOperation>()._storePage = ShellWindows.StorePage;
        app.AddComponent<Operations>();
        app.AddComponent<AppCore.AppCore>();
        GestureSurface();
        InterfaceCanvas("MiniGameInterface", CanvasOrder.MiniGameInterface);
        var shell = InterfaceCanvas("ShellInterface", CanvasOrder.ShellWindows);
        shell.AddComponent<UIManager>()._uiConfig = ShellWindows.Config();
        shell.AddComponent<FadeCanvas>().SortingOrder = CanvasOrder.FadeLayer;
    }

    private static Camera MenuCamera()
    {
        var obj = new SceneObject("MenuCamera") { Tag = Tags.MainCamera };
        obj.Transform.Position = new Vector3(0, 1.6f, -8);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 4;
        camera.Background = Palette.Ink;
        return camera;
    }

    private static void Managers(Camera camera, SceneObject room)
    {
        var root = new SceneObject("AppManagers");
        var config = Manager<MConfig>(root, "ConfigManager");
        config._coreConfig = ShellConfigs.Core();
        config._chatConfig = ShellConfigs.Chat();
        Manager<MData>(root, "DataManager");
        Manager<MGames>(root, "GamesManager")._roomObject = room;

        var sound = Manager<MSound>(root, "SoundManager");
        sound._soundsConfig = ShellConfigs.Sounds();
        sound._musicSource = new SceneObject("Music", sound.Transform).AddComponent<AudioSource>();
        sound._soundSource = new SceneObject("Sounds", sound.Transform).AddComponent<AudioSource>();
        Manager<MVibrations>(root, "VibrationsManager")._vibrationsConfig = ShellConfigs.Vibrations();
        var cameraManager = Manager<MCamera>(root, "CameraManager");
        cameraManager._mainCamera = camera;
        cameraManager._applyReferenceOrthographicSize = true;

        Manager<MGame>(root, "GameManager");
        Manager<MWorld>(root, "WorldManager")._levelsConfig = ShellConfigs.Levels();
        Manager<MDynamicDifficulty>(root, "DynamicDifficultyManager")._difConfig = ShellConfigs.Difficulty();
        Manager<MColorSchemes>(root, "ColorSchemesManager")._schemesConfig = ColorSchemesContent.Config();
        ChatView.Build(root.Transform);
    }

    private static void Systems()
    {
        var root = new SceneObject("Systems");
        root.AddComponent<ESStreamerItems>();
        root.AddComponent<CSColorSchemePictureColor>();
        root.AddComponent<CSColorSchemePictureSprite>();
    }

    private static T Manager<T>(SceneObject root, string name)
        where T : Component, new() => new SceneObject(name, root.Transform).AddComponent<T>();

    /// <summary>The full-screen surface whose taps become gestures; it lies beneath everything else.</summary>
    private static void GestureSurface()
    {
        var surface = InterfaceCanvas("GestureSurface", CanvasOrder.GestureSurface);
        var image = surface.AddComponent<Image>();
        image.Color = Color.Clear;
        image.PassesPointerToWorld = true;
        surface.AddComponent<MInput>()._inputImage = image;
    }

    private static SceneObject InterfaceCanvas(string name, int order)
    {
        var obj = new SceneObject(name, rect: true) { Layer = Layers.Interface };
        obj.AddComponent<Canvas>().SortingOrder = order;
        return obj;
    }
}
