using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level end's side of a lost level and of the event strips. Until the level end is built: giving up shows
// the retry page, a restart reloads the level without spending hearts, and the event strips stay empty.
public partial class Timer
{
    /// <summary>Anchors of the bubble event's reward strip on the pause and the out-of-moves pages.</summary>
    public GameObject? bubbleInPause;
    public GameObject? bubbleInOutMove;

    /// <summary>Gives the lost level up: the retry page with the level's caption, its targets and its restart button.</summary>
    public void IsRestart()
    {
        State = (int)GameState.LOST;
        Time.TimeScale = 1;
        ShowPopUpUIBack();
        Show(pause, false);
        Show(Replay, true);
        if (Child<Text>(Replay, "Back/Level") is { } caption) caption.Content = $"第 {PLayerInfo.MapPlayer?.Level} 关";
        ShowTarget(Replay, 1, StartingTargets());
        CheckPropuse();
        CheckPropMapCount(false);
        MustUseTimeLimitMapProp();
    }

    /// <summary>Reloads the level as it was entered, with the boosters chosen on the retry page.</summary>
    private void RestartStep()
    {
        if (GameController.is_Bar || GameController.is_Pintu || PLayerInfo.MapPlayer is not { } level) return;
        if (PLayerInfo.Info is { } info) info.Score = 0;
        ButtonActionController.ArcadeSceneReload(level, Is_PopMagic, Is_PopSix, Is_PopBoomAndHV, GameController.RuleName, GameController.SceneIndex,
            GameController.is_Bar, GameController.is_Paopao, GameController.is_Pintu, Is_PopAddStep);
    }

    /// <summary>The bubble event's reward strip at an anchor. No bubble event runs yet: nothing shows.</summary>
    public void ShowBubbleReward(GameObject? anchor, bool inOutMove) { }

    /// <summary>The jigsaw event's look of the frame. No jigsaw event runs yet: the frame keeps its look.</summary>
    public void Is_Pintu() { }
}
