/*
 * Holds the levels as text and turns each into a template that builds its scene. Templates wraps
 * every index through Level, whose factory calls Build; Build walks the roof lines in order, and
 * Numbers and Entries parse their cells. For each roof it places the hero's stand, the enemy spawn
 * points and the props, then records stand and spawns in a PlatformInfo. Two values run through
 * the loop: the previous roof's far edge, from which a plank leads to the next roof, and the sum
 * of roof positions, which gives the backdrop its centre.
 */
using System.Globalization;
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Infos;

namespace Vorlane7.Zestmark.Content;

using Template = global::Glowdeck.Engine.Template;

/// <summary>
/// The twelve levels: chains of rooftops, each line a roof in walking order. A roof gives its
/// centre's x and z, its height, width and depth, then its enemies (n runner, f sprinter, b brute)
/// and its props (box, barrel, chest, hang), each at x z from the roof's centre. The hero stops
/// near each roof's front edge and its enemies charge him from the far side.
/// </summary>
public static class ZMLevels
{
    /// <summary>Once the list is played through, levels are drawn again from this one on.</summary>
    public const int CyclingLevel = 3;

    /// <summary>
    /// Each roof lies this much further to the side than the one before (to the right in even
    /// levels, to the left in odd ones), so that the roofs still to come stand out of view while
    /// the hero fights, and the walk turns a corner.
    /// </summary>
    public const float Drift = 14;

    /// <summary>How far in from a roof's front edge the hero stops.</summary>
    public const float StandInset = 1.6f;

    /// <summary>
    /// The x is written before the sideways drift is added. Roofs step 19 in z and are 14 deep,
    /// which leaves a gap of 5 for the plank; enemies stand at positive z, within the half depth of
    /// 7. A roof without enemies keeps its empty middle cell, as in "| | chest 0 1", so that the
    /// props stay in the third.
    /// </summary>
    private static readonly string[][] s_levels =
    {
        new[]
        {
            "0 0 0 8 14 | n 0 5 | box 2.5 2",
            "0 19 0.6 8 14 | n -1.2 5 | barrel 2.6 3.5",
            "1 38 1.2 9 14 | n -1.5 5; n 1.5 5.5 | chest 3 0",
        },
        new[]
        {
            "0 0 0 8 14 | n -1.4 5; n 1.4 5.6 | box -2.8 1; box -2.8 2",
            "-1 19 1 9 14 | f 0 5.5 | barrel 2.8 4",
            "0 38 0.4 9 14 | n -2 5; n 2 5 | hang 0 2.5",
            "1 57 1.6 9 14 | b 0 5.5 | chest -3 0",
        },
        new[]
        {
            "0 0 0 9 14 | n -2 5; f 2 6 | barrel 0 4.8",
            "1 19 1 9 14 | n 0 5.5; n -2.5 4.5 | box 3 1; box 3 2.1",
            "0 38 0.4 10 14 | b -1 5.6; f 2.5 5 | hang -3 0",
            "0 57 1.4 9 14 | | chest 0 1",
        },
        new[]
        {
            "0 0 0 9 14 | n -2 5; n 2 5.5 | box 3 0",
            "2 19 1.2 9 14 | f -2 5.5; f 2 5.5 | barrel 0 4.5",
            "1 38 0.2 10 14 | b 0 5.5; n -3 4.5 | hang 3 1",
            "0 57 1 9 14 | n -2 5; f 0 6 | chest -3.2 -1",
        },
        new[]
        {
            "0 0 0 9 14 | f -2 5.5; n 1.5 5 | barrel -3 3",
            "-2 19 0.8 9 14 | b 0 5.6 | box 2.8 2; box 2.8 3",
            "0 38 1.6 10 14 | n -3 5; n 3 5 | barrel 0 2.8",
            "2 57 0.6 9 14 | f -2 6; f 2 6 | hang 0 2",
            "1 76 1.4 9 14 | b -1.5 5.5; b 1.5 5.5 | chest 3.2 -1",
        },
        new[]
        {
            "0 0 0 10 14 | n -3 5; f 0 6; n 3 5 | box 3.6 1",
            "1 19 1 9 14 | b 0 5.5; f 2.5 5 | barrel -2.8 4",
            "-1 38 2 9 14 | n -2 5; n 2 5 | hang 0 2.6",
            "0 57 1 10 14 | b -2 5.8; f 0 6.2 | chest -3.6 0",
        },
        new[]
        {
            "0 0 0 9 14 | f -2 6; f 2 6 | barrel 0 4.6",
            "2 19 0.8 10 14 | b -2 5.5; b 2 5.5 | box -3.6 1; box -3.6 2.1",
            "1 38 1.8 9 14 | n -2.5 5; n 2.5 5 | hang 0 2.2",
            "0 57 0.6 10 14 | f -3 6; f 3 6 | barrel 3.4 2",
            "0 76 1.4 9 14 | | chest 0 1",
        },
        new[]
        {
            "0 0 0 10 14 | n -3 5; n 0 5.8; n 3 5 | barrel -3.6 2",
            "-2 19 1.2 9 14 | f -2 6; b 1.5 5.5 | box 3 1",
            "0 38 0.4 10 14 | b -2.5 5.6; b 2.5 5.6 | hang 0 2",
            "2 57 1.6 9 14 | f -2 6; f 2 6 | barrel 0 3",
            "0 76 0.8 10 14 | n -3 5; n 3 5 | chest -3.6 0",
        },
        new[]
        {
            "0 0 0 10 14 | f -3 6; n 0 5.5; f 3 6 | box -3.6 1; box 3.6 1",
            "1 19 1.4 10 14 | b -2 5.6; n 2 5 | barrel 0 4.8",
            "-1 38 0.6 9 14 | f -2 6; n 0 5 | hang -2.8 1",
            "0 57 1.8 10 14 | b -3 5.6; b 3 5.6 | chest 3.6 -1",
        },
        new[]
        {
            "0 0 0 10 14 | n -3 5; f 0 6; n 3 5 | barrel 0 3",
            "2 19 1 9 14 | b -2 5.6; f 2 6 | hang 0 2",
            "0 38 2 10 14 | n -3 5; n 3 5 | barrel -3.6 2.6",
            "-2 57 1.2 9 14 | f -2 6; f 2 6 | box 3 1; box 3 2",
            "0 76 0.4 10 14 | b -2.5 5.6; f 0 6.2 | chest 0 0",
        },
        new[]
        {
            "0 0 0 10 14 | f -3 6; b 0 5.6; f 3 6 | barrel -3.6 3",
            "-1 19 1.6 10 14 | n -3 5; n 3 5 | hang 3 1",
            "1 38 0.8 9 14 | b -2 5.6; b 2 5.6 | barrel 0 4.6",
            "0 57 2 10 14 | f -3 6; f 3 6 | box -3.6 1",
            "0 76 1 10 14 | b -3 5.6; b 3 5.6 | chest 3.6 -1",
        },
        new[]
        {
            "0 0 0 10 14 | n -3 5; b 0 5.8; n 3 5 | barrel 0 2.8; box 3.6 0",
            "2 19 1.2 10 14 | f -3 6; f 3 6 | hang -3 1",
            "0 38 2.2 10 14 | b -3 5.6; b 3 5.6 | barrel 0 3",
            "-2 57 1 9 14 | n -2.5 5; n 2.5 5 | box -3 1; box -3 2",
            "0 76 0.2 10 14 | b -3 5.6; b 3 5.6 | chest 0 0",
        },
    };

