/*
 * Checks how a single GuiController opens, closes, hides and reports its sorting order, and how
 * StaticCanvas gates input. The animation tests start a GameEngine, build a bare screen through
 * Screen<T>, put their own recorders in OnOpen or OnClose, then call AnimateOpen or AnimateClose
 * directly with no manager involved. The tests advance time with RunFor or Step, so an assertion
 * placed before such a call sees what happened synchronously. The test of a dialog's own order
 * needs a whole GuiStage, because the manager is what assigns orders.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Gui;
using Vorlane7.Gui.Canvases;
using Vorlane7.Utils;
using Xunit;

namespace Glowdeck.Tests.Kit.Gui;

public sealed class GuiControllerTests
{
    /// <summary>
    /// Puts the CanvasGroup and the controller on one object and wires both fields by hand, as
    /// GuiStage's templates do. A GameEngine must already exist, so callers create theirs first. No
    /// Canvas is added, which is why Hide moves the rectangle in the last test instead of switching
    /// a canvas off.
    /// </summary>
    private static T Screen<T>(AnimationType type)
        where T : GuiController, new()
    {
        var obj = new SceneObject(typeof(T).Name, rect: true);
        var group = obj.AddComponent<CanvasGroup>();
        var controller = obj.AddComponent<T>();
        controller.m_CanvasGroup = group;
        controller._animationType = type;
        return controller;
    }

    [Fact]
    public void A_cross_fade_opens_from_clear_and_reports_once_almost_opaque_with_the_flag_already_set()
    {
        using var engine = new GameEngine();
        var screen = Screen<Lobby>(AnimationType.CrossFade);
        bool flagAtOpen = false;
        float alphaAtOpen = 0;
        int opens = 0;
        // Assigning OnOpen replaces the counting delegate set by the CountingScreen constructor,
        // so Opens stays at 0 here. Flag and alpha are copied inside the callback because their
        // values at that very moment are what matters.
        screen.OnOpen = () =>
        {
            opens++;
            flagAtOpen = screen.IsDialogOpened;
            alphaAtOpen = screen.CanvasGroup!.Alpha;
        };
        screen.AnimateOpen();
        Assert.Equal(0, screen.CanvasGroup!.Alpha);
        // The fade is bracketed in time: nothing is reported after 0.2 s, and exactly one open has
        // arrived after 0.4 s. Changing the fade's length beyond these bounds breaks the test.
        engine.RunFor(0.2f);
        Assert.Equal(0, opens);
        Assert.True(screen.InTransition);
        engine.RunFor(0.2f);
        Assert.Equal((1, true, 1f), (opens, flagAtOpen, alphaAtOpen));
    }

    [Fact]
    public void An_animator_screen_closed_while_still_opening_closes_at_once_without_its_close_clip()
    {
        using var engine = new GameEngine();
        var screen = Screen<Lobby>(AnimationType.Animator);
        var controller = new AnimatorController("screen").AddTrigger("open").AddTrigger("close");
        controller.AddState("Idle", new Clip("idle", 1));
        controller.AddState("Open", new Clip("open", 1));
        controller.AddState("Close", new Clip("close", 1));
        var animator = screen.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        int closes = 0;
        screen.OnClose = () => closes++;

        screen.AnimateOpen();
        Assert.True(animator.IsTriggerSet("open"));
        // Stops 0.3 s into a clip of 1 s, so the open is still pending when the close is asked
        // for.
        engine.RunFor(0.3f);
        screen.AnimateClose();
        // No time runs between AnimateClose and this check, so OnClose must fire inside the call.
        // The unset "close" trigger shows that the closing state was never requested.
        Assert.Equal(1, closes);
        Assert.False(animator.IsTriggerSet("close"));
    }

    [Fact]
    public void The_animator_wait_lasts_the_longest_clip_divided_by_the_speed()
    {
        using var engine = new GameEngine();
        var screen = Screen<Lobby>(AnimationType.Animator);
        // A clip of 1 s at speed 2 gives a wait of 1 / 2 = 0.5 s. The checks at 0.45 s and 0.55 s
        // bracket that moment with room for the frame steps.
        screen._openSpeed = 2;
        var controller = new AnimatorController("screen").AddTrigger("open");
        controller.AddState("Open", new Clip("open", 1));
        screen.SceneObject.AddComponent<Animator>().Controller = controller;
        int opens = 0;
        screen.OnOpen = () => opens++;
        screen.AnimateOpen();
        engine.RunFor(0.45f);
        Assert.Equal(0, opens);
        engine.RunFor(0.1f);
        Assert.Equal(1, opens);
    }

    [Fact]
    public void A_popup_screen_opens_at_once_while_its_elements_grow_back_one_after_another()
    {
        using var engine = new GameEngine();
        var screen = Screen<Lobby>(AnimationType.PopupTweener);
        var tweener = screen.SceneObject.AddComponent<GuiPopupTweener>();
        screen._popupTweener = tweener;
        for (int i = 0; i < 4; i++)
            tweener.elements.Add(new SceneObject($"e{i}", screen.Transform, rect: true).Transform);
        // An inactive element in the middle of the list shows whether it takes up a turn in the
        // sequence.
        tweener.elements[1].SceneObject.SetActive(false);
        var ended = new List<float>();
        tweener.EffectEnded += () => ended.Add(Time.TimeSinceStart);
        int opens = 0;
        screen.OnOpen = () => opens++;

        screen.AnimateOpen();
        Assert.Equal(1, opens);
        // The shrink to 0.3 is applied within AnimateOpen, before any frame runs, so the elements
        // are not seen at full size first.
        Assert.Equal(new Vector3(0.3f), tweener.elements[0].LocalScale);
        engine.RunFor(1);
        Assert.Equal(3, ended.Count);
        // Three active elements end 0.2 s apart. The inactive second one raises no event and
        // leaves no gap, otherwise the second time would be later than 0.7. Rounding to tenths
        // absorbs the frame step, for example 0.517 becomes 0.5.
        Assert.Equal(new[] { 0.5f, 0.7f, 0.9f }, ended.Select(t => MathF.Round(t * 10) / 10));
        Assert.All(tweener.elements, e => Assert.Equal(Vector3.One, e.LocalScale));
    }

    [Fact]
    public void An_unknown_animation_type_never_reports_an_open_or_a_close()
    {
        using var engine = new GameEngine();
        var screen = Screen<Lobby>((AnimationType)7);
        int events = 0;
        // One delegate serves both events, so a single zero at the end covers opening and closing
        // alike.
        screen.OnOpen = screen.OnClose = () => events++;
        screen.AnimateOpen();
        screen.AnimateClose();
        engine.RunFor(1);
        Assert.Equal(0, events);
    }

    [Fact]
    public void A_stepped_screen_opens_and_closes_with_its_first_and_second_clip()
    {
        using var engine = new GameEngine();
        var screen = Screen<Lobby>(AnimationType.GentleAnimation);
        var panel = new SceneObject("Panel", screen.Transform, rect: true).Transform;
        var clips = screen.SceneObject.AddComponent<ClipAnimation>();
        // The order of the AddClip calls decides the roles: the first clip is played for opening
        // and the second for closing. Both find their target by the name "Panel", so the child
        // must keep that name.
        clips.AddClip(new Clip("in", 0.5f).LocalScale("Panel", (0, Vector3.Zero), (0.5f, Vector3.One)));
        clips.AddClip(new Clip("out", 0.5f).LocalScale("Panel", (0, Vector3.One), (0.5f, Vector3.Zero)));
        screen._gentleAnimation = screen.SceneObject.AddComponent<GentleAnimation>();
        var events = new List<string>();
        screen.OnOpen = () => events.Add("open");
        screen.OnClose = () => events.Add("close");

        screen.AnimateOpen();
        // The panel takes the clip's first key, scale zero, inside AnimateOpen. Without that it
        // would show at full size for a frame.
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        engine.RunFor(1);
        Assert.Equal(Vector3.One, panel.LocalScale);
        screen.AnimateClose();
        engine.RunFor(1);
        Assert.Equal(new[] { "open", "close" }, events);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
    }

    [Fact]
    public void A_dialog_that_keeps_its_own_order_reports_that_order()
    {
        using var stage = new GuiStage();
        var canvas = new Template(
            "Shop",
            () =>
            {
                var obj = new SceneObject("Shop", rect: true);
                obj.AddComponent<Canvas>().SortingOrder = 40;
                obj.AddComponent<Shop>().forceNoAutoSorting = true;
                return obj;
            }
        );
        // The stage has already registered a template named "Shop", so this one goes in at index
        // 0, where the lookup meets it first.
        stage.Pool.GetComponent<GuiPoolTemplates>()!.templates.Insert(0, canvas);
        var shop = (GuiController)stage.Manager.Show<Shop>(DisplayMode.Dialog)!;
        // A first dialog would otherwise get relative order 2 and canvas order 12. With
        // forceNoAutoSorting the canvas keeps its 40, and the controller reports that same number.
        Assert.Equal(40, shop.SortingOrder);
        Assert.Equal(40, shop.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void Only_one_static_canvas_lives_and_input_waits_while_a_screen_plays_its_open_state()
    {
        using var engine = new GameEngine();
        var first = new SceneObject("static", rect: true);
        first.AddComponent<Canvas>();
        var group = first.AddComponent<CanvasGroup>();
        var canvas = first.AddComponent<StaticCanvas>();
        var second = new SceneObject("second", rect: true);
        second.AddComponent<StaticCanvas>();
        // The duplicate is removed during a step, and the instance that came first stays
        // registered.
        engine.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(canvas, StaticCanvas.Instance);

        var screen = new SceneObject("screen", first.Transform, rect: true);
        var states = new AnimatorController("screen").AddTrigger("go");
        var idle = states.AddState("Idle", new Clip("idle", 1) { Loop = true });
        var open = states.AddState("Open", new Clip("open", 0.5f));
        states.AddState("Close", new Clip("close", 0.5f));
        idle.AddTransition(open).When(Condition.Trigger("go"));
        // The exit time counts in clip lengths, not seconds: 1 means the end of the 0.5 s clip.
        // That is why the animator is back in Idle 0.7 s after the trigger.
        open.AddTransition(idle).AfterExitTime(1);
        var animator = screen.AddComponent<Animator>();
        animator.Controller = states;
        engine.RunFor(0.1f);
        Assert.True(group.Interactable);

        animator.SetTrigger("go");
        engine.RunFor(0.2f);
        // The screen is a child of the static canvas, and it is the parent's CanvasGroup that
        // stops taking input while the child's animator is in "Open".
        Assert.False(group.Interactable);
        engine.RunFor(0.5f);
        Assert.True(group.Interactable);
    }

    [Fact]
    public void A_screen_without_its_own_canvas_hides_far_to_the_side_and_comes_back_to_its_place()
    {
        using var engine = new GameEngine();
        var screen = Screen<Lobby>(AnimationType.None);
        // Starting away from the origin shows what Hide(false) does: it sets the position to zero
        // and does not restore (30, 40).
        screen.ThisRectTransform!.AnchoredPosition = new Vector2(30, 40);
        var seen = new List<bool>();
        screen.HiddenStateChanged += seen.Add;
        screen.Hide(true);
        Assert.Equal(new Vector2(5000, 0), screen.ThisRectTransform.AnchoredPosition);
        screen.Hide(false);
        Assert.Equal(Vector2.Zero, screen.ThisRectTransform.AnchoredPosition);
        Assert.Equal(new[] { true, false }, seen);
    }
}
