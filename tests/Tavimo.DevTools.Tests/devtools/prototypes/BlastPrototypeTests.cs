/*
 * Plays the blast prototypes frame by frame in a PrototypeRig and checks when pieces go out of
 * sight, how far they move and which effect copies remain. A test builds its scene, queues the
 * random choices in Draws when the outcome depends on them, reads the home positions, presses the
 * button and then samples the pieces through HideTimes. Homes must be read before the press, and
 * sampling must follow it at once, because the times count from the start of the sampling run.
 * Expected times come mostly from the prototype's own delay fields, so tuning those fields does
 * not by itself break a test. The last tests press the button on faulty scenes and expect a logged
 * error instead of a blast.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.devtools.prototypes;

[Collection("game")]
public class BlastPrototypeTests
{
    /// <summary>
    /// Only a unit for tolerances and single-frame runs; the rig's clock decides how far a frame
    /// really advances.
    /// </summary>
    private const float Frame = 1 / 60f;

    /// <summary>When each piece first went out of sight, in seconds after the press; none for those that stayed.</summary>
    private static Dictionary<Transform, float> HideTimes<T>(PrototypeRig<T> rig, float seconds, Action<float>? each = null) where T : BlastPrototype
    {
        var hidden = new Dictionary<Transform, float>();
        // The grid is walked again after each frame, and TryAdd keeps the first time a piece was
        // seen inactive, so a piece that is shown and hidden again keeps its earlier time. The
        // caller's own check runs after this one in the same frame.
        rig.Run(seconds, t =>
        {
            foreach (var note in rig.Proto.Notes.SelectMany(c => c))
                if (!note.GameObject.ActiveSelf) hidden.TryAdd(note, t);
            each?.Invoke(t);
        });
        return hidden;
    }

    /// <summary>
    /// The window opens at the expected time and closes two frames later, because a step is noticed
    /// on the first frame at or after its due time. For 0.1 s it accepts about 0.1 to 0.133 s; a
    /// step that comes early fails.
    /// </summary>
    private static void AssertAbout(float expected, float seen) => Assert.InRange(seen, expected, expected + 2 * Frame);

    /// <summary>
    /// Allows for rounding in summed or interpolated positions; use it where an exact comparison
    /// would be too strict.
    /// </summary>
    private static void AssertAt(Vector3 expected, Vector3 seen) => Assert.True(Vector3.Distance(expected, seen) < 1e-4f, $"{seen} is not at {expected}");

    [Fact]
    public void A_3x3_explosion_bursts_the_middle_piece_and_flings_all_eight_others_out_and_back()
    {
        using var rig = new PrototypeRig<JiuKaplosion>(() => PrototypeScenes.Jiu(3, 3));
        var b = rig.Proto;
        // The rectangle matters to the other tests too: the rig's default press lands at (30, 20),
        // inside this button, which spans 10 to 210 across and 10 to 40 down.
        Assert.Equal([new Gui.Control(new Rect(10, 10, 200, 30), "Boom")], Gui.Controls);
        var home = b.Notes.SelectMany(c => c).ToDictionary(n => n, n => n.Position);
        rig.Press();
        Assert.False(b.CanTest);
        var centre = b.Notes[1][1];
        Assert.Equal(centre.Position, b.CorePos);
        // Keeps the largest distance from home seen in any frame, since the end position alone
        // cannot show that a piece flew out and came back.
        var farthest = new Dictionary<Transform, float>();
        var hidden = HideTimes(rig, 1.5f, t =>
        {
            foreach (var (note, at) in home)
                farthest[note] = Math.Max(farthest.GetValueOrDefault(note), Vector3.Distance(note.Position, at));
            // The label is read only in the few frames between 0.05 and 0.1 s, while the blast is
            // under way.
            if (t is > 0.05f and < 0.1f) Assert.Equal(["Reset"], rig.Buttons);
        });
        AssertAbout(b.MainHideDelay, hidden[centre]);
        // Exact zero: the centre must not shift in any sampled frame.
        Assert.Equal(0, farthest[centre]);
        foreach (var note in home.Keys.Where(n => n != centre))
        {
            AssertAbout(b.MinionMoveDelay + b.MinionHideDelay, hidden[note]);
            // The peak can fall between two frames, so the largest sampled distance may miss
            // FlyDistance slightly; one per cent covers that. The return to home below is compared
            // exactly.
            Assert.InRange(farthest[note], b.FlyDistance * 0.99f, b.FlyDistance * 1.01f);
            Assert.Equal(home[note], note.Position);
        }
        // one burst on the centre and one effect on each neighbour
        Assert.Equal(9, b.SpawnedFx.Count);
    }

    [Fact]
    public void A_line_clear_hides_the_piece_k_spacings_away_at_k_intervals_and_its_four_heads_fly_their_full_length_from_a_corner()
    {
        // The two queued zeros choose column 0, row 0, so the blast starts in a corner and runs
        // the whole length of one row and one column.
        using var rig = new PrototypeRig<SingleLine>(() => PrototypeScenes.Line(5, 4), new Draws([0, 0]));
        var b = rig.Proto;
        rig.Press();
        Assert.Equal(b.Notes[0][0].GameObject, b.LuckyNote);
        var hidden = HideTimes(rig, b.RocketFlightTime + 1);
        AssertAbout(0.1f, hidden[b.Notes[0][0]]);
        // Delay grows by one NoteIntv per piece: the piece at column 3, row 0 goes at 3 × NoteIntv
        // + 0.1 s. The next loop checks the same rule up the column.
        for (int k = 1; k < 5; k++) AssertAbout(k * b.NoteIntv + 0.1f, hidden[b.Notes[k][0]]);
        for (int k = 1; k < 4; k++) AssertAbout(k * b.NoteIntv + 0.1f, hidden[b.Notes[0][k]]);
        // The corner piece, four more in its row and three more in its column make 8; anything
        // else hidden means the lines reached too far.
        Assert.Equal(8, hidden.Count);
        // The first spawned effect is not a head. The other four are compared by index, so their
        // spawn order of left, right, up and down is part of what is checked.
        var heads = b.SpawnedFx.Skip(1).Select(h => h.Transform.Position).ToList();
        float reach = b.NoteDistance * b.RocketLength;
        Vector3[] ends = [b.CorePos - Vector3.UnitX * reach, b.CorePos + Vector3.UnitX * reach, b.CorePos + Vector3.UnitY * reach, b.CorePos - Vector3.UnitY * reach];
        Assert.Equal(4, heads.Count);
        for (int k = 0; k < 4; k++) AssertAt(ends[k], heads[k]);
        // The run lasts a second longer than the flight, so by now the emitters must have stopped,
        // although the head copies are still listed.
        Assert.All(b.SpawnedFx.Skip(1), h => Assert.All(h.GetComponentsInChildren<ParticleEmitter>(), p => Assert.False(p.IsPlaying)));
    }

    [Fact]
    public void A_large_blast_pushes_rings_up_to_its_radius_hides_the_bands_of_its_thickness_and_spares_its_keep_list()
    {
        // centre (5, 4) of 11 × 9; five keep slots: the pieces at list places 0 (column 0, row 0) and 39 (column 4, row 3, ring 2)
        using var rig = new PrototypeRig<Megaplosion>(() => PrototypeScenes.Mega(), new Draws([5, 4, 5, 0, 39, 39, 0, 0]));
        var b = rig.Proto;
        Assert.Equal((5, 2), (b.OnEach_Radius, b.OnEach_Thickness));
        var home = b.Notes.SelectMany(c => c).ToDictionary(n => n, n => n.Position);
        // Rings are counted as steps across plus steps up, not as straight distance: the piece at
        // (4, 3) is 1 + 1 = 2 from the centre (5, 4). It uses home positions, so the push does not
        // alter the answer, and it needs pieces one unit apart.
        int Ring(Transform n) => (int)MathF.Round(MathF.Abs(home[n].X - home[b.Notes[5][4]].X) + MathF.Abs(home[n].Y - home[b.Notes[5][4]].Y));
        rig.Press();
        var kept = b.Notes[4][3];
        // Place 39 is column 4, row 3, because 4 × 9 + 3 = 39. Repeated draws stay in the list, so
        // five slots here protect just two pieces.
        Assert.Equal([b.Notes[0][0], kept, kept, b.Notes[0][0], b.Notes[0][0]], b.Kept);
        var moved = new HashSet<Transform>();
        var hidden = HideTimes(rig, 3, _ =>
        {
            foreach (var (n, at) in home)
                if (Vector3.Distance(n.Position, at) > 0.01f) moved.Add(n);
        });
        foreach (var n in home.Keys)
        {
            int ring = Ring(n);
            bool keep = n == kept || n == b.Notes[0][0];
            // Moving and hiding have different limits. Rings 1 to 5 are pushed, while the centre
            // hides without moving, and ring 6 hides unpushed because the last band of thickness 2
            // starts at ring 5 and covers 5 and 6.
            Assert.Equal(ring is >= 1 and <= 5 && !keep, moved.Contains(n));
            Assert.Equal(ring <= 6 && !keep, hidden.ContainsKey(n));
            AssertAt(home[n], n.Position);
        }
        float first = b.ChargeTime + b.BlankTime + b.OnEach_Wait;
        // Bands start at rings 1, 3 and 5, at 0, 2 and 4 intervals. So (8, 4) in ring 3 and (5, 8)
        // in ring 4 share a band and hide together, and (10, 4) in ring 5 follows two intervals
        // later.
        AssertAbout(first + b.OnEach_OrgDel, hidden[b.Notes[6][4]]);
        AssertAbout(first + 2 * b.OnEach_Intv + b.OnEach_OrgDel, hidden[b.Notes[8][4]]);
        AssertAbout(first + 2 * b.OnEach_Intv + b.OnEach_OrgDel, hidden[b.Notes[5][8]]);
        AssertAbout(first + 4 * b.OnEach_Intv + b.OnEach_OrgDel, hidden[b.Notes[10][4]]);
        // the centre's three effects and one ring effect on each piece of rings 1 to 6, the kept one too
        Assert.Equal(3 + home.Keys.Count(n => Ring(n) is >= 1 and <= 6), b.SpawnedFx.Count);
    }

    [Fact]
    public void A_circular_blast_spares_a_piece_at_exactly_its_radius_and_crosses_the_unmoving_centre()
    {
        using var rig = new PrototypeRig<TwinExplosion>(() =>
        {
            var twin = PrototypeScenes.Twin(5, 5);
            // Shortened to 2 so that the 5 × 5 grid has pieces at exactly the limit when the
            // centre is (2, 2).
            twin.SpreadDistance = 2;
            return twin;
        }, new Draws([2, 2]));
        var b = rig.Proto;
        var home = b.Notes.SelectMany(c => c).ToDictionary(n => n, n => n.Position);
        rig.Press();
        var centre = b.Notes[2][2];
        // Here BlankTime is taken off ChargeTime, whereas the large blast adds the two.
        float f = b.ChargeTime - b.BlankTime;
        bool centreMoved = false;
        // Checked in every frame, because a centre that moved and returned would look untouched at
        // the end.
        var hidden = HideTimes(rig, 3, _ => centreMoved |= centre.Position != home[centre]);
        Assert.False(centreMoved);
        AssertAbout(f + b.Out_StrechTime + 0.1f, hidden[centre]);
        Assert.False(hidden.ContainsKey(b.Notes[4][2]));
        Assert.False(hidden.ContainsKey(b.Notes[2][0]));
        // Distance is straight here, so the diagonal neighbour waits √2 ≈ 1.41 intervals rather
        // than 2.
        AssertAbout(f + b.Out_StrechTime + b.NoteIntv * MathF.Sqrt(2) + 0.1f, hidden[b.Notes[3][3]]);
        // Strictly nearer than 2 lie the centre, four pieces at distance 1 and four at about 1.41,
        // which makes 9.
        Assert.Equal(9, hidden.Count);
        var crosses = b.SpawnedFx.Skip(2).Count(fx => fx.Name.StartsWith("OnNoteCross"));
        Assert.Equal(5, crosses);
        Assert.All(home, h => AssertAt(h.Value, h.Key.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_triple_line_sweeps_three_rows_or_columns_with_the_line_copies_on_the_centre_line(bool rows)
    {
        // The integers choose the centre (2, 2) and the float chooses the direction: 0.9 gives
        // rows, 0.1 gives columns.
        using var rig = new PrototypeRig<TripleLine>(() => PrototypeScenes.Triple(5, 5), new Draws([2, 2], [rows ? 0.9f : 0.1f]));
        var b = rig.Proto;
        rig.Press();
        Assert.Equal(rows, b.isHori);
        var hidden = HideTimes(rig, 2);
        float f = b.ChargeTime - b.BlankTime;
        Assert.Equal(15, hidden.Count);
        var lines = b.SpawnedFx.Where(fx => fx.Name.StartsWith("OnRoll_Line")).ToList();
        Assert.Equal(3, lines.Count);
        Assert.All(lines, l => Assert.Equal(rows ? 0 : 270, Transform.NormalizeAngle(l.Transform.Rotation), 3));
        // Only places 1 to 3 of the centre line carry a line copy, one per swept line. The order
        // counts, as the positions are compared as sequences.
        var centreLine = rows ? Enumerable.Range(1, 3).Select(j => b.Notes[2][j]) : Enumerable.Range(1, 3).Select(i => b.Notes[i][2]);
        Assert.Equal(centreLine.Select(n => n.Position), lines.Select(l => l.Transform.Position));
        foreach (var n in centreLine) AssertAbout(f + 0.1f, hidden[n]);
        // Both pieces lie two steps from the centre along the sweep and at least one step aside.
        // Their delay of two intervals shows that the step aside adds nothing.
        var far = rows ? b.Notes[0][1] : b.Notes[1][4];
        AssertAbout(f + 2 * b.NoteIntv + 0.1f, hidden[far]);
    }

    [Fact]
    public void Reset_shows_every_piece_and_removes_every_copy_while_pending_steps_still_run()
    {
        using var rig = new PrototypeRig<SingleLine>(() => PrototypeScenes.Line(5, 4), new Draws([2, 1]));
        var b = rig.Proto;
        rig.Press();
        // Long enough for the chosen piece to hide at about 0.1 s, yet short enough that pieces
        // farther along are still waiting.
        rig.Run(0.15f);
        Assert.False(b.LuckyNote!.ActiveSelf);
        // Copied before the second press, which acts as Reset, so that the removed objects can
        // still be examined afterwards.
        var copies = b.SpawnedFx.ToList();
        rig.Press();
        Assert.True(b.CanTest);
        rig.Run(Frame);
        Assert.All(b.Notes.SelectMany(c => c), n => Assert.True(n.GameObject.ActiveSelf));
        Assert.All(copies, c => Assert.False(c.IsAlive()));
        Assert.Equal(["Boom"], rig.Buttons);
        rig.Run(0.5f);
        // Reset does not cancel steps already scheduled: this piece, two columns from the chosen
        // (2, 1), was shown again and is now hidden by its late step.
        Assert.False(b.Notes[0][1].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_scene_without_a_template_logs_what_is_missing_and_fires_nothing()
    {
        // Declared before the rig, so it captures from scene loading onwards and is disposed after
        // the rig.
        using var log = new LogCapture();
        using var rig = new PrototypeRig<JiuKaplosion>(() =>
        {
            var jiu = PrototypeScenes.Jiu(3, 3);
            jiu.OnNote = null;
            return jiu;
        });
        rig.Press();
        rig.Run(0.5f);
        Assert.Contains("JiuKaplosion: the template OnNote is missing; no blast", log.Errors);
        Assert.True(rig.Proto.CanTest);
        Assert.Empty(rig.Proto.SpawnedFx);
        Assert.All(rig.Proto.Notes.SelectMany(c => c), n => Assert.True(n.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(2, 3, "the grid has 2 columns of 3 rows, fewer than 3 of 3")]
    [InlineData(3, 2, "the grid has 3 columns of 2 rows, fewer than 3 of 3")]
    public void A_grid_under_the_minimum_is_logged_and_not_blasted(int columns, int rows, string fault)
    {
        using var log = new LogCapture();
        using var rig = new PrototypeRig<TripleLine>(() => PrototypeScenes.Triple(columns, rows));
        rig.Press();
        Assert.Contains($"TripleLine: {fault}; no blast", log.Errors);
        Assert.True(rig.Proto.CanTest);
    }

    [Fact]
    public void A_large_blast_of_thickness_below_one_is_logged_and_not_fired()
    {
        using var log = new LogCapture();
        using var rig = new PrototypeRig<Megaplosion>(() =>
        {
            var mega = PrototypeScenes.Mega();
            mega.OnEach_Thickness = 0;
            return mega;
        });
        rig.Press();
        Assert.Contains("Megaplosion: OnEach_Thickness is 0, below 1; no blast", log.Errors);
    }
}