    public static int Count => s_levels.Length;

    /// <summary>Roof colours by level, so that neighbouring levels look different.</summary>
    private static readonly (Color Roof, Color Wall)[] s_looks =
    {
        (Color.Hex("#8E7BFF"), Color.Hex("#5A47C9")),
        (Color.Hex("#FF8DBE"), Color.Hex("#B8487E")),
        (Color.Hex("#63E0D0"), Color.Hex("#2C8C9E")),
        (Color.Hex("#FFC978"), Color.Hex("#C8793E")),
    };

    /// <summary>
    /// Makes the templates at once, but the level text is read only when a template's factory runs.
    /// </summary>
    public static List<Template<LevelInfo>> Templates(
        IReadOnlyDictionary<char, Template<EnemyMainInfo>> enemies
    ) => Enumerable.Range(0, Count).Select(i => Level(i, enemies)).ToList();

    /// <summary>
    /// The level line is looked up inside the factory, so an index out of range throws when the
    /// factory runs and not in this call.
    /// </summary>
    public static Template<LevelInfo> Level(
        int index,
        IReadOnlyDictionary<char, Template<EnemyMainInfo>> enemies
    ) => new($"Level {index + 1}", () => Build(index, s_levels[index], enemies));

    private static SceneObject Build(
        int index,
        string[] roofs,
        IReadOnlyDictionary<char, Template<EnemyMainInfo>> enemies
    )
    {
        var root = new SceneObject($"Level {index + 1}");
        root.AddComponent<LevelInfo>().tutorFingerPos = new Vector2(540, 860);
        // The looks repeat after four levels, so Level 5 has the colours of Level 1.
        var look = s_looks[index % s_looks.Length];
        // Made once per build and shared by its roofs; each prop in the text is then a separate
        // instance.
        var props = Props();
        Vector3 previousFront = default;
        var centre = Vector3.Zero;
        for (int order = 0; order < roofs.Length; order++)
        {
            var cells = roofs[order].Split('|');
            var n = Numbers(cells[0]);
            // Goes by the index from zero, so Level 1 drifts towards positive x and Level 2
            // towards negative x.
            float side = index % 2 == 0 ? 1 : -1;
            // The text gives x, z, height, but the vector wants x, height, z. In Level 2 the
            // second roof, "-1 19 1 9 14", gets x = -1 - 14 = -15 and so stands at (-15, 1, 19).
            var top = new Vector3(n[0] + side * Drift * order, n[2], n[1]);
            var size = new Vector2(n[3], n[4]);
            centre += top;
            var roof = ZMRooftops.Roof(root.Transform, top, size, look.Wall, look.Roof);
            // Inset from the low-z edge, where the plank arrives: on a roof 14 deep the stand is
            // at z = -7 + 1.6 = -5.4, so an enemy at z 5 starts about 10 units ahead.
            var stand = new SceneObject("Stand", roof.Transform).At(
                new Vector3(0, 0, -size.Y / 2 + StandInset)
            );
            stand.AddComponent<EditorPoint>().color = Palette.Green;
            var points = new List<EnemySpawnPoint>();
            // A missing cell comes as null and a blank one as spaces; Entries yields nothing for
            // either, and the platform then gets an empty array.
            foreach (var (kind, at) in Entries(cells.ElementAtOrDefault(1)))
            {
                var point = new SceneObject("Spawn", roof.Transform).At(new Vector3(at.X, 0, at.Y));
                var spawn = point.AddComponent<EnemySpawnPoint>();
                // Only the first letter of the kind counts, and the map passed in must hold it.
                // The point keeps the template; no enemy is made here.
                spawn.enemyTemplate = enemies[kind[0]];
                points.Add(spawn);
            }
            // Props go by the whole word, which must be a key in Props. They are set 0.02 above
            // the roof's origin, not level with it like the spawn points.
            foreach (var (kind, at) in Entries(cells.ElementAtOrDefault(2)))
                props[kind].Instantiate(roof.Transform).Transform.LocalPosition = new Vector3(
                    at.X,
                    0.02f,
                    at.Y
                );
            var platform = roof.AddComponent<PlatformInfo>();
            platform.order = order;
            platform.playerPosition = stand.Transform;
            platform.enemySpawnPoints = points.ToArray();

            var back = top + new Vector3(0, 0, -size.Y / 2);
            // The first roof has nothing before it, so previousFront is still unset there. For
            // Level 2's second roof the plank runs from z = 7 to z = 19 - 7 = 12.
            if (order > 0)
                ZMRooftops.Plank(root.Transform, previousFront, back);
            previousFront = top + new Vector3(0, 0, size.Y / 2);
        }
        // Turns the sum into a mean. Level 1's roofs lie at x 0, 14 and 29, so its centre is x
        // 14.33, height 0.6, z 19. A level with no roofs would divide zero by zero and give NaN.
        centre /= roofs.Length;
        // The index as seed gives each level its own number, the same at each build.
        ZMCity.Backdrop(root.Transform, centre, keepOut: 36, seed: index);
        return root;
    }

