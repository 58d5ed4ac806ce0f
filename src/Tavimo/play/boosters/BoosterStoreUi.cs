using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The store panel inside the popup frame, and the replay page's level-start slots with their help page.</summary>
public static class BoosterStoreUi
{
    private static readonly Color Soft = Color.FromHex("#8A6A5C");
    private static readonly Color Dark = new(0.25f, 0.12f, 0.08f, 0.55f);

    /// <summary>
    /// The store: "PropBuy" with "Back/Name", "Tips" and the offers "1" and "3" (each "Icon", "Text" and "Button" with
    /// "TextBack" and "Text"; "3" also "zhekou/Text"), the fixed-price page and its confirm page, and the close control.
    /// </summary>
    public static void Store(Timer timer, GameObject panel)
    {
        Ui.Image("Back", panel.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(1000, 740));
        var offers = Ui.Fill("PropBuy", panel.Transform);
        var ribbon = Ui.Image("Back", offers, UiArt.Get("button_pink"), new Vector2(0, 346), new Vector2(560, 124));
        Ui.Label("Name", ribbon.Transform, "", 60, new Vector2(0, 6), new Vector2(520, 110), Color.White).GameObject.AddComponent<Shadow>();
        Ui.Label("Tips", offers, "", 38, new Vector2(0, 235), new Vector2(880, 64), Soft);
        for (int i = 0; i < 2; i++)
        {
            var card = Ui.Image(i == 0 ? "1" : "3", offers, UiArt.Get("panel"), new Vector2(i == 0 ? -220 : 220, -40), new Vector2(380, 440), Color.FromHex("#FFF3E4"));
            Ui.Image("Icon", card.Transform, null, new Vector2(0, 76), new Vector2(170, 170));
            Ui.Label("Text", card.Transform, "", 48, new Vector2(0, -25), new Vector2(300, 64), Palette.Ink);
            var buy = Ui.Button("Button", card.Transform, "", new Vector2(0, -130), new Vector2(300, 110), 44, UiArt.Get("button_green"));
            Caption(buy);
            Ui.Image("Gold", buy.Transform, PlayPopups.Art("MainSceneUi", "Gold"), new Vector2(-90, 2), new Vector2(70, 70));
            Ui.Label("TextBack", buy.Transform, "", 48, new Vector2(32, -2), new Vector2(180, 70), Dark);
            Ui.Label("Text", buy.Transform, "", 48, new Vector2(30, 1), new Vector2(180, 70), Color.White);
            if (i == 1)
            {
                // The price before the offer between the icon and the card's top edge.
                var was = Ui.Rect("zhekou", card.Transform, new Vector2(0, 186), new Vector2(200, 44));
                Ui.Label("Text", was, "", 30, Vector2.Zero, new Vector2(200, 44), Soft);
                Ui.Image("Line", was, UiArt.Get("dot"), Vector2.Zero, new Vector2(120, 4), Soft);
            }
        }
        var close = Ui.Image("Close", panel.Transform, PlayPopups.Art("MainSceneUi", "Close"), new Vector2(455, 330), new Vector2(104, 104));
        close.RaycastTarget = true;
        var closing = close.GameObject.AddComponent<Button>();
        closing.TargetGraphic = close;
        closing.OnClick.AddListener(timer.CloseDaoJuBuyPanel);
        FixedPricePage(timer, panel.Transform);
        AgainPack(timer, panel.Transform);
    }

