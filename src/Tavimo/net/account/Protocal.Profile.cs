using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

// The server copy of the player record: the full save, the profile reply, the compare of the two copies, unlimited
// hearts moved on by the server, and the save requests no feature sends.
public static partial class Protocal
{
    /// <summary>
    /// The full save, queued on <see cref="ProtocolState.Saves"/>; sends nothing while no token is stored.
    /// <paramref name="propdata"/> is not sent.
    /// </summary>
    public static void UploadPlayerData(string data, string dailysigndata, int acheivedata, int type, string dailytask, string name, int hear,
        string mengxin, int fuzhuangbi, string fuzhuang, string propdata, int dizuouiuse, int zhuxianchengjiu, string dizuouiget,
        string activitymission)
    {
        _ = propdata;
        if (StoredToken().Length == 0) return;
        State.Saves.Offer(new SaveSync.Record([
            ("datatype", SaveFormat.Num(type)), ("Info", data), ("dailysigndata", dailysigndata), ("acheivedata", SaveFormat.Num(acheivedata)),
            ("dailytask", dailytask), ("name", name), ("head", SaveFormat.Num(hear)), ("mengxin", mengxin),
            ("fuzhuangbi", SaveFormat.Num(fuzhuangbi)), ("fuzhuang", fuzhuang), ("dizuouiget", dizuouiget),
            ("dizuouiuse", SaveFormat.Num(dizuouiuse)), ("zhuxianchengjiu", SaveFormat.Num(zhuxianchengjiu)),
            ("activitymission", activitymission)]));
    }

