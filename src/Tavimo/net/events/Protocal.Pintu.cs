using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

// The theme-house event: its themes, the rewards earned, entering a theme level, and the chances bought,
// shared or granted. The chances are the server's: the client never counts them down.
public static partial class Protocal
{
    /// <summary>The theme level being entered and its entry options, from the request to its reply.</summary>
    public static Plat? pintumap;
    public static MapInfo? pintumapInfo;
    /// <summary>The last progress upload was a bought one.</summary>
    public static bool isBuyed;

    public const int PintuGoldPrice = 500;

    /// <summary>
    /// The themes of the listed theme events, appended in reply order, each with its levels by "sort"; then the map
    /// may offer the event and, above its unlock level, shows its icon. A list missing or an unreadable date stops
    /// with a line.
    /// </summary>
    public static void OnGetActivityPintu(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (kv.GetValueOrDefault(KEY_Data) is not List<object?> data || kv.GetValueOrDefault("RewardData") is not List<object?> rewardData)
        {
            Log.Error("themes: \"Data\" or \"RewardData\" is not a list; nothing read");
            return;
        }
        var rewards = rewardData.OfType<Dictionary<string, object?>>().OrderBy(r => GetInt("sort", r)).ToList();
        var hub = DataBaseLoad.Hub;
        foreach (var row in data.OfType<Dictionary<string, object?>>())
        {
            if (!TryParseServerTime(GetString("endtime", row), out var end))
            {
                Log.Error("themes: \"endtime\" is not a date; the rest is not read");
                return;
            }
            var theme = new ActivityZhuTiWuInfo
            {
                FinishLevel = Pieces(GetString("passlevel", row)), GetReward = Pieces(GetString("rewardget", row)),
                SkinID = SaveFormat.Num(GetInt("skinid", row)), GetSkin = GetInt("is_skinget", row) != 0, ActivityID = GetInt("activity_id", row),
                Chance = GetInt("chance", row), Endtime = end,
            };
            foreach (var r in rewards.Where(r => GetInt("activity_id", r) == theme.ActivityID))
            {
                theme.Level.Add(SaveFormat.Num(GetInt("sort", r)));
                theme.Reward.Add(GetString("prop_data", r));
                theme.Star.Add(GetString("name", r));
            }
            hub._wuinfo.Add(theme);
        }
        var map = SceneScreens.Map;
        if (map != null) map.tanchupintu = true;
        if (CameraMovement.pintulevel < (DataLoader.player ?? hub.player).Unlocklevel && map != null)
        {
            map.HuoDongIconOpen("pintu");
            map.CheckHuoDongIconHide("");
        }
    }

    private static List<string> Pieces(string text) => [.. text.Split('_').Where(p => p.Length > 0)];

    /// <summary>The theme of the map's panel; without one a request sends nothing and a reply writes nothing.</summary>
    private static ActivityZhuTiWuInfo? Theme(string what)
    {
        var theme = DataBaseLoad.Hub.ZhuTiWuing;
        if (theme == null) Log.Warning($"{what}: no theme is chosen");
        return theme;
    }

    private static void Pintu(string what, string datatype, Action<Dictionary<string, object?>?> handler, Action? failed = null)
    {
        if (Theme(what) is not { } theme) return;
        var map = NewRequest(("Token", StoredToken()), ("datatype", datatype), Id("activityid", theme.ActivityID));
        HttpAPI.Instance?.Post(State.URL_ACTIVITYPINTU, map, handler, failed);
    }

    /// <summary>The passed levels with the new one, or the bought level alone.</summary>
    public static void UploadActivityPintu(string level, bool isBuy)
    {
        if (Theme(nameof(UploadActivityPintu)) is not { } theme) return;
        isBuyed = isBuy;
        var passed = isBuy ? level : string.Concat(theme.FinishLevel.Where(l => l.Length > 0).Select(l => l + "_")) + level;
        var map = NewRequest(("Token", StoredToken()), ("datatype", "1"), Id("activityid", theme.ActivityID), ("passlevel", passed));
        HttpAPI.Instance?.Post(State.URL_ACTIVITYPINTU, map, OnUploadActivityPintu);
    }

