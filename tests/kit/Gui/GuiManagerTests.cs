/*
 * Drives GuiManager through the scene that GuiStage builds and checks its stacks, sorting orders,
 * blocker, back key, history, pooling and fades. With the stage's default AnimationType.None a
 * show or close is finished when the call returns, so those tests assert straight away. The tests
 * that pass AnimationType.CrossFade look at what happens during or instead of an animation. Input
 * and waiting callbacks are handled while the engine runs, so they need a Step or RunFor first.
 * The manager's contract is reached through the global Modules.All, which the tests share.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common.Modules;
using Vorlane7.Gui;
using Xunit;

namespace Glowdeck.Tests.Kit.Gui;

public sealed class GuiManagerTests
{
    /// <summary>
    /// The stage's templates carry no Canvas, so the one read here was added on the way to being
    /// shown. The result is the absolute order, whereas GuiController.SortingOrder counts from the
    /// static canvas. A controller without a Canvas makes this throw.
    /// </summary>
    private static int CanvasOrder(GuiControllerBase c) => c.GetComponent<Canvas>()!.SortingOrder;

    [Fact]
    public void The_manager_publishes_its_contract_in_the_global_modules()
    {
        // Building the stage is enough to publish the contract, because the constructor ends by
        // activating the manager's object.
        using var stage = new GuiStage();
        var contract = Modules.All.Resolve<CGUI>();
        Assert.NotNull(contract);
        Assert.Same(stage.Manager, contract!.GuiManager.Value);
    }

    [Fact]
    public void A_screen_replaces_the_screen_before_it_and_goes_below_a_persistent_one_without_a_new_top()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        var tops = new List<GuiControllerBase?>();
        var lobby = manager.Show<Lobby>(DisplayMode.Screen)!;
        var hud = manager.Show<Hud>(DisplayMode.Persistent)!;
        // Subscribed only after the lobby and the HUD are up, so the list holds just what showing
        // the shop causes.
        manager.TopChanged += tops.Add;

        var shop = manager.Show<Shop>(DisplayMode.Screen)!;

        Assert.True(lobby.SceneObject.ActiveSelf == false, "the replaced screen went back to the pool");
        // The new screen is alone in the Screen stack, yet the last entry overall is still the
        // persistent HUD. Sibling order says the same thing: the shop is drawn before the HUD and
        // so lies under it.
        Assert.Equal(new GuiControllerBase[] { shop }, manager.GetStack(DisplayMode.Screen));
        Assert.Same(hud, manager.GetStackLast());
        Assert.True(shop.Transform.SiblingIndex < hud.Transform.SiblingIndex);
        // The only top reported is the one that follows the old screen's close.
        Assert.All(tops, t => Assert.Same(hud, t));
    }

    [Fact]
    public void Dialogs_stack_above_the_static_canvas_with_the_blocker_just_under_the_top_one()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        var shop = manager.Show<Shop>(DisplayMode.Dialog)!;
        var pause = manager.Show<Pause>(DisplayMode.Dialog)!;

        // Dialog orders go up in twos, which leaves a free odd number under each dialog for the
        // blocker. With the static canvas at 10, the shop is at 12, the blocker at 13 and the
        // pause dialog at 14.
        Assert.Equal((2, 4), (((GuiController)shop).SortingOrder, ((GuiController)pause).SortingOrder));
        Assert.Equal(
            (GuiStage.StaticOrder + 2, GuiStage.StaticOrder + 4),
            (CanvasOrder(shop), CanvasOrder(pause))
        );
        var modal = stage.ModalObject!;
        Assert.Equal(GuiStage.StaticOrder + 3, modal.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(pause.Transform.SiblingIndex - 1, modal.Transform.SiblingIndex);
        Assert.Same(pause, modal.GetComponent<Modal>()!.DialogController);

        // When the top dialog goes, the blocker moves down with the new top: 11, just below the
        // shop at 12. Once no dialog is left it is gone from the static canvas altogether.
        manager.Close(pause, false);
        Assert.Equal(GuiStage.StaticOrder + 1, modal.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(shop.Transform.SiblingIndex - 1, modal.Transform.SiblingIndex);

        manager.Close(shop, false);
        Assert.Null(stage.ModalObject);
        Assert.False(manager.ModalWindowOpened());
    }

    [Fact]
    public void A_dialog_that_hides_the_screen_gives_it_back_only_when_the_last_dialog_closes()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        var lobby = (Lobby)manager.Show<Lobby>(DisplayMode.Screen)!;
        var shop = manager.Show<Shop>(DisplayMode.Dialog)!;
        var pause = manager.Show<Pause>(DisplayMode.DialogHideScreen)!;
        // Hiding reaches the screen as well as the dialog already open. The lobby has no Canvas,
        // so it is moved 5000 units aside.
        Assert.True(lobby.IsHidden);
        Assert.Equal(new Vector2(5000, 0), lobby.ThisRectTransform!.AnchoredPosition);
        Assert.True(shop.IsHidden);

        manager.Close(pause, false);
        Assert.False(shop.IsHidden);
        // The shop was shown in plain Dialog mode, yet the lobby stays hidden while it remains
        // open: the screen returns when the dialogs are gone, not when the one that hid it closes.
        Assert.True(lobby.IsHidden);

        // Read after the first close, so that the difference of one belongs to the lobby's return
        // alone. Coming back into view calls OnOpen again, although the lobby was never closed.
        int opens = lobby.Opens;
        manager.Close(shop, false);
        Assert.False(lobby.IsHidden);
        Assert.Equal(Vector2.Zero, lobby.ThisRectTransform.AnchoredPosition);
        Assert.Equal(opens + 1, lobby.Opens);
    }

    [Fact]
    public void A_dialog_added_in_front_hides_the_one_below_until_it_closes()
    {
        using var stage = new GuiStage(AnimationType.CrossFade);
        var manager = stage.Manager;
        var shop = (Shop)manager.Show<Shop>(DisplayMode.Dialog)!;
        // Lets the shop finish its own fade, so that its opening is already counted before the
        // prompt hides it.
        stage.Engine.RunFor(0.5f);
        var prompt = manager.Show<Prompt>(DisplayMode.DialogAddFront)!;
        Assert.True(shop.IsHidden);
        // A dialog has its own Canvas, so hiding it disables that Canvas instead of moving the
        // rectangle.
        Assert.False(shop.GetComponent<Canvas>()!.Enabled);

        int opens = shop.Opens;
        // The second argument asks for the close animation. The prompt therefore outlives the
        // call, and the shop is given back only once the fade has ended and the prompt is
        // inactive.
        manager.Close(prompt, true);
        Assert.True(shop.IsHidden, "the dialog below waits for the close animation");
        stage.Engine.RunFor(1);
        Assert.False(shop.IsHidden);
        Assert.True(shop.GetComponent<Canvas>()!.Enabled);
        Assert.Equal(opens + 1, shop.Opens);
        Assert.False(prompt.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dialog_that_closes_the_others_is_left_alone_at_the_bottom_of_the_dialogs()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        manager.Show<Shop>(DisplayMode.Dialog);
        manager.Show<Pause>(DisplayMode.Dialog);
        var prompt = manager.Show<Prompt>(DisplayMode.DialogCloseOthers)!;
        // A stack is looked up by the mode used for showing, so the prompt is found under
        // DialogCloseOthers and not under Dialog.
        Assert.Equal(new GuiControllerBase[] { prompt }, manager.GetStack(DisplayMode.DialogCloseOthers));
        Assert.Same(prompt, manager.GetStackLast());
        Assert.Single(manager.GetAll<GuiControllerBase>());
        // Numbering starts afresh once the others are closed: the prompt gets 10 + 2 = 12 and the
        // blocker 11, as for a first dialog. Had the closed dialogs still counted, the prompt
        // would be at 16.
        Assert.Equal(GuiStage.StaticOrder + 2, CanvasOrder(prompt));
        Assert.Equal(GuiStage.StaticOrder + 1, stage.ModalObject!.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void The_back_key_closes_the_top_dialog_passes_over_screens_and_respects_the_stronger_block()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        var lobby = manager.Show<Lobby>(DisplayMode.Screen)!;
        // Press only records the key; the manager reacts during the next Step. With nothing but a
        // screen open, the press has no effect.
        BackKey.Press();
        stage.Engine.Step();
        Assert.Same(lobby, manager.GetStackLast());

        manager.Show<Shop>(DisplayMode.Dialog);
        // The HUD is shown after the shop but in Screen mode, so the press has to skip the newest
        // window and close the dialog.
        manager.Show<Hud>(DisplayMode.Screen);
        BackKey.Press();
        stage.Engine.Step();
        Assert.False(manager.ModalWindowOpened());

        manager.Show<Pause>(DisplayMode.Dialog);
        manager.DisableBackButtonProcessing(true, 5);
        // Blocks carry a strength. Releasing with 0 does not lift the block set with 5, so the
        // press below leaves the pause dialog open.
        manager.DisableBackButtonProcessing(false, 0);
        BackKey.Press();
        stage.Engine.Step();
        Assert.True(manager.ModalWindowOpened());
    }

    [Fact]
    public void A_manager_enabled_again_answers_one_back_press_once()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        // Turning the object off and on runs the manager's enabling a second time. Were its back
        // key handler then attached twice, one press would close both dialogs instead of leaving
        // one.
        manager.SceneObject.SetActive(false);
        manager.SceneObject.SetActive(true);
        Assert.Same(manager, Modules.All.Resolve<CGUI>()!.GuiManager.Value);
        manager.Show<Shop>(DisplayMode.Dialog);
        manager.Show<Pause>(DisplayMode.Dialog);
        BackKey.Press();
        stage.Engine.Step();
        Assert.Single(manager.GetAll<GuiControllerBase>());
    }

    [Fact]
    public void The_history_keeps_the_ten_newest_names_newest_first()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        Assert.Equal("", manager.LastOpenedGui);
        // Six rounds of two screens make 12 showings, of which the list keeps 10, so the two
        // oldest names drop out. Index 0 is the newest, hence "Shop" and then "Lobby".
        for (int i = 0; i < 6; i++)
        {
            manager.Show<Lobby>(DisplayMode.Screen);
            manager.Show<Shop>(DisplayMode.Screen);
        }
        Assert.Equal(10, manager.OpenedGui.Count);
        Assert.Equal("Shop", manager.LastOpenedGui);
        Assert.Equal("Lobby", manager.OpenedGui[1]);
    }

    [Fact]
    public void Finding_or_creating_returns_the_shown_one_without_setting_it_up_again()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        int initialised = 0;
        var shop = manager.TryGetOrCreate<Shop>(DisplayMode.Dialog, _ => initialised++);
        // The shop is already shown, so the different mode has no effect and the set-up callback
        // is skipped.
        var again = manager.TryGetOrCreate<Shop>(DisplayMode.Screen, _ => initialised++);
        Assert.Same(shop, again);
        Assert.Equal(1, initialised);
        // The type test accepts derived types: Shop is found when its base class GuiController is
        // asked for.
        Assert.Same(shop, manager.TryGet(typeof(GuiController)));
    }

    [Fact]
    public void Closing_twice_changes_nothing_the_second_time()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        var changes = new List<bool>();
        manager.OnGuiStackChanged += (_, added) => changes.Add(added);
        var shop = manager.Show<Shop>(DisplayMode.Dialog)!;
        manager.Close(shop, false);
        manager.Close(shop, false);
        // True stands for the showing and false for the first close. The second close raises no
        // event, so listeners are not told twice.
        Assert.Equal(new[] { true, false }, changes);
    }

    [Fact]
    public void A_screen_without_a_template_is_not_shown_but_what_its_mode_closed_stays_closed()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        manager.Show<Lobby>(DisplayMode.Screen);
        int before = manager.OpenedGui.Count;
        bool initialised = false;
        // Screen mode closes the current screen before the template is looked up. The lobby is
        // therefore gone even though Show returns null, while the callback is not run and the
        // history does not grow.
        Assert.Null(manager.Show<Missing>(DisplayMode.Screen, _ => initialised = true));
        Assert.False(initialised);
        Assert.Empty(manager.GetStack(DisplayMode.Screen));
        Assert.Equal(before, manager.OpenedGui.Count);
    }

    [Fact]
    public void A_pooled_screen_is_set_up_at_every_showing_once_it_was_made_active_in_the_pool()
    {
        // A prewarmed instance has been active once in the pool, so its Init runs at the first
        // showing and again when the same instance is reused: 1, then 2.
        using (var stage = new GuiStage(prewarm: true))
        {
            var shop = (Shop)stage.Manager.Show<Shop>(DisplayMode.Dialog)!;
            Assert.Equal(1, shop.Inits);
            stage.Manager.Close(shop, false);
            Assert.Same(shop, stage.Manager.Show<Shop>(DisplayMode.Dialog));
            Assert.Equal(2, shop.Inits);
        }
        using (var stage = new GuiStage(prewarm: false))
        {
            var shop = (Shop)stage.Manager.Show<Shop>(DisplayMode.Dialog)!;
            // An instance built for this very showing has not run Init by the time Show returns.
            Assert.Equal(0, shop.Inits);
        }
    }

    [Fact]
    public void A_tap_on_the_blocker_closes_the_dialog_above_unless_it_is_modal()
    {
        using var stage = new GuiStage();
        var manager = stage.Manager;
        var shop = (Shop)manager.Show<Shop>(DisplayMode.Dialog)!;
        shop.IsModal = true;
        // Calls the handler directly to show that IsModal is checked there, whatever way the tap
        // arrives.
        stage.ModalObject!.GetComponent<Modal>()!.OnClicked();
        Assert.Same(shop, manager.GetStackLast());

        shop.IsModal = false;
        // Goes through the real pointer path this time. The shop was built without a look and
        // draws nothing, so the click at the middle of the screen lands on the blocker behind it.
        stage.Engine.Pointer.QueueClick(new Vector2(540, 960));
        stage.Engine.Step();
        Assert.Null(manager.GetStackLast());
    }

    [Fact]
    public void Fades_run_on_real_time_block_the_pointer_only_when_asked_and_call_back_at_their_end()
    {
        using var stage = new GuiStage();
        var contract = Modules.All.Resolve<CGUI>()!;
        // With game time stopped, a fade that followed scaled time would never finish.
        Time.TimeScale = 0;
        var done = new List<string>();
        contract.IsFadeEffectBlocking.Value = true;
        contract.DoFadeIn.Execute((0.5f, () => done.Add("in")));
        Assert.True(stage.Fade.BlocksPointer);
        // The fade layer is moved to the last child of the static canvas, so that it covers
        // whatever is open.
        Assert.Equal(stage.Static.Transform.ChildCount - 1, stage.Fade.Transform.SiblingIndex);
        stage.Engine.RunFor(0.6f);
        Assert.Equal(1, stage.Fade.Alpha);

        contract.DoFadeOut.Execute((0.5f, () => done.Add("out")));
        stage.Engine.RunFor(0.25f);
        // Starts a new fade halfway through the running one. The interrupted fade's callback is
        // dropped, so "out" is missing from the list below.
        contract.DoFadeIn.Execute((0.5f, () => done.Add("in again")));
        stage.Engine.RunFor(0.6f);
        Assert.Equal(new[] { "in", "in again" }, done);

        contract.DoFadeOut.Execute((0.5f, () => done.Add("out")));
        stage.Engine.RunFor(0.6f);
        Assert.Equal(0, stage.Fade.Alpha);
        // Pointer blocking ends with a completed fade out even though IsFadeEffectBlocking is
        // still true; otherwise an invisible layer would swallow input.
        Assert.False(stage.Fade.BlocksPointer);
        Assert.Equal("out", done[^1]);
    }

    [Fact]
    public void Waiting_for_a_screen_calls_back_once_it_is_shown()
    {
        using var stage = new GuiStage();
        var found = new List<Shop>();
        // Nothing is shown yet, so the request stays pending. It is answered while the engine
        // runs, within 0.2 s of the showing, and only once.
        stage.Manager.TryGet<Shop>(found.Add, waitForController: true);
        stage.Engine.RunFor(0.2f);
        Assert.Empty(found);
        var shop = stage.Manager.Show<Shop>(DisplayMode.Dialog)!;
        stage.Engine.RunFor(0.2f);
        Assert.Equal(new[] { shop }, found);
    }

    [Fact]
    public void Closing_all_but_some_types_keeps_those_and_the_immediate_form_stops_their_animations()
    {
        using var stage = new GuiStage(AnimationType.CrossFade);
        var manager = stage.Manager;
        var hud = (Hud)manager.Show<Hud>(DisplayMode.Persistent)!;
        var lobby = manager.Show<Lobby>(DisplayMode.Screen)!;
        manager.Show<Shop>(DisplayMode.Dialog);
        var left = new List<GuiControllerBase>();
        manager.OnGuiStackChanged += (c, added) =>
        {
            if (!added)
                left.Add(c);
        };

        manager.ImmediatelyCloseAllExcept(new[] { typeof(Hud) });
        // No time has run since the call, so the lobby and the shop went without playing their
        // fades. The HUD stays, but its animation is switched off too.
        Assert.Equal(new GuiControllerBase[] { hud }, manager.GetAll<GuiControllerBase>());
        Assert.Equal(2, left.Count);
        Assert.Null(stage.ModalObject);
        Assert.False(lobby.SceneObject.ActiveSelf);
        Assert.True(hud.IsAnimationDisabled);
    }

    /// <summary>
    /// Left out of GuiStage.ScreenTypes on purpose of the test above, so the pool has no template
    /// by this name.
    /// </summary>
    private sealed class Missing : GuiController;
}
