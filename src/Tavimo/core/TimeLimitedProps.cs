namespace Tavimo;

/// <summary>One owned time-limited booster: a kind (11 to 17) usable once, for free, until its end time.</summary>
public sealed class TimeLimitedProps
{
    public int PropType;
    /// <summary>Local time; the booster can be used while now is before it.</summary>
    public DateTime EndTime;
}

/// <summary>One entry of the per-kind index: where the booster sits in <see cref="Player.MyTimeLimitedProps"/>.</summary>
public sealed class TimeLimitedProp
{
    public int PropsIndex;
    public DateTime EndTime;
}

/// <summary>
/// The player's time-limited boosters by kind, each list soonest first. Kinds 11 to 17 stand in for the counted
/// boosters <c>Magic</c>, <c>Six</c>, <c>LihgtBoom</c>, <c>SingleBoom</c>, <c>CRBoom</c>, <c>SplitBoom</c> and <c>AddStep</c>.
/// </summary>
public sealed class TimeLimitedPropsList
{
    public List<TimeLimitedProp> Magic = new();
    public List<TimeLimitedProp> Six = new();
    public List<TimeLimitedProp> BoomHv = new();
    public List<TimeLimitedProp> PropLv1 = new();
    public List<TimeLimitedProp> PropLv2 = new();
    public List<TimeLimitedProp> PropLv3 = new();
    public List<TimeLimitedProp> AddStep = new();

    /// <summary>The index list of a booster kind; null for a kind outside 11 to 17.</summary>
    public List<TimeLimitedProp>? ListOf(int propType) => propType switch
    {
        11 => Magic,
        12 => Six,
        13 => BoomHv,
        14 => PropLv1,
        15 => PropLv2,
        16 => PropLv3,
        17 => AddStep,
        _ => null,
    };

    /// <summary>Sorts every list by end time with an exchange sort: entries ending at the same time keep the order it leaves.</summary>
    public void SortAllList()
    {
        foreach (var list in new[] { Magic, Six, BoomHv, PropLv1, PropLv2, PropLv3, AddStep })
        {
            for (int i = 0; i < list.Count - 1; i++)
                for (int j = i + 1; j < list.Count; j++)
                    if (list[i].EndTime > list[j].EndTime) (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
