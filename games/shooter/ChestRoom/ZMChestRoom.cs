/*
 * Builds the chest room's object tree from code, with no saved layout behind it. Screen hands
 * Build to the pool as a template; Build makes the root, puts a ChestsScreen on it and fills that
 * component's fields as the pieces are made, through out parameters and through two lists that the
 * chest and key builders append to. Each chest carries its own ChestItemUI, button and Animator,
 * and takes its controller from s_controller. The clips in Controller find their targets by child
 * name, so "Lid", "Lock" and "Glow" there must match the names given in DrawChest. Siblings made
 * later are drawn over earlier ones, which makes the order of creation part of the design.
 */
using System.Numerics;
using _Scripts._UI;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Gui;
using Vorlane7.Zestmark.Gui;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The chest room's template for the screen pool: nine violet chests with gold trim in a 3×3
/// grid, the best prize on a card above them, and below, while keys are left, the caption and the
/// key row, or else the buttons that give more keys or leave.
/// </summary>
public static class ZMChestRoom
{
    public const string PickCaption = "PICK A CHEST";
    /// <summary>
    /// The three button captions also serve as object names in Build, so rewording one renames its
    /// button's object too.
    /// </summary>
    public const string MoreKeysCaption = "GET 3 KEYS";
    public const string NoThanksCaption = "NO, THANKS";
    public const string ContinueCaption = "CONTINUE";

    /// <summary>
    /// Three columns and three rows of this size take 840 by 750 before any gaps. Centred on
    /// GridCentre that reaches from about 705 to 1455, clear of the prize card above and the
    /// caption at 1560.
    /// </summary>
    private static readonly Vector2 CellSize = new(280, 250);
    /// <summary>
    /// Must stay within CellSize: 210 by 170 in a cell of 280 by 250 leaves 35 at each side and 40
    /// above and below.
    /// </summary>
    private static readonly Vector2 ChestSize = new(210, 170);
    /// <summary>
    /// Taken out of the chest's height, not added to it: the body gets the remaining 170 - 62 =
    /// 108.
    /// </summary>
    private const float LidHeight = 62;
    private const float KeySize = 132;
    private const float PreviewSize = 170;
    private const float GridCentre = 1080;

    private static readonly Color Wood = Color.Lerp(Palette.Violet, Palette.Ink, 0.25f);
    private static readonly Color LidWood = Palette.Violet;
    private static readonly Color Trim = Palette.Gold;
    private static readonly Color DimKey = new(0.32f, 0.3f, 0.42f, 0.9f);

    /// <summary>The template, named after the screen as the pool looks it up.</summary>
    public static global::Glowdeck.Engine.Template Screen() =>
        new(GuiFactory.TemplateName(typeof(ChestsScreen)), Build);

