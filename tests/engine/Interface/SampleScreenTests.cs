/*
 * Builds one busy screen from sprites, sliced and filled images, text, a grid and buttons, then
 * checks chosen pixels of its painted picture. Build makes the objects under a canvas and returns
 * handles to those the tests need, and PillButton assembles each button from a lip, a face and a
 * label. A test creates its engine, calls Build, steps the engine so there is a draw list, and
 * paints that list with Ui.Snapshot. Positions are in a 1080 by 1920 reference space with y up, so
 * moving an element can mean moving the sampled points too.
 */
using System.Numerics;
using Glowdeck.Engine;
using SkiaSharp;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

/// <summary>A screen with every kind of element, painted to a picture and checked pixel by pixel.</summary>
public sealed class SampleScreenTests
{
    /// <summary>
    /// The fields start as null and are filled in by Build, so use an instance only once Build has
    /// returned it.
    /// </summary>
    private sealed class Screen
    {
        public Button Pressed = null!;
        public Button Disabled = null!;
        public Image PressedFace = null!;
        public Text Heading = null!;
    }

    private static Screen Build()
    {
        var s = new Screen();
        var pill = Ui.RoundedSprite(96, 40);
        var card = Ui.RoundedSprite(96, 36);
        var circle = Ui.CircleSprite(64);
        var canvas = Ui.Canvas();
        var root = canvas.Transform;

        // A sky-like backdrop standing in for the 3-D scene behind.
        var sky = Ui.Box(root, "sky", 0, 0, 1080, 1920, Color.Hex("#3A2F6B"));
        sky.SceneObject.RectTransform!.Stretch();

        var cardImage = Ui.Box(root, "card", 60, 900, 960, 900, Color.Hex("#FFF6E8"));
        cardImage.Sprite = card;
        cardImage.Type = ImageType.Sliced;
        var cardRect = cardImage.SceneObject.Transform;

        var heading = new SceneObject("heading", cardRect, rect: true);
        // Anchor and pivot are both the top centre, so the y position is the gap below the card's
        // top edge. The card's top is 900 + 900 = 1800, which puts the heading's top at 1760; the
        // small-screen test relies on that number.
        heading.RectTransform!.Place(
            new Vector2(0.5f, 1),
            new Vector2(0, -40),
            new Vector2(880, 90),
            new Vector2(0.5f, 1)
        );
        s.Heading = heading.AddComponent<Text>();
        s.Heading.Value = "Tonight's Deck";
        s.Heading.FontSize = 72;
        s.Heading.Color = Color.Hex("#2B1E4F");

        var body = new SceneObject("body", cardRect, rect: true);
        // Hangs from the card's top like the heading: it runs from 1800 - 160 = 1640 down to 1340,
        // just above the grid, whose top is 900 + 40 + 380 = 1320.
        body.RectTransform!.Place(
            new Vector2(0.5f, 1),
            new Vector2(0, -160),
            new Vector2(860, 300),
            new Vector2(0.5f, 1)
        );
        var text = body.AddComponent<Text>();
        text.Value =
            "<color=#E0457B>nightowl</color> sent a gift! Chat voted for the <color=#2E9BD6>blue</color> card, and the deck shuffles itself again.";
        text.FontSize = 40;
        text.Weight = FontWeight.SemiBold;
        text.Alignment = Alignment.TopLeft;
        text.Color = Color.Hex("#3B3355");

        var grid = Ui.Rect(cardRect, "grid", new Vector2(0, 0), new Vector2(50, 40), new Vector2(860, 380));
        grid.RectTransform!.Pivot = Vector2.Zero;
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(160, 160);
        layout.Spacing = new Vector2(20, 20);
        // Eight icons in five columns make one row of five and one of three.
        layout.ColumnCount = 5;
        layout.ChildAlignment = Alignment.Center;
        string[] colours =
        {
            "#E0457B",
            "#2E9BD6",
            "#F2B134",
            "#4CC38A",
            "#9A6BFF",
            "#FF7A45",
            "#36C2C2",
            "#C8489E",
        };
        foreach (var c in colours)
        {
            var icon = new SceneObject("icon", grid.Transform, rect: true).AddComponent<Image>();
            // The circle is white, so one sprite serves every icon and the ring, each tinted by
            // its own colour.
            icon.Sprite = circle;
            icon.Color = Color.Hex(c);
        }

        // Spans y 760 to 860, between the upper buttons' top at 570 and the card's bottom at 900.
        // The strip just above the buttons must stay empty, since a test samples the sky there.
        var label = Ui.Rect(
            root,
            "outlined",
            new Vector2(0.5f, 0),
            new Vector2(0, 760),
            new Vector2(1000, 100)
        );
        var outlined = label.AddComponent<Text>();
        outlined.Value = "+250 GLOW";
        outlined.FontSize = 84;
        outlined.Color = Color.Hex("#FFE066");
        outlined.OutlineColor = Color.Hex("#1B1533");
        outlined.OutlineWidth = 6;

        s.Pressed = PillButton(root, pill, "Pressed", 60, 420);
        s.PressedFace = s.Pressed.Face!.GetComponent<Image>()!;
        var normal = PillButton(root, pill, "Play", 560, 420);
        s.Disabled = PillButton(root, pill, "Locked", 60, 220);
        s.Disabled.Interactable = false;
        _ = normal;

        var ring = Ui.Box(root, "ring", 640, 130, 260, 260, Color.Hex("#4CC38A"));
        ring.Sprite = circle;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        // Covers 0.7 of a full turn, or 252 degrees, starting from the top.
        ring.FillAmount = 0.7f;

        var small = Ui.Rect(root, "small", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1000, 60));
        var smallText = small.AddComponent<Text>();
        smallText.Value = "Smallest label at thirty pixels";
        smallText.FontSize = 30;
        smallText.Color = Color.White;
        return s;
    }

    /// <summary>A pill with a darker lip beneath; pressing sinks the face onto the lip.</summary>
    private static Button PillButton(Transform parent, Sprite pill, string caption, float x, float y)
    {
        // The face and the lip are each 150 - 14 = 136 high. The lip sits at the bottom of the
        // root and the face at its top, so 14 units of lip show at rest. PressDepth uses the same
        // constant, so a pressed face covers the lip exactly; change them together.
        const float lipHeight = 14;
        var root = Ui.Rect(parent, caption, Vector2.Zero, new Vector2(x, y), new Vector2(460, 150));
        // With the pivot at the bottom left, (x, y) is the button's lower-left corner.
        root.RectTransform!.Pivot = Vector2.Zero;
        var button = root.AddComponent<Button>();

        var lip = Ui.Rect(
            root.Transform,
            "lip",
            Vector2.Zero,
            Vector2.Zero,
            new Vector2(460, 150 - lipHeight)
        );
        var lipImage = lip.AddComponent<Image>();
        lipImage.Sprite = pill;
        lipImage.Type = ImageType.Sliced;
        lipImage.Color = Color.Hex("#B0306A");

        // Made after the lip so that it paints over it.
        var faceObj = Ui.Rect(
            root.Transform,
            "face",
            new Vector2(0, 1),
            Vector2.Zero,
            new Vector2(460, 150 - lipHeight)
        );
        var face = faceObj.AddComponent<Image>();
        face.Sprite = pill;
        face.Type = ImageType.Sliced;
        face.Color = Color.Hex("#FF5C9A");
        var labelObj = new SceneObject("label", faceObj.Transform, rect: true);
        labelObj.RectTransform!.Stretch();
        var label = labelObj.AddComponent<Text>();
        label.Value = caption;
        label.FontSize = 56;
        label.Color = Color.White;
        button.Face = faceObj;
        button.PressDepth = lipHeight;
        return button;
    }

    [Fact]
    public void The_sample_screen_paints_crisp_upright_and_in_its_states()
    {
        using var engine = new GameEngine();
        var s = Build();
        engine.Step();
        // Press and hold the first button so it draws pressed.
        engine.Pointer.QueueDown(new Vector2(290, 495));
        engine.Step();
        Assert.True(s.Pressed.IsPressed);

        using var bitmap = Ui.Snapshot(engine);
        UiSnapshot.Save(bitmap, "sample-screen");

        // y up: the card sits in the upper half, so its cream fill is near the top of the picture.
        Assert.Equal(new SKColor(0xFF, 0xF6, 0xE8), UiSnapshot.At(bitmap, 1005, 1000));
        Assert.Equal(new SKColor(0x3A, 0x2F, 0x6B), UiSnapshot.At(bitmap, 1005, 600));
        // The disabled button is grey: no channel stands far from the others.
        var locked = UiSnapshot.At(bitmap, 100, 295);
        Assert.InRange(Math.Abs(locked.Red - locked.Blue), 0, 12);
        // The pressed face sank onto its lip: just under the top edge the sky shows through,
        // where the button beside it still shows its face.
        Assert.Equal(new SKColor(0x3A, 0x2F, 0x6B), UiSnapshot.At(bitmap, 290, 563));
        Assert.Equal(new SKColor(0xFF, 0x5C, 0x9A), UiSnapshot.At(bitmap, 790, 563));
    }

    [Fact]
    public void On_a_smaller_screen_the_same_screen_scales_down_whole()
    {
        // 720 / 1080 and 1280 / 1920 are both two thirds, so the layout shrinks evenly on both
        // axes.
        using var engine = new GameEngine(new EngineOptions { ScreenWidth = 720, ScreenHeight = 1280 });
        var s = Build();
        engine.Step();
        using var bitmap = Ui.Snapshot(engine);
        UiSnapshot.Save(bitmap, "sample-screen-720");

        // Two thirds of every reference position.
        Assert.Equal(new SKColor(0xFF, 0xF6, 0xE8), UiSnapshot.At(bitmap, 1005 * 2 / 3f, 1000 * 2 / 3f));
        var heading = s.Heading.Rect.WorldRect;
        Assert.Equal(880 * 2 / 3f, heading.Width, 1);
        // The heading's top edge is at 1760 in reference units, which gives about 1173.3 here.
        Assert.Equal((1800 - 40) * 2 / 3f, heading.YMax, 1);
    }
}
