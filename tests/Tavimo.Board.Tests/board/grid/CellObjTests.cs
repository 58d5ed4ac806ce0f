/*
 * Drives single cells of a built board through soap, jam, plate, fence and overlay changes, and
 * pins down the state, effects and controller calls that follow. Board builds the level from a
 * MapFixture; a test then fetches cells with rig.Cell, calls the method under test directly and
 * compares cell data, sprites, Effects and the calls recorded in rig.Gc.Calls. Tests about targets
 * write the counts into rig.Gc.Target by hand after the build. Delayed changes show only once
 * rig.Host.Frame has advanced the game.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class CellObjTests
{
    /// <summary>
    /// The sound object is added before the build, and the log capture is opened only once the
    /// build is over. The caller owns both results and disposes them, which the tests do with using
    /// declarations.
    /// </summary>
    private static (BoardRig rig, LogCapture log) Board(MapFixture map)
    {
        var rig = new BoardRig(map.Assets());
        new GameObject("Sound").AddComponent<SoundController>();
        rig.Build(map.Name);
        return (rig, new LogCapture());
    }

    /// <summary>The effects shown on the board so far: each copy under the effect root with the cell it stands on.</summary>
    private static string[] Effects(LogCapture log) => EffectSpawner.effect!.parent!.Transform.Children
        .Where(c => c.GameObject.Name.EndsWith("(Clone)")).Select(c => $"{c.GameObject.Name} {c.LocalPosition.X},{c.LocalPosition.Y}").ToArray();

    /// <summary>
    /// Once the soap is gone the floor follows a checkerboard: 3 + 4 = 7 is odd and shows it, 3 + 3
    /// = 6 is even and keeps it hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(3, 3, false)]
    public void Soap_loses_a_layer_per_piece_and_the_last_clears_the_floor_by_parity(int x, int y, bool floorShown)
    {
        var (rig, log) = Board(new MapFixture("1").Cell(x, y, "8"));
        using var _ = rig;
        using var __ = log;
        var c = rig.Cell(x, y);
        var overlays = new List<Sprite?>();
        // Code 8 starts with three layers, so the overlays recorded after the calls run 2, 1, 0.
        // The fourth call hits a cell that is already clear and must change nothing, hence the
        // repeated sprite 0 and no extra effect.
        for (int i = 0; i < 4; i++)
        {
            c.SetSprite();
            overlays.Add(c.Cell_Up!.GetComponent<SpriteRenderer>()!.Sprite);
        }
        Assert.Equal([$"Fx_soap2(Clone) {x},{y}", $"Fx_soap(Clone) {x},{y}"], Effects(log));
        Assert.Equal([rig.Grid.CellSprite[2], rig.Grid.CellSprite[1], rig.Grid.CellSprite[0], rig.Grid.CellSprite[0]], overlays);
        Assert.Equal((CellObj.CellType.Normal, 0, false), (c.cell.Type, c.cell.CellType, c.Cell_Up!.ActiveSelf));
        Assert.Equal(floorShown, c.Render.Enabled);
    }

    [Fact]
    public void Clearing_the_last_soap_layer_counts_the_soap_target_and_refreshes_every_target()
    {
        // The target text is a count followed by code and amount pairs: two targets, 98 with 5 and
        // 93 with 10. Codes 10 and 19 are soap and jam with a single layer, so one hit clears
        // either cell.
        var (rig, log) = Board(new MapFixture("1") { Targets = "2\t98\t5\t93\t10" }.Cell(0, 0, "10").Cell(1, 0, "19"));
        using var _ = rig;
        using var __ = log;
        rig.Gc.Target = new[,] { { 98, 5 }, { 93, 10 } };
        rig.Cell(0, 0).SetSprite();
        // Only the soap target 98 drops, from 5 to 4, yet TargetCountChange is recorded for both
        // indexes, because a cleared layer refreshes the whole target list.
        Assert.Equal(["WinChecker(1)", "TargetCountChange(0,1)", "TargetCountChange(1,1)"], rig.Gc.Calls);
        Assert.Equal((4, 10), (rig.Gc.Target[0, 1], rig.Gc.Target[1, 1]));
        rig.Cell(1, 0).SetJamSprite();
        Assert.Equal((4, 9), (rig.Gc.Target[0, 1], rig.Gc.Target[1, 1]));
        // A plain cell counts nothing and refreshes nothing.
        rig.Gc.Calls.Clear();
        rig.Cell(5, 5).TargetCellCheck(rig.Cell(5, 5).cell, 98);
        Assert.Empty(rig.Gc.Calls);
    }

    [Fact]
    public void Clearing_soap_on_a_picture_level_without_targets_counts_nothing()
    {
        // This level type carries a grid of 81 tokens in the target field instead of count and
        // pairs. Trimming the line end keeps the extra "1" on the last row.
        var grid = MapFixture.Grid(Enumerable.Repeat("0", 81).ToArray()).TrimEnd('\n') + "\t1";
        var (rig, log) = Board(new MapFixture("1") { Type = 2, Targets = grid }.Cell(0, 0, "10"));
        using var _ = rig;
        using var __ = log;
        // Guards the premise: with no GameInfo, clearing the soap has to manage without target
        // data and still turn the cell to Normal.
        Assert.Null(rig.Gc.GameInfo);
        rig.Cell(0, 0).SetSprite();
        Assert.Equal(CellObj.CellType.Normal, rig.Cell(0, 0).cell.Type);
        Assert.Empty(rig.Gc.Calls);
    }

    [Fact]
    public void Jam_spread_this_move_keeps_its_layer_and_loses_it_once_settled()
    {
        var (rig, log) = Board(new MapFixture("1").Cell(2, 2, "18"));
        using var _ = rig;
        using var __ = log;
        var c = rig.Cell(2, 2);
        // The flag is switched by hand here to stand for the two phases of a move. While it is
        // set, SetJamSprite keeps both layers and plays no effect; once it is off, the same call
        // takes 2 down to 1.
        c.cell.is_NewJam = true;
        c.SetJamSprite();
        Assert.Equal(2, c.cell.CellType);
        Assert.Empty(Effects(log));
        c.cell.is_NewJam = false;
        c.SetJamSprite();
        Assert.Equal(1, c.cell.CellType);
        Assert.Same(rig.Grid.CellSprite[1], c.Cell_Up!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(["Fx_Jam(Clone) 2,2"], Effects(log));
    }

    [Fact]
    public void Clearing_every_layer_at_once_waits_its_delay_and_counts_no_target()
    {
        var (rig, log) = Board(new MapFixture("1") { Targets = "1\t98\t5" }.Cell(1, 0, "9").Cell(2, 0, "18"));
        using var _ = rig;
        using var __ = log;
        rig.Gc.Target = new[,] { { 98, 5 } };
        // The soap is started first but has the longer delay. After one frame its two layers are
        // intact; 41 frames outlast both delays.
        rig.Cell(1, 0).SoapAllCash(0.5f);
        rig.Cell(2, 0).JamAllCash(0.2f);
        rig.Host.Frame(1);
        Assert.Equal(2, rig.Cell(1, 0).cell.CellType);
        rig.Host.Frame(40);
        Assert.All(new[] { rig.Cell(1, 0), rig.Cell(2, 0) }, c => Assert.Equal((CellObj.CellType.Normal, 0), (c.cell.Type, c.cell.CellType)));
        Assert.True(rig.Cell(1, 0).Render.Enabled);
        // Target 98 is open at 5 and stays there, unlike with SetSprite, which would count the
        // soap as collected.
        Assert.Equal(5, rig.Gc.Target[0, 1]);
        Assert.Empty(rig.Gc.Calls);
        // The order of the effects shows the order of the clearing: the jam after 0.2 s, then the
        // soap after 0.5 s.
        Assert.Equal(["Fx_Jam(Clone) 2,0", "Fx_soap2(Clone) 1,0"], Effects(log));
    }

    /// <summary>The plate the build made, over <paramref name="cells"/>.</summary>
    private static GameObject Plate(BoardRig rig, params Vector2[] cells)
    {
        // Needs exactly one plate on the board, and PosList must give the cells in the same order
        // as the arguments.
        var plate = Assert.Single(rig.Gc.PanziList);
        Assert.Equal(cells, plate.GetComponent<PanziObj>()!.PosList);
        return plate;
    }

    [Fact]
    public void A_plate_counts_once_against_every_open_plate_target_when_its_last_cell_clears()
    {
        var (rig, log) = Board(new MapFixture("1") { Targets = "3\t96\t2\t95\t0\t94\t1", Type = 1 }.Cell(0, 0, "12_1_10").Cell(1, 0, "12_2_10"));
        using var _ = rig;
        using var __ = log;
        // The panel has to exist and be handed to the controller before the plate is cleared;
        // without it a plate is not collected, as the next test shows.
        new GameObject("panel").AddComponent<TargetObj>();
        rig.Gc.target = TargetObj.target;
        rig.Gc.Target = new[,] { { 96, 2 }, { 95, 0 }, { 94, 1 } };
        var plate = Plate(rig, new Vector2(0, 0), new Vector2(1, 0));
        // Clearing the first cell leaves the plate in place because (1, 0) is still covered.
        rig.Cell(0, 0).SetSprite();
        Assert.True(plate.IsAlive());
        rig.Cell(1, 0).SetSprite();
        // One plate lowers both open targets, 96 from 2 to 1 and 94 from 1 to 0, while 95 is
        // already at 0 and does not go negative. The two lowered targets account for the two
        // WinChecker(1) calls and two collect plays.
        Assert.Equal((1, 0, 0), (rig.Gc.Target[0, 1], rig.Gc.Target[1, 1], rig.Gc.Target[2, 1]));
        Assert.Equal(2, rig.Gc.Calls.Count(c => c == "WinChecker(1)"));
        Assert.Equal(2, rig.Gc.CollectPlayCount);
        Assert.False(plate.IsAlive());
        Assert.Empty(rig.Gc.PanziList);
    }

    [Fact]
    public void A_plate_stays_without_an_open_plate_target_or_a_target_panel()
    {
        var (rig, log) = Board(new MapFixture("1") { Targets = "1\t96\t0" }.Cell(0, 0, "12_1_10"));
        using var _ = rig;
        using var __ = log;
        rig.Gc.Target = new[,] { { 96, 0 } };
        var plate = Plate(rig, new Vector2(0, 0));
        // PanziobjCheck is called directly, with no panel set up by the test: first against a
        // target already at 0, then against one reopened at 3. The plate survives both, and the 3
        // is not touched.
        rig.Cell(0, 0).PanziobjCheck(plate);
        rig.Gc.Target[0, 1] = 3;
        rig.Cell(0, 0).PanziobjCheck(plate);
        Assert.True(plate.IsAlive());
        Assert.Equal(3, rig.Gc.Target[0, 1]);
        Assert.Single(rig.Gc.PanziList);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(5, "IceBreak(Clone) 4,4")]
    [InlineData(4, "Lock(Clone) 4,4")]
    public void Removing_an_overlay_effect_plays_its_break_and_clears_it(int effect, string? line)
    {
        var (rig, log) = Board(new MapFixture("1"));
        using var _ = rig;
        using var __ = log;
        var c = rig.Cell(4, 4);
        c.cell.CellEffect = effect;
        // CellEffect was written straight into the cell data, so SetSprite(0) is needed to bring
        // EffectChild in line with it before the removal.
        c.SetSprite(0);
        Assert.Equal(effect > 0, c.EffectChild.ActiveSelf);
        c.RemoveEffect();
        Assert.Equal(line == null ? [] : [line], Effects(log));
        Assert.Equal(0, c.cell.CellEffect);
        Assert.False(c.EffectChild.ActiveSelf);
    }

    [Fact]
    public void A_refused_swap_across_a_shared_fence_flashes_both_markers_for_a_second()
    {
        // Code 5 gives the left cell a marker on its right side and code 4 gives the right cell
        // one on its left, so both mark the same fence.
        var (rig, log) = Board(new MapFixture("1").Cell(3, 3, "5").Cell(4, 3, "4"));
        using var _ = rig;
        using var __ = log;
        var left = rig.Cell(3, 3);
        var right = rig.Cell(4, 3);
        left.LinkHideAndShowAnim(4);
        right.LinkHideAndShowAnim(3);
        rig.Host.Frame(2);
        Assert.False(left.r_link!.ActiveSelf);
        Assert.False(right.l_link!.ActiveSelf);
        // Single also proves that the left cell gets just one flashing copy. It stands where the
        // hidden marker stood, turned by 90 degrees.
        var flash = left.Transform.Children.Select(t => t.GameObject).Single(g => g.Name == "Link(Clone)");
        Assert.Equal((left.r_link.Transform.LocalPosition, 90f), (flash.Transform.LocalPosition, flash.Transform.LocalRotation));
        Assert.Equal(new Vector3(0.4f, 1, 1), flash.Transform.LocalScale);
        // After 62 frames in all, the flash has run out: both markers are back and the copy is
        // destroyed.
        rig.Host.Frame(60);
        Assert.True(left.r_link.ActiveSelf && right.l_link.ActiveSelf);
        Assert.False(flash.IsAlive());
    }

    [Fact]
    public void The_change_clip_lowers_a_layer_and_counts_the_covered_cells_down_to_the_star()
    {
        var (rig, log) = Board(new MapFixture("1").Cell(0, 0, "9"));
        using var _ = rig;
        using var __ = log;
        // Set to 1 so that a single lowered layer brings the count to 0, which is what raises
        // isShowStar. Code 9 has two layers, so the cell itself is still covered by one.
        rig.Gc.CellNotEmpty = 1;
        var c = rig.Cell(0, 0);
        c.CelltypeProcess();
        Assert.Equal((1, 0, true), (c.cell.CellType, rig.Gc.CellNotEmpty, rig.Gc.isShowStar));
        Assert.True(c.GetComponent<Animation>()!.IsPlaying("CellChangeSprite"));
        // Called again straight away, with no frame in between, it lowers neither the layer nor
        // the count.
        c.CelltypeProcess();
        Assert.Equal((1, 0), (c.cell.CellType, rig.Gc.CellNotEmpty));
    }
}
