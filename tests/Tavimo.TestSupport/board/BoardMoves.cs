using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>Moves on the board in play, as the idle hint's scan finds them.</summary>
internal static class BoardMoves
{
    /// <summary>The first move of a swappable piece, column by column; none when the board has no move.</summary>
    public static Replay.Swap? First()
    {
        var sp = Supporter.sp!;
        var grid = JewelSpawner.spawn!.JewelGribScript;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (grid[x, y].AliveOrNull() is { } piece && Supporter.Swappable(piece.jewel.Type) && sp.JustMoveChecker(x, y, piece) is { } n)
                    return new Replay.Swap(x, y, (int)n.jewel.JewelPosition.X, (int)n.jewel.JewelPosition.Y);
        return null;
    }
}
