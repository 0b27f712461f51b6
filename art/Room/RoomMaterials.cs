using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>
/// The room's materials, one set for each run of the engine and shared by every renderer of the
/// room and its items: a scheme recolours a role's material and the whole room follows.
/// </summary>
public sealed class RoomMaterials
{
    private static readonly RunLocal<RoomMaterials> s_current = new(() => new RoomMaterials());

    private readonly Dictionary<RoomRole, Material> _roles = new();

    private RoomMaterials()
    {
        var scheme = RoomSchemes.Default;
        foreach (var role in Enum.GetValues<RoomRole>())
            _roles[role] = Make(role, scheme[role]);
        Props = new Material("room props", ShaderKind.Lit, Color.White) { Gloss = 0.35f };
        Shine = new Material("room shine", ShaderKind.Emissive, Color.White);
        Halo = new Material("room halo", ShaderKind.Unlit, Color.White)
        {
            Blend = BlendMode.Additive,
            Texture = RoomTextures.Halo,
            TwoSided = true,
        };
    }

    public static RoomMaterials Current => s_current.Value;

    public Material this[RoomRole role] => _roles[role];

    /// <summary>Painted by vertex colours; the same in every scheme.</summary>
    public Material Props { get; }

    /// <summary>Glows in its vertex colours: screens, lamps, lit signs; the same in every scheme.</summary>
    public Material Shine { get; }

    /// <summary>A soft additive glow in its vertex colours, whose alpha sets its strength.</summary>
    public Material Halo { get; }

    public IReadOnlyDictionary<RoomRole, Material> Roles => _roles;

    private static Material Make(RoomRole role, Color color) =>
        role switch
        {
            RoomRole.Neon => new Material("room neon", ShaderKind.Emissive, color),
            RoomRole.Glow => new Material("room glow", ShaderKind.Unlit, color)
            {
                Blend = BlendMode.Additive,
                Texture = RoomTextures.Halo,
                TwoSided = true,
            },
            RoomRole.Window => new Material("room window", ShaderKind.Emissive, color)
            {
                Texture = RoomTextures.WindowView,
            },
            RoomRole.Floor => new Material("room floor", ShaderKind.Lit, color) { Gloss = 0.45f },
            RoomRole.Furniture => new Material("room furniture", ShaderKind.Lit, color) { Gloss = 0.4f },
            RoomRole.Fabric => new Material("room fabric", ShaderKind.Lit, color) { Gloss = 0.05f },
            _ => new Material("room walls", ShaderKind.Lit, color) { Gloss = 0.1f },
        };
}
