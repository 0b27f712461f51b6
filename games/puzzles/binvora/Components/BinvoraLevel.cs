using Glowdeck.Engine;

namespace Vorlane7.Binvora.Components;

/// <summary>Marks the root of a level template.</summary>
public sealed class BinvoraLevel : Component { }
