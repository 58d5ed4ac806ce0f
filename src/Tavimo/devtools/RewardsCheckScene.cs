using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "RewardsCheck", reached only with the --scene switch: the map's reward forms over a least map HUD until the map
/// scene exists — a map controller with the coin, heart, star and booster counters, the top layer, the popup of a
/// row (two pages) and of a string, the fly-ins of a string and of a row — and three reward chests whose taps show
/// their preview boxes. Every button names what it shows; what it grants is the player's, saved.
/// </summary>
public static class RewardsCheckScene
{
    public const string Name = "RewardsCheck";

    /// <summary>The controllers have their icons and the player is loaded.</summary>
    public static bool Ready { get; private set; }

    /// <summary>The popup's string and the fly-ins' string and row.</summary>
    public const string PopupString = "1001_200,1008_3,1011_30,1018_90";
    public const string FlyString = "1001_500,1002_1,1011_30,1018_60";
    public static readonly RewardConfig FlyRow = new() { Reward = [200, 0, 0, 0, 0, 0, 0, 0, 5, 0, 0, 1] };

    /// <summary>The row of "RewardConfig" the row popup shows.</summary>
    public const int PopupRow = 17;

    public static void Build()
    {
        Ready = false;
        var root = WidgetsSceneParts.Screen("奖励演示 · 地图");
        AudioPlayers.Place();
        var map = new GameObject("CameraMovement").AddComponent<CameraMovement>();
        var home = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
        Hud(map, root);
        var actions = WidgetsSceneParts.Section(root, "地图奖励", new Vector2(-420, -60), new Vector2(760, 620));
        Action(actions, "行奖励弹窗（两页）", new Vector2(0, 180), () => { if (Milestones.RewardRow(PopupRow, Name) is { } row) map.GetPropShow(row, 5, false); });
        Action(actions, "字符串奖励弹窗", new Vector2(0, 50), () => map.GetPropShow(PopupString, 4, true));
        // As the fly-in's callers do, the reward is granted and saved first.
        Action(actions, "飞入 · 字符串", new Vector2(0, -80), () =>
        {
            map.incprop(FlyString);
            RewardGrant.Save(RewardGrant.CurrentPlayer);
            map.GetRewardAni(FlyString);
        });
        Action(actions, "飞入 · 行", new Vector2(0, -210), () =>
        {
            map.incprop(FlyRow);
            RewardGrant.Save(RewardGrant.CurrentPlayer);
            map.GetRewardAni(FlyRow);
        });
        var previews = WidgetsSceneParts.Section(root, "奖励预览（点宝箱）", new Vector2(460, -60), new Vector2(860, 620));
        var boxes = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(-270 + 270 * i, -150);
            var chest = Ui.Image("Chest" + i, previews, null, at, new Vector2(160, 140));
            Ui.AddConfigured<AtlasPicture>(chest.GameObject, p => (p.Atlas, p.Sprite) = ("UI1", "21312"));
            chest.RaycastTarget = true;
            var button = chest.GameObject.AddComponent<Button>();
            button.TargetGraphic = chest;
            int index = i;
            button.OnClick.AddListener(() =>
            {
                SoundController.Sound?.Click();
                home.SeeJiangLiImage(boxes, index);
            });
            boxes.Add(RewardPopupView.PreviewBox(previews, at + new Vector2(0, 160)));
        }
        var layer = Ui.Fill("TopUi", root).GameObject;
        RewardPopupView.Mount(map, root);
        var driver = new GameObject("RewardsCheck").AddComponent<RewardsCheckDriver>();
        (driver.Map, driver.Home, driver.Layer, driver.Boxes) = (map, home, layer, boxes);
    }

    /// <summary>
    /// The map's HUD along the top: coins ("gold" with "soap", the total and its gain label), hearts ("heart" with
    /// "Heart" and two texts), stars (the total's parent holds "star") and the booster bag ("maptrans" with "render").
    /// </summary>
    internal static void Hud(CameraMovement map, Transform root)
    {
        var gold = Group(root, "gold", new Vector2(-720, 440), "soap", "MainSceneTop", "shop1_0006_Layer-762");
        map.gold = gold.GameObject;
        map.soap = Count(gold, "Text", Color.FromHex("#C9651A"));
        RewardPopupView.AddCoinGain(gold, new Vector2(70, -72));
        var heart = Group(root, "heart", new Vector2(-380, 440), "Heart", "MainSceneTop", "shop1_0008_Layer-665");
        map.heart = heart.GameObject;
        var second = Count(heart, "Count", Color.FromHex("#8A2F4A"));
        map.energy = Ui.Label("energy", second.Transform, "", 44, new Vector2(-2, 2), new Vector2(160, 64), Color.FromHex("#FF5A7A"), TextAnchor.MiddleLeft);
        var star = Group(root, "Star", new Vector2(-40, 440), "star", "MainSceneTop", "shop1_0005_Layer-763");
        map.StarText = Count(star, "StarText", Color.FromHex("#7352C9"));
        var bag = Group(root, "maptrans", new Vector2(720, 440), "render", "MainSceneTop", "1_0004_Layer-761");
        Ui.Label("Caption", bag, "道具", 34, new Vector2(40, 0), new Vector2(120, 60), Palette.Ink);
        map.maptrans = bag.GameObject;
        foreach (var (group, child) in new[] { (gold, "soap"), (heart, "Heart"), (star, "star"), (bag, "render") })
            RewardPopupView.AddPropInto(group.Find(child)?.GameObject);
    }

    private static RectTransform Group(Transform root, string name, Vector2 at, string icon, string atlas, string sprite)
    {
        var group = Ui.Image(name, root, UiArt.Get("panel"), at, new Vector2(280, 100), Palette.Cream).RectTransform!;
        var image = Ui.Image(icon, group, null, new Vector2(-100, 0), new Vector2(90, 90));
        Ui.AddConfigured<AtlasPicture>(image.GameObject, p => (p.Atlas, p.Sprite) = (atlas, sprite));
        return group;
    }

    private static Text Count(Transform group, string name, Color colour) =>
        Ui.Label(name, group, "", 44, new Vector2(40, 0), new Vector2(160, 64), colour, TextAnchor.MiddleLeft);

    private static void Action(Transform parent, string caption, Vector2 at, Action clicked)
    {
        var button = Ui.Button(caption, parent, caption, at, new Vector2(560, 110), 44, UiArt.Get("button_blue"));
        button.OnClick.AddListener(() =>
        {
            SoundController.Sound?.ClickBtn();
            clicked();
        });
    }

    /// <summary>Loads what start-up would have, then dresses the controllers, fills the boxes and counts the map's click guard down.</summary>
    public sealed class RewardsCheckDriver : Behaviour
    {
        public CameraMovement? Map;
        public MainSceneCtrl? Home;
        public GameObject? Layer;
        public List<GameObject> Boxes = new();

        protected override void Start() => StartRoutine(Load());

        protected override void Update()
        {
            if (Map.IsAlive() && Map.UIClickTime > 0) Map.UIClickTime -= Time.DeltaTime;
        }

        private IEnumerator Load()
        {
            if (DataBaseLoad.Hub.Data is not { StartupLoaded: true })
            {
                yield return DataBaseLoad.LoadBuiltInBundles();
                if (new DataBaseLoad().LoadConfigurationTables() != null) yield break;
            }
            ArtPrebake.StartBundle(DataBaseLoad.Hub.TujiAB);
            while (ArtPrebake.BundlePending) yield return null;
            SpritePool.OnAwake();
            var hub = new GameObject("DataLoader").AddComponent<DataLoader>();
            hub.TopUi = Layer;
            yield return null;
            if (!Map.IsAlive() || !Home.IsAlive()) yield break;
            DataLoader.player ??= new PlayerUtils().Load();
            Map.SetSprite();
            Home.SetSprite();
            if (Boxes.Count == 3)
            {
                if (Milestones.RewardRow(1, Name) is { } first) Home.InsJiangLiImage(first, Boxes[0]);
                Home.InsJiangLiImage("1001_200,1018_30", Boxes[1]);
                Home.InsJiangLiImage(new RewardConfig { Reward = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1] }, Boxes[2]);
            }
            Map.RefreshRewardTotals(holdHearts: false);
            Ready = true;
        }
    }
}
