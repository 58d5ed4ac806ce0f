/*
 * Checks puzzle maps, whose boards lie in a three by three arrangement and are visited by tapping
 * arrows. An arrow's type selects the neighbour, StartMapMove begins the slide, and after 55 steps
 * of JiemiMapMove the neighbour's cells and lists become those in play while the left board is
 * kept in its record. The tests either step these two methods directly through Move or click an
 * arrow and let host frames run. The rest covers when a tap is refused, the rhythm of the arrow's
 * lights and the unlocking sequence.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class PuzzleTests
{
    /// <summary>
    /// Searches the arrows of the board in play, so the same type gives another object after a
    /// move. Single throws unless exactly one arrow has the type.
    /// </summary>
    private static FangxiangObj Arrow(GameController gc, int type) =>
        gc.FangxiangList.Select(o => o.GetComponent<FangxiangObj>()!).Single(a => a.Type == type);

    /// <summary>
    /// Performs a complete move without host frames: 55 steps bring the neighbour over the 11 units
    /// between boards, and the last step changes MapIndex.
    /// </summary>
    private static void Move(BoardRig rig, int type)
    {
        rig.Gc.StartMapMove(type);
        for (int i = 0; i < 55; i++) rig.Gc.JiemiMapMove(type);
    }

    /// <summary>
    /// Entries run row by row from the top left while y counts upward, so entry = x + 3 * (2 - y).
    /// Slot (2, 0) gives 2 + 6 = 8. Positions outside the arrangement or between slots give -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(0, 2, 0)]
    [InlineData(2, 0, 8)]
    [InlineData(2, 2, 2)]
    [InlineData(0, 0, 6)]
    [InlineData(3, 1, -1)]
    [InlineData(-1, 0, -1)]
    [InlineData(0.5f, 1, -1)]
    public void A_slot_maps_to_its_entry_of_the_arrangement(float x, float y, int entry)
    {
        using var rig = new BoardRig(new MapFixture("1").Assets());
        Assert.Equal(entry, rig.Gc.GetChildMapIndexByPos(new Vector2(x, y)));
    }

    /// <summary>
    /// From entry 4, type 1 adds 3, type 2 subtracts 3, type 3 subtracts 1 and type 4 adds 1.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    public void From_the_centre_each_direction_enters_its_neighbour(int type, int entry)
    {
        using var rig = PuzzleRig.Puzzle(4, [0, 1, 2, 3, 5, 6, 7, 8]);
        Move(rig, type);
        Assert.Equal((entry, JewelSpawner.GetChildMapPos(entry)), (rig.Gc.MapIndex, rig.Gc.MapLocation));
        // MoveMap lists the boards that were left, not the one entered.
        Assert.Equal(new[] { 4 }, rig.Gc.MoveMap);
    }

    [Fact]
    public void An_own_board_at_entry_0_starts_top_left_and_its_right_arrow_enters_entry_1_after_55_frames()
    {
        using var rig = PuzzleRig.Puzzle(0, [1], (i, m) =>
        {
            if (i == 1) m.Piece(3, 3, "167_1").Piece(4, 3, "167_2").Piece(3, 4, "167_2").Piece(4, 4, "167_3");
        });
        var gc = rig.Gc;
        Assert.Equal((0, new Vector2(0, 2)), (gc.MapIndex, gc.MapLocation));
        var cell = rig.Cell(0, 0);
        var right = Arrow(gc, 4);
        var next = gc.ChildMapList[1]!.GribCellObj![0, 0]!;
        var bottle = Assert.Single(gc.ChildMapList[1]!.ShaopingList);
        Assert.Equal(11, next.Transform.LocalPosition.X);
        // The block's left column is 3, so the bottle stands at 3 + 0.5 on its board, plus 11 for
        // the neighbour's place to the right.
        Assert.Equal(new Vector3(14.5f, 3.5f, -0.02f), bottle.Transform.LocalPosition, new NearVector());
        right.Click();
        Assert.Equal((true, 4, 55), (gc.MapMove, gc.MapMoveType, gc.MoveTimes));
        // After 54 of the 55 steps the old board must still be the current one, because the index
        // and lists change with the last step.
        rig.Host.Frame(54);
        Assert.True(gc.MapMove);
        Assert.Equal(0, gc.MapIndex);
        rig.Host.Frame();
        Assert.Equal((false, 1, new Vector2(1, 2)), (gc.MapMove, gc.MapIndex, gc.MapLocation));
        // Unlike a passed part, the left board is moved aside and not destroyed, since the player
        // can come back to it.
        Assert.Equal(-11, cell.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(0, next.Transform.LocalPosition.X, 0.01f);
        // The old board's arrow went with its cells; the new board's arrows are the ones in play.
        Assert.Equal(new Vector3(-11 + 7.5f, 0.5f, -0.02f), right.Transform.LocalPosition, new NearVector());
        Assert.Same(gc.ChildMapList[1]!.FangxiangList, gc.FangxiangList);
        Assert.Same(next, rig.Grid.GribCellObj[0, 0]);
        Assert.Equal(new Vector3(3.5f, 3.5f, -0.02f), bottle.Transform.LocalPosition, new NearVector());
        Assert.Same(bottle, Assert.Single(gc.ShaopingList));
    }

    [Fact]
    public void A_press_and_release_on_an_arrow_starts_its_move()
    {
        using var rig = PuzzleRig.Puzzle(0, [1]);
        var arrow = Arrow(rig.Gc, 4);
        var at = ScreenSpace.ToScreen(arrow.Transform.Position);
        rig.Host.Platform.PointerDown(at);
        // A frame runs between press and release so that the input code sees them as two separate
        // events.
        rig.Host.Frame();
        rig.Host.Platform.PointerUp();
        rig.Host.Frame();
        Assert.Equal((true, 4), (rig.Gc.MapMove, rig.Gc.MapMoveType));
    }

    /// <summary>
    /// Compares positions by distance, because 55 float steps do not add up exactly. The constant
    /// hash keeps nearly equal vectors from getting different hashes.
    /// </summary>
    private sealed class NearVector : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Leaving_a_board_stores_its_items_in_its_record_made_from_them_the_first_time()
    {
        using var rig = PuzzleRig.Puzzle(4, [3, 4], (i, m) => { if (i == 3) m.Cell(4, 4, "12_1_10"); });
        var gc = rig.Gc;
        var ownCells = rig.Grid.GribCellObj;
        var ownArrows = gc.FangxiangList;
        // The board the level starts on has no record until it is left for the first time; the
        // other boards get theirs when the map is read.
        Assert.Null(gc.ChildMapList[4]);
        Move(rig, 3);
        var own = gc.ChildMapList[4]!;
        Assert.Same(ownCells, own.GribCellObj);
        Assert.Same(ownArrows, own.FangxiangList);
        var left = gc.ChildMapList[3]!;
        Assert.Single(gc.PanziList);
        Assert.Same(left.PanziList, gc.PanziList);
        int type = left.Type;
        var info = left.info;

        // Returning must bring back the very same cells and reuse the existing record of entry 3,
        // whose type and info are not overwritten when its items are stored.
        Move(rig, 4);
        Assert.Equal(4, gc.MapIndex);
        Assert.Equal(new[] { 4, 3 }, gc.MoveMap);
        Assert.Same(ownCells, rig.Grid.GribCellObj);
        Assert.Same(left, gc.ChildMapList[3]);
        Assert.Equal((type, info), (left.Type, left.info));

        // A second visit must still find exactly one plate, so storing and restoring neither loses
        // nor doubles the list's items.
        Move(rig, 3);
        Assert.Single(gc.PanziList);
        Assert.Equal(3, gc.MapIndex);
    }

    public static TheoryData<string> Refusals => new() { "locked", "moving", "passing", "booster", "no board", "out", "no type", "no own board", "guide" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_tap_that_cannot_be_served_starts_nothing(string why)
    {
        // The own board has neighbours on the right (entry 1) and below (entry 3), so the right
        // arrow would work if the case did not spoil one condition.
        using var rig = PuzzleRig.Puzzle(0, [1, 3]);
        var gc = rig.Gc;
        var arrow = Arrow(gc, 4);
        switch (why)
        {
            case "locked": arrow.Is_lock = true; break;
            case "moving": gc.MapMove = true; break;
            case "passing": gc.GameState = 1; break;
            case "booster": gc.PopBoom = true; break;
            case "no board": gc.ChildMapList[1] = null; break;
            // Entry 0 is in the left column, so its left arrow points out of the arrangement.
            case "out": arrow = Arrow(gc, 3); break;
            case "no type": arrow.Type = 0; break;
            case "no own board": gc.MapIndex = -1; break;
            case "guide": new GameObject("Guide").AddComponent<PlayGuideCtrl>().is_start = true; break;
        }
        // The guide is held in a static field, so it is cleared in the finally block even when an
        // assertion fails, or it would reach later tests.
        try
        {
            arrow.Click();
            Assert.Equal(why == "moving", gc.MapMove);
            // In the "moving" case MapMove was already true, so the untouched step count is what
            // shows that no new slide began.
            Assert.Equal(0, gc.MoveTimes);
            // Sixty frames are more than the 55 of a slide, so a move started by mistake would
            // have changed MapIndex by now.
            rig.Host.Frame(60);
            Assert.Equal(why == "no own board" ? -1 : 0, gc.MapIndex);
        }
        finally { PlayGuideCtrl._guide = null; }
    }

    /// <summary>
    /// On other levels a running guide blocks the arrow. Here the tap is refused only when the
    /// guide runs and the key is already 1; a missing key counts as 0.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    public void On_level_44_the_arrow_answers_during_the_guide_until_the_guide_key_is_set(int? key, bool guiding, bool accepted)
    {
        using var rig = PuzzleRig.Puzzle(0, [1]);
        PLayerInfo.MapPlayer = new Plat { Level = 44, Scene = 1, Name = "44" };
        if (key is { } k) Prefs.SetInt("GUIDEMAP44", k);
        var guide = new GameObject("Guide").AddComponent<PlayGuideCtrl>();
        guide.is_start = guiding;
        try
        {
            Arrow(rig.Gc, 4).Click();
            Assert.Equal(accepted, rig.Gc.MapMove);
            // An accepted tap sets the key to 1 and ends the guide, so the exception for a running
            // guide is used up once.
            Assert.Equal(accepted ? 1 : key ?? 0, Prefs.GetInt("GUIDEMAP44"));
            if (accepted) Assert.Equal((false, false), (guide.is_start, guide.Enabled));
        }
        finally { PlayGuideCtrl._guide = null; }
    }

    [Fact]
    public void An_open_arrow_lights_its_chevrons_from_the_tail_after_a_second_then_pauses_two()
    {
        using var rig = PuzzleRig.Puzzle(0, [1]);
        var arrow = Arrow(rig.Gc, 1);
        var lit = new List<char>();
        // 480 frames of 0.01 s are 4.8 s: 1 s dark, three lights of about 0.15 s, 2 s dark, three
        // lights again, then part of the next pause.
        for (int i = 0; i < 480; i++)
        {
            rig.Host.Frame(1, 0.01f);
            var on = new[] { "3", "2", "1" }.Where(n => arrow.Up!.Transform.Find(n + "/L")!.GameObject.ActiveSelf).ToList();
            Assert.True(on.Count <= 1);
            lit.Add(on.Count == 0 ? '-' : on[0][0]);
        }
        // A run is written as its mark followed by its length, so "-98 315" means 98 dark frames
        // and then chevron 3 lit for 15.
        var runs = string.Join(" ", Runs(lit));
        // Two frames of the level's start were stepped at 1/60 s before this.
        Assert.Matches(new System.Text.RegularExpressions.Regex(@"^-(9[6-9]|100) 3(1[4-6]) 2(1[4-6]) 1(1[4-6]) -(199|20[0-2]) 3(1[4-6]) 2(1[4-6]) 1(1[4-6]) -\d+$"), runs);
    }

    /// <summary>
    /// Run-length encodes the frames: '-', '-', '3' gives "-2" and "31". The inner loop passes at
    /// least the frame at i, so the outer loop moves forward.
    /// </summary>
    private static IEnumerable<string> Runs(List<char> frames)
    {
        for (int i = 0; i < frames.Count;)
        {
            int j = i;
            while (j < frames.Count && frames[j] == frames[i]) j++;
            yield return $"{frames[i]}{j - i}";
            i = j;
        }
    }

    [Fact]
    public void Unlocking_shows_the_key_turns_it_after_0_3_s_and_opens_the_arrow_at_1_s()
    {
        // The 172 piece on the own board makes its type 4 arrow start locked.
        using var rig = PuzzleRig.Puzzle(0, [1], (i, m) => { if (i == 0) m.Piece(7, 0, "172_1_4"); });
        var arrow = Arrow(rig.Gc, 4);
        Assert.True(arrow.Is_lock);
        var locked = arrow.Locked!;
        var hole = locked.Transform.Find("Hole")!;
        var key = hole.Find("Key")!;
        Assert.Equal((true, false, false), (locked.ActiveSelf, key.GameObject.ActiveSelf, arrow.Right!.ActiveSelf));
        arrow.Unlock();
        Assert.True(key.GameObject.ActiveSelf);
        Assert.False(hole.GetComponent<SpriteRenderer>()!.Enabled);
        var flash = arrow.Transform.FindChild("SG_01(Clone)")!.GameObject;
        // The checks fall at 0.29, 0.55, 0.85 and 1.01 s: before the turn, during it, after it
        // with the arrow still locked, and just after the opening.
        rig.Host.Frame(29, 0.01f);
        Assert.Equal(0, key.LocalRotation);
        rig.Host.Frame(26, 0.01f);
        Assert.InRange(key.LocalRotation, 1, 89);
        rig.Host.Frame(30, 0.01f);
        Assert.Equal(90, key.LocalRotation, 0.01f);
        Assert.True(arrow.Is_lock);
        rig.Host.Frame(16, 0.01f);
        Assert.Equal((false, false, true, false), (arrow.Is_lock, locked.ActiveSelf, arrow.Right.ActiveSelf, hole.GameObject.ActiveSelf));
        Assert.Same(arrow.Right, arrow.AppearArrow);
        // The flash outlives the opening and is gone some time within the following 2 s.
        Assert.False(flash.IsDestroyed);
        rig.Host.Frame(200, 0.01f);
        Assert.True(flash.IsDestroyed);
    }
}
