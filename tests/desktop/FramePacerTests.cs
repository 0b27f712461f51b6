using Glowdeck.Desktop;
using Xunit;

namespace Glowdeck.Tests.Desktop;

public sealed class FramePacerTests
{
    [Theory]
    // elapsed real time per call (in frames), frames returned per call
    [InlineData(new[] { 1.0, 1.0, 1.0 }, new[] { 1, 1, 1 })] // display at the target rate
    [InlineData(new[] { 0.5, 0.5, 0.5, 0.5 }, new[] { 0, 1, 0, 1 })] // a fast loop waits
    [InlineData(new[] { 2.0, 2.0 }, new[] { 2, 2 })] // a half-rate display skips drawings, not frames
    [InlineData(new[] { 1.5, 1.5 }, new[] { 1, 2 })] // the fraction carries over
    [InlineData(new[] { 40.0, 1.0 }, new[] { 5, 1 })] // a stall catches up five frames and forgives the rest
    public void Real_time_becomes_whole_frames(double[] elapsed, int[] frames)
    {
        const double frame = 1.0 / 60;
        var pacer = new FramePacer(frame);
        Assert.Equal(frames, elapsed.Select(e => pacer.Take(e * frame)).ToArray());
    }

    [Fact]
    public void It_says_how_long_to_sleep()
    {
        var pacer = new FramePacer(0.02);
        pacer.Take(0.015);
        Assert.Equal(0.005, pacer.UntilNext, 6);
    }
}
