/*
 * Checks what the effect factory shows, and changes on the board, when a jam bottle, a pot or an
 * ice layer breaks. Templates are recognised by the names of their copies under the effect root,
 * and delayed steps by running frames between the checks.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class BreakTests
{
    /// <summary>
    /// The life picks the break template; jam needs life 0 and a level that is not yet won.
    /// </summary>
    [Theory]
    [InlineData(0, false, "JamBottomBreaked", true)]
    [InlineData(0, true, "JamBottomBreaked", false)]
    [InlineData(1, false, "Fx_Cookit2", false)]
    public void A_jam_bottle_spills_at_a_fifth_of_a_second_and_at_its_last_life_lays_jam_unless_won(int life, bool wonMeanwhile, string breakTemplate, bool jam)
    {
        using var r = new EffectRig();
        r.Fx.JamBottleBreaked(new Vector2(4, 4), life);
        Assert.NotNull(r.Copy(breakTemplate));
        r.Run(0.15f);
        Assert.Null(r.Copy("JamShow"));
        r.Run(0.1f);
        var spill = r.Copy("JamShow")!;
        Assert.Equal((new Vector3(4, 4, -1), Vector3.One), (spill.Transform.LocalPosition, spill.Transform.LocalScale));
        // The win arrives at 0.25 s, after the spill has appeared, so the jam step has to read the
        // flag when it runs and not when the bottle breaks.
        r.Gc.isWin = wonMeanwhile;
        Assert.Equal(CellObj.CellType.Normal, r.Pieces.Rig.Cell(5, 5).cell.Type);
        r.Run(0.2f);
        // (5,5) and (3,3) are opposite diagonal neighbours of the bottle at (4,4).
        Assert.Equal(jam, r.Pieces.Rig.Cell(5, 5).cell.Type == CellObj.CellType.Jam);
        Assert.Equal(jam, r.Pieces.Rig.Cell(3, 3).cell.Type == CellObj.CellType.Jam);
        r.Run(0.35f);
        Assert.True(spill.IsDestroyed);
    }

    /// <summary>
    /// The list holds the number of targets, then pairs of kind and amount left. Kind 0 still has 3
    /// to go in both cases, but only kind 21 decides.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_pot_shows_its_burst_only_once_no_pot_target_is_open(int left, bool burst)
    {
        using var r = new EffectRig();
        (r.Gc.GameInfo, r.Gc.Target) = ([2, 0, 3, 21, left], new[,] { { 0, 3 }, { 21, left } });
        r.Fx.PotBreaked(new Vector2(6, 2));
        Assert.Equal(burst, r.Copy("Baomihua_Baozha") != null);
    }

    /// <summary>
    /// The list announces three targets but holds one pair, so reading by the announced number
    /// would run past its end.
    /// </summary>
    [Fact]
    public void A_pot_target_list_shorter_than_the_map_names_is_read_only_as_far_as_it_goes()
    {
        using var r = new EffectRig();
        (r.Gc.GameInfo, r.Gc.Target) = ([3, 0, 3], new[,] { { 0, 3 } });
        r.Fx.PotBreaked(new Vector2(6, 2));
        Assert.NotNull(r.Copy("Baomihua_Baozha"));
    }

    [Fact]
    public void An_ice_layer_with_a_life_outside_its_looks_plays_its_sound_and_shows_nothing()
    {
        using var r = new EffectRig();
        r.Fx.PizzaBreaked(r.Pieces.Plain(2, 2, 1), 5);
        Assert.Empty(r.Copies());
    }
}
