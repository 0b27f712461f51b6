/*
 * Checks how the task queue starts, limits, reorders and stops its tasks, and how it ends a run in
 * each mode. Scripted jobs report through their Complete and Error callbacks, either inside their
 * own Start or later when a test tells them to. A bed wraps one queue and notes the endings it
 * reports, while each job notes its own starts and stops. Tests add jobs, start the queue, and
 * then compare both records with the queue's counts.
 */
using Vorlane7.Common;
using Xunit;

namespace Glowdeck.Tests.Kit.Messaging;

public sealed class TaskQueueTests
{
    /// <summary>What a scripted task does when started.</summary>
    public enum Then
    {
        Wait,
        Complete,
        Fail,
    }

    /// <summary>A task that ends as scripted, at its start or when told; it notes its starts and stops.</summary>
    private sealed class Job(string name, Then then = Then.Wait) : ITask<Job>
    {
        /// <summary>
        /// Holds starts and stops only. A finish isn't noted here, so a job that ended by itself
        /// shows just its start.
        /// </summary>
        public readonly List<string> Log = new();
        public Action<Job>? Complete { get; set; }
        public Action<Job>? Error { get; set; }

        public void Start()
        {
            Log.Add("start " + name);
            // Reporting from inside Start makes the queue handle an end while it is still starting
            // that task, which is the nested case the mode test relies on.
            if (then == Then.Complete)
                Finish();
            else if (then == Then.Fail)
                Fail();
        }

        public void Stop() => Log.Add("stop " + name);

        /// <summary>
        /// The callback is empty when nobody listens. Nothing here prevents a second report, so
        /// tests can send late ones on purpose.
        /// </summary>
        public void Finish() => Complete?.Invoke(this);

        public void Fail() => Error?.Invoke(this);

        public override string ToString() => name;
    }

    /// <summary>A queue with its finishes noted as "complete X", "complete -" or "error X".</summary>
    private sealed class Bed
    {
        public readonly TaskQueue<Job> Queue;
        public readonly List<string> Ends = new();

        public Bed(int maxThreads, TaskQueueMode mode)
        {
            Queue = new TaskQueue<Job>(maxThreads, mode);
            // The queue passes null when the run ended without one deciding task, noted as
            // "complete -". A task that ended the run is noted by name.
            Queue.Complete = t => Ends.Add("complete " + (t?.ToString() ?? "-"));
            Queue.Error = t => Ends.Add("error " + t);
        }

        /// <summary>
        /// Names follow the position within one call, so a second call on the same bed would begin
        /// at "a" again.
        /// </summary>
        public Job[] Add(params Then[] thens) =>
            thens.Select((then, i) => Queue.Add(new Job($"{(char)('a' + i)}", then))).ToArray();
    }

