/*
 * Writes the stored level into a label for as long as the panel shows, following each change.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The player's level, counted from 1, between rounds.</summary>
public sealed class UIPLevelIndicator : UIWindowDependentPanel
{
    public Text? _currentLevelText;

    public override async void OnShowBegin()
    {
        // The panel may have been hidden during the await, and subscribing then would tie the
        // label to a showing that is over.
        if (await Managers.ResolveAsync<MData>() is not { } data || !SceneObject.ActiveInHierarchy)
            return;
        ShowtimeDisposables.Add(
            data.Level.Subscribe(level =>
            {
                // The stored level counts from 0, so a stored 0 reads "Level 1".
                if (_currentLevelText is not null)
                    _currentLevelText.Value = string.Format("Level {0}", level + 1);
            })
        );
    }
}
