/*
 * Ties a skin's cell to the collection window: Init hands the cell's values, a pending CData and
 * the cell's own disposables to the inherited Follow, and disabling the cell clears those
 * disposables.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Arcade.Skins;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.UI;

/// <summary>A skin's cell in the collection window; its border outline lights during a draw.</summary>
public sealed class UICollectionItem : SkinCell
{
    public CustomOutline? searchBorder;

    /// <summary>
    /// Cleared rather than disposed, so that it can hold new subscriptions after a disable.
    /// </summary>
    private readonly CompositeDisposable _disposables = new();

    protected override void OnLifecycleDisable() => _disposables.Clear();

    public override void Init(int id, Sprite? previewSprite, Action onClick) =>
        Follow(id, previewSprite, onClick, App.Common.ResolveWhileAlive<CData>(this), _disposables);

    protected override void SetBorderColour(Color colour)
    {
        if (searchBorder is not null)
            searchBorder.EffectColor = colour;
    }
}
