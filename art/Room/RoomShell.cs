using System.Numerics;
using Glowdeck.Engine;
using static Glowdeck.Art.Room.RoomLayout;

namespace Glowdeck.Art.Room;

/// <summary>The room's fixed build: floor, two walls, window, shelf boards, neon, rug and lamp.</summary>
internal static class RoomShell
{
    private const float Skirting = 0.16f;
    private const float NeonHeight = 3.95f;
    private const float NeonRadius = 0.045f;
    private const float PlankWidth = 0.55f;
    private static readonly Vector3 WindowCentre = new(RightWallX, 2.35f, -0.55f);
    private static readonly Vector2 WindowSize = new(1.3f, 1.5f);
    private static readonly Vector3 LampBase = new(-1.9f, 0, 1.95f);
    private static readonly Color LampLight = Color.Hex("#FFE6A8");
    private static readonly Color WindowLight = Color.Hex("#BFD8FF").WithAlpha(0.3f);
    private static readonly Color LampHalo = Color.Hex("#FFD27A").WithAlpha(0.5f);

    public static void Build(Transform room)
    {
        var solid = new Parts();
        Floor(solid);
        Walls(solid);
        Window(solid);
        Shelf(solid);
        Rug(solid);
        Lamp(solid);
        solid.Build("Shell", room);

        var glow = new Parts();
        Halos(glow);
        glow.Build("Glow", room);
    }

    private static void Floor(Parts p)
    {
        float width = RightWallX - FloorLeft + WallThickness;
        float depth = BackWallZ - FloorFront + WallThickness;
        var centre = new Vector3(FloorLeft + width / 2, -FloorThickness / 2, FloorFront + depth / 2);
        p.Role(
            RoomRole.Floor,
            MeshShapes.RoundedSlab(new(width, FloorThickness, depth), 0.3f, 0.12f, 1),
            At.P(centre)
        );
        // Plank seams run towards the camera, so the floor reads as boards and shows its depth.
        for (float x = FloorLeft + PlankWidth; x < RightWallX - 0.1f; x += PlankWidth)
            p.Role(
                RoomRole.Floor,
                MeshShapes.RoundedBox(new(0.025f, 0.01f, depth - 0.5f), 0, 0),
                At.P(x, 0.002f, centre.Z),
                -0.18f
            );
    }

    private static void Walls(Parts p)
    {
        float backLength = RightWallX - FloorLeft + WallThickness;
        float sideLength = BackWallZ - FloorFront + WallThickness;
        float backX = FloorLeft + backLength / 2;
        float sideZ = FloorFront + sideLength / 2;
        var wall = MeshShapes.RoundedBox(new(backLength, WallHeight, WallThickness), 0.1f, 0);
        p.Role(RoomRole.Walls, wall, At.P(backX, WallHeight / 2, BackWallZ + WallThickness / 2));
        var side = MeshShapes.RoundedBox(new(WallThickness, WallHeight, sideLength), 0.1f, 0);
        p.Role(RoomRole.Walls, side, At.P(RightWallX + WallThickness / 2, WallHeight / 2, sideZ));

        // Skirting and a chunky cap along the top, in the furniture's colour.
        p.Role(
            RoomRole.Furniture,
            MeshShapes.RoundedBox(new(backLength - 0.1f, Skirting, 0.06f), 0.02f, 0),
            At.P(backX, Skirting / 2, BackWallZ - 0.03f),
            -0.1f
        );
        p.Role(
            RoomRole.Furniture,
            MeshShapes.RoundedBox(new(0.06f, Skirting, sideLength - 0.1f), 0.02f, 0),
            At.P(RightWallX - 0.03f, Skirting / 2, sideZ),
            -0.1f
        );
        var cap = MeshShapes.RoundedBox(new(backLength + 0.1f, 0.16f, WallThickness + 0.12f), 0.07f, 0);
        p.Role(RoomRole.Furniture, cap, At.P(backX, WallHeight, BackWallZ + WallThickness / 2));
        var sideCap = MeshShapes.RoundedBox(new(WallThickness + 0.12f, 0.16f, sideLength + 0.1f), 0.07f, 0);
        p.Role(RoomRole.Furniture, sideCap, At.P(RightWallX + WallThickness / 2, WallHeight, sideZ));

        // Neon tubes along the top of both walls, meeting in the corner.
        float inset = 0.07f;
        p.Role(
            RoomRole.Neon,
            Limbs.Between(
                new(FloorLeft + 0.25f, NeonHeight, BackWallZ - inset),
                new(RightWallX - inset, NeonHeight, BackWallZ - inset),
                NeonRadius
            )
        );
        p.Role(
            RoomRole.Neon,
            Limbs.Between(
                new(RightWallX - inset, NeonHeight, BackWallZ - inset),
                new(RightWallX - inset, NeonHeight, FloorFront + 0.25f),
                NeonRadius
            )
        );
    }

