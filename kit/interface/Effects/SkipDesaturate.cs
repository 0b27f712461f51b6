using Glowdeck.Engine;

namespace Vorlane7.Utils.Desaturate;

/// <summary>Keeps its object and everything below it in colour when a screen is desaturated.</summary>
public sealed class SkipDesaturate : Component;
