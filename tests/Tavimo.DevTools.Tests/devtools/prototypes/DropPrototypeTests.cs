/*
 * Runs the note drop prototypes and checks the order of the column after clearing, the timing of
 * each fall and the moment the button returns. FourOfFive fixes which notes are cleared, the press
 * reorders the column at once, and Watch then records the animation states while the notes fall.
 * Tests take the notes and their positions before the press, because afterwards the same place in
 * the column holds a different note. The mesh version is watched on the notes themselves, the
 * sprite version on separate driver objects under the cinematic pool.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.devtools.prototypes;

[Collection("game")]
public class DropPrototypeTests
{
    /// <summary>The state each animated object crossfaded to, with the seconds after the press.</summary>
    private static List<(GameObject who, string state, float at)> Watch<T>(PrototypeRig<T> rig, float seconds, IEnumerable<GameObject> animated) where T : NoteAni
    {
        var seen = new List<(GameObject, string, float)>();
        var last = new Dictionary<GameObject, string?>();
        rig.Run(seconds, t =>
        {
            foreach (var go in animated)
            {
                var state = StateAnimator.Current(go);
                // Only a change of state is recorded, and neither no state nor Rest counts.
                if (state != null && state != StateAnimator.Rest && last.GetValueOrDefault(go) != state) seen.Add((go, state, t));
                // Stored even for null or Rest, so a state entered again after a rest is listed a
                // second time.
                last[go] = state;
            }
        });
        return seen;
    }

    /// <summary>The pictures of a 3 × 5 grid's fifteen notes, then column 0, four notes cleared from place 0.</summary>
    private static Draws FourOfFive() => new([.. new int[15], 0, 4, 0]);

    [Fact]
    public void Four_cleared_notes_fall_in_two_and_a_half_seconds_one_after_another_with_the_button_away_meanwhile()
    {
        // column 0 of five notes; four cleared from place 0: the top note and the four re-entering ones fall
        using var rig = new PrototypeRig<NoteAni_MeshMode>(() => PrototypeScenes.MeshDrop(3, 5), FourOfFive());
        var d = rig.Proto;
        Assert.Equal(1f, d.NoteDistance, 4);
        // A copy, since the press rearranges d.Notes[0] itself.
        var column = d.Notes[0].ToList();
        var home = column.Select(n => n.Position).ToList();
        Assert.Equal(["Drop Vert"], rig.Buttons);
        rig.Press();
        // The uncleared top note drops to place 0 and the four cleared ones queue above it in
        // their old order.
        Assert.Equal([column[4], column[0], column[1], column[2], column[3]], d.Notes[0]);
        Assert.False(d.CanTest);
        var seen = Watch(rig, 3.2f, column.Select(n => n.GameObject));
        Assert.Equal(home, d.Notes[0].Select(n => n.Position));
        for (int i = 0; i < 5; i++)
        {
            var note = d.Notes[0][i].GameObject;
            var states = seen.Where(s => s.who == note).ToList();
            Assert.Equal([NoteAni.StartState, NoteAni.EndState], states.Select(s => s.state));
            // Starts are 0.05 s apart from the bottom up: the fifth note must start between 0.2
            // and 0.24 s. Its end state follows about 2 s after its own start, not after a common
            // moment.
            Assert.InRange(states[0].at, 0.05f * i, 0.05f * i + 0.04f);
            Assert.InRange(states[1].at - states[0].at, 1.96f, 2.04f);
        }
        Assert.True(d.CanTest);
    }

    [Fact]
    public void The_button_stays_away_until_the_last_end_animation_starts()
    {
        using var rig = new PrototypeRig<NoteAni_MeshMode>(() => PrototypeScenes.MeshDrop(3, 5), FourOfFive());
        rig.Press();
        // Minus one means not seen yet, so only the first return of the button is stored.
        float back = -1;
        rig.Run(3, t =>
        {
            if (back < 0 && rig.Buttons.Contains("Drop Vert")) back = t;
        });
        // the last of five notes starts at 0.2 s and its end animation 2 s later
        Assert.InRange(back, 2.2f, 2.26f);
    }

    [Fact]
    public void A_column_of_two_notes_clears_its_bottom_one_and_both_fall_without_a_start_animation()
    {
        using var rig = new PrototypeRig<NoteAni_SpriteMode>(() => PrototypeScenes.SpriteDrop(1, 2));
        var d = rig.Proto;
        var (bottom, top) = (d.Notes[0][0], d.Notes[0][1]);
        var home = (bottom.Position, top.Position);
        rig.Press();
        Assert.Equal([top, bottom], d.Notes[0]);
        // The cleared note re-enters one unit above the top place, ready to fall in behind the
        // other.
        Assert.Equal(home.Item2 + Vector3.UnitY, bottom.Position);
        var deforms = new List<float>();
        rig.Run(0.1f, _ => deforms.AddRange(d.Notes[0].Select(n => n.FindChild("render")!.GameObject.GetComponent<SpriteVertexAni>()?.DeformAmplify ?? 0)));
        // Each frame adds two values in column order, with 0 for a missing component, so the last
        // two belong to the final frame: 1 for the lower note and 1.5 for the one above.
        Assert.Equal([1f, 1.5f], deforms.TakeLast(2));
        // Collected while the notes are still falling; the list keeps the references so that the
        // drivers' destruction can be checked at the end.
        var drivers = Cinematic.PoolRoot!.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(2, drivers.Count);
        var seen = Watch(rig, 3, drivers);
        Assert.Equal([NoteAni.EndState, NoteAni.EndState], seen.Select(s => s.state));
        Assert.Equal((home.Item2, home.Item1), (bottom.Position, top.Position));
        Assert.All(drivers, dr => Assert.False(dr.IsAlive()));
        Assert.True(d.CanTest);
    }

    [Fact]
    public void A_drop_without_piece_pictures_is_logged_and_not_run()
    {
        using var log = new LogCapture();
        using var rig = new PrototypeRig<NoteAni_MeshMode>(() =>
        {
            var drop = PrototypeScenes.MeshDrop(2, 2);
            // Emptied while the scene is being built, before its first frame.
            drop.JewelTypes.Clear();
            return drop;
        });
        rig.Press();
        Assert.Contains("NoteAni_MeshMode: JewelTypes is empty; no drop", log.Errors);
        Assert.True(rig.Proto.CanTest);
    }
}
