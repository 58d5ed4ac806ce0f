/*
 * Builds the whole object tree of the map's points store and hands it back hidden. Build lays out
 * the band, the sign-in block and the task list, calling Row for each task and then Finish, last,
 * so that the reward panel lies over the rest. The handlers attached here pass straight to the
 * CameraMovement the store was built for. Numbers start at zero, so the tree holds no player data
 * until other code fills it in.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's points store, drawn in code above the map's dimmer: balance "TiXian", the sign-in "QianDao" with its
/// day count, the next day's reward and seven days, the first five tasks "RenWu" and the reward panel "Finish" over them
/// with its shade.
/// </summary>
public static class MapCashOutView
{
    private static readonly Color Card = Color.FromHex("#FFE9D2");
    private static readonly Color Red = Color.FromHex("#E8323F");

    /// <summary>The event's first five tasks, as the home's store names them: the server counts the same ones for both.</summary>
    private static readonly string[] Tasks = ["在线20分钟", "从家里开始一关", "在线60分钟", "关卡中使用一次道具", "更换一次家具款式"];

    private static Sprite? Diamond => PlayPopups.Art(CameraMovement.HongBaoAtlas, "Untitled-2_0000s_0005_Group-14566");

    /// <summary>
    /// Returns null, having built nothing, when the map has no dimmer or the dimmer has no parent;
    /// the store becomes the dimmer's sibling.
    /// </summary>
    public static GameObject? Build(CameraMovement map)
    {
        if (map.Pause_UI?.Transform.Parent is not { } top) return null;
        var store = Ui.Image("xianJinStore", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1300, 980));
        // The panel takes the taps on its empty areas, which would otherwise reach the dimmer or
        // the map below.
        store.RaycastTarget = true;
        // Directly after the dimmer: above it, but still below the siblings that already came
        // later.
        store.Transform.SetSiblingIndex(map.Pause_UI.Transform.GetSiblingIndex() + 1);
        PopupAnimations.AddTo(store.GameObject);
        var s = store.Transform;
        var band = Ui.Image("Band", s, null, new Vector2(0, 420), new Vector2(1220, 110), Red);
        Ui.Label("Caption", band.Transform, "现金红包", 48, new Vector2(-440, 0), new Vector2(300, 80), Color.White);
        // A child of the store, not of the band, though at the same height. The offsets below
        // count from its centre at x 60: the withdraw button at 400 lands at 460 and ends at 535,
        // 15 short of the close button, which starts at 550.
        var tiXian = Ui.Rect("TiXian", s, new Vector2(60, 420), new Vector2(600, 110)).Transform;
        Ui.Image("Icon", tiXian, Diamond, new Vector2(-200, 0), new Vector2(72, 72));
        var zuan = Ui.Rect("Zuan", tiXian, new Vector2(-40, 0), new Vector2(240, 80)).Transform;
        HomeHud.Outlined(Ui.Label("Text", zuan, "0", 46, Vector2.Zero, new Vector2(240, 80), Color.White, TextAnchor.MiddleLeft));
        var yuan = Ui.Image("Yuan", tiXian, UiArt.Get("panel"), new Vector2(200, 0), new Vector2(220, 72), Palette.Gold).Transform;
        Ui.Label("num", yuan, "0.00元", 38, Vector2.Zero, new Vector2(220, 72), Red);
        var withdraw = Ui.Button("Button", tiXian, "提现", new Vector2(400, 0), new Vector2(150, 72), 34, UiArt.Get("button_green"));
        ButtonClips.AddTo(withdraw.GameObject);
        withdraw.OnClick.AddListener(map.XianJinTiXian);
        var close = Ui.Button("Close", s, "×", new Vector2(600, 440), new Vector2(100, 100), 56, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);
        close.OnClick.AddListener(map.CloseXianJinStore);

        var qianDao = Ui.Rect("QianDao", s, new Vector2(0, 200), new Vector2(1220, 300)).Transform;
        var wenZi = Ui.Rect("WenZi", qianDao, new Vector2(0, 115), new Vector2(1220, 60)).Transform;
        // The run of spaces is the gap for the child "Text" number, placed over it by its own
        // offset; changing the caption, font size or width means placing the number again. Text2
        // below is made the same way.
        var text1 = Ui.Label("Text1", wenZi, "已签到        天", 32, new Vector2(-300, 0), new Vector2(400, 56), Palette.Ink);
        Ui.Label("Text", text1.Transform, "0", 36, new Vector2(20, 0), new Vector2(80, 56), Palette.Orange);
        var text2 = Ui.Label("Text2", wenZi, "明日可领              钻石", 32, new Vector2(260, 0), new Vector2(480, 56), Palette.Ink);
        Ui.Label("Text", text2.Transform, "0", 36, new Vector2(10, 0), new Vector2(120, 56), Red);
        var days = Ui.Rect("JiangLi", qianDao, new Vector2(0, -30), new Vector2(1220, 210)).Transform;
        for (int n = 1; n <= 7; n++)
        {
            // A step of 170 for slots 160 wide leaves gaps of 10: day 1 is at -510, day 4 at 0,
            // day 7 at 510. The outer edges at -590 and 590 stay inside the width of 1220.
            var slot = Ui.Image(SaveFormat.Num(n), days, UiArt.Get("panel"), new Vector2(-510 + (n - 1) * 170, 0), new Vector2(160, 200), Card).Transform;
            Ui.Label("Day", slot, "第" + SaveFormat.Num(n) + "天", 28, new Vector2(0, 74), new Vector2(160, 40), Palette.Ink);
            var block = Ui.Rect("Zuan", slot, new Vector2(0, -10), new Vector2(160, 150)).Transform;
            Ui.Image("Icon", block, Diamond, new Vector2(0, 22), new Vector2(68, 68));
            Ui.Label("num", block, "0", 28, new Vector2(0, -28), new Vector2(160, 36), Red);
            Ui.Label("Text", block, "待签到", 24, new Vector2(0, -60), new Vector2(160, 34), Palette.Ink.WithAlpha(0.7f));
            CashOutView.DayDouble(slot, new Vector2(150, 120), Diamond).GameObject.SetActive(false);
        }

        // Nested from the inside out, giving the path RenWu/Mask/Image/content. The block runs
        // from 45 down to -475, starting 5 below the sign-in block, whose lower edge is at 50.
        var content = Ui.Rect("content", Ui.Rect("Image", Ui.Rect("Mask", Ui.Rect("RenWu", s, new Vector2(0, -215), new Vector2(1220, 520)).Transform,
            Vector2.Zero, new Vector2(1220, 520)).Transform, Vector2.Zero, new Vector2(1220, 520)).Transform, Vector2.Zero, new Vector2(1220, 520));
        // The layout group places the rows, which is why Row passes a zero position. Five rows of
        // 96 and four gaps of 8 take 512 of the 520 available, so a sixth row or taller rows need
        // more room.
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8;
        for (int n = 1; n <= 5; n++) Row(content, n, map);
        Finish(s, map);
        store.GameObject.SetActive(false);
        return store.GameObject;
    }

    /// <summary>
    /// Adds task n, from 1 to 5, with its buttons in two places: "doing", Doubble and DoubbleFinish
    /// at x 90, Single and SingleFinish at -100. Objects in one place overlap, so at most one of
    /// each place should be shown at a time.
    /// </summary>
    private static void Row(Transform content, int n, CameraMovement map)
    {
        var row = Ui.Image(SaveFormat.Num(n), content, UiArt.Get("panel"), Vector2.Zero, new Vector2(1200, 96), Card).Transform;
        Ui.Label("Caption", row, Tasks[n - 1], 32, new Vector2(-320, 0), new Vector2(460, 60), Palette.Ink, TextAnchor.MiddleLeft);
        var zuan = Ui.Image("Zuan", row, Diamond, new Vector2(-20, 0), new Vector2(48, 48)).Transform;
        Ui.Label("Num", zuan, "0", 30, new Vector2(80, 0), new Vector2(110, 44), Red, TextAnchor.MiddleLeft);
        var buttons = Ui.Rect("Button", row, new Vector2(380, 0), new Vector2(400, 84)).Transform;
        int task = n;
        var doing = Ui.Button("doing", buttons, "去完成", new Vector2(90, 0), new Vector2(200, 76), 32, UiArt.Get("button_orange"));
        ButtonClips.AddTo(doing.GameObject);
        doing.OnClick.AddListener(() => map.GoToXianJinRenWu(task));
        var single = Ui.Button("Single", buttons, "领取", new Vector2(-100, 0), new Vector2(170, 76), 32, UiArt.Get("button_green"));
        ButtonClips.AddTo(single.GameObject);
        single.OnClick.AddListener(() => map.GetXianJinRenWuSingle(task));
        var singleDone = Ui.Label("SingleFinish", buttons, "已领取", 30, new Vector2(-100, 0), new Vector2(170, 76), Palette.Ink.WithAlpha(0.6f));
        var doubble = Ui.Button("Doubble", buttons, "翻倍领取", new Vector2(90, 0), new Vector2(200, 76), 32, UiArt.Get("button_pink"));
        ButtonClips.AddTo(doubble.GameObject);
        var doubleDone = Ui.Label("DoubbleFinish", buttons, "已翻倍", 30, new Vector2(90, 0), new Vector2(200, 76), Palette.Ink.WithAlpha(0.6f));
        // Leaves "doing" as the one visible state, so a row not yet refreshed reads as an open
        // task.
        foreach (var o in new[] { single.GameObject, singleDone.GameObject, doubble.GameObject, doubleDone.GameObject }) o.SetActive(false);
    }

    /// <summary>
    /// Builds the reward panel for both a sign-in and a task. Sign and Mission, the two WenZi
    /// lines, and the Doubble and OK buttons are pairs that share one position and are left active,
    /// so the code that opens the panel has to choose between them first.
    /// </summary>
    private static void Finish(Transform store, CameraMovement map)
    {
        var finish = Ui.Rect("Finish", store, Vector2.Zero, new Vector2(700, 560));
        var f = finish.Transform;
        // Over the store as a popup: its shade dims the tasks and takes the taps meant for them while it is up.
        Ui.Image("Shade", f, null, Vector2.Zero, new Vector2(4000, 3000), new Color(0.12f, 0.06f, 0.14f, 0.5f)).RaycastTarget = true;
        Ui.Image("Back", f, UiArt.Get("panel"), Vector2.Zero, new Vector2(700, 560), Color.FromHex("#FFF6E6")).RaycastTarget = true;
        var name = Ui.Rect("Name", f, new Vector2(0, 200), new Vector2(600, 70)).Transform;
        // An empty label used as the parent of the sign-in wording, so switching it off hides the
        // caption and the day number together.
        var sign = Ui.Label("Sign", name, "", 40, Vector2.Zero, new Vector2(600, 70), Red).Transform;
        var signText = Ui.Label("Text", sign, "签到第        天", 40, Vector2.Zero, new Vector2(600, 70), Red);
        Ui.Label("Text", signText.Transform, "0", 44, new Vector2(30, 0), new Vector2(80, 70), Palette.Orange);
        Ui.Label("Mission", name, "任务完成", 40, Vector2.Zero, new Vector2(600, 70), Red);
        var zuan = Ui.Image("Zuan", f, Diamond, new Vector2(-70, 40), new Vector2(120, 120)).Transform;
        // The count starts a little right of the diamond's edge.
        HomeHud.Outlined(Ui.Label("Text", zuan, "0", 52, new Vector2(172, 0), new Vector2(200, 80), Palette.Gold, TextAnchor.MiddleLeft));
        var wenZi = Ui.Rect("WenZi", f, new Vector2(0, -80), new Vector2(600, 56)).Transform;
        Ui.Label("Single", wenZi, "看视频可以翻倍领取", 30, Vector2.Zero, new Vector2(600, 56), Palette.Ink);
        Ui.Label("Doubble", wenZi, "已翻倍领取", 30, Vector2.Zero, new Vector2(600, 56), Palette.Ink);
        var buttons = Ui.Rect("Button", f, new Vector2(0, -190), new Vector2(600, 100)).Transform;
        var doubble = Ui.Button("Doubble", buttons, "看视频翻倍", Vector2.Zero, new Vector2(300, 96), 36, UiArt.Get("button_pink"));
        ButtonClips.AddTo(doubble.GameObject);
        var ok = Ui.Button("OK", buttons, "好 的", Vector2.Zero, new Vector2(300, 96), 40, UiArt.Get("button_orange"));
        ButtonClips.AddTo(ok.GameObject);
        ok.OnClick.AddListener(map.OKXianJinFinishPanel);
        // With a half-width of 45 it reaches x 365, 15 past the panel's edge at 350, and likewise
        // 295 against 280 at the top.
        var close = Ui.Button("Close", f, "×", new Vector2(320, 250), new Vector2(90, 90), 50, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);
        close.OnClick.AddListener(map.CloseXianJinFinishPanel);
        finish.GameObject.SetActive(false);
    }
}
