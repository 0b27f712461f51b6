namespace Vorlane7.Common;

/// <summary>
/// Runs tasks in order, at most a given number at a time, and says when it is done. In
/// <see cref="TaskQueueMode.RunAll"/> it raises <see cref="Complete"/> with no task once every
/// task has ended; in <see cref="TaskQueueMode.StopOnComplete"/> the first task to complete
/// stops the others and is passed to <see cref="Complete"/>; in
/// <see cref="TaskQueueMode.StopOnError"/> the first failure stops the others and is passed to
/// <see cref="Error"/>, and a run without failures ends with <see cref="Complete"/> and no task.
/// Stopping leaves the waiting tasks queued.
/// </summary>
public class TaskQueue<TTask>
    where TTask : class, ITask<TTask>
{
    /// <summary>The queue has finished: with no task when it ran out, with the task that stopped it otherwise.</summary>
    public Action<TTask?>? Complete;

    /// <summary>The task whose failure stopped the queue (only in <see cref="TaskQueueMode.StopOnError"/>).</summary>
    public Action<TTask>? Error;

    private readonly List<TTask> _queuedTasks = new();
    private readonly List<TTask> _runningTasks = new();
    private readonly List<int> _runningTasksTimeStart = new();
    private bool _running;
    private readonly int _maxThreads;
    private readonly TaskQueueMode _mode;
    private readonly Action<TTask> _onTaskComplete;
    private readonly Action<TTask> _onTaskError;

    public TaskQueue()
        : this(1, TaskQueueMode.RunAll) { }

    public TaskQueue(int maxThreads, TaskQueueMode mode)
    {
        _maxThreads = maxThreads < 2 ? 1 : maxThreads;
        _mode = mode;
        _onTaskComplete = task => OnTaskComplete(task);
        _onTaskError = OnTaskError;
    }

    public bool IsRunning => _running;

    public int RunningTasks => _runningTasks.Count;

    public int QueuedTasks => _queuedTasks.Count;

    public int TaskCount => _runningTasks.Count + _queuedTasks.Count;

    public TaskQueueMode Mode => _mode;

    public List<TTask> GetRunningTasks() => new(_runningTasks);

    /// <summary>The running tasks, then the waiting ones.</summary>
    public List<TTask> GetAllTasks() => _runningTasks.Concat(_queuedTasks).ToList();

    /// <summary>When each running task started, in milliseconds of the system's clock; index-parallel to the running tasks.</summary>
    public List<int> GetRunningTasksTimeStart() => _runningTasksTimeStart;

    /// <summary>The tasks running now, for the queue's own kinds to read.</summary>
    protected IReadOnlyList<TTask> Running => _runningTasks;

    /// <summary>The tasks still waiting, front first.</summary>
    protected IReadOnlyList<TTask> Queued => _queuedTasks;

    public virtual TTask Add(TTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _queuedTasks.Add(task);
        Check();
        return task;
    }

    public virtual TTask AddFront(TTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _queuedTasks.Insert(0, task);
        Check();
        return task;
    }

    public void Remove(TTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (_queuedTasks.Remove(task))
            return;
        if (!Detach(task))
            return;
        task.Stop();
        Check();
    }

    public void Start()
    {
        if (_running)
            return;
        _running = true;
        Check();
    }

    /// <summary>No new task starts and the queue does not finish; running tasks go on.</summary>
    public void Stop() => _running = false;

    /// <summary>Stops and lets go of every running task; the waiting ones stay.</summary>
    public void StopImmediately()
    {
        var running = _runningTasks.ToArray();
        _runningTasks.Clear();
        _runningTasksTimeStart.Clear();
        _running = false;
        foreach (var task in running)
        {
            Unsubscribe(task);
            task.Stop();
        }
    }

    /// <summary>Drops every task; a later report from one of them is ignored.</summary>
    public void Clear()
    {
        _queuedTasks.Clear();
        var running = _runningTasks.ToArray();
        _runningTasks.Clear();
        _runningTasksTimeStart.Clear();
        foreach (var task in running)
            task.Stop();
    }

    protected virtual void OnTaskComplete(TTask task)
    {
        if (!Detach(task))
            return;
        if (_mode == TaskQueueMode.StopOnComplete)
        {
            StopImmediately();
            Complete?.Invoke(task);
        }
        else
            Check();
    }

    private void OnTaskError(TTask task)
    {
        if (!Detach(task))
            return;
        if (_mode == TaskQueueMode.StopOnError)
        {
            StopImmediately();
            Error?.Invoke(task);
        }
        else
            Check();
    }

    /// <summary>Starts what may start; with nothing left running, the queue has finished.</summary>
    private void Check()
    {
        while (_running)
        {
            if (_queuedTasks.Count > 0 && _runningTasks.Count < _maxThreads)
            {
                StartNext();
                continue;
            }
            if (_runningTasks.Count == 0)
            {
                _running = false;
                Complete?.Invoke(null);
            }
            return;
        }
    }

    private void StartNext()
    {
        var task = _queuedTasks[0];
        _queuedTasks.RemoveAt(0);
        task.Complete += _onTaskComplete;
        task.Error += _onTaskError;
        _runningTasks.Add(task);
        // The clock's low 31 bits: it never reads negative, even after weeks of uptime.
        _runningTasksTimeStart.Add(Environment.TickCount & int.MaxValue);
        // A task that reports at once is handled inside this call.
        task.Start();
    }

    /// <summary>Takes a running task out with its start time and its handlers; false when it is not running.</summary>
    private bool Detach(TTask task)
    {
        int index = _runningTasks.IndexOf(task);
        if (index < 0)
            return false;
        Unsubscribe(task);
        _runningTasks.RemoveAt(index);
        _runningTasksTimeStart.RemoveAt(index);
        return true;
    }

    private void Unsubscribe(TTask task)
    {
        task.Complete -= _onTaskComplete;
        task.Error -= _onTaskError;
    }
}
