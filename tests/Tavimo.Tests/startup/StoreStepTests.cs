/*
 * Checks what start-up does to the player's saved store: when it wipes and reseeds, when it only
 * repairs a flag, and when it copies the file aside first. Each start-up test prepares the store
 * through Prefs, calls RunStartup, then reads back the keys and the loaded player. GOLDDATA is the
 * marker, since a player who was kept shows 9 soap and a reseeded one 500. Tests about damage put
 * a SQLite file behind Prefs and alter it outside the store's own interface. The last tests take
 * the seeded strings apart field by field.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup;

[Collection("game")]
public class StoreStepTests
{
    /// <summary>
    /// info is cleared first so that a message found there afterwards comes from this start. The
    /// three frames let the added component run its start step.
    /// </summary>
    private static void RunStartup(SaveWorld w)
    {
        DataController.info = null;
        new GameObject("Data").AddComponent<StartupLoader>();
        w.Game.Frame(3);
    }

    /// <summary>
    /// The complete key set of a freshly seeded store. GOLDDATA is not in it, so a wipe removes the
    /// gold that a test had set.
    /// </summary>
    private static readonly string[] SeedKeys =
    [
        "DENGLU_COUNT", "zhengbaoshuaxinshuju20", "SCENEGUIDE1", "SCENEGUIDE2", "SCENEGUIDE3", "SCENEGUIDE4",
        "PROPGUIDE1", "PROPGUIDE2", "PROPGUIDE3", "PROPGUIDE4", "PROPGUIDE5", "PROPGUIDE6",
        "MAPDATA", "PLAYERDATA", "CHARACTERDATA", "one", "FURNITUREDATA", "SCENECONFIGURATIONDATA",
        "SOUND", "PRAISE", "MUSIC", "TuiSong", "MissionDate", "Is_MissionTake", "mapfalltime",
    ];

    /// <summary>
    /// Both flags must be 1 for the store to be kept. One missing flag is enough for a wipe, and so
    /// is a stored 0 in "one".
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, null, true)]
    [InlineData(0, 1, true)]
    public void A_store_without_the_first_run_keys_is_wiped_and_reseeded_before_the_record_loads(int? one, int? refresh, bool reseeded)
    {
        using var w = new SaveWorld();
        if (one is { } o) Prefs.SetInt("one", o);
        if (refresh is { } r) Prefs.SetInt("zhengbaoshuaxinshuju20", r);
        Prefs.SetInt("GOLDDATA", 9);
        var before = w.Store.Keys.ToList();

        RunStartup(w);

                Assert.NotNull(DataBaseLoad.Hub._baninfo);
        if (!reseeded)
        {
            // A kept store retains its keys in their old order and gains just these two at the
            // end. The reseeded store is checked against SeedKeys alone, so there they must be
            // absent.
            Assert.Equal([.. before, "qqhongdiantime", "weixinhongdiantime"], w.Store.Keys);
            Assert.Equal(9, DataBaseLoad.Hub.player!.soap);
            return;
        }
        Assert.Equal(SeedKeys.Order(StringComparer.Ordinal), w.Store.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(500, DataBaseLoad.Hub.player!.soap);
        var ints = new Dictionary<string, int> { ["DENGLU_COUNT"] = -1, ["zhengbaoshuaxinshuju20"] = 1, ["one"] = 1, ["SOUND"] = 1, ["PRAISE"] = 1,
            ["MUSIC"] = 1, ["TuiSong"] = 1, ["Is_MissionTake"] = 0, ["mapfalltime"] = 0 };
        foreach (var key in SeedKeys.Where(k => k.StartsWith("SCENEGUIDE") || k.StartsWith("PROPGUIDE"))) ints[key] = 0;
        // Compares the stored value itself, not what a typed Prefs getter would make of it, and
        // names the key on failure.
        foreach (var (key, value) in ints) Assert.True(w.Stored(key) == StoredValue.Of(value), key);
        Assert.Equal("1,1,1,-1,E,", Prefs.GetString("SCENECONFIGURATIONDATA"));
        Assert.Equal("", Prefs.GetString("FURNITUREDATA"));
        // The seeded mission date is one day before the test clock's now, written as a short date
        // of the current culture, so the expectation must be formatted the same way.
        Assert.Equal(w.Clock.Now.AddDays(-1).ToString("d", CultureInfo.CurrentCulture), Prefs.GetString("MissionDate"));
    }

    /// <summary>A seeded disk store in a fresh folder holding a player's own gold, behind <see cref="Prefs"/>.</summary>
    private sealed class PlayedDiskStore : IDisposable
    {
        public readonly string Folder = Directory.CreateTempSubdirectory("tavimo-reseed").FullName;
        public readonly SqliteKeyValueStore Store;

        public PlayedDiskStore()
        {
            // Prefs has to point at the disk store before seeding, because the seed and the gold
            // are both written through Prefs.
            Prefs.Store = Store = new SqliteKeyValueStore(Path.Combine(Folder, Storage.PrefsFileName));
            DataBaseLoad.ReseedStore();
            Prefs.SetInt("GOLDDATA", 9);
        }

        public void Dispose()
        {
            // The database is closed before its folder goes, since some platforms refuse to delete
            // a file that is still open.
            Store.Dispose();
            Directory.Delete(Folder, recursive: true);
        }
    }

    /// <summary>
    /// A flag that is present but unreadable differs from one that is missing: it is written back
    /// as 1, the player keeps the 9 gold, and no wipe or copy takes place.
    /// </summary>
    [Theory]
    [InlineData("zhengbaoshuaxinshuju20", "text")]
    [InlineData("one", "text")]
    [InlineData("one", "unknown kind")]
    public void A_damaged_first_run_flag_is_rewritten_and_wipes_nothing(string key, string damage)
    {
        using var w = new SaveWorld();
        using var disk = new PlayedDiskStore();
        if (damage == "text") Prefs.SetString(key, "1");
        else
        {
            // A second connection changes the row behind the store's back, giving it a kind that
            // the store does not know. With pooling off, disposing the connection really closes
            // the file.
            using var raw = new SqliteConnection($"Data Source={disk.Store.Path};Pooling=False");
            raw.Open();
            using var cmd = raw.CreateCommand();
            cmd.CommandText = $"UPDATE kv SET kind = 9 WHERE key = '{key}';";
            cmd.ExecuteNonQuery();
        }
        using var log = new LogCapture();

        RunStartup(w);

        Assert.Equal(9, DataBaseLoad.Hub.player!.soap);
        Assert.True(disk.Store.TryGet(key, out var flag) && flag == StoredValue.Of(1), key);
        Assert.Contains(log.Errors, l => l.Contains($"'{key}'") && l.Contains("rewritten"));
        Assert.Empty(Directory.GetFiles(disk.Folder, "*before-reseed*"));
    }

    [Fact]
    public void A_wipe_of_a_store_with_a_player_record_copies_the_file_aside_first()
    {
        using var w = new SaveWorld();
        using var disk = new PlayedDiskStore();
        // One missing flag is enough to trigger the wipe, while the rest of the store still holds
        // a played record worth copying.
        Prefs.DeleteKey("zhengbaoshuaxinshuju20");
        using var log = new LogCapture();

        RunStartup(w);

        Assert.Equal(500, DataBaseLoad.Hub.player!.soap);
        var copy = Assert.Single(Directory.GetFiles(disk.Folder, Storage.PrefsFileName + ".before-reseed-*"));
        Assert.Single(log.Lines, l => l.Contains(Path.GetFileName(copy)));
        // Opening the copy as a store of its own shows that it is usable, and the 9 in it shows
        // that it was taken before the wipe.
        using var kept = new SqliteKeyValueStore(copy);
        Assert.True(kept.TryGet("GOLDDATA", out var gold) && gold == StoredValue.Of(9));
    }

    /// <summary>Overwrites the first page of a table beside the store's own, so the file fails its check while every stored row still reads.</summary>
    private static void DamageBesideTheRows(string path)
    {
        long page, size;
        using (var raw = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            raw.Open();
            using var cmd = raw.CreateCommand();
            // Leaving write-ahead logging puts the pages in the main file, where the raw write
            // below can hit them. The recursive query counts from 1 to 50, giving 50 rows of 400
            // random bytes, about 20,000 bytes in all.
            cmd.CommandText = "PRAGMA journal_mode=DELETE; CREATE TABLE junk (x); " +
                "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 50) INSERT INTO junk SELECT randomblob(400) FROM n;";
            cmd.ExecuteNonQuery();
            cmd.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = 'junk';";
            page = (long)cmd.ExecuteScalar()!;
            cmd.CommandText = "PRAGMA page_size;";
            size = (long)cmd.ExecuteScalar()!;
        }
        using var file = File.OpenWrite(path);
        // SQLite numbers pages from 1, so page 5 with a page size of 4096 starts at byte 16384.
        // Exactly one page is overwritten, and it belongs to junk, so the store's own rows stay
        // intact.
        file.Position = (page - 1) * size;
        file.Write(Enumerable.Repeat((byte)0xA5, (int)size).ToArray());
    }

    [Fact]
    public void A_salvaged_store_that_lost_its_first_run_flags_keeps_its_player()
    {
        using var w = new SaveWorld();
        var folder = Directory.CreateTempSubdirectory("tavimo-salvaged").FullName;
        var path = Path.Combine(folder, Storage.PrefsFileName);
        // The block closes the store before the file is damaged. Both flags are deleted, which in
        // an undamaged store would lead to a wipe.
        using (var played = new SqliteKeyValueStore(path))
        {
            Prefs.Store = played;
            DataBaseLoad.ReseedStore();
            Prefs.SetInt("GOLDDATA", 9);
            Prefs.DeleteKey("one");
            Prefs.DeleteKey("zhengbaoshuaxinshuju20");
        }
        DamageBesideTheRows(path);
        using var log = new LogCapture();
        // Opening the file is what detects the damage and logs it, so the log capture has to be
        // running already.
        using var salvaged = new SqliteKeyValueStore(path);
        Prefs.Store = salvaged;
        Assert.Contains(log.Errors, l => l.Contains("is damaged") && l.Contains("started a fresh one"));

        RunStartup(w);

        Assert.Equal(9, DataBaseLoad.Hub.player!.soap);
        foreach (var flag in new[] { "one", "zhengbaoshuaxinshuju20" })
            Assert.True(salvaged.TryGet(flag, out var v) && v == StoredValue.Of(1), flag);
        Assert.Single(log.Lines, l => l.Contains("recovered from damage"));
        Assert.Empty(Directory.GetFiles(folder, "*before-reseed*"));
        // Disposed by hand because the using declaration would close it only at the end of the
        // method, after the folder has to be gone.
        salvaged.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Every_start_runs_the_developer_fetch_which_fails_quietly_without_an_address()
    {
        using var w = new SaveWorld();
        RunStartup(w);
        // The message must name the missing setting. RunStartup cleared info beforehand, so the
        // text cannot be left over from an earlier test.
        Assert.Contains(Settings.DevServer, DataController.info);
    }

    [Fact]
    public void The_seed_strings_have_their_fields()
    {
        using var w = new SaveWorld();
        DataBaseLoad.ReseedStore();

        var player = Prefs.GetString("PLAYERDATA");
        Assert.Equal("0,,," + DataController.Playerdatadefaut, player);
        Assert.StartsWith("0,,,500,5,5,0,0,", player);
        Assert.EndsWith(",0,0,0,0,0,0,0,", player);
        var summary = DataController.Playerdatadefaut.Split(',');
        // The string ends with a comma, so 16 fields split into 17 parts with an empty last one.
        // The map and character strings below follow the same pattern.
        Assert.Equal(17, summary.Length);
        Assert.Equal("", summary[^1]);
        Assert.True(DateTime.TryParseExact(summary[8], "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _), summary[8]);

        var map = Prefs.GetString("MAPDATA").Split(',');
        // 270 groups of 4 fields make 1080, plus the empty part after the last comma.
        Assert.Equal(1081, map.Length);
        Assert.Equal("", map[^1]);
        var groups = map[..^1].Chunk(4).Select(g => string.Join(",", g)).ToList();
        Assert.Equal(270, groups.Count);
        Assert.Equal("False,0,1,1", groups[0]);
        // Only the first group starts with False. Groups 1 to 29 have 1 as their third field, and
        // the 240 from index 30 on have 0.
        Assert.All(groups.Skip(1).Take(29), g => Assert.Equal("True,0,1,1", g));
        Assert.All(groups.Skip(30), g => Assert.Equal("True,0,0,1", g));

        var characters = Prefs.GetString("CHARACTERDATA").Split(',');
        // 12 records of 10 fields make 120, plus the empty last part. The first field is 0 in the
        // first five records and 1 in the other seven, and the remaining nine fields are alike in
        // all of them.
        Assert.Equal(121, characters.Length);
        Assert.Equal("", characters[^1]);
        var records = characters[..^1].Chunk(10).ToList();
        Assert.Equal(Enumerable.Repeat("0", 5).Concat(Enumerable.Repeat("1", 7)), records.Select(r => r[0]));
        Assert.All(records, r => Assert.Equal("0,0,0,null,0,0,0,0,0", string.Join(",", r[1..])));
    }

    [Fact]
    public void The_seeded_player_string_never_carries_the_password()
    {
        using var w = new SaveWorld();
        DataController.UserName = "acct";
        DataController.Passwork = "hunter2";
        try
        {
            DataBaseLoad.ReseedStore();
            Assert.Equal("0,acct,," + DataController.Playerdatadefaut, Prefs.GetString("PLAYERDATA"));
            // Looks through the text of every stored key, not just PLAYERDATA, so the password
            // cannot slip in under another name.
            Assert.DoesNotContain(w.Store.Keys, k => w.Stored(k).Text?.Contains("hunter2") == true);
        }
        finally
        {
            // Both names are static and would otherwise end up in the player string of the next
            // test that seeds a store.
            DataController.UserName = "";
            DataController.Passwork = "";
        }
    }
}
