/*
 * Builds compact levels for tests that need a known layout. A test describes its roofs as `Roof`
 * records, `Level` turns them into a level template, and `Arena` starts a `ShooterArena` with that
 * template as its one level. Position in the row comes from the place in the array, while the
 * order of visiting comes from `Order`, so the two can be made to differ.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Components;
using Vorlane7.Zestmark.Content;
using Vorlane7.Zestmark.Infos;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>Small levels for the tests: roofs in a row, in the order given, joined by planks.</summary>
internal static class ShooterRoofs
{
    /// <summary>
    /// `X` and `Z` are measured from the roof's centre, and `Kind` is the letter under which the
    /// scene lists its enemy templates.
    /// </summary>
    public sealed record Roof(int Order, params (char Kind, float X, float Z)[] Enemies)
    {
        /// <summary>Props by kind (box, barrel, chest, hang) at x z from the roof's centre.</summary>
        public (string Kind, float X, float Z)[] Props { get; init; } = Array.Empty<(string, float, float)>();
    }

    public static Template<LevelInfo> Level(params Roof[] roofs) =>
        new(
            "Test level",
            () =>
            {
                var root = new SceneObject("Test level");
                root.AddComponent<LevelInfo>();
                var enemies = ZMScene.Enemies();
                // Holds the far edge of the previous roof. It is null for the first roof, which
                // therefore gets no plank.
                Vector3? front = null;
                for (int i = 0; i < roofs.Length; i++)
                {
                    // Roofs are 14 deep with centres 19 apart, which leaves a gap of 5. The first
                    // plank runs from z = 7 to z = 12.
                    var top = new Vector3(0, 0, i * 19);
                    var roof = ZMRooftops.Roof(
                        root.Transform,
                        top,
                        new Vector2(8, 14),
                        Palette.Violet,
                        Palette.Pink
                    );
                    // The hero's stand is 5.4 before the centre, 1.6 inside the near edge at -7,
                    // so he arrives with the roof ahead of him.
                    var stand = new SceneObject("Stand", roof.Transform).At(new Vector3(0, 0, -5.4f));
                    var points = roofs[i]
                        .Enemies.Select(e =>
                        {
                            var point = new SceneObject("Spawn", roof.Transform)
                                .At(new Vector3(e.X, 0, e.Z))
                                .AddComponent<EnemySpawnPoint>();
                            point.enemyTemplate = enemies[e.Kind];
                            return point;
                        })
                        .ToArray();
                    foreach (var (kind, x, z) in roofs[i].Props)
                        Prop(kind).Instantiate(roof.Transform).Transform.LocalPosition = new Vector3(
                            x,
                            0.02f,
                            z
                        );
                    var platform = roof.AddComponent<PlatformInfo>();
                    platform.order = roofs[i].Order;
                    platform.playerPosition = stand.Transform;
                    platform.enemySpawnPoints = points;
                    if (front is { } from)
                        ZMRooftops.Plank(root.Transform, from, top - new Vector3(0, 0, 7));
                    front = top + new Vector3(0, 0, 7);
                }
                return root;
            }
        );

    /// <summary>
    /// Kinds not named here, "hang" among them, give a hanging crate.
    /// </summary>
    private static global::Glowdeck.Engine.Template Prop(string kind) =>
        kind switch
        {
            "box" => ZMProps.Box(),
            "barrel" => ZMProps.Barrel(),
            "chest" => ZMProps.Chest(reward: 50, health: 3),
            _ => ZMProps.HangingCrate(),
        };

    /// <summary>An arena playing one small level.</summary>
    public static ShooterArena Arena(int levelNumber = 0, int gun = 0, params Roof[] roofs) =>
        new(levelNumber, gun, levels: new[] { Level(roofs) });
}