    /// <summary>
    /// The replay page's fixed-price pack under its offers: the kind's picture, the one-or-three toggle
    /// "againAddDaoJu" with its quantity picture and count, and the buy button with the price <see cref="Timer.cost"/>.
    /// </summary>
    private static void AgainPack(Timer timer, Transform panel)
    {
        var strip = Ui.Image("AgainPack", panel, UiArt.Get("panel"), new Vector2(0, -318), new Vector2(820, 92), Color.FromHex("#FFE9D2"));
        timer.AgainPack = strip.GameObject;
        Ui.Image("Icon", strip.Transform, null, new Vector2(-350, 0), new Vector2(76, 76));
        Ui.Label("Title", strip.Transform, "礼包价", 34, new Vector2(-240, 0), new Vector2(130, 60), Soft);
        var toggle = Ui.Image("againAddDaoJu", strip.Transform, PlayPopups.Art("XuanZhe", "Layer 1229"), new Vector2(-120, 0), new Vector2(72, 72));
        Ui.Press(toggle, timer.AgainAddDaoJuBtn);
        timer.againAddDaoJu = toggle.GameObject;
        timer.againCountImage = Ui.Image("againCountImage", strip.Transform, PlayPopups.Art("XuanZhe", "Group 14375"), new Vector2(-30, 0), new Vector2(72, 72)).GameObject;
        timer.againCount = Ui.Label("Count", strip.Transform, "x1", 40, new Vector2(60, 0), new Vector2(100, 60), Palette.Ink);
        var buy = Ui.Button("Buy", strip.Transform, "", new Vector2(265, 0), new Vector2(250, 80), 40, UiArt.Get("button_green"));
        buy.OnClick.AddListener(timer.IsCanBuy);
        Caption(buy);
        Ui.Image("Gold", buy.Transform, PlayPopups.Art("MainSceneUi", "Gold"), new Vector2(-80, 2), new Vector2(56, 56));
        var shadow = Ui.Label("Price", buy.Transform, "", 40, new Vector2(28, -2), new Vector2(150, 60), Dark);
        timer.cost = Ui.Label("cost", shadow.Transform, "", 40, new Vector2(-2, 3), new Vector2(150, 60), Color.White);
        strip.GameObject.SetActive(false);
    }

    /// <summary>The fixed-price page: the kind's picture and name, the one-or-three toggle and the buy button; the confirm page over it.</summary>
    private static void FixedPricePage(Timer timer, Transform panel)
    {
        var page = Ui.Fill("FixedPrice", panel);
        timer.FixedPricePage = page.GameObject;
        timer.Prop = Kinds(page, 110, 200);
        var toggle = Ui.Image("addDaoJu", page, PlayPopups.Art("XuanZhe", "Layer 1229"), new Vector2(-250, -60), new Vector2(96, 96));
        Ui.Press(toggle, timer.AddDaoJuBtn);
        timer.addDaoJu = toggle.GameObject;
        timer.countImage = Ui.Image("countImage", page, PlayPopups.Art("XuanZhe", "Group 14375"), new Vector2(250, -60), new Vector2(96, 96)).GameObject;
        var buy = Ui.Button("Buy", page, "", new Vector2(0, -210), new Vector2(360, 120), 44, UiArt.Get("button_green"));
        buy.OnClick.AddListener(timer.Buy);
        Caption(buy);
        Ui.Image("Gold", buy.Transform, PlayPopups.Art("MainSceneUi", "Gold"), new Vector2(-110, 2), new Vector2(76, 76));
        var shadow = Ui.Label("Price", buy.Transform, "", 52, new Vector2(32, -2), new Vector2(200, 80), Dark);
        timer.BuyPropCost = Ui.Label("Cost", shadow.Transform, "", 52, new Vector2(-2, 3), new Vector2(200, 80), Color.White);

        var confirm = Ui.Image("comfirmtobuy", page, UiArt.Get("panel"), Vector2.Zero, new Vector2(1000, 740));
        confirm.RaycastTarget = true;
        Ui.Label("Title", confirm.Transform, "确认购买", 60, new Vector2(0, 250), new Vector2(600, 90), Palette.Ink);
        timer.ConfirmProp = Kinds(confirm.Transform, 60, 150);
        timer.ComfCost = Ui.Label("ComfCost", confirm.Transform, "", 52, new Vector2(0, -90), new Vector2(400, 80), Palette.Orange);
        Ui.Button("Yes", confirm.Transform, "购买", new Vector2(180, -230), new Vector2(300, 110), 48, UiArt.Get("button_green")).OnClick.AddListener(timer.Yes);
        Ui.Button("No", confirm.Transform, "取消", new Vector2(-180, -230), new Vector2(300, 110), 48, UiArt.Get("button_orange")).OnClick.AddListener(timer.No);
        timer.comfirmtobuy = confirm.GameObject;
        confirm.GameObject.SetActive(false);
        page.GameObject.SetActive(false);
    }

