using Glowdeck.Engine;

namespace Glowdeck.App;

/// <summary>The game's scene list; a scene's place in it is its index.</summary>
public static class GameScenes
{
    public const string Start = "StartScene";

    public static IReadOnlyList<SceneDefinition> All { get; } =
        new[] { new SceneDefinition(Start, 0, StartScene.Build) };
}
