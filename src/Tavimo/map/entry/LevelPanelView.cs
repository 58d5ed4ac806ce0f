using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's level panels built in code: the level panel "MapSelectPlane" (caption, gold mark, challenge reward,
/// targets, the four booster slots, the bubble gift's place, the play and ad-play buttons), the booster purchase
/// "PropBuyPlane", the boosters' help "DaoJuHelp", the bubble gift templates, and the milestone icon
/// "Updata/LiChengBei" on the home screen. Hidden until the controller opens them; atlas pictures come with
/// <see cref="Dress"/>.
/// </summary>
public static class LevelPanelView
{
    private static readonly Vector2 Panel = new(1100, 820);
    private static readonly Color Ink = Color.FromHex("#8A4B2E"), Cream = Color.FromHex("#FFF6E6");
    private static readonly Color Shade = new(0.25f, 0.12f, 0.08f, 0.55f);

    public static void Build(Transform top, Transform hud, MainSceneCtrl ctrl)
    {
        ctrl.MapSelectPlane = LevelPanel(top, ctrl);
        ctrl.PropBuyPlane = PurchasePanel(top, ctrl);
        ctrl.DaoJuHelp = HelpPage(top, ctrl);
        GiftTemplates(top, ctrl);
        ctrl.LiChengBeiIcon = MilestoneIcon(hud);
        // It goes with the rest of the HUD while a task's panel or the all-markers view is up.
        if (ctrl.LiChengBeiIcon.Transform.Parent?.GameObject is { } holder && !ctrl.hideUIImage.Contains(holder)) ctrl.hideUIImage.Add(holder);
        MainGuideScene.Build();
    }

    /// <summary>The pictures of the panels and the target icons, once the atlases are loaded.</summary>
    public static void Dress(MainSceneCtrl ctrl)
    {
        ctrl.JewelSprite = JewelSpawner.TargetSprites();
        ctrl.CellSprite = GribManager.TargetCellSprites();
        var plane = ctrl.MapSelectPlane?.Transform;
        foreach (var b in BoosterKinds.Entry)
        {
            var start = BoosterKinds.Start[(int)b.Slot];
            Put(plane?.Find("PropPlane/Back/" + b.HomeSlot + "/Icon"), start.Atlas, start.Sprite);
            Put(plane?.Find("PropPlane/Back/" + b.HomeSlot + "/LockBack/Lock"), "MainScene3", "Lock");
        }
        Put(plane?.Find("Hard/Gold"), "MainSceneUi", "Gold");
        // A cross from the first opening on, a challenge's too; a level's look may change it.
        Put(plane?.Find("Close"), "MainSceneUi", "Close");
        Put(ctrl.LiChengBeiIcon?.Transform.Find("Image"), "Icons", MainSceneCtrl.StageGifts[0].Image);
        foreach (var name in (ReadOnlySpan<string>)["1", "3"])
        {
            Put(ctrl.PropBuyPlane?.Transform.Find(name + "/Button/Soap"), "MainSceneUi", "Gold");
        }
    }

    private static void Put(Transform? at, string atlas, string sprite)
    {
        if (at?.GameObject.GetComponent<Image>() is { } image && PlayPopups.Art(atlas, sprite) is { } picture) image.Sprite = picture;
    }

