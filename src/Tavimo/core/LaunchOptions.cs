using System.Globalization;

namespace Tavimo;

/// <summary>The developer switches of the executable.</summary>
public sealed class LaunchOptions
{
    public string? ScreenshotPath { get; private set; }
    public int Frames { get; private set; } = -1;
    public bool Headless { get; private set; }
    public string? Scene { get; private set; }
    public long? Seed { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    /// <summary>True when `--window` gave the size.</summary>
    public bool WindowGiven { get; private set; }
    public string[]? DumpTable { get; private set; }
    /// <summary>Enter this level (from 1) directly.</summary>
    public int? Level { get; private set; }
    /// <summary>The map bundle of <see cref="Level"/>: "map", "jiubamaps" or "pintumaps".</summary>
    public string Bundle => BundleSwitch ?? "map";
    /// <summary>The bundle `--bundle` named, or null.</summary>
    public string? BundleSwitch { get; private set; }
    public bool CheckContent { get; private set; }

    /// <summary>Rewrites the source tree's shipped version file when an installed bundle changed.</summary>
    public bool WriteVersion { get; private set; }
    /// <summary>After the board is built, tap the first open arrow of this direction type (1 up to 4 right).</summary>
    public int DemoMove { get; private set; }
    /// <summary>Replay this level headless with <see cref="Swaps"/> and print its final board.</summary>
    public int? Replay { get; private set; }
    public List<Tavimo.Replay.Swap> Swaps { get; private set; } = new();
    /// <summary>The replay also lists the scored swaps of its final board.</summary>
    public bool Moves { get; private set; }
    /// <summary>Play this level headless with the auto-play harness and print how it ended.</summary>
    public int? AutoPlay { get; private set; }
    /// <summary>The auto-play harness's statistics over these maps, first and last, in the play scene.</summary>
    public (int First, int Last)? AiStats { get; private set; }
    /// <summary>Statistics runs per map, and the lowest and highest values each column's mean leaves out.</summary>
    public int Runs { get; private set; } = 1;
    public int Discard { get; private set; }
    /// <summary>Auto-play every authored level with seeds 1 to <see cref="Seeds"/> (3 unless given) and report each.</summary>
    public bool LevelReport { get; private set; }
    /// <summary>Seeds 1 to this of the level report, or of <see cref="AutoPlay"/> in place of the one <see cref="Seed"/>.</summary>
    public int? Seeds { get; private set; }
    /// <summary>Worker processes the level report plays its levels on at once; 1 plays them in this process.</summary>
    public int Jobs { get; private set; } = Tavimo.LevelReport.DefaultJobs;
    /// <summary>Print the start-up and frame timings at exit.</summary>
    public bool Timings { get; private set; }
    /// <summary>The window draws every frame whole, the picture its partial redraw must match.</summary>
    public bool WholeFrames { get; private set; }
    /// <summary>Rest in every authored level (of <see cref="BundleSwitch"/> only, when given) in the window and report each one's frame cost.</summary>
    public bool FrameReport { get; private set; }
    /// <summary>True when the run goes straight into a level.</summary>
    public bool EntersLevel => Level != null || FrameReport;
    /// <summary>
    /// True when frames go by the clock: an open-ended run (not the gallery's, whose hands step counted frames), a
    /// timed one, the frame report.
    /// </summary>
    public bool ClockFrames => (Frames < 0 && Gallery == null) || Timings || FrameReport;
    /// <summary>Sets the player's highest unlocked level, saved, when the level entry loads the record.</summary>
    public int? Unlock { get; private set; }
    /// <summary>Grants this row of the time-limited reward table, saved, when the level entry loads the record.</summary>
    public int? GrantRow { get; private set; }
    /// <summary>Opens the reward popup of this "RewardConfig" row once the scene's controller is ready.</summary>
    public int? RewardRow { get; private set; }
    /// <summary>The sign-in page to open in the map's activity centre: an activity-list event's id, or "fourteen".</summary>
    public string? EventPage { get; private set; }
    /// <summary>A JSON file of event states that the level entry puts in place of the server's.</summary>
    public string? Events { get; private set; }

    /// <summary>Requests sent to the development server after the login, in order.</summary>
    public List<DevRequests.Call>? Requests { get; private set; }

    /// <summary>Objects pressed and controller methods called at given frames.</summary>
    public List<Taps.Tap>? Taps { get; private set; }

    /// <summary>`--furnish N`: up to N furniture tasks of the home by the player's taps.</summary>
    public int Furnish { get; private set; }
    /// <summary>`--story N` (`N/end`): task N's start (end) dialogue played on the map.</summary>
    public int? Story { get; private set; }
    public bool StoryEnd { get; private set; }
    /// <summary>Object paths whose state is printed after the last frame.</summary>
    public List<ObjectPath>? UiState { get; private set; }
    /// <summary>The game's state is printed after the last frame.</summary>
    public bool State { get; private set; }
    /// <summary>`--layout-dump PATH`: the state and the controls' rectangles, written there every few frames.</summary>
    public string? LayoutDump { get; private set; }
    /// <summary>The game's clock at the first frame, running on from there.</summary>
    public DateTime? Clock { get; private set; }

    /// <summary>A JSON script for the desktop shell: missing methods, answers, results and answers fired at frames.</summary>
    public string? ShellScript { get; private set; }
    /// <summary>Shows the desktop shell's developer overlay over every scene.</summary>
    public bool DevShell { get; private set; }

    /// <summary>`--gallery DIR`: the folder the gallery of every screen is written to.</summary>
    public string? Gallery { get; private set; }
    /// <summary>`--online`: the gallery runs against the development server.</summary>
    public bool Online { get; private set; }
    /// <summary>`--real-input`: the gallery's taps go through the X server as a player's clicks.</summary>
    public bool RealInput { get; private set; }
    /// <summary>The one state of the gallery this process walks (the gallery's own processes).</summary>
    public string? GalleryState { get; private set; }

    /// <summary>Parses the switches; returns null and an error text for a bad command line.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--screenshot": o.ScreenshotPath = Next(); break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) || f < 1) { error = "--frames needs a positive number"; return null; }
                    o.Frames = f;
                    break;
                case "--headless": o.Headless = true; break;
                case "--scene": o.Scene = Next(); break;
                case "--seed":
                    if (!long.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) { error = "--seed needs a number"; return null; }
                    o.Seed = s;
                    break;
                case "--window":
                    var wh = (Next() ?? "").Split('x', 'X');
                    if (wh.Length != 2 || !int.TryParse(wh[0], out var w) || !int.TryParse(wh[1], out var h) || w < 64 || h < 64)
                    { error = "--window needs WIDTHxHEIGHT"; return null; }
                    (o.Width, o.Height, o.WindowGiven) = (w, h, true);
                    break;
                case "--dump-table":
                    var asset = Next();
                    var file = Next();
                    if (asset == null || file == null) { error = "--dump-table needs ASSET FILE"; return null; }
                    o.DumpTable = [asset, file];
                    break;
                case "--level":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) || level < 1) { error = "--level needs a level number from 1"; return null; }
                    o.Level = level;
                    break;
                case "--bundle":
                    var bundle = Next();
                    if (bundle is not ("map" or "jiubamaps" or "pintumaps")) { error = "--bundle needs map, jiubamaps or pintumaps"; return null; }
                    o.BundleSwitch = bundle;
                    break;
                case "--check-content": o.CheckContent = true; break;
                case "--write-version": o.WriteVersion = true; break;
                case "--timings": o.Timings = true; break;
                case "--frame-report": o.FrameReport = true; break;
                case "--whole-frames": o.WholeFrames = true; break;
                case "--demo-move":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var move) || move is < 1 or > 4) { error = "--demo-move needs a direction type from 1 to 4"; return null; }
                    o.DemoMove = move;
                    break;
                case "--replay":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var replay) || replay < 1) { error = "--replay needs a level number from 1"; return null; }
                    o.Replay = replay;
                    break;
                case "--moves": o.Moves = true; break;
                case "--unlock":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var unlock) || unlock < 1) { error = "--unlock needs a level number from 1"; return null; }
                    o.Unlock = unlock;
                    break;
                case "--grant-row":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var row) || row < 1) { error = "--grant-row needs a row number from 1"; return null; }
                    o.GrantRow = row;
                    break;
                case "--reward-row":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var rewardRow) || rewardRow < 1) { error = "--reward-row needs a row number from 1"; return null; }
                    o.RewardRow = rewardRow;
                    break;
                case "--event-page":
                    if (Next() is not { } page || page != "fourteen" && !int.TryParse(page, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                    { error = "--event-page needs an event id or fourteen"; return null; }
                    o.EventPage = page;
                    break;
                case "--events":
                    if (Next() is not { } events) { error = "--events needs a FILE"; return null; }
                    o.Events = events;
                    break;
                case "--requests":
                    if (DevRequests.Parse(Next() ?? "", out error) is not { } calls) return null;
                    o.Requests = calls;
                    break;
                case "--furnish":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var furnish) || furnish < 1) { error = "--furnish needs a number of tasks from 1"; return null; }
                    o.Furnish = furnish;
                    break;
                case "--story":
                    var story = (Next() ?? "").Split('/');
                    if (!int.TryParse(story[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var task) || task < 1 || story.Length > 2 || story.Length == 2 && story[1] != "end")
                    { error = "--story needs a task number from 1, optionally followed by /end"; return null; }
                    (o.Story, o.StoryEnd) = (task, story.Length == 2);
                    o.Scene ??= MapSceneBuilder.SceneName;
                    break;
                case "--taps":
                    if (Tavimo.Taps.Parse(Next() ?? "", out error) is not { } taps) return null;
                    o.Taps = taps;
                    break;
                case "--ui-state":
                    if (StateDump.ParsePaths(Next() ?? "", out error) is not { } paths) return null;
                    o.UiState = paths;
                    break;
                case "--state": o.State = true; break;
                case "--layout-dump":
                    if (Next() is not { } layout) { error = "--layout-dump needs a FILE"; return null; }
                    o.LayoutDump = layout;
                    break;
                case "--clock":
                    if (!DateTime.TryParseExact(Next(), SaveFormat.DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var clock))
                    { error = "--clock needs \"yyyy-MM-dd HH:mm:ss\""; return null; }
                    if (!GameDates.Within(clock)) { error = "--clock needs a time from " + GameDates.Span; return null; }
                    o.Clock = clock;
                    break;
                case "--swaps":
                    if (Tavimo.Replay.ParseSwaps(Next() ?? "", out error) is not { } swaps) return null;
                    o.Swaps = swaps;
                    break;
                case "--autoplay":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var auto) || auto < 1) { error = "--autoplay needs a level number from 1"; return null; }
                    o.AutoPlay = auto;
                    break;
                case "--ai-stats":
                    var range = (Next() ?? "").Split('-');
                    if (range.Length != 2 || !int.TryParse(range[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var first)
                        || !int.TryParse(range[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var last) || first < 1 || last < first)
                    { error = "--ai-stats needs FIRST-LAST, two level numbers from 1"; return null; }
                    o.AiStats = (first, last);
                    break;
                case "--runs":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var runs) || runs < 1) { error = "--runs needs a positive number"; return null; }
                    o.Runs = runs;
                    break;
                case "--discard":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var discard) || discard < 0) { error = "--discard needs a number from 0"; return null; }
                    o.Discard = discard;
                    break;
                case "--level-report": o.LevelReport = true; break;
                case "--shell-script":
                    if (Next() is not { } script) { error = "--shell-script needs a FILE"; return null; }
                    o.ShellScript = script;
                    break;
                case "--dev-shell": o.DevShell = true; break;
                case "--gallery":
                    if (Next() is not { } gallery) { error = "--gallery needs a DIR"; return null; }
                    o.Gallery = gallery;
                    break;
                case "--online": o.Online = true; break;
                case "--real-input": o.RealInput = true; break;
                case "--gallery-state":
                    if (Next() is not { } galleryState || GalleryStates.Named(galleryState) == null)
                    { error = "--gallery-state needs one of " + string.Join(", ", GalleryStates.Every.Select(g => g.Name)); return null; }
                    o.GalleryState = galleryState;
                    break;
                case "--seeds":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seeds) || seeds < 1) { error = "--seeds needs a positive number"; return null; }
                    o.Seeds = seeds;
                    break;
                case "--jobs":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var jobs) || jobs < 1) { error = "--jobs needs a positive number"; return null; }
                    o.Jobs = jobs;
                    break;
                default:
                    error = "unknown switch " + a;
                    return null;
            }
        }
        if (o.ScreenshotPath != null && o.Frames < 0) o.Frames = 60;
        // The gallery shows the screens at the size they are made for, unless told otherwise.
        if (o.Gallery != null && !o.WindowGiven) (o.Width, o.Height) = (1920, 1080);
        if (o.Online && o.Gallery == null)
        {
            error = "--online goes with --gallery DIR";
            return null;
        }
        if (o.RealInput && (o.Gallery == null || o.Headless))
        {
            error = "--real-input goes with --gallery DIR in the window";
            return null;
        }
        if (o.RealInput && XDisplay.Missing() is { } missing)
        {
            error = "--real-input: " + missing;
            return null;
        }
        if (o.GalleryState != null && o.Gallery == null)
        {
            error = "--gallery-state walks one state of --gallery DIR";
            return null;
        }
        if (o.FrameReport && o.Headless)
        {
            error = "--frame-report runs in the window, not --headless";
            return null;
        }
        if ((o.UiState != null || o.State) && !(o.Headless && (o.Frames > 0 || o.Requests != null)))
        {
            error = "--ui-state and --state print after the last frame of --headless --frames N (or after the replies of --requests)";
            return null;
        }
        return o;
    }
}
