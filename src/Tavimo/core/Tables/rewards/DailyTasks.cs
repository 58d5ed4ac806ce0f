namespace Tavimo;

/// <summary>A daily task ("Dailytasks"); task type n is line n.</summary>
public sealed class DailyTasks
{
    public int Id;
    public string Info = "";
    public int Count;
    /// <summary>Activity points at home; a reward-table id on the map.</summary>
    public int RewardId;
}

public sealed class DailyTasksUtils : TableLoader
{
    public List<DailyTasks> DailyTasksLoad() => ReadTable("Dailytasks", line => new DailyTasks
    {
        Id = line.Int(0),
        Info = line.TextId(1),
        Count = line.Int(2),
        RewardId = line.Int(3),
    });
}
