using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The play scene's popups, drawn in code on their own canvas: the frame (<see cref="Timer.PopUpUIObj"/>) with its
/// backgrounds, the pause and out-of-moves pages and the close buttons, and the pages that stand on their own —
/// the quit and lose confirmation, the retry page and the settings panel.
/// </summary>
public static class PlayPopups
{
    private static readonly Vector2 Frame = new(1000, 740);
    private static readonly Color Dim = new(0.12f, 0.06f, 0.14f, 0.45f);
    private static readonly Color Hard = Color.FromHex("#E9DDFF");
    private static readonly Color Soft = Color.FromHex("#8A6A5C");

    /// <summary>Builds the popups and wires them into <paramref name="timer"/>; the pulsing buttons join <paramref name="pulsing"/>.</summary>
    /// <summary>The popups' canvas: over the guide's mask and bubble, under its topmost layer.</summary>
    public const int Order = 30;

    public static Canvas Build(Timer timer, List<GameObject?> pulsing, Text? levelCaption = null)
    {
        var canvas = Ui.Canvas("Canvas_pop", order: Order);
        Ui.AddConfigured<PlayScreenCorrection>(canvas.GameObject, _ => { });
        var root = Ui.Fill("PopUpUI", canvas.Transform);
        timer.Pause_Back = Shade("Pause_Back", root);

        var frame = Ui.Rect("PopUpUIObj", root, new Vector2(0, 10), Frame).GameObject;
        frame.AddComponent<CanvasGroup>();
        PopupAnimations.AddTo(frame);
        frame.AddComponent<PopUpUIAnimCtrl>();
        timer.PopUpUIObj = frame;
        // The background set softens the board behind the frame's panel.
        var backing = Ui.Image("PopUpUIBack", frame.Transform, null, Vector2.Zero, new Vector2(4000, 3000), Dim with { A = 0.3f });
        backing.RaycastTarget = true;
        var back = backing.RectTransform!;
        timer.PopUpUIBack = back.GameObject;
        JigsawLayers(back);
        timer.G01 = Ui.Image("G01", back, UiArt.Get("panel"), Vector2.Zero, Frame).GameObject;
        timer.G02 = Ui.Image("G02", back, UiArt.Get("panel"), Vector2.Zero, Frame, Hard).GameObject;
        timer.G02.SetActive(false);
        PausePage(timer, back, pulsing);
        OutOfMovesPage(timer, back, pulsing);
        RefillPanel.Build(timer, back);
        var closes = Ui.Fill("Back", back);
        timer.CloseBtn = [CloseButton("Close", closes, timer.PopUpUIClose), CloseButton("Close_Restart", closes, timer.PopUpUIClose)];
        timer.CloseBtn[1]!.SetActive(false);
        timer.WinUI = WinPanel.Build(frame.Transform, levelCaption).GameObject;
        timer.DaoJuBuyPanel = Page("DaoJuBuyPanel", frame.Transform);
        BoosterStoreUi.Store(timer, timer.DaoJuBuyPanel);
        frame.Transform.LocalScale = new Vector3(1, 0, 1);
        frame.SetActive(false);

        timer.comfirm = Confirmation(timer, root, pulsing);
        timer.Replay = RetryPage(timer, root, pulsing);
        BoosterStoreUi.ReplayBoosters(timer, timer.Replay);
        // Under the level overview, with their captions clear of the restart buttons as they pulse.
        if (timer.RePlayDaoJu?.RectTransform is { } boosters) boosters.AnchoredPosition = new Vector2(0, -256);
        timer.TanChuangADS = ContinueAdPage(timer, root, pulsing);
        timer.PauseUI = SettingsPanel(timer, root);
        timer.MoviePlayer = MovieOverlay.Build(timer, root);
        timer.paopaoMask = EventPanelsUi.GiftMask(root);
        // The reward popup stands over every page and the milestone track's dimmer.
        var rewards = Ui.Canvas("Canvas_reward", order: 32);
        Ui.AddConfigured<PlayScreenCorrection>(rewards.GameObject, _ => { });
        RewardPopupView.Mount(timer, rewards.Transform);
        return canvas;
    }

