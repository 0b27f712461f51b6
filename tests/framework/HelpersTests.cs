/*
 * Checks a set of unrelated helpers: interval cutting, sequence and number extensions, awaiting a
 * time span, singletons and rectangle overlap. Each test builds its own engine, on whose clock,
 * log or scenes several of the helpers depend. The cases lean towards edges such as empty input,
 * ties, division by zero and shapes that only touch. The singleton tests depend on order as well,
 * because an instance follows the life of its scene and of the engine.
 */
using System.Numerics;
using Glowdeck.Engine;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Utilities;
using Xunit;

namespace Glowdeck.Tests.Framework;

public sealed class HelpersTests
{
    /// <summary>
    /// The second case shows the steps: 3 to 5 leaves 0-3 and 5-10, then 2 to 6 trims both to 0-2
    /// and 6-10. In the third, -1 to 11 covers everything. A cut that only touches an end, such as
    /// -2 to 0, changes nothing.
    /// </summary>
    public static TheoryData<float[], float[]> Cuts =>
        new()
        {
            // cut (from, to) pairs, then the intervals left as (low, high) pairs
            { new float[] { 3, 5 }, new float[] { 0, 3, 5, 10 } },
            { new float[] { 3, 5, 2, 6 }, new float[] { 0, 2, 6, 10 } },
            { new float[] { 3, 5, 2, 6, -1, 11 }, new float[] { } },
            { new float[] { 10, 12 }, new float[] { 0, 10 } },
            { new float[] { -2, 0 }, new float[] { 0, 10 } },
            { new float[] { 0, 4 }, new float[] { 4, 10 } },
            { new float[] { 7, 10 }, new float[] { 0, 7 } },
            { new float[] { 8, 12 }, new float[] { 0, 8 } },
        };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Excluding_intervals_trims_splits_and_drops_what_it_covers(float[] cuts, float[] left)
    {
        using var engine = new GameEngine();
        // The upper bound is passed first; the set starts as the one interval from 0 to 10.
        var set = new NumberSet(10, 0);
        for (int i = 0; i < cuts.Length; i += 2)
            set.ExcludeInterval(cuts[i], cuts[i + 1]);
        Assert.Equal(left, set.IncludedIntervals.SelectMany(r => new[] { r.low, r.high }));
        Assert.Equal(left.Length == 0, set.GetLargestInterval() is null);
    }

