/*
 * Opens the rating dialog through the screen manager, either when the contract's command runs or
 * when the lobby opens on a due level. Enabling resolves four shared contracts in turn, then
 * subscribes to both triggers and registers its own contract. Disabling disposes those
 * subscriptions and the registration.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Gui;
using Vorlane7.Zestmark.Gui;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Managers;

/// <summary>
/// Shows the rating prompt when asked, and on the lobby's opening every so many levels
/// (<c>rateUsFrequency</c>; 0 never).
/// </summary>
public sealed class MRateUs : Component
{
    private CRateUs? _contract;
    private CData? _data;
    private CGame? _game;
    private CConfig? _config;
    private CGUI? _guiManager;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override async void OnLifecycleEnable()
    {
        _contract = this.Get<CRateUs>("");
        var common = App.Common;
        _data = await common.ResolveWhileAlive<CData>(this);
        _game = _data is null ? null : await common.ResolveWhileAlive<CGame>(this);
        _config = _game is null ? null : await common.ResolveWhileAlive<CConfig>(this);
        _guiManager = _config is null ? null : await AllModules.All.ResolveWhileAlive<CGUI>(this);
        // A contract that fails to resolve leaves the later ones null, so this one check covers
        // all four and backs the null-forgiving uses below. The component may also have been
        // disabled during the awaits.
        if (_guiManager is null || !IsActiveAndEnabled)
            return;
        _lifetimeDisposables.Add(_contract.RateUs.Subscribe(_ => RateUs()));
        _lifetimeDisposables.Add(
            _game!.OnLobbyScreenOpen.Subscribe(_ =>
            {
                if (Due(_data!.CurrentLevelNumber.Value, _config!.Core.rateUsFrequency))
                    RateUs();
            })
        );
        // Registered last, so whoever resolves the contract finds its command already subscribed.
        _lifetimeDisposables.Add(common.Register(_contract));
    }

    /// <summary>
    /// Clear, unlike Dispose, leaves the container usable for the next enabling.
    /// </summary>
    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    /// <summary>Whether the lobby of level index <paramref name="level"/> asks for a rating.</summary>
    public static bool Due(int level, int frequency) => level > 0 && frequency > 0 && level % frequency == 0;

    public void RateUs() => _guiManager?.GuiManager.Value?.Show<RateUsScreen>(DisplayMode.DialogHideScreen);
}