    /// <summary>One group per in-level kind: its picture and its name.</summary>
    private static List<GameObject?> Kinds(Transform parent, float y, float size)
    {
        var groups = new List<GameObject?>();
        foreach (var kind in BoosterKinds.InLevel)
        {
            var group = Ui.Rect("Prop" + (kind.Slot + 1), parent, new Vector2(0, y), new Vector2(600, size + 80));
            Ui.Image("Icon", group, PlayPopups.Art("MainSceneUi", kind.Sprite), new Vector2(0, 30), new Vector2(size, size));
            Ui.Label("Name", group, kind.Name, 44, new Vector2(0, -size / 2 - 10), new Vector2(500, 60), Palette.Ink);
            group.GameObject.SetActive(false);
            groups.Add(group.GameObject);
        }
        return groups;
    }

    /// <summary>A button whose own caption gives way to the price labels drawn on it.</summary>
    private static void Caption(Button button)
    {
        if (button.Transform.Find("Text")?.GameObject is not { } caption) return;
        caption.Name = "Caption";
        caption.SetActive(false);
    }


    /// <summary>
    /// The replay page's group "RePlayDaoJu": four level-start slots in slot order. Each frame holds its tap button
    /// "Btn" with the caption "Text", the icon, the count with its countdown box "Time_back", the selection pair
    /// (its check mark), "Iconlock", "Add" and the change marker; then the help button and page.
    /// </summary>
    public static void ReplayBoosters(Timer timer, GameObject replay)
    {
        var panel = replay.Transform.Find("Back") ?? replay.Transform;
        panel.Find("Tip")?.GameObject.SetActive(false);
        var group = Ui.Rect("RePlayDaoJu", panel, new Vector2(0, -100), new Vector2(900, 170));
        timer.RePlayDaoJu = group.GameObject;
        var popBtn = new GameObject?[8];
        var adds = new List<GameObject?>();
        foreach (var b in BoosterKinds.Start)
        {
            int k = (int)b.Slot;
            var frame = Ui.Rect("Slot" + (k + 1), group, new Vector2((k - 1.5f) * 180, 0), new Vector2(150, 170));
            var tap = Ui.Image("Btn", frame, UiArt.Get("button_blue"), new Vector2(0, 10), new Vector2(130, 130), Color.White.WithAlpha(0.9f));
            int typeNum = b.TypeNum;
            Ui.Press(tap, () => Timer.timer?.UsePlayMapPopBuyPropBegion(typeNum));
            Ui.Label("Text", tap.Transform, b.Name, 26, new Vector2(0, -84), new Vector2(170, 40), Palette.Ink);
            var icon = Ui.Image("Icon", frame, PlayPopups.Art(b.Atlas, b.Sprite), new Vector2(0, 14), new Vector2(96, 96));
            icon.GameObject.AddComponent<Animation>().Clip = new AnimationClip("newmission", 0.3f).Scale("", (0f, 1f), (0.12f, 1.2f), (0.3f, 1f));
            timer.Icons.Add(icon.GameObject);
            var holder = Ui.Rect("CountBack", frame, new Vector2(40, -30), new Vector2(70, 50));
            // The count on a badge of its own at the corner, not across the icon's edge.
            Ui.Image("Back", holder, UiArt.Get("button_pink"), Vector2.Zero, new Vector2(60, 46));
            var count = Ui.Label("count", holder, "0", 30, Vector2.Zero, new Vector2(60, 46), Color.White);
            count.GameObject.AddComponent<Shadow>().EffectColor = Dark;
            timer.RestartPropCount.Add(count);
            var box = Ui.Image("Time_back", holder, UiArt.Get("button_purple"), new Vector2(-40, 112), new Vector2(136, 36));
            Ui.Label("Time", box.Transform, "", 20, Vector2.Zero, new Vector2(136, 36), Color.White);
            box.GameObject.SetActive(false);
            // The tick sits on the slot's corner below the countdown pill that a time-limited booster shows above it.
            var check = Ui.Rect("Duihao", frame, new Vector2(-46, 38), new Vector2(50, 50));
            timer.Duihao.Add(check.GameObject);
            popBtn[b.PopBtn] = Ui.Image("Unselected", check, UiArt.Get("mark_todo"), Vector2.Zero, new Vector2(46, 46)).GameObject;
            var on = Ui.Image("Selected", check, UiArt.Get("mark_done"), Vector2.Zero, new Vector2(50, 50)).GameObject;
            on.SetActive(false);
            popBtn[b.PopBtn + 4] = on;
            // The lock keeps off the count's badge at the corner.
            var lockIcon = Ui.Image("Iconlock", frame, PlayPopups.Art("MainScene3", "Lock"), new Vector2(0, 14), new Vector2(70, 70));
            Ui.Press(lockIcon, () => Timer.timer?.SayLocked(b.Slot));
            lockIcon.GameObject.SetActive(false);
            timer.IconLocks.Add(lockIcon.GameObject);
            var add = Ui.Image("Add", frame, PlayPopups.Art("XuanZhe", "Layer 1229"), new Vector2(44, -32), new Vector2(50, 50));
            add.GameObject.SetActive(false);
            adds.Add(add.GameObject);
            var marker = Ui.Image("numchange", frame, GuideArt.Sprite("ring"), new Vector2(0, 14), new Vector2(150, 150), Palette.Gold);
            marker.GameObject.SetActive(false);
            timer.numchange.Add(marker.GameObject);
        }
        timer.PopBtn = popBtn.ToList();
        (timer.IconLock01, timer.IconLock02, timer.IconLock03) = (timer.IconLocks[0], timer.IconLocks[1], timer.IconLocks[2]);
        (timer.Add01, timer.Add02, timer.Add03) = (adds[0], adds[1], adds[2]);
        var help = Ui.Button("Help", group, "?", new Vector2(420, 70), new Vector2(64, 64), 40, UiArt.Get("button_orange"));
        help.OnClick.AddListener(timer.RePlayDaoJuHelpOpen);
        HelpPage(timer, panel);
    }

