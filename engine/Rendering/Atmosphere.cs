using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// The light and air a camera draws with: a gradient sky, fog that fades into it, sky-and-ground
/// ambient, one key light and a soft rim.
/// </summary>
public sealed class Atmosphere
{
    public Color SkyTop { get; set; } = Color.Hex("#2A2250");
    public Color SkyHorizon { get; set; } = Color.Hex("#7B5CFF");
    public Color SkyBottom { get; set; } = Color.Hex("#1B1533");

    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = Color.Hex("#7B5CFF");
    public float FogStart { get; set; } = 20f;
    public float FogEnd { get; set; } = 80f;

    public Color AmbientSky { get; set; } = new(0.55f, 0.55f, 0.7f);
    public Color AmbientGround { get; set; } = new(0.3f, 0.25f, 0.3f);

    /// <summary>The direction the key light shines in (from the light towards the scene).</summary>
    public Vector3 KeyDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    public Color KeyColor { get; set; } = Color.Hex("#FFE9C8");
    public float KeyIntensity { get; set; } = 1.0f;
    public Color RimColor { get; set; } = Color.Hex("#9FE8FF");
    public float RimStrength { get; set; } = 0.35f;
}
