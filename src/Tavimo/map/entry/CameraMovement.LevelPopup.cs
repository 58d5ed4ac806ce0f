using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's popup host and its level view: the host opens in one of its views (settings, booster purchase, level,
// heart refill); the level view shows a level record in its theme with its goal, its booster slots and, after
// three failed starts in a row, a hint at the booster that fits the level. The ordinary level of the level
// button shows its milestone track and bubble panel beside it.
public sealed partial class CameraMovement
{
    /// <summary>The popup host with its views "type01" to "type03", "Play" (the level view's content) and "LevelInformation".</summary>
    public GameObject? PopUpUIObj;

    /// <summary>The level view's content ("Pop" holds the booster slots), the host's backing, the tap layer of a frozen map, the HUD's room button.</summary>
    public GameObject? PopUp, PopUpUIBack, fade, RoomBtn;

    /// <summary>The close control, shown with its parent when the view opens.</summary>
    public Image? close;

    /// <summary>The level number (its parent label shows it too), the goal text, the heart refill's price.</summary>
    public Text? LevelCount, TargetInfo, Refilltext;

    /// <summary>The goal box's target slots "Targets/Slot1" … "Slot3", each an "Icon" and a "Count".</summary>
    public GameObject? TargetStrip;

    /// <summary>A picture of the level view that event levels hide.</summary>
    public Image? PlayScene;

    /// <summary>The bar and jigsaw headers, the small purchase popup, the notices of a failed connection and the illustration.</summary>
    public GameObject? JiubaHD, PintuHD, BuyHeart, FailConnect, Illustration_UI;

    /// <summary>The level shown, the map frozen for it, the missions panel's go-to-map guard.</summary>
    public Plat? map;
    public int SceneIndex;
    public bool isPopup, MapClicking;

    /// <summary>The play labels' colours of the blue and the pink theme.</summary>
    public Color yinyinglv = Color.FromHex("#2F7D3A"), yinyinghong = Color.FromHex("#C2306A");

    /// <summary>A level is being entered from the popup's Play: the heart flies, the scene switch follows.</summary>
    public bool goInPinTuMap;

    public const string PlayCaption = "开  始";
    public const string HintLog = "提示使用战前道具";

    /// <summary>The dimmer takes taps after this long, from this unlocked level on; the pointer arrow shows up to the next.</summary>
    public const float DimmerTapsAfter = 0.35f;
    public const int DimmerFrom = 6, ArrowUpTo = 6;

    /// <summary>Level starts since the last win above which the booster hint shows; when it shows and goes.</summary>
    public const int HintAfterFails = 3;
    public const float HintDelay = 0.7f, HintShown = 4.8f;

    /// <summary>The hint pin's scale (its picture is 2 by 2.5) and how far its middle stands above its slot's.</summary>
    private const float HintScale = 36, HintRise = 25;

    /// <summary>The level view of a record: the bar panel (UItime −1), the jigsaw panel (−1), the theme house (0) and the level button.</summary>
    public void PopUpShow(Plat _map, float time, bool is_mapClick, bool biandaxuhua, float UItime) => PopUpUIAnim(2, 0, _map, 0, false, UItime);

    /// <summary>The host in mode <paramref name="type"/> with its record; the time and map-click arguments are not used.</summary>
    public void PopUpUI(int type, int num, Plat? _map, float time, bool is_mapClick, float UItime) => PopUpUIAnim(type, num, _map, time, is_mapClick, UItime);

    /// <summary>A control's opening: the refill layout for hearts (3), the level layout otherwise; the click; the host unless the tap guard holds.</summary>
    public void PopUpUI(int type) => OpenInLayout(type, -1);

    private void OpenInLayout(int type, float UItime)
    {
        Layout(type == 3 ? 1 : 3);
        ClickSound();
        PopUpUIAnim(type, 0, null, 0, false, UItime);
    }

