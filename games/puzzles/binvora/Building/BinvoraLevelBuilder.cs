/*
 * Builds the scene objects of one level from a parsed sheet, inside the factory that Template
 * hands to the engine. Build walks the rows, front row first, and for each cell makes a platform
 * and then its stack, because the stack reads the platform's finished position and tilt. Shelf and
 * row lines follow. Draw makes the mesh objects and Label the text ones, which WorldLabel later
 * moves onto the label layer. The meshes and most materials are shared by all levels from one
 * builder, so changing one at run time shows in each of them; only the row line material is
 * cloned.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Vorlane7.Binvora.Components;
using Vorlane7.Binvora.Infos;

namespace Vorlane7.Binvora.Building;

/// <summary>
/// Turns level sheets into level templates: platforms in their rows, each stack standing on its
/// platform, a label over every item and under every platform, and a line along each row.
/// </summary>
public sealed class BinvoraLevelBuilder
{
    public const float WeightFontSize = 62;
    public const float ProgressFontSize = 46;

    /// <summary>Pixels at 1080x1920: more runs the digits of "5/16" together.</summary>
    public const float ProgressOutline = 1.5f;

    /// <summary>
    /// Applied only to labels without a pill; a platform's label gets its outline from
    /// CustomOutline instead.
    /// </summary>
    public const float WeightOutline = 6;

    private readonly BinvoraLook _look;
    private readonly BinvoraItemShape _shape = new();
    private readonly Mesh _platformTop = MeshShapes.RoundedSlab(BinvoraLayout.PlatformSize, 0.3f, 0.08f, 1);
    /// <summary>
    /// Wider than the slab by 0.14 in x and z, so it sticks out 0.07 on each side as a border.
    /// </summary>
    private readonly Mesh _platformRim = MeshShapes.RoundedSlab(
        BinvoraLayout.PlatformSize with
        {
            X = BinvoraLayout.PlatformSize.X + 0.14f,
            Y = 0.12f,
            Z = BinvoraLayout.PlatformSize.Z + 0.14f,
        },
        0.36f,
        0.04f,
        1
    );
    private readonly Mesh _column = MeshShapes.Cylinder(0.32f, 0.6f, 1, 0.06f);
    private readonly Mesh _shelf = MeshShapes.RoundedSlab(new Vector3(8.4f, 0.44f, 2.9f), 0.4f, 0.12f, 1);
    private readonly Mesh _shelfLeg = MeshShapes.Cylinder(
        0.28f,
        BinvoraLayout.BackRowHeight - 0.1f,
        1,
        0.08f
    );
    /// <summary>
    /// One unit long in x, so that RowLine can use the wanted width directly as the x scale.
    /// </summary>
    private readonly Mesh _rowLine = MeshShapes.RoundedBox(new Vector3(1, 0.05f, 0.09f), 0.025f, 0);

    public BinvoraLevelBuilder(BinvoraLook look) => _look = look;

    /// <summary>
    /// Build is deferred to the factory, but the sheet parsed its table when it was constructed, so
    /// a malformed table fails before this point.
    /// </summary>
    public Template<BinvoraLevel> Template(BinvoraLevelSheet sheet) => new(sheet.Name, () => Build(sheet));

    private SceneObject Build(BinvoraLevelSheet sheet)
    {
        var root = new SceneObject(sheet.Name);
        root.AddComponent<BinvoraLevel>();
        var rows = sheet.Parsed.Rows;
        // Runs on across rows instead of restarting: with two platforms in front, the first one at
        // the back is 2. Tutorial steps use this same numbering.
        int index = 0;
        for (int row = 0; row < rows.Count; row++)
        for (int column = 0; column < rows[row].Count; column++, index++)
        {
            var platform = Platform(root.Transform, rows[row][column], row, column, rows[row].Count);
            platform.SceneObject.Name = $"Platform {index}";
            // In a tutorial each platform gets the marker, including those that no step names.
            if (sheet.IsTutorial)
                platform.SceneObject.AddComponent<CBinvoraTutorialPlatform>().Index = index;
            // Items hang from the root, not from their platform, so moving or scaling a platform
            // object does not carry its stack along.
            Stack(root.Transform, platform.Transform, rows[row][column].Weights);
        }
        if (rows.Count > 1)
            Shelf(root.Transform);
        // The array position is the row number, 0 for the front, so lines[r] belongs to row r.
        var environment = root.AddComponent<EnvironmentInfo>();
        environment.lines = Enumerable
            .Range(0, rows.Count)
            .Select(r => RowLine(root.Transform, r, rows[r].Count))
            .ToArray();
        return root;
    }

    private PlatformInfo Platform(
        Transform parent,
        BinvoraPlatformCell cell,
        int row,
        int column,
        int columns
    )
    {
        var size = BinvoraLayout.PlatformSize;
        var obj = new SceneObject("Platform", parent).At(BinvoraLayout.PlatformCentre(row, column, columns));
        // Set before the children and the stack are made; the children inherit the tilt and Stack
        // copies it.
        if (row == 1)
            obj.Transform.LocalEulerAngles = new Vector3(BinvoraLayout.BackRowTilt, 0, 0);
        // Sits on the outer object, not under Bounce, so the animated scale leaves the pressable
        // area unchanged.
        obj.AddComponent<BoxCollider>().Size = size;

        // The pivot lies on the slab's underside, at y -0.16, so scaling grows the platform
        // upwards. Top is raised by the same 0.16 to bring it back to the platform's middle.
        // Column stays outside the pivot and does not bounce.
        var bounce = new SceneObject("Bounce", obj.Transform).At(new Vector3(0, -size.Y / 2, 0));
        bounce.AddComponent<Animator>().Controller = BinvoraAnimations.Platform;
        Draw("Top", bounce.Transform, new Vector3(0, size.Y / 2, 0), _platformTop, _look.PlatformTop);
        Draw("Rim", bounce.Transform, new Vector3(0, 0.02f, 0), _platformRim, _look.PlatformRim);
        Draw("Column", obj.Transform, new Vector3(0, -size.Y / 2 - 0.28f, 0.1f), _column, _look.Column);

        var info = obj.AddComponent<PlatformInfo>();
        info.targetWeight = cell.Target;
        info.progressLabel = Label(obj, "Progress", ProgressFontSize, new Vector2(190, 74), out var pill);
        // In the label's own colour: a little weight that keeps the numbers clear on the pill.
        info.outline = info.progressLabel.SceneObject.AddComponent<CustomOutline>();
        info.outline.m_size = ProgressOutline;
        var label = obj.AddComponent<WorldLabel>();
        // The pill is the label's top object, so backing and text move together. The anchor is 0.3
        // below the slab at its front face.
        label.label = pill;
        label.anchor = new Vector3(0, -size.Y / 2 - 0.3f, -size.Z / 2);
        return info;
    }

    /// <summary>
    /// Stands items on the slab from the bottom up, with "along" as the height already filled in
    /// the platform's own space. For weights 4 and 3 the heights are 0.62 and 0.58: filling starts
    /// at 0.16, the first middle is 0.47, the second 0.78 + 0.29 = 1.07. An empty list adds
    /// nothing.
    /// </summary>
    private void Stack(Transform parent, Transform platform, IReadOnlyList<int> weights)
    {
        float along = BinvoraLayout.PlatformSize.Y / 2;
        foreach (int weight in weights)
        {
            float height = BinvoraLayout.ItemHeight(weight);
            var item = Item(parent, weight);
            // Going through the platform's space makes a back row stack lean with its platform;
            // the rotation is copied because the parent is the root.
            item.Transform.Position = platform.TransformPoint(new Vector3(0, along + height / 2, 0));
            item.Transform.Rotation = platform.Rotation;
            along += height;
        }
    }

    /// <summary>
    /// Nests the model as Mesh, Squash and Body under an object that holds the physics, so the
    /// model can move or squash while collider, rigidbody and label anchor stay as they are.
    /// </summary>
    private ItemInfo Item(Transform parent, int weight)
    {
        float width = BinvoraLayout.ItemWidth(weight),
            height = BinvoraLayout.ItemHeight(weight),
            depth = BinvoraLayout.ItemDepth;
        var obj = new SceneObject($"Item {weight}", parent);
        var rb = obj.AddComponent<Rigidbody>();
        rb.Mass = weight;
        // Resting: only a drop lets an item fall, and it rests again once it lands.
        rb.IsKinematic = true;
        // Leaves movement along y as the only freedom once the body is not kinematic, so a falling
        // item cannot slide or topple off its stack.
        rb.Constraints =
            RigidbodyConstraints.FreezePositionX
            | RigidbodyConstraints.FreezePositionZ
            | RigidbodyConstraints.FreezeRotation;
        obj.AddComponent<BoxCollider>().Size = new Vector3(width, height, depth);

        var mesh = new SceneObject("Mesh", obj.Transform);
        // The pivot is at the item's bottom and Body is lifted back by half the height, so a
        // squash keeps the underside in place.
        var squash = new SceneObject("Squash", mesh.Transform).At(new Vector3(0, -height / 2, 0));
        squash.AddComponent<Animator>().Controller = BinvoraAnimations.Item;
        var body = Draw(
            "Body",
            squash.Transform,
            new Vector3(0, height / 2, 0),
            _shape.Body(weight),
            _look.ItemBody(weight)
        );
        body.GetComponent<MeshRenderer>()!.CastsBlobShadow = true;
        // The face hangs from the body and so squashes with it.
        Face(body.Transform, width, height, depth);

        var info = obj.AddComponent<ItemInfo>();
        info.weight = weight;
        info.rb = rb;
        info.mesh = mesh;
        var label = obj.AddComponent<WorldLabel>();
        info.weightLabel = Label(
            obj,
            "Weight",
            WeightFontSize,
            new Vector2(150, 80),
            out var holder,
            pill: false
        );
        label.label = holder;
        // Slightly below the middle of the front face, between the eyes at +0.14 and the cheeks at
        // -0.14 of the height.
        label.anchor = new Vector3(0, -height * 0.08f, -depth / 2);
        return info;
    }

    /// <summary>Eyes either side of the number, with a glint each and a blush beneath.</summary>
    private void Face(Transform body, float width, float height, float depth)
    {
        // The camera is on the negative z side; the extra 0.01 keeps the eyes from lying in the
        // same plane as the body's face.
        float front = -depth / 2 - 0.01f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (width / 2 - 0.17f);
            Draw("Eye", body, new Vector3(x, height * 0.14f, front), _shape.Eye, _look.Eye);
            // The x offset is not multiplied by side, so both eyes glint on the same side, while
            // the cheeks below are mirrored.
            Draw(
                "Shine",
                body,
                new Vector3(x + 0.025f, height * 0.14f + 0.03f, front - 0.06f),
                _shape.Shine,
                _look.EyeShine
            );
            Draw(
                "Cheek",
                body,
                new Vector3(x + side * 0.04f, -height * 0.14f, front + 0.02f),
                _shape.Cheek,
                _look.Cheek
            );
        }
    }

    /// <summary>The table the back row stands on, its top just under the back platforms' columns.</summary>
    private void Shelf(Transform parent)
    {
        // Gives 3.98; the slab is 0.44 thick, so its middle goes 0.22 lower. RowLine repeats the
        // 0.62, so change both together.
        float top = BinvoraLayout.BackRowHeight - 0.62f;
        var at = new Vector3(0, top - 0.22f, BinvoraLayout.BackRowDepth + 0.2f);
        Draw("Shelf", parent, at, _shelf, _look.Shelf);
        foreach (float x in new[] { -3.6f, 3.6f })
            Draw("Shelf leg", parent, new Vector3(x, (top - 0.9f) / 2, at.Z), _shelfLeg, _look.ShelfLeg);
    }

    /// <summary>
    /// The back line lies at the shelf's top, 3.98, and at z 2.15, which is the shelf's front edge
    /// (3.6 less half of 2.9). Three platforms give a width of 6.75.
    /// </summary>
    private MeshRenderer RowLine(Transform parent, int row, int columns)
    {
        float width = columns * BinvoraLayout.PlatformSpacing;
        var at =
            row == 0
                ? new Vector3(0, -0.6f, BinvoraLayout.FrontRowDepth - 1.35f)
                : new Vector3(0, BinvoraLayout.BackRowHeight - 0.62f, BinvoraLayout.BackRowDepth - 1.25f);
        var line = Draw($"Row line {row}", parent, at, _rowLine, _look.RowLine.Clone());
        line.Transform.LocalScale = new Vector3(width, 1, 1);
        return line.GetComponent<MeshRenderer>()!;
    }

    private static SceneObject Draw(string name, Transform parent, Vector3 at, Mesh mesh, Material material)
    {
        var obj = new SceneObject(name, parent).At(at);
        obj.AddComponent<MeshRenderer>().Set(mesh, material);
        return obj;
    }

    /// <summary>
    /// A label built beside its object, its text outlined; with <paramref name="pill"/> it sits on a
    /// dark pill so that it reads over any colour.
    /// </summary>
    private Text Label(
        SceneObject owner,
        string name,
        float fontSize,
        Vector2 size,
        out SceneObject holder,
        bool pill = true
    )
    {
        var obj = new SceneObject(name, owner.Transform, rect: true);
        obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        if (pill)
        {
            var image = obj.AddComponent<Image>();
            image.Sprite = WidgetSprites.Pill;
            image.Type = ImageType.Sliced;
            // Scales the sliced border with the label's height so that the ends stay in
            // proportion.
            image.BorderScale = size.Y / WidgetSprites.PillHeight;
            image.Color = _look.PillColor;
            // Presses go through the label to the platform beneath it.
            image.TakesPointer = false;
        }
        var textObj = new SceneObject("Text", obj.Transform, rect: true);
        textObj.RectTransform!.Stretch();
        var text = textObj.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = _look.LabelPaper;
        text.WordWrap = false;
        if (!pill)
        {
            // The glyphs' own ring: over the items' bright bodies it reads rounder than copies.
            text.OutlineWidth = WeightOutline;
            text.OutlineColor = _look.LabelInk;
        }
        // Stays hidden until WorldLabel has found the label layer, moved the label there and
        // switched it on.
        obj.SetActive(false);
        holder = obj;
        return text;
    }
}
