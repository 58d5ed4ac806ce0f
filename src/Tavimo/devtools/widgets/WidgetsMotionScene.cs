/*
 * Builds the scene in code: Build gets the canvas root from WidgetsSceneParts, then calls one
 * builder per section, none of which needs what another made. A builder lays out its panel,
 * attaches the components on show and wires handlers that close over its own locals, so the counts
 * and references of a section live there and not in static fields. Once Build returns, the
 * components run from the engine's frame updates. PulseDriver and Launcher add the frame calls for
 * what does not drive itself here: the pulsing buttons and the repeated flights and throws.
 */
using System.Globalization;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "WidgetsMotion", reached only with the --scene switch: the text effects, small animations, buttons, panel
/// widgets, countdowns, timed counter, button pulses and curve motions, each in its own section and driven by
/// the mouse where it takes input. Clicks, queued messages and counter ticks are counted on screen; the
/// countdowns run to end times a few seconds or minutes away; flights and throws start again in a loop.
/// </summary>
public static class WidgetsMotionScene
{
    public const string Name = "WidgetsMotion";

    /// <summary>Centres of the sections in canvas units from the screen centre (1920 × 1080).</summary>
    public static readonly Vector2 TextAt = new(-720, 330), MarqueeAt = new(-240, 330), ArrowsAt = new(240, 330), LampAt = new(720, 330),
        ButtonsAt = new(-720, -10), PanelAt = new(-240, -10), CountdownsAt = new(240, -10), CounterAt = new(720, -10),
        PulseAt = new(-720, -350), FlightsAt = new(0, -350), ThrowsAt = new(720, -350);

    /// <summary>
    /// Section centres lie 480 apart across and 340 down, so this size leaves a gap of 20 units
    /// both ways. A larger box makes neighbours overlap.
    /// </summary>
    private static readonly Vector2 Box = new(460, 320);

    /// <summary>The buttons' places, from the buttons section's centre.</summary>
    public static readonly Vector2 ClickAt = new(-110, 60), CloseAt = new(110, 60);

    private static readonly string[] Messages =
    [
        "欢迎来到小镇，今天也要开开心心地消除糖果哦！",
        "限时活动开启啦，过关就能领取金币和神秘礼盒！",
        "好友送来一颗爱心，快去邮箱看看，也回送一颗吧！",
    ];

    /// <summary>
    /// Screen has to come first: it makes the timer driver and the canvas whose transform is the
    /// parent of the sections.
    /// </summary>
    public static void Build()
    {
        var root = WidgetsSceneParts.Screen("动画与按钮");
        BuildText(root);
        BuildMarquee(root);
        BuildArrows(root);
        BuildLamp(root);
        BuildButtons(root);
        BuildPanel(root);
        BuildCountdowns(root);
        BuildCounter(root);
        BuildPulse(root);
        BuildFlights(root);
        BuildThrows(root);
    }

    /// <summary>
    /// Without a size the section takes Box; only a section that spans more than one column passes
    /// its own.
    /// </summary>
    private static RectTransform Section(Transform root, string caption, Vector2 at, Vector2? size = null) =>
        WidgetsSceneParts.Section(root, caption, at, size ?? Box);

    /// <summary>
    /// The box is 20 units taller than the font size, enough for one line; text of two lines needs
    /// a box of its own, as "Spaced" has.
    /// </summary>
    private static Text Label(Transform parent, string name, string text, Vector2 at, int size = 30, float width = 420) =>
        Ui.Label(name, parent, text, size, at, new Vector2(width, size + 20), Palette.Ink);

    /// <summary>
    /// The caption also becomes the object's name. The handler is added to OnClick, so a caller can
    /// attach more to the returned button.
    /// </summary>
    private static Button SmallButton(Transform parent, string caption, Vector2 at, Action clicked, string face = "button_blue", float width = 170)
    {
        var button = Ui.Button(caption, parent, caption, at, new Vector2(width, 70), 30, UiArt.Get(face));
        button.OnClick.AddListener(clicked);
        return button;
    }

