using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Systems;

/// <summary>
/// Walks the hero from platform to platform: a reached platform sends its enemies at him, a
/// cleared one hands over to the uncleared platform of lowest order, and the last clearing wins.
/// It also lays the level's key where the hero will stop on the second platform.
/// </summary>
public sealed class SPlatforms : BaseSystem<PlatformInfo>
{
    /// <summary>A moment for the start platform's enemies to settle before they are sent.</summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromTicks(10);

    private CConfig? _config;
    private CData? _data;
    private CGame? _game;
    private readonly CompositeDisposable _movingDisposables = new();
    private PlayerInfo? _player;

    protected override async Task OnSystemEnable()
    {
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        _data = _game is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        _config = _data is null ? null : await App.Common.ResolveWhileAlive<CConfig>(this);
        if (_config is null || !IsActiveAndEnabled)
            return;
        _player = _game!.Player.Value;
        if (_player is not { IsDestroyed: false } player)
            return;
        if (player.agent is { } agent)
            agent.UpdateRotation = false;

        bool first = true;
        Own(
            player,
            player
                .ActivePlatform.Where(p => p is not null)
                .Subscribe(platform =>
                {
                    bool start = first;
                    first = false;
                    WalkTo(player, platform!, start);
                })
        );
        Own(player, Observable.EveryUpdate().Subscribe(_ => FollowAgent(player)));

        LifetimeDisposables.Add(
            player
                .ActivePlatform.Where(p => p is not null)
                .Subscribe(_ =>
                {
                    var arrival = player.OnReachActivePlatform.Take(1).Subscribe(Engage);
                    Own(player, arrival);
                })
        );
    }

    protected override void OnSystemDisable() { }

    protected override void OnInfoRegistered(PlatformInfo platform)
    {
        if (_player is not { IsDestroyed: false } player)
            return;
        if (platform.order == 0)
            player.ActivePlatform.Value = platform;
        SpawnKey(platform);
        var clearing = platform.Cleared.Where(c => c).Subscribe(_ => OnCleared(player));
        LifetimeDisposables.Add(clearing);
        platform.LifetimeDisposables.Add(clearing);
    }

    /// <summary>Whether the level number holds a key: one level in every <paramref name="every"/>, none for 0.</summary>
    internal static bool LevelHoldsKey(int levelNumber, int every) => every > 0 && levelNumber % every == 1;

    private void SpawnKey(PlatformInfo platform)
    {
        var chests = _config!.Chests;
        if (
            platform.order != 1
            || chests.keyTemplate is not { } key
            || _data!.CollectKeyAtCurrentLvl.Value
            || !LevelHoldsKey(_data.CurrentLevelNumber.Value, chests.keySpawnEveryLevel)
        )
            return;
        var at = platform.playerPosition?.Position ?? platform.Transform.Position;
        key.Instantiate(platform.Transform, at, System.Numerics.Quaternion.Identity);
    }

    private async void WalkTo(PlayerInfo player, PlatformInfo platform, bool start)
    {
        if (!start && player.agent is { } agent && platform.playerPosition is { } stand)
            agent.Destination = stand.Position;
        await Frames.Delay(SettleTime, this);
        if (!IsActiveAndEnabled || player.IsDestroyed || player.ActivePlatform.Value != platform)
            return;
        if (start)
        {
            player.OnReachActivePlatform.Execute(platform);
            return;
        }
        Own(
            player,
            player
                .IsWalking.Where(walking => !walking)
                .Take(1)
                .Subscribe(_ => player.OnReachActivePlatform.Execute(platform))
        );
    }

    private static void FollowAgent(PlayerInfo player)
    {
        if (player.agent is not { } agent)
            return;
        agent.IsStopped = NavigationArrival.Arrived(agent);
        player.IsWalking.Value = !agent.IsStopped;
    }

    /// <summary>Sends the reached platform's enemies at the hero; an empty platform is cleared at once.</summary>
    private void Engage(PlatformInfo platform)
    {
        var player = _player!;
        var emptied = platform
            .Enemies.Changed.Where(_ => platform.Enemies.Count == 0)
            .Subscribe(_ => platform.Cleared.Value = true);
        LifetimeDisposables.Add(emptied);
        platform.LifetimeDisposables.Add(emptied);
        foreach (var enemy in platform.Enemies.ToList())
            enemy.SetDestination.Execute(player.Transform);
        if (platform.Enemies.Count > 0)
            return;
        // Told even when it was already cleared, so that the walk goes on.
        if (platform.Cleared.Value)
            platform.Cleared.ForceNotify();
        else
            platform.Cleared.Value = true;
    }

    private void OnCleared(PlayerInfo player)
    {
        PlatformInfo? next = null;
        foreach (var info in Info0List)
            if (info is PlatformInfo { Cleared.Value: false } p && (next is null || p.order < next.order))
                next = p;
        if (next is null)
            _game!.OnLevelCompleted.Execute(true);
        else
            player.ActivePlatform.Value = next;
    }

    /// <summary>Ends with the hero or with the system, whichever goes first.</summary>
    private void Own(PlayerInfo player, IDisposable subscription)
    {
        LifetimeDisposables.Add(subscription);
        player.LifetimeDisposables.Add(subscription);
    }
}
