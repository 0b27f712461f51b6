using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Arcade.Looks;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Infos;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.Systems;

/// <summary>
/// Paints the level in its colour scheme: the sky and the fog follow every change of scheme, and
/// each scheme-dependent object takes the scheme of the moment it registers.
/// </summary>
public sealed class SColorScheme : BaseSystem<ColorSchemeInfo>
{
    public const float FogStart = 5;
    public const float FogEnd = 40;

    private CGame? _game;

    protected override async Task OnSystemEnable()
    {
        var common = App.Common;
        var game = _game ??= await common.ResolveWhileAlive<CGame>(this);
        var camera = game is null ? null : await common.ResolveWhileAlive<CCamera>(this);
        if (game is null || camera is null || !IsActiveAndEnabled)
            return;
        LifetimeDisposables.Add(
            game.CurrentColorScheme.Subscribe(scheme => Paint(camera.GameCamera, scheme))
        );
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

    /// <summary>The scheme's sky, and fog of its colour that closes in from 5 to 40 units.</summary>
    public static void Paint(Camera? camera, ColorConfig.Scheme scheme)
    {
        // No level has chosen a scheme yet: an empty one would paint the sky black.
        if (scheme == default)
            return;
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
}
