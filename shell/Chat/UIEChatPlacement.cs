using System.Numerics;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Tesselkit.Core.UI.Manager;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>
/// Moves the chat between its place in the room and its place over the play field, following
/// the window that is shown: over a round it sits lower, fainter, and lets every tap through,
/// and it makes way while the mini-game's own menu has its buttons where it reads.
/// </summary>
public sealed class UIEChatPlacement : Component
{
    public RectTransform? _area;
    public CanvasGroup? _group;
    public ChatPlace _betweenRounds;
    public ChatPlace _duringRound;

    private readonly CompositeDisposable _followDisposables = new();
    private int _enabling;

    protected override void OnLifecycleEnable()
    {
        Apply(_betweenRounds);
        _ = Follow(++_enabling);
    }

    protected override void OnLifecycleDisable()
    {
        _enabling++;
        _followDisposables.Clear();
    }

    private async Task Follow(int enabling)
    {
        var ui = await Managers.ResolveAsync<UIManager>();
        var games = ui is null ? null : await Managers.ResolveAsync<MGames>();
        if (ui is null || games is null || enabling != _enabling || IsDestroyed)
            return;
        void Refresh()
        {
            bool inRound = ui.CurrentWindow.CurrentValue is UIWGameplay;
            Apply(inRound ? _duringRound : _betweenRounds, hidden: inRound && games.GameMenuInChatBand.Value);
        }
        _followDisposables.Add(ui.CurrentWindow.Subscribe(_ => Refresh()));
        _followDisposables.Add(games.GameMenuInChatBand.Subscribe(_ => Refresh()));
    }

    private void Apply(ChatPlace place, bool hidden = false)
    {
        _area?.Place(
            new Vector2(0, 1),
            new Vector2(place.Left, -place.Top),
            place.Size,
            pivot: new Vector2(0, 1)
        );
        if (_group is not null)
        {
            _group.Alpha = hidden ? 0 : place.Alpha;
            // The chat is only to be read: taps go to whatever lies beneath it.
            _group.BlocksPointer = false;
        }
    }
}

/// <summary>Where the chat sits on the 1080x1920 screen, measured from the top left, and how opaque it is.</summary>
public readonly record struct ChatPlace(float Left, float Top, Vector2 Size, float Alpha);
