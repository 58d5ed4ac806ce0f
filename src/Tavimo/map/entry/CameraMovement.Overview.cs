using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level overview: pages of seven levels on three page objects that the pager turns, each level with its number,
// the current one with its ring, the links between neighbours and the mark of its kind.
public sealed partial class CameraMovement
{
    /// <summary>The pager's content and the three page objects made at each opening, in sibling order.</summary>
    public GameObject? MapInformationContent, MapInformationContentChild01, MapInformationContentChild02, MapInformationContentChild03;

    /// <summary>The level numbers' colours: of a plain or new-element level, and of a hard level on its purple cell.</summary>
    public Color mubanse = Color.FromHex("#8A4B2E"), baise = Color.White;

    /// <summary>Where the content stands to show the first or the third page object.</summary>
    public const float PageShift = 970;

    /// <summary>
    /// Opens the overview on the player's current page, on three fresh page objects: the first pages hold pages 0 to
    /// 2 with the first in view, the last reachable page shows on the third object, any other page on the middle one.
    /// </summary>
    public void MapInformationOpen()
    {
        var (p, _) = OverviewPages(DataLoader.player?.Unlocklevel ?? 1, DataLoader.MyData.Count);
        OpenOverviewAt(p);
    }

    /// <summary>The page arrows: the overview opened again on the page before (−1) or after (1) the one in view, within the pages there are.</summary>
    public void OverviewTurn(int direction)
    {
        ClickSound();
        int target = Math.Clamp(OverviewShownPage() + Math.Sign(direction), 0, LastLevelsPage(DataLoader.MyData.Count));
        if (target != OverviewShownPage()) OpenOverviewAt(target);
    }

    /// <summary>The last page that holds a level (a level count that fills its pages leaves the pager's last page empty).</summary>
    public static int LastLevelsPage(int levels) => Math.Max(0, (levels - 1) / MapTemplates.PageCells);

    /// <summary>The page held by the page object nearest the middle of the pages' window, or −1 when none is drawn.</summary>
    public int OverviewShownPage()
    {
        if (MapInformationContent?.Transform is not { } content || MapInformation?.Transform.Find("Pages") is not { } window) return -1;
        float middle = window.Position.X;
        int shown = -1;
        float best = float.MaxValue;
        foreach (var page in content.Children)
            if (_overviewPageOf.TryGetValue(page.GameObject, out int k) && MathF.Abs(page.Position.X - middle) < best)
                (best, shown) = (MathF.Abs(page.Position.X - middle), k);
        return shown;
    }

    /// <summary>The page each page object holds, as drawn last.</summary>
    private readonly Dictionary<GameObject, int> _overviewPageOf = new();

