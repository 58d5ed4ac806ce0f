using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

// The pet tour: its state, the go and the claim, the share for another trip; and the bar stage's chances.
public static partial class Protocal
{
    /// <summary>Seconds between the claim's reply and its reward popup.</summary>
    public const float TourRewardDelay = 0.32f;

    /// <summary>The pet-tour panel's states.</summary>
    public const int TourReady = 1, TourAdOffer = 2, TourBack = 3, TourAway = 4, TourTired = 5;

    /// <summary>The panel's state for a fetched status, or 0 for none.</summary>
    public static int TourState(int status, int chance, bool adLeft) => status switch
    {
        2 => TourBack,
        1 => TourAway,
        0 => chance != 0 ? TourReady : adLeft ? TourAdOffer : TourTired,
        _ => 0,
    };

    /// <summary>The state fetch of the dispatch: every pet-tour event asks for its dots, the panel opens in its state.</summary>
    public static void OnActivityTourDog(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null || State.acttourdog is not { } act) return;
        foreach (var tour in DataBaseLoad.Hub.ActivityList.Where(a => a.ActivityType == 6).ToList()) TourDogGet(tour);
        var map = SceneScreens.Map;
        KeepBackTime(kv, map);
        int state = TourState(GetInt("Status", kv), GetInt("Chance", kv), DataBaseLoad.Hub.IsGuanggaoD);
        if (state != 0) map?.tourDogOpen(state, 1);
        if (act.is_begin) CameraMovement.is_tourdog = true;
        if (map != null && CameraMovement.murrolevel < CurrentPlayer.Unlocklevel)
        {
            map.HuoDongIconOpen("murro");
            map.CheckHuoDongIconHide("");
        }
    }

    /// <summary>The pet's status for the red dots.</summary>
    public static void TourDogGet(ActivityObj act)
    {
        State.acttourdog = act;
        HttpAPI.Instance?.Post(State.URL_TOURDOG, NewRequest(("Token", StoredToken()), ("datatype", "1")), OnTourDogGet);
    }

    /// <summary>The return time kept; a pet back with its reward lights the dots.</summary>
    public static void OnTourDogGet(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null || State.acttourdog == null) return;
        var map = SceneScreens.Map;
        KeepBackTime(kv, map);
        if (GetInt("Status", kv) != 2 || map == null) return;
        map.activityhongdiantishi?.SetActive(true);
        map.murrohongdian = true;
        map.murrohongdiantishi?.SetActive(true);
        map.SetIconAnimState("murro", true);
    }

    /// <summary>A readable "BackTime" as the pet's return time of day ("HH:mm" in every culture); anything else keeps the previous one.</summary>
    private static void KeepBackTime(Dictionary<string, object?> kv, IMapScreen? map)
    {
        var text = GetString("BackTime", kv);
        if (map != null && text.Length > 0 && TryParseServerTime(text, out var back)) map.TourDogBackTime = back.ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>Sends the pet on its trip.</summary>
    public static void SendActivityTourDogGoTime() =>
        HttpAPI.Instance?.Post(State.URL_TOURDOG, NewRequest(("Token", StoredToken()), ("datatype", "2")), OnSendActivityTourDogBackTime);

    /// <summary>On tour until "BackTime"; 99 (no trip left) offers the ad unless today's extra chance is used. A lost login is ignored here.</summary>
    public static void OnSendActivityTourDogBackTime(Dictionary<string, object?>? kv)
    {
        if (kv == null) return;
        var map = SceneScreens.Map;
        switch ((int)GetErrorCode(kv))
        {
            case 0:
                KeepBackTime(kv, map);
                map?.tourDogOpen(TourAway, 0);
                break;
            case 99:
                map?.tourDogOpen(GetInt("Weixin", kv) != 0 ? TourTired : TourAdOffer, 0);
                break;
        }
    }

    /// <summary>Claims the pet's reward. Without a pet-tour event nothing is sent.</summary>
    public static void SendActivityTourDogGetReward()
    {
        if (State.acttourdog is not { } act)
        {
            Log.Warning("SendActivityTourDogGetReward: no pet-tour event is known; nothing sent");
            return;
        }
        var map = NewRequest(("Token", StoredToken()), ("datatype", "3"), ("activityid", SaveFormat.Num(act.id)));
        HttpAPI.Instance?.Post(State.URL_TOURDOG, map, OnSendActivityTourDogGetReward);
    }

    /// <summary>
    /// The pet's reward, shown after <see cref="TourRewardDelay"/> by the map that grants it, or granted here when
    /// no map is there by then; the dots go off and the state is fetched again at once.
    /// </summary>
    public static void OnSendActivityTourDogGetReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        var prop = GetString("Prop", kv);
        ReplyDelay.After(TourRewardDelay, () => TourRewardDue(prop));
        if (SceneScreens.Map is { } map)
        {
            map.HuoDongHongDianJianCe();
            map.murrohongdian = false;
            map.SetIconAnimState("murro", false);
        }
        if (State.acttourdog is { } act) GetActivityTourDog(act);
    }

    private static void TourRewardDue(string prop)
    {
        var map = SceneScreens.Map;
        if (prop.Length == 0)
        {
            if (map != null) map.noRewardUIOpen();
            else Log.Info("没有奖励");
        }
        else if (map != null) map.GetPropShow(prop, 6, true);
        else
        {
            GrantWithoutScreen(prop, "pet tour");
            RewardGrant.Save(CurrentPlayer);
        }
    }

    /// <summary>Another trip after a share; no flow sends it.</summary>
    public static void SendWexinShare() =>
        HttpAPI.Instance?.Post(State.URL_TOURDOG, NewRequest(("Token", StoredToken()), ("datatype", "4")), OnSendWexinShare);

    public static void OnSendWexinShare(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        SceneScreens.Map?.tourDogOpen(GetInt("Chance", kv) != 0 ? TourReady : TourTired, 1);
    }

    /// <summary>The chances of the tapped bar stage <paramref name="jiuba"/>.</summary>
    public static void GetJiuBaChance(JiubaMapObj jiuba)
    {
        State._jiuba = jiuba;
        HttpAPI.Instance?.Post(State.URL_ACTIVITYBAR, NewRequest(("Token", StoredToken()), ("datatype", "6")), OnJiuBaChance);
    }

    /// <summary>The stage opens with "Chance" and its refill 3 hours after "Date"; "Time" must be a date-time.</summary>
    public static void OnJiuBaChance(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        var refill = ParseServerTime(GetString("Date", kv)).AddHours(3);
        ParseServerTime(GetString("Time", kv));
        State._jiuba.AliveOrNull()?.OpenMap(GetInt("Chance", kv), refill);
    }
}
