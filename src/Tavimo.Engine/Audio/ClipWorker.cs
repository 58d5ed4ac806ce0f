using System.Collections.Concurrent;

namespace Tavimo.Engine;

/// <summary>
/// One low-priority background thread that makes clip samples in order. Keeping this work off the shared thread
/// pool leaves the pool free for bundle loads and web requests.
/// </summary>
internal static class ClipWorker
{
    private static readonly BlockingCollection<Action> Work = new();
    private static readonly Lazy<Thread> Worker = new(() =>
    {
        var t = new Thread(Run) { IsBackground = true, Name = "clip samples" };
        t.Start();
        return t;
    });

    public static void Enqueue(Action job)
    {
        _ = Worker.Value;
        Work.Add(job);
    }

    private static void Run()
    {
        BakeWorkers.LowerPriority();
        foreach (var job in Work.GetConsumingEnumerable())
        {
            try { job(); }
            catch (Exception e) { Log.Exception(e, "making clip samples"); }
        }
    }
}
