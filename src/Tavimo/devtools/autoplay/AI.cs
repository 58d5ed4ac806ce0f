namespace Tavimo;

/// <summary>The auto-player's move records: a board cell and a scored swap of two cells.</summary>
public static class AI
{
    /// <summary>A board cell: column x, row y from the bottom.</summary>
    public struct GridIndex
    {
        public int x;
        public int y;

        public GridIndex(int x, int y) => (this.x, this.y) = (x, y);
    }

    /// <summary>One swap: the moved piece's cell, its partner's cell and the swap's score.</summary>
    public sealed class SwitchOp
    {
        public GridIndex m_grid0;
        public GridIndex m_grid1;
        public int m_nPotentialValue;
        public SwitchOp? m_nextOp;

        /// <summary>Higher value first: −1 when <paramref name="a"/> is worth more, 1 when less, 0 when equal.</summary>
        public static int SortSwap(SwitchOp a, SwitchOp b) =>
            a.m_nPotentialValue > b.m_nPotentialValue ? -1 : a.m_nPotentialValue < b.m_nPotentialValue ? 1 : 0;
    }
}
