using Glowdeck.Engine;

namespace Vorlane7.Arcade.Looks;

/// <summary>How both arcade games dress a level in its colour scheme: the camera's sky and fog, and the scheme's material on an object.</summary>
public static class SchemeLooks
{
    /// <summary>A gradient sky, and fog of the scheme's colour closing in between the two distances.</summary>
    public static void PaintSky(
        Camera? camera,
        Color top,
        Color horizon,
        Color bottom,
        Color fog,
        float fogStart,
        float fogEnd
    )
    {
        if (camera is null || camera.IsDestroyed)
            return;
        var air = camera.Atmosphere;
        air.SkyTop = top;
        air.SkyHorizon = horizon;
        air.SkyBottom = bottom;
        air.FogColor = fog;
        air.FogStart = fogStart;
        air.FogEnd = fogEnd;
    }

    /// <summary>The material of the scheme id; none when the list has no entry for it.</summary>
    public static Material? For(Material[] materials, int schemeId) =>
        schemeId >= 0 && schemeId < materials.Length ? materials[schemeId] : null;
}
