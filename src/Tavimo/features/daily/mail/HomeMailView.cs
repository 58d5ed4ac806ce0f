/*
 * Builds the mailbox panel and its two templates in code and stores them in the fields of a
 * MainSceneCtrl, whose mail methods fill and switch them later. Those methods find the pieces by
 * path, such as "wenzi/Mask/huodongUI", so a renamed or moved object must be changed on both
 * sides. The panel holds two views over one area, the list and one mail's detail, and leaves here
 * hidden with the list view set. Row and Cell make the templates that are copied for a mail and
 * for an attachment. Build has to run before setmail can show anything.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's mailbox drawn in code, hidden until a mail list opens it: "SystemMailPanel" with its list view "Group"
/// (the rows in "SystemMailContent/Content"), the list's caption "SystemMailType", the detail's heading "mailName"
/// ("yes/Text"), the detail "mailcontent" (body "wenzi/Mask/huodongUI", the strip "Prop" with "PropMask/content",
/// "Button/Get" and "Button/Quit") and "Close"; the row "MailPre" and the cell "MailPropPre".
/// </summary>
public static class HomeMailView
{
    private static readonly Color Ink = Color.FromHex("#7A3B1E"), Soft = Color.FromHex("#A0826D");

    /// <summary>
    /// MainSceneCtrl sizes its scroll areas with these, so they must agree with the layouts below:
    /// RowStep is a row's height of 160 plus the column's spacing of 10, and CellStep a cell's
    /// width of 123 plus the strip's spacing of 20.
    /// </summary>
    public const float RowWidth = 921, RowStep = 170, CellStep = 143;

    public static void Build(MainSceneCtrl ctrl, Transform top, Transform templates)
    {
        var panel = Ui.Image("SystemMailPanel", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1100, 900), Color.FromHex("#FFF8EE"));
        panel.RaycastTarget = true;
        PopupAnimations.AddTo(panel.GameObject);
        var p = panel.Transform;
        var type = Ui.Image("SystemMailType", p, UiArt.Get("button_blue"), new Vector2(0, 440), new Vector2(460, 104));
        HomeHud.Outlined(Ui.Label("Text", type.Transform, "系统邮件", 52, Vector2.Zero, new Vector2(420, 90), Color.White));
        // The heading takes the same place as the list's caption, (0, 440), so only one of the two
        // may be shown; ListView switches them.
        var name = Ui.Image("mailName", p, UiArt.Get("button_pink"), new Vector2(0, 440), new Vector2(600, 104));
        var yes = Ui.Rect("yes", name.Transform, Vector2.Zero, new Vector2(560, 90));
        HomeHud.Outlined(Ui.Label("Text", yes, "", 44, Vector2.Zero, new Vector2(560, 90), Color.White));
        name.GameObject.SetActive(false);
        var close = Ui.Button("Close", p, "×", new Vector2(500, 400), new Vector2(100, 100), 60, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);
        // The close handler is bound just once, here; setmail does not bind it again.
        close.OnClick.AddListener(ctrl.CloseYoujian);

        // The window the rows are seen through: the mask added next cuts off what the taller
        // content has beyond its 760.
        var group = Ui.Image("Group", p, UiArt.Get("panel"), new Vector2(0, -40), new Vector2(RowWidth + 40, 760), Color.FromHex("#FBEBDD"));
        group.GameObject.AddComponent<RectMask2D>();
        var mailList = Ui.Rect("SystemMailContent", group.Transform, Vector2.Zero, new Vector2(RowWidth, 740));
        var scroll = mailList.GameObject.AddComponent<ScrollRect>();
        // Starts with no height. setmail sets it from the number of mails, and the pivot at the
        // top makes it grow downward.
        var content = Ui.Rect("Content", mailList, new Vector2(0, 0), new Vector2(RowWidth, 0), new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        (scroll.Content, scroll.Horizontal, scroll.Vertical) = (content, false, true);
        // The column only places the rows: with child control and forced expansion off they keep
        // the template's 921 by 160. It does not size the content either, which is why setmail
        // works out the height.
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (column.ChildAlignment, column.ChildControlWidth, column.ChildControlHeight, column.Spacing) = (TextAnchor.UpperCenter, false, false, 10);
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;

        // Same centre and size as "Group", so the detail replaces the list on the panel and the
        // two must not be shown together.
        var detail = Ui.Rect("mailcontent", p, new Vector2(0, -40), new Vector2(RowWidth + 40, 760));
        var paper = Ui.Image("wenzi", detail, UiArt.Get("panel"), new Vector2(0, 130), new Vector2(RowWidth, 420), Color.FromHex("#FFFDF7"));
        var mask = Ui.Rect("Mask", paper.Transform, Vector2.Zero, new Vector2(RowWidth - 60, 380));
        mask.GameObject.AddComponent<RectMask2D>();
        // The height of 357 is also the limit in OpenMailContent, from which a text scrolls.
        // Change both together.
        var body = Ui.Label("huodongUI", mask, "", 36, Vector2.Zero, new Vector2(RowWidth - 60, 357), Ink, TextAnchor.UpperLeft);
        // Wrapping makes a long text grow in height, which OpenMailContent measures to decide on
        // scrolling.
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // The scroll sits on "Mask" itself, where OpenMailContent looks for it to switch it on or
        // off.
        var bodyScroll = mask.GameObject.AddComponent<ScrollRect>();
        (bodyScroll.Content, bodyScroll.Horizontal, bodyScroll.Vertical) = (body.RectTransform, false, true);
        var strip = Ui.Image("Prop", detail, UiArt.Get("panel"), new Vector2(0, -170), new Vector2(RowWidth, 170), Color.FromHex("#FFEBD6"));
        var stripMask = Ui.Rect("PropMask", strip.Transform, Vector2.Zero, new Vector2(RowWidth - 20, 160));
        stripMask.GameObject.AddComponent<RectMask2D>();
        // No width yet: OpenMailContent sets it from the number of attachment cells.
        var cells = Ui.Rect("content", stripMask, Vector2.Zero, new Vector2(0, 150));
        var row = cells.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight, row.Spacing) = (TextAnchor.MiddleCenter, false, false, 20);
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var buttons = Ui.Rect("Button", detail, new Vector2(0, -320), new Vector2(800, 110));
        var get = Ui.Button("Get", buttons, "领取", new Vector2(180, 0), new Vector2(300, 104), 44, UiArt.Get("button_green"));
        // A second label under the button's own caption, reached as "Text/Text" and switched off
        // so that it does not draw. OpenMailContent writes both, so the path has to exist. It
        // needs the button to have a child named "Text".
        Ui.Label("Text", get.Transform.Find("Text")!, "", 44, Vector2.Zero, new Vector2(300, 104), Color.White).Enabled = false;
        ButtonClips.AddTo(get.GameObject);
        var quit = Ui.Button("Quit", buttons, "返回", new Vector2(-180, 0), new Vector2(300, 104), 44, UiArt.Get("button_blue"));
        ButtonClips.AddTo(quit.GameObject);
        quit.OnClick.AddListener(ctrl.CloseMailContent);
        detail.GameObject.SetActive(false);
        // Hidden only after the whole tree is built; setmail shows it.
        panel.GameObject.SetActive(false);
        (ctrl.SystemMailPanel, ctrl.SystemMailContent, ctrl.SystemMailType, ctrl.mailName, ctrl.mailcontent) =
            (panel.GameObject, mailList.GameObject, type.GameObject, name.GameObject, detail.GameObject);
        // The templates go under their own parent, outside the panel, so clearing the list or the
        // strip leaves them intact. Whoever copies one switches the copy on.
        ctrl.MailPre = Row(templates);
        ctrl.MailPropPre = Cell(templates);
    }

    /// <summary>A mail row: its own back, the icon "Image", "Info/title", "Info/date" and "Button" with "Text" and "Text/Text".</summary>
    private static GameObject Row(Transform templates)
    {
        // The back and the icon have no picture here; setmail puts them on each copy. The height
        // is RowStep less the column's spacing: 170 - 10 = 160.
        var row = Ui.Image("MailPre", templates, null, Vector2.Zero, new Vector2(RowWidth, RowStep - 10), Color.FromHex("#FFF6E8"));
        row.RaycastTarget = true;
        // The row is a button too, so a tap anywhere on it can open the mail, not just one on
        // "Button".
        row.GameObject.AddComponent<Button>().TargetGraphic = row;
        Ui.Image("Image", row.Transform, null, new Vector2(-370, 0), new Vector2(110, 110));
        var info = Ui.Rect("Info", row.Transform, new Vector2(-40, 0), new Vector2(500, 140));
        Ui.Label("title", info, "", 40, new Vector2(0, 24), new Vector2(500, 56), Ink, TextAnchor.MiddleLeft);
        Ui.Label("date", info, "", 28, new Vector2(0, -30), new Vector2(500, 44), Soft, TextAnchor.MiddleLeft);
        var button = Ui.Button("Button", row.Transform, "查看", new Vector2(330, 0), new Vector2(200, 90), 38, UiArt.Get("button_orange"));
        // The switched-off twin of the caption, as on "Get"; setmail writes to both paths.
        Ui.Label("Text", button.Transform.Find("Text")!, "", 38, Vector2.Zero, new Vector2(200, 90), Color.White).Enabled = false;
        ButtonClips.AddTo(button.GameObject);
        return row.GameObject;
    }

    /// <summary>An attachment cell: its picture, "Num/Count" and the badges "Timer" and "Infinite".</summary>
    private static GameObject Cell(Transform templates)
    {
        // The width of 123 is part of CellStep: 123 + 20 = 143.
        var cell = Ui.Image("MailPropPre", templates, UiArt.Get("panel"), Vector2.Zero, new Vector2(123, 130), Color.White);
        var num = Ui.Rect("Num", cell.Transform, new Vector2(0, -48), new Vector2(123, 40));
        HomeHud.Outlined(Ui.Label("Count", num, "", 28, Vector2.Zero, new Vector2(123, 40), Color.White));
        // Both badges share one place and start hidden. OpenMailContent looks at which one is
        // active after the cell is dressed, so a badge left on here would count as set.
        foreach (var (badge, caption) in (ReadOnlySpan<(string, string)>)[("Timer", "限时"), ("Infinite", "无限")])
        {
            // Drawn at twice its size: the detail shows it at half.
            var mark = Ui.Image(badge, cell.Transform, UiArt.Get("button_pink"), new Vector2(36, 50), new Vector2(140, 70));
            Ui.Label("Text", mark.Transform, caption, 44, Vector2.Zero, new Vector2(140, 64), Color.White);
            mark.GameObject.SetActive(false);
        }
        return cell.GameObject;
    }
}