    /// <summary>Opens the overview on page <paramref name="p"/> as an opening on the player's page does.</summary>
    private void OpenOverviewAt(int p)
    {
        DestoryObj(MapInformationContent);
        _overviewPageOf.Clear();
        LevelPopupView.PlaceOverview(this, beside: false);
        MapInformation.AliveOrNull()?.SetActive(true);
        if (!MapInformationPrefab07.IsAlive() || !MapInformationContent.IsAlive()) return;
        var pages = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            pages[i] = GameObject.Instantiate(MapInformationPrefab07, MapInformationContent.Transform);
            pages[i].Name = "Page" + (i + 1);
            pages[i].SetActive(true);
        }
        (MapInformationContentChild01, MapInformationContentChild02, MapInformationContentChild03) = (pages[0], pages[1], pages[2]);
        var (_, n) = OverviewPages(1, DataLoader.MyData.Count);
        var content = MapInformationContent.Transform;
        if (p == 0)
        {
            CFixGridRect.index = 0;
            DrawPage(pages[0], 0);
            DrawPage(pages[2], 2);
            DrawPage(pages[1], 1);
            content.LocalPosition = new Vector3(PageShift, 0, 0);
        }
        else if (p == n)
        {
            // The last arrangement counts as page n − 1, the page of its middle object, as the pager turns it.
            CFixGridRect.index = n - 1;
            content.LocalPosition = new Vector3(-PageShift, 0, 0);
            DrawPage(pages[1], p - 1);
            DrawPage(pages[0], p - 2);
            DrawPage(pages[2], p);
        }
        else
        {
            // The middle object in view: the content may still stand where the first or last arrangement put it.
            CFixGridRect.index = p;
            content.LocalPosition = Vector3.Zero;
            DrawPage(pages[1], p);
            DrawPage(pages[0], p - 1);
            DrawPage(pages[2], p + 1);
        }
    }

    /// <summary>The current page of <paramref name="unlocked"/> (at most the last reachable one) and the last reachable page, by the level count.</summary>
    public static (int Current, int Last) OverviewPages(int unlocked, int levels)
    {
        int last = levels / MapTemplates.PageCells;
        return (Math.Clamp((unlocked - 1) / MapTemplates.PageCells, 0, last), last);
    }

    public void MapInformationClose() => MapInformation.AliveOrNull()?.SetActive(false);

    /// <summary>A page turn's first drawing: the page after the middle one (1) or before it (0).</summary>
    public void InstanceMapInformationPrefab(GameObject ga, int direction) => DrawPage(ga, CFixGridRect.index + (direction == 1 ? 1 : -1));

    /// <summary>A page turn's second drawing: the middle object again as the page before (1) or after (0) the middle one.</summary>
    public void AfterInstanceMapInformationPrefab(GameObject ga, int direction) => DrawPage(ga, CFixGridRect.index + (direction == 1 ? -1 : 1));

    /// <summary>
    /// Page <paramref name="k"/> on a page object: each cell's ring, number and mark, a level past the unlocked one
    /// dimmed under its lock; a level past the last is hidden with the link into it. A negative page draws nothing.
    /// </summary>
    public void DrawPage(GameObject? page, int k)
    {
        if (k < 0 || !page.IsAlive()) return;
        _overviewPageOf[page] = k;
        var cells = page.Transform.Find("gezi");
        var links = page.Transform.Find("xian");
        int count = DataLoader.MyData.Count, unlocked = DataLoader.player?.Unlocklevel ?? 0;
        for (int c = 0; c < MapTemplates.PageCells && cells != null && c < cells.ChildCount; c++)
        {
            int level = MapTemplates.PageCells * k + 1 + c;
            var cell = cells.GetChild(c);
            cell.Find("guangquan")?.GameObject.SetActive(level == unlocked);
            bool shown = level <= count;
            cell.GameObject.SetActive(shown);
            if (c >= 1 && links != null && c - 1 < links.ChildCount) links.GetChild(c - 1).GameObject.SetActive(shown);
            if (!shown) continue;
            var number = cell.Find("Text")?.GameObject.GetComponent<Text>();
            if (number != null) number.Content = SaveFormat.Num(level);
            if (level >= 1) Mark(cell, DataLoader.MyData[level - 1].MapInformationType, number);
            Lock(cell, level > unlocked, number);
        }
    }

    private static readonly Color LockedTint = new(0.72f, 0.7f, 0.78f, 0.75f), LockedInk = Color.FromHex("#9C94AE");

    /// <summary>A level not yet open shows its lock, its cell greyed and its number pale; an open one as its mark left it.</summary>
    private void Lock(Transform cell, bool locked, Text? number)
    {
        cell.Find(OverviewLock)?.GameObject.SetActive(locked);
        foreach (var part in (ReadOnlySpan<string>)["touming", "zisekuai", "gaonandu", "xinyuansu"])
            if (cell.Find(part)?.GameObject.GetComponent<Image>() is { } image) image.Color = locked ? LockedTint : Color.White;
        if (locked && number != null) number.Color = LockedInk;
    }

    /// <summary>A cell's lock, shown on a level past the unlocked one.</summary>
    public const string OverviewLock = "suo";

    /// <summary>A cell's mark by its level's kind: plain, new element, or hard on a purple cell; another kind keeps the cell as it was.</summary>
    private void Mark(Transform cell, int type, Text? number)
    {
        if (type is not (0 or 1 or 2)) return;
        cell.Find("touming")?.GameObject.SetActive(type != 2);
        cell.Find("zisekuai")?.GameObject.SetActive(type == 2);
        cell.Find("gaonandu")?.GameObject.SetActive(type == 2);
        cell.Find("xinyuansu")?.GameObject.SetActive(type == 1);
        if (number != null) number.Color = type == 2 ? baise : mubanse;
    }
}
