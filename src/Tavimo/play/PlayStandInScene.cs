using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "PlayScene" until the play-scene controller exists: the background, the board framed on screen with the
/// grid manager's parents, the piece parent, and the level controller, which starts the board build.
/// </summary>
public static class PlayStandInScene
{
    /// <summary>Where the board's cell (0, 0) stands in the world; the camera looks at the board's middle.</summary>
    public static readonly Vector3 BoardOrigin = Vector3.Zero;

    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        new GameObject("PLayerInfo").AddComponent<PLayerInfo>();
        new GameObject("PlayScene").AddComponent<PlayScene>();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(4, 4, -10);

        var back = new GameObject("Background").AddComponent<SpriteRenderer>();
        back.Sprite = UiArt.Get("Play_NormalBack");
        back.SortingLayerName = "Background";
        back.DrawMode = SpriteDrawMode.Sliced;
        back.Size = new Vector2(26, 11);
        back.Transform.Position = new Vector3(4, 4, 0);

        var panel = new GameObject("BoardPanel").AddComponent<SpriteRenderer>();
        panel.Sprite = BoardArt.Sprite("Board", "panel");
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(9.6f, 9.9f);
        panel.Transform.Position = new Vector3(4, 3.85f, 1);

        var selector = new GameObject("Selector").AddComponent<SpriteRenderer>();
        selector.Sprite = BoardArt.Sprite("Board", "selector");
        selector.SortingOrder = 50;
        selector.Transform.Position = new Vector3(0, 0, -2.5f);
        selector.GameObject.SetActive(false);

