/*
 * Drives the UI manager through creation of its entities, the window stack, fades, button clicks
 * and the static UIM facade, on a headless-style GameEngine stepped by hand. StartManager builds
 * the manager from entries made by Entry and Of, and the recorded windows and panels append their
 * hooks to the shared Calls list. Tests compare that list with the exact expected order, clearing
 * it between phases. Time passes only through Step, RunFor and RunUntil, so each timing assertion
 * depends on the engine time spent before it.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Tesselkit.Core.UI.Manager;
using Xunit;

namespace Glowdeck.Tests.Framework;

public sealed class WindowManagerTests
{
    /// <summary>
    /// Static because the hooks run on instances the templates create; StartManager empties it, and
    /// a test that builds its manager by hand must do so itself.
    /// </summary>
    private static readonly List<string> Calls = new();

    /// <summary>
    /// Uses the type argument for the name, which is why Recorded takes its own derived type: WMain
    /// logs "WMain.show" through the shared base.
    /// </summary>
    private static void Record<T>(string hook) => Calls.Add($"{typeof(T).Name}.{hook}");

    private abstract class Recorded<TSelf> : UIWindow
    {
        /// <summary>
        /// Left null, hiding finishes at once; set before a hide begins, it keeps that hide in its
        /// animation until the test completes it.
        /// </summary>
        public TaskCompletionSource? HideGate;

        public override void OnShowBegin() => Record<TSelf>("show");

        public override void OnHideBegin() => Record<TSelf>("hide");

        public override Task HideAnimation() => HideGate?.Task ?? Task.CompletedTask;

        public override void OnHideEnd() => Record<TSelf>("hidden");
    }

    private sealed class WMain : Recorded<WMain> { }

    private sealed class WShop : Recorded<WShop> { }

    private sealed class PTutorial : UIWindowDependentPanel
    {
        public override void OnShowBegin() => Record<PTutorial>("show");

        public override void OnHideEnd() => Record<PTutorial>("hidden");
    }

    private sealed class PMoney : UISelfDependentPanel
    {
        public override void OnShowBegin() => Record<PMoney>("show");
    }

    /// <summary>
    /// Setup runs inside the builder, right after the component is added, so its changes belong to
    /// the template before anything is instantiated from it.
    /// </summary>
    private static Template Of<T>(Action<T>? setup = null)
        where T : UIEntity, new() =>
        new(
            typeof(T).Name,
            () =>
            {
                var obj = new SceneObject(typeof(T).Name, rect: true);
                var entity = obj.AddComponent<T>();
                setup?.Invoke(entity);
                return obj;
            }
        );

    /// <summary>
    /// The object stays inactive until _uiConfig is assigned, because activation is what makes the
    /// manager read its entries; the start-up ones can be resolved as soon as this returns.
    /// </summary>
    private static UIManager StartManager(params UIEntityData[] entries)
    {
        Calls.Clear();
        var obj = new SceneObject("Interface", rect: true);
        obj.SetActive(false);
        var manager = obj.AddComponent<UIManager>();
        manager._uiConfig = new UIConfig { UIEntities = entries.ToList() };
        obj.SetActive(true);
        return manager;
    }

    private static UIEntityData Entry(Template template, bool startUp = false) =>
        new() { Template = template, LoadAtStartUp = startUp };

    [Fact]
    public void Start_up_entities_are_made_in_the_creation_and_the_others_one_per_update_step()
    {
        using var engine = new GameEngine();
        var manager = StartManager(
            Entry(Of<WMain>(), startUp: true),
            Entry(Of<WShop>()),
            new UIEntityData(),
            Entry(Of<PTutorial>()),
            Entry(Of<PMoney>(), startUp: true)
        );
        // No step has run yet, so these two can only have come from the manager's activation.
        Assert.NotNull(manager.ResolveUIEntity<WMain>());
        Assert.NotNull(manager.ResolveUIEntity<PMoney>());
        Assert.Null(manager.ResolveUIEntity<WShop>());
        // Creation leaves a window inactive; it becomes visible only by being opened.
        Assert.False(manager.ResolveUIEntity<WMain>()!.SceneObject.ActiveSelf);
        Assert.Equal(
            new[]
            {
                "DefaultParent",
                "Windows",
                "WindowDependentPanels",
                "SelfDependentPanels",
                "PopUpPanels",
                "FadeImage",
            },
            manager.Transform.Children.Select(c => c.SceneObject.Name)
        );
        Assert.Equal("PopUpPanels", manager.Transform.Children[4].SceneObject.Name);
        // The first step makes WShop and the second PTutorial. The entry without a template lies
        // between them and is skipped without using up a step.
        engine.Step();
        Assert.NotNull(manager.ResolveUIEntity<WShop>());
        Assert.Null(manager.ResolveUIEntity<PTutorial>());
        engine.Step();
        Assert.NotNull(manager.ResolveUIEntity<PTutorial>());
        Assert.Equal(
            "SelfDependentPanels",
            manager.ResolveUIEntity<PMoney>()!.Transform.Parent!.SceneObject.Name
        );
        // With default settings the manager starts covered: the layer is fully opaque and takes
        // the pointer.
        Assert.True(manager.FadeImage!.CatchesPointer);
        Assert.Equal(1, manager.FadeImage.Alpha);
    }

    [Fact]
    public void Windows_stack_and_closing_the_top_shows_the_one_beneath_again()
    {
        using var engine = new GameEngine();
        var manager = StartManager(
            Entry(Of<WMain>(w => w._accompanyingPanels.Add(typeof(PTutorial))), true),
            Entry(Of<WShop>(), true),
            Entry(Of<PTutorial>(), true),
            Entry(Of<PMoney>(), true)
        );
        var main = manager.ResolveUIEntity<WMain>()!;
        var shop = manager.ResolveUIEntity<WShop>()!;
        // Shown independently of any window, so it must appear in none of the later hide lists and
        // still be displayed at the end.
        _ = manager.DisplayPanel<PMoney>();
        _ = manager.OpenWindow<WMain>();
        Assert.Equal(new[] { "PMoney.show", "WMain.show", "PTutorial.show" }, Calls);

        Calls.Clear();
        _ = manager.OpenWindow(shop);
        // The old window and its accompanying panel finish hiding before the new window's show
        // hook runs.
        Assert.Equal(new[] { "WMain.hide", "WMain.hidden", "PTutorial.hidden", "WShop.show" }, Calls);
        // The newest window comes first in the stack.
        Assert.Equal(new UIWindow[] { shop, main }, manager.WindowsStack);
        Assert.Same(shop, manager.CurrentWindow.CurrentValue);

        Calls.Clear();
        // The window beneath the top cannot be closed from there: no hook fires, and main is still
        // there to return when shop closes.
        _ = manager.CloseWindow(main);
        Assert.Empty(Calls);
        _ = manager.CloseWindow(shop);
        Assert.Equal(new[] { "WShop.hide", "WShop.hidden", "WMain.show", "PTutorial.show" }, Calls);
        Assert.Same(main, manager.CurrentWindow.CurrentValue);

        Calls.Clear();
        _ = manager.CloseWindow(main);
        Assert.Equal(new[] { "WMain.hide", "WMain.hidden", "PTutorial.hidden" }, Calls);
        Assert.Null(manager.CurrentWindow.CurrentValue);
        Assert.Equal(new UIPanel[] { manager.ResolveUIEntity<PMoney>()! }, manager.ShowedPanels);
    }

    [Fact]
    public void The_previous_window_stays_current_while_its_hide_animation_plays()
    {
        using var engine = new GameEngine();
        var manager = StartManager(Entry(Of<WMain>(), true), Entry(Of<WShop>(), true));
        var main = manager.ResolveUIEntity<WMain>()!;
        _ = manager.OpenWindow(main);
        // Set after main has opened, so only the hide caused by opening the next window is held
        // up.
        main.HideGate = new TaskCompletionSource();
        var opening = manager.OpenWindow<WShop>();
        // The step gives the opening time to advance, proving it is waiting on the gate and not
        // merely on the next update.
        engine.Step();
        Assert.Same(main, manager.CurrentWindow.CurrentValue);
        main.HideGate.SetResult();
        engine.Step();
        Assert.True(opening.IsCompleted);
        Assert.IsType<WShop>(manager.CurrentWindow.CurrentValue);
    }

    [Fact]
    public void A_window_that_never_registers_times_out_after_ten_seconds_and_nothing_opens()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var manager = StartManager(Entry(Of<WMain>(), true));
        var opening = manager.OpenWindow<WShop>();
        // WShop has no entry, so it can never register. The two waits bracket the limit: still
        // pending after 9.9 seconds, finished by about 10.1.
        Assert.False(engine.RunUntil(() => opening.IsCompleted, 9.9f));
        Assert.True(engine.RunUntil(() => opening.IsCompleted, 0.2f));
        Assert.Equal("[UIManager]: Awaiting for UI Entity registration timed out!", log.Errors.Single());
        Assert.Null(manager.CurrentWindow.CurrentValue);
    }

    [Fact]
    public void A_fade_to_clear_blocks_taps_until_it_arrives_and_an_interrupting_fade_starts_where_it_stood()
    {
        using var engine = new GameEngine();
        var manager = StartManager();
        var layer = manager.FadeImage!;
        // A duration of zero applies at once, with no step needed, giving the test a clear layer
        // to start from.
        _ = manager.FadeTo(0, 0);
        Assert.False(layer.CatchesPointer);

        var darken = manager.Fade(1);
        Assert.True(layer.CatchesPointer);
        engine.RunFor(0.3f);
        float reached = layer.Alpha;
        Assert.InRange(reached, 0.25f, 0.32f);
        // Starts from the alpha reached, about 0.3, and not from 1. Halfway through its second it
        // should therefore be near 0.15, which the range of 45 to 55 percent of the reached value
        // checks.
        var clear = manager.FadeOut(1);
        engine.RunFor(0.5f);
        Assert.InRange(layer.Alpha, reached * 0.45f, reached * 0.55f);
        Assert.True(layer.CatchesPointer);
        engine.RunFor(0.2f);
        // The interrupted fade's task still runs for its own full second: 0.3 + 0.5 + 0.2 brings
        // it to the edge, and one more step completes it. The clearing fade began 0.3 seconds
        // later, so it needs the further 0.35.
        Assert.False(darken.IsCompleted);
        engine.Step();
        Assert.True(darken.IsCompleted);
        Assert.False(clear.IsCompleted);
        engine.RunFor(0.35f);
        Assert.True(clear.IsCompleted);
        Assert.Equal(0, layer.Alpha);
        Assert.False(layer.CatchesPointer);

        // Resting partly dark blocks taps as well; only a fully clear layer lets them through.
        _ = manager.FadeTo(0.5f, 0);
        Assert.True(layer.CatchesPointer);
        // The alpha of the given colour is dropped and replaced by 1, since the layer's darkness
        // is kept separately in Alpha.
        manager.SetFadeColor(new Color(1, 0, 0, 0.5f));
        Assert.Equal(new Color(1, 0, 0, 1), layer.Color);
    }

    /// <summary>
    /// Lets a test raise a click directly through its subject, without a pointer or any drawn
    /// button.
    /// </summary>
    private sealed class FakeButton : Component, IUIButton
    {
        public readonly Subject<Unit> Clicks = new();

        public Observable<Unit> OnClick => Clicks;
    }

    [Fact]
    public void Clicks_of_buttons_found_while_active_reach_the_manager()
    {
        using var engine = new GameEngine();
        // Made an update step after the manager registered, so its buttons are searched while active.
        var manager = StartManager(
            Entry(Of<WMain>(), true),
            Entry(
                new Template(
                    "WShop",
                    () =>
                    {
                        var obj = new SceneObject("WShop", rect: true);
                        obj.AddComponent<WShop>();
                        new SceneObject("buy", obj.Transform).AddComponent<FakeButton>();
                        return obj;
                    }
                )
            )
        );
        // Makes WShop, the one entry not loaded at start-up; resolving it below would give null
        // without this step.
        engine.Step();
        int clicks = 0;
        manager.UiButtonClicked.Subscribe(_ => clicks++);
        var shop = manager.ResolveUIEntity<WShop>()!;
        shop.Transform.Children[0].SceneObject.GetComponent<FakeButton>()!.Clicks.OnNext(Unit.Default);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_facade_opens_a_window_once_the_manager_registers_and_reports_immediate_calls_before_it()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        // A call that must act immediately logs an error when there is no manager, whereas
        // OpenWindow below returns a task that waits.
        UIM.HideAllPanels();
        Assert.Equal("[MUI]: Action failed. UI Manager is not initialized yet.", log.Errors.Single());
        var opening = UIM.OpenWindow<WMain>();
        var obj = new SceneObject("Interface", rect: true);
        obj.SetActive(false);
        obj.AddComponent<UIManager>()._uiConfig = new UIConfig { UIEntities = { Entry(Of<WMain>()) } };
        // StartManager is not used here, so hooks left over from another test have to be cleared
        // by hand.
        Calls.Clear();
        obj.SetActive(true);
        // WMain is not a start-up entry, so this step both creates it and lets the waiting call
        // find it and open it.
        engine.Step();
        Assert.True(opening.IsCompleted);
        Assert.Equal(new[] { "WMain.show" }, Calls);
        Assert.NotNull(Managers.Resolve<UIManager>());
    }
}
