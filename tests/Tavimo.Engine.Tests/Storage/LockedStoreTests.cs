/*
 * Checks that a key-value store on a SQLite file keeps taking writes while another connection has
 * the file locked, and saves them once the lock is gone. A helper thread takes the lock and
 * signals an event; the test then writes through 300 frames against a stopwatch, joins the thread
 * and runs frames until nothing is waiting. A second store on the same path reads back what
 * reached the file.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Tavimo.Engine.Tests.Storage;

/// <summary>Another program holding the store's file locked.</summary>
[Collection("engine")]
public class LockedStoreTests
{
    /// <summary>Holds an exclusive write lock on <paramref name="path"/> from another connection for <paramref name="hold"/>.</summary>
    private static Thread HoldLock(string path, TimeSpan hold, ManualResetEventSlim held)
    {
        var thread = new Thread(() =>
        {
            // With pooling off, disposing the connection closes its file handle instead of keeping
            // it for reuse, so this thread leaves nothing open in the temp folder.
            using var other = new SqliteConnection($"Data Source={path};Pooling=False");
            other.Open();
            using var begin = other.CreateCommand();
            begin.CommandText = "BEGIN EXCLUSIVE;";
            begin.ExecuteNonQuery();
            // Set only after BEGIN EXCLUSIVE has succeeded, so whoever waits on the event knows
            // the lock is held.
            held.Set();
            Thread.Sleep(hold);
            using var end = other.CreateCommand();
            end.CommandText = "ROLLBACK;";
            end.ExecuteNonQuery();
        });
        thread.Start();
        return thread;
    }

    [Fact]
    public void Writes_to_a_locked_file_wait_in_memory_without_stalling_frames_and_land_once_it_is_free()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        using var log = new LogCapture(t => t.Contains("'prefs.db'"));
        using var engine = new HeadlessEngine();
        using var store = new SqliteKeyValueStore(path);
        store.Set("before", StoredValue.Of(1));
        using var held = new ManualResetEventSlim();
        var locker = HoldLock(path, TimeSpan.FromSeconds(3), held);
        Assert.True(held.Wait(TimeSpan.FromSeconds(10)));

        var clock = Stopwatch.StartNew();
        for (int i = 0; i < 300; i++)
        {
            store.Set($"k{i}", StoredValue.Of(i));
            using (store.Batch())
            {
                store.Set("gold", StoredValue.Of(i));
                store.Delete("before");
            }
            engine.Frame();
        }
        clock.Stop();

        // The limit is half of the 3 s hold: a loop that blocked on the lock would overrun it, and
        // a loop that meets it ends with the lock still held, which the IsWaiting check below
        // needs.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1.5), $"300 frames took {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.True(store.IsWaiting);
        Assert.True(store.TryGet("k299", out var last) && last.Int == 299);
        Assert.False(store.Has("before"));

        locker.Join();
        Frames.Until(engine, () => !store.IsWaiting);
        using var reader = new SqliteKeyValueStore(path);
        Assert.All(Enumerable.Range(0, 300), i => Assert.True(reader.TryGet($"k{i}", out var v) && v.Int == i, $"k{i}"));
        Assert.True(reader.TryGet("gold", out var gold) && gold.Int == 299);
        Assert.False(reader.Has("before"));
        // One warning and then one plain log line for the whole episode, not one per refused
        // write.
        Assert.Equal([LogType.Warning, LogType.Log], log.Lines.Select(l => l.type));
    }
}
