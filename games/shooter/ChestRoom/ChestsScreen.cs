using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Core.Extensions;
using Vorlane7.Gui;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace _Scripts._UI;

/// <summary>
/// The chest room: nine closed chests and three keys, each key opening one chest for its coins
/// or, in one chest, a locked skin. Out of keys, the player takes three more or leaves; once the
/// last prize is won only the continue button remains.
/// </summary>
public sealed class ChestsScreen : GuiController
{
    /// <summary>The keys a showing starts with, and those the reward button gives.</summary>
    public const int KeysPerRound = 3;

    /// <summary>The room holds this many prizes, one for each chest.</summary>
    public const int ChestCount = 9;

    /// <summary>How long an opening chest stays in sight before its prize shows.</summary>
    public static readonly TimeSpan OpenSeconds = TimeSpan.FromSeconds(0.6);

    public Button? noButton;
    public Button? adButton;
    public Button? continueBtn;
    public SceneObject? chooseChestLabel;
    public List<ChestItemUI> chestUIs = new();
    public List<Toggle> keys = new();
    public SceneObject? keysParent;
    public Image? bestRewardPreview;
    public Sprite? moneyPreview;
    public Text? moneyText;

    private CConfig? _config;
    private CData? _data;
    private CSound? _sound;
    private CCollection? _collection;
    private CVibrationsManager? _vibro;
    private List<ChestReward>? _rewards;
    private readonly CompositeDisposable _noBtnDisposable = new();

    public enum RewardType
    {
        Money = 0,
        Skin = 1,
    }

    /// <summary>A prize of the room; an empty one (no amount, no weight) is never drawn.</summary>
    public sealed record ChestReward(RewardType type, int amount, int Weight, CollectionItem? skin = null)
        : IWeighted;

    /// <summary>The prizes not yet won, for the tests to read.</summary>
    public IReadOnlyList<ChestReward> Rewards =>
        _rewards ?? (IReadOnlyList<ChestReward>)Array.Empty<ChestReward>();

    /// <summary>
    /// Whether a chest can still give something. Filling prizes, made when the configuration holds
    /// too few, weigh nothing: the weighted draw cannot pick among them alone, so they count as none.
    /// </summary>
    public bool HasPrizeLeft => _rewards is not null && _rewards.Any(r => r.Weight > 0);

