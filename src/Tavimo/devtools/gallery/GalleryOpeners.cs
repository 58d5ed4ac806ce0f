namespace Tavimo;

/// <summary>
/// The panels no control on a scene's own screen opens: those a control inside another panel opens, and those
/// the game opens itself at a moment of play, reached here by the controller call that moment makes. Each is a
/// row: the scene, the panel's object name, the steps (object paths tapped, each waited for, or controller calls),
/// the level it opens from, what the moment needs beforehand (<paramref name="Prepare"/>, the player's state it
/// meets them in), for a panel only the server's reply offers, why it needs the server (offline it is listed
/// so, its offline form being the network notice), why the moment cannot come in the state (<paramref name="Unmet"/>)
/// the frames its panel is waited for, and the frames it is given to settle before its picture.
/// </summary>
public static class GalleryOpeners
{
    public sealed record Opener(string Scene, string Panel, string[] Steps, int Unlock = 1, Func<bool>? Shown = null, Action? Prepare = null, string? Server = null,
        Func<string?>? Unmet = null, int Limit = 180, int Settle = 30);

    /// <summary>A step "drag to PATH": the list holding PATH dragged until PATH is in its view.</summary>
    public const string DragTo = "drag to ";

    /// <summary>Out of moves and the page closed: the way a lost level reaches the retry page.</summary>
    private static readonly string[] LevelLost = ["Lost(1)", "PopUpUIBack/Back/Close_Restart"];

    private static readonly Opener[] Rows =
    [
        // Out of moves (the lose page opens a second after the loss), and giving up while the first ad continue is
        // offered: the continue-ad popup.
        new("PlayScene", "OutOfMoves", ["Lost(1)"]),
        new("PlayScene", "TanChuangADS", ["Lost(1)", "outofmove/GiveUp"], Server: "ads play only where the server's profile turns them on", Unmet: TestOver),
        // A lost level: its retry page's 重新开始 with no heart left, the refill; and the retry page itself.
        new("PlayScene", "Refill", [.. LevelLost, "Replay/Btn/restart/Restart"], Prepare: SpendHearts),
        new("PlayScene", "RePlay", LevelLost),
        // A milestone level won: the track walks on to it after the chest, then its reward; and the win's page. A win
        // raises the level (and a milestone may give endless hearts), so these come after the losses.
        new("PlayScene", "getProp", ["Win()"], Unmet: NoMilestone, Limit: 900),
        // The win's page pictured once its chest has dropped, opened and paid out.
        new("PlayScene", "Win", ["Win()"], Settle: 360),
        // The map's moments after a level and at a login: the furniture-obtained display and the seven-day
        // sign-in offered from level 10; the home's sign-in too.
        new("MapScene", "SceneWhile", ["GetJiajuEffect(true)"]),
        new("MapScene", "JiajuGetEffect", ["GetJiajuEffect(true)"]),
        // The hidden character's shadow peeking in at the left edge, caught; then the character itself with its gift.
        new("MapScene", "QuenbyUnlock", ["CaiDan/Shadow"], Prepare: ShadowPeeks),
        new("MapScene", "Gife", ["QuenbyList/Quenby12"]),
        // A built furniture's skin change from the all-markers view: a locked skin ("ADS") chosen and confirmed.
        new("MainScene", "jieSuoFurnitureSkinPanel", ["CanvasUI/Top/ShowJiajuBtn/open", "Room/FurnitureBtnParent/1", "kuang/ADS/back", "kuang/duihao/Image"]),
        // The week's first activity box, its points reached: the reward popup.
        new("MainScene", "getProp", ["CanvasUI/DailyIcons/renwuBtn", "huoYuePanelLeft/Reward1/close"], Prepare: WeekPointsReached),
        new("MapScene", "SignInObj", ["SignInOpen(5)"], Unlock: 10, Server: SignInNeedsLogin),
        new("MainScene", "SignInObj", ["SignInOpen(5)"], Unlock: 10, Server: SignInNeedsLogin),
        // The helps behind a "?": the income panel's, and the home store's random boosters' (its "?" calls this).
        new("MapScene", "ChengJiuHelp", ["chengJiuBtn", "chengJiuObj/wenhao"]),
        new("MainScene", "randomHelp", ["CanvasUI/Top/Gold/soap/Button/New Sprite", "OpenStorePropsRandomHelp()"],
            Server: "the random boosters' help sits on the store's ad offer, which the server's profile turns on"),
        // A video card redeemed without a bound phone: the phone binding.
        new("MapScene", "bindingphone", ["DuiHuanCardDuiHuan(1)"], Server: "the video cards that ask for a phone are the server's"),
        // The server's events past two in the map's event column, behind its fold arrow: the theme house, and the
        // prize wheel's record from the wheel.
        new("MapScene", "zhuTiWuObj", [EventArrow, "HuoDongIcon/pintu"], Unlock: CameraMovement.pintulevel + 1, Prepare: FoldEvents,
            Server: "the theme house is a server event"),
        new("MapScene", "chouJiangJiLu", [EventArrow, "HuoDongIcon/choujiang", "chouJiangPanel/JiLu"], Unlock: CameraMovement.choujianglevel + 1,
            Prepare: FoldEvents, Server: "the prize wheel is a server event"),
        // The friends' heart gifts claimed at once with the hearts full, from the bottom bar unfolded: the heart-limit prompt.
        // The festival's tab lies past the activity centre's tab strip: the strip dragged until it shows, the tab, then its page's button.
        new("MapScene", "GourmetFestivalTanChuUI", ["HudCanvas/TopUi/Top/bottomIcon/Activity", DragTo + FestivalTab, FestivalTab, "huodonguiprefab08/Button"],
            Unlock: CameraMovement.FestivalLevel + 1, Server: "the festival is a server event", Limit: 300),
        new("MapScene", "tiShiKuang", ["bottomIcon/jiantou/jiantou", "bottomIcon/Social", "Friend/Tab2", "Friend/Akeytoget"],
            Unlock: CameraMovement.sociallevel + 1, Prepare: HeartsFullBarFolded,
            Server: "the heart gifts are friends' messages on the server"),
    ];

