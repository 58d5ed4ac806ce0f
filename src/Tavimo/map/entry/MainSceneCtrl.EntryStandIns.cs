using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// What the level panel calls of home features not built yet: the heart refill and the level challenge's check.
public sealed partial class MainSceneCtrl
{
    /// <summary>
    /// Stand-in until the home's heart refill is built: the guide's bubble says hearts are short for 2 s and the
    /// home takes taps again; the level panel does not reopen.
    /// </summary>
    public void RefillShow()
    {
        Log.Info("MainSceneCtrl.RefillShow: the home's heart refill is not built yet");
        MapToBuyenergy = false;
        Pause_UI.AliveOrNull()?.SetActive(false);
        if (MainGuideCtrl._guide?.Duihua is not { } bubble || !bubble.IsAlive()) return;
        if (bubble.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text) text.Content = MapRoad.NoHearts;
        bubble.SetActive(true);
        Func.DelayedSetable(NoMoreLevelsSeconds, bubble, false);
    }

    /// <summary>Stand-in until the level challenge's check is built: the stage and rewards stay as the event states them.</summary>
    public void CheckBubbleReward() => Log.Info("MainSceneCtrl.CheckBubbleReward: the level challenge's check is not built yet");
}
