using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;

namespace Vorlane7.Arcade.Skins;

/// <summary>Stars thrown out of a cell as its skin unlocks; it leaves once they are on their way.</summary>
public sealed class UnlockBurst : Component
{
    protected override void OnLifecycleStart()
    {
        if (Transform.Parent is RectTransform cell)
            UiEffects.Burst(cell, cell, Icon.Star, 8);
        SceneObject.Destroy(SceneObject);
    }

    public static SceneObject Create()
    {
        var obj = new SceneObject(nameof(UnlockBurst), rect: true);
        obj.AddComponent<UnlockBurst>();
        return obj;
    }
}
