/*
 * Checks how the current colour scheme reaches the camera's sky and fog and the materials of
 * recoloured objects. A test builds a small stage with the scheme system on it, sets the game's
 * current scheme, adds objects through Dressed and runs a frame before reading colours. The sky
 * keeps following the current scheme, whereas an object holds the one that was current when it was
 * activated, so the order of setting a scheme and dressing an object matters.
 */
using Glowdeck.Engine;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Infos;
using Vorlane7.Quiltrace.Systems;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

public sealed class ColorSchemeTests
{
    /// <summary>
    /// Shared by the tests and indexed with the same QTColors constants as the kerb's colour table,
    /// so one constant gives both the scheme set and the colour expected.
    /// </summary>
    private static readonly Vorlane7.Quiltrace.Configs.ColorConfig Schemes = QTColors.Config();

    /// <summary>
    /// The object stays inactive until its renderer, material and recolouring info are in place, so
    /// activation finds them complete. The scheme wanted must already be current when this is
    /// called.
    /// </summary>
    private static ColorSchemeMaterialInfo Dressed(Transform parent)
    {
        var obj = new SceneObject("Kerb", parent);
        obj.SetActive(false);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Material = new Material("kerb", ShaderKind.Lit, Color.White);
        var info = QTColors.Recolour(renderer, QTColors.TrackKerb);
        obj.SetActive(true);
        return info;
    }

    [Fact]
    public void The_sky_and_fog_follow_every_scheme_while_objects_keep_the_scheme_they_registered_in()
    {
        using var stage = new RunnerStage(root => root.AddComponent<SColorScheme>());
        var air = stage.GameCamera.Atmosphere;
        stage.Game.CurrentColorScheme.Value = Schemes.colorSchemes[QTColors.MintMorning];
        var early = Dressed(stage.Root.Transform);
        stage.Frames(1);

        Assert.Equal(Schemes.colorSchemes[QTColors.MintMorning].bg.horizon, air.SkyHorizon);
        Assert.Equal(Schemes.colorSchemes[QTColors.MintMorning].fogColor, air.FogColor);
        Assert.Equal((5f, 40f), (air.FogStart, air.FogEnd));
        Assert.Equal(
            QTColors.TrackKerb[QTColors.MintMorning],
            early.GetComponent<MeshRenderer>()!.Material!.Color
        );

        // The first object stays on the stage through the change, so the same frame shows the sky
        // moving on, the early kerb keeping its colour and the late one taking the new scheme.
        stage.Game.CurrentColorScheme.Value = Schemes.colorSchemes[QTColors.GoldenBonus];
        var late = Dressed(stage.Root.Transform);
        stage.Frames(1);
        Assert.Equal(Schemes.colorSchemes[QTColors.GoldenBonus].bg.top, air.SkyTop);
        Assert.Equal(
            QTColors.TrackKerb[QTColors.MintMorning],
            early.GetComponent<MeshRenderer>()!.Material!.Color
        );
        Assert.Equal(
            QTColors.TrackKerb[QTColors.GoldenBonus],
            late.GetComponent<MeshRenderer>()!.Material!.Color
        );
    }

    [Fact]
    public void Before_any_level_chooses_a_scheme_the_sky_is_left_as_the_scene_set_it()
    {
        // No scheme is set here. The frames let the system run anyway, which would overwrite the
        // sky if it applied an empty scheme.
        using var stage = new RunnerStage(root => root.AddComponent<SColorScheme>());
        var air = stage.GameCamera.Atmosphere;
        var sky = air.SkyTop;
        stage.Frames(2);
        Assert.Equal(sky, air.SkyTop);
        Assert.NotEqual(0, air.FogColor.A);
    }

    [Fact]
    public void A_scheme_without_a_material_of_its_own_leaves_the_object_as_it_is()
    {
        using var stage = new RunnerStage(root => root.AddComponent<SColorScheme>());
        var info = Dressed(stage.Root.Transform);
        var material = info.GetComponent<MeshRenderer>()!.Material;
        // The length is one past the last valid index and -1 is one before the first, so both ends
        // are covered. Neither may throw or swap the material.
        info.SetColorScheme(QTColors.TrackKerb.Length);
        info.SetColorScheme(-1);
        Assert.Same(material, info.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void Every_scheme_id_is_its_place_and_each_fog_is_close_to_its_horizon()
    {
        for (int i = 0; i < Schemes.colorSchemes.Length; i++)
        {
            var scheme = Schemes.colorSchemes[i];
            Assert.Equal(i, scheme.id);
            // Adds the differences of the three channels. A gap of 0.1 in each gives 0.3 and
            // passes, while 0.12 in each gives 0.36 and fails.
            float apart =
                MathF.Abs(scheme.fogColor.R - scheme.bg.horizon.R)
                + MathF.Abs(scheme.fogColor.G - scheme.bg.horizon.G)
                + MathF.Abs(scheme.fogColor.B - scheme.bg.horizon.B);
            Assert.True(apart < 0.35f, $"scheme {i}: fog is {apart} away from its horizon");
        }
        Assert.Equal(4, Schemes.colorSchemes.Length);
    }
}
