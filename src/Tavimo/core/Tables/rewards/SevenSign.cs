namespace Tavimo;

/// <summary>A day of the seven-day sign-in ("DailySign_Seven"); day n is line n.</summary>
public sealed class SevenSign
{
    public string Name = "";
    /// <summary>Matched against the reward table's id column, not its position.</summary>
    public int AwardId;
}

public sealed class SevenSignUtils : TableLoader
{
    public List<SevenSign> SevenSignLoad() => ReadTable("DailySign_Seven", line => new SevenSign
    {
        Name = line.Text(0),
        AwardId = line.Int(1),
    });
}
