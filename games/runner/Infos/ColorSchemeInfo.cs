using Kestrune.Common.InfoSystems;

namespace Vorlane7.Quiltrace.Infos;

/// <summary>A level object that takes the level's colour scheme once, when it registers.</summary>
public class ColorSchemeInfo : BaseInfo<ColorSchemeInfo>
{
    protected override Task OnInfoEnable() => Task.CompletedTask;

    public virtual void SetColorScheme(int schemeId) { }
}
