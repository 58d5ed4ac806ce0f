/*
 * Creates the notice board, the speaker label and the toast in code, and gives their objects to
 * the loader passed in. Build makes all three hidden and fills the loader's fields in one
 * assignment at the end, so the loader holds none of them before that point. View supplies the
 * masked window behind each of the two scroll areas, and Tab supplies the hidden template for a
 * notice tab. The close button calls the loader's SystemNoticeClose directly.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The start screen's notice board, speaker icon and toast, wired to the loader.</summary>
public static class NoticeBoardLayout
{
    /// <summary>
    /// Leaves a margin inside each tab's cell: 10 units left and right and 8 above and below when
    /// centred.
    /// </summary>
    private static readonly Vector2 TabSize = new(DataBaseLoad.TabListWidth - 20, DataBaseLoad.TabHeight - 16);
    /// <summary>
    /// Four tab heights are visible at once; a longer list has to scroll.
    /// </summary>
    private static readonly Vector2 TabView = new(DataBaseLoad.TabListWidth, 4 * DataBaseLoad.TabHeight);
    private static readonly Vector2 TextView = new(980, DataBaseLoad.ScrollingTextHeight);

    public static void Build(Transform canvas, DataBaseLoad data)
    {
        // Between the start screen's title and its agreement line, over the whole of the agreement's card.
        var board = Ui.Image("systemnotice", canvas, UiArt.Get("panel"), Vector2.Zero, new Vector2(1560, 880), Palette.Cream);
        // The scale applies to the children too: 1560 by 880 covers about 1373 by 774 on the
        // canvas, while positions below stay in unscaled units.
        board.Transform.LocalScale = new Vector3(0.88f, 0.88f, 1);
        Ui.Label("Title", board.Transform, "系统公告", 60, new Vector2(0, 370), new Vector2(800, 90), Palette.Ink);

        var tabs = View(board.Transform, "Tabs", new Vector2(-520, -40), TabView);
        // Anchor and pivot both sit at the top centre, so a taller content grows downwards and the
        // first tab keeps its place.
        var content = Ui.Rect("content", tabs, Vector2.Zero, TabView, anchor: new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        // Vertical scrolling only, and disabled at first, so the list stays still until other code
        // enables it.
        var tabScroll = tabs.GameObject.AddComponent<ScrollRect>();
        (tabScroll.Horizontal, tabScroll.Content, tabScroll.Enabled) = (false, content, false);

        var body = View(board.Transform, "Body", new Vector2(200, -40), TextView);
        var message = Ui.Label("message", body, "", 36, Vector2.Zero, TextView, Palette.Ink, TextAnchor.UpperLeft, new Vector2(0.5f, 1));
        message.RectTransform!.Pivot = new Vector2(0.5f, 1);
        message.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var bodyScroll = body.GameObject.AddComponent<ScrollRect>();
        (bodyScroll.Horizontal, bodyScroll.Content, bodyScroll.Enabled) = (false, message.RectTransform, false);

        var close = Ui.Button("Close", board.Transform, "关闭", new Vector2(0, -370), new Vector2(300, 100), 44, UiArt.Get("button_green"));
        close.OnClick.AddListener(data.SystemNoticeClose);
        board.GameObject.SetActive(false);

        var speaker = Ui.Label("xiaolaba", canvas, "公告", 34, new Vector2(820, 470), new Vector2(220, 60), Palette.Ink);
        speaker.GameObject.SetActive(false);

        var toast = Ui.Rect("connecting", canvas, new Vector2(0, 200), new Vector2(700, 100));
        var toastBack = Ui.Image("Image", toast, UiArt.Get("panel"), Vector2.Zero, new Vector2(700, 100), new Color(0, 0, 0, 0.7f));
        Ui.Label("Text", toastBack.Transform, "", 40, Vector2.Zero, new Vector2(680, 90), Color.White);
        toast.GameObject.SetActive(false);

        (data.systemnotice, data.content, data.yeqianprefab, data.message, data.xiaolaba, data.connecting) =
            (board.GameObject, content, Tab(board.Transform), message, speaker.GameObject, toast.GameObject);
    }

    /// <summary>The tab template: "yes" the selected look, "no" the unselected look and the button.</summary>
    private static GameObject Tab(Transform parent)
    {
        // Parented to the board, not to the scrolling content, so the template takes no place in
        // the list.
        var tab = Ui.Rect("yeqian", parent, Vector2.Zero, TabSize, anchor: new Vector2(0.5f, 1));
        var yes = Ui.Image("yes", tab, UiArt.Get("button_orange"), Vector2.Zero, TabSize);
        Ui.Label("Text", yes.Transform, "", 38, Vector2.Zero, TabSize, Color.White);
        var no = Ui.Image("no", tab, UiArt.Get("button_blue"), Vector2.Zero, TabSize);
        // Only "no" carries a Button, so clicks need this image as their target.
        no.RaycastTarget = true;
        no.GameObject.AddComponent<Button>().TargetGraphic = no;
        Ui.Label("Text", no.Transform, "", 38, Vector2.Zero, TabSize, Color.White);
        tab.GameObject.SetActive(false);
        return tab.GameObject;
    }

    private static RectTransform View(Transform parent, string name, Vector2 at, Vector2 size)
    {
        // Almost transparent but still a raycast target, so a drag that starts on empty space can
        // reach the scroll area; the mask cuts off content outside the window.
        var view = Ui.Image(name, parent, null, at, size, new Color(1, 1, 1, 0.001f));
        view.RaycastTarget = true;
        view.GameObject.AddComponent<RectMask2D>();
        return view.RectTransform!;
    }
}
