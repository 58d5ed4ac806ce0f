/*
 * Builds the whole withdrawal panel as a tree of UI objects and hands back the component that runs
 * it. Build makes the root first, then the amount view, the records view, a hidden row template
 * and the notice, and only then adds WithdrawalPanel and gives it the template, the row container
 * and the notice. Taps on the amounts, withdraw-now and the records button go straight to the
 * IWithdrawalScreen passed in. No panel is remembered here, so a second call builds a second one.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

/// <summary>
/// The withdrawal panel "tiXianPanel", drawn in code for the home and the play scene: the amount view "LingQu" with
/// the balance, the bound account "BangDing", five amounts with their "true" marks, withdraw-now and the records
/// button; the records view "Load" with its scrolling rows; the close "Close" and the panel's notice.
/// </summary>
public static class WithdrawalView
{
    private static readonly Color Red = Color.FromHex("#E8323F"), Card = Color.FromHex("#FFE9D2");

    /// <summary>
    /// The position in this list is the level: it names the button and is the number passed to
    /// ChooseTiXianLevel, so "100元" is level 3. Reordering the labels changes what a tap chooses.
    /// </summary>
    private static readonly string[] Labels = ["0.3元", "1元", "2元", "100元", "200元"];

    /// <summary>The hidden panel under <paramref name="parent"/>, its buttons calling <paramref name="screen"/>.</summary>
    public static WithdrawalPanel Build(Transform parent, IWithdrawalScreen screen)
    {
        var panel = Ui.Image("tiXianPanel", parent, UiArt.Get("panel"), Vector2.Zero, new Vector2(1400, 980), Color.FromHex("#FFF6E6"));
        // The panel takes the taps that miss its buttons, so they don't reach what lies behind it.
        panel.RaycastTarget = true;
        var p = panel.Transform;
        var band = Ui.Image("Band", p, null, new Vector2(0, 420), new Vector2(1320, 110), Red);
        Ui.Label("Caption", band.Transform, "现金提现", 50, Vector2.Zero, new Vector2(600, 80), Color.White);
        var close = Ui.Button("Close", p, "×", new Vector2(660, 450), new Vector2(100, 100), 56, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);

        // The amount view has the same place and size as "Load" below. This one is left active and
        // "Load" is switched off, so the panel starts on the amounts.
        var lingQu = Ui.Rect("LingQu", p, new Vector2(0, -40), new Vector2(1320, 820)).Transform;
        var money = Ui.Image("money", lingQu, PlayPopups.Art("HongBao", "Untitled-2_0000s_0005_Group-14566"), new Vector2(-120, 290), new Vector2(110, 110));
        Ui.Label("Caption", money.Transform, "可提现", 34, new Vector2(0, -78), new Vector2(200, 44), Palette.Ink);
        Ui.Label("Text", money.Transform, "0.00元", 64, new Vector2(230, 0), new Vector2(340, 90), Red, TextAnchor.MiddleLeft);
        // The caption is aligned right and the name left, so they meet as one line: the caption's
        // box ends at -200 + 150 = -50 and the name's starts at 160 - 200 = -40.
        var bangDing = Ui.Image("BangDing", lingQu, UiArt.Get("panel"), new Vector2(0, 160), new Vector2(820, 80), Card).Transform;
        Ui.Label("Caption", bangDing, "提现到微信：", 32, new Vector2(-200, 0), new Vector2(300, 60), Palette.Ink, TextAnchor.MiddleRight);
        Ui.Label("name", bangDing, "", 32, new Vector2(160, 0), new Vector2(400, 60), Palette.Orange, TextAnchor.MiddleLeft);
        // Five buttons of 210 with four gaps of 30 take 1170 of the 1240 units. A sixth would need
        // 1410 and run over both ends.
        var group = Ui.Rect("Group", Ui.Rect("Mask", lingQu, new Vector2(0, -10), new Vector2(1240, 200)).Transform, Vector2.Zero, new Vector2(1240, 200)).Transform;
        var row = group.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight, row.Spacing) = (TextAnchor.MiddleCenter, false, false, 30);
        // Without this the row would share its spare width among the buttons and spread them
        // beyond the 30-unit gap.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        for (int i = 0; i < Labels.Length; i++)
        {
            // Each listener needs its own copy. The loop variable is shared by the lambdas, so
            // using it directly would make every button pass 5, its value after the loop.
            int index = i;
            var option = Ui.Button(SaveFormat.Num(i), group, "", Vector2.Zero, new Vector2(210, 170), 44, UiArt.Get("panel"));
            option.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content = Labels[i];
            option.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Color = Red;
            // The mark sits on the button's upper right corner and reaches a little past the edge:
            // 80 + 32 = 112 against a half width of 105. It starts hidden on all amounts.
            var mark = Ui.Image("true", option.Transform, UiArt.Get("mark_done"), new Vector2(80, 60), new Vector2(64, 64));
            mark.GameObject.SetActive(false);
            option.OnClick.AddListener(() => screen.ChooseTiXianLevel(index));
        }
        Ui.Label("Hint", lingQu, "提现金额将在1-3个工作日内到账；0.3元、1元、2元每位玩家各可提现一次", 26, new Vector2(0, -150), new Vector2(1200, 44),
            Palette.Ink.WithAlpha(0.7f));
        var now = Ui.Button("LiJiTiXian", lingQu, "立即提现", new Vector2(170, -280), new Vector2(340, 110), 44, UiArt.Get("button_pink"));
        ButtonClips.AddTo(now.GameObject);
        // The method is bound to the screen at once, so a null screen throws while the panel is
        // being built, not at the first tap.
        now.OnClick.AddListener(screen.LiJiTiXian);
        var records = Ui.Button("JiLu", lingQu, "提现记录", new Vector2(-210, -280), new Vector2(300, 110), 40, UiArt.Get("button_orange"));
        ButtonClips.AddTo(records.GameObject);
        records.OnClick.AddListener(screen.OpenTiXianJiLuPanel);

        var load = Ui.Rect("Load", p, new Vector2(0, -40), new Vector2(1320, 820)).Transform;
        Ui.Label("Caption", load, "提现记录", 40, new Vector2(0, 360), new Vector2(400, 60), Palette.Ink);
        var window = Ui.Rect("Mask", load, new Vector2(0, -40), new Vector2(1244, 700));
        // Clips the rows that lie outside the 1244 by 700 window.
        window.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("Content", window.Transform, Vector2.Zero, new Vector2(1244, 0));
        // With the pivot on the top edge and the position at 350, half the window's 700, the
        // content hangs from the window's top and its rows run downwards.
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = new Vector2(0, 350);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        // Rows keep their own height instead of being stretched to share the column's.
        column.ChildForceExpandHeight = false;
        load.GameObject.SetActive(false);

        // The pattern for one record, as wide as the content. It hangs under the panel and not in
        // the content, so the column never lays it out as a row.
        var template = Ui.Rect("TiXianJiLu", p, Vector2.Zero, new Vector2(1244, 170));
        Ui.Image("xian", template.Transform, null, new Vector2(0, -80), new Vector2(1200, 10));
        var info = Ui.Rect("Info", template.Transform, Vector2.Zero, new Vector2(1200, 150)).Transform;
        Ui.Label("Caption", info, "微信提现", 36, new Vector2(-420, 24), new Vector2(300, 50), Palette.Ink, TextAnchor.MiddleLeft);
        Ui.Label("time", info, "", 30, new Vector2(-420, -28), new Vector2(300, 44), Palette.Ink.WithAlpha(0.7f), TextAnchor.MiddleLeft);
        Ui.Label("money", info, "", 44, new Vector2(420, 0), new Vector2(300, 60), Red, TextAnchor.MiddleRight);
        template.GameObject.SetActive(false);

        // Made after both views, so it is drawn over whichever of them is showing.
        var notice = Ui.Image("FurnitureAnniu", p, UiArt.Get("toast_back"), new Vector2(0, -100), new Vector2(900, 140));
        // The words are drawn twice, and the white copy is a child of the dark one with the same
        // name. Its offset (-2, 2) cancels the parent's (2, -2), which puts it back on the
        // notice's middle. A new message must be set on both labels.
        var shadow = Ui.Label("MengxinDuihuan", notice.Transform, "", 40, new Vector2(2, -2), new Vector2(860, 120), Color.Black.WithAlpha(0.4f));
        Ui.Label("MengxinDuihuan", shadow.Transform, "", 40, new Vector2(-2, 2), new Vector2(860, 120), Color.White);
        notice.GameObject.SetActive(false);

        // The references are set after the component has been added, so code that runs while it is
        // being added can't count on them.
        var behaviour = panel.GameObject.AddComponent<WithdrawalPanel>();
        (behaviour.tiXianJiLuPre, behaviour.tiXianJiLuConcent, behaviour.FurnitureAnniu) = (template.GameObject, content.GameObject, notice.GameObject);
        panel.GameObject.SetActive(false);
        return behaviour;
    }
}
