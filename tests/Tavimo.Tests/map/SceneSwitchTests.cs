/*
 * Checks how ButtonActionController hands a level to the play scene and leads back from it. The
 * nested Switch supplies a host whose scenes only note their names, so a test sees which scene was
 * asked for without running it. A test calls an entry form, steps a frame because scene loads are
 * deferred, and then reads the statics through which the level travels: GameController,
 * PLayerInfo, Load_MtoP and DataBaseLoad.Hub. As those outlive a test, they are reset before and
 * after each Switch.
 */
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.net;

namespace Tavimo.Tests.map;

/// <summary>The scene switch: the hand-over of a level to the play scene, its guide flags, boosters and level kinds, the ways back, its one instance.</summary>
[Collection("game")]
public class SceneSwitchTests
{
    /// <summary>A host whose scenes only record that they loaded; the switch lives in the first.</summary>
    private sealed class Switch : IDisposable
    {
        public readonly GameHost Game = new();
        public readonly List<string> Loaded = new();
        public readonly ButtonActionController Live;

        /// <summary>
        /// The order matters: stored keys and statics are cleared first, then the player and the
        /// scenes are put in place, and the controller is created last, when what it may read is
        /// ready.
        /// </summary>
        public Switch(int unlocked = 1)
        {
            Prefs.Store = new MemoryKeyValueStore();
            MapWorld.ResetStatics();
            DataLoader.player = new Player { Unlocklevel = unlocked, energy = 25, energy_limit = 25 };
            foreach (var scene in (string[])["Load", "PlayScene", "MapScene", "MainScene", "HomeScene"])
                Game.Host.Scenes.Register(scene, () => Loaded.Add(scene));
            Live = ButtonActionController.Create();
        }

        /// <summary>
        /// The host goes first, while the statics its objects may use still stand; the player and
        /// statics are cleared after it.
        /// </summary>
        public void Dispose()
        {
            Game.Dispose();
            DataLoader.player = null;
            MapWorld.ResetStatics();
        }
    }

    private static Plat Level(int n) => new() { Level = n, Name = n.ToString(), Scene = 1 };

    /// <summary>
    /// Level 2 through the short form stores SCENEGUIDE2 and leaves the arrows; level 3 through the
    /// long form stores SCENEGUIDE7 and empties the arrow list; level 4 stores nothing.
    /// </summary>
    [Theory]
    // unlocked level, form (8 or 10 arguments) → the key stored, cleared marks
    [InlineData(2, 8, "SCENEGUIDE2", false)]
    [InlineData(3, 10, "SCENEGUIDE7", true)]
    [InlineData(4, 10, null, false)]
    public void The_first_entries_at_levels_two_and_three_mark_their_guide_steps_once(int unlocked, int form, string? key, bool clears)
    {
        using var s = new Switch(unlocked);
        var guide = new GameObject("MapGuideCtrl").AddComponent<MapGuideCtrl>();
        void Enter()
        {
            if (form == 8) s.Live.ArcadeScene(Level(unlocked), false, false, false, false, false, false, false);
            else s.Live.ArcadeScene(Level(unlocked), false, false, false, "", 0, false, false, false, false);
        }
        guide.ArrowList.Add(new GameObject("arrow"));
        Enter();
        foreach (var k in (string[])["SCENEGUIDE2", "SCENEGUIDE7"]) Assert.Equal(k == key ? 1 : 0, Prefs.GetInt(k, 0));
        Assert.Equal(clears, guide.ArrowList.Count == 0);
        // A fresh arrow before the second entry shows whether the clearing repeats; with the key
        // already stored it must not.
        guide.ArrowList.Add(new GameObject("arrow"));
        Enter();
        Assert.NotEmpty(guide.ArrowList); // the key is stored: the marks stay
    }

