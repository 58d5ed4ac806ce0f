/*
 * Tests values baked ahead on worker threads and the shared worker queue behind such work. A bake
 * can be started early or left until its Value is first read, and it is made again once the value
 * has been destroyed. The queue tests check that split work covers its pieces once, reports
 * failures, and lets urgent reads pass waiting bakes.
 */
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Core;

public class BackgroundBakeTests
{
    private sealed class Made : Asset;

    [Fact]
    public void A_bake_started_ahead_is_made_once_off_the_calling_thread_and_again_once_destroyed()
    {
        // The maker begins as the calling thread, so the later NotEqual passes only if the factory
        // ran on another one.
        int makes = 0, caller = Environment.CurrentManagedThreadId, maker = caller;
        var bake = new BackgroundBake<Made>(() =>
        {
            Interlocked.Increment(ref makes);
            maker = Environment.CurrentManagedThreadId;
            // Keeps the first bake busy long enough for the second Start to meet it unfinished;
            // that call must not begin another.
            Thread.Sleep(50);
            return new Made();
        });
        bake.Start();
        bake.Start();
        Assert.True(SpinWait.SpinUntil(() => !bake.Pending, 5000), "the worker never finished");
        var first = bake.Value;
        Assert.Same(first, bake.Value);
        Assert.Equal(1, makes);
        Assert.NotEqual(caller, maker);
        // A destroyed value is not handed out again: the next read makes a fresh one, which raises
        // the count to 2.
        EngineObject.DestroyImmediate(first);
        var second = bake.Value;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Equal(2, makes);
    }

    [Fact]
    public void A_bake_never_started_is_made_on_first_use_and_what_it_throws_reaches_the_caller()
    {
        var made = new BackgroundBake<Made>(() => new Made());
        Assert.False(made.Pending);
        Assert.NotNull(made.Value);
        var failing = new BackgroundBake<Made>(() => throw new InvalidOperationException("no recipe"));
        // The failure happens in a started bake, yet it surfaces where Value is read, with its own
        // exception type and not wrapped.
        failing.Start();
        Assert.Equal("no recipe", Assert.Throws<InvalidOperationException>(() => failing.Value).Message);
    }

    [Fact]
    public void Parallel_pieces_each_run_once_and_a_failure_comes_back()
    {
        var runs = new int[200];
        // One counter per index: a skipped piece would leave 0 and a repeated one 2.
        BakeWorkers.For(runs.Length, i => Interlocked.Increment(ref runs[i]));
        Assert.All(runs, n => Assert.Equal(1, n));
        var e = Assert.Throws<AggregateException>(() => BakeWorkers.For(8, i => { if (i == 5) throw new InvalidOperationException("piece"); }));
        Assert.Equal("piece", e.InnerException!.Message);
    }

    [Fact]
    public void A_read_queued_soon_runs_before_the_bakes_not_begun()
    {
        using var gate = new SemaphoreSlim(0);
        int started = 0;
        // One blocking job per worker fills them all, so whatever is queued next has to wait and
        // its order can be seen.
        for (int i = 0; i < BakeWorkers.Count; i++)
            BakeWorkers.Enqueue(() =>
            {
                Interlocked.Increment(ref started);
                gate.Wait();
            });
        try
        {
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref started) == BakeWorkers.Count, 10000), "the workers never all began");
            var order = new System.Collections.Concurrent.ConcurrentQueue<string>();
            using var both = new CountdownEvent(2);
            BakeWorkers.Enqueue(() => { order.Enqueue("bake"); both.Signal(); });
            BakeWorkers.EnqueueSoon(() => { order.Enqueue("read"); both.Signal(); });
            // With a single worker free, the two jobs run one after the other, so the recorded
            // order is the queue's order and not a race.
            gate.Release(); // one worker free: it takes what goes first
            Assert.True(both.Wait(10000), "the queued work never ran");
            Assert.Equal(["read", "bake"], order);
        }
        finally { gate.Release(BakeWorkers.Count); }
    }
}
