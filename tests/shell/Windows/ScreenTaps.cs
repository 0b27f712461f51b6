using System.Numerics;
using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI.Manager;
using Xunit;

namespace Glowdeck.Tests.Shell.Windows;

/// <summary>Taps on whatever the shell shows, windows and panels alike, through the pointer.</summary>
internal static class ScreenTaps
{
    /// <summary>The shown button or switch of that name, wherever on the shell's canvas it is.</summary>
    public static Selectable Control(this GameEngine engine, string name)
    {
        var shown = Managers
            .Resolve<UIManager>()!
            .SceneObject.GetComponentsInChildren<Selectable>()
            .Where(s => s.SceneObject.Name == name && s.SceneObject.ActiveInHierarchy)
            .ToList();
        return Assert.Single(shown);
    }

    /// <summary>Presses and releases on the control's middle, one frame each tap.</summary>
    public static void Press(this GameEngine engine, string name, int times = 1)
    {
        for (int i = 0; i < times; i++)
            engine.TapAt(engine.Control(name).SceneObject.RectTransform!.WorldRect.Center);
    }

    public static void TapAt(this GameEngine engine, Vector2 screen)
    {
        engine.Pointer.QueueDown(screen);
        engine.Pointer.QueueUp(screen);
        engine.Step();
    }

    public static Selectable Control(this TestGame game, string name) => game.Engine.Control(name);

    public static void Press(this TestGame game, string name, int times = 1) =>
        game.Engine.Press(name, times);

    public static void TapAt(this TestGame game, Vector2 screen) => game.Engine.TapAt(screen);
}
