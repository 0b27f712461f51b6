using R3;

namespace Tesselkit.Core.UI;

/// <summary>A clickable interface element as the window manager sees it; <see cref="UIButton"/> provides it.</summary>
public interface IUIButton
{
    Observable<Unit> OnClick { get; }
}
