using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "MapScene" built in code: the scrolling landscape with the level road, the HUD, the popup layer with the reward
/// popup last, the ambience, the map's controller (switched off until the set-up has dressed the scene), its driver with the pulsing buttons, the tutorial
/// and bar stand-ins, and the set-up under its loading overlay.
/// </summary>
public static class MapSceneBuilder
{
    public const string SceneName = "MapScene";

    public static void Build()
    {
        var (map, dress, hud) = BuildWorld();
        var overlay = BootScenes.LoadingOverlay(Ui.Canvas("Loading", order: 20).Transform, "Loading");
        overlay.GameObject.AddComponent<LoadingCtrl>().NormalBack = UiArt.Get("Play_NormalBack");
        Ui.AddConfigured<MapSetup>(new GameObject("MapSetup"), s => (s.Map, s.Dress, s.Hud, s.Loading) = (map, dress, hud, overlay.GameObject));
    }

    /// <summary>The scene's objects, the switched-off controller and the HUD's layer "TopUi", without the set-up: the pictures wait in the dress.</summary>
    public static (CameraMovement Map, MapDress Dress, GameObject Hud) BuildWorld()
    {
        MapArt.NewVisit();
        new GameObject("Cinematic").AddComponent<Cinematic>();
        AudioPlayers.Place();
        ButtonActionController.Create();
        new GameObject("MapGuideCtrl").AddComponent<MapGuideCtrl>();
        new GameObject("JiubaCtrl").AddComponent<JiubaCtrl>();
        new GameObject("GetJiajuEffectCtrl").AddComponent<GetJiajuEffectCtrl>();
        // Wider screens are fitted by height, taller ones by width; the layout then places the edges.
        float match = Screen.Width * Ui.Design.Y >= Screen.Height * Ui.Design.X ? 1 : 0;
        var world = Ui.Canvas("MapCanvas", order: 0, match: match);
        var hud = Ui.Canvas("HudCanvas", order: 5, match: match);
        var top = Ui.Canvas("PopupCanvas", order: 10, match: match);
        var dress = new MapDress();

        GameObject? layer = null;
        var controller = new GameObject("CameraMovement");
        controller.AddComponent<MapPropTimer>().Enabled = false;
        var map = Ui.AddConfigured<CameraMovement>(controller, m =>
        {
            var scroll = Ui.Fill("Scrollview", world.Transform);
            scroll.GameObject.AddComponent<GestureScrollRect>();
            var content = Ui.Fill("Content", scroll);
            // The sky stretches to the screen; the wider land keeps its shape and stays at the bottom.
            var back = dress.Image("Back", content, MapArt.DefaultAtlas, "MapBack", Vector2.Zero, Ui.Design);
            var land = dress.Image("Land", content, MapArt.DefaultAtlas, "MapLand", Vector2.Zero, new Vector2(Ui.Design.X * 4 / 3, Ui.Design.Y));
            m.Scrollview = scroll.GameObject;
            m.ChSizeObj.Add(back.GameObject);
            m.dibu.Add(land.GameObject);
            RoomViewBuilder.Build(content, top.Transform, m);
            RoomCastBuilder.Build(m);
            HouseViewSetup.Configure(m);
            m.mapScreen = MapRoad.Build(world.Transform, m, dress);
            Ambience(world.Transform);
            layer = MapHud.Build(hud.Transform, m, dress);
            TalkingViewBuilder.Build(top.Transform, m);
            HouseViewSetup.Overlays(m);
            CollectablesBuilder.Build(content, world.Transform, top.Transform, m);
            MapPanels.Build(top.Transform, m, dress);
            MissionPanelView.Build(top.Transform, m);
            SettingsPanelView.Build(top.Transform, m);
            PackagePromptView.Build(top.Transform, layer!.Transform, m);
            ChainPopupViews.Build(top.Transform, m, dress);
            LevelPopupView.Build(top.Transform, m, dress);
            ThemeHouseView.Build(top.Transform, m, dress);
            ChanceViews.Build(top.Transform, m, dress);
            JigsawViews.Build(top.Transform, m, dress);
            PetTourViews.Build(top.Transform, m, dress);
            InviteViews.Build(top.Transform, m, dress);
            VideoCardViews.Build(top.Transform, m, dress);
            GiftCodeViews.Build(top.Transform, m, dress);
            QuestionViews.Build(top.Transform, m, dress);
            BubbleViews.Build(top.Transform, m, dress);
            LotteryView.Build(top.Transform, m, dress);
            ReturnViews.Build(m);
            RewardPopupView.Mount(m, top.Transform);
            if (MapGuideCtrl._guide is { } guide) MapGuideView.Build(world.Transform, top.Transform, m, guide);
            m.FriendPrefab = Resources.Load<GameObject>(MapTemplates.FriendRow);
            m.MapInformationPrefab07 = Resources.Load<GameObject>(MapTemplates.OverviewPage);
            BodiesTakeTaps(m);
        });
        var driver = new GameObject("MapScene").AddComponent<MapScene>();
        foreach (var canvas in new[] { world, hud, top })
            foreach (var pulse in canvas.GetComponentsInChildren<ButtonAnim>(includeInactive: true)) driver.ButtonList.Add(pulse.GameObject);
        return (map, dress, layer!);
    }

    /// <summary>
    /// Each popup's body takes the taps on it, so that none reaches the house, the road or the HUD drawn under it;
    /// a popup without a picture of its own takes them on its back. Covers stretched over the screen keep their own way.
    /// </summary>
    private static void BodiesTakeTaps(CameraMovement map)
    {
        foreach (var popup in map.Popups())
            if (popup.AliveOrNull() is { } go && (go.GetComponent<Image>() ?? go.Transform.Find("Back")?.GameObject.GetComponent<Image>()) is { } body
                && body.RectTransform is { } rect && rect.AnchorMin == rect.AnchorMax)
                body.RaycastTarget = true;
    }

    /// <summary>The ambience's two layers over the landscape and its controller with the spot and star templates.</summary>
    private static void Ambience(Transform canvas)
    {
        var spots = Ui.Fill("StoryEffectPlane", canvas).GameObject;
        var stars = Ui.Fill("StoryPlane", canvas).GameObject;
        Ui.AddConfigured<EffectCtrl>(new GameObject("EffectCtrl"), e =>
        {
            (e.UICanvas, e.StoryEffectPlane, e.StoryPlane) = (canvas.GameObject, spots, stars);
            e.EffectPrefab = [Resources.Load<GameObject>(MapEffects.Spot1), Resources.Load<GameObject>(MapEffects.Spot1), Resources.Load<GameObject>(MapEffects.Spot2)];
            e.LiuXingPrefab = [Resources.Load<GameObject>(MapEffects.Star1), Resources.Load<GameObject>(MapEffects.Star2)];
            e.Target = Resources.Load<GameObject>(MapEffects.Target);
        });
    }
}
