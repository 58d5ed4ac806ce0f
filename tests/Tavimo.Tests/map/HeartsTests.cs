/*
 * Checks how the map gives back hearts over time and shows them, using a MapWorld whose clock the
 * tests control. A test describes a player by hearts, next due time and end of unlimited hearts,
 * runs frames, and compares the player's fields, the HUD's labels and the saved keys. The refill
 * panel is built by hand in RefillFixture, which needs a started world because it hangs the panel
 * on that world's canvas. The last two tests step the scene directly and demand that a settled
 * frame allocates no memory.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.map;

/// <summary>Hearts on the map: recovery one a frame, the HUD's marks and countdowns, the refill panel's texts and layout.</summary>
[Collection("game")]
public class HeartsTests
{
    /// <summary>
    /// The limit is 25, so 25 means full. The due time is stored as text, as the save holds it, and
    /// leaving out `infinite` stores the marker for "no unlimited hearts".
    /// </summary>
    private static Player Hearts(int energy, DateTime due, DateTime? infinite = null) => new()
    {
        Unlocklevel = 3, energy = energy, energy_limit = 25, energy_recovery = SaveFormat.DateTimeText(due),
        InfiniteHeartTime = infinite ?? CameraMovement.NoInfiniteHearts,
    };

    [Fact]
    public void Missing_hearts_come_back_one_a_frame_each_due_a_step_after_the_last_and_none_past_the_limit()
    {
        // A heart takes 6 minutes, so the five missing ones were due 30, 24, 18, 12 and 6 minutes
        // ago and can be given at once.
        var due = MapWorld.Start.AddMinutes(-30);
        using var world = new MapWorld(Hearts(20, due));
        world.Game.Frame(3);
        // Three frames account for three hearts; the fourth was already given while the world was
        // being built.
        Assert.Equal(24, world.Player.energy);
        Assert.Equal("24", world.Map.energy!.Content);
        // Only one heart is still missing, so two of these three frames must add nothing.
        world.Game.Frame(3);
        Assert.Equal(25, world.Player.energy);
        // Five hearts moved the due time by 5 × 6 = 30 minutes, and it stops there once the hearts
        // are full.
        Assert.Equal(SaveFormat.DateTimeText(due.AddMinutes(30)), world.Player.energy_recovery);
        Assert.Equal((25, "25"), (Prefs.GetInt(DataBaseLoad.ENERGY_DATA), world.Map.energy.Transform.Parent!.GameObject.GetComponent<Text>()!.Content));
        Assert.True(world.Map.energy_full!.ActiveSelf);
        Assert.False(world.Map.energy_time!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Full_hearts_leave_a_past_due_time_as_it_is()
    {
        var due = MapWorld.Start.AddHours(-3);
        using var world = new MapWorld(Hearts(25, due));
        world.Game.Frame(5);
        Assert.Equal((25, SaveFormat.DateTimeText(due)), (world.Player.energy, world.Player.energy_recovery));
    }

    [Fact]
    public void Unlimited_hearts_count_down_in_minutes_and_once_over_bring_the_count_back_saved_once()
    {
        var end = MapWorld.Start.AddHours(1).AddMinutes(5).AddSeconds(9);
        using var world = new MapWorld(Hearts(25, MapWorld.Start, end));
        var map = world.Map;
        // Minutes are not split into hours: 1 h 5 min 9 s reads 65:09.
        Assert.Equal("65:09", map.energy_time!.Content);
        // While hearts are unlimited their own sign and the time are shown, and both the "full"
        // mark and the count are hidden.
        Assert.Equal((true, false, true, false), (map.energy_Infinite!.ActiveSelf, map.energy_full!.ActiveSelf, map.energy_time.GameObject.ActiveSelf,
            map.energy!.Transform.Parent!.GameObject.ActiveSelf));
        world.Clock.Now = end.AddSeconds(1);
        world.Game.Frame();
        Assert.Equal(CameraMovement.NoInfiniteHearts, world.Player.InfiniteHeartTime);
        Assert.Equal((false, true), (map.energy_Infinite.ActiveSelf, map.energy.Transform.Parent.GameObject.ActiveSelf));
        Assert.Equal(SaveFormat.DateTimeText(CameraMovement.NoInfiniteHearts), Prefs.GetString(InfiniteKey, ""));
        // Overwrites the saved value as a tripwire: if a later frame saved the end again, "kept"
        // would be gone.
        Prefs.SetString(InfiniteKey, "kept");
        world.Game.Frame(3);
        Assert.Equal("kept", Prefs.GetString(InfiniteKey, ""));
    }

    /// <summary>
    /// Must match the key the map saves under, letter for letter, odd spelling included.
    /// </summary>
    private const string InfiniteKey = "IFINITEHEARTTIMEDATA";

    [Fact]
    public void The_next_hearts_countdown_shows_its_minutes_and_seconds()
    {
        using var world = new MapWorld(Hearts(24, MapWorld.Start.AddMinutes(4).AddSeconds(59)));
        Assert.Equal("04:59", world.Map.energy_time!.Content);
        Assert.False(world.Map.energy_full!.ActiveSelf);
    }

    /// <summary>The refill panel's parts, as the refill will build them: the texts, the two buttons, the three layouts and the item.</summary>
    private static void RefillFixture(CameraMovement map)
    {
        var panel = Ui.Rect("Refill", GameObject.Find("PopupCanvas")!.Transform, Vector2.Zero, new Vector2(800, 900));
        Text Label(string name, Transform parent) => Ui.Label(name, parent, "", 30, Vector2.Zero, new Vector2(300, 60));
        var time = Ui.Rect("timer", panel, Vector2.Zero, Vector2.One);
        var count = Label("Count", panel);
        // The map reaches these parts by index, so the gaps stay null: 0 is the headline, 1 the
        // time line, 5 the heart count.
        map.textList = [Label("Title", panel), Label("Text", time), null, null, null, Label("Text", count.Transform)];
        var main = Ui.Button("Main", panel, "购买", new Vector2(0, -300), new Vector2(300, 100));
        main.GameObject.AddComponent<ButtonAnim>();
        Label("Text (1)", panel);
        var more = Ui.Button("More", panel, "", Vector2.Zero, Vector2.One);
        // Index 0 is the main button and index 9 the one that is shown only while hearts are
        // missing.
        map.Button = [main, null, null, null, null, null, null, null, null, more];
        (map.type01, map.type02, map.type03, map.item) = (Ui.Rect("type01", panel, default, default).GameObject, Ui.Rect("type02", panel, default, default).GameObject,
            Ui.Rect("type03", panel, default, default).GameObject, Ui.Rect("item", panel, default, default).GameObject);
        // Marks the panel as open, so that the following frames fill in and lay out its parts.
        map.isRefillShow = true;
    }

    /// <summary>
    /// The time to full is the wait for the next heart plus 6 minutes for each one after it. With
    /// 20 hearts that is 4 + 4 × 6 = 28 minutes; with 24 only the 4 minutes remain.
    /// </summary>
    [Theory]
    // hearts, the next due in minutes → headline, time line, the time line shown, main button's y, item's y, layout 1 shown
    [InlineData(24, 4, "体力恢复至满需要时间", "04:00", true, -188, 313, false)]
    [InlineData(20, 4, "体力恢复至满需要时间", "28:00", true, -188, 313, false)]
    [InlineData(25, 4, "您的体力已满", "", false, -429, 124, true)]
    public void The_open_refill_panel_shows_the_time_to_full_hearts_and_lays_itself_out_for_full_or_missing(int hearts, int dueMinutes, string headline,
        string line, bool lineShown, float mainY, float itemY, bool full)
    {
        using var world = new MapWorld(Hearts(hearts, MapWorld.Start.AddMinutes(dueMinutes)));
        var map = world.Map;
        RefillFixture(map);
        world.Game.Frame();
        Assert.Equal((headline, line, lineShown), (map.textList[0]!.Content, map.textList[1]!.Content, map.textList[1]!.Transform.Parent!.GameObject.ActiveSelf));
        Assert.Equal((mainY, itemY), (map.Button[0]!.Transform.LocalPosition.Y, map.item!.Transform.LocalPosition.Y));
        Assert.Equal((full, !full, false, !full), (map.type01!.ActiveSelf, map.type02!.ActiveSelf, map.type03!.ActiveSelf, map.Button[9]!.GameObject.ActiveSelf));
        Assert.Equal(SaveFormat.Num(hearts), map.textList[5]!.Content);
        // Once at rest the main button is not placed again, so its pulse keeps running.
        var pulse = map.Button[0]!.GetComponent<ButtonAnim>()!;
        pulse.time = 0.123f;
        world.Game.Frame(2);
        Assert.Equal(0.123f, pulse.time);
    }

    [Fact]
    public void A_map_frame_at_rest_allocates_nothing()
    {
        // Five hearts are missing and the next is 4 minutes away, so a countdown is on screen
        // while no heart falls due.
        var player = Hearts(20, MapWorld.Start.AddMinutes(4));
        player.Unlocklevel = 8;
        using var world = new MapWorld(player);
        world.Game.Frame(5);
        Assert.True(world.Map.energy_time!.GameObject.ActiveSelf);
        // One unmeasured step lets first-call costs pass before the counter is read.
        MapScene.Step(1f / 60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) MapScene.Step(1f / 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The direct steps do not move the clock that the countdown reads, so the label stays the
        // same and no new text has to be made.
        Assert.Equal("04:00", world.Map.energy_time.Content);
    }

    [Fact]
    public void A_map_frame_with_the_level_view_open_and_a_booster_counting_down_allocates_nothing()
    {
        var player = Hearts(20, MapWorld.Start.AddMinutes(4));
        player.Unlocklevel = 12;
        BoosterStock.Grant(player, BoosterKinds.Start[(int)StartBooster.Pair].PropType, 1, 90, MapWorld.Start);
        using var world = new MapWorld(player);
        world.Map.OpenUnlockedLevel();
        world.Run(60);
        var timer = world.Map.GetComponent<MapPropTimer>()!;
        // Makes sure that the timer runs and the level view is open; otherwise zero allocations
        // would prove nothing.
        Assert.True(timer.Enabled && world.Map.PopUp!.ActiveSelf);
        var now = world.Clock.Now.AddSeconds(0.1);
        MapScene.Step(1f / 60);
        // The first tick writes the label for this second, so that its text is made before
        // measuring.
        timer.Tick(now);
        // Within one second of the countdown: the label's text changes only once a second.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The last tick lies 49/60, about 0.82 seconds, after `now`. More than 60 rounds would
        // reach a full second, and the label's new text would count as an allocation.
        for (int i = 0; i < 50; i++)
        {
            MapScene.Step(1f / 60);
            timer.Tick(now.AddSeconds(i / 60.0));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
