using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The map's daily-task page: the day's tasks with the progress the home's task panel counts, and the month card's
// daily gold row.
public sealed partial class CameraMovement
{
    /// <summary>The task rows' list and the month-card row.</summary>
    public GameObject? dailycontent, DailyMonthCard;
    /// <summary>The month-card offer pops up from the row (set in the scene).</summary>
    public bool DailyMonthCardTanChu;

    /// <summary>The daily-task page filled and shown: rows laid out again, their progress and states, the red dots.</summary>
    public void ShowDailyTask()
    {
        if (EntireTaskIng || !TapAllowed()) return;
        ClickSound();
        OpenMissionUI();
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
                rect.SizeDelta = new Vector2(rect.SizeDelta.X, Math.Max(1060, (t.ChildCount - 1) * DailyTaskPage.RowPitch + 20));
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -DailyTaskPage.RowPitch);
            }
            ContentChildAnim(dailycontent, DailyTaskPage.RowPitch, 868, 0);
        }
        SetMissiomUIBtnstate(1);
        RefreshDailyRows();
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

    /// <summary>A row's text: the task and its coloured progress.</summary>
    public static string DailyTaskText(string info, int counter, int target) =>
        info + " <color=#EBF27BFF>(</color><color=#EBF27BFF>" + SaveFormat.Num(counter) + "</color><color=#EBF27BFF>/</color><color=#EBF27BFF>"
        + SaveFormat.Num(target) + "</color><color=#EBF27BFF>)</color>";

    /// <summary>
    /// The day's tasks as the home counts them: a row's progress (shown up to its target) and "done" once reached,
    /// its points gone to the day's total that the home's boxes pay. The ad task shows only while ads can play.
    /// </summary>
    private void RefreshDailyRows()
    {
        if (!dailycontent.IsAlive() || DataLoader.HuoYueInfo is not { } info) return;
        var rows = DataLoader.MyDailyTasks;
        for (int n = 0; n < dailycontent.Transform.ChildCount - 1; n++)
        {
            var row = dailycontent.Transform.GetChild(n);
            if (n >= rows.Count || (n == DailyTaskPage.AdTask && !DataBaseLoad.Hub.ADInitSuccess))
            {
                row.GameObject.SetActive(false);
                continue;
            }
            int progress = n < info.dailyTaskList?.Count ? info.dailyTaskList[n] : 0, target = rows[n].Count;
            bool reached = progress >= target || (n < info.dailyTaskGetList?.Count && info.dailyTaskGetList[n] == 1);
            if (row.Find("Info")?.GameObject.GetComponent<Text>() is { } text) text.Content = DailyTaskText(rows[n].Info, Math.Min(progress, target), target);
            States(row, reached ? 2 : 0);
        }
    }

    /// <summary>One of a row's states: 0 "doing", 1 "finish", 2 "done".</summary>
    private static void States(Transform row, int state)
    {
        row.Find("doing")?.GameObject.SetActive(state == 0);
        row.Find("finish")?.GameObject.SetActive(state == 1);
        row.Find("done")?.GameObject.SetActive(state == 2);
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
