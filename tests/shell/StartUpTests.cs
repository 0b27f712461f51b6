/*
 * Watches the application start on a bare engine, frame by frame, and checks the layering of the
 * main scene's canvases. The start scene hands over to the main scene while a cover stays on top;
 * once the managers are ready the initialised flag goes up, the main window opens and the cover
 * leaves. The subscription is made before the start scene loads, so the state at that very moment
 * can be examined.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI.Manager;
using Tesselkit.Modules.Input;
using Vorlane7.Glowdeck.AppCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell;

public sealed class StartUpTests
{
    private static readonly Type[] ShellManagers =
    {
        typeof(MConfig),
        typeof(MData),
        typeof(MGames),
        typeof(MSound),
        typeof(MVibrations),
        typeof(MCamera),
        typeof(MGame),
        typeof(MWorld),
        typeof(MDynamicDifficulty),
        typeof(MInput),
    };

    /// <summary>
    /// True if the catalog lists the type and it also resolves to an instance. Resolve is generic
    /// and the types are known only at run time, so the call is built by reflection; it is static
    /// and takes no arguments, hence the two nulls.
    /// </summary>
    private static bool Registered(Type managerType) =>
        ManagersContainer.Instance!.Catalog.Contains(managerType)
        && typeof(Managers)
            .GetMethod(nameof(Managers.Resolve))!
            .MakeGenericMethod(managerType)
            .Invoke(null, null)
            is not null;

    [Fact]
    public void The_cover_hides_the_start_up_until_every_manager_is_ready_and_the_main_window_opens_behind_it()
    {
        using var engine = new GameEngine(new EngineOptions { Scenes = ShellScenes.All });
        engine.Log.Output = null;
        var seen = new List<string>();
        // The filter drops the false values, so the handler runs only when the flag goes up.
        AppCore
            .AppInitialized.Where(ready => ready)
            .Subscribe(_ =>
            {
                seen.Add("initialised");
                Assert.All(ShellManagers, type => Assert.True(Registered(type), type.Name));
                Assert.NotNull(SceneObject.Find("StartUpCover"));
                // No window may be open yet: the main window has to come after the managers,
                // behind the cover.
                Assert.Null(Managers.Resolve<UIManager>()!.CurrentWindow.CurrentValue);
            });
        engine.Scenes.LoadSceneAsync(ShellScenes.StartName);

        engine.Step();
        engine.Step();
        Assert.Equal(ShellScenes.StartName, engine.Scenes.ActiveScene.Name);
        Assert.True(engine.RunUntil(() => engine.Scenes.GetSceneByName(ShellScenes.MainName) is not null, 1));
        // The start scene is gone by now, yet the cover checked next is still found, so it must
        // outlive the scene change.
        Assert.Null(engine.Scenes.GetSceneByName(ShellScenes.StartName));
        Assert.Equal(1000, SceneObject.Find("StartUpCover")!.GetComponent<Canvas>()!.SortingOrder);

        Assert.True(engine.RunUntil(() => SceneObject.Find("StartUpCover") is null, 10));
        // Shows that the handler ran, and ran once; its checks would otherwise be skipped
        // unnoticed.
        Assert.Equal(new[] { "initialised" }, seen);
        var ui = Managers.Resolve<UIManager>()!;
        Assert.IsType<UIWMain>(ui.CurrentWindow.CurrentValue);
        Assert.Equal(60, engine.Time.TargetFrameRate);
        // The fade image may still be clearing when the cover goes, so it gets up to a second
        // more.
        Assert.True(engine.RunUntil(() => ui.FadeImage!.Alpha == 0, 1));
        Assert.Equal(0, engine.Log.ExceptionCount);
    }

    [Fact]
    public void The_main_scene_draws_its_canvases_from_the_gesture_surface_up_to_the_fade_layer()
    {
        using var game = TestGame.Start();
        var orders = new[] { "GestureSurface", "MiniGameInterface", "ShellInterface" }
            .Select(name => SceneObject.Find(name)!.GetComponent<Canvas>()!.SortingOrder)
            .Append(game.UI.FadeImage!.SceneObject.GetComponent<Canvas>()!.SortingOrder)
            .Append(CanvasOrder.StartUpCover)
            .ToList();
        Assert.Equal(orders.Order(), orders);
        // The sorted comparison alone would accept two equal orders side by side, which would
        // leave it open which canvas is drawn on top.
        Assert.Equal(orders.Count, orders.Distinct().Count());
        Assert.NotNull(SceneObject.Find("StreamerRoom"));
    }
}
