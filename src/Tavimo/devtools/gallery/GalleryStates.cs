namespace Tavimo;

/// <summary>
/// The states the gallery shows every screen in, each from a fresh data folder: a new player on the first visit, a
/// player past it, and players with levels 11, 21 and 45 unlocked; with real input also one at level 12, whose map
/// leads the zoom guide that the wheel follows; online also a returning player, on an older
/// package, whose other device saved further, and a player whose test is over, each against a development server
/// of its own told so.
/// </summary>
public static class GalleryStates
{
    /// <summary>
    /// A state: its name, the highest unlocked level it sets (none: the store's own), whether its first visit is
    /// played through before the screens are walked, and the development server's options it needs (none: the
    /// shared server's).
    /// </summary>
    public sealed record State(string Name, int? Unlock, bool PastFirstVisit, string[]? Server = null);

    public static readonly IReadOnlyList<State> All =
    [
        new("new", null, false),
        new("past", 2, true),
        new("unlock11", 11, true),
        new("unlock21", 21, true),
        new("unlock45", 45, true),
    ];

    /// <summary>
    /// The states walked only with real input: level 12, whose map's zoom guide takes the wheel, a press the plain
    /// walk's taps do not make.
    /// </summary>
    public static readonly IReadOnlyList<State> RealInputOnly =
    [
        new("unlock12", 12, true),
    ];

    /// <summary>The states walked only online; the server's file paths are from its project folder.</summary>
    public static readonly IReadOnlyList<State> OnlineOnly =
    [
        new("returning", 45, true, ["--channel", "package", "--seed", "fixtures/returning.json"]),
        new("testover", 2, true, ["--test-over"]),
    ];

    /// <summary>The states of an offline or an online gallery, with real input or without.</summary>
    public static IReadOnlyList<State> Walked(bool online, bool realInput) => [.. All, .. realInput ? RealInputOnly : [], .. online ? OnlineOnly : []];

    /// <summary>Every state a gallery may walk.</summary>
    public static IReadOnlyList<State> Every => Walked(online: true, realInput: true);

    public static State? Named(string name) => Every.FirstOrDefault(s => s.Name == name);
}
