using Glowdeck.Art;
using Glowdeck.Engine;

namespace Glowdeck.App;

/// <summary>The first scene: the game's cover, in front of everything else.</summary>
public static class StartScene
{
    /// <summary>The start-up cover lies above every other canvas.</summary>
    public const int CoverSortingOrder = 1000;

    public static void Build(Scene scene)
    {
        var root = new SceneObject("StartUpCover", rect: true);
        root.AddComponent<Canvas>().SortingOrder = CoverSortingOrder;
        root.AddComponent<CanvasGroup>();

        var cover = new SceneObject("Cover", root.Transform, rect: true);
        cover.RectTransform!.Stretch();
        var image = cover.AddComponent<Image>();
        image.Sprite = new Sprite(Cover.Texture);
        image.PreserveAspect = true;
        // The cover takes the pointer, so nothing beneath it can be pressed while it shows.
        image.TakesPointer = true;
    }
}