    /// <summary>
    /// The first entry sets PopMagic and PopBoomAndHV. The second passes false for both and they
    /// stay true, while PopSix and Addstep join them, so a false booster argument means "leave as
    /// it is". The level kinds are overwritten: true in the first call, false after the second.
    /// </summary>
    [Fact]
    public void A_booster_not_chosen_never_clears_its_flag_and_the_level_kinds_always_take_the_arguments()
    {
        using var s = new Switch();
        s.Live.ArcadeScene(Level(4), true, false, true, true, true, true, false);
        Assert.Equal((true, false, true, false), (GameController.is_PopMagic, GameController.is_PopSix, GameController.is_PopBoomAndHV, GameController.is_Addstep));
        s.Live.ArcadeScene(Level(4), false, true, false, false, false, false, true);
        Assert.Equal((true, true, true, true), (GameController.is_PopMagic, GameController.is_PopSix, GameController.is_PopBoomAndHV, GameController.is_Addstep));
        Assert.Equal((false, false, false), (GameController.is_Bar, GameController.is_Paopao, GameController.is_Pintu));
    }

    /// <summary>
    /// A bar level maps to a stage: 7 and 8 give 3, 15 gives 5, and 16 gives 0. A jigsaw keeps its
    /// own number. Where both flags are set the bar decides the stage and the map name, yet both
    /// flags are stored. Entered keeps the level passed in, not the stage.
    /// </summary>
    [Theory]
    // level, bar, jigsaw → the entered level
    [InlineData(7, true, false, 3)]
    [InlineData(15, true, false, 5)]
    [InlineData(16, true, false, 0)]
    [InlineData(8, true, true, 3)]
    [InlineData(2, false, true, 2)]
    public void An_event_level_enters_as_its_bar_stage_or_its_jigsaw_number(int level, bool bar, bool jigsaw, int into)
    {
        using var s = new Switch();
        s.Live.ArcadeScene(Level(level), false, false, false, "", 0, bar, false, jigsaw, false);
        s.Game.Frame(2);
        Assert.Equal((into, bar, jigsaw), (DataBaseLoad.Hub.IntoLevel, GameController.is_Bar, GameController.is_Pintu));
        Assert.Equal(["Load"], s.Loaded);
        Assert.Equal((bar ? "jiubamaps" : "pintumaps", level), ButtonActionController.Entered);
    }

    /// <summary>
    /// The short form and the reload send the heart log, the long form does not. Level 10 still
    /// sends the guide event and level 11 no longer does.
    /// </summary>
    [Theory]
    // form, level → the heart log sent, the guide event sent
    [InlineData("8", 10, true, true)]
    [InlineData("10", 10, false, true)]
    [InlineData("reload", 11, true, false)]
    public void An_ordinary_level_sends_the_heart_log_from_the_home_and_a_restart_and_the_guide_event_up_to_level_ten(string form, int level, bool heartLog, bool guide)
    {
        using var s = new Switch(level);
        using var analytics = new AnalyticsRecorder();
        using var server = new GameServer();
        var row = Level(level);
        switch (form)
        {
            case "8": s.Live.ArcadeScene(row, false, false, false, false, false, false, false); break;
            case "10": s.Live.ArcadeScene(row, false, false, false, "", 0, false, false, false, false); break;
            default: ButtonActionController.ArcadeSceneReload(row, false, false, false, "", 0, false, false, false, false); break;
        }
        s.Game.Frame(2);
        // The log travels over the test server, so pending requests must finish before they are
        // counted.
        server.RunUntilQuiet(s.Game.Host);
        Assert.Equal(heartLog, server.At("/game/settililog").Count == 1);
        Assert.Equal(guide, analytics.Events().Contains($"引导流失埋点 事件名称=进入第{level}关"));
        Assert.Equal((1, 1, row), (PLayerInfo.MODE, Load_MtoP.Type, PLayerInfo.MapPlayer));
        Assert.Equal(form == "reload" ? "PlayScene" : "Load", s.Loaded.Single());
    }

