/*
 * Tests the map's bar panel and the actors that stand on it, by running simulated frames and
 * reading the resulting scene objects. World puts a player, a bar record and stage rewards into
 * static fields and builds the map; Open then loads the sprites and shows the panel, and the small
 * readers turn its objects into short strings to compare. The actor tests at the end skip the map
 * and put a single barman or glass into a bare scene. Much of the state is static, so both classes
 * join the "game" collection, which keeps xUnit from running them in parallel, and Dispose puts
 * the bar's fields back.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.features.bar;

/// <summary>The bar panel on the map: its glasses by the stages done, the stage rewards, the chance reply, the drink and the closing.</summary>
[Collection("game")]
public class BarPanelTests : IDisposable
{
    /// <summary>The atlases, the bar's state and its statics stay with this test.</summary>
    public void Dispose()
    {
        // IntoLevel goes back to -1, meaning no won stage is waiting: a stage number left here
        // would make the next opened panel start with the barman drinking.
        SpritePool.AltasPrefabs = null;
        (JiubaMapObj.JiubaToMap, JiubaMapObj.isup, CameraMovement.Is_bar) = (false, true, false);
        (DataBaseLoad.Hub._barinfo, DataBaseLoad.Hub._Jiubareward, DataBaseLoad.Hub.IntoLevel) = (new ActivityBarInfo(), null, -1);
        DataLoader.MyJiubaMap = new();
        DataLoader.Data = null;
    }

    /// <summary>
    /// Items are written id_count and joined by commas. For 1018 the count is minutes: 90 is shown
    /// as 1.5小时 and 30 as 30分钟.
    /// </summary>
    private const string Rewards1 = "1001_100,1018_90";

    /// <summary>
    /// The done argument is the number of stages finished, so the next one to play is done + 1. The
    /// intoLevel argument names a stage just won whose drink has not been played yet; its default
    /// of -1 means none.
    /// </summary>
    private static MapWorld World(int done, int intoLevel = -1) => new(new Player
    {
        Unlocklevel = 30, energy = 25, energy_limit = 25, soap = 500, energy_recovery = SaveFormat.DateTimeText(MapWorld.Start),
        InfiniteHeartTime = CameraMovement.NoInfiniteHearts,
    }, before: () =>
    {
        MapTemplates.Register();
        DataBaseLoad.Hub._barinfo = new ActivityBarInfo { Level = done, Chance = 1, Open = true };
        // The stages differ on purpose: the fourth has five items for four slots, and the fifth
        // has an id the slots do not know. Changing a string here changes the texts expected by
        // the tests below.
        DataBaseLoad.Hub._Jiubareward = new JiubaReward
        {
            Jieduan01 = Rewards1, Jieduan02 = "1013_60", Jieduan03 = "1001_300,1003_2,1018_30", Jieduan04 = "1001_1,1002_1,1003_1,1004_1,1005_1",
            Jieduan05 = "9999_1",
        };
        DataBaseLoad.Hub.IntoLevel = intoLevel;
        // Scene 2 and the level numbers 1 to 5 are what the level view is later checked against
        // when a glass opens its stage.
        DataLoader.MyJiubaMap = Enumerable.Range(1, 5).Select(k => new Plat { Level = k, Is_Prop = true, TargetInfo = "目标" + k, Scene = 2 }).ToList();
        JiubaMapObj.JiubaToMap = false;
        JiubaMapObj.isup = true;
    });

    /// <summary>
    /// Opens the panel and runs 20 frames, so callers read it after its opening steps. It insists
    /// that ShowActivityBar returns true, since a refused opening would leave Jiuba unusable for
    /// the readers below.
    /// </summary>
    private static JiubaCtrl Open(MapWorld world)
    {
        MapWorld.Atlases(MapSprites.AllSprites().Select(s => (s.Item1, s.Item2)));
        world.Map.SetSprite();
        var bar = JiubaCtrl.jiuba!;
        Assert.True(bar.ShowActivityBar());
        world.Run(20);
        return bar;
    }

    private static GameObject Find(JiubaCtrl bar, string path) => bar.Jiuba!.Transform.Find(path)!.GameObject;

    /// <summary>
    /// Folds six visibility flags into one word. A mix that fits no known state comes back as the
    /// raw tuple, so a failed comparison shows which flags were wrong.
    /// </summary>
    private static string GlassState(JiubaCtrl bar, int k)
    {
        bool Shown(string p) => Find(bar, $"Jiu{k}/{p}").ActiveSelf;
        return (Shown("Full"), Shown("Empty"), Shown("Count/F"), Shown("Count/L"), Shown("Count/D"), Shown("Tips")) switch
        {
            (true, false, true, false, false, false) => "done",
            (false, true, false, false, true, true) => "current",
            (false, true, false, true, false, false) => "locked",
            var other => other.ToString(),
        };
    }

    /// <summary>
    /// The reward slots hang under the camera's shared jiubaprop and not under the panel, so the
    /// bar is only checked to be the current one; for another bar the slot is null and the next
    /// line throws. A hidden slot reads as "-", a shown one as sprite name, text and badge, with
    /// Infinite taking precedence over Timer.
    /// </summary>
    private static string Slot(JiubaCtrl bar, int i)
    {
        var slot = JiubaCtrl.jiuba!.Jiuba == bar.Jiuba ? CameraMovement.mcamera!.jiubaprop!.Transform.Find("group/" + i)!.GameObject : null!;
        if (!slot.ActiveSelf) return "-";
        string badge = slot.Transform.Find("Infinite")!.GameObject.ActiveSelf ? " Infinite" : slot.Transform.Find("Timer")!.GameObject.ActiveSelf ? " Timer" : "";
        return slot.GetComponent<Image>()!.Sprite?.Name + " " + slot.Transform.Find("num")!.GameObject.GetComponent<Text>()!.Content + badge;
    }

    /// <summary>
    /// With two stages done, glasses 1 and 2 are full, glass 3 is current, the barman stands at 3
    /// and the slots show Jieduan03. With five done there is no next stage, so he stays at glass 5
    /// and no rewards are shown.
    /// </summary>
    [Theory]
    // stages done → the glasses, the barman's glass, the all-done mark, the rewards shown on opening
    [InlineData(0, "current locked locked locked locked", 1, false, "shop1_0006_Layer-762 100|shop1_0008_Layer-665 1.5小时 Infinite|-|-")]
    [InlineData(2, "done done current locked locked", 3, false, "shop1_0006_Layer-762 300|36 2|shop1_0008_Layer-665 30分钟 Infinite|-")]
    [InlineData(5, "done done done done done", 5, true, "")]
    public void The_panel_shows_the_stages_done_with_the_barman_at_the_next_glass_and_its_rewards(int done, string glasses, int barmanAt, bool allDone,
        string slots)
    {
        using var world = World(done);
        var bar = Open(world);
        Assert.Equal(glasses, string.Join(" ", Enumerable.Range(1, 5).Select(k => GlassState(bar, k))));
        Assert.Equal(Find(bar, $"jiu{barmanAt}sp").Transform.LocalPosition, Find(bar, "TBR").Transform.LocalPosition);
        Assert.Equal(allDone, Find(bar, "dawanle").ActiveSelf);
        var prop = world.Map.jiubaprop!;
        Assert.Equal(slots.Length > 0, prop.ActiveSelf && world.Map.jiubapauseui!.ActiveSelf);
        if (slots.Length > 0)
        {
            Assert.Equal(slots, string.Join("|", Enumerable.Range(0, 4).Select(i => Slot(bar, i))));
            // The one reward box is moved under the glass it describes, so its parent's name tells
            // which stage is on show.
            Assert.Equal("Jiu" + (done + 1), prop.Transform.Parent!.GameObject.Name);
        }
        // Opening also leaves marks outside the panel: the stored pop-up value becomes 2, the red
        // dot counts as viewed today, and JiubaToMap is set.
        Assert.Equal((2, true, true), (Prefs.GetInt(DataBaseLoad.JIUBATANCHU, 0), ViewedToday.Is(DataBaseLoad.JIUBAHONGDIANTIME), JiubaMapObj.JiubaToMap));
        // A second opening is refused while the panel stands, and the object under canvasmark is
        // still the first one, so no duplicate is built.
        Assert.False(bar.ShowActivityBar());
        Assert.Same(bar.Jiuba, world.Map.canvasmark!.Transform.Find("Jiuba")!.GameObject);
    }

    [Fact]
    public void A_pressed_glass_shows_its_own_stage_a_timed_booster_and_four_of_five_items_and_an_unknown_id_keeps_the_slot()
    {
        using var world = World(0);
        var bar = Open(world);
        // Sends the pointer down and no pointer up, so the glass stays held for the rest of the
        // test. The shrink to PressedScale is checked before any frame runs, so it must happen at
        // once.
        void Press(int k)
        {
            var glass = Find(bar, $"Jiu{k}/Empty").GetComponent<JiubaMapObj>()!;
            glass.OnPointerDown(new PointerEventData());
            Assert.Equal(BarPanelView.PressedScale, glass.Transform.LocalScale.X);
            world.Run(10);
        }
        // Stage 2 is "1013_60": the sixty minutes appear as 1 with the Timer badge, and the three
        // unused slots are hidden.
        Press(2);
        Assert.Equal("1_0004_Layer-761 1 Timer|-|-|-", string.Join("|", Enumerable.Range(0, 4).Select(i => Slot(bar, i))));
        Press(4);
        Assert.Equal(4, Enumerable.Range(0, 4).Count(i => Slot(bar, i) != "-"));
        // Id 9999 has no sprite, so slot 0 keeps the picture of item 1001 that stage 4 put there.
        Press(5);
        Assert.StartsWith("shop1_0006_Layer-762 1", Slot(bar, 0));
        // No pointer up has come, so isup is false, and ClosePropUI leaves the rewards visible
        // under the held finger.
        Assert.False(JiubaMapObj.isup);
        world.Map.ClosePropUI();
        Assert.True(world.Map.jiubaprop!.ActiveSelf);
    }

    /// <summary>
    /// With no stage done the next one is 1, so a reply for glass 3 fills nothing. One chance on
    /// glass 1 shows the countdown and opens the level, two open it without the countdown, and none
    /// shows the countdown but opens nothing. If the pointer has left, the header is still filled
    /// but the panel stays.
    /// </summary>
    [Theory]
    // glass, chances, pointer still on it → header filled, countdown shown, panel closed and the level view opened
    [InlineData(1, 1, true, true, true, true)]
    [InlineData(1, 2, true, true, false, true)]
    [InlineData(1, 0, false, true, true, false)]
    [InlineData(3, 1, true, false, false, false)]
    public void The_chance_reply_fills_the_header_of_the_next_stage_and_opens_its_level_only_while_the_pointer_stays(int k, int chances, bool hover,
        bool header, bool countdown, bool opens)
    {
        using var world = World(0);
        var bar = Open(world);
        var map = world.Map;
        var glass = Find(bar, $"Jiu{k}/Empty").GetComponent<JiubaMapObj>()!;
        glass.OnPointerDown(new PointerEventData());
        glass.OnPointerUp(new PointerEventData());
        if (!hover) glass.OnPointerExit(new PointerEventData());
        world.Run(10);
        Assert.True(JiubaMapObj.isup);
        // Clears the tap guard so that it cannot hold back the reply. OpenMap is then called
        // directly, in place of the answer to the chance request.
        map.UIClickTime = 0;
        glass.OpenMap(chances, MapWorld.Start.AddHours(2));
        Assert.Equal(header, CameraMovement.is_jiuba && map.JiubaHD!.ActiveSelf);
        if (header) Assert.Equal(("1", SaveFormat.Num(chances)), (map.level!.Content, map.chance!.Content));
        world.Run(5);
        Assert.Equal(countdown, map.JiubaHD!.Transform.Find("time")!.GameObject.ActiveSelf);
        world.Run(60);
        // Opening the level and removing the panel go together: after 65 frames either the panel
        // is gone and the level view is up, or the panel is still alive and the view is hidden.
        Assert.Equal(!opens, bar.Jiuba.IsAlive());
        Assert.Equal(opens, map.PopUpUIObj!.ActiveSelf);
        if (opens) Assert.Equal((2, 1), (map.map!.Scene, map.map.Level));
        // The header's own title stands alone: the view's "第 N 关" is not drawn under it.
        if (opens) Assert.False(map.PopUp!.Transform.Find("Title")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Level and IntoLevel are both 2: the stage already counts as done, but its drink is still to
    /// be played. The barman goes through state 0 (drink), 3 (walk) and 1 (idle), starting at glass
    /// 2.
    /// </summary>
    [Fact]
    public void After_a_won_stage_the_barman_drinks_its_glass_walks_to_the_next_and_idles()
    {
        using var world = World(2, intoLevel: 2);
        var bar = Open(world);
        var barman = Find(bar, "TBR").GetComponent<JiebaTBRCtrl>()!;
        Assert.Equal(0, barman.state);
        // During the drink the animated glass jiu2sp stands in for the still Jiu2. Both shown at
        // once would draw the glass twice.
        Assert.True(Find(bar, "jiu2sp").ActiveSelf);
        Assert.False(Find(bar, "Jiu2").ActiveSelf);
        Assert.Equal(1, Find(bar, "jiu2sp").GetComponent<JiubeiCtrl>()!.state);
        // The drink's length in seconds times 60 gives frames, and ten more carry the test just
        // past the change to walking. IntoLevel is back at -1 by then, so the drink is not played
        // again.
        world.Run((int)(barman.GetTime(0) * 60) + 10);
        Assert.Equal((3, -1), (barman.state, DataBaseLoad.Hub.IntoLevel));
        Assert.True(Find(bar, "Jiu2").ActiveSelf);
        world.Run(70);
        Assert.Equal(1, barman.state);
        // The walk is compared on X alone, to one decimal place.
        Assert.Equal(Find(bar, "jiu3sp").Transform.LocalPosition.X, barman.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void The_close_waits_out_the_tap_guard_and_the_panel_goes_with_the_dimmer_while_a_second_close_does_nothing()
    {
        using var world = World(1);
        var bar = Open(world);
        var map = world.Map;
        // A guard above zero makes the close return without effect; the value staying at 0.3 shows
        // that the refused call did not restart it either.
        map.UIClickTime = 0.3f;
        bar.CloseActivityBar();
        Assert.Equal(0.3f, map.UIClickTime);
        map.UIClickTime = 0;
        CameraMovement.Is_bar = true;
        bar.CloseActivityBar();
        // The guard is cleared again so that it cannot be what stops the second close; only the
        // closing already under way can.
        map.UIClickTime = 0;
        bar.CloseActivityBar();
        Assert.False(CameraMovement.Is_bar);
        // The panel outlives the close by more than 30 frames and is gone by 60, together with the
        // dimmer behind it.
        world.Run(30);
        Assert.True(bar.Jiuba.IsAlive());
        world.Run(30);
        Assert.False(bar.Jiuba.IsAlive());
        Assert.False(map.Pause_UI!.ActiveSelf);
    }

    [Fact]
    public void Back_from_a_bar_level_with_no_stage_pending_the_panel_opens_and_a_won_next_stage_raises_the_stages_done_once()
    {
        using var world = World(1);
        MapWorld.Atlases(MapSprites.AllSprites().Select(s => (s.Item1, s.Item2)));
        world.Map.SetSprite();
        var hub = DataBaseLoad.Hub;
        (hub._barinfo.Rewardone, CameraMovement.Is_bar) = (1, true);
        Profile.Protocal.State.actjiuba = new ActivityObj { id = 101, ActivityType = 1, is_begin = true };
        // Dispose does not reset the activity or the list, so the finally block below has to.
        hub.ActivityList = [Profile.Protocal.State.actjiuba];
        try
        {
            new GameObject("DataLoader").AddComponent<DataLoader>().SendJiubaReward();
            Assert.True(JiubaCtrl.jiuba!.Jiuba.IsAlive());
            // Only the stage right after those done counts. With one done, 3 is skipped, the first
            // 2 raises the level to 2, and the repeated 2 is no longer next.
            foreach (var stage in new[] { 3, 2, 2 }) DataLoader.BarStageWon(stage);
            Assert.Equal(2, hub._barinfo.Level);
        }
        finally
        {
            (Profile.Protocal.State.actjiuba, hub.ActivityList) = (null, []);
        }
    }

    [Fact]
    public void The_open_panel_adds_no_allocation_to_a_map_frame()
    {
        using var world = World(2);
        // The warm-up frames take first-time allocations out of both measurements. The same 600
        // frames are then measured without and with the panel, and the first figure is the ceiling
        // for the second.
        world.Run(120);
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        world.Game.Frame(600);
        long baseline = GC.GetAllocatedBytesForCurrentThread() - b0;
        Open(world);
        world.Run(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Game.Frame(600);
        // The map's own frames allocate a little; the open panel adds nothing to them.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, baseline);
    }
}

/// <summary>The barman's and the glasses' actions, measured by their animations' lengths.</summary>
[Collection("game")]
public class BarActorTests
{
    /// <summary>
    /// Hands back the game host as well, because the caller must dispose it. One frame has already
    /// run, so the barman is playing idle1 when the tests get him.
    /// </summary>
    private static (JiebaTBRCtrl, SkeletonAnimation, GameHost) Barman()
    {
        var game = new GameHost(width: 200, height: 200);
        JiebaTBRCtrl? man = null;
        SkeletonAnimation? skeleton = null;
        game.Enter("bar", () =>
        {
            var go = new GameObject("TBR");
            skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = SkeletonFiles.Load("Barman");
            man = go.AddComponent<JiebaTBRCtrl>();
        });
        game.Frame();
        return (man!, skeleton!, game);
    }

    /// <summary>
    /// Drink lasts 1.6 s, so at scale 1 the action time is 1.6 - 0.4 = 1.2, and at scale 2 it is
    /// 0.8 - 0.4 = 0.4. A scale of 0 still gives a finite time, and a state outside 0 to 3 falls
    /// back to idle1 with a time of 0.
    /// </summary>
    [Theory]
    // state, time scale → the animation started, the action time
    [InlineData(0, 1f, "drink", 1.2f)]
    [InlineData(3, 1f, "walk", 0.2f)]
    [InlineData(0, 2f, "drink", 0.4f)]
    [InlineData(2, 0f, "idle2", 1.2f)]
    [InlineData(7, 1f, "idle1", 0f)]
    public void An_action_lasts_its_animation_at_the_time_scale_less_four_tenths(int state, float scale, string playing, float time)
    {
        var (man, skeleton, game) = Barman();
        using var _ = game;
        // A fresh barman may report -1 or 1; both count as the first idle.
        Assert.Equal((1, "idle1"), (man.state == -1 ? 1 : man.state, skeleton.AnimationName));
        skeleton.TimeScale = scale;
        Assert.Equal(time, man.GetActionTime(state, 0.5f), 3);
        Assert.Equal((playing, 0.5f), (skeleton.AnimationName, man.waittime));
        // GetTime gives the length without the 0.4 taken off, so drink at scale 1 is 1.6, and it
        // gives 0 for states that have no action.
        Assert.Equal(state is >= 0 and <= 3 ? time + 0.4f : 0, man.GetTime(state), 3);
    }

    /// <summary>
    /// The second argument of SetNpcState is a hold in seconds before the action's time runs.
    /// Asking again for the current state leaves both the time and the hold as they were, even with
    /// a different hold.
    /// </summary>
    [Fact]
    public void A_hold_keeps_the_time_scale_set_elsewhere_the_same_state_changes_nothing_and_a_spent_action_returns_to_the_first_idle()
    {
        var (man, skeleton, game) = Barman();
        using var _ = game;
        man.SetNpcState(3, 1);
        float time = man.time;
        skeleton.TimeScale = 3;
        man.SetNpcState(3, 0);
        Assert.Equal((time, 1f), (man.time, man.waittime));
        // Thirty frames are 0.5 s, still inside the 1 s hold, so the scale of 3 stays. Seventy are
        // about 1.17 s: the hold is over and the scale is back at 1, but walk's 0.2 s has not run
        // out. A hundred are well past both.
        game.Frame(30, 1f / 60);
        Assert.Equal(3, skeleton.TimeScale);
        game.Frame(40, 1f / 60);
        Assert.Equal((1f, 3, "walk"), (skeleton.TimeScale, man.state, skeleton.AnimationName));
        game.Frame(30, 1f / 60);
        Assert.Equal((1, "idle1"), (man.state, skeleton.AnimationName));

        // An unknown state is stored as given, but with no time and no hold it is spent at once
        // and falls back to 1 within two frames.
        man.SetNpcState(9, 0);
        Assert.Equal(9, man.state);
        game.Frame(2, 1f / 60);
        Assert.Equal(1, man.state);
    }

    [Fact]
    public void A_glass_stays_still_until_its_first_action_and_a_state_past_four_changes_no_animation()
    {
        using var game = new GameHost(width: 200, height: 200);
        JiubeiCtrl? glass = null;
        SkeletonAnimation? skeleton = null;
        game.Enter("bar", () =>
        {
            var go = new GameObject("jiu1sp");
            skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = SkeletonFiles.Load("Glass");
            glass = go.AddComponent<JiubeiCtrl>();
        });
        game.Frame();
        Assert.False(skeleton!.Enabled);
        Assert.Equal(1.1f, glass!.GetActionTime(2), 3);
        Assert.Equal((true, "drink2"), (skeleton.Enabled, skeleton.AnimationName));
        // Switched off by hand to show that a call with state 5 enables the skeleton again, though
        // it returns 0 and keeps the animation drink2.
        skeleton.Enabled = false;
        Assert.Equal(0, glass.GetActionTime(5));
        Assert.Equal((true, "drink2"), (skeleton.Enabled, skeleton.AnimationName));
    }
}
