using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules;

namespace Vorlane7.GameGraphics;

/// <summary>Shows heavy objects, and runs a heavy component, only from a given engine quality configuration up.</summary>
public sealed class QualityDependent : Component
{
    /// <summary>The lowest index in the engine's list of quality configurations that shows them.</summary>
    public int _minQualityIndex = 2;

    public Component? _heavyScript;
    public List<SceneObject> _heavyObjects = new();

    private IQualityManager? qualityManager;

    protected override async void OnLifecycleEnable()
    {
        var contract = await Modules.All.ResolveWhileAlive<CQM>(this);
        if (contract is null)
            return;
        // Once is enough: enabling again must not make each change run the set-up twice.
        if (qualityManager is not null)
            qualityManager.OnQualityChanged -= Setup;
        qualityManager = contract.QualityManager.Value;
        if (qualityManager is not null)
            qualityManager.OnQualityChanged += Setup;
    }

    protected override void OnLifecycleStart() => Setup();

    protected override void OnLifecycleDestroy()
    {
        if (qualityManager is not null)
            qualityManager.OnQualityChanged -= Setup;
    }

    public void Setup()
    {
        bool show = IsHighQuality;
        if (_heavyScript is not null)
            _heavyScript.Enabled = show;
        foreach (var heavy in _heavyObjects)
            heavy?.SetActive(show);
    }

    private bool IsHighQuality => QualityConfigurations.Current.Index >= _minQualityIndex;
}