    [Fact]
    public void Sequence_helpers_keep_the_first_of_equals_and_fail_loudly_when_empty()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var items = new[] { ("a", 3), ("b", 1), ("c", 1) };
        // "b" and "c" tie at 1 and the earlier one wins. The class is named to pick this helper
        // and not the MinBy of LINQ.
        Assert.Equal("b", IEnumerableExtension.MinBy(items, i => i.Item2).Item1);
        Assert.Throws<InvalidOperationException>(() =>
            IEnumerableExtension.MinBy(Array.Empty<int>(), i => i)
        );
        // With nothing to look for, "all" holds and "any" does not.
        Assert.True(new[] { 1 }.ContainsAllItems(Array.Empty<int>()));
        Assert.False(new[] { 1 }.ContainsAnyItems(Array.Empty<int>()));
        // Excluding the only member of the enum leaves nothing to draw from, which logs an error
        // and throws.
        Assert.Throws<IndexOutOfRangeException>(() => EnumExtension.RandomFromWithExclude(Single.Only));
        Assert.Equal("Couldn't get random element. Source IEnumerable is empty.", log.Errors.Single());
        // A chance of 2 has to come out true and one of -1 false in each draw; fifty draws make a
        // stray result likely to show.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(2f.RandomBool()));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.False((-1f).RandomBool()));
        Assert.True(new Int2(5, 7).CheckIfIsBounds(new Int2(6, 8)));
        // Both axes must fit: 5 is within 8, but 7 exceeds 6.
        Assert.False(new Int2(5, 7).CheckIfIsBounds(new Int2(8, 6)));
        // The division is done per axis on integers: 5 / 2 gives 2, and 7 / 0 gives 0 where plain
        // integer division would throw.
        Assert.Equal(new Int2(2, 0), new Int2(5, 7) / new Int2(2, 0));
    }

    private enum Single
    {
        Only,
    }

    [Fact]
    public void A_time_span_await_resumes_once_after_that_much_game_time_from_the_await()
    {
        using var engine = new GameEngine();
        var resumed = new List<double>();
        // Being async void, it returns to the test at the await, and the rest runs while the
        // engine steps.
        async void Wait(TimeSpan span)
        {
            await span;
            resumed.Add(Math.Round(engine.Time.Time, 3));
        }
        engine.Step();
        Wait(TimeSpan.Zero);
        Wait(TimeSpan.FromSeconds(0.5));
        Assert.Empty(resumed);
        engine.Step();
        Assert.Single(resumed);
        engine.RunFor(1);
        // Both waits begin at frame 1. Zero still costs a frame and resumes at 2/60 s; half a
        // second is 30 frames and resumes at 31/60 s. Two entries in all show that neither resumes
        // twice.
        Assert.Equal(new[] { Math.Round(2 / 60.0, 3), Math.Round(31 / 60.0, 3) }, resumed);
    }

    private sealed class Holder : Singleton<Holder> { }

    [Fact]
    public void A_singleton_found_in_a_scene_dies_with_it_and_then_yields_nothing_with_a_warning()
    {
        var scene = new SceneDefinition("Menu", 0, _ => new SceneObject("placed").AddComponent<Holder>());
        var other = new SceneDefinition("Other", 1, _ => new SceneObject("x"));
        using var engine = new GameEngine(new EngineOptions { Scenes = new[] { scene, other } });
        var log = new LogCapture(engine);
        engine.Scenes.LoadSceneAsync("Menu");
        engine.Step();
        var placed = Holder.Instance;
        Assert.Equal("placed", placed!.Name);
        // An instance found in a scene stays there and is not moved to the kept scene, which is
        // why the next load destroys it.
        Assert.NotSame(engine.Scenes.KeptScene, placed.SceneObject.Scene);

        engine.Scenes.LoadSceneAsync("Other");
        engine.RunFor(0.1f);
        Assert.Null(Holder.Instance);
        // Read a second time because the warning is logged on each read, giving the count of 2
        // below.
        Assert.Null(Holder.Instance);
        Assert.Equal(
            2,
            log.Warnings.Count(w =>
                w == $"[Singleton] Instance '{typeof(Holder).FullName}' already destroyed. Returning null."
            )
        );
    }

    [Fact]
    public void A_created_singleton_is_kept_across_loads_and_a_new_run_starts_afresh()
    {
        using (var engine = new GameEngine())
        {
            // Nothing was placed beforehand: reading Instance creates the container, in the scene
            // that survives loads.
            var container = ManagersContainer.Instance!;
            Assert.Equal("ManagersContainer", container.Name);
            Assert.Same(engine.Scenes.KeptScene, container.SceneObject.Scene);
        }
        // The instance of the disposed engine must not make this one look already destroyed.
        using (new GameEngine())
            Assert.NotNull(ManagersContainer.Instance);
    }

    [Fact]
    public void Rectangles_overlap_only_with_positive_area()
    {
        using var engine = new GameEngine(new EngineOptions { ScreenWidth = 100, ScreenHeight = 100 });
        RectTransform Box(float x, float y)
        {
            var r = new SceneObject("box", rect: true).RectTransform!;
            // With anchors and pivot at zero, the local position is the corner of the 10 by 10
            // box, so the coordinates below can be read directly.
            r.AnchorMin = r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.SizeDelta = new Vector2(10, 10);
            r.LocalPosition = new Vector3(x, y, 0);
            return r;
        }
        var a = Box(0, 0);
        // Box a covers 0 to 10 on both axes. The box at (9, 9) shares a 1 by 1 square with it,
        // while the one at (10, 0) shares only an edge.
        var (corner, beside, inside, edge) = (Box(9, 9), Box(10, 0), Box(9.5f, 9.5f), Box(10, 3));
        Assert.True(a.CheckOverlap(corner));
        Assert.False(a.CheckOverlap(beside));
        // The middle of this box is at (14.5, 14.5), outside a, but its position (9.5, 9.5) is
        // inside, and the result agrees with the position. In the next check the position lies on
        // the edge, which does not count.
        Assert.True(inside.CheckCenterOverlap(a));
        Assert.False(edge.CheckCenterOverlap(a));
    }
}
