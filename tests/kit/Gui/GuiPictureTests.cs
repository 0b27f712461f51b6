/*
 * Renders stacked windows in a hidden desktop window, saves the pictures for viewing and checks a
 * few pixels. Look supplies the visible content that GuiStage's templates attach to their screens,
 * with Sheet as the full-screen background. The test shows a dialog over a screen, captures, puts
 * a second dialog in front, captures again, and compares the two. Frames must run between a change
 * and its capture, since the stage uses cross-fades.
 */
using Glowdeck.Art;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Gui;
using Vorlane7.Utils.GuiEffect;
using Xunit;
using static Glowdeck.Art.Widgets.Kit;

namespace Glowdeck.Tests.Kit.Gui;

/// <summary>Screens and dialogs as the manager stacks them, drawn by the real renderer, for a person to look at.</summary>
public sealed class GuiPictureTests
{
    /// <summary>
    /// Half of the 1080 by 1920 layout in each direction, so a layout coordinate is halved to find
    /// its pixel.
    /// </summary>
    private const int W = 540,
        H = 960;

    /// <summary>
    /// The stage prewarms an instance of every screen type, so this is also called for Hud and
    /// Prompt, which the test never shows. The default arm has to return something for them.
    /// </summary>
    private static SceneObject Look(Type type) =>
        type.Name switch
        {
            nameof(Lobby) => Sheet(
                Band(0, 150, Heading("ZESTMARK"), Spacer()),
                PrimaryButton("PLAY").CentredAt(540, 1690)
            ),
            nameof(Shop) => Card(
                    new(860, 620),
                    Heading("SHOP"),
                    Body("A new gun for the next level"),
                    PrimaryButton("BUY"),
                    SecondaryButton("LOCKED")
                )
                .CentredAt(540, 900),
            _ => Card(new(700, 400), Heading("PAUSED"), SecondaryButton("RESUME")).CentredAt(540, 700),
        };

    [Fact]
    public void A_dialog_shows_over_the_dimmed_screen_and_a_dialog_in_front_takes_its_place()
    {
        // On a machine without a display the test returns early and passes without having drawn
        // anything.
        if (WindowTest.NoDisplay())
            return;
        using var stage = new GuiStage(AnimationType.CrossFade, look: Look);
        new SceneObject("effects").AddComponent<GuiEffect>();
        var manager = stage.Manager;
        manager.Show<Lobby>(DisplayMode.Screen);
        var shop = manager.Show<Shop>(DisplayMode.Dialog)!;
        // The path depends on the object names that the kit gives its widgets. If it no longer
        // matches, the whole shop is greyed instead of the one button.
        GuiEffect.Desaturate(
            shop.Transform.Find("Card/SecondaryButton")?.SceneObject ?? shop.SceneObject,
            "locked"
        );
        // Declared after the stage, so it is disposed first, while the engine it draws is still
        // alive.
        using var session = DesktopSession.Open(
            stage.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(40);
        session.CapturePng(WindowTest.PicturePath("kit-dialog-over-screen.png"), W, H);
        // No frame runs between the PNG and this capture, so the pixels checked below belong to
        // the saved picture.
        var withDialog = new Picture(session.Capture(W, H), W, H);

        manager.Show<Pause>(DisplayMode.DialogAddFront);
        session.RunFrames(40);
        session.CapturePng(WindowTest.PicturePath("kit-dialog-in-front.png"), W, H);
        var inFront = new Picture(session.Capture(W, H), W, H);

        // The play button is gold under the veil, and dimmed by it.
        var playButton = withDialog[W / 2 - 120, H * 1690 / 1920];
        // The sample is pixel (150, 845), 120 to the left of the button's centre: 960 * 1690 /
        // 1920 = 845.
        Assert.True(playButton.R > playButton.B, $"play button {playButton}");
        Assert.True(playButton.R < 0.9f, $"play button {playButton} is not dimmed");
        // The shop's card at the middle is gone once the pause dialog replaces it in view.
        Assert.NotEqual(withDialog[W / 2, H * 1150 / 1920], inFront[W / 2, H * 1150 / 1920]);
    }

    // A full-screen screen in the panel colour, holding the parts given.
    private static SceneObject Sheet(params SceneObject[] parts)
    {
        var sheet = new SceneObject("Sheet", rect: true);
        sheet.RectTransform!.Stretch();
        sheet.AddComponent<Image>().Color = Palette.Panel;
        // Without keeping world positions, the parts hold on to their own layout values relative
        // to the sheet.
        foreach (var part in parts)
            part.Transform.SetParent(sheet.Transform, worldPositionStays: false);
        return sheet;
    }
}
