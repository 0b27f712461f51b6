/*
 * Binds each registered component to the scheme manager through SchemePicture.Follow, which writes
 * the current scheme's colour to its image straight away and again after each change.
 */
using Glowdeck.Engine;
using Loomwork.Core;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Components;

namespace Vorlane7.Glowdeck.Systems;

/// <summary>Gives each scheme-coloured picture its colour for the current scheme.</summary>
public sealed class CSColorSchemePictureColor : OnComponentSystem<CColorSchemePictureColor>
{
    private MColorSchemes? _mColorSchemes;

    protected override async Task OnSystemEnable() =>
        _mColorSchemes = await Managers.ResolveAsync<MColorSchemes>();

    protected override void OnComponentRegistered(CColorSchemePictureColor component)
    {
        // Without a resolved manager there is nothing to follow, so the component keeps the colour
        // it has.
        if (_mColorSchemes is null)
            return;
        component.LifetimeDisposables.Add(
            SchemePicture.Follow(
                _mColorSchemes,
                component.SchemesColors,
                value =>
                {
                    // Read again at each scheme change; TargetImage is touched only while this
                    // flag is set.
                    if (component.ImageVariant)
                        component.TargetImage!.Color = value;
                },
                "[CSColorSchemePictureColor]: ",
                "color",
                component.Name
            )
        );
    }
}
