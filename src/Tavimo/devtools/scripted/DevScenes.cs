using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// What the scripted runs (`--taps`, `--ui-state`, `--state`) know of each scene, by scene name: its controller,
/// whose fields may start an object path and whose public methods a tap may call; the popups and panels it can
/// open, listed by `--state` while they are up; and the section it adds to `--state`, if any. A scene adds its row.
/// </summary>
public static class DevScenes
{
    /// <summary>One scene's row; <paramref name="Section"/> names the key of <paramref name="State"/>'s object.</summary>
    public sealed record Entry(Func<object?> Controller, Func<IEnumerable<GameObject?>> Popups, string? Section = null, Func<JsonNode?>? State = null);

    public static readonly IReadOnlyDictionary<string, Entry> Table = new Dictionary<string, Entry>(StringComparer.Ordinal)
    {
        // The start screen: its loader drives the notice board, the package dialog and the start button.
        ["HomeScene"] = new(() => DataBaseLoad.Hub.Data, () =>
        [
            DataBaseLoad.Hub.Data?.systemnotice, DataBaseLoad.Hub.Data?.gengXin, Home._home?.useragreement, Home._home?.nochangetime,
        ]),
        ["MainScene"] = new(() => MainSceneCtrl._mainScene, () => MainSceneCtrl._mainScene is not { } home ? [] :
        [
            home.Setting?.Transform.Find("setup")?.GameObject, home.setUpInput, home.DataCoverPlane, home.UpdataPanel, home.MapSelectPlane,
            home.PropBuyPlane, home.DaoJuHelp, home.getProp, home.storeGuangGaoParent?.Transform.Parent?.Parent?.GameObject, home.randomHelp,
            home.MissionFlow?.missionBack, home.MissionFlow?.kuang, home.jieSuoFurnitureSkinPanel,
            home.huoYuePanel, home.SignInObj, home.SystemMailPanel, home.threeDaysPanel,
        ], "home", HomeState.Json),
        ["MapScene"] = new(() => CameraMovement.mcamera, () => CameraMovement.mcamera is not { } map ? [] : map.Popups(), "map", MapState.Section),
        ["PlayScene"] = new(() => Timer.timer, () => Timer.timer is not { } t ? [] :
        [
            t.pause, t.outofmove, t.Refill, t.WinUI, t.DaoJuBuyPanel, t.comfirm, t.Replay, t.TanChuangADS, t.PauseUI, t.MoviePlayer, t.getProp, t.hongBaoPanel,
        ], "play", PlayState),
    };

    /// <summary>Sections of every scene with a row, after its own: the reward popup's, the rewarded ads', the events', dress-up's and the tutorial's.</summary>
    public static readonly IReadOnlyList<(string Name, Func<JsonNode?> State)> Shared =
        [("reward", RewardState.Section), ("ads", AdState.Section), ("cashout", CashOutState.Section), ("bar", HomeEventsState.Bar),
            ("homeevents", HomeEventsState.Section), ("dress", DressState.Section), ("guide", GuideState.Section)];

    /// <summary>Popups of every scene: the shell's exit question.</summary>
    private static IEnumerable<GameObject?> Everywhere() => [EventObj.eventobj?.GetComponent<DesktopShellHost>()?.Question];

    public static Entry? Running => EngineHost.Current == null ? null : Table.GetValueOrDefault(SceneManager.ActiveSceneName);

    /// <summary>The running scene's controller, or null.</summary>
    public static object? Controller() => Running?.Controller();

    /// <summary>The names of the popups up in the running scene, the one drawn on top first.</summary>
    public static List<string> OpenPopups()
    {
        var open = (Running?.Popups() ?? []).Concat(Everywhere()).Where(go => go.IsAlive() && go!.ActiveInHierarchy).Select(go => go!).Distinct().ToList();
        return TopFirst(open).Select(go => go.Name).ToList();
    }

    /// <summary>
    /// Objects in the order they are drawn, last first: overlay canvases over camera canvases, then camera depth,
    /// canvas sorting and hierarchy order.
    /// </summary>
    private static IEnumerable<GameObject> TopFirst(List<GameObject> objects)
    {
        var sequence = new Dictionary<GameObject, int>();
        foreach (var go in ObjectPath.Hierarchy()) sequence[go] = sequence.Count;
        return objects.OrderByDescending(go => go.GetComponentInParent<Canvas>() is { } c ? (c.IsOverlay, c.IsOverlay ? 0 : c.ViewCamera?.Depth ?? 0, c.CanvasKey) : (false, 0f, default))
            .ThenByDescending(go => sequence.GetValueOrDefault(go));
    }

    /// <summary>The play scene's section: the play state, steps left, moves made and the targets' counts left.</summary>
    private static JsonNode? PlayState()
    {
        if (GameController.action is not { } gc) return null;
        var state = (Timer.GameState)gc.GameState;
        var targets = new JsonArray();
        for (int i = 0; i < gc.TargetCount && gc.Target != null; i++) targets.Add(gc.Target[i, 1]);
        return new JsonObject
        {
            ["GameState"] = Enum.IsDefined(state) ? state.ToString() : SaveFormat.Num(gc.GameState),
            ["gameStep"] = gc.GameStep,
            ["moveStep"] = gc.MoveStep,
            ["targets"] = targets,
        };
    }
}
