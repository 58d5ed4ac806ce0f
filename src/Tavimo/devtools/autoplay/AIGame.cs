using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The auto-play harness: a behaviour of the play scene that builds the level map itself and, on every idle frame,
/// plays the best-valued legal swap as a player would. In statistics mode it plays each map of a range several
/// times with unlimited steps, reloading the play scene between runs, and writes one statistics file per map.
/// Otherwise it plays one level with its own steps and records how the run ended, for the command-line runs.
/// While an enabled harness exists the level flow asks it through the static hooks below.
/// </summary>
public partial class AIGame : Behaviour
{
    /// <summary>What the next "PlayScene" gets a harness with.</summary>
    public sealed record Placement(int MapID, int MapEndID, int AIRunCount, int AIDiscardNum, bool Statistics);

    /// <summary>How a run of a harness outside statistics mode ended.</summary>
    public readonly record struct RunEnd(bool Won, int MoveStep, int StepsLeft, int MaxCombo, int Combo6);

    // Settings.
    public int MapID = 1;
    public int MapEndID = 1;
    public int AIRunCount = 1;
    public int AIDiscardNum;
    /// <summary>Unlimited steps, clear-the-board maps skipped, runs repeated and written; off, one run of the level as it stands.</summary>
    public bool Statistics = true;

    /// <summary>The legal swaps found in the last frame that looked, best first.</summary>
    public List<AI.SwitchOp>? m_listOp;
    public int m_nMoveStep;
    public int m_nNoMoreMoveStep;
    public int m_nNoMoreMoveCount;
    public int m_nLastScore;
    private bool _over;
    public static AIGame? Instance;
    /// <summary>The current run of the current map, from 1.</summary>
    public static int ms_RunningCount;
    /// <summary>The map being played; −1 until the first harness starts.</summary>
    public static int m_nMapID = -1;
    public static int curCombo;
    public static int curMaxCombo;
    public static int curCombo6Hit;
    public static readonly List<AIGatherInfo> m_AllGatherInfos = new();
    public static Dictionary<int, AILineOp[]>? ms_mapLineOP;

    /// <summary>The harness every "PlayScene" built from now on gets; none for levels a person plays.</summary>
    public static Placement? Placed;

    /// <summary>How the last run outside statistics mode ended; none while it plays.</summary>
    public static RunEnd? LastEnd;
    private static RunEnd? _winStart;

    public static bool IsRunning() => Instance.IsAlive() && Instance.IsActiveAndEnabled;

    /// <summary>The step count of every level while the harness runs in statistics mode.</summary>
    public static int getMaxGameStep() => 99999;

    /// <summary>The steps a level read from its map gets: unlimited in statistics mode, else its own.</summary>
    public static int StepsFor(int mapSteps) => IsRunning() && Instance!.Statistics ? getMaxGameStep() : mapSteps;

    /// <summary>Adds the placed harness to the scene being built.</summary>
    public static AIGame? Place()
    {
        if (Placed is not { } p) return null;
        var harness = new GameObject("AIGame").AddComponent<AIGame>();
        (harness.MapID, harness.MapEndID, harness.AIRunCount, harness.AIDiscardNum, harness.Statistics) =
            (p.MapID, p.MapEndID, p.AIRunCount, p.AIDiscardNum, p.Statistics);
        return harness;
    }

    /// <summary>Back to the state of a fresh start: no harness placed, no map chosen, no records.</summary>
    public static void Reset()
    {
        (Instance, Placed, LastEnd, _winStart, ms_mapLineOP) = (null, null, null, null, null);
        (ms_RunningCount, m_nMapID, curCombo, curMaxCombo, curCombo6Hit) = (0, -1, 0, 0, 0);
        m_AllGatherInfos.Clear();
    }

    protected override void Awake()
    {
        InitLineOps();
        ms_RunningCount++;
        if (Instance.IsAlive() && Instance != this && Instance.GameObject.ActiveSelf)
        {
            Instance.GameObject.SetActive(false);
            Log.Warning("Disable Last");
        }
        Instance = this;
    }

