using System.Text.Json.Nodes;
using Tavimo.Profile;

namespace Tavimo;

/// <summary>
/// The `--state` section "ads": null before the first ad request; else the player's counters as the first ask went
/// out ("before") and one entry per ad asked, in order ("ads"): its "placement", the "Error" of its ask's reply
/// ("ask") and of its report's ("report", null before one), and the last reply's "Chance" and "Times".
/// </summary>
public static class AdState
{
    private static JsonObject? _before;
    private static readonly List<JsonObject> Ads = new();
    private static bool _attached;

    /// <summary>Starts an empty section that follows the ad requests from now on.</summary>
    public static void Attach()
    {
        _before = null;
        Ads.Clear();
        if (_attached) return;
        _attached = true;
        Protocal.AdRequested += request =>
        {
            _before ??= DumpJson.Player(RewardGrant.CurrentPlayer);
            if (request.Datatype == 1)
                Ads.Add(new JsonObject { ["placement"] = request.Placement, ["ask"] = null, ["report"] = null, ["chance"] = null, ["times"] = null });
        };
        Protocal.AdReplied += (request, kv) =>
        {
            if (Ads.LastOrDefault(a => (int)a["placement"]! == request.Placement) is not { } ad) return;
            ad[request.Datatype == 1 ? "ask" : "report"] = (int)Protocal.GetErrorCode(kv);
            ad["chance"] = kv?.ContainsKey("Chance") == true ? Protocal.GetInt("Chance", kv) : null;
            ad["times"] = kv?.ContainsKey("Times") == true ? Protocal.GetInt("Times", kv) : null;
        };
    }

    public static JsonNode? Section() => _before == null ? null : new JsonObject
    {
        ["before"] = _before.DeepClone(),
        ["ads"] = new JsonArray([.. Ads.Select(a => (JsonNode)a.DeepClone())]),
    };
}
