/*
 * Checks what the spawner hangs on a piece: line streaks, bomb glows and the fall item figure,
 * plus the pulse of the render. Each test of these builds its own rig, calls the spawner on a
 * piece and then reads the transforms under the piece's "render" child. Names end in "(Clone)"
 * because the effects are instantiated copies.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class PieceVisualTests
{
    /// <summary>
    /// The tolerance is on the distance between the points, so the errors of the three axes count
    /// together.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Turns a plain piece at (4, 4) into the wanted one by writing its data only; no effect is
    /// requested here, so the test makes the spawner call itself.
    /// </summary>
    private static JewelObj Special(PieceRig rig, Kind kind, int colour, int life, int power)
    {
        var piece = rig.Plain(4, 4, 0);
        (piece.jewel.Type, piece.jewel.JewelType, piece.jewel.JewelLife, piece.jewel.JewelPower) = (kind, colour, life, power);
        return piece;
    }

    /// <summary>
    /// In these rows power 2 turns the streak to 270 degrees and power 3 leaves it at 0. Scales are
    /// fractions of 17: 17.85 is 17 × 1.05 and 12.75 is 17 × 0.75. Ice carries a streak at life 2
    /// but none at life 3.
    /// </summary>
    public static TheoryData<Kind, int, int, int, float?, Vector3, Vector3> Streaks => new()
    {
        // kind, colour, life, power, turn about z (none: no streak), local position, local scale
        { Kind.Jewel, 2, 1, 2, 270, new(0, 0.036f, -0.003f), new(17, 17.85f, 17) },
        { Kind.Jewel, 2, 1, 3, 0, new(0, 0.018f, -0.003f), new(17, 12.75f, 12.75f) },
        { Kind.Jewel, 0, 1, 2, 270, new(0, 0, -0.003f), new(17, 15.3f, 17) },
        { Kind.Jewel, 6, 1, 3, 0, new(-0.03f, -0.06f, -0.003f), new(17, 14.45f, 17) },
        { Kind.JewelLock, 3, 1, 3, 0, new(0, 0, 0), new(17, 17.85f, 17) },
        { Kind.JewelIce, 4, 2, 2, 270, new(0, 0.05f, 0), new(17, 17.85f, 17) },
        { Kind.JewelIce, 4, 3, 2, null, default, default },
        // A colour without a placement row keeps its streak on the piece at the usual size.
        { Kind.Jewel, 7, 1, 2, 270, new(0, 0, -0.003f), new(17, 17, 17) },
    };

    [Theory]
    [MemberData(nameof(Streaks))]
    public void A_line_streak_is_turned_placed_and_sized_by_colour_and_kind(Kind kind, int colour, int life, int power, float? turn, Vector3 at, Vector3 scale)
    {
        using var rig = new PieceRig(weights: [50, 50]);
        var piece = Special(rig, kind, colour, life, power);
        rig.Spawner.InstantiateHVEffect(piece.GameObject);
        var streak = piece.Transform.Find("render/RibbonRing(Clone)");
        if (turn == null)
        {
            Assert.Null(streak);
            return;
        }
        Assert.NotNull(streak);
        AssertNear(at, streak.LocalPosition);
        AssertNear(scale, streak.LocalScale);
        Assert.Equal(turn.Value, streak.LocalRotation, 0.01f);
    }

    [Fact]
    public void The_row_turn_folds_to_270_degrees_about_z()
    {
        // Half turns about x and y together equal a half turn about z, so 180 + 90 gives 270.
        Assert.Equal(270f, Transform.FoldEuler(new Vector3(180, 180, 90)), 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bomb_glows_sit_on_the_piece_at_scale_13_and_every_call_adds_one(bool small)
    {
        using var rig = new PieceRig(weights: [50, 50]);
        var piece = Special(rig, Kind.Jewel, 1, 2, small ? 4 : 1);
        // Moves the piece off its first place, so a glow at local zero must follow the render and
        // not a fixed point on the board.
        piece.Transform.LocalPosition = new Vector3(3, 5, 0);
        void Add() { if (small) rig.Spawner.InstantiateSmallBoomEffect(piece.GameObject); else rig.Spawner.InstantiateBoomEffect(piece.GameObject); }
        Add();
        var render = piece.Transform.Find("render")!;
        var glow = render.Find("NoteActive_Lv_1(Clone)")!;
        AssertNear(new Vector3(13, 13, 13), glow.LocalScale);
        AssertNear(Vector3.Zero, glow.LocalPosition);
        // Both sizes use the same glow object; its first child is active only for the large bomb.
        Assert.Equal(!small, glow.GetChild(0).GameObject.ActiveSelf);
        Add();
        // The second call neither reuses nor replaces the first glow, and each call also adds its
        // own animation component to the render.
        Assert.Equal(2, render.Children.Count(c => c.GameObject.Name == "NoteActive_Lv_1(Clone)"));
        Assert.Equal(2, render.GameObject.GetComponents<JewelBoomAni>().Count);
    }

    [Fact]
    public void The_pulse_starts_from_the_rest_scale_and_returns_to_it_every_two_seconds()
    {
        using var rig = new PieceRig(weights: [50, 50]);
        var piece = rig.Put(4, 4, 32);
        var render = piece.Transform.Find("render")!;
        // Thirty frames of 1/60 s are half a second, when the render is stretched in x and
        // squashed in y around its rest scale of 0.1.
        rig.Rig.Host.Frame(30, 1 / 60f);
        Assert.True(render.LocalScale.X > 0.1f && render.LocalScale.Y < 0.1f);
        // 30 + 91 = 121 frames, one frame past two seconds, where the scale must be back at rest.
        rig.Rig.Host.Frame(91, 1 / 60f);
        AssertNear(new Vector3(0.1f, 0.1f, 0.1f), render.LocalScale);
    }

    [Fact]
    public void The_fall_item_figure_stands_under_the_render_in_place_of_the_picture()
    {
        using var rig = new PieceRig(weights: [50, 50]);
        var piece = rig.Plain(2, 3, 0);
        rig.Spawner.InstantiateJi(piece.GameObject);
        var render = piece.Transform.Find("render")!;
        var figure = render.Find("FallJi(Clone)")!;
        Assert.Same(render, figure.Parent);
        // The figure hangs under the render, so its place is converted to the piece's space to
        // keep the render's own transform out of the numbers.
        AssertNear(new Vector3(0.06f, -0.44f, -1), piece.Transform.InverseTransformPoint(figure.Position));
        // Dividing the world scales axis by axis leaves the figure's size relative to the piece.
        AssertNear(new Vector3(0.55f, 0.55f, 0.55f), figure.LossyScale / piece.Transform.LossyScale);
        Assert.False(render.Find("Mesh")!.GameObject.GetComponent<SpriteRenderer>()!.Enabled);
    }
}
