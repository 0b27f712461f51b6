using Vorlane7.Common;

namespace Vorlane7.Zestmark.Initialization;

/// <summary>A step of the shooter's boot: its share of the bar, its progress and what the status line says meanwhile.</summary>
public interface ILoadingTask : ITask<ILoadingTask>
{
    int Weight { get; }

    /// <summary>Why the task failed, for the status line.</summary>
    string ErrorMsg { get; }

    string ErrorCode { get; }

    /// <summary>From 0 to 1; negative while the task cannot say.</summary>
    float Progress { get; }

    string? LoadingText { get; }

    bool SendLoadingEvent { get; set; }
}
