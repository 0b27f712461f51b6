using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Gui.Controllers;
using Vorlane7.Gui.Controllers.Elements;
using Vorlane7.Gui.Scrolling;
using Vorlane7.Gui.Tabs;
using Vorlane7.Gui.Toasts;
using Vorlane7.Utils.Desaturate;
using Vorlane7.Utils.GuiEffect;

namespace Vorlane7.Gui.Looks;

/// <summary>
/// The kit's toasts, tabs and list as a player would meet them, each on a screen of its own, for
/// pictures. Build one in a running engine, let it play a second before taking the picture, and
/// destroy what it returns afterwards.
/// </summary>
public static class KitShowcase
{
    public const int ShowcaseOrder = 1000;

    /// <summary>Three toast lines stacked over a screen, and the connection pill under them.</summary>
    public static SceneObject Toasts()
    {
        var root = Backdrop("ToastShowcase");
        var screen = ToastTemplates.Screen().Instantiate(root.Transform).GetComponent<ScreenMessage>()!;
        screen.ShowConnection(true, "Connecting...");
        screen.ShowMessage("nightowl joined the stream");
        screen.ShowWarning("Low on paint!", -1);
        screen.ShowMessage("Gift skin unlocked");
        return root;
    }

    /// <summary>
    /// A shop card with three tabs over a page of three offers and its line: the second tab
    /// chosen, the third locked, with a lock that its greying leaves bright.
    /// </summary>
    public static SceneObject Tabs()
    {
        var root = Backdrop("TabsShowcase");
        var card = new SceneObject("Card", root.Transform, rect: true);
        card.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(900, 780));
        WidgetLook.RaisedPanel(card, WidgetStyle.CardColour);
        var pages = card.AddComponent<ShowcasePages>();
        var row = DialogTabsTemplate.Create(
            820,
            new[] { "ITEMS", "SKINS", "GIFTS" },
            out var tabs,
            pages,
            new[] { nameof(ShowcasePages.ShowItems), "ShowSkins", "ShowGifts" }
        );
        row.Transform.SetParent(card.Transform, worldPositionStays: false);
        row.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -40), row.RectTransform.SizeDelta);

        var offers = new SceneObject[ShowcasePages.Offers];
        pages.Pictures = new Image[offers.Length];
        pages.Prices = new Text[offers.Length];
        for (int i = 0; i < offers.Length; i++)
            offers[i] = Offer(out pages.Pictures[i], out pages.Prices[i]);
        var shelf = Kit.Row(30, offers).Named("Offers");
        shelf.Transform.SetParent(card.Transform, worldPositionStays: false);
        shelf.Pinned(new Vector2(0.5f, 1), new Vector2(0, -220));
        var line = new SceneObject("Line", card.Transform, rect: true);
        line.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(780, 140));
        pages.Body = WidgetLook.Caption(line, "", 46, WidgetStyle.BodyColour, Alignment.Center);

        new SceneObject("Effects").AddComponent<GuiEffect>();
        tabs.Init(1);
        var gifts = tabs._tabCallbacks![2].Tab!;
        LockOn(gifts);
        gifts.Enabled = false;
        return root;
    }

    /// <summary>One offer of a page: a tile with the thing's icon over its price.</summary>
    private static SceneObject Offer(out Image icon, out Text price)
    {
        var tile = new SceneObject("Offer", rect: true);
        var size = new Vector2(240, 300);
        var element = tile.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
        tile.RectTransform!.SizeDelta = size;
        WidgetLook.Panel(tile, Palette.Ink.WithAlpha(0.55f)).TakesPointer = false;
        var picture = WidgetLook.Part(
            tile.Transform,
            "Icon",
            new Vector2(0.5f, 1),
            new(0, -36),
            new(150, 150)
        );
        icon = picture.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.TakesPointer = false;
        var pill = Kit.Pill(Icon.Coin, "0", out price);
        pill.Transform.SetParent(tile.Transform, worldPositionStays: false);
        pill.Pinned(new Vector2(0.5f, 0), new Vector2(0, 28));
        return tile;
    }

    /// <summary>
    /// A lock before the locked tab's caption, kept out of the tab's greying so that the tab
    /// still says why it cannot be chosen.
    /// </summary>
    private static void LockOn(DialogTab tab)
    {
        if (tab._deselectedView is not { } view)
            return;
        // The caption moves over a little to make room for the lock.
        if (view.GetComponentInChildren<Text>() is { } caption)
            caption.SceneObject.RectTransform!.AnchoredPosition = new Vector2(22, 0);
        var mark = WidgetLook.Part(view.Transform, "Lock", new Vector2(0, 0.5f), new(36, 0), new(50, 50));
        mark.AddComponent<SkipDesaturate>();
        var image = mark.AddComponent<Image>();
        image.Sprite = Icons.Get(Icon.Lock);
        image.PreserveAspect = true;
        image.TakesPointer = false;
    }

    /// <summary>A long chat log in a list, scrolled some way down, its bar showing where.</summary>
    public static SceneObject Carousel() => Carousel(out _);

    public static SceneObject Carousel(out Carousel<string> carousel)
    {
        var root = Backdrop("CarouselShowcase");
        var list = CarouselTemplates.VerticalList(new Vector2(900, 1300), out var scroller);
        list.Transform.SetParent(root.Transform, worldPositionStays: false);
        list.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), list.RectTransform.SizeDelta);
        string[] names = { "nightowl", "pixelpaw", "mossy", "quillfox", "zestfan", "hopper" };
        string[] lines = { "that jump!", "gg", "paint them all", "so cosy", "one more round", "wow" };
        var data = Enumerable
            .Range(1, 60)
            .Select(i => $"{names[i % names.Length]}: {lines[i * 7 % lines.Length]} #{i}")
            .ToList();
        carousel = new Carousel<string>(scroller, new TextRow.Factory(), null, null, 1);
        carousel.Init(data, false, null, 12);
        return root;
    }

    private static SceneObject Backdrop(string name)
    {
        var root = new SceneObject(name, rect: true);
        // Over whatever the game shows, so that a picture can be taken in the middle of a run.
        root.AddComponent<Canvas>().SortingOrder = ShowcaseOrder;
        var sheet = new SceneObject("Sheet", root.Transform, rect: true);
        sheet.RectTransform!.Stretch();
        sheet.AddComponent<Image>().Color = Palette.Ink;
        var title = new SceneObject("Title", root.Transform, rect: true);
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1000, 90));
        WidgetLook.Caption(title, "GLOWDECK", 64, Palette.Gold, Alignment.Center);
        return root;
    }

    /// <summary>The page under the showcase's tabs; each tab calls one of these by name.</summary>
    public sealed class ShowcasePages : Component
    {
        public const int Offers = 3;

        public Text? Body;
        public Image[] Pictures = [];
        public Text[] Prices = [];

        /// <summary>Each tab's line and its offers: an icon and a price.</summary>
        private static readonly (string Line, (Icon Icon, string Price)[] Offers)[] s_pages =
        [
            (
                "Lamps, plants and a comfy chair for the room.",
                [(Icon.Speaker, "120"), (Icon.Chat, "250"), (Icon.Bag, "400")]
            ),
            (
                "New paper rolls and paint guns to wear.",
                [(Icon.Heart, "300"), (Icon.Star, "500"), (Icon.Key, "750")]
            ),
            (
                "Gifts from the chat arrive here.",
                [(Icon.Heart, "FREE"), (Icon.Chat, "FREE"), (Icon.Star, "FREE")]
            ),
        ];

        public void ShowItems() => Show(s_pages[0]);

        private void ShowSkins() => Show(s_pages[1]);

        private void ShowGifts() => Show(s_pages[2]);

        private void Show((string Line, (Icon Icon, string Price)[] Offers) page)
        {
            var (text, offers) = page;
            if (Body is not null)
                Body.Value = text;
            for (int i = 0; i < Math.Min(offers.Length, Pictures.Length); i++)
            {
                Pictures[i].Sprite = Icons.Get(offers[i].Icon);
                Prices[i].Value = offers[i].Price;
            }
        }
    }
}
