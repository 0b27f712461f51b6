using Kestrune.Common.Modules.UI;
using R3;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The collection window's contract: open, hide, close, and open on a given page.</summary>
public sealed class CUICollection : WindowContract<CUICollection>
{
    public ReactiveCommand<int> OpenPage { get; } = new();
}
