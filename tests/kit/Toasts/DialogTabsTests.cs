/*
 * Clicks through a row of three dialog tabs and checks which tab is selected, which callback ran,
 * and how a disabled tab looks and behaves. Stage builds the row from DialogTabsTemplate with a
 * Pages component as the target, and Pages logs each callback in the order it runs. A test calls
 * Manager.Init with the starting tab first, which already logs that tab's callback, and then
 * presses others.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Gui;
using Vorlane7.Gui.Controllers.Elements;
using Vorlane7.Gui.Tabs;
using Vorlane7.Utils.GuiEffect;
using Xunit;

namespace Glowdeck.Tests.Kit.Toasts;

public sealed class DialogTabsTests
{
    /// <summary>
    /// One method is public, one private and one protected, so that the lookup has to find all
    /// three. They are named by strings in Stage, so renaming one here means changing its string
    /// there.
    /// </summary>
    private class Pages : Component
    {
        public readonly List<string> Shown = new();

        public void Items() => Shown.Add("items");

        private void Skins() => Shown.Add("skins");

        protected void Gifts() => Shown.Add("gifts");
    }

    private sealed class Stage : IDisposable
    {
        public readonly GameEngine Engine = new();
        public readonly DialogTabsManager Manager;
        public readonly Pages Pages;

        public Stage()
        {
            new SceneObject("Effects").AddComponent<GuiEffect>();
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            Pages = canvas.AddComponent<Pages>();
            // Tabs and callback names are matched by position: the second tab, B, runs Skins.
            var row = DialogTabsTemplate.Create(
                900,
                new[] { "A", "B", "C" },
                out Manager,
                Pages,
                new[] { "Items", "Skins", "Gifts" }
            );
            row.Transform.SetParent(canvas.Transform, worldPositionStays: false);
            row.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, row.RectTransform.SizeDelta);
            Engine.Step();
        }

        public DialogTab Tab(int i) => Manager.Tabs.ElementAt(i)!;

        /// <summary>A press and release on the tab, as a player's finger.</summary>
        public void Press(int i)
        {
            // The click lands on the centre of the tab's world rectangle, so the row must already
            // be placed; the step then delivers it.
            Engine.Pointer.QueueClick(Tab(i).SceneObject.RectTransform!.WorldRect.Center);
            Engine.Step();
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void Pressing_a_tab_selects_it_and_runs_its_callback_once_whatever_the_method_is_hidden_as()
    {
        using var stage = new Stage();
        // Init itself logs "items". The second press on tab 1 adds nothing, since a selected tab's
        // button cannot be pressed, so three presses and one Init give three entries.
        stage.Manager.Init(0);
        stage.Engine.Step();
        stage.Press(1);
        stage.Press(1);
        stage.Press(2);
        Assert.Equal(new[] { "items", "skins", "gifts" }, stage.Pages.Shown);
        Assert.Equal(2, stage.Manager.SelectedTab);
        Assert.Equal(new[] { false, false, true }, stage.Manager.Tabs.Select(t => t!.Selected));
        Assert.False(stage.Tab(2).Button!.Interactable);
        Assert.True(stage.Tab(2)._selectedView!.ActiveSelf);
        Assert.False(stage.Tab(2)._deselectedView!.ActiveSelf);
        // The three tabs have indices 0 to 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Manager.Init(3));
    }

    [Fact]
    public void A_disabled_tab_is_deselected_greyed_and_cannot_be_pressed_until_enabled_again()
    {
        using var stage = new Stage();
        stage.Manager.Init(1);
        var tab = stage.Tab(1);
        // Tab 1 is selected, so its deselected view is inactive and a search without
        // includeInactive would skip the caption.
        var caption = tab._deselectedView!.GetComponentInChildren<Text>(includeInactive: true)!;
        var face = tab._deselectedView!.GetComponent<Image>()!;
        // Kept to compare after enabling: the caption goes down to a quarter of its red and must
        // come back to exactly this colour.
        var before = caption.Color;
        tab.Enabled = false;
        Assert.False(tab.Selected);
        Assert.False(tab.Button!.Interactable);
        Assert.True(face.Desaturated);
        Assert.Equal(before.R * 0.25f, caption.Color.R, 0.01f);
        // The log still holds only the "skins" from Init, so the press on the disabled tab ran
        // nothing.
        stage.Press(1);
        Assert.Equal(new[] { "skins" }, stage.Pages.Shown);

        tab.Enabled = true;
        Assert.False(face.Desaturated);
        Assert.Equal(before, caption.Color);
        stage.Press(0);
        Assert.Equal(new[] { "skins", "items" }, stage.Pages.Shown);
        Assert.True(tab.Button.Interactable);
    }
}
