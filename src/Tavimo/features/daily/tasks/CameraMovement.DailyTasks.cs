using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The map's daily-task page: the five tasks with their progress and claim, the month card's daily gold row, and
// the grant of a claimed task.
public sealed partial class CameraMovement
{
    /// <summary>The task rows' list, the month-card row, the panel holding the page while the missions panel is not there.</summary>
    public GameObject? dailycontent, DailyMonthCard, DailyTaskPanel;
    /// <summary>The month-card offer pops up from the row (set in the scene).</summary>
    public bool DailyMonthCardTanChu;

    public static readonly string[] DailyTaskNames = ["每日登录", "成功通关2次", "累计挑战5次", "给5个好友送体力", "任务使用2次道具"];

    /// <summary>The daily-task page filled and shown: rows laid out again, their progress and states, the red dots.</summary>
    public void ShowDailyTask()
    {
        if (EntireTaskIng) return;
        ClickSound();
        if (DailyTaskPanel.IsAlive() && !MissionUI.IsAlive())
        {
            DailyTaskPanel.SetActive(true);
            Pause_UI.AliveOrNull()?.SetActive(true);
        }
        var last = DataLoader._monthcardinfo is { } card ? card.LastLoginTime.Date : new DateTime(9999, 1, 1);
        if (DailyMonthCard.IsAlive())
        {
            if (DailyMonthCardTanChu) States(DailyMonthCard.Transform, 0);
            var today = Clock.Now.Date;
            if (last == today) States(DailyMonthCard.Transform, 2);
            else if (last < today) States(DailyMonthCard.Transform, 1);
        }
        if (dailycontent.IsAlive())
        {
            var t = dailycontent.Transform;
            for (int i = 0; i < t.ChildCount - 1; i++) t.GetChild(i).GameObject.SetActive(false);
            if (dailycontent.RectTransform is { } rect)
            {
                rect.SizeDelta = new Vector2(rect.SizeDelta.X, 1060);
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -188);
            }
            ContentChildAnim(dailycontent, 188, 868, 0);
        }
        SetMissiomUIBtnstate(1);
        RefreshDailyRows(withInfo: true);
        CheckDailyAward();
    }

    /// <summary>Page <paramref name="num"/> of the missions panel shows, its tab selected.</summary>
    public void SetMissiomUIBtnstate(int num)
    {
        if (MissionUI?.Transform.Find("Btn") is not { } tabs) return;
        for (int i = 0; i < tabs.ChildCount; i++)
        {
            if (i < MissionUI.Transform.ChildCount) MissionUI.Transform.GetChild(i).GameObject.SetActive(i == num);
            var look = tabs.GetChild(i).ChildCount > 0 ? tabs.GetChild(i).GetChild(0) : null;
            look?.Find("Select")?.GameObject.SetActive(i == num);
            look?.Find("Normal")?.GameObject.SetActive(i != num);
        }
    }

    /// <summary>A task's counter and claimed flag: 0 login, 1 levels passed, 2 challenges, 3 hearts given, 4 boosters used.</summary>
    private static (int Counter, int Claimed) DailyTask(DailyTasksObj t, int n) => n switch
    {
        0 => (t.is_login, t.is_login_get),
        1 => (t.PassLevel, t.PassLevel_get),
        2 => (t.CostHeart, t.CostHeart_get),
        3 => (t.GiveHeart, t.GiveHeart_get),
        _ => (t.UseProp, t.UseProp_get),
    };

    /// <summary>A row's text: the task and its coloured progress.</summary>
    public static string DailyTaskText(string info, int counter, int target) =>
        info + " <color=#EBF27BFF>(</color><color=#EBF27BFF>" + SaveFormat.Num(counter) + "</color><color=#EBF27BFF>/</color><color=#EBF27BFF>"
        + SaveFormat.Num(target) + "</color><color=#EBF27BFF>)</color>";

    private void RefreshDailyRows(bool withInfo)
    {
        if (!dailycontent.IsAlive() || DataLoader.player?.DailyTasks is not { } t) return;
        var rows = DataLoader.MyDailyTasks;
        for (int n = 0; n < DailyTaskPage.Tasks && n < rows.Count && n < dailycontent.Transform.ChildCount - 1; n++)
        {
            var row = dailycontent.Transform.GetChild(n);
            var (counter, claimed) = DailyTask(t, n);
            if (withInfo && row.Find("Info")?.GameObject.GetComponent<Text>() is { } info) info.Content = DailyTaskText(rows[n].Info, counter, rows[n].Count);
            States(row, counter >= rows[n].Count ? (claimed == 1 ? 2 : 1) : 0);
        }
    }

    /// <summary>One of a row's states: 0 "doing", 1 "finish", 2 "done".</summary>
    private static void States(Transform row, int state)
    {
        row.Find("doing")?.GameObject.SetActive(state == 0);
        row.Find("finish")?.GameObject.SetActive(state == 1);
        row.Find("done")?.GameObject.SetActive(state == 2);
    }

    /// <summary>A task row's claim: the tap guard, the network; a due task is paid at once.</summary>
    public void GetDailyTaskReword(int num)
    {
        ClickSound();
        if (UIClickTime > 0) return;
        UIClickTime = TapGuard;
        if (Is_alreadyGetDailyReward) return;
        CheckDailyAward();
        if (!CheckNetwork() || !DataBaseLoad.Hub.IsNet)
        {
            Nolianwang();
            return;
        }
        var rows = DataLoader.MyDailyTasks;
        if (num < 0 || num >= rows.Count || DataLoader.player?.DailyTasks is not { } t) return;
        var (counter, claimed) = DailyTask(t, num);
        if (counter < rows[num].Count || claimed == 1) return;
        int at = rows[num].RewardId - 1;
        if (at < 0 || at >= DataLoader.MyRewardData.Count)
        {
            Log.Error($"daily task {num}: its reward row {rows[num].RewardId} is not in the reward table; nothing is paid");
            return;
        }
        SendDailyTaskReword(DataLoader.MyRewardData[at], num);
    }

    /// <summary>A claimed task's reward row granted once (hearts capped at the limit, never lowered), its flag set, saved.</summary>
    public void SendDailyTaskReword(RewardConfig _Reward, int dailytasknum)
    {
        if (DataLoader.player is not { } p) return;
        int before = p.energy;
        RewardGrant.Grant(p, _Reward, RewardTable.RoomIncome);
        if (p.energy > p.energy_limit) p.energy = Math.Max(before, p.energy_limit);
        GetRewardAni(_Reward);
        ChannelAds.ShowAd("renwu" + SaveFormat.Num(dailytasknum + 1));
        int task = Math.Clamp(dailytasknum, 0, 4);
        switch (task)
        {
            case 0: p.DailyTasks.is_login_get = 1; break;
            case 1: p.DailyTasks.PassLevel_get = 1; break;
            case 2: p.DailyTasks.CostHeart_get = 1; break;
            case 3: p.DailyTasks.GiveHeart_get = 1; break;
            default: p.DailyTasks.UseProp_get = 1; break;
        }
        TaikingDataCtrl.DailyTaskFinish(DailyTaskNames[task]);
        RefreshDailyRows(withInfo: false);
        CheckDailyAward();
        RewardGrant.Save(p);
    }

    /// <summary>The month card's daily gold claim.</summary>
    public void LingQuMonthCardDay()
    {
        ClickSound();
        Protocal.UserMonthCardReward(1);
    }

    /// <summary>The month-card offer's claim.</summary>
    public void LingQuTenYuan()
    {
        ClickSound();
        Protocal.UserMonthCardReward(2);
    }
}
