using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Components;

/// <summary>
/// Makes the listed flames lick up and down, each at its own pace, around the size they were made
/// at; a flame grows thinner as it stretches.
/// </summary>
public sealed class Flicker : Component
{
    public List<Transform> flames = new();
    public float amount = 0.18f;
    public float speed = 9;

    private readonly List<Vector3> _rest = new();
    private float _time;

    protected override void OnLifecycleStart()
    {
        _rest.Clear();
        foreach (var flame in flames)
            _rest.Add(flame.LocalScale);
    }

    protected override void OnFrameUpdate()
    {
        _time += Time.DeltaTime;
        for (int i = 0; i < flames.Count && i < _rest.Count; i++)
        {
            float lick = 1 + amount * MathF.Sin(_time * speed * (1 + 0.23f * i) + i * 1.7f);
            var rest = _rest[i];
            flames[i].LocalScale = new Vector3(rest.X * (1.5f - 0.5f * lick), rest.Y * lick, rest.Z);
        }
    }
}