    public static void OnUploadActivityPintu(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code)) return;
        if (code != eErrorCode.eSuccess)
        {
            Log.Info("shibai");
            return;
        }
        if (isBuyed) GetActivityPintuReward();
        Log.Info("eSuccess");
    }

    /// <summary>The rewards earned over every theme: the first theme's id, then each later non-zero one. No theme, nothing sent.</summary>
    public static void GetActivityPintuReward()
    {
        var themes = DataBaseLoad.Hub._wuinfo;
        if (themes.Count == 0)
        {
            Log.Warning("GetActivityPintuReward: no theme is known; nothing sent");
            return;
        }
        var ids = string.Join(",", themes.Where((t, i) => i == 0 || t.ActivityID != 0).Select(t => SaveFormat.Num(t.ActivityID)));
        var map = NewRequest(("Token", StoredToken()), ("datatype", "2"), ("activityid", ids));
        HttpAPI.Instance?.Post(State.URL_ACTIVITYPINTU, map, OnGetActivityPintuReward);
    }

    /// <summary>
    /// The rewards earned, merged by item: the map shows and grants them, else they are granted here; saved either
    /// way. An error clears the reward flag, and while the flag is clear in the theme flow the panel opens once per
    /// listed theme event.
    /// </summary>
    public static void OnGetActivityPintuReward(Dictionary<string, object?>? kv)
    {
        LoginLostOn(GetErrorCode(kv));
        if (GetErrorCode(kv) != eErrorCode.eSuccess) CameraMovement.PintuCanReward = false;
        else if (GetString("prop_data", kv) is { Length: > 0 } data)
        {
            CameraMovement.PintuCanReward = true;
            if (MergeReward(data) is not { } merged)
            {
                Log.Error("theme rewards: a piece is not id_count; nothing granted");
                return;
            }
            var player = DataLoader.player ?? DataBaseLoad.Hub.player;
            if (SceneScreens.Map is { } shown) shown.GetPropShow(merged, 11, true);
            else RewardGrant.Grant(player, merged, RewardTable.Map, "theme rewards");
            RewardGrant.Save(player);
        }
        if (!CameraMovement.PintuCanReward && CameraMovement.is_pintu && SceneScreens.Map is { } map)
            foreach (var _ in DataBaseLoad.Hub.ActivityList.Where(a => a.ActivityType == 15)) map.OpenZhuTiWu(-1);
    }

    /// <summary>Pieces of one item summed into its first, in order of first appearance; null for a piece that is not id_count.</summary>
    public static string? MergeReward(string data)
    {
        var sums = new List<(string Id, long Count)>();
        foreach (var piece in data.Split(','))
        {
            var parts = piece.Split('_');
            if (parts.Length != 2 || !long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return null;
            int at = sums.FindIndex(s => s.Id == parts[0]);
            if (at < 0) sums.Add((parts[0], n));
            else sums[at] = (parts[0], sums[at].Count + n);
        }
        return string.Join(",", sums.Select(s => s.Id + "_" + s.Count.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Enters a theme level: the level and its options wait for the reply.</summary>
    public static void GoinActivityPintu(Plat _map, MapInfo _mapInfo)
    {
        if (Theme(nameof(GoinActivityPintu)) is null) return;
        pintumap = _map;
        pintumapInfo = _mapInfo;
        // A failed request frees the entry as its answer would.
        Pintu(nameof(GoinActivityPintu), "4", OnGoinActivityPintu, () => (pintumap, pintumapInfo) = (null, null));
    }

    /// <summary>
    /// On success the waiting level is entered with the server's chances; no chance left on a retry leaves the level
    /// for the home (from the map nothing shows). The waiting level is cleared whatever the answer.
    /// </summary>
    public static void OnGoinActivityPintu(Dictionary<string, object?>? kv)
    {
        var (level, info) = (pintumap, pintumapInfo);
        (pintumap, pintumapInfo) = (null, null);
        if (kv == null || !ReplyGoesOn(kv, out var code)) return;
        if (code == eErrorCode.eNotEnoughChance && info is { Is_restart: true })
        {
            SceneScreens.Play?.JiubaNoChance();
            return;
        }
        if (code != eErrorCode.eSuccess || level == null || info == null) return;
        CameraMovement.FinishPintuLevel = level.Level;
        if (Theme(nameof(OnGoinActivityPintu)) is { } theme) theme.Chance = GetInt("Chance", kv);
        level.Name = SaveFormat.Num(level.Level);
        if (MusicController.Music is { } music) music.MusicState = MusicController.State.ToPlayScene;
        // The scene switch sends the two analytics events of a theme level.
        ButtonActionController.Live.ArcadeScene(level, info.Is_PopMagic, info.Is_PopSix, info.Is_PopBoomAndHV, info.RuleName, info.SceneIndex,
            info.is_Bar, info.is_Paopao, info.Is_Pintu, info.Is_PopAddStep);
    }

    /// <summary>The chance for sharing.</summary>
    public static void WeiXinActivityPintu()
    {
        var map = NewRequest(("Token", StoredToken()), ("datatype", "4"), ("is_weixin", "1"));
        HttpAPI.Instance?.Post(State.URL_ACTIVITYPINTU, map, OnWeiXinActivityPintu);
    }

    /// <summary>Shared today when "Time" is on the list's date; the chances from "Data"; the jigsaw popup again; saved.</summary>
    public static void OnWeiXinActivityPintu(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (!TryParseServerTime(ReplyText("Time", kv), out var time) || !TryNumber(ReplyText(KEY_Data, kv), out int chance))
        {
            Log.Error("share chance: \"Time\" is not a date or \"Data\" not a number; nothing read");
            return;
        }
        var pintu = DataBaseLoad.Hub._Pintu;
        if (time.Date == State.dt.Date) pintu.shared = true;
        pintu.chance = chance;
        TaikingDataCtrl.PintuChanceInfo();
        RewardGrant.Save(DataLoader.player ?? DataBaseLoad.Hub.player);
        SceneScreens.Map?.ClosePintuIncChance();
        SceneScreens.Map?.PinTuTanChu();
    }

    public static void GetPintuChance() => Pintu(nameof(GetPintuChance), "5", OnPintuChance);

    public static void OnPintuChance(Dictionary<string, object?>? kv)
    {
        if (!SetChance(nameof(OnPintuChance), kv)) return;
        SceneScreens.Map?.OpenZhuTiWuMap();
    }

    /// <summary>A theme chance for <see cref="PintuGoldPrice"/> gold; none while a purchase waits for its reply.</summary>
    public static void JinbiActivityPintu()
    {
        if (Theme(nameof(JinbiActivityPintu)) is { } theme)
            PostClaim(ChancePurchase, State.URL_ACTIVITYPINTU, OnJinbiActivityPintu, ("Token", StoredToken()), ("datatype", "6"), Id("activityid", theme.ActivityID));
    }

    /// <summary>A chance bought: 500 gold spent and reported, the confirmation shown, saved.</summary>
    public static void OnJinbiActivityPintu(Dictionary<string, object?>? kv)
    {
        if (!SetChance(nameof(OnJinbiActivityPintu), kv)) return;
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        player.soap -= PintuGoldPrice;
        DataLoader.FinishdailyTaskMission(5, PintuGoldPrice);
        TaikingDataCtrl.GoldCost("主题屋增加机会", SaveFormat.Num(PintuGoldPrice));
        RewardGrant.Save(player);
        SceneScreens.Map?.ClosePintuIncChance();
        SceneScreens.Map?.ConfirmChanceUIOpen(2);
    }

    public static void RecoverActivityPintu() => Pintu(nameof(RecoverActivityPintu), "7", OnRecoverActivityPintu);

    /// <summary>The chances after a watched ad: stored and saved, the dialog closed and confirmed.</summary>
    public static void OnRecoverActivityPintu(Dictionary<string, object?>? kv)
    {
        if (!SetChance(nameof(OnRecoverActivityPintu), kv)) return;
        RewardGrant.Save(DataLoader.player ?? DataBaseLoad.Hub.player);
        SceneScreens.Map?.ClosePintuIncChance();
        SceneScreens.Map?.ConfirmChanceUIOpen(2);
    }

    /// <summary>The theme's chances from "Chance" on success; false when the reply goes no further.</summary>
    private static bool SetChance(string what, Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return false;
        if (Theme(what) is not { } theme) return false;
        theme.Chance = GetInt("Chance", kv);
        return true;
    }

    /// <summary>The skin check sends nothing.</summary>
    public static void PintuGetSkinID() { }

    public static void OnPintuGetSkinID(Dictionary<string, object?>? kv) { }
}
