using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

// The characters' daily missions of the day: after the login of the day's first home start the pool is asked for
// once, and its reply deals them.
public sealed partial class DataLoader
{
    /// <summary>The pool is still to be asked for today.</summary>
    private bool _missionsDue;

    /// <summary>The first home start of a day: no last start (<see cref="LastStartDay"/>), or one before <paramref name="today"/>.</summary>
    public static bool FirstStartOfDay(DateTime? last, DateTime today) => last is not { } day || day.AddDays(1) <= today;

    /// <summary>Once logged in, the day's pool is asked for.</summary>
    private void AskMissionsAfterLogin()
    {
        if (!_missionsDue || !DataBaseLoad.Hub.Islogin) return;
        _missionsDue = false;
        Protocal.GetDailyTask();
    }

    /// <summary>The pool's reply: a mission for every unlocked character.</summary>
    public void DealMissions()
    {
        var deal = GetComponent<MissionCtrl>() ?? GameObject.AddComponent<MissionCtrl>();
        if (MyQuenbyData.Count != QuenbyInfoUtils.Characters) MyQuenbyData = deal.quenby.QuenbyLoad();
        deal.SetMission(dailyMissionList, MyQuenbyData);
    }
}
