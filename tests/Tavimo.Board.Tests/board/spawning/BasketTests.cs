/*
 * Checks the baskets built from 168 cells: which template is used, how many dolls show and when a
 * mismatch is logged. Built puts a footprint straight into the grid's JewelMap and calls
 * InstantiateBasket on its start cell, without building a whole board. The tests then read the one
 * basket from the controller's BasketList.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class BasketTests
{
    /// <summary>
    /// The rig is handed over undisposed with the basket, so each caller has to wrap it in a using
    /// block.
    /// </summary>
    private static (PieceRig rig, BasketObj basket) Built(string footprint)
    {
        var rig = new PieceRig(weights: [50, 50]);
        rig.Rig.Grid.JewelMap = FootprintTests.Map(footprint);
        rig.Spawner.InstantiateBasket(0, 0);
        return (rig, Assert.Single(rig.Gc.BasketList).GetComponent<BasketObj>()!);
    }

    private static string Shown(BasketObj basket) => string.Join("", basket.DollList.Select(d => d.ActiveSelf ? 'o' : '.'));

    /// <summary>
    /// The third number of each token is added up, and a token without one adds 0: 1 + 0 + 2 + 0
    /// gives 3, shown as "ooo.". Count is not capped by the picture, so a sum of 9 stays 9 while
    /// only four dolls can show.
    /// </summary>
    [Theory]
    [InlineData("0,0:168_1_1 1,0:168_2_0 0,1:168_2_2 1,1:168_3_0", "Basket2x2", 3, "ooo.")]
    [InlineData("0,0:168_1_0 1,0:168_2_0 0,1:168_2_0 1,1:168_3_0", "Basket2x2", 0, "....")]
    [InlineData("0,0:168_1_9 1,0:168_2 0,1:168_2 1,1:168_3", "Basket2x2", 9, "oooo")]
    [InlineData("0,0:168_1_1 1,0:168_2_1 2,0:168_3_1 0,1:168_2_1 1,1:168_3_1 2,1:168_4", "Basket2x3", 5, "ooooo.")]
    [InlineData("0,0:168_1_2 1,0:168_2", "Basket2x3", 2, "oo....")]
    public void The_dolls_shown_are_the_first_of_the_states_summed_over_the_footprint(string footprint, string template, int count, string shown)
    {
        var (rig, basket) = Built(footprint);
        using (rig)
        {
            Assert.StartsWith(template, basket.Name);
            Assert.Equal((count, shown), (basket.Count, Shown(basket)));
            // The last child is not one of the dolls and has to stay visible even at a count of 0.
            var last = basket.Transform.GetChild(basket.Transform.ChildCount - 1).GameObject;
            Assert.DoesNotContain(last, basket.DollList);
            Assert.True(last.ActiveSelf);
        }
    }

    [Fact]
    public void A_second_call_for_any_cell_of_a_basket_builds_nothing()
    {
        var (rig, _) = Built("0,0:168_1_1 1,0:168_2_1 0,1:168_2 1,1:168_3");
        using (rig)
        {
            rig.Spawner.InstantiateBasket(1, 1);
            rig.Spawner.InstantiateBasket(0, 0);
            Assert.Single(rig.Gc.BasketList);
        }
    }

    [Fact]
    public void A_basket_counted_with_more_dolls_than_its_picture_is_logged()
    {
        var rig = new PieceRig(weights: [50, 50]);
        using (rig)
        {
            // The log line names the map from this static player record, so it is set before the
            // basket is built.
            PLayerInfo.MapPlayer = new Plat { Level = 34, Name = "34" };
            rig.Rig.Grid.JewelMap = FootprintTests.Map("0,0:168_1_5 1,0:168_2 0,1:168_2 1,1:168_3");
            using var log = new LogCapture();
            rig.Spawner.InstantiateBasket(0, 0);
            Assert.Single(log.Lines, l => l.Contains("map 34") && l.Contains("(0.0, 0.0) holds 5 dolls, its picture 4"));
        }
    }
}
