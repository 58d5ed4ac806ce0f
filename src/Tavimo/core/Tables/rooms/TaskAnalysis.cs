/*
 * Loads the home story tasks from "TaskAnalysis", returning them as a list and registering them by
 * id in a shared map as they are read.
 */
namespace Tavimo;

/// <summary>A home story task ("TaskAnalysis").</summary>
public sealed class TaskAnalysis
{
    public int Id;
    public string TaskName = "";
    public string IconPath = "";
    public int Star;
    public List<int> Unlock = new();
    public int FurnitureId;
    public int Start_Dialogue;
    public int End_Dialogue;
    public List<int> task = new();
    public int RoomId;
    public string effect = "";
}

public sealed class TaskAnalysisUtils : TableLoader
{
    /// <summary>Also stores each task in <see cref="DataLoader.MyTaskDataMap"/> under its id.</summary>
    public List<TaskAnalysis> TaskAnalysisLoad() => ReadTable("TaskAnalysis", line =>
    {
        var t = new TaskAnalysis
        {
            Id = line.Int(0),
            TaskName = line.Text(1),
            IconPath = line.Text(2),
            Star = line.Int(3),
            Unlock = line.IntList(4, '_'),
            FurnitureId = line.Int(5),
            Start_Dialogue = line.Int(6),
            End_Dialogue = line.Int(7),
            task = line.IntList(8, '_'),
            RoomId = line.Int(9),
            effect = line.Text(10),
        };
        // A leading -1 means no unlocks: "-1" becomes an empty list, while "3_5" stays 3 and 5.
        // The index needs IntList to yield at least one number.
        if (t.Unlock[0] == -1) t.Unlock.Clear();
        // Assigning through the indexer lets a later line with the same id replace the earlier map
        // entry.
        DataLoader.MyTaskDataMap[t.Id] = t;
        return t;
    });
}
