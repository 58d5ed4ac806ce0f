namespace Tavimo.Profile;

// The requests the boosters make. Until their replies are handled they go to the request sink.
public static partial class Protocal
{
    /// <summary>Reports a mission of the points event.</summary>
    public static void ActivityJifen(int activityId, string mission) => Sink.Send(nameof(ActivityJifen), [activityId, mission]);

    /// <summary>Asks for <paramref name="minutes"/> of unlimited hearts on top of the current end <paramref name="infiniteTime"/>.</summary>
    public static void GetJiInfiniteTime(int minutes, DateTime infiniteTime) => Sink.Send(nameof(GetJiInfiniteTime), [minutes, infiniteTime]);
}
