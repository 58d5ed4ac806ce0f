/*
 * Builds a demo screen on which the game's scroll controls can be tried by hand. Build makes the
 * root and passes it to one builder per section; a builder makes a clipped viewport with View, a
 * content rect inside it and the control that moves that content. The pager and the slider share
 * the four-page strip from Pages, and their bars and tabs must exist before the control that
 * receives them. The ring also leans on static state, DataLoader.MyData and CFixGridRect.index,
 * which BuildRing prepares before adding its control.
 */
using System.Globalization;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "WidgetsScroll", reached only with the --scene switch: the scroll widgets side by side, each driven by the
/// mouse. On the left a recycling list of 12 items showing entries 0 to 99; in the middle the four-page pager with
/// its tabs (page 2 has a list of its own) and the slider (page 2 holds a tall column dragged up and down); below
/// them the three-page level ring with its page number; on the right a row of cards that centres the nearest one
/// and a list that stops gliding after half a second, with their states written under them.
/// </summary>
public static class WidgetsScrollScene
{
    public const string Name = "WidgetsScroll";

    /// <summary>Centres of the viewports in canvas units from the screen centre (1920 × 1080).</summary>
    public static readonly Vector2 ListAt = new(-720, -60), PagerAt = new(-240, 215), SliderAt = new(240, 215),
        RingAt = new(0, -305), CardsAt = new(720, 215), MeAt = new(720, -300);

    /// <summary>
    /// A page slot is exactly as wide as its view, so PageView.X and RingView.X are also the
    /// distance from one page to the next; the pager's drag sensitivity is derived from PageView.X
    /// as well.
    /// </summary>
    public static readonly Vector2 ListView = new(380, 820), PageView = new(420, 240), RingView = new(400, 220),
        CardsView = new(380, 200), MeView = new(380, 240);

    /// <summary>Entries of the recycling list; levels in a ring page.</summary>
    public const int Entries = 100, RingLevels = 7;

    /// <summary>
    /// No builder uses an object another one made; they have only the root in common.
    /// </summary>
    public static void Build()
    {
        var root = WidgetsSceneParts.Screen("滚动控件");
        BuildList(root);
        BuildPager(root);
        BuildSlider(root);
        BuildRing(root);
        BuildCards(root);
        BuildMe(root);
    }

    /// <summary>A viewport image that clips its children; it takes the pointer when <paramref name="touch"/>.</summary>
    private static RectTransform View(Transform parent, string name, Vector2 at, Vector2 size, bool touch, Vector2? pivot = null)
    {
        // The tiny alpha keeps the image practically invisible while it can still be the surface
        // the pointer hits.
        var view = Ui.Image(name, parent, null, at, size, new Color(1, 1, 1, 0.001f));
        view.RaycastTarget = touch;
        view.GameObject.AddComponent<RectMask2D>();
        var rt = view.RectTransform!;
        // The given position is the view's centre, so a new pivot needs the position shifted by
        // the same share of the size. For the cards, pivot (0, 0.5) and size 380 × 200 give an
        // offset of (-190, 0): 720 becomes 530 and the view still spans 530 to 910.
        if (pivot is { } p)
        {
            rt.Pivot = p;
            rt.AnchoredPosition = at + (p - new Vector2(0.5f)) * size;
        }
        return rt;
    }

    /// <summary>
    /// Anchor and pivot are the same corner, so an anchored position of zero lays the content's
    /// corner on the view's and the content starts at its first row or page.
    /// </summary>
    private static RectTransform Content(Transform view, Vector2 size, Vector2 corner)
    {
        var rt = Ui.Rect("Content", view, Vector2.Zero, size, anchor: corner);
        rt.Pivot = corner;
        return rt;
    }

    /// <summary>
    /// The position is the card's centre measured from the anchor; with a top anchor, rows
    /// therefore go down in negative y.
    /// </summary>
    private static Text Card(Transform parent, string name, Vector2 at, Vector2 size, Color tint, string text, int font = 34, Vector2? anchor = null)
    {
        var card = Ui.Image(name, parent, WidgetsArt.Get("card"), at, size, tint, anchor);
        return Ui.Label("Text", card.Transform, text, font, Vector2.Zero, size, Palette.Ink);
    }

