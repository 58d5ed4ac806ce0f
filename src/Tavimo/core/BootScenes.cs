/*
 * Builds the game's first scene and the "Load" transit scene in code, and ties scene names to the
 * methods that build them. GameScenes.Register must run before a scene is opened by one of these
 * names. It registers the content first, then hands the builders to the SceneSystem as delegates,
 * so registering a scene does not build it. Each builder here starts with its own objects and
 * canvas, and the transit scene fills its canvas through LoadingOverlay, which accepts any parent
 * transform.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The first scene and the transit scene "Load".</summary>
public static class BootScenes
{
    public static void BuildLoadingScene()
    {
        var canvas = Ui.Canvas("Canvas");
        var back = Ui.Fill("Back", canvas.Transform).GameObject.AddComponent<Image>();
        back.Sprite = UiArt.Get("Play_NormalBack");
        var android = Ui.Image("Android", canvas.Transform, Resources.Load<Sprite>("LoadingPic/2"), Vector2.Zero, new Vector2(LoadingPictures.Width, LoadingPictures.Height));
        // Starts hidden; LoadWaiting receives this very object through its Android field below, so
        // no look-up by name is needed.
        android.GameObject.SetActive(false);
        var boot = new GameObject("App");
        boot.AddComponent<App>();
        // The scene switch lives from here on, so every entry reply finds it.
        ButtonActionController.Create();
        var init = new GameObject("GameInit");
        init.AddComponent<GameInit>();
        init.AddComponent<UnlockController>();
        var loader = new GameObject("LoadWaiting").AddComponent<LoadWaiting>();
        loader.Android = android.GameObject;
    }

    public static void BuildLoad()
    {
        // Cinematic ticks TimeMgr every frame and empties it when destroyed, so timers running
        // during the transit end with this scene.
        new GameObject("Cinematic").AddComponent<Cinematic>();
        var canvas = Ui.Canvas("Canvas");
        var transit = LoadingOverlay(canvas.Transform, "Load_MtoP");
        transit.GameObject.AddComponent<Load_MtoP>().Play_NormalBack = UiArt.Get("Play_NormalBack");
    }

    /// <summary>A full-screen background with the picture as its first child, the three dots and "加载中".</summary>
    public static RectTransform LoadingOverlay(Transform parent, string name)
    {
        var root = Ui.Fill(name, parent);
        root.GameObject.AddComponent<Image>().Sprite = UiArt.Get("Play_NormalBack");
        var picture = Ui.Image("Picture", root, null, new Vector2(0, 40), new Vector2(LoadingPictures.Width, LoadingPictures.Height));
        // The image has no sprite yet, so it stays disabled. Creating it before the label and dots
        // makes it the first child.
        picture.Enabled = false;
        Ui.Label("Loading", root, "加载中", 44, new Vector2(-40, -330), new Vector2(300, 70), Palette.Ink, TextAnchor.MiddleRight);
        var dots = new GameObject("Dots").AddComponent<LoadAnim>();
        // Passing false keeps the local values, so the object is placed relative to the overlay
        // instead of holding its world position.
        dots.Transform.SetParent(root, worldPositionStays: false);
        for (int k = 0; k < 3; k++)
        {
            // x is 140, 186 and 232; at 30 wide, neighbours are 16 apart. The dots are siblings of
            // "Dots", which gets them through DianList, left to right.
            var dot = Ui.Image("Dian" + k, root, UiArt.Get("dot"), new Vector2(140 + k * 46, -334), new Vector2(30, 30));
            dots.DianList.Add(dot.GameObject);
        }
        return root;
    }
}

/// <summary>Registers every scene of the game by name.</summary>
public static class GameScenes
{
    public static void Register(SceneSystem scenes)
    {
        LoadingPictures.Register();
        AtlasBaker.RegisterBuiltIn();
        UiContent.Register();
        BoardContent.Register();
        PlayTemplates.Register();
        LevelEndTemplates.Register();
        AdTemplates.Register();
        GuideTemplates.Register();
        HomeEffects.Register();
        JueseTemplates.Register();
        MapTemplates.Register();
        scenes.Register(Launcher.FirstScene, BootScenes.BuildLoadingScene);
        scenes.Register("Load", BootScenes.BuildLoad);
        // The literal "HomeScene" opens StartupScene, while HomeScene.Build is registered under
        // HomeScene.Name.
        scenes.Register("HomeScene", StartupScene.Build);
        scenes.Register(HomeScene.Name, HomeScene.Build);
        scenes.Register(MapSceneBuilder.SceneName, MapSceneBuilder.Build);
        scenes.Register(ScreenEffectsCheckScene.Name, ScreenEffectsCheckScene.Build);
        scenes.Register(BoardEffectsCheck.SceneName, BoardEffectsCheck.Build);
        scenes.Register(WidgetsScrollScene.Name, WidgetsScrollScene.Build);
        scenes.Register(WidgetsMotionScene.Name, WidgetsMotionScene.Build);
        PrototypeScenes.Register(scenes);
        CaptureCheckScene.Register(scenes);
        scenes.Register("PlayScene", PlayStandInScene.Build);
        scenes.Register(LevelEntryStandIn.SceneName, LevelEntryStandIn.Build);
    }
}
