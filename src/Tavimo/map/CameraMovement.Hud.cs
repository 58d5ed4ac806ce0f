using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's HUD as the rewards use it: the flight targets, the star and heart totals, the level popup, the click
// guard and the item icons.
public partial class CameraMovement
{
    /// <summary>The flight targets of coins, hearts and boosters, with their animated children "soap", "Heart" and "render".</summary>
    public GameObject? gold, heart, maptrans;

    /// <summary>The star total (its parent holds the animated "star") and the heart total (its parent carries a second text).</summary>
    public Text? StarText, energy;

    /// <summary>The level popup.</summary>
    public GameObject? PopUpUIObj;

    /// <summary>The map's click guard in seconds; the map's per-frame driver lowers it, its buttons ignore taps while it is above 0.</summary>
    public float UIClickTime;

    /// <summary>The item icons of "MainSceneTop" by reward slot, the magics of "Jewels", extra steps of "UI1" and the clothes coin of "3yuehuodong".</summary>
    public void SetSprite()
    {
        string[] top = ["shop1_0006_Layer-762", "", "", "1_0004_Layer-761", "shop1_0000_Layer-665", "shop1_0002_Layer-663", "shop1_0001_Layer-664",
            "shop1_0008_Layer-665", "shop1_0008_Layer-665", "shop1_0005_Layer-763"];
        propsp = new Sprite?[12];
        for (int i = 0; i < top.Length; i++) propsp[i] = top[i].Length > 0 ? PlayPopups.Art("MainSceneTop", top[i]) : null;
        propsp[1] = PlayPopups.Art("Jewels", "35");
        propsp[2] = PlayPopups.Art("Jewels", "36");
        propsp[10] = PlayPopups.Art("UI1", "Layer 1252");
        propsp[11] = PlayPopups.Art("3yuehuodong", "duihuanzhou");
    }
}
