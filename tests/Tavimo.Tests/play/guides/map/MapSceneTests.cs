/*
 * Tests what drives the map scene from frame to frame, together with the map's close button. The
 * first two tests count timers in whole seconds, either through world frames or by calling
 * MapScene.Step, so expected values fall by exactly one a step. The close-button tests mostly use
 * a bare canvas, where Close builds a button that records its clicks, and send presses and
 * releases at chosen points. The last one calls the handler on the real map.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.play.guides.map;

[Collection("game")]
public class MapSceneTests
{
    private static Player Player(int level) => new()
    {
        Unlocklevel = level, energy = 25, energy_limit = 25, soap = 500, star = 30,
        energy_recovery = SaveFormat.DateTimeText(MapWorld.Start), InfiniteHeartTime = CameraMovement.NoInfiniteHearts,
    };

    /// <summary>
    /// Makes a UI object with a pulse under the given parent, for the driver's button list.
    /// </summary>
    private static ButtonAnim Pulse(Transform parent, string name)
    {
        var go = new GameObject(name, ui: true);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<ButtonAnim>();
    }

    [Fact]
    public void The_driver_waits_for_the_first_run_then_steps_each_object_by_its_own_flag()
    {
        using var world = new MapWorld(Player(8), switchOn: false);
        var driver = MapScene._map!;
        var (shown, hidden) = (Pulse(world.Map.Top!.Transform, "Shown"), Pulse(world.Map.Top!.Transform, "Hidden"));
        // The null in the middle checks that a gap keeps its place; entries dropped from one list
        // would shift its partners.
        driver.ButtonList.AddRange([shown.GameObject, null, hidden.GameObject]);
        world.Map.UIClickTime = 5;
        // Three one-second frames before the switch-on: had the driver run, the click timer would
        // stand at 2, not 5.
        world.Game.Frame(3, 1);
        Assert.Equal((false, 5f), (driver.Is_ini, world.Map.UIClickTime));

        world.SwitchOn();
        Assert.True(driver.Is_ini);
        // Parallel lists: the avatar has no character behaviour, the null button no pulse.
        Assert.Equal((world.Map.NpcList.Count, world.Map.PetList.Count, driver.ButtonList.Count), (driver.Npc.Count, driver.Pet.Count, driver.Btn.Count));
        Assert.Null(driver.Npc[0]);
        Assert.Null(driver.Btn[^2]);
        var people = driver.Npc.OfType<RuleCtrl>().ToList();
        // The nulls are filtered out first, so these are the first two people that have a
        // behaviour.
        var (walker, off) = (people[0], people[1]);
        off.GameObject.SetActive(false);
        walker.Transform.Parent!.GameObject.SetActive(false); // a hidden room does not stop its people
        hidden.GameObject.SetActive(false);
        (walker.touchtime, off.touchtime, world.Map.UIClickTime) = (10, 10, 5);
        var pet = driver.Pet.OfType<PetCtrl>().First();
        pet.time = 10;
        float pulse = shown.time;

        // With the controller off, UIClickTime still falls from 5 to 4 while levelTishiTime keeps
        // its 5, so the driver counts the first and the controller's own step the second.
        world.Map.Enabled = false;
        world.Map.levelTishiTime = 5;
        world.Game.Frame(1, 1);
        Assert.Equal((4f, 9f, 10f), (world.Map.UIClickTime, walker.touchtime, off.touchtime));
        Assert.Equal(9f, pet.time);
        Assert.True(shown.time < pulse);
        Assert.Equal(5f, world.Map.levelTishiTime); // the controller's step waits while it is off

        world.Map.Enabled = true;
        world.Game.Frame(1, 1);
        Assert.Equal(4f, world.Map.levelTishiTime);
    }

    [Fact]
    public void The_finger_hint_is_asked_for_in_the_sixteenth_second_and_every_frame_until_answered()
    {
        using var world = new MapWorld(Player(8));
        var driver = MapScene._map!;
        (driver.mapfingerstart, driver.mapfingerupdate) = (MapScene.FingerStart, MapScene.FingerUpdate);
        using var log = new LogCapture();
        int Asks() => log.Lines.Count(l => l.Contains("finger hint is due"));
        // Fifteen one-second steps use up both timers without asking; a step that starts with both
        // at 0 asks.
        for (int frame = 1; frame <= 15; frame++) MapScene.Step(1);
        Assert.Equal((0f, 0f, 0), (driver.mapfingerstart, driver.mapfingerupdate, Asks()));
        MapScene.Step(1);
        Assert.Equal(1, Asks());

        driver.aftermapfinger();
        Assert.Equal((0f, 6f), (driver.mapfingerstart, driver.mapfingerupdate));
        // Six steps bring the 6 down to 0 and the seventh asks, which makes two in all.
        for (int frame = 1; frame <= 7; frame++) MapScene.Step(1);
        Assert.Equal(2, Asks());
        driver.nofinger();
        Assert.Equal((9f, 6f), (driver.mapfingerstart, driver.mapfingerupdate));
    }

    /// <summary>A 200 × 100 close button at the centre of a bare canvas, counting its clicks.</summary>
    private static (MapCloseButton close, Animator anim, List<int> clicks) Close(WidgetRig rig)
    {
        var button = Ui.Button("Close", rig.Root, "关闭", Vector2.Zero, new Vector2(200, 100));
        // Keeps the button's size while it is pressed, so the points in the tests stay where they
        // are relative to it.
        button.PressedScale = 1;
        var anim = ButtonClips.AddTo(button.GameObject);
        var clicks = new List<int>();
        button.OnClick.AddListener(() => clicks.Add(Time.FrameCount));
        var close = button.GameObject.AddComponent<MapCloseButton>();
        rig.Frame();
        return (close, anim, clicks);
    }

    [Theory]
    [InlineData(99.9f, 0f, true)]
    [InlineData(100f, 0f, false)]
    [InlineData(0f, -99.9f, true)]
    [InlineData(0f, -100f, false)]
    public void A_close_release_counts_only_strictly_within_100_pixels_of_its_press(float dx, float dy, bool fires)
    {
        using var rig = new WidgetRig();
        var (_, _, clicks) = Close(rig);
        // The button reaches 100 sideways and 50 up and down from the centre, so this press is
        // inside, while the releases at x 189.9 and y -59.9 are outside.
        var press = new Vector2(90, 40);
        rig.Down(press);
        rig.MoveTo(press + new Vector2(dx, dy)); // off the button, so the engine sends no click of its own
        rig.Up();
        Assert.Equal(fires ? 1 : 0, clicks.Count);
    }

    /// <summary>
    /// Level 1 leaves the animator off, level 2 needs SCENEGUIDE2, level 3 needs SCENEGUIDE7 and is
    /// not helped by the other, and level 4 needs neither. The click itself counts in every row.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, false)]
    [InlineData(2, 0, 0, false)]
    [InlineData(2, 1, 0, true)]
    [InlineData(3, 1, 0, false)]
    [InlineData(3, 0, 1, true)]
    [InlineData(4, 0, 0, true)]
    public void A_close_release_switches_the_animator_on_past_the_first_map_guides_and_rests_it_from_04_to_1_second(int level, int guide2, int guide7, bool switchedOn)
    {
        Prefs.Store = new MemoryKeyValueStore();
        Prefs.SetInt("SCENEGUIDE2", guide2);
        Prefs.SetInt("SCENEGUIDE7", guide7);
        DataLoader.player = Player(level);
        try
        {
            using var rig = new WidgetRig();
            var (_, anim, clicks) = Close(rig);
            anim.Enabled = false;
            rig.Down(Vector2.Zero);
            rig.Up();
            Assert.Single(clicks);
            Assert.Equal(switchedOn, anim.Enabled);
            rig.Down(Vector2.Zero);
            rig.Up(); // within 0.4 s: no second click
            Assert.Single(clicks);
            // Switched on by hand so that the rest can be seen in every row, also where the
            // release left it off. At 60 frames a second, 24 frames are 0.4 s and 36 more make 1
            // s.
            anim.Enabled = true;
            rig.Frame(24);
            Assert.False(anim.Enabled);
            rig.Frame(36);
            Assert.True(anim.Enabled);
        }
        finally { DataLoader.player = null; }
    }

    [Fact]
    public void A_close_release_while_a_level_is_being_entered_does_nothing()
    {
        using var world = new MapWorld(Player(8));
        var close = world.Map.close!.GetComponent<MapCloseButton>()!;
        int clicks = 0;
        world.Map.close.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        world.Map.goInPinTuMap = true;
        // With (0, 0) on both sides the distance is 0, well within 100, so only the flag can hold
        // the click back.
        close.OnPointerUp(new PointerEventData()); // no press before: measured from (0, 0)
        Assert.Equal(0, clicks);
        world.Map.goInPinTuMap = false;
        // Counts at once, so the ignored release did not start the 0.4 s in which further clicks
        // are dropped.
        close.OnPointerUp(new PointerEventData());
        Assert.Equal(1, clicks);
    }
}
