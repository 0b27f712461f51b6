using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>Shows its image in greys through a material of its own, made before its first frame.</summary>
public sealed class SaturatedSprite : Component
{
    public Image? saturatedImage;

    protected override void OnLifecycleStart()
    {
        if (saturatedImage is null)
            return;
        var copy = saturatedImage.GetMaterial().Clone($"{saturatedImage.GetMaterial().Name} (Instance)");
        copy.Desaturate = 1;
        saturatedImage.SetMaterial(copy);
    }

    protected override void OnLifecycleDestroy()
    {
        // The copy is this component's own: the image goes back to the common material.
        if (saturatedImage is not null && saturatedImage.HasOwnMaterial())
            saturatedImage.SetMaterial(null);
    }
}
