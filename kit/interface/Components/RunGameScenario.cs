using Kestrune.Common;
using R3;

namespace Vorlane7.Utils;

/// <summary>A scenario kept for the game's start that was never written.</summary>
public sealed class RunGameScenario : Scenario<Unit>
{
    public override void Run(Unit args) => throw new NotImplementedException();
}
