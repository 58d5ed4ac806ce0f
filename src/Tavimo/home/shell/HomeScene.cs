using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "MainScene", the home: the room's canvas, the interface, the task layer and the top panels, the loading cover
/// over them, the home controller (disabled until the home is built) and the data hub that builds it; the level
/// panel brings the tutorial's controller. Entered before start-up has loaded the content (straight from the command line), it loads the
/// bundles and tables first under its cover, building its objects while the map bundles load.
/// </summary>
public static class HomeScene
{
    public const string Name = "MainScene";

    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        AudioPlayers.Place();
        var canvas = Ui.Canvas("Canvas", order: 20);
        var cover = BootScenes.LoadingOverlay(canvas.Transform, "Loading");
        cover.GameObject.AddComponent<LoadingCtrl>().NormalBack = UiArt.Get("Play_NormalBack");
        Ui.AddConfigured<ScreenCorrection>(canvas.GameObject, c => c.ChSizeObj.Add(cover.GameObject));
        if (DataBaseLoad.Hub.Data is { LoadingDone: true })
        {
            BuildHome();
            StartHub(cover.GameObject);
        }
        else new GameObject("HomeBoot").AddComponent<HomeBoot>().Cover = cover.GameObject;
    }

    /// <summary>The home's objects, the controller disabled until the hub has built the room.</summary>
    public static void BuildHome()
    {
        if (SpritePool.AltasPrefabs == null) SpritePool.OnAwake();
        new GameObject("ButtonActionController").AddComponent<ButtonActionController>();
        var holder = new GameObject("MainSceneCtrl");
        holder.AddComponent<MapPropTimer>();
        var ctrl = holder.AddComponent<MainSceneCtrl>();
        RoomLayers.Build(ctrl);
        HomeHud.Build(ctrl);
        TaskTemplates.BuildLayer(ctrl);
        var top = HomePanels.Build(ctrl);
        SkinUnlockPanel.Build(top.Transform, ctrl);
        var templates = Ui.Canvas("Templates");
        if (ctrl.CanvasUI is { } hud)
        {
            DialogueViews.Build(top.Transform, hud.Transform, ctrl);
            RoomChoiceView.Build(hud.Transform, templates.Transform, ctrl);
            NextRoomView.Build(hud.Transform, ctrl);
            HeartViews.Build(ctrl, top.Transform);
            DailyHomeViews.Build(ctrl, hud.Transform, top.Transform, templates.Transform);
        }
        if (ctrl.CanvasUI?.Transform.Find("Left") is { } left)
        {
            HomeAds.Build(ctrl, left, top.Transform);
            ClothesStoreView.Build(ctrl, left, top.Transform, templates.Transform);
        }
        RoomTemplates.Build(templates.Transform, ctrl);
        TaskTemplates.Build(templates.Transform, ctrl);
        CollectTemplates.Build(templates.Transform, ctrl);
        templates.GameObject.SetActive(false);
        HomePanels.Dress(ctrl);
    }

    /// <summary>The data hub, made once the objects are: it loads its tables and starts the home under <paramref name="cover"/>.</summary>
    public static void StartHub(GameObject cover) => new GameObject("DataLoader").AddComponent<DataLoader>().loadingUI = cover;
}

/// <summary>
/// The home entered before start-up: what start-up would have loaded, then the home. The objects are built while the
/// map bundles load, frames before the hub starts, as the build and the hub's start together ran to over 100 ms.
/// </summary>
public sealed class HomeBoot : Behaviour
{
    public GameObject? Cover;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        yield return DataBaseLoad.LoadAsStartupWould(this, whileMapsLoad: () =>
        {
            if (Cover.IsAlive()) HomeScene.BuildHome();
        });
        if (Cover.IsAlive()) HomeScene.StartHub(Cover);
    }
}
