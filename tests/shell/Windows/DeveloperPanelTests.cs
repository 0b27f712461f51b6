/*
 * Runs the shell with its developer panel enabled, which takes an engine built here, because the
 * flag has to change while the main scene is being set up. The constructor runs before each test
 * and plays until the main window is clear. The tests then press controls by name through
 * ScreenTaps and read the window, the data and the store.
 */
using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI.Manager;
using Vorlane7.Glowdeck.AppCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Windows;

/// <summary>The shipped scenes with the developer panel switched on in the core configuration.</summary>
public sealed class DeveloperPanelTests : IDisposable
{
    private readonly GameEngine _engine;
    /// <summary>
    /// The round would be lost if left alone, so a victory in the WIN test can come only from the
    /// button.
    /// </summary>
    private readonly StandInRound _round = new() { Win = false };

    public DeveloperPanelTests()
    {
        var scenes = new List<SceneDefinition>
        {
            ShellScenes.All[ShellScenes.StartIndex],
            new(ShellScenes.MainName, ShellScenes.MainIndex, WithDeveloperPanel),
            StandInGame.Scene(ShellScenes.HopvaultIndex, _round),
        };
        _engine = new GameEngine(new EngineOptions { Scenes = scenes });
        _engine.Log.Output = null;
        _engine.Scenes.LoadSceneAsync(ShellScenes.StartName);
        Assert.True(_engine.RunUntil(() => Window is UIWMain && Clear, 20));
    }

    private static void WithDeveloperPanel(Scene scene)
    {
        // The shipped scene is built first, because the switch looks ConfigManager up by name and
        // fails if it is not there.
        ShellScenes.BuildMain(scene);
        new SceneObject("DeveloperSwitch").AddComponent<DeveloperSwitch>();
    }

    /// <summary>Turns the panel on in the configuration once the scene stands, before any manager reads it.</summary>
    private sealed class DeveloperSwitch : Component
    {
        protected internal override void OnLifecycleCreate() =>
            SceneObject.Find("ConfigManager")!.GetComponent<MConfig>()!._coreConfig!.EnableDevPanel = true;
    }

    private static UIManager? UI => Managers.Resolve<UIManager>();
    private static object? Window => UI?.CurrentWindow.CurrentValue;
    /// <summary>
    /// While no UIManager can be resolved, the comparison is null == 0, which is false, so the wait
    /// simply goes on.
    /// </summary>
    private static bool Clear => AppCore.AppInitialized.Value && UI?.FadeImage!.Alpha == 0;
    private static MData Data => Managers.Resolve<MData>()!;

    [Fact]
    public void The_developer_buttons_add_money_and_reset_deletes_every_stored_key_and_quits()
    {
        var main = (UIWMain)Window!;
        _engine.Press("DEV");
        Assert.True(main._devPanel!.ActiveSelf);

        _engine.Press($"+{UIWMain.SmallMoneyGift}");
        _engine.Press($"+{UIWMain.BigMoneyGift}");
        // The sum is 1000999 only if the new player starts with no money and each button pays
        // once.
        Assert.Equal(1000 + 999999, Data.Money.Value);
        Assert.Equal(1000 + 999999, _engine.Store.GetInt("Money"));

        _engine.Press("RESET");
        // HasKey tells a deleted key from one that was merely set back to 0.
        Assert.False(_engine.Store.HasKey("Money"));
        Assert.False(_engine.Store.HasKey("Level"));
        Assert.True(_engine.QuitRequested);
    }

    [Fact]
    public void The_developer_win_button_ends_a_losing_round_as_a_win()
    {
        _engine.Press("PLAY");
        Assert.True(_engine.RunUntil(() => Window is UIWGameplay && Clear, 10));
        // Press finds only active controls and fails unless exactly one has the name, so the
        // gameplay window must be up first.
        _engine.Press("WIN");
        Assert.True(_engine.RunUntil(() => Window is UIWRoundEnd && Clear, 10));

        Assert.True(((UIWRoundEnd)Window!).Victory);
    }

    public void Dispose() => _engine.Dispose();
}
