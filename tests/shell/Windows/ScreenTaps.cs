using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Shell.Windows;

/// <summary>Taps on whatever the shell shows, windows and panels alike, through the pointer.</summary>
internal static class ScreenTaps
{
    /// <summary>The shown button or switch of that name, wherever on the shell's canvas it is.</summary>
    public static Selectable Control(this TestGame game, string name)
    {
        var shown = game
            .UI.SceneObject.GetComponentsInChildren<Selectable>()
            .Where(s => s.SceneObject.Name == name && s.SceneObject.ActiveInHierarchy)
            .ToList();
        return Assert.Single(shown);
    }

    /// <summary>Presses and releases on the control's middle, one frame each tap.</summary>
    public static void Press(this TestGame game, string name, int times = 1)
    {
        for (int i = 0; i < times; i++)
            game.TapAt(game.Control(name).SceneObject.RectTransform!.WorldRect.Center);
    }

    public static void TapAt(this TestGame game, Vector2 screen)
    {
        game.Engine.Pointer.QueueDown(screen);
        game.Engine.Pointer.QueueUp(screen);
        game.Engine.Step();
    }
}
