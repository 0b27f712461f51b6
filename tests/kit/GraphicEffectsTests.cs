/*
 * Tests grey and desaturation effects applied to a whole branch of the screen on behalf of an
 * owner. Several owners can hold an effect on the same graphic; the strongest one shows, and
 * withdrawing it reveals the next until the graphic looks as it did at first. A reset must name
 * the same owner as the effect. Effects work only while an instance of the effect component is
 * alive, which the Screen helper provides.
 */
using Glowdeck.Engine;
using Vorlane7.Utils;
using Vorlane7.Utils.Desaturate;
using Vorlane7.Utils.GuiEffect;
using Xunit;
using Effects = Vorlane7.Utils.GuiEffect.GuiEffect;

namespace Glowdeck.Tests.Kit;

public sealed class GraphicEffectsTests
{
    private static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// The label sits under the button and the button under the root, so an effect on the root has
    /// to pass through one graphic to reach the other.
    /// </summary>
    private sealed class Screen
    {
        public readonly SceneObject Root = new("screen", rect: true);
        public readonly Image Button;
        public readonly Text Label;

        public Screen()
        {
            // Needed before any effect is applied; without a live instance the calls do nothing.
            new SceneObject("effects").AddComponent<Effects>();
            Button = new SceneObject("button", Root.Transform, rect: true).AddComponent<Image>();
            Label = new SceneObject("label", Button.Transform, rect: true).AddComponent<Text>();
        }
    }

    [Fact]
    public void The_strongest_effect_shows_and_withdrawing_them_all_restores_the_graphic()
    {
        using var engine = new GameEngine();
        var screen = new Screen();
        object a = new(),
            b = new();

        Effects.Desaturate(screen.Root, a);
        // Grey is the weaker effect, so the button stays desaturated and its colour stays white
        // until the first owner withdraws.
        Effects.GrayEffect(screen.Root, b);
        Assert.True(screen.Button.Desaturated);
        Assert.Equal(Color.White, screen.Button.Color);

        Effects.Reset(screen.Root, a);
        Assert.False(screen.Button.Desaturated);
        Assert.Equal(Gray, screen.Button.Color);

        Effects.Reset(screen.Root, b);
        Assert.Equal(Color.White, screen.Button.Color);
        Assert.Same(GraphicMaterials.Default, screen.Button.GetMaterial());
        // The state is no longer reported straight after the last reset; the component itself is
        // checked only after a step.
        Assert.Null(Effects.GetEffectState(screen.Button.SceneObject, screen.Button, false));
        engine.Step();
        Assert.Null(screen.Button.SceneObject.GetComponent<GuiEffectState>());
    }

    [Fact]
    public void An_owner_keeps_its_first_effect_until_it_resets()
    {
        using var engine = new GameEngine();
        var screen = new Screen();
        object owner = new();
        Effects.GrayEffect(screen.Root, owner);
        // The second call under the same owner is ignored even though desaturation is the stronger
        // effect.
        Effects.Desaturate(screen.Root, owner);
        Assert.False(screen.Button.Desaturated);
        Assert.Equal(Gray, screen.Button.Color);
    }

    [Fact]
    public void Desaturated_text_keeps_its_material_and_is_dimmed_only_when_asked()
    {
        using var engine = new GameEngine();
        var screen = new Screen();
        Effects.Desaturate(screen.Root, "plain");
        Assert.Equal(Color.White, screen.Label.Color);
        Effects.Reset(screen.Root, "plain");

        Effects.Desaturate(screen.Root, "dim", desaturateTextColor: true);
        // The text is darkened to a quarter through its colour alone, while the button, being an
        // image, is really desaturated.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1), screen.Label.Color);
        Assert.False(screen.Label.Desaturated);
        Assert.True(screen.Button.Desaturated);
    }

    [Fact]
    public void A_marked_branch_stays_in_colour_and_a_reset_stops_at_an_untouched_graphic()
    {
        using var engine = new GameEngine();
        var screen = new Screen();
        screen.Button.SceneObject.AddComponent<SkipDesaturate>();
        // An unmarked sibling, to show that the mark protects its own branch and not the whole
        // screen.
        var icon = new SceneObject("icon", screen.Root.Transform, rect: true).AddComponent<Image>();
        Effects.Desaturate(screen.Root, "owner");
        Assert.False(screen.Button.Desaturated);
        Assert.True(icon.Desaturated);

        // Grey the label alone; a reset from its untouched parent never reaches it.
        Effects.GrayEffect(screen.Label.SceneObject, "owner");
        Effects.Reset(screen.Button.SceneObject, "owner");
        Assert.Equal(Gray, screen.Label.Color);
    }

    [Fact]
    public void Without_a_live_instance_grey_and_desaturation_add_nothing_and_a_second_instance_removes_itself()
    {
        using var engine = new GameEngine();
        var button = new SceneObject("button", rect: true).AddComponent<Image>();
        // No effect component exists yet, so neither call may leave a state on the button.
        Effects.GrayEffect(button.SceneObject, "owner");
        Effects.Desaturate(button.SceneObject, "owner");
        Assert.Null(button.SceneObject.GetComponent<GuiEffectState>());

        var first = new SceneObject("first").AddComponent<Effects>();
        var second = new SceneObject("second").AddComponent<Effects>();
        // The second instance removes itself by the end of this step, and the first stays in
        // charge.
        engine.Step();
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, Effects.Instance);
    }
}
