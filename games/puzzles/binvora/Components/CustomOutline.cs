using Glowdeck.Engine;

namespace Vorlane7.Binvora.Components;

/// <summary>The outline around a label's text, so that it reads over any part of the scene.</summary>
public sealed class CustomOutline : Component
{
    public float m_size = 3;

    private Color _effectColor = Color.Black;

    public Color EffectColor
    {
        get => _effectColor;
        set
        {
            _effectColor = value;
            Apply();
        }
    }

    protected override void OnLifecycleCreate() => Apply();

    private void Apply()
    {
        if (SceneObject?.GetComponent<Text>() is not { } text)
            return;
        text.OutlineColor = _effectColor;
        text.OutlineWidth = m_size;
    }
}
