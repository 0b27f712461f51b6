using Glowdeck.Engine;

namespace Vorlane7.Quiltrace._UI;

/// <summary>A slot of the lobby's level strip: the level's number, ticked once passed, marked while current.</summary>
public sealed class LevelsProgressToggle : Component
{
    public Text? lvlNum;
    public Toggle? toggle;
    public SceneObject? activeView;
}
