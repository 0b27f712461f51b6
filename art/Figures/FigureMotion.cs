/*
 * Builds an animator controller for each figure kind, with an idle state and one state per gait,
 * and hands it out through For. A static initialiser runs Build for each kind: it reads the kind's
 * shape, turns the gaits into looping clips with RunClip, adds IdleClip and wires the transitions.
 * Keys samples each joint from a small function of phase, which goes from 0 to 1 over one cycle.
 * Sin, Cos and Knee take that phase, not radians.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Figures;

/// <summary>
/// The figures' idle and run cycles and their controllers. A run swings each leg against the arm
/// on its side, lifts the knee as the leg comes through, leans into the run and bobs the body
/// twice a stride, highest when the legs are furthest apart.
/// </summary>
internal static class FigureMotion
{
    /// <summary>
    /// Names the bool parameter, not a state: true takes idle to the kind's first run, and false
    /// takes any state back to idle.
    /// </summary>
    public const string Walking = "Walking";
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Sprint = "Sprint";
    public const string Charge = "Charge";

    /// <summary>
    /// A multiple of 4, so the sine peaks at phases 0.25 and 0.75 land exactly on keys 4 and 12,
    /// and the right leg's half-cycle lead is a shift of exactly 8 keys.
    /// </summary>
    private const int Samples = 16;

    /// <summary>How one kind runs: the swing of each joint in degrees and the body's bob.</summary>
    private sealed record Gait(
        string Name,
        float Stride,
        float Leg,
        float KneeLift,
        float Arm,
        float ArmForward,
        float Elbow,
        float Lean,
        float Bob,
        float Wobble
    );

    /// <summary>
    /// Every name RunsOf returns needs an entry here, or Build's lookup throws. The array must also
    /// stay above s_built, whose initialiser reads it, because static initialisers run in textual
    /// order.
    /// </summary>
    private static readonly Gait[] Gaits =
    {
        new(
            Run,
            Stride: 0.62f,
            Leg: 40,
            KneeLift: 75,
            Arm: 45,
            ArmForward: 0,
            Elbow: 75,
            Lean: 10,
            Bob: 0.055f,
            Wobble: 3
        ),
        new(
            Sprint,
            Stride: 0.5f,
            Leg: 55,
            KneeLift: 105,
            Arm: 62,
            ArmForward: 0,
            Elbow: 85,
            Lean: 20,
            Bob: 0.07f,
            Wobble: 2
        ),
        new(
            Charge,
            Stride: 0.58f,
            Leg: 32,
            KneeLift: 55,
            Arm: 10,
            ArmForward: -82,
            Elbow: 12,
            Lean: 6,
            Bob: 0.065f,
            Wobble: 9
        ),
    };

    /// <summary>The run cycles each kind draws from.</summary>
    public static string[] RunsOf(FigureKind kind) =>
        kind switch
        {
            FigureKind.Fast => new[] { Sprint, Run },
            FigureKind.Big => new[] { Charge, Run },
            _ => new[] { Run, Charge },
        };

    /// <summary>
    /// Indexing by the enum's number relies on FigureKind's values running 0, 1, 2 and so on
    /// without gaps. Callers share one controller and one clip array per kind, so a change to
    /// either reaches them all.
    /// </summary>
    public static (AnimatorController Controller, Clip[] Runs) For(FigureKind kind) => s_built[(int)kind];

    private static readonly (AnimatorController, Clip[])[] s_built = Enum.GetValues<FigureKind>()
        .Select(Build)
        .ToArray();

    private static (AnimatorController, Clip[]) Build(FigureKind kind)
    {
        var shape = FigureShape.Of(kind);
        var controller = new AnimatorController($"{kind} figure").AddBool(Walking);
        var idle = controller.AddState(Idle, IdleClip(shape));
        var runs = new Dictionary<string, AnimatorState>();
        var clips = new Dictionary<string, Clip>();
        // Each kind gets all the gaits as states, but only the first of its own runs has a
        // transition from idle. The shape's pace sets the playback speed and leaves the keys
        // alone.
        foreach (var gait in Gaits)
        {
            var clip = RunClip(gait, shape);
            clips[gait.Name] = clip;
            runs[gait.Name] = controller.AddState(gait.Name, clip, speed: shape.Pace);
        }
        var own = RunsOf(kind);
        idle.AddTransition(runs[own[0]]).When(Condition.IsTrue(Walking)).Fading(0.15f);
        controller.AddAnyStateTransition(idle).When(Condition.IsFalse(Walking)).Fading(0.2f);
        return (controller, own.Select(n => clips[n]).ToArray());
    }

    private static Clip RunClip(Gait g, FigureShape s)
    {
        float hip = s.HipHeight;
        var clip = new Clip(g.Name) { Loop = true };
        // The absolute sine peaks twice a cycle, at phases 0.25 and 0.75. For Run the hips go from
        // 0.0165 below hip height to 0.0385 above it.
        clip.LocalPosition(
            FigureBuilder.PathOf(FigurePart.Hips),
            Keys(g.Stride, p => new(0, hip - g.Bob * 0.3f + g.Bob * MathF.Abs(Sin(p)), 0))
        );
        clip.LocalRotation(FigureBuilder.PathOf(FigurePart.Hips), Keys(g.Stride, p => new(0, 9 * Sin(p), 0)));
        clip.LocalRotation(
            FigureBuilder.PathOf(FigurePart.Torso),
            Keys(g.Stride, p => new(g.Lean, -15 * Sin(p), g.Wobble * Cos(p)))
        );
        // The head takes back 60% of the lean and 80% of the wobble: for Run, a pitch of -6
        // degrees against the torso's 10.
        clip.LocalRotation(
            FigureBuilder.PathOf(FigurePart.Head),
            Keys(g.Stride, p => new(-g.Lean * 0.6f, 6 * Sin(p), -g.Wobble * 0.8f * Cos(p)))
        );
        foreach (float side in new[] { -1f, 1f })
        {
            // The left leg leads on the first half of the stride; each arm swings against its leg.
            float lead = side < 0 ? 0 : 0.5f;
            var (upperLeg, lowerLeg, upperArm, lowerArm) =
                side < 0
                    ? (
                        FigurePart.UpperLegLeft,
                        FigurePart.LowerLegLeft,
                        FigurePart.UpperArmLeft,
                        FigurePart.LowerArmLeft
                    )
                    : (
                        FigurePart.UpperLegRight,
                        FigurePart.LowerLegRight,
                        FigurePart.UpperArmRight,
                        FigurePart.LowerArmRight
                    );
            clip.LocalRotation(
                FigureBuilder.PathOf(upperLeg),
                Keys(g.Stride, p => new(-g.Leg * Sin(p + lead), 0, 0))
            );
            // Ten degrees of bend remain where Knee gives 0, so Run's knee goes from 10 to about
            // 85.
            clip.LocalRotation(
                FigureBuilder.PathOf(lowerLeg),
                Keys(g.Stride, p => new(10 + g.KneeLift * Knee(p + lead), 0, 0))
            );
            // ArmForward moves the middle of the swing: Charge holds the arms between -92 and -72
            // degrees, while Run swings them evenly from -45 to 45.
            clip.LocalRotation(
                FigureBuilder.PathOf(upperArm),
                Keys(
                    g.Stride,
                    p => new(g.ArmForward + g.Arm * Sin(p + lead), 0, side * FigureBuilder.ArmSplay)
                )
            );
            clip.LocalRotation(
                FigureBuilder.PathOf(lowerArm),
                Keys(g.Stride, p => new(-g.Elbow - 10 * Sin(p + lead), 0, 0))
            );
        }
        return clip;
    }

    private static Clip IdleClip(FigureShape s)
    {
        const float breath = 2.4f;
        float hip = s.HipHeight;
        var clip = new Clip(Idle) { Loop = true };
        clip.LocalPosition(
            FigureBuilder.PathOf(FigurePart.Hips),
            Keys(breath, p => new(0, hip - 0.012f - 0.01f * Cos(p), 0))
        );
        clip.LocalRotation(
            FigureBuilder.PathOf(FigurePart.Torso),
            Keys(breath, p => new(2 + 2 * Sin(p), 0, 0))
        );
        // The half-speed sine turns the head to one side only, 10 degrees at mid-cycle. The loop
        // still closes, because the sine is back at 0 after half a turn.
        clip.LocalRotation(
            FigureBuilder.PathOf(FigurePart.Head),
            Keys(breath, p => new(-2, 10 * Sin(p * 0.5f), 3 * Sin(p)))
        );
        foreach (float side in new[] { -1f, 1f })
        {
            var (upperLeg, lowerLeg, upperArm, lowerArm) =
                side < 0
                    ? (
                        FigurePart.UpperLegLeft,
                        FigurePart.LowerLegLeft,
                        FigurePart.UpperArmLeft,
                        FigurePart.LowerArmLeft
                    )
                    : (
                        FigurePart.UpperLegRight,
                        FigurePart.LowerLegRight,
                        FigurePart.UpperArmRight,
                        FigurePart.LowerArmRight
                    );
            // The knee angle set next is minus twice this pitch (10 against -5 at phase 0, 6
            // against -3 at 0.5), so the legs bend most when the hips are lowest.
            clip.LocalRotation(
                FigureBuilder.PathOf(upperLeg),
                Keys(breath, p => new(-4 - Cos(p), 0, side * 2))
            );
            clip.LocalRotation(FigureBuilder.PathOf(lowerLeg), Keys(breath, p => new(8 + 2 * Cos(p), 0, 0)));
            clip.LocalRotation(
                FigureBuilder.PathOf(upperArm),
                Keys(
                    breath,
                    p =>
                        new(
                            4 * Sin(p + (side < 0 ? 0 : 0.25f)),
                            0,
                            side * (FigureBuilder.ArmSplay + 2 + 2 * Sin(p))
                        )
                )
            );
            clip.LocalRotation(
                FigureBuilder.PathOf(lowerArm),
                Keys(breath, p => new(-18 - 4 * Sin(p), 0, 0))
            );
        }
        return clip;
    }

    /// <summary>Keys sampled round one cycle, the last equal to the first so that the loop is seamless.</summary>
    private static (float, Vector3)[] Keys(float period, Func<float, Vector3> pose)
    {
        var keys = new (float, Vector3)[Samples + 1];
        for (int i = 0; i <= Samples; i++)
        {
            // The modulo gives key 16 phase 0 again, while its time is still the full period.
            float phase = (float)(i % Samples) / Samples;
            keys[i] = (period * i / Samples, pose(phase));
        }
        return keys;
    }

    private static float Sin(float phase) => MathF.Sin(2 * MathF.PI * phase);

    private static float Cos(float phase) => MathF.Cos(2 * MathF.PI * phase);

    /// <summary>The knee folds as its foot leaves the ground behind, most just before the leg swings through, and hardly at all planted in front.</summary>
    private static float Knee(float phase)
    {
        // The clamp matters because a negative base raised to 1.5 gives NaN. The fold peaks at
        // phase 0.92, just before the leg crosses upright at 1, and is 0 from 0.17 to 0.67.
        float c = MathF.Max(0, Cos(phase + 0.08f));
        return MathF.Pow(c, 1.5f);
    }
}
