using Kestrune.Common;
using R3;

namespace Vorlane7.GameGraphics;

/// <summary>The quality manager's contract in the global modules container.</summary>
public sealed class CQM : Contract<CQM>
{
    [Output]
    public ReactiveProperty<IQualityManager?> QualityManager { get; } = new();
}
