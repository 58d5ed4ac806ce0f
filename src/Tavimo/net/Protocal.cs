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

    /// <summary>The points event's activity id.</summary>
    public static int Jifenactivityid;

    /// <summary>Reports a level pass to the points event. Until the event's requests exist it only logs.</summary>
    public static void ActivityJifenTongGuan(int activiid) => Log.Info($"ActivityJifenTongGuan {activiid}");

    /// <summary>The fourteen-day sign-in.</summary>
    public static FourteenSignIn fsignin = new();
    public static List<SignInActivity>? signinList;
    public static List<SignInActivityRewart>? SigninDicList;
    public static ActivityObj? ActMonthCard;
    public static ActivityObj? ActWeekCard;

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
}