    /// <summary>
    /// Wires the screen while building it. A field that ChestsScreen reads has to be assigned here
    /// or in a builder called from here.
    /// </summary>
    private static SceneObject Build()
    {
        var root = new SceneObject(nameof(ChestsScreen), rect: true);
        root.RectTransform!.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        var screen = root.AddComponent<ChestsScreen>();
        screen.m_CanvasGroup = group;
        screen.moneyPreview = Icons.Get(Icon.Coin);

        var backdrop = new SceneObject("Background", root.Transform, rect: true);
        backdrop.RectTransform!.Stretch();
        backdrop.AddComponent<Image>().Color = Palette.Ink;
        var glow = new SceneObject("Glow", root.Transform, rect: true);
        glow.CentredAt(540, GridCentre).Sized(new Vector2(1300, 1300));
        var light = glow.AddComponent<Image>();
        light.Sprite = WidgetSprites.Glow;
        light.Color = Palette.Violet.WithAlpha(0.35f);
        light.TakesPointer = false;

        // ChestGrid and KeyRow add to the lists they are given and do not replace them, so the
        // screen's lists must exist by now. The key row (1690, 132 high, so 1624 to 1756) shares
        // its strip with the two green buttons at 1610 and 1650; moving one of them means checking
        // which are shown together.
        root.Holding(
            ZMScreens.MoneyBand(out screen.moneyText),
            Heading("CHEST ROOM", outlined: true).CentredAt(540, 240),
            BestPrize(out screen.bestRewardPreview).CentredAt(540, 440),
            ChestGrid(screen.chestUIs).CentredAt(540, GridCentre),
            Heading(out _, PickCaption).Named("Caption", out screen.chooseChestLabel).CentredAt(540, 1560),
            KeyRow(screen.keys).Named("Keys", out screen.keysParent).CentredAt(540, 1690),
            PrimaryButton(MoreKeysCaption, out screen.adButton, ButtonTone.Green)
                .Named(MoreKeysCaption)
                .CentredAt(540, 1610),
            SecondaryButton(NoThanksCaption, out screen.noButton).Named(NoThanksCaption).CentredAt(540, 1790),
            PrimaryButton(ContinueCaption, out screen.continueBtn, ButtonTone.Green)
                .Named(ContinueCaption)
                .CentredAt(540, 1650)
        );
        // The screen starts in its picking state, with caption and keys showing. These buttons
        // stand in the same area and would cover the keys if left active.
        foreach (var button in new[] { screen.adButton, screen.noButton, screen.continueBtn })
            button!.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Hands back the inner picture, not the round plate behind it, so a new prize sprite leaves
    /// the plate alone. The picture is inset by 18 on each side, which leaves 134 of the frame's
    /// 170.
    /// </summary>
    private static SceneObject BestPrize(out Image preview)
    {
        var frame = new SceneObject("Preview", rect: true);
        frame.RectTransform!.SizeDelta = new Vector2(PreviewSize, PreviewSize);
        var plate = frame.AddComponent<Image>();
        plate.Sprite = WidgetSprites.Circle;
        plate.Color = Palette.Panel;
        frame.AddComponent<LayoutElement>().PreferredWidth = PreviewSize;
        frame.GetComponent<LayoutElement>()!.PreferredHeight = PreviewSize;
        var picture = new SceneObject("Picture", frame.Transform, rect: true);
        picture.RectTransform!.Stretch(18);
        preview = picture.AddComponent<Image>();
        preview.PreserveAspect = true;
        preview.TakesPointer = false;

        var words = Column(
            Label(out _, "BEST PRIZE", WidgetStyle.BodySize, WidgetStyle.BodyColour),
            Label(out _, "in one chest", WidgetStyle.MinTextSize + 4, WidgetStyle.BodyColour)
        );
        // Keeps both captions on one line when the row shares its width between words and picture.
        foreach (var text in words.GetComponentsInChildren<Text>())
            text.WordWrap = false;
        return Card(new Vector2(720, 250), Row(40, words, frame));
    }

    private static SceneObject ChestGrid(List<ChestItemUI> chests)
    {
        // The list and the grid are filled in the same order, so a chest's place in the list is
        // also its cell index.
        var cells = new SceneObject[ChestsScreen.ChestCount];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = Chest(i, chests);
        return Grid(CellSize, 3, cells);
    }

    /// <summary>A chest over the plate its prize shows on once it has opened.</summary>
    private static SceneObject Chest(int index, List<ChestItemUI> chests)
    {
        var cell = new SceneObject($"Chest {index + 1}", rect: true);
        cell.RectTransform!.SizeDelta = CellSize;
        var item = cell.AddComponent<ChestItemUI>();
        chests.Add(item);

        var plate = Fill(cell, "Plate", WidgetSprites.Card, Palette.Panel, inset: 8);
        plate.Type = ImageType.Sliced;
        plate.TakesPointer = false;

        // The money prize is a column of coin and amount, made without a parent first and then
        // centred in the cell as one piece.
        var coin = Node("Coin", new Vector2(110, 110));
        var coinSize = coin.AddComponent<LayoutElement>();
        coinSize.PreferredWidth = coinSize.PreferredHeight = 110;
        coin.AddComponent<Image>().Sprite = Icons.Get(Icon.Coin);
        coin.GetComponent<Image>()!.PreserveAspect = true;
        var amount = Label(out item.rewardAmount!, "0", 56, WidgetStyle.AmountColour, outlined: true);
        item.rewardAmount.WordWrap = false;
        var money = Column(4, coin, amount).Named("Money", out item.moneyReward);
        money.CentredIn(cell);
        // Both prize views, money and skin, start inactive, so a shut chest has nothing but the
        // plate behind it.
        money.SetActive(false);

        var skin = new SceneObject("Skin", cell.Transform, rect: true);
        skin.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 180));
        item.skinReward = skin.AddComponent<Image>();
        item.skinReward.PreserveAspect = true;
        item.skinReward.TakesPointer = false;
        skin.SetActive(false);