    /// <summary>The pause page: targets with their marks, the heart warning, and the resume and quit buttons.</summary>
    private static void PausePage(Timer timer, Transform back, List<GameObject?> pulsing)
    {
        var page = Page("Pause", back);
        timer.pause = page;
        Title(page.Transform, "暂停");
        // The strip under the title; its text takes the colour of the level's kind.
        var strip = Ui.Image("Text", page.Transform, UiArt.Get("button_pink"), new Vector2(0, 225), new Vector2(520, 64), new Color(1, 1, 1, 0.55f));
        Ui.Label("Text (1)", strip.Transform, "休息一下，目标还在等你哦", 34, new Vector2(0, 2), new Vector2(520, 64), DataLoader.NormalText);
        timer.loading = strip.GameObject;
        TargetStrip(page.Transform, new Vector2(0, 60));

        var heart = Ui.Image("Image (1)", page.Transform, Art("MainSceneUi", "propheart"), new Vector2(-330, -105), new Vector2(96, 96));
        var cost = Ui.Label("Text", heart.Transform, "-5", 52, new Vector2(84, -2), new Vector2(90, 70), Color.FromHex("#8A2F4A"));
        Ui.Label("Text (1)", cost.Transform, "-5", 52, new Vector2(-2, 3), new Vector2(90, 70), Color.FromHex("#FF5A7A"));
        var warning = Ui.Image("Image (2)", page.Transform, UiArt.Get("button_pink"), new Vector2(100, -105), new Vector2(560, 84), new Color(1, 1, 1, 0.35f));
        Ui.Label("Text", warning.Transform, "退出会失去五颗红心", 38, new Vector2(0, 2), new Vector2(540, 84), Color.FromHex("#C2416B"));

        var resume = Ui.Button("Continue", page.Transform, "继续游戏", new Vector2(200, -215), new Vector2(340, 120), 50, UiArt.Get("button_green"));
        resume.OnClick.AddListener(timer.PopUpUIClose);
        timer.close = resume.GameObject;
        var quit = Ui.Button("Quit", page.Transform, "退出关卡", new Vector2(-200, -215), new Vector2(340, 120), 50, UiArt.Get("button_orange"));
        quit.OnClick.AddListener(timer.QuitTheGame);
        Pulse(pulsing, resume.GameObject);
        var bubble = Ui.Rect("Bubble", page.Transform, new Vector2(130, -318), new Vector2(600, 100));
        bubble.LocalScale = new Vector3(0.8f, 0.8f, 1);
        timer.bubbleInPause = bubble.GameObject;
        EventPanelsUi.Strips(timer, back, page.Transform);
        timer.LCBTiShi = MilestoneNotice.Build(page.Transform);
    }

