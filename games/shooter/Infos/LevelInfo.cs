using System.Numerics;
using Kestrune.Common.InfoSystems;

namespace Vorlane7.Zestmark.Infos;

/// <summary>The root of a level.</summary>
public class LevelInfo : BaseInfo<LevelInfo>
{
    /// <summary>Where the lobby's tutorial finger points.</summary>
    public Vector2 tutorFingerPos;

    protected override Task OnInfoEnable() => Task.CompletedTask;
}
