namespace Tesselkit.Modules.Input;

/// <summary>The direction in which the pointer last moved on an axis.</summary>
public enum SwipeDirection
{
    None = 0,
    Right = 1,
    Left = 2,
    Up = 3,
    Down = 4,
}
