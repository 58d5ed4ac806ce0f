/*
 * Holds fixed name tables, built once when the type is first used, and sends nothing itself. Game
 * and Version pair a field name with a command name, while Signed lists bare command names, so a
 * signed command is found by the second half of a pair, as "threedays" is for URL_THREEDAYS.
 * HttpAPI doesn't consult Signed: the caller picks PostBySign or Post, as ThreeDaysSign does, so a
 * change to the set has to be matched at the call. Signed compares ordinally, so "v2WatchAd"
 * matches only in that exact case.
 */
namespace Tavimo.Profile;

/// <summary>
/// The game server's commands by the protocol field that holds each address, the version service's commands, and
/// the commands that go signed. The development server reads the same table.
/// </summary>
public static class CommandTable
{
    /// <summary>
    /// The pairs are a plain list, so nothing here rejects a repeated field or command. A command
    /// can't be derived from its field name: URL_TOURDOG goes with "activitytravel", and URL_SIGN
    /// with "sign" but URL_SIGNIN with "activitysign". One entry can serve several operations: the
    /// pet tour posts its status, departure, claim and share to URL_TOURDOG, told apart by
    /// "datatype" 1 to 4. "getnotice" is also in Version, so a command name alone doesn't tell
    /// which service is meant.
    /// </summary>
    public static readonly IReadOnlyList<(string Field, string Command)> Game =
    [
        ("URL_LOGIN", "v2login"), ("URL_LOAD", "load"), ("URL_SAVE", "v2save"), ("URL_READMAIL", "readmail"),
        ("URL_GETDATE", "getdate"), ("URL_GETVERSION", "getversion"), ("URL_DOWNLOAD", "download"), ("URL_SIGN", "sign"),
        ("URL_ACTIVITYBAR", "activitybar"), ("URL_ACTIVITYPAOPAO", "activitypaopao"), ("URL_ACTIVITYHEARTBEAT", "activityheartbeat"),
        ("URL_CHECKCDK", "checkcdk"), ("URL_QUESTION", "question"), ("URL_GETPHONEUSER", "phoneuser"),
        ("URL_BINDINGPHONE", "bindingphone"), ("URL_SAVECOVER", "savecover"), ("URL_TOURDOG", "activitytravel"),
        ("URL_GETFRIENDS", "getfriends"), ("URL_GETMESSAGE", "getmessage"), ("URL_READMESSAGE", "readmessage"),
        ("URL_MESSAGEADD", "messageadd"), ("URL_GETUSER", "getuser"), ("URL_DELETE", "deletefriends"),
        ("URL_BATCHADDFRIENDS", "BatchAddFriends"), ("URL_SAVECOVERDATA", "savecoverdata"), ("URL_ACTIVITYPINTU", "activitypintu"),
        ("URL_WEIXINDAYILY", "userdailyweixin"), ("URL_MONTHCARD", "monthcard"), ("URL_JIALONGLATIAO", "jialonglatiao"),
        ("URL_SIGNIN", "activitysign"), ("URL_SHIPINGQUANYI", "shipingquanyi"), ("URL_SHIPINGQUANYIKEY", "shipingquanyikey"),
        ("URL_SHIPINGQUANYIDUIHUAN", "shipingquanyiduihuan"), ("URL_GETINFINITETIMEBYWORLD", "getInfiniteTimeByWord"),
        ("URL_SHOUCAI", "fangjianchanchu"), ("URL_GETGENGXINREWARD", "getgengxinreward"), ("URL_ACTRETURN", "actreturn"),
        ("URL_ACTIVITYRUNNER", "activityRunner"), ("URL_WEIXININVITE", "activityWeixinInvite"), ("URL_CHUANGGUAN", "chuangguan"),
        ("URL_THREEDAYS", "threedays"), ("URL_ACTIVITYSAIJI", "activitysaiji"), ("URL_ACTIVITYROOM", "activityroom"),
        ("URL_WECHAT", "wechatdata"), ("URL_TILICOST", "settililog"), ("URL_PASSLEVELLOG", "setpasslevellog"),
        ("URL_WATCHAD", "v2WatchAd"), ("URL_ADLOG", "setadlog"), ("URL_JIFENAD", "jifensavead"),
        ("URL_JIFENPASSLEVEL", "jifensavepasslevel"), ("URL_JIFENWEIXIN", "jifensaveweixin"), ("URL_JIFENPROP", "jifensaveprop"),
        ("URL_JIFENNICHENG", "jifensavenicheng"), ("URL_JIFENTOUXIANG", "jifensavetouxiang"), ("URL_JIFENLINK", "linkToH5"),
        ("URL_JIFENSHOP", "activity_points_mall"), ("URL_OVERRIDE", "override"), ("URL_FINISH_LEVEL", "finish"),
        ("URL_UNLOCK_HERO", "unlock"), ("URL_FILLHEART", "fill"), ("URL_LOGOUT", "logout"), ("URL_GETNOTICE", "getnotice"),
        ("URL_GETINFINITETIME", "getInfiniteTime"), ("URL_LIXIAN", "lixianreward"),
    ];

    /// <summary>The version service's commands by field.</summary>
    public static readonly IReadOnlyList<(string Field, string Command)> Version =
    [
        ("Version_Channel", "getchannelversion"), ("Version_ServerUrl", "getserverurl"), ("Version_Notice", "getnotice"),
        ("URL_SMZ", "getsmz"), ("Version_All", "getallversion"),
    ];

    /// <summary>Every request on these commands is signed and carries "timeStamp".</summary>
    public static readonly IReadOnlySet<string> Signed =
        new HashSet<string>(StringComparer.Ordinal) { "v2login", "v2save", "threedays", "activityroom", "v2WatchAd", "activity_points_mall" };
}
