using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "PlayScene": the background, the board framed on screen with the grid manager's parents, the piece parent and
/// the level controller, which starts the board build; around it the HUD canvases, the in-level guide, the level's
/// figure, the popups and the play-scene controller.
/// </summary>
public static class PlayStandInScene
{
    /// <summary>Where the board's cell (0, 0) stands in the world; the camera looks at the board's middle.</summary>
    public static readonly Vector3 BoardOrigin = Vector3.Zero;

    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        new GameObject("PLayerInfo").AddComponent<PLayerInfo>();
        new GameObject("ButtonActionController").AddComponent<ButtonActionController>();
        AudioPlayers.PlacePraise();
        var shell = new GameObject("PlayScene").AddComponent<PlayScene>();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(4, 4, -10);
        // A screen narrower than 16:9 sees the width a 16:9 one does, so the board keeps clear of the HUD columns.
        float aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        camera.OrthographicSize *= Math.Max(1, Ui.Design.X / Ui.Design.Y / aspect);

        var back = new GameObject("Background").AddComponent<SpriteRenderer>();
        back.Sprite = UiArt.Get("Play_NormalBack");
        back.SortingLayerName = "Background";
        back.DrawMode = SpriteDrawMode.Sliced;
        back.Size = new Vector2(26, 16);
        back.Transform.Position = new Vector3(4, 4, 0);

