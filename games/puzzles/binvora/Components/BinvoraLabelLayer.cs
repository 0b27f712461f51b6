using Glowdeck.Engine;

namespace Vorlane7.Binvora.Components;

/// <summary>The canvas on which the labels of items and platforms are drawn over the scene.</summary>
public sealed class BinvoraLabelLayer : Component
{
    public Camera? _camera;

    /// <summary>The layer of the scene that the object belongs to, if it has one.</summary>
    public static BinvoraLabelLayer? Of(SceneObject obj)
    {
        if (obj.Scene is not { } scene)
            return null;
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<BinvoraLabelLayer>(includeInactive: true) is { } layer)
                return layer;
        return null;
    }
}
