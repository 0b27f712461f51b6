using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.UI;

namespace Vorlane7.Glowdeck.Content;

/// <summary>
/// The chat in the main scene: its manager among the others, and its own canvas at the lower
/// left, in the room between rounds and over the play field during one.
/// </summary>
public static class ChatView
{
    /// <summary>Beneath a mini-game's own windows, which would otherwise lose their lower buttons to it.</summary>
    public const int SortingOrder = CanvasOrder.RoundOverlay;

    /// <summary>Entries shown before the oldest makes way; one more is seen while it does.</summary>
    public const int MaxShownEntries = 2;

    /// <summary>Below the round-end card and clear of the buttons' band, which begins at 1450.</summary>
    public static readonly ChatPlace BetweenRounds = new(24, 1200, new(860, 244), 1);

    /// <summary>In the band under the play field, faint enough to see the game through.</summary>
    public static readonly ChatPlace DuringRound = new(24, 1470, new(860, 420), 0.72f);

    private const float EntrySpacing = 8;
    private const float AvatarSize = 64;
    private const float Gap = 12;
    private const float TextSize = 32;
    private const float AmountSize = 44;
    private const float CoinSize = 52;
    private const float BubbleCorner = 0.6f;
    private const float DonationRing = 4;
    private static readonly Padding BubblePadding = new(16, 18, 10, 10);
    private static readonly Color BubbleColour = Palette.Ink.WithAlpha(0.8f);
    private static readonly Color DonationRingColour = Palette.Gold;
    private static readonly Color DonationColour = Palette.Panel;

    public static MChat Build(Transform managers)
    {
        var manager = new SceneObject("ChatManager", managers).AddComponent<MChat>();

        var root = new SceneObject("Chat", rect: true) { Layer = Layers.Interface };
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;
        var area = new SceneObject("ChatArea", root.Transform, rect: true);
        // Nothing spills out of the chat's place, whatever the length of the lines.
        area.AddComponent<Mask>();
        var placement = root.AddComponent<UIEChatPlacement>();
        placement._area = area.RectTransform;
        placement._group = group;
        placement._betweenRounds = BetweenRounds;
        placement._duringRound = DuringRound;

        var entries = new SceneObject("Entries", area.Transform, rect: true);
        entries.RectTransform!.Stretch();
        var column = entries.AddComponent<VerticalLayoutGroup>();
        column.Spacing = EntrySpacing;
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ForceExpandWidth = true;
        column.ChildAlignment = Alignment.TopLeft;
        for (int i = 0; i <= MaxShownEntries; i++)
            Entry(entries.Transform, root.RectTransform!);

        var view = area.AddComponent<UIEChat>();
        view._maxShownEntries = MaxShownEntries;
        view._entriesParent = entries.Transform;
        return manager;
    }

    /// <summary>An avatar beside a message bubble or a gold-ringed donation; one of the two shows at a time.</summary>
    public static UIEChatEntry Entry(Transform parent, RectTransform effectsLayer)
    {
        var obj = new SceneObject("ChatEntry", parent, rect: true);
        // It grows in from its avatar's side.
        obj.RectTransform!.Pivot = new Vector2(0, 0.5f);
        var row = obj.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Gap;
        row.ControlChildWidth = row.ControlChildHeight = true;
        row.ChildAlignment = Alignment.TopLeft;
        var entry = obj.AddComponent<UIEChatEntry>();
        entry._scaledPart = obj.Transform;
        entry._effectsLayer = effectsLayer;

        var avatar = Fixed(new SceneObject("Avatar", obj.Transform, rect: true), AvatarSize);
        entry._avatarImage = avatar.AddComponent<Image>();
        entry._avatarImage.PreserveAspect = true;

        var message = Bubble(obj.Transform, "Message", BubbleColour);
        var column = message.AddComponent<VerticalLayoutGroup>();
        column.Padding = BubblePadding;
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ChildAlignment = Alignment.TopLeft;
        entry._messagePart = message;
        entry._messageText = Line(message.Transform, "Text", TextSize, Palette.Paper, wraps: true);

        var donation = Bubble(obj.Transform, "Donation", DonationRingColour);
        var inside = new SceneObject("Inside", donation.Transform, rect: true);
        inside.RectTransform!.Stretch(DonationRing);
        inside.AddComponent<LayoutElement>().IgnoreLayout = true;
        Rounded(inside, DonationColour);
        var line = donation.AddComponent<HorizontalLayoutGroup>();
        line.Padding = BubblePadding;
        line.Spacing = Gap;
        line.ControlChildWidth = line.ControlChildHeight = true;
        line.ChildAlignment = Alignment.Left;
        var coin = Fixed(new SceneObject("Coin", donation.Transform, rect: true), CoinSize);
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = Icons.Get(Icon.Coin);
        coinImage.PreserveAspect = true;
        entry._donationMessageText = Line(donation.Transform, "Text", TextSize, Palette.Paper, wraps: false);
        entry._donationAmountText = Line(
            donation.Transform,
            "Amount",
            AmountSize,
            Palette.Gold,
            wraps: false
        );
        entry._donationAmountText.OutlineColor = Palette.Ink;
        entry._donationAmountText.OutlineWidth = 4;
        entry._donationPart = donation;
        donation.SetActive(false);
        return entry;
    }

    /// <summary>A rounded bubble whose size follows what it holds.</summary>
    private static SceneObject Bubble(Transform parent, string name, Color colour)
    {
        var bubble = new SceneObject(name, parent, rect: true);
        Rounded(bubble, colour);
        return bubble;
    }

    private static void Rounded(SceneObject obj, Color colour)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = WidgetSprites.Card;
        image.Type = ImageType.Sliced;
        image.BorderScale = BubbleCorner;
        image.Color = colour;
    }

    private static Text Line(Transform parent, string name, float size, Color colour, bool wraps)
    {
        var text = new SceneObject(name, parent, rect: true).AddComponent<Text>();
        text.FontSize = size;
        text.Color = colour;
        text.Alignment = Alignment.Left;
        text.WordWrap = wraps;
        return text;
    }

    private static SceneObject Fixed(SceneObject obj, float size)
    {
        var element = obj.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size;
        element.MinHeight = element.PreferredHeight = size;
        element.FlexibleWidth = element.FlexibleHeight = 0;
        return obj;
    }
}
