using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Reads the player record from the key-value store, writes it back in one transaction, and hands its upload
/// strings to the game-server protocol. The password lives in the protected store only.
/// </summary>
public sealed class PlayerUtils
{
    /// <summary>The password's name in the protected store, and the legacy plain key an older store may still hold.</summary>
    public const string PasswordKey = DataBaseLoad.PLAYERPASSWORD_DATA;

    /// <summary>The summary built by the last <see cref="playerSaveOnline"/>.</summary>
    public string data = "";

    /// <summary>The record returned by the last <see cref="Load"/>.</summary>
    public Player? p;

    private const string DefaultTaskPairs = "1,0_0,0_0,0_0,0_0,0";

    public Player Load()
    {
        var r = new Player();
        p = r;
        r.id = SaveFormat.ReadInt(DataBaseLoad.PLAYERID_DATA, -1);
        r.username = SaveFormat.ReadText(DataBaseLoad.PLAYERCOUNT_DATA, "");
        r.soap = SaveFormat.ReadBalance(DataBaseLoad.GOLD_DATA, 500);
        r.energy = SaveFormat.ReadInt(DataBaseLoad.ENERGY_DATA, 25);
        r.energy_limit = SaveFormat.ReadInt(DataBaseLoad.ENERGYLIMIT_DATA, 25);
        r.AllStar = SaveFormat.ReadInt(DataBaseLoad.ALLSTAR_DATA, 0);
        r.star = SaveFormat.ReadBalance(DataBaseLoad.SURPLUSSTAR_DATA, 500);
        // The random defaults are drawn on every load; once saved they stay.
        r.Head = SaveFormat.ReadInt("HEAD", Rng.Range(0, 15));
        r.PlayerName = SaveFormat.ReadText("PLAYERNAME", "Player" + SaveFormat.Num(Rng.Range(1000, 9999)));
        r.InfiniteHeartTime = SaveFormat.ReadDateTime("IFINITEHEARTTIMEDATA", "1900-1-1");
        r.ZhuXianJiangLi_Info = SaveFormat.ReadText("ZHUXIANJIANGLI_DATA", "");
        r.clothesCoin = SaveFormat.ReadBalance("CLOTHES_COIN", 0);
        r.clothesData = SaveFormat.ReadText("CLOTHES_DATA", "0,1,2,3,4,5,66");
        r.Mission = FirstItemList(DataBaseLoad.TASKIN_DATA, "1_2");
        r.FurnitureGet = FirstItemList(DataBaseLoad.TASKDONE_DATA, "");
        r.FurnitureSkinConfig = FirstItemList("JIAJUCONFIGDATA", "");
        r.energy_recovery = SaveFormat.DateTimeText(SaveFormat.ReadDateTime(DataBaseLoad.ENERGYRECOVERYTIME_DATA, SaveFormat.DateTimeText(Clock.Now)));
        r.Magic = SaveFormat.ReadInt(DataBaseLoad.MAGICCOUNT_DATA, 0);
        r.Six = SaveFormat.ReadInt(DataBaseLoad.SIXCOUNT_DATA, 0);
        r.AddStep = SaveFormat.ReadInt("ADDSTEPCOUNTDATA", 0);
        r.LihgtBoom = SaveFormat.ReadInt(DataBaseLoad.LIGHTANDBOOMCOUNT_DATA, 0);
        r.SingleBoom = SaveFormat.ReadInt(DataBaseLoad.SINGLEBOOMCOUNT_DATA, 0);
        r.CRBoom = SaveFormat.ReadInt(DataBaseLoad.LIGHTBOOMCOUNT_DATA, 0);
        r.SplitBoom = SaveFormat.ReadInt(DataBaseLoad.DECENTRALIZEDBOOMCOUNT_DATA, 0);
        r.Shuffle = SaveFormat.ReadInt(DataBaseLoad.SHUFFLECOUNT_DATA, 0);
        r.Region = SaveFormat.ReadInt(DataBaseLoad.REGION_DATA, 1);
        r.RegionTaskCount = SaveFormat.ReadInt(DataBaseLoad.REGIONTASKCOUNT_DATA, 0);
        r.Unlocklevel = SaveFormat.ReadInt(DataBaseLoad.UNLOCKLEVEL_DATA, 1);
        r.DailyTasks = ReadParsed(DataBaseLoad.DAILY_TASKS_DATA, DefaultTaskPairs, DailyTasksObj.Parse) ?? DailyTasksObj.Parse(DefaultTaskPairs)!;
        r.DailySign = ReadParsed("DAILYSIGNDATA", "0,0,0,0,0,0,0", DailySign.Parse) ?? new DailySign();
        r.Achievement = SaveFormat.ReadInt("ACHIEVEMENTCOUNTDATA", 0);
        r.FurnitureSkinGet = FirstItemList("FURNITUREGETIDDATA", "");
        r.MyTimeLimitedProps = ReadBoosters(SaveFormat.ReadText("TIMELIMITEDPROPSDATA", ""));
        r.DizuoUIUse = SaveFormat.ReadInt("DIZUOUI_USE_INFO", 1);
        r.ZhuxianAchievement = SaveFormat.ReadInt("ZHUJIANCHENGJIU_INFO", 1);
        r.DizuoUIGet = SaveFormat.ParseIntList("DIZUOUI_GET_INFO", SaveFormat.ReadText("DIZUOUI_GET_INFO", "1"), ',', zeroFirstMeansEmpty: false);
        r.ActivityMission = FirstItemList("ACTIVITYMISSIONDATA", "");
        r.passwork = LoadPassword();
        TimeLimitedPropsListFilter(r);
        return r;
    }

