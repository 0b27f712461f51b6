/*
 * Turns the signals of four MChat streams into short texts in one shared list, so a test can
 * compare their order across streams with a single assertion.
 */
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;

namespace Glowdeck.Tests.Shell.Windows;

/// <summary>Writes down every switch the windows give the chat, in order.</summary>
internal sealed class ChatRecorder : IDisposable
{
    public readonly List<string> Calls = new();
    private readonly CompositeDisposable _watches = new();

    private ChatRecorder(MChat chat)
    {
        _watches.Add(chat.StopChat.Subscribe(_ => Calls.Add("stop")));
        _watches.Add(chat.ActivateInLobbyMessages.Subscribe(_ => Calls.Add("lobby")));
        _watches.Add(chat.ActivateInGameMessages.Subscribe(_ => Calls.Add("in-game")));
        _watches.Add(
            chat.ActivateRoundEndMessages.Subscribe(e =>
                Calls.Add($"round-end {(e.Result ? "win" : "loss")} {e.Reward}")
            )
        );
    }

    /// <summary>
    /// Needs a resolvable MChat, so the game must be started first.
    /// </summary>
    public static ChatRecorder Listen() => new(Managers.Resolve<MChat>()!);

    /// <summary>
    /// Ends the four subscriptions together; Calls keeps what it has gathered.
    /// </summary>
    public void Dispose() => _watches.Dispose();
}
