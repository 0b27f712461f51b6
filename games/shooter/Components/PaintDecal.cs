using Glowdeck.Engine;
using R3;

namespace Vorlane7.Jostlejam.Components;

/// <summary>A spot of paint left on a surface: its look and how long it stays.</summary>
public sealed class PaintDecal : Component
{
    public MeshRenderer? MeshRenderer;
    public float LifeTime;

    /// <summary>The spot's own overrides of its renderer's look, kept apart from the shared material.</summary>
    public Material? Props;
    public Color Color = Color.White;
    public CompositeDisposable LifetimeDisposables { get; } = new();

    protected override void OnLifecycleDisable() => LifetimeDisposables.Clear();
}
