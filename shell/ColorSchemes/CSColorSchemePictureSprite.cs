/*
 * Subscribes each registered component to the current scheme, so that SchemePicture.Follow looks
 * up its sprite in SchemesSprites at once and after each change.
 */
using Glowdeck.Engine;
using Loomwork.Core;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Components;

namespace Vorlane7.Glowdeck.Systems;

/// <summary>Gives each scheme-drawn picture its sprite for the current scheme.</summary>
public sealed class CSColorSchemePictureSprite : OnComponentSystem<CColorSchemePictureSprite>
{
    private MColorSchemes? _mColorSchemes;

    protected override async Task OnSystemEnable() =>
        _mColorSchemes = await Managers.ResolveAsync<MColorSchemes>();

    protected override void OnComponentRegistered(CColorSchemePictureSprite component)
    {
        // The subscription needs the manager that OnSystemEnable awaits; while it is null the
        // component is left as it is.
        if (_mColorSchemes is null)
            return;
        // The component's own lifetime holds the subscription, so the callback ends with it.
        component.LifetimeDisposables.Add(
            SchemePicture.Follow(
                _mColorSchemes,
                component.SchemesSprites,
                value =>
                {
                    if (component.ImageVariant)
                        component.TargetImage!.Sprite = value;
                },
                "[CSColorSchemePictureSprite]: ",
                "sprite",
                component.Name
            )
        );
    }
}
