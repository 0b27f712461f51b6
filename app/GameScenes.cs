using Glowdeck.Engine;
using Vorlane7.Binvora.Content;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Hopvault.Content;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Zestmark.Content;

namespace Glowdeck.App;

/// <summary>The game's scene list; a scene's place in it is its index.</summary>
public static class GameScenes
{
    public const string Start = ShellScenes.StartName;

    /// <summary>The shell's start and main scenes; the mini-games' scenes follow by build index.</summary>
    public static IReadOnlyList<SceneDefinition> All { get; } =
        ShellScenes
            .All.Append(HVScene.Definition)
            .Append(BinvoraScene.Definition(ShellScenes.BinvoraIndex))
            .Append(QTScene.Definition(ShellScenes.QuiltraceIndex))
            .Append(ZMScene.Definition(ShellScenes.ZestmarkIndex))
            .ToArray();
}
