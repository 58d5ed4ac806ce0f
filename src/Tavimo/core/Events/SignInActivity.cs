namespace Tavimo;

/// <summary>Base of the sign-in style events.</summary>
public class Activity
{
    // Lower-case by its established name.
#pragma warning disable CS8981
    public enum type { type01 = 0, type02 = 1, type03 = 2 }
#pragma warning restore CS8981

    public string? name;
    public type Type;
    public int id;
}

/// <summary>A sign-in event of the activity centre.</summary>
public sealed class SignInActivity : Activity
{
    public int ActivityId;
    /// <summary>Note.</summary>
    public string? BeiZhu;
    public List<RewardConfig>? reward;
    /// <summary>Number of reward days.</summary>
    public int days;
    /// <summary>Days signed.</summary>
    public int SigningDay;
    public DateTime LastSigntime;
}

/// <summary>The fourteen-day sign-in.</summary>
public sealed class FourteenSignIn : Activity
{
    public string? BeiZhu;
    public List<RewardConfig>? reward;
    public int days;
    public int SigningDay;
    public DateTime LastSigntime;
}

public sealed class BarHD : Activity;

public sealed class NewPlayerHD : Activity;

public sealed class PaoPaoHD : Activity;

/// <summary>One cumulative sign-in reward: its day and reward string.</summary>
public sealed class SignReward
{
    public int sort;
    public string? propdata;
}

/// <summary>A sign-in event's rewards, one item-id-to-count map per reward entry.</summary>
public sealed class SignInActivityRewart
{
    public int ActivityId;
    public Dictionary<string, int>[]? dic;
}
