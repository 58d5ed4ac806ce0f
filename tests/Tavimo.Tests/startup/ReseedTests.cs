/*
 * Checks two rewrites of the local store: ReSetLocalDate, which reseeds it and carries progress
 * over, and GetMission, which clears the daily tasks when the day changes. Most tests write Prefs
 * inside a SaveWorld, call a loader and read the keys back. The kill test works on a temporary
 * folder instead and opens the database left behind there. The day tests take today from the
 * SaveWorld clock, which stands at 2024-01-01 when they begin.
 */
using Tavimo.Engine;
using Tavimo.Engine.Tests.Storage;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup;

[Collection("game")]
public class ReseedTests
{
    [Fact]
    public void The_progress_keeping_reseed_carries_currencies_and_level_and_restarts_stars()
    {
        using var w = new SaveWorld();
        Prefs.SetInt("GOLDDATA", 1234);
        Prefs.SetInt("UNLOCKLEVELDATA", 37);
        Prefs.SetInt("ALLSTARDATA", 90);
        Prefs.SetInt("ENERGYDATA", 3);
        Prefs.SetString("CLOTHES_DATA", "0,1,9");
        Prefs.SetInt("MUSIC", 0);
        var loader = new DataBaseLoad { NowVersionStr = "1.2.3" };

        loader.ReSetLocalDate();

        // The stars are worked out afresh from the level, at 300 for each level plus 200: 37 * 300
        // + 200 = 11300. The old total of 90 plays no part.
        Assert.Equal((1234, 37, 11300), (Prefs.GetInt("GOLDDATA"), Prefs.GetInt("UNLOCKLEVELDATA"), Prefs.GetInt("SURPLUSSTARDATA")));
        Assert.False(Prefs.HasKey("ALLSTARDATA"));
        Assert.False(Prefs.HasKey("ENERGYDATA"));
        Assert.Equal((1, 1, 1), (Prefs.GetInt("one"), Prefs.GetInt("MUSIC"), Prefs.GetInt("zhengbaoshuaxinshuju20")));
        // "0,1,9" is not the default list, so finding it again shows that the clothes were kept
        // and not reseeded.
        Assert.Equal("0,1,9", Prefs.GetString("CLOTHES_DATA"));
        Assert.Equal("1.2.3", Prefs.GetString("Version"));
    }

    [Fact]
    public void The_progress_keeping_reseed_of_an_empty_store_writes_the_defaults()
    {
        using var w = new SaveWorld();
        new DataBaseLoad().ReSetLocalDate();
        // An empty store counts as level 1, which gives 300 + 200 = 500 stars.
        Assert.Equal((1, 0, 500), (Prefs.GetInt("UNLOCKLEVELDATA"), Prefs.GetInt("GOLDDATA"), Prefs.GetInt("SURPLUSSTARDATA")));
        Assert.Equal("0,1,2,3,4,5,66", Prefs.GetString("CLOTHES_DATA"));
        Assert.DoesNotContain(w.Store.Keys, k => k.StartsWith("GUIDEMAP"));
    }

    [Fact]
    public void A_process_killed_during_the_reseed_keeps_the_old_store_or_the_new_one()
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-reseed-kill");
        try
        {
            int last = StoreProbeRun.KillAfter(typeof(ReseedTests).Assembly, dir.FullName, 40, "reseed");
            Assert.True(last >= 40, $"only {last} reseeds before the deadline");

            using var store = new SqliteKeyValueStore(Path.Combine(dir.FullName, Storage.PrefsFileName));
            Assert.True(store.TryGet("GOLDDATA", out var gold), "the kill lost the gold");
            // The kill can fall after the next round's gold was stored but before that round was
            // counted. With last at 40, both 40 and 41 are therefore sound.
            Assert.InRange((int)gold.Int, last, last + 1);
            // Gold and level carry the same number in each round, so a difference would mean that
            // only half of a write survived.
            Assert.True(store.TryGet("UNLOCKLEVELDATA", out var level) && level.Int == gold.Int);
            Assert.True(store.TryGet("SURPLUSSTARDATA", out var stars));
            // The stars may be one round behind. At level 41 either 41 * 300 + 200 = 12500 or the
            // earlier 12200 is accepted, but nothing in between.
            Assert.True(stars.Int == gold.Int * 300 + 200 || stars.Int == (gold.Int - 1) * 300 + 200, $"stars {stars.Int} for level {gold.Int}");
            Assert.True(store.TryGet("one", out var one) && one.Int == 1);
        }
        finally { dir.Delete(recursive: true); }
    }

    /// <summary>
    /// Gives the tasks counts and claimed flags that a reset must visibly change. The CHARACTERDATA
    /// marker is written after Load, so the player is never read from that text.
    /// </summary>
    private static DataBaseLoad LoaderWithTasks(SaveWorld w)
    {
        var loader = new DataBaseLoad();
        DataBaseLoad.Hub.player = loader.p.Load();
        var t = DataBaseLoad.Hub.player.DailyTasks;
        (t.is_login, t.PassLevel, t.CostHeart, t.GiveHeart, t.UseProp) = (0, 3, 4, 5, 6);
        (t.is_login_get, t.PassLevel_get, t.CostHeart_get, t.GiveHeart_get, t.UseProp_get) = (1, 1, 1, 1, 1);
        Prefs.SetString("CHARACTERDATA", "kept characters");
        return loader;
    }

    [Fact]
    public void The_daily_task_reset_runs_once_a_new_day_and_leaves_the_characters_alone()
    {
        using var w = new SaveWorld();
        var loader = LoaderWithTasks(w);
        Prefs.SetString("LoginDate", "2023-12-31");

        loader.GetMission();

        // Five pairs of a count and a claimed flag, joined by "_". The login count restarts at 1,
        // the other counts at 0, and all claimed flags are cleared.
        Assert.Equal("1,0_0,0_0,0_0,0_0,0", Prefs.GetString("DAILYTASKSDATA"));
        Assert.Equal("2024-01-01", Prefs.GetString("LoginDate"));
        Assert.Equal("kept characters", Prefs.GetString("CHARACTERDATA"));

        DataBaseLoad.Hub.player.DailyTasks.PassLevel = 2;
        // Ten hours later it is still the same date, so the count of 2 set above must survive.
        // What matters is the change of date, not the time passed.
        w.Clock.Now = w.Clock.Now.AddHours(10);
        loader.GetMission();
        Assert.Equal(2, DataBaseLoad.Hub.player.DailyTasks.PassLevel);

        w.Clock.Now = w.Clock.Now.AddDays(1);
        loader.GetMission();
        Assert.Equal(0, DataBaseLoad.Hub.player.DailyTasks.PassLevel);
        Assert.Equal("2024-01-02", Prefs.GetString("LoginDate"));
    }

    /// <summary>
    /// A null row leaves the key unset. In both rows today's date is written, so the next call has
    /// a day to compare with, but only the unreadable text is logged as an error.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("not a date", true)]
    public void Without_a_readable_last_day_the_daily_task_reset_writes_today_and_resets_nothing(string? stored, bool logged)
    {
        using var w = new SaveWorld();
        var loader = LoaderWithTasks(w);
        if (stored != null) Prefs.SetString("LoginDate", stored);
        using var log = new LogCapture();

        loader.GetMission();

        Assert.Equal(3, DataBaseLoad.Hub.player.DailyTasks.PassLevel);
        Assert.False(Prefs.HasKey("DAILYTASKSDATA"));
        Assert.Equal("2024-01-01", Prefs.GetString("LoginDate"));
        Assert.Equal(logged, log.Errors.Any(l => l.Contains("'LoginDate'")));
    }
}
