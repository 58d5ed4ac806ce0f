using Tavimo.Engine;

namespace Tavimo;

/// <summary>The game's own analytics events. Until they are sent anywhere, each one is a log line.</summary>
public static partial class TaikingDataCtrl
{
    /// <summary>A no-move reshuffle on level <paramref name="num"/>.</summary>
    public static void RegroupInfo(int num) => Log.Info($"analytics RegroupInfo {num}");

    /// <summary>A tutorial step finished.</summary>
    public static void PlayerNewFinish(string text) => Log.Info($"analytics PlayerNewFinish {text}");

    /// <summary>The questionnaire was answered on <paramref name="date"/>.</summary>
    public static void PlayerQuestionSend(string date) => Log.Info($"analytics PlayerQuestionSend {date}");

    /// <summary>
    /// Coins spent: the event "金币消耗情况" with "消耗原因" = reason_cost, and the publisher's coin report "04100"
    /// (client id three times, the cost and the reason, joined by "/") handed to the request sink.
    /// </summary>
    public static void GoldCost(string reason, int cost)
    {
        Log.Info($"analytics 金币消耗情况 消耗原因={reason}_{cost}");
        string id = DataBaseLoad.Hub.iClientId;
        Profile.Protocal.Sink.Send("04100", [$"{id}/{id}/{id}/{cost}/{reason}"]);
    }

    // Level starts, as the scene switch reports them.
    public static void PlayerStartMap(string name) => Log.Info($"analytics PlayerStartMap {name}");

    public static void PlayerUnlockMap(string name) => Log.Info($"analytics PlayerUnlockMap {name}");

    public static void StartMap(string name) => Log.Info($"analytics StartMap {name}");

    public static void GuideInfo(string text) => Log.Info($"analytics GuideInfo {text}");

    public static void PintuInfo(int level) => Log.Info($"analytics PintuInfo {level}");

    public static void PintuJinruInfo(int level) => Log.Info($"analytics PintuJinruInfo {level}");

    // The end of a level run.
    public static void PlayerMapWin(string name, int stars) => Log.Info($"analytics PlayerMapWin {name} {stars}");

    public static void MapWin(string name) => Log.Info($"analytics MapWin {name}");

    public static void PlayerMapNormalEnd(string name) => Log.Info($"analytics PlayerMapNormalEnd {name}");

    public static void PlayerMapWinStepfiveup(string name) => Log.Info($"analytics PlayerMapWinStepfiveup {name}");

    public static void PlayerMapWinStepfivedown(string name) => Log.Info($"analytics PlayerMapWinStepfivedown {name}");

    public static void PlayerMapIllegalEnd(string name) => Log.Info($"analytics PlayerMapIllegalEnd {name}");

    public static void PlayerMapLost(string name) => Log.Info($"analytics PlayerMapLost {name}");

    public static void MapLost(string name, string reason) => Log.Info($"analytics MapLost {name} {reason}");

    /// <summary>The account record's level.</summary>
    public static void AccountLevel(int level) => Log.Info($"analytics account level {level}");

    /// <summary>A daily sign-in on <paramref name="date"/>.</summary>
    public static void PlayerDailySign(string date) => Log.Info($"analytics PlayerDailySign {date}");

    /// <summary>Day <paramref name="day"/> of the seven-day sign-in claimed on <paramref name="date"/>.</summary>
    public static void DailySevenSign(string date, int day) => Log.Info($"analytics DailySevenSign {date} {day}");
}
