using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Reads the player record from the key-value store, writes it back in one transaction, and hands its upload
/// strings to the game-server protocol. The password lives in the protected store only.
/// </summary>
public sealed class PlayerUtils
{
    public const string PLAYER_DATA = "PLAYERDATA";
    public const string CHARACTER_DATA = "CHARACTERDATA";

    /// <summary>The password's name in the protected store, and the legacy plain key an older store may still hold.</summary>
    public const string PasswordKey = "PLAYERPASSWORDDATA";

    /// <summary>The summary built by the last <see cref="playerSaveOnline"/>.</summary>
    public string data = "";

    /// <summary>The record returned by the last <see cref="Load"/>.</summary>
    public Player? p;

    private const string DefaultTaskPairs = "1,0_0,0_0,0_0,0_0,0";

    public Player Load()
    {
        var r = new Player();
        p = r;
        r.id = SaveFormat.ReadInt("PLAYERIDDATA", -1);
        r.username = SaveFormat.ReadText("PLAYERCOUNTDATA", "");
        r.soap = SaveFormat.ReadInt("GOLDDATA", 500);
        r.energy = SaveFormat.ReadInt("ENERGYDATA", 25);
        r.energy_limit = SaveFormat.ReadInt("ENERGYLIMITDATA", 25);
        r.AllStar = SaveFormat.ReadInt("ALLSTARDATA", 0);
        r.star = SaveFormat.ReadInt("SURPLUSSTARDATA", 500);
        // The random defaults are drawn on every load; once saved they stay.
        r.Head = SaveFormat.ReadInt("HEAD", Rng.Range(0, 15));
        r.PlayerName = SaveFormat.ReadText("PLAYERNAME", "Player" + SaveFormat.Num(Rng.Range(1000, 9999)));
        r.InfiniteHeartTime = SaveFormat.ReadDateTime("IFINITEHEARTTIMEDATA", "1900-1-1");
        r.ZhuXianJiangLi_Info = SaveFormat.ReadText("ZHUXIANJIANGLI_DATA", "");
        r.clothesCoin = SaveFormat.ReadInt("CLOTHES_COIN", 0);
        r.clothesData = SaveFormat.ReadText("CLOTHES_DATA", "0,1,2,3,4,5,66");
        r.Mission = FirstItemList("TASKINDATA", "1_2");
        r.FurnitureGet = FirstItemList("TASKDONEDATA", "");
        r.FurnitureSkinConfig = FirstItemList("JIAJUCONFIGDATA", "");
        r.energy_recovery = SaveFormat.ReadText("ENERGYRECOVERYTIMEDATA", SaveFormat.DateTimeText(Clock.Now));
        r.Magic = SaveFormat.ReadInt("MAGICCOUNTDATA", 0);
        r.Six = SaveFormat.ReadInt("SIXCOUNTDATA", 0);
        r.AddStep = SaveFormat.ReadInt("ADDSTEPCOUNTDATA", 0);
        r.LihgtBoom = SaveFormat.ReadInt("LIGHTANDBOOMDATA", 0);
        r.SingleBoom = SaveFormat.ReadInt("SINGLEBOOMCOUNTDATA", 0);
        r.CRBoom = SaveFormat.ReadInt("LIGHTBOOMCOUNTDATA", 0);
        r.SplitBoom = SaveFormat.ReadInt("DECENTRALIZEDBOOMCOUNTDATA", 0);
        r.Shuffle = SaveFormat.ReadInt("SHUFFLECOUNTDATA", 0);
        r.Region = SaveFormat.ReadInt("REGIONDATA", 1);
        r.RegionTaskCount = SaveFormat.ReadInt("REGIONTASKCOUNTDATA", 0);
        r.Unlocklevel = SaveFormat.ReadInt("UNLOCKLEVELDATA", 1);
        r.DailyTasks = ReadParsed("DAILYTASKSDATA", DefaultTaskPairs, DailyTasksObj.Parse) ?? DailyTasksObj.Parse(DefaultTaskPairs)!;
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
            Prefs.SetInt("PLAYERIDDATA", player.id);
            Prefs.SetString("PLAYERCOUNTDATA", player.username);
            Prefs.SetInt("GOLDDATA", player.soap);
            Prefs.SetInt("ENERGYDATA", player.energy);
            Prefs.SetInt("ENERGYLIMITDATA", player.energy_limit);
            Prefs.SetInt("ALLSTARDATA", player.AllStar);
            Prefs.SetInt("SURPLUSSTARDATA", player.star);
            Prefs.SetInt("HEAD", player.Head);
            Prefs.SetString("PLAYERNAME", player.PlayerName);
            Prefs.SetString("IFINITEHEARTTIMEDATA", SaveFormat.DateTimeText(player.InfiniteHeartTime));
            Prefs.SetString("ZHUXIANJIANGLI_DATA", player.ZhuXianJiangLi_Info);
            Prefs.SetInt("CLOTHES_COIN", player.clothesCoin);
            Prefs.SetString("CLOTHES_DATA", player.clothesData);
            Prefs.SetString("TASKINDATA", SaveFormat.Join(player.Mission, '_'));
            Prefs.SetString("TASKDONEDATA", SaveFormat.Join(player.FurnitureGet, '_'));
            Prefs.SetString("JIAJUCONFIGDATA", SaveFormat.Join(player.FurnitureSkinConfig, '_'));
            Prefs.SetString("ENERGYRECOVERYTIMEDATA", player.energy_recovery);
            Prefs.SetInt("MAGICCOUNTDATA", player.Magic);
            Prefs.SetInt("SIXCOUNTDATA", player.Six);
            Prefs.SetInt("ADDSTEPCOUNTDATA", player.AddStep);
            Prefs.SetInt("LIGHTANDBOOMDATA", player.LihgtBoom);
            Prefs.SetInt("SINGLEBOOMCOUNTDATA", player.SingleBoom);
            Prefs.SetInt("LIGHTBOOMCOUNTDATA", player.CRBoom);
            Prefs.SetInt("DECENTRALIZEDBOOMCOUNTDATA", player.SplitBoom);
            Prefs.SetInt("SHUFFLECOUNTDATA", player.Shuffle);
            Prefs.SetInt("REGIONDATA", player.Region);
            Prefs.SetInt("REGIONTASKCOUNTDATA", player.RegionTaskCount);
            Prefs.SetInt("UNLOCKLEVELDATA", player.Unlocklevel);
            Prefs.SetString("DAILYTASKSDATA", player.DailyTasks.ToString());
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
