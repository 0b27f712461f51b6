/*
 * Checks the looks an item can take in the streamer's room: their numbering, size, variety,
 * previews and places. Theories run once per RoomItem, and looks are measured on their prototypes
 * through RoomGeometry, against the boxes RoomLayout gives. Variety is judged by number, with
 * private helpers comparing sizes, mean colours and preview pixels for each pair of looks. Tests
 * that touch templates or previews first create a GameEngine and keep it for the whole test.
 */
using System.Numerics;
using Glowdeck.Art.Room;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art.Room;

public sealed class ItemLooksTests
{
    /// <summary>
    /// Taken from the enum, so a newly added item is tested without editing a list.
    /// </summary>
    public static TheoryData<RoomItem> Items => new(Enum.GetValues<RoomItem>());

    [Fact]
    public void Item_numbers_match_the_shop()
    {
        // The numeric values are a contract with the shop: inserting or reordering enum members
        // shifts them and fails here.
        int[] expected = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
        RoomItem[] order =
        [
            RoomItem.Poster1,
            RoomItem.Plant,
            RoomItem.EnergyDrink,
            RoomItem.BooksOnShelf,
            RoomItem.Monitor,
            RoomItem.Chair,
            RoomItem.Glasses,
            RoomItem.Watches,
            RoomItem.Headphones,
            RoomItem.BackWall,
        ];
        Assert.Equal(expected, order.Select(i => (int)i));
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void Each_item_has_three_plainly_different_looks_that_fit_their_spot(RoomItem item)
    {
        using var engine = new GameEngine();
        var place = RoomLayout.PlaceOf(item);
        var looks = ItemLooks.Of(item);
        Assert.Equal(ItemLooks.LooksPerItem, looks.Count);
        var measures = new List<(Vector3 Size, int Triangles, Vector3 Colour)>();
        foreach (var look in looks)
        {
            var root = look.Prototype;
            // A look is hung under its spot, so an offset on its root would shift it out of the
            // place measured below.
            Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);
            // Measured in the root's own space, the same space in which the place's box is given.
            var (min, max) = RoomGeometry.Bounds(root, root.Transform);
            Assert.True(
                RoomGeometry.Inside(min, max, place.BoxMin, place.BoxMax),
                $"{look.Name} spans {min}..{max}, outside {place.BoxMin}..{place.BoxMax}"
            );
            measures.Add((max - min, RoomGeometry.Triangles(root), MeanColour(root)));
        }
        // Plainly different: each pair differs clearly in size, in how much there is to it, or in colour.
        for (int a = 0; a < measures.Count; a++)
        for (int b = a + 1; b < measures.Count; b++)
        {
            var (sa, ta, ca) = measures[a];
            var (sb, tb, cb) = measures[b];
            float sizeChange = MaxRatio(sa, sb);
            // The inner Max keeps an empty look from dividing by zero. With 400 and 300 triangles
            // the ratio is 1.33, enough to count as different.
            float detailChange = Math.Max(ta, tb) / (float)Math.Max(1, Math.Min(ta, tb));
            float colourChange = Vector3.Distance(ca, cb);
            // One clear difference is enough, so two looks of the same shape may differ by colour
            // alone.
            Assert.True(
                sizeChange > 1.15f || detailChange > 1.3f || colourChange > 0.25f,
                $"{item} looks {a + 1} and {b + 1} are alike"
            );
        }
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void Each_look_has_its_own_preview_in_the_one_atlas(RoomItem item)
    {
        using var engine = new GameEngine();
        var atlas = ItemLooks.PreviewAtlas;
        var pictures = Enumerable
            .Range(0, ItemLooks.LooksPerItem)
            .Select(l => ItemLooks.Preview(item, l))
            .ToList();
        foreach (var sprite in pictures)
        {
            Assert.Same(atlas, sprite.Texture);
            // Opaque and Difference divide by 200 * 200, so their fractions hold only for this
            // size.
            Assert.Equal(new Vector2(200, 200), sprite.Size);
            Assert.True(Opaque(sprite) > 0.4f, $"{sprite.Name} is mostly empty");
        }
        for (int a = 0; a < pictures.Count; a++)
        for (int b = a + 1; b < pictures.Count; b++)
            Assert.True(
                Difference(pictures[a], pictures[b]) > 0.15f,
                $"{item} previews {a + 1} and {b + 1} are alike"
            );
    }

    [Fact]
    public void Room_item_spots_stay_inside_the_walls_and_clear_of_each_other()
    {
        using var engine = new GameEngine();
        var room = StreamerRoom.Template.Prototype;
        var boxes = new Dictionary<RoomItem, (Vector3 Min, Vector3 Max)>();
        // Worn items hang on the streamer and move with the body, so they have no fixed box in the
        // room to test.
        foreach (var item in ItemLooks.Items.Where(i => !RoomLayout.IsWorn(i)))
        {
            var place = RoomLayout.PlaceOf(item);
            var spot = StreamerRoom.Spot(room, item);
            // Corners go from the spot's space to the world and then into the room's space, where
            // the wall and floor limits are given.
            var box = RoomGeometry.Carry(
                place.BoxMin,
                place.BoxMax,
                spot.WorldMatrix * room.Transform.WorldToLocalMatrix
            );
            // The back wall's own covering may reach the wall plane; other items must stop short
            // of it by the covering's depth.
            var wallLimit =
                item == RoomItem.BackWall
                    ? RoomLayout.BackWallZ
                    : RoomLayout.BackWallZ - RoomLayout.BackWallCovering;
            Assert.True(box.Min.Y >= -1e-3f, $"{item} sinks into the floor: {box.Min}");
            Assert.True(
                box.Max.X <= RoomLayout.RightWallX + 1e-3f,
                $"{item} pokes through the right wall: {box.Max}"
            );
            Assert.True(box.Max.Z <= wallLimit + 1e-3f, $"{item} pokes into the back wall: {box.Max}");
            Assert.True(
                box.Min.X >= RoomLayout.FloorLeft && box.Min.Z >= RoomLayout.FloorFront,
                $"{item} hangs off the floor"
            );
            boxes[item] = box;
        }
        // The back wall item is left out of the pairs, since the limit above already keeps the
        // others in front of its covering.
        var free = boxes.Keys.Where(i => i != RoomItem.BackWall).ToList();
        for (int a = 0; a < free.Count; a++)
        for (int b = a + 1; b < free.Count; b++)
            Assert.False(
                RoomGeometry.Overlap(boxes[free[a]], boxes[free[b]]),
                $"{free[a]} and {free[b]} overlap"
            );
    }

    [Fact]
    public void Worn_looks_follow_the_streamer_head_and_wrist()
    {
        using var engine = new GameEngine();
        var room = StreamerRoom.Template.Instantiate();
        var head = StreamerRoom.StreamerOf(room).Transform.Find($"{Streamer.UpperName}/{Streamer.HeadName}")!;
        var glasses = StreamerRoom.Spot(room, RoomItem.Glasses);
        var headphones = StreamerRoom.Spot(room, RoomItem.Headphones);
        var watch = StreamerRoom.Spot(room, RoomItem.Watches);
        Assert.True(glasses.IsChildOf(head) && headphones.IsChildOf(head));
        // The watch hangs from the upper body and not from the head, so it follows leaning but not
        // glances.
        Assert.Equal(Streamer.UpperName, watch.Parent!.SceneObject.Name);
        // Glasses sit on the face, which looks towards the camera (-z).
        Assert.True(glasses.Position.Z < headphones.Position.Z - Streamer.HeadRadius * 0.8f);
    }

    /// <summary>The average vertex colour of a look, each vertex tinted by its material's colour.</summary>
    private static Vector3 MeanColour(SceneObject root)
    {
        var sum = Vector3.Zero;
        int count = 0;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var mesh = renderer.Mesh!;
            // A mesh without sub-meshes counts as one range over its whole index list.
            var ranges = mesh.SubMeshes.Count > 0 ? mesh.SubMeshes : [(0, mesh.Indices.Length)];
            for (int s = 0; s < ranges.Count; s++)
            {
                // When there are more sub-meshes than materials, the last material serves the
                // rest. The renderer needs at least one material, or the index becomes -1.
                var tint = renderer.Materials[Math.Min(s, renderer.Materials.Length - 1)].Color;
                var (start, length) = ranges[s];
                for (int i = start; i < start + length; i++)
                {
                    // Walking the indices weights a vertex by its use: one shared by six triangles
                    // counts six times.
                    var c = mesh.Colors[mesh.Indices[i]] * tint;
                    sum += new Vector3(c.R, c.G, c.B);
                    count++;
                }
            }
        }
        // A tree with nothing to draw yields black instead of a division by zero.
        return count > 0 ? sum / count : Vector3.Zero;
    }

