using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's missions panel, hidden until opened: "MissionUI" with its animator and <see cref="AnimationCtrl"/>,
/// its title, the rows' mount "DailyTask/content" with the note shown while it holds no row, and beside it the
/// close button "Close", which has its own animator.
/// </summary>
public static class MissionPanelView
{
    public const string EmptyText = "今天的任务还在路上，\n先去闯几关吧！";

    public static void Build(Transform top, CameraMovement map)
    {
        var holder = Ui.Fill("Mission", top);
        var panel = Ui.Image("MissionUI", holder, UiArt.Get("panel"), Vector2.Zero, new Vector2(1200, 860));
        PopupAnimations.AddTo(panel.GameObject);
        panel.GameObject.AddComponent<AnimationCtrl>();
        Ui.Label("Title", panel.Transform, "每日任务", 60, new Vector2(0, 350), new Vector2(600, 90));
        Tabs(panel.Transform);
        var tasks = Ui.Rect("DailyTask", panel.Transform, new Vector2(0, -40), new Vector2(1080, 660));
        var content = Ui.Rect("content", tasks, Vector2.Zero, new Vector2(1080, 660));
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (list.Spacing, list.ChildAlignment, list.ChildControlWidth, list.ChildControlHeight) = (16, TextAnchor.UpperCenter, false, false);
        (list.ChildForceExpandWidth, list.ChildForceExpandHeight) = (false, false);
        Ui.Label("Empty", tasks, EmptyText, 44, Vector2.Zero, new Vector2(900, 200), Palette.Ink.WithAlpha(0.75f)).GameObject.AddComponent<EmptyNote>().List = content;

        var close = HomePanels.CloseButton(holder, new Vector2(560, 390));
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
        var tabs = Ui.Rect("Btn", panel, new Vector2(-420, 350), new Vector2(300, 90));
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

    /// <summary>Shows its note only while its list holds no row.</summary>
    private sealed class EmptyNote : Behaviour
    {
        public Transform? List;

        protected override void LateUpdate()
        {
            if (GameObject.GetComponent<Text>() is { } note) note.Enabled = List == null || List.ChildCount == 0;
        }
    }
}
