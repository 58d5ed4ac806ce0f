namespace Tavimo;

/// <summary>Starting boosters of the bubble event from a passed-level count on ("PaoPao").</summary>
public sealed class PaoPao
{
    public int passLevel;
    /// <summary>Booster codes joined by ",": 1 small bomb, 2 bomb, 3 row, 4 column, 5 magic, 7 extra steps.</summary>
    public string reWard = "";

    /// <summary>The last line whose <see cref="passLevel"/> is not above <paramref name="passedLevels"/>; null when none.</summary>
    public static PaoPao? Choose(IReadOnlyList<PaoPao> lines, int passedLevels)
    {
        PaoPao? chosen = null;
        foreach (var line in lines)
            if (line.passLevel <= passedLevels) chosen = line;
        return chosen;
    }
}

public sealed class PaoPaoUtils : TableLoader
{
    public List<PaoPao> PaoPaoLoad() => ReadTable("PaoPao", line => new PaoPao
    {
        passLevel = line.Int(0),
        reWard = line.Text(1),
    });
}
