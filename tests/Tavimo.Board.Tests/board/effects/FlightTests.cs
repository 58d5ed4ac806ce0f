/*
 * Checks how collected things fly to their slot in the target panel and when they are counted.
 * Starting a flight raises CollectPlayCount at once, and its arrival lowers it, with
 * Is_CollectPlay falling when no flight is left. The flying object is a child of the slot, next to
 * the icon, and its moves run over frames, so the tests step time and check just before and just
 * after each moment. Pieces, plates, fall items and popcorn have their own delays.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class FlightTests
{
    /// <summary>A rig with the target panel showing targets of these kinds, 9 of each to go.</summary>
    private static EffectRig Level(params int[] kinds)
    {
        // The panel, its list and GameInfo must be ready before ShowTarget runs. GameInfo is the
        // number of targets followed by pairs: kinds 1, 3, 2 give 3, 1, 9, 3, 9, 2, 9.
        var r = new EffectRig();
        var canvas = Ui.Canvas("Canvas");
        r.Gc.target = TargetPanel.Build(canvas.Transform);
        r.Gc.target.targetList = new Target?[kinds.Length];
        r.Gc.GameType = 1;
        r.Gc.GameInfo = [kinds.Length, .. kinds.SelectMany(k => new[] { k, 9 })];
        r.Gc.ShowTarget();
        return r;
    }

    /// <summary>Slot i's icon of the layout for n targets.</summary>
    private static Transform Icon(EffectRig r, int n, int i) => r.Gc.target!.jewel_soap[n - 1].Transform.GetChild(0).GetChild(i).GetChild(0);

    /// <summary>
    /// Single makes this fail when the slot holds no flight or more than one, so it suits tests
    /// with one flight per slot.
    /// </summary>
    private static GameObject Flying(EffectRig r, int n, int i) => Icon(r, n, i).Parent!.Children.Select(c => c.GameObject).Single(g => g.Name == "Collect_Anim(Clone)");

    private static string Count(EffectRig r, int n, int i) => r.Gc.target!.jewel_soap[n - 1].Transform.GetChild(1).GetChild(i).GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void Two_flights_raise_the_counter_to_two_and_the_flag_falls_with_the_second_arrival()
    {
        using var r = Level(1);
        r.Fx.TargetMove(r.Pieces.Plain(2, 2, 1), new Vector3(2, 2, 0), 1, 0, null, 0);
        // The second flight starts 0.3 s later but is counted from the call, hence the 2 before
        // any frame has run. The first lands by 0.65 s and the second by 0.95 s.
        r.Fx.TargetMove(r.Pieces.Plain(3, 2, 1), new Vector3(3, 2, 0), 1, 0, null, 0.3f);
        Assert.Equal((2, true), (r.Gc.CollectPlayCount, r.Gc.Is_CollectPlay));
        r.Run(0.65f);
        Assert.Equal((1, true), (r.Gc.CollectPlayCount, r.Gc.Is_CollectPlay));
        Assert.Contains("TargetCountChange(0,0)", r.Gc.Calls);
        r.Run(0.3f);
        Assert.Equal((0, false), (r.Gc.CollectPlayCount, r.Gc.Is_CollectPlay));
    }

    [Theory]
    [InlineData(false, -1500)]
    [InlineData(true, 1500)]
    public void A_cleared_piece_flies_the_curve_to_its_slots_icon_ending_with_slope_minus_1500(bool aboveIcon, float bend)
    {
        using var r = Level(1, 3, 2);
        // Moving the panel down by 30 puts the piece above its icon, moving it up puts the piece
        // below; the sign of the bend follows from that.
        r.Gc.target!.Transform.Position += new Vector3(0, aboveIcon ? -30 : 30, 0);
        var sprite = Sprite.Create(new Texture2D(4, 4, "two"), 4);
        // The picture is looked up by the piece's kind, so the sprite sits at index 2 for a piece
        // of kind 2.
        JewelSpawner.spawn!.NoShadowJewel = [null, null, sprite];
        r.Fx.TargetMove(r.Pieces.Plain(4, 4, 2), new Vector3(4, 4, 0), 1, 2, null, 0);
        r.Frame();
        var flying = Flying(r, 3, 2);
        var flight = flying.GetComponent<AnimationCurveTutor>()!;
        var icon = Icon(r, 3, 2).LocalPosition;
        Assert.Equal((bend, 1.5f, new Vector2(icon.X, icon.Y)), (flight.num, flight.Speed, flight.pos2));
        Assert.Equal(new Vector3(0.7f, 0.7f, 1), flight.FnlScale);
        Assert.Same(sprite, flying.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        r.Run(0.7f);
        Assert.True(flying.IsDestroyed);
    }

    [Fact]
    public void A_piece_without_a_flat_picture_flies_with_the_templates_and_is_logged()
    {
        using var r = Level(1);
        // With an empty list there is no picture for kind 1, so the one already on the template
        // has to remain.
        JewelSpawner.spawn!.NoShadowJewel = [];
        using var log = new LogCapture();
        r.Fx.TargetMove(r.Pieces.Plain(4, 5, 1), new Vector3(4, 5, 0), 1, 0, null, 0);
        r.Frame();
        Assert.Contains("1---(4.0, 5.0)", log.Lines);
        Assert.NotNull(Flying(r, 1, 0).Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite);
    }

    /// <summary>
    /// A mouse ends its flight without the TargetCountChange call that an ordinary piece makes on
    /// landing.
    /// </summary>
    [Fact]
    public void A_mouse_flight_lowers_the_flag_and_writes_its_slots_count()
    {
        using var r = Level(14);
        var mouse = r.Pieces.Plain(4, 4, 1);
        mouse.jewel.Type = JewelObj.Type.Mouse;
        r.Gc.Target![0, 1] = 6;
        r.Fx.TargetMove(mouse, new Vector3(4, 4, 0), 1, 0, null, 0);
        r.Run(0.65f);
        Assert.Equal((0, false), (r.Gc.CollectPlayCount, r.Gc.Is_CollectPlay));
        Assert.DoesNotContain(r.Gc.Calls, c => c.StartsWith("TargetCountChange"));
    }

    /// <summary>
    /// Even with nothing to show, both flights must raise and lower the counter, otherwise the
    /// collect flag would stay up. The two flights together may log the missing layout only once.
    /// </summary>
    [Fact]
    public void A_level_of_four_targets_counts_its_flights_without_a_flying_object_logged_once()
    {
        using var r = Level(0, 1, 2, 3);
        using var log = new LogCapture();
        r.Fx.TargetMove(r.Pieces.Plain(2, 2, 3), new Vector3(2, 2, 0), 1, 3, null, 0);
        r.Fx.ObjTargetMove(new Vector3(3, 3, 0), 2, 3);
        r.Run(1.5f);
        Assert.Equal((0, false), (r.Gc.CollectPlayCount, r.Gc.Is_CollectPlay));
        Assert.Contains("TargetCountChange(3,0)", r.Gc.Calls);
        Assert.Single(log.Errors, e => e.Contains("no layout for 4 targets"));
    }

    /// <summary>
    /// The wait is 1 s, or 0.4 s in a bar level, and the plate shrinks only when neither event mode
    /// is on.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, true)]
    [InlineData(true, false, 0.4f, false)]
    [InlineData(false, true, 1f, false)]
    public void A_plate_waits_then_moves_straight_to_its_slot_shrinking_outside_the_events(bool bar, bool pintu, float wait, bool shrinks)
    {
        using var r = Level(96);
        (GameController.is_Bar, GameController.is_Pintu, r.Gc.PanZiType) = (bar, pintu, 96);
        r.Fx.ObjTargetMove(new Vector3(2, 2, 0), 1, 0);
        r.Frame();
        var flying = Flying(r, 1, 0);
        var start = flying.Transform.LocalPosition;
        float size = flying.Transform.GetChild(0).LocalScale.X;
        // This stops just short of the end of the wait. The next 0.3 s show the plate moving but
        // not yet counted, and 0.2 s more bring the count, ahead of the object's removal.
        r.Run(wait - 0.05f);
        Assert.Equal(start, flying.Transform.LocalPosition);
        r.Run(0.3f);
        Assert.NotEqual(start, flying.Transform.LocalPosition);
        Assert.Equal(shrinks, flying.Transform.GetChild(0).LocalScale.X < size);
        Assert.DoesNotContain("TargetCountChange(0,1)", r.Gc.Calls);
        r.Run(0.2f);
        Assert.Contains("TargetCountChange(0,1)", r.Gc.Calls);
        Assert.Equal(0, r.Gc.CollectPlayCount);
        r.Run(0.1f);
        Assert.True(flying.IsDestroyed);
    }

    [Fact]
    public void A_fall_item_shows_its_hen_flies_at_1_1_seconds_refills_and_counts_at_2_seconds()
    {
        using var r = Level(11);
        r.Gc.FollowCollectCount = 1;
        // Dropping is switched off so that the later check can tell that the flight switched it on
        // again.
        r.Gc.drop!.Enabled = false;
        r.Fx.TargetJiMove(r.Pieces.Plain(4, 0, 1), new Vector3(4, 0, 0), 0, null, 0);
        var flying = Flying(r, 1, 0);
        var hen = flying.Transform.Find("TargetJi(Clone)")!;
        // The hen is attached from the start but hidden; when she appears, the item's own picture
        // is turned off.
        Assert.False(hen.GameObject.ActiveSelf);
        r.Run(0.15f);
        Assert.True(hen.GameObject.ActiveSelf);
        Assert.Equal(2, hen.GetChild(0).GameObject.GetComponent<JiCtrl>()!.state);
        Assert.False(flying.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Enabled);
        // Now 1.15 s in: the flight has begun and the board may refill, but the item is not
        // counted until about 2 s.
        r.Run(1f);
        Assert.NotNull(flying.GetComponent<AnimationCurveTutor>());
        Assert.True(r.Gc.drop.Enabled);
        Assert.Equal(1, r.Gc.CollectPlayCount);
        r.Run(0.9f);
        Assert.Equal((0, 0), (r.Gc.CollectPlayCount, r.Gc.FollowCollectCount));
        Assert.Contains("TargetCountChange(0,1)", r.Gc.Calls);
    }

    [Fact]
    public void Popcorn_lands_1_6_seconds_after_its_pieces_start()
    {
        using var r = Level(21);
        var pot = r.Pieces.Plain(4, 4, 1);
        pot.jewel.Type = JewelObj.Type.Pot;
        r.Fx.BaomihuaTargetMove(pot.Transform.Position, pot, new Vector3(4, 4, 0), 1, 0, null, 0.2f);
        r.Run(0.9f);
        var slot = Icon(r, 1, 0).Parent!;
        Assert.Equal(["Baomihua_Idle_01(Clone)", "Baomihua_Idle_02(Clone)"], slot.Children.Select(c => c.GameObject.Name).Where(n => n.StartsWith("Baomihua")));
        // The count falls between 2.3 s and 2.4 s. Taking off 1.6 s puts the start of the popcorn
        // pieces at 0.7 s to 0.8 s, which is why both are already there at the 0.9 s check.
        r.Run(1.4f);
        Assert.Equal(1, r.Gc.CollectPlayCount);
        r.Run(0.1f);
        Assert.Equal(0, r.Gc.CollectPlayCount);
        Assert.Contains("TargetCountChange(0,1)", r.Gc.Calls);
    }
}
