using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

// The video-membership rights the month and week cards earn, their redemption, and the code promotion. These
// replies treat every error alike and leave the login flag alone.
public static partial class Protocal
{
    /// <summary>The stored-key prefix of a promotion's claimed code; the promotion's id follows.</summary>
    public const string PromotionCodeKey = "JIALONGLATIAO";

    /// <summary>The form of a card's end: a 24-hour clock, as the server reads it.</summary>
    public const string CardEndFormat = "yyyy-MM-dd HH:mm:ss";

    public static void GetShiPingQuanYi()
    {
        var map = NewRequest(("Token", StoredToken()), ("ChannelType", State.ChannelType));
        HttpAPI.Instance?.Post(State.URL_SHIPINGQUANYI, map, OnGetShiPingQuanYi);
    }

    /// <summary>The earned rights counted by card and the issued codes fill the exchange-card panel.</summary>
    public static void OnGetShiPingQuanYi(Dictionary<string, object?>? kv)
    {
        if (kv == null || GetErrorCode(kv) != eErrorCode.eSuccess) return;
        if (kv.GetValueOrDefault("VIPData") is not List<object?> earned)
        {
            Log.Error("rights: \"VIPData\" is not a list; the panel is not filled");
            return;
        }
        var types = earned.OfType<Dictionary<string, object?>>().Select(r => GetInt("type", r)).ToList();
        var codes = kv.GetValueOrDefault("UserData") is List<object?> issued
            ? issued.OfType<Dictionary<string, object?>>().Select(r => new DuiHuanReward
            {
                DuiHuanCardType = GetInt("keytype", r), DuiHuanCardKey = GetString("vipcdkey", r), isDuiHuan = GetInt("is_duihuan", r),
            }).ToList()
            : [];
        SceneScreens.Map?.showDuiHuanCard(types.Count(t => t == 1), types.Count(t => t == 2), codes);
    }

    /// <summary>
    /// A right earned by the month card (1) or the week card (2), with the card event's end; another type sends no
    /// end. Without the card's event nothing is sent.
    /// </summary>
    public static void GetShiPingQuanYiKey(int type)
    {
        var fields = new List<(string, string)> { ("Token", StoredToken()), ("Type", SaveFormat.Num(type)), ("ChannelType", State.ChannelType) };
        if (type is 1 or 2)
        {
            var hub = DataBaseLoad.Hub;
            if ((type == 1 ? hub.ActMonthCard : hub.ActWeekCard) is not { } card)
            {
                Log.Warning($"GetShiPingQuanYiKey: no card event of type {type}; nothing sent");
                return;
            }
            fields.Add(("Endtime", card.Effective_end_time.ToString(CardEndFormat, CultureInfo.InvariantCulture)));
        }
        HttpAPI.Instance?.Post(State.URL_SHIPINGQUANYIKEY, NewRequest([.. fields]), OnGetShiPingQuanYiKey);
    }

    public static void OnGetShiPingQuanYiKey(Dictionary<string, object?>? kv)
    {
        if (kv == null || GetErrorCode(kv) != eErrorCode.eSuccess || SceneScreens.Map is not { } map) return;
        switch (GetString("Type", kv))
        {
            case "1": map.Is_VipManthCardGet = true; break;
            case "2": map.Is_VipWeekCardGet = true; break;
        }
    }

    public static void GetShiPingQuanYiDuihuan(int type)
    {
        var map = NewRequest(("Token", StoredToken()), ("Type", SaveFormat.Num(type)));
        HttpAPI.Instance?.Post(State.URL_SHIPINGQUANYIDUIHUAN, map, onGetShiPingQuanYiDuihuan);
    }

    /// <summary>Redeemed: the panel again; refused: the tip that the codes ran out.</summary>
    public static void onGetShiPingQuanYiDuihuan(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) == eErrorCode.eSuccess) GetShiPingQuanYi();
        else SceneScreens.Map?.ShiPinQuanYiEmpty();
    }

    public static void GetJialonglatiao(int id)
    {
        var map = NewRequest(("Token", StoredToken()), Id("Activityid", id));
        HttpAPI.Instance?.Post(State.URL_JIALONGLATIAO, map, OnGetJialonglatiao, () => SceneScreens.Map?.JialonglatiaoEnd());
    }

    /// <summary>The claimed code kept under the promotion's id and its tab rebuilt; any failure shows the out-of-stock tip.</summary>
    public static void OnGetJialonglatiao(Dictionary<string, object?>? kv)
    {
        if (kv == null || GetErrorCode(kv) != eErrorCode.eSuccess)
        {
            SceneScreens.Map?.JialonglatiaoEnd();
            return;
        }
        if (!TryNumber(GetString("Activityid", kv), out int id))
        {
            Log.Error("promotion: \"Activityid\" is not a number; nothing stored");
            return;
        }
        Prefs.SetString(PromotionCodeKey + SaveFormat.Num(id), GetString(KEY_Data, kv));
        SceneScreens.Map?.Jialonglatiao(id);
    }
}
