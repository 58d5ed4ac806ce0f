/*
 * Checks the small animations a piece plays on itself: the bounce, the dimming and restoring
 * clips, and the nudge that SupportAnim starts. Clips are checked by asking the render's player
 * what is playing, the nudge by running frames and reading the position against the cell. Nudge
 * reduces such a run to its turning points, so a test can compare the shape of the movement
 * without tying it to exact frames.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class PieceAnimTests
{
    private static bool Playing(JewelObj p, string clip) => p.render!.GetComponent<Animation>()!.IsPlaying(clip);

    /// <summary>
    /// Both conditions are needed: the first row meets them, and each of the others breaks just
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(2, false, false)]
    [InlineData(0, true, false)]
    public void A_piece_bounces_only_while_the_level_is_played_and_a_move_is_left(int state, bool noMove, bool bounces)
    {
        using var r = new EffectRig();
        var piece = r.Pieces.Plain(3, 3, 1);
        (r.Gc.GameState, Supporter.sp!.isNomove) = (state, noMove);
        piece.Bounce();
        Assert.Equal(bounces, Playing(piece, "bounce"));
    }

    [Fact]
    public void Dimming_and_restoring_play_their_clips()
    {
        using var r = new EffectRig();
        var piece = r.Pieces.Plain(3, 3, 1);
        piece.JewelDisable();
        Assert.True(Playing(piece, "Disable"));
        piece.JewelEnable();
        Assert.True(Playing(piece, "Enable"));
    }

    /// <summary>The nudge's turning points: the offsets from the cell where the slide changes direction.</summary>
    private static List<float> Nudge(EffectRig r, JewelObj piece, int type, Func<Vector3, float> along)
    {
        // The cell takes the piece's present depth, so the offsets measure movement in the plane
        // only.
        var cell = new Vector3(piece.jewel.JewelPosition, piece.Transform.LocalPosition.Z);
        piece.SupportAnim(type);
        var turns = new List<float>();
        float last = 0, direction = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            r.Frame();
            float d = along(piece.Transform.LocalPosition - cell);
            // Frames without movement are skipped, so a pause is not mistaken for a change of
            // direction.
            if (d != last)
            {
                float now = MathF.Sign(d - last);
                // The value before the reversal is the extreme: offsets 0.1, 0.19, 0.15 record
                // 0.19. The first movement has no earlier direction and records nothing.
                if (direction != 0 && now != direction) turns.Add(last);
                direction = now;
            }
            last = d;
        }
        // The resting offset is no reversal, so it is added by hand; a piece that is back on its
        // cell ends the list with 0.
        turns.Add(last);
        return turns;
    }

    [Fact]
    public void A_type_1_nudge_slides_up_three_times_smaller_and_snaps_to_its_cell_at_scale_1_keeping_its_depth()
    {
        using var r = new EffectRig(sound: true);
        var piece = r.Pieces.Plain(4, 4, 2);
        var other = r.Pieces.Plain(5, 4, 1);
        piece.Transform.LocalPosition = new Vector3(4, 4, -0.3f);
        // Depth and scale start off their defaults to tell the two apart at the end: the scale
        // must be reset to 1, while the depth of -0.3 must survive.
        piece.Transform.LocalScale = new Vector3(1.2f, 0.8f, 1);
        r.Sound!.Clear();
        // A second nudge runs alongside so that the sound count can show one start for each nudged
        // piece, two in all.
        other.SupportAnim(4);
        var turns = Nudge(r, piece, 1, v => v.Y);
        // The last leg runs back to about 0.01 and the snap takes it on to the cell in the same direction.
        float[] expected = [0.19f, 0.05f, 0.16f, 0.01f, 0.13f, 0f];
        Assert.Equal(expected.Length, turns.Count);
        for (int k = 0; k < expected.Length; k++) Assert.InRange(turns[k], expected[k] - 0.02f, expected[k] + 0.02f);
        Assert.Equal(new Vector3(4, 4, -0.3f), piece.Transform.LocalPosition);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.Equal(2, r.Sound.Starts.Count(s => s.Path == "Sound/Assigned/SoundClips/26"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void A_right_or_unknown_nudge_slides_right(int type)
    {
        using var r = new EffectRig();
        var piece = r.Pieces.Plain(4, 4, 2);
        // Type 7 has no direction of its own and must behave as type 4 does: x grows, y stays, and
        // the piece narrows while it stretches upwards.
        piece.SupportAnim(type);
        r.Frame(5);
        Assert.True(piece.Transform.LocalPosition.X > 4.05f);
        Assert.Equal(4, piece.Transform.LocalPosition.Y);
        Assert.True(piece.Transform.LocalScale.X < 1 && piece.Transform.LocalScale.Y > 1);
    }

    [Fact]
    public void A_stop_request_puts_the_piece_back_on_its_cell_the_next_frame()
    {
        using var r = new EffectRig();
        var piece = r.Pieces.Plain(4, 4, 2);
        piece.SupportAnim(3);
        r.Frame(6);
        Assert.True(piece.Transform.LocalPosition.X < 3.95f);
        // This only leaves a request. The running nudge acts on it in the next frame, resets
        // position and scale, and clears is_stopTips so that a later nudge is not cut short.
        piece.JewelSupportAnimStop();
        r.Frame();
        Assert.Equal((new Vector3(4, 4, 0), Vector3.One), (piece.Transform.LocalPosition, piece.Transform.LocalScale));
        Assert.False(piece.is_stopTips);
    }
}