    [Fact]
    public void Each_effect_spot_sits_in_its_item_box_and_outlives_a_change_of_look()
    {
        using var engine = new GameEngine();
        var room = StreamerRoom.Template.Instantiate();
        foreach (var item in ItemLooks.Items)
        {
            var spot = StreamerRoom.Spot(room, item);
            var effect = StreamerRoom.EffectSpot(room, item);
            // Looks are instantiated under the spot, so an effect placed there could be removed
            // along with them.
            Assert.False(effect.IsChildOf(spot), $"{item}'s effect spot would go with its look");
            var place = RoomLayout.PlaceOf(item);
            var local = spot.InverseTransformPoint(effect.Position);
            // A single point is passed as both min and max, which turns the box test into a point
            // test.
            Assert.True(RoomGeometry.Inside(local, local, place.BoxMin, place.BoxMax), $"{item}: {local}");
        }
    }

    /// <summary>
    /// Largest per-axis ratio of two sizes, never below 1 and the same in either order: (2, 1, 1)
    /// against (1, 1, 1.1) gives 2.
    /// </summary>
    private static float MaxRatio(Vector3 a, Vector3 b)
    {
        float r = 1;
        for (int i = 0; i < 3; i++)
        {
            // Flat looks can have a zero side; the floor of 0.001 keeps the division finite.
            float x = Math.Max(a[i], 1e-3f),
                y = Math.Max(b[i], 1e-3f);
            r = Math.Max(r, Math.Max(x / y, y / x));
        }
        return r;
    }

