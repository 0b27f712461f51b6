using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>One way of dressing the room: a colour for each role.</summary>
public sealed record RoomScheme(string Name, IReadOnlyDictionary<RoomRole, Color> Colors)
{
    public Color this[RoomRole role] => Colors[role];

    /// <summary>Paints the room's shared materials of this run, so every renderer that uses them changes.</summary>
    public void ApplyTo(RoomMaterials materials)
    {
        foreach (var (role, color) in Colors)
            materials[role].Color = color;
    }
}

/// <summary>The three schemes of the room, in the order the shell numbers them.</summary>
public static class RoomSchemes
{
    private const float GlowStrength = 0.55f;

    public static readonly RoomScheme VioletNight = new(
        "Violet night",
        new Dictionary<RoomRole, Color>
        {
            [RoomRole.Walls] = Color.Hex("#6A55D6"),
            [RoomRole.Floor] = Color.Hex("#4A3A8C"),
            [RoomRole.Furniture] = Color.Hex("#EEE6FF"),
            [RoomRole.Fabric] = Palette.Pink,
            [RoomRole.Window] = Color.Hex("#4A55C8"),
            [RoomRole.Neon] = Palette.Cyan,
            [RoomRole.Glow] = Palette.Cyan.WithAlpha(GlowStrength),
        }
    );

    public static readonly RoomScheme WarmSunset = new(
        "Warm sunset",
        new Dictionary<RoomRole, Color>
        {
            [RoomRole.Walls] = Color.Hex("#FF9C7C"),
            [RoomRole.Floor] = Color.Hex("#B8704E"),
            [RoomRole.Furniture] = Color.Hex("#FFF1DC"),
            [RoomRole.Fabric] = Palette.Gold,
            [RoomRole.Window] = Color.Hex("#FFA46B"),
            [RoomRole.Neon] = Palette.Pink,
            [RoomRole.Glow] = Palette.Pink.WithAlpha(GlowStrength),
        }
    );

    public static readonly RoomScheme MintMorning = new(
        "Mint morning",
        new Dictionary<RoomRole, Color>
        {
            [RoomRole.Walls] = Color.Hex("#8EE3C8"),
            [RoomRole.Floor] = Color.Hex("#E2C99E"),
            [RoomRole.Furniture] = Color.Hex("#FFFFFF"),
            [RoomRole.Fabric] = Palette.Violet,
            [RoomRole.Window] = Color.Hex("#9FF3FF"),
            [RoomRole.Neon] = Palette.Violet,
            [RoomRole.Glow] = Palette.Violet.WithAlpha(GlowStrength),
        }
    );

    public static IReadOnlyList<RoomScheme> All { get; } = [VioletNight, WarmSunset, MintMorning];

    /// <summary>The scheme the room wears before any is applied.</summary>
    public static RoomScheme Default => VioletNight;
}
