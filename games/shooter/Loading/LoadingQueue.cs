using Vorlane7.Common;

namespace Vorlane7.Zestmark.Initialization;

/// <summary>The boot's task queue, which also says how far its running tasks have come.</summary>
public sealed class LoadingQueue : TaskQueue<ILoadingTask>
{
    /// <summary>Each task that completes, as it does.</summary>
    public event Action<ILoadingTask>? TaskDone;

    public LoadingQueue(int maxThreads, TaskQueueMode mode)
        : base(maxThreads, mode) { }

    public int WeightRunning => Running.Sum(t => t.Weight);

    public int WeightQueued => Queued.Sum(t => t.Weight);

    public int Weight => WeightRunning + WeightQueued;

    /// <summary>The mean progress of the running tasks that know theirs; −1 when none does.</summary>
    public float ProgressCurrentTasks
    {
        get
        {
            var known = Running.Where(t => t.Progress >= 0).ToList();
            return known.Count == 0 ? -1 : known.Average(t => t.Progress);
        }
    }

    /// <summary>What the first running task with something to say says, or none.</summary>
    public string? LoadingText =>
        Running.Select(t => t.LoadingText).FirstOrDefault(s => !string.IsNullOrEmpty(s));

    protected override void OnTaskComplete(ILoadingTask task)
    {
        // A late report from a task the queue has let go of is no news.
        if (Running.Contains(task))
            TaskDone?.Invoke(task);
        base.OnTaskComplete(task);
    }
}
