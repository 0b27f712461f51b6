using Kestrune.Common;
using R3;

namespace Vorlane7.Zestmark.Managers;

/// <summary>Asks for the rating prompt.</summary>
public sealed class CRateUs : Contract<CRateUs>
{
    public ReactiveCommand RateUs { get; } = new();
}