    /// <summary>
    /// The out-of-moves page: the targets left, the coin continue with its price and bonus pieces, the month-card
    /// continue and the ad continue.
    /// </summary>
    private static void OutOfMovesPage(Timer timer, Transform back, List<GameObject?> pulsing)
    {
        var page = Page("OutOfMoves", back);
        timer.outofmove = page;
        Title(page.Transform, "步数用完了");
        Ui.Label("Text", page.Transform, "只差一点点！再走几步就能过关", 38, new Vector2(0, 228), new Vector2(860, 64), DataLoader.NormalText);
        TargetStrip(page.Transform, new Vector2(0, 68));

        var buttons = Ui.Fill("Button", page.Transform);
        var playOn = Ui.Button("PlayOn", buttons, "+5步", new Vector2(40, -165), new Vector2(460, 150), 52, UiArt.Get("button_green"));
        playOn.OnClick.AddListener(timer.PlayOn);
        var caption = playOn.Transform.Find("Text")!.RectTransform!;
        caption.AnchoredPosition = new Vector2(50, 32);
        Ui.Image("Soap", playOn.Transform, Art("MainSceneUi", "Gold"), new Vector2(-150, 4), new Vector2(92, 92));
        // The price reads in red or yellow on a dark pill.
        Ui.Image("PriceBack", playOn.Transform, UiArt.Get("button_blue"), new Vector2(50, -30), new Vector2(210, 58), new Color(0.25f, 0.12f, 0.08f, 0.55f));
        var price = Ui.Label("Price", playOn.Transform, "", 38, new Vector2(52, -28), new Vector2(260, 60), new Color(0.2f, 0.08f, 0.05f, 0.6f));
        timer.ContinuedTifeCost = Ui.Label("Cost", price.Transform, "", 38, new Vector2(-2, 2), new Vector2(260, 60), Color.FromHex("#FFE14D"));
        var prop = Ui.Rect("Prop", playOn.Transform, new Vector2(-340, -30), new Vector2(150, 230));
        var propBack = Ui.Image("Back", prop, Art("MainSceneUi", "AdPropBack"), Vector2.Zero, new Vector2(150, 230));
        foreach (var slot in (string[])["1", "2"])
            Ui.Image(slot, propBack.Transform, null, Vector2.Zero, new Vector2(96, 96), new Color(1, 1, 1, 0));
        prop.GameObject.SetActive(false);
        var vip = Ui.Button("VIPOn", buttons, "月卡免费续5步", new Vector2(40, -165), new Vector2(460, 150), 44, UiArt.Get("button_blue"));
        vip.OnClick.AddListener(timer.PlayOn);
        vip.GameObject.SetActive(false);

        var ads = Ui.Button("AdsOn", page.Transform, "", new Vector2(40, -300), new Vector2(420, 96), 36, UiArt.Get("button_purple"));
        var adText = ads.Transform.Find("Text")!.GameObject;
        adText.Name = "Xubutext";
        adText.RectTransform!.AnchoredPosition = new Vector2(40, 4);
        Ui.Label("Xubutext", adText.Transform, "", 36, Vector2.Zero, new Vector2(420, 96), Color.White);
        adText.GetComponent<Text>()!.Color = Color.FromHex("#4B2A8A");
        Ui.Image("Count", Ui.Rect("Icon", Ui.Rect("Step", ads.Transform, new Vector2(-150, 2), new Vector2(76, 76)), Vector2.Zero, new Vector2(76, 76)), null,
            Vector2.Zero, new Vector2(76, 76));
        ads.GameObject.SetActive(false);
        Pulse(pulsing, playOn.GameObject, vip.GameObject, ads.GameObject);
        var giveUp = Ui.Button("GiveUp", page.Transform, "放弃", new Vector2(-330, -300), new Vector2(200, 86), 36, UiArt.Get("button_blue"));
        giveUp.OnClick.AddListener(timer.GiveUp);
        timer.bubbleInOutMove = Ui.Rect("Bubble", page.Transform, new Vector2(0, -400), new Vector2(600, 100)).GameObject;
    }

    /// <summary>The confirmation: the level caption, its starting targets and the leave button; closing it also leaves.</summary>
    private static GameObject Confirmation(Timer timer, Transform root, List<GameObject?> pulsing)
    {
        var page = Shade("comfirm", root);
        var panel = Ui.Image("Back", page.Transform, UiArt.Get("panel"), new Vector2(0, 10), Frame);
        Title(panel.Transform, "离开关卡");
        Ui.Label("Level", panel.Transform, "", 56, new Vector2(0, 225), new Vector2(600, 80), Palette.Ink);
        Ui.Label("text1", panel.Transform, "第", 56, Vector2.Zero, new Vector2(100, 80)).GameObject.SetActive(false);
        Ui.Label("text2", panel.Transform, "关", 56, Vector2.Zero, new Vector2(100, 80)).GameObject.SetActive(false);
        Ui.Label("Tip", panel.Transform, "本关的目标还没有完成，确定要离开吗？", 38, new Vector2(0, -110), new Vector2(880, 64), Soft);
        var leave = Ui.Button("Leave", panel.Transform, "离开", new Vector2(-200, -250), new Vector2(340, 120), 52, UiArt.Get("button_orange"));
        leave.OnClick.AddListener(timer.ComfirmHide);
        var playOn = Ui.Button("Continue", panel.Transform, "继续游戏", new Vector2(200, -250), new Vector2(340, 120), 50, UiArt.Get("button_green"));
        playOn.OnClick.AddListener(timer.ConitnueGame);
        CloseButton("Close", panel.Transform, timer.ComfirmHide);
        Pulse(pulsing, leave.GameObject);
        TargetStrip(page.Transform, new Vector2(0, 70));
        return page;
    }

