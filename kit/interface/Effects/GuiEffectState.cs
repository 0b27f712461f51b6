using Glowdeck.Engine;

namespace Vorlane7.Utils.GuiEffect;

/// <summary>
/// The looks that several owners lay over one interface graphic. Each owner has at most one
/// effect here; the effect of the highest kind shows, the earliest of a kind winning a tie.
/// </summary>
public sealed class GuiEffectState : Component
{
    /// <summary>The kinds of effect, which are also their priority.</summary>
    public enum EffectType
    {
        Custom = 0,
        Gray = 1,
        Desaturate = 2,
    }

    /// <summary>What a graphic is drawn with.</summary>
    public class MaterialSettings
    {
        public Material? material;
        public Color color;
    }

    public sealed class EffectData : MaterialSettings
    {
        public EffectType type;
        public object token = null!;
    }

    private const float TextDimming = 0.25f;

    private Graphic? _graphic;
    private MaterialSettings _original = new();
    private readonly List<EffectData> _effects = new();

    public bool Initialized { get; private set; }
    public bool Destroyed { get; private set; }

    /// <summary>Takes the graphic's present colour and material as the look to return to.</summary>
    public void Init(Graphic graphic)
    {
        _graphic = graphic;
        Initialized = true;
        _original = new MaterialSettings { color = graphic.Color, material = graphic.GetMaterial() };
    }

    public void GrayEffect(object effectOwner, Color grayColor) =>
        Add(
            new EffectData
            {
                type = EffectType.Gray,
                token = effectOwner,
                color = grayColor,
                material = _original.material,
            }
        );

    public void Desaturate(object effectOwner, Material? material, bool desaturateTextColor)
    {
        var effect = new EffectData
        {
            type = EffectType.Desaturate,
            token = effectOwner,
            color = _original.color,
            material = material,
        };
        // Text keeps its own material; it can only be dimmed.
        if (_graphic is Text)
        {
            effect.material = _original.material;
            if (desaturateTextColor)
            {
                var c = _original.color;
                effect.color = new Color(c.R * TextDimming, c.G * TextDimming, c.B * TextDimming, c.A);
            }
        }
        Add(effect);
    }

    public void SetCustomMaterial(object effectOwner, Material? material) =>
        Add(
            new EffectData
            {
                type = EffectType.Custom,
                token = effectOwner,
                color = _original.color,
                material = material,
            }
        );

    /// <summary>Withdraws the owner's effect; with none left the graphic looks as it did and the state goes.</summary>
    public void Reset(object effectOwner)
    {
        int at = _effects.FindIndex(e => ReferenceEquals(e.token, effectOwner));
        if (at < 0)
            return;
        _effects.RemoveAt(at);
        if (_effects.Count > 0)
        {
            var top = _effects[0];
            foreach (var e in _effects)
                if (e.type > top.type)
                    top = e;
            Apply(top);
            return;
        }
        Apply(_original);
        Destroyed = true;
        Destroy(this);
    }

    /// <summary>Replaces the colour to return to.</summary>
    public void SetOriginalColor(Color color) => _original.color = color;

    private void Add(EffectData effect)
    {
        foreach (var e in _effects)
            if (ReferenceEquals(e.token, effect.token))
                return;
        bool shows = true;
        foreach (var e in _effects)
            if (e.type >= effect.type)
                shows = false;
        if (shows)
            Apply(effect);
        _effects.Add(effect);
    }

    private void Apply(MaterialSettings settings)
    {
        if (_graphic is not { IsDestroyed: false } graphic)
            return;
        graphic.Color = settings.color;
        graphic.SetMaterial(settings.material);
    }
}
