using Glowdeck.Art.Room;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art.Room;

public sealed class RoomBudgetTests
{
    /// <summary>Well under the 40,000 triangles a view may hold, so a round's scene can sit beside it.</summary>
    private const int FurnishedBudget = 15_000;

    [Fact]
    public void The_room_with_every_item_at_its_heaviest_look_stays_in_budget()
    {
        using var engine = new GameEngine();
        int room = RoomGeometry.Triangles(StreamerRoom.Template.Prototype);
        int items = ItemLooks.Items.Sum(item =>
            ItemLooks.Of(item).Max(look => RoomGeometry.Triangles(look.Prototype))
        );
        Assert.True(room + items <= FurnishedBudget, $"room {room} + items {items} triangles");
        // The bare room must leave most of the budget to the items.
        Assert.True(room < FurnishedBudget / 2, $"room {room} triangles");
    }

    [Fact]
    public void Each_look_draws_with_one_renderer()
    {
        using var engine = new GameEngine();
        foreach (var item in ItemLooks.Items)
        foreach (var look in ItemLooks.Of(item))
            Assert.Single(look.Prototype.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }
}