    /// <summary>
    /// The retry page: the level caption, its targets (or the bubble event's gift panel in their place), the level
    /// overview with the milestone track, and the restart button; closing it leaves the level.
    /// </summary>
    private static GameObject RetryPage(Timer timer, Transform root, List<GameObject?> pulsing)
    {
        var page = Shade("RePlay", root);
        var panel = Ui.Image("Back", page.Transform, UiArt.Get("panel"), new Vector2(0, 10), RetryFrame);
        // The overview's backdrop: plain until the overview opens.
        Ui.Image("Image", panel.Transform, null, new Vector2(0, -45), new Vector2(760, 260), new Color(1, 1, 1, 0));
        Title(panel.Transform, "再试一次", RetryFrame.Y / 2 - 60);
        Ui.Label("Level", panel.Transform, "", 56, new Vector2(0, 350), new Vector2(600, 80), DataLoader.NormalText);
        Ui.Label("Tip", panel.Transform, "这一关的目标，下次一定能完成！", 34, new Vector2(0, -248), new Vector2(880, 50), Soft);
        var close = CloseButton("Close", panel.Transform, timer.PopUpUIClose);
        close.RectTransform!.AnchoredPosition = new Vector2(455, RetryFrame.Y / 2 - 40);
        TargetStrip(page.Transform, new Vector2(0, 205));
        timer.PaoPaoPanel = EventPanelsUi.GiftPanel(page.Transform, new Vector2(0, 205), timer.PaoPaoJLBtn, timer.PPjiangliList);
        var overview = MilestoneTrack.Overview(page.Transform, new Vector2(0, -35), 0.72f);
        (timer.MapInformation, timer.mapLCBTiShi, timer.mapLiChengBeiPreContent, timer.mapGirl, timer.mapLiChengBeiPre) =
            (overview.Info, overview.Notice, overview.Content, overview.Girl, overview.Track);
        var buttons = Ui.Fill("restart", Ui.Fill("Btn", page.Transform).Transform).Transform;
        var restart = Ui.Button("Restart", buttons, "重新开始", new Vector2(0, RetryButtonAt.Y), new Vector2(380, 130), 54, UiArt.Get("button_green"));
        restart.OnClick.AddListener(timer.Restart);
        // The caption's outline, which the jigsaw event colours.
        var outline = Ui.Label("Text (1)", restart.Transform, "重新开始", 54, new Vector2(2, 1), new Vector2(380, 130), Color.FromHex("#2E8A4A"));
        outline.Transform.SetAsFirstSibling();
        var next = Ui.Button("Next", buttons, "开始下一关", RetryButtonAt, new Vector2(420, 130), 50, UiArt.Get("button_green"));
        next.OnClick.AddListener(timer.NextLevel);
        next.GameObject.AddComponent<Animator>().Controller = ButtonClips.CreateController();
        next.GameObject.SetActive(false);
        var count = Ui.Label("Count", buttons, "", 1, Vector2.Zero, Vector2.Zero);
        Ui.Label("Text", count.Transform, "", 1, Vector2.Zero, Vector2.Zero);
        Ui.Label("Count (1)", count.Transform, "", 1, Vector2.Zero, Vector2.Zero);
        count.GameObject.SetActive(false);
        AdRetryButton(timer, Ui.Fill("adRestart", buttons.Parent!).Transform, pulsing);
        var hard = Ui.Image("Hard", page.Transform, UiArt.Get("button_purple"), new Vector2(-370, 338), new Vector2(230, 80));
        Ui.Image("Gold", hard.Transform, Art("MainSceneUi", "Gold"), new Vector2(-70, 0), new Vector2(60, 60));
        Ui.Label("Text", hard.Transform, "", 40, new Vector2(30, 2), new Vector2(130, 60), Color.White);
        hard.GameObject.SetActive(false);
        timer.restartText = restart.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        var press = restart.GameObject.AddComponent<Animator>();
        press.Controller = ButtonClips.CreateController();
        Pulse(pulsing, restart.GameObject, next.GameObject);
        return page;
    }

    /// <summary>
    /// The retry page's ad offer "adRestart/adstart", hidden until it is made: a video for a restart with the two
    /// bonuses shown in "Prop/Back/1" and "2" beside its caption.
    /// </summary>
    private static void AdRetryButton(Timer timer, Transform holder, List<GameObject?> pulsing)
    {
        var button = Ui.Button("adstart", holder, "看视频重玩", AdRetryAt, new Vector2(440, 130), 40, UiArt.Get("button_purple"));
        button.Transform.Find("Text")!.RectTransform!.AnchoredPosition = new Vector2(92, 2);
        button.OnClick.AddListener(timer.AdRestart);
        button.GameObject.AddComponent<Animator>().Controller = ButtonClips.CreateController();
        var back = Ui.Image("Back", Ui.Rect("Prop", button.Transform, new Vector2(-112, 2), new Vector2(196, 106)), UiArt.Get("panel"), Vector2.Zero,
            new Vector2(196, 106), Color.FromHex("#F3E8FF"));
        Ui.Label("Plus", back.Transform, "+", 40, Vector2.Zero, new Vector2(30, 60), Color.FromHex("#9B72F2"));
        foreach (var (slot, x) in new[] { ("1", -48f), ("2", 48f) })
        {
            var image = Ui.Image(slot, back.Transform, null, new Vector2(x, 0), new Vector2(84, 84));
            image.Enabled = false;
        }
        Pulse(pulsing, button.GameObject);
        holder.GameObject.SetActive(false);
    }

