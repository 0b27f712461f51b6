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

    public Material Clone(string? name = null)
    {
        var m = (Material)MemberwiseClone();
        m.Ints = new Dictionary<string, int>(Ints);
        m.Keywords = new HashSet<string>(Keywords);
        if (name is not null)
            m.Name = name;
        return m;
    }

    public override string ToString() => Name;
}
