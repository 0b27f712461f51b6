using Loomwork.Core;

namespace Vorlane7.Binvora.Components;

/// <summary>Marks a platform that the tutorial's steps name by <see cref="Index"/>.</summary>
public sealed class CBinvoraTutorialPlatform : EntityComponent<CBinvoraTutorialPlatform>
{
    public int Index;
}