    private static void BuildText(Transform root)
    {
        var s = Section(root, "文字间距", TextAt);
        Label(s, "Plain", "字间距 0：糖果小镇", new Vector2(0, 60), 34);
        var spaced = Ui.Label("Spaced", s, "字间距加宽\n第二行也一样", 34, new Vector2(0, -30), new Vector2(420, 110), Palette.Ink);
        var effect = spaced.GameObject.AddComponent<TextJianju>();
        // The starting value must agree with the "间距 8" text written below, because that label is
        // only rewritten on a click.
        effect._textSpacing = 8;
        var shown = Label(s, "Spacing", "间距 8", new Vector2(-90, -115), 26, 200);
        SmallButton(s, "加宽", new Vector2(110, -115), () =>
        {
            // Steps by 4 and wraps before 20: 8, 12, 16, 0, 4, then 8 again, so zero spacing is
            // shown too.
            effect._textSpacing = (effect._textSpacing + 4) % 20;
            shown.Content = "间距 " + effect._textSpacing.ToString(CultureInfo.InvariantCulture);
        });
    }

    private static void BuildMarquee(Transform root)
    {
        var s = Section(root, "跑马灯", MarqueeAt);
        var strip = Ui.Image("Strip", s, WidgetsArt.Get("track"), new Vector2(0, 50), new Vector2(420, 70));
        // Clips the message to the strip; the label is a descendant through the window object and
        // would otherwise be drawn over the whole section.
        strip.GameObject.AddComponent<RectMask2D>();
        // The marquee moves its label in a 900-unit window from x 555; at 0.45 the window fits the strip.
        var window = Ui.Rect("Window", strip.Transform, new Vector2(-210 - 555 * 0.45f, 0), new Vector2(10, 70));
        // The strip's left edge is at −210 and the window's origin lies 555 × 0.45 = 249.75 left
        // of it, so a label at x 555 starts exactly on that edge. The 900 units then cover 405 of
        // the strip's 420. Change the scale here and in the position above together.
        window.LocalScale = new Vector3(0.45f, 0.45f, 1);
        // Messages a little wider than the window (below 1455 units) slide left until their end shows.
        var label = Ui.Label("Message", window, Messages[0], 52, Vector2.Zero, new Vector2(1200, 120), Color.White);
        // With the pivot on the left, the label's x is the start of its text, which the window's
        // offset counts on.
        label.RectTransform!.Pivot = new Vector2(0, 0.5f);
        // A message longer than the 1200-unit box runs on in one line instead of wrapping.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var marquee = Ui.AddConfigured<PaoMaDengText>(label.GameObject, m => m.loop = 4);
        // The watcher sits on the "Queue" label, not on the marquee, so it goes on reporting when
        // the marquee's object is inactive. A loop count below 0 is shown as 0.
        StateLabel.Watch(Label(s, "Queue", "", new Vector2(0, -25), 26), () =>
            $"排队 {marquee.pmdQueue.Count} 条 · 剩余 {Math.Max(0, marquee.loop)} 次" + (marquee.GameObject.ActiveSelf ? "" : " · 已隐藏"));
        // Message 0 is already on the label, so the first tap adds message 1, then 2, then 0 again
        // through the remainder.
        int next = 1;
        SmallButton(s, "添加消息", new Vector2(-100, -105), () => marquee.AddMessage(Messages[next++ % Messages.Length]), width: 190);
        // The count is raised to at least 0 before adding, so a leftover −1 gives 3 and not 2.
        SmallButton(s, "次数 +3", new Vector2(110, -105), () => marquee.loop = Math.Max(0, marquee.loop) + 3, "button_green", 170);
    }