    protected override async Task Init()
    {
        await base.Init();
        // The prizes of the last showing are gone: until the new ones are drawn, none are shown as won.
        _rewards = null;
        var common = App.Common;
        _config ??= await common.ResolveWhileAlive<CConfig>(this);
        _data ??= await common.ResolveWhileAlive<CData>(this);
        _collection ??= await common.ResolveWhileAlive<CCollection>(this);
        _sound ??= await common.ResolveWhileAlive<CSound>(this);
        _vibro ??= await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        if (_config is null || _data is null || _collection is null || _sound is null || _vibro is null)
            return;
        if (!IsActiveAndEnabled)
            return;

        var bindings = ButtonBindings;
        bindings.Add(_data.Keys.Subscribe(UpdateKeysView));
        bindings.Add(_data.Keys.Subscribe(UpdateButtonsView));
        _data.Keys.Value = KeysPerRound;
        if (moneyText is not null)
            bindings.Add(_data.Money.Subscribe(m => moneyText.Value = Kit.Amount(m)));
        Bind(noButton, Close);
        Bind(continueBtn, Close);
        Bind(adButton, GetAdReward);

        SetRewards();
        foreach (var chest in chestUIs)
        {
            chest.Close();
            Bind(chest.LockedButton, () => OnChestButtonClick(chest));
        }
        bindings.Add(Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => PlayIdle()));
        // The count was shown before the prizes were drawn; a room with nothing to win is finished at once.
        UpdateButtonsView(_data.Keys.Value);
    }

    /// <summary>Every button of the shooter clicks and buzzes once as it acts.</summary>
    private void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        ButtonBindings.Add(
            button.Clicked.Subscribe(_ =>
            {
                _sound?.PlaySound.Execute(SoundType.ButtonClick);
                _vibro?.PlayVibration.Execute(0);
                action();
            })
        );
    }

    private void PlayIdle()
    {
        var shut = chestUIs.Where(c => !c.IsOpened).ToList();
        if (shut.Count > 0)
            shut.RandomElement().animator?.SetTrigger(ChestItemUI.IdleTrigger);
    }

    /// <summary>Draws the nine prizes of a showing: a locked skin if there is one, the rest money.</summary>
    public void SetRewards()
    {
        var rewards = _rewards = new List<ChestReward>();
        var chests = _config!.Chests;
        var pool = chests.possibleRewards.ToList();
        var locked = _collection!.GetLockedItems();
        if (locked.Count == 0)
            ShowPreview(bestRewardPreview, moneyPreview);
        else
        {
            var skin = locked.GetRandomWeight();
            ShowPreview(bestRewardPreview, skin.Preview);
            rewards.Add(new ChestReward(RewardType.Skin, 1, chests.skinWeight, skin));
        }
        while (rewards.Count < ChestCount)
        {
            var money = pool.GetRandomAndRemove();
            rewards.Add(new ChestReward(RewardType.Money, money?.amount ?? 0, money?.weight ?? 0));
        }
    }

    private static void ShowPreview(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.PreserveAspect = true;
    }

    public async void OnChestButtonClick(ChestItemUI chest)
    {
        var button = chest.LockedButton;
        // Tapped without a key, the chest stays ready for the keys the player may take next;
        // otherwise it takes no second tap while it opens, and none at all with nothing to win.
        if (_data!.Keys.Value < 1 && HasPrizeLeft)
            return;
        if (!HasPrizeLeft)
        {
            if (button is not null)
                button.Interactable = false;
            return;
        }
        // Switched off rather than greyed: the chest is opening, not out of reach.
        if (button is not null)
            button.Enabled = false;
        var reward = _rewards!.Where(r => r.Weight > 0).GetRandomWeight();
        _rewards!.Remove(reward);

        _data.Keys.Value -= 1;
        chest.IsOpened = true;
        _sound!.PlaySound.Execute(SoundType.OpenChest);
        chest.animator?.SetTrigger(ChestItemUI.OpenTrigger);
        chest.skinReward?.SceneObject.SetActive(reward.type == RewardType.Skin);
        chest.moneyReward?.SetActive(reward.type == RewardType.Money);
        if (reward is { type: RewardType.Skin, skin: { } skin })
        {
            skin.IsUnlocked = true;
            _collection!.OnItemUnlocked.Execute(skin);
            _collection.SelectedItem.Value = skin;
            ShowPreview(chest.skinReward, skin.Preview);
        }
        else
        {
            _data.Money.AddCapped(reward.amount);
            if (chest.rewardAmount is not null)
                chest.rewardAmount.Value = Kit.Amount(reward.amount);
        }

        await Frames.Delay(OpenSeconds, this);
        if (button is not null && !button.IsDestroyed)
            button.SceneObject.SetActive(false);
    }

    public void UpdateKeysView(int val)
    {
        for (int i = 0; i < keys.Count; i++)
            keys[i].SetIsOnWithoutNotify(i < val);
    }

    public void UpdateButtonsView(int val)
    {
        _noBtnDisposable.Clear();
        // With every prize won the room is finished, however many keys are left: a key that can
        // open nothing must not keep the player from leaving.
        bool finished = _rewards is not null && !HasPrizeLeft;
        bool choosing = val > 0 && !finished;
        chooseChestLabel?.SetActive(choosing);
        keysParent?.SetActive(choosing);
        adButton?.SceneObject.SetActive(false);
        continueBtn?.SceneObject.SetActive(false);
        noButton?.SceneObject.SetActive(false);
        if (choosing || _rewards is null)
            return;
        if (finished)
        {
            continueBtn?.SceneObject.SetActive(true);
            return;
        }
        adButton?.SceneObject.SetActive(true);
        var reveal = Observable
            .Timer(TimeSpan.FromSeconds(_config!.Core.continueButtonDelayTime))
            .Subscribe(_ => noButton?.SceneObject.SetActive(true));
        LifetimeDisposables.Add(reveal);
        _noBtnDisposable.Add(reveal);
    }

    /// <summary>Three more keys, given at once.</summary>
    public void GetAdReward() => _data!.Keys.Value = KeysPerRound;
}
