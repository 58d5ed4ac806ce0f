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
    ];

    public static IEnumerable<Opener> Of(string scene) => Rows.Where(r => r.Scene == scene);
}
