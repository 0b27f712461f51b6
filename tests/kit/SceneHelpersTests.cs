/*
 * Covers the extension helpers for scene objects: walking and removing children, hierarchy names,
 * creating copies from a Template, component search, material clean-up and timers. The tests build
 * small hierarchies by hand in a fresh GameEngine and compare exact order and positions. Several
 * also call a helper on null, which returns null or an empty result instead of throwing.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Utils;
using Xunit;

namespace Glowdeck.Tests.Kit;

public sealed class SceneHelpersTests
{
    /// <summary>
    /// The anchors span the whole parent, so the offsets are insets: 10 and 20 at the lower corner,
    /// 30 and 40 at the upper one. The factory builds a new object on each call, which lets tests
    /// share the template.
    /// </summary>
    private static readonly Template Badge = new(
        "Badge",
        () =>
        {
            var obj = new SceneObject("badge", rect: true);
            obj.RectTransform!.AnchorMin = Vector2.Zero;
            obj.RectTransform.AnchorMax = Vector2.One;
            obj.RectTransform.SetOffsets(new Vector2(10, 20), new Vector2(-30, -40));
            obj.AddComponent<Image>();
            return obj;
        }
    );

    [Fact]
    public void Children_are_visited_last_first_so_removing_them_on_the_way_is_safe()
    {
        using var engine = new GameEngine();
        var root = new SceneObject("root");
        foreach (var name in new[] { "keep", "drop1", "drop2" })
            new SceneObject(name, root.Transform);
        var seen = new List<string>();
        // The reverse order matters to callbacks that remove the child they are given: the
        // children still to come have lower indexes, which do not shift.
        root.Transform.GetChildren(_ => true, c => seen.Add(c.Name));
        Assert.Equal(new[] { "drop2", "drop1", "keep" }, seen);

        root.Transform.RemoveAllChildren(c => c.Name.StartsWith("drop"));
        Assert.Equal(new[] { "keep" }, root.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void The_full_name_runs_from_the_root_down()
    {
        using var engine = new GameEngine();
        var a = new SceneObject("A");
        var c = new SceneObject("C", new SceneObject("B", a.Transform).Transform);
        Assert.Equal("A/B/C", c.Transform.GetFullHierarchyName("/"));
        // A root gives its bare name without a separator.
        Assert.Equal("A", a.Transform.GetFullHierarchyName("/"));
        Assert.Null(((Transform?)null).GetFullHierarchyName("/"));
    }

    [Fact]
    public void A_copy_made_in_a_parent_sits_at_its_origin_and_may_keep_the_templates_edges()
    {
        using var engine = new GameEngine();
        var parent = new SceneObject("panel", rect: true);
        // A parent scale other than 1 shows that the copy's local scale is set to 1 and not
        // corrected for the parent.
        parent.Transform.LocalScale = new Vector3(2);

        var kept = Badge.CreateInParent(parent, saveOffests: true);
        Assert.Same(parent.Transform, kept.Transform.Parent);
        Assert.True(kept.ActiveSelf);
        Assert.Equal(Vector3.One, kept.Transform.LocalScale);
        var rect = kept.RectTransform!;
        Assert.Equal(new Vector2(10, 20), rect.OffsetMin());
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax());

        var plain = Badge.CreateInParent<Image>(parent.Transform, saveOffests: false);
        Assert.Equal(Vector2.Zero, plain!.Rect.AnchoredPosition);

        // Neither the box nor the plain object has a RectTransform, so there are no edges to keep
        // and the cast fails.
        var box = new SceneObject("box");
        Assert.Throws<InvalidCastException>(() =>
            new Template("Plain", () => new SceneObject("plain")).CreateInParent(box, saveOffests: true)
        );
    }

    [Fact]
    public void The_child_hierarchy_lists_components_depth_first_whatever_is_active()
    {
        using var engine = new GameEngine();
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var a1 = new SceneObject("a1", a.Transform);
        var b = new SceneObject("b", root.Transform);
        // Object a is inactive and carries no body, yet a1 below it must still be found, between
        // root and b.
        a.SetActive(false);
        var bodies = new[] { root, a1, b }.Select(o => o.AddComponent<Rigidbody>()).ToList();
        Assert.Equal(bodies, root.GetComponentsInChildHierarchy<Rigidbody>());
        Assert.Empty(((SceneObject?)null).GetComponentsInChildHierarchy<Rigidbody>());
        Assert.Null(SceneObjectExtensions.GetComponentInChildren<Animator>(root, includeInactive: true));
    }

    [Fact]
    public void Clearing_materials_drops_only_the_copies_made_for_the_object()
    {
        using var engine = new GameEngine();
        var shared = new Material("Paint");
        var obj = new SceneObject("car");
        var renderer = obj.AddComponent<MeshRenderer>();
        // The copies stand on both sides of the shared material, so removal must close the gaps
        // and leave an array of one.
        renderer.Materials = new[]
        {
            shared.Clone("Paint (Instance)"),
            shared,
            shared.Clone("Paint (Clone)"),
        };
        var wheel = new SceneObject("wheel", obj.Transform).AddComponent<MeshRenderer>();
        // The wheel is a child, so its empty list shows that clearing goes down the hierarchy.
        wheel.Material = shared.Clone("Rubber (Clone)");

        obj.ClearMaterials();
        Assert.Equal(new[] { shared }, renderer.Materials);
        Assert.Empty(wheel.Materials);
    }

    [Fact]
    public void A_timer_repeats_on_its_period_stops_on_request_and_can_ignore_the_time_scale()
    {
        using var engine = new GameEngine();
        var host = new SceneObject("host").AddComponent<Rigidbody>();
        int scaled = 0,
            real = 0;
        // The second argument asks for repeating. The next timer passes false there and true after
        // it, so it fires once and by real time.
        var handle = host.StartBehaviourTimer(0.5f, true, () => scaled++);
        host.StartBehaviourTimer(0.5f, false, true, () => real++);

        // The extra 0.05 s gives the second firing, due at 1.0 s, room to happen.
        engine.RunFor(1.05f);
        Assert.Equal(2, scaled);
        // Passing by reference lets the helper clear the caller's handle along with stopping the
        // timer.
        host.StopBehaviourTimer(ref handle);
        Assert.Null(handle);
        Time.TimeScale = 0;
        engine.RunFor(1);
        Assert.Equal(2, scaled);
        Assert.Equal(1, real);
        Assert.Null(((Component?)null).StartBehaviourTimer(1, () => scaled++));
    }

    [Fact]
    public void A_real_time_timer_fires_while_game_time_stands_still()
    {
        using var engine = new GameEngine();
        var host = new SceneObject("host").AddComponent<Rigidbody>();
        Time.TimeScale = 0;
        int fired = 0;
        host.StartBehaviourTimer(0.25f, true, true, () => fired++);
        // Firings fall at 0.25, 0.5, 0.75 and 1.0 s of real time, four in all, and 0.01 s is left
        // as margin.
        engine.RunFor(1.01f);
        Assert.Equal(4, fired);
    }
}
