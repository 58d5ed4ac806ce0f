namespace Tavimo.Profile;

// The requests the boosters make. Until their replies are handled they go to the request sink.
public static partial class Protocal
{
    /// <summary>Reports a mission of the points event.</summary>
    public static void ActivityJifen(int activityId, string mission) => Sink.Send(nameof(ActivityJifen), [activityId, mission]);
}
