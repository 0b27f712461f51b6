using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using R3;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Gui;

/// <summary>During a level: its number, the money and the keys gathered for the chest room.</summary>
public sealed class GameScreen : ZMScreen
{
    public Text? _levelText;
    public RectTransform? _tutorialFinger;
    public Text? _moneyText;
    public Toggle[] keys = Array.Empty<Toggle>();

    private SceneObject? _tutorialFingerGO;
    private CGame? _game;
    private CData? _data;
    private CConfig? _config;

    protected override void OnLifecycleCreate()
    {
        base.OnLifecycleCreate();
        _tutorialFingerGO = _tutorialFinger?.SceneObject;
    }

    protected override async Task Init()
    {
        await base.Init();
        _game = await Game<CGame>();
        _data = _game is null ? null : await Game<CData>();
        _config = _data is null ? null : await Game<CConfig>();
        if (_config is null || !IsActiveAndEnabled)
            return;
        var data = _data!;
        // Counted from 1 for the player; a level loaded while the screen shows names its own.
        ButtonBindings.Add(data.CurrentLevelNumber.Subscribe(n => SetText(_levelText, Kit.LevelText(n + 1))));
        LifetimeDisposables.Add(data.Money.Subscribe(money => SetText(_moneyText, Kit.Amount(money))));
        ButtonBindings.Add(data.Keys.Subscribe(count => ShowKeys(keys, count)));
    }
}
