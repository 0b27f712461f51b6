using Vorlane7.Arcade.Scenes;

namespace Vorlane7.Quiltrace;

/// <summary>
/// The runner's application object: <see cref="ArcadeApp{TSelf}.Common"/> holds its contracts, and
/// its systems root carries steering, barriers and boosters.
/// </summary>
public sealed class App : ArcadeApp<App>;
