using Tavimo.Engine;

namespace Tavimo.Profile;

// The bar event: its state and stage rewards, the level entry that spends a chance, the stage claim, the extra
// chances bought with gold, a share or an ad, and the daily share.
public static partial class Protocal
{
    /// <summary>The analytics reason of the gold spent on a bar chance, stored as the server's reports expect it.</summary>
    public const string BarChanceGoldReason = "\uFFFD\u01B0\u027B\uEDAF\uFFFD\uFFFD\uFFFD\uFFFD";

    public const int BarChancePrice = 500;

    private static readonly SeededRandom UnseededDraw = new(Environment.TickCount64);

    /// <summary>The draw of bar levels: the run's seeded stream.</summary>
    private static IRandomSource BarRandom => EngineHost.Current?.Random ?? UnseededDraw;

    /// <summary>The event's state from "Data"[0]; with the map, its popup and icon.</summary>
    public static void OnActivitybar(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        var d = FirstData(kv!, "bar state");
        var info = new ActivityBarInfo
        {
            Level = Whole("level", d),
            is_weixin = Whole("is_weixin", d),
            Rewardone = Whole("rewardone", d),
            Rewardtwo = Whole("rewardtwo", d),
            Rewardthree = Whole("rewardthree", d),
            Rewardfour = Whole("rewardfour", d),
            Rewardfive = Whole("rewardfive", d),
            Chance = Whole("chance", d),
            Endtime = ParseServerTime(GetString("endtime", d)),
            Starttime = ParseServerTime(GetString("starttime", d)),
            Weixintime = ParseServerTime(GetString("weixintime", d)),
        };
        DataBaseLoad.Hub._barinfo = info;
        if (info.Weixintime.Date == State.dt.Date) State.Isweixinfenxiangjiuba = true;
        info.Open = State.actjiuba?.is_begin ?? false;
        if (SceneScreens.Map is not { } map) return;
        map.tanchujiuba = true;
        if (CameraMovement.jiubalevel < CurrentPlayer.Unlocklevel)
        {
            map.HuoDongIconOpen("jiuba");
            map.CheckHuoDongIconHide("");
        }
    }

