/*
 * Opens the missions panel in a stepped world and checks how it closes, how control returns to the
 * map, and how speech bubbles wait for a tap. The panel tests start from Opened, set the scroll,
 * tutorial or blocking state that the close reads, trigger it, and then count ticks. The bubble
 * tests skip the panel and call the AnimationCtrl handlers directly, so there the order of calls
 * takes the place of time.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.map.panels;

/// <summary>The missions panel's close timeline, the map hand-back, the way back to the map and the speech bubbles.</summary>
[Collection("game")]
public class MissionPanelTests
{
    /// <summary>
    /// Times here are counted in ticks of this length: 10 ticks are 0.5 s. A changed value shifts
    /// all the frame counts below.
    /// </summary>
    private const float Tick = 0.05f;

    private static string State(GameObject? o) => o!.GetComponent<Animator>()!.GetCurrentStateInfo().Name;

    /// <summary>
    /// The room button must exist before the panel opens, since opening hides it. The close button
    /// is a sibling of the panel, not a child. The world is returned undisposed, so the caller has
    /// to hold it in a using declaration.
    /// </summary>
    private static (MapWorld World, AnimationCtrl Panel, GameObject Close) Opened(Player? player = null)
    {
        var world = new MapWorld(player);
        world.Map.RoomBtn = new GameObject("RoomBtn", ui: true);
        world.Map.OpenMissionUI();
        world.Run(2, Tick);
        var panel = world.Map.MissionUI!.GetComponent<AnimationCtrl>()!;
        return (world, panel, world.Map.MissionUI.Transform.Parent!.Find("Close")!.GameObject);
    }

    /// <summary>
    /// Checks fall at 0.05, 0.35, 0.45 and 0.55 s after the tap. The dimmer must go between the
    /// second and third, the panel and its button between the third and fourth.
    /// </summary>
    [Fact]
    public void The_close_plays_from_the_next_tick_drops_the_dimmer_at_0_4_s_and_hides_panel_and_button_at_0_5_s()
    {
        var (world, panel, close) = Opened();
        using var _ = world;
        var map = world.Map;
        var dim = map.Pause_UI!.GetComponent<Image>()!;
        // White differs from the map's stored zi_ colour, so the reset can be seen: still white at
        // 0.45 s, restored by 0.55 s.
        dim.Color = Color.White;
        map._gestureScrollRect!.gestureScrollRectState = gestureScrollRectState.GSRS_Normal;
        Assert.True(map.Pause_UI.ActiveSelf && !map.RoomBtn!.ActiveSelf);

        panel.MissionUiGoOn();
        // The button's own animation starts within the call, while the panel's waits for the next
        // tick.
        Assert.Equal((0.7f, ButtonClips.Close), (map.UIClickTime, State(close)));
        Assert.NotEqual(PopupAnimations.Close, State(panel.GameObject));
        world.Run(1, Tick);
        Assert.Equal(PopupAnimations.Close, State(panel.GameObject));
        Assert.True(map.RoomBtn.ActiveSelf);
        world.Run(6, Tick);
        Assert.True(map.Pause_UI.ActiveSelf);
        world.Run(2, Tick);
        Assert.Equal((false, true, true, Color.White), (map.Pause_UI.ActiveSelf, panel.GameObject.ActiveSelf, close.ActiveSelf, dim.Color));
        world.Run(2, Tick);
        Assert.Equal((false, false), (panel.GameObject.ActiveSelf, close.ActiveSelf));
        Assert.Equal(new Color(map.zi_r, map.zi_g, map.zi_b, map.zi_a), dim.Color);
    }

    /// <summary>
    /// Twelve ticks are 0.6 s, past the end of the close, so the button is hidden because of the
    /// zoom state and not because the close is still playing.
    /// </summary>
    [Fact]
    public void A_close_while_the_room_view_is_zoomed_leaves_the_room_button_hidden()
    {
        var (world, panel, _) = Opened();
        using var __ = world;
        world.Map._gestureScrollRect!.gestureScrollRectState = gestureScrollRectState.GSRS_Big;
        panel.MissionUiclose();
        world.Run(12, Tick);
        Assert.False(world.Map.RoomBtn!.ActiveSelf);
    }

    /// <summary>
    /// A mission animation keeps the panel open at both levels, but at level 6 the tutorial step is
    /// ended all the same; at level 7 a blocked close leaves it running.
    /// </summary>
    [Theory]
    [InlineData(6, true, false)]
    [InlineData(6, false, false)]
    [InlineData(7, true, true)]
    public void At_level_6_a_close_ends_the_tutorial_step_even_when_a_mission_animation_blocks_it(int level, bool blocked, bool stepLeft)
    {
        var (world, panel, _) = Opened(new Player { Unlocklevel = level, energy = 25, energy_limit = 25, InfiniteHeartTime = CameraMovement.NoInfiniteHearts });
        using var __ = world;
        MapGuideCtrl._guide!.is_start = true;
        world.Map.is_MissionAni = blocked;
        panel.MissionUiclose();
        world.Run(12, Tick);
        Assert.Equal((stepLeft, blocked), (MapGuideCtrl._guide.is_start, panel.GameObject.ActiveSelf));
    }

    [Fact]
    public void Going_to_the_map_twice_acts_once_and_presses_the_map_button_at_0_71_s()
    {
        var (world, panel, _) = Opened();
        using var __ = world;
        var map = world.Map;
        using var log = new LogCapture();
        map.GotoMap();
        Assert.Equal((true, 0f), (map.MapClicking, map.UIClickTime));
        // A second accepted call would set this back to 0, so the value surviving shows that
        // MapClicking turned the call away.
        map.UIClickTime = 0.3f;
        map.GotoMap();
        Assert.Equal(0.3f, map.UIClickTime);
        world.Run(14, Tick);
        Assert.DoesNotContain("212121", log.Lines);
        world.Run(1, Tick);
        Assert.Single(log.Lines, l => l == "212121");
        Assert.Equal(System.Numerics.Vector3.One, map.MapBtn!.Transform.GetChild(0).LocalScale);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// SetClose acts in two ways. The first call stops the animator and waits; after GoOn has set
    /// is_end, the next one hides the bubble and clears is_end. OnUpdate without a held pointer
    /// must leave the wait in place.
    /// </summary>
    [Fact]
    public void A_bubble_freezes_at_its_closing_event_until_a_tap_plays_it_on_to_its_hiding()
    {
        using var world = new MapWorld();
        var bubble = new GameObject("Bubble", ui: true);
        var animator = bubble.AddComponent<Animator>();
        var ctrl = bubble.AddComponent<AnimationCtrl>();
        world.Run(1);

        ctrl.SetClose();
        Assert.Equal((true, false, true), (ctrl.is_wait, animator.Enabled, bubble.ActiveSelf));
        ctrl.OnUpdate();
        Assert.True(ctrl.is_wait, "no pointer is held");
        ctrl.GoOn();
        Assert.Equal((false, true, true), (ctrl.is_wait, ctrl.is_end, animator.Enabled));
        ctrl.SetClose();
        Assert.Equal((false, false, true), (bubble.ActiveSelf, ctrl.is_end, animator.Enabled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gift_bubble_hands_the_twelfth_characters_gift_over_only_while_it_is_on_offer(bool offered)
    {
        using var world = new MapWorld();
        var figures = new GameObject("QuenbyListCtrl").AddComponent<QuenbyListCtrl>();
        var twelfth = new GameObject("Quenby11", ui: true);
        // Three parts are needed because the gift is read at child index 2; that part is switched
        // off below so that its showing can be detected.
        for (int i = 0; i < 3; i++) new GameObject("part" + i, ui: true).Transform.SetParent(twelfth.Transform, false);
        twelfth.Transform.GetChild(2).GameObject.SetActive(false);
        // Eleven null entries put the figure at index 11, the place the handler uses.
        figures.QuenbyList = [.. Enumerable.Repeat<GameObject?>(null, 11), twelfth];
        // Twelve records make index 11 valid. The list is static, so it is replaced in the finally
        // block to keep it from later tests.
        DataLoader.MyQuenbyData = Enumerable.Range(0, 12).Select(_ => new QuenbyInfo { is_Gift = true }).ToList();
        world.Map.is_CaiDan = offered;
        var bubble = new GameObject("Bubble", ui: true);
        bubble.AddComponent<Animator>();
        var ctrl = bubble.AddComponent<AnimationCtrl>();
        try
        {
            ctrl.GifeClose();
            // The bubble waits in both cases. Only an offered gift shows the part and clears
            // is_Gift; otherwise both stay as they were.
            Assert.Equal((true, offered, !offered), (ctrl.is_wait, twelfth.Transform.GetChild(2).GameObject.ActiveSelf, DataLoader.MyQuenbyData[11].is_Gift));
        }
        finally { DataLoader.MyQuenbyData = new(); }
    }
}