    /// <summary>A full save's reply: on 0 its token (when it carries one) replaces the stored one.</summary>
    public static void CallbackUploadPlayerToGS(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess) return;
        var token = GetString(KEY_TOKEN, kv);
        if (token.Length == 0) return;
        State.m_strToken = token;
        Secrets.Store.Set(TokenKey, token);
    }

    /// <summary>
    /// The profile reply: the phone and the two ad totals, the ad counters unless the ad service failed to start, the
    /// chat-share day, the server's sign-in days into the local record, then the server copy and its compare. A
    /// "Data" that is not a list whose first element is a map applies nothing.
    /// </summary>
    public static void OnProfileLoaded(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (kv!.GetValueOrDefault(KEY_Data) is not List<object?> { Count: > 0 } list || list[0] is not Dictionary<string, object?> profile)
        {
            Log.Error("profile reply: \"Data\" is not a list whose first element is a map; nothing applied");
            return;
        }
        var hub = DataBaseLoad.Hub;
        hub.UserPhone = GetString("phone", profile);
        hub.jinbitimes = GetInt("goldggtimes", profile);
        hub.fuzhuangbitimes = GetInt("fuzhuangbiggtimes", profile);
        // The counts apply whenever the profile comes (a home entered straight has no ad service start before it),
        // unless the ad service said it cannot start.
        if (!hub.ADInitFailed) AdPlacements.ProfileLoaded(profile);
        var weixin = GetString("weixintime", profile);
        DataLoader.weixindailytime = (weixin.Length == 0 ? new DateTime(1900, 1, 1) : ParseServerTime(weixin)).Date;
        var sign = GetString("dailysigndata", profile);
        if (sign.Length > 0 && DataLoader.player is { } local) WriteSignDays(local.DailySign, sign.Split(','));
        DataLoader.SetPlayerOnlineinfo(GetString("userdata", profile), sign, GetInt("acheivedata", profile), GetString("dailytask", profile),
            GetInt("playericon", profile), GetString("playername", profile), GetString("dailytasktime", profile), GetString("mengxin", profile),
            GetString("time", kv), GetInt("fuzhuangbi", profile), GetString("fuzhuang", profile), GetInt("dizuouiuse", profile),
            GetInt("zhuxianchengjiu", profile), GetString("dizuiuidata", profile), GetString("activityfurniture", profile));
        State.IsLogin = true;
        State.GetUserData = true;
    }

    /// <summary>The server's sign-in days in order; a text of fewer than seven items writes the items it has.</summary>
    private static void WriteSignDays(DailySign days, string[] items)
    {
        Action<string>[] slots =
        [
            v => days.Day_one = v, v => days.Day_two = v, v => days.Day_three = v, v => days.Day_four = v,
            v => days.Day_five = v, v => days.Day_six = v, v => days.Day_seven = v,
        ];
        for (int i = 0; i < slots.Length && i < items.Length; i++) slots[i](items[i]);
        if (items.Length < slots.Length) Log.Warning($"profile reply: \"dailysigndata\" has {items.Length} of 7 days; the others are kept");
    }

    /// <summary>A server date-time text, read with the general parser; one it cannot read throws and ends the handler.</summary>
    public static DateTime ParseServerTime(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces);

    /// <summary>
    /// Compares the local record with the server copy: a missing record takes the server copy; a local level at
    /// least as high uploads the local record; a lower level with both less gold and fewer stars takes the server
    /// copy; anything else asks the player.
    /// </summary>
    public static void CheckProfile()
    {
        DataBaseLoad.Hub.dataFG = Compare(DataLoader.player, DataLoader.playeronline);
    }

    public static DataBaseLoad.DataFG Compare(Player? local, Player? server)
    {
        if (local == null || server == null) return DataBaseLoad.DataFG.FWQFGBD;
        if (local.Unlocklevel >= server.Unlocklevel) return DataBaseLoad.DataFG.BDSCFWQ;
        return local.soap < server.soap && local.star < server.star ? DataBaseLoad.DataFG.FWQFGBD : DataBaseLoad.DataFG.TSFG;
    }

    /// <summary>
    /// Archives <paramref name="p"/>, the copy about to be overwritten, with its reason: 1 the player chose the server
    /// copy, 2 the player kept the local record, 3 the server copy was taken without asking. The copy is kept until
    /// the server confirms it (<see cref="CoverArchive"/>); the request ends with the token, which the server checks.
    /// After the cover type come the fields outside the summary that a taken server copy overwrites (clothes, coins,
    /// stand bases, main line, event missions), named as in a full save, so the whole record can be restored.
    /// </summary>
    public static void SaveCoverData(Player p, int covertype) => CoverArchive.Add([
        ("username", DataBaseLoad.Hub.iClientId), ("userdata", p.ToSaveString()), ("dailysigndata", ""),
        ("acheivedata", SaveFormat.Num(p.Achievement)), ("dailytask", p.GetDailyTaskinfo()), ("playername", p.PlayerName),
        ("playericon", SaveFormat.Num(p.Head)), ("covertype", SaveFormat.Num(covertype)),
        ("fuzhuangbi", SaveFormat.Num(p.clothesCoin)), ("fuzhuang", p.clothesData), ("dizuouiget", p.GetDizuogetinfo()),
        ("dizuouiuse", SaveFormat.Num(p.DizuoUIUse)), ("zhuxianchengjiu", SaveFormat.Num(p.ZhuxianAchievement)),
        ("activitymission", p.GetActivityMissioninfo())]);

    /// <summary>
    /// On 0 the archived copy <paramref name="id"/> leaves the store. Refused for a <paramref name="token"/> that a
    /// later login has replaced meanwhile, it goes again at once; otherwise it is sent again after the next login.
    /// </summary>
    public static void OnSaveCoverData(Dictionary<string, object?>? kv, string id, string token)
    {
        if (GetErrorCode(kv) == eErrorCode.ERR_USER_NOT_ONLINE && StoredToken() != token)
        {
            CoverArchive.Resend(id);
            return;
        }
        if (!ReplyGoesOn(kv, out var code)) return;
        if (code == eErrorCode.eSuccess) CoverArchive.Remove(id);
        else Log.Warning($"savecoverdata: error {(int)code}; the archived copy is sent again after the next login");
    }

    /// <summary>Asks the server to move the unlimited hearts' end on by <paramref name="time"/> minutes; the server decides the new end.</summary>
    public static void GetJiInfiniteTime(int time, DateTime InfiniteTime)
    {
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Local);
        double ms = (DateTime.SpecifyKind(InfiniteTime, DateTimeKind.Unspecified) - DateTime.SpecifyKind(epoch, DateTimeKind.Unspecified)).TotalMilliseconds;
        var map = NewRequest(("Token", StoredToken()), ("time", SaveFormat.Num(time)), ("date", ms.ToString("G15", CultureInfo.InvariantCulture)));
        HttpAPI.Instance?.Post(State.URL_GETINFINITETIMEBYWORLD, map, OnGetInfiniteTime);
    }

    /// <summary>On 0 the reply's "Time" (milliseconds since 1970) becomes the local record's end of unlimited hearts, saved locally.</summary>
    public static void OnGetInfiniteTime(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        player.InfiniteHeartTime = DataBaseLoad.getTime(GetString("Time", kv));
        new PlayerUtils().playerSave(player);
    }

    /// <summary>The newcomer save: the first nine save fields with "Token" after "acheivedata"; its reply grants <paramref name="rewarddata"/>.</summary>
    public static void MengxinSaveOnlineData(string rewarddata)
    {
        State.rewardData = rewarddata;
        var map = NewRequest(("datatype", "0"));
        var token = StoredToken();
        if (token.Length == 0) return;
        var p = DataLoader.player ?? DataBaseLoad.Hub.player;
        map["timeStamp"] = TimeStamp();
        map["Info"] = p.ToSaveString();
        map["dailysigndata"] = p.GetDailySigninfo();
        map["acheivedata"] = SaveFormat.Num(p.Achievement);
        map["Token"] = token;
        map["dailytask"] = p.GetDailyTaskinfo();
        map["name"] = p.PlayerName;
        map["head"] = SaveFormat.Num(p.Head);
        map["mengxin"] = "";
        HttpAPI.Instance?.PostBySign(State.URL_SAVE, map, MengxinSaveOnlineDataCall);
    }

    public static void MengxinSaveOnlineDataCall(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess) return;
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        RewardGrant.Grant(player, State.rewardData, RewardTable.Newcomer, "newcomer save");
        var utils = new PlayerUtils();
        utils.playerSave(player);
        if (CameraMovement.CheckNetwork()) utils.playerSaveOnline(player);
        CameraMovement.mcamera.AliveOrNull()?.GetRewardAni(State.rewardData);
    }

    /// <summary>The daily-mission pool ("load" 7); its reply fills the home hub's pool.</summary>
    public static void GetDailyTask()
    {
        var map = NewRequest(("datatype", "7"), ("Token", StoredToken()));
        HttpAPI.Instance?.Post(State.URL_LOAD, map, Quietly(CallbackDailyTask));
    }

    /// <summary>
    /// Every "Data" element's "taskdata" (level, type, mission type, target) and "desc"; a bad element ends the loop
    /// quietly. The missions read are then dealt to the characters.
    /// </summary>
    public static void CallbackDailyTask(Dictionary<string, object?>? kv)
    {
        if (kv?.GetValueOrDefault(KEY_Data) is not List<object?> list || DataLoader.Data.AliveOrNull() is not { } home) return;
        try
        {
            foreach (var item in list)
            {
                var entry = (Dictionary<string, object?>)item!;
                var numbers = GetString("taskdata", entry).Split(',').Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToArray();
                home.dailyMissionList.Add(new DailyMission
                {
                    Level = numbers[0], Type = numbers[1], MissionType = numbers[2], Max_Count = numbers[3], info = GetString("desc", entry),
                });
            }
        }
        finally
        {
            home.DealMissions();
        }
    }

    /// <summary>The old save download: sent only for <paramref name="type"/> 1; its reply reads only the error code.</summary>
    public static void DownloadPlayerData(int type)
    {
        var map = NewRequest(("datatype", SaveFormat.Num(type)), ("Token", StoredToken()));
        if (type == 1) HttpAPI.Instance?.Post(State.URL_LOAD, map, CallbackUserMailToGS);
    }

    /// <summary>Reads only the error code, which changes nothing.</summary>
    public static void CallbackUserMailToGS(Dictionary<string, object?>? kv) { }

    public static void LogoutFromGS()
    {
        var map = NewRequest(("Token", State.m_strToken));
        HttpAPI.Instance?.Post(State.URL_LOAD, map, OnLogoutFromGS);
    }

    /// <summary>The logout's reply changes nothing.</summary>
    public static void OnLogoutFromGS(Dictionary<string, object?>? kv) { }
}
