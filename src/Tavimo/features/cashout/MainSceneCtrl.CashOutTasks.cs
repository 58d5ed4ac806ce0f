/*
 * Fills the task rows of the home's points store from the event data in DataBaseLoad.Hub and from
 * end times kept as text in Prefs. ShowXianJinRenWu writes the row texts, then hands row 0 to
 * CheckHongBaoGuangGaoTime and the others to CheckXianJinRenWuButton, which choose the button to
 * show. GoToXianJinRenWu stores a countdown's end; a later pass over the rows reads it through
 * CountdownEnd, resumes the countdown while the end is ahead and reports the goal once it has
 * passed. No method here polls, so a passed end is reported only when the rows are checked again.
 */
using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The store's ten task rows: row 0 the red-packet ad, rows 1 to 9 the event's tasks with their go, claim, double
// and done states; rows 1 and 3 run a countdown whose end is reported as the goal.
public sealed partial class MainSceneCtrl
{
    /// <summary>
    /// The row number is appended to the key, as in "TiXianRenWuDaoJiShi3". The format both writes
    /// and parses the stored ends, so changing it makes ends already stored unreadable, and they
    /// then count as none.
    /// </summary>
    public const string CountdownKey = "TiXianRenWuDaoJiShi", CountdownFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The count of countdown reports waiting; also the delay in seconds of the next one.</summary>
    public int finishTiXianDaoJiShi { get; set; }

    /// <summary>The countdown rows already reported in this opening of the store.</summary>
    private readonly HashSet<int> _reportedThisOpening = new();

