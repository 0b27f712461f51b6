/*
 * Holds an on-off state, reports its changes, and lets a group keep its toggles to one choice. A
 * click goes through IsOn to Set, which asks the group before switching off and tells it after
 * switching on; the group then calls ForceOff on the others that are on.
 */
using R3;

namespace Glowdeck.Engine;

/// <summary>An on-off control; a click flips it. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private readonly Subject<bool> _changed = new();
    private ToggleGroup? _group;
    private bool _isOn;

    /// <summary>Shown while on, hidden while off.</summary>
    public SceneObject? Checkmark { get; set; }

    public Observable<bool> Changed => _changed;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            // A toggle that joins while already on wins: whichever was on in the new group is
            // forced off.
            if (_isOn)
                _group?.TurnedOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        // The last one on refuses to go off unless the group allows it, so clicking the chosen
        // toggle again changes nothing.
        if (!value && _group is { AllowSwitchOff: false } g && g.OnlyOneOn(this))
            return;
        _isOn = value;
        Checkmark?.SetActive(value);
        // The others go off, and raise their events, before this one reports; they do so even when
        // notify is false.
        if (value)
            _group?.TurnedOn(this);
        if (!notify)
            return;
        ValueChanged?.Invoke(value);
        _changed.OnNext(value);
    }

    internal void ForceOff()
    {
        _isOn = false;
        Checkmark?.SetActive(false);
        ValueChanged?.Invoke(false);
        _changed.OnNext(false);
    }

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected internal override void OnLifecycleDestroy()
    {
        // Leaving the group comes first, so that it cannot force this toggle off once the subject
        // is disposed.
        Group = null;
        ValueChanged = null;
        _changed.OnCompleted();
        _changed.Dispose();
    }
}

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => _toggles.Find(t => t.IsOn);

    internal void Add(Toggle t) => _toggles.Add(t);

    internal void Remove(Toggle t) => _toggles.Remove(t);

    internal bool OnlyOneOn(Toggle t) => _toggles.TrueForAll(o => o == t || !o.IsOn);

    internal void TurnedOn(Toggle on)
    {
        // Walks a copy, because ForceOff runs listeners that may add or remove toggles, which
        // would break a walk of the list itself.
        foreach (var t in _toggles.ToArray())
            if (t != on && t.IsOn)
                t.ForceOff();
    }
}
