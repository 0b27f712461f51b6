using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Arcade.Skins;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Gui;

/// <summary>A skin's cell in the collection screen; its border image flashes during a draw.</summary>
public sealed class UICollectionItem : SkinCell
{
    public Image? searchBorder;

    // Cleared with the cell, so that a cell taken down stops following the store.
    private readonly CompositeDisposable _disposables = new();

    protected override void OnLifecycleDestroy()
    {
        _disposables.Dispose();
        base.OnLifecycleDestroy();
    }

    public override void Init(int id, Sprite? previewSprite, Action onClick) =>
        Follow(id, previewSprite, onClick, App.Common.ResolveWhileAlive<CData>(this), _disposables);

    protected override void SetBorderColour(Color colour)
    {
        if (searchBorder is not null)
            searchBorder.Color = colour;
    }
}
