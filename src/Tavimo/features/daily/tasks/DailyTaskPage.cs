using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The daily-task page, mounted into the parent it is given (the missions panel's pages): "DailyTask" with the list
/// "content" (a row per daily task and a closing child) and the month-card row "DailyMonthCard". Every row has its
/// task's icon, "Info" and the states "doing" and "done"; the month-card row also "finish" (its claim).
/// </summary>
public static class DailyTaskPage
{
    /// <summary>The row of the watched-ads task, shown only while ads can play.</summary>
    public const int AdTask = 5;

    private static readonly Color Soft = Color.FromHex("#8A6A5C");

    /// <summary>A row's height, and the step from one row of the list to the next (the month-card row stands one step above the first).</summary>
    public const float RowHeight = 176, RowPitch = 188;

    /// <summary>The task list's window: its middle's height on the page and its height.</summary>
    private const float ViewY = -70, ViewHeight = 560;

    public static GameObject Mount(Transform parent, CameraMovement map)
    {
        var page = Ui.Rect("DailyTask", parent, new Vector2(0, -40), new Vector2(1300, 700));
        var card = Row(page, "DailyMonthCard", new Vector2(0, ViewY + ViewHeight / 2 + RowPitch - RowHeight / 2), "月卡每日领取金币", ("MainSceneUi", "goldicon"), claim: true);
        map.DailyMonthCard = card.GameObject;
        if (card.Find("finish")?.GameObject.GetComponent<Button>() is { } cardClaim) cardClaim.OnClick.AddListener(map.LingQuMonthCardDay);
        var view = Ui.Image("View", page, null, new Vector2(0, ViewY), new Vector2(1280, ViewHeight), new Color(1, 1, 1, 0.001f));
        view.RaycastTarget = true;
        view.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("content", view.Transform, Vector2.Zero, new Vector2(1280, 1060), anchor: new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (layout.Spacing, layout.Padding, layout.ChildAlignment, layout.ChildControlWidth, layout.ChildControlHeight) = (0, new Padding(0, 0, 0, 0), TextAnchor.UpperCenter, false, false);
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.MovementType) = (false, content, MovementType.Clamped);
        for (int n = 0; n < DataLoader.DailyTaskKinds; n++)
        {
            var row = Row(content, "Task" + n, Vector2.Zero, "", DailyTaskIcons.Of(n + 1), claim: false);
            row.GameObject.RectTransform!.AnchorMin = row.GameObject.RectTransform.AnchorMax = new Vector2(0.5f, 1);
            row.GameObject.RectTransform.Pivot = new Vector2(0.5f, 1);
        }
        Ui.Rect("End", content, Vector2.Zero, new Vector2(1280, 20));
        map.dailycontent = content.GameObject;
        return page.GameObject;
    }

    private static Transform Row(Transform parent, string name, Vector2 at, string info, (string Atlas, string Sprite) icon, bool claim)
    {
        var row = Ui.Image(name, parent, UiArt.Get("panel"), at, new Vector2(1220, RowHeight), Color.FromHex("#FFF8EE")).Transform;
        var picture = Ui.Image("Icon", row, null, new Vector2(-520, 0), new Vector2(110, 110));
        Ui.AddConfigured<AtlasPicture>(picture.GameObject, p => (p.Atlas, p.Sprite) = icon);
        Ui.Label("Info", row, info, 38, new Vector2(-120, 0), new Vector2(700, 120), Palette.Ink, TextAnchor.MiddleLeft);
        var doing = Ui.Image("doing", row, UiArt.Get("button_purple"), new Vector2(450, 0), new Vector2(230, 90), new Color(1, 1, 1, 0.6f));
        Ui.Label("Text", doing.Transform, "进行中", 36, new Vector2(0, 2), new Vector2(230, 86), Color.White);
        if (claim) Ui.Button("finish", row, "领  取", new Vector2(450, 0), new Vector2(230, 90), 38, UiArt.Get("button_green")).GameObject.SetActive(false);
        // The mark stands high enough that its caption keeps off the row's edge.
        var done = Ui.Image("done", row, UiArt.Get("mark_done"), new Vector2(450, 18), new Vector2(84, 84));
        Ui.Label("Text", done.Transform, "已完成", 30, new Vector2(0, -60), new Vector2(200, 40), Soft);
        done.GameObject.SetActive(false);
        return row;
    }
}
