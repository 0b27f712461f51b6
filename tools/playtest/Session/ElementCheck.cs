using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Playtest.Session;

public enum ElementState
{
    /// <summary>Shown, interactable, and what a tap on its centre would reach.</summary>
    Tappable,
    NotFound,

    /// <summary>Faded out, scaled to nothing or off the screen.</summary>
    Hidden,

    /// <summary>Not interactable, itself or through a canvas group.</summary>
    Disabled,

    /// <summary>Another element takes the pointer at its centre.</summary>
    Covered,
}

/// <summary>What a look for an element found: the element, where its centre is, and whether a tap would reach it.</summary>
public readonly record struct ElementCheck(ElementState State, SceneObject? Element, Vector2 Centre)
{
    public bool CanTap => State == ElementState.Tappable;

    public override string ToString() => $"{Element?.Name ?? "nothing"}: {State}";
}
