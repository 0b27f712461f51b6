using System.Collections;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.Extensions;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>
/// Writes the simulated chat: lobby messages between rounds, negative, neutral and earned
/// positive messages during a round, and a burst of praise and donations after it. The windows
/// switch its mode; the view hears only <see cref="NewMessage"/> and <see cref="NewDonationMessage"/>.
/// </summary>
public sealed class MChat : Manager<MChat>
{
    public enum MessageType
    {
        InLobby = 0,
        Positive = 1,
        Negative = 2,
        Neutral = 3,
    }

    public readonly ReactiveCommand<Unit> ActivateInLobbyMessages = new();
    public readonly ReactiveCommand<Unit> ActivateInGameMessages = new();

    /// <summary>With the round's result and its money reward.</summary>
    public readonly ReactiveCommand<(bool Result, int Reward)> ActivateRoundEndMessages = new();
    public readonly ReactiveCommand<Unit> StopChat = new();

    public readonly ReactiveCommand<(ViewerData Viewer, string Message)> NewMessage = new();
    public readonly ReactiveCommand<(ViewerData Viewer, int Amount)> NewDonationMessage = new();

    private ChatConfig? _chatConf;
    private MGames? _games;

    // Whatever the chat is doing now; every mode begins by clearing it.
    private readonly CompositeDisposable _chatBehaviourDisposables = new();

    private ChatConfig Config => _chatConf!;

    protected override async Task ManagerInitialization()
    {
        _chatConf = (await Managers.ResolveAsync<MConfig>())?.Chat;
        if (_chatConf is null)
        {
            GameLog.Error("[ChatManager]: ChatConfig is not stated");
            AbortRegistration();
            return;
        }
        _games = await Managers.ResolveAsync<MGames>();
        LifetimeDisposables.Add(ActivateInLobbyMessages.Subscribe(_ => Switch(Run(InLobby))));
        LifetimeDisposables.Add(
            ActivateInGameMessages.Subscribe(_ =>
                Switch(Run(NegativeMessages), Run(NeutralMessages), PositiveForPlayersActions())
            )
        );
        LifetimeDisposables.Add(
            ActivateRoundEndMessages.Subscribe(round =>
                Switch(Run(() => RoundEnd(round.Result, round.Reward)))
            )
        );
        LifetimeDisposables.Add(StopChat.Subscribe(_ => Switch()));
    }

    protected override void OnManagerDisable() => _chatBehaviourDisposables.Clear();

    private void Switch(params IDisposable[] behaviours)
    {
        _chatBehaviourDisposables.Clear();
        foreach (var behaviour in behaviours)
            _chatBehaviourDisposables.Add(behaviour);
    }

    private IDisposable Run(Func<IEnumerator> routine) => RoutineStream.Run(this, routine).Subscribe();

    /// <summary>One positive message for each full group of player actions, counted afresh from now.</summary>
    private IDisposable PositiveForPlayersActions()
    {
        if (_games is null)
            return Disposable.Empty;
        // Fewer than one action per message would make every action a group of none.
        int perMessage = Math.Max(1, Config.PositiveMessagesActionsInterval);
        return _games.PlayersAction.Chunk(perMessage).Subscribe(_ => SendMessage(MessageType.Positive));
    }

    public void SendMessage(MessageType type)
    {
        var viewer = Config.Viewers.GetRandomElement();
        string text = type switch
        {
            MessageType.InLobby => Config.InLobbyMessages.GetRandomElement(),
            MessageType.Positive => Config.PositiveMessages.GetRandomElement(),
            MessageType.Negative => Config.NegativeMessages.GetRandomElement(),
            MessageType.Neutral => Config.NeutralMessages.GetRandomElement(),
            _ => "",
        };
        NewMessage.Execute((viewer, text));
    }

    public void SendDonationMessage(int donationAmount) =>
        NewDonationMessage.Execute((Config.Viewers.GetRandomElement(), donationAmount));

    public IEnumerator InLobby() => Repeating(MessageType.InLobby, () => Config.InLobbyMessagesInterval);

    public IEnumerator NegativeMessages() =>
        Repeating(MessageType.Negative, () => Config.NegativeMessagesInterval);

    public IEnumerator NeutralMessages() =>
        Repeating(MessageType.Neutral, () => Config.NeutralMessagesInterval);

    private IEnumerator Repeating(MessageType type, Func<System.Numerics.Vector2> pause)
    {
        while (true)
        {
            SendMessage(type);
            var range = pause();
            yield return Wait.Seconds(GameEngine.Current.Random.Range(range.X, range.Y));
        }
    }

    /// <summary>
    /// Praise and one to three donations that add up to the reward, spread over the configured
    /// time. A loss brings the same kind of messages as a win.
    /// </summary>
    public IEnumerator RoundEnd(bool result, int reward)
    {
        int count = Config.RoundEndMessagesCount;
        var random = GameEngine.Current.Random;
        int donations = random.Range(1, 4);
        int positives = count - donations;
        var amounts = DonationSplit.Split(reward, donations, random.Range);
        float pause = Config.RoundEndMessagesApeeranceTime / count;
        for (int i = 0; i < count; i++)
        {
            // Drawn at every step, so that the places of the donations are as likely as any.
            bool donate = 0.5f.RandomBool();
            if ((donate && donations > 0) || positives == 0)
            {
                SendDonationMessage(amounts.Pop());
                donations--;
            }
            else
            {
                SendMessage(MessageType.Positive);
                positives--;
            }
            yield return Wait.Seconds(pause);
        }
    }
}
