namespace Tavimo;

/// <summary>
/// The panels no control on a scene's own screen opens: those a control inside another panel opens, and those
/// the game opens itself at a moment of play, reached here by the controller call that moment makes. Each is a
/// row: the scene, the panel's object name, the steps (object paths tapped, each waited for, or controller calls),
/// the level it opens from, what the moment needs beforehand (<paramref name="Prepare"/>, the player's state it
/// meets them in) and, for a panel only the server's reply offers, why it needs the server (offline it is listed
/// so, its offline form being the network notice).
/// </summary>
public static class GalleryOpeners
{
    public sealed record Opener(string Scene, string Panel, string[] Steps, int Unlock = 1, Func<bool>? Shown = null, Action? Prepare = null, string? Server = null);

    /// <summary>Out of moves and the page closed: the way a lost level reaches the retry page.</summary>
    private static readonly string[] LevelLost = ["Lost(1)", "PopUpUIBack/Back/Close_Restart"];

    private static readonly Opener[] Rows =
    [
        // The level's end: won, and out of moves (the lose page opens a second after the loss).
        new("PlayScene", "Win", ["Win()"]),
        new("PlayScene", "OutOfMoves", ["Lost(1)"]),
        // A lost level: its retry page's 重新开始 with no heart left, the refill; and the retry page itself.
        new("PlayScene", "Refill", [.. LevelLost, "Replay/Btn/restart/Restart"], Prepare: SpendHearts),
        new("PlayScene", "RePlay", LevelLost),
        // Giving up while the first ad continue is offered: the continue-ad popup.
        new("PlayScene", "TanChuangADS", ["Lost(1)", "outofmove/GiveUp"], Server: "ads play only where the server's profile turns them on"),
        // The map's moments after a level and at a login: the furniture-obtained display and the seven-day
        // sign-in offered from level 10; the home's sign-in too.
        new("MapScene", "JiajuGetEffect", ["GetJiajuEffect(true)"]),
        new("MapScene", "SignInObj", ["SignInOpen(5)"], Unlock: 10),
        new("MainScene", "SignInObj", ["SignInOpen(5)"], Unlock: 10),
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
    ];

    private const string EventArrow = "HuoDongIcon/" + CameraMovement.FoldArrow;

    /// <summary>The event column folded, as the map shows it at its start.</summary>
    private static void FoldEvents()
    {
        if (CameraMovement.mcamera is not { isHuoDongIconHide: false } map) return;
        map.isHuoDongIconHide = true;
        map.CheckHuoDongIconHide("");
    }

    /// <summary>The hearts spent, as after losing the level again and again.</summary>
    private static void SpendHearts()
    {
        if (DataLoader.player is { } player) player.energy = 0;
    }

    public static IEnumerable<Opener> Of(string scene) => Rows.Where(r => r.Scene == scene);
}