    private static void BuildArrows(Transform root)
    {
        var s = Section(root, "箭头", ArrowsAt);
        var up = Ui.Image("ArrowUp", s, WidgetsArt.Get("arrow"), Vector2.Zero, new Vector2(48, 60));
        up.Transform.LocalRotation = 180;
        up.GameObject.AddComponent<ArrowObj>().AniBegin(-195, -100, 1);
        Ui.Image("ArrowDown", s, WidgetsArt.Get("arrow"), Vector2.Zero, new Vector2(48, 60)).GameObject.AddComponent<ArrowObj>().AniBegin(-145, -20, 2);

        // A stage strip wider than 1100: its arrows show while more of it lies to their side.
        var view = Ui.Image("StageView", s, null, new Vector2(50, 40), new Vector2(240, 90), new Color(1, 1, 1, 0.001f));
        // The image is all but invisible and is there to be hit: it lets a drag that begins
        // between two cards still reach the scroll view.
        view.RaycastTarget = true;
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Vertical, scroll.MovementType) = (false, MovementType.Clamped);
        var strip = Ui.Rect("Stages", view.Transform, Vector2.Zero, new Vector2(1600, 90), new Vector2(0, 0.5f));
        // Pivot and anchor on the left make the strip start with its first card at the view's left
        // edge. The last card ends at 66 + 133 × 11 + 60 = 1589, inside the 1600.
        strip.Pivot = new Vector2(0, 0.5f);
        scroll.Content = strip;
        for (int k = 0; k < 12; k++)
        {
            var stage = Ui.Image("Stage" + k, strip, WidgetsArt.Get("card"), new Vector2(66 + 133 * k, 0), new Vector2(120, 80), WidgetsSceneParts.Tint(k), new Vector2(0, 0.5f));
            Ui.Label("Text", stage.Transform, "关 " + (k + 1), 26, Vector2.Zero, new Vector2(110, 60), Palette.Ink);
        }
        var stages = strip.GameObject.AddComponent<JieDuanTiaoZhanArrow>();
        // Both arrows are children of the section, not of the view, which spans x −70 to 170;
        // inside the view its mask would cut them off at −100 and 200.
        stages.leftArrow = Chevron(s, new Vector2(-100, 40), 270);
        stages.rightArrow = Chevron(s, new Vector2(200, 40), 90);

