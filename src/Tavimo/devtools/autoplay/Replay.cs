using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Plays a level headless from a seed with a list of swaps made through the pointer, each once the board rests,
/// and reports the board it ends on. Level authors and bug reports use it; the determinism test runs it too.
/// </summary>
public static class Replay
{
    /// <summary>One swap: the pressed cell and the cell it is dragged onto.</summary>
    public readonly record struct Swap(int X1, int Y1, int X2, int Y2);

    /// <summary>A piece of the final board.</summary>
    public readonly record struct Piece(int Kind, int Colour, int Power, int Life);

    /// <summary>
    /// The board at the end: pieces by [x, y] (none where empty), steps, target counts, moves, refused swaps,
    /// reshuffles, and when asked the scored swaps of the board.
    /// </summary>
    public sealed record Snapshot(Piece?[,] Board, int GameStep, int[] Targets, int MoveStep, int Refused, int Reshuffles)
    {
        public List<AI.SwitchOp>? Moves { get; init; }
    }

    /// <summary>Twelve swaps over the middle of the board, right, up, left and down in turn; on most boards some are refused.</summary>
    public static readonly IReadOnlyList<Swap> MiddleSwaps = Enumerable.Range(0, 12).Select(i =>
    {
        int x = 2 + i % 5, y = 2 + i * 3 % 5;
        return (i % 4) switch
        {
            0 => new Swap(x, y, x + 1, y),
            1 => new Swap(x, y, x, y + 1),
            2 => new Swap(x, y, x - 1, y),
            _ => new Swap(x, y, x, y - 1),
        };
    }).ToList();

    /// <summary>Frames a board may take to come to rest before the replay gives up.</summary>
    public const int RestLimit = 3600;

    private const float Dt = 1 / 60f;

