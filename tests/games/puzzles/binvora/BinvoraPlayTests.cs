using Vorlane7.Binvora.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles.Binvora;

public sealed class BinvoraPlayTests
{
    [Fact]
    public void The_tutorial_points_the_finger_at_each_step_and_is_won_by_following_it()
    {
        using var round = BinvoraRound.Start(0);
        var platforms = round.Platforms;
        Assert.Same(platforms[0].Transform, round.Games.CurrentBinvoraTutorFingerTarget.Value);

        round.Drag(platforms[0], platforms[1]);

        Assert.True(round.Engine.RunUntil(() => round.Won, 5), "the tutorial was not won");
        Assert.Null(round.Games.CurrentBinvoraTutorFingerTarget.Value);
        Assert.Equal(1, round.Data.BinvoraLevel.Value);
    }
}
