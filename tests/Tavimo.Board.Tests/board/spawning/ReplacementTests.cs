/*
 * Checks the spawner calls that put a particular piece on a cell: fall items, the mouse, balloons,
 * thrown pieces and the star, along with AddRandomPower, which changes a piece already there. Most
 * tests place an old piece or neighbours first, make one call, then compare the returned piece
 * with both grids and with the spawner's references to its latest piece. Scripted draws fix the
 * colours and the cells that get picked.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ReplacementTests
{
    private static readonly int[] EightColours = [12, 12, 12, 12, 12, 12, 12, 16];

    /// <summary>
    /// The test's single draw of 99 falls in the last weight's share, 84 to 99, so the balloon and
    /// the thrown piece come out as colour 7. The fall items and the mouse have no board colour and
    /// carry 99.
    /// </summary>
    public static TheoryData<string, Kind, int, int, string> Replacements => new()
    {
        // operation, kind, colour, life, render look
        { "fall", Kind.Fall, 99, 1, "Gold" },
        { "fall_b", Kind.Fall_B, 99, 1, "Gold" },
        { "mouse", Kind.Mouse, 99, 3, "0" },
        { "balloon", Kind.Qiqiu, 7, 1, "qiqiu7" },
        { "thrown", Kind.Jewel, 7, 1, "99" },
    };

    /// <summary>
    /// The last arm serves "thrown" and would also take a misspelt operation. Only this call has a
    /// second position, the point from which the piece starts its flight.
    /// </summary>
    private static GameObject Make(JewelSpawner spawner, string operation, Vector2 at) => operation switch
    {
        "fall" => spawner.FollowInstantiate(at, 11),
        "fall_b" => spawner.FollowInstantiate(at, 34),
        "mouse" => spawner.MouseInstantiate(at),
        "balloon" => spawner.QiqiuInstantiate(at),
        _ => spawner.SupJewelInstantiate(at, new Vector2(3.5f, 4.5f)),
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_new_piece_takes_the_cell_and_the_old_one_goes_for_nothing(string operation, Kind kind, int colour, int life, string look)
    {
        using var rig = new PieceRig(random: new ScriptedRandom(99), weights: PieceCodeTests.EightColours);
        rig.Gc.GameType = 1;
        // The level wants five of colour 2, the colour of the old piece, so counting its removal
        // as a collection would change the 5 checked below.
        rig.Gc.Target = new[,] { { 2, 5 } };
        var old = rig.Plain(6, 2, 2);
        // The fractions show that the position is cut down to a cell: (6.7, 2.2) means (6, 2), not
        // the nearest cell (7, 2).
        var go = Make(rig.Spawner, operation, new Vector2(6.7f, 2.2f));
        var piece = go.GetComponent<JewelObj>()!;
        Assert.Equal((kind, colour, life, look), (piece.jewel.Type, piece.jewel.JewelType, piece.jewel.JewelLife, piece.render!.materials[0]!.Name));
        Assert.Equal((go, piece), (rig.Spawner.JewelGrib[6, 2], rig.Spawner.JewelGribScript[6, 2]));
        Assert.Equal((go, piece), (rig.Spawner.ObjTmp, rig.Spawner.JewelScript));
        Assert.Equal(new Vector2(6, 2), piece.jewel.JewelPosition);
        Assert.False(old.IsAlive());
        Assert.Equal(5, rig.Gc.Target[0, 1]);
        // A thrown piece belongs to cell (6, 2) at once, but its transform starts at (3, 4), cut
        // down from (3.5, 4.5), and arrives within the 20 frames run below.
        Assert.Equal(operation == "thrown" ? new Vector3(3, 4, 0) : new Vector3(6, 2, 0), go.Transform.LocalPosition);
        if (operation != "thrown") return;
        rig.Rig.Host.Frame(20, 1 / 60f);
        Assert.Equal(new Vector3(6, 2, 0), go.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.1f)]
    public void A_fall_item_made_during_the_first_build_shows_its_picture_at_full_scale(bool first, float scale)
    {
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        // isNew marks the first build of the board. While it is set an item appears at full size;
        // afterwards it starts at a tenth, as a refill does.
        rig.Spawner.isNew = first;
        var item = rig.Spawner.FollowInstantiate(new Vector2(1, 8), 11);
        Assert.Equal(new Vector3(scale), item.Transform.GetChild(0).LocalScale);
        Assert.NotNull(item.Transform.Find("render/FallJi(Clone)"));
    }

    [Fact]
    public void A_balloon_takes_a_colour_that_completes_no_shape()
    {
        // Both draws of 0 pick colour 0, which would make three in row 1 with the pieces at x = 1
        // and 2. The 99 then picks the last colour, 7. A balloon is thus kept from shapes of
        // three, which a refill may complete.
        using var rig = new PieceRig(random: new ScriptedRandom(0, 0, 99), weights: [50, 0, 0, 0, 0, 0, 0, 50]);
        rig.Plain(1, 1, 0);
        rig.Plain(2, 1, 0);
        var balloon = rig.Spawner.QiqiuInstantiate(new Vector2(3, 1)).GetComponent<JewelObj>()!;
        Assert.Equal((7, "qiqiu7"), (balloon.jewel.JewelType, balloon.render!.materials[0]!.Name));
    }

    [Fact]
    public void A_random_power_goes_to_a_plain_piece_and_gives_up_after_99_tries()
    {
        using var rig = new PieceRig(random: new ScriptedRandom(), weights: PieceCodeTests.EightColours);
        var bomb = rig.Put(0, 0, 32);
        var magic = rig.Put(1, 0, 51);
        var plain = rig.Plain(2, 0, 3);
        // Read as tries of x and y: (0, 0) is the bomb, (1, 0) the magic piece, (5, 5) is empty,
        // and (2, 0) is the plain piece that is accepted. The final 1 chooses the power, here 3.
        rig.Random!.Add(0, 0, 1, 0, 5, 5, 2, 0, 1);
        Assert.Same(plain.GameObject, rig.Spawner.AddRandomPower(0));
        Assert.Equal((3, 1, "18"), (plain.jewel.JewelPower, plain.jewel.JewelLife, plain.render!.materials[0]!.Name));
        Assert.DoesNotContain(plain.GameObject.GetComponentsInChildren<Transform>(true), t => t.GameObject.Name == "RibbonRing(Clone)");
        // Every try now hits the bomb. The 99 pairs must be used up exactly, which fixes the
        // number of tries, and the result is null with both powered pieces unchanged.
        for (int i = 0; i < 99; i++) rig.Random.Add(0, 0);
        Assert.Null(rig.Spawner.AddRandomPower(0));
        Assert.Equal(0, rig.Random.Left);
        Assert.Equal(1, bomb.jewel.JewelPower);
        Assert.Equal(8, magic.jewel.JewelPower);
    }

    [Fact]
    public void The_star_piece_takes_its_cell_and_becomes_the_levels_star()
    {
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        var old = rig.Plain(4, 4, 1);
        rig.Spawner.StarEffect = new GameObject("StarEffect");
        // Starts switched off, so finding it active at the end proves that SpawnStar turned it on.
        rig.Spawner.StarEffect.SetActive(false);
        rig.Spawner.SpawnStar(new Vector2(4, 4));
        var star = rig.At(4, 4)!;
        Assert.Equal("JewelStar", star.GameObject.Name);
        Assert.False(star.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal((star, star), (rig.Gc.JewelStar, rig.Spawner.JewelScript));
        Assert.Equal((new Vector3(4, 4, 0), new Vector2(4, 4)), (star.Transform.LocalPosition, star.jewel.JewelPosition));
        Assert.True(rig.Spawner.StarEffect.ActiveSelf);
        Assert.False(old.IsAlive());
    }
}
