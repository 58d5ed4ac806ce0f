using Tavimo.Engine;

namespace Tavimo;

// The popups a visit opens by itself, from the loop: the seven-day sign-in once per login, the points store once
// per visit, and the surprise gold once the tutorial is over.
public sealed partial class MainSceneCtrl
{
    /// <summary>
    /// Once per login above the sign-in level: asks for the server's date (once a visit) and, when it has come, opens
    /// the sign-in at the first unsigned day, a new week of seven days when the last was signed before that date.
    /// </summary>
    private void CheckSignIn()
    {
        var protocol = Profile.Protocal.State;
        if (!protocol.IsLogin || HomePlayer.Unlocklevel <= signlevel || TanChuangCunZai) return;
        TanChuangCunZai = true;
        if (!Is_gettime)
        {
            Is_gettime = true;
            Profile.Protocal.LoadServerdatetime();
        }
        if (!gettime)
        {
            TanChuangCunZai = false;
            return;
        }
        gettime = false;
        protocol.IsLogin = false;
        if (CameraMovement.OfferedSignDay(HomePlayer.DailySign, dt) is { } day) SignInOpen(day);
        else TanChuangCunZai = false;
    }

    /// <summary>The points store opens by itself at most once a visit, from level 6, on the second login of the day.</summary>
    private void CheckPointsStore()
    {
        if (!Profile.Protocal.State.Is_jifen || TutorialRuns || Shown(SignInObj) || Shown(getProp) || Prefs.GetInt("DENGLU_COUNT", -1) != 2 || TanChuangCunZai) return;
        if (HomePlayer.Unlocklevel < 6 || needOpenXianJinStore || pointsStoreAsked) TanChuangCunZai = false;
        else if (Prefs.GetInt("JiFenTanChu", 1) == 1)
        {
            TanChuangCunZai = true;
            (needOpenXianJinStore, pointsStoreAsked) = (true, true);
            OpenXianJinStore();
        }
        else TanChuangCunZai = false;
    }

    /// <summary>The surprise gold in the reward popup, marked as a surprise, granted by it, then cleared.</summary>
    public void GetJingXiReward()
    {
        int amount = jingXiReward;
        jingXiReward = 0;
        GetPropShow("1001_" + SaveFormat.Num(amount), 1, false);
        getProp?.Transform.Find("wenzi")?.GameObject.SetActive(false);
        getProp?.Transform.Find("jingxi")?.GameObject.SetActive(true);
    }
}
