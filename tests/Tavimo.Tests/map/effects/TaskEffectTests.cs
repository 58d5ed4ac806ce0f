/*
 * Plays the map's task effects (unlock, shopping van, repair, award close, bought piece) against a
 * stepped world and pins the moments at which things appear, vanish or are handed back. The timed
 * tests set player or map state, make one call, check what changed within that call, and then walk
 * the timeline with RunTo. RunTo and Tick are also used by RoomEffectTests, so a change to either
 * moves the checkpoints there too. The last test needs no world and checks the scale arithmetic
 * alone.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map.rooms;

namespace Tavimo.Tests.map.effects;

/// <summary>The task effects' fixed timelines on the fixture house, the follow-ups, the award close and the bought-piece display.</summary>
[Collection("game")]
public class TaskEffectTests
{
    /// <summary>
    /// Checkpoints ending in .05 s fall halfway between two ticks of this length, which keeps
    /// rounding from deciding which side of an event is checked.
    /// </summary>
    public const float Tick = 0.02f;

    /// <summary>Steps from <paramref name="at"/> to <paramref name="seconds"/> or at most a tick past it (targets stand 0.05 s off the steps).</summary>
    internal static float RunTo(MapWorld world, float at, float seconds)
    {
        // From 0 to 0.55 s is 27.5 ticks, so 28 frames run and 0.56 is returned. The small
        // subtraction stops a rounding error on a whole number of ticks from adding a frame, and a
        // target already passed runs none.
        int frames = Math.Max(0, (int)MathF.Ceiling((seconds - at) / Tick - 0.001f));
        world.Run(frames, Tick);
        // Returns the time really reached, not the one asked for; passing it to the next call
        // keeps the overshoot from adding up.
        return at + frames * Tick;
    }

    /// <summary>
    /// A missing object also reads as hidden, so a test that expects hiding should first see the
    /// object shown, as the lock check below does.
    /// </summary>
    private static bool Shown(GameObject? o) => o is { ActiveSelf: true };

    /// <summary>
    /// Room 2 with the path biack/lock is looked up as 2/biack/lock; without a path the room's own
    /// object is returned, and null if nothing matches.
    /// </summary>
    private static GameObject? Cover(CameraMovement map, int room, string path = "") =>
        map.OldFurniture!.Transform.Find(room + (path.Length > 0 ? "/" + path : ""))?.GameObject;

    /// <summary>
    /// Style 1 unlocks on the first tick. Style 2 shows the cover on that tick, is put back to
    /// style 1, and unlocks at 2 s.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 2f)]
    public void A_room_on_its_standard_style_starts_next_tick_another_is_rebuilt_and_starts_2_s_later(int style, float start)
    {
        using var world = RoomViewTests.World(1, style);
        var map = world.Map;
        var lockMark = Cover(map, 2, "biack/lock");
        Assert.True(Shown(lockMark));
        map.StartMissionEffect(CameraMovement.Kaisuo, 3);
        // The call itself must not unlock anything yet; the work begins on the next tick.
        Assert.True(Shown(lockMark));
        world.Run(1, Tick);
        Assert.Equal((style == 1, style != 1), (!Shown(lockMark), Shown(map.SceneWhile)));
        // For style 1 the target is -0.05 s, which lies behind the current time, so no frames run
        // and t stays at one tick.
        float t = RunTo(world, Tick, start - 0.05f);
        Assert.Equal(style == 1, !Shown(lockMark));
        RunTo(world, t, start + 0.05f);
        Assert.False(Shown(lockMark));
        Assert.Equal(1, DataBaseLoad.Hub.MySceneData[0].RoomList[1]);
        // The stored key holds 1 only after a rebuild; when the style was already right it is
        // never written and the default 0 is read.
        Assert.Equal(style == 1 ? 0 : 1, Prefs.GetInt("Scene1_1", 0));
    }

    [Theory]
    [InlineData(33, -238f)]
    [InlineData(20, 0f)]
    public void The_unlock_runs_at_0_2_and_3_s_and_sits_lower_at_level_33(int level, float y)
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        // The level must be set before the effect starts, because the position is checked with no
        // tick between.
        world.Player.Unlocklevel = level;
        map.ShowUnlockEffect(3);
        var effect = map.Top!.Transform.Parent!.Children.Single(c => c.GameObject.Name.StartsWith("Kaisuo")).GameObject;
        Assert.Equal((new Vector3(0, y, 0), new Vector3(100, 100, 100)), (effect.Transform.LocalPosition, effect.Transform.LocalScale));
        Assert.Equal((false, false, false, false), (Shown(Cover(map, 2, "biack/lock")), map.Enabled, Shown(map.Top), GestureScrollRect.PlayerMayZoom()));
        // Just before 2 s the cover is still off. Just after, it is on and the unlock effect is
        // destroyed, and at 3 s the cover and the room's dark layer go together as the map comes
        // back.
        float t = RunTo(world, 0, 1.95f);
        Assert.False(Shown(map.SceneWhile));
        t = RunTo(world, t, 2.05f);
        Assert.Equal((true, false), (Shown(map.SceneWhile), effect.IsAlive()));
        t = RunTo(world, t, 2.95f);
        Assert.True(Shown(Cover(map, 2, "biack")));
        RunTo(world, t, 3.05f);
        Assert.Equal((false, false, true, true), (Shown(Cover(map, 2, "biack")), Shown(map.SceneWhile), map.Enabled, GestureScrollRect.PlayerMayZoom()));
    }

    /// <summary>
    /// The call places the van, marks a task as running and zooms towards room 10 at once. Is_Task
    /// and Car are cleared when the van goes, but the map stays disabled until 5.4 s, so the end of
    /// the task flag does not mean the map is usable.
    /// </summary>
    [Fact]
    public void The_van_drives_in_the_bag_bursts_at_2_7_s_the_van_goes_at_2_8_s_and_the_map_is_back_at_5_4_s_with_the_figures_hidden()
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        map.ShowGouwuEffect(2);
        var car = map.Car!;
        Assert.Equal((map.FurnitureParent!.Parent, new Vector3(1644, -1644, 240), true), (car.Transform.Parent, car.Transform.LocalPosition, map.Is_Task));
        Assert.Equal(MapEffects.Drive, car.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        Assert.Equal((gestureScrollRectState.GSRS_ChangeToBig, 10), (map._gestureScrollRect!.gestureScrollRectState, map._gestureScrollRect.room));
        float t = RunTo(world, 0, 0.55f);
        Assert.Equal(MapEffects.Arrive, car.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        t = RunTo(world, t, 2.75f);
        Assert.Equal((false, false), (map.Enabled, Shown(map.Top)));
        // Compared by prefix, because a spawned copy carries a suffix such as (Clone) after its
        // name.
        Assert.Contains(map.Top!.Transform.Parent!.Children, c => c.GameObject.Name.StartsWith("Gouwu"));
        Assert.True(car.IsAlive());
        t = RunTo(world, t, 2.85f);
        Assert.Equal((false, null, 1), (map.Is_Task, map.Car, map._gestureScrollRect.room));
        t = RunTo(world, t, 5.35f);
        Assert.False(map.Enabled);
        RunTo(world, t, 5.45f);
        Assert.Equal((true, true), (map.Enabled, Shown(map.Top)));
        // Figures are hidden by a zero scale and not by their active flag, so the return of Top
        // does not bring them back.
        Assert.All(map.NpcList.Concat(map.PetList), f => Assert.Equal(Vector3.Zero, f!.Transform.LocalScale));
    }

    /// <summary>
    /// Both cases get the enabled map back at 3 s. A running task sequence keeps Top hidden and the
    /// figures at zero scale.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_repair_hands_the_map_back_at_3_s_and_shows_the_figures_unless_a_task_sequence_runs(bool task)
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        map.Is_Task = task;
        map.ShowXiuzhengEffect(4);
        float t = RunTo(world, 0, 2.95f);
        Assert.False(map.Enabled);
        RunTo(world, t, 3.05f);
        Assert.Equal((true, !task), (map.Enabled, Shown(map.Top)));
        Assert.Equal(!task, map.NpcList[1]!.Transform.LocalScale != Vector3.Zero);
    }

    /// <summary>
    /// Two records share id 5, and the later one must win: furniture 2 is obtained, not 1. Nothing
    /// is added until the first tick.
    /// </summary>
    [Fact]
    public void The_component_skin_follow_up_builds_the_furniture_of_the_later_record_of_the_task_id()
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        DataLoader.MyTaskData.Add(new TaskAnalysis { Id = 5, FurnitureId = 1, RoomId = 1 });
        DataLoader.MyTaskData.Add(new TaskAnalysis { Id = 5, FurnitureId = 2, RoomId = 1 });
        map.AfterMapJiesuo(5);
        Assert.Empty(world.Player.FurnitureGet);
        world.Run(1, Tick);
        Assert.Equal([2], world.Player.FurnitureGet);
    }

    /// <summary>
    /// The fixture's 30 stars stay as they are for -1 and become 33 for task 2. The mission id, the
    /// furniture id and the finished flag are reset either way.
    /// </summary>
    [Theory]
    [InlineData(-1, 30)]
    [InlineData(2, 33)]
    public void The_award_close_adds_the_task_stars_only_for_a_shown_task(int task, int stars)
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        (map.curMissionId, map.is_Finishmission, map.ChangeFurnitureId) = (task, true, 4);
        map.MissionAward!.SetActive(true);
        map.CloseMissionAward(0);
        Assert.Equal((stars, -1, -1, false, false), (world.Player.star, map.curMissionId, map.ChangeFurnitureId, map.is_Finishmission, map.MissionAward.ActiveSelf));
        if (task != -1) Assert.Equal("33", map.StarText!.Content);
    }

    /// <summary>
    /// One number lies past the table's end and one below its first task. Five ticks are run so
    /// that a late effect or a repeated log line would also be caught.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(0)]
    public void A_task_number_outside_the_table_is_one_line_and_shows_nothing(int n)
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        using var log = new LogCapture();
        map.AfterMapFankui(n);
        world.Run(5, Tick);
        Assert.Single(log.Errors, e => e.Contains("task " + n));
        Assert.True(map.Enabled && Shown(map.Top));
    }

    /// <summary>
    /// With no piece to copy, Fuzhijiaju stays null, yet the display must still open and later
    /// become closable, or the player could not leave it.
    /// </summary>
    [Fact]
    public void A_bought_part_that_matches_no_piece_is_logged_and_the_display_still_opens_and_becomes_closable()
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        using var log = new LogCapture();
        map.JiajuGoumaiJiesuo(77);
        float t = RunTo(world, 0, 1.35f);
        Assert.Single(log.Errors, e => e.Contains("77"));
        Assert.Equal((true, null), (Shown(map.JiajuGetEffect), map.Fuzhijiaju));
        RunTo(world, t, 2.05f);
        Assert.Equal((false, true, true), (Shown(map.SceneWhile), GetJiajuEffectCtrl.effect!.Enabled, map.is_JiajuGet));
    }

    [Fact]
    public void A_bought_lamp_shows_only_its_first_part_at_1_5_fitted_in_the_display()
    {
        using var world = RoomViewTests.World(1, 1);
        var map = world.Map;
        var lamp = new GameObject("1_2Lishideng", ui: true);
        // The part id is what InstantiateGoumaiJiaju(9) matches, so it must be set before the lamp
        // is looked up.
        lamp.AddComponent<FurnitureCtrl>().Furniture.FurniturePartId = 9;
        for (int i = 0; i < 3; i++) Ui.Rect("part" + i, lamp.Transform, new Vector2(0, i * 50), new Vector2(100, 100));
        map.FurnitureList!.Add(lamp);
        map.InstantiateGoumaiJiaju(9);
        var copy = map.Fuzhijiaju!;
        Assert.Equal("1_2Lishideng(Clone)", copy.Name);
        Assert.Equal([true, false, false], copy.Transform.Children.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), copy.Transform.GetChild(0).LocalScale);
        // The 100 by 100 part is far smaller than the display, so x and y stop at the 1.8 limit
        // while z stays at 0.9.
        Assert.Equal((new Vector3(0, -198, 0), new Vector3(1.8f, 1.8f, 0.9f)), (copy.Transform.LocalPosition, copy.Transform.LocalScale));
    }

    /// <summary>
    /// The scale is 0.9 times the tighter of 932/width and 675/height, held to 1.8. A 1864 by 100
    /// piece gives 0.5 and so 0.45; a 400 by 300 piece gives 2.25, then 2.025, and is cut to 1.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 400f, 300f, 1.8f)]
    [InlineData(0f, 0f, 1864f, 1350f, 0.45f)]
    [InlineData(0f, 0f, 1864f, 100f, 0.45f)]
    [InlineData(0f, 0f, 932f, 1350f, 0.45f)]
    public void The_copy_fits_932_by_675_at_0_9_and_a_small_piece_shows_at_most_at_1_8(float x, float y, float w, float h, float scale) =>
        Assert.Equal(scale, CameraMovement.FitScale([(x, y, w, h)]), 3);
}