    protected override void Start()
    {
        if (m_nMapID < 0) m_nMapID = MapID;
        if (GribManager.cell is { } grid) grid.StartRoutine(grid.GribMapCreate(m_nMapID.ToString(CultureInfo.InvariantCulture)));
        else Log.Error("AIGame: no grid manager to build map " + m_nMapID);
    }

    protected override void Update()
    {
        if (_over || GameController.action is not { } gc) return;
        if (Statistics && gc.GameType == (int)GameController.GameMode.AllClear)
        {
            Log.Error("nMapID: " + m_nMapID + " is all clear type, skip ");
            OnGameOver(false);
            return;
        }
        if (gc.Score != m_nLastScore)
        {
            m_nLastScore = gc.Score;
            Log.Info("GameController.action.Score: " + gc.Score);
        }
        if (Idle(gc) && !gc.PopBoom) PlayStep(gc);
        else GuideStep(gc);
    }

    /// <summary>The level is in play, its controller on and nothing under way: a player's touch would be taken now.</summary>
    internal static bool Idle(GameController gc) =>
        gc.Enabled && !gc.isMove && !gc.isOver && !gc.startMove && !gc.passMove && !gc.MapMove && !gc.Is_stop
        && gc.GameState == (int)Timer.GameState.PLAYING && !gc.isWin && Replay.AtRest();

    /// <summary>
    /// One move: the level's next scripted swap while it has one, else the best of the board's legal swaps; a board
    /// without any starts one reshuffle per move number.
    /// </summary>
    private void PlayStep(GameController gc)
    {
        var grid = JewelSpawner.spawn?.JewelGrib;
        if (grid == null || Supporter.sp is not { } sp) return;
        if (ScriptedMove(gc) is var (x0, y0, x1, y1))
        {
            Swap(gc, sp, grid, x0, y0, x1, y1);
            return;
        }
        if (TakeArrow(gc)) return;
        m_listOp = sp.GetALLJewelInfo();
        if (m_listOp == null) return;
        Aim(gc, m_listOp);
        SortByValue(m_listOp);
        if (m_listOp.Count == 0)
        {
            if (m_nMoveStep == m_nNoMoreMoveStep) return;
            m_nNoMoreMoveStep = m_nMoveStep;
            m_nNoMoreMoveCount++;
            gc.drop?.NomoremoveAnim(false);
            Log.Info("m_nNoMoreMoveCount: " + m_nNoMoreMoveCount);
            return;
        }
        var op = m_listOp[0];
        Log.Info("op value:" + op.m_nPotentialValue + " " + op.m_grid0.x + "," + op.m_grid0.y + "," + op.m_grid1.x + "," + op.m_grid1.y);
        Swap(gc, sp, grid, op.m_grid0.x, op.m_grid0.y, op.m_grid1.x, op.m_grid1.y);
    }

    private void Swap(GameController gc, Supporter sp, GameObject?[,] grid, int x0, int y0, int x1, int y1)
    {
        sp.RefreshTime();
        sp.StopSuggestionAnim();
        if (grid[x0, y0].AliveOrNull() is not { } a || grid[x1, y1].AliveOrNull() is not { } b) return;
        gc.RuleChecker(a, b);
        m_nMoveStep++;
        _stale++;
    }

    /// <summary>The level's scripted swap for its current move, which a player must make too; none once they are done.</summary>
    internal static (int, int, int, int)? ScriptedMove(GameController gc)
    {
        int k = 2 * gc.MoveStep;
        if (gc.is_limit == 0 || gc.MoveStep >= gc.limitStep || k + 1 >= gc.LimitList.Count) return null;
        var (a, b) = (gc.LimitList[k], gc.LimitList[k + 1]);
        return ((int)a.X, (int)a.Y, (int)b.X, (int)b.Y);
    }

