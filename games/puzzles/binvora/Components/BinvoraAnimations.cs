using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Binvora.Components;

/// <summary>The triggers that items and platforms answer.</summary>
public static class BinvoraTriggers
{
    /// <summary>An item lets go and starts to fall.</summary>
    public const string Down = "Down";

    /// <summary>An item has landed.</summary>
    public const string Fall = "Fall";

    /// <summary>A platform's weight changed and misses its target.</summary>
    public const string Changed = "Changed";

    /// <summary>A platform's weight meets its target.</summary>
    public const string Solved = "Solved";
}

/// <summary>
/// The animator controllers of items and platforms. Each animates the scale of its own object,
/// which stands on its bottom, so that an item squashes onto whatever it lands on and a
/// platform bounces up from its column.
/// </summary>
public static class BinvoraAnimations
{
    private static readonly Vector3 One = Vector3.One;

    /// <summary>Stretched while it falls, squashed as it lands, then settled with a little overshoot.</summary>
    public static readonly AnimatorController Item = ItemController();

    /// <summary>A small wobble when its weight changes, a proud hop when it meets its target.</summary>
    public static readonly AnimatorController Platform = PlatformController();

    private static AnimatorController ItemController()
    {
        var controller = new AnimatorController("Binvora item")
            .AddTrigger(BinvoraTriggers.Down)
            .AddTrigger(BinvoraTriggers.Fall);
        var rest = controller.AddState("Rest", new Clip("Rest").LocalScale("", (0, One)));
        var stretch = controller.AddState(
            "Stretch",
            new Clip("Stretch").LocalScale("", (0, One), (0.08f, new Vector3(0.9f, 1.14f, 0.9f)))
        );
        var squash = controller.AddState(
            "Squash",
            new Clip("Squash").LocalScale(
                "",
                (0, One),
                (0.07f, new Vector3(1.28f, 0.66f, 1.28f)),
                (0.2f, new Vector3(0.94f, 1.1f, 0.94f)),
                (0.3f, new Vector3(1.03f, 0.97f, 1.03f)),
                (0.39f, One)
            )
        );
        controller.AddAnyStateTransition(stretch).When(Condition.Trigger(BinvoraTriggers.Down));
        controller.AddAnyStateTransition(squash).When(Condition.Trigger(BinvoraTriggers.Fall)).ToSelf();
        squash.AddTransition(rest).AfterExitTime(1);
        return controller;
    }

    private static AnimatorController PlatformController()
    {
        var controller = new AnimatorController("Binvora platform")
            .AddTrigger(BinvoraTriggers.Changed)
            .AddTrigger(BinvoraTriggers.Solved);
        var rest = controller.AddState("Rest", new Clip("Rest").LocalScale("", (0, One)));
        var wobble = controller.AddState(
            "Wobble",
            new Clip("Wobble").LocalScale(
                "",
                (0, One),
                (0.08f, new Vector3(1.06f, 0.9f, 1.06f)),
                (0.16f, new Vector3(0.97f, 1.05f, 0.97f)),
                (0.23f, new Vector3(1.02f, 0.98f, 1.02f)),
                (0.3f, One)
            )
        );
        var hop = controller.AddState(
            "Hop",
            new Clip("Hop").LocalScale(
                "",
                (0, One),
                (0.1f, new Vector3(1.14f, 1.22f, 1.14f)),
                (0.2f, new Vector3(0.92f, 0.88f, 0.92f)),
                (0.3f, new Vector3(1.06f, 1.08f, 1.06f)),
                (0.4f, new Vector3(0.98f, 0.97f, 0.98f)),
                (0.5f, One)
            )
        );
        controller.AddAnyStateTransition(wobble).When(Condition.Trigger(BinvoraTriggers.Changed)).ToSelf();
        controller.AddAnyStateTransition(hop).When(Condition.Trigger(BinvoraTriggers.Solved)).ToSelf();
        wobble.AddTransition(rest).AfterExitTime(1);
        hop.AddTransition(rest).AfterExitTime(1);
        return controller;
    }
}