    /// <summary>"x1,y1,x2,y2;…" read as swaps between neighbouring cells of the board; none and an error for bad text.</summary>
    public static List<Swap>? ParseSwaps(string text, out string? error)
    {
        error = null;
        var swaps = new List<Swap>();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var n = part.Split(',');
            var v = new int[4];
            if (n.Length != 4 || !n.Select((s, i) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v[i]) && v[i] is >= 0 and <= 8).All(ok => ok)
                || Math.Abs(v[0] - v[2]) + Math.Abs(v[1] - v[3]) != 1)
            {
                error = $"--swaps: \"{part}\" is not x1,y1,x2,y2 of two neighbouring cells";
                return null;
            }
            swaps.Add(new Swap(v[0], v[1], v[2], v[3]));
        }
        return swaps;
    }

    /// <summary>
    /// The command-line replay: a fresh headless engine, the JSON snapshot on <paramref name="output"/>, with the
    /// final board's scored swaps when <paramref name="moves"/> asks; 0, or 1 when the level does not rest. With
    /// <paramref name="timings"/> the speed of play is reported there too, apart from the snapshot.
    /// </summary>
    public static int Run(int level, long seed, IReadOnlyList<Swap> swaps, bool moves, TextWriter output, TextWriter errors, TextWriter? timings = null)
    {
        var snapshot = Play(level, seed, swaps, out var error, moves, timings);
        if (snapshot == null)
        {
            errors.WriteLine(error);
            return 1;
        }
        output.WriteLine(Json(snapshot));
        return 0;
    }

    /// <summary>Plays <paramref name="level"/> on a fresh headless engine seeded with <paramref name="seed"/>, an in-memory store and no saves touched.</summary>
    public static Snapshot? Play(int level, long seed, IReadOnlyList<Swap> swaps, out string? error, bool moves = false, TextWriter? timings = null)
    {
        using var session = new Session(level, seed);
        if (!session.Rest())
        {
            error = $"level {level} does not come to rest: {State()}";
            return null;
        }
        foreach (var swap in swaps)
            if (session.Play(swap) == null)
            {
                error = $"level {level} does not come to rest after the swap {swap}: {State()}";
                return null;
            }
        error = null;
        timings?.WriteLine(session.Speed());
        var snapshot = session.Take();
        return moves ? snapshot with { Moves = Supporter.sp?.GetALLJewelInfo() ?? new() } : snapshot;
    }

    /// <summary>
    /// One level of <paramref name="bundle"/> ("map", "jiubamaps" or "pintumaps") on its own headless engine: the
    /// static instances of the last one are cleared first, so nothing leaks between runs. <paramref name="maps"/>
    /// may stand in for the map bundle once it is loaded; every frame lasts <paramref name="frame"/> seconds (1/60
    /// unless given). An <paramref name="unseen"/> session leaves undone what only changes looks.
    /// </summary>
    public sealed class Session : IDisposable
    {
        public readonly HeadlessPlatform Platform = new(1920, 1080);
        public readonly EngineHost Host;
        public int Refused;
        public int Reshuffles;
        private readonly Func<ContentBundle, ContentBundle>? _maps;
        private readonly System.Diagnostics.Stopwatch _loading = System.Diagnostics.Stopwatch.StartNew();
        private readonly System.Diagnostics.Stopwatch _inPlay = new();
        private double _playStart;
        private bool _shown;

        private readonly float _frame;

        public Session(int level, long seed, Func<ContentBundle, ContentBundle>? maps = null, float frame = Dt, string bundle = "map",
            bool unseen = false)
        {
            _maps = maps;
            _frame = frame;
            Prefs.Store = new MemoryKeyValueStore();
            foreach (var (_, clear) in Load_MtoP.HomeClearOrder) clear();
            DataBaseLoad.Hub.mapAB = null;
            // The level entry reads the shipped level table afresh.
            DataLoader.MyData = new();
            TimeMgr.RemoveAll();
            TimeMgr.RemoveTimers.Clear();
            Host = new EngineHost(Platform, new EngineOptions { Seed = seed, Unseen = unseen });
            // The level starts from the seed itself, whatever the loading before it drew (art baked once per
            // process draws only in a process's first session).
            Host.Scenes.SceneUnloading += scene =>
            {
                if (scene.Name == LevelEntryStandIn.SceneName) Host.Random = new SeededRandom(seed);
            };
            GameScenes.Register(Host.Scenes);
            (LevelEntryStandIn.Level, LevelEntryStandIn.Bundle) = (level, bundle);
            EventObj.Ensure();
            Host.Scenes.LoadNow(LevelEntryStandIn.SceneName);
        }

        public void Step()
        {
            if (_maps != null && DataBaseLoad.Hub.mapAB is { } loaded && GameController.action == null && loaded is not MemoryBundle)
                DataBaseLoad.Hub.mapAB = _maps(loaded);
            if (!_inPlay.IsRunning && GameController.action != null)
            {
                _playStart = Time.TimeAsDouble;
                _inPlay.Start();
            }
            Host.Step(_frame);
            bool banner = Timer.timer?.Nomove is { ActiveSelf: true };
            if (banner && !_shown) Reshuffles++;
            _shown = banner;
        }

        /// <summary>
        /// The level's bundles load on other threads: until the level exists, for at most <see cref="LoadLimit"/>
        /// seconds, frames give way to those threads (a yield, not a sleep, which would wait on the timer) and count
        /// as loading, not as play. The limit is wide: on a busy machine running many sessions side by side a
        /// level's loading has been seen to take over 30 s.
        /// </summary>
        public bool Loading => GameController.action == null && _loading.Elapsed.TotalSeconds < LoadLimit;

        private const double LoadLimit = 120;

        /// <summary>Runs frames until the board rests (or the level is over); false when it does not within <see cref="RestLimit"/> frames.</summary>
        public bool Rest()
        {
            for (int f = 0; f < RestLimit; f++)
            {
                if (Loading)
                {
                    Thread.Yield();
                    f = 0;
                }
                Step();
                if (AtRest()) return true;
            }
            return false;
        }

        /// <summary>Drags from the first cell onto the second and waits for rest: whether the swap was refused, or none when the board does not rest.</summary>
        public bool? Play(Swap swap)
        {
            int moves = GameController.action!.MoveStep;
            Platform.PointerDown(ScreenSpace.ToScreen(new Vector3(swap.X1, swap.Y1, 0)));
            Step();
            Platform.PointerMove(ScreenSpace.ToScreen(new Vector3(swap.X2, swap.Y2, 0)));
            Step();
            Platform.PointerUp();
            Step();
            if (!Rest()) return null;
            bool refused = GameController.action!.MoveStep == moves;
            if (refused) Refused++;
            return refused;
        }

        public Snapshot Take() => Replay.Take(Refused, Reshuffles);

        /// <summary>The game time played since the first frame of the level in play, against the time it took: "timings: …".</summary>
        public string Speed()
        {
            double game = Time.TimeAsDouble - _playStart, wall = _inPlay.Elapsed.TotalSeconds;
            return string.Format(CultureInfo.InvariantCulture, "timings: replay: {0:F1} s of game time in {1:F0} ms from the first play frame, {2:F0}x real time",
                game, wall * 1000, wall > 0 ? game / wall : 0);
        }


        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The level is in play and nothing moves, waits or is queued, and a guide step due is shown; a guide step that
    /// holds the board waits for a touch off it.
    /// </summary>
    public static bool AtRest()
    {
        if (GameController.action is not { } gc || JewelSpawner.spawn is not { } spawner) return false;
        var guide = PlayGuideCtrl._guide.AliveOrNull();
        if (guide is { StepDue: true }) return false;
        bool guideHolds = guide is { is_start: true };
        if ((!gc.Enabled && !guideHolds) || gc.is_start || gc.GameState is not (0 or 2 or 3) || gc.StartWait_DELAY > 0 || !gc.Is_stable || gc.Is_stop
            || gc.isMove || gc.destroyList.Count > 0 || gc.CheckRuleList.Count > 0 || gc.PowerJewelDestroyList.Count > 0 || gc.drop is { Enabled: true })
            return gc.GameState == 3 || gc.isOver;
        if (gc.is_A_To_B_Move || gc.Is_MagicBoxShow || gc.Is_ChainBoxCash || gc.Is_ChainBox_BCash) return false;
        // A piece thrown or grown in waits hidden until its scene shows it.
        foreach (var piece in spawner.JewelGribScript)
            if (piece.IsAlive() && (!piece.jewel.is_Stable || !piece.GameObject.ActiveSelf)) return false;
        return true;
    }

    /// <summary>What keeps the board from resting, for the error line.</summary>
    public static string State()
    {
        if (GameController.action is not { } gc) return "no level";
        int moving = 0;
        if (JewelSpawner.spawn is { } spawner)
            foreach (var piece in spawner.JewelGribScript)
                if (piece.IsAlive() && !piece.jewel.is_Stable) moving++;
        return $"state {gc.GameState}, on {gc.Enabled}, stop {gc.Is_stop}, stable {gc.Is_stable}, wait {gc.StartWait_DELAY:F2}, move {gc.isMove}, "
            + $"drop {gc.drop?.Enabled}, queued {gc.destroyList.Count}/{gc.CheckRuleList.Count}/{gc.PowerJewelDestroyList.Count}, moving pieces {moving}";
    }

    private static Snapshot Take(int refused, int reshuffles)
    {
        var gc = GameController.action!;
        var grid = JewelSpawner.spawn!.JewelGribScript;
        var board = new Piece?[9, 9];
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (grid[x, y].AliveOrNull() is { } p) board[x, y] = new Piece((int)p.jewel.Type, p.jewel.JewelType, p.jewel.JewelPower, p.jewel.JewelLife);
        var targets = new int[gc.TargetCount];
        for (int i = 0; i < targets.Length; i++) targets[i] = gc.Target![i, 1];
        return new Snapshot(board, gc.GameStep, targets, gc.MoveStep, refused, reshuffles);
    }

    /// <summary>
    /// The snapshot as JSON: "board" [x][y] of {kind, colour, power, life} or null, then "gameStep", "targets",
    /// "moveStep", "refused", and with the scored swaps "moves", one {x0, y0, x1, y1, value} each in list order.
    /// </summary>
    public static string Json(Snapshot s)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteStartArray("board");
            for (int x = 0; x < 9; x++)
            {
                w.WriteStartArray();
                for (int y = 0; y < 9; y++)
                {
                    if (s.Board[x, y] is not { } p)
                    {
                        w.WriteNullValue();
                        continue;
                    }
                    w.WriteStartObject();
                    w.WriteNumber("kind", p.Kind);
                    w.WriteNumber("colour", p.Colour);
                    w.WriteNumber("power", p.Power);
                    w.WriteNumber("life", p.Life);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteNumber("gameStep", s.GameStep);
            w.WriteStartArray("targets");
            foreach (int t in s.Targets) w.WriteNumberValue(t);
            w.WriteEndArray();
            w.WriteNumber("moveStep", s.MoveStep);
            w.WriteNumber("refused", s.Refused);
            if (s.Moves is { } moves)
            {
                w.WriteStartArray("moves");
                foreach (var op in moves)
                {
                    w.WriteStartObject();
                    w.WriteNumber("x0", op.m_grid0.x);
                    w.WriteNumber("y0", op.m_grid0.y);
                    w.WriteNumber("x1", op.m_grid1.x);
                    w.WriteNumber("y1", op.m_grid1.y);
                    w.WriteNumber("value", op.m_nPotentialValue);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
