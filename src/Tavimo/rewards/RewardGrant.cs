using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Grants a reward string ("id_count" items joined by ",") by the item table: gold, the six counted boosters,
/// hearts (held to 0-25), stars, extra steps, one time-limited booster per item of 1011-1017 lasting count minutes,
/// unlimited hearts through the game server (1018) and, where the caller allows it, clothes coins (1024). Empty
/// items and ids outside the table are skipped; anything after a second "_" is ignored.
/// </summary>
public static class RewardGrant
{
    public const int HeartCap = 25;

    public static void Grant(Player p, string? data, bool clothesCoins)
    {
        if (string.IsNullOrEmpty(data)) return;
        bool boosters = false;
        foreach (var item in data.Split(','))
        {
            var parts = item.Split('_');
            if (parts.Length < 2 || !SaveFormat.TryParseInt(parts[1], out var n)) continue;
            switch (parts[0])
            {
                case "1001": p.soap += n; break;
                case "1002": p.Magic += n; break;
                case "1003": p.Six += n; break;
                case "1004": p.LihgtBoom += n; break;
                case "1005": p.SingleBoom += n; break;
                case "1006": p.CRBoom += n; break;
                case "1007": p.SplitBoom += n; break;
                case "1008": p.energy = Math.Clamp(p.energy + n, 0, HeartCap); break;
                case "1009": p.star += n; break;
                case "1010": p.AddStep += n; break;
                case "1011" or "1012" or "1013" or "1014" or "1015" or "1016" or "1017":
                    p.MyTimeLimitedProps.Add(new TimeLimitedProps { PropType = int.Parse(parts[0]) - 1000, EndTime = Clock.Now.AddMinutes(n) });
                    boosters = true;
                    break;
                case "1018": Profile.Protocal.GetJiInfiniteTime(n, p.InfiniteHeartTime); break;
                case "1024" when clothesCoins: p.clothesCoin += n; break;
            }
        }
        if (boosters) PlayerUtils.TimeLimitedPropsListFilter(p);
    }

    /// <summary>Grants to the current record, saves it, and saves online when the network check passes.</summary>
    public static void GrantAndSave(string? data, bool clothesCoins)
    {
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        Grant(player, data, clothesCoins);
        var utils = new PlayerUtils();
        utils.playerSave(player);
        if (MainSceneCtrl.CheckNetwork()) utils.playerSaveOnline(player);
    }
}
