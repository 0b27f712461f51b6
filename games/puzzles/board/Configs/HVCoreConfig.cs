using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Hopvault.Components;

namespace Vorlane7.Hopvault.Configs;

/// <summary>The designer's numbers for Hopvault: the levels, how a tile turns, its looks and the camera poses.</summary>
public sealed class HVCoreConfig
{
    /// <summary>Played in order, indexed by the stored level counter.</summary>
    public List<Template<HVLevel>> levels = new();

    /// <summary>Drawn at random once the counter has passed <see cref="levels"/>.</summary>
    public List<Template<HVLevel>> cyclingLevels = new();

    public float rotateDuration;
    public Ease rotateEase = Ease.OutQuad;

    /// <summary>A turning tile's x and z scale; its y scale stays 1.</summary>
    public float scaleFactorAtRotate = 0.6f;
    public float scaleDuration = 0.25f;
    public Ease scaleEase = Ease.OutQuad;

    public Material[] inactiveMaterials = Array.Empty<Material>();
    public Material[] activatedMaterials = Array.Empty<Material>();
    public Material? flickeringMaterial;

    public Vector3 camDefaultPos;
    public Vector3 camDefaultEulerAngels;
    public Vector3 camAdvancedPos;
    public Vector3 camAdvancedEulerAngles;
}
