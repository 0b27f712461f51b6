/*
 * Plays the levels in a hidden window, saves pictures of them for a person to look at, and checks
 * the triangle count at three moments of play. An arena supplies the game and a desktop session
 * draws it, so frames are run through the session. PlayUntil aims and advances until something
 * worth a picture happens, and Shoot saves that picture and reports its triangles.
 */
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Zestmark.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>Each level drawn by the real renderer at the game's size, for a person to look at.</summary>
public sealed class ShooterPictureTests
{
    private const int Width = 1080,
        Height = 1920;

    /// <summary>The triangle budget of what is in view.</summary>
    private const int TriangleBudget = 40_000;

    public static TheoryData<int> Levels() => new(Enumerable.Range(0, ZMLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_starts_fights_and_fells_within_the_triangle_budget(int level)
    {
        // Without a display the test returns early and counts as passed, with no picture made.
        if (WindowTest.NoDisplay())
            return;
        using var arena = new ShooterArena(levelNumber: level);
        using var session = DesktopSession.Open(
            arena.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(2);
        arena.Start();
        session.RunFrames(20);
        int start = Shoot(session, $"zestmark-{level + 1:00}-start.png");

        // Mid-fight: an enemy carries paint on some limbs.
        PlayUntil(session, arena, () => arena.LivingEnemies.Any(e => e.ColoredParts.Value >= 2));
        int paint = Shoot(session, $"zestmark-{level + 1:00}-paint.png");

        // A felled enemy on its way down.
        int living = arena.LivingEnemies.Count();
        // The count of living enemies was taken just before, so one further fall ends the wait.
        PlayUntil(session, arena, () => arena.LivingEnemies.Count() < living);
        session.RunFrames(12);
        int ragdoll = Shoot(session, $"zestmark-{level + 1:00}-ragdoll.png");
        // The heaviest of the three moments must fit the budget, and the message gives all three
        // figures to show which one broke it.
        Assert.True(
            Math.Max(start, Math.Max(paint, ragdoll)) < TriangleBudget,
            $"triangles in view: {start} at the start, {paint} mid-fight, {ragdoll} at a fall"
        );
    }

    [Fact]
    public void The_laser_beam_runs_from_the_gun_to_the_limb_it_paints()
    {
        if (WindowTest.NoDisplay())
            return;
        using var arena = new ShooterArena(levelNumber: 0, gun: 4);
        using var session = DesktopSession.Open(
            arena.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        arena.Start();
        session.RunFrames(30);
        var enemy = arena.LivingEnemies.First();
        PlayUntil(session, arena, () => enemy.ColoredParts.Value >= 2);
        Shoot(session, "zestmark-laser.png");
        // PlayUntil can also end at its frame limit or at a result, so the paint is checked again
        // here.
        Assert.True(enemy.ColoredParts.Value >= 2);
        Assert.True(arena.Hero.gun!.laserFx!.ActiveInHierarchy);
    }

    /// <summary>
    /// Gives up after 1200 frames or as soon as the level has a result, so returning does not prove
    /// that the condition was met. The condition is tested before each frame, and no frame is run
    /// if it already holds.
    /// </summary>
    private static void PlayUntil(DesktopSession session, ShooterArena arena, Func<bool> done)
    {
        for (int frame = 0; frame < 60 * 20 && !done() && arena.Results.Count == 0; frame++)
        {
            arena.Aim();
            session.RunFrames(1);
        }
    }

    private static int Shoot(DesktopSession session, string name)
    {
        var pixels = session.Capture(Width, Height);
        PngWriter.Save(WindowTest.PicturePath(name), pixels, Width, Height);
        // Read after the capture, so the number belongs to the frame the renderer drew last.
        return session.Renderer.LastFrame.Triangles;
    }
}
