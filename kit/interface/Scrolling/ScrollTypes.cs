using System.Numerics;
using R3;

namespace Vorlane7.Gui.Scrolling;

/// <summary>What a scroll view does at the edges of its content.</summary>
public enum MovementType
{
    /// <summary>The content may leave the view.</summary>
    Unrestricted = 0,

    /// <summary>The content may be pulled past an edge and springs back.</summary>
    Elastic = 1,

    /// <summary>The content never leaves the view.</summary>
    Clamped = 2,
}

/// <summary>A value with a switch beside it.</summary>
[Serializable]
public sealed class ConditionalFloat
{
    public bool Condition;
    public float Value;

    public ConditionalFloat(bool condition, float value)
    {
        Condition = condition;
        Value = value;
    }
}

/// <summary>Raised with a scroll view's normalized position.</summary>
public sealed class ScrollRectEvent
{
    private readonly Subject<Vector2> _subject = new();

    public void Invoke(Vector2 position) => _subject.OnNext(position);

    public IDisposable AddListener(Action<Vector2> listener) => _subject.Subscribe(listener);

    public Observable<Vector2> AsObservable() => _subject;
}

/// <summary>An axis-aligned box in a view's local space.</summary>
public readonly record struct ScrollBounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Min => Center - Size / 2;
    public Vector2 Max => Center + Size / 2;

    public static ScrollBounds FromMinMax(Vector2 min, Vector2 max) => new((min + max) / 2, max - min);
}
