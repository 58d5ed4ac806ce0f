/*
 * Creates the stage challenge's objects and hands them to MainSceneCtrl through its fields, all of
 * them hidden until the controller shows them. Build has two independent halves, the icon and the
 * popup, and each is skipped when its parent is missing or it is already alive, so repeated calls
 * are harmless. Row makes the template that the controller copies, with Group adding its reward
 * cells. The controller finds children by path, so object names and nesting here must change
 * together with its lookups.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's stage challenge drawn in code: the icon "jieDuanTiaoZhanIcon" beside the HUD's left column; on the top
/// canvas the popup "jieDuanTiaoZhanPanel" with the time left "time/time", "help", "Close" and the sideways list of
/// rows; the row template with "name", "count", "Button/1" to "Button/3" and the reward groups of 2, 3 and 4 cells.
/// </summary>
public static class StageChallengeView
{
    private static readonly Color Ink = Color.FromHex("#7A3B1E"), Accent = Color.FromHex("#D63A70"), Card = Color.FromHex("#FFE9D2");

    public static void Build(MainSceneCtrl ctrl)
    {
        if (ctrl.CanvasUI?.Transform.Find("Left") is { } left && !ctrl.jieDuanTiaoZhanIcon.IsAlive())
        {
            var icon = Ui.Image("jieDuanTiaoZhanIcon", left, UiArt.Get("button_orange"), HomeIconColumns.StageChallenge, new Vector2(120, 120));
            Ui.AddConfigured<AtlasPicture>(icon.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "Icon_Stage"));
            HomeHud.Outlined(Ui.Label("Caption", icon.Transform, "阶段挑战", 30, new Vector2(0, -80), new Vector2(200, 44), Color.White));
            Ui.Press(icon, ctrl.OpenJieDuanTiaoZhanPanel);
            ButtonClips.AddTo(icon.GameObject);
            icon.GameObject.SetActive(false);
            ctrl.jieDuanTiaoZhanIcon = icon.GameObject;
        }
        // This return ends the method, so anything added below runs only when the popup is built.
        if (ctrl.CanvasTop?.Transform is not { } top || ctrl.jieDuanTiaoZhanPanel.IsAlive()) return;
        var size = new Vector2(1300, 880);
        var panel = Ui.Image("jieDuanTiaoZhanPanel", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        panel.RaycastTarget = true;
        // Taking the index of "Popups" places the panel just before it, so those popups draw on
        // top.
        if (top.Find("Popups") is { } popups) panel.Transform.SetSiblingIndex(popups.GetSiblingIndex());
        panel.GameObject.AddComponent<CanvasGroup>();
        PopupAnimations.AddTo(panel.GameObject);
        var p = panel.Transform;
        var band = Ui.Image("Band", p, UiArt.Get("button_orange"), new Vector2(0, size.Y / 2 - 10), new Vector2(520, 110));
        HomeHud.Outlined(Ui.Label("Text", band.Transform, "阶段挑战", 54, Vector2.Zero, new Vector2(480, 90), Color.White));
        var time = Ui.Rect("time", p, new Vector2(-300, size.Y / 2 - 110), new Vector2(560, 50));
        Ui.Label("Caption", time, "剩余时间：", 32, new Vector2(-170, 0), new Vector2(200, 50), Ink, TextAnchor.MiddleRight);
        // The label repeats its parent's name, which gives the path "time/time". The controller
        // sets the countdown's type and end time on each opening.
        var left2 = Ui.Label("time", time, "", 32, new Vector2(90, 0), new Vector2(320, 50), Accent, TextAnchor.MiddleLeft);
        left2.GameObject.AddComponent<ZhuTiWuCountDown>();
        // No listener is added here; the controller binds the help on every opening.
        var help = Ui.Button("help", p, "?", new Vector2(size.X / 2 - 170, size.Y / 2 - 60), new Vector2(90, 90), 56, UiArt.Get("button_blue"));
        ButtonClips.AddTo(help.GameObject);
        HomePanels.CloseButton(p, new Vector2(size.X / 2 - 50, size.Y / 2 - 50)).OnClick.AddListener(ctrl.CloseJieDuanTiaoZhanPanel);
        // The image is almost transparent but still takes drags between the rows, and the mask
        // added below clips rows that pass its edge.
        var scroll = Ui.Image("Scroll", p, null, new Vector2(0, -40), new Vector2(1120, 640), Color.White.WithAlpha(0.001f));
        scroll.RaycastTarget = true;
        scroll.GameObject.AddComponent<RectMask2D>();
        // The controller climbs from the content through this level to reach the ScrollRect, so
        // the nesting must stay.
        var viewport = Ui.Rect("Viewport", scroll.Transform, Vector2.Zero, new Vector2(1120, 640));
        var content = Ui.Rect("Content", viewport, new Vector2(-550, 0), new Vector2(1100, 600), new Vector2(0, 0.5f));
        // With the pivot on the left edge, widening the content for more rows extends it to the
        // right only.
        content.Pivot = new Vector2(0, 0.5f);
        // Rows keep their own size and stand RowGap apart, which the controller's width formula
        // relies on.
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight) = (MainSceneCtrl.RowGap, TextAnchor.MiddleLeft, false, false);
        // Without this, one or two rows would be spread over the width instead of standing
        // together at the left.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var view = scroll.GameObject.AddComponent<ScrollRect>();
        (view.Vertical, view.Content, view.MovementType) = (false, content, MovementType.Clamped);
        // Stays off until the controller counts more than three rows.
        view.Enabled = false;
        ctrl.jieDuanTiaoZhanPanelContent = content.GameObject;
        ctrl.jieDuanTiaoZhanRewardPra = Row(p);
        panel.GameObject.SetActive(false);
        // Assigned last: the controller checks this field to decide whether to build, and by now
        // the content and the template are set.
        ctrl.jieDuanTiaoZhanPanel = panel.GameObject;
    }

    /// <summary>
    /// The template lives hidden under the panel, outside the list, so it is never laid out or
    /// counted as a row.
    /// </summary>
    private static GameObject Row(Transform panel)
    {
        // The width is shared with the controller's calculation of the content's width.
        var row = Ui.Image("jieDuanTiaoZhanRewardPra", panel, UiArt.Get("panel"), Vector2.Zero, new Vector2(MainSceneCtrl.RowWidth, 600), Card);
        var r = row.Transform;
        Ui.Label("name", r, "", 34, new Vector2(0, 230), new Vector2(330, 100), Ink);
        Ui.Label("count", r, "0/0", 44, new Vector2(0, 140), new Vector2(330, 60), Accent);
        var back = Ui.Image("Back", r, UiArt.Get("panel"), new Vector2(0, -20), new Vector2(330, 240), Color.White.WithAlpha(0.8f)).Transform;
        Ui.Label("Caption", back, "阶段奖励", 28, new Vector2(0, 95), new Vector2(300, 40), Ink.WithAlpha(0.8f));
        // The cell counts 2, 3 and 4 must match the controller's choice of group by number of
        // items.
        Group(back, "group_1", 2);
        Group(back, "group_2", 3);
        Group(back, "group_3", 4);
        // The three states lie on the same spot, and the controller shows one of them at a time.
        var buttons = Ui.Rect("Button", r, new Vector2(0, -230), new Vector2(300, 100)).Transform;
        // A plain picture without a button, since an unfinished task has nothing to tap.
        var doing = Ui.Image("1", buttons, UiArt.Get("button_blue"), Vector2.Zero, new Vector2(240, 90));
        Ui.Label("Text", doing.Transform, "未完成", 38, Vector2.Zero, new Vector2(220, 80), Color.White);
        // Its click is bound by the controller on each row, because the kind and stage differ from
        // row to row.
        var claim = Ui.Button("2", buttons, "领取", Vector2.Zero, new Vector2(240, 90), 40, UiArt.Get("button_green"));
        ButtonClips.AddTo(claim.GameObject);
        var done = Ui.Rect("3", buttons, Vector2.Zero, new Vector2(240, 90)).Transform;
        Ui.Image("Mark", done, UiArt.Get("mark_done"), new Vector2(-70, 0), new Vector2(60, 60));
        Ui.Label("Text", done, "已完成", 38, new Vector2(30, 0), new Vector2(160, 70), Ink.WithAlpha(0.7f));
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>A group of <paramref name="cells"/> reward cells, each an image with "Count", "Infinite" and "Timer".</summary>
    private static void Group(Transform back, string name, int cells)
    {
        var group = Ui.Rect(name, back, new Vector2(0, -10), new Vector2(320, 150)).Transform;
        // Four cells at 78 span 3 * 78 + 68 = 302 and fit the group's 320; at 100 they would need
        // 368.
        float step = cells == 4 ? 78 : 100;
        for (int k = 0; k < cells; k++)
        {
            // Centres the cells on the group: two stand at -50 and 50, three at -100, 0 and 100,
            // four at -117, -39, 39 and 117. Dividing by 2f keeps the half step for even counts.
            var cell = Ui.Image(SaveFormat.Num(k), group, null, new Vector2((k - (cells - 1) / 2f) * step, 14), new Vector2(68, 68));
            Ui.Label("Count", cell.Transform, "", 26, new Vector2(0, -52), new Vector2(90, 34), Ink);
            // These names are looked up by the controller, which also uses a reward's Badge as the
            // path to show.
            foreach (var (badge, text, colour) in new[] { ("Timer", "限时", Palette.Sky), ("Infinite", "无限", Palette.Rose) })
            {
                var b = Ui.Image(badge, cell.Transform, UiArt.Get("button_blue"), new Vector2(18, 30), new Vector2(52, 24), colour);
                Ui.Label("Text", b.Transform, text, 16, Vector2.Zero, new Vector2(52, 24), Color.White);
                b.GameObject.SetActive(false);
            }
            // Cells start hidden, so a single reward leaves the second cell of a new row unseen.
            cell.GameObject.SetActive(false);
        }
        group.GameObject.SetActive(false);
    }
}
