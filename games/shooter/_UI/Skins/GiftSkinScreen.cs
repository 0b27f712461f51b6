using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Arcade.Skins;
using Vorlane7.Zestmark.Gui;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.UI;

/// <summary>
/// The gift bar: each showing fills it a step, and full it offers a random locked skin, given at
/// once by its button; the offer resets the bar whether or not the player takes it. Every way
/// out goes on to the next level.
/// </summary>
public sealed class GiftSkinScreen : ZMScreen
{
    public Image? giftSkinPreview;

    /// <summary>Shown while no gift is offered.</summary>
    public SceneObject? giftBox;
    public ProgressMeter? progressBarFilling;
    public Text? progressBarLabel;
    public Button? nextButton;
    public Button? adButton;
    public Button? noButton;

    /// <summary>Seconds the bar takes to run to its new value.</summary>
    public const float FillSeconds = 1;

    private CConfig? _config;
    private CCollection? _collection;
    private CData? _data;
    private CGame? _game;

    /// <summary>The skin offered in this showing, if any.</summary>
    public CollectionItem? Gift { get; private set; }

    protected override void OnLifecycleCreate()
    {
        base.OnLifecycleCreate();
        Await();
    }

    private async void Await()
    {
        _config = await Game<CConfig>();
        _collection = _config is null ? null : await Game<CCollection>();
        _data = _collection is null ? null : await Game<CData>();
        _game = _data is null ? null : await Game<CGame>();
        // Its buttons click like the others', where the game has the sound and vibrations.
        _sound = _game is null ? null : await Game<CSound>();
        _vibro = _sound is null ? null : await Module<CVibrationsManager>();
    }

    protected override async Task Init()
    {
        Gift = null;
        KeepGearBehindBackdrop();
        var game = await Game<CGame>();
        if (game is null || !IsActiveAndEnabled || _config is null || _collection is null || _data is null)
            return;
        var data = _data;
        var locked = _collection.GetLockedItems();
        // With every skin worn already there is nothing to give, and the bar keeps its fill.
        if (locked.Count == 0)
        {
            // The manager stacks a screen once it is set up; only then can it be closed.
            await Frames.NextFrame(this);
            if (IsActiveAndEnabled)
                Leave();
            return;
        }
        var fill = GiftProgress.Raise(data.GiftSkinProgress.Value, _config.Core.giftSkinStep);
        data.GiftSkinProgress.Value = fill.To;
        ShowProgress(fill.From);
        var tween = Tweens
            .Value(fill.From, fill.To, FillSeconds, ShowProgress, this)
            .OnComplete(() => ShowProgress(fill.To));
        ButtonBindings.Add(Disposable.Create(() => tween.Kill()));
        Show(noButton, false);
        Show(nextButton, false);
        OnClick(noButton, LeaveWithClick);
        OnClick(nextButton, LeaveWithClick);
        bool offers = fill.OffersGift;
        Show(giftSkinPreview, offers);
        Show(giftBox, !offers);
        Show(adButton, offers);
        if (!offers)
        {
            Show(nextButton, true);
            return;
        }
        var gift = locked.RandomElement();
        Gift = gift;
        if (giftSkinPreview is not null)
            giftSkinPreview.Sprite = gift.Preview;
        OnClick(
            adButton,
            () =>
            {
                Feedback();
                Grant(gift);
            }
        );
        ButtonBindings.Add(
            Observable
                .Timer(TimeSpan.FromSeconds(_config.Core.continueButtonDelayTime))
                .Subscribe(_ => Show(noButton, true))
        );
        data.GiftSkinProgress.Value = 0;
    }

    /// <summary>The bar at a value on its way: full from 100 on, while the label runs past it.</summary>
    private void ShowProgress(float value)
    {
        if (progressBarFilling is not null)
            progressBarFilling.Value = GiftProgress.Fill(value);
        SetText(progressBarLabel, $"{Math.Round(value)}%");
    }

    /// <summary>The gift is the player's and worn at once; the stored choice follows at the collection's next showing.</summary>
    private void Grant(CollectionItem gift)
    {
        gift.IsUnlocked = true;
        _collection!.OnItemUnlocked.Execute(gift);
        _collection.SelectedItem.Value = gift;
        Leave();
    }

    private void LeaveWithClick()
    {
        Feedback();
        Leave();
    }

    private void Leave()
    {
        Close();
        _game?.LoadNextLevel.Execute(Unit.Default);
    }

    /// <summary>Where an interstitial advert would come; none is shown, so it leaves.</summary>
    public void ShowInterstitial() => Leave();
}
