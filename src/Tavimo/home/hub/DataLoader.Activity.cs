using Tavimo.Profile;

namespace Tavimo;

// The home's copies of what the activity list and the fourteen-day sign-in announce, and the home's dispatch of the listed events.
public sealed partial class DataLoader
{
    /// <summary>A month-card or week-card event is listed.</summary>
    public static bool isMonthCard, isWeekCard;

    /// <summary>The sign-in style events; gains the fourteen-day record.</summary>
    public static List<Activity> AllActivity = new();

    /// <summary>End dates of the fourteen-day sign-in, the gift and the questionnaire.</summary>
    public static DateTime Signendtime, Giftendtime, Questionendtime;

    /// <summary>This home has dispatched the listed events.</summary>
    public bool SetActivityplayerInfo;

    /// <summary>Some hub has dispatched the listed events in this run.</summary>
    public static bool EventsDispatched;

    /// <summary>Once per home: fetches every listed event's state in list order; one jigsaw fetch covers every jigsaw event.</summary>
    public void SetActivityInfo()
    {
        if (SetActivityplayerInfo) return;
        SetActivityplayerInfo = EventsDispatched = true;
        bool jigsaw = false;
        foreach (var act in DataBaseLoad.Hub.ActivityList.ToList())
        {
            if (act.ActivityType == 15)
            {
                if (jigsaw) continue;
                jigsaw = true;
            }
            Protocal.SetActivityplayerInfo(act.ActivityType, act, false);
        }
    }
}
