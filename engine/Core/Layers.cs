namespace Glowdeck.Engine;

/// <summary>Named object layers; a layer mask has bit N set for layer N.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Interface = 5;

    private static readonly string?[] s_names = new string?[32];

    static Layers()
    {
        s_names[Default] = "Default";
        s_names[IgnoreRaycast] = "Ignore Raycast";
        s_names[Interface] = "UI";
    }

    public const int Everything = ~0;

    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>Gives a free layer slot a name; games call this once while their content loads.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer));
        s_names[layer] = name;
    }

    public static string? NameOf(int layer) => layer is >= 0 and < 32 ? s_names[layer] : null;

    public static int FromName(string name)
    {
        for (int i = 0; i < 32; i++)
            if (s_names[i] == name)
                return i;
        return -1;
    }
}

/// <summary>Tags that the engine itself knows.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
}