    public void ShowXianJinRenWu()
    {
        if (DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        const string rows = "Mask/MissionGroup/";
        SetStoreText(rows + "0/Info/Image/Text", SaveFormat.Num(a.guangGaoPoint));
        SetStoreText(rows + "0/Info/count/Text", SaveFormat.Num(DataBaseLoad.Hub.hongbaoGGTimes));
        CheckHongBaoGuangGaoTime(StoreChild(rows + "0/Button"));
        int[] progress = [a.tongGuanNum, a.getGreenCell, a.getYellowCell, a.getBuleCell];
        string[] goals = ["通关" + SaveFormat.Num(tongGuanNumHB) + "次", "绿色" + SaveFormat.Num(getGreenCellHB) + "个",
            "黄色" + SaveFormat.Num(getYellowCellHB) + "个", "蓝色" + SaveFormat.Num(getBuleCellHB) + "个"];
        // Rows count from 1 but the lists from 0: row 6 reads missionList[5], goals[0] and
        // progress[0]. The loop needs nine entries in missionList.
        for (int r = 1; r <= 9; r++)
        {
            string row = rows + SaveFormat.Num(r);
            SetStoreText(row + "/Info/Image/Text", SaveFormat.Num(a.missionList[r - 1].jiangli));
            // 0 marks a row without a countdown, and CheckXianJinRenWuButton then leaves the
            // stored end unread.
            int minutes = r == 1 ? tiXianDaoJiShi1 : r == 3 ? tiXianDaoJiShi2 : 0;
            if (minutes > 0) SetStoreText(row + "/Info/wenzi/Text", SaveFormat.Num(minutes) + "分钟");
            if (r >= 6)
            {
                SetStoreText(row + "/Info/wenzi", goals[r - 6]);
                SetStoreText(row + "/Info/count/Text", SaveFormat.Num(progress[r - 6]));
            }
            CheckXianJinRenWuButton(r - 1, StoreChild(row + "/Button"), minutes);
        }
    }

    public const string RedPacketCooldownKey = "HongBaoGuangGaoJiShi";

    /// <summary>The red-packet row: "Finish" with no ads left, else "Go", waiting out the cool-down after the last ad.</summary>
    public void CheckHongBaoGuangGaoTime(GameObject? button)
    {
        if (button == null) return;
        void Show(string path, bool shown) => button.Transform.Find(path)?.GameObject.SetActive(shown);
        bool left = DataBaseLoad.Hub.hongbaoGGTimes != 0;
        Show("Finish", !left);
        Show("Go", left);
        if (!left) return;
        var go = button.Transform.Find("Go")?.GameObject.GetComponent<Button>();
        var end = RedPacketCooldownEnd();
        // An end equal to the present moment already counts as over. The stored text is not erased
        // here; a past end just stops mattering.
        bool cooling = end is { } e && e > Clock.Now;
        if (go != null) go.Interactable = !cooling;
        Show("Go/Text", !cooling);
        Show("Go/time", cooling);
        if (cooling) button.Transform.Find("Go/time")?.GameObject.GetComponent<TimeLimitCountDown>()?.StartTo(end!.Value);
    }

    /// <summary>The stored end of the red-packet ad's cool-down; null for none, and for a text that is no time (logged).</summary>
    public static DateTime? RedPacketCooldownEnd()
    {
        string text = Prefs.GetString(RedPacketCooldownKey, "-1");
        if (text == "-1") return null;
        if (SaveFormat.TryParseExact(text, CountdownFormat, out var end)) return end;
        Log.Warning($"points store: the red-packet cool-down end \"{text}\" is no time; the row is ready");
        return null;
    }

    /// <summary>The red-packet row's ad, while ads are left.</summary>
    public void SeeHongBaoGuangGao()
    {
        if (DataBaseLoad.Hub.hongbaoGGTimes == 0) return;
        AdPlacements.Ask(11);
    }

    /// <summary>The red-packet ad paid <paramref name="ZuanNum"/>: the cool-down starts and the reward panel counts the total up.</summary>
    public void GetHongBaoGuangGaoReward(int ZuanNum)
    {
        // The end is stored rather than the time remaining, so the cool-down runs on while the
        // store is closed.
        Prefs.SetString(RedPacketCooldownKey, Clock.Now.AddMinutes(hongBaoGuangGaoTime).ToString(CountdownFormat, CultureInfo.InvariantCulture));
        if (DataBaseLoad.Hub._xianJinaActivity is { } a) a.allZuanNum += ZuanNum;
        OpenXianJinFinishPanel(4, ZuanNum);
    }

    /// <summary>
    /// Shows one task's button state; index counts from 0, the stored countdown from 1. A
    /// missionState other than 0 means the task is accepted as done: isGet 0 then offers Single,
    /// and after that isGGGet chooses between Doubble and DoubbleFinish. With missionState 0 the
    /// row shows Go, and a non-zero isTime brings in the countdown.
    /// </summary>
    public void CheckXianJinRenWuButton(int index, GameObject? button, int isTime)
    {
        if (button == null || DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        var task = a.missionList[index];
        int row = index + 1;
        void Show(string path, bool shown) => button.Transform.Find(path)?.GameObject.SetActive(shown);
        if (task.missionState != 0)
        {
            Show("Go", false);
            if (task.isGet == 0)
            {
                Show("Single", true);
                return;
            }
            Show("Single", false);
            Show("Doubble", task.isGGGet == 0);
            Show("DoubbleFinish", task.isGGGet != 0);
            return;
        }
        Show("Go", true);
        if (isTime == 0) return;
        var go = button.Transform.Find("Go")?.GameObject.GetComponent<Button>();
        if (CountdownEnd(row) is not { } end)
        {
            if (go != null) go.Interactable = true;
            Show("Go/Text", true);
            Show("Go/time", false);
            return;
        }
        // Go stays locked for a passed end too, since its goal is about to be reported or already
        // was.
        if (go != null) go.Interactable = false;
        if (end > Clock.Now)
        {
            Show("Go/Text", false);
            Show("Go/time", true);
            button.Transform.Find("Go/time")?.GameObject.GetComponent<TimeLimitCountDown>()?.StartTo(end);
            return;
        }
        // Add returns false for a row already in the set, so refreshing the store again does not
        // queue a second report.
        if (!_reportedThisOpening.Add(row))
        {
            Log.Info($"points store: task {SaveFormat.Num(row)}'s countdown was reported in this opening; not again until the next");
            return;
        }
        // The count is kept on the main scene when there is one, so the reports share it and are
        // spaced out: from 0, rows 1 and 3 both past their end wait 2 s and 4 s.
        var home = _mainScene.AliveOrNull() ?? this;
        home.finishTiXianDaoJiShi += 2;
        string datatype = "d" + SaveFormat.Num(row);
        TimeMgr.Wait(home.finishTiXianDaoJiShi, () => Protocal.ActivityJifen(Protocal.State.Jifenactivityid, datatype));
    }

    /// <summary>The stored end of row <paramref name="row"/>'s countdown; null for none, and for a text that is no time (logged).</summary>
    public static DateTime? CountdownEnd(int row)
    {
        string text = Prefs.GetString(CountdownKey + SaveFormat.Num(row), "-1");
        if (text == "-1") return null;
        if (SaveFormat.TryParseExact(text, CountdownFormat, out var end)) return end;
        Log.Warning($"points store: task {SaveFormat.Num(row)}'s countdown end \"{text}\" is no time; none runs");
        return null;
    }

    /// <summary>
    /// type is the row number. A type without a case, such as 0, only gets the click and the press
    /// animation.
    /// </summary>
    public void GoToXianJinRenWu(int type)
    {
        CashClick();
        string row = "Mask/MissionGroup/" + SaveFormat.Num(type) + "/Button";
        Func.PlayAnim(StoreChild(row + "/Go"), ButtonClips.Press, 0);
        switch (type)
        {
            case 1 or 3:
                if (StoreChild(row + "/Go")?.GetComponent<Button>() is { } go) go.Interactable = false;
                var end = Clock.Now.AddMinutes(type == 1 ? tiXianDaoJiShi1 : tiXianDaoJiShi2);
                string text = end.ToString(CountdownFormat, CultureInfo.InvariantCulture);
                Log.Info($"points store: task {SaveFormat.Num(type)}'s countdown ends {text}");
                StoreShow(row + "/Go/Text", false);
                StoreShow(row + "/Go/time", true);
                // Stored so that the next CheckXianJinRenWuButton finds the end and resumes the
                // countdown; without it Go would be ready again.
                Prefs.SetString(CountdownKey + SaveFormat.Num(type), text);
                StoreChild(row + "/Go/time")?.GetComponent<TimeLimitCountDown>()?.StartTo(end);
                break;
            case 2 or 4 or (>= 6 and <= 9):
                CloseXianJinStore();
                ShowMapUI(-1);
                break;
            case 5:
                CloseXianJinStore();
                break;
        }
    }
}
