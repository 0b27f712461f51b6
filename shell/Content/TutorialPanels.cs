using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.UI;
using static Glowdeck.Art.Widgets.Kit;
using static Vorlane7.Glowdeck.Content.ShellWidgets;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The hints laid over a round: a finger that shows what to do, and a line that says it.</summary>
public static class TutorialPanels
{
    /// <summary>Where a hint stands until it has a target, from the screen's top: the play field's middle.</summary>
    private static readonly Vector2 FieldCentre = new(540, 875);

    /// <summary>Where the words stand, from the screen's top: at the head of the play field, clear of what the finger shows.</summary>
    private static readonly Vector2 WordsAt = new(540, 390);

    /// <summary>The runner's words stand lower: its lobby shows the row of levels at the head of the field.</summary>
    private static readonly Vector2 RunnerWordsAt = new(540, 560);

    /// <summary>The panel that each mini-game shows over its rounds, for the games' launch data.</summary>
    public static Type For(GameType game) =>
        game switch
        {
            GameType.Hopvault => typeof(UIPTutorHV),
            GameType.Binvora => typeof(UIPTutorBinvora),
            GameType.Zestmark => typeof(UIPTutorZMRK),
            _ => typeof(UIPTutorQT),
        };

    internal static Template Hopvault() =>
        new(
            nameof(UIPTutorHV),
            () =>
            {
                var panel = Entity<UIPTutorHV>(out var root);
                panel._tutorO = Hint(out panel._finterParent, "TAP THE TILE TO TURN IT", FingerGesture.Tap);
                return root.Holding(panel._tutorO);
            }
        );

    internal static Template Binvora() =>
        new(
            nameof(UIPTutorBinvora),
            () =>
            {
                var panel = Entity<UIPTutorBinvora>(out var root);
                panel._tutorO = Hint(out panel._finterParent, "TAP HERE", FingerGesture.Tap);
                return root.Holding(panel._tutorO);
            }
        );

    internal static Template Zestmark() =>
        new(
            nameof(UIPTutorZMRK),
            () =>
            {
                var panel = Entity<UIPTutorZMRK>(out var root);
                panel._tutorO = Hint(out _, "HOLD TO SHOOT", FingerGesture.Tap, at: new(540, 1050));
                // The arcade games open windows of their own over the field while the hint keeps
                // coming back; the puzzles open none, and their fingers stay above the labels they point at.
                return root.BeneathGameWindows().Holding(panel._tutorO);
            }
        );

    internal static Template Quiltrace() =>
        new(
            nameof(UIPTutorQT),
            () =>
            {
                var panel = Entity<UIPTutorQT>(out var root);
                panel._tutorO = Hint(
                    out _,
                    "HOLD AND SLIDE TO STEER",
                    FingerGesture.Slide,
                    at: new(540, 1150),
                    wordsAt: RunnerWordsAt
                );
                return root.BeneathGameWindows().Holding(panel._tutorO);
            }
        );

    /// <summary>
    /// A hint over the whole screen, a finger and a line of words, that never takes the pointer, so that the taps it asks for
    /// reach the game beneath. The finger's rectangle is anchored at the lower-left corner, as
    /// placing it on a target assumes, and the fingertip is at the rectangle's point.
    /// </summary>
    private static SceneObject Hint(
        out RectTransform finger,
        string words,
        FingerGesture gesture,
        Vector2? at = null,
        Vector2? wordsAt = null
    )
    {
        var hint = new SceneObject("Hint", rect: true);
        hint.RectTransform!.Stretch();
        var group = hint.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;

        var start = at ?? FieldCentre;
        var point = new SceneObject("Finger", hint.Transform, rect: true);
        finger = point.RectTransform!;
        finger.Place(Vector2.Zero, new Vector2(start.X, GameScreenHeight - start.Y), Vector2.Zero);
        var hand = Picture(Icon.Finger, FingerSize).Named("Hand");
        hand.Transform.SetParent(point.Transform, worldPositionStays: false);
        // The icon's fingertip is near its top, a little left of the middle.
        hand.RectTransform!.AnchoredPosition = new Vector2(FingerSize * 0.08f, -FingerSize * 0.42f);
        hand.AddComponent<FingerMotion>()._gesture = gesture;

        var place = wordsAt ?? WordsAt;
        return hint.Holding(Pill(Icon.Finger, words).Named("Words").CentredAt(place.X, place.Y));
    }

    private const float GameScreenHeight = 1920;
}
