/*
 * Shows one shop item and sells its next step. BindToItem subscribes to the item's stored level,
 * and each value passes through UpdateLevel, which derives the state, the price and the texts.
 * BindBuyButton then ties the button to the balance and arms it for one click. Purchase only
 * writes money, iteration and level; the subscriptions redraw the row. Disabling the row drops
 * them all, so it must be bound again to come back to life.
 */
using System.Globalization;
using Glowdeck.Art;
using Glowdeck.Art.Sound;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.UI;

/// <summary>A row of the shop: one item's preview, bonus, price and step progress, and the button that buys its next step.</summary>
public sealed class UIEShopEntry : Component
{
    /// <summary>
    /// Derived from the level and the number of variations, not stored. With 3 variations, level 0
    /// is NotBought, 1 and 2 are InProgress, and 3 is Maxed.
    /// </summary>
    public enum State
    {
        NotBought = 0,
        InProgress = 1,
        Maxed = 2,
    }

    public Color _improveActiveColor = Palette.Green;
    public Color _improveInactiveColor = Palette.Disabled;
    public Image? _previewImage;
    public Button? _buyButton;
    public Text? _nameText;
    public Text? _improveText;
    public Text? _onButtonText;
    public Text? _costText;
    public Text? _levelText;
    public ProgressMeter? _progressBar;
    public List<SceneObject> _notBoughtObjects = new();
    public List<SceneObject> _inProgressObjects = new();
    public List<SceneObject> _maxedObjects = new();

    /// <summary>Where a purchase's burst is drawn: a rectangle that no layout arranges.</summary>
    public RectTransform? _effectsLayer;

    private readonly CompositeDisposable _showtimeDisposables = new();
    private readonly CompositeDisposable _progressBarDisposables = new();
    private readonly CompositeDisposable _buyButtonDisposables = new();
    private MConfig? _config;
    private MData? _data;
    private ItemType _itemType;
    private StreamerItem? _itemData;
    private State _currentState;
    /// <summary>
    /// Price of the next step. The Maxed state has no next step and does not assign it.
    /// </summary>
    private int _currentCost;
    /// <summary>
    /// The stored level clamped to the item's range. Purchase counts up from this one, so a stored
    /// -2 becomes 1 after buying, not -1.
    /// </summary>
    private int _shownLevel;
    private ReactiveProperty<int>? _currentLevel;
    private string _currentImproveColorString = "";

    public ItemType ItemType => _itemType;
    public State CurrentState => _currentState;
    public int CurrentCost => _currentCost;

    protected override void OnLifecycleCreate() => Resolve();

    private async void Resolve()
    {
        _config = await Managers.ResolveAsync<MConfig>();
        _data = await Managers.ResolveAsync<MData>();
    }

    protected override void OnLifecycleDisable() => ClearAll();

    public void BindToItem(ItemType itemType)
    {
        // A row may be bound again before it was ever shown, and so never disabled in between.
        ClearAll();
        // Resolve may still be waiting when the shop binds the row, so the managers are fetched
        // here if they are missing.
        _config ??= Managers.Resolve<MConfig>();
        _data ??= Managers.Resolve<MData>();
        _itemType = itemType;
        _itemData = _config!.Core.StreamerItems!.Items[itemType];
        _nameText?.Value = _itemData.Name;
        _currentLevel = _data!.StreamerItemsLevels[itemType];
        // Subscribing runs UpdateLevel at once, which sets the state and cost that BindBuyButton
        // reads next; the two calls can't be swapped.
        _showtimeDisposables.Add(_currentLevel.Subscribe(UpdateLevel));
        BindBuyButton();
    }