    private static GameObject LevelPanel(Transform top, MainSceneCtrl ctrl)
    {
        var plane = Ui.Rect("MapSelectPlane", top, Vector2.Zero, Panel).GameObject;
        plane.AddComponent<CanvasGroup>();
        PopupAnimations.AddTo(plane);
        var root = plane.Transform;
        var back = Ui.Image("Back", root, UiArt.Get("panel"), Vector2.Zero, Panel, Cream);
        back.RaycastTarget = true;
        Ui.Label("text1", back.Transform, MainSceneCtrl.StageWord, 1, Vector2.Zero, Vector2.Zero).GameObject.SetActive(false);
        Ui.Label("text2", back.Transform, "关", 1, Vector2.Zero, Vector2.Zero).GameObject.SetActive(false);
        var banner = Ui.Image("Banner", back.Transform, UiArt.Get("button_pink"), new Vector2(0, Panel.Y / 2 - 20), new Vector2(520, 110));
        var level = Ui.Label("Level", back.Transform, "", 58, new Vector2(0, Panel.Y / 2 - 16), new Vector2(500, 96), Color.White);
        level.GameObject.AddComponent<Shadow>().EffectColor = Shade;
        banner.RectTransform!.SetAsFirstSibling();

        var close = Ui.Image("Close", root, UiArt.Get("button_orange"), new Vector2(Panel.X / 2 - 40, Panel.Y / 2 - 40), new Vector2(110, 110));
        Ui.Press(close, ctrl.CloseMapUI);
        ButtonClips.AddTo(close.GameObject);

        var hard = Ui.Image("Hard", root, UiArt.Get("button_purple"), new Vector2(-Panel.X / 2 + 150, Panel.Y / 2 - 110), new Vector2(240, 80));
        Ui.Label("Caption", hard.Transform, "困难", 30, new Vector2(-60, 2), new Vector2(100, 60), Color.White);
        Ui.Image("Gold", hard.Transform, null, new Vector2(20, 2), new Vector2(56, 56));
        Ui.Label("Text", hard.Transform, "", 34, new Vector2(82, 2), new Vector2(90, 60), Color.White);
        hard.GameObject.SetActive(false);

        Challenge(root);
        Targets(root);
        Slots(root, ctrl);
        var gifts = Ui.Rect("BubbleReward", root, new Vector2(0, -190), new Vector2(600, 100));
        gifts.GameObject.SetActive(false);
        ctrl.bubbleRewardInMapParent = gifts.GameObject;

        var buttons = Ui.Rect("Btn", root, new Vector2(0, -Panel.Y / 2 + 90), new Vector2(900, 140));
        var play = Ui.Button("Play", buttons, "开始游戏", Vector2.Zero, new Vector2(400, 130), 54, UiArt.Get("button_green"));
        play.OnClick.AddListener(() => ctrl.PlayGame(false));
        ButtonClips.AddTo(play.GameObject);
        var ads = Ui.Rect("AdsPlay", buttons, new Vector2(330, 0), new Vector2(200, 120));
        var icon = Ui.Button("Icon", ads, "看广告开始", Vector2.Zero, new Vector2(200, 110), 30, UiArt.Get("button_blue"));
        icon.GameObject.SetActive(true);
        ads.GameObject.SetActive(false);
        plane.SetActive(false);
        return plane;
    }

    /// <summary>The challenge's reward box: an item with its count, or the stage base.</summary>
    private static void Challenge(Transform root)
    {
        // Between the title band and the close, over the goal strip's top edge.
        var holder = Ui.Rect("Chengjiu", root, new Vector2(Panel.X / 2 - 215, Panel.Y / 2 - 75), new Vector2(220, 120));
        var back = Ui.Image("Back", holder, UiArt.Get("panel"), Vector2.Zero, new Vector2(220, 120), Color.FromHex("#EFE3FF"));
        Ui.Label("Caption", back.Transform, "挑战奖励", 26, new Vector2(0, 40), new Vector2(200, 36), Ink);
        var reward = Ui.Rect("reward", back.Transform, new Vector2(0, -14), new Vector2(200, 80));
        Ui.Image("Icon", reward, null, new Vector2(-58, 0), new Vector2(64, 64));
        Ui.Label("Text", reward, "", 32, new Vector2(40, 0), new Vector2(120, 50), Ink, TextAnchor.MiddleLeft);
        var stage = Ui.Rect("ureward", back.Transform, new Vector2(0, -14), new Vector2(200, 80));
        Ui.Image("Icon", stage, null, Vector2.Zero, new Vector2(70, 70));
        holder.GameObject.SetActive(false);
    }

