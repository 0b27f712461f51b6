namespace Vorlane7.Arcade.Skins;

/// <summary>
/// The gift bar of both arcade games: each showing raises the progress by a step, and at 100 a
/// locked skin is offered and the progress starts again. It has no top: the bar is full from 100
/// on and its label can pass 100.
/// </summary>
public readonly record struct GiftProgress(int From, int To)
{
    public const int Full = 100;

    public static GiftProgress Raise(int progress, int step) => new(progress, progress + step);

    public bool OffersGift => To >= Full;

    /// <summary>How full the bar stands at a value on its way.</summary>
    public static float Fill(float value) => Math.Clamp(value / Full, 0, 1);
}
