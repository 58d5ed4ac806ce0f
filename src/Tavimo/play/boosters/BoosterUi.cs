using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The boosters' screens, drawn in code: the in-level slot bar with its aim banners and the level-start banner
/// "PropIn", the gold and star header, the store panel with its offers, fixed-price and confirm pages, and the
/// replay page's level-start slots with their help page.
/// </summary>
public static class BoosterUi
{
    private static readonly Color Light = Color.White;
    private static readonly Color Dark = new(0.25f, 0.12f, 0.08f, 0.55f);

    /// <summary>The aim banners of the three hammers, shown while one is armed.</summary>
    private static readonly string[] AimTexts = ["点一个方块，小锤子把它敲碎", "点一个方块，十字锤消除它的一行和一列", "点一个方块，散弹锤炸开它周围的一大片"];

    /// <summary>The in-level bar, bottom left: the four slots, each pressing its booster; the hammers' markers, aim banners and countdown.</summary>
    public static void Bar(Transform canvas, Timer timer, GameController gc)
    {
        // Two rows of two beside the board: the hammers and the shuffle.
        var bar = Ui.Image("PropBar", canvas, UiArt.Get("panel"), new Vector2(205, 235), new Vector2(330, 420), anchor: Vector2.Zero);
        var counts = new List<Text>();
        gc.numchange = new();
        for (int k = 0; k < 4; k++)
        {
            int type = k + 1;
            var slot = Ui.Image(type.ToString(), bar.Transform, UiArt.Get("button_blue"), new Vector2(k % 2 == 0 ? -76 : 76, k < 2 ? 92 : -88), new Vector2(124, 124), Light.WithAlpha(0.9f));
            slot.RaycastTarget = true;
            var button = slot.GameObject.AddComponent<Button>();
            button.TargetGraphic = slot;
            button.OnClick.AddListener(() => GameController.action?.UsePopBoom(type));
            Ui.Image("Image", slot.Transform, PlayPopups.Art("MainSceneUi", BoosterKinds.InLevel[k].Sprite), new Vector2(0, 4), new Vector2(100, 100));
            Ui.Image(BoosterSlot.CountBack, slot.Transform, UiArt.Get("button_pink"), new Vector2(42, -42), new Vector2(64, 50));
            var count = Ui.Label("count", slot.Transform, "0", 38, new Vector2(42, -40), new Vector2(64, 50), Light);
            count.GameObject.AddComponent<Shadow>().EffectColor = Dark;
            counts.Add(count);
            var add = Ui.Image("Add", slot.Transform, PlayPopups.Art("XuanZhe", "Layer 1229"), new Vector2(42, -42), new Vector2(52, 52));
            add.GameObject.SetActive(false);
            var box = Ui.Image("Time_back", slot.Transform, UiArt.Get("button_purple"), new Vector2(0, -82), new Vector2(136, 38));
            Ui.Label("Time", box.Transform, "", 26, Vector2.Zero, new Vector2(136, 38), Light);
            box.GameObject.SetActive(false);
            var lockIcon = Ui.Image("Iconlock", slot.Transform, PlayPopups.Art("MainScene3", "Lock"), Vector2.Zero, new Vector2(84, 84));
            // The slot's own button is off while it is locked: the lock says the level that opens it.
            if (k < BoosterKinds.ShuffleSlot)
            {
                var kind = BoosterKinds.InLevel[k];
                Ui.Press(lockIcon, () => EventObj.eventobj.AliveOrNull()?.toastText(EntryBoosters.LockedText(kind.Name, kind.UnlockAt)));
            }
            lockIcon.GameObject.SetActive(false);
            if (k < 3) gc.numchange.Add(Marker(slot.Transform));
        }
        timer.PropCount = counts;
        gc.PopBoomTx = new();
        for (int k = 0; k < 3; k++)
        {
            var aim = Ui.Image("PopBoomTx" + (k + 1), canvas, UiArt.Get("button_pink"), new Vector2(0, -52), new Vector2(860, 84), Light.WithAlpha(0.92f), new Vector2(0.5f, 1));
            Ui.Label("Text", aim.Transform, AimTexts[k], 40, Vector2.Zero, new Vector2(840, 84), Light).GameObject.AddComponent<Shadow>().EffectColor = Dark;
            aim.GameObject.SetActive(false);
            gc.PopBoomTx.Add(aim.GameObject);
        }
        gc.PopTipsEffectPre = Resources.Load<GameObject>(PropHintTemplates.PopTips);
        gc._playPropTimer = gc.GameObject.AddComponent<PlayPropTimer>();
        gc._playPropTimer.Enabled = false;
        gc._mapPropTimer = gc.GameObject.AddComponent<MapPropTimer>();
        gc._mapPropTimer.Enabled = false;
        var slots = gc.PropSlots;
        gc._playPropTimer.Wire(slots[0].Time, slots[1].Time, slots[2].Time);
        Banner(canvas);
        Header(timer, gc);
    }

