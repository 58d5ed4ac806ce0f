using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The game's analytics events, one method per event. Every method sends and stores nothing until start-up has
/// started the service (<see cref="HubState.Is_AnalyticsStart"/>); the coin report of <see cref="GoldCost(string, string)"/>
/// is the one thing sent regardless.
/// </summary>
public static partial class TaikingDataCtrl
{
    private const string LevelKey = "关卡";

    private static bool On => DataBaseLoad.Hub.Is_AnalyticsStart;

    private static AnalyticsWriter Service => AnalyticsWriter.Shared;

    /// <summary>Starts the service with the channel code; the events open once start-up sets the hub's flag.</summary>
    public static void Start(string channel) => Service.Start(channel);

    /// <summary>"第" + the level padded to four digits + "关".</summary>
    public static string LevelText(string level) => "第" + (level.Length is >= 1 and <= 3 ? level.PadLeft(4, '0') : level) + "关";

    public static string LevelText(int level) => LevelText(SaveFormat.Num(level));

    /// <summary>A bar-event level's stage: 1 to 5 for levels 1 to 15 in threes, any other number as it is.</summary>
    public static string BarStageText(int level) => "第" + SaveFormat.Num(level is >= 1 and <= 15 ? (level + 2) / 3 : level) + "关";

    private static string DayText(int day) => "第" + SaveFormat.Num(day) + "天";

    private static string Today => SaveFormat.DateText(Clock.Now);

    private static void Send(string name, string key, string value)
    {
        if (On) Service.Event(name, key, value);
    }

    private static void Level(string name, string level) => Send(name, LevelKey, LevelText(level));

    // Level events.
    public static void PlayerStartMap(string level) => Level("关卡进入", level);
    public static void PlayerMapLost(string level) => Level("关卡失败", level);
    public static void PlayerMapWin(string level, int type) => Level("关卡胜利", level);
    public static void PlayerMapNormalEnd(string level) => Level("关卡结束", level);
    public static void PlayerMapIllegalEnd(string level) => Level("非正常结束关卡", level);
    public static void PlayerMapWinStepfivedown(string level) => Level("通关剩余0~5步数", level);
    public static void PlayerMapWinStepfiveup(string level) => Level("通关剩余大于5步数", level);
    public static void PropUseMap(int level) => Level("使用道具关卡", SaveFormat.Num(level));
    public static void RegroupInfo(int level) => Level("关卡重组情况", SaveFormat.Num(level));
    public static void PintuJinruInfo(int level) => Level("主题屋进入", SaveFormat.Num(level));
    public static void PintuFailInfo(int level) => Level("主题屋失败", SaveFormat.Num(level));
    public static void PaoPaogetreward(int level) => Level("泡泡领奖", SaveFormat.Num(level));
    public static void FirstOpenClothes(string level) => Level("首次进入装扮时的关卡", level);

    /// <summary>The install's first booster use, with the unlocked level; marks "FIRSTUSEPROP".</summary>
    public static void PlayerFirstuseprop(string level)
    {
        if (!On) return;
        Level("首次使用道具关卡", level);
        Prefs.SetInt(BoosterHooks.FirstUseKey, 1);
    }

    /// <summary>Once per level: the level's stay flag goes 0 → 1, then the event is sent.</summary>
    public static void PlayerUnlockMap(string level)
    {
        if (!On || !TakeFlag("LevelStay" + LevelText(level)[1..^1])) return;
        Level("关卡滞留", level);
    }

    // The mission tracker, by level text.
    public static void StartMap(string level)
    {
        if (On) Service.Mission("begin", LevelText(level));
    }

    public static void MapWin(string level)
    {
        if (On) Service.Mission("completed", LevelText(level));
    }

    /// <summary>A lost level: cause "步数耗尽" when the moves ran out, "手动退出" when the player quit.</summary>
    public static void MapLost(string level, string info)
    {
        if (On) Service.Mission("failed", LevelText(level), info);
    }

    // Bar stages.
    public static void PlayerStartJiubaMap(int level) => Send("酒吧关卡进入", LevelKey, BarStageText(level));
    public static void PlayerMapJiubaLost(int level) => Send("酒吧关卡失败", LevelKey, BarStageText(level));

    /// <summary>The account's unlocked level, the account named by its client id.</summary>
    public static void AccountLevel(int level)
    {
        if (On) Service.Account(DataBaseLoad.Hub.iClientId, level);
    }

