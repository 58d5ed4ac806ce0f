/*
 * Starts the map's room effects in a stepped world and checks what is active, alive or enabled
 * just before and just after each timed moment. The tests build a fresh world, set the state the
 * effect reads, make one call on the map, and then advance time with RunTo, handing the time it
 * returns to the next step. Objects spawned by an effect are found by name prefix through Under,
 * and visibility is read through Shown. Most checkpoints stand 0.05 s either side of a moment, so
 * a shifted delay fails on one side.
 */
using Tavimo.Engine;
using Tavimo.Tests.core;
using Tavimo.Tests.map.rooms;
using static Tavimo.Tests.map.effects.TaskEffectTests;

namespace Tavimo.Tests.map.effects;

/// <summary>The cleaning, the furniture-obtained display's close, the shared ending and the flash reveal on fixed clocks.</summary>
[Collection("game")]
public class RoomEffectTests
{
    /// <summary>
    /// Rows of tab-separated x and y. The sweep test expects exactly four puffs from it, so the
    /// trailing line break must not count as a fifth spot.
    /// </summary>
    private const string Four = "-300\t-100\n-100\t50\n100\t-50\n300\t100\n";

    /// <summary>
    /// A null object counts as hidden, and only the object's own flag is read, so an inactive
    /// parent does not change the answer.
    /// </summary>
    private static bool Shown(GameObject? o) => o is { ActiveSelf: true };

    /// <summary>
    /// Searches the siblings of the furniture parent. The query is lazy and looks again whenever it
    /// is enumerated, so callers fix the result with Single or ToList before the objects are
    /// destroyed.
    /// </summary>
    private static IEnumerable<GameObject> Under(CameraMovement map, string prefix) =>
        map.FurnitureParent!.Parent!.Children.Select(c => c.GameObject).Where(g => g.Name.StartsWith(prefix));

