using Glowdeck.Engine;

namespace Vorlane7.Glowdeck.Components;

/// <summary>What the two picture components share: finding the picture they change.</summary>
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
}