    // Events with the caller's value.
    public static void PlayerDailySign(string date) => Send("七日签到率", "签到日期", date);
    public static void DailySevenSign(string date, int day) => Send("七日签到情况", "签到天数", DayText(day));
    public static void PlayerNewDailySign(string date) => Send("累计签到领奖率", "签到日期", date);
    public static void DailyNewSign(int day) => Send("累计签到领奖情况", "签到天数", DayText(day));
    public static void MainMission(string data) => Send("主线剧情任务", "任务名称", data);
    public static void DailyTaskFinish(string data) => Send("每日任物完成情况", "任务名称", data);
    public static void PropUse(string data) => Send("道具使用情况", "道具名称", data);
    public static void ZhuangbanBuy(string data) => Send("服装购买总数", "服装编号", data);
    public static void JiubaChanceGoldCost() => Send("金币消耗情况", "消耗原因", "购买酒吧活动次数");
    public static void StarCost(string data) => Send("星星消耗情况", "消耗原因", data);
    public static void PlayerNewFinish(string data) => Send("新手引导", "引导步骤", data);
    public static void PlayerQuestionOpen(string date) => Send("调查问卷填写", "调用日期", date);
    public static void PlayerQuestionSend(string date) => Send("调查问卷提交", "提交日期", date);
    public static void PintuSkinGet(string name) => Send("主题屋皮肤获得", "皮肤", name);
    public static void PlayerMapJiubaAddChance() => Send("酒吧活动次数购买", "购买日期", Today);

    /// <summary>
    /// Coins spent: the event "金币消耗情况" while analytics is on, and always the publisher's coin report "04100"
    /// (client id three times, the cost and the reason, joined by "/").
    /// </summary>
    public static void GoldCost(string data, string cost)
    {
        Send("金币消耗情况", "消耗原因", data + "_" + cost);
        string id = DataBaseLoad.Hub.iClientId;
        Profile.Protocal.UploadVandrelData("04100", $"{id}/{id}/{id}/{cost}/{data}");
    }

    public static void GoldCost(string data, int cost) => GoldCost(data, SaveFormat.Num(cost));

    // Daily events: at most one a day, by the date last sent under their store key.
    public static void WeiXinShare() => Daily("微信分享", "分享日期", "WEIXINSHAREDATA");
    public static void PintuInfo() => Daily("主题屋活动进入用户数", "进入主题屋活动", "JINRUPINTUDATA");
    public static void JiubaJinru() => Daily("酒吧进入去重", "进入日期", "JIUBAJINRUQUCHONG_DATA");
    public static void JiubaSuccess() => Daily("每日酒吧通关", "通关日期", "JIUBATONGGUANQUCHONG_DATA");
    public static void PintuSuccess() => Daily("每日主题屋通关", "通关日期", "PINTUTONGGUANQUCHONG_DATA");

    /// <summary>A theme-house chance bought by sharing: due when the date last sent is before today (or none).</summary>
    public static void PintuChanceInfo()
    {
        if (!On) return;
        string stored = Prefs.GetString("CHANGEPINTUDATA", "-1");
        bool due = stored == "-1"
            || (SaveFormat.TryParseExact(stored, SaveFormat.DateFormat, out var last) && last.Date < Clock.Now.Date);
        if (!due) return;
        string today = Today;
        Service.Event("主题屋购买次数", "购买日期", today);
        Prefs.SetString("CHANGEPINTUDATA", today);
    }

    private static void Daily(string name, string key, string storeKey)
    {
        if (!On) return;
        string today = Today;
        if (Prefs.GetString(storeKey, "-1") == today) return;
        Prefs.SetString(storeKey, today);
        Service.Event(name, key, today);
    }

    // Funnel steps: once per install for each step name.
    public static void GuideInfo(string name) => Funnel("引导流失埋点", name);
    public static void GuideInfo_new(string name) => Funnel("横板引导流失埋点", name);
    public static void GuideInfo_new_new(string name) => Funnel("横板3.2引导流失埋点", name);
    public static void MengxinInfo(string name) => Funnel("萌新福利", name);

    private static void Funnel(string eventName, string name)
    {
        if (!On || !TakeFlag(name)) return;
        Service.Event(eventName, "事件名称", name);
    }

    /// <summary>Sets the int flag 0 → 1; false when it was set already.</summary>
    private static bool TakeFlag(string key)
    {
        if (Prefs.GetInt(key) != 0) return false;
        Prefs.SetInt(key, 1);
        return true;
    }
}