    /// <summary>
    /// With four spots the sweeps fall at 0, 0.5, 1.0 and 1.5 s, the cover shows at 1.5 s, the map
    /// runs again by 2.55 s and the room is uncovered by 3.75 s. One spot or none puts the reveal
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(Four, 4)]
    [InlineData("0\t0\n", 1)]
    [InlineData("", 0)]
    public void The_broom_sweeps_every_0_5_s_and_the_room_is_revealed_with_the_last_sweep_and_uncovered_2_2_s_later(string table, int spots)
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        // The table must be in place before ShowRoomEffect, because the puffs are counted right
        // after that call with no tick between.
        Tables.Use(("RoomEffect1", table));
        var room = map.OldFurniture!.Transform.Find("1")!.GameObject;
        map.ShowRoomEffect(1);
        Assert.Equal((false, false, false), (map.Enabled, Shown(map.Top), GestureScrollRect.PlayerMayZoom()));
        var broom = Under(map, "Jimaotan").Single();
        // Kept as a list so that the later IsAlive check looks at these same objects once they are
        // gone.
        var puffs = Under(map, "Yanwu").ToList();
        Assert.Equal(spots, puffs.Count);
        Assert.All(puffs, p => Assert.False(p.ActiveSelf));
        Assert.False(Shown(map.SceneWhile));
        float t = 0;
        for (int k = 0; k < spots; k++)
        {
            // For k = 2 the checks stand at 1.05 s, with the broom on the third spot and its puff
            // still hidden, and at 1.15 s, with the puff showing.
            t = RunTo(world, t, 0.5f * k + 0.05f);
            Assert.Equal((new System.Numerics.Vector3(new System.Numerics.Vector2(puffs[k].Transform.LocalPosition.X, puffs[k].Transform.LocalPosition.Y), 0), false),
                (broom.Transform.LocalPosition, puffs[k].ActiveSelf));
            t = RunTo(world, t, 0.5f * k + 0.15f);
            Assert.True(puffs[k].ActiveSelf);
        }
        // Four spots give 1.5 and one gives 0. No spots would give -0.5, so the value is held at
        // 0.
        float reveal = MathF.Max(0, 0.5f * (spots - 1));
        // Without spots the loop above ran no frames, and the cover needs one tick to appear.
        if (spots == 0) t = RunTo(world, t, Tick);
        Assert.True(Shown(map.SceneWhile));
        // Half a second after the last sweep begins the broom and puffs are gone: 2.05 s for four
        // spots, 0.55 s for one.
        t = RunTo(world, t, MathF.Max(Tick, 0.5f * spots + 0.05f));
        Assert.False(broom.IsAlive());
        Assert.All(puffs, p => Assert.False(p.IsAlive()));
        t = RunTo(world, t, reveal + 0.95f);
        Assert.False(map.Enabled);
        t = RunTo(world, t, reveal + 1.05f);
        Assert.True(map.Enabled);
        // The cover object of the room stays until 2.2 s after the reveal, well after the map
        // itself is enabled again at about 1 s.
        t = RunTo(world, t, reveal + 2.15f);
        Assert.Equal((true, false), (room.ActiveSelf, Shown(map.Top)));
        RunTo(world, t, reveal + 2.25f);
        Assert.Equal((false, true, false, true), (room.ActiveSelf, Shown(map.Top), Shown(map.SceneWhile), GestureScrollRect.PlayerMayZoom()));
    }

    /// <summary>
    /// Only a table for room 2 is supplied while room 1 is shown, so the lookup fails. The effect
    /// must then act as with no spots: one error line, and the cover after a single tick.
    /// </summary>
    [Fact]
    public void A_room_without_a_cleaning_table_is_logged_and_revealed_on_the_next_tick()
    {
        using var world = RoomViewTests.World(1, 1);
        Tables.Use(("RoomEffect2", Four));
        using var log = new LogCapture();
        world.Map.ShowRoomEffect(1);
        Assert.Single(log.Errors, e => e.Contains("room 1"));
        world.Run(1, Tick);
        Assert.True(Shown(world.Map.SceneWhile));
    }

    /// <summary>
    /// Of the four combinations only a task piece that is not a wallpaper takes the longer 3.4 s.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2.2f)]
    [InlineData(false, true, 3.4f)]
    [InlineData(false, false, 2.2f)]
    [InlineData(true, false, 2.2f)]
    public void The_closing_tap_hides_the_display_at_1_2_s_and_ends_at_2_2_or_for_a_task_piece_not_a_wallpaper_at_3_4_s(bool wallpaper, bool task, float end)
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        var room = map.OldFurniture!.Transform.Find("1")!.GameObject;
        // Has to be set before the ending call, which uses it and leaves it at -1 at once.
        map.EffectLevel = task ? 1 : -1;
        map.GetJiajuEffect(false);
        // Switched off by hand so that the last check can see the ending switch it back on.
        map.Top!.SetActive(false);
        map.GetJiajuEffectEnd(wallpaper);
        Assert.Equal((false, false, -1), (map.is_JiajuGet, GetJiajuEffectCtrl.effect!.Enabled, map.EffectLevel));
        world.Run(1, Tick);
        Assert.True(Shown(map.SceneWhile));
        float t = RunTo(world, Tick, 1.15f);
        Assert.True(Shown(map.JiajuGetEffect));
        t = RunTo(world, t, 1.25f);
        Assert.Equal((false, false), (Shown(map.JiajuGetEffect), Shown(map.JiajuGetText)));
        t = RunTo(world, t, end - 0.05f);
        Assert.Equal((true, false), (room.ActiveSelf, Shown(map.Top)));
        RunTo(world, t, end + 0.05f);
        // The room's cover object is removed only for a task; otherwise it stays active while the
        // rest is restored.
        Assert.Equal((!task, true, false), (room.ActiveSelf, Shown(map.Top), Shown(map.SceneWhile)));
    }

    /// <summary>
    /// Top, the first figure and the cover are put in their hidden or covering state by hand. After
    /// 2.25 s only the two covers may have changed, since a running task sequence still owns the
    /// rest.
    /// </summary>
    [Fact]
    public void During_a_task_sequence_the_ending_removes_only_the_covers()
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        var room = map.OldFurniture!.Transform.Find("2")!.GameObject;
        (map.Is_Task, map.EffectLevel) = (true, 3);
        map.Top!.SetActive(false);
        map.NpcList[0]!.Transform.LocalScale = System.Numerics.Vector3.Zero;
        map.SceneWhile!.SetActive(true);
        map.GetJiajuEffectDone(1, false);
        RunTo(world, 0, 2.25f);
        Assert.Equal((false, false, false, false), (room.ActiveSelf, Shown(map.SceneWhile), Shown(map.Top), GestureScrollRect.PlayerMayZoom()));
        Assert.Equal(System.Numerics.Vector3.Zero, map.NpcList[0]!.Transform.LocalScale);
    }

    /// <summary>
    /// The cover must be set before the display opens, since it decides whether closing is allowed
    /// at once or only after 0.7 s. The checks stand at 0.05 s and 0.75 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.7f)]
    public void The_display_without_a_lead_is_closable_at_once_or_when_the_cover_goes_at_0_7_s(bool covered, float closable)
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        map.SceneWhile!.SetActive(covered);
        Assert.Equal(0, map.GetJiajuEffect(false));
        Assert.Equal((true, true, !covered), (map.is_JiajuGet, Shown(map.JiajuGetEffect), GetJiajuEffectCtrl.effect!.Enabled));
        RunTo(world, 0, closable + 0.05f);
        Assert.Equal((true, false), (GetJiajuEffectCtrl.effect.Enabled, Shown(map.SceneWhile)));
        Assert.Equal(2, map.GetJiajuEffect(true));
    }

    /// <summary>
    /// Two entries at 0.25 s each make Mtime 0.5. Entry 99 has no furniture but keeps its slot, so
    /// the sofa appears at 0.25 s rather than at 0: hidden at 0.2 s, active at 0.3 s.
    /// </summary>
    [Fact]
    public void The_later_region_of_a_room_counts_and_an_entry_of_no_furniture_is_skipped_with_the_next_still_0_25_s_later()
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        DataLoader.MyRegionData.Add(new RegionConfig { id = 3, roomId = 1, furniturename = [99, 1] });
        map.SetFurnitureZero(1);
        Assert.Equal(0.5f, map.Mtime);
        var sofa = map.FurnitureList!.Single(p => p!.Name == "Sofa")!.Transform.GetChild(0).GameObject;
        // Hidden by hand so that its return can only come from the flash reveal.
        sofa.SetActive(false);
        using var log = new LogCapture();
        map.FinishDasaoEffect(1);
        Assert.Single(log.Errors, e => e.Contains("99"));
        var flash = Under(map, "Furniture_Unlock_white").Single();
        float t = RunTo(world, 0, 0.2f);
        Assert.False(sofa.ActiveSelf);
        t = RunTo(world, t, 0.3f);
        Assert.True(sofa.ActiveSelf);
        t = RunTo(world, t, 4.45f);
        Assert.True(flash.IsAlive());
        RunTo(world, t, 4.55f);
        Assert.False(flash.IsAlive());
    }
}
