using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Arcade.Skins;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.UI;

/// <summary>
/// The gift bar: each showing fills it a step, and full it offers a random locked skin for
/// watching an advert; the offer resets the bar whether or not the player takes it. With the
/// building standing complete, the gift is offered at once and the next building begins.
/// </summary>
public sealed class UIGiftSkin : UIWindowX
{
    public Image? giftSkinPreview;
    public SceneObject? giftBox;
    public SceneObject? progressBarGO;
    public ProgressMeter? progressBarFilling;
    public Text? progressBarLabel;
    public Button? nextButton;
    public Button? adButton;
    public Button? noButton;

    /// <summary>Seconds the bar takes to run to its new value.</summary>
    public const float FillSeconds = 1;

    private CUIGiftSkin? _contract;
    private CConfig? _config;
    private CCollection? _collection;
    private CData? _data;
    private CGame? _game;
    private bool _buildingFinished;

    /// <summary>The skin offered in this showing, if any.</summary>
    public CollectionItem? Gift { get; private set; }

    public override Contract GetContract() => _contract ??= this.Get<CUIGiftSkin>();

    public override async void OnZoneLoaded()
    {
        var contract = (CUIGiftSkin)GetContract();
        BindContract(contract.Open, contract.Hide, contract.Close);
        LifetimeDisposables.Add(contract.TryToOpen.Subscribe(_ => TryToOpen()));
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        _collection = _config is null ? null : await App.Common.ResolveWhileAlive<CCollection>(this);
        _data = _collection is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        _game = _data is null ? null : await App.Common.ResolveWhileAlive<CGame>(this);
        if (_game is null || !IsActiveAndEnabled)
            return;
        // Both ways past the offer leave, as the player expects of them.
        if (noButton is not null)
            LifetimeDisposables.Add(noButton.Clicked.Subscribe(_ => Leave()));
        if (nextButton is not null)
            LifetimeDisposables.Add(nextButton.Clicked.Subscribe(_ => Leave()));
    }

    public override void OnShowBegin()
    {
        base.OnShowBegin();
        Gift = null;
        if (_data is null || _collection is null || _config is null)
            return;
        var data = _data;
        _buildingFinished = BuildingFinished();
        progressBarGO?.SetActive(!_buildingFinished);
        if (!_buildingFinished)
        {
            var fill = GiftProgress.Raise(data.GiftSkinProgress.Value, _config.Core.giftSkinStep);
            data.GiftSkinProgress.Value = fill.To;
            ShowProgress(fill.From);
            var tween = Tweens.Value(fill.From, fill.To, FillSeconds, ShowProgress, this);
            ButtonBindings.Add(Disposable.Create(() => tween.Kill(complete: true)));
        }
        noButton?.SceneObject.SetActive(false);
        var locked = _collection.GetLockedItems();
        // With every skin worn already there is nothing to give, and the bar keeps its fill.
        bool offers =
            locked.Count > 0 && (data.GiftSkinProgress.Value >= GiftProgress.Full || _buildingFinished);
        nextButton?.SceneObject.SetActive(!offers);
        giftSkinPreview?.SceneObject.SetActive(false);
        giftBox?.SetActive(!offers);
        adButton?.SceneObject.SetActive(offers);
        if (!offers)
            return;
        var gift = locked.RandomElement();
        Gift = gift;
        if (giftSkinPreview is not null)
        {
            giftSkinPreview.Sprite = gift.Preview;
            giftSkinPreview.SceneObject.SetActive(true);
        }
        if (adButton is not null)
            ButtonBindings.Add(adButton.Clicked.Subscribe(_ => WatchForGift(gift)));
        ButtonBindings.Add(
            Observable
                .Timer(TimeSpan.FromSeconds(_config.Core.noThanksDelay))
                .Subscribe(_ => noButton?.SceneObject.SetActive(true))
        );
        if (_buildingFinished)
            ChangeBuilding();
        else
            data.GiftSkinProgress.Value = 0;
    }

    private void ShowProgress(float value)
    {
        if (progressBarFilling is not null)
            progressBarFilling.Value = GiftProgress.Fill(value);
        if (progressBarLabel is not null)
            progressBarLabel.Value = $"{(int)value}%";
    }

    private void TryToOpen()
    {
        if (_collection is null || _data is null)
            return;
        if (_collection.GetLockedItems().Count > 0)
        {
            ((CUIGiftSkin)GetContract()).Open.Execute(Unit.Default);
            return;
        }
        _buildingFinished = BuildingFinished();
        if (_buildingFinished)
            ChangeBuilding();
    }

    /// <summary>
    /// The gift comes only with an advert watched to the end; while the game has no advertising
    /// service the button does nothing.
    /// </summary>
    private void WatchForGift(CollectionItem gift)
    {
        if (App.Common.Resolve<CGameAds>() is not { } ads)
            return;
        ButtonBindings.Add(
            ads.OnRewardedClosed.Take(1)
                .Subscribe(watched =>
                {
                    if (watched)
                        Grant(gift);
                })
        );
        ads.ShowRewarded.Execute(Unit.Default);
    }

    private void Grant(CollectionItem gift)
    {
        gift.IsUnlocked = true;
        _collection!.OnItemUnlocked.Execute(gift);
        ((CUIGiftSkin)GetContract()).Close.Execute(Unit.Default);
        // A gift for a finished building leads on to the win; otherwise to the next level.
        if (_buildingFinished)
            UIManagerX.Windows.Resolve<CUIWin>()?.Open.Execute(Unit.Default);
        else
            _game!.LoadNextLevel.Execute(Unit.Default);
    }

    /// <summary>
    /// Past the offer: on to the next level, or, after a building, back to its window, whose way
    /// on is the win.
    /// </summary>
    private void Leave()
    {
        ((CUIGiftSkin)GetContract()).Close.Execute(Unit.Default);
        if (!_buildingFinished)
            _game?.LoadNextLevel.Execute(Unit.Default);
    }

    /// <summary>Whether the parts standing complete the current building; without a building there, it is not.</summary>
    private bool BuildingFinished()
    {
        var data = _data!;
        var templates = _config!.Core.buildingTemplates;
        int id = data.CurrentBuildingId.Value;
        if (id < 0 || id >= templates.Count)
            return false;
        int parts = PaperBuilding.PartsIn(templates[id]);
        return parts > 0 && data.CurrentBuildingPartsCollected.Value >= parts;
    }

    private void ChangeBuilding()
    {
        var data = _data!;
        int next = data.CurrentBuildingId.Value + 1;
        data.CurrentBuildingId.Value = next < _config!.Core.buildingTemplates.Count ? next : 0;
        data.CurrentBuildingPartsCollected.Value = 0;
    }
}
