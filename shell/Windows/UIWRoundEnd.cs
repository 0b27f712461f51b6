using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.OperationsCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.AppOperations;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The window after a round: its result, the level just played and the reward that Continue pays.</summary>
public sealed class UIWRoundEnd : UIWindow
{
    public SceneObject? _winVariant;
    public SceneObject? _loseVariant;
    public Text? _levelText;
    public Text? _rewardText;
    public Button? _continueButton;

    private MData? _data;
    private bool _victory;
    private int _reward;

    public bool Victory => _victory;
    public int Reward => _reward;

    public override async Task OnCreation() => _data = await Managers.ResolveAsync<MData>();

    public Task Open(bool victory, int reward)
    {
        _victory = victory;
        _reward = reward;
        return Open();
    }

    public override void OnShowBegin()
    {
        _winVariant?.SetActive(_victory);
        _loseVariant?.SetActive(!_victory);
        // The finish step has already raised the level, so this is the 1-based number of the level played.
        if (_levelText is not null)
            _levelText.Value = string.Format("Level {0}", _data?.Level.Value ?? 0);
        if (_rewardText is not null)
            _rewardText.Value = string.Format("+{0}", _reward);
    }

    public override void OnShowEnd()
    {
        if (_continueButton is null)
            return;
        ShowtimeDisposables.Add(
            _continueButton.Clicked.OnFirstClickAsObservable().Subscribe(_ => Continue())
        );
    }

    private void Continue()
    {
        if (_data is not null)
            _data.Money.Value += _reward;
        _ = Operations.Run<OpenMainMenuOperation>();
    }
}