    [Theory]
    // Every task ends at its start, so each run goes through to its end in one call of Start.
    [InlineData(TaskQueueMode.RunAll, new[] { Then.Complete, Then.Fail, Then.Complete }, "abc", "complete -")]
    [InlineData(
        TaskQueueMode.StopOnComplete,
        new[] { Then.Fail, Then.Complete, Then.Complete },
        "ab",
        "complete b"
    )]
    [InlineData(
        TaskQueueMode.StopOnError,
        new[] { Then.Complete, Then.Fail, Then.Complete },
        "ab",
        "error b"
    )]
    [InlineData(TaskQueueMode.StopOnError, new[] { Then.Complete, Then.Complete }, "ab", "complete -")]
    [InlineData(TaskQueueMode.RunAll, new Then[0], "", "complete -")]
    public void Each_mode_ends_the_run_as_it_says(
        TaskQueueMode mode,
        Then[] thens,
        string started,
        string end
    )
    {
        var bed = new Bed(1, mode);
        var jobs = bed.Add(thens);
        // Adding alone must start nothing; the jobs wait for the queue's own Start.
        Assert.Empty(jobs.SelectMany(j => j.Log));

        bed.Queue.Start();

        // Joins the names of the jobs that have a log entry, in the order they were added, so it
        // shows which ones ran but not in what order.
        Assert.Equal(started, string.Concat(jobs.Where(j => j.Log.Count > 0).Select(j => j.ToString())));
        Assert.Equal(new[] { end }, bed.Ends);
        Assert.False(bed.Queue.IsRunning);
        Assert.Equal(0, bed.Queue.RunningTasks);
        // Tasks not reached stay queued: with three tasks and "ab" started, one is left.
        Assert.Equal(thens.Length - started.Length, bed.Queue.QueuedTasks);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void No_more_tasks_run_at_once_than_allowed_and_each_end_starts_the_next(
        int maxThreads,
        int atOnce
    )
    {
        // A limit of 0 is expected to act as 1, as the first data row says; otherwise the queue
        // could never move on.
        var bed = new Bed(maxThreads, TaskQueueMode.RunAll);
        var jobs = bed.Add(Then.Wait, Then.Wait, Then.Wait, Then.Wait);
        bed.Queue.Start();
        Assert.Equal(atOnce, bed.Queue.RunningTasks);
        Assert.Equal(jobs.Take(atOnce), bed.Queue.GetRunningTasks());
        Assert.Equal(jobs, bed.Queue.GetAllTasks());
        Assert.Equal(atOnce, bed.Queue.GetRunningTasksTimeStart().Count);
        Assert.All(bed.Queue.GetRunningTasksTimeStart(), t => Assert.True(t >= 0));

        jobs[0].Finish();
        Assert.Equal(atOnce, bed.Queue.RunningTasks);
        // With a limit of 2, a's end must start jobs[2], and 'a' + 2 gives "c". Single also proves
        // it was started just once.
        Assert.Equal("start " + (char)('a' + atOnce), jobs[atOnce].Log.Single());
        // The count covers running and waiting tasks together, so one end out of four leaves 3
        // whatever the limit.
        Assert.Equal(3, bed.Queue.TaskCount);
        // Finishing in order works for each limit, because every end has already started the next
        // waiting job by the time its turn comes.
        foreach (var job in jobs.Skip(1))
            job.Finish();
        Assert.Equal(new[] { "complete -" }, bed.Ends);
        // A second report of a task that has ended is ignored.
        jobs[0].Finish();
        Assert.Single(bed.Ends);
    }

    [Fact]
    public void The_first_completion_stops_the_other_running_task_and_leaves_the_waiting_ones_queued()
    {
        var bed = new Bed(2, TaskQueueMode.StopOnComplete);
        var jobs = bed.Add(Then.Wait, Then.Wait, Then.Wait);
        bed.Queue.Start();

        // b ends by itself and gets no Stop call, while a is still running and must be stopped by
        // the queue.
        jobs[1].Finish();

        Assert.Equal(new[] { "complete b" }, bed.Ends);
        Assert.Equal(new[] { "start a", "stop a" }, jobs[0].Log);
        Assert.Equal(new[] { "start b" }, jobs[1].Log);
        Assert.Empty(jobs[2].Log);
        Assert.Equal(
            (0, 1, 0),
            (bed.Queue.RunningTasks, bed.Queue.QueuedTasks, bed.Queue.GetRunningTasksTimeStart().Count)
        );
        // The stopped task was let go: its late report changes nothing.
        jobs[0].Finish();
        Assert.Single(bed.Ends);
    }

    [Fact]
    public void A_task_added_at_the_front_starts_before_those_already_waiting()
    {
        var bed = new Bed(1, TaskQueueMode.RunAll);
        var order = new List<string>();
        Job Noting(string name)
        {
            var job = new Job(name, Then.Complete);
            // Attached before the job is added, so the order is noted only if the queue leaves
            // existing handlers in place.
            job.Complete += j => order.Add(j.ToString());
            return job;
        }
        bed.Queue.Add(Noting("a"));
        bed.Queue.Add(Noting("b"));
        // The front place goes ahead of both waiting jobs, giving c, a, b.
        bed.Queue.AddFront(Noting("c"));
        bed.Queue.Start();
        Assert.Equal(new[] { "c", "a", "b" }, order);
    }

    [Fact]
    public void Stopping_removing_and_clearing_keep_the_queue_consistent()
    {
        var bed = new Bed(1, TaskQueueMode.RunAll);
        var jobs = bed.Add(Then.Wait, Then.Wait, Then.Wait, Then.Wait);
        bed.Queue.Start();

        // Stopped: the running task goes on, but its end starts nothing and finishes nothing.
        bed.Queue.Stop();
        jobs[0].Finish();
        Assert.Equal((0, 3), (bed.Queue.RunningTasks, bed.Queue.QueuedTasks));
        Assert.Empty(bed.Ends);

        // Starting again picks up the waiting jobs, so b is running when the removals begin.
        bed.Queue.Start();
        // c is still waiting and is dropped without a Stop. Removing it before b matters: b's
        // place then goes to d, not c.
        bed.Queue.Remove(jobs[2]);
        bed.Queue.Remove(jobs[1]);
        Assert.Equal(new[] { "start b", "stop b" }, jobs[1].Log);
        Assert.Empty(jobs[2].Log);
        Assert.Equal(new[] { jobs[3] }, bed.Queue.GetRunningTasks());

        // Clearing stops the running job and empties the queue, but does not count as a finished
        // run, so no ending is noted.
        bed.Queue.Clear();
        Assert.Equal(new[] { "start d", "stop d" }, jobs[3].Log);
        Assert.Equal(0, bed.Queue.TaskCount);
        jobs[3].Finish();
        Assert.Empty(bed.Ends);

        Assert.Throws<ArgumentNullException>(() => bed.Queue.Add(null!));
        Assert.Throws<ArgumentNullException>(() => bed.Queue.AddFront(null!));
        Assert.Throws<ArgumentNullException>(() => bed.Queue.Remove(null!));
    }

    [Fact]
    public void Stopping_at_once_lets_go_of_the_running_tasks_and_keeps_the_waiting_ones()
    {
        var bed = new Bed(2, TaskQueueMode.StopOnError);
        var jobs = bed.Add(Then.Wait, Then.Wait, Then.Wait);
        bed.Queue.Start();

        bed.Queue.StopImmediately();
        // In this mode a failure would normally end the run with an error. Since a has been let
        // go, its report must leave the endings empty.
        jobs[0].Fail();

        Assert.Equal(new[] { "start a", "stop a" }, jobs[0].Log);
        Assert.Equal(new[] { "start b", "stop b" }, jobs[1].Log);
        Assert.Equal((false, 0, 1), (bed.Queue.IsRunning, bed.Queue.RunningTasks, bed.Queue.QueuedTasks));
        Assert.Empty(bed.Ends);
    }
}
