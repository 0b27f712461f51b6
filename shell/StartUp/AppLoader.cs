using Glowdeck.Engine;
using Tesselkit.Core.Extensions;

namespace Vorlane7.Glowdeck.AppCore;

/// <summary>
/// The start scene's loader: it loads the main scene behind its cover, waits for the application
/// core to be ready, then fades the cover out and removes itself. Its object must be kept across
/// the scene change.
/// </summary>
public sealed class AppLoader : Component
{
    public const string MainSceneName = "MainScene";
    public const float CoverFadeDuration = 0.5f;

    private CanvasGroup? _cg;

    protected override void OnLifecycleEnable() => Load();

    private async void Load()
    {
        _cg = GetComponent<CanvasGroup>();
        // The main scene's art is painted on workers while the cover's first frames are drawn.
        GameEngine.Current.Scenes.Prepare(MainSceneName);
        await Frames.Count(2, this);
        await GameEngine.Current.Scenes.LoadSceneAsync(MainSceneName);
        await Frames.NextFrame(this);
        await Frames.Until(() => AppCore.AppInitialized.Value, this);
        await Frames.NextFrame(this);
        if (_cg is { } group)
            _ = Tweens.To(() => group.Alpha, a => group.Alpha = a, 0, CoverFadeDuration, this);
        await TimeSpan.FromSeconds(CoverFadeDuration);
        if (IsDestroyed)
            return;
        // The cover shows once a run: its picture goes with it rather than waiting to be swept.
        var cover = GetComponentInChildren<Image>()?.Sprite?.Texture;
        SceneObject.Destroy(SceneObject);
        cover?.Release();
    }
}
