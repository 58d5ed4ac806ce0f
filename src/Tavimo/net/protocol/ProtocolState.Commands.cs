/*
 * Turns the names of server commands into full request addresses. Each address property passes its
 * own name, through nameof, to one of two helpers, which look the command up in a static
 * dictionary built from CommandTable and put a base in front of it. Game commands use the base
 * that SetValueURL copies from URL, so that method has to run after URL is assigned and again
 * after URL changes. Version commands use URL_version, which is fixed when the instance is
 * constructed. Nothing is cached: an address is put together at each read, so a string read
 * earlier keeps the base it was built with.
 */
namespace Tavimo.Profile;

public sealed partial class ProtocolState
{
    /// <summary>
    /// Built once for the type and shared by its instances. ToDictionary throws on a repeated
    /// Field, so two rows with the same Field make the type's initialization fail, not just one
    /// lookup.
    /// </summary>
    private static readonly Dictionary<string, string> GameCommands = CommandTable.Game.ToDictionary(c => c.Field, c => c.Command);
    private static readonly Dictionary<string, string> VersionCommands = CommandTable.Version.ToDictionary(c => c.Field, c => c.Command);

    /// <summary>The base the command fields were built from: "" until <see cref="SetValueURL"/>.</summary>
    private string _commandBase = "";

    /// <summary>Rebuilds every command field from <see cref="URL"/>.</summary>
    public void SetValueURL() => _commandBase = URL;

    /// <summary>
    /// The key is matched exactly, case included; a property without a row in the table compiles
    /// but throws KeyNotFoundException when read. Before SetValueURL the result is the bare
    /// command, with no error.
    /// </summary>
    private string Game(string field) => _commandBase + GameCommands[field];
    /// <summary>
    /// No separator is added, because URL_version already ends in one: a root "R" gives "R/api/"
    /// followed by the command. With an unusable root the base is "" and only the command comes
    /// back.
    /// </summary>
    private string Version(string field) => URL_version + VersionCommands[field];

    /// <summary>
    /// The version group does not depend on SetValueURL, so it can be read while URL is still being
    /// learned from the version service.
    /// </summary>
    public string Version_Channel => Version(nameof(Version_Channel));
    public string Version_ServerUrl => Version(nameof(Version_ServerUrl));
    public string Version_Notice => Version(nameof(Version_Notice));
    /// <summary>
    /// Despite its URL_ prefix this belongs to the version group: its row must be in
    /// CommandTable.Version, and SetValueURL does not affect it.
    /// </summary>
    public string URL_SMZ => Version(nameof(URL_SMZ));
    public string Version_All => Version(nameof(Version_All));

