using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using R3;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The gift-skin window's contract; <see cref="TryToOpen"/> opens it while some skin is still locked.</summary>
public sealed class CUIGiftSkin : Contract<CUIGiftSkin>, IWindowContract
{
    public ReactiveCommand<Unit> Open { get; } = new();
    public ReactiveCommand<Unit> Hide { get; } = new();
    public ReactiveCommand<Unit> Close { get; } = new();
    public ReactiveCommand<Unit> TryToOpen { get; } = new();

    public ReactiveCommand<Unit> CloseGuarantor => Close;
}
