/*
 * Makes the hidden row template for the returning-player list and leaves it in map.HuiGuiPre. The
 * texts, rewards and button states are blank or hidden, to be filled in per row.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The returning-player list's row template <c>HuiGuiPre</c>, drawn in code and hidden: its back, its text "wenzi",
/// its reward grid "Group", and the buttons "Button/doing" (two texts) and "Button/done" (one), both hidden.
/// </summary>
public static class ReturnViews
{
    /// <summary>
    /// A step of 225 against a height of 210 leaves 15 between neighbouring rows.
    /// </summary>
    public const float RowHeight = 210, RowStep = 225, ListMargin = 48;

    private static readonly Color Ink = Color.FromHex("#7A3B1E");

    public static void Build(CameraMovement map)
    {
        // Without backObj nothing is built and HuiGuiPre keeps its earlier value.
        if (map.backObj?.Transform is not { } panel) return;
        var row = Ui.Image("HuiGuiPre", panel, UiArt.Get("panel"), Vector2.Zero, new Vector2(1100, RowHeight), Color.FromHex("#FFFDF7"));
        Ui.Label("wenzi", row.Transform, "", 38, new Vector2(-370, 0), new Vector2(300, 120), Ink, TextAnchor.MiddleLeft);
        var grid = Ui.Rect("Group", row.Transform, new Vector2(40, 0), new Vector2(480, 150));
        var items = grid.GameObject.AddComponent<HorizontalLayoutGroup>();
        (items.Spacing, items.ChildAlignment, items.ChildControlWidth, items.ChildControlHeight) = (14, TextAnchor.MiddleCenter, false, false);
        // The layout only spaces and centres the rewards; each keeps its own size, so whatever is
        // added must already be sized.
        items.ChildForceExpandWidth = items.ChildForceExpandHeight = false;
        var buttons = Ui.Rect("Button", row.Transform, new Vector2(410, 0), new Vector2(220, 96));
        var doing = Ui.Image("doing", buttons, null, Vector2.Zero, new Vector2(220, 96));
        doing.RaycastTarget = true;
        doing.GameObject.AddComponent<Button>().TargetGraphic = doing;
        ButtonClips.AddTo(doing.GameObject);
        // The caption is drawn twice, dark below and white above. The white label is a child of
        // the dark one, and its offset (-2, 2) on top of (2, 2) puts it at (0, 4) in the button.
        // Both are called "Text", at "Text" and "Text/Text", and a new caption has to be written
        // to both.
        var shade = Ui.Label("Text", doing.Transform, "", 38, new Vector2(2, 2), new Vector2(220, 90), new Color(0.2f, 0.45f, 0.15f, 0.6f));
        Ui.Label("Text", shade.Transform, "", 38, new Vector2(-2, 2), new Vector2(220, 90), Color.White);
        doing.GameObject.SetActive(false);
        StatePill.Make(buttons, "done", "", new Vector2(220, 96), 36).GameObject.SetActive(false);
        row.GameObject.SetActive(false);
        map.HuiGuiPre = row.GameObject;
    }
}
