using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's missions panel, hidden until opened: "MissionUI" with its animator and <see cref="AnimationCtrl"/>,
/// its pages (0 the furniture tasks' "Renwu", empty on the map; 1 the daily tasks), its title and tabs, and beside it
/// the close button "Close", which has its own animator.
/// </summary>
public static class MissionPanelView
{
    public static void Build(Transform top, CameraMovement map)
    {
        var holder = Ui.Fill("Mission", top);
        var panel = Ui.Image("MissionUI", holder, UiArt.Get("panel"), Vector2.Zero, new Vector2(1400, 960));
        PopupAnimations.AddTo(panel.GameObject);
        panel.GameObject.AddComponent<AnimationCtrl>();
        Ui.Rect("Renwu", panel.Transform, Vector2.Zero, new Vector2(1300, 700)).GameObject.SetActive(false);
        DailyTaskPage.Mount(panel.Transform, map);
        Ui.Label("Title", panel.Transform, "每日任务", 60, new Vector2(0, 400), new Vector2(600, 90));
        Tabs(panel.Transform);

        var close = HomePanels.CloseButton(holder, new Vector2(650, 440));
        var receiver = panel.GameObject.GetComponent<AnimationCtrl>()!;
        close.OnClick.AddListener(receiver.MissionUiclose);
        close.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        map.MissionUI = panel.GameObject;
    }

    /// <summary>
    /// The tab headers "Btn/Renwu" and "Btn/Gushi", each with its "Select" and "Normal" looks and their red dots
    /// "Tips"; the daily tasks' "Gushi" stands selected as the panel's one page, the furniture tasks' "Renwu" waits hidden.
    /// </summary>
    private static void Tabs(Transform panel)
    {
        var tabs = Ui.Rect("Btn", panel, new Vector2(-500, 400), new Vector2(300, 90));
        foreach (var (tab, shown) in new[] { ("Renwu", false), ("Gushi", true) })
        {
            var holder = Ui.Rect(tab, Ui.Rect(tab, tabs, Vector2.Zero, new Vector2(240, 90)), Vector2.Zero, new Vector2(240, 90));
            foreach (var (state, sprite) in new[] { ("Select", "button_orange"), ("Normal", "button_blue") })
            {
                var look = Ui.Image(state, holder, UiArt.Get(sprite), Vector2.Zero, new Vector2(220, 80));
                Ui.Label("Text", look.Transform, tab == "Gushi" ? "今日" : "家具", 38, Vector2.Zero, new Vector2(200, 70), Color.White);
                var dot = Ui.Image("Tips", look.Transform, null, new Vector2(100, 32), new Vector2(34, 34));
                dot.GameObject.SetActive(false);
                look.GameObject.SetActive(state == "Select");
            }
            holder.Parent!.GameObject.SetActive(shown);
        }
    }
}