    private static void Window(Parts p)
    {
        var c = WindowCentre;
        var view = RoomMeshes.Card(WindowSize.X, WindowSize.Y);
        p.Role(RoomRole.Window, view, At.PR(c.X - 0.01f, c.Y, c.Z, 0, 90, 0));
        float frame = 0.09f;
        var across = MeshShapes.RoundedBox(new(0.1f, frame, WindowSize.X + frame), 0.03f, 0);
        var upright = MeshShapes.RoundedBox(new(0.1f, WindowSize.Y + frame, frame), 0.03f, 0);
        foreach (float dy in new[] { -1f, 0, 1f })
            p.Role(RoomRole.Furniture, across, At.P(c.X - 0.04f, c.Y + dy * WindowSize.Y / 2, c.Z));
        foreach (float dz in new[] { -1f, 0, 1f })
            p.Role(RoomRole.Furniture, upright, At.P(c.X - 0.04f, c.Y, c.Z + dz * WindowSize.X / 2));
        var sill = MeshShapes.RoundedBox(new(0.22f, 0.07f, WindowSize.X + 0.3f), 0.03f, 0);
        p.Role(RoomRole.Furniture, sill, At.P(c.X - 0.1f, c.Y - WindowSize.Y / 2 - 0.06f, c.Z));
        // Curtains gathered at each side, and the rail above them.
        foreach (float dz in new[] { -1f, 1f })
        {
            var at = new Vector3(c.X - 0.16f, c.Y + 0.05f, c.Z + dz * (WindowSize.X / 2 + 0.16f));
            p.Role(
                RoomRole.Fabric,
                MeshShapes.Capsule(0.16f, WindowSize.Y + 0.55f, 0),
                At.PS(at.X, at.Y, at.Z, 0.55f, 1, 1),
                -0.05f
            );
        }
        p.Role(
            RoomRole.Furniture,
            Limbs.Rod(
                new(c.X - 0.16f, c.Y + WindowSize.Y / 2 + 0.28f, c.Z - WindowSize.X / 2 - 0.45f),
                new(c.X - 0.16f, c.Y + WindowSize.Y / 2 + 0.28f, c.Z + WindowSize.X / 2 + 0.45f),
                0.03f
            ),
            -0.3f
        );
    }

    private static void Shelf(Parts p)
    {
        var board = MeshShapes.RoundedBox(new(ShelfDepth, 0.06f, ShelfLength), 0.025f, 0);
        var bracket = MeshShapes.RoundedBox(new(ShelfDepth * 0.7f, 0.16f, 0.05f), 0, 0);
        foreach (float y in new[] { ShelfLow, ShelfHigh })
        {
            p.Role(RoomRole.Furniture, board, At.P(RightWallX - ShelfDepth / 2, y, ShelfCentreZ));
            foreach (float dz in new[] { -1f, 1f })
                p.Role(
                    RoomRole.Furniture,
                    bracket,
                    At.P(RightWallX - ShelfDepth * 0.35f, y - 0.1f, ShelfCentreZ + dz * ShelfLength * 0.35f),
                    -0.25f
                );
        }
    }

    private static void Rug(Parts p)
    {
        var at = new Vector3(-0.55f, 0.012f, -0.55f);
        p.Role(RoomRole.Fabric, MeshShapes.RoundedSlab(new(2.9f, 0.025f, 1.9f), 0.9f, 0.012f, 2), At.P(at));
        p.Role(
            RoomRole.Fabric,
            MeshShapes.RoundedSlab(new(2.3f, 0.03f, 1.35f), 0.6f, 0.012f, 1),
            At.P(at),
            0.35f
        );
        p.Role(RoomRole.Fabric, MeshShapes.RoundedSlab(new(1.9f, 0.035f, 0.95f), 0.42f, 0.012f, 1), At.P(at));
    }

    private static void Lamp(Parts p)
    {
        var b = LampBase;
        p.Role(
            RoomRole.Furniture,
            MeshShapes.Cylinder(0.22f, 0.06f, 1, 0.025f),
            At.P(b.X, 0.03f, b.Z),
            -0.35f
        );
        p.Role(
            RoomRole.Furniture,
            Limbs.Rod(b + new Vector3(0, 0.05f, 0), b + new Vector3(0, 1.9f, 0), 0.025f),
            -0.35f
        );
        p.Shine(MeshShapes.Cone(0.26f, 0.34f, 1), At.P(b.X, 2.02f, b.Z), LampLight);
    }

    private static void Halos(Parts p)
    {
        var halo = RoomMeshes.Card(1, 1);
        float backLength = RightWallX - FloorLeft;
        // Long soft washes along the neon tubes, each a card stretched along its wall.
        p.Role(
            RoomRole.Glow,
            halo,
            At.PS(
                FloorLeft + backLength / 2 + 0.1f,
                NeonHeight - 0.05f,
                BackWallZ - 0.02f,
                backLength + 0.6f,
                1.3f,
                1
            )
        );
        p.Role(
            RoomRole.Glow,
            halo,
            At.PRS(
                new(RightWallX - 0.02f, NeonHeight - 0.05f, (FloorFront + BackWallZ) / 2),
                new(0, 90, 0),
                new(BackWallZ - FloorFront + 0.6f, 1.3f, 1)
            )
        );
        // Light from the window falls on the wall round it.
        p.Add(
            RoomMaterials.Current.Halo,
            halo,
            At.PRS(
                new(RightWallX - 0.03f, WindowCentre.Y, WindowCentre.Z),
                new(0, 90, 0),
                new(3.2f, 3.2f, 1)
            ),
            WindowLight
        );
        p.Add(
            RoomMaterials.Current.Halo,
            halo,
            At.PS(LampBase.X + 0.05f, 2.0f, LampBase.Z - 0.3f, 1.9f, 1.9f, 1),
            LampHalo
        );
        p.Add(
            RoomMaterials.Current.Halo,
            halo,
            At.PRS(new(LampBase.X + 0.2f, 0.012f, LampBase.Z - 0.2f), new(90, 0, 0), new(2.2f, 2.2f, 1)),
            LampHalo
        );
    }
}
