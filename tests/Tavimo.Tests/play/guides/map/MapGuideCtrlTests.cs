/*
 * Runs the map tutorial on a whole map scene and checks which guide starts, what it marks and
 * locks, and what its end gives back. Rig builds the world switched off, sets tables, templates
 * and preference keys, lets the test change them, then switches on and runs two frames, so a guide
 * due at once is already up when the constructor returns. Tests then call the guide or
 * MapGuideSteps directly, or send wheel, key and pointer input, and read the result through Marks,
 * Bubble, Free and the stored keys. Static state such as the hub and the jigsaw flags is put back
 * in finally blocks.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.play.guides.map;

/// <summary>The map tutorial on the built map scene with the authored guide texts, called as its callers do.</summary>
[Collection("game")]
public class MapGuideCtrlTests
{
    /// <summary>
    /// A map world for one player, by default with mission 1 taken, no furniture and one star. The
    /// guide is read from its static field at each use.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly MapWorld World;
        public MapGuideCtrl Guide => MapGuideCtrl._guide!;
        public CameraMovement Map => World.Map;

        public Rig(int level, int[]? missions = null, int[]? furniture = null, int star = 1, Action<CameraMovement>? before = null)
        {
            var player = new Player
            {
                Unlocklevel = level, energy = 25, energy_limit = 25, soap = 500, star = star,
                energy_recovery = SaveFormat.DateTimeText(MapWorld.Start), InfiniteHeartTime = CameraMovement.NoInfiniteHearts,
                Mission = [.. missions ?? [1]], FurnitureGet = [.. furniture ?? []],
            };
            World = new MapWorld(player, switchOn: false, before: () =>
            {
                Tables.Use(Tables.Authored());
                GuideTemplates.Register();
            });
            // Both keys are zeroed before the caller's hook runs, so a value the test sets there
            // is the one the guide meets, such as 2 for the zoom key.
            Prefs.SetInt(MapGuideSteps.ZoomGuideKey, 0);
            Prefs.SetInt(TaskDuihuaCtrl.SceneGuidePrefix + "1", 0);
            before?.Invoke(World.Map);
            // Nothing may be due before this point: the frames after it are what start the guide.
            World.SwitchOn();
            World.Game.Frame(2);
        }

        public JsonObject State => Guide.State();

        /// <summary>Each mark and arrow: its kind, parent, place (an arrow's where its bobbing starts) and size.</summary>
        public string[] Marks() => [.. Guide.MarkList.Concat(Guide.ArrowList).Where(m => m.IsAlive()).Select(m =>
        {
            // A bobbing arrow moves from frame to frame, so its fixed starting place is read
            // instead; otherwise the text would depend on the frame count.
            var at = m.GetComponent<ArrowObj>() is { } bob ? bob.pos : new Vector2(m.Transform.LocalPosition.X, m.Transform.LocalPosition.Y);
            // Marks without a rectangle count as 0x0. Only the arrow's size is left out, so a
            // finger reads "finger TopUi 0,0 0x0" although it comes from the arrow list.
            var size = m.RectTransform?.SizeDelta ?? Vector2.Zero;
            string place = $"{m.Name} {m.Transform.Parent?.Name} {at.X},{at.Y}";
            return m.Name == GuideOverlay.Arrow ? place : $"{place} {size.X}x{size.Y}";
        })];

        /// <summary>
        /// Empty when there is no bubble, so comparing with "" checks that the guide says nothing.
        /// </summary>
        public string Bubble() => State["bubble"]?["text"]?.GetValue<string>() ?? "";

        /// <summary>
        /// True only for a control that exists, has a Button and has it enabled; a missing control
        /// reads as not free.
        /// </summary>
        public static bool Free(GameObject? control) => control?.GetComponent<Button>() is { Enabled: true };

        public void Dispose()
        {
            // The world goes first, while the authored tables are still in place, and only then
            // are the tables exchanged.
            World.Dispose();
            Tables.Use();
        }
    }

    /// <summary>
    /// Gives the text row as the bubble shows it, wrapped at 11, so expected and shown text break
    /// at the same places.
    /// </summary>
    private static string Wrapped(int textId) => GuideTips.Wrap(DataBaseLoad.WenziOrNull(textId)!, 11);

    /// <summary>
    /// The rows mark the borders of each guide. The map guide starts with mission 1 alone and no
    /// furniture, even without a star; a second mission or one piece of furniture stops it. The
    /// mission guide at level 6 also needs a star and "FirstMission" still 0. Level 7 starts none,
    /// and level 12 starts the pinch despite two missions and furniture.
    /// </summary>
    [Theory]
    // level, missions, furniture, stars, "FirstMission" → the guide that starts ("" none)
    [InlineData(3, 1, 0, 1, 0, "map")]
    [InlineData(5, 1, 0, 0, 0, "map")]
    [InlineData(4, 2, 0, 1, 0, "")]
    [InlineData(4, 1, 1, 1, 0, "")]
    [InlineData(6, 1, 0, 1, 0, "mission")]
    [InlineData(6, 1, 0, 0, 0, "")]
    [InlineData(6, 1, 0, 1, 1, "")]
    [InlineData(7, 1, 0, 1, 0, "")]
    [InlineData(12, 2, 1, 1, 0, "pinch")]
    public void The_frame_step_starts_the_guide_of_the_unlocked_level(int level, int missions, int furniture, int star, int firstMission, string guide)
    {
        // The counts become id lists: 2 missions give [1, 2] and 0 pieces of furniture an empty
        // list.
        using var rig = new Rig(level, [.. Enumerable.Range(1, missions)], [.. Enumerable.Range(1, furniture)], star,
            _ => Prefs.SetInt("FirstMission", firstMission));
        var g = rig.Guide;
        Assert.Equal(guide != "", g.is_start);
        switch (guide)
        {
            case "map":
                Assert.Equal(["circle MapBtn 0,0 200x200", "arrow MapBtn 0,200"], rig.Marks());
                Assert.True(rig.State["mask"]!["catches"]!.GetValue<bool>());
                // Of these four buttons just the marked one can be pressed, so the player has no
                // way round the guide.
                Assert.Equal((true, false, false, false), (Rig.Free(g.MapBtn), Rig.Free(g.MissionBtn), Rig.Free(g.SettingBtn), Rig.Free(g.Shejiao)));
                Assert.False(GestureScrollRect.PlayerMayZoom());
                Assert.Equal("", rig.Bubble());
                break;
            case "mission":
                Assert.Equal(["circle Mission 0,0 170x175", "arrow Mission 0,200"], rig.Marks());
                // The key is stored as the guide starts, not when it ends, so this guide is not
                // offered again even if it is broken off.
                Assert.Equal(1, Prefs.GetInt("FirstMission"));
                Assert.Equal(Wrapped(305), rig.Bubble());
                Assert.Equal((true, false, false), (Rig.Free(g.MissionBtn), Rig.Free(g.MapBtn), Rig.Free(g.HuodongT!.GetComponentsInChildren<Button>(true)[0].GameObject)));
                break;
            case "pinch":
                Assert.Equal(["finger TopUi 0,0 0x0"], rig.Marks());
                Assert.Null(rig.State["mask"]);
                Assert.Equal(GuideTips.Wrap(MapGuideCtrl.NoTouchZoomTip, 11), rig.Bubble()); // the headless screen takes no touches
                Assert.Equal((false, false, true), (Rig.Free(g.MapBtn), Rig.Free(g.MissionBtn), GestureScrollRect.PlayerMayZoom()));
                break;
            default:
                Assert.Empty(rig.Marks());
                break;
        }
    }

    [Fact]
    public void The_map_guide_comes_again_after_a_task_dialogue_clears_it_with_one_ring_and_the_scene_switch_clears_only_its_marks()
    {
        using var rig = new Rig(2);
        rig.Guide.CheckMissionIn();
        rig.World.Game.Frame(2);
        Assert.True(rig.Guide.is_start);
        // One circle and one arrow. A second run laid over the marks of a first would give four.
        Assert.Equal(2, rig.Marks().Length);
        // Clears what is drawn, marks and mask, but does not end the guide: is_start stays set and
        // the locks hold until a proper end.
        rig.Guide.DestroyAllList();
        Assert.Empty(rig.Marks());
        Assert.Null(rig.State["mask"]);
        Assert.True(rig.Guide.is_start);
        Assert.False(Rig.Free(rig.Guide.MissionBtn)); // nothing is freed
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_guide_end_gives_back_the_zoom_and_the_room_buttons_its_guide_took(int level)
    {
        using var rig = new Rig(level);
        var rooms = rig.Map.RoomBtn!.Transform;
        // Reads the rooms afresh at each call, so the same helper serves before, during and after
        // the guide.
        bool[] Touchable() => [.. Enumerable.Range(0, rooms.ChildCount).Select(i => rooms.GetChild(i).GameObject.GetComponent<Image>()!.RaycastTarget)];
        // People without an Image are dropped. The check that some remain matters, because
        // Assert.All passes on an empty list.
        var people = rig.Map.NpcTra!.Children.Select(p => p.GameObject.GetComponent<Image>()).OfType<Image>().ToList();
        Assert.NotEmpty(people);
        Assert.All(Touchable(), Assert.True);
        Assert.All(people, p => Assert.True(p.RaycastTarget));
        if (level == 12)
        {
            MapGuideSteps.ZoomedOut(); // the zoom view reaches the overview: the room-tap guide
            // The zoom key runs 0, then 2 once the overview is reached, then 1 when a room is
            // entered. The finished value is thus the smaller one, and a test for "at least 2"
            // would not find it.
            Assert.Equal(2, Prefs.GetInt(MapGuideSteps.ZoomGuideKey));
            Assert.Equal(["square TopUi", "finger TopUi"], rig.Marks().Select(m => string.Join(' ', m.Split(' ')[..2])));
            Assert.Equal(Wrapped(317), rig.Bubble());
            // Only the first room takes the tap. The people lose theirs too, or someone standing
            // in the room would catch it.
            Assert.Equal([true, false, false, false, false], Touchable());
            Assert.All(people, p => Assert.False(p.RaycastTarget));
            Assert.True(GestureScrollRect.PlayerMayZoom());
            MapGuideSteps.ZoomIn();
            Assert.Equal(1, Prefs.GetInt(MapGuideSteps.ZoomGuideKey));
        }
        else
        {
            Assert.False(GestureScrollRect.PlayerMayZoom());
            rig.Guide.GuideEnd(); // the mission list closed
        }
        Assert.False(rig.Guide.is_start);
        Assert.Empty(rig.Marks());
        Assert.True(GestureScrollRect.PlayerMayZoom());
        Assert.All(Touchable(), Assert.True);
        Assert.All(people, p => Assert.True(p.RaycastTarget));
        Assert.Equal([true, true, true, true], (bool[])[Rig.Free(rig.Guide.MapBtn), Rig.Free(rig.Guide.MissionBtn), Rig.Free(rig.Guide.Huodong), Rig.Free(rig.Guide.SettingBtn)]);
        // Two more frames give the frame step its chance to start the guide again. The stored keys
        // prevent it: "FirstMission" is 1 at level 6, the zoom key is 1 at level 12.
        rig.World.Game.Frame(2);
        Assert.False(rig.Guide.is_start); // 6: shown once; 12: done
    }

    [Fact]
    public void The_zoom_guides_leave_no_control_of_the_hearts_gold_and_star_counters_pressable_until_they_end()
    {
        using var rig = new Rig(12);
        var top = rig.Map.Top!.Transform;
        // Collects the buttons under the three counters, inactive ones included, so a control that
        // is hidden now cannot escape the check.
        Button[] Counters() => [.. new[] { "tili", "gold", "titlestar" }.SelectMany(c => top.Find(c)!.GameObject.GetComponentsInChildren<Button>(true))];
        Assert.NotEmpty(Counters());
        Assert.Equal(["finger TopUi 0,0 0x0"], rig.Marks());
        Assert.All(Counters(), b => Assert.False(b.Enabled, b.GameObject.Name));
        // One guide gives way to the next here, and the counters must not come free in between.
        MapGuideSteps.ZoomedOut(); // the room-tap guide locks the same
        Assert.All(Counters(), b => Assert.False(b.Enabled, b.GameObject.Name));
        MapGuideSteps.ZoomIn();
        Assert.All(Counters(), b => Assert.True(b.Enabled, b.GameObject.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_level_12_the_pinch_gives_way_to_a_popup_on_the_map_until_it_closes(bool upBefore)
    {
        // The popup is set before the scene is switched on, so the true case meets the guide's
        // very first chance to start and the false case interrupts a guide already running.
        using var rig = new Rig(12, before: map => map.Pause_UI!.SetActive(upBefore));
        Assert.Equal(!upBefore, rig.Guide.is_start);
        rig.Map.Pause_UI!.SetActive(true); // a login's reward comes up
        // The guide withdraws completely, bubble and marks included, while the popup is up.
        rig.World.Run(30);
        Assert.False(rig.Guide.is_start);
        Assert.Equal("", rig.Bubble());
        Assert.Empty(rig.Marks());
        rig.Map.Pause_UI!.SetActive(false);
        rig.World.Run(2);
        Assert.True(rig.Guide.is_start);
        Assert.Equal(GuideTips.Wrap(MapGuideCtrl.NoTouchZoomTip, 11), rig.Bubble());
        // Withdrawing does not count as done: the key is still 0, which is why the pinch returned
        // within two frames of the popup closing.
        Assert.Equal(0, Prefs.GetInt(MapGuideSteps.ZoomGuideKey));
    }

    [Fact]
    public void At_level_12_a_new_visit_with_the_overview_reached_shows_the_pinch_again_which_only_a_zoom_into_a_room_ends()
    {
        // The key says 2, yet the visit begins with the pinch's finger and not with the square of
        // the room-tap guide.
        using var rig = new Rig(12, before: _ => Prefs.SetInt(MapGuideSteps.ZoomGuideKey, 2));
        Assert.Equal(["finger TopUi 0,0 0x0"], rig.Marks());
        // Reaching the overview again does not end the guide; only the zoom into a room moves the
        // key from 2 to 1.
        MapGuideSteps.ZoomedOut();
        Assert.True(rig.Guide.is_start);
        MapGuideSteps.ZoomIn();
        Assert.Equal((false, 1), (rig.Guide.is_start, Prefs.GetInt(MapGuideSteps.ZoomGuideKey)));
    }

    [Theory]
    // type → slot, tip text
    [InlineData(1, "BoomHvBtn", 181)]
    [InlineData(2, "MagicBtn", 324)]
    [InlineData(3, "SixBtn", 325)]
    public void A_booster_guide_leaves_only_its_slot_free_and_its_end_stores_the_key_and_frees_the_popup(int type, string slotName, int text)
    {
        using var rig = new Rig(8);
        var g = rig.Guide;
        // An attribute can carry only constants, so the slot comes as a field name and is looked
        // up by reflection. Renaming one of these fields breaks the test at run time, not when it
        // is built.
        var slot = (GameObject)typeof(MapGuideCtrl).GetField(slotName)!.GetValue(g)!;
        g.StartMapPropGuide(type);
        Assert.True(g.is_start);
        // The marks hang on the slot's parent, so their places are measured from that frame: the
        // circle 9 above its origin, the arrow 275.
        string frame = slot.Transform.Parent!.Name;
        Assert.Equal([$"circle {frame} 0,9 200x200", $"arrow {frame} 0,275"], rig.Marks());
        Assert.Equal(Wrapped(text), rig.Bubble());
        Assert.True(Rig.Free(slot));
        // Counts across all three slots, so a second one left free fails just as the wrong one
        // would.
        Assert.Equal(1, new[] { g.MagicBtn, g.SixBtn, g.BoomHvBtn }.Count(Rig.Free));
        Assert.False(Rig.Free(g.Play) || Rig.Free(g.PopuiClose));
        // The popup's backdrop takes no taps while the guide runs and takes them again after
        // PropGuideEnd.
        Assert.False(rig.Map.Pause_UI!.GetComponent<Image>()!.RaycastTarget);

        // Types 1, 2 and 3 end with keys 1, 3 and 5, stored as PROPGUIDE1, PROPGUIDE3 and
        // PROPGUIDE5.
        int key = 2 * type - 1;
        g.PropGuideEnd(key);
        Assert.Equal((false, 1), (g.is_start, Prefs.GetInt("PROPGUIDE" + key)));
        Assert.Empty(rig.Marks());
        Assert.Null(rig.State["bubble"]);
        Assert.All((GameObject?[])[g.MagicBtn, g.SixBtn, g.BoomHvBtn, g.Play, g.PopuiClose], c => Assert.True(Rig.Free(c)));
        Assert.True(rig.Map.Pause_UI.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void A_guide_missing_its_control_or_its_text_row_is_abandoned_with_one_line_and_its_end_still_frees_the_map()
    {
        using var rig = new Rig(8);
        var g = rig.Guide;
        // Opened after the rig, so only lines written from here on are counted, and each missing
        // piece must be reported exactly once.
        using var log = new LogCapture();
        // Takes away the control that type 3 points at; the call must log and return rather than
        // throw.
        g.SixBtn = null;
        g.StartMapPropGuide(3);
        g.StartUnlockGuide();
        // Drops a single row from the authored tables, so the scene guide fails on its text and
        // not on a control.
        Tables.Use(Tables.Authored().Where(a => a.Key != "Scene_4").ToDictionary());
        g.StartSceneSuoxiao();
        Assert.Single(log.Errors, e => e.Contains("booster slot of type 3"));
        Assert.Single(log.Errors, e => e.Contains("Scene_4"));
        Assert.True(g.is_start); // what the steps set stays until an end
        g.GuideEnd();
        Assert.Equal((false, true, true), (g.is_start, Rig.Free(g.Play), Rig.Free(g.MapBtn)));
    }

    [Fact]
    public void The_level_popup_of_level_10_starts_the_booster_guide_and_choosing_the_pair_ends_it_once()
    {
        using var rig = new Rig(10, [1, 2], [1]);
        rig.Map.OpenUnlockedLevel();
        rig.World.Run(40);
        Assert.True(rig.Guide.is_start);
        // 2 stands while the guide is under way and 1 once it has been completed, the same pair of
        // values as the zoom key.
        Assert.Equal(2, Prefs.GetInt("PROPGUIDE1"));
        // Clicks through the button's own listeners, which shows that the popup itself ends the
        // guide without a direct call to PropGuideEnd.
        rig.Guide.BoomHvBtn!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((false, 1), (rig.Guide.is_start, Prefs.GetInt("PROPGUIDE1")));
        Assert.Empty(rig.Marks());
    }

    /// <summary>
    /// The first three rows put the word at the start, in the middle and at the end. The trailing
    /// commas split into empty words, which every string contains, so they must be skipped or no
    /// name would pass. The last row shows that case matters.
    /// </summary>
    [Theory]
    // forbidden words, name → accepted
    [InlineData("坏蛋,笨", "坏蛋小狗", false)]
    [InlineData("坏蛋,笨", "小笨狗", false)]
    [InlineData("坏蛋,笨", "小狗坏蛋", false)]
    [InlineData("坏蛋,,", "旺财", true)]
    [InlineData("坏蛋", "", true)]
    [InlineData("Bad", "bad dog", true)]
    public void A_name_passes_unless_it_holds_a_forbidden_word(string words, string name, bool passes)
    {
        // The word list belongs to the static hub and is put back even when the assertion fails.
        var before = DataBaseLoad.Hub.Illegalcharacters;
        DataBaseLoad.Hub.Illegalcharacters = words.Split(',');
        try { Assert.Equal(passes, MapGuideCtrl.Checkname(name)); }
        finally { DataBaseLoad.Hub.Illegalcharacters = before; }
    }

    [Fact]
    public void The_first_tap_on_the_pet_asks_its_name_and_a_refused_name_leaves_the_panel_open()
    {
        var before = DataBaseLoad.Hub.Illegalcharacters;
        try
        {
            using var rig = new Rig(8);
            DataBaseLoad.Hub.Illegalcharacters = ["坏"];
            var g = rig.Guide;
            rig.Map.PetList[0]!.GetComponent<PetCtrl>()!.Tap();
            Assert.True(g.is_start && g.Mingming!.ActiveSelf);
            Assert.Equal((1, MapGuideCtrl.PetNamePrompt), (g.NameType, g.Mingming.Transform.Find("Back/tip")!.GetComponent<Text>()!.Content));
            var input = g.Mingming.Transform.Find("Back/InputField")!.GetComponent<InputField>()!;
            input.Text = "坏狗";
            g.ConfirmNameRight();
            // A refusal empties the field and shows its message as the placeholder, which is
            // visible only while the field is empty. The key stays 0, so the name is still owed.
            Assert.Equal(("", MapGuideCtrl.RefusedName, 0), (input.Text, ((Text)input.Placeholder!).Content, Prefs.GetInt(MapGuideCtrl.NameGuideKey)));
            Assert.True(g.Mingming.ActiveSelf);
            input.Text = "旺财";
            g.ConfirmNameRight();
            Assert.Equal((1, "旺财"), (Prefs.GetInt(MapGuideCtrl.NameGuideKey), Prefs.GetString(MapGuideCtrl.DogNameKey)));
            Assert.Equal((false, false, 0), (g.is_start, g.Mingming.ActiveSelf, g.NameType));
            // The dimmer is the see-through shade again, not the opaque purple that hid the map under the next popup.
            var dim = rig.Map.Pause_UI!.GetComponent<Image>()!.Color;
            Assert.Equal((rig.Map.zi_r, rig.Map.zi_g, rig.Map.zi_b, rig.Map.zi_a), (dim.R, dim.G, dim.B, dim.A));
            Assert.True(dim.A < 1);
            // With the key at 1, a second tap on the same pet no longer asks for a name.
            rig.Map.PetList[0]!.GetComponent<PetCtrl>()!.Tap();
            Assert.False(g.is_start);
        }
        finally { DataBaseLoad.Hub.Illegalcharacters = before; }
    }

    [Fact]
    public void The_event_check_notes_the_events_once_and_opens_the_pet_tour_popup_once_at_its_level()
    {
        var (list, net) = (DataBaseLoad.Hub.ActivityList, DataBaseLoad.Hub.IsNet);
        var hub = DataBaseLoad.Hub;
        try
        {
            using var rig = new Rig(CameraMovement.murrolevel + 1, [1, 2], [1], before: _ =>
            {
                // The hub is taken again inside the hook, so the events are set on, and later
                // restored to, the object in use once the world is built.
                hub = DataBaseLoad.Hub;
                hub.ActivityList = [new() { ActivityType = 1, is_begin = true }, new() { ActivityType = 6 }, new() { ActivityType = 1, is_begin = false }, new() { ActivityType = 15, is_begin = true }];
                hub.IsNet = true;
            });
            var g = rig.Guide;
            Assert.Equal((true, true, false, true, true), (g.iffor, g.huodongicon, g.jiuba, g.tourdog, g.pintu));
            Assert.Equal(2, Prefs.GetInt(DataBaseLoad.TOURDOG));
            // Added after the scan has run; two further frames must not pick it up.
            hub.ActivityList.Add(new() { ActivityType = 2, is_begin = true });
            rig.World.Game.Frame(2);
            Assert.False(g.paopao); // scanned once
        }
        finally { (hub.ActivityList, hub.IsNet) = (list, net); }
    }

    [Fact]
    public void The_jigsaw_guide_points_at_the_room_and_ends_three_seconds_after_the_room_is_tapped()
    {
        using var rig = new Rig(8, [1, 2], [1]);
        var g = rig.Guide;
        (CameraMovement.PintuGuide, CameraMovement.PintuGuideIndex) = (true, 0);
        // The flags are raised only after the rig's own frames, so the guide starts during the run
        // below, and being static they are lowered in finally.
        try
        {
            rig.World.Run(30);
            Assert.True(g.is_start && g.markpintu.IsAlive() && g.upfinger.IsAlive());
            Assert.False(GestureScrollRect.PlayerMayZoom());
            // The guide has moved the index from 0 to -1 on starting; setting it to 1 below plays
            // the tap on the room.
            Assert.Equal(-1, CameraMovement.PintuGuideIndex);
            Assert.Equal(Wrapped(322), rig.Bubble());
            CameraMovement.PintuGuideIndex = 1;
            rig.World.Run(2);
            Assert.Equal(Wrapped(323), rig.Bubble());
            Assert.Null(rig.State["mask"]);
            // With the two frames above this makes 172, short of the 180 that three seconds take
            // at 60 a second; twenty more bring it to 192, past the end.
            rig.World.Run(170);
            Assert.True(g.is_start);
            rig.World.Run(20);
            Assert.Equal((false, false), (g.is_start, CameraMovement.PintuGuide));
            Assert.True(GestureScrollRect.PlayerMayZoom());
        }
        finally { (CameraMovement.PintuGuide, CameraMovement.PintuGuideIndex) = (false, 0); }
    }

    /// <summary>The map's hub loaded, so that the house view steps.</summary>
    private static GestureScrollRect Zoom(Rig rig)
    {
        new GameObject("DataLoader").AddComponent<DataLoader>().LoadingDone = true;
        rig.World.Run(2);
        return rig.Map._gestureScrollRect!;
    }

    /// <summary>One wheel notch or one key press towards the room (in) or the whole house, and the transition's frames.</summary>
    private static void Turn(Rig rig, string by, bool zoomIn)
    {
        var platform = rig.World.Game.Platform;
        if (by == "wheel") platform.Scroll(zoomIn ? 1 : -1);
        else platform.KeyPress(zoomIn ? Key.A : Key.S);
        // The state is read only after the transition, so a caller that shortens this run may see
        // the old one.
        rig.World.Run(20);
    }

    /// <summary>A press and a release at a screen pixel, a tenth of a second apart.</summary>
    private static void Click(Rig rig, Vector2 at)
    {
        var platform = rig.World.Game.Platform;
        platform.PointerDown(at);
        for (int i = 0; i < 6; i++) platform.PointerMove(at);
        platform.PointerUp();
        rig.World.Run(30);
    }

    [Theory]
    [InlineData(4, "wheel")]
    [InlineData(4, "keys")]
    [InlineData(13, "wheel")]
    [InlineData(13, "keys")]
    public void The_house_zooms_by_the_wheel_and_by_the_keys_past_the_early_levels(int level, string by)
    {
        // Two missions and one piece of furniture keep the map guide from starting at level 4; it
        // would take the zoom away from the player.
        using var rig = new Rig(level, [1, 2], [1]);
        var zoom = Zoom(rig);
        Assert.False(rig.Guide.is_start);
        Turn(rig, by, zoomIn: true);
        Assert.Equal(gestureScrollRectState.GSRS_Big, zoom.gestureScrollRectState);
        Turn(rig, by, zoomIn: false);
        Assert.Equal(gestureScrollRectState.GSRS_Normal, zoom.gestureScrollRectState);
    }

    [Theory]
    [InlineData("wheel")]
    [InlineData("keys")]
    public void Level_12s_zoom_guide_is_finished_by_the_wheel_or_the_keys_and_a_click_on_the_framed_room_then_frees_the_level(string by)
    {
        using var rig = new Rig(12, [1, 2], [1]);
        var zoom = Zoom(rig);
        Assert.True(rig.Guide.is_start);
        Turn(rig, by, zoomIn: true);
        // Zooming in first does not advance the guide, since it waits for the overview: the key
        // goes 0, 0, 2 and, after the click, 1.
        Assert.Equal(0, Prefs.GetInt(MapGuideSteps.ZoomGuideKey));
        Turn(rig, by, zoomIn: false);
        Assert.Equal((gestureScrollRectState.GSRS_Normal, 2), (zoom.gestureScrollRectState, Prefs.GetInt(MapGuideSteps.ZoomGuideKey)));

        // The frame and the finger stand over the first room's button, and a click on the frame enters it, on
        // someone standing in it too.
        var room = RectTransformUtil.WorldRect(rig.Map.RoomBtn!.Transform.GetChild(0).GameObject.RectTransform!);
        var square = rig.Guide.MarkList.Single(m => m.Name == GuideOverlay.Square);
        var finger = rig.Guide.ArrowList.Single(m => m.Name == "finger").Transform;
        var world = rig.Map.RoomBtn.Transform.GetChild(0);
        Vector2 Screen(Transform t) => RectTransformUtil.WorldToScreen(t, t.Position);
        Vector2 roomLow = RectTransformUtil.WorldToScreen(world, new Vector3(room.Min, 0)), roomHigh = RectTransformUtil.WorldToScreen(world, new Vector3(room.Max, 0));
        var person = rig.Map.NpcTra!.FindChild("MVT")!;
        // Puts someone on the room's centre. The guide has switched off taps on people, so the
        // click must go through to the room's button.
        person.Position = world.Position;
        // One frame passes before the person is measured, so the pixel belongs to the new place.
        rig.World.Run(1);
        var onPerson = Taps.ScreenCentre(person.GameObject);
        // Checks that all three points lie strictly inside the room's screen rectangle before
        // clicking, so a misplaced mark fails with its own message.
        foreach (var at in new[] { Screen(square.Transform), Screen(finger), onPerson })
            Assert.True(at.X > roomLow.X && at.X < roomHigh.X && at.Y > roomLow.Y && at.Y < roomHigh.Y, $"{at} outside the room {roomLow}–{roomHigh}");
        Click(rig, onPerson);
        Assert.Equal((1, false), (Prefs.GetInt(MapGuideSteps.ZoomGuideKey), rig.Guide.is_start));
        Assert.True(Rig.Free(rig.Guide.MapBtn));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pinch_guide_names_the_wheel_and_the_keys_where_the_screen_takes_no_touches(bool touch)
    {
        // Set in the hook because the bubble is already written by the time the constructor
        // returns.
        using var rig = new Rig(12, before: _ => ((HeadlessPlatform)EngineHost.Current!.Platform).HasTouch = touch);
        Assert.Equal(touch ? Wrapped(316) : GuideTips.Wrap(MapGuideCtrl.NoTouchZoomTip, 11), rig.Bubble());
    }
}
