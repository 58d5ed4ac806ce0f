using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The activity centre drawn in code on the map's popup layer, hidden until opened: its own dimmer "Pause_UI", the
/// panel with its banner, the close "Bcak/Image", the tab strip "Bcak/ScrollView/Content" (a grid of one row) and
/// the page area <c>huodongui</c> under it. The tab template and the event
/// pages are finished here too, the centre's and the pages' buttons on them.
/// </summary>
public static class ActivityCentreView
{
    /// <summary>A tab's cell in the strip and the gap after it; the strip's view is this wide.</summary>
    public static readonly Vector2 TabCell = new(250, 96), TabSpacing = new(12, 0);

    /// <summary>A tab's caption keeps this far in from its edges, all told.</summary>
    private const float CaptionMargin = 36;
    public const float StripView = 1300, PageWidth = 1360, PageHeight = 600;

    private static readonly Color Dim = new(0.16f, 0.06f, 0.2f, 0.55f);

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1500, 900);
        var root = Ui.Rect("HDUI", top, Vector2.Zero, size).GameObject;
        root.AddComponent<CanvasGroup>();
        var own = Ui.Image("Pause_UI", root.Transform, null, Vector2.Zero, Ui.Design * 2, Dim);
        own.RaycastTarget = true;
        own.GameObject.SetActive(false);
        Ui.Image("Back", root.Transform, UiArt.Get("panel"), Vector2.Zero, size);
        PopupAnimations.AddTo(root);
        ChainPopupViews.Banner(root.Transform, "活动中心", new Vector2(0, size.Y / 2 - 10), dress);
        var bcak = Ui.Rect("Bcak", root.Transform, Vector2.Zero, size);
        var close = HomePanels.CloseButton(bcak, new Vector2(size.X / 2 - 50, size.Y / 2 - 50));
        close.GameObject.Name = "Image";
        close.OnClick.AddListener(map.HuoDongClose);
        var view = Ui.Image("ScrollView", bcak, null, new Vector2(0, 300), new Vector2(StripView, TabCell.Y + 24), new Color(1, 1, 1, 0.001f));
        view.RaycastTarget = true;
        view.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("Content", view.Transform, Vector2.Zero, new Vector2(890, TabCell.Y + 24), new Vector2(0, 0.5f));
        content.Pivot = new Vector2(0, 0.5f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.StartAxis, grid.ChildAlignment) = (TabCell, TabSpacing, GridAxis.Horizontal, TextAnchor.MiddleLeft);
        (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedRowCount, 1);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Vertical, scroll.Content, scroll.MovementType) = (false, content, MovementType.Clamped);
        map.TitleContent = content.GameObject;
        var page = Ui.Image("huodongui", root.Transform, UiArt.Get("panel"), new Vector2(0, -80), new Vector2(PageWidth + 40, PageHeight + 40), Color.FromHex("#FFE9DC"));
        map.huodongui = page.GameObject;
        root.Transform.LocalScale = new Vector3(0, 0, 1);
        root.SetActive(false);
        map.HDUI = root;
    }

    /// <summary>The activity templates the centre and its pages finish: the tab and the challenge page.</summary>
    public static GameObject Finish(string path, GameObject root) => path switch
    {
        "Prefabs/HuoDongButtonPrefab" => Tab(root),
        "Prefabs/huodonguiprefab01" => ChallengePage(root),
        "Prefabs/huodonguiprefab04" => EntryTabViews.Entrance(root, "花几分钟填写问卷，说说你对游戏的想法，提交即可领取奖励！", null),
        "Prefabs/huodonguiprefab05" => EntryTabViews.Entrance(root, "加入官方玩家群，和小伙伴一起交流装扮心得，还有群福利哦！", "一键加群"),
        "Prefabs/huodonguiprefab06" => EntryTabViews.Entrance(root, "关注官方公众号，第一时间获取活动消息和专属福利！", null),
        "Prefabs/huodonguiprefab12" => EntryTabViews.Entrance(root, "积分商城上新啦，快用积分兑换心仪的好礼吧！", "去兑换"),
        "Prefabs/huodonguiprefab13" => EntryTabViews.Entrance(root, "房间越漂亮，收益越多，快去看看房间收益吧！", "去看看"),
        "Prefabs/huodonguiprefab07" => PetTourViews.TabPage(root),
        "Prefabs/huodonguiprefab08" => EntryTabViews.Entrance(root, "美食节开张啦！闯关累计步数，吃遍十道美食领大奖！", null),
        "Prefabs/huodonguiprefab09" => JigsawViews.TabPage(root),
        _ => root,
    };

    /// <summary>A tab: "Yellow" and "Blue" with two captions each (a shadow under the face), the tap on "Blue", the red dot.</summary>
    public static GameObject Tab(GameObject root)
    {
        if (root.RectTransform is { } rt) rt.SizeDelta = TabCell;
        foreach (var look in (ReadOnlySpan<string>)["Yellow", "Blue"])
        {
            var face = root.Transform.Find(look) ?? Ui.Rect(look, root.Transform, Vector2.Zero, TabCell);
            if (face.GameObject.RectTransform is { } f) (f.AnchoredPosition, f.SizeDelta) = (Vector2.Zero, TabCell);
            bool yellow = look == "Yellow";
            int fontSize = yellow ? 44 : 40;
            // A long event name is drawn smaller, so it stays on its tab.
            foreach (var (name, at, colour) in new[] { ("Text", new Vector2(2, 2), new Color(0.45f, 0.25f, 0.1f, 0.55f)), ("Text (1)", new Vector2(0, 5), Color.White) })
            {
                var caption = Ui.Label(name, face, "", fontSize, at, TabCell - new Vector2(CaptionMargin, CaptionMargin), colour);
                (caption.HorizontalOverflow, caption.BestFit, caption.MinSize, caption.MaxSize) = (HorizontalWrapMode.Overflow, true, 22, fontSize);
            }
            if (!yellow && face.GameObject.GetComponent<Image>() is { } image)
            {
                image.RaycastTarget = true;
                face.GameObject.AddComponent<Button>().TargetGraphic = image;
            }
            face.GameObject.SetActive(!yellow);
        }
        if (root.Transform.Find("hongdiantishi")?.GameObject is { } dot)
        {
            if (dot.RectTransform is { } d) (d.AnchoredPosition, d.SizeDelta) = (new Vector2(TabCell.X / 2 - 20, TabCell.Y / 2 - 14), new Vector2(36, 36));
            dot.Transform.SetAsLastSibling();
            dot.SetActive(false);
        }
        return root;
    }

    /// <summary>
    /// The event page of the bar, bubble and similar tabs: its picture, the description "Zhu", the help "wenhao"
    /// and the challenge "Button" with its caption picture "Button/Tiaozhan".
    /// </summary>
    public static GameObject ChallengePage(GameObject root)
    {
        if (root.RectTransform is { } rt) rt.SizeDelta = new Vector2(PageWidth, PageHeight);
        if (root.GetComponent<Image>() == null) root.AddComponent<Image>();
        if (root.Transform.Find("Button") is { } button && button.Find("Tiaozhan") == null) Ui.Image("Tiaozhan", button, null, Vector2.Zero, new Vector2(218, 67));
        Place(root.Transform, "wenhao", new Vector2(PageWidth / 2 - 60, PageHeight / 2 - 60), new Vector2(90, 90), button: true);
        Place(root.Transform, "Button", new Vector2(PageWidth / 2 - 200, -PageHeight / 2 + 80), new Vector2(300, 110), button: true);
        Place(root.Transform, "Button/Tiaozhan", new Vector2(10, 5), new Vector2(218, 67), button: false);
        var zhu = Ui.Label("Zhu", root.Transform, "活动期间通关关卡即可参与，快来挑战吧！", 38, new Vector2(-180, -PageHeight / 2 + 90), new Vector2(860, 130), Palette.Ink, TextAnchor.MiddleLeft);
        zhu.GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.9f);
        return root;
    }

    private static GameObject? Place(Transform root, string path, Vector2 position, Vector2 size, bool button)
    {
        if (root.Find(path)?.GameObject is not { } go) return null;
        if (go.RectTransform is { } rt) (rt.AnchoredPosition, rt.SizeDelta) = (position, size);
        if (button && go.GetComponent<Image>() is { } image && go.GetComponent<Button>() == null)
        {
            image.RaycastTarget = true;
            go.AddComponent<Button>().TargetGraphic = image;
            ButtonClips.AddTo(go);
        }
        return go;
    }
}
