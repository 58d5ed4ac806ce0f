/*
 * Drives the twelve collectable characters from their saved text to the play scene. The store
 * tests swap in a memory store and go through QuenbyInfoUtils both ways. The shadow tests build a
 * MapWorld and then either step the CaiDanCtrl routine by hand or catch the shadow, which opens
 * character 12, and follow its notice, gift panel and dizzy turn. The last tests call the play
 * scene's actor directly. Since the store, the character list and the controllers are statics,
 * each test sets its own before it reads them.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Tests.map;

namespace Tavimo.Tests.home.collectables;

/// <summary>The collectable characters: their store, the peeking shadow, the catch, the gift and the dizzy turn, and the play scene's actor.</summary>
[Collection("game")]
public class CollectableTests
{
    [Fact]
    public void The_default_store_loads_characters_1_to_5_open_and_6_to_12_locked_and_saves_back_byte_for_byte()
    {
        Prefs.Store = new MemoryKeyValueStore();
        var utils = new QuenbyInfoUtils();
        var list = utils.QuenbyLoad();
        Assert.Equal(Enumerable.Range(1, 12), list.Select(q => q.index));
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i >= 5), list.Select(q => q.Locked));
        Assert.All(list, q => Assert.Equal((false, "null", 0, 0), (q.is_Gift, q.Mission_info, q.Mission_max, q.Prop1)));
        // Twelve records of ten fields, each field ended by a comma, split into 120 values plus
        // one empty string after the last comma.
        Assert.Equal(121, utils.dataSplit.Length);
        Assert.Equal("", utils.dataSplit[^1]);
        utils.QuenbySave(list);
        Assert.Equal(DataController.Characterdatadefaut, Prefs.GetString(QuenbyInfoUtils.CHARACTER_DATA));
    }

    /// <summary>
    /// The first value is a single record that would leave character 1 locked, so an open character
    /// 1 shows that the default was loaded instead. The marker "x" stands for the full default with
    /// "abc" as third field of its open records.
    /// </summary>
    [Theory]
    [InlineData("1,0,0,0,null,0,0,0,0,0,")]
    [InlineData("x")]
    public void A_store_value_that_is_short_or_holds_a_bad_number_loads_the_default_logged(string stored)
    {
        Prefs.Store = new MemoryKeyValueStore();
        string value = stored == "x" ? DataController.Characterdatadefaut.Replace("0,0,0,0,null,0,0,0,0,0,", "0,0,abc,0,null,0,0,0,0,0,") : stored;
        Prefs.SetString(QuenbyInfoUtils.CHARACTER_DATA, value);
        using var log = new LogCapture();
        var list = new QuenbyInfoUtils().QuenbyLoad();
        Assert.Equal(12, list.Count);
        Assert.False(list[0].Locked);
        Assert.Contains(log.Errors, e => e.Contains("CHARACTERDATA"));
    }

    [Fact]
    public void A_comma_in_a_mission_text_is_saved_full_width_so_the_later_fields_stay_in_place()
    {
        Prefs.Store = new MemoryKeyValueStore();
        var utils = new QuenbyInfoUtils();
        var list = utils.QuenbyLoad();
        (list[0].Mission_info, list[0].Prop1, list[1].Mission_max) = ("收集红色,蓝色宝石", 4, 9);
        utils.QuenbySave(list);
        var back = utils.QuenbyLoad();
        // An ASCII comma would split the text in two and push Prop1 and the whole of the next
        // record one field along.
        Assert.Equal(("收集红色，蓝色宝石", 4, 9), (back[0].Mission_info, back[0].Prop1, back[1].Mission_max));
    }

    [Fact]
    public void The_shadow_peeks_in_over_five_frames_stays_its_time_and_slides_out()
    {
        using var world = new MapWorld();
        var routine = CaiDanCtrl.caidan!;
        var shadow = routine.shadow!;
        routine.Enabled = true;
        routine.time_c = 30;
        // 29.9 of the 30 seconds leaves 0.1, so the draw does not count yet. The next 0.2 passes
        // zero, where a draw of 60 fails and the wait starts again at 30.
        routine.Step(29.9f, draw: 10, stay: 4);
        Assert.False(routine.is_shadowShow);
        routine.Step(0.2f, draw: 60, stay: 4);
        Assert.Equal((false, 30f), (routine.is_shadowShow, routine.time_c));
        routine.time_c = 0;
        routine.Step(0.1f, draw: 10, stay: 4);
        Assert.True(routine.is_shadowShow);
        var xs = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            routine.Step(1f / 60, 0, 0);
            xs.Add(shadow.Transform.LocalPosition.X);
        }
        // Five moves of 20 cover the 100 units from -322 to -222. The first step still reads the
        // start position, and the seventh shows that the shadow holds still.
        Assert.Equal([-322, -302, -282, -262, -242, -222, -222], xs);
        Assert.True(shadow.ActiveSelf);
        // 240 steps of 1/60 use up the stay of 4 seconds, and the ten more leave room for the
        // slide out.
        for (int i = 0; i < 60 * 4 + 10; i++) routine.Step(1f / 60, 0, 0);
        Assert.False(routine.is_shadowShow);
        Assert.Equal((false, -322f), (shadow.ActiveSelf, shadow.Transform.LocalPosition.X));
    }

    [Fact]
    public void Catching_the_shadow_opens_character_12_with_a_gift_whose_panel_leads_to_the_dizzy_end_and_locks_it_again()
    {
        using var world = new MapWorld();
        var map = world.Map;
        DataLoader.MyQuenbyData = new QuenbyInfoUtils().QuenbyLoad();
        var shadow = CaiDanCtrl.caidan!.shadow!;
        shadow.GetComponent<QuenbyCaiDan>()!.Catch();
        var hidden = DataLoader.MyQuenbyData[11];
        Assert.Equal((false, true, true), (hidden.Locked, hidden.is_Gift, map.is_CaiDan));
        // An untouched record is 23 characters long, so character 12 starts at 11 * 23 = 253. This
        // holds only while the eleven records before it keep one-digit fields and "null".
        Assert.StartsWith("0,1,", Prefs.GetString(QuenbyInfoUtils.CHARACTER_DATA)[(11 * 23)..]);
        var notice = map.QuenbyUnlock!.GetComponent<QuenbyUnlockUICtrl>()!;
        Assert.True(map.QuenbyUnlock.ActiveSelf && notice.Enabled);
        notice.Step(1.9f, pressed: true);
        Assert.True(map.QuenbyUnlock.ActiveSelf);
        // A press counts only once the notice has been up long enough: it is ignored at 1.9
        // seconds and closes the notice at 2.1.
        notice.Step(0.2f, pressed: true);
        Assert.False(map.QuenbyUnlock.ActiveSelf);

        var figure = QuenbyListCtrl.quenby!.QuenbyList[11]!;
        var ctrl = figure.GetComponent<ShadowCtrl>()!;
        ctrl.Tap();
        Assert.True(map.Gife!.ActiveSelf && map.BackUI!.ActiveSelf);
        map.Gife.Transform.Find("Button")!.GameObject.GetComponent<Tavimo.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal((false, true), (hidden.is_Gift, ctrl.is_Dizzy));
        Assert.True(figure.Transform.GetChild(2).GameObject.ActiveSelf);
        world.Run(90);
        Assert.Equal((true, false), (hidden.Locked, ctrl.is_Dizzy));
        // The routine has to run again after the dizzy turn, or the shadow could not be caught a
        // second time.
        Assert.True(CaiDanCtrl.caidan.Enabled);
        Assert.False(figure.Transform.GetChild(2).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_gift_held_up_over_the_caught_character_opens_the_gift_panel()
    {
        using var world = new MapWorld(before: () =>
        {
            // The list is filled before the world is built, so the figure comes up already holding
            // its gift.
            DataLoader.MyQuenbyData = new QuenbyInfoUtils().QuenbyLoad();
            (DataLoader.MyQuenbyData[11].Locked, DataLoader.MyQuenbyData[11].is_Gift) = (false, true);
        });
        world.Run(2);
        var sign = QuenbyListCtrl.quenby!.QuenbyList[11]!.Transform.GetChild(0).GameObject;
        Assert.True(sign.ActiveInHierarchy);
        var at = Taps.ScreenCentre(sign);
        world.Game.Platform.PointerDown(at);
        world.Run(1);
        world.Game.Platform.PointerUp();
        world.Run(1);
        Assert.True(world.Map.Gife!.ActiveSelf);
        Assert.False(sign.ActiveSelf);
    }

    /// <summary>
    /// State 2 is refused at x 382 and state 3 at -215. The same draws at x 0 are allowed, and a
    /// refused walk gives -1.
    /// </summary>
    [Theory]
    [InlineData(40, 0f, 10)]
    [InlineData(55, 0f, 11)]
    [InlineData(65, 0f, 12)]
    [InlineData(75, 0f, 2)]
    [InlineData(75, 382f, -1)]
    [InlineData(90, 0f, 3)]
    [InlineData(90, -215f, -1)]
    public void The_play_scenes_actor_never_walks_on_past_its_edges(int draw, float x, int state) => Assert.Equal(state, Quenby.Choose(draw, x));

    [Fact]
    public void The_play_scenes_actor_walks_1_5_a_frame_and_freezes_once_the_level_is_won()
    {
        using var game = new GameHost(seed: 4);
        var go = new GameObject("Quenby", ui: true);
        var actor = go.AddComponent<Quenby>();
        (actor.state, actor.time) = (0, 5);
        actor.Step(0.1f, won: false);
        Assert.Equal(1.5f, go.Transform.LocalPosition.X, 3);
        // The first step took 0.1 from the 5 seconds. The won step must take nothing, so 4.9
        // remains.
        actor.Step(0.1f, won: true);
        Assert.Equal(4.9f, actor.time, 3);
    }
}
