namespace Glowdeck.Engine;

/// <summary>
/// Shader variants (a kind of surface with the features switched on) that should be ready before
/// first use, so that no frame stalls on preparing one. The desktop renderer builds every program
/// it has when it starts, so warming up has nothing left to prepare and only records that it ran.
/// </summary>
public sealed class ShaderVariantSet
{
    private readonly List<(ShaderKind Shader, string[] Keywords)> _variants = new();

    public ShaderVariantSet(string name = "shader variants") => Name = name;

    public string Name { get; }

    /// <summary>Distinct kinds of surface among the variants.</summary>
    public int ShaderCount => _variants.Select(v => v.Shader).Distinct().Count();

    public int VariantCount => _variants.Count;

    public bool IsWarmedUp { get; private set; }

    public ShaderVariantSet Add(ShaderKind shader, params string[] keywords)
    {
        _variants.Add((shader, keywords));
        IsWarmedUp = false;
        return this;
    }

    public void WarmUp() => IsWarmedUp = true;

    public override string ToString() => Name;
}
