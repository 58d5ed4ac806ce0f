/*
 * Checks who gets what while a slot's factory is still running: a read from inside the factory
 * returns at once with a different store, and a read from another thread blocks until the factory
 * is done. Two events fix the order: one tells that the factory has started, the other lets it
 * finish.
 */
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Storage;

public class StoreSlotTests
{
    [Fact]
    public async Task A_read_from_another_thread_while_the_store_opens_waits_for_it_and_a_nested_read_gets_the_stand_in()
    {
        var opening = new ManualResetEventSlim();
        var release = new ManualResetEventSlim();
        var disk = new MemoryKeyValueStore();
        // Declared ahead of its assignment because the factory lambda captures it.
        StoreSlot<IKeyValueStore>? slot = null;
        IKeyValueStore? nested = null;
        slot = new StoreSlot<IKeyValueStore>(() => new MemoryKeyValueStore())
        {
            Factory = () =>
            {
                nested = slot!.Value; // a log hook reading the store while it opens
                opening.Set();
                release.Wait(TimeSpan.FromSeconds(10));
                return disk;
            },
        };

        var opener = Task.Run(() => slot.Value);
        Assert.True(opening.Wait(TimeSpan.FromSeconds(10)));
        var reader = Task.Run(() => slot.Value);
        // Gives the reader time to reach the slot; without the pause, an incomplete task could
        // just mean it had not started.
        await Task.Delay(100);
        Assert.False(reader.IsCompleted); // held until the opening ends, not handed a stand-in
        release.Set();

        Assert.Same(disk, await opener);
        Assert.Same(disk, await reader);
        Assert.NotNull(nested);
        Assert.NotSame(disk, nested);
    }
}
