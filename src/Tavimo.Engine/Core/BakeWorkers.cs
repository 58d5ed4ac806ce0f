using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>
/// The threads that paint atlases ahead of their first use. They run below the main thread's priority, so on a
/// busy machine the frame never waits for its own helpers, and take their work in the order it was queued, so
/// what a scene shows first is made first. A main thread that waits for a bake paints pieces of it meanwhile.
/// </summary>
public static class BakeWorkers
{
    // Pieces of a bake under way (a sprite each) go before bakes not begun, so what was started ends first; so do
    // reads of pictures a frame soon draws (EnqueueSoon).
    private static readonly BlockingCollection<Action> Pieces = new(new ConcurrentQueue<Action>());
    private static readonly BlockingCollection<Action> Bakes = new(new ConcurrentQueue<Action>());
    private static readonly BlockingCollection<Action>[] Queues = [Pieces, Bakes];
    private static readonly Lazy<Thread[]> Threads = new(Spawn);

    /// <summary>How many threads there are: one fewer than the processors, the main thread's, at most eight.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    /// <summary>Queues a bake; the workers begin bakes in the order they were queued.</summary>
    public static void Enqueue(Action bake)
    {
        _ = Threads.Value;
        Bakes.Add(bake);
    }

    /// <summary>Queues a short job that a frame soon needs (pixels read ahead of their first drawing) before the bakes not begun.</summary>
    public static void EnqueueSoon(Action work)
    {
        _ = Threads.Value;
        Pieces.Add(work);
    }

    /// <summary>Runs <paramref name="body"/> for 0 … <paramref name="count"/> − 1, the calling thread taking part; returns once all have run.</summary>
    public static void For(int count, Action<int> body)
    {
        if (count <= 1)
        {
            if (count == 1) body(0);
            return;
        }
        _ = Threads.Value;
        var job = new ForJob(count, body);
        for (int i = 1; i < Math.Min(count, Count + 1); i++) Pieces.Add(job.Help);
        // The caller runs what no worker has taken, so a call from a worker never waits on a busy queue.
        job.Help();
        job.Wait();
    }

    /// <summary>Waits for <paramref name="done"/>, painting pieces of the bakes under way meanwhile.</summary>
    internal static void HelpUntil(ManualResetEventSlim done)
    {
        while (!done.IsSet)
            if (Pieces.TryTake(out var piece, 1)) Run(piece);
    }

    /// <summary>Waits for a place at <paramref name="gate"/>, painting pieces of the bakes under way meanwhile.</summary>
    internal static void Enter(SemaphoreSlim gate)
    {
        while (!gate.Wait(0))
            if (Pieces.TryTake(out var piece, 1)) Run(piece);
    }

    private sealed class ForJob(int count, Action<int> body)
    {
        private readonly ManualResetEventSlim _all = new(false);
        private int _next = -1, _done;
        private Exception? _error;

        public void Help()
        {
            int i;
            while ((i = Interlocked.Increment(ref _next)) < count)
            {
                try { body(i); }
                catch (Exception e) { Interlocked.CompareExchange(ref _error, e, null); }
                if (Interlocked.Increment(ref _done) == count) _all.Set();
            }
        }

        public void Wait()
        {
            _all.Wait();
            if (_error != null) throw new AggregateException(_error);
        }
    }

    private static Thread[] Spawn()
    {
        var threads = new Thread[Count];
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = "bake " + i };
            threads[i].Start();
        }
        return threads;
    }

    private static void Work()
    {
        LowerPriority();
        while (true)
        {
            BlockingCollection<Action>.TakeFromAny(Queues, out Action? work);
            if (work != null) Run(work);
            // Not held while waiting for the next: what it captured (pixels, canvases) may go.
            work = null;
        }
    }

    private static void Run(Action work)
    {
        try { work(); }
        catch (Exception e) { Log.Exception(e, "baking ahead"); }
    }

    /// <summary>
    /// Puts the calling thread below normal priority. On Linux the runtime leaves thread priorities alone, so the
    /// thread's nice value is raised instead (always allowed).
    /// </summary>
    internal static void LowerPriority()
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        if (!OperatingSystem.IsLinux()) return;
        try { _ = SetPriority(0, GetTid(), 10); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetTid();
}
