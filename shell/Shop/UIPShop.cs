/*
 * Runs the shop panel from its creation to its hiding. OnCreation collects the rows, the tab
 * colours and the main window's objects, and the show and hide hooks then slide the sheet and
 * switch those objects off and on. Select sets the tab, and UpdateEntries hands that category's
 * items to a fixed set of rows, which do the selling themselves. The rows are filled afresh on
 * each show and each tab change.
 */
using System.Collections;
using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.UI;

/// <summary>
/// The shop: three tabs of items that slide up over the lower half of the screen, so that a
/// purchase is seen landing in the room above. Window changes leave it alone.
/// </summary>
public sealed class UIPShop : UISelfDependentPanel
{
    public float _showAnimationDuration = 0.5f;
    public Image? _mainPartPI;
    public Button? _closeButton;
    public Button? _categoryButton1;
    public Button? _categoryButton2;
    public Button? _categoryButton3;
    public RectTransform? _expandablePart;
    public Transform? _entriesParent;
    /// <summary>
    /// Extra distance below the part's own height when hidden: a height of 900 with an offset of
    /// 300 puts it at -1200.
    /// </summary>
    public float _expandablePartYOffset = 300;

    private SceneObject? _chatSmilesO;
    private SceneObject? _shopButtonO;

    // A pressed button darkens its own image, so the tab colours are read once, before any press.
    private readonly Color?[] _tabColors = new Color?[3];
    private MConfig? _config;
    /// <summary>
    /// Null until OnCreation has the configuration; until then UpdateEntries leaves the rows
    /// hidden.
    /// </summary>
    private ItemsDictionary? _items;
    private ItemCategory _currentCategory = ItemCategory.Room;
    private UIEShopEntry[] _availableEntries = Array.Empty<UIEShopEntry>();

    public ItemCategory CurrentCategory => _currentCategory;

    /// <summary>The rows, bound or not, in the order they stand.</summary>
    public IReadOnlyList<UIEShopEntry> Entries => _availableEntries;

    public override async Task OnCreation()
    {
        // A missing button or image leaves null here, and Select then keeps the panel's present
        // colour.
        _tabColors[0] = _categoryButton1?.GetComponent<Image>()?.Color;
        _tabColors[1] = _categoryButton2?.GetComponent<Image>()?.Color;
        _tabColors[2] = _categoryButton3?.GetComponent<Image>()?.Color;
        // Inactive rows are included, since a row is switched off whenever no item needs it.
        _availableEntries = _entriesParent is null
            ? Array.Empty<UIEShopEntry>()
            : _entriesParent
                .SceneObject.GetComponentsInChildren<UIEShopEntry>(includeInactive: true)
                .ToArray();
        var main =
            await UIM.ResolveUIEntityAsync<UIWMain>(10)
            ?? throw new InvalidOperationException("[UIPShop]: the main window did not register");
        _chatSmilesO = main.ChatSmilesO;
        _shopButtonO = main.ShopButtonO;
        _config =
            await Managers.ResolveAsync<MConfig>()
            ?? throw new InvalidOperationException("[UIPShop]: the configuration manager is missing");
        _items = _config.Core.StreamerItems!.Items;
        Select(ItemCategory.Room);
    }

    /// <summary>Displays the panel on the tab of that category.</summary>
    public void Open(ItemCategory onCategory)
    {
        // Not awaited, so the tab is chosen without waiting for the slide to finish. A category
        // outside the enum keeps the last tab.
        _ = Display();
        if (Enum.IsDefined(onCategory))
            Select(onCategory);
        else
            UpdateEntries();
    }

    public override void OnShowBegin()
    {
        _shopButtonO?.SetActive(false);
        // Placed below its resting position before the slide, which starts from wherever the part
        // stands.
        if (_expandablePart is { } part)
            part.AnchoredPosition = part.AnchoredPosition with { Y = HiddenY(part) };
        // Rows lose their subscriptions when disabled, so they are bound again on each show.
        UpdateEntries();
        // The tabs answer while the sheet is still rising: a player taps the one wanted at once.
        BindTab(_categoryButton1, ItemCategory.Room);
        BindTab(_categoryButton2, ItemCategory.Cloths);
        BindTab(_categoryButton3, ItemCategory.Equipment);
    }

