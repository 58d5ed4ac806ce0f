/*
 * Checks that hits on a mover start build up its charge, cashTimes, by two at a time.
 */
namespace Tavimo.Tests.board;

[Collection("game")]
public class MoverChargeTests
{
    [Fact]
    public void A_fresh_mover_start_charges_two_per_hit_up_to_three()
    {
        using var rig = new PieceRig(null, null, 50, 50);
        var start = rig.Plain(4, 4, 1);
        start.jewel.Type = JewelObj.Type.A_To_B_Satrt;
        var mover = start.GameObject.AddComponent<AToBObj>();
        start.Destroy(1, false, 0, true, false);
        Assert.Equal(2, mover.cashTimes);
        start.Destroy(1, false, 0, true, false);
        start.Destroy(1, false, 0, true, false);
        // Three hits would add up to 6, but the charge stops at 3.
        Assert.Equal(3, mover.cashTimes);
    }
}
