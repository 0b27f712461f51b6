/*
 * Leads the player from the lobby into a run or to the skin collection. Zone load sets up what
 * outlasts a single showing: the upgrade buttons, the level strip and the reminder. Each show then
 * binds the play and skins buttons once the game is resolved. ShowProgress redraws the strip when
 * the level number changes; it reads the config unchecked, so it is subscribed only after the
 * config has arrived.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Arcade.Scenes;
using Vorlane7.Quiltrace._Components;
using Vorlane7.Quiltrace._UI;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Utils;

namespace Vorlane7.Quiltrace.UI;

/// <summary>
/// The lobby before a run: the play button, the two upgrades, the skins button with its reminder
/// and the strip of the current group of levels.
/// </summary>
public sealed class UILobby : UIWindowX
{
    public Button? playButton;
    public Button? collectionButton;
    public SceneObject? reminder;
    public LevelsProgressToggle[] levelProgressToggles = Array.Empty<LevelsProgressToggle>();
    public UpgradeButton? speedBtn;
    public UpgradeButton? sizeBtn;

    private CUILobby? _contract;
    private CGame? _game;
    private CData? _data;
    private CConfig? _config;
    private CCollection? _collection;

    /// <summary>Counts shows and hides, so that a binding awaited past a hide is dropped.</summary>
    private int _showing;

    public override Contract GetContract() => _contract ??= this.Get<CUILobby>();

    public override async void OnZoneLoaded()
    {
        var contract = (CUILobby)GetContract();
        BindContract(contract.Open, contract.Hide, contract.Close);
        _data = await App.Common.ResolveWhileAlive<CData>(this);
        _config = _data is null ? null : await App.Common.ResolveWhileAlive<CConfig>(this);
        _collection = _config is null ? null : await App.Common.ResolveWhileAlive<CCollection>(this);
        if (_collection is null || !IsActiveAndEnabled)
            return;
        var core = _config!.Core;
        var data = _data!;
        speedBtn?.Init(core.speedPrices, data.SpeedUpgradeLvl, _ => { });
        sizeBtn?.Init(core.startSizePrices, data.StartSizeUpgradeLvl, _ => { });
        LifetimeDisposables.Add(data.CurrentLevelNumber.Subscribe(ShowProgress));
        LifetimeDisposables.Add(_collection.EnoughMoney.Subscribe(on => reminder?.SetActive(on)));
    }

    public override async void OnShowBegin()
    {
        base.OnShowBegin();
        // Play and the skins sit where the shell's chat reads during a round.
        ButtonBindings.Add(ShellRotation.ClearChatBand());
        // A hide or a newer show moves the count on, so a call that resumes late finds its number
        // outdated and binds no second set of handlers.
        int showing = ++_showing;
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        if (_game is null || showing != _showing)
            return;
        var game = _game;
        // Play starts as the finger goes down, so that a press that slides off still starts it.
        if (playButton?.GetComponent<TriggerSceneObject>() is { } press)
        {
            void Start(UiPointerEvent _)
            {
                // The press is heard directly, not through the button's own click, so a button
                // that is not interactable has to be turned away here.
                if (!playButton.IsInteractable)
                    return;
                // The in-run window is asked to open before the run is started.
                UIManagerX.Windows.Resolve<CUIGameplay>()?.Open.Execute(Unit.Default);
                game.StartGameplay.Execute(Unit.Default);
            }
            press.PointerDown += Start;
            // A plain event gives nothing to dispose, so its removal is wrapped up to go with the
            // other bindings; were the handler left on, one press after a second show would start
            // the run twice.
            ButtonBindings.Add(Disposable.Create(() => press.PointerDown -= Start));
        }
        if (collectionButton is not null)
            ButtonBindings.Add(
                collectionButton.Clicked.Subscribe(_ =>
                    UIManagerX.Windows.Resolve<CUICollection>()?.Open.Execute(Unit.Default)
                )
            );
    }

    public override void OnHideBegin()
    {
        base.OnHideBegin();
        _showing++;
    }

    private void ShowProgress(int level)
    {
        // A configured frequency of 0 or less is raised to 1 before the strip is worked out.
        int frequency = Math.Max(1, _config!.Core.bonusLevelFrequency);
        int place = LevelStrip.Place(level, frequency);
        for (int i = 0; i < levelProgressToggles.Length; i++)
        {
            var slot = levelProgressToggles[i];
            // With place 2 and five slots, slots 0 and 1 are ticked, slot 2 shows its active view,
            // and 3 and 4 have neither. The tick is set without notice, so that the toggle's
            // change listeners don't run.
            slot.toggle?.SetIsOnWithoutNotify(i < place);
            slot.activeView?.SetActive(i == place);
            if (slot.lvlNum is not null)
                slot.lvlNum.Value = LevelStrip.SlotNumber(level, frequency, i).ToString();
        }
    }
}
