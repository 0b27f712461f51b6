using System.Text;
using System.Text.Json;
using Glowdeck.Engine;

namespace Vorlane7.Arcade.Progress;

/// <summary>
/// The skin list that both arcade games keep under one stored key: a compact JSON array with one
/// object per skin id, each holding only "IsUnlocked". Either game reads the other's list as its own.
/// </summary>
public static class SkinListForm
{
    public const string Key = "SkinItemsData";

    private const string Member = "IsUnlocked";

    /// <summary>The unlocked flags in id order; none when the text is not a JSON array.</summary>
    public static List<bool>? Read(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                return null;
            var flags = new List<bool>();
            foreach (var element in document.RootElement.EnumerateArray())
                flags.Add(
                    element.ValueKind == JsonValueKind.Object
                        && element.TryGetProperty(Member, out var unlocked)
                        && unlocked.ValueKind == JsonValueKind.True
                );
            return flags;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes the flags as the stored form, without spaces or line breaks.</summary>
    public static string Write(IEnumerable<bool> unlocked)
    {
        var text = new StringBuilder("[");
        foreach (bool flag in unlocked)
        {
            if (text.Length > 1)
                text.Append(',');
            text.Append("{\"").Append(Member).Append("\":").Append(flag ? "true" : "false").Append('}');
        }
        return text.Append(']').ToString();
    }

    /// <summary>
    /// A list with an entry for every one of <paramref name="skinCount"/> skins: what was stored,
    /// missing entries locked, entries beyond the count kept, and skin 0 always unlocked so that
    /// there is a skin to fall back on.
    /// </summary>
    public static List<bool> Fit(IReadOnlyList<bool>? stored, int skinCount)
    {
        var flags = stored is null ? new List<bool>() : new List<bool>(stored);
        while (flags.Count < skinCount)
            flags.Add(false);
        if (flags.Count > 0)
            flags[0] = true;
        return flags;
    }

    /// <summary>
    /// Marks skin <paramref name="id"/> unlocked, growing the list with locked entries to reach it,
    /// and writes the whole list to <see cref="Key"/>. A negative id changes nothing.
    /// </summary>
    public static void StoreUnlock<T>(List<T> list, int id, Func<T, bool> isUnlocked, Action<T> unlock)
        where T : new()
    {
        if (id < 0)
            return;
        while (list.Count <= id)
            list.Add(new T());
        unlock(list[id]);
        GameEngine.Current.Store.SetString(Key, Write(list.Select(isUnlocked)));
    }

    /// <summary>Every skin locked but the first, in the stored form: a new player's list.</summary>
    public static string Default(int skinCount) =>
        Write(Enumerable.Range(0, skinCount).Select(id => id == 0));

    /// <summary>
    /// The list stored under <paramref name="key"/>, repaired to the game's skins (see
    /// <see cref="Fit"/>); a new player's list where the key is absent or unreadable.
    /// </summary>
    public static List<bool> Load(SettingsStore store, string key, int skinCount)
    {
        var stored = store.HasKey(key) ? Read(store.GetString(key)) : null;
        return Fit(stored ?? Read(Default(skinCount)), skinCount);
    }

    /// <summary>The stored selection; an id the game lacks (the other game's, or a damaged one) selects skin 0.</summary>
    public static int Selected(int stored, int skinCount) => stored >= 0 && stored < skinCount ? stored : 0;
}
