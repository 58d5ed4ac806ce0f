/*
 * Answers, from a fixed table, why a panel of a scene has no picture. Of looks up the exact scene
 * and panel pair, case included, and returns null when there is no row, so a caller has to handle
 * a panel without a known reason. A row's text comes back unchanged, except when its Server flag
 * is set and the run is offline: then GalleryWalk.NeedsServer is put in front. So Friend of
 * MapScene gets the prefix offline but not online, while IosZhengbaoUI, whose flag is false, reads
 * the same both ways. The table is filled once and only read afterwards.
 */
namespace Tavimo;

/// <summary>
/// Why a listed panel that no tap and no opener reached does not open in the gallery, one line each by scene and
/// panel; <c>Server</c> marks those only the server's reply offers (offline: listed as needing it, the network
/// notice being what a player sees there).
/// </summary>
public static class GalleryReasons
{
    /// <summary>
    /// The key needs both parts because one panel name can fail for different reasons:
    /// DaoJuBuyPanel has one text for MapScene and another for PlayScene. Rows are set through the
    /// indexer, so a repeated key raises no error and the later row silently replaces the earlier.
    /// Levels in the texts are plain words, not tied to the CameraMovement constants that
    /// GalleryOpeners uses, so a changed unlock level must be edited here by hand. Some panels,
    /// such as tiShiKuang of MapScene, have a row here and an opener there; keep the two in
    /// agreement.
    /// </summary>
    private static readonly Dictionary<(string Scene, string Panel), (string Why, bool Server)> Rows = new()
    {
        // "#k": the row's k-th panel, never made in the state.
        [("HomeScene", "#3")] = ("the time-change warning: nothing in the game sets its flag, so it is never made", false),
        [("MapScene", "#30")] = ("the coming-soon panel (jingqingqidai): nothing in the game makes or shows it; the network notice's close only hides it", false),
        [("MapScene", "#33")] = ("the cash store is made on its first opening, which waits for the server's cash activity", true),
        [("MapScene", "#43")] = ("the cash red packet: offered once, with the server's cash activity", true),
        [("MainScene", "MapSelectPlane")] = ("the level panel opens from level 10; below it 闯关 starts the level at once", false),
        [("MainScene", "PropBuyPlane")] = ("the booster offer is inside the level panel, which opens from level 10", false),
        [("MainScene", "DaoJuHelp")] = ("the boosters' help is inside the level panel, which opens from level 10", false),
        [("MapScene", "DaoJuBuyPanel")] = ("the booster store opens from a level panel's booster the player holds none of; at level 45 online the bubbles gift its opening claims leaves one of each held", false),
        [("PlayScene", "DaoJuBuyPanel")] = ("the booster store opens from the retry page's boosters, locked below level 10", false),
        [("PlayScene", "PauseUI")] = ("the level's play guide locks 设置 until its guided move is made", false),
        [("PlayScene", "comfirm")] = ("the leave question comes from 设置 (locked by the level's play guide) or from 放弃, which online offers the continue ad first", false),
        [("MapScene", "getProp")] = ("the map's rewards are paid on the server's reply: the sign-in's claim, the tasks, the events and the gift codes", true),
        [("MapScene", "MissionAward")] = ("the task award: nothing in the game opens it (its 领取 only closes it)", false),
        [("MapScene", "ShowFurnitureUI")] = ("the furniture panel: nothing in the game opens it (only its close is called)", false),
        [("MapScene", "lianwangtishi")] = ("the no-network notice: online the features that show it reach the server instead", false),
        [("HomeScene", "systemnotice")] = ("the notice board shows only while the server has a notice", true),
        [("HomeScene", "gengXin")] = ("the package question shows only when the server offers a newer package (met in the returning state)", true),
        [("MapScene", "gengXin")] = ("the package prompt shows only when the server offers a newer package (met in the returning state)", true),
        [("MapScene", "IosZhengbaoUI")] = ("the iOS package prompt: only on iOS", false),
        [("MapScene", "finishtest")] = ("the test-over notice: only while the server's login says the test is over (met in the testover state)", true),
        [("MapScene", "tsfg")] = ("the map's save choice: only when the login's comparison with another device's save comes while the map is up (the home asks first)", true),
        [("MapScene", "Friend")] = ("the friends' list opens from level 21 and is the server's", true),
        [("MapScene", "FindPlayer")] = ("the friends' search, inside the friends' list (from level 21), is the server's", true),
        [("MapScene", "tiShiKuang")] = ("the heart-limit prompt: a friend's heart gift claimed with the hearts full, in the friends' list (from level 21)", true),
        [("MapScene", "HDUI")] = ("the activity centre opens from level 6 and lists the server's events", true),
        [("MapScene", "huodonghelp")] = ("an event's help, inside the activity centre (from level 6)", true),
        [("MapScene", "backObj")] = ("the returning player's gift: only seven days after the last visit, from the server (met in the returning state)", true),
        [("MapScene", "zhuTiWuObj")] = ("the theme house is a server event", true),
        [("MapScene", "chouJiangPanel")] = ("the prize wheel opens from level 14 and is a server event", true),
        [("MapScene", "chouJiangJiLu")] = ("the prize wheel's record, inside the server's wheel", true),
        [("MapScene", "PaoPaoTanChuKuang")] = ("the bubbles event opens from level 31 and is the server's", true),
        [("MapScene", "ZhengbaoUI")] = ("更新 opens the package prompt only for a package put off (met in the returning state); else offline the network notice, online the running version", true),
        [("MapScene", "zhengbaoload")] = ("the package download, inside the package prompt, which 更新 opens only for a package put off (met in the returning state)", true),
        [("MapScene", "TanChuangADS")] = ("the map's ad popup: the map's login popup after the returning player's, or on the way back from a level played, where the server's profile offers ads", true),
        [("MapScene", "FailConnect")] = ("nothing in the game calls its show (FailConnectShow)", false),
        [("MapScene", "RewardUI")] = ("nothing in the game calls its show (ShowRewardUI)", false),
        [("MainScene", "DataCoverPlane")] = ("the save choice: only when the server holds another device's save (met in the returning state)", true),
        [("MainScene", "UpdataPanel")] = ("the update dialog shows only when the server offers a newer package and its question was declined (the returning state)", true),
        [("MainScene", "SystemMailPanel")] = ("the mail is the server's", true),
        [("MainScene", "threeDaysPanel")] = ("the three-day gift is a server event", true),
        [("PlayScene", "TanChuangADS")] = ("the continue ad: only where ads play and the server's profile offers it", true),
        [("PlayScene", "#11")] = (PlayPacket, true),
        [("PlayScene", "hongBaoPanel")] = (PlayPacket, true),
        [("PlayScene", "MoviePlayer")] = ("a story movie: only on the levels that tell one (level 3, the bar's first)", false),
    };

    /// <summary>
    /// Shared by the "#11" and hongBaoPanel rows of PlayScene, so both give the same explanation;
    /// both set the Server flag, so offline each also gets the prefix. It must stay a const while
    /// it is declared below Rows: static field initializers run in textual order, so a static
    /// readonly string here would still be null when Rows is filled, and the two rows would hold no
    /// text. As a const the joined string is fixed at compile time and its place in the class does
    /// not matter.
    /// </summary>
    private const string PlayPacket = "the level's red packet comes with the server's cash activity: at the win's end the newcomer's (levels 2 and 3) "
        + "or the one the server grants for the level passed, and in a level by its icon after a few moves";

    /// <summary>Why <paramref name="panel"/> of <paramref name="scene"/> did not open, or null when no reason is known.</summary>
    public static string? Of(string scene, string panel, bool online) =>
        Rows.TryGetValue((scene, panel), out var row) ? (row.Server && !online ? GalleryWalk.NeedsServer + row.Why : row.Why) : null;
}
