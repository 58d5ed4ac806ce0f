using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The built-in templates the map's sprite binding prepares, built in code with an image (or a sprite renderer)
/// at every path it binds, and the light material of the mark layer. Their panels' owners fill them further.
/// </summary>
public static class MapTemplates
{
    public const string FriendRow = "Prefabs/FriendPrefab", OverviewPage = "Prefabs/MapInformationPrefab07";

    /// <summary>Cells and lines of an overview page: seven levels a page.</summary>
    public const int PageCells = 7;

    /// <summary>A page's width and the distance between two cells on it.</summary>
    public const float PageWidth = 970, CellStep = 135;

    public static void Register()
    {
        foreach (var (path, bindings) in MapSprites.ActivityTemplates) Resources.RegisterTemplate(path, () => ActivityCentreView.Finish(path, Build(path, bindings)));
        Resources.RegisterTemplate(EntryTabViews.GiveAwayTemplate, EntryTabViews.GiveAway);
        Resources.RegisterTemplate(MapSprites.BarTemplate, BuildBar);
        Resources.RegisterTemplate(FriendRow, () => Build(FriendRow, MapSprites.FriendRow));
        Resources.RegisterTemplate(OverviewPage, BuildOverviewPage);
        Resources.RegisterTemplate(ChainPopupViews.HongBaoTemplate, BuildHongBao);
        MapEffects.Register();
        Resources.Register(CameraMovement.MarkMaterial, () => new Material("Sprites/Default", "MarkLight") { Color = new Color(1f, 0.95f, 0.7f, 0.9f) });
    }

    /// <summary>A UI object named after the path's last part, with an image or a sprite renderer at every bound path.</summary>
    private static GameObject Build(string path, IEnumerable<MapSprites.Binding> bindings)
    {
        var root = GameObject.CreateUI(path[(path.LastIndexOf('/') + 1)..], null);
        foreach (var b in bindings) Place(root.Transform, b.Path, b.Renderer);
        return root;
    }

    private static void Place(Transform root, string path, bool renderer)
    {
        var at = root;
        if (path.Length > 0)
            foreach (var part in path.Split('/'))
                at = at.FindChild(part) ?? (renderer ? GameObject.Create(part, at) : GameObject.CreateUI(part, at)).Transform;
        if (renderer) at.GameObject.AddComponent<SpriteRenderer>();
        else if (at.GameObject.GetComponent<Image>() == null)
        {
            at.GameObject.AddComponent<Image>();
            if (at.GameObject.RectTransform is { } rt) rt.SizeDelta = new Vector2(100, 100);
        }
    }

    private static void Size(Transform? at, float size, Vector2 offset)
    {
        if (at?.GameObject.RectTransform is { } rt) (rt.AnchoredPosition, rt.SizeDelta) = (offset, new Vector2(size, size));
    }

    private static GameObject BuildBar()
    {
        var bar = BarPanelView.Build();
        foreach (var b in MapSprites.BarPanel) Place(bar.Transform, b.Path, b.Renderer);
        for (int stage = 1; stage <= 5; stage++)
            foreach (var b in MapSprites.BarStage(stage)) Place(bar.Transform, $"Jiu{stage}/{b.Path}", b.Renderer);
        return bar;
    }

    private static GameObject BuildHongBao()
    {
        var packet = ChainPopupViews.BuildHongBao();
        PopupAnimations.AddTo(packet);
        return packet;
    }

    private static GameObject BuildOverviewPage()
    {
        var page = GameObject.CreateUI("MapInformationPrefab07", null);
        if (page.RectTransform is { } rt) rt.SizeDelta = new Vector2(PageWidth, 300);
        for (int i = 0; i < PageCells - 1; i++) Place(page.Transform, $"xian/{i}", renderer: false);
        for (int i = 0; i < PageCells; i++)
            foreach (var b in MapSprites.OverviewCell) Place(page.Transform, $"gezi/{i}/{b.Path}", renderer: false);
        // The cells zigzag along the page, each link halfway between its two cells; the number sits on the cell.
        Vector2 At(float i) => new((i - (PageCells - 1) / 2f) * CellStep, (int)MathF.Round(i) % 2 == 0 ? 40 : -40);
        for (int i = 0; i < PageCells; i++)
        {
            var cell = page.Transform.Find($"gezi/{i}")!;
            if (cell.GameObject.RectTransform is { } c) (c.AnchoredPosition, c.SizeDelta) = (At(i), new Vector2(110, 110));
            foreach (var b in MapSprites.OverviewCell) Size(cell.Find(b.Path), b.Path == "guangquan" ? 150 : b.Path is "gaonandu" or "xinyuansu" ? 50 : 110,
                b.Path is "gaonandu" or "xinyuansu" ? new Vector2(42, 42) : Vector2.Zero);
            Ui.Label("Text", cell, "", 40, new Vector2(0, 2), new Vector2(110, 60), Color.White);
            Ui.Image(CameraMovement.OverviewLock, cell, null, new Vector2(36, -36), new Vector2(46, 46)).GameObject.SetActive(false);
        }
        for (int i = 0; i < PageCells - 1; i++)
            if (page.Transform.Find($"xian/{i}")?.GameObject.RectTransform is { } link)
            {
                (link.AnchoredPosition, link.SizeDelta) = ((At(i) + At(i + 1)) / 2, new Vector2(CellStep - 60, 14));
                link.LocalRotation = MathF.Atan2(At(i + 1).Y - At(i).Y, CellStep) * 180 / MathF.PI;
            }
        return page;
    }
}
