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

    public static void Register()
    {
        foreach (var (path, bindings) in MapSprites.ActivityTemplates) Resources.RegisterTemplate(path, () => Build(path, bindings));
        Resources.RegisterTemplate(MapSprites.BarTemplate, BuildBar);
        Resources.RegisterTemplate(FriendRow, () => Build(FriendRow, MapSprites.FriendRow));
        Resources.RegisterTemplate(OverviewPage, BuildOverviewPage);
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

    private static GameObject BuildBar()
    {
        var bar = Build(MapSprites.BarTemplate, MapSprites.BarPanel);
        Place(bar.Transform, "Button/Close", renderer: true);
        for (int stage = 1; stage <= 5; stage++)
            foreach (var b in MapSprites.BarStage(stage)) Place(bar.Transform, $"Jiu{stage}/{b.Path}", renderer: true);
        return bar;
    }

    private static GameObject BuildOverviewPage()
    {
        var page = GameObject.CreateUI("MapInformationPrefab07", null);
        for (int i = 0; i < PageCells - 1; i++) Place(page.Transform, $"xian/{i}", renderer: false);
        for (int i = 0; i < PageCells; i++)
            foreach (var b in MapSprites.OverviewCell) Place(page.Transform, $"gezi/{i}/{b.Path}", renderer: false);
        return page;
    }
}
