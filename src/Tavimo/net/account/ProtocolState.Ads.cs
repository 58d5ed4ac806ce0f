namespace Tavimo.Profile;

/// <summary>One rewarded-ad request as its reply handles it: the placement, ask (1) or report (2), and the row it pays.</summary>
public sealed record AdRequest(int Placement, int Datatype, RewardConfig? Row);

// The rewarded ad's shared fields, which mirror the last request (each reply reads its own request instead), and
// the ad the route started, which its end pays once.
public sealed partial class ProtocolState
{
    /// <summary>The placement of the last ad request; 20 while the level's own extra-moves ad plays; 0 for none.</summary>
    public int ADtype;

    /// <summary>1 when the last ad request was an ask, 2 a report.</summary>
    public int ADdatatype;

    /// <summary>The row of the last ad request: an empty row before the first one, null once a report was paid.</summary>
    public RewardConfig? ADreward = new();

    /// <summary>The ad the route started whose end has not arrived yet.</summary>
    public StartedAd? AdStarted;
}
