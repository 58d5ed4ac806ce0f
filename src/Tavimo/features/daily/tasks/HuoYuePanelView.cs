/*
 * Builds the daily-activity panel of the home screen once, as a tree of named nodes, and hands its
 * roots to the controller through fields. Build lays out the day bar, the week side and an empty
 * scrolling list, then calls DayBox and TaskRow for templates kept under a separate parent, since
 * the boxes on the bar and the rows of the list are not created here. Numbers start as "0" or
 * blank, and chests and buttons start in their unclaimed state. Nested nodes are reached by name,
 * so renaming one breaks any lookup by that path.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's daily-task panel drawn in code, hidden until opened: the title with the day's points
/// ("title/icon/Text"), the day bar "huoYueJinDuTiao" (its fill "fill" and the boxes' holder "lihe"), the week side
/// "huoYuePanelLeft" ("LeiJi/Text", "Reward1" to "Reward3" with "LeiJi/Text", "close", "open"), the task list
/// "huoYueMissionParent", "Close", and its templates: the day box, the week preview and the task row.
/// </summary>
public static class HuoYuePanelView
{
    private static readonly Color Ink = Color.FromHex("#7A3B1E"), Soft = Color.FromHex("#A0826D"), Cream = Color.FromHex("#FFF6E8");

    /// <summary>
    /// The list's widths all derive from ListWidth: with 980 the scroll window is 1000 wide, a row
    /// 960 and its separator 920. A row's back is 16 lower than RowHeight, so 164.
    /// </summary>
    public const float RowHeight = 180, ListWidth = 980, BarWidth = 640;

    public static void Build(MainSceneCtrl ctrl, Transform top, Transform templates)
    {
        var panel = Ui.Image("huoYuePanel", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1560, 960), Color.FromHex("#FFF8EE"));
        panel.RaycastTarget = true;
        PopupAnimations.AddTo(panel.GameObject);
        var p = panel.Transform;
        var title = Ui.Image("title", p, UiArt.Get("button_pink"), new Vector2(0, 470), new Vector2(560, 110));
        HomeHud.Outlined(Ui.Label("Caption", title.Transform, "每日任务", 54, new Vector2(-40, 0), new Vector2(360, 90), Color.White));
        var icon = Ui.Image("icon", title.Transform, null, new Vector2(190, 0), new Vector2(90, 90));
        Ui.AddConfigured<AtlasPicture>(icon.GameObject, a => (a.Atlas, a.Sprite) = ("MainSceneUi", "goldicon"));
        HomeHud.Outlined(Ui.Label("Text", icon.Transform, "0", 40, Vector2.Zero, new Vector2(120, 60), Color.White));
        var close = Ui.Button("Close", p, "×", new Vector2(730, 430), new Vector2(100, 100), 60, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);
        close.OnClick.AddListener(ctrl.CloseHuoYuePanel);

        // The day bar across the top right.
        Ui.Label("DayCaption", p, "今日活跃", 36, new Vector2(-120, 330), new Vector2(240, 50), Ink);
        var bar = Ui.Image("huoYueJinDuTiao", p, UiArt.Get("panel"), new Vector2(300, 330), new Vector2(BarWidth, 40), Color.FromHex("#E9D8C4"));
        // The fill has the bar's full width and starts at amount 0, so it shows nothing; progress
        // is a fraction from 0 to 1 that uncovers the image without resizing it.
        var fill = Ui.Image("fill", bar.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(BarWidth, 40), Color.FromHex("#FF9F40"));
        (fill.Type, fill.FillMethod, fill.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        // The holder matches the bar's size and comes after the fill, so boxes placed in it share
        // the bar's coordinates and draw over the colour.
        Ui.Rect("lihe", bar.Transform, Vector2.Zero, new Vector2(BarWidth, 40));
        ctrl.huoYueJinDuTiao = bar.GameObject;

        // The week side on the left.
        var left = Ui.Image("huoYuePanelLeft", p, UiArt.Get("panel"), new Vector2(-560, -60), new Vector2(360, 760), Color.FromHex("#FFEBD6"));
        var leiji = Ui.Rect("LeiJi", left.Transform, new Vector2(0, 320), new Vector2(320, 90));
        Ui.Label("Caption", leiji, "本周活跃", 34, new Vector2(0, 22), new Vector2(300, 44), Ink);
        Ui.Label("Text", leiji, "0", 44, new Vector2(0, -24), new Vector2(300, 54), Color.FromHex("#FF7A2F"));
        for (int b = 1; b <= DataLoader.PointBoxes; b++)
        {
            // Boxes are 200 high and step down by 210, which puts their centres at 170, -40 and
            // -250 with a gap of 10 between them.
            var box = Ui.Rect("Reward" + b, left.Transform, new Vector2(0, 170 - (b - 1) * 210), new Vector2(320, 200));
            // "LeiJi" is also the name of the week total's node, so a lookup has to start from the
            // right parent: the side panel for the total, the box for its threshold.
            var threshold = Ui.Rect("LeiJi", box, new Vector2(0, -80), new Vector2(300, 40));
            Ui.Label("Text", threshold, "0", 30, Vector2.Zero, new Vector2(300, 40), Soft);
            // A for loop has one variable shared by all its lambdas. Without this copy every chest
            // would pass the value left after the loop, 4, instead of its own 1, 2 or 3.
            int n = b;
            var shut = Ui.Image("close", box, null, new Vector2(0, 10), new Vector2(150, 132));
            Ui.AddConfigured<AtlasPicture>(shut.GameObject, a => (a.Atlas, a.Sprite) = ("roomUI", "bao2"));
            Ui.Press(shut, () => ctrl.GetWeekHuoYueReWard(n));
            ButtonClips.AddTo(shut.GameObject);
            // The opened chest covers the same spot as the closed one and gets no press handler,
            // so a tap claims only through "close".
            var open = Ui.Image("open", box, null, new Vector2(0, 10), new Vector2(150, 132));
            Ui.AddConfigured<AtlasPicture>(open.GameObject, a => (a.Atlas, a.Sprite) = ("roomUI", "baokai2"));
            open.GameObject.SetActive(false);
        }
        ctrl.huoYuePanelLeft = left.GameObject;

        // The task list.
        var view = Ui.Image("Scroll", p, UiArt.Get("panel"), new Vector2(200, -120), new Vector2(ListWidth + 20, 640), Color.FromHex("#FBEBDD"));
        // The list's back takes the pointer, so a drag or the wheel anywhere on it scrolls the rows.
        view.RaycastTarget = true;
        // Clips the rows to the window; without it rows scrolled past the edge would draw over the
        // rest of the panel.
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Ui.Rect("huoYueMissionParent", view.Transform, Vector2.Zero, new Vector2(ListWidth, 0), new Vector2(0.5f, 1));
        // Anchor and pivot both sit at the top edge, so as the height grows from 0 the first row
        // stays in place and the list extends downward.
        content.Pivot = new Vector2(0.5f, 1);
        (scroll.Content, scroll.Horizontal, scroll.Vertical) = (content, false, true);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (column.ChildAlignment, column.ChildControlWidth, column.ChildControlHeight) = (TextAnchor.UpperCenter, false, false);
        // The layout only positions the rows: with size control and expansion off, each keeps the
        // size its template gives it.
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        ctrl.huoYueMissionParent = content.GameObject;

        // The templates hang under their own parent, so hiding the panel below does not affect
        // them.
        ctrl.huoYueLiHePre = DayBox(templates);
        ctrl.jiangli_U_Pre = RewardPopupView.PreviewBox(templates, Vector2.Zero, 6);
        ctrl.jiangli_U_Pre.Name = "jiangli_U_Pre";
        ctrl.dailyMissionPre = TaskRow(templates);
        panel.GameObject.SetActive(false);
        ctrl.huoYuePanel = panel.GameObject;

        // The strip is a sibling of the panel, not its child, so it can show while the panel is
        // closed, and being added later it draws above it.
        var strip = Ui.Image("HuoYueAnniu", top, UiArt.Get("toast_back"), new Vector2(0, -100), new Vector2(900, 140));
        HomeHud.Outlined(Ui.Label("MengxinDuihuan", strip.Transform, "", 44, Vector2.Zero, new Vector2(860, 120), Color.White));
        // A second label with the same name sits inside the first, at
        // "MengxinDuihuan/MengxinDuihuan". They are separate texts at the same place, so setting
        // one leaves the other unchanged.
        Ui.Label("MengxinDuihuan", strip.Transform.Find("MengxinDuihuan")!, "", 44, Vector2.Zero, new Vector2(860, 120), Color.White);
        strip.GameObject.SetActive(false);
        ctrl.HuoYueAnniu = strip.GameObject;
    }

    /// <summary>A day box on the bar: its threshold, the closed and opened chest and its preview "jiangli_D".</summary>
    private static GameObject DayBox(Transform templates)
    {
        var box = Ui.Rect("huoYueLiHePre", templates, Vector2.Zero, new Vector2(130, 130)).GameObject;
        HomeHud.Outlined(Ui.Label("Text", box.Transform, "0", 30, new Vector2(0, -80), new Vector2(120, 40), Color.White));
        var shut = Ui.Image("Close", box.Transform, null, new Vector2(0, 30), new Vector2(120, 105));
        shut.RaycastTarget = true;
        // No listener is added here because the template has no box number; the tap has to be
        // wired on each copy.
        shut.GameObject.AddComponent<Button>().TargetGraphic = shut;
        ButtonClips.AddTo(shut.GameObject);
        // The dot is a child of the closed chest, so it disappears with it when the box switches
        // to "Open".
        var glow = Ui.Image("ready", shut.Transform, UiArt.Get("dot"), new Vector2(48, 40), new Vector2(30, 30));
        glow.GameObject.SetActive(false);
        var open = Ui.Image("Open", box.Transform, null, new Vector2(0, 30), new Vector2(120, 105), new Color(0.8f, 0.78f, 0.85f));
        Ui.Image("Check", open.Transform, UiArt.Get("mark_done"), new Vector2(30, -20), new Vector2(64, 64));
        open.GameObject.SetActive(false);
        // The preview belongs to the box and not to either chest, so switching between closed and
        // opened leaves it alone.
        var preview = RewardPopupView.PreviewBox(box.Transform, new Vector2(0, 170), 6);
        preview.Name = "jiangli_D";
        return box;
    }

    /// <summary>A task row: "Info", "point/Text", "Image", "xian", and "Button" with "Go" ("count", "count/count"), "Finish" and "Done".</summary>
    private static GameObject TaskRow(Transform templates)
    {
        var back = Ui.Image("dailyMissionPre", templates, UiArt.Get("panel"), Vector2.Zero, new Vector2(ListWidth - 20, RowHeight - 16), Cream);
        // A drag that starts on a row goes on to the list.
        back.RaycastTarget = true;
        var row = back.GameObject;
        Ui.Image("Image", row.Transform, null, new Vector2(-400, 0), new Vector2(110, 110));
        Ui.Label("Info", row.Transform, "", 40, new Vector2(-110, 26), new Vector2(440, 56), Ink, TextAnchor.MiddleLeft);
        var point = Ui.Image("point", row.Transform, null, new Vector2(-300, -36), new Vector2(50, 50));
        Ui.Label("Text", point.Transform, "0", 32, new Vector2(82, 0), new Vector2(90, 44), Color.FromHex("#FF7A2F"), TextAnchor.MiddleLeft);
        Ui.Label("Caption", row.Transform, "活跃度", 28, new Vector2(-130, -36), new Vector2(140, 40), Soft, TextAnchor.MiddleLeft);
        // The line's centre is at -90 + 10 = -80 and it is 4 high, so it ends at -82, just on the
        // lower edge of the 164-high back.
        Ui.Image("xian", row.Transform, null, new Vector2(0, -RowHeight / 2 + 10), new Vector2(ListWidth - 60, 4), Color.FromHex("#F0D9C0"));
        var buttons = Ui.Rect("Button", row.Transform, new Vector2(330, 0), new Vector2(240, 100));
        var go = Ui.Button("Go", buttons, "前往", new Vector2(0, 20), new Vector2(220, 84), 40, UiArt.Get("button_green"));
        ButtonClips.AddTo(go.GameObject);
        // The progress text is a child of "Go", so it hides together with that button.
        var count = Ui.Label("count", go.Transform, "", 28, new Vector2(0, -64), new Vector2(200, 40), Soft);
        // Only the text component is disabled: the node stays active and "count/count" can still
        // be found, but nothing is drawn.
        Ui.Label("count", count.Transform, "", 28, Vector2.Zero, new Vector2(200, 40), Soft).Enabled = false;
        var finish = Ui.Button("Finish", buttons, "可领取", new Vector2(0, 20), new Vector2(220, 84), 40, UiArt.Get("button_orange"));
        finish.GameObject.SetActive(false);
        // "Go", "Finish" and "Done" share one spot, so only one should be active at a time; "Done"
        // is a plain image with no button.
        var done = Ui.Image("Done", buttons, UiArt.Get("button_blue"), new Vector2(0, 20), new Vector2(220, 84), new Color(0.75f, 0.73f, 0.8f));
        Ui.Label("Text", done.Transform, "已完成", 40, Vector2.Zero, new Vector2(200, 80), Color.White);
        done.GameObject.SetActive(false);
        return row;
    }
}
