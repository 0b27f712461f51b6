using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The window shown while a mini-game's scene loads: the viewers count up from nothing as the stream goes live.</summary>
public sealed class UIWLoading : UIWindow
{
    public const float CountingDelay = 0.15f;
    public const float ShortCounting = 2;
    public const float LongCounting = 5;
    public const float FinalCounting = 0.3f;

    public Text? _viewersCountText;

    private MData? _data;
    private MGames? _games;
    private int _currentCount;
    private int _targetCount;
    private readonly CompositeDisposable _counterDisposable = new();

    public override async Task OnCreation()
    {
        _data = await Managers.ResolveAsync<MData>();
        _games = await Managers.ResolveAsync<MGames>();
    }

    public override void OnShowBegin()
    {
        _counterDisposable.Clear();
        _currentCount = 0;
        _targetCount = _data?.Viewers.Value ?? 0;
        Show(0);
        // Bound to this showing: a load that never completes leaves nothing to wake a later one.
        ShowtimeDisposables.Add(
            Observable.Timer(TimeSpan.FromSeconds(CountingDelay)).Subscribe(_ => StartCounting())
        );
    }

    public override void OnHideBegin() => _counterDisposable.Clear();

    private void StartCounting()
    {
        if (_games is null)
            return;
        // The launch step has chosen the round's game before this window opens, so the count
        // runs for as long as that game takes to load.
        bool big = _games.CurrentGameType is GameType.Zestmark or GameType.Quiltrace;
        LerpIncrease(big ? LongCounting : ShortCounting);
        ShowtimeDisposables.Add(
            _games
                .GameLoadCompleted.Take(1)
                .Subscribe(_ =>
                {
                    _counterDisposable.Clear();
                    LerpIncrease(FinalCounting);
                })
        );
    }

    /// <summary>Counts from the number shown to the viewers over the duration, one step a frame.</summary>
    private void LerpIncrease(float duration)
    {
        int from = _currentCount;
        int to = _targetCount;
        float start = Time.TimeSinceStart;
        bool done = false;
        Observable
            .EveryUpdate()
            .TakeWhile(_ => !done)
            .Subscribe(_ =>
            {
                float t = (Time.TimeSinceStart - start) / duration;
                // The frame that passes the end shows the viewers exactly, and is the last.
                done = t > 1;
                _currentCount = (int)(from + (to - from) * Math.Clamp(t, 0, 1));
                Show(_currentCount);
            })
            .AddTo(_counterDisposable);
    }

    private void Show(int count)
    {
        if (_viewersCountText is not null)
            _viewersCountText.Value = string.Format("{0}", count);
    }
}
