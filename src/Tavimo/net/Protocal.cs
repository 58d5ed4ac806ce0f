using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>
/// The game-server requests that the save model and the event records call. Until the signed transport exists
/// they hand their arguments to <see cref="Sink"/>, which sends nothing.
/// </summary>
public static class Protocal
{
    /// <summary>Name of the login token in the protected store.</summary>
    public const string TokenKey = "Token";

    public static IRequestSink Sink = new UnsentRequests();

    /// <summary>The points event is active.</summary>
    public static bool Is_jifen;

    /// <summary>The fourteen-day sign-in.</summary>
    public static FourteenSignIn fsignin = new();
    public static List<SignInActivity>? signinList;
    public static List<SignInActivityRewart>? SigninDicList;
    public static ActivityObj? ActMonthCard;
    public static ActivityObj? ActWeekCard;

    /// <summary>The server's date and time, from its last reply; the month card's free continue opens past its <c>XubuTime</c>.</summary>
    public static DateTime dt;

    /// <summary>What the running rewarded ad is for; 0 for none.</summary>
    public static int ADtype;

    /// <summary>The build's distribution channel.</summary>
    public static string ChannelType = "a1471";

    /// <summary>The save upload; returns without sending while no login token is stored. <paramref name="propdata"/> is not sent.</summary>
    public static void UploadPlayerData(string data, string dailysigndata, int acheivedata, int type, string dailytask, string name, int hear,
        string mengxin, int fuzhuangbi, string fuzhuang, string propdata, int dizuouiuse, int zhuxianchengjiu, string dizuouiget,
        string activitymission)
    {
        if (string.IsNullOrEmpty(Secrets.Store.Get(TokenKey))) return;
        Sink.Send(nameof(UploadPlayerData), [data, dailysigndata, acheivedata, type, dailytask, name, hear, mengxin, fuzhuangbi, fuzhuang,
            propdata, dizuouiuse, zhuxianchengjiu, dizuouiget, activitymission]);
    }

    /// <summary>Stand-in: the season-task counters' upload.</summary>
    public static void UploadActivitySaijiRenwuCount() => Sink.Send(nameof(UploadActivitySaijiRenwuCount), []);

    /// <summary>Stand-in: the season-task reward claim.</summary>
    public static void GetActivitySaijiRenwuIndexReward(int type, int index, string RenwuIndex) =>
        Sink.Send(nameof(GetActivitySaijiRenwuIndexReward), [type, index, RenwuIndex]);

    /// <summary>Stand-in: the room event's currency upload.</summary>
    public static void UploadActivityroomCount() => Sink.Send(nameof(UploadActivityroomCount), []);

    /// <summary>Stand-in: the month card's free continue, with its data type.</summary>
    public static void UseMonthCardXubu(int datatype) => Sink.Send(nameof(UseMonthCardXubu), [datatype]);

    /// <summary>Stand-in: the heart-cost log of a level start.</summary>
    public static void SetTiliCostLog() => Sink.Send(nameof(SetTiliCostLog), []);
}
