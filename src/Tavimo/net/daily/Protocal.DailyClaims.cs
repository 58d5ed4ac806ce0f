using Tavimo.Engine;

namespace Tavimo.Profile;

// The daily claims the server confirms before the client grants them: a chest of the day's activity points, a day
// of the seven-day sign-in and a finished room stage. Each is a signed save with its own datatype.
public static partial class Protocal
{
    public const string ChestClaim = "daily-task chest", SignClaim = "sign-in", AchievementClaim = "achievement";

    /// <summary>The sign-in guide event's key, kept byte for byte as the analytics service stores it.</summary>
    public const string SignGuideKey = "ÿ��ǩ����ȡ";

    /// <summary>A chest of the day's activity points, numbered from 1.</summary>
    public static void UploadDailyTask(string data, int dailytasknum)
    {
        if (!State.BeginClaim(ChestClaim)) return;
        State._TaskNum = dailytasknum;
        SendClaim(ChestClaim, State.URL_SAVE, OnUploadDailyTask, () => State._TaskNum = -1, signed: true,
            ("timeStamp", TimeStamp()), ("Token", StoredToken()), ("datatype", "1"), ("Info", data), ("taskname", SaveFormat.Num(dailytasknum)));
    }

    /// <summary>
    /// 2: the home's warning tip. 0: the home opens the chest. Outside the home the chest stays waiting for it.
    /// </summary>
    public static void OnUploadDailyTask(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code)) return;
        var home = SceneScreens.Home;
        // 2: the server refuses the chest (claimed already today).
        if (code == eErrorCode.eUserAlreadyExist) home?.HuoYueWarningTips();
        if (code != eErrorCode.eSuccess || State._TaskNum == -1) return;
        if (home == null)
        {
            Log.Warning($"daily-task chest {State._TaskNum}: granted by the server outside the home; it waits for the home's panel");
            return;
        }
        home.GetDayHuoYueReWard(State._TaskNum);
        State._TaskNum = -1;
    }

    /// <summary>A day (1 to 7) of the seven-day sign-in; <paramref name="data"/> is the day's reward text.</summary>
    public static void UploadDailySign(string day, string data, int SignDay)
    {
        if (!State.BeginClaim(SignClaim)) return;
        (State._Day, State._DayReward) = (SignDay, data);
        SendClaim(SignClaim, State.URL_SAVE, OnUploadDailySign, () => (State._Day, State._DayReward) = (-1, ""), signed: true,
            ("timeStamp", TimeStamp()), ("Token", StoredToken()), ("datatype", "2"), ("Info", data), ("day", day));
    }

    /// <summary>
    /// On 0 the home completes the day, else the map; with neither the day's date and reward are written here.
    /// Day 1 sends the guide event.
    /// </summary>
    public static void OnUploadDailySign(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || State._Day == -1) return;
        int day = State._Day;
        if (day == 1) TaikingDataCtrl.GuideInfo_new_new(SignGuideKey);
        if (SceneScreens.Home is { } home) home.zheshiyige(day);
        else if (SceneScreens.Map is { } map) map.zheshiyige(day);
        else CompleteSignDay(day, State._DayReward, RewardTable.Home);
        var date = State.dt.ToShortDateString();
        TaikingDataCtrl.PlayerDailySign(date);
        TaikingDataCtrl.DailySevenSign(date, day);
        (State._Day, State._DayReward) = (-1, "");
    }

    /// <summary>The sign-in's data part: today into the day, the day's reward by <paramref name="table"/>, saved.</summary>
    public static void CompleteSignDay(int day, string reward, RewardTable table)
    {
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        var today = Clock.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        var s = player.DailySign;
        switch (day)
        {
            case 1: s.Day_one = today; break;
            case 2: s.Day_two = today; break;
            case 3: s.Day_three = today; break;
            case 4: s.Day_four = today; break;
            case 5: s.Day_five = today; break;
            case 6: s.Day_six = today; break;
            case 7: s.Day_seven = today; break;
        }
        RewardGrant.Grant(player, reward, table, $"sign-in day {day}");
        RewardGrant.Save(player);
        Log.Info($"sign-in day {day} completed by the {table.Name} table");
    }

    /// <summary>A finished room stage: <paramref name="va"/> is granted when the server confirms <paramref name="achievename"/>.</summary>
    public static void UploadAchievement(string data, string achievename, RewardConfig va)
    {
        if (!State.BeginClaim(AchievementClaim)) return;
        State._Reward = va;
        (State._achievementRoom, State._achievementIndex) = SceneScreens.Map is { } map ? (map.updateRoomID, map.updatejiangliIndex) : (0, 0);
        SendClaim(AchievementClaim, State.URL_SAVE, OnUploadAchievement, () => State._Reward = new RewardConfig(), signed: true,
            ("timeStamp", TimeStamp()), ("Token", StoredToken()), ("datatype", "3"), ("Info", data), ("achievename", achievename));
    }

    /// <summary>
    /// On 0 with a reward row: the map shows and grants it, the achievement counts, the stage's room income is
    /// unlocked (the room and index sent with the claim) and the record saved. Without the map the row is granted by the map's table and saved; the room
    /// is asked for by the map's next catch-up check.
    /// </summary>
    public static void OnUploadAchievement(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || State._Reward.Reward.Count == 0) return;
        var reward = State._Reward;
        State._Reward = new RewardConfig();
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        if (SceneScreens.Map is not { } map)
        {
            RewardGrant.Grant(player, reward, RewardTable.Map);
            player.Achievement = RewardGrant.Add(player.Achievement, 1);
            RewardGrant.Save(player);
            Log.Info($"achievement {player.Achievement} granted outside the map; its room income waits for the map");
            return;
        }
        map.GetPropShow(reward, 5, false);
        player.Achievement = RewardGrant.Add(player.Achievement, 1);
        UploadJieSuoShouCai(State._achievementRoom, State._achievementIndex);
        var utils = new PlayerUtils();
        utils.playerSave(player);
        map.CheckStarState();
        if (CameraMovement.CheckNetwork()) utils.playerSaveOnline(player);
    }
}