    /// <summary>Writes every stored field in one store transaction, so a killed process keeps the old record or the new one.</summary>
    public void playerSave(Player player)
    {
        using (Prefs.Batch())
        {
            Prefs.SetInt(DataBaseLoad.PLAYERID_DATA, player.id);
            Prefs.SetString(DataBaseLoad.PLAYERCOUNT_DATA, player.username);
            Prefs.SetInt(DataBaseLoad.GOLD_DATA, player.soap);
            Prefs.SetInt(DataBaseLoad.ENERGY_DATA, player.energy);
            Prefs.SetInt(DataBaseLoad.ENERGYLIMIT_DATA, player.energy_limit);
            Prefs.SetInt(DataBaseLoad.ALLSTAR_DATA, player.AllStar);
            Prefs.SetInt(DataBaseLoad.SURPLUSSTAR_DATA, player.star);
            Prefs.SetInt("HEAD", player.Head);
            Prefs.SetString("PLAYERNAME", player.PlayerName);
            Prefs.SetString("IFINITEHEARTTIMEDATA", SaveFormat.DateTimeText(player.InfiniteHeartTime));
            Prefs.SetString("ZHUXIANJIANGLI_DATA", player.ZhuXianJiangLi_Info);
            Prefs.SetInt("CLOTHES_COIN", player.clothesCoin);
            Prefs.SetString("CLOTHES_DATA", player.clothesData);
            Prefs.SetString(DataBaseLoad.TASKIN_DATA, SaveFormat.Join(player.Mission, '_'));
            Prefs.SetString(DataBaseLoad.TASKDONE_DATA, SaveFormat.Join(player.FurnitureGet, '_'));
            Prefs.SetString("JIAJUCONFIGDATA", SaveFormat.Join(player.FurnitureSkinConfig, '_'));
            Prefs.SetString(DataBaseLoad.ENERGYRECOVERYTIME_DATA, player.energy_recovery);
            Prefs.SetInt(DataBaseLoad.MAGICCOUNT_DATA, player.Magic);
            Prefs.SetInt(DataBaseLoad.SIXCOUNT_DATA, player.Six);
            Prefs.SetInt("ADDSTEPCOUNTDATA", player.AddStep);
            Prefs.SetInt(DataBaseLoad.LIGHTANDBOOMCOUNT_DATA, player.LihgtBoom);
            Prefs.SetInt(DataBaseLoad.SINGLEBOOMCOUNT_DATA, player.SingleBoom);
            Prefs.SetInt(DataBaseLoad.LIGHTBOOMCOUNT_DATA, player.CRBoom);
            Prefs.SetInt(DataBaseLoad.DECENTRALIZEDBOOMCOUNT_DATA, player.SplitBoom);
            Prefs.SetInt(DataBaseLoad.SHUFFLECOUNT_DATA, player.Shuffle);
            Prefs.SetInt(DataBaseLoad.REGION_DATA, player.Region);
            Prefs.SetInt(DataBaseLoad.REGIONTASKCOUNT_DATA, player.RegionTaskCount);
            Prefs.SetInt(DataBaseLoad.UNLOCKLEVEL_DATA, player.Unlocklevel);
            Prefs.SetString(DataBaseLoad.DAILY_TASKS_DATA, player.DailyTasks.ToString());
            Prefs.SetString("DAILYSIGNDATA", player.DailySign.ToString());
            Prefs.SetInt("ACHIEVEMENTCOUNTDATA", player.Achievement);
            Prefs.SetString("FURNITUREGETIDDATA", SaveFormat.Join(player.FurnitureSkinGet, '_'));
            Prefs.SetString("TIMELIMITEDPROPSDATA", string.Join(",",
                player.MyTimeLimitedProps.Select(b => SaveFormat.Num(b.PropType) + "_" + SaveFormat.DateTimeText(b.EndTime))));
            Prefs.SetInt("DIZUOUI_USE_INFO", player.DizuoUIUse);
            Prefs.SetInt("ZHUJIANCHENGJIU_INFO", player.ZhuxianAchievement);
            Prefs.SetString("DIZUOUI_GET_INFO", SaveFormat.Join(player.DizuoUIGet, ','));
            Prefs.SetString("ACTIVITYMISSIONDATA", SaveFormat.Join(player.ActivityMission, '_'));
        }
        if ((Secrets.Store.Get(PasswordKey) ?? "") != player.passwork) Secrets.Store.Set(PasswordKey, player.passwork);
    }

