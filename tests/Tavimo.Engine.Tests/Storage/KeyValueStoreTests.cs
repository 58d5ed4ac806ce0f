/*
 * Tests the SQLite key-value store against real files: exact round trips, nested batches, erasing
 * of removed values, recovery from damage and a writer killed midway. Each test works in its own
 * TempFolder, and reopening the file or using a second connection shows what reached it rather
 * than what one store remembers. FilesContain looks at raw bytes for the erasure test, and
 * LogCapture collects the matching messages where damage must be reported.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tavimo.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    /// <summary>
    /// Pairs that a careless store would merge: 3 as int, float and text; Gold beside gold; and an
    /// accented e in its composed and combining forms. The others try an empty key, an embedded
    /// NUL, quotes and SQL text, which must come back unchanged.
    /// </summary>
    private static readonly (string key, StoredValue value)[] Table =
    [
        ("gold", StoredValue.Of(500)),
        ("neg", StoredValue.Of(int.MinValue)),
        ("speed", StoredValue.Of(0.1f)),
        ("nan", StoredValue.Of(float.NaN)),
        ("three-int", StoredValue.Of(3)),
        ("three-float", StoredValue.Of(3f)),
        ("three-text", StoredValue.Of("3")),
        ("", StoredValue.Of("empty key")),
        ("玩家名字", StoredValue.Of("小明\n第二行")),
        ("emoji 🎮", StoredValue.Of("")),
        ("e\u0301", StoredValue.Of(1)),
        ("\u00e9", StoredValue.Of(2)),
        ("x'); DROP TABLE kv; --", StoredValue.Of("still a key")),
        ("Gold", StoredValue.Of(7)),
        ("nul\0inside", StoredValue.Of("a\0b")),
    ];

    [Fact]
    public void Values_survive_reopen_with_their_kinds()
    {
        using var dir = new TempFolder();
        using (var store = new SqliteKeyValueStore(dir.File("prefs.db")))
        {
            foreach (var (k, v) in Table) store.Set(k, v);
            // A second Set on the same key replaces the value, so the check below expects 501
            // where the table has 500.
            store.Set("gold", StoredValue.Of(501));
        }
        using var reopened = new SqliteKeyValueStore(dir.File("prefs.db"));
        foreach (var (k, v) in Table)
        {
            Assert.True(reopened.TryGet(k, out var got), k);
            var expected = k == "gold" ? StoredValue.Of(501) : v;
            Assert.Equal(expected.Kind, got.Kind);
            Assert.Equal(expected.Text, got.Text);
            if (expected.Kind == StoredKind.Int) Assert.Equal(expected.Int, got.Int);
            // Assert.Equal treats NaN as equal to NaN, so that entry needs no case of its own.
            if (expected.Kind == StoredKind.Float) Assert.Equal(expected.Float, got.Float);
        }
        // Both gold and Gold are stored, so a lookup that ignored case would find a match here.
        Assert.False(reopened.Has("GOLD"));
        reopened.Delete("gold");
        Assert.False(reopened.TryGet("gold", out _));
        reopened.DeleteAll();
        Assert.False(reopened.Has("玩家名字"));
    }

    [Fact]
    public void Batch_commits_once_when_the_outermost_scope_ends()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        using var store = new SqliteKeyValueStore(path);
        // A second connection sees only what is committed, while the writing store sees its own
        // pending changes as well.
        using var observer = new SqliteKeyValueStore(path);
        store.Set("before", StoredValue.Of(1));

        var outer = store.Batch();
        store.Set("a", StoredValue.Of(1));
        var inner = store.Batch();
        store.Set("b", StoredValue.Of(2));
        store.Delete("before");
        inner.Dispose();
        // Disposing a scope again must not count as the end of the outer one; if it did, the
        // observer would already see the writes.
        inner.Dispose();
        Assert.True(store.Has("b"));
        Assert.False(observer.Has("a"));
        Assert.False(observer.Has("b"));
        Assert.True(observer.Has("before"));

        outer.Dispose();
        Assert.True(observer.Has("a"));
        Assert.True(observer.Has("b"));
        Assert.False(observer.Has("before"));
    }

    public enum Removal { Delete, DeleteAll, OverwriteAndSave }

    [Theory]
    [InlineData(Removal.Delete)]
    [InlineData(Removal.DeleteAll)]
    [InlineData(Removal.OverwriteAndSave)]
    public void Removed_values_leave_no_bytes_in_the_files(Removal how)
    {
        using var dir = new TempFolder();
        const string secret = "hunter2-口令-9f3a";
        using var store = new SqliteKeyValueStore(dir.File("prefs.db"));
        for (int i = 0; i < 50; i++) store.Set($"filler{i}", StoredValue.Of(new string('x', 40) + i));
        store.Set("PLAYERPASSWORDDATA", StoredValue.Of(secret));
        // Shows that the search can find the value while it is stored; otherwise the last
        // assertion could pass without proving anything.
        Assert.True(FilesContain(dir.Path, secret));

        switch (how)
        {
            case Removal.Delete: store.Delete("PLAYERPASSWORDDATA"); break;
            case Removal.DeleteAll: store.DeleteAll(); break;
            case Removal.OverwriteAndSave:
                store.Set("PLAYERPASSWORDDATA", StoredValue.Of("-"));
                // For an overwrite the old bytes are checked only after Save, whereas both
                // deletions must clear them without it.
                store.Save();
                break;
        }
        Assert.False(FilesContain(dir.Path, secret));
    }

    /// <summary>
    /// Reads every file in the folder, so a write-ahead log beside the database is searched too.
    /// The store is still open, hence the wide sharing flags.
    /// </summary>
    private static bool FilesContain(string folder, string text)
    {
        var needle = Encoding.UTF8.GetBytes(text);
        foreach (var file in Directory.GetFiles(folder))
        {
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var bytes = new byte[fs.Length];
            fs.ReadExactly(bytes);
            if (bytes.AsSpan().IndexOf(needle) >= 0) return true;
        }
        return false;
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_starts()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        var garbage = Encoding.ASCII.GetBytes(new string('#', 4096));
        File.WriteAllBytes(path, garbage);

        using var log = new LogCapture(t => t.Contains("prefs.db") && t.Contains("damaged"));
        using var store = SqliteKeyValueStore.TryOpen(path);
        Assert.NotNull(store);
        store.Set("k", StoredValue.Of(1));
        Assert.True(store.Has("k"));

        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.db.damaged-*"));
        // The damaged file must survive byte for byte under its new name, so nothing in it is lost
        // by starting afresh.
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Equal(LogType.Error, Assert.Single(log.Lines).type);
    }

    [Theory]
    [InlineData("last", 1900)]
    [InlineData("middle", 1800)]
    public void A_damaged_page_loses_only_its_own_rows(string page, int atLeast)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        string Value(int i) => $"值-{i}-" + new string('v', 30);
        // One batch puts all 2000 rows in a single transaction. It ends before the store closes,
        // and only then is the file read.
        using (var store = new SqliteKeyValueStore(path))
        using (store.Batch())
            for (int i = 0; i < 2000; i++) store.Set($"key{i:D4}", StoredValue.Of(Value(i)));
        var bytes = File.ReadAllBytes(path);
        // Pages are counted from 0 at 4096 bytes each: with 30 pages, "last" is page 29 and
        // "middle" is page 20.
        int pages = bytes.Length / 4096, damaged = page == "last" ? pages - 1 : pages * 2 / 3;
        // The first 8 bytes, the length of a SQLite leaf page's header, stay intact, so the page
        // still looks like one while its contents are ruined.
        bytes.AsSpan(damaged * 4096 + 8, 4096 - 8).Fill(0xA5);
        File.WriteAllBytes(path, bytes);

        using var log = new LogCapture(t => t.Contains("damaged"));
        using var reopened = new SqliteKeyValueStore(path);
        int kept = 0;
        for (int i = 0; i < 2000; i++)
            if (reopened.TryGet($"key{i:D4}", out var v))
            {
                Assert.Equal(Value(i), v.Text);
                kept++;
            }
        // The upper bound of 1999 makes sure the damage really cost a row; the lower one limits
        // the loss to about what a page can hold.
        Assert.InRange(kept, atLeast, 1999);
        var line = Assert.Single(log.Lines).text;
        Assert.Contains($"{kept} of its 2000 values ({2000 - kept} lost)", line);
        // The database's side files may be moved along with it, so they are left out of the count.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void An_unreadable_value_reads_as_missing_and_spares_the_rest()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            store.Set("good", StoredValue.Of(5));
            store.Set("bad", StoredValue.Of(6));
        }
        // Changes the row behind the store's back. Without pooling the connection really closes
        // here and keeps no hold on the file.
        using (var raw = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            raw.Open();
            using var cmd = raw.CreateCommand();
            cmd.CommandText = "UPDATE kv SET kind = 9 WHERE key = 'bad';";
            cmd.ExecuteNonQuery();
        }
        using var log = new LogCapture(t => t.Contains("'bad'"));
        using var reopened = new SqliteKeyValueStore(path);
        Assert.False(reopened.TryGet("bad", out _));
        Assert.True(reopened.TryGet("good", out var good));
        Assert.Equal(5, good.Int);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_killed_writer_leaves_every_committed_value_intact()
    {
        using var dir = new TempFolder();
        int last = StoreProbeRun.KillAfter(typeof(KeyValueStoreTests).Assembly, dir.Path, 150);
        Assert.True(last >= 150, $"only {last} steps before the deadline");

        using var store = new SqliteKeyValueStore(dir.File(Tavimo.Engine.Storage.PrefsFileName));
        // The writer may have got past the last step reported before it died, so a few more are
        // examined. With last = 152, batches 0 to 152 must be complete, while 153 to 155 may be
        // complete or absent but not partial.
        for (int n = 0; n <= last + 3; n++)
        {
            int present = Enumerable.Range(0, 10).Count(j => store.TryGet($"b{n}/{j}", out var v) && v.Int == n);
            if (n <= last)
            {
                Assert.Equal(10, present);
                Assert.True(store.TryGet($"s{n}", out var s));
                Assert.Equal($"值{n}", s.Text);
            }
            else Assert.True(present is 0 or 10, $"batch {n} half written: {present} of 10");
        }
    }
}
