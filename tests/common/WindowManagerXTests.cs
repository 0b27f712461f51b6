/*
 * Checks how UIManagerX stacks windows: what opening, closing, going back and changing zone do to
 * the current window, the stack and the contract registrations. Four small window types, each with
 * its own contract type, are registered as templates by Start, which then brings up a manager that
 * loads them. Tests fetch the loaded windows with Find, open or close them, and read the outcome
 * from the manager, the CUI module or the static Shown list. A GameEngine has to exist before
 * Start is called.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using R3;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Common;

public sealed class WindowManagerXTests
{
    /// <summary>
    /// Static because the windows are built inside template factories and have no reference to the
    /// test. Start empties it, so names from an earlier test don't leak in; xUnit runs the tests of
    /// one class one after another.
    /// </summary>
    private static readonly List<string> Shown = new();

    /// <summary>
    /// Each subclass passes a different contract type, which lets UIManagerX.Windows.Resolve tell
    /// the windows apart by type alone.
    /// </summary>
    private abstract class Window<TContract> : UIBaseX
        where TContract : WindowContract<TContract>, new()
    {
        public override Contract GetContract() => Contract<TContract>.Get(this);

        /// <summary>
        /// Firing Close on the contract closes this window; the subscription ends with the window's
        /// LifetimeDisposables.
        /// </summary>
        public override void OnZoneLoaded()
        {
            var contract = (TContract)GetContract();
            contract.Close.Subscribe(_ => Close()).AddTo(LifetimeDisposables);
        }

        public override void OnShowBegin() => Shown.Add(Name);
    }

    private sealed class CA : WindowContract<CA> { }

    private sealed class CB : WindowContract<CB> { }

    private sealed class CC : WindowContract<CC> { }

    private sealed class CD : WindowContract<CD> { }

    private sealed class WA : Window<CA> { }

    private sealed class WB : Window<CB> { }

    private sealed class WC : Window<CC> { }

    private sealed class WD : Window<CD> { }

    /// <summary>
    /// Templates go in before the manager turns active, since it loads its windows from them. Only
    /// WD can be adjusted, through setupD; passing other gives the manager a second zone to know
    /// about.
    /// </summary>
    private static UIManagerX Start(UIZoneX zone, Action<WD>? setupD = null, UIZoneX? other = null)
    {
        Shown.Clear();
        Add<WA>(zone, "Windows/");
        Add<WB>(zone, "Windows/");
        Add<WC>(zone, "Windows2/");
        Add(zone, "Windows2/", setupD);
        var obj = new SceneObject("UIX");
        // Kept inactive while the component is added, so the zone list is already set when the
        // manager wakes.
        obj.SetActive(false);
        var manager = obj.AddComponent<UIManagerX>();
        manager._availableUIZones = other is null ? new() { zone } : new() { zone, other };
        obj.SetActive(true);
        return manager;
    }

    private static void Add<T>(UIZoneX zone, string folder, Action<T>? setup = null)
        where T : UIBaseX, new() =>
        WindowTemplates.Register(
            folder,
            new Template<UIBaseX>(
                typeof(T).Name,
                () =>
                {
                    var obj = new SceneObject(typeof(T).Name);
                    var window = obj.AddComponent<T>();
                    window._zones.Add(zone);
                    // Runs after the zone is added, so a setup can also take it away again, as the
                    // zone change test does with _zones.Clear().
                    setup?.Invoke(window);
                    return obj;
                }
            )
        );

    private static T Find<T>(UIManagerX manager)
        where T : UIBaseX => manager.AllLoadedWindows.OfType<T>().Single();

    /// <summary>
    /// The stack from the bottom is WA, WB, WC, WD. Closing WD with count 2 passes over WC and WB
    /// and lands on WA; 9 exceeds the three windows below and still stops at WA. With a type,
    /// skipping stops at WB when that is named, while WD has no match below itself and so ends at
    /// the bottom.
    /// </summary>
    public static TheoryData<int, Type?, string> Skips =>
        new()
        {
            { 2, null, "WA" },
            { 9, null, "WA" },
            { 0, typeof(WB), "WB" },
            { 0, typeof(WD), "WA" },
        };

    [Theory]
    [MemberData(nameof(Skips))]
    public void Closing_a_skipping_window_skips_below_it_but_never_past_the_bottom(
        int count,
        Type? until,
        string shown
    )
    {
        using var engine = new GameEngine();
        var manager = Start(
            new UIZoneX(),
            d =>
            {
                d._shouldSkipOnBack = true;
                d._skipCount = count;
                d._skipUntil = until;
            }
        );
        Find<WA>(manager).Open();
        Find<WB>(manager).Open();
        Find<WC>(manager).Open();
        Find<WD>(manager).Open();
        // Drops the names recorded by the four openings, so the single expected entry also proves
        // that skipped windows are not shown on the way down.
        Shown.Clear();
        AllModules.All.Resolve<CUI>()!.Back.Execute(Unit.Default);
        Assert.Equal(new[] { shown }, Shown);
        Assert.Equal(shown, AllModules.All.Resolve<CUI>()!.CurrentWindow.Value!.Name);
        Assert.Equal(VisibilityState.Closed, Find<WD>(manager).State);
    }

    [Fact]
    public void A_root_window_empties_the_stack_and_closing_it_keeps_it_current()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var manager = Start(new UIZoneX(), d => d._rootWindow = true);
        var cui = AllModules.All.Resolve<CUI>()!;
        var seen = new List<string?>();
        cui.CurrentWindow.Subscribe(w => seen.Add(w?.Name));
        Find<WA>(manager).Open();
        Find<WB>(manager).Open();
        Find<WB>(manager).Close();
        // The leading null is the value held at the moment of subscribing; the last WA is the
        // window uncovered when WB closes.
        Assert.Equal(new[] { null, "WA", "WB", "WA" }, seen);

        // WA is still on the stack here, so a count of 1 afterwards means the root window pushed
        // it out rather than covering it.
        Find<WD>(manager).Open();
        Assert.Equal(1, manager.StackCount);
        Find<WD>(manager).Close();
        Assert.Equal("[UIManagerX] Trying to open window with empty stack", log.Errors.Single());
        Assert.Equal("WD", cui.CurrentWindow.Value!.Name);
    }

    [Fact]
    public void A_zone_change_registers_every_window_contract_anew_without_a_duplicate_error()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var zone = new UIZoneX { Name = "menu" };
        // A window of no zone is never switched off, so it still holds its registration at the change.
        Start(zone, d => d._zones.Clear(), new UIZoneX { Name = "game" });
        Assert.NotNull(UIManagerX.Windows.Resolve<CD>());
        Assert.NotNull(UIManagerX.Windows.Resolve<CA>());
        AllModules.All.Resolve<CUI>()!.SetZone.Execute(zone);
        // Registering a contract that is still held would surface here as a logged exception.
        Assert.Empty(log.Exceptions);
        Assert.NotNull(UIManagerX.Windows.Resolve<CA>());
        Assert.NotNull(UIManagerX.Windows.Resolve<CD>());
    }

    [Fact]
    public void An_always_opened_window_stays_visible_when_covered_but_loses_its_button_bindings()
    {
        using var engine = new GameEngine();
        var manager = Start(new UIZoneX());
        var a = Find<WA>(manager);
        a._alwaysOpened = true;
        a.Open();
        bool bound = true;
        // A probe: the flag flips only when the window disposes its button bindings.
        a.ButtonBindings.Add(Disposable.Create(() => bound = false));
        Find<WB>(manager).Open();
        Assert.Equal(1, a.CanvasGroup.Alpha);
        // State reports Closed although the alpha stays 1, so visibility on screen can't be read
        // from State for such a window.
        Assert.Equal(VisibilityState.Closed, a.State);
        Assert.False(bound);
    }
}