        // Made last so that the chest is drawn over the plate and both prize views. The button's
        // rectangle fills the whole cell, while its Face is the smaller drawing.
        var locked = new SceneObject("LockedButton", cell.Transform, rect: true);
        locked.RectTransform!.Stretch();
        item.LockedButton = locked.AddComponent<Button>();
        var drawing = new SceneObject("Chest", locked.Transform, rect: true);
        drawing.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -6), ChestSize);
        item.LockedButton.Face = drawing;
        item.LockedButton.PressDepth = WidgetSprites.ButtonSink;
        DrawChest(drawing);
        // The Animator has to sit on the direct parent of the lid, lock and glow, because the
        // clips name them without a longer path.
        item.animator = drawing.AddComponent<Animator>();
        item.animator.Controller = s_controller.Value;
        return cell;
    }

    /// <summary>A box with a gold band and lock, and a lid hinged on its left edge.</summary>
    private static void DrawChest(SceneObject chest)
    {
        // First child, so it shines from behind the box. At 330 it is wider than the 210 chest and
        // shows around it; it stays off until the Open clip switches it on.
        var glow = Part(chest, "Glow", new Vector2(330, 330), new Vector2(0, 40));
        var halo = glow.AddComponent<Image>();
        halo.Sprite = WidgetSprites.Halo;
        halo.Color = Trim.WithAlpha(0.9f);
        halo.TakesPointer = false;
        glow.SetActive(false);

        float bodyHeight = ChestSize.Y - LidHeight;
        // Shifted down by half the lid's height: 108 high and centred at -31, the body spans -85
        // to 23 in a chest that spans -85 to 85, which leaves the top 62 for the lid.
        var body = Part(chest, "Body", new Vector2(ChestSize.X, bodyHeight), new Vector2(0, -LidHeight / 2));
        Rounded(body, Wood);
        Straps(body, bodyHeight);

        // The lid turns about its bottom-left corner, so that it swings up and open to the right.
        var lid = new SceneObject("Lid", chest.Transform, rect: true);
        lid.RectTransform!.Place(
            new Vector2(0, 1),
            new Vector2(-6, 0),
            new Vector2(ChestSize.X + 12, LidHeight),
            new Vector2(0, 1)
        );
        // Rotation turns about the pivot, so it moves to the hinge corner. The position must then
        // be set again for the new pivot: 62 below the chest's top edge, where the lid's lower
        // edge meets the body. The lid overhangs the body by 6 on each side.
        lid.RectTransform.Pivot = new Vector2(0, 0);
        lid.RectTransform.AnchoredPosition = new Vector2(-6, -LidHeight);
        // The Shut and Open clips set this group's alpha, which fades the lid together with its
        // straps and rim.
        lid.AddComponent<CanvasGroup>().BlocksPointer = false;
        Rounded(lid, LidWood);
        Straps(lid, LidHeight);
        var rim = Part(lid, "Rim", new Vector2(ChestSize.X + 12, 14), Vector2.Zero);
        // Replaces the centred placing that Part gave: anchored to the lid's lower edge and raised
        // by 7, half its height of 14, so the rim ends flush with that edge.
        rim.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 7), new Vector2(ChestSize.X + 12, 14));
        Rounded(rim, Trim);

        // A child of the chest and not of the lid, so it does not swing with it; made after the
        // lid, so it lies on top. Its centre is at 85 - 62 - 4 = 19, just under the seam at 23,
        // and the plate straddles both halves.
        var lockPlate = Part(
            chest,
            "Lock",
            new Vector2(64, 64),
            new Vector2(0, ChestSize.Y / 2 - LidHeight - 4)
        );
        var disc = lockPlate.AddComponent<Image>();
        disc.Sprite = WidgetSprites.Circle;
        disc.Color = Trim;
        var keyhole = Part(lockPlate, "Icon", new Vector2(40, 40), Vector2.Zero);
        var glyph = keyhole.AddComponent<Image>();
        glyph.Sprite = Icons.GetPlain(Icon.Lock);
        glyph.Color = Palette.Ink;
        glyph.PreserveAspect = true;
    }

    /// <summary>Two upright gold straps, a third of the way in from each side.</summary>
    private static void Straps(SceneObject part, float height)
    {
        // Offsets run from the part's centre: 210 / 3 puts the straps at -70 and 70. The lid is
        // wider than the body but has the same centre, so the straps of both line up while it is
        // shut.
        foreach (float x in new[] { -ChestSize.X / 3, ChestSize.X / 3 })
            Rounded(Part(part, "Strap", new Vector2(20, height), new Vector2(x, 0)), Trim.Shade(-0.12f));
    }

    private static SceneObject KeyRow(List<Toggle> keys)
    {
        var icons = new SceneObject[ChestsScreen.KeysPerRound];
        for (int i = 0; i < icons.Length; i++)
        {
            var slot = Node($"Key {i + 1}", new Vector2(KeySize, KeySize));
            var element = slot.AddComponent<LayoutElement>();
            // Minimum and preferred size are equal, so a tight row does not squeeze the keys.
            element.PreferredWidth = element.MinWidth = KeySize;
            element.PreferredHeight = element.MinHeight = KeySize;
            // The dim key stays in place underneath; "Lit" lies over it and is what the toggle
            // shows or hides.
            var empty = Fill(slot, "Empty", Icons.GetPlain(Icon.Key), DimKey);
            empty.PreserveAspect = true;
            var lit = new SceneObject("Lit", slot.Transform, rect: true);
            lit.RectTransform!.Stretch();
            // The negative inset lets the halo spill 24 past the slot on each side, 180 across in
            // place of 132.
            var shine = Fill(lit, "Shine", WidgetSprites.Halo, Trim.WithAlpha(0.55f), inset: -24);
            shine.TakesPointer = false;
            Fill(lit, "Key", Icons.GetPlain(Icon.Key), Trim).PreserveAspect = true;
            var toggle = slot.AddComponent<Toggle>();
            toggle.Checkmark = lit;
            // The keys only show how many are left: switched off, a tap changes nothing, and
            // unlike a control out of reach they keep their colours.
            toggle.Enabled = false;
            lit.SetActive(false);
            keys.Add(toggle);
            icons[i] = slot;
        }
        return Row(36, icons);
    }

    /// <summary>
    /// Holds Controller as a factory, so the chests share this holder's value and do not call
    /// Controller themselves.
    /// </summary>
    private static readonly RunLocal<AnimatorController> s_controller = new(Controller);

    /// <summary>Shut; a wiggle of the lid on "idle"; on "open" the lock drops, the lid swings open and fades, and a gold light swells.</summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("zm chest")
            .AddTrigger(ChestItemUI.IdleTrigger)
            .AddTrigger(ChestItemUI.OpenTrigger);
        // Single keys at time 0 that restore what the other clips change, except the glow's scale,
        // which Open sets itself on the frame it lights up.
        var shut = controller.AddState(
            ChestItemUI.ShutState,
            new Clip(ChestItemUI.ShutState, 0.1f)
                .LocalRotation("Lid", (0, Vector3.Zero))
                .LocalScale("Lock", (0, Vector3.One))
                .GroupAlpha("Lid", (0, 1f))
                .Active("Glow", (0, false))
        );
        // Tilts the lid by 9 degrees and then by 6, with a swell of the lock. Lid and lock are
        // back at rest by 0.42, before the clip ends at 0.6, so the return to Shut does not jump.
        var idle = controller.AddState(
            "Idle",
            new Clip("Idle", 0.6f)
                .LocalRotation(
                    "Lid",
                    (0, Vector3.Zero),
                    (0.1f, new Vector3(0, 0, 9)),
                    (0.2f, Vector3.Zero),
                    (0.3f, new Vector3(0, 0, 6)),
                    (0.42f, Vector3.Zero)
                )
                .LocalScale(
                    "Lock",
                    (0, Vector3.One),
                    (0.15f, new Vector3(1.18f, 1.18f, 1)),
                    (0.35f, Vector3.One)
                )
        );
        // The length comes from ChestsScreen, so the screen's timing and the clip agree; the last
        // key is at 0.6, and a shorter length would cut off the fade. The repeated zero at 0.12
        // holds the lid still while the lock swells. The lid then overshoots to 48 degrees and
        // settles at 38.
        var open = controller.AddState(
            "Open",
            new Clip("Open", (float)ChestsScreen.OpenSeconds.TotalSeconds)
                .LocalScale(
                    "Lock",
                    (0, Vector3.One),
                    (0.08f, new Vector3(1.3f, 1.3f, 1)),
                    (0.2f, Vector3.Zero)
                )
                .LocalRotation(
                    "Lid",
                    (0, Vector3.Zero),
                    (0.12f, Vector3.Zero),
                    (0.3f, new Vector3(0, 0, 48)),
                    (0.4f, new Vector3(0, 0, 38))
                )
                .GroupAlpha("Lid", (0, 1f), (0.35f, 1f), (0.6f, 0f))
                .Active("Glow", (0, false), (0.12f, true))
                .LocalScale("Glow", (0.12f, new Vector3(0.3f, 0.3f, 1)), (0.45f, new Vector3(1.1f, 1.1f, 1)))
        );
        shut.AddTransition(idle).When(Condition.Trigger(ChestItemUI.IdleTrigger));
        idle.AddTransition(shut).AfterExitTime();
        shut.AddTransition(open).When(Condition.Trigger(ChestItemUI.OpenTrigger));
        // Lets a chest open in the middle of a wiggle without waiting for it to end. No transition
        // leaves Open, so neither trigger can shut a chest again.
        idle.AddTransition(open).When(Condition.Trigger(ChestItemUI.OpenTrigger));
        return controller;
    }

    // ---- small builders ----------------------------------------------------------------

    private static SceneObject Named(this SceneObject obj, string name, out SceneObject? named)
    {
        // Passes the object out for a screen field and also returns it, so a call can sit inside
        // the argument list of Holding.
        named = obj.Named(name);
        return obj;
    }

    private static void CentredIn(this SceneObject obj, SceneObject parent)
    {
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = obj.RectTransform!;
        // Place sets the size as well, so the current one is handed back to it; the object should
        // have its size before this call.
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, rect.SizeDelta);
    }

    private static SceneObject Node(string name, Vector2 size)
    {
        // Has no parent yet: the caller hands it to a row or column, which takes it in.
        var obj = new SceneObject(name, rect: true);
        obj.RectTransform!.SizeDelta = size;
        return obj;
    }

    private static SceneObject Part(SceneObject parent, string name, Vector2 size, Vector2 offset)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        // The offset runs from the parent's centre to the part's centre, with positive y upwards.
        obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), offset, size);
        return obj;
    }

    private static Image Fill(SceneObject parent, string name, Sprite? sprite, Color colour, float inset = 0)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        // A positive inset shrinks the image inside its parent, a negative one lets it reach
        // beyond.
        obj.RectTransform!.Stretch(inset);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        return image;
    }

    private static void Rounded(SceneObject obj, Color colour)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = WidgetSprites.Card;
        // Slicing keeps the corners of the card sprite in shape on pieces as different as a
        // 20-wide strap and the 210-wide body.
        image.Type = ImageType.Sliced;
        image.Color = colour;
    }
}
