using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Gui.Controllers;
using Vorlane7.Gui.Scrolling;
using Vorlane7.Gui.Tabs;
using Vorlane7.Gui.Toasts;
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

    /// <summary>A shop card with three tabs: the second chosen, the third locked.</summary>
    public static SceneObject Tabs()
    {
        var root = Backdrop("TabsShowcase");
        var card = new SceneObject("Card", root.Transform, rect: true);
        card.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(900, 900));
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
        var body = new SceneObject("Body", card.Transform, rect: true);
        body.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(780, 560));
        pages.Body = WidgetLook.Caption(body, "", 46, WidgetStyle.BodyColour, Alignment.Center);
        new SceneObject("Effects").AddComponent<GuiEffect>();
        tabs.Init(1);
        tabs._tabCallbacks![2].Tab!.Enabled = false;
        return root;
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

    /// <summary>The body under the showcase's tabs; each tab calls one of these by name.</summary>
    public sealed class ShowcasePages : Component
    {
        public Text? Body;

        public void ShowItems() => Show("Lamps, plants and a comfy chair for the room.");

        private void ShowSkins() => Show("New paper rolls and paint guns to wear.");

        private void ShowGifts() => Show("Gifts from the chat arrive here.");

        private void Show(string text)
        {
            if (Body is not null)
                Body.Value = text;
        }
    }
}
