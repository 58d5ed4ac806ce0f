using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's sprite binding, once at set-up: the room-skin effects, the head pictures, the pictures of the friend
// row, the overview page, the activity centre's and the bar event's templates, the item pictures, the mark's
// material, the close picture, the boosters and the missions panel's red dots.
public sealed partial class CameraMovement
{
    /// <summary>The room-skin effect template of each room skin above the standard style; a new table every pass.</summary>
    public Dictionary<int, GameObject?> FurnituresBuffEffect = new();

    /// <summary>Pictures by index: the head pictures, the achievement rewards, the boosters of the purchase panel.</summary>
    public Sprite?[] FriendHead = [], ChengJuShouCaiJLImage = [], DaoJuImage = [];

    /// <summary>The close picture over the heart and booster panels.</summary>
    public Sprite? LSclose;

    /// <summary>The friend row and the overview page templates.</summary>
    public GameObject? FriendPrefab, MapInformationPrefab07;

    /// <summary>The activity centre's templates, loaded by the binding.</summary>
    public GameObject? huodongbtnprefab, huodongmeiriprefab, huodonguiprefab01, huodonguiprefab02, huodonguiprefab04, huodonguiprefab05,
        huodonguiprefab12, huodonguiprefab06, huodonguiprefab13, huodonguiprefab07, huodonguiprefab08, huodonguiprefab09;

    /// <summary>The bar event's mark layer; its image "AllMark" takes the light material.</summary>
    public GameObject? canvasmark;

    public const string MarkMaterial = "Materials/mark/MarkLight";

    public void SetSprite()
    {
        FurnituresBuffEffect = new Dictionary<int, GameObject?>();
        MapEffects.RegisterRoomSkinBuffs(DataBaseLoad.Hub.MyRoomSkinInfo);
        foreach (var skin in DataBaseLoad.Hub.MyRoomSkinInfo)
            if (skin.skinsort > 1)
                FurnituresBuffEffect[skin.id] = MapArt.Template(MapEffects.RoomSkinBuff + skin.id, "FurnituresBuffEffect");
        FriendHead = Pictures(MapSprites.FriendHead, "FriendHead");
        MapSprites.Bind(FriendPrefab, MapSprites.FriendRow, "FriendPrefab");
        BindOverviewPage();
        var loaded = new List<GameObject>();
        foreach (var (path, bindings) in MapSprites.ActivityTemplates)
        {
            if (MapArt.Template(path, "SetSprite") is not { } template) break;
            MapSprites.Bind(template, bindings, path);
            loaded.Add(template);
        }
        AssignActivityTemplates(loaded);
        if (loaded.Count >= 2) sevendays = Pictures(MapSprites.SevenDays, "sevendays");
        if (JiubaCtrl.jiuba is { } bar && loaded.Count == MapSprites.ActivityTemplates.Length)
        {
            bar.JiubaPrefab = MapArt.Template(MapSprites.BarTemplate, "JiubaPrefab");
            BindBarPanel(bar.JiubaPrefab);
        }
        propsp = Pictures(MapSprites.ItemPictures, "propsp");
        ChengJuShouCaiJLImage = Pictures(MapSprites.AchievementPictures, "ChengJuShouCaiJLImage");
        if (canvasmark?.Transform.Find("AllMark")?.GameObject.GetComponent<Image>() is { } mark)
            mark.Material = Resources.Load<Material>(MarkMaterial) ?? mark.Material;
        LSclose = MapArt.Sprite(MapArt.DefaultAtlas, MapSprites.Singles[0].Sprite, "LSclose");
        DaoJuImage = Pictures(MapSprites.BoosterPictures, "DaoJuImage");
        foreach (var tab in (ReadOnlySpan<string>)["Renwu", "Gushi"])
            foreach (var state in (ReadOnlySpan<string>)["Select", "Normal"])
                if (MissionUI != null) MapArt.Bind(MissionUI.Transform, $"Btn/{tab}/{tab}/{state}/Tips", MapArt.DefaultAtlas, MapSprites.Singles[1].Sprite, false, "MissionUI");
    }

    private static Sprite?[] Pictures(MapSprites.Picture[] names, string binding) =>
        names.Select(p => MapArt.Sprite(p.Atlas, p.Sprite, binding)).ToArray();

    /// <summary>The overview page: its lines alternate two pictures; each cell takes five.</summary>
    private void BindOverviewPage()
    {
        if (MapInformationPrefab07 is not { } page) return;
        if (page.Transform.Find("xian") is { } lines)
            for (int i = 0; i < lines.ChildCount; i++)
                MapArt.Bind(lines.GetChild(i), "", MapArt.DefaultAtlas, MapSprites.OverviewLines[i % 2].Sprite, false, "MapInformationPrefab07/xian");
        if (page.Transform.Find("gezi") is { } cells)
            for (int i = 0; i < cells.ChildCount; i++)
            {
                MapSprites.Bind(cells.GetChild(i).GameObject, MapSprites.OverviewCell, "MapInformationPrefab07/gezi");
                MapArt.Bind(cells.GetChild(i), OverviewLock, "MainScene3", "Lock", false, "MapInformationPrefab07/gezi");
            }
    }

    private void AssignActivityTemplates(List<GameObject> t)
    {
        GameObject? At(int i) => i < t.Count ? t[i] : null;
        (huodongbtnprefab, huodongmeiriprefab, huodonguiprefab01, huodonguiprefab02, huodonguiprefab04, huodonguiprefab05) = (At(0), At(1), At(2), At(3), At(4), At(5));
        (huodonguiprefab12, huodonguiprefab06, huodonguiprefab13, huodonguiprefab07, huodonguiprefab08, huodonguiprefab09) = (At(6), At(7), At(8), At(9), At(10), At(11));
    }

    /// <summary>The bar panel: its backs, its close, each stage's glass and counters, the booster slot, the finished mark.</summary>
    private static void BindBarPanel(GameObject? panel)
    {
        if (panel == null) return;
        MapSprites.Bind(panel, MapSprites.BarPanel, MapSprites.BarTemplate);
        for (int stage = 1; stage <= 5; stage++)
            MapSprites.Bind(panel.Transform.Find("Jiu" + stage)?.GameObject, MapSprites.BarStage(stage), MapSprites.BarTemplate + "/Jiu" + stage);
    }
}