    private void UpdateLevel(int stored)
    {
        var item = _itemData!;
        // The old subscription divides by the previous level's step count, so it goes before a new
        // one is made.
        _progressBarDisposables.Clear();
        int count = item.LeveledVariations.Count;
        // A stored level outside the item's range plays as its nearest end.
        int level = Math.Clamp(stored, 0, count);
        _shownLevel = level;
        _currentState =
            level == 0 ? State.NotBought
            : level < count ? State.InProgress
            : State.Maxed;
        // Must run before the name is built below, which uses the colour string set in there.
        RefreshStateView();

        string improveName = _config!.Core.StreamerItems!.GetImproveName(item.Improve.Type);
        // An item not yet bought advertises its first level: with a Value of 5, level 0 and level
        // 1 both show 5, and level 3 shows 15.
        string bonus = Percent(item.Improve.Value * Math.Max(level, 1));
        _improveText?.Value = $"{improveName} +{bonus}%";
        switch (_currentState)
        {
            case State.NotBought:
                ShowPreview(item.LeveledVariations[0]);
                _onButtonText?.Value = "BUY";
                _currentCost = item.LeveledVariations[0].Price;
                break;
            case State.InProgress:
                // Variation n is what level n is working toward, so index 1 holds the look and
                // price of the step from level 1 to level 2.
                ShowPreview(item.LeveledVariations[level]);
                _onButtonText?.Value = "UPGRADE";
                _currentCost = item.LeveledVariations[level].Price;
                _levelText?.Value = $"Level {level}";
                break;
            default:
                ShowPreview(item.LeveledVariations[^1]);
                _levelText?.Value = "MAX";
                break;
        }
        _costText?.Value = $"{_currentCost}";
        _nameText?.Value =
            _currentState == State.NotBought
                ? item.Name ?? ""
                : $"{item.Name} <color=#{_currentImproveColorString}>+{bonus}% $</color>";

        if (_currentState == State.InProgress)
        {
            // The purchase that raises the level is a step too. With UpgradesToLevelUp at 2 the
            // bar reads 0, 1/3 and 2/3, and the third purchase moves to the next level.
            int steps = item.LeveledVariations[level].UpgradesToLevelUp + 1;
            _progressBarDisposables.Add(
                _data!
                    .StreamerItemsUpgradeIteration[_itemType]
                    .Subscribe(u => _progressBar?.Value = (float)u / steps)
            );
        }
    }

    private void RefreshStateView()
    {
        // Everything is hidden first, so an object listed under several states still ends up
        // visible if the current state lists it.
        foreach (var obj in _notBoughtObjects.Concat(_inProgressObjects).Concat(_maxedObjects))
            obj.SetActive(false);
        var shown = _currentState switch
        {
            State.NotBought => _notBoughtObjects,
            State.InProgress => _inProgressObjects,
            _ => _maxedObjects,
        };
        foreach (var obj in shown)
            obj.SetActive(true);
        _improveText?.Color = _currentState == State.NotBought ? _improveInactiveColor : _improveActiveColor;
        _currentImproveColorString = Hex(_improveActiveColor);
    }

    private void ShowPreview(SkinData variation) => _previewImage?.Sprite = variation.Preview;

    private void BindBuyButton()
    {
        _buyButtonDisposables.Clear();
        if (_currentState == State.Maxed || _buyButton is not { } button)
            return;
        // The balance is replayed on subscribing, so the button is right at once. The cost is
        // compared only when money changes, which is why a new cost needs a new binding.
        _buyButtonDisposables.Add(
            _data!.Money.Subscribe(money => button.Interactable = money >= _currentCost)
        );
        // Only the first click counts, so a double tap can't buy twice. Each path through Purchase
        // must therefore call BindBuyButton again.
        _buyButtonDisposables.Add(button.Clicked.OnFirstClickAsObservable().Subscribe(_ => Purchase()));
    }

    private void Purchase()
    {
        var data = _data!;
        var level = data.StreamerItemsLevels[_itemType];
        var iteration = data.StreamerItemsUpgradeIteration[_itemType];
        if (data.Money.Value < _currentCost)
        {
            BindBuyButton();
            return;
        }
        AnalyticsTracker.ItemBought(_itemType.ToString(), level.Value, iteration.Value);
        data.Money.Value -= _currentCost;
        PlayPurchaseEffect();
        if (_currentState == State.InProgress)
        {
            // With needed at 2, iterations 0 and 1 are counted up and an iteration of 2 falls
            // through to the level rise. A first purchase skips this and goes straight to level 1.
            int needed = _itemData!.LeveledVariations[_shownLevel].UpgradesToLevelUp;
            // An iteration stored past the count has reached it: the purchase raises the level.
            if (iteration.Value < needed)
            {
                iteration.Value++;
                BindBuyButton();
                return;
            }
        }
        // Reset before the level changes, because the new level's progress bar reads the iteration
        // as soon as it subscribes.
        iteration.Value = 0;
        level.Value = _shownLevel + 1;
        BindBuyButton();
    }

    private void PlayPurchaseEffect()
    {
        Sound.PlayOnce(SoundBank.Current.Purchase);
        if (_effectsLayer is null || _buyButton is null)
            return;
        UiEffects.Burst(_effectsLayer, _buyButton.SceneObject.RectTransform!, Icon.Star, 8);
    }

    private void ClearAll()
    {
        // Clear, unlike Dispose, leaves the containers usable for the next binding.
        _showtimeDisposables.Clear();
        _progressBarDisposables.Clear();
        _buyButtonDisposables.Clear();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device, as in 2.5.
    /// </summary>
    private static string Percent(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Two hex digits per channel for the colour tag, without alpha; a channel of 0.5 rounds to 128
    /// and gives 80.
    /// </summary>
    private static string Hex(Color c) => $"{Channel(c.R):X2}{Channel(c.G):X2}{Channel(c.B):X2}";

    private static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
