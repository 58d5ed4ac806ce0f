using Tavimo.Engine;

namespace Tavimo;

// What the play scene's popups take from the home hub: the text colours of normal and hard levels, the level
// rows and the two daily-task counters.
public sealed partial class DataLoader
{
    /// <summary>The popup text colours of an ordinary and of a hard level, and the colours a hub starts with.</summary>
    public Color normal = NormalText;
    public Color hard = HardText;
    public static readonly Color NormalText = Color.FromHex("#8A4B2E"), HardText = Color.FromHex("#6B3FA0");

    private static readonly HashSet<int> MissingRows = new();

    /// <summary>
    /// The row of <paramref name="level"/> in the level table, or none past the authored levels (logged once per
    /// level), where the level counts as an ordinary one.
    /// </summary>
    public static Plat? LevelRow(int level)
    {
        if (level >= 1 && level <= MyData.Count) return MyData[level - 1];
        if (MissingRows.Add(level)) Log.Warning($"level {level} has no row in the level table ({MyData.Count} rows); it counts as an ordinary level");
        return null;
    }

    /// <summary>
    /// Minutes of unlimited hearts as text: the hours in the general form of seven significant digits with "小时"
    /// when their whole part is not 0 (90 gives "1.5小时", 100 "1.666667小时"), else the minutes with "分钟".
    /// </summary>
    public static string ShowTiLiTime(int time)
    {
        string hours = (time / 60f).ToString("G7", System.Globalization.CultureInfo.InvariantCulture);
        int dot = hours.IndexOf('.');
        return (dot < 0 ? hours : hours[..dot]) != "0" ? hours + "小时" : SaveFormat.Num(time) + "分钟";
    }

    /// <summary>Adds <paramref name="n"/> to old daily task <paramref name="type"/> (0 login, 1 levels, 2 challenges, 3 hearts given, 4 boosters), capped at its target, saved.</summary>
    public static void CheckDailyTask(int type, int n)
    {
        if (player?.DailyTasks is not { } t || type < 0 || type > 4) return;
        int target = type < MyDailyTasks.Count ? MyDailyTasks[type].Count : int.MaxValue;
        int Add(int counter) => (int)Math.Min((long)counter + Math.Max(0, n), target);
        switch (type)
        {
            case 0: t.is_login = Add(t.is_login); break;
            case 1: t.PassLevel = Add(t.PassLevel); break;
            case 2: t.CostHeart = Add(t.CostHeart); break;
            case 3: t.GiveHeart = Add(t.GiveHeart); break;
            case 4: t.UseProp = Add(t.UseProp); break;
        }
        new PlayerUtils().playerSave(player);
    }

    /// <summary>Stand-in until the activity tasks exist: adds <paramref name="n"/> to activity task <paramref name="type"/>.</summary>
    public static void FinishdailyTaskMission(int type, int n) =>
        Log.Info($"DataLoader.FinishdailyTaskMission({type}, {n}): the activity tasks are not built yet");
}
