using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The `--reward-row ID` switch: once the home, the play scene or the map has its controller ready, opens the
/// row form of "RewardConfig" row ID there, source type 1, the popup granting it. One popup a run.
/// </summary>
public sealed class RewardRowSwitch : Behaviour
{
    /// <summary>The row to show, from 1; 0 for none.</summary>
    public static int Row;

    public static void Attach()
    {
        if (Row == 0) return;
        var go = new GameObject("RewardRowSwitch");
        go.AddComponent<RewardRowSwitch>();
        SceneManager.DontDestroyOnLoad(go);
    }

    protected override void Update()
    {
        if (Ready() is not { } open) return;
        Enabled = false;
        if (Milestones.RewardRow(Row, "--reward-row") is { } row) open(row);
    }

    /// <summary>How the scene on screen opens a row, once its controller is ready; none before.</summary>
    private static Action<RewardConfig>? Ready()
    {
        if (DataLoader.player == null) return null;
        if (GameController.action is { is_start: false, GameState: 0 } && Timer.timer.AliveOrNull() is { } play)
            return row => play.GetPropShow(row, 1, false, false);
        if (CameraMovement.mcamera.AliveOrNull() is { } map && SceneManager.ActiveSceneName == MapSceneBuilder.SceneName && map.FirstRunDone)
            return row => map.GetPropShow(row, 1, false);
        if (MainSceneCtrl._mainScene.AliveOrNull() is { } home && SceneManager.ActiveSceneName == "MainScene" && home.propsp[0] != null
            && GameObject.Find("Canvas/Loading") == null)
            return row => home.GetPropShow(row, 1, false, false);
        return null;
    }
}
