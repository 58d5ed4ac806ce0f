namespace Tavimo.Engine;

/// <summary>
/// Work off the main thread whose result a later frame takes (bundle loads, bundle copies, web requests). A run of
/// a fixed number of frames waits for it before each frame, so that its frame N shows the same point of the game
/// however busy the machine is, and however fast a server answers.
/// </summary>
public static class BackgroundWork
{
    private static readonly List<Task> Running = new();

    /// <summary>Runs <paramref name="work"/> on the thread pool, counted until its task has completed.</summary>
    public static Task Run(Action work) => Track(Task.Run(work));

    /// <summary>Counts <paramref name="task"/>, already started, until it has completed.</summary>
    public static Task Track(Task task)
    {
        lock (Running)
        {
            Running.RemoveAll(t => t.IsCompleted);
            Running.Add(task);
        }
        return task;
    }

    /// <summary>Waits until every counted task has completed, at most <paramref name="limit"/>; false when one still runs.</summary>
    public static bool WaitIdle(TimeSpan limit)
    {
        Task[] tasks;
        lock (Running)
        {
            Running.RemoveAll(t => t.IsCompleted);
            tasks = Running.ToArray();
        }
        if (tasks.Length == 0) return true;
        try { return Task.WaitAll(tasks, limit); }
        catch (AggregateException) { return true; }
    }
}