    /// <summary>Where the restart button stands beside the ad offer, and the offer itself.</summary>
    public static readonly Vector2 RestartBesideOffer = new(-240, -405), AdRetryAt = new(235, -405);

    /// <summary>
    /// The continue-ad popup "TanChuangADS", in place of the out-of-moves page: three free moves for a video from its
    /// "Button"; its close gives the level up.
    /// </summary>
    private static GameObject ContinueAdPage(Timer timer, Transform root, List<GameObject?> pulsing)
    {
        var page = Page("TanChuangADS", root);
        // The open and close fade the group, not the shade's own dimness.
        page.AddComponent<CanvasGroup>();
        Shade("Shade", page.Transform).SetActive(true);
        var panel = Ui.Image("Back", page.Transform, UiArt.Get("panel"), new Vector2(0, 10), new Vector2(860, 620));
        PopupAnimations.AddTo(page);
        Title(panel.Transform, "免费续步", 250);
        Ui.Label("Text", panel.Transform, "只差一点点！看一段视频，免费再走3步", 40, new Vector2(0, 110), new Vector2(800, 64), DataLoader.NormalText);
        Ui.Image("Icon", panel.Transform, Art("PlaySceneUI", "Add3"), new Vector2(0, -30), new Vector2(170, 170));
        var button = Ui.Button("Button", page.Transform, "看视频续3步", new Vector2(0, -190), new Vector2(440, 130), 46, UiArt.Get("button_purple"));
        button.Transform.Find("Text")!.RectTransform!.AnchoredPosition = new Vector2(36, 2);
        Ui.Image("Ads", button.Transform, Art("MainSceneUi", "Ads"), new Vector2(-160, 2), new Vector2(74, 74));
        button.GameObject.AddComponent<Animator>().Controller = ButtonClips.CreateController();
        Pulse(pulsing, button.GameObject);
        var close = CloseButton("Close", panel.Transform, timer.CloseTanChuangADS);
        close.RectTransform!.AnchoredPosition = new Vector2(385, 265);
        return page;
    }

    /// <summary>The retry page's panel, taller than the frame for the level overview, and its button beside the milestone notice.</summary>
    private static readonly Vector2 RetryFrame = new(1000, 980), RetryButtonAt = new(-200, -405);

    /// <summary>Where the milestone notice stands on the retry page, and its scale there.</summary>
    public static readonly Vector2 RetryNoticeAt = new(230, -405);
    public const float RetryNoticeScale = 0.78f;

    /// <summary>The frame's pink layers of a jigsaw level, "3/top", "3/middle", "3/bottom": clear until the jigsaw look paints them.</summary>
    private static void JigsawLayers(Transform back)
    {
        var layers = Ui.Rect("3", back, Vector2.Zero, Frame);
        layers.SetAsFirstSibling();
        var clear = new Color(1, 1, 1, 0);
        Ui.Image("top", layers, null, new Vector2(0, Frame.Y / 2 - 10), new Vector2(Frame.X + 40, 100), clear);
        Ui.Image("middle", layers, null, Vector2.Zero, Frame + new Vector2(24, 24), clear);
        Ui.Image("bottom", layers, null, new Vector2(0, -Frame.Y / 2 + 10), new Vector2(Frame.X + 40, 100), clear);
    }

