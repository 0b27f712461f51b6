using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The viewers shown inside a window rather than as a panel, as the round's top band shows them.</summary>
public sealed class UIEViewersCounter : Component
{
    public Text? _currentViewersText;

    private readonly CompositeDisposable _updateDisposables = new();

    protected override async void OnLifecycleEnable()
    {
        var data = await Managers.ResolveAsync<MData>();
        // Switched off while the data was awaited: the next enabling subscribes instead.
        if (data is null || !SceneObject.ActiveSelf || !Enabled)
            return;
        _updateDisposables.Clear();
        _updateDisposables.Add(
            data.Viewers.Subscribe(viewers =>
            {
                if (_currentViewersText is not null)
                    _currentViewersText.Value = string.Format("{0}", viewers);
            })
        );
    }

    protected override void OnLifecycleDisable() => _updateDisposables.Clear();
}
