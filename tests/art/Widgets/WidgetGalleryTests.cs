using System.Numerics;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Interface;
using Xunit;

namespace Glowdeck.Tests.Art.Widgets;

public sealed class WidgetGalleryTests
{
    [Fact]
    public void The_gallery_paints_at_full_size()
    {
        using var engine = new GameEngine();
        var g = WidgetGallery.Build();
        engine.Step();
        // Hold Play down, so it paints pressed.
        engine.Pointer.QueueDown(WidgetGallery.FromTop(WidgetGallery.ActionPoint));
        engine.Step();
        Assert.True(g.Play.IsPressed);
        using var bitmap = Ui.Snapshot(engine);
        UiSnapshot.Save(bitmap, "widget-gallery");
    }
}
