using System.Numerics;
using Glowdeck.Engine;
using static Glowdeck.Art.Room.RoomLayout;

namespace Glowdeck.Art.Room;

/// <summary>The corner desk: a long top in front of the streamer, a wing with drawers back to the wall, keyboard and mouse.</summary>
internal static class RoomDesk
{
    private const float TopThickness = 0.08f;
    private static readonly Color KeyboardBody = Palette.Panel;
    private static readonly Color MousePad = Palette.Ink;

    public static void Build(Transform room)
    {
        var p = new Parts();
        float y = DeskTop - TopThickness / 2;
        var top = MeshShapes.RoundedSlab(new(2.9f, TopThickness, 0.72f), 0.12f, 0.03f, 1);
        p.Role(RoomRole.Furniture, top, At.P(0, y, 0.95f));
        var wing = MeshShapes.RoundedSlab(new(1.0f, TopThickness, 1.0f), 0.12f, 0.03f, 1);
        p.Role(RoomRole.Furniture, wing, At.P(0.95f, y, 1.76f));

        var leg = MeshShapes.RoundedBox(new(0.09f, DeskTop - TopThickness, 0.09f), 0.03f, 0);
        float legY = (DeskTop - TopThickness) / 2;
        foreach (var (x, z) in new[] { (-1.33f, 0.68f), (-1.33f, 1.22f), (1.33f, 0.68f) })
            p.Role(RoomRole.Furniture, leg, At.P(x, legY, z), -0.45f);
        // A drawer block holds up the wing where it meets the wall.
        var block = MeshShapes.RoundedBox(new(0.82f, DeskTop - TopThickness, 0.78f), 0.05f, 0);
        p.Role(RoomRole.Furniture, block, At.P(0.95f, legY, 1.8f), -0.18f);
        for (int i = 0; i < 3; i++)
        {
            float dy = 0.12f + i * 0.22f;
            var front = MeshShapes.RoundedBox(new(0.03f, 0.18f, 0.66f), 0.02f, 0);
            p.Role(RoomRole.Furniture, front, At.P(0.53f, dy, 1.8f), 0.1f);
            p.Lit(
                MeshShapes.RoundedBox(new(0.03f, 0.035f, 0.2f), 0, 0),
                At.P(0.51f, dy + 0.03f, 1.8f),
                Palette.Panel
            );
        }
        // Light under the front edge, as desks in streams have.
        p.Role(
            RoomRole.Neon,
            Limbs.Between(new(-1.35f, DeskTop - 0.1f, 0.62f), new(1.35f, DeskTop - 0.1f, 0.62f), 0.02f, 0)
        );

        var keys = new Vector3(SeatPosition.X, DeskTop + 0.025f, 1.16f);
        p.Lit(MeshShapes.RoundedBox(new(0.62f, 0.05f, 0.22f), 0.025f, 0), At.P(keys), KeyboardBody);
        Color[] rows = [Palette.Cyan, Palette.Violet, Palette.Pink];
        for (int r = 0; r < rows.Length; r++)
            p.Shine(
                RoomMeshes.Card(0.54f, 0.04f),
                At.PR(keys.X, keys.Y + 0.027f, keys.Z - 0.06f + r * 0.06f, 90, 0, 0),
                rows[r]
            );
        var pad = new Vector3(0.2f, DeskTop + 0.006f, 1.1f);
        p.Lit(MeshShapes.RoundedSlab(new(0.34f, 0.012f, 0.28f), 0.05f, 0.005f, 0), At.P(pad), MousePad);
        p.Lit(
            MeshShapes.Sphere(0.06f, 0),
            At.PS(pad.X, pad.Y + 0.03f, pad.Z, 0.8f, 0.5f, 1.15f),
            Palette.Paper
        );
        p.Build("Desk", room);
    }
}
