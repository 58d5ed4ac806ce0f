using Tavimo.Engine;

namespace Tavimo;

// The play-scene objects the board's reactions reach.
public partial class Timer
{
    /// <summary>Its state "JewelDoudong" shakes the board.</summary>
    public GameObject? MapDouDong;

    /// <summary>The step-bonus effect of a bottle cap. No effect is shown yet.</summary>
    public void InsAddStepEffect(GameObject obj, int num) { }
}
