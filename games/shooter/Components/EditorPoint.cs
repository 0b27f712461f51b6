using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Components;

/// <summary>A marked point of a level template, coloured so a designer can tell the points apart.</summary>
public sealed class EditorPoint : Component
{
    public Color color = Color.White;
}
