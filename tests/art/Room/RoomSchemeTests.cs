/*
 * Checks the room's colour schemes and how they reach the screen. A scheme maps roles to colours,
 * and ApplyTo writes them into the materials of RoomMaterials.Current, which the room and its
 * items share. The tests cover the palettes, the spread through shared materials and the fresh set
 * a new engine brings.
 */
using Glowdeck.Art.Room;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Xunit;

namespace Glowdeck.Tests.Art.Room;

public sealed class RoomSchemeTests
{
    [Fact]
    public void Three_schemes_colour_every_role_and_differ_plainly()
    {
        Assert.Equal(3, RoomSchemes.All.Count);
        foreach (var scheme in RoomSchemes.All)
            Assert.Equal(Enum.GetValues<RoomRole>().Length, scheme.Colors.Count);
        // With three schemes the pairs are 0-1, 0-2 and 1-2, so these roles make nine comparisons.
        foreach (var role in new[] { RoomRole.Walls, RoomRole.Floor, RoomRole.Neon })
            for (int a = 0; a < 3; a++)
            for (int b = a + 1; b < 3; b++)
                Assert.True(
                    Picture.Distance(RoomSchemes.All[a][role], RoomSchemes.All[b][role]) > 0.25f,
                    $"{role} of {RoomSchemes.All[a].Name} and {RoomSchemes.All[b].Name}"
                );
    }

    [Fact]
    public void Applying_a_scheme_recolours_the_room_and_its_items_through_shared_materials()
    {
        using var engine = new GameEngine();
        var room = StreamerRoom.Template.Instantiate();
        // Placed in the room before the materials are gathered, so that the set below covers the
        // item as well as the room.
        var wall = ItemLooks
            .Get(RoomItem.BackWall, 1)
            .Instantiate(StreamerRoom.Spot(room, RoomItem.BackWall));
        var materials = RoomMaterials.Current;
        var used = room.GetComponentsInChildren<MeshRenderer>().SelectMany(r => r.Materials).ToHashSet();
        // A role whose material no renderer uses would change colour without any visible effect.
        foreach (var role in Enum.GetValues<RoomRole>())
            Assert.Contains(materials[role], used);
        Assert.Contains(materials[RoomRole.Neon], wall.GetComponentInChildren<MeshRenderer>()!.Materials);

        // Applied after the objects were built: the colours change inside the same material
        // objects, so no renderer has to be updated.
        RoomSchemes.WarmSunset.ApplyTo(materials);
        foreach (var role in Enum.GetValues<RoomRole>())
            Assert.Equal(RoomSchemes.WarmSunset[role], materials[role].Color);
    }

    [Fact]
    public void Each_run_starts_in_the_default_scheme_with_its_own_materials()
    {
        // Kept outside the first engine's scope so that it can be compared by reference with the
        // second engine's material.
        Material first;
        using (var engine = new GameEngine())
        {
            first = RoomMaterials.Current[RoomRole.Walls];
            // Leaves the first run in another scheme, so a colour carried over would show in the
            // second.
            RoomSchemes.MintMorning.ApplyTo(RoomMaterials.Current);
        }
        using (var engine = new GameEngine())
        {
            Assert.NotSame(first, RoomMaterials.Current[RoomRole.Walls]);
            Assert.Equal(RoomSchemes.Default[RoomRole.Walls], RoomMaterials.Current[RoomRole.Walls].Color);
        }
    }
}
