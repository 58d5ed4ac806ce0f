namespace Tavimo;

/// <summary>One won run of a map: the map, the run number and its values (steps, highest combo, combos longer than five).</summary>
public struct AIGatherInfo
{
    public int levelID;
    public int count;
    public List<int> data;
}

/// <summary>A scripted move at a board cell with a kind number.</summary>
public readonly struct AILineOp(int x, int y, int t)
{
    public readonly int x = x;
    public readonly int y = y;
    public readonly int t = t;
}