    /// <summary>
    /// The host's opening: unless the tap guard holds (UItime 0 opens at once) the refill price is coloured, the
    /// host, its close and the dimmer show, the dimmer takes taps 0.35 s later (in the level view only from
    /// unlocked level 6), the room button hides and the view of the mode fills.
    /// </summary>
    public void PopUpUIAnim(int type, int num, Plat? _map, float time, bool is_mapClick, float UItime)
    {
        if (UItime == 0) UIClickTime = 0;
        else if (UIClickTime > 0) return;
        var p = DataLoader.player;
        if (p != null && Refilltext.IsAlive() && ButtonActionController.Click.AliveOrNull() is { } colours)
            Refilltext.Color = p.soap < RefillPanel.Price(p, RefillPanel.MapFullPrice) ? colours.red : colours.yellow;
        if (!PopUpUIObj.IsAlive()) return;
        PopUpUIObj.SetActive(true);
        if (PopUpUIObj.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        Func.PlayAnim(PopUpUIObj, PopupAnimations.Open, 0);
        CloseControl().AliveOrNull()?.SetActive(true);
        Func.CallAnim(0, close?.GameObject, ButtonClips.Appear);
        Pause_UI.AliveOrNull()?.SetActive(true);
        bool inert = type == 2 && (p?.Unlocklevel ?? 0) < DimmerFrom;
        TimeMgr.Wait(DimmerTapsAfter, () =>
        {
            if (!inert) SetDimmerTaps(true);
        });
        RoomBtn.AliveOrNull()?.SetActive(false);
        switch (type)
        {
            case 0: Setting.AliveOrNull()?.GameObject.SetActive(true); break;
            case 1: BuyProp(num); break;
            case 2 when _map != null: OpenLevelView(_map); break;
            case 3:
                // The refill takes the level view's place in the host.
                PopUp.AliveOrNull()?.SetActive(false);
                LiChengBeiClose();
                ShowPaoPaoClose();
                MainSceneCtrl.MapToBuyenergy = false;
                if (LSclose != null && close.IsAlive()) close.Sprite = LSclose;
                RefillShow();
                break;
        }
        PopUpUIBack.AliveOrNull()?.SetActive(true);
        PopUpUIObj.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The level view of a record: the side panels closed, a bar level blue, the view filled, held time-limited boosters chosen.</summary>
    private void OpenLevelView(Plat level)
    {
        LiChengBeiClose();
        ShowPaoPaoClose();
        if (is_jiuba) SetPopUIColorBlue();
        PopUpClick(level);
        MustUseTimeLimitMapProp();
    }

    /// <summary>
    /// Fills the level view for <paramref name="_map"/>: its kind and theme, the pointer arrow up to unlocked level
    /// 6, the map frozen, the number (not on a jigsaw level) and the goal, the slots, the hint after three failed
    /// starts; an event level hides the picture and the side panels, an ordinary one shows them beside the view.
    /// </summary>
    public void PopUpClick(Plat _map)
    {
        var p = DataLoader.player;
        CloseControl().AliveOrNull()?.SetActive(true);
        Func.CallAnim(0, close?.GameObject, ButtonClips.Appear);
        bool ordinary = _map.Scene is not (2 or 3);
        JiubaHD.AliveOrNull()?.SetActive(_map.Scene == 2 && JiubaHD!.ActiveSelf);
        PintuHD.AliveOrNull()?.SetActive(_map.Scene == 3);
        // The bar header shows the stage as its own "第 N 关" where the view's title stands.
        PopUp?.Transform.Find("Title")?.GameObject.SetActive(JiubaHD is not { ActiveSelf: true });
        switch (_map.Scene)
        {
            case 3:
                SetPopUIColorPink();
                (is_jiuba, is_pintu, PintuToMap) = (false, true, true);
                break;
            case 2:
                (is_pintu, is_jiuba) = (false, true);
                break;
            default:
                (is_pintu, is_jiuba) = (false, false);
                SetThemeOfDifficulty(_map);
                break;
        }
        RuleName = "";
        SceneIndex = 0;
        if ((p?.Unlocklevel ?? 0) <= ArrowUpTo) PlacePopupArrow();
        Layout(2);
        Enabled = false;
        isPopup = true;
        FreezeMap();
        map = _map;
        if (!is_pintu) WriteLevelNumber(_map.Level);
        ShowGoal(_map);
        if (ordinary && p != null) GiveFirstPairGift(p, _map.Level);
        CheckPropuse();
        CheckTimeLimitMapProp();
        if (PopUp.IsAlive())
        {
            if (PopUp.GetComponent<Animator>() is { } animator) animator.Enabled = true;
            PopUp.SetActive(true);
        }
        Layout(3);
        if (Prefs.GetInt(DataBaseLoad.MAPFALLTIME, 0) > HintAfterFails) TimeMgr.Wait(HintDelay, ShowBoosterHint);
        PlaceLevelView(ordinary);
        if (ordinary)
        {
            PlayScene.AliveOrNull()?.GameObject.SetActive(true);
            LiChengBeiOpen();
            ShowPaoPaoOpen();
            if (_map.Level == FirstPairLevel) TimeMgr.Wait(PropGuideAfter, () =>
            {
                if (Prefs.GetInt(GameController.PropGuideKey + 1, 0) == 2) MapGuideCtrl._guide?.StartMapPropGuide(1);
            });
            return;
        }
        LiChengBeiClose();
        ShowPaoPaoClose();
        PlayScene.AliveOrNull()?.GameObject.SetActive(false);
    }

    /// <summary>The level of the first booster gift and guide, and how long after the opening the guide starts.</summary>
    public const int FirstPairLevel = 10;
    public const float PropGuideAfter = 0.4f;

    /// <summary>At level 10 the first time: one bomb pair, its guide pending, saved.</summary>
    private void GiveFirstPairGift(Player p, int level)
    {
        if (level != FirstPairLevel || Prefs.GetInt(GameController.PropGuideKey + 1, 0) != 0) return;
        Prefs.SetInt(GameController.PropGuideKey + 1, 2);
        p.LihgtBoom += 1;
        play.playerSave(p);
    }

    /// <summary>The number in the level label and its parent label.</summary>
    private void WriteLevelNumber(int level)
    {
        string text = SaveFormat.Num(level);
        if (LevelCount.IsAlive()) LevelCount.Content = text;
        if (LevelCount?.Transform.Parent?.GameObject.GetComponent<Text>() is { } shade) shade.Content = text;
    }

    /// <summary>
    /// The goal: the targets its map names, each with its amount; a level whose map names none (a board to clear,
    /// a picture to make) keeps its list's goal text.
    /// </summary>
    private void ShowGoal(Plat level)
    {
        var targets = LevelTargets.Pairs(LevelTargets.Read(level.Scene, level.Name));
        if (TargetInfo.IsAlive()) TargetInfo.Content = targets.Count > 0 ? "" : GoalText(level);
        if (TargetStrip?.Transform is not { } strip) return;
        for (int i = 0; i < strip.ChildCount; i++)
        {
            var slot = strip.GetChild(i);
            slot.GameObject.SetActive(i < targets.Count);
            if (i >= targets.Count) continue;
            if (slot.Find("Icon")?.GameObject.GetComponent<Image>() is { } icon)
            {
                icon.Sprite = MainSceneCtrl.TargetPicture(targets[i].Kind);
                icon.Enabled = icon.Sprite != null;
                // The slot served another level before: a fall item's figure goes with it.
                if (targets[i].Kind is not (11 or 34) && icon.Transform.Find(TargetIcons.FallFigure) is { } figure) Destroy(figure.GameObject);
                TargetIcons.AddFallFigure(icon, targets[i].Kind);
            }
            if (slot.Find("Count")?.GameObject.GetComponent<Text>() is { } count) count.Content = "x" + SaveFormat.Num(targets[i].Amount);
        }
    }

    /// <summary>
    /// The goal text: a bar or jigsaw level's entry of its list, an ordinary level's own. An event level its list
    /// does not hold shows the record's own goal, logged.
    /// </summary>
    public static string GoalText(Plat level)
    {
        var list = level.Scene switch { 2 => DataLoader.MyJiubaMap, 3 => DataLoader.MyPintuMap, _ => null };
        if (list == null) return level.TargetInfo;
        if (level.Level >= 1 && level.Level <= list.Count) return list[level.Level - 1].TargetInfo;
        Log.Warning($"level view: {(level.Scene == 2 ? "bar" : "jigsaw")} level {level.Level} is not in its list of {list.Count}; its own goal shows");
        return level.TargetInfo;
    }

    /// <summary>The pointer arrow at the view's bottom, drawn over it; one at a time, the tutorial's clean-up removes it.</summary>
    private void PlacePopupArrow()
    {
        var holder = PopUpUIObj?.Transform.Find("PopUpUI");
        if (holder == null || MapGuideCtrl._guide is not { Arrow_d: { } template } guide) return;
        guide.ArrowList.RemoveAll(a => !a.IsAlive());
        foreach (var old in guide.ArrowList.Where(a => a!.Transform.Parent == holder).ToList())
        {
            guide.ArrowList.Remove(old);
            Destroy(old!);
        }
        var arrow = GameObject.Instantiate(template, holder);
        arrow.SetActive(true);
        arrow.Transform.LocalPosition = new Vector3(0, -200, 0);
        arrow.Transform.LocalScale = new Vector3(42, 42, 1);
        if (arrow.GetComponent<Canvas>() is { } layer) (layer.OverrideSorting, layer.SortingOrder) = (true, 41);
        if (arrow.GetComponent<ArrowObj>() is { } bob) (bob.is_begin, bob.pos, bob.Type) = (true, new Vector2(0, -200), 2);
        guide.ArrowList.Add(arrow);
    }

    /// <summary>The host's three layouts: only <paramref name="shown"/> (1 to 3) stays.</summary>
    private void Layout(int shown)
    {
        type01.AliveOrNull()?.SetActive(shown == 1);
        type02.AliveOrNull()?.SetActive(shown == 2);
        type03.AliveOrNull()?.SetActive(shown == 3);
    }

    /// <summary>The parent of the close control, which the opening shows and a close hides.</summary>
    private GameObject? CloseControl() => close?.Transform.Parent?.GameObject;

    /// <summary>The dimmer's tap button and its tap area.</summary>
    private void SetDimmerTaps(bool on)
    {
        if (Pause_UI?.GetComponent<Button>() is { } button) button.Enabled = on;
    }

    /// <summary>An ordinary level's view stands left of its side panels; an event level's in the middle.</summary>
    private void PlaceLevelView(bool beside)
    {
        if (PopUpUIObj?.Transform.Parent?.GameObject.RectTransform is { } root) root.AnchoredPosition = new Vector2(beside ? LevelPopupView.BesideX : 0, 0);
    }

    /// <summary>
    /// The booster hint: the pin pointing down at the picture of the slot of the booster that fits the level and is
    /// owned (none below level 10), hidden again 4.8 s later. It stands on the slot's picture, clear of the boosters'
    /// caption and a countdown above and of the count and name below.
    /// </summary>
    private void ShowBoosterHint()
    {
        if (PopUp?.Transform.Find("mapfinger")?.GameObject is not { } finger || DataLoader.player is not { } p || map == null) return;
        finger.SetActive(true);
        var slot = HintSlot(map.Level, p) is { } name ? finger.Transform.Parent?.Find("Pop/" + name) : null;
        if (slot == null || finger.Transform.Parent is not { } view) finger.SetActive(false);
        else finger.Transform.LocalPosition = view.InverseTransformPoint(slot.Position) + new Vector3(0, HintRise, 0);
        finger.Transform.LocalScale = new Vector3(HintScale, HintScale, 1);
        if (finger.GetComponent<Image>() is { } image && MapArt.Sprite(MapArt.DefaultAtlas, EntrySprites.Finger, "mapfinger") is { } sprite) image.Sprite = sprite;
        Func.DelayedSetable(HintShown, finger, false);
        Log.Info(HintLog);
    }

    /// <summary>The slot the hint points at by the level and the owned counts, or none.</summary>
    public static string? HintSlot(int level, Player p)
    {
        string? Pick(params (string Slot, int Owned)[] choices) => choices.FirstOrDefault(c => c.Owned >= 1).Slot;
        return level switch
        {
            >= 27 => Pick(("Six", p.Six), ("Magic", p.Magic), ("Boom&HV", p.LihgtBoom), ("AddStep", p.AddStep)),
            >= 19 => Pick(("Magic", p.Magic), ("Boom&HV", p.LihgtBoom)),
            >= 10 => Pick(("Boom&HV", p.LihgtBoom)),
            _ => null,
        };
    }
}
