/*
 * Builds small groups of toys that stand on either side of the track, one template for each group.
 * `Templates` makes a new list on each call, and a template holds a name and a builder that
 * creates the scene objects when it is run. Each builder makes a root, hangs its shapes under it
 * at offsets worked out from the loop index, and returns the root. The builders share no state and
 * draw no random numbers, so a group has the same layout each time.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Content;

/// <summary>Toys beside the track, one set to a tile: giant pencils, stacks of paper, candy trees.</summary>
public static class QTScenery
{
    public static List<Template> Templates() => new() { Pencils(), PaperTowers(), CandyTrees() };

    private static Template Pencils() =>
        new(
            "Pencils",
            () =>
            {
                // The side flips with the index and both the distance and the height grow: the
                // pencils stand at x -3.4, 4.1 and -4.8, with z -3, 0 and 3.
                var root = new SceneObject("Pencils");
                var colors = new[] { Palette.Cyan, Palette.Gold, Palette.Pink };
                for (int i = 0; i < 3; i++)
                {
                    float side = i % 2 == 0 ? -1 : 1;
                    // The centre rises by 0.3 a step because the cylinder grows by 0.6. Change one
                    // without the other and the foot leaves the ground.
                    var pencil = new SceneObject("Pencil", root.Transform).At(
                        new Vector3(side * (3.4f + i * 0.7f), 1.4f + i * 0.3f, -3 + i * 3)
                    );
                    pencil
                        .AddComponent<MeshRenderer>()
                        .Set(
                            MeshShapes.Cylinder(0.3f, 2.8f + i * 0.6f, 1, capRounding: 0.05f),
                            QTLook.Lit("qt pencil", colors[i])
                        );
                    var tip = new SceneObject("Tip", pencil.Transform).At(
                        new Vector3(0, 1.55f + i * 0.3f, 0)
                    );
                    tip.AddComponent<MeshRenderer>()
                        .Set(MeshShapes.Cone(0.3f, 0.6f, 1), QTLook.Lit("qt pencil tip", QTLook.Cardboard));
                }
                return root;
            }
        );

    private static Template PaperTowers() =>
        new(
            "Paper towers",
            () =>
            {
                var root = new SceneObject("Paper towers");
                foreach (var (x, z, sheets) in new[] { (-4.2f, -2f, 6), (4.5f, 2f, 9) })
                    for (int i = 0; i < sheets; i++)
                    {
                        // Each sheet is 0.34 thick and the step is 0.36, which leaves a gap of
                        // 0.02 between neighbours. The growing turn fans the stack out, and sheets
                        // 2, 5 and 8 are violet.
                        var sheet = new SceneObject("Sheets", root.Transform).At(
                            new Vector3(x, 0.2f + i * 0.36f, z)
                        );
                        sheet.Transform.LocalRotation = Mathx.FromEuler(0, i * 11, 0);
                        sheet
                            .AddComponent<MeshRenderer>()
                            .Set(
                                MeshShapes.RoundedBox(new Vector3(1.6f, 0.34f, 1.2f), 0.06f, 1),
                                i % 3 == 2 ? QTLook.Lit("qt tower band", Palette.Violet) : QTLook.Sheet()
                            );
                    }
                return root;
            }
        );

    private static Template CandyTrees() =>
        new(
            "Candy trees",
            () =>
            {
                var root = new SceneObject("Candy trees");
                var tops = new[] { Palette.Green, Palette.Pink, Palette.Green };
                for (int i = 0; i < 3; i++)
                {
                    // Starts on the opposite side from the pencils: x is 3.6, -4.1 and 4.6.
                    float side = i % 2 == 0 ? 1 : -1;
                    var trunk = new SceneObject("Trunk", root.Transform).At(
                        new Vector3(side * (3.6f + i * 0.5f), 0.8f, -3.5f + i * 3.2f)
                    );
                    trunk
                        .AddComponent<MeshRenderer>()
                        .Set(MeshShapes.Cylinder(0.15f, 1.6f, 1), QTLook.Lit("qt trunk", QTLook.Cardboard));
                    // Measured from the trunk's centre, whose top is at 0.8.
                    var top = new SceneObject("Crown", trunk.Transform).At(new Vector3(0, 1.3f, 0));
                    var crown = top.AddComponent<MeshRenderer>();
                    crown.Set(MeshShapes.Sphere(0.9f, 1), QTLook.Lit("qt crown", tops[i], 0.4f));
                    crown.CastsBlobShadow = true;
                }
                return root;
            }
        );
}
