namespace Tavimo;

/// <summary>
/// The states the gallery shows every screen in, each from a fresh data folder: a new player on the first visit, a
/// player past it, and players with levels 11, 21 and 45 unlocked.
/// </summary>
public static class GalleryStates
{
    /// <summary>A state: its name, the highest unlocked level it sets (none: the store's own) and whether its first visit is played through before the screens are walked.</summary>
    public sealed record State(string Name, int? Unlock, bool PastFirstVisit);

    public static readonly IReadOnlyList<State> All =
    [
        new("new", null, false),
        new("past", 2, true),
        new("unlock11", 11, true),
        new("unlock21", 21, true),
        new("unlock45", 45, true),
    ];

    public static State? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