    /// <summary>The goal strip: up to three targets, each an icon and its amount.</summary>
    private static void Targets(Transform root)
    {
        var strip = Ui.Image("TargetBack", root, UiArt.Get("panel"), new Vector2(0, 180), new Vector2(800, 220), Color.FromHex("#FFFDF8"));
        Ui.Label("Caption", strip.Transform, "过关目标", 36, new Vector2(0, 80), new Vector2(400, 50), Ink);
        var targets = Ui.Rect("Target", strip.Transform, new Vector2(0, -20), new Vector2(700, 150));
        for (int i = 0; i < 3; i++)
        {
            var slot = Ui.Rect("Target" + (i + 1), targets, new Vector2((i - 1) * 220, 0), new Vector2(200, 150));
            Ui.Image("Icon", slot, null, new Vector2(0, 14), new Vector2(110, 110));
            Ui.Label("Count", slot, "", 36, new Vector2(56, -46), new Vector2(110, 50), Ink);
            slot.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The four booster slots under "PropPlane/Back": the picture, the looks under "State" (none held with the buy
    /// mark, in use with the check, held with the count), the lock, the ad button and the countdown; the help button.
    /// </summary>
    private static void Slots(Transform root, MainSceneCtrl ctrl)
    {
        var plane = Ui.Rect("PropPlane", root, new Vector2(0, -50), new Vector2(860, 220));
        var back = Ui.Image("Back", plane, UiArt.Get("panel"), Vector2.Zero, new Vector2(860, 220), Color.FromHex("#FFF1DC"));
        Ui.Label("Caption", back.Transform, "战前道具", 30, new Vector2(-340, 80), new Vector2(160, 40), Ink);
        foreach (var entry in BoosterKinds.Entry)
        {
            var b = BoosterKinds.Start[(int)entry.Slot];
            int k = (int)entry.Slot;
            var slot = Ui.Image(entry.HomeSlot, back.Transform, UiArt.Get("button_blue"), new Vector2((k - 1.5f) * 190, -6), new Vector2(150, 150), Color.White.WithAlpha(0.95f));
            int typeNum = b.TypeNum;
            Ui.Press(slot, () => ctrl.PropUse(typeNum));
            Ui.Image("Icon", slot.Transform, null, new Vector2(0, 6), new Vector2(110, 110));
            var state = Ui.Rect("State", slot.Transform, Vector2.Zero, Vector2.Zero);
            Ui.Image("Buy", state, UiArt.Get("button_green"), new Vector2(50, -50), new Vector2(56, 56));
            state.GetChild(0).GameObject.GetComponent<Image>()!.RaycastTarget = false;
            Ui.Label("Text", state.GetChild(0), "+", 44, new Vector2(0, 3), new Vector2(56, 56), Color.White);
            Ui.Image("Use", state, UiArt.Get("mark_done"), new Vector2(50, -50), new Vector2(60, 60));
            var idle = Ui.Image("Unuse", state, UiArt.Get("button_pink"), new Vector2(50, -50), new Vector2(64, 52));
            Ui.Label("Text", idle.Transform, "0", 34, new Vector2(0, 2), new Vector2(64, 50), Color.White);
            var locked = Ui.Image("LockBack", slot.Transform, null, Vector2.Zero, new Vector2(150, 150), Shade);
            Ui.Image("Lock", locked.Transform, null, Vector2.Zero, new Vector2(84, 84));
            locked.GameObject.SetActive(false);
            var ad = Ui.Button("Ads", slot.Transform, "免费", new Vector2(0, 70), new Vector2(120, 48), 24, UiArt.Get("button_orange"));
            ad.GameObject.SetActive(false);
            var box = Ui.Image("Time_back", slot.Transform, UiArt.Get("button_purple"), new Vector2(0, -92), new Vector2(140, 36));
            Ui.Label("Time", box.Transform, "", 20, Vector2.Zero, new Vector2(140, 36), Color.White);
            box.GameObject.SetActive(false);
        }
        var help = Ui.Button("Help", plane, "?", new Vector2(400, 90), new Vector2(64, 64), 40, UiArt.Get("button_orange"));
        help.OnClick.AddListener(ctrl.BeforeDaoJuHelpOpen);
    }

    /// <summary>The purchase panel: the goods' name and description, the offers of one and of three.</summary>
    private static GameObject PurchasePanel(Transform top, MainSceneCtrl ctrl)
    {
        var plane = Ui.Rect("PropBuyPlane", top, Vector2.Zero, new Vector2(1000, 700)).GameObject;
        var back = Ui.Image("Back", plane.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(1000, 700), Cream);
        back.RaycastTarget = true;
        Ui.Label("Name", back.Transform, "", 52, new Vector2(0, 280), new Vector2(600, 80), Ink);
        Ui.Label("Tips", plane.Transform, "", 32, new Vector2(0, 190), new Vector2(860, 80), Palette.Ink);
        HomePanels.CloseButton(plane.Transform, new Vector2(460, 310)).OnClick.AddListener(ctrl.PropBuyPlaneClose);
        foreach (var (name, x) in new[] { ("1", -220f), ("3", 220f) })
        {
            var offer = Ui.Image(name, plane.Transform, UiArt.Get("panel"), new Vector2(x, -60), new Vector2(380, 420), Color.FromHex("#FFFDF8"));
            Ui.Image("Icon", offer.Transform, null, new Vector2(0, 80), new Vector2(160, 160));
            Ui.Label("Text", offer.Transform, "", 40, new Vector2(0, -30), new Vector2(200, 60), Ink);
            var buy = Ui.Image("Button", offer.Transform, UiArt.Get("button_green"), new Vector2(0, -140), new Vector2(260, 96));
            buy.RaycastTarget = true;
            buy.GameObject.AddComponent<Button>().TargetGraphic = buy;
            Ui.Image("Soap", buy.Transform, null, new Vector2(-80, 2), new Vector2(60, 60));
            Ui.Label("TextBack", buy.Transform, "", 40, new Vector2(24, 0), new Vector2(150, 70), Shade);
            Ui.Label("Text", buy.Transform, "", 40, new Vector2(22, 3), new Vector2(150, 70), Color.White);
            if (name != "3") continue;
            var was = Ui.Image("zhekou", offer.Transform, UiArt.Get("button_pink"), new Vector2(110, 170), new Vector2(150, 60));
            Ui.Label("Text", was.Transform, "", 30, Vector2.Zero, new Vector2(150, 56), Color.White);
            // The old price struck through with a line of the badge's own pale pink.
            Ui.Image("Strike", was.Transform, null, Vector2.Zero, new Vector2(110, 4), Color.FromHex("#FFEAF2"));
        }
        plane.SetActive(false);
        return plane;
    }

    /// <summary>The help page: each booster's name and what it does, from its "map" row; a tap anywhere closes it.</summary>
    private static GameObject HelpPage(Transform top, MainSceneCtrl ctrl)
    {
        var page = Ui.Image("DaoJuHelp", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1000, 560), Cream);
        Ui.Label("Title", page.Transform, "战前道具说明", 48, new Vector2(0, 220), new Vector2(600, 70), Ink);
        BoosterStoreUi.HelpRows(page.Transform, 110, 90, 32);
        Ui.Label("Hint", page.Transform, "点击任意处关闭", 28, new Vector2(0, -240), new Vector2(400, 40), Palette.Ink.WithAlpha(0.6f));
        Ui.Press(page, ctrl.BeforeDaoJuHelpClose);
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    /// <summary>The bubble gift of stages 1 to 3: the gift, its band with up to three reward icons and the cross.</summary>
    private static void GiftTemplates(Transform top, MainSceneCtrl ctrl)
    {
        var holder = Ui.Rect("BubbleTemplates", top, Vector2.Zero, Vector2.Zero).GameObject;
        holder.SetActive(false);
        GameObject Gift(string name)
        {
            var gift = Ui.Rect(name, holder.Transform, Vector2.Zero, new Vector2(600, 100));
            Ui.Image("Image", gift, null, new Vector2(-250, 0), new Vector2(96, 96));
            var band = Ui.Image("back", gift, null, new Vector2(40, 0), new Vector2(440, 92));
            for (int i = 0; i < 3; i++) Ui.Image("Icon" + i, band.Transform, null, new Vector2(-120 + i * 120, 0), new Vector2(72, 72)).GameObject.SetActive(false);
            Ui.Image("X", gift, null, new Vector2(-180, 0), new Vector2(40, 40));
            return gift.GameObject;
        }
        (ctrl.bubbleProp1Pre, ctrl.bubbleProp2Pre, ctrl.bubbleProp3Pre) = (Gift("bubbleProp1"), Gift("bubbleProp2"), Gift("bubbleProp3"));
    }

    /// <summary>The milestone icon on the home screen: its button picture, the tip, the caption and the hidden caption words.</summary>
    private static GameObject MilestoneIcon(Transform hud)
    {
        var updata = hud.Find("Updata") ?? Ui.Rect("Updata", hud, HomeIconColumns.Milestone, new Vector2(160, 200));
        var icon = Ui.Rect("LiChengBei", updata, Vector2.Zero, new Vector2(160, 200));
        var image = Ui.Image("Image", icon, UiArt.Get("button_purple"), new Vector2(0, 20), new Vector2(130, 130));
        image.RaycastTarget = true;
        image.GameObject.AddComponent<Button>().TargetGraphic = image;
        // The tip sits on the icon's corner, below the caption of the icon above.
        var tips = Ui.Image("Tips", icon, UiArt.Get("button_pink"), new Vector2(52, 62), new Vector2(48, 48));
        Ui.Label("Text", tips.Transform, "!", 28, Vector2.Zero, new Vector2(48, 48), Color.White);
        tips.GameObject.SetActive(false);
        Ui.Label("Text", icon, "", 28, new Vector2(0, -70), new Vector2(200, 40), Palette.Ink);
        foreach (var (name, word) in new[] { ("Challenge", "挑战"), ("need1", "再过"), ("need2", "关开启") })
            Ui.Label(name, icon, word, 1, Vector2.Zero, Vector2.Zero).GameObject.SetActive(false);
        icon.GameObject.SetActive(false);
        return icon.GameObject;
    }
}
