/*
 * Checks sequences, which place tweens, pauses and callbacks on one timeline. Append puts a step
 * after what is there, Join starts one alongside the step before it, and the sequence's owner
 * decides how long it lives. Tests build the whole timeline before running any frame, then stop at
 * chosen times to compare positions, counts and logged calls.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Tweening;

public sealed class SequenceTests
{
    [Fact]
    public void A_sequence_plays_its_steps_in_turn_each_from_where_the_last_left_off()
    {
        using var engine = new GameEngine();
        var card = new SceneObject("card");
        var log = new List<string>();
        // Timeline in seconds: first move 0 to 0.5 with the scale from 0 to 0.25, callback at 0.5,
        // pause to 0.75, second move to 1.25. The joined scale adds nothing to the duration.
        var flip = Tweens
            .Sequence(card)
            .Append(card.Transform.MoveTo(new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Join(card.Transform.ScaleTo(2, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"turn {card.Transform.Position.X}"))
            .AppendInterval(0.25f)
            .Append(card.Transform.MoveTo(new Vector3(10, 10, 0), 0.5f).SetEase(Ease.Linear));
        flip.OnComplete(() => log.Add("done"));
        Assert.Equal(1.25f, flip.Duration, 5);

        engine.RunFor(0.25f);
        Assert.Equal(5, card.Transform.Position.X, 3);
        Assert.Equal(2, card.Transform.LocalScale.X, 4);
        // Now at 0.75, where the pause ends: the first move has landed and the second has made no
        // progress yet.
        engine.RunFor(0.5f);
        Assert.Equal(new Vector3(10, 0, 0), card.Transform.Position);
        engine.RunFor(0.25f);
        Assert.Equal(5, card.Transform.Position.Y, 3);
        engine.RunFor(0.25f);
        Assert.Equal(new Vector3(10, 10, 0), card.Transform.Position);
        // "turn 10" shows that the move reaches its end value before the callback placed at the
        // same moment runs.
        Assert.Equal(new[] { "turn 10", "done" }, log);
    }

    [Fact]
    public void A_looping_sequence_passes_its_callbacks_every_loop()
    {
        using var engine = new GameEngine();
        var owner = new SceneObject("beat");
        int ticks = 0;
        Tweens
            .Sequence(owner)
            .AppendInterval(0.25f)
            .AppendCallback(() => ticks++)
            .AppendInterval(0.25f)
            .SetLoops(3);
        // One loop lasts 0.5 seconds, so three end at 1.5; the spare half second would expose a
        // fourth tick. The loop count is the total number of plays.
        engine.RunFor(2);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void A_sequence_ends_silently_with_its_owner()
    {
        using var engine = new GameEngine();
        var owner = new SceneObject("toast");
        bool called = false;
        var step = owner.Transform.MoveTo(Vector3.One, 0.5f).OnComplete(() => called = true);
        // The step's own completion and the sequence callback set the same flag, so either one
        // running would fail the test.
        Tweens.Sequence(owner).AppendInterval(0.5f).Append(step).AppendCallback(() => called = true);
        engine.RunFor(0.25f);
        // At 0.25 the sequence is still in its pause, so the step is ended before its turn comes.
        SceneObject.Destroy(owner);
        engine.RunFor(2);
        Assert.False(called);
        Assert.False(step.IsPlaying);
    }

    [Fact]
    public void A_tween_joins_one_sequence_before_it_starts()
    {
        using var engine = new GameEngine();
        var owner = new SceneObject("x");
        var tween = owner.Transform.MoveTo(Vector3.One, 1);
        Tweens.Sequence(owner).Append(tween);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence(owner).Append(tween));
        // A new tween is used here, so the refusal comes from the loop count of -1 and not from
        // belonging to another sequence.
        Assert.Throws<ArgumentException>(() =>
            Tweens.Sequence(owner).Append(owner.Transform.ScaleTo(2, 1).SetLoops(-1))
        );
    }
}
