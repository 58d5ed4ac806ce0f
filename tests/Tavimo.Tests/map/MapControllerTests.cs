/*
 * Checks what the map controller does when it is created, in its first run and when its methods
 * are called directly. Tests that need to prepare state build a MapWorld with the map off, set
 * fields or Prefs and then call SwitchOn, which brings on the first run; others pass their setup
 * through the before callback and let the constructor switch the map on. Outcomes are read from
 * the map's fields, the log, the music controller or the requests a local GameServer received.
 * Static state such as the music controller outlives a world, so it is set back where a test
 * changes it.
 */
using System.Numerics;
using System.Reflection;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.net;

namespace Tavimo.Tests.map;

/// <summary>The map controller's creation, first run, tables, daily-task realignment, network check and test-over notice.</summary>
[Collection("game")]
public class MapControllerTests
{
    [Fact]
    public void The_controller_is_published_and_off_once_created_and_runs_its_first_run_on_the_first_frame_it_is_on()
    {
        using var world = new MapWorld(switchOn: false);
        Assert.Same(world.Map, CameraMovement.mcamera);
        Assert.False(world.Map.Enabled);
        Assert.NotNull(world.Map.FurnitureList);
        // Five frames pass with the map off, which shows that the first run depends on the map
        // being on and not on time passing.
        world.Run(5);
        Assert.False(world.Map.FirstRunDone);
        world.SwitchOn();
        Assert.True(world.Map.FirstRunDone);
        Assert.Equal(new Vector3(0, 0, -10), world.Map.Transform.LocalPosition);
    }

    [Fact]
    public void Each_pet_tour_of_the_activity_list_is_asked_for_by_the_first_run_and_again_by_the_red_dot_check()
    {
        using var server = new GameServer();
        var tours = Enumerable.Range(1, 3).Select(i => new ActivityObj { id = 60 + i, ActivityType = 6 }).ToList();
        using var world = new MapWorld(before: () =>
        {
            // The type 1 entry sits between the tours, so a request for it would show up in the
            // count. The list and the server address are set in the callback because this world
            // switches its map on while it is built.
            DataBaseLoad.Hub.ActivityList = [tours[0], new ActivityObj { id = 9, ActivityType = 1 }, tours[1], tours[2]];
            Protocal.State.URL = server.Root + "/game/";
            Protocal.State.SetValueURL();
        });
        server.RunUntilQuiet(world.Game.Host);
        // Three tours asked for in two passes make six requests. The tour kept in acttourdog is
        // the last of the list.
        Assert.Equal(6, server.At("/game/activitytravel").Count);
        Assert.Same(tours[2], Protocal.State.acttourdog);
    }

    [Theory]
    // music state, stored "MUSIC" (null: none) → the state after, muted after
    [InlineData(MusicController.State.ToMapScene, 1, MusicController.State.Normal, false)]
    [InlineData(MusicController.State.ToMapScene, null, MusicController.State.Normal, true)]
    [InlineData(MusicController.State.ToPlayScene, 1, MusicController.State.ToPlayScene, true)]
    public void The_menu_track_starts_only_after_a_level_and_unmutes_only_with_music_on(int state, int? stored, int after, bool muted)
    {
        AudioPlayers.Register();
        using var world = new MapWorld(switchOn: false);
        var music = MusicController.Music!;
        // Muted first, so sound at the end can only come from the first run.
        music.MusicOFF();
        music.MusicState = state;
        if (stored is { } s) Prefs.SetInt("MUSIC", s);
        world.SwitchOn();
        Assert.Equal((after, muted), (music.MusicState, music.audiosource!.Mute));
        // The controller is reached through a static field, so its state is put back for the next
        // test.
        music.MusicState = MusicController.State.Normal;
    }

    /// <summary>
    /// Owning 2 of 5 pieces with no open mission runs the check. Owning none, owning all 5, or
    /// having one mission open each stops it.
    /// </summary>
    [Theory]
    // furniture owned, furniture in the table, open missions → the new-mission check runs
    [InlineData(2, 5, 0, true)]
    [InlineData(0, 5, 0, false)]
    [InlineData(5, 5, 0, false)]
    [InlineData(2, 5, 1, false)]
    public void The_new_mission_check_runs_only_with_some_but_not_all_furniture_and_no_open_mission(int owned, int table, int missions, bool checks)
    {
        using var log = new LogCapture();
        var player = new Player { Unlocklevel = 8, energy = 25, energy_limit = 25, FurnitureGet = Enumerable.Range(1, owned).ToList(), Mission = Enumerable.Range(1, missions).ToList() };
        using var world = new MapWorld(player, before: () => DataBaseLoad.Hub.MyFurnitureData = Enumerable.Range(1, table).Select(i => new Furniture { Id = i }).ToList());
        // The check is seen only through its log line, which has to match this text in full.
        Assert.Equal(checks, log.Lines.Contains("检查新任务~"));
    }

