namespace Tavimo;

/// <summary>
/// The panels no control on a scene's own screen opens: those a control inside another panel opens, and those
/// the game opens itself at a moment of play, reached here by the controller call that moment makes. Each is a
/// row: the scene, the panel's object name, the steps (object paths tapped, or controller calls) and the level
/// it opens from.
/// </summary>
public static class GalleryOpeners
{
    public sealed record Opener(string Scene, string Panel, string[] Steps, int Unlock = 1, Func<bool>? Shown = null);

    private static readonly Opener[] Rows =
    [
        // The level's end: won, and out of moves (the lose page opens a second after the loss).
        new("PlayScene", "Win", ["Win()"]),
        new("PlayScene", "OutOfMoves", ["Lost(1)"]),
        // The map's moments after a level and at a login: the furniture-obtained display and the seven-day
        // sign-in offered from level 10; the home's sign-in too.
        new("MapScene", "JiajuGetEffect", ["GetJiajuEffect(true)"]),
        new("MapScene", "SignInObj", ["SignInOpen(5)"], Unlock: 10),
        new("MainScene", "SignInObj", ["SignInOpen(5)"], Unlock: 10),
    ];

    public static IEnumerable<Opener> Of(string scene) => Rows.Where(r => r.Scene == scene);
}
