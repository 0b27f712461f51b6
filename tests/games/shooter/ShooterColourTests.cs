/*
 * Checks that objects, sky, fog and city walls take their look from the current colour scheme. The
 * stage lists its schemes in the order 2, 0, 1, so an index mistaken for an id picks a visibly
 * wrong material. A test sets the current scheme, runs a frame and then compares the meshes or the
 * camera's atmosphere with what belongs to that id.
 */
using Glowdeck.Engine;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Content;
using Vorlane7.Zestmark.Infos;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

public sealed class ShooterColourTests
{
    /// <summary>
    /// Indexed by scheme id, not by place in the stage's list.
    /// </summary>
    private static readonly Material[] ByScheme = Enumerable
        .Range(0, 3)
        .Select(id => new Material($"scheme {id}", ShaderKind.Lit, new Color(id / 2f, 0, 0)))
        .ToArray();

    /// <summary>
    /// The object stays inactive while it is put together, so the scheme component first wakes with
    /// its mesh and materials in place. Switching it on before the materials are set would let it
    /// wake without them.
    /// </summary>
    private static T Dressed<T>(Transform parent, int slots = 2)
        where T : ColorSchemeInfo, new()
    {
        var o = new SceneObject(typeof(T).Name, parent);
        o.SetActive(false);
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Materials = Enumerable.Range(0, slots).Select(i => new Material($"own {i}")).ToArray();
        var info = o.AddComponent<T>();
        info.materials = ByScheme;
        o.SetActive(true);
        return info;
    }

    /// <summary>Schemes listed out of id order, as a designer may.</summary>
    private static ShooterStage Stage() =>
        new(configure: config =>
            config.colorConfig = new ColorConfig
            {
                colorSchemes = [.. new[] { 2, 0, 1 }.Select(id => ZMColors.Config().colorSchemes[id])],
            }
        );

    [Fact]
    public void Objects_take_the_material_of_the_scheme_id_not_of_its_place_in_the_list()
    {
        using var stage = Stage();
        // Place 0 in the list holds the scheme with id 2, which is why the assertions expect
        // ByScheme[2].
        stage.Game.CurrentColorScheme.Value = stage.Managers.Config.colorConfig!.colorSchemes[0];
        var whole = Dressed<ColorSchemeInfo>(stage.Root.Transform);
        var first = Dressed<ColorSchemeMaterialInfo>(stage.Root.Transform);
        stage.Frames(1);

        var wholeMesh = whole.GetComponent<MeshRenderer>()!;
        Assert.All(wholeMesh.Materials, m => Assert.Same(ByScheme[2], m));
        var firstMesh = first.GetComponent<MeshRenderer>()!;
        Assert.Same(ByScheme[2], firstMesh.Materials[0]);
        // The second slot keeps its own material, since this component dresses the first one
        // alone.
        Assert.Equal("own 1", firstMesh.Materials[1].Name);
    }

    [Fact]
    public void The_sky_and_fog_and_the_city_follow_every_scheme()
    {
        using var stage = Stage();
        var city = new SceneObject("City", stage.Root.Transform);
        var wall = Dressed<ColorSchemeMaterialInfo>(city.Transform, slots: 1);
        stage.Managers.Colours.city = city;
        var air = stage.Camera.Atmosphere;

        // Two schemes in turn show that a later change also reaches a wall that is already
        // dressed.
        foreach (int id in new[] { 1, 0 })
        {
            var scheme = ZMColors.Config().colorSchemes[id];
            stage.Game.CurrentColorScheme.Value = scheme;
            stage.Frames(1);
            Assert.Equal(scheme.bg.horizon, air.SkyHorizon);
            Assert.Equal(scheme.fogColor, air.FogColor);
            Assert.Equal((100f, 330f), (air.FogStart, air.FogEnd));
            Assert.Same(ByScheme[id], wall.GetComponent<MeshRenderer>()!.Material);
        }
    }
}
