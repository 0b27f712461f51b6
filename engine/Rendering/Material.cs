namespace Glowdeck.Engine;

public enum ShaderKind
{
    /// <summary>Key light, sky-and-ground ambient, soft rim and fog.</summary>
    Lit,

    /// <summary>Colour and texture only, still fogged.</summary>
    Unlit,

    /// <summary>Glows at full brightness whatever the light; neon, lit channels.</summary>
    Emissive,

    /// <summary>Soft round blob drawn flat under moving things.</summary>
    BlobShadow,

    /// <summary>
    /// Lit, tinted by the colour "_Color2", and eaten away in a noisy pattern as the float
    /// "_DissolveAmount" goes from 0 (whole) to 1 (gone), with a glowing edge in "_EdgeColor".
    /// </summary>
    Dissolve,
}

public enum BlendMode
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>How a surface is drawn: shader, colour, optional texture and blending.</summary>
public sealed class Material
{
    public Material(string name, ShaderKind shader = ShaderKind.Lit, Color? color = null)
    {
        Name = name;
        Shader = shader;
        Color = color ?? Color.White;
    }

    public string Name { get; set; }
    public ShaderKind Shader { get; set; }
    public Color Color { get; set; }
    public Color Emission { get; set; } = Color.Black;
    public Texture? Texture { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>0 for matte, towards 1 for a sharper highlight.</summary>
    public float Gloss { get; set; } = 0.3f;

    /// <summary>Drawn with both faces, for thin sheets.</summary>
    public bool TwoSided { get; set; }

    /// <summary>Draw order among transparent surfaces; higher draws later.</summary>
    public int Queue { get; set; }

    /// <summary>0 draws in colour; 1 draws in greys (the desaturating look).</summary>
    public float Desaturate { get; set; }

    /// <summary>Named integer settings that shader-level helpers record (blend factors, depth writes).</summary>
    public Dictionary<string, int> Ints { get; private set; } = new();

    /// <summary>Shader features switched on by name.</summary>
    public HashSet<string> Keywords { get; private set; } = new();

    /// <summary>Named numbers and colours that a shader reads, such as a dissolving surface's amount and tint.</summary>
    public Dictionary<string, float> Floats { get; private set; } = new();

    public Dictionary<string, Color> Colors { get; private set; } = new();

    public void SetFloat(string name, float value) => Floats[name] = value;

    /// <summary>The named number, or 0 when it was never set.</summary>
    public float GetFloat(string name) => Floats.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => Colors[name] = value;

    /// <summary>The named colour, or white when it was never set.</summary>
    public Color GetColor(string name) => Colors.TryGetValue(name, out var c) ? c : Color.White;

    public Material Clone(string? name = null)
    {
        var m = (Material)MemberwiseClone();
        m.Ints = new Dictionary<string, int>(Ints);
        m.Floats = new Dictionary<string, float>(Floats);
        m.Colors = new Dictionary<string, Color>(Colors);
        m.Keywords = new HashSet<string>(Keywords);
        if (name is not null)
            m.Name = name;
        return m;
    }

    public override string ToString() => Name;
}
