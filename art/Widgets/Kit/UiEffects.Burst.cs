using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

public static partial class UiEffects
{
    /// <summary>
    /// Throws icons out from a point of <paramref name="layer"/> in a flash of light; they fly on
    /// to <paramref name="target"/> (coins into the money counter) or, with none, drift up and
    /// fade. Everything it made is destroyed when it ends.
    /// </summary>
    /// <param name="at">In the layer's own space, as <see cref="RectTransform.ScreenToLocal"/> gives it.</param>
    public static Sequence Burst(
        RectTransform layer,
        Vector2 at,
        Icon icon = Icon.Coin,
        int count = 8,
        RectTransform? target = null
    )
    {
        var holder = new SceneObject("Burst", layer, rect: true);
        // At the layer's pivot, so the holder's own space is the layer's.
        holder.RectTransform!.Place(layer.Pivot, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var random = GameEngine.Current.Random;
        var sequence = Tweens.Sequence(holder);
        sequence.Insert(0, Flash(holder, at));
        Vector2? home = target is null ? null : layer.ScreenToLocal(target.WorldRect.Center);
        // Each particle takes its own slice of the circle, jittered, so the spray has no gaps or clumps.
        float turn = random.Range(0f, MathF.Tau);
        float slice = MathF.Tau / Math.Max(1, count);
        for (int i = 0; i < count; i++)
        {
            float jitter = random.Range(-WidgetStyle.BurstAngleJitter, WidgetStyle.BurstAngleJitter);
            float angle = turn + (i + jitter) * slice;
            float reach = random.Range(WidgetStyle.BurstRadiusMin, WidgetStyle.BurstRadiusMax);
            var landing = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            sequence.Insert(i * WidgetStyle.BurstStagger, Particle(holder, icon, at, landing, home));
        }
        sequence.OnComplete(() => SceneObject.Destroy(holder));
        return sequence;
    }

    /// <summary>Throws icons out from the middle of an element, onto the same layer as the element's canvas.</summary>
    public static Sequence Burst(
        RectTransform layer,
        RectTransform from,
        Icon icon = Icon.Coin,
        int count = 8,
        RectTransform? target = null
    ) => Burst(layer, layer.ScreenToLocal(from.WorldRect.Center), icon, count, target);

    private static Sequence Particle(
        SceneObject holder,
        Icon icon,
        Vector2 at,
        Vector2 landing,
        Vector2? home
    )
    {
        var size = new Vector2(WidgetStyle.BurstParticleSize, WidgetStyle.BurstParticleSize);
        var obj = new SceneObject("Particle", holder.Transform, rect: true);
        var rect = obj.RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        obj.Transform.LocalScale = new Vector3(WidgetStyle.PopInStartScale, WidgetStyle.PopInStartScale, 1);
        var image = obj.AddComponent<Image>();
        image.Sprite = Icons.Get(icon);
        image.PreserveAspect = true;
        image.TakesPointer = false;

        var path = Tweens.Sequence(obj);
        path.Append(Move(rect, landing, WidgetStyle.BurstOutSeconds, Ease.OutCubic));
        path.Join(obj.Transform.ScaleTo(Vector3.One, WidgetStyle.BurstOutSeconds).SetEase(Ease.OutBack));
        if (home is { } h)
        {
            path.Append(Move(rect, h, WidgetStyle.BurstHomeSeconds, Ease.InCubic));
            path.Join(
                obj.Transform.ScaleTo(new Vector3(0.5f, 0.5f, 1), WidgetStyle.BurstHomeSeconds)
                    .SetEase(Ease.InQuad)
            );
        }
        else
        {
            path.Append(
                Move(
                    rect,
                    landing + new Vector2(0, WidgetStyle.BurstRise),
                    WidgetStyle.BurstFadeSeconds,
                    Ease.OutQuad
                )
            );
            path.Join(Fade(image, WidgetStyle.BurstFadeSeconds));
        }
        // Gone the moment it arrives, rather than sitting on the target until the last one lands.
        path.AppendCallback(() => obj.SetActive(false));
        return path;
    }

    /// <summary>A soft gold light that swells and fades where the burst starts.</summary>
    private static Sequence Flash(SceneObject holder, Vector2 at)
    {
        var obj = new SceneObject("Flash", holder.Transform, rect: true);
        var rect = obj.RectTransform!;
        rect.SizeDelta = new Vector2(WidgetStyle.BurstFlashSize, WidgetStyle.BurstFlashSize);
        rect.AnchoredPosition = at;
        obj.Transform.LocalScale = new Vector3(WidgetStyle.PopInStartScale, WidgetStyle.PopInStartScale, 1);
        var image = obj.AddComponent<Image>();
        image.Sprite = WidgetSprites.Halo;
        image.Color = WidgetStyle.BurstFlashColour;
        image.TakesPointer = false;
        var flash = Tweens.Sequence(obj);
        flash.Append(obj.Transform.ScaleTo(Vector3.One, WidgetStyle.BurstOutSeconds).SetEase(Ease.OutCubic));
        flash.Join(Fade(image, WidgetStyle.BurstOutSeconds));
        return flash;
    }

    private static Tween Move(RectTransform rect, Vector2 to, float seconds, Ease ease) =>
        Tweens
            .To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, seconds, rect.SceneObject)
            .SetEase(ease);

    private static Tween Fade(Image image, float seconds) =>
        Tweens
            .To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0, seconds, image)
            .SetEase(Ease.InQuad);
}
