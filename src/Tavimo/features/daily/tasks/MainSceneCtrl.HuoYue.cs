using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The home's daily-task panel: the day's points on a bar with its three boxes claimed through the server (and
// doubled by an ad), the week's points with three boxes claimed on the device, and the six tasks with their way
// to where each is done. The task button's red dot turns on when a box can be claimed.
public sealed partial class MainSceneCtrl
{
    public GameObject? huoYuePanel, huoYueJinDuTiao, huoYueLiHePre, huoYuePanelLeft, jiangli_U_Pre, huoYueMissionParent, dailyMissionPre;
    public GameObject? HuoYueAnniu, dailyMissionHongDian;
    public List<GameObject> dailyMissionList = new(), dayLiHeList = new(), weekLiHeList = new();
    public bool isShowHuoYueWarningTips;

    /// <summary>The day box waiting for its double ad, or null.</summary>
    public RewardConfig? dayHuoYueReWardForAD;

    /// <summary>Seconds after a task's "Go" closed the panel before the level panel opens.</summary>
    public const float GoDelay = 0.8f;

    private static DailyTaskInfo? Info => DataLoader.HuoYueInfo;

    private static int Flag(List<int>? list, int i) => list != null && i >= 0 && i < list.Count ? list[i] : 0;

    private static void Mark(List<int> list, int i)
    {
        while (list.Count <= i) list.Add(0);
        list[i] = 1;
    }

    /// <summary>Turns the red dot on at the first unclaimed day box the day's points reach, else the first such week box; never off.</summary>
    public void CheckDailyMissionHongDian()
    {
        if (Info is not { } info || !dailyMissionHongDian.IsAlive() || dailyMissionHongDian.ActiveSelf) return;
        bool due = DataLoader.MyRiChangReward.Where((r, i) => Flag(info.riChangTaskGetList, i) == 0 && r.point <= info.daily_point_day).Any()
            || DataLoader.MyZhouChangReward.Where((r, i) => Flag(info.zhouChangTaskGetList, i) == 0 && r.point <= info.daily_point_week).Any();
        if (due) dailyMissionHongDian.SetActive(true);
    }

    /// <summary>The x of a day box on the bar: 259 at 100 points, else its share of the bar from its left end.</summary>
    public static float DayBoxX(int point) => point == 100 ? 259 : point / 100f * HuoYuePanelView.BarWidth - HuoYuePanelView.BarWidth / 2;

    private static bool AdTaskShown => DataBaseLoad.Hub.ADInitSuccess;

    public void OpenHuoYuePanel()
    {
        if (UIClickTime > 0 || !huoYuePanel.IsAlive() || Info is not { } info) return;
        SoundController.Sound?.ClickBtn();
        UIClickTime = 0.7f;
        dayLiHeList = new List<GameObject>();
        weekLiHeList = new List<GameObject>();
        dailyMissionHongDian.AliveOrNull()?.SetActive(false);
        RefreshPoints(info);
        BuildDayBoxes(info);
        BuildWeekBoxes(info);
        BuildTaskRows();
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(huoYuePanel, 0);
        Func.CallAnim(0, huoYuePanel.Transform.Find("Close")?.GameObject, "CloseAppear");
    }

    private void RefreshPoints(DailyTaskInfo info)
    {
        PutLabel(huoYuePanel?.Transform, "title/icon/Text", Count(info.daily_point_day));
        PutLabel(huoYuePanelLeft?.Transform, "LeiJi/Text", Count(info.daily_point_week));
        if (huoYueJinDuTiao?.Transform.Find("fill")?.GameObject.GetComponent<Image>() is { } fill) fill.FillAmount = info.daily_point_day / 100f;
    }

    private void BuildDayBoxes(DailyTaskInfo info)
    {
        var lihe = huoYueJinDuTiao?.Transform.Find("lihe");
        DestoryObj(lihe?.GameObject);
        if (lihe == null || !huoYueLiHePre.IsAlive()) return;
        var chest = PlayPopups.Art("Icons", "Layer 2091 copy 2");
        for (int i = 0; i < DataLoader.MyRiChangReward.Count; i++)
        {
            var row = DataLoader.MyRiChangReward[i];
            var box = GameObject.Instantiate(huoYueLiHePre, lihe);
            box.Name = SaveFormat.Num(i + 1);
            box.SetActive(true);
            if (box.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(DayBoxX(row.point), 2.6f);
            PutLabel(box.Transform, "Text", Count(row.point));
            foreach (var part in (string[])["Close", "Open"])
                if (box.Transform.Find(part)?.GameObject.GetComponent<Image>() is { } image && chest != null) image.Sprite = chest;
            if (box.Transform.Find("jiangli_D")?.GameObject is { } preview)
            {
                if (RewardRow(row.RewardId) is { } reward) InsJiangLiImage(reward, preview);
                dayLiHeList.Add(preview);
            }
            DayBoxState(box, i, info);
        }
    }

    /// <summary>A day box claimed, ready (its tap claims it) or below its threshold (its tap shows its preview).</summary>
    private void DayBoxState(GameObject box, int i, DailyTaskInfo info)
    {
        bool claimed = Flag(info.riChangTaskGetList, i) == 1;
        SetShown(box.Transform, "Close", !claimed);
        SetShown(box.Transform, "Open", claimed);
        if (claimed) return;
        int point = DataLoader.MyRiChangReward[i].point;
        bool ready = info.daily_point_day >= point;
        SetShown(box.Transform, "Close/ready", ready);
        int n = i + 1, index = dayLiHeList.Count - 1;
        Rebind(box.Transform, "Close", ready ? () => ClaimDayBox(n) : () => SeeJiangLiImage(dayLiHeList, index));
    }

    private static RewardConfig? RewardRow(int id)
    {
        if (id >= 1 && id <= DataLoader.MyRewardData.Count) return DataLoader.MyRewardData[id - 1];
        Log.Error($"daily boxes: reward row {id} is not in the reward table; the box pays nothing");
        return null;
    }

    /// <summary>A ready day box: the server pays it; without a server to ask, the network notice.</summary>
    private void ClaimDayBox(int box)
    {
        if (!Online())
        {
            ShowStrip(HuoYueAnniu, Preset(2), () => isShowHuoYueWarningTips, v => isShowHuoYueWarningTips = v);
            return;
        }
        Protocal.UploadDailyTask("1000", box);
    }

    private void BuildWeekBoxes(DailyTaskInfo info)
    {
        var left = huoYuePanelLeft?.Transform;
        for (int i = 0; i < DataLoader.MyZhouChangReward.Count && i < DataLoader.PointBoxes; i++)
        {
            var row = DataLoader.MyZhouChangReward[i];
            var box = left?.Find("Reward" + SaveFormat.Num(i + 1));
            PutLabel(box, "LeiJi/Text", Count(row.point));
            if (box?.Find("close") is { } shut)
            {
                DestoryObj(shut.Find("jiangli_U")?.GameObject);
                if (jiangli_U_Pre.IsAlive())
                {
                    var preview = GameObject.Instantiate(jiangli_U_Pre, shut);
                    preview.Name = "jiangli_U";
                    if (preview.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(0, 150);
                    if (RewardRow(row.RewardId) is { } reward) InsJiangLiImage(reward, preview);
                    weekLiHeList.Add(preview);
                }
            }
            bool claimed = Flag(info.zhouChangTaskGetList, i) == 1;
            SetShown(box, "close", !claimed);
            SetShown(box, "open", claimed);
        }
    }

    private void BuildTaskRows()
    {
        DestoryObj(huoYueMissionParent);
        dailyMissionList = new List<GameObject>();
        if (!huoYueMissionParent.IsAlive() || !dailyMissionPre.IsAlive()) return;
        var tasks = DataLoader.MyDailyTasks;
        for (int i = 0; i < tasks.Count && i < DataLoader.DailyTaskKinds; i++)
        {
            if (i == 5 && !AdTaskShown) continue;
            var task = tasks[i];
            var row = GameObject.Instantiate(dailyMissionPre, huoYueMissionParent.Transform);
            row.Name = SaveFormat.Num(task.Id);
            row.SetActive(true);
            PutLabel(row.Transform, "Info", task.Info);
            PutLabel(row.Transform, "point/Text", Count(task.RewardId));
            var (atlas, icon) = DailyTaskIcons.Of(i + 1);
            PutSprite(row, "Image", PlayPopups.Art(atlas, icon));
            PutSprite(row, "xian", PlayPopups.Art("Icons", "line 1"));
            PutSprite(row, "point", UiSprite("goldicon"));
            foreach (var state in (string[])["Button/Go", "Button/Finish", "Button/Done"]) PutSprite(row, state, PlayPopups.Art("Button", "1"));
            dailyMissionList.Add(row);
        }
        if (huoYueMissionParent.RectTransform is { } rt)
        {
            rt.SizeDelta = new Vector2(HuoYuePanelView.ListWidth, HuoYuePanelView.RowHeight * dailyMissionList.Count);
            rt.AnchoredPosition = Vector2.Zero;
        }
        for (int i = 0; i < tasks.Count && i < DataLoader.DailyTaskKinds; i++) CheckDailyMissionState(i);
    }

    private GameObject? TaskRowOf(int index) =>
        index < DataLoader.MyDailyTasks.Count ? dailyMissionList.FirstOrDefault(r => r.IsAlive() && r.Name == SaveFormat.Num(DataLoader.MyDailyTasks[index].Id)) : null;

    /// <summary>Task row <paramref name="index"/>: done (moved last), complete as built, or its progress with its "Go".</summary>
    public void CheckDailyMissionState(int index)
    {
        if (index == 5 && !AdTaskShown) return;
        if (Info is not { } info || TaskRowOf(index) is not { } row) return;
        var t = row.Transform;
        int progress = Flag(info.dailyTaskList, index), target = DataLoader.MyDailyTasks[index].Count;
        if (Flag(info.dailyTaskGetList, index) == 1)
        {
            SetShown(t, "Button/Done", true);
            SetShown(t, "Button/Finish", false);
            SetShown(t, "Button/Go", false);
            t.SetAsLastSibling();
            return;
        }
        if (progress >= target) return;
        SetShown(t, "Button/Go", index != 5);
        SetShown(t, "Button/Done", false);
        SetShown(t, "Button/Finish", false);
        var text = Count(progress) + "/" + Count(target);
        PutLabel(t, "Button/Go/count", text);
        PutLabel(t, "Button/Go/count/count", text);
        if (index == 5) return;
        Rebind(t, "Button/Go", index == 3 ? CloseHuoYuePanel : () =>
        {
            CloseHuoYuePanel();
            TimeMgr.Wait(GoDelay, () => ShowMapUI(-1));
        });
    }

    /// <summary>Day box <paramref name="type"/> the server granted: opened, marked, shown and granted once by the popup, its double offered for an ad.</summary>
    public void GetDayHuoYueReWard(int type)
    {
        int i = type - 1;
        if (Info is not { } info || i < 0 || i >= DataLoader.MyRiChangReward.Count) return;
        var row = DataLoader.MyRiChangReward[i];
        if (info.daily_point_day < row.point)
        {
            Log.Warning($"daily box {type}: the day's points no longer reach it; nothing paid");
            return;
        }
        if (huoYueJinDuTiao?.Transform.Find("lihe/" + SaveFormat.Num(type)) is { } box)
        {
            SetShown(box, "Close", false);
            SetShown(box, "Open", true);
        }
        info.riChangTaskGetList ??= new List<int>();
        Mark(info.riChangTaskGetList, i);
        DataLoader.SavePlayerHuoYueInfo();
        Pause_UI.AliveOrNull()?.SetActive(false);
        if (RewardRow(row.RewardId) is not { } reward) return;
        dayHuoYueReWardForAD = reward;
        GetPropShow(reward, 1, false, false);
        var doubling = getProp?.Transform.Find("Button/Doubble");
        doubling?.GameObject.SetActive(AdTaskShown);
        Rebind(doubling, "", DayBoxDoubleAd);
    }

    /// <summary>The doubling button: the popup closes and the ad that pays the box again plays.</summary>
    private void DayBoxDoubleAd()
    {
        CloseGetProp();
        AdRoute.Play(new StartedAd(AdPayer.DailyDouble), AdRoute.DailyDoubleScene, "richangshuangbei");
    }

    /// <summary>The box waiting for its double, shown and granted once more by the popup; then none waits.</summary>
    public void GetDayHuoYueReWardForAD()
    {
        if (dayHuoYueReWardForAD is not { } reward) return;
        dayHuoYueReWardForAD = null;
        GetPropShow(reward, 1, false, false);
    }

    /// <summary>Week box <paramref name="type"/>: below its threshold its preview; claimed already, nothing; else opened, marked and granted once by the popup.</summary>
    public void GetWeekHuoYueReWard(int type)
    {
        int i = type - 1;
        if (Info is not { } info || i < 0 || i >= DataLoader.MyZhouChangReward.Count) return;
        var row = DataLoader.MyZhouChangReward[i];
        if (info.daily_point_week < row.point)
        {
            SeeJiangLiImage(weekLiHeList, i);
            return;
        }
        if (Flag(info.zhouChangTaskGetList, i) == 1)
        {
            Log.Warning($"week box {type}: claimed already; nothing paid");
            return;
        }
        var box = huoYuePanelLeft?.Transform.Find("Reward" + SaveFormat.Num(type));
        SetShown(box, "close", false);
        SetShown(box, "open", true);
        info.zhouChangTaskGetList ??= new List<int>();
        Mark(info.zhouChangTaskGetList, i);
        DataLoader.SavePlayerHuoYueInfo();
        Pause_UI.AliveOrNull()?.SetActive(false);
        if (RewardRow(row.RewardId) is { } reward) GetPropShow(reward, 1, false, false);
    }

    /// <summary>Credits task <paramref name="index"/>'s points by hand, once, and refreshes the panel.</summary>
    public void GetHuoYuePoint(int index)
    {
        if (Info is not { } info || index < 0 || index >= DataLoader.MyDailyTasks.Count || Flag(info.dailyTaskGetList, index) == 1) return;
        int points = DataLoader.MyDailyTasks[index].RewardId;
        info.daily_point_day = RewardGrant.Add(info.daily_point_day, points);
        info.daily_point_week = RewardGrant.Add(info.daily_point_week, points);
        info.dailyTaskGetList ??= new List<int>();
        Mark(info.dailyTaskGetList, index);
        DataLoader.SavePlayerHuoYueInfo();
        RefreshPoints(info);
        if (huoYueJinDuTiao?.Transform.Find("lihe") is { } lihe)
            for (int i = 0; i < lihe.ChildCount && i < DataLoader.MyRiChangReward.Count; i++) DayBoxState(lihe.GetChild(i).GameObject, i, info);
        CheckDailyMissionState(index);
    }

    /// <summary>The server refused a day box: preset 17 on the strip for 1.5 s.</summary>
    public void HuoYueWarningTips() => ShowStrip(HuoYueAnniu, Preset(17), () => isShowHuoYueWarningTips, v => isShowHuoYueWarningTips = v);

    public void CloseHuoYuePanel()
    {
        SoundController.Sound?.ClickBtn();
        UIClickTime = 0.7f;
        Func.PlayAnim(huoYuePanel?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        var pause = Pause_UI;
        TanChuKuangCloseAnim(huoYuePanel, 0, true, () => pause.AliveOrNull()?.SetActive(false));
        CheckDailyMissionHongDian();
    }
}
