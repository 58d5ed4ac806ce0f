/*
 * Steps the dark-cover and foam spawns of the board through engine frames and checks both the
 * moment of each change and the state left at the end. The darkness tests work on a PieceRig:
 * DarkInstantiate switches the controller off, and a chain of timed steps must switch it on again.
 * The foam tests start from FoamBoard, which has to fill GameInfo and targetList before it calls
 * ShowTarget, and then read the live count from Target[row, 1]. Where timing matters, values are
 * watched on a Timeline first, then the host runs, and only then are the moments asserted.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class DarknessFoamTests
{
    [Fact]
    public void A_darkening_plays_the_owl_flies_night_onto_the_piece_and_makes_it_a_dark_cover()
    {
        using var rig = new PieceRig(null, ScriptedRandom.Seeded(2), 50, 50);
        var owl = rig.Put(4, 4, 11);
        var old = rig.Plain(4, 3, 1);
        // Turned on by hand so that the false asserted after the call can only come from
        // DarkInstantiate itself.
        rig.Gc.Enabled = true;
        rig.Spawner.DarkInstantiate(new Vector2(4, 3), owl);
        // No frame has run yet, so these four changes happen inside the call. The old piece is
        // already Iron while it still stands in its cell and waits for the flight to end.
        Assert.Equal((false, true, 1.53f, Kind.Iron), (rig.Gc.Enabled, rig.Gc.is_Monster, rig.Gc.ACTION_DELAY, old.jewel.Type));
        var wings = owl.Transform.Find("Blue_Owl1(Clone)")!;
        Assert.Equal((new Vector3(0, 0.1f, -0.1f), new Vector3(1.16f, 1.35f, 1)), (wings.LocalPosition, wings.LocalScale));
        // The owl's own child 2 is hidden while the Blue_Owl1 clone flies in its place, and must
        // show again once the clone is gone.
        Assert.False(owl.Transform.GetChild(2).GameObject.ActiveSelf);
        // The "cell" watch compares references first: it reads "old" while the original piece
        // holds (4, 3) and a kind name only after another piece has taken the place. That is how
        // "Jewel" at 1.28 s proves a replacement.
        var t = new Timeline(rig.Rig.Host)
            .Watch("wings", () => wings.GameObject.IsAlive())
            .Watch("owl", () => owl.Transform.GetChild(2).GameObject.ActiveSelf)
            .Watch("cell", () => rig.At(4, 3) == old ? "old" : rig.At(4, 3) is { } p ? p.jewel.Type.ToString() : "none")
            .Watch("old", () => old.IsAlive())
            .Watch("on", () => rig.Gc.Enabled);
        t.Run(1.9f);
        t.At("wings", false, 1.28f);
        t.At("owl", true, 1.28f, late: 4);
        t.At("cell", "Jewel", 1.28f, late: 4);
        // The old piece loses its cell at 1.28 s but its object lives on until 1.5 s, so being off
        // the board and being destroyed are two separate steps.
        t.At("old", false, 1.5f);
        t.At("cell", "Bubble", 1.78f, late: 6);
        t.At("on", true, 1.78f, late: 6);
        var dark = rig.At(4, 3)!;
        // The cover has colour 99 and its own render is switched off; the Night clone checked next
        // hangs under it as a child.
        Assert.Equal((99, new Vector2(4, 3), "Owl_Dark", false), (dark.jewel.JewelType, dark.jewel.JewelPosition, dark.render!.materials[0]!.Name, dark.render.GameObject.ActiveSelf));
        var night = dark.Transform.Find("Night(Clone)")!;
        Assert.Equal((new Vector3(0, 0, -0.1f), new Vector3(1.08f, 1.06f, 1)), (night.LocalPosition, night.LocalScale));
        Assert.Equal(new Vector3(4, 3, 0), dark.Transform.LocalPosition);
    }

    [Fact]
    public void A_darkening_whose_cell_is_emptied_on_the_way_still_hands_the_controller_back()
    {
        using var rig = new PieceRig(null, ScriptedRandom.Seeded(2), 50, 50);
        var owl = rig.Put(4, 4, 11);
        rig.Plain(4, 3, 1);
        rig.Spawner.DarkInstantiate(new Vector2(4, 3), owl);
        // 140 frames of 0.01 s stop at 1.4 s, after the swap at 1.28 s and before the cover at
        // 1.78 s, so the piece destroyed below is the interim one. The 60 frames after that reach
        // 2 s, past the end of the sequence.
        rig.Rig.Host.Frame(140, 0.01f);
        EngineObject.Destroy(rig.At(4, 3)!.GameObject);
        using var log = new LogCapture();
        rig.Rig.Host.Frame(60, 0.01f);
        Assert.True(rig.Gc.Enabled);
        Assert.Null(rig.At(4, 3));
        Assert.Empty(log.Errors);
    }

    /// <summary>A board in play whose targets are the given kinds and counts, with a foam at (0, 0) and a plain piece at (1, 0).</summary>
    private static LevelRig FoamBoard(params int[] targets)
    {
        var rig = new LevelRig();
        // The layout is the number of targets followed by kind and count pairs: FoamBoard(25, 1)
        // gives [1, 25, 1], so the foam count is read at Target[0, 1].
        rig.Gc.GameInfo = [targets.Length / 2, .. targets];
        rig.Gc.target!.targetList = new Target?[targets.Length / 2];
        rig.Gc.ShowTarget();
        rig.Rig.Put(0, 0, 166);
        rig.Rig.Plain(1, 0, 1);
        return rig;
    }

    [Fact]
    public void A_foam_grows_over_its_neighbour_in_0_35_s_and_an_open_foam_target_needs_one_more()
    {
        using var rig = FoamBoard(25, 1);
        var old = rig.Rig.At(1, 0)!;
        rig.Gc.Enabled = false;
        // The vector (7, 7) is deliberately far from the old piece at (1, 0); the asserts below
        // show that the foam takes its place from the piece and not from this argument.
        var foam = rig.Rig.Spawner.FoamInstantiate(new Vector2(7, 7), old).GetComponent<JewelObj>()!;
        // Handing over the cell is immediate: the old piece is renamed and the foam registered
        // before any frame runs. What the player sees changes only at 0.35 s, when the foam is
        // shown and the old object goes.
        Assert.Equal("destroy_jewel", old.GameObject.Name);
        Assert.Same(foam, rig.Rig.At(1, 0));
        Assert.Equal((Kind.Foam, 99, 1, new Vector2(1, 0), "Foam"), (foam.jewel.Type, foam.jewel.JewelType, foam.jewel.JewelLife, foam.jewel.JewelPosition, foam.render!.materials[0]!.Name));
        var grow = rig.Rig.Spawner.JewelParent!.Transform.Find("FoamNewpre(Clone)")!;
        Assert.Equal(new Vector3(1, 0, 0), grow.LocalPosition);
        var t = new Timeline(rig.Rig.Rig.Host).Watch("shown", () => foam.GameObject.ActiveSelf).Watch("old", () => old.IsAlive())
            .Watch("on", () => rig.Gc.Enabled).Watch("target", () => rig.Gc.Target![0, 1]).Watch("grow", () => grow.GameObject.IsAlive());
        t.Run(0.5f);
        foreach (var (name, value) in new (string, object)[] { ("shown", true), ("old", false), ("on", true), ("target", 2), ("grow", false) }) t.At(name, value, 0.35f);
        Assert.Equal("2", rig.Gc.target!.Transform.Find("back/jewel/1/count/1")!.GameObject.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// A second argument of −1 means the count must equal the one passed in. The first row is a
    /// foam target already at 0, the second a board with no foam target.
    /// </summary>
    [Theory]
    [InlineData(new[] { 25, 0 }, 0)]
    [InlineData(new[] { 0, 5 }, -1)]
    public void A_met_foam_target_or_none_stays_as_it_is(int[] targets, int after)
    {
        using var rig = FoamBoard(targets);
        rig.Rig.Spawner.FoamInstantiate(Vector2.Zero, rig.Rig.At(1, 0)!);
        rig.Frame(40, 0.01f);
        Assert.Equal(after < 0 ? targets[1] : after, rig.Gc.Target![0, 1]);
    }

    [Fact]
    public void Over_three_targets_the_foam_target_rises_without_a_label()
    {
        // Four targets put foam in row 3, so its count goes from 3 to 4 there.
        using var rig = FoamBoard(0, 5, 1, 5, 2, 5, 25, 3);
        rig.Rig.Spawner.FoamInstantiate(Vector2.Zero, rig.Rig.At(1, 0)!);
        rig.Frame(40, 0.01f);
        Assert.Equal(4, rig.Gc.Target![3, 1]);
    }

    [Fact]
    public void The_foam_target_rises_also_when_a_mouse_jumps_in_the_same_turn_pass()
    {
        // The foam grows right onto (1, 0); the mouse at (8, 8) then jumps onto (5, 5), the one plain piece left.
        using var rig = FoamBoard(25, 1);
        // Code 9 is iron and fills the other 77 cells. With (0, 1) blocked, the foam at (0, 0) has
        // one plain neighbour left, so the outcome does not hang on a random pick.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if ((x, y) is not ((0, 0) or (1, 0) or (5, 5) or (8, 8))) rig.Rig.Put(x, y, 9);
        rig.Rig.Plain(5, 5, 0);
        rig.Rig.Put(8, 8, 12);
        rig.Gc.AfterMove();
        rig.Frame(40, 0.01f);
        Assert.Equal((Kind.Foam, Kind.Mouse), (rig.Rig.At(1, 0)!.jewel.Type, rig.Rig.At(5, 5)!.jewel.Type));
        // The count goes from 1 to 2, so the mouse's jump neither swallows the foam's increase nor
        // adds a second one.
        Assert.Equal(2, rig.Gc.Target![0, 1]);
    }
}
