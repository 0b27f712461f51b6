using System.Collections;
using Glowdeck.Engine;
using R3;

namespace Kestrune.Common.Modules.Networking;

/// <summary>Asks whether the internet can be reached, and tells the answer.</summary>
public sealed class CNetworkManager : Contract<CNetworkManager>
{
    /// <summary>Starts a fresh check, abandoning any check under way.</summary>
    [Input]
    public ReactiveCommand UpdateConnectionStatus { get; } = new();

    /// <summary>The latest answer; the probe sets it each time it is enabled.</summary>
    [Output]
    public ReadOnlyReactiveProperty<NetworkManager.InternetStatus>? InternetStatus { get; set; }
}

/// <summary>
/// Finds out whether the internet is reachable by asking for a public web page, over and over
/// within a time limit. A check that fails is made again after a pause until one succeeds.
/// </summary>
public sealed class NetworkManager : Component
{
    public enum InternetStatus
    {
        None,
        Connected,
        NotReachable,
    }

    public enum ConnectionAttemptState
    {
        None,
        Wait,
        Success,
        Error,
    }

    /// <summary>Seconds of game time that one check may keep trying.</summary>
    public float _timeout;

    /// <summary>Seconds of game time between a failed check and the next one.</summary>
    public float _autoCheckDelay = 10;

    /// <summary>Reports a connection without asking anyone, for builds that must not probe.</summary>
    public bool _stateAlwaysConnected;

    /// <summary>Asks <see cref="_chineseEndpoint"/> instead, where the usual page is out of reach.</summary>
    public bool _requestForChinese;

    /// <summary>Any well-known public page that answers a plain request.</summary>
    public string _endpoint = "https://www.example.com/";
    public string _chineseEndpoint = "https://www.baidu.com/";

    private readonly ReactiveProperty<InternetStatus> _state = new(InternetStatus.None);
    private ConnectionAttemptState _lastAttemptState;
    private WebRequest? _request;
    private Routine? _waiterForInternet;
    private Routine? _connectionRequestRoutine;
    private Routine? _autoCheckRoutine;
    private readonly CompositeDisposable _lifeTimeDisposables = new();
    private CNetworkManager? _contract;

    /// <summary>How the latest request ended.</summary>
    public ConnectionAttemptState LastAttemptState => _lastAttemptState;

    /// <summary>Whether a request is waiting for its answer.</summary>
    public bool IsRequesting => _request is { IsDone: false };

    protected override void OnLifecycleEnable()
    {
        _contract = Contract<CNetworkManager>.Get(this);
        _lifeTimeDisposables.Add(_contract.UpdateConnectionStatus.Subscribe(_ => RequestCheck()));
        // A view of its own for each enabling, so that releasing it leaves the status itself alone.
        var status = _state.AsObservable().ToReadOnlyReactiveProperty(_state.Value);
        _lifeTimeDisposables.Add(status);
        _contract.InternetStatus = status;
        _state.Value = InternetStatus.None;
        _lifeTimeDisposables.Add(Modules.All.Register(_contract));
    }

    // A disabled probe asks nothing more and is no longer found, yet comes back whole when enabled.
    protected override void OnLifecycleDisable()
    {
        StopChecking();
        _lifeTimeDisposables.Clear();
    }

    private void RequestCheck()
    {
        if (_stateAlwaysConnected)
        {
            GameLog.Warning("[MNetwork]: Connection state always is CONNECTED!!!");
            _state.Value = InternetStatus.Connected;
            return;
        }
        StopChecking();
        _waiterForInternet = StartRoutine(WaitForInternet(_timeout));
    }

    private void StopChecking()
    {
        StopRoutine(_waiterForInternet);
        StopRoutine(_connectionRequestRoutine);
        StopRoutine(_autoCheckRoutine);
        ReleaseRequest();
    }

    private IEnumerator WaitForInternet(float limit)
    {
        float t = 0;
        _lastAttemptState = ConnectionAttemptState.None;
        while (t < limit)
        {
            if (_lastAttemptState == ConnectionAttemptState.Success)
                break;
            // A failed request is tried again at once, on the next frame of the check.
            if (_lastAttemptState is ConnectionAttemptState.None or ConnectionAttemptState.Error)
                _connectionRequestRoutine = StartRoutine(Request());
            yield return null;
            t += Time.DeltaTime;
        }
        bool connected = _lastAttemptState == ConnectionAttemptState.Success;
        StopRoutine(_connectionRequestRoutine);
        ReleaseRequest();
        if (!connected)
            _autoCheckRoutine = StartRoutine(CheckAgainLater());
        // Told last, so that a listener who asks for a new check at once is not undone by this one.
        _state.Value = connected ? InternetStatus.Connected : InternetStatus.NotReachable;
    }

    private IEnumerator Request()
    {
        _lastAttemptState = ConnectionAttemptState.Wait;
        ReleaseRequest();
        var request = _request = WebRequest.Get(_requestForChinese ? _chineseEndpoint : _endpoint);
        yield return request.Send();
        if (request != _request)
            yield break;
        _lastAttemptState =
            request.Result == WebRequestResult.Success
                ? ConnectionAttemptState.Success
                : ConnectionAttemptState.Error;
        ReleaseRequest();
    }

    private IEnumerator CheckAgainLater()
    {
        yield return Wait.Seconds(_autoCheckDelay);
        RequestCheck();
    }

    private void ReleaseRequest()
    {
        _request?.Dispose();
        _request = null;
    }
}
