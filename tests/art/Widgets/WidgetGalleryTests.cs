using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Interface;
using SkiaSharp;
using Xunit;

namespace Glowdeck.Tests.Art.Widgets;

/// <summary>The gallery as a player would see it: painted, and checked for clipping, overlap and size.</summary>
public sealed class WidgetGalleryTests : IDisposable
{
    private readonly GameEngine _engine = new();
    private readonly WidgetGallery _g = WidgetGallery.Build();

    public WidgetGalleryTests() => _engine.Step();

    public void Dispose() => _engine.Dispose();

    private static Rect Bounds(SceneObject o) => o.RectTransform!.WorldRect;

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f
        && inner.Y >= outer.Y - 0.5f
        && inner.XMax <= outer.XMax + 0.5f
        && inner.YMax <= outer.YMax + 0.5f;

    private static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        yield return o;
        foreach (var child in o.Transform.Children)
        foreach (var d in Walk(child.SceneObject))
            yield return d;
    }

    private static List<SceneObject> LaidOut(SceneObject parent) =>
        parent
            .Transform.Children.Select(c => c.SceneObject)
            .Where(c => !LayoutSizes.Ignored(c.RectTransform!))
            .ToList();

    [Fact]
    public void The_gallery_paints_pressed_and_disabled_buttons_as_they_should_look()
    {
        // Hold Play down, so it paints pressed.
        _engine.Pointer.QueueDown(WidgetGallery.FromTop(WidgetGallery.ActionPoint));
        _engine.Step();
        Assert.True(_g.Play.IsPressed);
        using var bitmap = Ui.Snapshot(_engine);
        UiSnapshot.Save(bitmap, "widget-gallery");

        // Just under the top edge, the pressed face has sunk away and the screen shows through,
        // where the resting button beside it still shows its green face.
        var play = Bounds(_g.Play.SceneObject);
        var sunk = UiSnapshot.At(bitmap, play.Center.X, play.YMax - WidgetSprites.ButtonSink / 2f);
        Assert.True(sunk.Red < 0x30 && sunk.Green < 0x30, $"pressed face top shows {sunk}");
        var resting = Bounds(_g.Continue.SceneObject);
        var face = UiSnapshot.At(bitmap, resting.Center.X, resting.YMax - WidgetSprites.ButtonSink / 2f);
        Assert.True(face.Green > face.Red + 60, $"resting face top shows {face}");

        // The disabled button is grey where its violet neighbour is not.
        SKColor Beside(Button b)
        {
            var r = Bounds(b.SceneObject);
            return UiSnapshot.At(bitmap, r.X + 40, r.Center.Y);
        }
        var locked = Beside(_g.Locked);
        Assert.InRange(Math.Abs(locked.Red - locked.Blue), 0, 10);
        Assert.InRange(Math.Abs(locked.Red - locked.Green), 0, 10);
        var shop = Beside(_g.Shop);
        Assert.True(shop.Red - shop.Green > 80, $"shop face is {shop}");
    }

    [Fact]
    public void Nothing_is_clipped_or_overlapping()
    {
        var screen = new Rect(0, 0, 1080, 1920);
        var pieces = _g.Root.Transform.Children.Select(c => c.SceneObject).ToList();
        foreach (var p in pieces)
            Assert.True(Inside(Bounds(p), screen), $"{p.Name} at {Bounds(p)} leaves the screen");
        for (int i = 0; i < pieces.Count; i++)
        for (int j = i + 1; j < pieces.Count; j++)
            Assert.False(Overlap(Bounds(pieces[i]), Bounds(pieces[j])), $"{pieces[i]} overlaps {pieces[j]}");

        // Within every layout: each child inside its parent, and apart from its siblings.
        foreach (var group in Walk(_g.Root).Where(o => o.GetComponent<LayoutGroup>() is not null))
        {
            var children = LaidOut(group);
            foreach (var c in children)
                Assert.True(Inside(Bounds(c), Bounds(group)), $"{c} sticks out of {group}");
            for (int i = 0; i < children.Count; i++)
            for (int j = i + 1; j < children.Count; j++)
                Assert.False(
                    Overlap(Bounds(children[i]), Bounds(children[j])),
                    $"{children[i]} overlaps {children[j]}"
                );
        }

        // Every text is drawn whole in its box, at a readable size.
        foreach (var text in _g.Root.GetComponentsInChildren<Text>())
        {
            Assert.True(
                text.FontSizeUsed >= WidgetStyle.MinTextSize,
                $"'{text.Value}' at {text.FontSizeUsed}"
            );
            Assert.False(text.IsTruncated, text.Value);
            var box = text.Rect.Size;
            var needs = text.PreferredSize;
            Assert.True(needs.Y <= box.Y + 1, $"'{text.Value}' needs {needs.Y} high, has {box.Y}");
            if (!text.WordWrap)
                Assert.True(needs.X <= box.X + 1, $"'{text.Value}' needs {needs.X} wide, has {box.X}");
            // And within whatever holds it.
            var holder = text.Transform.Parent!.SceneObject;
            Assert.True(Inside(Bounds(text.SceneObject), Bounds(holder)), $"'{text.Value}' leaves {holder}");
        }
    }

    [Fact]
    public void Widgets_keep_their_named_sizes_and_places()
    {
        var play = Bounds(_g.Play.SceneObject);
        Assert.Equal(WidgetStyle.PrimaryButtonSize, play.Size);
        Assert.Equal(WidgetGallery.FromTop(WidgetGallery.ActionPoint), play.Center);
        Assert.Equal(WidgetStyle.SecondaryButtonSize, Bounds(_g.Shop.SceneObject).Size);
        Assert.Equal(WidgetStyle.PrimaryButtonSize, Bounds(_g.Continue.SceneObject).Size);
        Assert.Equal(WidgetStyle.IconButtonSize, Bounds(_g.Gear.SceneObject).Width);

        // The top bar spans the first 150 pixels, its pills centred in it, money at the right.
        var bar = Bounds(_g.TopBar);
        Assert.Equal(new Rect(0, 1920 - 150, 1080, 150), bar);
        var money = Bounds(_g.MoneyPill);
        Assert.Equal(WidgetStyle.PillHeight, money.Height);
        Assert.Equal(bar.Center.Y, money.Center.Y, 1);
        Assert.Equal(1080 - WidgetStyle.BandInset, money.XMax, 1);
        // A pill is as wide as its icon and words; a longer amount widens it.
        float before = money.Width;
        _g.Money.Value = Glowdeck.Art.Widgets.Kit.Amount(1_250_000_000);
        _engine.Step();
        Assert.True(Bounds(_g.MoneyPill).Width > before + 50);
        Assert.Equal(1080 - WidgetStyle.BandInset, Bounds(_g.MoneyPill).XMax, 1);
    }
}
