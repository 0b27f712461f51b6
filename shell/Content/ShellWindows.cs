using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.UI;
using static Vorlane7.Glowdeck.Content.ShellWidgets;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The shell's windows and panels, as the window manager creates them.</summary>
public static class ShellWindows
{
    /// <summary>Where Play and Continue sit, from the screen's top.</summary>
    public static readonly Vector2 MainButtonCentre = new(540, 1690);

    public static UIConfig Config() =>
        new()
        {
            UIEntities = new()
            {
                StartUp(Main()),
                StartUp(Loading()),
                StartUp(Gameplay()),
                StartUp(RoundEnd()),
                StartUp(Shop()),
                new UIEntityData { Template = RoundProgress() },
            },
        };

    private static UIEntityData StartUp(Template template) =>
        new() { Template = template, LoadAtStartUp = true };

    private static Template Main() =>
        new(
            nameof(UIWMain),
            () =>
            {
                var root = Screen(nameof(UIWMain));
                var window = root.AddComponent<UIWMain>();
                window._playButton = PrimaryButton(root.Transform, "PLAY", MainButtonCentre, Palette.Green);
                window._shopButton = PrimaryButton(root.Transform, "SHOP", new(950, 1690), Palette.Violet);
                window._shopButton.SceneObject.RectTransform!.SetSize(new(200, 170));
                window.ShopButtonO = window._shopButton.SceneObject;
                window.ChatSmilesO = new SceneObject("ChatSmiles", root.Transform, rect: true);
                return root;
            }
        );

    private static Template Loading() =>
        new(
            nameof(UIWLoading),
            () =>
            {
                var root = Screen(nameof(UIWLoading));
                root.AddComponent<UIWLoading>();
                var card = Card(root.Transform, "Card", new(540, 960), new(760, 260), Palette.Panel);
                Label(card.Transform, "GOING LIVE...");
                return root;
            }
        );

    private static Template Gameplay() =>
        new(
            nameof(UIWGameplay),
            () =>
            {
                var root = Screen(nameof(UIWGameplay));
                root.AddComponent<UIWGameplay>();
                var badge = Card(root.Transform, "LiveBadge", new(150, 75), new(220, 90), Palette.Red);
                Label(badge.Transform, "LIVE", 44);
                return root;
            }
        );

    private static Template RoundEnd() =>
        new(
            nameof(UIWRoundEnd),
            () =>
            {
                var root = Screen(nameof(UIWRoundEnd));
                var window = root.AddComponent<UIWRoundEnd>();
                var card = Card(root.Transform, "Card", new(540, 880), new(860, 620), Palette.Panel);
                window._winVariant = Heading(card.Transform, "WinVariant", "STREAM WON!", Palette.Gold);
                window._loseVariant = Heading(card.Transform, "LoseVariant", "NICE TRY!", Palette.Pink);
                window._levelText = Line(card.Transform, "LevelText", 40);
                window._rewardText = Line(card.Transform, "RewardText", -120);
                window._rewardText.Color = Palette.Gold;
                window._continueButton = PrimaryButton(
                    root.Transform,
                    "CONTINUE",
                    MainButtonCentre,
                    Palette.Green
                );
                return root;
            }
        );

    private static Template Shop() =>
        new(
            nameof(UIPShop),
            () =>
            {
                var root = Screen(nameof(UIPShop));
                root.AddComponent<UIPShop>();
                return root;
            }
        );

    private static Template RoundProgress() =>
        new(
            nameof(UIPRoundProgress),
            () =>
            {
                var root = Screen(nameof(UIPRoundProgress));
                var panel = root.AddComponent<UIPRoundProgress>();
                var bar = Card(root.Transform, "Bar", new(540, 225), new(700, 60), Palette.Panel);
                var fill = new SceneObject("Fill", bar.Transform, rect: true);
                fill.RectTransform!.Stretch(inset: 8);
                panel._fillImage = fill.AddComponent<Image>();
                panel._fillImage.Color = Palette.Cyan;
                panel._fillImage.Type = ImageType.Filled;
                panel._progressText = Label(bar.Transform, "", 36);
                return root;
            }
        );

    private static SceneObject Heading(Transform card, string name, string value, Color color)
    {
        var text = Line(card, name, 200);
        text.Value = value;
        text.Color = color;
        text.FontSize = 84;
        return text.SceneObject;
    }

    private static Text Line(Transform card, string name, float y)
    {
        var obj = new SceneObject(name, card, rect: true);
        obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(800, 120));
        var text = obj.AddComponent<Text>();
        text.FontSize = 64;
        text.Color = Palette.Paper;
        return text;
    }
}
