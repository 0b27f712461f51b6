/*
 * Turns the text lines of the level table into templates for the run's configuration. Templates
 * numbers the lines and asks Level for a template of each; when that template's factory runs,
 * Tiles splits the line and looks up its sheets, which become tile templates set on a Level
 * component. The table decides how long a course is and the order of its middle tiles; the start
 * and finish tiles are added in the factory and aren't written in it.
 */
using Glowdeck.Engine;
using Vorlane7.Quiltrace.Components;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The levels, one line each: its middle tiles in order, by the names of their sheets, split by
/// <c>|</c>. Every fifth is a bonus level of coins; the levels from the sixth repeat.
/// </summary>
public static class QTLevels
{
    /// <summary>
    /// Counts from zero, as Lines does: index 5 is the sixth line, built as "Level 6".
    /// </summary>
    public const int CyclingLevel = 5;

    /// <summary>
    /// A name must be one that QTTiles.Named knows. Spaces round the bars are trimmed off, but an
    /// empty part between two bars is still looked up. A line's place gives its number, so
    /// inserting one renumbers those after it and can shift which line CyclingLevel points at.
    /// </summary>
    public static readonly string[] Lines =
    {
        "Paper road | Left bend | Paper road | Right bend | Zigzag | Paper road | Speed strip | Paper road | Left bend",
        "Paper road | Zigzag | Left bend | Saw gate | Paper road | Right bend | Speed strip | Paper road | Magnet field",
        "Paper road | Left bend | Spike pit | Right bend | Paper road | Green wall | Zigzag | Paper road | Speed strip",
        "Paper road | Saw gate | Spike pit | Zigzag | Green wall | Left bend | Sliding block | Paper road | Magnet field | Paper road",
        "Gold rush | Magnet field | Gold rush | Speed strip | Gold rush | Gold rush | Magnet field | Gold rush | Treasure",
        "Paper road | Spike pit | Zigzag | Green wall | Saw gate | Sliding block | Right bend | Grinder alley | Paper road | Treasure",
        "Left bend | Green wall | Zigzag | Spike pit | Grinder alley | Sliding block | Magnet field | Saw gate | Right bend | Speed strip | Paper road",
        "Paper road | Sliding block | Spike pit | Zigzag | Saw gate | Green wall | Grinder alley | Right bend | Treasure | Left bend | Speed strip | Paper road",
        "Zigzag | Spike pit | Green wall | Grinder alley | Sliding block | Saw gate | Left bend | Magnet field | Right bend | Spike pit | Paper road | Treasure",
        "Gold rush | Magnet field | Gold rush | Speed strip | Gold rush | Treasure | Gold rush | Magnet field | Gold rush | Gold rush",
        "Paper road | Spike pit | Grinder alley | Sliding block | Green wall | Zigzag | Saw gate | Right bend | Spike pit | Speed strip | Left bend | Treasure | Paper road",
        "Left bend | Green wall | Sliding block | Spike pit | Zigzag | Grinder alley | Saw gate | Magnet field | Right bend | Sliding block | Speed strip | Green wall | Paper road",
        "Paper road | Spike pit | Saw gate | Sliding block | Grinder alley | Green wall | Zigzag | Spike pit | Left bend | Treasure | Right bend | Sliding block | Speed strip | Paper road",
        "Zigzag | Green wall | Spike pit | Grinder alley | Sliding block | Saw gate | Magnet field | Right bend | Spike pit | Green wall | Left bend | Sliding block | Speed strip | Treasure | Paper road",
        "Gold rush | Magnet field | Gold rush | Speed strip | Gold rush | Treasure | Gold rush | Magnet field | Gold rush | Gold rush | Gold rush | Speed strip",
    };

    /// <summary>The sheets of each level's middle tiles, in order.</summary>
    public static IReadOnlyList<Building.TileSheet> Tiles(int level) =>
        Lines[level].Split('|').Select(name => QTTiles.Named(name.Trim())).ToList();

    /// <summary>
    /// The cast makes this a list of plain Template, as a list of the typed templates can't be
    /// returned as one.
    /// </summary>
    public static List<Template> Templates() =>
        Enumerable.Range(0, Lines.Length).Select(i => (Template)Level(i)).ToList();

    private static Template<Level> Level(int index) =>
        new(
            $"Level {index + 1}",
            () =>
            {
                var root = new SceneObject($"Level {index + 1}");
                var level = root.AddComponent<Level>();
                // One entry for each name, repeats included: the first line has nine names, so
                // tilesAmount becomes 9, with the start and finish tiles left out of the count.
                var middle = Tiles(index).Select(QTTiles.Template).ToArray();
                level.startTile = QTTiles.Start();
                level.finishTile = QTTiles.Finish();
                level.presetLevel = true;
                level.tilesAmount = middle.Length;
                level.specialTiles = middle;
                return root;
            }
        );
}
