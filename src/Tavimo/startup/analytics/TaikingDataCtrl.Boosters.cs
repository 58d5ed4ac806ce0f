using Tavimo.Engine;

namespace Tavimo;

// Booster and guide analytics. Until they are sent anywhere each is a log line; the store flags they set are kept.
public static partial class TaikingDataCtrl
{
    /// <summary>The player's first booster use, with the unlocked level; marks "FIRSTUSEPROP".</summary>
    public static void PlayerFirstuseprop(string level)
    {
        Log.Info($"analytics PlayerFirstuseprop {level}");
        Prefs.SetInt(BoosterHooks.FirstUseKey, 1);
    }

    public static void PropUse(string name) => Log.Info($"analytics PropUse {name}");

    public static void PropUseMap(int level) => Log.Info($"analytics PropUseMap {level}");

    /// <summary>A once-only guide event; the event name itself becomes a store flag.</summary>
    public static void GuideInfo_new_new(string name)
    {
        Log.Info($"analytics GuideInfo_new_new {name}");
        Prefs.SetInt(name, 1);
    }
}
