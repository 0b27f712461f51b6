namespace Vorlane7.Common;

/// <summary>
/// A piece of work that reports its own end: it calls its <see cref="Complete"/> or its
/// <see cref="Error"/> with itself, during <see cref="Start"/> or later.
/// </summary>
public interface ITask<T>
{
    Action<T>? Complete { get; set; }
    Action<T>? Error { get; set; }
    void Start();
    void Stop();
}

/// <summary>When a task queue stops of its own accord.</summary>
public enum TaskQueueMode
{
    /// <summary>Every task runs; a failed task counts as a finished one.</summary>
    RunAll = 0,

    /// <summary>The first task to complete stops the rest.</summary>
    StopOnComplete = 1,

    /// <summary>The first task to fail stops the rest.</summary>
    StopOnError = 2,
}
