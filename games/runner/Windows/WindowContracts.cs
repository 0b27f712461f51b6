using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using R3;

namespace Vorlane7.Quiltrace.UI;

/// <summary>The lobby's contract.</summary>
public sealed class CUILobby : WindowContract<CUILobby> { }

/// <summary>The top panel's contract.</summary>
public sealed class CUITopPanel : WindowContract<CUITopPanel> { }

/// <summary>The in-run window's contract; <see cref="ShowTutor"/> shows or hides the steering hint.</summary>
public sealed class CUIGameplay : Contract<CUIGameplay>, IWindowContract
{
    public ReactiveCommand<Unit> Open { get; } = new();
    public ReactiveCommand<Unit> Hide { get; } = new();
    public ReactiveCommand<Unit> Close { get; } = new();
    public ReactiveCommand<bool> ShowTutor { get; } = new();

    public ReactiveCommand<Unit> CloseGuarantor => Close;
}

/// <summary>The rate-us window's contract.</summary>
public sealed class CUIRateUs : WindowContract<CUIRateUs> { }

/// <summary>The developer panel's contract.</summary>
public sealed class CUIDevPanel : WindowContract<CUIDevPanel> { }
