using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace._Components;

/// <summary>
/// Sells the levels of one upgrade of the roll from a price table: the buy button greys while
/// the money is short, and the top level shows the maximum view instead.
/// </summary>
public sealed class UpgradeButton : Component
{
    public Button? buyButton;
    public Button? adButton;
    public SceneObject? maxButton;
    public Text? price;
    public Text? levelLabel;
    public Template? clickFX;
    public Transform? clickFXSpawnPoint;

    private int[] prices = Array.Empty<int>();
    private ReactiveProperty<int>? currentLvl;
    private bool max;
    private CData? _data;
    private CGame? _game;
    private Action<bool>? _onUpgraded;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    public bool IsMax => max;

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    /// <param name="onUpgraded">Told of every purchase, with whether an advertisement paid for it.</param>
    public async void Init(int[] prices, ReactiveProperty<int> currentLvl, Action<bool> onUpgraded)
    {
        _data = await App.Common.ResolveWhileAlive<CData>(this);
        _game = _data is null ? null : await App.Common.ResolveWhileAlive<CGame>(this);
        if (_game is null || !IsActiveAndEnabled)
            return;
        // The lobby initialises the button again each time its zone loads.
        _lifetimeDisposables.Clear();
        this.prices = prices;
        this.currentLvl = currentLvl;
        _onUpgraded = onUpgraded;
        var d = _lifetimeDisposables;
        if (buyButton is not null)
            d.Add(buyButton.Clicked.Subscribe(_ => Upgrade()));
        d.Add(currentLvl.Subscribe(Refresh));
        d.Add(_data!.Money.Subscribe(CheckMoney));
    }

    private void Refresh(int level)
    {
        if (levelLabel is not null)
            levelLabel.Value = "LEVEL " + (level + 1);
        if (level < prices.Length)
        {
            maxButton?.SetActive(false);
            buyButton?.SceneObject.SetActive(true);
            if (price is not null)
                price.Value = prices[level].ToString();
            CheckMoney(_data!.Money.Value);
        }
        else
        {
            max = true;
            maxButton?.SetActive(true);
            buyButton?.SceneObject.SetActive(false);
        }
    }

    private void CheckMoney(int money)
    {
        if (max || buyButton is null)
            return;
        bool enough = money >= prices[Level];
        buyButton.Interactable = enough;
        if (enough)
            adButton?.SceneObject.SetActive(false);
    }

    private int Level => Math.Max(0, currentLvl!.Value);

    private void Upgrade()
    {
        var data = _data!;
        // The button is grey while the money is short, but a click may come in the frame the
        // money fell; selling then would drive the money below zero.
        if (max || data.Money.Value < prices[Level])
            return;
        data.Money.Value -= prices[Level];
        if (clickFX is not null)
            clickFX.Instantiate(
                Transform,
                (clickFXSpawnPoint ?? Transform).Position,
                System.Numerics.Quaternion.Identity
            );
        _game!.Player.Value?.OnUpgrade();
        currentLvl!.Value++;
        _onUpgraded?.Invoke(false);
    }
}
