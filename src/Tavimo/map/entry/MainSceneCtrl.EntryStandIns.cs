using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// What the level panel calls of home features not built yet: the level challenge's check.
public sealed partial class MainSceneCtrl
{
    /// <summary>Stand-in until the level challenge's check is built: the stage and rewards stay as the event states them.</summary>
    public void CheckBubbleReward() => Log.Info("MainSceneCtrl.CheckBubbleReward: the level challenge's check is not built yet");
}
