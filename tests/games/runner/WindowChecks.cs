using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>What every window over the course must keep to: whole on the screen, controls apart, type readable.</summary>
internal static class WindowChecks
{
    /// <summary>
    /// Every control in sight lies on the screen and clear of the others, and every text is whole,
    /// inside its box and at least 30 px. <paramref name="inSight"/> leaves out controls scrolled
    /// out of view.
    /// </summary>
    public static void KeepsItsPartsApart(
        UIBaseX window,
        int w,
        int h,
        bool needsControls = true,
        Func<SceneObject, bool>? inSight = null
    ) => KeepsItsPartsApart(window.SceneObject, w, h, needsControls, inSight);

    /// <summary>The same for the screen or window under <paramref name="root"/>.</summary>
    public static void KeepsItsPartsApart(
        SceneObject root,
        int w,
        int h,
        bool needsControls = true,
        Func<SceneObject, bool>? inSight = null
    )
    {
        var window = root;
        var controls = window
            .GetComponentsInChildren<Selectable>()
            .Where(s => s.SceneObject.ActiveInHierarchy && (inSight?.Invoke(s.SceneObject) ?? true))
            .Select(s => (s.SceneObject.Name, Box: s.SceneObject.RectTransform!.WorldRect))
            .ToList();
        if (needsControls)
            Assert.NotEmpty(controls);
        foreach (var (name, box) in controls)
            Assert.True(
                box.X >= 0 && box.Y >= 0 && box.XMax <= w && box.YMax <= h,
                $"{name} leaves the screen"
            );
        for (int i = 0; i < controls.Count; i++)
        for (int j = i + 1; j < controls.Count; j++)
            Assert.False(
                controls[i].Box.Overlaps(controls[j].Box),
                $"{controls[i].Name} and {controls[j].Name} overlap"
            );
        foreach (var text in window.GetComponentsInChildren<Text>())
        {
            if (!text.SceneObject.ActiveInHierarchy || text.Value.Length == 0)
                continue;
            Assert.True(text.FontSizeUsed >= 30, $"'{text.Value}' in {text.FontSizeUsed} px");
            Assert.False(text.IsTruncated, $"'{text.Value}' is cut short");
            var room = text.Rect.LocalRect;
            Assert.True(
                text.GlyphBoxes().All(g => g.Box.X >= room.X - 4 && g.Box.XMax <= room.XMax + 4),
                $"'{text.Value}' spills out of its {room.Width} px"
            );
        }
    }
}