    private static void BuildList(Transform root)
    {
        WidgetsSceneParts.Section(root, "循环列表 · 100 条", new Vector2(ListAt.X, -20), new Vector2(420, 940));
        var view = View(root, "ListView", ListAt, ListView, touch: true);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Content(view, new Vector2(ListView.X, 100), new Vector2(0, 1));
        scroll.Content = content;
        // The recycler hands its callback just the item's object, so this finds the item's label
        // without a search through its children.
        var labels = new Dictionary<GameObject, Text>();
        // A view 820 high touches at most 10 cells of 100 at once, so 12 items cover it with two
        // to spare.
        for (int i = 0; i < 12; i++)
        {
            var item = Ui.Image("Item" + i, content, WidgetsArt.Get("card"), Vector2.Zero, new Vector2(ListView.X - 20, 90), anchor: new Vector2(0, 1));
            labels[item.GameObject] = Ui.Label("Text", item.Transform, "", 34, Vector2.Zero, new Vector2(300, 80), Palette.Ink);
        }
        // Added after the items, which are then already children of the content. A cell is 380 ×
        // 100 and an item 360 × 90, which leaves a gap of 10 between rows.
        Ui.AddConfigured<ScrollAndMap>(content.GameObject, m =>
        {
            (m.cell_x, m.cell_y, m.ConstraintCount, m.minIndex, m.maxIndex) = ((int)ListView.X, 100, 1, 0, Entries);
            // Runs when an item takes on an entry. Text and colour both come from the entry
            // number, so nothing of the entry the item showed before remains.
            m.onInitializeItem = (go, _, real) =>
            {
                if (!labels.TryGetValue(go, out var label)) return;
                label.Content = "条目 " + real.ToString(CultureInfo.InvariantCulture);
                go.GetComponent<Image>()!.Color = WidgetsSceneParts.Tint(real);
            };
        });
    }

