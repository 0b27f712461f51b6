/*
 * Asks the platform's URL opener for the store page, as the rate button in UIPSettings does, and
 * logs the reason when that is not possible.
 */
using Glowdeck.Engine;
using Tesselkit.Core.OperationsCore;

namespace Vorlane7.Glowdeck.AppOperations;

/// <summary>Opens the game's page in the store, where a player can rate it.</summary>
public sealed class ShowRateUsOperation : OperationBase
{
    public string _storePage = "";

    public override Task Run()
    {
        // The tests run in order and stop at the first obstacle; a failure is only logged, so the
        // operation still completes normally.
        if (_storePage.Length == 0)
            GameLog.Error("[RateUsOperation]: the store page is not stated");
        else if (GameEngine.Current.ServiceOrNull<IUrlOpener>() is not { } opener)
            GameLog.Warning($"[RateUsOperation]: this platform cannot open {_storePage}");
        else if (!opener.Open(_storePage))
            GameLog.Warning($"[RateUsOperation]: {_storePage} could not be opened");
        return Task.CompletedTask;
    }
}
