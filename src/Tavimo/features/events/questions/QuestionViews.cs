/*
 * Builds the questionnaire panel once and hands its pieces to the CameraMovement given to Build,
 * which keeps the panel, three page templates, the question block and the option. Page lays out
 * what the three pages have in common, and ChoicePage and FillPage add the answer part. Block and
 * Option make the small templates that go inside a page. Each piece is inactive when it is handed
 * over, so nothing shows until other code activates it. No question text is set here: the labels
 * for it start empty.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The questionnaire drawn in code, hidden until shown: the panel <c>Question</c> with its page area "Question" and
/// its close "Close/Button"; the page templates (the question block "Qu", the options "group" or the typed answer
/// "content/Text", the next "nextpagebtn"), the question block <c>QuPre</c> and the option <c>SelectionPre</c>.
/// </summary>
public static class QuestionViews
{
    private static readonly Color Ink = Color.FromHex("#8A4A5C"), Accent = Color.FromHex("#D63A70");
    private static readonly Vector2 PageSize = new(1160, 640);

    /// <summary>
    /// Builds under top and stores the results in map's fields, replacing whatever they held. There
    /// is no guard against a second call, which would leave a second panel under top.
    /// </summary>
    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1300, 900);
        var panel = Ui.Image("Question", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        panel.RaycastTarget = true;
        ChainPopupViews.Banner(panel.Transform, "问卷调查", new Vector2(0, size.Y / 2 - 10), dress);
        // The holder is named "Close" and the button inside it is renamed "Button", which gives
        // the path "Close/Button". No click handler is attached here.
        var close = Ui.Rect("Close", panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50), new Vector2(100, 100));
        HomePanels.CloseButton(close, Vector2.Zero).GameObject.Name = "Button";
        Ui.Rect("Question", panel.Transform, new Vector2(0, -40), PageSize);
        // Templates are parented to the panel itself and not to the "Question" area, so clearing
        // that area's children does not destroy them.
        map.SingleSelectionPre = ChoicePage(panel.Transform, "SingleSelectionPre", single: true);
        map.MultiSelectPre = ChoicePage(panel.Transform, "MultiSelectPre", single: false);
        map.FillSelectPre = FillPage(panel.Transform);
        map.QuPre = Block(panel.Transform);
        map.SelectionPre = Option(panel.Transform);
        panel.GameObject.SetActive(false);
        map.Question = panel.GameObject;
    }

    /// <summary>
    /// Shared frame of the three page kinds: an empty "Qu" slot on top, the hint below it and the
    /// next button at the bottom. The band between is left to the caller, which must keep its part
    /// clear of y 140 above and -205 below.
    /// </summary>
    private static RectTransform Page(Transform panel, string name, string hint)
    {
        var page = Ui.Rect(name, panel, Vector2.Zero, PageSize);
        Ui.Rect("Qu", page, new Vector2(0, 240), new Vector2(1100, 120));
        Ui.Label("Hint", page, hint, 30, new Vector2(0, 160), new Vector2(600, 40), Ink.WithAlpha(0.7f));
        var next = Ui.Button("nextpagebtn", page, "下一题", new Vector2(0, -260), new Vector2(320, 110), 46, UiArt.Get("button_green"));
        ButtonClips.AddTo(next.GameObject);
        page.GameObject.SetActive(false);
        return page;
    }

    private static GameObject ChoicePage(Transform panel, string name, bool single)
    {
        var page = Page(panel, name, single ? "（单选）" : "（可多选）");
        // Two columns of 480 with a gap of 30 take 990 of the 1000 width; three rows of 90 with
        // gaps of 20 take 310 of the 320 height. Six options therefore fit, and a seventh would
        // run below the group.
        var group = Ui.Rect("group", page, new Vector2(0, -40), new Vector2(1000, 320));
        var grid = group.GameObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.ChildAlignment, grid.Constraint, grid.ConstraintCount) = (new Vector2(480, 90), new Vector2(30, 20), TextAnchor.UpperCenter, GridConstraint.FixedColumnCount, 2);
        // Only the single-choice page carries a ToggleGroup. Option sets no group on its toggle,
        // so a toggle has to be joined to this one before choosing it can clear the others.
        if (single) group.GameObject.AddComponent<ToggleGroup>();
        return page.GameObject;
    }

    private static GameObject FillPage(Transform panel)
    {
        var page = Page(panel, "FillSelectPre", "（选填）");
        var content = Ui.Image("content", page, UiArt.Get("panel"), new Vector2(0, -40), new Vector2(960, 280), Color.White);
        var text = Ui.Label("Shown", content.Transform, "", 36, Vector2.Zero, new Vector2(920, 250), Ink, TextAnchor.UpperLeft);
        var hint = Ui.Label("Placeholder", content.Transform, "请写下你的建议……", 36, Vector2.Zero, new Vector2(920, 250), Ink.WithAlpha(0.4f), TextAnchor.UpperLeft);
        // Nearly invisible, yet it is the tap target for the whole box. It is created after the
        // two labels and lies over them, so its alpha must stay tiny or it would cover the typed
        // text.
        var field = Ui.Image("Text", content.Transform, null, Vector2.Zero, new Vector2(960, 280), new Color(1, 1, 1, 0.001f));
        field.RaycastTarget = true;
        var input = field.GameObject.AddComponent<InputField>();
        (input.TextComponent, input.Placeholder, input.CharacterLimit) = (text, hint, 200);
        return page.GameObject;
    }

    private static GameObject Block(Transform panel)
    {
        // Has the same 1100 by 120 size as the "Qu" slot of a page, so it fills that slot exactly.
        var block = Ui.Rect("QuPre", panel, Vector2.Zero, new Vector2(1100, 120));
        Ui.Label("Text", block, "", 42, Vector2.Zero, new Vector2(1080, 110), Accent);
        block.GameObject.SetActive(false);
        return block.GameObject;
    }

    /// <summary>An option: a toggle on its card, its tick "Check" and its text "xuanxiangcontent".</summary>
    private static GameObject Option(Transform panel)
    {
        // Matches the grid's cell size of 480 by 90; change both together, or the box and text
        // offsets below no longer fit the card.
        var card = Ui.Image("SelectionPre", panel, UiArt.Get("panel"), Vector2.Zero, new Vector2(480, 90), Color.FromHex("#FFEFF4"));
        card.RaycastTarget = true;
        var box = Ui.Image("Box", card.Transform, UiArt.Get("panel"), new Vector2(-200, 0), new Vector2(56, 56), Color.White);
        var tick = Ui.Label("Check", box.Transform, "✓", 44, new Vector2(0, 2), new Vector2(56, 56), Accent);
        Ui.Label("xuanxiangcontent", card.Transform, "", 34, new Vector2(40, 0), new Vector2(380, 80), Ink, TextAnchor.MiddleLeft);
        var toggle = card.GameObject.AddComponent<Toggle>();
        (toggle.TargetGraphic, toggle.Graphic) = (card, tick);
        // Starts unticked without raising the change event.
        toggle.SetIsOnWithoutNotify(false);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
