using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>The home's start: the once-a-day reset, the room it shows, the first visit and the building under the cover.</summary>
[Collection("game")]
public class HomeStartTests
{
    [Theory]
    // last "LoginTime" (none: missing), today → daily reset, weekly reset
    [InlineData(null, "2024-01-01", false, false)]
    [InlineData("2024-01-01", "2024-01-01", false, false)]
    [InlineData("2023-12-31", "2024-01-01", true, true)] // Sunday to Monday
    [InlineData("2024-01-01", "2024-01-02", true, false)] // Monday to Tuesday: no Monday after the last start
    [InlineData("2023-12-26", "2024-01-02", true, true)] // a week's pause: a Monday came between, though today is Tuesday
    [InlineData("1/1/2024", "2024-01-02", false, false)] // unreadable: counts as missing
    [InlineData("9999-12-31", "2024-01-02", false, false)] // past the game's dates (the next day would overflow): missing
    public void The_daily_reset_runs_on_the_first_start_of_a_day_and_the_weekly_one_when_a_Monday_came_since(
        string? last, string today, bool daily, bool weekly)
    {
        using var w = new SaveWorld();
        if (last != null) Prefs.SetString(DataLoader.LoginTimeKey, last);
        Prefs.SetInt("isplay", 1);
        Prefs.SetInt("JiFenTanChu", 0);
        Prefs.SetInt("TongGuanNum", 3);
        Prefs.SetInt("daily_point_day", 5);
        Prefs.SetInt("daily_point_week", 5);
        using var log = new LogCapture();
        new DataLoader().DailyReset(DataLoader.LastStartDay(), DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(daily ? (0, 1, 0) : (1, 0, 3), (Prefs.GetInt("isplay"), Prefs.GetInt("JiFenTanChu"), Prefs.GetInt("TongGuanNum")));
        Assert.Equal((daily ? 0 : 5, weekly ? 0 : 5), (Prefs.GetInt("daily_point_day"), Prefs.GetInt("daily_point_week")));
        Assert.Equal(last is "1/1/2024" or "9999-12-31" ? 1 : 0, log.Errors.Count(l => l.Contains("LoginTime")));
    }

    [Fact]
    public void Stored_dates_past_the_games_span_read_as_missing_once_each_and_the_start_writes_sound_ones_back()
    {
        // What a run at the clock "9999-12-31 12:00:00" leaves behind: the next day of any of them overflows.
        using var log = new LogCapture();
        using var rig = new HomeRig(seed: p =>
        {
            p.energy = 3;
            p.energy_recovery = "9999-12-31 12:00:00";
            p.InfiniteHeartTime = new DateTime(9999, 12, 31, 12, 0, 0);
            p.MyTimeLimitedProps = [new() { PropType = 12, EndTime = new DateTime(9999, 12, 31, 12, 0, 0) }];
            Prefs.SetString(DataLoader.LoginTimeKey, "9999-12-31");
        });
        rig.Wait(1);

        Assert.DoesNotContain(log.Lines, l => l.Contains("Exception"));
        foreach (var key in (string[])["ENERGYRECOVERYTIMEDATA", "IFINITEHEARTTIMEDATA", "TIMELIMITEDPROPSDATA", "LoginTime"])
            Assert.Single(log.Errors, l => l.Contains(key));
        Assert.Equal("2024-01-01", Prefs.GetString(DataLoader.LoginTimeKey));
        Assert.Equal(("2024-01-01 12:00:00", "1900-01-01 00:00:00", ""),
            (Prefs.GetString("ENERGYRECOVERYTIMEDATA"), Prefs.GetString("IFINITEHEARTTIMEDATA"), Prefs.GetString("TIMELIMITEDPROPSDATA")));
    }

    [Fact]
    public void Every_start_writes_the_day_as_yyyy_MM_dd_and_a_new_players_first_visit_shows_the_first_eighteen_under_its_guide()
    {
        using var rig = new HomeRig(firstVisit: true);
        Assert.Equal("2024-01-01", Prefs.GetString(DataLoader.LoginTimeKey));
        var home = rig.Home;
        Assert.True(home.is_firstguide && home.GuidePlane!.ActiveSelf);
        Assert.Equal(18, home.FurnitureList.Count);
        Assert.All(home.FurnitureList, f => Assert.Equal(1, f.GetComponent<FurnitureCtrl>()!.Furniture.SkinId));
        // Built in their first skin: the pictures of their own, not the looks before building.
        Assert.Equal("Sofa_1_a", home.FurnitureList[1].Transform.GetChild(0).GameObject.GetComponent<Engine.UI.Image>()!.Sprite!.Name);
        Assert.Equal(("Guide_1", "Guide_2"), (Sprite(home.GuidePlane, "1"), Sprite(home.GuidePlane, "2")));
        Assert.Empty(rig.Player.FurnitureGet);
        Assert.Equal("", Prefs.GetString("TASKDONEDATA", ""));
        Assert.False(home.hideUIImage[0].ActiveSelf);
        Assert.Null(MainGuideCtrl._guide is { Enabled: true } ? MainGuideCtrl._guide : null);

        rig.EndFirstVisit();
        Assert.False(home.GuidePlane.ActiveSelf || home.is_firstguide);
        Assert.Equal(2, Prefs.GetInt("ClothesSex"));
        Assert.Equal(1, Prefs.GetInt("xuanjue"));
        Assert.True(home.hideUIImage[0].ActiveSelf);
        // The empty room: the two first tasks open, the others locked and showing nothing until the all-markers view.
        var states = home.FurnitureTriggerList.Select(HomeState.MarkerState).ToList();
        Assert.Equal(["open", "open"], states.Take(2));
        Assert.All(states.Skip(2), s => Assert.Equal("none", s));
    }

    [Fact]
    public void Entered_before_start_up_the_home_builds_its_objects_frames_before_its_hub_loads_and_starts()
    {
        using var w = new SaveWorld();
        GameScenes.Register(w.Game.Host.Scenes);
        w.Game.Host.Scenes.LoadNow("MainScene");
        int frame = 0, built = -1, hub = -1;
        Assert.True(Frames.StepUntil(w.Game.Host, () => hub >= 0, eachFrame: () =>
        {
            frame++;
            if (built < 0 && MainSceneCtrl._mainScene.IsAlive()) built = frame;
            if (hub < 0 && DataLoader.Data.IsAlive()) hub = frame;
        }));
        // Together they made a frame of over 100 ms in the window.
        Assert.InRange(built, 1, hub - 1);
        Frames.Until(w.Game.Host, () => MainSceneCtrl._mainScene is { Enabled: true } && GameObject.Find("Canvas/Loading") == null);
    }

    private static string? Sprite(GameObject? root, string path) => root!.Transform.Find(path)!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite?.Name;

    [Theory]
    // stored "ROOMID" (-1 none), first open task → room shown, event room
    [InlineData(-1, 0, 1, false)]
    [InlineData(-1, 29, 3, false)]
    [InlineData(-1, 43, 5, true)]
    [InlineData(2, 29, 2, false)]
    [InlineData(9, 29, 3, false)] // a stored room the room table lacks is passed over
    [InlineData(-1, 99, 1, false)] // a task id the furniture table lacks
    public void The_start_shows_the_stored_room_else_the_room_of_the_first_task_else_room_1(int stored, int task, int room, bool eventRoom)
    {
        using var rig = new HomeRig(seed: p =>
        {
            p.Unlocklevel = 3;
            p.Mission = task == 0 ? [] : [task];
            if (stored != -1) Prefs.SetInt(MainSceneCtrl.RoomKey, stored);
        });
        Assert.Equal((room, eventRoom, room), (MainSceneCtrl.RoomID, MainSceneCtrl.inActRoom, Prefs.GetInt(MainSceneCtrl.RoomKey)));
        Assert.All(rig.Home.FurnitureList, f => Assert.Equal(room, FurnitureRows.Row(f.GetComponent<FurnitureCtrl>()!.Furniture.id)!.roomid));
        Assert.True(MainGuideCtrl._guide!.Enabled);
    }

    [Fact]
    public void A_room_whose_art_is_loaded_builds_in_the_same_frame_and_one_whose_bundle_fails_builds_with_the_art_there_is()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var hub = DataLoader.Data!;
        var routine = hub.AddRoomTuji(MainSceneCtrl.RoomID, false);
        Assert.False(routine.MoveNext());
        Assert.Equal(1, MainSceneCtrl.RoomID);

        // A bundle that will not load: logged, and the home is built and uncovered all the same.
        using var log = new LogCapture();
        hub.loadingUI!.SetActive(true);
        var before = rig.Home.FurnitureList[0];
        hub.StartRoutine(hub.AddRoomTuji(9, false));
        Frames.Until(rig.Host, () => log.Errors.Any(l => l.Contains("Tuji/room9")));
        rig.Wait(1f);
        Assert.Contains(log.Errors, l => l.Contains("Tuji/room9") && l.Contains("built with the art registered"));
        Assert.Equal(1, SpritePool.roomindex);
        Assert.False(hub.loadingUI.ActiveSelf);
        Assert.False(before.IsAlive());
        Assert.Equal(18, rig.Home.FurnitureList.Count);
    }
}
