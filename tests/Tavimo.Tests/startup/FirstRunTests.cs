/*
 * Runs the real executable three times on one temporary data folder and opens its preference store
 * after the first two runs. The first run must seed the default keys, the second must leave a key
 * added by the test, and the third draws MainScene in a window for a screenshot. Each store is
 * closed by its using block before the executable starts again on the same file.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.startup;

/// <summary>The real executable on a fresh data folder: the first run seeds the store, later runs keep it.</summary>
[Collection("game")]
public class FirstRunTests
{
    [SkippableFact]
    public void The_first_run_seeds_the_store_once_and_the_home_shows_the_loaded_player()
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-firstrun").FullName;
        var prefs = Path.Combine(dir, Storage.PrefsFileName);
        try
        {
            var (exit, output) = GameProcess.RunHeadlessIn(dir, "--frames", "150");
            Assert.True(exit == 0, output);
            using (var store = new SqliteKeyValueStore(prefs))
            {
                foreach (var key in new[] { "one", "zhengbaoshuaxinshuju20", "SOUND", "PRAISE", "MUSIC", "TuiSong" })
                    Assert.True(store.TryGet(key, out var v) && v == StoredValue.Of(1), key);
                Assert.True(store.TryGet("DENGLU_COUNT", out var count) && count == StoredValue.Of(-1));
                Assert.True(store.TryGet("PLAYERDATA", out var player) && player.Text!.StartsWith("0,,,500,5,5,0,0,"));
                Assert.True(store.TryGet("MAPDATA", out var map) && map.Text == DataController.Mapdatadefaut);
                Assert.True(store.TryGet("SCENECONFIGURATIONDATA", out var rooms) && rooms.Text == "1,1,1,-1,E,");
                Assert.False(store.Has("GOLDDATA"), "the record is saved only by a feature that changes it");
                // This key is not among the seeded ones checked above, so it tells a kept store
                // from one that was wiped and seeded again, which would hold the same defaults.
                store.Set("KEPT", StoredValue.Of(5));
            }

            (exit, output) = GameProcess.RunHeadlessIn(dir, "--frames", "150");
            Assert.True(exit == 0, output);
            using (var store = new SqliteKeyValueStore(prefs))
                Assert.True(store.TryGet("KEPT", out var kept) && kept == StoredValue.Of(5), "the second run wiped the store");

            var png = Path.Combine(dir, "home.png");
            (exit, output) = GameProcess.RunWindowedIn(dir, "--screenshot", png, "--frames", "30", "--scene", "MainScene");
            Assert.True(exit == 0, output);
            GameProcess.AssertPicture(png, 1280, 720);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
