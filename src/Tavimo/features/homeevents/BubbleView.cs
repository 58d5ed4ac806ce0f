/*
 * Builds the home's bubble event in two independent parts, each guarded so that a repeated Build
 * adds only what is missing. The first is the HUD button with its countdown; the second is the
 * stage panel, the gift panel and three gift templates on the top canvas. Slots makes the hidden
 * icon places for both the stage rows and the gifts. Everything built is stored in fields of
 * MainSceneCtrl, whose methods also handle the taps, and the button, panels and templates start
 * inactive.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's bubble event drawn in code: the button "bubbleBtn" with its time left beside the HUD's left column;
/// on the top canvas the panel "bubblePanel" ("name/Text", three stage rows with their "back" slots, start and
/// "Close"), the gift panel "bubbleDongHuaPanel" with its blocker "GetProp_Pause_UI", the three gift templates
/// ("Image", "back", "X").
/// </summary>
public static class BubbleView
{
    private static readonly Color Ink = Color.FromHex("#7A3B1E"), Accent = Color.FromHex("#3A7BD5"), Card = Color.FromHex("#E6F3FF");

    public static void Build(MainSceneCtrl ctrl)
    {
        // Skipped when there is no left column or the button is still alive, without stopping the
        // panels below from being built.
        if (ctrl.CanvasUI?.Transform.Find("Left") is { } left && !ctrl.bubbleBtn.IsAlive())
        {
            var button = Ui.Image("bubbleBtn", left, UiArt.Get("button_blue"), HomeIconColumns.Bubble, new Vector2(120, 120));
            Ui.AddConfigured<AtlasPicture>(button.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "Icon_Bubbles"));
            var time = Ui.Label("time", button.Transform, "", 24, new Vector2(0, -80), new Vector2(260, 40), Color.White);
            HomeHud.Outlined(time);
            Ui.AddConfigured<TimeLimitCountDownTime>(time.GameObject, c => c.timelimitCountTime = time);
            Ui.Press(button, ctrl.OpenBubblePanel);
            ButtonClips.AddTo(button.GameObject);
            button.GameObject.SetActive(false);
            ctrl.bubbleBtn = button.GameObject;
        }
        // One check on bubblePanel stands for the whole second part, so the gift panel and
        // templates are rebuilt only together with it.
        if (ctrl.CanvasTop?.Transform is not { } top || ctrl.bubblePanel.IsAlive()) return;
        var before = top.Find("Popups");
        var size = new Vector2(1200, 860);
        var panel = Ui.Image("bubblePanel", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#F7FBFF"));
        panel.RaycastTarget = true;
        panel.GameObject.AddComponent<CanvasGroup>();
        PopupAnimations.AddTo(panel.GameObject);
        var p = panel.Transform;
        var name = Ui.Image("name", p, UiArt.Get("button_blue"), new Vector2(0, size.Y / 2 - 10), new Vector2(560, 110));
        HomeHud.Outlined(Ui.Label("Text", name.Transform, "", 50, Vector2.Zero, new Vector2(520, 90), Color.White));
        Ui.Label("Hint", p, "连续通关点亮阶段，下一关开局即可免费获得道具；失败将从头开始哦", 30, new Vector2(0, size.Y / 2 - 110), new Vector2(1100, 44), Ink);
        var rows = Ui.Rect("Stages", p, new Vector2(0, -10), new Vector2(1100, 540)).Transform;
        for (int i = 0; i < 3; i++)
        {
            // Rows sit at y 180, 0 and -180; at 160 high they leave gaps of 20. Names count from 0
            // while the stage label counts from 1, so row "0" reads as stage 1.
            var row = Ui.Image(SaveFormat.Num(i), rows, UiArt.Get("panel"), new Vector2(0, 180 - i * 180), new Vector2(1080, 160), Card).Transform;
            Ui.Label("Stage", row, "阶段" + SaveFormat.Num(i + 1), 40, new Vector2(-420, 20), new Vector2(200, 60), Accent);
            // A table with fewer than three entries gives null for the missing stage, and its row
            // then shows a streak of 0 instead of failing.
            var need = DataBaseLoad.Hub.MyPaoPaoInfo.ElementAtOrDefault(i)?.passLevel ?? 0;
            Ui.Label("Need", row, "连胜" + SaveFormat.Num(need) + "关", 30, new Vector2(-420, -34), new Vector2(220, 44), Ink);
            Slots(row, 4, 130);
        }
        ctrl.bubbleRewardParent = rows.GameObject;
        var start = Ui.Button("Start", p, "开始挑战", new Vector2(0, -size.Y / 2 + 80), new Vector2(360, 110), 46, UiArt.Get("button_green"));
        ButtonClips.AddTo(start.GameObject);
        start.OnClick.AddListener(ctrl.BubbleStart);
        HomePanels.CloseButton(p, new Vector2(size.X / 2 - 50, size.Y / 2 - 50)).OnClick.AddListener(ctrl.CloseBubblePanel);
        panel.GameObject.SetActive(false);
        ctrl.bubblePanel = panel.GameObject;

        var gifts = Ui.Fill("bubbleDongHuaPanel", top);
        // Twice the design size, so it still covers the screen when the canvas is wider or taller
        // than the design. It both blocks what is behind and acts as one big button that dismisses
        // the gift.
        var pause = Ui.Image("GetProp_Pause_UI", gifts, null, Vector2.Zero, Ui.Design * 2, new Color(0.1f, 0.05f, 0.2f, 0.6f));
        pause.RaycastTarget = true;
        var tap = pause.GameObject.AddComponent<Button>();
        tap.TargetGraphic = pause;
        tap.OnClick.AddListener(ctrl.HideBubbleRewardDongHua);
        Ui.Label("Hint", gifts, "恭喜点亮新阶段！点击领取开局道具", 40, new Vector2(0, -300), new Vector2(900, 60), Color.White);
        gifts.GameObject.SetActive(false);
        ctrl.bubbleDongHuaPanel = gifts.GameObject;
        // Moves both panels in front of "Popups" in the child order so that popups draw over them.
        // The index is read anew each time: with Popups at 3, the panel takes 3 and pushes it to
        // 4, then the gift panel takes 4 and pushes it to 5.
        if (before != null)
            foreach (var o in new[] { panel.Transform, gifts }) o.SetSiblingIndex(before.GetSiblingIndex());
        ctrl.bubbleProp1Pre = Gift(top, 1);
        ctrl.bubbleProp2Pre = Gift(top, 2);
        ctrl.bubbleProp3Pre = Gift(top, 3);
    }

    /// <summary>A stage's gift: its picture "Image", the icon slots "back" and the badge "X", hidden as a template.</summary>
    private static GameObject Gift(Transform top, int stage)
    {
        var gift = Ui.Image("bubbleProp" + SaveFormat.Num(stage) + "Pre", top, null, new Vector2(0, 60), new Vector2(420, 420));
        var g = gift.Transform;
        Ui.Image("Image", g, null, new Vector2(0, 60), new Vector2(300, 260));
        // This image is itself the "back", so the last argument tells Slots to put the icons
        // straight into it.
        Slots(Ui.Image("back", g, null, new Vector2(0, -150), new Vector2(520, 140)).Transform, 4, 120, "back");
        Ui.Image("X", g, null, new Vector2(180, 180), new Vector2(80, 80));
        gift.GameObject.SetActive(false);
        return gift.GameObject;
    }

    /// <summary><paramref name="count"/> hidden icon slots under a "back" of <paramref name="row"/> (or the row itself when it is the back).</summary>
    private static void Slots(Transform row, int count, float step, string? self = null)
    {
        // Only whether self is null matters; its text is never used. Null creates a "back" inside
        // the row, any other value makes the row the parent.
        var back = self == null ? Ui.Rect("back", row, new Vector2(120, 0), new Vector2(step * count, 120)).Transform : row;
        for (int k = 0; k < count; k++)
        {
            // Centres the icons on the parent: for 4 slots at step 130 the x values are -195, -65,
            // 65 and 195. The step must stay above the icon width of 96 or neighbours overlap.
            var icon = Ui.Image(SaveFormat.Num(k), back, null, new Vector2((k - (count - 1) / 2f) * step, 0), new Vector2(96, 96));
            // Starts hidden, so slots without a reward stay invisible and only the filled ones
            // need activating.
            icon.GameObject.SetActive(false);
        }
    }
}