    /// <summary>
    /// From here on the addresses follow the game base, so read them after SetValueURL.
    /// </summary>
    public string URL_LOGIN => Game(nameof(URL_LOGIN));
    public string URL_LOAD => Game(nameof(URL_LOAD));
    public string URL_SAVE => Game(nameof(URL_SAVE));
    public string URL_READMAIL => Game(nameof(URL_READMAIL));
    public string URL_GETDATE => Game(nameof(URL_GETDATE));
    public string URL_GETVERSION => Game(nameof(URL_GETVERSION));
    public string URL_DOWNLOAD => Game(nameof(URL_DOWNLOAD));
    public string URL_SIGN => Game(nameof(URL_SIGN));
    public string URL_ACTIVITYBAR => Game(nameof(URL_ACTIVITYBAR));
    public string URL_ACTIVITYPAOPAO => Game(nameof(URL_ACTIVITYPAOPAO));
    public string URL_ACTIVITYHEARTBEAT => Game(nameof(URL_ACTIVITYHEARTBEAT));
    public string URL_CHECKCDK => Game(nameof(URL_CHECKCDK));
    public string URL_QUESTION => Game(nameof(URL_QUESTION));
    public string URL_GETPHONEUSER => Game(nameof(URL_GETPHONEUSER));
    public string URL_BINDINGPHONE => Game(nameof(URL_BINDINGPHONE));
    public string URL_SAVECOVER => Game(nameof(URL_SAVECOVER));
    public string URL_TOURDOG => Game(nameof(URL_TOURDOG));
    public string URL_GETFRIENDS => Game(nameof(URL_GETFRIENDS));
    public string URL_GETMESSAGE => Game(nameof(URL_GETMESSAGE));
    public string URL_READMESSAGE => Game(nameof(URL_READMESSAGE));
    public string URL_MESSAGEADD => Game(nameof(URL_MESSAGEADD));
    public string URL_GETUSER => Game(nameof(URL_GETUSER));
    public string URL_DELETE => Game(nameof(URL_DELETE));
    public string URL_BATCHADDFRIENDS => Game(nameof(URL_BATCHADDFRIENDS));
    public string URL_SAVECOVERDATA => Game(nameof(URL_SAVECOVERDATA));
    public string URL_ACTIVITYPINTU => Game(nameof(URL_ACTIVITYPINTU));
    /// <summary>
    /// The spelling is part of the lookup key, so a rename here needs the same change to Field in
    /// CommandTable.Game.
    /// </summary>
    public string URL_WEIXINDAYILY => Game(nameof(URL_WEIXINDAYILY));
    public string URL_MONTHCARD => Game(nameof(URL_MONTHCARD));
    public string URL_JIALONGLATIAO => Game(nameof(URL_JIALONGLATIAO));
    public string URL_SIGNIN => Game(nameof(URL_SIGNIN));
    public string URL_SHIPINGQUANYI => Game(nameof(URL_SHIPINGQUANYI));
    public string URL_SHIPINGQUANYIKEY => Game(nameof(URL_SHIPINGQUANYIKEY));
    public string URL_SHIPINGQUANYIDUIHUAN => Game(nameof(URL_SHIPINGQUANYIDUIHUAN));
    public string URL_GETINFINITETIMEBYWORLD => Game(nameof(URL_GETINFINITETIMEBYWORLD));
    public string URL_SHOUCAI => Game(nameof(URL_SHOUCAI));
    public string URL_GETGENGXINREWARD => Game(nameof(URL_GETGENGXINREWARD));
    public string URL_ACTRETURN => Game(nameof(URL_ACTRETURN));
    public string URL_ACTIVITYRUNNER => Game(nameof(URL_ACTIVITYRUNNER));
    public string URL_WEIXININVITE => Game(nameof(URL_WEIXININVITE));
    public string URL_CHUANGGUAN => Game(nameof(URL_CHUANGGUAN));
    public string URL_THREEDAYS => Game(nameof(URL_THREEDAYS));
    public string URL_ACTIVITYSAIJI => Game(nameof(URL_ACTIVITYSAIJI));
    public string URL_ACTIVITYROOM => Game(nameof(URL_ACTIVITYROOM));
    public string URL_WECHAT => Game(nameof(URL_WECHAT));
    public string URL_TILICOST => Game(nameof(URL_TILICOST));
    public string URL_PASSLEVELLOG => Game(nameof(URL_PASSLEVELLOG));
    public string URL_WATCHAD => Game(nameof(URL_WATCHAD));
    public string URL_ADLOG => Game(nameof(URL_ADLOG));
    public string URL_JIFENAD => Game(nameof(URL_JIFENAD));
    public string URL_JIFENPASSLEVEL => Game(nameof(URL_JIFENPASSLEVEL));
    public string URL_JIFENWEIXIN => Game(nameof(URL_JIFENWEIXIN));
    public string URL_JIFENPROP => Game(nameof(URL_JIFENPROP));
    public string URL_JIFENNICHENG => Game(nameof(URL_JIFENNICHENG));
    public string URL_JIFENTOUXIANG => Game(nameof(URL_JIFENTOUXIANG));
    public string URL_JIFENLINK => Game(nameof(URL_JIFENLINK));
    public string URL_JIFENSHOP => Game(nameof(URL_JIFENSHOP));
    public string URL_OVERRIDE => Game(nameof(URL_OVERRIDE));
    public string URL_FINISH_LEVEL => Game(nameof(URL_FINISH_LEVEL));
    public string URL_UNLOCK_HERO => Game(nameof(URL_UNLOCK_HERO));
    public string URL_FILLHEART => Game(nameof(URL_FILLHEART));
    public string URL_LOGOUT => Game(nameof(URL_LOGOUT));
    /// <summary>
    /// Resolved against the game base, unlike Version_Notice, which goes to the version service.
    /// </summary>
    public string URL_GETNOTICE => Game(nameof(URL_GETNOTICE));
    public string URL_GETINFINITETIME => Game(nameof(URL_GETINFINITETIME));
    public string URL_LIXIAN => Game(nameof(URL_LIXIAN));
}