    /// <summary>
    /// The keys are the prop words used in the level text; a new kind of prop needs an entry here
    /// before a line can name it.
    /// </summary>
    private static Dictionary<string, Template> Props() =>
        new()
        {
            ["box"] = ZMProps.Box(),
            ["barrel"] = ZMProps.Barrel(),
            ["chest"] = ZMProps.Chest(),
            ["hang"] = ZMProps.HangingCrate(),
        };

    /// <summary>
    /// Empty pieces are dropped because a cell ends in a space before its bar. The invariant
    /// culture keeps "0.6" readable where the system writes decimals with a comma. Build needs five
    /// numbers from a roof's first cell and throws on fewer.
    /// </summary>
    private static float[] Numbers(string cell) =>
        cell.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => float.Parse(t, CultureInfo.InvariantCulture))
            .ToArray();

    /// <summary>The "kind x z" entries of a cell, separated by semicolons.</summary>
    private static IEnumerable<(string Kind, Vector2 At)> Entries(string? cell)
    {
        // Being an iterator, this parses as Build loops, so a malformed entry throws midway
        // through the roof.
        if (string.IsNullOrWhiteSpace(cell))
            yield break;
        foreach (
            var entry in cell.Split(
                ';',
                StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
            )
        )
        {
            var words = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The vector's Y holds the z from the text. "n -1.5 5; n 1.5 5.5" yields n at (-1.5,
            // 5), then n at (1.5, 5.5); an entry with fewer than three words throws.
            yield return (
                words[0],
                new Vector2(
                    float.Parse(words[1], CultureInfo.InvariantCulture),
                    float.Parse(words[2], CultureInfo.InvariantCulture)
                )
            );
        }
    }
}