    /// <summary>
    /// Hands the record to the game server's save request. It does not check the network: callers save online
    /// right after <see cref="playerSave"/> and only when their scene's network check passes.
    /// </summary>
    public void playerSaveOnline(Player player)
    {
        data = player.ToSaveString();
        Profile.Protocal.UploadPlayerData(data, player.GetDailySigninfo(), player.Achievement, 0, player.GetDailyTaskinfo(),
            player.PlayerName, player.Head, "", player.clothesCoin, player.clothesData, player.GetPropDatainfo(),
            player.DizuoUIUse, player.ZhuxianAchievement, player.GetDizuogetinfo(), player.GetActivityMissioninfo());
    }

    /// <summary>Rebuilds the per-kind booster index of <paramref name="p"/>, each kind soonest first.</summary>
    public static void TimeLimitedPropsListFilter(Player p)
    {
        var index = new TimeLimitedPropsList();
        p.timeLimitedPropsList = index;
        for (int i = 0; i < p.MyTimeLimitedProps.Count; i++)
        {
            var booster = p.MyTimeLimitedProps[i];
            index.ListOf(booster.PropType)?.Add(new TimeLimitedProp { PropsIndex = i, EndTime = booster.EndTime });
        }
        index.SortAllList();
    }

    /// <summary>A "_" list whose first item 0 (or nothing) means empty.</summary>
    private static List<int> FirstItemList(string key, string fallback) =>
        SaveFormat.ParseIntList(key, SaveFormat.ReadText(key, fallback), '_', zeroFirstMeansEmpty: true);

    private static T? ReadParsed<T>(string key, string fallback, Func<string, T?> parse) where T : class
    {
        var value = parse(SaveFormat.ReadText(key, fallback));
        if (value == null) SaveFormat.Unreadable(key);
        return value;
    }

    /// <summary>"type_end" items joined by ","; items that have ended by now, or cannot be read, are dropped.</summary>
    private static List<TimeLimitedProps> ReadBoosters(string text)
    {
        var list = new List<TimeLimitedProps>();
        var items = text.Split(',');
        if (items[0].Length == 0) return list;
        var now = Clock.Now;
        bool bad = false;
        foreach (var item in items)
        {
            var parts = item.Split('_');
            if (parts.Length != 2 || !SaveFormat.TryParseInt(parts[0], out var type) || !SaveFormat.TryParseDateTime(parts[1], out var end))
            {
                bad = true;
                continue;
            }
            if (end > now) list.Add(new TimeLimitedProps { PropType = type, EndTime = end });
        }
        if (bad) SaveFormat.PiecesSkipped("TIMELIMITEDPROPSDATA");
        return list;
    }

    /// <summary>
    /// The protected store's password; a legacy plain-store password moves there when the protected store has none.
    /// The plain key is deleted either way, so no password stays in the clear.
    /// </summary>
    private static string LoadPassword()
    {
        var secret = Secrets.Store.Get(PasswordKey);
        if (Prefs.HasKey(PasswordKey))
        {
            if (secret == null)
            {
                secret = SaveFormat.ReadText(PasswordKey, "");
                Secrets.Store.Set(PasswordKey, secret);
            }
            Prefs.DeleteKey(PasswordKey);
        }
        return secret ?? "";
    }
}
