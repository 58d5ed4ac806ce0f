using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ObstacleSwapTests
{
    [Fact]
    public void One_dragged_swap_opens_the_lock_in_its_match_and_hits_the_honey_egg_ice_and_bottle_beside_its_plain_pieces()
    {
        // Colours (x + 2y) mod 4 never line up. The swap of (4, 5) down onto (4, 4) lines up 3s at (2..4, 4): the
        // one at (2, 4) is under a lock, which opens but hits nothing beside it. Beside the two plain ones: honey at
        // (3, 5), an egg at (3, 3), ice at (4, 3) and the bottle over (5..6, 3..4).
        var map = new MapFixture("1");
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) map.Piece(x, y, ((x + 2 * y) % 4).ToString());
        map.Piece(2, 4, "59").Piece(3, 4, "3").Piece(4, 5, "3").Piece(4, 4, "1");
        map.Piece(3, 5, "64").Piece(3, 3, "70").Piece(4, 3, "14").Piece(2, 3, "14");
        map.Piece(5, 3, "167_1").Piece(6, 3, "167_2").Piece(5, 4, "167_2").Piece(6, 4, "167_3");
        using var rig = BoardRig.Playing(map, ScriptedRandom.Seeded(11));
        var gc = GameController.action!;
        var spawner = JewelSpawner.spawn!;
        var (lockPiece, honey, egg, ice) = (spawner.JewelGribScript[2, 4]!, spawner.JewelGribScript[3, 5]!, spawner.JewelGribScript[3, 3]!, spawner.JewelGribScript[4, 3]!);
        var untouched = spawner.JewelGribScript[2, 3]!;
        var bottle = gc.ShaopingList.Single().GetComponent<ShaopingObj>()!;

        rig.Host.Platform.PointerDown(BoardRig.Screen(4, 5));
        rig.Host.Frame();
        rig.Host.Platform.PointerMove(BoardRig.Screen(4, 4));
        rig.Host.Frame();
        rig.Host.Platform.PointerUp();
        for (int i = 0; i < 600 && !(gc.Is_stable && !gc.Is_stop && gc.destroyList.Count == 0 && i > 60); i++) rig.Host.Frame();

        Assert.Equal((Kind.Jewel, 1, 3), (lockPiece.jewel.Type, lockPiece.jewel.JewelLife, lockPiece.jewel.JewelType));
        Assert.Equal((Kind.Jewel, 1, 1), (honey.jewel.Type, honey.jewel.JewelLife, honey.jewel.JewelType));
        Assert.Equal((Kind.Honey_egg, 1, "honey_egg1"), (egg.jewel.Type, egg.jewel.JewelLife, egg.render!.materials[0]!.Name));
        Assert.Equal((Kind.Ice, 1, "Ice1"), (ice.jewel.Type, ice.jewel.JewelLife, ice.render!.materials[0]!.Name));
        Assert.Equal(2, untouched.jewel.JewelLife);
        Assert.Equal(1, bottle.State);
        Assert.False(bottle.is_change);
    }
}
