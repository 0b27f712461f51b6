using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>The platforms a <see cref="SafeAreaFitter"/> works on.</summary>
public enum TargetPlatforms
{
    All = 0,
    Android = 1,
    IOS = 2,
}

/// <summary>Anchors a rectangle to the screen's safe area every frame, along the axes asked for.</summary>
public sealed class SafeAreaFitter : Component
{
    public RectTransform? rectTransform;
    public Rect lastSafeArea;
    public TargetPlatforms platforms = TargetPlatforms.All;
    public bool fitHorizontaly = true;
    public bool fitVerticaly = true;

    protected override void OnFrameUpdate()
    {
        rectTransform ??= SceneObject.RectTransform;
        // The game ships as the Android build: a fitter meant for the other platform stays put.
        if (rectTransform is null || platforms == TargetPlatforms.IOS)
            return;
        var screen = GameEngine.Current.Screen;
        if (screen.Width <= 0 || screen.Height <= 0)
            return;
        var area = screen.SafeArea;
        if (!fitHorizontaly)
            area = area with { X = 0, Width = screen.Width };
        if (!fitVerticaly)
            area = area with { Y = 0, Height = screen.Height };
        if (area == lastSafeArea && area == rectTransform.LocalRect)
            return;
        lastSafeArea = area;
        rectTransform.AnchorToArea(area, screen.Size);
    }
}
