using Glowdeck.Engine;

namespace Kestrune.Common.Modules.UI;

/// <summary>
/// The window templates of this run by resource folder ("Windows/", "Windows2/"), registered in
/// code before the window manager is enabled, in the order the manager loads them.
/// </summary>
public static class WindowTemplates
{
    private static readonly RunLocal<Dictionary<string, List<Template<UIBaseX>>>> s_folders = new(() =>
        new()
    );

    public static void Register(string folder, Template<UIBaseX> template)
    {
        if (!s_folders.Value.TryGetValue(folder, out var list))
            s_folders.Value[folder] = list = new List<Template<UIBaseX>>();
        list.Add(template);
    }

    public static IReadOnlyList<Template<UIBaseX>> LoadAll(string folder) =>
        s_folders.Value.TryGetValue(folder, out var list) ? list : Array.Empty<Template<UIBaseX>>();
}