        var canvas = Ui.Canvas("Canvas");
        // The two background pictures of the scene pair; they stay hidden until the pictures are drawn.
        var up = Ui.Image("Up", canvas.Transform, null, new Vector2(0, 270), new Vector2(1920, 540));
        var down = Ui.Image("Down", canvas.Transform, null, new Vector2(0, -270), new Vector2(1920, 540));
        up.GameObject.SetActive(false);
        down.GameObject.SetActive(false);
        var title = PLayerInfo.MapPlayer is { } level ? $"第{level.Level}关" : "";
        var plaque = Ui.Image("LevelPlaque", canvas.Transform, UiArt.Get("panel"), new Vector2(200, -90), new Vector2(300, 110), anchor: new Vector2(0, 1));
        Ui.Label("Level", plaque.Transform, title, 56, Vector2.Zero, new Vector2(300, 110));
        var hud = Ui.Image("UI", canvas.Transform, UiArt.Get("panel"), new Vector2(200, -230), new Vector2(300, 130), anchor: new Vector2(0, 1));
        Ui.Label("StepTitle", hud.Transform, "步数", 36, new Vector2(0, 35), new Vector2(280, 50));
        var steps = Ui.Label("step", hud.Transform, "", 56, new Vector2(0, -20), new Vector2(280, 70));
        hud.GameObject.SetActive(false);
        var soapAndStar = GameObject.Create("SoapAndStar", canvas.Transform);
        // The line-mode button has no view to switch to yet, so it stays hidden.
        var lineMode = Ui.Button("LineMode_btn", canvas.Transform, "看图", new Vector2(-200, 90), new Vector2(220, 100), anchor: new Vector2(1, 0));
        lineMode.GameObject.SetActive(false);
        var npcPos = GameObject.Create("NpcPos", canvas.Transform);
        var npc = GameObject.Create("NPC", canvas.Transform).AddComponent<JueseCtrl>();
        var error = Ui.Label("MapError", canvas.Transform, "关卡数据有误，无法开始游戏", 52, Vector2.Zero, new Vector2(1200, 120), Color.White);
        error.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.4f, 0.05f, 0.1f, 0.8f);
        error.GameObject.SetActive(false);
        // The cover over the board build, above every canvas of the scene; it goes once the board is ready (later on
        // a long map, after its fast pass). A map error shows over it.
        var cover = Ui.Canvas("Canvas_Loading", order: 10);
        var loading = Ui.Image("Loading", cover.Transform, UiArt.Get("Play_NormalBack"), Vector2.Zero, new Vector2(1920, 1080)).GameObject;
        Ui.Label("Text", loading.Transform, "加载中…", 64, Vector2.Zero, new Vector2(800, 120));
        error.Transform.SetParent(cover.Transform, false);

        var timer = new GameObject("Timer").AddComponent<Timer>();
        (timer.Nomove, timer.Nomove2, timer.NoSelect) = (Hidden("Nomove"), Hidden("Nomove2"), Hidden("NoSelect"));
        (timer.pos_down, timer.pos_up) = (GameObject.Create("pos_down", canvas.Transform), GameObject.Create("pos_up", canvas.Transform));

        var grid = BuildBoard(gc =>
        {
            gc.Selector = selector.GameObject;
            (gc.Up, gc.Down) = (up, down);
            (gc.UI, gc.step, gc.LineMode_btn) = (hud.GameObject, steps, lineMode);
            (gc.SoapAndStar, gc.Loading) = (soapAndStar, loading);
            (gc.NpcPos, gc.NPC) = (npcPos, npc);
            // The emote symbol has no look yet: one hidden placeholder serves both emotes.
            var emote = Hidden("fuhao");
            emote.AddComponent<Fuhaocontral>();
            gc.fuhao = emote;
            if (Supporter.sp != null) Supporter.sp.fuhao = emote;
            PlayLevelHud.Build(canvas.Transform, timer, gc);
        });
        grid.MapError = error.GameObject;
        if (DemoMove.Type != 0) new GameObject("DemoMove").AddComponent<DemoMove>();
        if (DemoSwaps.Swaps.Count > 0) new GameObject("DemoSwaps").AddComponent<DemoSwaps>();
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The board's objects: the grid manager with its templates and parents, the piece factory, the effect
    /// spawner with its layer and templates, the mask template, the hint and drop controllers, and the level controller last.
    /// </summary>
    public static GribManager BuildBoard(Action<GameController>? wire = null)
    {
        var board = new GameObject("Board");
        board.Transform.Position = BoardOrigin;
        GameObject Layer(string name, float z)
        {
            var go = GameObject.Create(name, board.Transform);
            go.Transform.LocalPosition = new Vector3(0, 0, z);
            return go;
        }

        var grid = new GameObject("GribManager").AddComponent<GribManager>();
        BoardTemplates.Wire(grid);
        grid.GribParent = Layer("GribParent", 0);
        grid.BorderParent = Layer("BorderParent", -0.5f);
        grid.PosParent = Layer("PosParent", 0);
        var pieces = Layer("JewelParent", -1);
        grid.MaskParent = Layer("MaskParent", -2);

        var effects = new GameObject("EffectSpawner").AddComponent<EffectSpawner>();
        effects.MaskPrefabs = Resources.Load<GameObject>(BoardTemplates.Mask);
        effects.parent = Layer("EffectParent", -3);
        effects.BoomEffect = Resources.Load<GameObject>(JewelTemplates.BoomEffect);
        effects.JewelHVEffect = Resources.Load<GameObject>(JewelTemplates.HVEffect);
        effects.Magic_Start = Resources.Load<GameObject>(MagicEffectTemplates.MagicStart);
        effects.SelectTips = Resources.Load<GameObject>(MagicEffectTemplates.SelectTips);
        var spawner = new GameObject("JewelSpawner").AddComponent<JewelSpawner>();
        spawner.JewelParent = pieces;
        spawner.StarEffect = GameObject.Create("StarEffect", effects.parent.Transform);
        spawner.StarEffect.AddComponent<SpriteRenderer>().Sprite = JewelEffectArt.Sprite("halo");
        spawner.StarEffect.SetActive(false);
        new GameObject("Supporter").AddComponent<Supporter>();
        var drop = new GameObject("SpawnController").AddComponent<SpawnController>();
        // The controller wakes once its references are wired.
        var holder = new GameObject("GameController");
        holder.SetActive(false);
        var gc = holder.AddComponent<GameController>();
        gc.drop = drop;
        gc.JewelMark = Layer("JewelMark", -2.5f);
        BoardTemplates.Wire(gc);
        wire?.Invoke(gc);
        holder.SetActive(true);
        return grid;
    }
}
