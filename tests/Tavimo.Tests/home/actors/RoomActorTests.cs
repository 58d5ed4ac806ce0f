/*
 * Tests the cast's RuleCtrl, the dog's PetCtrl, the RoomActors helpers they rely on, and a looping
 * scene effect. Choices that need no scene are called directly with fixed draws, positions or
 * texts. The other actor tests build a MapWorld, fetch actors from its map, give them a request or
 * a tap, and let frames pass with world.Run, where 60 frames make a second. Setting map.Is_Task
 * turns on the story-task rules, under which the cast and the dog behave differently.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Tests.map;

namespace Tavimo.Tests.home.actors;

/// <summary>The cast and the dog in the map's rooms: their choices, walks, taps, talk lines, tasks and off-screen rule.</summary>
[Collection("game")]
public class RoomActorTests
{
    private static RuleCtrl Cast(CameraMovement map, string key) => map.NpcTra!.FindChild(key)!.GameObject.GetComponent<RuleCtrl>()!;

    private static PetCtrl Dog(CameraMovement map) => map.PetList[0]!.GetComponent<PetCtrl>()!;

    /// <summary>
    /// Each upper bound belongs to the lower band: 2.5 still idles, 3.5 still poses, 4.0 still
    /// walks, and anything above gives null, so no new state is chosen.
    /// </summary>
    [Theory]
    [InlineData(0f, StateList.huxi)]
    [InlineData(2.5f, StateList.huxi)]
    [InlineData(2.51f, StateList.teshu2)]
    [InlineData(3.5f, StateList.teshu2)]
    [InlineData(3.51f, StateList.walk)]
    [InlineData(4.0f, StateList.walk)]
    [InlineData(4.01f, null)]
    public void The_free_choice_idles_poses_walks_or_waits_by_its_draw(float r, StateList? expected) => Assert.Equal(expected, RuleCtrl.Choose(r));

    /// <summary>
    /// The cases press against the limits. From -1850 a step of 200 to the left would end at -2050,
    /// outside the room, so only the right remains; in the room from -250 to 250, steps above 250
    /// don't fit on either side.
    /// </summary>
    [Theory]
    [InlineData(0f, -2000f, 2000f)]
    [InlineData(1800f, -2000f, 2000f)]
    [InlineData(-1850f, -2000f, 2000f)]
    [InlineData(0f, -250f, 250f)]
    public void A_walk_target_lies_in_the_room_200_to_299_units_away(float x, float low, float high)
    {
        using var game = new GameHost(seed: 7);
        for (int i = 0; i < 300; i++)
        {
            var target = RoomActors.WalkTarget(x, new Vector2(low, high), -400)!.Value;
            float step = MathF.Abs(target.X - x);
            Assert.InRange(target.X, low, high);
            Assert.InRange(step, 200, 299);
            Assert.Equal(-400, target.Y);
        }
    }

    [Fact]
    public void A_room_too_narrow_for_a_step_gives_no_target_and_its_walker_idles_instead_of_searching_forever()
    {
        using var game = new GameHost(seed: 3);
        // From 0 the shortest step ends at -200 or 200, both outside a room that reaches only 150
        // each way.
        Assert.Null(RoomActors.WalkTarget(0, new Vector2(-150, 150), 0));
        using var world = new MapWorld();
        var map = world.Map;
        // This room is 120 units wide, less than the shortest step of 200. Fifty choices make it
        // likely that some of them draw a walk.
        map.RoomSize[0] = new Vector2(-2100, -1980);
        var orlin = Cast(map, "ORL");
        for (int i = 0; i < 50; i++) orlin.RuleAI();
        Assert.False(orlin.is_walk);
    }

    /// <summary>
    /// Ten characters stay on one line, eleven break once, and twenty-five break twice, after the
    /// tenth and the twentieth.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("一二三四五六七八九十", "一二三四五六七八九十")]
    [InlineData("一二三四五六七八九十甲", "一二三四五六七八九十\r\n甲")]
    [InlineData("一二三四五六七八九十一二三四五六七八九十一二三四五", "一二三四五六七八九十\r\n一二三四五六七八九十\r\n一二三四五")]
    public void A_talk_line_breaks_after_every_tenth_character_but_the_last(string line, string shown) => Assert.Equal(shown, RuleCtrl.SplitDuibaiAs10Char(line));

    [Fact]
    public void A_walk_goes_at_150_units_a_second_and_ends_idling_while_a_tap_stops_it_where_it_is_and_cools_down_3_s()
    {
        using var world = new MapWorld();
        var map = world.Map;
        var orlin = Cast(map, "ORL");
        float x0 = orlin.Transform.LocalPosition.X;
        var floor = map.RoomMidPos[0].Y;
        orlin.MoveToPos(new Vector2(x0 + 300, floor));
        Assert.Equal(((int)StateList.walk, true), (orlin.state, orlin.is_walk));
        // 300 units at 150 a second take 2 s. The 60 frames run next cover one of them, so the
        // character should be about 150 units along.
        Assert.Equal(2f, orlin.time, 3);
        world.Run(60);
        float mid = orlin.Transform.LocalPosition.X;
        Assert.InRange(mid, x0 + 140, x0 + 160);

        orlin.Tap();
        Assert.Equal((false, 3f), (orlin.is_walk, orlin.touchtime));
        float tapped = orlin.time;
        orlin.Tap();
        // The second tap falls within the 3 s cooldown and must not restart the pose, so the
        // remaining time is unchanged.
        Assert.Equal(tapped, orlin.time);
        // These 2.5 s are longer than the rest of the walk would have taken, so an unchanged
        // position shows that the walk was dropped and not just paused.
        world.Run(150);
        Assert.Equal(mid, orlin.Transform.LocalPosition.X, 1);
        Assert.NotEqual((int)StateList.walk, orlin.state);
    }

    [Fact]
    public void During_a_story_task_taps_and_talk_do_nothing_an_entrance_ignores_other_requests_and_the_dog_takes_them()
    {
        using var world = new MapWorld();
        var map = world.Map;
        map.Is_Task = true;
        var orlin = Cast(map, "ORL");
        orlin.Tap();
        Assert.Equal(0f, orlin.touchtime);

        orlin.SetNpcState((int)StateList.enter);
        float enter = orlin.time;
        // An entrance under way keeps both its state and its remaining time when another state is
        // asked for.
        orlin.SetNpcState((int)StateList.exit);
        Assert.Equal(((int)StateList.enter, enter), (orlin.state, orlin.time));
        // The cast's entrance ends 0.2 s before its animation does, the dog's 0.3 s before.
        Assert.Equal(RoomActors.Length(orlin.skeletonAnimation, StateList.enter) - 0.2f, orlin.GetTime((int)StateList.enter), 3);

        var dog = Dog(map);
        dog.SetNpcState((int)StateList.enter);
        dog.SetNpcState((int)StateList.exit);
        Assert.Equal((int)StateList.exit, dog.state);
        Assert.Equal(RoomActors.Length(dog.skeletonAnimation, StateList.enter) - 0.3f, dog.GetTime((int)StateList.enter), 3);
        dog.state = (int)StateList.huxi;
        dog.Tap();
        float first = dog.time;
        // Three frames take about 0.05 s off the timer. Only a tap that restarts the pose can
        // bring the time back above first - 0.05.
        world.Run(3);
        dog.Tap();
        Assert.True(dog.time > first - 0.05f, "each tap during a task restarts its pose");
    }

    [Fact]
    public void Off_screen_a_character_freezes_outside_tasks_but_acts_in_them_and_the_dog_freezes_even_in_tasks()
    {
        using var world = new MapWorld();
        var map = world.Map;
        var orlin = Cast(map, "ORL");
        var dog = Dog(map);
        // An x of 90000 puts both far outside the camera's view. Their timers are set to 5 so that
        // any countdown would show.
        orlin.Transform.LocalPosition = new Vector3(90000, 0, 0);
        dog.Transform.LocalPosition = new Vector3(90000, 0, 0);
        (orlin.time, dog.time) = (5, 5);
        world.Run(30);
        Assert.Equal((5f, 5f), (orlin.time, dog.time));
        Assert.False(orlin.skeletonAnimation!.Enabled);

        map.Is_Task = true;
        world.Run(30);
        // In a task the character's timer runs again although it is still off screen, while the
        // dog's stays at 5.
        Assert.True(orlin.time < 5);
        Assert.Equal(5f, dog.time);
    }

    [Fact]
    public void A_character_without_talk_lines_is_never_marked_talking_so_its_room_still_talks()
    {
        using var world = new MapWorld();
        var map = world.Map;
        // The talk lines are static data shared with other tests, so they are put back in the
        // finally block.
        var saved = DataLoader.MyClassicallinesData;
        try
        {
            DataLoader.MyClassicallinesData = [new Classicallines { Name = "Maveth", Info = "我想在窗边种一排小花。" }];
            var orlin = Cast(map, "ORL");
            var maveth = Cast(map, "MVT");
            // Only Maveth has a line. If this call marked the silent character as talking, the
            // room would count as busy and Maveth would be held back.
            orlin.TalkLines();
            Assert.False(orlin.is_talking);
            Assert.False(maveth.CheckRoomSomeoneTalk());

            maveth.TalkLines();
            Assert.True(maveth.is_talking);
            Assert.True(orlin.CheckRoomSomeoneTalk());
            // The line has eleven characters, so the break falls just before the closing full
            // stop.
            Assert.Equal("我想在窗边种一排小花\r\n。", maveth.Transform.Find("Back/Bubble/Text")!.GameObject.GetComponent<Tavimo.Engine.UI.Text>()!.Content);
            // After 185 frames, a little over 3 s, the talk has ended and its bubble is hidden.
            world.Run(185);
            Assert.False(maveth.is_talking);
            Assert.False(maveth.Transform.FindChild("Back")!.GameObject.ActiveSelf);

            // Position 7 of the list is never asked.
            var seventh = map.NpcList[7]!.GetComponent<RuleCtrl>()!;
            // Being in room 1 and talking would make this character count, so the false answer
            // comes from its place in the list alone.
            seventh._npctalking!.roomId = 1;
            seventh.is_talking = true;
            Assert.False(orlin.CheckRoomSomeoneTalk());
        }
        finally
        {
            DataLoader.MyClassicallinesData = saved;
        }
    }

    [Fact]
    public void The_dog_moves_to_another_room_among_1_to_3_at_spawn_point_1_or_2()
    {
        using var world = new MapWorld();
        var dog = Dog(world.Map);
        var points = DataLoader.RoomPos!;
        for (int i = 0; i < 40; i++)
        {
            int before = dog._npctalking!.roomId;
            dog.ApperaRoom();
            int room = dog._npctalking.roomId;
            Assert.InRange(room, 1, 3);
            Assert.NotEqual(before, room);
            // Room ids start at 1 but child indexes at 0, hence the minus one.
            var spots = points.GetChild(room - 1);
            Assert.Contains(dog.Transform.LocalPosition, new[] { spots.GetChild(0).LocalPosition, spots.GetChild(1).LocalPosition });
        }
    }

    [Fact]
    public void A_scene_effect_plays_three_times_then_holds_20_to_30_s()
    {
        using var game = new GameHost(seed: 2);
        var go = new GameObject("Effect");
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonText.Parse("fx", "bone root - 0 0\n\nanimation animation 1\nrotate root 0 0\nrotate root 1 10\n");
        var fx = go.AddComponent<SceneEffectCtrl>();
        game.Frame();
        // The animation lasts 1 s, yet under 0.6 s remain after the first frame, so a play is
        // timed shorter than its animation.
        Assert.InRange(fx.time, 0.55f, 0.6f);
        // The limit of 300 steps, 15 s in all, makes a hold that never starts fail the test
        // instead of hanging it.
        for (int i = 0; i < 300 && fx.waittime <= 0; i++) fx.Step(0.05f);
        Assert.InRange(fx.waittime, 19.9f, 30f);
        // During the hold the play count is back at 0 and a time scale of 0 keeps the skeleton
        // still.
        Assert.Equal((0, 0f), (fx.index, skeleton.TimeScale));
    }
}