    /// <summary>The stage rewards, "sort" 1-5.</summary>
    public static void OnGetAllActivityBarReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        var r = StageRewards(kv!, 5, "bar rewards");
        DataBaseLoad.Hub._Jiubareward = new JiubaReward { Jieduan01 = r[0], Jieduan02 = r[1], Jieduan03 = r[2], Jieduan04 = r[3], Jieduan05 = r[4] };
    }

    /// <summary>Spends a chance on the bar stage <c>_map.Level</c>; the reply enters one of the stage's levels.</summary>
    public static void GoinActivityBar(Plat _map, MapInfo _mapInfo)
    {
        State.map = _map;
        State.mapInfo = _mapInfo;
        // A failed request frees the entry as its answer would.
        HttpAPI.Instance?.Post(State.URL_ACTIVITYBAR, NewRequest(("Token", StoredToken()), ("datatype", "1")), OnGoinActivityBar,
            failed: () => (State.map, State.mapInfo) = (null, null));
    }

    /// <summary>One of the three levels of bar stage <paramref name="stage"/> (1-5), drawn evenly; 0 for any other stage.</summary>
    public static int DrawBarLevel(int stage, IRandomSource random) => stage is >= 1 and <= 5 ? random.Next(3 * stage - 2, 3 * stage + 1) : 0;

    /// <summary>
    /// The level entry's reply: on success the chance count and a drawn level of the stage, entered through the
    /// scene switch; 99 offers more chances (or, for a retry in a level, leaves it). The pending entry is always cleared.
    /// </summary>
    public static void OnGoinActivityBar(Dictionary<string, object?>? kv)
    {
        var (row, options) = (State.map, State.mapInfo);
        State.map = null;
        State.mapInfo = null;
        var code = GetErrorCode(kv);
        LoginLostOn(code);
        if (kv != null && code == eErrorCode.eSuccess && row != null) EnterBarLevel(kv, row, options ?? new MapInfo());
        if ((int)code != 99) return;
        if (options is { Is_restart: true }) SceneScreens.Play?.JiubaNoChance();
        else SceneScreens.Map?.JiubaNoChance();
    }

    private static void EnterBarLevel(Dictionary<string, object?> kv, Plat row, MapInfo o)
    {
        int level = DrawBarLevel(row.Level, BarRandom);
        if (level == 0)
        {
            Log.Error($"bar entry: stage {row.Level} has no levels; nothing is entered");
            return;
        }
        DataBaseLoad.Hub._barinfo.Chance = Whole("Chance", kv);
        row.Level = level;
        row.Name = SaveFormat.Num(level);
        ButtonActionController.Live.ArcadeScene(row, o.Is_PopMagic, o.Is_PopSix, o.Is_PopBoomAndHV, o.RuleName, o.SceneIndex, o.is_Bar,
            o.is_Paopao, o.Is_Pintu, o.Is_PopAddStep);
        if (MusicController.Music is { } music) music.MusicState = MusicController.State.ToPlayScene;
    }

    /// <summary>Claims bar stage <paramref name="Reward"/>, with the claimed flags as they would stand after it. Without a bar event nothing is sent.</summary>
    public static void GetActivityBarReward(int Reward)
    {
        if (State.actjiuba is not { } act)
        {
            Log.Warning("GetActivityBarReward: no bar event is known; nothing sent");
            return;
        }
        var i = DataBaseLoad.Hub._barinfo;
        int[] flags = [i.Rewardone, i.Rewardtwo, i.Rewardthree, i.Rewardfour, i.Rewardfive];
        if (Reward >= 1 && Reward <= 5) flags[Reward - 1] = 1;
        var map = NewRequest(("Token", StoredToken()), ("datatype", "3"), ("reward", SaveFormat.Num(Reward)), ("activityid", SaveFormat.Num(act.id)),
            ("rewardone", SaveFormat.Num(flags[0])), ("rewardtwo", SaveFormat.Num(flags[1])), ("rewardthree", SaveFormat.Num(flags[2])),
            ("rewardfour", SaveFormat.Num(flags[3])), ("rewardfive", SaveFormat.Num(flags[4])));
        HttpAPI.Instance?.Post(State.URL_ACTIVITYBAR, map, OnGetActivityBarReward);
    }

    /// <summary>The stage the server paid ("Reward"): its flag set and its reward shown and granted by the map, or granted here without it; saved.</summary>
    public static void OnGetActivityBarReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        if (!SaveFormat.TryParseInt(GetString("Reward", kv), out var k)) throw new FormatException("bar claim: \"Reward\" is not a whole number");
        Log.Info($"bar claim: stage {k}");
        var i = DataBaseLoad.Hub._barinfo;
        if (k >= 1 && k <= 5)
        {
            switch (k)
            {
                case 1: i.Rewardone = 1; break;
                case 2: i.Rewardtwo = 1; break;
                case 3: i.Rewardthree = 1; break;
                case 4: i.Rewardfour = 1; break;
                default: i.Rewardfive = 1; break;
            }
            var r = DataBaseLoad.Hub._Jiubareward;
            var reward = r == null ? null : k switch { 1 => r.Jieduan01, 2 => r.Jieduan02, 3 => r.Jieduan03, 4 => r.Jieduan04, _ => r.Jieduan05 };
            if (reward == null) Log.Warning($"bar claim: stage {k} has no known reward; nothing is shown");
            else if (SceneScreens.Map is { } map) map.GetPropShow(reward, 2, true);
            else GrantWithoutScreen(reward, $"bar stage {k}");
        }
        RewardGrant.Save(CurrentPlayer);
    }

    /// <summary>An extra chance after a share: the share count sent already raised.</summary>
    public static void WeiXinActivityBar()
    {
        var info = DataBaseLoad.Hub._barinfo;
        info.is_weixin++;
        var map = NewRequest(("Token", StoredToken()), ("datatype", "4"), ("is_weixin", SaveFormat.Num(info.is_weixin)));
        HttpAPI.Instance?.Post(State.URL_ACTIVITYBAR, map, OnWeiXinActivityBar);
    }

    /// <summary>The share's chance: the day's share used when "Time" is on the server's date, the chances as "Data" says.</summary>
    public static void OnWeiXinActivityBar(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        if (ParseServerTime(TextOf("Time", kv)).Date == State.dt.Date) State.Isweixinfenxiangjiuba = true;
        TaikingDataCtrl.PlayerMapJiubaAddChance();
        var info = DataBaseLoad.Hub._barinfo;
        info.is_weixin++;
        if (!SaveFormat.TryParseInt(TextOf("Data", kv), out var chance)) throw new FormatException("bar share: \"Data\" is not a whole number");
        info.Chance = chance;
        ChanceBought();
    }

    /// <summary>The claim kind of the gold chance purchases: one at a time, since each reply takes the gold.</summary>
    public const string ChancePurchase = "chance purchase";

    /// <summary>A chance for <see cref="BarChancePrice"/> gold; none while a purchase waits for its reply.</summary>
    public static void JinbiActivityBar() =>
        PostClaim(ChancePurchase, State.URL_ACTIVITYBAR, OnJinbiActivityBar, ("Token", StoredToken()), ("datatype", "5"), ("chancenow", "2"));

    /// <summary>The gold chance confirmed: one more chance, the gold spent and counted.</summary>
    public static void OnJinbiActivityBar(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        TaikingDataCtrl.PlayerMapJiubaAddChance();
        DataBaseLoad.Hub._barinfo.Chance++;
        var player = CurrentPlayer;
        player.soap -= BarChancePrice;
        DataLoader.FinishdailyTaskMission(5, BarChancePrice);
        TaikingDataCtrl.GoldCost(BarChanceGoldReason, SaveFormat.Num(BarChancePrice));
        ChanceBought();
    }

    /// <summary>The popup closed and confirmed, the record saved and the gold counter shown.</summary>
    private static void ChanceBought()
    {
        var player = CurrentPlayer;
        var map = SceneScreens.Map;
        map?.incchance?.SetActive(false);
        map?.ConfirmChanceUIOpen(1);
        RewardGrant.Save(player);
        if (map?.soap is { } gold) gold.Content = SaveFormat.Num(player.soap);
    }

    /// <summary>A chance after an ad.</summary>
    public static void GuanggaoActivityBar() =>
        HttpAPI.Instance?.Post(State.URL_ACTIVITYBAR, NewRequest(("Token", StoredToken()), ("datatype", "7"), ("chancenow", "2")), OnGuanggaoActivityBar);

    public static void OnGuanggaoActivityBar(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        TaikingDataCtrl.PlayerMapJiubaAddChance();
        DataBaseLoad.Hub._barinfo.Chance++;
        var map = SceneScreens.Map;
        map?.JiubaIncchanceClose();
        map?.incchance?.SetActive(false);
    }

    /// <summary>A chance after a share, with the counts given.</summary>
    public static void WeinxinActivityBar(int chance, int weixin)
    {
        var map = NewRequest(("Token", StoredToken()), ("datatype", "4"), ("is_weixin", SaveFormat.Num(weixin + 1)), ("chancenow", SaveFormat.Num(chance + 1)));
        HttpAPI.Instance?.Post(State.URL_ACTIVITYBAR, map, OnWeinxinActivityBar);
    }

    public static void OnWeinxinActivityBar(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        var info = DataBaseLoad.Hub._barinfo;
        info.is_weixin++;
        info.Chance++;
    }

    /// <summary>The bar stages passed; the server does not answer.</summary>
    public static void UploadActivityBar(int level) =>
        HttpAPI.Instance?.Post(State.URL_ACTIVITYBAR, NewRequest(("Token", StoredToken()), ("datatype", "2"), ("level", SaveFormat.Num(level))));

    /// <summary>The daily share.</summary>
    public static void WeiXinDaily()
    {
        HttpAPI.Instance?.Post(State.URL_WEIXINDAYILY, NewRequest(("Token", StoredToken())), OnWeiXinDaily);
        Log.Info("WeiXinDaily");
    }

    /// <summary>The daily share's day, at midnight, saved.</summary>
    public static void OnWeiXinDaily(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (kv != null)
        {
            DataLoader.weixindailytime = ParseServerTime(TextOf("Time", kv)).Date;
            RewardGrant.Save(CurrentPlayer);
        }
        Log.Info("OnWeiXinDaily");
    }

    /// <summary>A value's text form: a text as it is, an integer as its decimal text, "" for anything else.</summary>
    private static string TextOf(string key, Dictionary<string, object?> kv) => kv.GetValueOrDefault(key) switch
    {
        string s => s,
        long n => SaveFormat.Num(n),
        _ => "",
    };
}
