using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Figures;

/// <summary>
/// Builds the shooter's jointed runners: chunky rounded toys with a head, torso, hips, and upper
/// and lower arms and legs. Every limb has its own material slot, collider and kinematic body,
/// held to its parent limb by a joint, so that animation leads it and letting go of the bodies
/// drops the figure as a ragdoll. The head's object is tagged <see cref="HeadTag"/>.
/// </summary>
public static class FigureBuilder
{
    public const string HeadTag = "Head";

    /// <summary>Degrees the arms hang out from the body at rest.</summary>
    internal const float ArmSplay = 9;

    private static readonly RunLocal<Material[]> s_materials = new(() =>
        Enum.GetValues<FigureKind>()
            .Select(k => new Material($"{k} figure", ShaderKind.Lit, FigureShape.Of(k).Body)
            {
                Gloss = 0.45f,
            })
            .ToArray()
    );

    /// <summary>The material every limb of a kind starts in.</summary>
    public static Material BodyMaterial(FigureKind kind) => s_materials.Value[(int)kind];

    /// <summary>The names of the animator states (and clips) of this kind's run cycles.</summary>
    public static IReadOnlyList<string> RunningStates(FigureKind kind) => FigureMotion.RunsOf(kind);

    /// <summary>A new figure standing at its root's origin, facing +z, its limbs on <paramref name="limbLayer"/>.</summary>
    public static Figure Build(FigureKind kind, Transform? parent = null, int limbLayer = Layers.Default)
    {
        var s = FigureShape.Of(kind);
        var root = new SceneObject($"{kind} figure", parent);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        var limbs = new FigureLimb[Enum.GetValues<FigurePart>().Length];
        var material = BodyMaterial(kind);
        float heft = kind switch
        {
            FigureKind.Big => 1.8f,
            FigureKind.Fast => 0.8f,
            _ => 1f,
        };

        FigureLimb Limb(FigurePart part, Transform bone, Collider collider, float mass, Joint? joint)
        {
            var obj = bone.SceneObject;
            obj.Layer = limbLayer;
            var body = obj.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = mass * heft;
            skin.AddLimb(bone, FigureMeshes.For(part, kind, s), material);
            return limbs[(int)part] = new FigureLimb(part, obj, collider, body, joint);
        }

        var hips = Bone(FigurePart.Hips, root.Transform, new(0, s.HipHeight, 0));
        var hipsBox = hips.SceneObject.AddComponent<BoxCollider>();
        hipsBox.Size =
            new Vector3(2 * (s.HipHalfWidth + s.LegRadius), s.LegRadius * 2.4f, s.TorsoRadius * 1.2f) * 0.9f;
        Limb(FigurePart.Hips, hips, hipsBox, 2.5f, null);

        var torso = Bone(FigurePart.Torso, hips, new(0, s.LegRadius * 1.1f, 0));
        var torsoShape = Capsule(
            torso,
            s.TorsoRadius * 0.85f,
            s.TorsoHeight + s.TorsoRadius * 0.6f,
            new(0, s.TorsoHeight / 2, 0)
        );
        var hipsBody = limbs[(int)FigurePart.Hips].Body;
        var torsoBody = Limb(FigurePart.Torso, torso, torsoShape, 3.5f, null);
        limbs[(int)FigurePart.Torso] = torsoBody with
        {
            Joint = Ball(torso, hipsBody, Vector3.UnitY, swing: 35, twist: 35),
        };

        var head = Bone(FigurePart.Head, torso, new(0, s.TorsoHeight + s.TorsoRadius * 0.15f, 0));
        head.SceneObject.Tag = HeadTag;
        var skull = head.SceneObject.AddComponent<SphereCollider>();
        skull.Radius = s.HeadRadius;
        skull.Center = new Vector3(0, s.HeadRadius * 0.92f, 0);
        var headLimb = Limb(FigurePart.Head, head, skull, 1.2f, null);
        limbs[(int)FigurePart.Head] = headLimb with
        {
            Joint = Ball(head, torsoBody.Body, Vector3.UnitY, swing: 40, twist: 50),
        };

        foreach (float side in new[] { -1f, 1f })
        {
            bool left = side < 0;
            var shoulder = Bone(
                left ? FigurePart.UpperArmLeft : FigurePart.UpperArmRight,
                torso,
                new(side * s.ShoulderHalfWidth, s.TorsoHeight * 0.84f, 0)
            );
            shoulder.LocalEulerAngles = new Vector3(0, 0, side * ArmSplay);
            var upperArm = Limb(
                left ? FigurePart.UpperArmLeft : FigurePart.UpperArmRight,
                shoulder,
                Capsule(shoulder, s.ArmRadius * 0.9f, s.UpperArm + s.ArmRadius, new(0, -s.UpperArm / 2, 0)),
                0.6f,
                null
            );
            limbs[upperArm.Slot] = upperArm with
            {
                Joint = Ball(shoulder, torsoBody.Body, -Vector3.UnitY, swing: 110, twist: 70),
            };

            var elbow = Bone(
                left ? FigurePart.LowerArmLeft : FigurePart.LowerArmRight,
                shoulder,
                new(0, -s.UpperArm, 0)
            );
            var lowerArm = Limb(
                left ? FigurePart.LowerArmLeft : FigurePart.LowerArmRight,
                elbow,
                Capsule(
                    elbow,
                    s.ArmRadius * 0.95f,
                    s.LowerArm + s.ArmRadius * 2.4f,
                    new(0, -s.LowerArm / 2 - s.ArmRadius * 0.5f, 0)
                ),
                0.45f,
                null
            );
            limbs[lowerArm.Slot] = lowerArm with { Joint = Hinge(elbow, upperArm.Body, Elbow) };

            var hip = Bone(
                left ? FigurePart.UpperLegLeft : FigurePart.UpperLegRight,
                hips,
                new(side * s.HipHalfWidth, 0, 0)
            );
            var thigh = Limb(
                left ? FigurePart.UpperLegLeft : FigurePart.UpperLegRight,
                hip,
                Capsule(hip, s.LegRadius * 0.9f, s.Thigh + s.LegRadius, new(0, -s.Thigh / 2, 0)),
                1.2f,
                null
            );
            limbs[thigh.Slot] = thigh with
            {
                Joint = Ball(hip, hipsBody, -Vector3.UnitY, swing: 80, twist: 25),
            };

            var knee = Bone(
                left ? FigurePart.LowerLegLeft : FigurePart.LowerLegRight,
                hip,
                new(0, -s.Thigh, 0)
            );
            var shin = Limb(
                left ? FigurePart.LowerLegLeft : FigurePart.LowerLegRight,
                knee,
                Capsule(
                    knee,
                    s.LegRadius * 0.9f,
                    s.Shin + s.Sole + s.LegRadius,
                    new(0, -(s.Shin + s.Sole) / 2, 0)
                ),
                0.9f,
                null
            );
            limbs[shin.Slot] = shin with { Joint = Hinge(knee, thigh.Body, Knee) };
        }

        var (controller, runs) = FigureMotion.For(kind);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return new Figure(kind, root, skin, animator, limbs, runs);
    }

