namespace Glowdeck.Engine;

/// <summary>Fades of interface opacity: a whole group, or one graphic's colour alpha.</summary>
public static class FadeTweens
{
    /// <summary>Fades the group's alpha; unscaled fades go on while the game is paused.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds, bool unscaled = false) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds, group).SetUnscaled(unscaled);

    /// <summary>Fades the colour's alpha alone, leaving its hue as it is at each frame.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds, bool unscaled = false) =>
        Tweens
            .To(
                () => graphic.Color.A,
                a => graphic.Color = graphic.Color with { A = a },
                alpha,
                seconds,
                graphic
            )
            .SetUnscaled(unscaled);
}
