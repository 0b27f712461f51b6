/*
 * Assembles the configuration that HVScene hands to MHVConfig and the game camera: level
 * templates, turn animation, connector materials and two camera poses.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Hopvault.Building;
using Vorlane7.Hopvault.Configs;

namespace Vorlane7.Hopvault.Content;

/// <summary>Hopvault's configuration as the designer sets it.</summary>
public static class HVSettings
{
    public static HVCoreConfig Create()
    {
        var look = HVLook.Create();
        // The same look goes to the builder and supplies the material lists below, so tiles and
        // power states draw on one set.
        var builder = new HVBoardBuilder(look);
        // ToList builds each template now, in list order; HVLevelChoice indexes levels by the
        // stored counter, so reordering them changes what players get.
        return new HVCoreConfig
        {
            levels = HVLevels.Main.Select(builder.Template).ToList(),
            cyclingLevels = HVLevels.Cycling.Select(builder.Template).ToList(),
            rotateDuration = 0.2f,
            rotateEase = Ease.OutBack,
            // Connection points keep meeting down to about 0.87 on the largest boards.
            scaleFactorAtRotate = 0.9f,
            scaleDuration = 0.1f,
            scaleEase = Ease.OutQuad,
            inactiveMaterials = look.Unpowered,
            activatedMaterials = look.Powered,
            camDefaultPos = new Vector3(0, 8.2f, -5.35f),
            camDefaultEulerAngels = new Vector3(60, 0, 0),
            camAdvancedPos = new Vector3(0, 8.9f, -4.6f),
            camAdvancedEulerAngles = new Vector3(64, 0, 0),
        };
    }
}
