namespace Tavimo;

/// <summary>The level panels' booster rules that both scenes share, by the unlock levels of each scene.</summary>
public static class EntryBoosters
{
    /// <summary>Where a rule applies: the map's level view or the home's level panel.</summary>
    public enum Scene { Map, Home }

    /// <summary>The unlocked level from which the scene opens a booster's slot.</summary>
    public static int OpensAt(StartBooster slot, Scene scene) =>
        scene == Scene.Map ? BoosterKinds.Entry[(int)slot].MapUnlockAt : BoosterKinds.Start[(int)slot].UnlockAt;

    /// <summary>What a tap on a locked slot says: the booster and the level that opens it.</summary>
    public static string LockedText(StartBooster slot, Scene scene) => LockedText(BoosterKinds.Start[(int)slot].Name, OpensAt(slot, scene));

    public static string LockedText(string booster, int level) => booster + "第" + SaveFormat.Num(level) + "关解锁";

    /// <summary>How long a refusal's notice stays up.</summary>
    public const float NoticeSeconds = 1.5f;

    /// <summary>
    /// The boosters a watch-ad button may offer: those with an ad whose slot the unlocked level opens and which the
    /// player holds none of (owned plus time-limited), in slot order. The bomb pair has no ad.
    /// </summary>
    public static List<EntryBoosterInfo> AdCandidates(Player p, Scene scene) =>
        BoosterKinds.Entry.Where(e => e.AdRow > 0 && p.Unlocklevel >= OpensAt(e.Slot, scene)
            && BoosterStock.Total(p, BoosterKinds.Start[(int)e.Slot].PropType) == 0).ToList();

    /// <summary>One of the candidates at random, or none.</summary>
    public static EntryBoosterInfo? PickAd(Player p, Scene scene)
    {
        var candidates = AdCandidates(p, scene);
        return candidates.Count == 0 ? null : candidates[Engine.Rng.Range(0, candidates.Count)];
    }

    /// <summary>The boosters the map's level view chooses by itself: each held as a time-limited one, from its level.</summary>
    public static IEnumerable<StartBooster> MapPreselected(Player p) =>
        BoosterKinds.Entry.Where(e => BoosterStock.Held(p, BoosterKinds.Start[(int)e.Slot].PropType) > 0 && p.Unlocklevel >= e.MapPreselectAt)
            .Select(e => e.Slot);
}
