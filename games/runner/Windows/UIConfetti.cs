using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.UI;

/// <summary>
/// Paper confetti over a window: its child pieces fall, sway and spin across the area while it is
/// shown, each starting again above the top once it has left the bottom.
/// </summary>
public sealed class UIConfetti : Component
{
    public float fallSpeed = 260;
    public float sway = 40;

    private readonly List<(RectTransform Piece, float Speed, float Phase, float Spin)> _pieces = new();
    private float _time;

    protected override void OnLifecycleEnable()
    {
        var random = GameEngine.Current.Random;
        var area = ((RectTransform)Transform).Size;
        _pieces.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform piece)
                continue;
            // Scattered over the area and above it, so the first frame is already full of paper.
            piece.AnchoredPosition = new Vector2(
                random.Range(-area.X / 2, area.X / 2),
                random.Range(-area.Y / 2, area.Y)
            );
            _pieces.Add(
                (piece, random.Range(0.7f, 1.3f), random.Range(0f, MathF.Tau), random.Range(-4f, 4f))
            );
        }
    }

    protected override void OnFrameUpdate()
    {
        float dt = Time.DeltaTime;
        _time += dt;
        var area = ((RectTransform)Transform).Size;
        foreach (var (piece, speed, phase, spin) in _pieces)
        {
            var at = piece.AnchoredPosition;
            at.Y -= fallSpeed * speed * dt;
            at.X += MathF.Sin(_time * 2 + phase) * sway * dt;
            if (at.Y < -area.Y / 2 - 40)
                at.Y = area.Y / 2 + 40;
            piece.AnchoredPosition = at;
            piece.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _time * spin + phase);
        }
    }
}
