/*
 * These tests check the pictures of line clears: the burst, the two rocket heads, the hit on a jar
 * and the charge before a triple line. Most call LinearElimination directly and find its effects
 * by name under the pool root, while the hit is looked up under the parent of
 * EffectSpawner.effect. Where a jar matters, the result of the row or column clear is handed to
 * Line as its stops; an empty list lets both rockets fly free. Time moves only through rig.Frame,
 * mostly in steps of 0.01 s.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LineEffectTests
{
    /// <summary>Seeded whole numbers and one fixed float.</summary>
    private sealed class FixedFloat(float value) : IRandomSource
    {
        /// <summary>
        /// Whole numbers still vary from a fixed seed, so only the float draw is pinned to the
        /// value under test.
        /// </summary>
        private readonly SeededRandom _ints = new(2);
        public int Next(int min, int maxExclusive) => _ints.Next(min, maxExclusive);
        public float NextFloat() => value;
    }

    /// <summary>
    /// Inactive objects are included and destroyed ones left out, so an effect waiting for its turn
    /// is found as well.
    /// </summary>
    private static List<GameObject> Pool(string name) =>
        Cinematic.PoolRoot!.Transform.Children.Select(c => c.GameObject).Where(g => g.Name == name + "(Clone)" && !g.IsDestroyed).ToList();

    private static Transform? Hit() => EffectSpawner.effect!.parent!.Transform.Find("SingleLine_Hit(Clone)");

    private static LinearElimination Player => EffectSpawner.effect!._LinearElimination;

    [Theory]
    [InlineData(0.5f, 270f)]
    [InlineData(0.51f, 0f)]
    public void The_burst_is_turned_across_in_about_half_the_lines(float r, float angle)
    {
        // The limit belongs to the turned side: a draw of 0.5 gives 270 degrees and 0.51 gives 0.
        using var rig = new ClearsRig();
        rig.Rig.Rig.Host.Host.Random = new FixedFloat(r);
        Player.Line(4, 4, true, []);
        Assert.Equal(angle, Transform.NormalizeAngle(Assert.Single(Pool("SingleLine_Burst")).Transform.LocalRotation), 3);
    }

    [Fact]
    public void A_rocket_stops_at_the_jar_the_row_clear_ended_on_and_the_other_flies_off_the_board()
    {
        using var rig = new ClearsRig();
        rig.Fill();
        rig.Kind(6, 4, JewelObj.Type.Guanzi, 5);
        Player.Line(4, 4, true, rig.Clears.PDestroyRow(4, 4, 1, false, false, false, 0, false));
        var heads = Pool("SingleLine_Head");
        Assert.Equal(2, heads.Count);
        // Twelve frames are 0.12 s, half the flight. The stop is 2 cells away, so the head should
        // be near 4 + 2 x 0.41 = 4.81.
        rig.Frame(12, 0.01f);
        // Progress (t / 0.24) ^ 1.3: at half the flight a rocket has come 0.41 of its way.
        Assert.InRange(heads[0].Transform.Position.X, 4.7f, 4.95f);
        Assert.Null(Hit());
        rig.Frame(13, 0.01f);
        // At 0.25 s both flights are over. The stopped head rests on the jar at 6, and the free
        // one has gone 16 cells: 4 - 16 = -12.
        Assert.Equal((6f, -12f), (heads[0].Transform.Position.X, heads[1].Transform.Position.X));
        Assert.Equal(new Vector3(6, 4, -1), Hit()!.LocalPosition);
        Assert.Equal(0f, heads[0].Transform.Rotation, 1);
        Assert.Equal(180f, MathF.Abs(Transform.NormalizeAngle(heads[1].Transform.Rotation)), 1);
        rig.Frame(101, 0.01f);
        Assert.Null(Hit());
    }

    [Theory]
    [InlineData(true, 4, 16)]
    [InlineData(false, 2, 2)]
    public void A_jar_on_the_centre_is_never_a_stop_and_a_column_stops_below_on_its_jar(bool centre, int jarY, float down)
    {
        using var rig = new ClearsRig();
        rig.Fill();
        // With the jar at (4, 4) both heads fly the full 16 cells, to -12 and 20, and no hit
        // appears. With it at (4, 2) the lower head stops after 2 cells while the upper one still
        // reaches 20.
        rig.Kind(4, jarY, JewelObj.Type.Guanzi, 5);
        Player.Line(4, 4, false, rig.Clears.PDestroyCollumn(4, 4, 1, false, false, false, 0, false));
        var heads = Pool("SingleLine_Head");
        rig.Frame(26, 0.01f);
        Assert.Equal((4 - down, 20f), (heads[0].Transform.Position.Y, heads[1].Transform.Position.Y));
        Assert.Equal(!centre, Hit() != null);
    }

    [Fact]
    public void The_clean_up_at_2_s_takes_the_effects_of_later_lines_too()
    {
        using var rig = new ClearsRig();
        Player.Line(2, 2, true, []);
        rig.Frame(100, 0.01f);
        Player.Line(6, 6, false, []);
        // The pool search returns the heads of both lines, two each, so late holds the first
        // line's heads as well.
        var late = Pool("SingleLine_Head");
        Assert.Equal(4, late.Count);
        // The steps reach 1.99 s and then 2.02 s after the first line. The second line's heads are
        // only about 1 s old when they go.
        rig.Frame(99, 0.01f);
        Assert.Equal(4, Pool("SingleLine_Head").Count);
        rig.Frame(3, 0.01f);
        Assert.Empty(Pool("SingleLine_Head"));
        Assert.All(late, h => Assert.False(h.IsAlive()));
    }

    [Fact]
    public void The_triple_charge_gives_way_to_its_burst_after_the_returned_delay()
    {
        using var rig = new ClearsRig();
        Assert.Equal(0.4f, Player.ThreeLine(4, 4, true), 5);
        var charge = Assert.Single(Pool("TripleLine_Charge"));
        // The burst is in the pool from the start but inactive, which is why the search must not
        // filter on activity.
        var burst = Assert.Single(Pool("TripleLine_Burst"));
        rig.Frame(1, 0.01f);
        Assert.True(charge.ActiveSelf && !burst.ActiveSelf);
        // One frame and forty more make 0.41 s, just past the returned delay of 0.4 s. The last
        // step ends at 3.03 s, when the charge must be destroyed and not merely hidden.
        rig.Frame(40, 0.01f);
        Assert.True(!charge.ActiveSelf && burst.ActiveSelf);
        rig.Frame(262, 0.01f);
        Assert.False(charge.IsAlive());
    }

    [Fact]
    public void A_missing_effect_is_logged_once_and_plays_nothing()
    {
        using var rig = new ClearsRig();
        var errors = new List<string>();
        // The handler hangs on a static event, so it must be removed in the finally block;
        // otherwise it would go on collecting errors from later tests.
        LogMessageHandler hook = (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        Log.MessageReceived += hook;
        try
        {
            Assert.Null(SpecialFx.Load("EffectPref/Line/NoSuchLine"));
            // The second load must return null again without a second error.
            Assert.Null(SpecialFx.Load("EffectPref/Line/NoSuchLine"));
        }
        finally { Log.MessageReceived -= hook; }
        Assert.Single(errors, e => e.Contains("NoSuchLine"));
    }
}
