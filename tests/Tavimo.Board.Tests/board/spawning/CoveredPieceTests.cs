/*
 * Checks the pieces that lie under a lock or under honey, code by code. The Covers table gives
 * each code the random draw it needs and a Cover record of what must result; the test puts the
 * piece at (4,2) and compares its data, the materials of render (the cover) and show (what it
 * holds), its effects and its collider. A second test checks the drawing order of the two layers.
 * A new covered code needs a row in the table, with -1 as its draw if it sets its own colour.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class CoveredPieceTests
{
    /// <summary>What a covered code makes: the cover's look on render, what shows under it (none: hidden), and its marks.</summary>
    public sealed record Cover(Kind Kind, int Life, int Colour, int Power, int ShowLife, string Render, string? Show,
        bool Shifted = false, int Glows = 0, int Streaks = 0, bool TouchOff = false, bool Random = false);

    /// <summary>
    /// For colours 0 to 6 the material shown is five times the colour, plus one for power 1 or 4:
    /// colour 2 with power 1 shows "11", colour 6 with power 3 shows "30". Code 196 is the
    /// exception and shows "1" at power 3. Colour 7 shows "99". Under honey the life is one more
    /// than the number in the cover's name, so honey3 has 4; locks have 2.
    /// </summary>
    public static TheoryData<int, int, Cover> Covers => new()
    {
        // code, draw (−1 none), expected
        { 59, -1, new(Kind.JewelLock, 2, 3, 0, 0, "lock", "15", Shifted: true) },
        { 56, -1, new(Kind.JewelLock, 2, 0, 0, 0, "lock", "0", Shifted: true) },
        { 20, -1, new(Kind.JewelLock, 2, 8, 8, 0, "lock", "35", Shifted: true) },
        { 97, -1, new(Kind.JewelLock, 2, 9, 9, 0, "lock", "36", Shifted: true) },
        { 21, 99, new(Kind.JewelLock, 2, 7, 0, 0, "lock", "99", Shifted: true, Random: true) },
        { 25, 0, new(Kind.JewelLock, 2, 0, 0, 0, "lock", "0", Shifted: true) },
        { 22, 0, new(Kind.JewelLock, 2, 0, 1, 0, "lock", "1", Shifted: true, Glows: 1) },
        { 23, 0, new(Kind.JewelLock, 2, 0, 2, 0, "lock", "0", Shifted: true, Streaks: 1) },
        { 24, 0, new(Kind.JewelLock, 2, 0, 3, 0, "lock", "0", Shifted: true, Streaks: 1) },
        { 98, 0, new(Kind.JewelLock, 2, 0, 4, 0, "lock", "1", Shifted: true, Glows: 1) },
        { 106, -1, new(Kind.JewelLock, 2, 6, 4, 0, "lock", "31", Shifted: true, Glows: 1) },
        { 107, -1, new(Kind.JewelLock, 2, 0, 1, 0, "lock", "1", Shifted: true, Glows: 1) },
        { 114, -1, new(Kind.JewelLock, 2, 0, 2, 0, "lock", "0", Shifted: true, Streaks: 1) },
        { 127, -1, new(Kind.JewelLock, 2, 6, 3, 0, "lock", "30", Shifted: true, Streaks: 1) },
        { 171, -1, new(Kind.JewelLock, 2, 27, 0, 0, "lock", "key") },
        { 177, -1, new(Kind.JewelLock, 2, 21, 0, 0, "lock", "Guo") },
        { 178, -1, new(Kind.JewelLock, 2, 20, 0, 1, "lock", "SaltSoda1") },
        { 179, -1, new(Kind.JewelLock, 2, 20, 0, 2, "lock", "SaltSoda2") },
        { 183, -1, new(Kind.JewelLock, 2, 29, 0, 1, "lock", "Guanzi1") },
        { 184, -1, new(Kind.JewelLock, 2, 23, 0, 1, "lock", "Pinggai1") },
        { 186, -1, new(Kind.JewelLock, 2, 23, 0, 3, "lock", "Pinggai3") },
        { 8, -1, new(Kind.JewelIce, 3, 99, 0, 0, "honey2", null) },
        { 173, -1, new(Kind.JewelIce, 4, 99, 0, 0, "honey3", null) },
        { 16, 99, new(Kind.JewelIce, 2, 7, 0, 0, "honey1", "99") },
        { 17, 0, new(Kind.JewelIce, 2, 0, 1, 0, "honey1", "1", Glows: 1) },
        { 18, 0, new(Kind.JewelIce, 2, 0, 2, 0, "honey1", "0", Streaks: 1) },
        { 19, 0, new(Kind.JewelIce, 2, 0, 3, 0, "honey1", "0", Streaks: 1) },
        { 63, -1, new(Kind.JewelIce, 2, 0, 0, 0, "honey1", "0", TouchOff: true) },
        { 69, -1, new(Kind.JewelIce, 2, 6, 0, 0, "honey1", "30") },
        { 87, 0, new(Kind.JewelIce, 2, 0, 4, 0, "honey1", "1", Glows: 1) },
        { 88, -1, new(Kind.JewelIce, 2, 8, 8, 0, "honey1", "35") },
        { 89, -1, new(Kind.JewelIce, 2, 9, 9, 0, "honey1", "36") },
        { 96, -1, new(Kind.JewelIce, 2, 6, 4, 0, "honey1", "31", Glows: 1) },
        { 130, -1, new(Kind.JewelIce, 2, 2, 1, 0, "honey1", "11", Glows: 1) },
        { 135, -1, new(Kind.JewelIce, 2, 0, 2, 0, "honey1", "0", Streaks: 1) },
        { 148, -1, new(Kind.JewelIce, 2, 6, 3, 0, "honey1", "30", Streaks: 1) },
        { 170, -1, new(Kind.JewelIce, 2, 27, 0, 0, "honey1", "key") },
        { 180, -1, new(Kind.JewelIce, 2, 21, 0, 0, "honey1", "Guo") },
        { 182, -1, new(Kind.JewelIce, 2, 20, 0, 2, "honey1", "SaltSoda2") },
        { 187, 0, new(Kind.JewelIce, 3, 0, 4, 0, "honey2", "1") },
        { 188, 0, new(Kind.JewelIce, 3, 0, 1, 0, "honey2", "1") },
        { 189, 99, new(Kind.JewelIce, 3, 7, 2, 0, "honey2", "99") },
        { 191, -1, new(Kind.JewelIce, 3, 8, 8, 0, "honey2", "35") },
        { 196, 0, new(Kind.JewelIce, 4, 0, 3, 0, "honey3", "1") },
        { 198, -1, new(Kind.JewelIce, 4, 9, 9, 0, "honey3", "36") },
        { 207, -1, new(Kind.JewelIce, 2, 36, 0, 1, "honey1", "JamBottle1") },
        { 208, -1, new(Kind.JewelIce, 3, 36, 0, 1, "honey2", "JamBottle1") },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Each_covered_code_makes_its_cover_over_what_it_holds(int code, int draw, Cover expected)
    {
        // With eight colours a draw of 0 gives colour 0 and a draw of 99 gives colour 7, the two
        // ends of the range. Codes marked -1 get an empty script, as they need no draw.
        using var rig = new PieceRig(random: new ScriptedRandom(draw < 0 ? [] : [draw]), weights: PieceCodeTests.EightColours);
        using var log = new LogCapture();
        var piece = rig.Put(4, 2, code);
        var j = piece.jewel;
        Assert.Equal((expected.Kind, expected.Life, expected.Colour, expected.Power, expected.ShowLife), (j.Type, j.JewelLife, j.JewelType, j.JewelPower, j.JewelShowLife));
        Assert.Equal(expected.Render, piece.render!.materials[0]!.Name);
        // Hiding is done on the parent of show, so its active state is what tells a hidden
        // content, and the material is compared only when something is visible.
        Assert.Equal(expected.Show != null, piece.show!.Transform.Parent!.GameObject.ActiveSelf);
        if (expected.Show != null) Assert.Equal(expected.Show, piece.show.materials[0]!.Name);
        // Locks over coloured pieces sit 0.06 lower and slightly forward; locks over items such as
        // the key or Guo, and honey, stay at the origin.
        Assert.Equal(expected.Shifted ? new Vector3(0, -0.06f, -0.001f) : Vector3.Zero, piece.render.Transform.LocalPosition);
        Assert.Equal(expected.Glows, piece.GameObject.GetComponentsInChildren<JewelBoomAni>(true).Count);
        // Streaks are found by object name, while glows are counted by their JewelBoomAni
        // component, so renaming the streak prefab would break this count.
        Assert.Equal(expected.Streaks, piece.GameObject.GetComponentsInChildren<Transform>(true).Count(t => t.GameObject.Name == "RibbonRing(Clone)"));
        Assert.Equal(!expected.TouchOff, piece.GetComponent<BoxCollider2D>()!.Enabled);
        // Only code 21 sets is_random. Code 16 also draws its colour but leaves the flag off, so
        // the flag does not simply mean that a draw was made.
        Assert.Equal(expected.Random, j.is_random);
        // An unknown code is reported in the log, so the log is checked as well as the piece.
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("unknown piece code"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_cover_is_drawn_in_front_of_what_it_holds()
    {
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        // One code for each way a cover is placed: a shifted lock, a lock over an item and honey.
        foreach (int code in (int[])[59, 178, 16])
        {
            var piece = rig.Put(1, 1, code);
            // The smaller z is nearer to the viewer. World positions of the meshes are compared,
            // because the local position of render is zero for two of the three codes and says
            // nothing about the order.
            Assert.True(piece.render!.Mesh!.Transform.Position.Z < piece.show!.Transform.Position.Z, $"code {code}");
        }
    }
}