    /// <summary>Four pages side by side in a horizontal view, each a tinted card with its number.</summary>
    private static (RectTransform view, ScrollRect scroll, RectTransform[] pages) Pages(Transform root, string name, Vector2 at, bool touch, bool titleOn2 = true)
    {
        var view = View(root, name, at, PageView, touch);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Vertical, scroll.MovementType, scroll.Inertia) = (false, MovementType.Clamped, false);
        // The strip is 4 × 420 = 1680 wide in a view of 420, so it travels 1260, three page
        // widths; the pages rest at bar values 0, 1/3, 2/3 and 1.
        var content = Content(view, new Vector2(4 * PageView.X, PageView.Y), new Vector2(0, 0.5f));
        scroll.Content = content;
        var pages = new RectTransform[4];
        for (int k = 0; k < 4; k++)
        {
            // Page centres lie at 210, 630, 1050 and 1470 from the strip's left edge. The card is
            // 20 narrower than its slot, which shows as a gap between neighbours.
            var page = Ui.Image("Page" + (k + 1), content, WidgetsArt.Get("page"), new Vector2(PageView.X * (k + 0.5f), 0), PageView - new Vector2(20, 16),
                WidgetsSceneParts.Tint(k), new Vector2(0, 0.5f));
            // Index 1 is page 2: its title moves up by 80 to make room for the pager's list, or is
            // left out where the slider's column fills the page.
            if (k != 1 || titleOn2) Ui.Label("Title", page.Transform, "第 " + (k + 1) + " 页", 44, new Vector2(0, k == 1 ? 80 : 0), new Vector2(300, 60), Palette.Ink);
            pages[k] = page.RectTransform!;
        }
        return (view, scroll, pages);
    }

    private static void BuildPager(Transform root)
    {
        WidgetsSceneParts.Section(root, "翻页 · 四页", new Vector2(PagerAt.X, 250), new Vector2(460, 460));
        // The view does not take the pointer itself; drags reach the pager through the
        // InputControl added below.
        var (view, scroll, pages) = Pages(root, "PagerView", PagerAt, touch: false);
        var hBar = WidgetsSceneParts.Bar("PagesBar", root, PagerAt + new Vector2(0, -145), new Vector2(PageView.X, 20));
        scroll.HorizontalScrollbar = hBar;
        // One page width of 420 out of 1260 of travel, which is page 2, the page with the inner
        // list.
        hBar.Value = 1f / 3;
        var select = WidgetsSceneParts.Bar("Indicator", root, PagerAt + new Vector2(0, 128), new Vector2(PageView.X, 12));

        // Page 2 scrolls a list of its own through the pager's vertical bar.
        var listView = View(pages[1], "PageList", new Vector2(-15, -30), new Vector2(330, 130), touch: false);
        var list = listView.GameObject.AddComponent<ScrollRect>();
        (list.Horizontal, list.MovementType, list.Inertia) = (false, MovementType.Clamped, false);
        // Eight rows of 56 make 448 in a view of 130. Row 0 has its centre at -28 and is 50 high,
        // so it starts 3 below the top edge.
        var rows = Content(listView, new Vector2(330, 8 * 56), new Vector2(0.5f, 1));
        list.Content = rows;
        for (int i = 0; i < 8; i++) Card(rows, "Row" + i, new Vector2(0, -28 - 56 * i), new Vector2(310, 50), Color.White, "第二页 · 第 " + (i + 1) + " 行", 26, new Vector2(0.5f, 1));
        var vBar = WidgetsSceneParts.Bar("PageListBar", pages[1], new Vector2(170, -30), new Vector2(14, 130), SlideDirection.BottomToTop, 0.3f);
        list.VerticalScrollbar = vBar;
        // The bar runs from bottom to top, so 1 is the top of the list.
        vBar.Value = 1;

        // Must come before the Gate call at the end of this method, which reads
        // InputControl.Instance.
        new GameObject("Input").AddComponent<InputControl>();
        // The tab bar needs a callback into the pager and the pager needs the tab bar's buttons.
        // The lambda captures this variable, so it reaches the pager once that is assigned, and a
        // tap before then does nothing.
        ScrollControl? pager = null;
        var (buttons, target, selector) = WidgetsSceneParts.TabBar(root, PagerAt + new Vector2(0, 163), page => pager?.OnButtonClick(page));
        pager = Ui.AddConfigured<ScrollControl>(new GameObject("Pager"), c =>
        {
            (c.m_HScrollBar, c.m_Scrollbar_select, c.selector) = (hBar, select, selector);
            (c.Button, c.target) = (buttons, target);
            (c.m_VScrollBars, c.m_VScrollIndexs) = ([vBar], [2]);
            // A finger moved across the 420-unit page turns the bar by one page of the 1920-unit screen.
            (c.m_Num, c.m_NextLimit, c.m_Sensitive) = (4, 0.2f, 1920f / PageView.X);
        });
        Gate(InputControl.Instance, view);
    }

    /// <summary>
    /// Ties a control to the screen area it belongs to. Pager and slider get a gate each, over
    /// their own viewports, since they stand side by side on one screen.
    /// </summary>
    private static void Gate(Behaviour? guarded, RectTransform area)
    {
        var gate = new GameObject("Gate").AddComponent<PointerGate>();
        (gate.Guarded, gate.Area) = (guarded, area);
    }

    private static void BuildSlider(Transform root)
    {
        WidgetsSceneParts.Section(root, "滑块 · 第二页可上下拖", new Vector2(SliderAt.X, 250), new Vector2(460, 460));
        // Unlike the pager, the slider sits on the view itself, so this view takes the pointer.
        var (view, scroll, pages) = Pages(root, "SliderView", SliderAt, touch: true, titleOn2: false);
        var bar = WidgetsSceneParts.Bar("SliderBar", root, SliderAt + new Vector2(0, -145), new Vector2(PageView.X, 20));
        scroll.HorizontalScrollbar = bar;
        var select = WidgetsSceneParts.Bar("SliderIndicator", root, SliderAt + new Vector2(0, 128), new Vector2(PageView.X, 12));

        // Page 2 holds a tall column, its top at the page's top, that the slider drags up (to 960) and down.
        var page = pages[1];
        // The column is 1200 tall and the page 224, so the page needs a mask of its own; the
        // view's mask clips at the viewport's edge, not at the card's.
        page.GameObject.AddComponent<RectMask2D>();
        var column = Ui.Rect("Arcade", page, Vector2.Zero, new Vector2(300, 1200));
        // With the pivot on the top edge, the local y is where the column's top stands: 224 / 2 -
        // 8 = 104, just inside the page's edge at 112.
        column.Pivot = new Vector2(0.5f, 1);
        column.LocalPosition = new Vector3(0, page.Size.Y / 2 - 8, 0);
        for (int i = 0; i < 20; i++)
            Card(column, "Row" + i, new Vector2(0, -32 - 62 * i), new Vector2(280, 56), WidgetsSceneParts.Tint(i + 1),
                i == 0 ? "第 2 页 · 上下拖" : "长列 · 第 " + (i + 1) + " 行", 26, new Vector2(0.5f, 1));

        // Declared first for the same circular need as the pager: tabs call the slider, and the
        // slider holds the tabs.
        SliderControl? slider = null;
        var (buttons, target, selector) = WidgetsSceneParts.TabBar(root, SliderAt + new Vector2(0, 163), p => slider?.OnButtonClick(p));
        slider = Ui.AddConfigured<SliderControl>(view.GameObject, s =>
        {
            (s.m_Scrollbar, s.m_Scrollbar_select, s.selector, s.Arcade) = (bar, select, selector, column.GameObject);
            (s.Button, s.target) = (buttons, target);
        });
        // Picks the starting page by the same call a tab makes, so it has to wait until the slider
        // has its bars and buttons.
        slider.OnButtonClick(2);
        Gate(slider, view);
    }

    private static void BuildRing(Transform root)
    {
        WidgetsSceneParts.Section(root, "三页环 · 左右拖动翻页", new Vector2(0, -290), new Vector2(940, 420));
        // Level data that is already loaded is kept. Otherwise 5 × 7 = 35 levels numbered from 1
        // are made, which fill five ring pages.
        if (DataLoader.MyData.Count == 0)
            DataLoader.MyData = Enumerable.Range(1, 5 * RingLevels).Select(n => new Plat { Level = n }).ToList();
        // The index is static and would keep its value from an earlier ring, so it is set before
        // the control and the labels read it. At 1 the three page objects show pages 1, 2 and 3.
        CFixGridRect.index = 1;
        var view = View(root, "RingView", RingAt, RingView, touch: true);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Vertical, scroll.Inertia) = (false, false);
        // Centred in the view instead of anchored to a corner, so that at rest the middle of the
        // three pages is the one in sight.
        var content = Ui.Rect("Content", view, Vector2.Zero, new Vector2(3 * RingView.X, RingView.Y));
        scroll.Content = content;
        // The layout group places the pages by sibling order, which is why they are created at
        // zero. Three pages of 400 fill the 1200 exactly.
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.ChildForceExpandWidth, layout.ChildForceExpandHeight) = (false, false);
        for (int k = 0; k < 3; k++)
        {
            var page = Ui.Rect("Page" + k, content, Vector2.Zero, RingView);
            Ui.Image("Back", page, WidgetsArt.Get("page"), Vector2.Zero, RingView - new Vector2(16, 12), WidgetsSceneParts.Tint(k + 1));
            // A page object holds the page before, at or after the ring's middle page by its place in the ring.
            StateLabel.Watch(Ui.Label("Text", page, "", 36, Vector2.Zero, new Vector2(360, 160), Palette.Ink), () =>
            {
                // Worked through: with index 2, the object in place 0 has shown = 1 and first = 8,
                // so it reads page 2, levels 8–14; the one in place 2 has shown = 3 and reads page
                // 4, levels 22–28.
                int shown = CFixGridRect.index - 1 + page.GetSiblingIndex(), first = shown * RingLevels + 1;
                return $"第 {shown + 1} 页\n关卡 {first}–{first + RingLevels - 1}";
            });
        }
        // Added once the three pages exist; itemWidth is the width of one page.
        var ring = view.GameObject.AddComponent<CFixGridRect>();
        (ring.content, ring.scorllRect, ring.itemWidth) = (content.GameObject, scroll, RingView.X);
        StateLabel.Watch(Ui.Label("Index", root, "", 34, new Vector2(-330, -305), new Vector2(220, 120), Palette.Ink), () => "index = " + CFixGridRect.index);
        Ui.Label("Hint", root, "共 5 页\n每页 7 关", 30, new Vector2(330, -305), new Vector2(220, 120), Palette.Ink);
    }

    private static void BuildCards(Transform root)
    {
        WidgetsSceneParts.Section(root, "居中卡片", new Vector2(CardsAt.X, 250), new Vector2(420, 460));
        // View and content both have their pivot at the left middle, so the two pivots coincide
        // while the row is unscrolled.
        var view = View(root, "CardsView", CardsAt, CardsView, touch: true, pivot: new Vector2(0, 0.5f));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Vertical, scroll.Inertia) = (false, false);
        // Seven cards of 120 and six gaps of 20 make 960, with a card centre every 140: 60, 200,
        // 340 and so on. These numbers must match the card size and the layout's spacing below.
        var content = Content(view, new Vector2(7 * 120 + 6 * 20, 180), new Vector2(0, 0.5f));
        scroll.Content = content;
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ChildForceExpandWidth, layout.ChildForceExpandHeight) = (20, TextAnchor.MiddleLeft, false, false);
        for (int k = 0; k < 7; k++) Card(content, "Card" + k, Vector2.Zero, new Vector2(120, 170), WidgetsSceneParts.Tint(k), (k + 1).ToString(CultureInfo.InvariantCulture), 60);
        var centre = view.GameObject.AddComponent<ScrollRectCenter>();
        centre.FindChildPos(0, 0);
        // The index counts from 0 and a negative one means no card is centred, so index 1 reads as
        // card 3 - 1 = 2.
        StateLabel.Watch(Ui.Label("Centred", root, "", 32, CardsAt + new Vector2(0, -150), new Vector2(380, 50), Palette.Ink),
            () => centre._curCenterChildIndex < 0 ? "居中：无" : "居中：第 " + (centre._curCenterChildIndex + 1) + " 张");
    }

    private static void BuildMe(Transform root)
    {
        WidgetsSceneParts.Section(root, "惯性半秒后停止", new Vector2(MeAt.X, -290), new Vector2(420, 420));
        var view = View(root, "MeView", MeAt, MeView, touch: true);
        var scroll = view.GameObject.AddComponent<ScrollRectMe>();
        scroll.Horizontal = false;
        // Twenty rows of 60 make 1200 in a view of 240, so the list travels 960. With the pivot at
        // the top, the y written under the list is 0 at the first row and grows as the list
        // scrolls down.
        var content = Content(view, new Vector2(MeView.X, 20 * 60), new Vector2(0.5f, 1));
        scroll.Content = content;
        for (int i = 0; i < 20; i++) Card(content, "Row" + i, new Vector2(0, -30 - 60 * i), new Vector2(MeView.X - 20, 54), WidgetsSceneParts.Tint(i), "第 " + (i + 1) + " 行", 28, new Vector2(0.5f, 1));
        var state = Ui.Label("Stopped", root, "拖动后松手", 30, MeAt + new Vector2(0, -150), new Vector2(380, 50), Palette.Ink);
        // The callback captures this counter, so it lasts as long as the callback does and starts
        // at 0 with each build.
        int stops = 0;
        scroll.stopScrollCallback = _ =>
        {
            stops++;
            state.Content = $"已停止 {stops} 次 · y = {content.AnchoredPosition.Y.ToString("0.0", CultureInfo.InvariantCulture)}";
        };
    }
}
