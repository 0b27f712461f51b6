using Glowdeck.Engine;
using Loomwork.Core;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.OperationsCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppOperations;
using Vorlane7.Glowdeck.UI;

namespace Vorlane7.Glowdeck.AppCore;

/// <summary>Brings the shell up: preload, every manager, every entity system, then the main window.</summary>
public sealed class AppCore : Component
{
    private static readonly RunLocal<ReactiveProperty<bool>> s_appInitialized = new(() => new(false));

    /// <summary>True once per run, when every manager and system is ready; it never turns back.</summary>
    public static ReactiveProperty<bool> AppInitialized => s_appInitialized.Value;

    protected override void OnLifecycleStart() => StartUp();

    private async void StartUp()
    {
        var engine = GameEngine.Current;
        engine.Time.TargetFrameRate = 60;
#if !DEBUG
        engine.Pointer.MultiTouchEnabled = false;
        engine.Log.Enabled = false;
#endif
        await Operations.Run<PreloadOperation>();
        await Managers.AllManagersRegistration();
        await ESystems.AllSystemsInitialization();
        AppInitialized.Value = true;
        await UIM.OpenWindow<UIWMain>();
        await UIM.FadeOut(1);
        UIM.SetFadeColor(Color.Black);
    }
}
