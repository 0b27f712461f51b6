/*
 * Sets the label's visibility once at creation and holds the round manager for readers of Game.
 */
using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The template rounds' progress bar, with or without its label.</summary>
public sealed class UIPRoundProgress : UIWindowDependentPanel
{
    public bool _withText = true;
    public Image? _fillImage;
    public Text? _progressText;
    private MGame? _game;

    /// <summary>
    /// Null until OnCreation has finished resolving the manager, and afterwards if none was found.
    /// </summary>
    public MGame? Game => _game;

    public override async Task OnCreation()
    {
        _progressText?.SceneObject.SetActive(_withText);
        _game = await Managers.ResolveAsync<MGame>();
    }
}
