using Tavimo.Engine;

namespace Tavimo.Profile;

// The claims the server confirms keep one request of each kind in flight: a second one before the reply (or the
// failure) would overwrite what the first reply needs.
public sealed partial class ProtocolState
{
    private readonly HashSet<string> _claimsInFlight = new(StringComparer.Ordinal);

    /// <summary>The reward text sent with the sign-in claim waiting in <see cref="_Day"/>.</summary>
    public string _DayReward = "";

    /// <summary>The room whose income is being collected, for the lines about its reward.</summary>
    public int _incomeRoom;

    /// <summary>The room and next income index the achievement claim under way unlocks, as they stood when it was sent.</summary>
    public int _achievementRoom, _achievementIndex;

    /// <summary>The mail whose claim is under way.</summary>
    public UserMail? dqmail;

    /// <summary>The records last fetched for the bar, bubbles, heartbeat and pet-tour events.</summary>
    public ActivityObj? actjiuba, actpaopao, actheartbeat, acttourdog;

    /// <summary>The fourteen-day sign-in's rewards by day (slot k is day k + 1): item id → count.</summary>
    public Dictionary<string, int>[]? FourteenDic;

    /// <summary>Marks a claim of <paramref name="kind"/> as sent; false, with one line, while one is still in flight.</summary>
    public bool BeginClaim(string kind)
    {
        if (_claimsInFlight.Add(kind)) return true;
        Log.Warning($"{kind}: a claim is still waiting for its reply; this one is not sent");
        return false;
    }

    /// <summary>The claim's reply arrived, or its request failed.</summary>
    public void EndClaim(string kind) => _claimsInFlight.Remove(kind);

    public bool ClaimInFlight(string kind) => _claimsInFlight.Contains(kind);
}
