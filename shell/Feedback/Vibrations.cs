/*
 * Forwards a vibration request to the manager resolved anew on each call, so no stale reference is
 * kept; without one, the request is logged and dropped.
 */
using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Reaches the registered vibration manager without holding it.</summary>
public static class Vibrations
{
    public static void PlayVibration(VibrationsTypes vibrationType)
    {
        var manager = Managers.Resolve<MVibrations>();
        if (manager is null)
            GameLog.Error("[MVibration]: Action failed. Vibration Manager is not initialized yet.");
        manager?.PlayVibration(vibrationType);
    }
}
