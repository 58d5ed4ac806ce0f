using Tavimo.Engine;

namespace Tavimo;

// What the home's start calls of the daily tasks until they are built.
public sealed partial class DataLoader
{
    /// <summary>Stand-in until the daily tasks are built: the player's daily-task record from the store.</summary>
    public void GetPlayerHuoYueInfo() => Log.Info("DataLoader.GetPlayerHuoYueInfo: the daily tasks are not built yet");

    /// <summary>Stand-in until the daily tasks are built: the day's points, tasks and boxes back to 0.</summary>
    public void ReSetPlayerHuoYueInfo_ForDay() => Log.Info("DataLoader.ReSetPlayerHuoYueInfo_ForDay: the daily tasks are not built yet");

    /// <summary>Stand-in until the daily tasks are built: the day's and the week's points, tasks and boxes back to 0.</summary>
    public void ReSetPlayerHuoYueInfo_ForWeek() => Log.Info("DataLoader.ReSetPlayerHuoYueInfo_ForWeek: the daily tasks are not built yet");
}
