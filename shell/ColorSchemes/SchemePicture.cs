using Glowdeck.Engine;
using R3;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.Components;

/// <summary>What the two picture components and their systems share: finding the picture, following the scheme.</summary>
internal static class SchemePicture
{
    /// <summary>
    /// The image on the component's own object. Without one the component has nothing to change,
    /// so it says so and removes itself, leaving its object be.
    /// </summary>
    public static (Image? image, bool found) FindImage(Component component, string role)
    {
        var image = component.SceneObject.GetComponent<Image>();
        if (image is null)
        {
            GameLog.Error($"{role}{component.SceneObject.Name} has no interface image to recolour");
            Component.Destroy(component);
        }
        return (image, image is not null);
    }

    /// <summary>
    /// Applies the entry of every scheme the shell switches to, from the current one on; a scheme
    /// the map has no entry for is reported and changes nothing.
    /// </summary>
    public static IDisposable Follow<T>(
        MColorSchemes schemes,
        IReadOnlyDictionary<ColorSchemes, T> entries,
        Action<T> apply,
        string role,
        string entry,
        string name
    ) =>
        schemes.CurrentColorScheme.Subscribe(scheme =>
        {
            if (!entries.TryGetValue(scheme, out var value))
            {
                GameLog.Error($"{role}{name} doesn't have {entry} entry for '{scheme}' color scheme.");
                return;
            }
            apply(value);
        });
}
