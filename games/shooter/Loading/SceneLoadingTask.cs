using System.Collections;
using Glowdeck.Engine;
using R3;

namespace Vorlane7.Zestmark.Initialization;

/// <summary>Loads the game's scene beside the boot scene, letting it come to life as soon as it has loaded.</summary>
public sealed class SceneLoadingTask : ILoadingTask
{
    public const string Text = "Loading scene";

    private readonly string _loadingSceneName;
    private readonly Component _host;
    private readonly CompositeDisposable _lifetimeDisposables = new();
    private SceneOperation? _asyncLoader;

    /// <param name="host">Runs the load's routine on the frame loop.</param>
    public SceneLoadingTask(string sceneName, Component host)
    {
        _loadingSceneName = sceneName;
        _host = host;
    }

    public Action<ILoadingTask>? Complete { get; set; }
    public Action<ILoadingTask>? Error { get; set; }
    public int Weight => 1;
    public string ErrorMsg { get; private set; } = "";
    public string ErrorCode => "SLT";
    public float Progress => _asyncLoader?.Progress ?? 0;
    public string? LoadingText => Text;
    public bool SendLoadingEvent { get; set; }

    public void Start()
    {
        var routine = _host.StartRoutine(Load());
        _lifetimeDisposables.Add(Disposable.Create(() => _host.StopRoutine(routine)));
    }

    public void Stop() => _lifetimeDisposables.Clear();

    private IEnumerator Load()
    {
        SceneOperation loader;
        try
        {
            loader = GameEngine.Current.Scenes.LoadSceneAsync(_loadingSceneName, LoadMode.Additive);
        }
        catch (ArgumentException)
        {
            // A name missing from the scene list is a load that failed.
            Fail();
            yield break;
        }
        _asyncLoader = loader;
        loader.AllowActivation = false;
        loader.Completed += OnLoaded;
        while (!loader.IsDone)
        {
            // Loaded and waiting to be let in.
            if (loader.Progress == 0.9f)
                loader.AllowActivation = true;
            yield return null;
        }
    }

    private void OnLoaded(SceneOperation loader)
    {
        loader.Completed -= OnLoaded;
        if (loader.IsDone)
            Complete?.Invoke(this);
        else
            Fail();
        _lifetimeDisposables.Clear();
    }

    private void Fail()
    {
        ErrorMsg = string.Format("Can't load scene: {0}", _loadingSceneName);
        Error?.Invoke(this);
    }
}
