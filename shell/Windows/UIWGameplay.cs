using Tesselkit.Core.UI;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The window over a round; it is to carry the in-game chat and the developer win button.</summary>
public sealed class UIWGameplay : UIWindow { }
