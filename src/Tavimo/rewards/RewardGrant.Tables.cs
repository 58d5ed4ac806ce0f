namespace Tavimo;

/// <summary>
/// The item table a grant reads: which ids it knows (compared as text) and whether hearts are held to 0-25 or
/// added as they come.
/// </summary>
public sealed class RewardTable
{
    public string Name { get; }
    public IReadOnlySet<string> Ids { get; }
    public bool HoldsHearts { get; }

    private RewardTable(string name, bool holdsHearts, IEnumerable<int> ids)
    {
        Name = name;
        HoldsHearts = holdsHearts;
        Ids = ids.Select(SaveFormat.Num).ToHashSet(StringComparer.Ordinal);
    }

    private static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>The seven-day sign-in: gold, the boosters, hearts added as they come and extra steps; never stars or clothes coins.</summary>
    public static readonly RewardTable SevenSign = new("seven-day sign-in", false, Span(1001, 1008).Append(1010));

    /// <summary>The returning-player claims: hearts are added as they come.</summary>
    public static readonly RewardTable Return = new("returning player", false, Span(1001, 1018));

    /// <summary>Mail attachments.</summary>
    public static readonly RewardTable Mail = new("mail", false, Span(1001, 1018).Append(1024));

    /// <summary>Collected room income.</summary>
    public static readonly RewardTable RoomIncome = new("room income", false, Span(1001, 1018));

    /// <summary>The newcomer save's reward.</summary>
    public static readonly RewardTable Newcomer = new("newcomer", false, Span(1001, 1010).Append(1018));

    /// <summary>The home's grant.</summary>
    public static readonly RewardTable Home = new("home", true, Span(1001, 1018).Append(1024));

    /// <summary>The map's and the play scene's grant.</summary>
    public static readonly RewardTable Map = new("map", true, Span(1001, 1018));

    public static readonly RewardTable Play = Map;

    /// <summary>A sign-in event's day: hearts held to 0-25; the video rights of 1019 and 1020 go through the server.</summary>
    public static readonly RewardTable SignInEvent = new("sign-in event", true, Span(1001, 1018));

    /// <summary>A seven-day gift's day of the fourteen-day sign-in: what its page shows, the timed boosters and unlimited hearts among them.</summary>
    public static readonly RewardTable Fourteen = new("fourteen-day sign", true, Span(1001, 1018));

    public bool Knows(string id) => Ids.Contains(id);
}