    /// <summary>Sorts by <see cref="AI.SwitchOp.SortSwap"/>, keeping swaps of equal value in list order; allocates nothing.</summary>
    internal static void SortByValue(List<AI.SwitchOp> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var op = list[i];
            int j = i - 1;
            for (; j >= 0 && AI.SwitchOp.SortSwap(list[j], op) > 0; j--) list[j + 1] = list[j];
            list[j + 1] = op;
        }
    }

    /// <summary>Records the level controller's current combo; a combo longer than five counts once it ends.</summary>
    public static void SetCombo(int combo)
    {
        if (combo > curMaxCombo) curMaxCombo = combo;
        if (combo < curCombo && curCombo > 5) curCombo6Hit++;
        curCombo = combo;
    }

    /// <summary>Closes the current run's record when its win sequence starts; <paramref name="score"/> is not used.</summary>
    public static void AddGatherInfo(int score, int step)
    {
        if (curCombo > 5) curCombo6Hit++;
        m_AllGatherInfos.Add(new AIGatherInfo { levelID = m_nMapID, count = ms_RunningCount, data = [step, curMaxCombo, curCombo6Hit] });
        _winStart = new RunEnd(true, step, GameController.action?.GameStep ?? 0, curMaxCombo, curCombo6Hit);
    }

    /// <summary>How the run stands now, a combo still running counted as ended.</summary>
    public static RunEnd Standing(bool won) => new(won, GameController.action?.MoveStep ?? 0, GameController.action?.GameStep ?? 0,
        curMaxCombo, curCombo6Hit + (curCombo > 5 ? 1 : 0));

    /// <summary>
    /// Ends the current run. Outside statistics mode the run's end is recorded and nothing reloads. In statistics
    /// mode, after the set number of runs the map's file is written and the next map follows; each further run
    /// reloads the play scene. <paramref name="bWin"/> matters only outside statistics mode.
    /// </summary>
    public static void OnGameOver(bool bWin)
    {
        var harness = Instance.AliveOrNull();
        if (harness is { Statistics: false }) LastEnd = bWin && _winStart is { } won ? won : Standing(bWin);
        curMaxCombo = curCombo = curCombo6Hit = 0;
        if (harness == null) return;
        harness._over = true;
        bool ended = !harness.Statistics;
        if (harness.Statistics && ms_RunningCount >= harness.AIRunCount)
        {
            saveFile();
            ms_RunningCount = 0;
            if (m_nMapID < harness.MapEndID) NextMap();
            else ended = true;
        }
        if (GameController.action is { } gc) gc.Enabled = false;
        if (!ended)
        {
            SceneManager.LoadScene("PlayScene");
            Log.Info("PlaySceneLoaded:");
        }
        else if (harness.Statistics)
        {
            Log.Info($"AIGame: maps {harness.MapID} to {harness.MapEndID} played");
            if (EngineHost.Current is { Platform.IsHeadless: true } host) host.Quit();
        }
    }

    /// <summary>The next map; the play scene's level row follows it, so the scene shows the map played.</summary>
    private static void NextMap()
    {
        m_nMapID++;
        if (DataLoader.MyData is { } rows && m_nMapID >= 1 && m_nMapID <= rows.Count) PLayerInfo.MapPlayer = rows[m_nMapID - 1];
    }

    /// <summary>Builds the scripted-move table once: map 26 has one move.</summary>
    public static void InitLineOps() => ms_mapLineOP ??= new Dictionary<int, AILineOp[]> { [26] = [new AILineOp(3, 3, 2)] };

    /// <summary>Scripted move <paramref name="nIndex"/> of map <paramref name="nMapID"/>; none past its end or for a map without a table.</summary>
    public static AILineOp? GetNextLineOp(int nMapID, int nIndex) =>
        ms_mapLineOP != null && ms_mapLineOP.TryGetValue(nMapID, out var ops) && nIndex >= 0 && nIndex < ops.Length ? ops[nIndex] : null;
}
