using Tavimo.Engine;

namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>Stand-in until the month-card requests exist: one line, nothing sent.</summary>
    public static void GetUserMonthCard() => Log.Info("GetUserMonthCard: the month-card request is not built yet");
}