    /// <summary>The path from the figure's root to a limb's object, as animation tracks name it.</summary>
    public static string PathOf(FigurePart part) =>
        part switch
        {
            FigurePart.Hips => "Hips",
            FigurePart.Torso => "Hips/Torso",
            FigurePart.Head => "Hips/Torso/Head",
            FigurePart.UpperArmLeft => "Hips/Torso/UpperArm.L",
            FigurePart.LowerArmLeft => "Hips/Torso/UpperArm.L/LowerArm.L",
            FigurePart.UpperArmRight => "Hips/Torso/UpperArm.R",
            FigurePart.LowerArmRight => "Hips/Torso/UpperArm.R/LowerArm.R",
            FigurePart.UpperLegLeft => "Hips/UpperLeg.L",
            FigurePart.LowerLegLeft => "Hips/UpperLeg.L/LowerLeg.L",
            FigurePart.UpperLegRight => "Hips/UpperLeg.R",
            _ => "Hips/UpperLeg.R/LowerLeg.R",
        };

    /// <summary>Elbows fold the forearm forwards only; knees fold the shin back only.</summary>
    private static readonly (float Min, float Max) Elbow = (-140, 5);
    private static readonly (float Min, float Max) Knee = (-5, 140);

    private static Transform Bone(FigurePart part, Transform parent, Vector3 at)
    {
        string path = PathOf(part);
        return new SceneObject(path[(path.LastIndexOf('/') + 1)..], parent).At(at).Transform;
    }

    private static CapsuleCollider Capsule(Transform bone, float radius, float height, Vector3 centre)
    {
        var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = centre;
        return capsule;
    }

    private static BallJoint Ball(Transform bone, Rigidbody to, Vector3 axis, float swing, float twist)
    {
        var joint = bone.SceneObject.AddComponent<BallJoint>();
        joint.Axis = axis;
        joint.SwingLimit = swing;
        joint.TwistLimit = twist;
        joint.ConnectedBody = to;
        return joint;
    }

    private static HingeJoint Hinge(Transform bone, Rigidbody to, (float Min, float Max) limits)
    {
        var joint = bone.SceneObject.AddComponent<HingeJoint>().Limits(limits.Min, limits.Max);
        joint.Axis = Vector3.UnitX;
        joint.ConnectedBody = to;
        return joint;
    }
}
