using Tavimo.Engine;

namespace Tavimo.Profile;

// The rewarded ad with the game server: the ask whether a placement may play, the report of a watched ad and its
// reply, which pays the placement, and the plain ad log. One ask or report is in flight at a time.
public static partial class Protocal
{
    /// <summary>The claim kind of the ad requests: a new one waits until the reply (or the failure) of the last.</summary>
    public const string AdClaim = "rewarded ad";

    /// <summary>Raised as an ad request is sent, and as its reply arrives, before it is handled.</summary>
    public static event Action<AdRequest>? AdRequested;
    public static event Action<AdRequest, Dictionary<string, object?>?>? AdReplied;

    /// <summary>
    /// Asks ("1") or reports ("2") a rewarded ad of placement <paramref name="adtype"/> paying <paramref name="row"/>:
    /// time stamp, token, datatype, adtype, then the points event's id for 11, 12 and 16 and the unlocked level for 16.
    /// Refused, logged, while another ad request waits for its reply.
    /// </summary>
    public static void GetGuanggaoRewaed(RewardConfig? row, string datatype, string adtype)
    {
        if (!SaveFormat.TryParseInt(datatype, out int kind) || !SaveFormat.TryParseInt(adtype, out int placement))
        {
            Log.Error($"v2WatchAd: datatype \"{datatype}\" or adtype \"{adtype}\" is no whole number; nothing is sent");
            return;
        }
        if (!State.BeginClaim(AdClaim)) return;
        (State.ADdatatype, State.ADtype, State.ADreward) = (kind, placement, row);
        var fields = new List<(string, string)> { ("timeStamp", TimeStamp()), ("Token", StoredToken()), ("datatype", datatype), ("adtype", adtype) };
        if (placement is 11 or 12 or 16) fields.Add(("activityid", SaveFormat.Num(State.Jifenactivityid)));
        if (placement == 16) fields.Add(("level", SaveFormat.Num(RewardGrant.CurrentPlayer.Unlocklevel)));
        var request = new AdRequest(placement, kind, row);
        AdRequested?.Invoke(request);
        SendClaim(AdClaim, State.URL_WATCHAD, kv => OnGetGuanggaoRewaed(kv, request), null, signed: true, [.. fields]);
    }

    /// <summary>
    /// The reply to <paramref name="request"/>: on 0 its "Chance" goes to the placement's counter (0 clears its flag),
    /// then an ask starts the ad and a report pays it; in the home its red dots follow. Any other reply changes nothing.
    /// </summary>
    public static void OnGetGuanggaoRewaed(Dictionary<string, object?>? kv, AdRequest request)
    {
        AdReplied?.Invoke(request, kv);
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        int chance = GetInt("Chance", kv);
        AdPlacements.RecordChance(request.Placement, chance);
        if (request.Datatype == 1) StartAd(request);
        else if (request.Datatype == 2) PayAd(request, kv!, chance);
        AdScenes.Home?.CheckGuangGaoRedPoint();
    }

    /// <summary>The ask was granted: the points event hears of the ad and the route plays it, even the day's last.</summary>
    private static void StartAd(AdRequest request)
    {
        Sendjifensavead();
        AdRoute.Play(new StartedAd(AdPayer.Report, request), request.Placement, AdPlacements.Position(request.Placement));
    }

    /// <summary>
    /// The report was granted: the home coin ad's cool-down (1 and 2, in the home), the daily task of ads, the row in
    /// the placement's form unless it is empty, the placement's effect, and the ad log.
    /// </summary>
    private static void PayAd(AdRequest request, Dictionary<string, object?> kv, int chance)
    {
        int placement = request.Placement;
        if (placement is 1 or 2) AdScenes.Home?.StartGuangGaoCountDown();
        DataLoader.FinishdailyTaskMission(6, 1);
        var report = new AdReport(request, kv, chance);
        if (!AdGrants.IsEmpty(request.Row)) AdGrants.Pay(report);
        State.ADreward = null;
        AdPlacements.Effect(report);
        SetAdLog(SaveFormat.Num(placement));
    }

    /// <summary>The plain ad log: token, adtype (a placement, "14" a cash task, "19" the daily double) and the channel; no reply is read.</summary>
    public static void SetAdLog(string adtype) =>
        HttpAPI.Instance?.Post(State.URL_ADLOG, NewRequest(("Token", StoredToken()), ("adtype", adtype), ("channel", State.ChannelType)));
}
