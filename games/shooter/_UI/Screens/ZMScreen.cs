using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Gui;
using Vorlane7.Zestmark.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Gui;

/// <summary>
/// The base of the shooter's screens: the contracts they wait for, and the buzz and click that
/// every button of theirs gives.
/// </summary>
public abstract class ZMScreen : GuiController
{
    protected CSound? _sound;
    protected CVibrationsManager? _vibro;

    /// <summary>A contract of the shooter's own, or none once the screen is gone.</summary>
    protected Task<T?> Game<T>()
        where T : class => App.Common.ResolveWhileAlive<T>(this);

    /// <summary>A contract of the modules that every game shares, or none once the screen is gone.</summary>
    protected Task<T?> Module<T>()
        where T : class => AllModules.All.ResolveWhileAlive<T>(this);

    /// <summary>
    /// Keeps the settings gear behind this screen's backdrop while the screen shows: the screen
    /// manager keeps the gear's menu above every screen. The manager is asked through the modules,
    /// since a screen taken from the pool is set up before the manager hands itself over.
    /// </summary>
    protected void KeepGearBehindBackdrop()
    {
        if (AllModules.All.Resolve<CGUI>()?.GuiManager.Value?.TryGet<SettingsMenu>() is { } settings)
            ButtonBindings.Add(settings.StepBehindBackdrop());
    }

    /// <summary>What every button does first: a short buzz and the click.</summary>
    protected void Feedback()
    {
        _vibro?.PlayVibration.Execute(0);
        _sound?.PlaySound.Execute(SoundType.ButtonClick);
    }

    /// <summary>Runs <paramref name="action"/> at every click of the button while the screen shows.</summary>
    protected void OnClick(Button? button, Action action)
    {
        if (button is not null)
            ButtonBindings.Add(button.Clicked.Subscribe(_ => action()));
    }

    /// <summary>The first <paramref name="count"/> key marks lit, the rest dark.</summary>
    protected static void ShowKeys(Toggle[] keys, int count)
    {
        for (int i = 0; i < keys.Length; i++)
            keys[i].SetIsOnWithoutNotify(i < count);
    }

    protected static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    protected static void Show(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    protected static void Show(Component? part, bool shown) => part?.SceneObject.SetActive(shown);
}
