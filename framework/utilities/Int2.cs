/*
 * An immutable integer pair with component-wise arithmetic, bounds tests and conversion to float
 * vectors. Integer operations are unchecked by default, so large results wrap.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Tesselkit.Utilities;

/// <summary>A pair of integers: grid coordinates, sizes and designer-set integer ranges.</summary>
public readonly record struct Int2(int x, int y)
{
    public static readonly Int2 zero = new(0, 0);
    public static readonly Int2 right = new(1, 0);
    public static readonly Int2 up = new(0, 1);
    public static readonly Int2 one = new(1, 1);

    /// <summary>
    /// Draws each component separately from 0 up to this pair's own, treating it as a size; x is
    /// drawn before y.
    /// </summary>
    public Int2 GetRandom()
    {
        var random = GameEngine.Current.Random;
        int rx = random.Range(0, x);
        return new Int2(rx, random.Range(0, y));
    }

    public Int2 Abs() => new(Math.Abs(x), Math.Abs(y));

    /// <summary>
    /// The number of cells when the pair is a grid size: (3, 4) gives 12.
    /// </summary>
    public int GetAmount() => x * y;

    /// <summary>
    /// Bounds are exclusive: within (3, 4), (2, 3) is inside and (3, 0) is not.
    /// </summary>
    public bool CheckIfIsBounds(Int2 bounds) => x >= 0 && x < bounds.x && y >= 0 && y < bounds.y;

    public bool CheckIfIsBounds<T>(T[,] grid) =>
        CheckIfIsBounds(new Int2(grid.GetLength(0), grid.GetLength(1)));

    public static Int2 operator -(Int2 a) => new(-a.x, -a.y);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);

    public static Int2 operator *(Int2 a, Int2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>Integer division per component; a zero divisor gives 0 there.</summary>
    public static Int2 operator /(Int2 a, Int2 b) => new(b.x == 0 ? 0 : a.x / b.x, b.y == 0 ? 0 : a.y / b.y);

    public static Int2 operator *(Int2 a, int k) => new(a.x * k, a.y * k);

    public static Vector2 operator *(Int2 a, Vector2 v) => new(a.x * v.X, a.y * v.Y);

    public static implicit operator Vector2(Int2 a) => new(a.x, a.y);

    /// <summary>
    /// Lies in the plane z = 0.
    /// </summary>
    public static implicit operator Vector3(Int2 a) => new(a.x, a.y, 0);

    /// <summary>
    /// Contains rich-text colour tags; ToStringRaw gives the plain form.
    /// </summary>
    public override string ToString() => $"(<color=red><b>{x}</b></color>:<color=#00db03><b>{y}</b></color>)";

    public string ToStringRaw() => $"({x}:{y})";
}
