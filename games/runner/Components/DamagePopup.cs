using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Components;

/// <summary>A floating text that swells for the first half of its life, shrinks for the second, then fades.</summary>
public sealed class DamagePopup : Component, IPoolable
{
    public Text? textMesh;
    public float DISAPPEAR_TIMER_MAX = 1;
    public float disappearTimer;
    public Color textColor;

    /// <summary>Out of the pool and on show; false once it has gone back.</summary>
    public bool IsSpawned { get; private set; }

    void IPoolable.OnSpawned() => IsSpawned = true;

    void IPoolable.OnDespawned() => IsSpawned = false;

    protected override void OnLifecycleEnable()
    {
        Transform.LocalScale = Vector3.One;
        if (textMesh is not null)
            textColor = textMesh.Color;
        disappearTimer = DISAPPEAR_TIMER_MAX;
    }

    /// <summary>
    /// Colours the text, and the fade with it: the fade works from this colour rather than from
    /// whatever the reused text showed before it.
    /// </summary>
    public void SetColor(Color color)
    {
        textColor = color;
        if (textMesh is not null)
            textMesh.Color = color;
    }

    protected override void OnFrameUpdate()
    {
        float dt = Time.DeltaTime;
        float grow = disappearTimer > DISAPPEAR_TIMER_MAX * 0.5f ? dt : -dt;
        Transform.LocalScale += new Vector3(grow);
        disappearTimer -= dt;
        if (disappearTimer >= 0 || textMesh is null)
            return;
        textColor = textColor with { A = textColor.A - 3 * dt };
        textMesh.Color = textColor;
    }
}
