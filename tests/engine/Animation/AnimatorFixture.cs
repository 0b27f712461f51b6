using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Tests.Engine.Animation;

/// <summary>A puzzle item with a body below it, and clips that move that body to plain numbers.</summary>
internal sealed class Item
{
    public Item(AnimatorController controller, string name = "item")
    {
        Root = new SceneObject(name);
        Body = new SceneObject("Body", Root.Transform);
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public SceneObject Root { get; }
    public SceneObject Body { get; }
    public Animator Animator { get; }
    public float Y => Body.Transform.LocalPosition.Y;
    public string State => Animator.GetCurrentStateInfo(0).Name;

    /// <summary>Holds the body at one height for a while.</summary>
    public static Clip Hold(string name, float y, float seconds = 1) =>
        new Clip(name, seconds) { Loop = true }.LocalPosition("Body", y: Curve.Constant(0, seconds, y));

    /// <summary>Moves the body's height from 0 to <paramref name="y"/> in a straight line.</summary>
    public static Clip Rise(string name, float y, float seconds = 1) =>
        new Clip(name).LocalPosition("Body", (0, Vector3.Zero), (seconds, new Vector3(0, y, 0)));
}

/// <summary>Collects the log's warnings.</summary>
internal sealed class Warnings
{
    public readonly List<string> Lines = new();

    public Warnings(GameEngine engine) =>
        engine.Log.MessageLogged += (message, _, kind) =>
        {
            if (kind == LogKind.Warning)
                Lines.Add(message);
        };
}
