using System.Numerics;
using _Scripts._UI;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Arcade.Scenes;
using Vorlane7.Gui;
using Vorlane7.Utils;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Gui;

/// <summary>
/// Before a level: the gun to play with, chosen among those the levels have brought, its upgrade,
/// the keys gathered, the row of levels around the current one, the skins and play.
/// </summary>
public sealed class LobbyScreen : ZMScreen
{
    public Text? moneyText;
    public Button? playBtn;
    public Button? nextGunBtn;
    public Button? previousGunBtn;
    public Button? tryGunButton;

    /// <summary>Shown over a gun that a later level brings.</summary>
    public SceneObject? lockedGun;
    public Text? lockedGunLabel;
    public RectTransform? tutorFinger;
    public Button? collectionBtn;
    public Button? devButton;
    public LevelProgressItem[] levelProgressItems = Array.Empty<LevelProgressItem>();
    public UpgradeButton? upgradeButton;
    public Toggle[] keys = Array.Empty<Toggle>();

    private CData? _data;
    private CGame? _game;
    private CConfig? _config;
    private CGUI? _gui;

    protected override async Task Init()
    {
        await base.Init();
        // The gun's upgrade and the skins stand where the shell's chat reads during a round.
        ButtonBindings.Add(ShellRotation.ClearChatBand());
        // The screen is set up as it wakes, before the parts below it do; the gun's upgrade
        // takes its gun only once it is awake itself.
        await Frames.NextFrame(this);
        _data = await Game<CData>();
        _game = _data is null ? null : await Game<CGame>();
        _config = _game is null ? null : await Game<CConfig>();
        _sound = _config is null ? null : await Game<CSound>();
        _vibro = _sound is null ? null : await Module<CVibrationsManager>();
        _gui = _vibro is null ? null : await Module<CGUI>();
        if (_gui is null || !IsActiveAndEnabled)
            return;
        var data = _data!;
        var game = _game!;
        if (tryGunButton?.SceneObject.GetComponent<TriggerSceneObject>() is { } tryGun)
        {
            void TryGun(UiPointerEvent _)
            {
                Feedback();
                game.StartGameplay.Execute(Unit.Default);
            }
            tryGun.PointerDown += TryGun;
            ButtonBindings.Add(Disposable.Create(() => tryGun.PointerDown -= TryGun));
        }
        if (tutorFinger is not null && game.CurrentLevel.Value is { } level)
            tutorFinger.AnchoredPosition = level.tutorFingerPos;
        OnClick(
            collectionBtn,
            () =>
            {
                Feedback();
                _gui.GuiManager.Value?.Show<CollectionScreen>(DisplayMode.DialogHideScreen);
            }
        );
        ButtonBindings.Add(data.SelectedGunId.Subscribe(ShowGun));
        // The hero may come after the screen; his guns show as he does.
        ButtonBindings.Add(game.Player.Subscribe(_ => ShowGun(data.SelectedGunId.Value)));
        OnClick(nextGunBtn, () => StepGun(+1));
        OnClick(previousGunBtn, () => StepGun(-1));
        ButtonBindings.Add(data.SelectedGunId.Subscribe(id => upgradeButton?.Init(id)));
        ButtonBindings.Add(data.Keys.Subscribe(count => ShowKeys(keys, count)));
        if (playBtn?.SceneObject.GetComponent<TriggerSceneObject>() is { } play)
        {
            bool started = false;
            void Play(UiPointerEvent _)
            {
                if (started)
                    return;
                started = true;
                game.StartGameplay.Execute(Unit.Default);
                Feedback();
            }
            play.PointerDown += Play;
            ButtonBindings.Add(Disposable.Create(() => play.PointerDown -= Play));
        }
        LifetimeDisposables.Add(
            data.Money.Subscribe(money =>
            {
                if (moneyText is not null)
                    moneyText.Value = Kit.Amount(money);
            })
        );
        LifetimeDisposables.Add(data.CurrentLevelNumber.Subscribe(ShowLevels));
        Show(devButton, false);
    }

    private void StepGun(int by)
    {
        Feedback();
        _data!.SelectedGunId.Value += by;
    }

    /// <summary>The gun of that id in the hero's hands, locked behind its level while a later level brings it.</summary>
    private void ShowGun(int id)
    {
        if (_game!.Player.Value is not { IsDestroyed: false } hero || id < 0 || id >= hero.guns.Length)
            return;
        var guns = hero.guns;
        Show(previousGunBtn, id > 0);
        Show(nextGunBtn, id < guns.Length - 1);
        foreach (var gun in guns)
            gun.SceneObject.SetActive(false);
        guns[id].SceneObject.SetActive(true);
        hero.gun = guns[id];
        int lvl = guns[id].lvl;
        bool open = _data!.CurrentLevelNumber.Value >= lvl - 1;
        Show(lockedGun, !open);
        Show(playBtn, open);
        Show(upgradeButton, open);
        Show(tutorFinger?.SceneObject, open);
        if (lockedGunLabel is not null)
            lockedGunLabel.Value = "LVL" + lvl;
    }

    private void ShowLevels(int current)
    {
        var row = LevelProgressItem.Row(Math.Max(0, current), levelProgressItems.Length);
        for (int i = 0; i < row.Length; i++)
            levelProgressItems[i].Init(row[i].State, row[i].Level);
    }
}
