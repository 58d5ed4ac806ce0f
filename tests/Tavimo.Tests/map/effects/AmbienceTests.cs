/*
 * Checks the drifting spots and shooting stars that EffectCtrl makes on the map. The random stream
 * is seeded, so a failing run can be repeated, and tests set the countdowns Spots and LiuXing
 * directly: 0 makes an effect due on the next step, 100 keeps it away. The positions, counts and
 * lifetimes are then read from the children of the two effect layers.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.map.effects;

/// <summary>The map's ambience on a seeded effects stream: frozen off the first page, the spots' quarters and bursts, the stars' paths.</summary>
[Collection("game")]
public class AmbienceTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose of it. The seed goes in after the world
    /// is built, so effects made from here on follow it.
    /// </summary>
    private static (MapWorld, EffectCtrl) World(long seed)
    {
        var world = new MapWorld(before: MapTemplates.Register);
        world.Game.Host.EffectRandom = new SeededRandom(seed);
        var ctrl = EffectCtrl.effect!;
        // Entry 0 is a template no spot may come from.
        ctrl.EffectPrefab[0] = new GameObject("NeverUsed", ui: true);
        return (world, ctrl);
    }

    private static int SpotCount(EffectCtrl ctrl) => ctrl.StoryEffectPlane!.Transform.ChildCount;

    /// <summary>
    /// Both countdowns are short, so if they ran they would expire during the 120 frames. The rows
    /// leave out page 2, the one the allocation test selects.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Off_the_first_page_nothing_is_made_and_the_timers_keep_their_values(int page)
    {
        var (world, ctrl) = World(7);
        using var _ = world;
        world.Map.Which_UI = page;
        (ctrl.Spots, ctrl.LiuXing) = (0.2f, 0.3f);
        world.Run(120);
        Assert.Equal((0.2f, 0.3f, 0, 0), (ctrl.Spots, ctrl.LiuXing, SpotCount(ctrl), ctrl.StoryPlane!.Transform.ChildCount));
    }

    /// <summary>
    /// A product of x and y that is not negative means equal signs, which is the upper right or the
    /// lower left quarter. Over 300 bursts the sizes 1, 2 and 3 must all turn up and no other.
    /// </summary>
    [Fact]
    public void Spots_fall_only_in_the_upper_right_and_lower_left_quarters_three_at_most_a_burst_never_from_entry_0()
    {
        var (world, ctrl) = World(11);
        using var _ = world;
        var bursts = new List<int>();
        for (int i = 0; i < 300; i++)
        {
            ctrl.Spots = 0;
            int before = SpotCount(ctrl);
            ctrl.Step(0.001f);
            // New children are added at the end, so skipping the earlier count leaves this burst.
            // The list is copied out because destroying the spots changes the children being read.
            var made = ctrl.StoryEffectPlane!.Transform.Children.Skip(before).Select(c => c.GameObject).ToList();
            bursts.Add(made.Count);
            foreach (var spot in made)
            {
                var at = spot.Transform.LocalPosition;
                Assert.True(at.X * at.Y >= 0, $"spot at {at}");
                Assert.Equal(-1, at.Z);
                Assert.DoesNotContain("NeverUsed", spot.Name);
            }
            foreach (var spot in made) GameObject.DestroyImmediate(spot);
        }
        Assert.Equal([1, 2, 3], bursts.Distinct().Order());
        // Each burst draws the next countdown anew, between 0.5 and 3.
        Assert.InRange(ctrl.Spots, 0.5f, 3f);
    }

    /// <summary>
    /// The first number picks the side: 1 flies from x = -1056 to 1056, 0 the other way. Both
    /// random sources are replaced by fixed ones, the second returning its lower bound, so the
    /// heights come out exact.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 500, -1056f, 700f, 1056f, -700f)]
    [InlineData(0, 300, 200, 1056f, 700f, -1056f, 0f)]
    [InlineData(1, -100, 0, -1056f, 300f, 1056f, -300f)]
    public void A_star_flies_from_beyond_one_side_to_beyond_the_other(int a, int b, int e, float x0, float y0, float x1, float y1)
    {
        var (from, to) = EffectCtrl.StarPath(a, b, _ => e, (min, max) => min);
        Assert.Equal((new Vector3(x0, y0, 0), new Vector3(x1, y1, 0)), (from, to));
    }

    [Fact]
    public void A_star_is_made_on_its_layer_turned_to_face_its_target_and_gone_after_1_s()
    {
        var (world, ctrl) = World(5);
        using var _ = world;
        ctrl.LiuXing = 0;
        // Keeps spots from being due, so that the step makes only the star.
        ctrl.Spots = 100;
        ctrl.Step(0.001f);
        var plane = ctrl.StoryPlane!.Transform;
        Assert.Equal(2, plane.ChildCount);
        var (star, target) = (plane.GetChild(0), plane.GetChild(1));
        Assert.Equal(1056, MathF.Abs(star.LocalPosition.X));
        Assert.Equal(-star.LocalPosition.X, target.LocalPosition.X);
        var d = target.LocalPosition - star.LocalPosition;
        // The star's picture points against its flight, hence the added 180: a target straight to
        // the right has direction 0 and needs a rotation of 180. Both sides are normalised because
        // the same angle can be written as 190 or -170.
        Assert.Equal(Transform.NormalizeAngle(MathF.Atan2(d.Y, d.X) * 180 / MathF.PI + 180), Transform.NormalizeAngle(star.Rotation), 2);
        Assert.InRange(ctrl.LiuXing, 6f, 9f);
        // Star and target are both gone after 62 frames, and with at least 6 left on the countdown
        // no new star can take their place.
        world.Run(62);
        Assert.Equal(0, plane.ChildCount);
    }

    /// <summary>
    /// At 100 each, neither countdown can expire in 101 steps of 0.016 (about 1.6 s), so only the
    /// idle path is measured. The first step stays outside the count to absorb first-use
    /// allocations.
    /// </summary>
    [Fact]
    public void A_frame_that_makes_nothing_allocates_nothing()
    {
        var (world, ctrl) = World(3);
        using var _ = world;
        (ctrl.Spots, ctrl.LiuXing) = (100, 100);
        world.Map.Which_UI = 2;
        ctrl.Step(0.016f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) ctrl.Step(0.016f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
