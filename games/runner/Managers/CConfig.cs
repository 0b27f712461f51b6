/*
 * Pairs reactive properties, which start out null, with plain getters that read their value at the
 * moment of the call.
 */
using Kestrune.Common;
using R3;
using Vorlane7.Quiltrace.Configs;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>Publishes the runner's configuration: the tuning values, the colours and the skin pages.</summary>
public sealed class CConfig : Contract<CConfig>
{
    public ReactiveProperty<CoreConfig?> CoreConfig { get; } = new();
    public ReactiveProperty<ColorConfig?> ColorConfig { get; } = new();
    public ReactiveProperty<List<CollectionPageConfig>?> CollectionPagesConfig { get; } = new();

    /// <summary>
    /// Throws while CoreConfig is null, so it must be set before the first read.
    /// </summary>
    public CoreConfig Core =>
        CoreConfig.Value ?? throw new InvalidOperationException("The runner's configuration is not set.");

    /// <summary>
    /// Passes null on, so callers must check.
    /// </summary>
    public ColorConfig? Color => ColorConfig.Value;

    /// <summary>
    /// Yields an empty list while none is set; the cast gives both sides of ?? a common type.
    /// </summary>
    public IReadOnlyList<CollectionPageConfig> CollectionPages =>
        CollectionPagesConfig.Value
        ?? (IReadOnlyList<CollectionPageConfig>)Array.Empty<CollectionPageConfig>();
}
