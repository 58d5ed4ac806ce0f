using Tavimo.Engine;

namespace Tavimo;

// The home's HUD as the reward popup uses it: the counter groups, the flight targets, the item icons and the
// heart-refill panel's close.
public sealed partial class MainSceneCtrl
{
    /// <summary>The counter groups: coins ("soap/count"), hearts ("energy/Text", "energy/Text/Text (1)"), stars ("JiajuBi/count").</summary>
    public GameObject? Gold, Heart, JiajuBi;

    /// <summary>The flight targets of coins, hearts, boosters, stars and clothes coins, each with the animator state "propinto".</summary>
    public GameObject? goldTrans, heartTrans, mapTrans, starTrans, clothesTrans;

    /// <summary>
    /// The item icons from the registered atlases: coins, the two magics of "Jewels", the bomb pair and three hammers,
    /// hearts (7 and 8), stars, extra steps, and the clothes coin of "HuanZhuang".
    /// </summary>
    public void SetSprite()
    {
        string[] ui = ["Gold", "", "", "Proplb", "chuizi1", "chuizi2", "chuizi3", "propheart", "propheart", "JiajuGold", "Propas"];
        for (int i = 0; i < ui.Length; i++) propsp[i] = ui[i].Length > 0 ? PlayPopups.Art("MainSceneUi", ui[i]) : null;
        propsp[1] = PlayPopups.Art("Jewels", "35");
        propsp[2] = PlayPopups.Art("Jewels", "36");
        propsp[11] = PlayPopups.Art("HuanZhuang", "Group 14498 copy");
    }

    /// <summary>Stand-in until the home's heart-refill panel is built: its close.</summary>
    public void RefillClose() => Log.Info("MainSceneCtrl.RefillClose: the home's heart-refill panel is not built yet");
}
