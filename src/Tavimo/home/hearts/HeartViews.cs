using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The heart counter's parts on the HUD (the count, the time to the next heart "energy_time", the full mark
/// "energy_full", the unlimited mark "energy_Infinite", the plus that opens the refill) and the refill panel.
/// </summary>
public static class HeartViews
{
    public static void Build(MainSceneCtrl ctrl, Transform top)
    {
        if (ctrl.Heart?.Transform.Find("energy") is not { } group) return;
        ctrl.energy = group.Find("Text/Text (1)")?.GameObject;
        var time = Ui.Label("energy_time", group, "", 26, new Vector2(24, -48), new Vector2(140, 34), Color.White);
        HomeHud.Outlined(time);
        ctrl.energy_time = time.GameObject;
        // Under the counter's bar, off its edge.
        var full = Ui.Label("energy_full", group, "满", 26, new Vector2(24, -48), new Vector2(140, 34), Color.FromHex("#FFF4B0"));
        HomeHud.Outlined(full);
        full.GameObject.SetActive(false);
        ctrl.energy_full = full.GameObject;
        var infinite = Ui.Label("energy_Infinite", group, "∞", 56, new Vector2(24, 6), new Vector2(130, 60), Color.White);
        HomeHud.Outlined(infinite);
        infinite.GameObject.SetActive(false);
        ctrl.energy_Infinite = infinite.GameObject;
        ctrl.HeartPlane = RefillPanel.BuildHome(ctrl, top, ctrl.RefillClose);
        if (group.Find("Button") is not { } plus || plus.Find("New Sprite")?.GameObject.GetComponent<Image>() is not { } tap) return;
        plus.GameObject.SetActive(true);
        tap.RaycastTarget = true;
        var open = tap.GameObject.AddComponent<Button>();
        open.TargetGraphic = tap;
        open.OnClick.AddListener(ctrl.RefillShow);
    }
}
