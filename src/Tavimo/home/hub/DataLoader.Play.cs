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

    /// <summary>True exactly when the device reports network reachability.</summary>
    public static bool CheckNetwork() => CameraMovement.CheckNetwork();
}
