using Tesselkit.Core.UI;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The window shown while a mini-game's scene loads; it is to count the viewers up.</summary>
public sealed class UIWLoading : UIWindow { }
