using System.Text;

namespace Glowdeck.Engine;

/// <summary>A node of a layer: a clip to play, how fast, and the transitions leading out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorLayer layer, string name, Clip? clip)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        Hash = HashOf(name);
        FullPathHash = HashOf($"{layer.Name}.{name}");
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }

    /// <summary>Null for a state that only waits.</summary>
    public Clip? Clip { get; }

    /// <summary>Stable for a name across runs and machines.</summary>
    public int Hash { get; }

    /// <summary>The hash of "layer.state".</summary>
    public int FullPathHash { get; }

    /// <summary>Multiplies the animator's speed; negative plays backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that further multiplies the speed, for a run cycle that follows the pace.</summary>
    public string? SpeedParameter { get; set; }

    public float Length => Clip?.Length ?? 0;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        if (to.Layer != Layer)
            throw new ArgumentException($"State '{to.Name}' lies on another layer.", nameof(to));
        var transition = new AnimatorTransition(Layer.Controller, this, to);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>FNV-1a over the name's UTF-8 bytes.</summary>
    public static int HashOf(string name)
    {
        uint hash = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(name))
            hash = (hash ^ b) * 16777619;
        return unchecked((int)hash);
    }

    public override string ToString() => Name;
}