    private const string EventArrow = "HuoDongIcon/" + CameraMovement.FoldArrow;

    /// <summary>The festival's tab in the activity centre's strip, named by its activity type.</summary>
    private const string FestivalTab = "HDUI/Bcak/ScrollView/Content/7/Blue";

    /// <summary>The event column folded, as the map shows it at its start.</summary>
    private static void FoldEvents()
    {
        if (CameraMovement.mcamera is not { isHuoDongIconHide: false } map) return;
        map.isHuoDongIconHide = true;
        map.CheckHuoDongIconHide("");
    }

    private const string SignInNeedsLogin = "the sign-in opens after the login, on the server's date";

    /// <summary>The hearts spent, as after losing the level again and again.</summary>
    private static void SpendHearts()
    {
        if (DataLoader.player is { } player) player.energy = 0;
    }

    /// <summary>Why no server's offer comes once the test is over, or null while it runs.</summary>
    private static string? TestOver() => Tavimo.Profile.Protocal.State.QDSX
        ? "the continue ad: once the test is over the game sends nothing, so the server's profile that turns the ads on never comes"
        : null;

    /// <summary>The hearts refilled to their limit, as after a while away, and the map's bottom bar folded.</summary>
    private static void HeartsFullBarFolded()
    {
        if (DataLoader.player is { } player) player.energy = player.energy_limit;
        CameraMovement.mcamera?.HideBottomIcon();
    }

    /// <summary>The shadow's period run out with a draw under a half, and its slide in made.</summary>
    private static void ShadowPeeks()
    {
        if (CaiDanCtrl.caidan is not { } peek) return;
        peek.Step(peek.time_c, 0, 5);
        for (int i = 0; i < 8; i++) peek.Step(0, 0, 5);
    }

    /// <summary>The week's tasks done up to the first week box.</summary>
    private static void WeekPointsReached()
    {
        if (DataLoader.HuoYueInfo is { } info && DataLoader.MyZhouChangReward.FirstOrDefault() is { } box)
            info.daily_point_week = Math.Max(info.daily_point_week, box.point);
    }

    /// <summary>Why the level played pays no milestone, or null when it does.</summary>
    private static string? NoMilestone()
    {
        var levels = DataBaseLoad.Hub.MyZhuXianJinDuData.Select(r => r.Index).ToList();
        return levels.Contains(DataLoader.player?.Unlocklevel ?? 0) ? null
            : "the milestone reward: a win at a milestone level (" + string.Join(", ", levels) + ")";
    }

    public static IEnumerable<Opener> Of(string scene) => Rows.Where(r => r.Scene == scene);
}
