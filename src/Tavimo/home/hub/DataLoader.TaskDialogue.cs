using Tavimo.Engine;

namespace Tavimo;

// Stand-in until the task dialogues in the rooms are built.
public sealed partial class DataLoader
{
    /// <summary>A task's dialogue (the start one when <paramref name="start"/>, else the closing one); only logged.</summary>
    public static void GointoTask(TaskAnalysis task, bool start) =>
        Log.Info($"DataLoader.GointoTask: the dialogue {(start ? task.Start_Dialogue : task.End_Dialogue)} of task {task.Id} is not built yet");
}
