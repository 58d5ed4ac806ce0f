using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

// The month card: its state after login, the daily gold gift and the one free continue a day, both granted by the server.
public static partial class Protocal
{
    public const string GiftClaim = "month-card gift", ContinueClaim = "month-card continue";

    /// <summary>The month card's state.</summary>
    public static void GetUserMonthCard() => Load("16", OnGetUserMonthCard);

    /// <summary>On 0 the card as the server holds it ("is_getprop" 0 still makes one); in the home or on the map its icon is refreshed.</summary>
    public static void OnGetUserMonthCard(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (kv!.GetValueOrDefault(KEY_Data) is not Dictionary<string, object?> data)
        {
            Log.Error("month card: \"Data\" is not a map; no card");
            return;
        }
        var last = ParseServerTime(GetString("lastsigntime", data));
        var end = ParseServerTime(GetString("endtime", data));
        var xubu = ParseServerTime(GetString("xubutime", data));
        DataLoader._monthcardinfo = new MonthCardObj(GetInt("is_getprop", data) == 1, last, end, xubu);
        if (SceneManager.ActiveSceneName == "MainScene") SceneScreens.Home?.ShowVIPIcon();
        else SceneScreens.Map?.ShowVIP_Glod();
    }

    /// <summary>The daily gift (1) or the map's second claim (2); one claim at a time.</summary>
    public static void UserMonthCardReward(int datatype) =>
        PostClaim(GiftClaim, State.URL_MONTHCARD, OnUserMonthCardReward, ("Token", StoredToken()), ("datatype", SaveFormat.Num(datatype)));

    /// <summary>
    /// A granted gift ("Datatype" "1") is completed by the home, else by the map; with neither, the gold is granted
    /// here and the day of the gift saved.
    /// </summary>
    public static void OnUserMonthCardReward(Dictionary<string, object?>? kv)
    {
        bool goesOn = ReplyGoesOn(kv, out var code);
        if (code != eErrorCode.eSuccess && SceneScreens.Home == null) SceneScreens.Map?.ShowTishi(CameraMovement.MonthCardRefusal(code), RefusalSeconds);
        if (!goesOn || code != eErrorCode.eSuccess) return;
        if (!int.TryParse(GetString("Datatype", kv), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var type) || type != 1) return;
        var reward = GetString("PropData", kv);
        if (SceneScreens.Home is { } home) home.SendMonthCardDailyTaskReword(reward);
        else if (SceneScreens.Map is { } map) map.SendMonthCardDailyTaskReword(reward);
        else CompleteMonthCardGift(reward, RewardTable.Home);
    }

    /// <summary>The month-card gift granted by <paramref name="table"/>, the day of the gift kept, saved.</summary>
    public static void CompleteMonthCardGift(string reward, RewardTable table)
    {
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        RewardGrant.Grant(player, reward, table, "month-card gift");
        if (DataLoader._monthcardinfo is { } card) card.LastLoginTime = Clock.Now.Date;
        RewardGrant.Save(player);
        Log.Info($"month-card gift granted by the {table.Name} table");
    }

    /// <summary>The free continue (3); one at a time.</summary>
    public static void UseMonthCardXubu(int datatype) =>
        PostClaim(ContinueClaim, State.URL_MONTHCARD, OnUseMonthCardXubu, ("Token", StoredToken()), ("datatype", SaveFormat.Num(datatype)));

    /// <summary>
    /// The offer is withdrawn whatever the answer. On 0 the five steps come back and "Data" is the day of use.
    /// Otherwise "Data" is the server's date, today's continue counts as used, and the out-of-moves page is built
    /// again, now with the paid continue. A "Data" that cannot be read keeps the dates it would replace.
    /// </summary>
    public static void OnUseMonthCardXubu(Dictionary<string, object?>? kv)
    {
        var play = SceneScreens.Play;
        if (play != null) play.Is_MonthXubu = false;
        var code = GetErrorCode(kv);
        LoginLostOn(code);
        bool dated = TryParseServerTime(GetString(KEY_Data, kv), out var date);
        if (!dated) Log.Warning("month-card continue: \"Data\" is not a date; the date it would set is kept");
        if (code == eErrorCode.eSuccess)
        {
            play?.IncStep(false);
            if (dated && DataLoader._monthcardinfo is { } card) card.XubuTime = date;
            return;
        }
        if (dated)
        {
            State.dt = date;
            // The server refused today's continue: a card still dated before it would offer it again.
            if (DataLoader._monthcardinfo is { } refused && refused.XubuTime < date) refused.XubuTime = date;
        }
        play?.SetCountState();
    }

    public static bool TryParseServerTime(string text, out DateTime t) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out t);
}
