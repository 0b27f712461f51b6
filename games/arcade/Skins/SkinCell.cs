using Glowdeck.Engine;
using R3;

namespace Vorlane7.Arcade.Skins;

/// <summary>
/// One skin in a collection window: its picture, a lock over it while locked, a mark while it is
/// the selected skin, and a border that lights during a draw. Only an unlocked cell answers a tap.
/// </summary>
public abstract class SkinCell : Component
{
    public Button? button;
    public SceneObject? selectedView;
    public SceneObject? lockedView;
    public Image? preview;

    /// <summary>Plays over the cell as its skin unlocks.</summary>
    public Template? unlockFx;

    public int Id { get; protected set; }
    public ReactiveProperty<bool> IsUnlocked { get; } = new(false);

    /// <summary>Shows the skin, follows the stored selection and lock, and once unlocked runs <paramref name="onClick"/> on a tap.</summary>
    public abstract void Init(int id, Sprite? previewSprite, Action onClick);

    /// <summary>Colours the border that lights during a draw.</summary>
    protected abstract void SetBorderColour(Color colour);

    /// <summary>
    /// Shows skin <paramref name="id"/> once the game's stored <paramref name="progress"/> is
    /// there, following its selection and lock into <paramref name="group"/>; once unlocked, a
    /// tap runs <paramref name="onClick"/>.
    /// </summary>
    protected async void Follow<TData>(
        int id,
        Sprite? previewSprite,
        Action onClick,
        Task<TData?> progress,
        CompositeDisposable group
    )
        where TData : class, ISkinProgress
    {
        Id = id;
        if (await progress is not { } stored)
            return;
        Bind(previewSprite, onClick, stored.SelectedSkinId, stored.IsSkinUnlocked(id), group);
    }

    private void Bind(
        Sprite? previewSprite,
        Action onClick,
        Observable<int> selectedId,
        bool unlocked,
        CompositeDisposable group
    )
    {
        SetBorderColour(Color.White.WithAlpha(0));
        group.Add(selectedId.Subscribe(id => selectedView?.SetActive(id == Id)));
        IsUnlocked.Value = unlocked;
        bool bound = false;
        group.Add(
            IsUnlocked.Subscribe(on =>
            {
                lockedView?.SetActive(!on);
                if (!on || bound || button is null)
                    return;
                bound = true;
                group.Add(button.Clicked.Subscribe(_ => onClick()));
            })
        );
        if (preview is not null)
            preview.Sprite = previewSprite;
    }

    public void Unlock()
    {
        unlockFx?.Instantiate(Transform);
        IsUnlocked.Value = true;
    }

    /// <summary>Lights the border for that long.</summary>
    public async void SetRandomBorder(float duration)
    {
        SetBorderColour(Color.White);
        await Frames.Delay(duration, this);
        SetBorderColour(Color.White.WithAlpha(0));
    }
}