    /// <summary>
    /// Level 5 is the last one at which the task is cleared; at 6 it stays, and the player may then
    /// not zoom.
    /// </summary>
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(6, true, false)]
    public void Up_to_level_five_the_first_run_clears_a_story_task_so_the_house_is_the_players(int unlocked, bool taskAfter, bool zooms)
    {
        using var world = new MapWorld(new Player { Unlocklevel = unlocked, energy = 25, energy_limit = 25 }, switchOn: false);
        world.Map.Is_Task = true;
        world.SwitchOn();
        Assert.Equal((taskAfter, zooms), (world.Map.Is_Task, GestureScrollRect.PlayerMayZoom()));
    }

    /// <summary>
    /// Several of these limits decide cases in the login chain tests: choujianglevel 13 is why the
    /// wheel needs level 14, and returnlevel 6 is why a returning player's popup needs level 7.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "activitylevel", 5 }, { "returnlevel", 6 }, { "guanggaoalevel", 6 }, { "guanggaoblevel", 6 }, { "hongBaolevel", 7 },
        { "LiChengBeilevel", 8 }, { "jialonglevel", 10 }, { "ggreplaylevel", 10 }, { "murrolevel", 12 }, { "tanguanggaolevel", 12 },
        { "choujianglevel", 13 }, { "jiubalevel", 20 }, { "sociallevel", 20 }, { "wenjuanlevel", 29 }, { "paopaolevel", 30 },
        { "laxinlevel", 30 }, { "pintulevel", 40 }, { "qqlevel", 0 }, { "signlevel", 9 }, { "GGLiJiRoomId", -1 }, { "part", -1 },
        { "clothesStoreGuideID", 10 }, { "clothesStoreGuidenanID", 7 }, { "scrollState", gestureScrollRectState.GSRS_Big },
        { "ContentPos", new Vector2(-1, -1) }, { "Which_UI", 2 }, { "buyproptype", -1 }, { "curMissionId", -1 }, { "EffectLevel", -1 },
        { "daoJuCount", 1 }, { "paopaotanchu", 1 }, { "authcodetime", 60f }, { "isLiBaoIconHide", true }, { "HouzhiDuihuaEnd", true },
        { "zi", new Color(81, 29, 135, 255) }, { "toumingzi", new Color(81, 29, 135, 1) }, { "geted", new Color(146, 174, 188, 255) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void The_tables_hold_their_values(string field, object value)
    {
        using var world = new MapWorld(switchOn: false);
        const BindingFlags Any = BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance;
        // Looks for a field first, then a property. A name that is neither gives null, so a
        // renamed member fails the comparison instead of being skipped.
        var member = (MemberInfo?)typeof(CameraMovement).GetField(field, Any) ?? typeof(CameraMovement).GetProperty(field, Any)!;
        object? actual = member switch
        {
            FieldInfo f => f.GetValue(f.IsStatic ? null : world.Map),
            PropertyInfo p => p.GetValue(world.Map),
            _ => null,
        };
        Assert.Equal(value, actual);
    }

    /// <summary>
    /// A claimed task gets its full target and an unclaimed one goes to 0. In the first row only
    /// PassLevel is claimed, so 9, 9, 9, 9 becomes 3, 0, 0, 0; in the second the other three become
    /// 2, 4 and 5.
    /// </summary>
    [Theory]
    // passed-levels claimed, hearts-spent claimed, boosters claimed, hearts-given claimed → PassLevel, CostHeart, UseProp, GiveHeart
    [InlineData(1, 0, 0, 0, 3, 0, 0, 0)]
    [InlineData(0, 1, 1, 1, 0, 2, 4, 5)]
    public void A_claimed_daily_task_shows_complete_and_an_unclaimed_one_starts_again(int pass, int cost, int use, int give, int passed, int spent, int used, int given)
    {
        using var world = new MapWorld(switchOn: false);
        // Every counter starts at 9, which is neither 0 nor a target, so one left untouched would
        // be noticed.
        var tasks = world.Player.DailyTasks = new DailyTasksObj
        {
            PassLevel = 9, CostHeart = 9, UseProp = 9, GiveHeart = 9, PassLevel_get = pass, CostHeart_get = cost, UseProp_get = use, GiveHeart_get = give,
        };
        world.Map.DailyTaskChange();
        Assert.Equal((1, passed, spent, used, given), (tasks.is_login, tasks.PassLevel, tasks.CostHeart, tasks.UseProp, tasks.GiveHeart));
        // The realignment changes the tasks in memory and leaves no saved copy in Prefs.
        Assert.False(Prefs.HasKey(DataBaseLoad.DAILY_TASKS_DATA));
    }

    [Fact]
    public void A_short_daily_task_table_leaves_the_missing_counters_with_an_error()
    {
        using var log = new LogCapture();
        using var world = new MapWorld(switchOn: false);
        // ToList builds a new, shorter list, so the full table object itself is not altered.
        DataLoader.MyDailyTasks = DataLoader.MyDailyTasks.Take(2).ToList();
        var tasks = world.Player.DailyTasks = new DailyTasksObj { PassLevel_get = 1, CostHeart = 7, CostHeart_get = 1 };
        world.Map.DailyTaskChange();
        // PassLevel still finds its row and becomes 3. The row for CostHeart is gone, so it keeps
        // 7 although it is claimed, and the log names the table and its row count.
        Assert.Equal((3, 7), (tasks.PassLevel, tasks.CostHeart));
        Assert.Contains(log.Errors, e => e.Contains("\"Dailytasks\" has 2 rows"));
    }

    [Fact]
    public void The_network_check_passes_online_before_any_login_and_the_transport_shows_the_test_over_notice()
    {
        using var world = new MapWorld();
        // An empty client id confirms that no login has taken place, so the check must pass
        // without one.
        Assert.Equal("", DataBaseLoad.Hub.iClientId);
        Assert.True(CameraMovement.CheckNetwork());
        world.Map.finishtestopen();
        Assert.True(world.Map.finishtest!.ActiveSelf);
        world.Map.finishtestclose();
        Assert.False(world.Map.finishtest.ActiveSelf);
    }
}