    /// <summary>A ring flash over a slot, shown briefly when its count rises.</summary>
    private static GameObject Marker(Transform slot)
    {
        var ring = Ui.Image("numchange", slot, GuideArt.Sprite("ring"), Vector2.Zero, new Vector2(150, 150), Palette.Gold);
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>
    /// "PropIn", the level-start banner under the target banner: the stock icons "magic", "six", "boomlight",
    /// "addstep" and the four bubbles of free boosters, each with "Icon" (the frame) and "Image".
    /// </summary>
    private static void Banner(Transform canvas)
    {
        var banner = Ui.Image("PropIn", canvas, UiArt.Get("panel"), new Vector2(0, -300), new Vector2(760, 190));
        Ui.Label("Title", banner.Transform, "本关带入的道具", 38, new Vector2(0, 60), new Vector2(700, 56), Palette.Ink);
        var icons = Ui.Rect("Icon", banner.Transform, new Vector2(0, -20), new Vector2(740, 110));
        foreach (var b in BoosterKinds.Start)
            Ui.Image(b.BannerIcon, icons, PlayPopups.Art(b.Atlas, b.Sprite), Vector2.Zero, new Vector2(96, 96));
        for (int i = 1; i <= 4; i++)
        {
            var bubble = Ui.Rect("bubble" + i, icons, Vector2.Zero, new Vector2(100, 100));
            Ui.Image("Icon", bubble, null, Vector2.Zero, new Vector2(100, 100));
            Ui.Image("Image", bubble, null, Vector2.Zero, new Vector2(64, 64));
            bubble.GameObject.SetActive(false);
        }
        banner.GameObject.AddComponent<CanvasGroup>();
        StateAnimator.Add(banner.GameObject,
            new AnimationClip("PlayPropIn", 2f).Scale("", (0f, 0.3f), (0.2f, 1.08f), (0.3f, 1f), (1.7f, 1f), (2f, 0.8f)).Alpha("", (0f, 0f), (0.2f, 1f), (1.7f, 1f), (2f, 0f)));
        banner.GameObject.SetActive(false);
    }

    /// <summary>Lays the shown icons of the banner in one centred row.</summary>
    public static void ArrangeBanner(Transform icons)
    {
        var shown = new List<RectTransform>();
        for (int i = 0; i < icons.ChildCount; i++)
            if (icons.GetChild(i) is { GameObject.ActiveSelf: true, RectTransform: { } rt }) shown.Add(rt);
        for (int i = 0; i < shown.Count; i++) shown[i].AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * 120, 0);
    }

    /// <summary>
    /// The gold and star header, parked above the screen at "pos_up" and slid to "pos_down" while a store or the
    /// level end is open: "soap" with its icon "soap" and label "count", "star" with "Group 187" and "count", each
    /// label's first child a highlight.
    /// </summary>
    public static void Header(Timer timer, GameController gc)
    {
        if (gc.SoapAndStar?.Transform is not { } header) return;
        Ui.Image("Back", header, UiArt.Get("panel"), Vector2.Zero, new Vector2(620, 110));
        timer.SoapNum = Counter(header, "soap", "soap", PlayPopups.Art("MainSceneUi", "Gold"), -150);
        timer.StarNum = Counter(header, "star", "Group 187", PlayPopups.Art("MainSceneUi", "propstar"), 150);
        if (timer.pos_up.IsAlive()) header.LocalPosition = header.LocalPosition with { Y = timer.pos_up.Transform.LocalPosition.Y };
    }

    private static Text Counter(Transform header, string name, string iconName, Sprite? icon, float x)
    {
        var group = Ui.Rect(name, header, new Vector2(x, 0), new Vector2(300, 110));
        var image = Ui.Image(iconName, group, icon, new Vector2(-80, 0), new Vector2(84, 84));
        StateAnimator.Add(image.GameObject, new AnimationClip("GoldAdd", 0.25f).Scale("", (0f, 1f), (0.1f, 1.3f), (0.25f, 1f)));
        var label = Ui.Label("count", group, "0", 46, new Vector2(40, 0), new Vector2(200, 80), Palette.Ink);
        Ui.Image("Light", label.Transform, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(200, 120), Palette.Gold.WithAlpha(0.6f)).GameObject.SetActive(false);
        return label;
    }
}
