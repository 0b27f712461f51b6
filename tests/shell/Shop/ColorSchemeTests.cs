/*
 * Checks that the player's level selects one colour scheme for both the room and the shop. The
 * level is stored before the game starts, and the expected colours are compared with the shared
 * room materials and with the shop header. Disabling the manager object must restore the room's
 * default colours.
 */
using Glowdeck.Art.Room;
using Glowdeck.Engine;
using Vorlane7.Glowdeck.Components;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Xunit;

namespace Glowdeck.Tests.Shell.Shop;

public sealed class ColorSchemeTests
{
    // Each scheme lasts ten levels, then the next; after the third the first comes back.
    [Theory]
    [InlineData(0, ColorSchemes.ColorScheme1)]
    [InlineData(9, ColorSchemes.ColorScheme1)]
    [InlineData(10, ColorSchemes.ColorScheme2)]
    [InlineData(25, ColorSchemes.ColorScheme3)]
    [InlineData(30, ColorSchemes.ColorScheme1)]
    public void The_players_level_chooses_the_scheme_that_paints_the_room_and_the_shop(
        int level,
        ColorSchemes scheme
    )
    {
        var store = SettingsStore.InMemory();
        store.SetInt("Level", level);
        using var game = TestGame.Start(store);

        // The scheme's enum number is the index into the list, so the two orders must agree. Level
        // 25 gives 25 / 10 = 2, the third scheme; level 30 gives 3, which wraps to 0.
        var colours = RoomSchemes.All[(int)scheme];
        foreach (var (role, material) in RoomMaterials.Current.Roles)
            Assert.Equal(colours[role], material.Color);
        // The room's own renderers draw with those shared materials.
        var walls = RoomMaterials.Current[RoomRole.Walls];
        Assert.Contains(
            SceneObject.Find("StreamerRoom")!.GetComponentsInChildren<MeshRenderer>(),
            r => r.Materials.Contains(walls)
        );
        var header = game.OpenShop()
            .SceneObject.GetComponentInChildren<CColorSchemePictureColor>(includeInactive: true)!;
        Assert.Equal(ItemsShop.HeaderColors()[scheme], header.TargetImage!.Color);
    }

    [Fact]
    public void Disabling_the_manager_gives_the_room_back_its_own_colours()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("Level", 10);
        using var game = TestGame.Start(store);
        var own = RoomSchemes.Default;
        // Proves that level 10 has repainted the walls; without it the check after disabling could
        // pass on a room that was never painted.
        Assert.NotEqual(own[RoomRole.Walls], RoomMaterials.Current[RoomRole.Walls].Color);

        SceneObject.Find("ColorSchemesManager")!.SetActive(false);

        foreach (var (role, material) in RoomMaterials.Current.Roles)
            Assert.Equal(own[role], material.Color);
    }
}
