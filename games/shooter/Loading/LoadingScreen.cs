using System.Collections;
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Common;
using Vorlane7.Gui;
using Vorlane7.Utils;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Initialization.Gui;

/// <summary>
/// The shooter's boot screen: loads the game's scene beside its own, waits for the game's
/// managers, and shows how far it has come on a bar and a status line. Loaded, it fades the
/// screen manager's fade layer to opaque, raises <see cref="LoadedEvent"/> on the event bus and
/// unloads the boot scene. A step that fails stops there and says why on the status line.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>The event-bus code raised once the game has loaded.</summary>
    public const int LoadedEvent = 98;

    public const string DefaultText = "Loading...";

    /// <summary>The boot scene, which leaves once the game is in.</summary>
    public const int BootSceneIndex = 0;

    public string _prodSceneName = "";
    public RectTransform? _background;
    public ProgressMeter? _progressValue;
    public Text? _loadingText;
    public float _fakeProgressAnimationTotalTime = 40;
    public Color _errorTextColor = Palette.Red;

    private LoadingQueue? _queue;
    private int _maxTaskWeight;
    private float _startAt;
    private float _queueProgress;
    private float _queueProgressNormalized;
    private float _progressCurrent = -1;
    private float _progressNext;
    private string _loadingTextDefaultLocale = DefaultText;
    private bool _isLoadingComplete;
    private ILoadingTask? _failedTask;
    private Routine? _fakeProgressAnimation;

    /// <summary>How far the bar shows: 1 once loaded.</summary>
    public float LoadingProgress =>
        _isLoadingComplete ? 1
        : _queue is null ? 0
        : MathF.Max(0, _queue.ProgressCurrentTasks);

    public string LoadingText => _queue?.LoadingText ?? "";

    public bool IsLoadingComplete => _isLoadingComplete;

    /// <summary>The task whose failure stopped the loading, if one did.</summary>
    public ILoadingTask? FailedTask => _failedTask;

    private float Fill
    {
        get => _progressValue?.Value ?? 0;
        set
        {
            if (_progressValue is not null)
                _progressValue.Value = value;
        }
    }

    protected override void OnLifecycleStart()
    {
        FitBackground();
        _loadingTextDefaultLocale = DefaultText;
        var queue = _queue = new LoadingQueue(1, TaskQueueMode.StopOnError);
        queue.TaskDone += QueueOnTaskDone;
        queue.Add(new SceneLoadingTask(_prodSceneName, this));
        queue.Add(new RegisterManagersTask(this));
        queue.Complete += OnQueueComplete;
        queue.Error += OnQueueError;
        _startAt = 0;
        _maxTaskWeight = queue.WeightRunning + queue.WeightQueued;
        Fill = _startAt;
        queue.Start();
    }

    /// <summary>The backdrop keeps its picture's shape at the full height of the screen.</summary>
    private void FitBackground()
    {
        if (_background is null || _background.SceneObject.GetComponent<Image>()?.Sprite is not { } sprite)
            return;
        float height = _background.ParentSize.Y;
        var texture = sprite.Texture;
        _background.SizeDelta = new Vector2(height * texture.Width / texture.Height, _background.SizeDelta.Y);
    }

    protected override void OnFrameUpdate()
    {
        if (_failedTask is not null || _isLoadingComplete)
            return;
        if (Fill == 1)
            QueueComplete();
        else if (_queue is { } queue)
            Step(queue);
    }

    private void Step(LoadingQueue queue)
    {
        float t = queue.ProgressCurrentTasks;
        int weight = queue.WeightRunning + queue.WeightQueued;
        float target = GetProgress(weight);
        bool advanced = false;
        if (target > _progressCurrent)
        {
            // A task has ended (or this is the first frame): the bar moves to where the finished
            // tasks put it, and the running ones fill the way to the next mark.
            _progressCurrent = target;
            _progressNext = GetProgress(queue.WeightQueued);
            advanced = true;
            if (t < 0)
                FakeProgressAnimate(
                    _progressCurrent,
                    _progressNext,
                    _fakeProgressAnimationTotalTime * queue.WeightRunning / _maxTaskWeight
                );
        }
        if (t >= 0)
            Fill = _progressCurrent + t * (_progressNext - _progressCurrent);
        else if (advanced)
            Fill = _progressCurrent;
        ShowText(queue.LoadingText ?? _loadingTextDefaultLocale);
    }

    /// <summary>Where the bar stands with this much weight of tasks still to go.</summary>
    public float GetProgress(float weight)
    {
        _queueProgress = (_maxTaskWeight - weight) / _maxTaskWeight;
        _queueProgressNormalized = (1 - _startAt) * _queueProgress;
        return _startAt + _queueProgressNormalized;
    }

    private void ShowText(string text)
    {
        if (_loadingText is not null)
            _loadingText.Value = text;
    }

    public void QueueComplete()
    {
        _isLoadingComplete = true;
        Release();
        if (AllModules.All.Resolve<CGUI>() is not { } gui)
            return;
        gui.DoFadeIn.Execute(
            (
                1f,
                () =>
                {
                    Broadcaster.Instance.Invoke(LoadedEvent, default);
                    GameEngine.Current.Scenes.UnloadSceneAsync(BootSceneIndex);
                }
            )
        );
    }

    private void Release()
    {
        if (_queue is not { } queue)
            return;
        queue.Complete -= OnQueueComplete;
        queue.Error -= OnQueueError;
        queue.TaskDone -= QueueOnTaskDone;
        _queue = null;
    }

    public void FakeProgressAnimate(float from, float to, float time)
    {
        StopFakeProgressAnimate();
        _fakeProgressAnimation = StartRoutine(FakeProgress(from, to, time));
    }

    public void StopFakeProgressAnimate()
    {
        StopRoutine(_fakeProgressAnimation);
        _fakeProgressAnimation = null;
    }

    private IEnumerator FakeProgress(float from, float to, float time)
    {
        float elapsed = 0;
        while (elapsed < time)
        {
            Fill = from + (to - from) * (elapsed / time);
            yield return null;
            elapsed += GameEngine.Current.Time.DeltaTime;
        }
        Fill = to;
    }

    private void QueueOnTaskDone(ILoadingTask task) =>
        Vorlane7Log.Log("QueueOnTaskDone " + task.GetType().Name);

    private void OnQueueComplete(ILoadingTask? task) => Vorlane7Log.Log("OnQueueComplete");

    /// <summary>
    /// A failed step ends the loading where it is: the status line says what went wrong, and the
    /// game is neither announced nor the boot scene left, since nothing may have loaded.
    /// </summary>
    private void OnQueueError(ILoadingTask task)
    {
        _failedTask = task;
        Release();
        StopFakeProgressAnimate();
        ShowText(task.ErrorMsg);
        if (_loadingText is not null)
            _loadingText.Color = _errorTextColor;
    }

    /// <summary>Ends the loading where it stands, as if it had finished.</summary>
    public void StopQueue()
    {
        if (_queue is not { } queue)
            return;
        queue.StopImmediately();
        queue.Clear();
        QueueComplete();
    }
}