    /// <summary>
    /// Yields the sprite's pixels row by row from its top. Two sprites of equal size are therefore
    /// walked in step, which Difference relies on.
    /// </summary>
    private static IEnumerable<(int R, int G, int B, int A)> Pixels(Sprite sprite)
    {
        var t = sprite.Texture;
        int x0 = (int)sprite.Region.X;
        // The region's Y counts up from the bottom while texture rows are stored from the top. In
        // a texture 1000 high, a region whose YMax is 800 starts at row 200.
        int top = t.Height - (int)sprite.Region.YMax;
        for (int y = 0; y < (int)sprite.Region.Height; y++)
        for (int x = 0; x < (int)sprite.Region.Width; x++)
        {
            // Four bytes per pixel, in the order R, G, B, A.
            int i = ((top + y) * t.Width + x0 + x) * 4;
            yield return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
        }
    }

    /// <summary>
    /// The share of pixels with alpha above 128; the 0.4 asked for above means more than 16,000 of
    /// 40,000.
    /// </summary>
    private static float Opaque(Sprite sprite) => Pixels(sprite).Count(p => p.A > 128) / (float)(200 * 200);

    /// <summary>
    /// The share of pixels whose summed channel change exceeds 90: shifts of 35, 30 and 30 make 95
    /// and count, while 30 each make 90 and do not. Alpha is ignored.
    /// </summary>
    private static float Difference(Sprite a, Sprite b) =>
        Pixels(a)
            .Zip(Pixels(b))
            .Count(p =>
                Math.Abs(p.First.R - p.Second.R)
                    + Math.Abs(p.First.G - p.Second.G)
                    + Math.Abs(p.First.B - p.Second.B)
                > 90
            ) / (float)(200 * 200);
}
