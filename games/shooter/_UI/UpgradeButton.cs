using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Managers;

namespace _Scripts._UI;

/// <summary>
/// The lobby's gun upgrade: sells the levels of the selected gun from its price table, greys the
/// buy button while the money is short, and shows the maximum at the top level.
/// </summary>
public sealed class UpgradeButton : Component
{
    public Button? buyButton;
    public SceneObject? maxButton;
    public Text? price;
    public Text? levelLabel;

    private int _id;
    private int[] _prices = Array.Empty<int>();
    private bool _topLevel;
    private CData? _data;
    private CGame? _game;
    private CConfig? _config;
    private CSound? _sound;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    /// <summary>The shown gun has no level left to sell.</summary>
    public bool IsTopLevel => _topLevel;

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    /// <summary>Shows and sells the levels of gun <paramref name="id"/>; called again at every change of the selected gun.</summary>
    public async void Init(int id)
    {
        _lifetimeDisposables.Clear();
        var common = App.Common;
        _data = await common.ResolveWhileAlive<CData>(this);
        _game = _data is null ? null : await common.ResolveWhileAlive<CGame>(this);
        _config = _game is null ? null : await common.ResolveWhileAlive<CConfig>(this);
        _sound = _config is null ? null : await common.ResolveWhileAlive<CSound>(this);
        if (_sound is null || !IsActiveAndEnabled)
            return;
        // A later call may have come in while this one waited; the gun it names wins.
        _lifetimeDisposables.Clear();
        var upgrades = _config!.Upgrades.upgrades;
        _id = id;
        _prices = id >= 0 && id < upgrades.Length ? upgrades[id].upgradePrices ?? [] : [];
        if (buyButton is not null)
            _lifetimeDisposables.Add(buyButton.Clicked.Subscribe(_ => Upgrade()));
        Refresh();
        _lifetimeDisposables.Add(_data!.Money.Subscribe(CheckMoney));
    }

    /// <summary>The shown gun's level; a gun the stored list lacks is at level 0.</summary>
    private int Level
    {
        get
        {
            var levels = _data!.UpgradeLevels.Value;
            return _id >= 0 && _id < levels.Count ? Math.Max(0, levels[_id]) : 0;
        }
    }

    private void Refresh()
    {
        int level = Level;
        if (levelLabel is not null)
            levelLabel.Value = (level + 1).ToString();
        if (level < _prices.Length)
        {
            _topLevel = false;
            maxButton?.SetActive(false);
            buyButton?.SceneObject.SetActive(true);
            if (price is not null)
                price.Value = _prices[level].ToString();
            CheckMoney(_data!.Money.Value);
        }
        else
        {
            _topLevel = true;
            maxButton?.SetActive(true);
            buyButton?.SceneObject.SetActive(false);
        }
    }

    private void CheckMoney(int money)
    {
        if (_topLevel || buyButton is null)
            return;
        buyButton.Interactable = money >= _prices[Level];
    }

    private void Upgrade()
    {
        var data = _data!;
        // The button is grey while the money is short, but a click may come in the frame the
        // money fell; selling then would drive the money below zero.
        if (_topLevel || data.Money.Value < _prices[Level])
            return;
        data.Money.Value -= _prices[Level];
        if (_game!.Player.Value?.upgradeFx is { } fx)
        {
            fx.SceneObject.SetActive(false);
            fx.SceneObject.SetActive(true);
        }
        _sound!.PlaySound.Execute(SoundType.Upgrade);
        var levels = data.UpgradeLevels.Value;
        while (levels.Count <= _id)
            levels.Add(0);
        levels[_id] = Level + 1;
        data.OnGunUpgrade.Execute(Unit.Default);
        Refresh();
    }
}
