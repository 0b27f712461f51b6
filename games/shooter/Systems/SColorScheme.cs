using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Arcade.Looks;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Systems;

/// <summary>
/// Dresses the level in its colour scheme: the sky and the fog follow every change of scheme, the
/// city's scheme-dependent objects are refreshed with them, and each object of a level takes the
/// scheme of the moment it registers.
/// </summary>
public sealed class SColorScheme : BaseSystem<ColorSchemeInfo>
{
    public const float FogStart = 100;
    public const float FogEnd = 330;

    /// <summary>The scenery outside the levels whose scheme-dependent objects change with the scheme.</summary>
    public SceneObject? city;

    private CGame? _game;

    protected override async Task OnSystemEnable()
    {
        var game = _game ??= await App.Common.ResolveWhileAlive<CGame>(this);
        if (game is null || !IsActiveAndEnabled)
            return;
        LifetimeDisposables.Add(game.CurrentColorScheme.Subscribe(Dress));
    }

    protected override void OnInfoRegistered(ColorSchemeInfo info) => Apply(info);

    protected override void OnSystemDisable() { }

    private async void Apply(ColorSchemeInfo info)
    {
        var game = _game ??= await App.Common.ResolveWhileAlive<CGame>(this);
        if (game is null || info.IsDestroyed)
            return;
        info.SetColorScheme(game.CurrentColorScheme.Value.id);
    }

    private async void Dress(ColorConfig.Scheme scheme)
    {
        // No level has chosen a scheme yet: an empty one would paint the sky black.
        if (scheme == default)
            return;
        // Re-activating the city makes its objects register again, and so take the new scheme.
        if (city is { IsDestroyed: false, ActiveSelf: true })
        {
            city.SetActive(false);
            city.SetActive(true);
        }
        var game = _game!;
        // The game camera names itself once the game contract is there; it may not have yet.
        if (game.ActiveCamera is null)
            await Frames.Until(() => game.ActiveCamera is not null, this);
        if (IsDestroyed || game.CurrentColorScheme.Value != scheme)
            return;
        Paint(game.ActiveCamera, scheme);
    }

    /// <summary>The scheme's sky, and fog of its colour that closes in from 100 to 330 units.</summary>
    public static void Paint(Camera? camera, ColorConfig.Scheme scheme) =>
        SchemeLooks.PaintSky(
            camera,
            scheme.bg.top,
            scheme.bg.horizon,
            scheme.bg.bottom,
            scheme.fogColor,
            FogStart,
            FogEnd
        );
}
