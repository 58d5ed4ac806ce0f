/*
 * Spells out the sound and music paths that the recipe tests compare with the authored files and
 * use as theory cases. Short names and slot numbers are joined to their folder prefixes in
 * ClipPaths, while TrackPaths is written out in full. The lists are kept by hand, so a new sound
 * needs an entry here as well as a recipe line. Family cuts a path back to its folder, which
 * decides which clips are compared with each other.
 */
namespace Tavimo.Tests.ui;

/// <summary>Every sound resource path the game loads or has assigned in its scenes, and the music tracks.</summary>
internal static class SoundContent
{
    public const string ClipsFile = "Resources/Sound/clips.tsv", TracksFile = "Resources/Music/tracks.tsv";

    private static readonly string[] Power =
    [
        "jewelDrop", "jewelMove", "hv", "boom", "magic", "magicstart", "magicmiddle", "magicfinish", "six", "sixstart",
        "sixmiddle", "sixfinish", "threehv", "bigboom", "creat", "allclean",
    ];

    private static readonly string[] Secene =
    [
        "click", "Fail", "henlayegg", "henfly", "stepqiqiu", "car01", "buyprop01", "buyprop02", "perform", "clickprop",
        "dogwangwang", "destorymesh", "icebreak", "yanqishui", "CookieBreak", "jambottombreak", "jamshow", "honeybreak",
        "paomo", "qiqiubreak", "pizza", "lanzi", "shiningballbegion", "shiningballend", "chuizizadi", "leishenchuizadi",
        "dasao", "starcost", "starAdd", "duihuakuang", "_FurnitureClick", "GetCoin", "gamestart",
        // by name
        "magicboxstart", "magicboxshow", "magicboxshowend", "chaincash", "huacash", "chainend", "huaend",
    ];

    private static readonly string[] NewSecene =
    [
        "ClickButton", "ClickFurniture", "BaoXiangDown", "OpenBaoXiang", "JiangLiFei", "goldadd", "jungong", "jiajuhuode",
        "BuySuccess", "ChangeFurniture", "FinishMisson", "GetReward",
    ];

    /// <summary>The general slots that have a play method.</summary>
    private static readonly int[] Slots = [1, 2, 3, 4, 6, 11, 12, 13, 14, 15, 16, 17, 20, 21, 22, 24, 25, 26, 27, 28, 29, 30];

    /// <summary>
    /// These sit directly in Sound/Assigned and so form one family. GetCoin and _FurnitureClick
    /// also occur under Sound/Secene, but the folder keeps the two paths apart.
    /// </summary>
    private static readonly string[] Singles =
    [
        "JamCash", "NoStep", "UIOpen", "UIClose", "BuyThreeProp", "GetCoin", "_FurnitureClick", "_FurnitureSelect", "SixCrash",
        "_AllClean", "OK", "ThreeCrash", "FiveCrash", "DragItem", "FallItem", "UseCoin", "IncStar", "GetEmil",
    ];

    /// <summary>
    /// Rebuilt on each enumeration. A path must come out once only, because the comparison with the
    /// recipe file counts duplicates. Range takes a start and a count, so Range(0, 12) gives slots
    /// 0 to 11.
    /// </summary>
    public static IEnumerable<string> ClipPaths =>
        Enumerable.Range(1, 7).Select(n => $"Sound/SoapClean/{n}")
            .Concat(Power.Select(n => "Sound/Power/" + n))
            .Concat(Secene.Select(n => "Sound/Secene/" + n))
            .Concat(NewSecene.Select(n => "Sound/NewSecene/" + n))
            .Concat(Slots.Select(n => $"Sound/Assigned/SoundClips/{n}"))
            .Concat(Enumerable.Range(0, 6).Select(n => $"Sound/Assigned/Praise/{n}"))
            .Concat(Enumerable.Range(0, 12).Select(n => $"Sound/Assigned/Quenby/{n}"))
            .Concat(Enumerable.Range(0, 5).Select(n => $"Sound/Assigned/Mission/{n}"))
            .Concat(Singles.Select(n => "Sound/Assigned/" + n))
            .Concat(["Sound/Mission/voice_a", "Sound/Mission/voice_b", "Sound/Mission/voice_c", "Sound/Mission/dog_bark"]);

    /// <summary>
    /// The order matters: Tracks_fit_their_scenes compares it with the order of the lines in the
    /// track file.
    /// </summary>
    public static readonly string[] TrackPaths =
        ["Music/LoginMusic", "Music/MainMusic", "Music/MainMusic1", "Music/PlayMusic", "Music/PlayMusic_1"];

    /// <summary>The folder a clip sits in: clips in one family must sound different.</summary>
    public static string Family(string path) => path[..path.LastIndexOf('/')];
}
