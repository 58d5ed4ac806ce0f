/*
 * Checks effects that go on after the first burst: the bottle cap's trail to the step counter, the
 * falling jar, the vine box's stages, the merge lightning and the collected key. Effects are found
 * by copy name under the effect root, or under the object they are attached to, and then followed
 * over frames until they remove themselves. The key is the exception, because it is handed to the
 * caller and stays.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class FollowUpTests
{
    [Fact]
    public void Before_the_win_a_bottle_caps_trail_reaches_the_step_counter_which_shows_its_steps_and_flashes()
    {
        using var r = new EffectRig();
        var counter = r.StepCounter();
        var light = counter.Transform.GetChild(0).GameObject;
        // The label starts empty and takes this value only when the trail has arrived, so the text
        // shows that the update happened.
        r.Gc.GameStepForShow = 12;
        r.Fx.PinggaiCrash(new Vector2(3, 5), 2);
        var trail = r.Copy("tuowei2", counter.Transform)!;
        Assert.Equal(new Vector3(200, 200, 200), trail.Transform.LocalScale);
        r.Run(0.35f);
        var to = counter.Transform.LocalPosition;
        Assert.Equal(new Vector2(to.X, to.Y), new Vector2(trail.Transform.LocalPosition.X, trail.Transform.LocalPosition.Y));
        Assert.False(light.ActiveSelf);
        // At 0.55 s the text is written and the highlight is on; by 0.95 s it is off again, and by
        // 1.55 s the trail is gone.
        r.Run(0.2f);
        Assert.Equal(("12", true), (counter.Content, light.ActiveSelf));
        r.Run(0.4f);
        Assert.False(light.ActiveSelf);
        r.Run(0.6f);
        Assert.False(trail.IsAlive());
    }

    [Fact]
    public void After_the_win_a_bottle_cap_only_pops()
    {
        using var r = new EffectRig();
        var counter = r.StepCounter();
        // State 2 is the won game. It must be set before the call, and 0.6 s is longer than the
        // counter needs to change in a game still running.
        r.Gc.GameState = 2;
        r.Fx.PinggaiCrash(new Vector2(3, 5), 2);
        Assert.NotNull(r.Copy("Qiqiu_Die"));
        r.Run(0.6f);
        Assert.DoesNotContain(counter.Transform.Children, c => c.GameObject.Name == "tuowei2(Clone)");
        Assert.False(counter.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal("", counter.Content);
    }

    /// <summary>
    /// Columns 3 and 4 lie on either side of the split. The jar moves two columns outwards: 3 - 2 =
    /// 1 and 4 + 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 6)]
    public void A_jar_falls_off_the_board_to_the_side_of_its_half(int x, float landsAt)
    {
        using var r = new EffectRig();
        r.Fx.GuanziBreak(new Vector2(x, 6));
        var jar = r.Copy("guanzi")!;
        var flight = jar.GetComponent<AnimationCurveTutor>()!;
        Assert.Equal((new Vector2(landsAt, 1), 2f), (flight.pos2, flight.Speed));
        // A speed of 2 fits a flight of half a second: the jar is still there at 0.45 s and gone
        // at 0.5 s.
        r.Run(0.45f);
        Assert.True(jar.IsAlive());
        r.Run(0.05f);
        Assert.False(jar.IsAlive());
    }

    [Fact]
    public void A_vine_box_shows_its_stages_by_life_and_bursts_with_its_picture_back_at_the_last()
    {
        using var r = new EffectRig();
        var box = r.Pieces.Plain(2, 2, 1);
        var render = box.Transform.Find("render")!.GameObject;
        // Destroyed stages are filtered out, so a list with one name proves that the new stage
        // replaced the old one within the same call.
        string[] Stages() => box.Transform.Children.Select(c => c.GameObject).Where(g => g.Name.StartsWith("Chainbox_B") && !g.IsDestroyed).Select(g => g.Name).ToArray();
        // The stage number is the remaining life plus one: life 2 shows B3 and life 1 shows B2.
        // Life 0 leaves no stage on the box and puts B1 on the effect root, so the burst does not
        // depend on the box.
        box.jewel.JewelLife = 2;
        r.Fx.Chainbox_BCash(box);
        Assert.Equal(["Chainbox_B3"], Stages());
        Assert.False(render.ActiveSelf);
        box.jewel.JewelLife = 1;
        r.Fx.Chainbox_BCash(box);
        Assert.Equal(["Chainbox_B2"], Stages());
        Assert.False(render.ActiveSelf);
        box.jewel.JewelLife = 0;
        r.Fx.Chainbox_BCash(box);
        Assert.Empty(Stages());
        Assert.True(render.ActiveSelf);
        var burst = r.Copy("Chainbox_B1")!;
        Assert.Equal(new Vector3(2, 2, 0), burst.Transform.LocalPosition);
        r.Run(2.05f);
        Assert.False(burst.IsAlive());
    }

    [Fact]
    public void A_merge_lightning_without_its_far_piece_leaves_the_loops_delay()
    {
        using var r = new EffectRig();
        // The 7 is only a marker; a call that gives up early must not overwrite the delay.
        r.Gc.ACTION_DELAY = 7;
        r.Fx.HechengLightning(null, r.Pieces.Plain(3, 3, 1).GameObject, 0.5f);
        Assert.Equal(7, r.Gc.ACTION_DELAY);
    }

    [Fact]
    public void The_merge_lightning_runs_from_the_selector_to_the_far_piece_following_it_and_freezes_when_it_goes()
    {
        using var r = new EffectRig();
        var selector = r.Pieces.Plain(3, 3, 1);
        var far = r.Pieces.Plain(5, 3, 2);
        // The trail is a child of the selector, so it takes the opposite angle, -30, to cancel
        // this rotation and keep the line's points parallel to the board.
        selector.Transform.LocalRotation = 30;
        r.Fx.HechengLightning(far.GameObject, selector.GameObject, 0.5f);
        Assert.Equal(0.5f, r.Gc.ACTION_DELAY);
        var trail = r.Copy("Hecheng_Trail", selector.Transform)!;
        Assert.Equal((new Vector3(0, 0, 1), -30f), (trail.Transform.LocalPosition, trail.Transform.LocalRotation));
        var line = trail.Transform.GetChild(0).GameObject.GetComponent<LineRenderer>()!;
        r.Frame();
        // The end point is relative to the selector: (5,3) - (3,3) = (2,0), and after the move
        // (5,5) - (3,3) = (2,2).
        Assert.Equal(new Vector3(2, 0, 0), line.GetPosition(1));
        far.Transform.LocalPosition = new Vector3(5, 5, 0);
        r.Frame();
        Assert.Equal(new Vector3(2, 2, 0), line.GetPosition(1));
        // Once its target is gone the line keeps the last end point and stops ticking, instead of
        // reading a destroyed object.
        EngineObject.Destroy(far.GameObject);
        r.Frame(2);
        Assert.Equal(new Vector3(2, 2, 0), line.GetPosition(1));
        Assert.False(trail.GetComponent<HechengTrailCtrl>()!.isTicking);
        r.Run(0.7f);
        Assert.False(trail.IsAlive());
    }

    [Fact]
    public void The_collected_key_glows_at_its_cell_and_stays_for_the_caller()
    {
        using var r = new EffectRig();
        var key = r.Fx.YaoshiCollect(new Vector2(6, 2))!;
        Assert.Same(r.Root, key.Transform.Parent);
        Assert.Equal(new Vector3(6, 2, -1), key.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), key.Transform.GetChild(0).LocalScale);
        Assert.Equal(45, key.Transform.Find("SG_01(Clone)")!.LocalRotation);
        // Three seconds outlast the other effects checked here, so the key has no timed removal
        // and the caller has to destroy it.
        r.Run(3f);
        Assert.True(key.IsAlive());
    }

    [Fact]
    public void The_key_and_the_falling_jar_show_their_pictures_of_the_shipped_pieces_atlas()
    {
        using var r = new EffectRig();
        AtlasBaker.RegisterBuiltIn();
        // The atlases must be set before the effects are made, as the pictures are looked up in
        // them by name. The list is static, so the finally block clears it for later tests.
        SpritePool.AltasPrefabs = [.. BoardRig.Shipped(DataBaseLoad.AtlasBundle).LoadAllTemplates()];
        try
        {
            var key = r.Fx.YaoshiCollect(new Vector2(6, 2))!;
            r.Fx.GuanziBreak(new Vector2(3, 6));
            Assert.Equal("key", key.Transform.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name);
            Assert.Equal("Guanzi", r.Copy("guanzi")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }
        finally
        {
            SpritePool.AltasPrefabs = null;
        }
    }
}