    /// <summary>A help row per level-start booster from <paramref name="top"/> down: its icon, its name and what it does, from its "map" row.</summary>
    public static void HelpRows(Transform page, float top, float step, int fontSize)
    {
        foreach (var b in BoosterKinds.Start)
        {
            int k = (int)b.Slot;
            var row = StoreOffers.Row("map", b.RowType);
            var line = Ui.Rect("Row" + (k + 1), page, new Vector2(0, top - k * step), new Vector2(900, step));
            Ui.Image("Icon", line, PlayPopups.Art(b.Atlas, b.Sprite), new Vector2(-410, 0), new Vector2(step - 8, step - 8));
            Ui.Label("Text", line, row == null ? b.Name : $"{row.name}：{row.miaosu}", fontSize, new Vector2(30, 0), new Vector2(820, step), Palette.Ink, TextAnchor.MiddleLeft);
        }
    }

    /// <summary>The help page: each level-start booster's name and what it does, from its "map" row.</summary>
    private static void HelpPage(Timer timer, Transform panel)
    {
        var page = Ui.Image("DaoJuHelp", panel, UiArt.Get("panel"), new Vector2(0, -100), new Vector2(940, 260), Color.FromHex("#FFF3E4"));
        page.RaycastTarget = true;
        HelpRows(page.Transform, 90, 56, 30);
        Ui.Press(page, timer.RePlayDaoJuHelpClose);
        timer.DaoJuHelp = page.GameObject;
        page.GameObject.SetActive(false);
    }
}
