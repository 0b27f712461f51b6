/*
 * Reads cells of two-dimensional arrays, with Int2.x as the first index and y as the second, and
 * picks a random cell uniformly.
 */
using Glowdeck.Engine;
using Tesselkit.Utilities;

namespace Tesselkit.Core.Extensions;

/// <summary>Lookups and random picks in two-dimensional arrays.</summary>
public static class TwoDimensionalArrayExtension
{
    public static T Get<T>(this T[,] grid, Int2 coords) => grid[coords.x, coords.y];

    public static T GetRandomElement<T>(this T[,] grid)
    {
        int rows = grid.GetLength(0);
        int columns = grid.GetLength(1);
        // Either dimension being zero means no cells, so it logs and throws.
        if (rows == 0 || columns == 0)
        {
            GameLog.Error("Couldn't get random element. Source array is empty.");
            throw new IndexOutOfRangeException();
        }
        var random = GameEngine.Current.Random;
        int row = random.Range(0, rows);
        return grid[row, random.Range(0, columns)];
    }
}
