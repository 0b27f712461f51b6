using Vorlane7.Arcade.Scenes;

namespace Vorlane7.Zestmark;

/// <summary>
/// The shooter's application object: <see cref="ArcadeApp{TSelf}.Common"/> holds its contracts, and
/// its systems root carries the shooter's systems.
/// </summary>
public sealed class App : ArcadeApp<App>;
