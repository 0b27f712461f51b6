using Glowdeck.Engine;

namespace Vorlane7.Quiltrace;

/// <summary>
/// The barrier tags the roll reacts to, each with the effect it shows on the roll while touching
/// one, or none for a stream of paper sheets flying off instead.
/// </summary>
public sealed class BarriersTagsMap : Dictionary<string, SceneObject?>;
