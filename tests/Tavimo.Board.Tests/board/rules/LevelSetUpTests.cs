/*
 * Checks what a level controller does when it wakes and in the steps after the map is built: scene
 * pictures, music, gifts, the settings button, long-map scrolling, the level movie and the avatar.
 * Create wakes a controller with its references already set; some effects come within that call,
 * others only with the next frame, so many tests step a frame before looking. Inputs such as
 * MapPlayer, is_Bar and SceneIndex are static and have to be set before the controller wakes.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LevelSetUpTests
{
    /// <summary>A level controller woken after <paramref name="wire"/> has set its references, as the play scene does.</summary>
    private static GameController Create(Action<GameController>? wire = null)
    {
        var holder = new GameObject("GameController");
        // An inactive object holds back the component's wake-up, so wire can set references that
        // the wake-up reads; SetActive(true) then triggers it.
        holder.SetActive(false);
        var gc = holder.AddComponent<GameController>();
        wire?.Invoke(gc);
        holder.SetActive(true);
        return gc;
    }

    [Fact]
    public void A_new_controller_is_published_loading_and_stopped_and_shows_its_scene_pair()
    {
        using var host = new GameHost();
        Prefs.Store = new MemoryKeyValueStore();
        var pictures = new[] { UiArt.Get("panel")!, UiArt.Get("button_orange")! };
        // The pair is found from the scene index: 2 * 3 = 6 for the upper picture and 7 for the
        // lower one.
        Resources.Register("SP/PlayBackground/6", () => pictures[0]);
        Resources.Register("SP/PlayBackground/7", () => pictures[1]);
        GameController.SceneIndex = 3;
        var canvas = Ui.Canvas("Canvas");
        Image? up = null, down = null;
        var gc = Create(g =>
        {
            (up, down) = (Ui.Image("Up", canvas.Transform, null, Vector2.Zero, Vector2.One), Ui.Image("Down", canvas.Transform, null, Vector2.Zero, Vector2.One));
            (g.Up, g.Down) = (up, down);
            // One entry is put in so that the count of 0 below proves the wake-up empties the
            // list.
            g.TemplateList = [new GraphInfo()];
        });
        Assert.Same(gc, GameController.action);
        Assert.Equal((5, true, 0.5f, 0, 0), (gc.GameState, gc.Is_stop, gc.StartWait_DELAY, gc.GoldGet, gc.TemplateList.Count));
        Assert.Equal((pictures[0], pictures[1]), (up!.Sprite, down!.Sprite));
        host.Frame();
        // The index is still needed during the wake-up and goes back to 0 by the end of the first
        // frame.
        Assert.Equal(0, GameController.SceneIndex);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(8, 0)]
    public void The_level_music_is_drawn_from_the_seeded_random(int draw, int track)
    {
        using var host = new GameHost(random: new ScriptedRandom(draw));
        PLayerInfo.MapPlayer = new Plat { Level = 2, Scene = 1 };
        try
        {
            var music = new GameObject("Music").AddComponent<MusicController>();
            music.audiosource = music.GameObject.AddComponent<AudioSource>();
            var clips = new[] { new AudioClip("one", 8000, 1, new float[8]), new AudioClip("two", 8000, 1, new float[8]) };
            music.MusicState = MusicController.State.ToPlayScene;
            music.MusicClips = [.. clips];
            Create();
            // Draw 3 selects clips[0] and draw 8 selects clips[1]; the state moving on to Normal
            // shows that the scene change was handled.
            Assert.Equal((clips[1 - track], MusicController.State.Normal), (music.audiosource.Clip, music.MusicState));
        }
        finally { PLayerInfo.MapPlayer = null; }
    }

    /// <summary>Level, tutorial key, the hammer count, its saved key, and the gift.</summary>
    public static TheoryData<int, string, Func<Player, int>, string, int> Gifts => new()
    {
        { 15, "PROPGUIDE2", p => p.SingleBoom, "SINGLEBOOMCOUNTDATA", 3 },
        { 23, "PROPGUIDE4", p => p.CRBoom, "LIGHTBOOMCOUNTDATA", 1 },
        { 32, "PROPGUIDE6", p => p.SplitBoom, "DECENTRALIZEDBOOMCOUNTDATA", 1 },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void The_first_entry_of_a_hammer_level_gives_its_hammer_once(int level, string key, Func<Player, int> count, string saved, int gift)
    {
        using var rig = new BoardRig();
        PLayerInfo.MapPlayer = new Plat { Level = level, Scene = 1, Name = "none" };
        var player = DataLoader.player!;
        Create();
        rig.Host.Frame();
        // The tutorial key holds 3 after the gift whatever the size of the gift; the hammer count
        // is both in the player and saved.
        Assert.Equal((gift, 3), (count(player), Prefs.GetInt(key)));
        Assert.Equal(gift, Prefs.GetInt(saved));
        // A second entry finds the key set and adds nothing.
        Create();
        rig.Host.Frame();
        Assert.Equal(gift, count(player));

        // With the key gone the gift would be due again, so the unchanged count and the key at 0
        // show that bar and puzzle levels skip it.
        Prefs.DeleteKey(key);
        GameController.is_Bar = true;
        Create();
        rig.Host.Frame();
        GameController.is_Bar = false;
        GameController.is_Pintu = true;
        Create();
        rig.Host.Frame();
        Assert.Equal((gift, 0), (count(player), Prefs.GetInt(key)));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    public void The_first_level_of_the_main_series_hides_the_settings_button(int level, int scene, bool shown)
    {
        using var rig = new BoardRig();
        PLayerInfo.MapPlayer = new Plat { Level = level, Scene = scene, Name = "none" };
        // The guide has to exist before the controller wakes and runs its first frame, which is
        // when the button is hidden.
        var guide = new GameObject("PlayGuideCtrl").AddComponent<PlayGuideCtrl>();
        guide.SettingBtn = new GameObject("SettingBtn");
        Create();
        rig.Host.Frame();
        // Both level and scene must be 1 to hide the button; changing either one shows it.
        Assert.Equal(shown, guide.SettingBtn.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 41)]
    public void The_step_after_the_build_waits_for_a_long_map_to_scroll_in(bool longMap, int frames)
    {
        using var rig = new BoardRig();
        var gc = rig.Gc;
        var play = new GameObject("PlayScene").AddComponent<PlayScene>();
        var timer = new GameObject("Timer").AddComponent<Timer>();
        timer.NoSelect = new GameObject("NoSelect");
        gc.Loading = new GameObject("Loading");
        // The flag decides between the two cases; the row counts and long-map data below are set
        // in both.
        rig.Grid.isLongMap = longMap;
        (rig.Grid.longMapMaxRow, rig.Grid.curlongMapRow) = (27, 18);
        (rig.Grid.longMapJewelData, rig.Grid.longMapCellData) = (new JewelLogicInfo?[9, 27], new GribCellLogicInfo?[9, 27]);
        gc.LongMapCount = 2;
        // Gets the first frame of the new objects out of the way, so that the count of frames
        // starts at AfterInsMap.
        rig.Host.Frame();
        gc.AfterInsMap();
        gc.Enabled = true;
        Assert.False(timer.NoSelect.ActiveSelf);
        // The fast pass: 18 rows down at 0.01 s a row.
        var spawner = JewelSpawner.spawn!;
        Assert.Equal(longMap, spawner.bMoveWholeJewel);
        // Of the 18 rows the first is already under way, which leaves 17.
        if (longMap) Assert.Equal((true, 0.01f, 17), (spawner.bMoveWholeJewelDown, spawner.MoveWholeJewelLineTime, spawner.curLeftMoveWholeJewelLine));
        // Stops one frame before the expected end, so the single frame after it pins the step to
        // an exact frame: 1 for a normal map, 41 for a long one.
        rig.Host.Frame(frames - 1);
        Assert.False(play.Is_ini);
        Assert.True(gc.Loading.ActiveSelf);
        rig.Host.Frame();
        Assert.True(play.Is_ini);
        Assert.False(gc.Loading.ActiveSelf);
        Assert.True(gc.Enabled);
    }

    [Theory]
    [InlineData(false, "story")]
    [InlineData(true, "bar")]
    public void The_movie_of_the_level_reaches_the_movie_player(bool bar, string expected)
    {
        using var rig = new BoardRig();
        var timer = new GameObject("Timer").AddComponent<Timer>();
        timer.MoviePlayer = MovieOverlay.Build(timer, Ui.Canvas("Canvas_pop").Transform);
        // The unlocked level (7) and the level being played (9) differ on purpose: the story movie
        // goes by the first, the bar movie by the second. Each list has a "wrong" entry for the
        // other level, so a mix-up would show.
        DataLoader.player!.Unlocklevel = 7;
        PLayerInfo.MapPlayer = new Plat { Level = 9, Scene = 1 };
        GameController.is_Bar = bar;
        DataBaseLoad.Hub.MyMovie = [new NewPlayerMovie { level = 9, name = "wrong" }, new NewPlayerMovie { level = 7, name = "story", content = "开场" }];
        DataBaseLoad.Hub.MyChengjiuMovie = [new ChengjiuMapMovie { level = 7, name = "wrong" }, new ChengjiuMapMovie { level = 9, name = "bar", content = "酒吧" }];
        try
        {
            using var log = new LogCapture();
            rig.Gc.AfterInsMap();
            rig.Host.Frame();
            Assert.True(timer.MoviePlayer.ActiveSelf);
            Assert.Equal(bar ? "酒吧" : "开场", timer.MoviePlayer.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content);
            // The error line carries the path of the movie asked for, which shows the name reached
            // the player.
            Assert.Contains(log.Errors, l => l.Contains("Ogv/" + expected + ".ogv"));
        }
        finally
        {
            // The hub's lists are shared, so they are emptied even when an assertion fails.
            DataBaseLoad.Hub.MyMovie = new();
            DataBaseLoad.Hub.MyChengjiuMovie = new();
        }
    }

    [Fact]
    public void Without_a_wired_avatar_the_one_of_the_chosen_sex_comes_from_the_character_bundle_with_its_wings()
    {
        using var host = new GameHost();
        // A minimal text skeleton with the girl_body bone; both sexes use it, so only the name of
        // the created object tells which was chosen.
        const string figure = "bone root - 0 0\nbone body root 0 1\nslot girl_body body girl_body\nskin luomo\nattachment girl_body girl_body ellipse:4x4:#FFFFFF\nanimation daiji 1\n";
        const string wings = "bone root - 0 0\nslot wing_l root wing_l\nskin luomo\nattachment wing_l wing_l ellipse:4x4:#FFFFFF\n";
        JueseTemplates.Register();
        DataBaseLoad.Hub.jueseAB = new MemoryBundle("juese", [new("nan", figure), new("nv", figure), new("chiban", wings)]);
        // 2 selects the "nv" entry, as the object name starting with "nvpre" confirms.
        MainSceneCtrl.sex = 2;
        try
        {
            var stage = new GameObject("Stage");
            var anchor = GameObject.Create("NpcPos", stage.Transform);
            anchor.Transform.LocalPosition = new Vector3(-3, 1, 0);
            anchor.Transform.LocalScale = new Vector3(2, 2, 2);
            // Only the anchor is wired and NPC stays null, so the controller has to create the
            // avatar itself.
            var gc = Create(g => g.NpcPos = anchor);
            var npc = gc.NPC!;
            Assert.StartsWith("nvpre", npc.Name);
            // The avatar becomes a sibling of the anchor, not its child, and takes over its local
            // position and scale.
            Assert.Equal((stage.Transform, new Vector3(-3, 1, 0), new Vector3(2, 2, 2)), (npc.Transform.Parent, npc.Transform.LocalPosition, npc.Transform.LocalScale));
            Assert.Equal((GameController.AvatarOrder, 0), (npc.GetComponent<SkeletonAnimation>()!.SortingOrder, npc.state));
            // The sex and the wings under the girl bone are checked only after two frames have
            // run.
            host.Frame(2);
            Assert.Equal(2, npc.sex);
            Assert.NotNull(npc.Transform.Find(JueseCtrl.GirlBone + "/chiban")?.GetComponent<SkeletonAnimation>());
        }
        finally
        {
            DataBaseLoad.Hub.jueseAB = null;
            MainSceneCtrl.sex = 1;
        }
    }
}