    public override async Task ShowAnimation()
    {
        if (_expandablePart is null)
            return;
        await Slide(_expandablePart, 0);
    }

    public override void OnShowEnd()
    {
        // The chat smiles go only once the sheet is up and return as soon as hiding begins, while
        // the shop button stays away from the start of the show to the end of the hide.
        _chatSmilesO?.SetActive(false);
        if (_closeButton is not null)
            ShowtimeDisposables.Add(
                _closeButton.Clicked.OnFirstClickAsObservable().Subscribe(_ => Hide(withAnimation: true))
            );
    }

    public override void OnHideBegin() => _chatSmilesO?.SetActive(true);

    public override async Task HideAnimation()
    {
        if (_expandablePart is null)
            return;
        await Slide(_expandablePart, HiddenY(_expandablePart));
    }

    public override void OnHideEnd() => _shopButtonO?.SetActive(true);

    private void BindTab(Button? tab, ItemCategory category)
    {
        // Takes every click, unlike the close button, so the player can move between tabs for as
        // long as the panel shows.
        if (tab is not null)
            ShowtimeDisposables.Add(tab.Clicked.Subscribe(_ => Select(category)));
    }

    private void Select(ItemCategory category)
    {
        _currentCategory = category;
        var tab = category switch
        {
            ItemCategory.Room => _tabColors[0],
            ItemCategory.Cloths => _tabColors[1],
            _ => _tabColors[2],
        };
        if (_mainPartPI is not null && tab is { } color)
            _mainPartPI.Color = color;
        UpdateEntries();
    }

    private void UpdateEntries()
    {
        // Disabling a row also clears its subscriptions, so rows left without an item stop
        // following their old one.
        foreach (var entry in _availableEntries)
            entry.SceneObject.SetActive(false);
        if (_items is null)
            return;
        int next = 0;
        foreach (var (type, item) in _items)
        {
            if (item.Category != _currentCategory)
                continue;
            // With 5 rows and 6 items in the category, the first 5 are shown, and the sixth is
            // logged and left out.
            if (next == _availableEntries.Length)
            {
                GameLog.Error($"[UIPShop]: {_currentCategory} has more items than the shop has rows");
                return;
            }
            var entry = _availableEntries[next++];
            entry.SceneObject.SetActive(true);
            entry.BindToItem(type);
        }
    }

    private float HiddenY(RectTransform part) => -(part.Size.Y + _expandablePartYOffset);

    private async Task Slide(RectTransform part, float targetY)
    {
        Sound.PlayOnce(SoundBank.Current.PanelSlide);
        var routine = StartRoutine(SlideSteps(part, targetY, _showAnimationDuration));
        // Ties the slide to the animation's disposables, so that clearing them stops the routine.
        ShowAnimationDisposables.Add(Disposable.Create(routine.Stop));
        await TimeSpan.FromSeconds(_showAnimationDuration);
        // The wait and the slide end in the same frame, in either order: the part lands exactly.
        part.AnchoredPosition = part.AnchoredPosition with
        {
            Y = targetY,
        };
    }

    /// <summary>One step a frame, by game time, so that a slow frame does not slow the slide.</summary>
    private static IEnumerator SlideSteps(RectTransform part, float targetY, float duration)
    {
        // An iterator's body runs only from its first step, so position and time are both read as
        // the movement begins.
        float startY = part.AnchoredPosition.Y;
        float start = Time.TimeSinceStart;
        while (true)
        {
            // A duration of zero or less gives infinity, which clamps to 1: the part jumps to its
            // target and the loop ends, with no division by zero.
            float t = duration > 0 ? (Time.TimeSinceStart - start) / duration : float.PositiveInfinity;
            // From -1200 to 0 at t = 0.25 this gives -900. The clamp keeps a late frame from
            // overshooting.
            part.AnchoredPosition = part.AnchoredPosition with
            {
                Y = startY + (targetY - startY) * Math.Clamp(t, 0, 1),
            };
            if (t > 1)
                yield break;
            yield return null;
        }
    }
}