    /// <summary>The settings panel: back to the level, or leave it through the confirmation.</summary>
    private static GameObject SettingsPanel(Timer timer, Transform root)
    {
        var page = Shade("PauseUI", root);
        var panel = Ui.Image("PauseBack", page.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(760, 560));
        panel.GameObject.AddComponent<CanvasGroup>();
        StateAnimator.Add(panel.GameObject,
            new AnimationClip(Timer.PauseBackOpen, 0.3f).Scale("", (0f, 0.8f), (0.2f, 1.05f), (0.3f, 1f)).Alpha("", (0f, 0f), (0.2f, 1f), (0.3f, 1f)),
            new AnimationClip(Timer.PauseBackClose, 0.2f).Scale("", (0f, 1f), (0.06f, 1.05f), (0.2f, 0.8f)).Alpha("", (0f, 1f), (0.2f, 0f)));
        var ribbon = Ribbon("Title", panel.Transform, 250);
        Ui.Label("Text", ribbon.Transform, "设置", 60, new Vector2(0, 6), new Vector2(400, 110), Color.White).GameObject.AddComponent<Shadow>();
        Ui.Label("Tip", panel.Transform, "关卡进行中", 40, new Vector2(0, 110), new Vector2(600, 64), Soft);
        var resume = Ui.Button("Close_Button", panel.Transform, "返回游戏", new Vector2(0, -20), new Vector2(400, 120), 50, UiArt.Get("button_blue"));
        resume.OnClick.AddListener(timer.OnBackClick);
        var leave = Ui.Button("Leave_Button", panel.Transform, "退出关卡", new Vector2(0, -170), new Vector2(400, 120), 50, UiArt.Get("button_orange"));
        leave.OnClick.AddListener(timer.QuitTheGame);
        return page;
    }

    /// <summary>A page's strip "TargetBack" / "Target" of three slots, each with "Icon", "Count" and "State" ("unfinish", "finish").</summary>
    private static void TargetStrip(Transform page, Vector2 at)
    {
        var back = Ui.Image("TargetBack", page, Art("MainSceneUi", "MapMissionBack"), at, new Vector2(820, 230));
        var strip = Ui.Fill("Target", back.Transform);
        for (int i = 0; i < 3; i++)
        {
            var slot = Ui.Rect((i + 1).ToString(), strip, new Vector2((i - 1) * Timer.TargetSlotWidth, 0), new Vector2(220, 210));
            Ui.Image("Icon", slot, null, new Vector2(0, 28), new Vector2(116, 116));
            Ui.Label("Count", slot, "", 46, new Vector2(0, -66), new Vector2(220, 60), Palette.Ink);
            var state = Ui.Rect("State", slot, new Vector2(0, -66), new Vector2(64, 64));
            Ui.Image("unfinish", state, UiArt.Get("mark_todo"), Vector2.Zero, new Vector2(60, 60));
            Ui.Image("finish", state, UiArt.Get("mark_done"), Vector2.Zero, new Vector2(64, 64));
            slot.GameObject.SetActive(false);
        }
    }

    private static GameObject Page(string name, Transform parent)
    {
        var page = Ui.Fill(name, parent).GameObject;
        page.SetActive(false);
        return page;
    }

    /// <summary>A full-screen dimmer that takes every touch, hidden; the pages that stand on their own draw on it.</summary>
    private static GameObject Shade(string name, Transform parent)
    {
        var shade = Ui.Image(name, parent, null, Vector2.Zero, new Vector2(4000, 3000), Dim);
        shade.RaycastTarget = true;
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    /// <summary>The pink title ribbon at the top of a panel.</summary>
    private static Image Ribbon(string name, Transform parent, float y = 346) =>
        Ui.Image(name, parent, UiArt.Get("button_pink"), new Vector2(0, y), new Vector2(560, 124));

    private static void Title(Transform parent, string text, float y = 346)
    {
        var ribbon = Ribbon("Ribbon", parent, y);
        Ui.Label("Title", ribbon.Transform, text, 64, new Vector2(0, 6), new Vector2(520, 110), Color.White).GameObject.AddComponent<Shadow>();
    }

    /// <summary>A round close button at the panel's top right corner.</summary>
    private static GameObject CloseButton(string name, Transform parent, Action onClick)
    {
        var image = Ui.Image(name, parent, Art("MainSceneUi", "Close"), new Vector2(455, 330), new Vector2(104, 104));
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return image.GameObject;
    }

    private static void Pulse(List<GameObject?> pulsing, params GameObject[] buttons)
    {
        foreach (var button in buttons)
        {
            button.AddComponent<ButtonAnim>();
            pulsing.Add(button);
        }
    }

    /// <summary>A sprite of an atlas of the registry; none before the atlases are loaded.</summary>
    public static Sprite? Art(string atlas, string name) => SpritePool.LoadGameObjct(atlas)?.GetComponent<AtlasMap>()?.GetSpriteByName(name);
}