    /// <summary>
    /// Nothing has loaded right after the call; the load happens in the next frame. The restart
    /// skips the transit scene and carries the rule name and scene index, and bar level 3 becomes
    /// stage 1.
    /// </summary>
    [Fact]
    public void The_arcade_forms_load_the_transit_and_a_restart_the_play_scene_itself_with_its_rule()
    {
        using var s = new Switch();
        s.Live.ArcadeScene(Level(3), false, false, false, false, false, false, false);
        Assert.Empty(s.Loaded);
        s.Game.Frame();
        Assert.Equal(["Load"], s.Loaded);
        ButtonActionController.ArcadeSceneReload(Level(3), false, false, false, "Rule", 4, true, false, false, false);
        s.Game.Frame();
        Assert.Equal(["Load", "PlayScene"], s.Loaded);
        Assert.Equal(("Rule", 4, 1), (GameController.RuleName, GameController.SceneIndex, DataBaseLoad.Hub.IntoLevel));
        // The classic entry switches MODE to 0 and puts a new row with an empty name in place of
        // the arcade level.
        ButtonActionController.ClassicScene(12);
        Assert.Equal((0, 12, ""), (PLayerInfo.MODE, PLayerInfo.MapPlayer!.Level, PLayerInfo.MapPlayer.Name));
    }

    /// <summary>
    /// The restart comes first because the recorder keeps what it has heard: an empty list proves
    /// the silence only before the real entry. That entry reports stage 3 for level 7, not the
    /// level itself.
    /// </summary>
    [Fact]
    public void A_bar_entry_tells_the_bar_level_and_a_bar_restart_tells_nothing()
    {
        using var s = new Switch();
        using var analytics = new AnalyticsRecorder();
        ButtonActionController.ArcadeSceneReload(Level(7), false, false, false, "", 0, true, false, false, false);
        Assert.Empty(analytics.Events());
        s.Live.ArcadeScene(Level(7), false, false, false, "", 0, true, false, false, false);
        Assert.Contains("酒吧关卡进入 关卡=第3关", analytics.Events());
        Assert.Contains(analytics.Events(), e => e.StartsWith("酒吧进入去重"));
    }

    /// <summary>
    /// The values 5 and 9 are set beforehand to make changes visible: the direct way to the map
    /// leaves the transit type at 5, the way home sets it to 2, and both put the star index back to
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(1, "MapScene", 5)]
    [InlineData(2, "Load", 2)]
    public void The_way_back_loads_the_map_at_once_or_the_home_through_the_transit(int type, string scene, int transit)
    {
        using var s = new Switch();
        (Load_MtoP.Type, CameraMovement.StarPointMoveIndex) = (5, 9);
        ButtonActionController.SelectMap(type);
        s.Game.Frame();
        Assert.Equal([scene], s.Loaded);
        Assert.Equal((transit, -1), (Load_MtoP.Type, CameraMovement.StarPointMoveIndex));
    }

    /// <summary>
    /// The first switch must outlive the scene change, and the one created by the next scene must
    /// be gone a frame later, with Click still pointing at the first.
    /// </summary>
    [Fact]
    public void Two_scenes_carrying_the_switch_keep_the_first()
    {
        using var game = new GameHost();
        ButtonActionController? second = null;
        game.Host.Scenes.Register("Next", () => second = ButtonActionController.Create());
        var first = ButtonActionController.Create();
        game.Host.Scenes.LoadNow("Next");
        game.Frame();
        Assert.Same(first, ButtonActionController.Click);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
    }

    /// <summary>
    /// The reply finds its level and kind in Protocal.State, so both are filled in before it is
    /// called. With the controller destroyed, the entry must log the lack, bring up a live switch
    /// and still load the transit.
    /// </summary>
    [Fact]
    public void A_bar_entry_reply_without_a_live_switch_is_logged_and_still_enters()
    {
        using var log = new LogCapture();
        using var s = new Switch();
        UnityDestroy(s.Live);
        Protocal.State.map = Level(2);
        Protocal.State.mapInfo = new MapInfo { is_Bar = true };
        Protocal.OnGoinActivityBar(new Dictionary<string, object?> { ["Error"] = 0L, ["Chance"] = 3L });
        s.Game.Frame(2);
        Assert.Equal(["Load"], s.Loaded);
        Assert.Contains(log.Errors, e => e.StartsWith("ButtonActionController: no scene switch is alive"));
        Assert.True(ButtonActionController.Click.IsAlive());
    }

    /// <summary>
    /// Destroys at once instead of at the end of the frame, so that the reply handled next already
    /// finds no live switch.
    /// </summary>
    private static void UnityDestroy(ButtonActionController live)
    {
        EngineObject.DestroyImmediate(live.GameObject);
        Assert.False(ButtonActionController.Click.IsAlive());
    }
}
