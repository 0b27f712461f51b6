using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Tests.Games.Arcade;

/// <summary>A finger's swipe to the left across a collection's pages, as a player turns to the next.</summary>
internal static class PageSwipe
{
    /// <summary>Four steps of 60 pixels from <paramref name="from"/>, then time for the page to settle.</summary>
    public static void ToNext(GameEngine engine, Vector2 from, Action<int> frames)
    {
        engine.Pointer.QueueDown(from);
        frames(1);
        for (int i = 1; i <= 4; i++)
        {
            engine.Pointer.QueueMove(from - new Vector2(60 * i, 0));
            frames(1);
        }
        engine.Pointer.QueueUp(from - new Vector2(240, 0));
        frames(40);
    }
}
