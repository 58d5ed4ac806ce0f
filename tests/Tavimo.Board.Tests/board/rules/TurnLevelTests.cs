/*
 * Plays real levels through Replay.Session and checks that the board settles after each move. A
 * session is opened for a level and a seed, brought to rest, and then given the swap that
 * BoardMoves.First finds. Count and the assertions read the static spawner and controller, so they
 * see the session open at that time.
 */
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

/// <summary>The levels whose obstacles take turns after each move, played through the replay's pointer swaps.</summary>
[Collection("game")]
public class TurnLevelTests
{
    /// <summary>
    /// Empty cells and destroyed pieces turn into null, which equals no kind, so they are not
    /// counted.
    /// </summary>
    private static int Count(Kind kind) => JewelSpawner.spawn!.JewelGribScript.Cast<JewelObj?>().Count(p => p.AliveOrNull()?.jewel.Type == kind);

    public static TheoryData<int, long, Kind> Levels => new()
    {
        { 56, 1, Kind.Monster }, { 57, 2, Kind.Mouse }, { 57, 3, Kind.Thief }, { 58, 3, Kind.Qiqiu }, { 59, 4, Kind.Foam },
        { 60, 5, Kind.ChainBox }, { 61, 6, Kind.ChainBox_B }, { 62, 7, Kind.Jewel }, { 16, 8, Kind.Jewel }, { 19, 9, Kind.A_To_B_Satrt },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Ten_moves_each_come_to_rest_with_the_controller_on(int level, long seed, Kind shown)
    {
        using var s = new Replay.Session(level, seed);
        Assert.True(s.Rest(), $"level {level} does not start");
        Assert.True(Count(shown) > 0);
        using var log = new LogCapture();
        // Play stops early once GameState leaves 0, so fewer than ten moves can pass; the MoveStep
        // check below demands at least one.
        for (int move = 0; move < 10 && GameController.action!.GameState == 0; move++)
        {
            var swap = BoardMoves.First();
            Assert.True(swap != null, $"level {level}: no move after {move} moves");
            Assert.True(s.Play(swap.Value) != null, $"level {level} does not rest after move {move + 1}");
            Assert.True(GameController.action!.Enabled);
        }
        Assert.Equal(0, s.Refused);
        Assert.True(GameController.action!.MoveStep >= 1);
        Assert.DoesNotContain(log.Errors, e => !e.StartsWith("effect"));
    }

    [Fact]
    public void Owls_darken_the_board_and_balloons_rise_while_it_is_played()
    {
        using (var s = new Replay.Session(56, 1))
        {
            Assert.True(s.Rest());
            Assert.Equal(0, Count(Kind.Bubble));
            Assert.NotNull(s.Play(BoardMoves.First()!.Value));
            Assert.InRange(Count(Kind.Bubble), 1, 2);
        }
        using (var s = new Replay.Session(58, 3))
        {
            Assert.True(s.Rest());
            // Reads the grid afresh on each call. Balloons on rows 2 and 4 give 6, and one of them
            // rising a row gives 7.
            int Rows() => JewelSpawner.spawn!.JewelGribScript.Cast<JewelObj?>().Where(p => p.AliveOrNull()?.jewel.Type == Kind.Qiqiu).Sum(p => (int)p!.jewel.JewelPosition.Y);
            int before = Rows();
            Assert.NotNull(s.Play(BoardMoves.First()!.Value));
            Assert.True(Rows() > before, "no balloon rose");
        }
    }
}