        // A list whose mark shows once it is scrolled more than 50 units down.
        var listView = Ui.Image("GiftView", s, null, new Vector2(70, -75), new Vector2(240, 100), new Color(1, 1, 1, 0.001f));
        listView.RaycastTarget = true;
        listView.GameObject.AddComponent<RectMask2D>();
        var list = listView.GameObject.AddComponent<ScrollRect>();
        (list.Horizontal, list.MovementType) = (false, MovementType.Clamped);
        // Six rows of 50 make 300 units against a view of 100, so the list can scroll 200, well
        // past the 50 at which the mark shows.
        var gifts = Ui.Rect("Gifts", listView.Transform, Vector2.Zero, new Vector2(240, 6 * 50), new Vector2(0.5f, 1));
        gifts.Pivot = new Vector2(0.5f, 1);
        list.Content = gifts;
        for (int k = 0; k < 6; k++)
        {
            var row = Ui.Image("Gift" + k, gifts, WidgetsArt.Get("card"), new Vector2(0, -25 - 50 * k), new Vector2(220, 44), WidgetsSceneParts.Tint(k), new Vector2(0.5f, 1));
            Ui.Label("Text", row.Transform, "红包 " + (k + 1), 24, Vector2.Zero, new Vector2(220, 40), Palette.Ink);
        }
        var more = GameObject.CreateUI("MoreAbove", s).AddComponent<HongBaoJianTouCtrl>();
        (more.type, more.content) = (1, gifts.GameObject);
        Chevron(more.Transform, new Vector2(-80, -75), 180);
        Label(s, "Hint", "拖动关卡条和红包列表", new Vector2(70, -135), 22, 300);
    }

    /// <summary>The down-pointing arrow turned by <paramref name="turn"/> degrees: 90 points right, 180 up, 270 left.</summary>
    private static GameObject Chevron(Transform parent, Vector2 at, float turn)
    {
        // Rotation runs counter-clockwise, which takes the down-pointing picture to the right at
        // 90 degrees.
        var arrow = Ui.Image("Arrow", parent, WidgetsArt.Get("arrow"), at, new Vector2(34, 42));
        arrow.Transform.LocalRotation = turn;
        return arrow.GameObject;
    }

    private static void BuildLamp(Transform root)
    {
        var s = Section(root, "吊灯与加载", LampAt);
        var lamp = Ui.Image("Lamp", s, WidgetsArt.Get("lamp"), new Vector2(-150, 110), new Vector2(96, 160));
        // Matches the sprite's own pivot, so the lamp hangs from the top of its cord and turns
        // about that point.
        lamp.RectTransform!.Pivot = new Vector2(0.5f, 1);
        lamp.GameObject.AddComponent<DengAnim>();
        Ui.Image("Spinner", s, WidgetsArt.Get("spinner"), new Vector2(0, 20), new Vector2(90, 90)).GameObject.AddComponent<RotationCtrl>();
        Ui.Image("StoreLoading", s, WidgetsArt.Get("spinner"), new Vector2(140, 20), new Vector2(90, 90), Palette.Rose).GameObject.AddComponent<storeloading>();
        Label(s, "Loading", "加载中", new Vector2(40, -65), 30, 120);
        // Aligned left so that the text's start stays in place as its length changes.
        var dots = Ui.Label("Dots", s, "", 30, new Vector2(145, -65), new Vector2(80, 50), Palette.Ink, TextAnchor.MiddleLeft);
        dots.GameObject.AddComponent<DianLoad>().type = 1;
        ShowLate(s);
        SmallButton(s, "再出现", new Vector2(110, -120), () => ShowLate(s), width: 150);
    }

    /// <summary>A card that shows itself a second after it is made.</summary>
    private static void ShowLate(Transform s)
    {
        // Removes the card of the previous tap by its name, so repeated taps do not stack cards on
        // one spot. On the first call there is none.
        var late = s.Find("Late");
        if (late != null) EngineObject.Destroy(late.GameObject);
        var card = Ui.Image("Late", s, WidgetsArt.Get("card"), new Vector2(-110, -120), new Vector2(190, 56), Palette.Gold);
        Ui.Label("Text", card.Transform, "一秒后出现", 24, Vector2.Zero, new Vector2(180, 50), Palette.Ink);
        card.GameObject.AddComponent<Delay>();
    }

    private static void BuildButtons(Transform root)
    {
        var s = Section(root, "按钮", ButtonsAt);
        var clicks = Label(s, "Clicks", "点击 0 次", ClickAt + new Vector2(0, -55), 24, 200);
        var closes = Label(s, "Closes", "关闭 0 次", CloseAt + new Vector2(0, -55), 24, 200);
        // Locals captured by the handlers: they live as long as the buttons and start from 0
        // whenever the scene is built.
        int clicked = 0, closed = 0;
        var click = Animated(s, "点击", ClickAt, "button_orange");
        click.OnClick.AddListener(() => clicks.Content = $"点击 {++clicked} 次");
        Ui.AddConfigured<UIButtonClick>(click.GameObject, b => b.WaitTime = 0.3f);
        var close = Animated(s, "关闭", CloseAt, "button_green");
        close.OnClick.AddListener(() => closes.Content = $"关闭 {++closed} 次");
        close.GameObject.AddComponent<UIButtonClose>();
        Ui.AddConfigured<ButtonChangeSize>(Animated(s, "摇一摇", new Vector2(-110, -50), "button_blue").GameObject, b => b.type = 1);
        Ui.AddConfigured<ButtonChangeSize>(Animated(s, "缩一下", new Vector2(110, -50), "button_blue").GameObject, b => b.type = 0);
        Ui.AddConfigured<BtnDouDong>(Animated(s, "领取", new Vector2(-110, -120), "button_orange").GameObject, b => b.Type = 1);
        var dot = Animated(s, "红点", new Vector2(110, -120), "button_green");
        // The badge is added before the component, so it is already a child when the component
        // starts.
        Ui.Image("Dot", dot.Transform, WidgetsArt.Get("heart"), new Vector2(70, 26), new Vector2(30, 30));
        Ui.AddConfigured<BtnDouDong>(dot.GameObject, b => b.Type = 2);
    }

    private static Button Animated(Transform parent, string caption, Vector2 at, string face)
    {
        var button = Ui.Button(caption, parent, caption, at, new Vector2(170, 64), 30, UiArt.Get(face));
        // A pressed scale of 1 turns off the button's own size change, leaving the scale to the
        // clips and components added to it. Otherwise two sources would work on the same scale.
        button.PressedScale = 1;
        ButtonClips.AddTo(button.GameObject);
        return button;
    }

    private static void BuildPanel(Transform root)
    {
        var s = Section(root, "面板与进度", PanelAt);
        var panel = Ui.Image("Panel", s, UiArt.Get("panel"), new Vector2(-90, 30), new Vector2(200, 150), Palette.Sky);
        Ui.Label("Text", panel.Transform, "上下呼吸", 28, Vector2.Zero, new Vector2(180, 50), Palette.Ink);
        var pulse = panel.GameObject.AddComponent<UIPanel1>();
        // Toggles the component, not the object, so the panel stays visible while its motion is
        // stopped.
        SmallButton(s, "开始/停止", new Vector2(110, 30), () => pulse.Enabled = !pulse.Enabled, width: 190);
        var bar = Ui.Image("Bar", s, WidgetsArt.Get("track"), new Vector2(-40, -90), new Vector2(300, 30));
        // The bar is 4 units smaller than the track on each side, leaving the track visible as a
        // rim. Its share, 45.6 percent, is not a whole number, so the label also shows how a
        // fraction is treated.
        var fill = Ui.Image("Fill", bar.Transform, WidgetsArt.Get("fill"), Vector2.Zero, new Vector2(292, 22));
        (fill.Type, fill.FillAmount) = (ImageType.Filled, 0.456f);
        var percent = Ui.Label("Percent", s, "", 30, new Vector2(160, -90), new Vector2(100, 40), Palette.Ink);
        Ui.AddConfigured<UIjindu>(percent.GameObject, p => p.jindu = fill);
    }

    private static void BuildCountdowns(Transform root)
    {
        var s = Section(root, "倒计时", CountdownsAt);
        var income = Ui.AddConfigured<ShouCiaTimeCout>(Label(s, "Income", "", new Vector2(0, 80), 26).GameObject, _ => { });
        var kinds = new ZhuTiWuCountDown[4];
        // Type 3 appears twice, to show it once with seconds left and once with more than a day.
        int[] types = [1, 2, 3, 3];
        for (int k = 0; k < 4; k++)
        {
            int type = types[k];
            kinds[k] = Ui.AddConfigured<ZhuTiWuCountDown>(Label(s, "Type" + type, "", new Vector2(0, 45 - 35 * k), 26).GameObject, c => c.type = type);
        }
        void Restart()
        {
            // The clock is read once, so the countdowns all start from the same instant.
            var now = Clock.Now;
            (income.endTime, income.isCanTimeCout) = (now.AddSeconds(20), true);
            // In days, hours, minutes and seconds, matched by index to kinds: 2 min 5 s, 1 min 15
            // s, 25 s, and 2 days 30 s.
            TimeSpan[] left = [new(0, 0, 2, 5), new(0, 0, 1, 15), new(0, 0, 0, 25), new(2, 0, 0, 30)];
            for (int k = 0; k < 4; k++)
            {
                // Brings back a label whose object has been switched off, so that a restart shows
                // all four again.
                kinds[k].GameObject.SetActive(true);
                kinds[k].endTime = now + left[k];
            }
        }
        // The end times are set nowhere else, so this first call is what gives the countdowns
        // something to count to.
        Restart();
        SmallButton(s, "重新开始", new Vector2(0, -115), Restart, width: 190);
    }

    private static void BuildCounter(Transform root)
    {
        var s = Section(root, "定时计数", CounterAt);
        var ticks = Label(s, "Ticks", "", new Vector2(0, 60), 30);
        var dots = new Image[6];
        for (int k = 0; k < 6; k++) dots[k] = Ui.Image("Tick" + k, s, UiArt.Get("dot"), new Vector2(-125 + 50 * k, -10), new Vector2(40, 40), new Color(1, 1, 1, 0.3f));
        Label(s, "Waits", "间隔 0.2 · 0.2 · 0.4 · 0.8 … 秒", new Vector2(0, -80), 24);
        var counter = TimingCounter.createTimer("Counter");
        // Under the section the counter goes away with the canvas. Its local placement is kept,
        // since it draws nothing here.
        counter.Transform.SetParent(s, worldPositionStays: false);
        int rounds = 0;
        // Begins a round: raises the number, dims the dots, then starts the counter with itself as
        // the last callback, from which the next round begins.
        void Start()
        {
            rounds++;
            foreach (var d in dots) d.Color = new Color(1, 1, 1, 0.3f);
            counter.isStart([0.2f, 0.2f, 0.4f, 0.8f], () =>
            {
                // The count is from 0: 0 lights the first dot and reads as tick 1. Math.Min keeps
                // a count above 5 on the last dot instead of running off the array.
                dots[Math.Min(counter.count, dots.Length - 1)].Color = Color.White;
                ticks.Content = $"第 {rounds} 轮 · 第 {counter.count + 1} 次";
            }, true, 6, true, Start);
        }
        Start();
    }

    private static void BuildPulse(Transform root)
    {
        var s = Section(root, "按钮呼吸", PulseAt);
        var pulses = new List<ButtonAnim?>();
        string[] captions = ["呼吸", "先放大", "先缩小"];
        for (int kind = 0; kind < 3; kind++)
        {
            var button = Ui.Button("Pulse" + kind, s, captions[kind], new Vector2(-140 + 140 * kind, 30), new Vector2(124, 80), 28, UiArt.Get(kind == 0 ? "button_orange" : kind == 1 ? "button_green" : "button_blue"));
            button.PressedScale = 1;
            // A for loop has one variable for all its passes; the copy gives each lambda its own
            // value.
            int k = kind;
            // The list index equals the type, which the reset button below relies on.
            pulses.Add(Ui.AddConfigured<ButtonAnim>(button.GameObject, a => a.type = k));
        }
        SmallButton(s, "重来", new Vector2(0, -100), () =>
        {
            for (int k = 0; k < pulses.Count; k++)
            {
                var p = pulses[k]!;
                // Puts back the starting type and full scale before SetPos, so the pulse begins
                // again from the same state as at build time. The button's own pos is passed back,
                // so it does not move.
                p.type = k;
                p.Transform.LocalScale = Vector3.One;
                p.SetPos(Vector3.One, p.pos);
            }
        });
        // Adding the component alone does not set the pulses going; this object passes the list to
        // ButtonAnim each frame.
        var driver = new GameObject("PulseDriver").AddComponent<PulseDriver>();
        driver.Buttons = pulses;
    }

    /// <summary>The scene's driver of the pulsing buttons, as the play and map scenes have one.</summary>
    private sealed class PulseDriver : Behaviour
    {
        /// <summary>
        /// The same list that the reset button walks, not a copy.
        /// </summary>
        public List<ButtonAnim?> Buttons = new();

        protected override void Update() => ButtonAnim.OnUpdateAll(Buttons);
    }

    private static void BuildFlights(Transform root)
    {
        // Two columns wide: from −470 to 470, it keeps the 20-unit gap to the sections on both
        // sides.
        var s = Section(root, "曲线飞行", FlightsAt, new Vector2(940, 320));
        Label(s, "From", "出发", new Vector2(-360, -110), 24, 100);
        Label(s, "To", "到达", new Vector2(360, 110), 24, 100);
        var launcher = new GameObject("Flights").AddComponent<Launcher>();
        // Every and Launch are set right after the component is added, before its first Update
        // reads them.
        launcher.Every = 1.2f;
        launcher.Launch = () =>
        {
            var coin = Ui.Image("Coin", s, WidgetsArt.Get("coin"), Vector2.Zero, new Vector2(56, 56));
            var flight = coin.GameObject.AddComponent<AnimationCurveTutor>();
            // Starts 40 units above the "From" label and ends 40 below "To", so the coin visibly
            // links the two.
            flight.SetPos(new Vector2(-360, -70), new Vector2(360, 70), true, false, 1f);
            var heart = Ui.Image("Heart", s, WidgetsArt.Get("heart"), Vector2.Zero, new Vector2(56, 56));
            var bent = heart.GameObject.AddComponent<AnimationCurveTutor>();
            // Set before SetPos, so the value is in place when the flight is given its ends. The
            // coin keeps the default, which lets the two paths be compared.
            bent.num = -1000;
            bent.SetPos(new Vector2(-300, 90), new Vector2(300, -90), true, false, 1.5f);
            bent.ChangeObjScale(new Vector3(0.5f, 0.5f, 1), 0.8f);
        };
    }

    private static void BuildThrows(Transform root)
    {
        var s = Section(root, "抛物与曲线", ThrowsAt);
        var launcher = new GameObject("Throws").AddComponent<Launcher>();
        // Longer than the 1.2 each dart gets as its time, leaving 0.3 seconds between one pair and
        // the next.
        launcher.Every = 1.5f;
        launcher.Launch = () =>
        {
            Throw(s, "Arc", new Vector2(-160, -90), new Vector2(150, -60), straight: false);
            Throw(s, "Line", new Vector2(-160, 40), new Vector2(150, 110), straight: true);
        };
        var walker = Ui.Image("Walker", s, WidgetsArt.Get("heart"), new Vector2(-150, 110), new Vector2(40, 40), Palette.Gold);
        var curve = walker.GameObject.AddComponent<Quxianguiji>();
        // Per-frame steps over the first three seconds: out to the right and down, then to rest.
        curve.anim_X = AnimationCurve.EaseInOut((0f, 0f), (1.5f, 2.4f), (3f, 0f));
        // The steps are per frame, so the distance depends on the frame rate. At 60 frames a
        // second, 180 steps averaging 1.2 and −0.6 come to about 216 right and 108 down, which
        // stays inside the section.
        curve.anim_Y = AnimationCurve.EaseInOut((0f, 0f), (1.5f, -1.2f), (3f, 0f));
        curve.beishu = 1;
    }

    /// <summary>A dart thrown from <paramref name="from"/> to <paramref name="to"/>; the motion turns it along its flight (0° points right).</summary>
    private static void Throw(Transform s, string name, Vector2 from, Vector2 to, bool straight)
    {
        // The motion turns this empty parent, while the picture inside keeps its own quarter turn
        // to the right. Turning the picture directly would overwrite that and leave the dart
        // pointing 90 degrees off.
        var dart = Ui.Rect(name, s, from, new Vector2(45, 36));
        Chevron(dart, Vector2.Zero, 90);
        // Only the target is passed; the start is where the dart was placed. Both throws get the
        // same time and g and differ in the straight flag.
        Ui.AddConfigured<CurvilinearMotion>(dart.GameObject, m => (m.time, m.pointB, m.g, m.is_Straight) = (1.2f, to, -600f, straight));
    }

    /// <summary>Calls <see cref="Launch"/> at once and then every <see cref="Every"/> seconds.</summary>
    private sealed class Launcher : Behaviour
    {
        public float Every = 1f;
        public Action? Launch;
        /// <summary>
        /// Seconds left until the next launch. It starts at 0, so the first Update launches without
        /// waiting.
        /// </summary>
        private float _wait;

        protected override void Update()
        {
            _wait -= Time.DeltaTime;
            if (_wait > 0) return;
            // Restarts from the full interval and drops any overrun: at −0.04 with Every 1.2 the
            // next launch is 1.2 seconds away, not 1.16. A long frame therefore causes one launch,
            // not several.
            _wait = Every;
            // Runs after the wait is reset, so an exception in Launch does not repeat on the very
            // next frame. Without a Launch the timer just runs on.
            Launch?.Invoke();
        }
    }
}
