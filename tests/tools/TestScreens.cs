using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;

namespace Glowdeck.Tests.Tools;

/// <summary>Small screens for the playtest's tests, and sessions that start on them.</summary>
internal static class TestScreens
{
    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var root = new SceneObject(name, rect: true);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    /// <summary>A button with an image and a caption on a child text, centred on a point (y up).</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 centre)
    {
        var obj = new SceneObject(name, parent, rect: true);
        obj.RectTransform!.Place(Vector2.Zero, centre, new Vector2(400, 150), new Vector2(0.5f, 0.5f));
        obj.AddComponent<Image>();
        var label = new SceneObject("Label", obj.Transform, rect: true);
        label.RectTransform!.Stretch();
        label.AddComponent<Text>().Value = caption;
        return obj.AddComponent<Button>();
    }

    public static Image Box(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = new SceneObject(name, parent, rect: true);
        obj.RectTransform!.Place(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
        return obj.AddComponent<Image>();
    }

    /// <summary>A session on one scene built by the given code, stepped until that scene is loaded.</summary>
    public static GameSession SessionOn(Action<Scene> build, float maxRoundSeconds = 30)
    {
        var session = new GameSession(
            seed: 1,
            maxRoundSeconds,
            [new SceneDefinition("Test", 0, build)],
            firstScene: "Test"
        )
        {
            Diagnostics = null,
        };
        session.Step();
        session.Step();
        return session;
    }
}
