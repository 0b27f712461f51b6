/*
 * Follows one ShaderVariantSet through MShadersWarmUpHelper: enabling the helper warms the set,
 * and the registered contract's WarmUp command does so again on request. Adding a variant makes
 * the set cold again, which is how the test tells a fresh warm-up from an old one.
 */
using Glowdeck.Engine;
using Kestrune.Common.Modules;
using R3;
using Vorlane7.GameGraphics;
using Xunit;

namespace Glowdeck.Tests.Kit.Quality;

public sealed class ShadersWarmUpTests
{
    [Fact]
    public void Shaders_are_warmed_when_the_helper_is_enabled_and_again_on_request_once_new_ones_arrive()
    {
        using var engine = new GameEngine();
        var shaders = new ShaderVariantSet()
            .Add(ShaderKind.Lit)
            .Add(ShaderKind.Lit, "FOG")
            .Add(ShaderKind.Unlit);
        // Lit counts once as a shader but twice as a variant, with and without FOG.
        Assert.Equal((2, 3), (shaders.ShaderCount, shaders.VariantCount));
        var obj = new SceneObject("warm-up");
        obj.SetActive(false);
        obj.AddComponent<MShadersWarmUpHelper>().Shaders = shaders;
        obj.SetActive(true);
        Assert.True(shaders.IsWarmedUp);

        var contract = Modules.All.Resolve<CShadersWarmUpHelper>()!;
        shaders.Add(ShaderKind.Emissive);
        Assert.False(shaders.IsWarmedUp);
        contract.WarmUp.Execute(Unit.Default);
        Assert.True(shaders.IsWarmedUp);

        // Off and on again: the contract stays registered, the request keeps working.
        obj.SetActive(false);
        shaders.Add(ShaderKind.BlobShadow);
        // While the object is off the request has no effect, and BlobShadow stays cold until
        // SetActive(true) warms the set.
        contract.WarmUp.Execute(Unit.Default);
        Assert.False(shaders.IsWarmedUp);
        obj.SetActive(true);
        Assert.True(shaders.IsWarmedUp);
        Assert.Same(contract, Modules.All.Resolve<CShadersWarmUpHelper>());
    }
}