        var panel = new GameObject("BoardPanel").AddComponent<SpriteRenderer>();
        panel.Sprite = BoardArt.Sprite("Board", "panel");
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = BoardWindow.Frame.Size;
        panel.Transform.Position = new Vector3(BoardWindow.Frame.Center, 1);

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
        var steps = Ui.Label("step", canvas.Transform, "", 56, Vector2.Zero, new Vector2(280, 70));
        var glow = Ui.Image("Light", steps.Transform, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(190, 190), Palette.Gold.WithAlpha(0.75f));
        glow.GameObject.SetActive(false);
        var soapAndStar = Ui.Rect("SoapAndStar", canvas.Transform, Vector2.Zero, new Vector2(620, 110)).GameObject;
        var lineMode = Ui.Button("LineMode_btn", canvas.Transform, "看图", new Vector2(-200, 90), new Vector2(220, 100), anchor: new Vector2(1, 0));
        // The left way back stands in the gap between the target panel and the booster bar.
        var normalLeft = Ui.Button("NormalMode_btn_l", canvas.Transform, "返回游戏", new Vector2(205, 484), new Vector2(300, 76), 40, UiArt.Get("button_green"), Vector2.Zero);
        var normalRight = Ui.Button("NormalMode_btn_r", canvas.Transform, "返回游戏", new Vector2(-200, 90), new Vector2(300, 110), 46, UiArt.Get("button_green"), new Vector2(1, 0));
        lineMode.GameObject.SetActive(false);
        normalLeft.GameObject.SetActive(false);
        normalRight.GameObject.SetActive(false);
        // Where the player's avatar stands: at the right edge, above the level's figure and clear of the board.
        var npcPos = Ui.Rect("NpcPos", canvas.Transform, new Vector2(-100, 60), new Vector2(10, 10), new Vector2(1, 0.5f)).GameObject;
        npcPos.Transform.LocalScale = new Vector3(36, 36, 36);
        LevelEndHud.CoinPile(canvas.Transform);
        var (figure, alarm, idle) = LevelFigure(canvas.Transform);
        CollectablesBuilder.PlayActor(canvas.Transform);
        var error = Ui.Label("MapError", canvas.Transform, "关卡数据有误，无法开始游戏", 52, Vector2.Zero, new Vector2(1200, 120), Color.White);
        error.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.4f, 0.05f, 0.1f, 0.8f);
        error.GameObject.SetActive(false);
        // The cover over the board build, above every canvas of the scene; it goes once the board is ready (later on
        // a long map, after its fast pass). A map error shows over it.
        var cover = Ui.Canvas("Canvas_Loading", order: 10);
        var loading = Ui.Image("Loading", cover.Transform, UiArt.Get("Play_NormalBack"), Vector2.Zero, new Vector2(1920, 1080)).GameObject;
        Ui.Label("Text", loading.Transform, "加载中…", 64, Vector2.Zero, new Vector2(800, 120));
        error.Transform.SetParent(cover.Transform, false);
        var boardBlocker = Hidden("BoardNoSelect");

        var timer = new GameObject("Timer").AddComponent<Timer>();
        timer.update = Ui.AddConfigured<TimerUpdate>(new GameObject("TimerUpdate"), u => u.Enabled = false);
        (timer.Nomove, timer.Nomove2) = (Hidden("Nomove"), Hidden("Nomove2"));
        // The gold and star header's heights while a store is open and while it is parked above the screen.
        (timer.pos_down, timer.pos_up) = (Ui.Rect("pos_down", canvas.Transform, new Vector2(0, 470), Vector2.Zero).GameObject,
            Ui.Rect("pos_up", canvas.Transform, new Vector2(0, 680), Vector2.Zero).GameObject);
        (timer.PlayRule, timer.steptr) = (figure, steps.Transform);
        var top = PlayHud.Build(timer);
        PlayPopups.Build(timer, shell.ButtonList, top.Transform.Find("Top/Back/Level")?.GameObject.GetComponent<Text>());
        var milestone = MilestoneTrack.Top(timer);
        EventPanelsUi.BarHud(timer, top.Transform);
        EventPanelsUi.JigsawHud(timer, top.Transform);
        EventPanelsUi.RedPacket(timer, top.Transform, milestone.Transform);
        foreach (var button in new[] { lineMode.GameObject, normalLeft.GameObject, normalRight.GameObject })
        {
            button.AddComponent<ButtonAnim>();
            shell.ButtonList.Add(button);
        }
        lineMode.OnClick.AddListener(timer.UseLineMode);
        normalLeft.OnClick.AddListener(timer.UseNormalMode);
        normalRight.OnClick.AddListener(timer.UseNormalMode);

        var grid = BuildBoard(gc =>
        {
            gc.Selector = selector.GameObject;
            (gc.Up, gc.Down) = (up, down);
            (gc.UI, gc.step, gc.LineMode_btn) = (top.Transform.Find("Step")!.GameObject, steps, lineMode);
            (gc.NormalMode_btn_l, gc.NormalMode_btn_r, gc.NoSelect, gc.fuhao) = (normalLeft.GameObject, normalRight.GameObject, boardBlocker, alarm);
            (gc.SoapAndStar, gc.Loading) = (soapAndStar, loading);
            gc.NpcPos = npcPos;
            if (Supporter.sp != null) Supporter.sp.fuhao = idle;
            PlayLevelHud.Build(canvas.Transform, timer, gc);
            LevelEndHud.CollectedAmount();
            LevelEndHud.StepNotices(canvas.Transform, timer);
            timer.Gamecontroll = gc.GameObject;
            PlayGuideScene.Build(canvas.Transform).SettingBtn = top.Transform.Find("Setting")?.GameObject;
        });
        grid.MapError = error.GameObject;
        if (canvas.Transform.Find("Target")?.GetComponent<TargetFrame>() is { } frame) frame.Parts.Add(top.Transform.Find("Target/Title")?.GameObject);
        if (EffectSpawner.effect is { } effects && top.Transform.Find("Top/Back/Level")?.GetComponent<Text>() is { } title)
        {
            effects.level = title;
            effects.SetLevel(PLayerInfo.MapPlayer?.Level ?? 0);
        }
        Ui.AddConfigured<PlayScreenCorrection>(canvas.GameObject, c => (c.Proportion, c.Taigao) =
            (PlayScreenCorrection.Lift, [canvas.Transform.Find("Target")?.GameObject]));
        if (DemoMove.Type != 0) new GameObject("DemoMove").AddComponent<DemoMove>();
        if (BoardEffectsCheck.Armed) new GameObject(BoardEffectsCheck.SceneName).AddComponent<BoardEffectsCheck>();
        if (DemoSwaps.Swaps.Count > 0) new GameObject("DemoSwaps").AddComponent<DemoSwaps>();
        AIGame.Place();
    }

    /// <summary>
    /// The level's figure at the right of the board, its ground shadow as its first child, and above it the two
    /// emote bubbles: the alarm of the last moves, which holds the emote symbol, and the question of a player who
    /// has not moved for a while.
    /// </summary>
    private static (PlayRuleCtrl figure, GameObject alarm, GameObject idle) LevelFigure(Transform canvas)
    {
        var place = Ui.Rect("PlayRule", canvas, new Vector2(-250, -300), Vector2.Zero, new Vector2(1, 0.5f));
        place.LocalScale = new Vector3(100, 100, 1);
        var shadow = Ui.Image("Shadow", place, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(1.9f, 0.55f), new Color(0.35f, 0.15f, 0.25f, 0.35f));
        shadow.RectTransform!.LocalPosition = new Vector3(0, 0.02f, 0);
        place.GameObject.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load(PlayRuleCtrl.SkeletonName);
        var figure = place.GameObject.AddComponent<PlayRuleCtrl>();
        var alarm = Bubble("fuhao", canvas, bubble =>
        {
            if (Resources.Load<GameObject>(EffectTemplates.Emote) is not { } template) return;
            var emote = GameObject.Instantiate(template, bubble);
            emote.Transform.LocalPosition = new Vector3(0, -4, -0.1f);
            emote.Transform.LocalScale = new Vector3(EmoteScale, EmoteScale, 1);
        });
        var idle = Bubble("fuhao_idle", canvas, bubble => Ui.Label("Mark", bubble, "？", 64, new Vector2(0, 2), new Vector2(96, 96), Palette.Sky));
        return (figure, alarm, idle);
    }

    /// <summary>The emote's size in the alarm bubble, in canvas units per skeleton unit.</summary>
    private const float EmoteScale = 70;

    /// <summary>A hidden bubble at the figure's head; its content is made while it is active, so the content wakes.</summary>
    private static GameObject Bubble(string name, Transform canvas, Action<Transform> content)
    {
        var bubble = Ui.Image(name, canvas, UiArt.Get("panel"), new Vector2(-140, -30), new Vector2(96, 96), anchor: new Vector2(1, 0.5f));
        content(bubble.Transform);
        bubble.GameObject.SetActive(false);
        return bubble.GameObject;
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
        EffectTemplates.Wire(effects);
        effects.FoamNewpre = Resources.Load<GameObject>(ObstacleEffectTemplates.FoamGrow);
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
