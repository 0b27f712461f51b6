using Glowdeck.Art.Sound;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.UI;

/// <summary>
/// The chat column: shows every message and donation of the chat manager in a fixed pool of
/// entries, newest first, hiding the oldest once more than the set number are shown.
/// </summary>
public sealed class UIEChat : Component
{
    private const float MessageVolume = 0.3f;
    private const float DonationVolume = 0.9f;

    public int _maxShownEntries;
    public Transform? _entriesParent;

    private List<UIEChatEntry> _entries = new();
    private readonly Queue<UIEChatEntry> _shownEntries = new();
    private readonly CompositeDisposable _lifetimeDisposables = new();

    // Raised at every enabling and disabling, so that a wait begun by an earlier enabling subscribes nothing.
    private int _enabling;

    internal IReadOnlyCollection<UIEChatEntry> ShownEntries => _shownEntries;

    protected override void OnLifecycleCreate() =>
        _entries =
            _entriesParent?.SceneObject.GetComponentsInChildren<UIEChatEntry>(includeInactive: true) ?? new();

    protected override void OnLifecycleEnable() => _ = Listen(++_enabling);

    protected override void OnLifecycleDisable()
    {
        _enabling++;
        _lifetimeDisposables.Clear();
    }

    private async Task Listen(int enabling)
    {
        _lifetimeDisposables.Clear();
        foreach (var entry in _entries)
            entry.SceneObject.SetActive(false);
        _shownEntries.Clear();
        var chat = await Managers.ResolveAsync<MChat>();
        if (chat is null || enabling != _enabling || IsDestroyed)
            return;
        _lifetimeDisposables.Add(chat.NewMessage.Subscribe(m => DisplayMessage(m.Viewer, m.Message)));
        _lifetimeDisposables.Add(
            chat.NewDonationMessage.Subscribe(d => DisplayDonationMessage(d.Viewer, d.Amount))
        );
    }

    public void DisplayMessage(ViewerData viewer, string message)
    {
        if (ActivateEntry() is not { } entry)
            return;
        entry.SetMessage(viewer, message);
        Sound.PlayOnce(SoundBank.Current.ChatBlip, MessageVolume);
    }

    public void DisplayDonationMessage(ViewerData viewer, int donationAmount)
    {
        if (ActivateEntry() is not { } entry)
            return;
        entry.SetDonationMessage(viewer, donationAmount);
        Sound.PlayOnce(SoundBank.Current.DonationChime, DonationVolume);
    }

    /// <summary>A free entry, moved to the top and shown; none when the view was given no entries at all.</summary>
    private UIEChatEntry? ActivateEntry()
    {
        if (_entries.Count == 0)
            return null;
        if (_shownEntries.Count > _maxShownEntries)
            _shownEntries.Dequeue().SceneObject.SetActive(false);
        var entry = _entries.FirstOrDefault(e => !e.SceneObject.ActiveSelf);
        if (entry is null)
        {
            // A pool smaller than the shown count plus one has no free entry: the oldest makes way.
            entry = _shownEntries.Dequeue();
            entry.SceneObject.SetActive(false);
        }
        entry.Transform.SetAsFirstSibling();
        entry.SceneObject.SetActive(true);
        _shownEntries.Enqueue(entry);
        return entry;
    }
}
