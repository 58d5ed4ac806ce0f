using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The theme house: a page per theme in a strip, the current theme's level, its skin previewed in the room view
// and worn once its room is complete, and the help. The current theme is the page the strip points at.
public sealed partial class CameraMovement
{
    /// <summary>A theme's tab in the name strip and the gap after it; the strip's view is this wide.</summary>
    public const float NameTab = 226, NameGap = 20, NameStripView = 850;

    public const string DecorateLocked = "请解锁房间后再来装扮!", DecorateDone = "装扮已完成!", SkinWithRewards = "通关奖励领取后，主题皮肤自动到账哦!";
    public const float DecorateTipSeconds = 1.5f, PreviewBackAfter = 2f;

    /// <summary>The preview overlay with its back buttons "1" (to the panel) and "2" (to the level view).</summary>
    public GameObject? ZTWPause_UI;

    /// <summary>A preview runs; the previewed room's cover was shown before it; a decoration tip is up.</summary>
    public bool inSeeZhuTiWuSkin, isSeeOldFurniture, zhutiwuanniu;

    /// <summary>The room of the preview.</summary>
    public int SeeRoomID;

    /// <summary>
    /// The theme-house panel: marked shown and viewed today on every call; without a theme nothing more. The strip
    /// holds a page per theme, scrolled to the last ones past the third; the arrows show with more than one theme.
    /// The page of <see cref="zhuTiWuIndex"/> becomes the current theme. <paramref name="time"/> 0 opens at once.
    /// Whether it opened.
    /// </summary>
    public bool OpenZhuTiWu(float time)
    {
        Prefs.SetInt(DataBaseLoad.PINTUTANCHU, 2);
        ViewedToday.Mark(DataBaseLoad.PINTUHONGDIANTIME);
        if (time == 0) UIClickTime = 0;
        var themes = DataBaseLoad.Hub._wuinfo;
        if (UIClickTime > 0 || themes.Count == 0 || !zhuTiWuObj.IsAlive()) return false;
        UIClickTime = TapGuard;
        ClickSound();
        Pause_UI.AliveOrNull()?.SetActive(true);
        var top = zhuTiWuObj.Transform.Find("Top");
        foreach (var arrow in (ReadOnlySpan<string>)["Left", "Right"]) top?.Find(arrow)?.GameObject.SetActive(themes.Count > 1);
        top?.Find("Lock")?.GameObject.SetActive(false);
        if (ThemeStrip() is { } strip)
        {
            strip.SizeDelta = new Vector2((NameTab + NameGap) * themes.Count - NameGap, 120);
            strip.LocalPosition = Vector3.Zero;
            if (zhuTiWuIndex > 2) strip.AnchoredPosition = new Vector2(StripEnd(themes.Count), 0);
        }
        ShowTheme();
        TanChuKuangOpenAnim(zhuTiWuObj, 0);
        Func.CallAnim(0, zhuTiWuObj.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
        return true;
    }

    private RectTransform? ThemeStrip() => zhuTiWuObj?.Transform.Find("Top/Name/content")?.RectTransform;

    private static float StripEnd(int themes) => NameStripView - (NameTab + NameGap) * themes;

    public void ChangeZhuTiLeft() => ChangeZhuTi(-1);

    public void ChangeZhuTiRight() => ChangeZhuTi(1);

    /// <summary>The previous or next page, wrapping; the strip jumps to its end past the third page and back at the first.</summary>
    private void ChangeZhuTi(int by)
    {
        ClickSound();
        int count = DataBaseLoad.Hub._wuinfo.Count;
        if (count == 0) return;
        zhuTiWuIndex += by;
        if (zhuTiWuIndex < 0) zhuTiWuIndex = count - 1;
        if (zhuTiWuIndex > count - 1) zhuTiWuIndex = 0;
        if (ThemeStrip() is { } strip)
        {
            if (zhuTiWuIndex > 2) strip.AnchoredPosition = new Vector2(StripEnd(count), strip.AnchoredPosition.Y);
            else if (zhuTiWuIndex == 0) strip.AnchoredPosition = new Vector2(0, strip.AnchoredPosition.Y);
        }
        ShowTheme();
    }

    /// <summary>
    /// The theme at the page index becomes the current one, with its level to play (the first of its levels not
    /// passed, 0 when all are) and that level's place; the strip's tabs, the page and the buttons follow it.
    /// </summary>
    private void ShowTheme()
    {
        var themes = DataBaseLoad.Hub._wuinfo;
        if (themes.Count == 0) return;
        zhuTiWuIndex = Math.Clamp(zhuTiWuIndex, 0, themes.Count - 1);
        var theme = MakeCurrent(themes[zhuTiWuIndex]);
        if (ThemeStrip() is { } strip)
        {
            DestoryObj(strip.GameObject);
            for (int i = 0; i < themes.Count; i++) ThemeHouseView.Tab(strip, i, ThemeName(themes[i], i), i == zhuTiWuIndex);
        }
        if (zhuTiWuObj?.Transform.Find("Top/Image") is { } page)
        {
            DestoryObj(page.GameObject);
            var picture = SaveFormat.TryParseInt(theme.SkinID ?? "", out int skin) ? PlayPopups.Art("ZhuTiWu", SkinPicture(skin)) : null;
            ThemeHouseView.Page(page, ThemeName(theme, zhuTiWuIndex), picture ?? PlayPopups.Art("RoomSelect", "Room_1"), Passed(theme), theme.Level.Count, theme.Chance);
        }
        var bottom = zhuTiWuObj?.Transform.Find("Bottom");
        bool hasSkin = SkinRow(theme.SkinID) != null;
        bool allPassed = theme.LevelID == 0;
        SetButton(bottom, "Play", !allPassed, true);
        SetButton(bottom, "See", true, hasSkin);
        SetButton(bottom, "DuiHuan", allPassed && !theme.GetSkin, true);
        SetButton(bottom, "YiLing", allPassed && theme.GetSkin, hasSkin);
        if (!hasSkin) Log.Error($"theme house: skin \"{theme.SkinID}\" has no room-skin row; preview and decoration are off");
    }

    private static void SetButton(Transform? bottom, string name, bool shown, bool usable)
    {
        if (bottom?.Find(name)?.GameObject is not { } button) return;
        button.SetActive(shown);
        if (button.GetComponent<Button>() is { } tap) tap.Interactable = usable;
    }

    /// <summary>The theme as the current one, its level to play and that level's place worked out.</summary>
    public static ActivityZhuTiWuInfo MakeCurrent(ActivityZhuTiWuInfo theme)
    {
        int place = theme.Level.FindIndex(l => !theme.FinishLevel.Contains(l));
        theme.LevelID = place < 0 || !SaveFormat.TryParseInt(theme.Level[place], out int level) ? 0 : level;
        theme.doLevel = place < 0 ? 0 : place + 1;
        DataBaseLoad.Hub.ZhuTiWuing = theme;
        return theme;
    }

    private static int Passed(ActivityZhuTiWuInfo theme) => theme.Level.Count(theme.FinishLevel.Contains);

    private static string ThemeName(ActivityZhuTiWuInfo theme, int index) =>
        SkinRow(theme.SkinID) is { name.Length: > 0 } skin ? skin.name : "主题屋" + SaveFormat.Num(index + 1);

    /// <summary>A skin's picture in the "ZhuTiWu" atlas.</summary>
    public static string SkinPicture(int skin) => "skin_" + SaveFormat.Num(skin);

    /// <summary>The room-skin row of an id (the last such row), or null.</summary>
    public static RoomSkin? SkinRow(int id) => DataBaseLoad.Hub.MyRoomSkinInfo.LastOrDefault(s => s.id == id);

    public static RoomSkin? SkinRow(string? id) => SaveFormat.TryParseInt(id ?? "", out int n) ? SkinRow(n) : null;

    /// <summary>A room's default look (variant 1, the last such row), or null.</summary>
    private static RoomSkin? DefaultSkin(int room) => DataBaseLoad.Hub.MyRoomSkinInfo.LastOrDefault(s => s.roonid == room && s.skinsort == 1);

    private static List<int>? RoomStyles() => DataBaseLoad.Hub.MySceneData is [var house, ..] ? house.RoomList : null;

    /// <summary>Play: the wait cover over the page, then the theme's level.</summary>
    public void GoZhuTiWuLock()
    {
        ClickSound();
        Func.PlayAnim(zhuTiWuObj?.Transform.Find("Bottom/Play")?.GameObject, ButtonClips.Press, 0);
        zhuTiWuObj?.Transform.Find("Top/Lock")?.GameObject.SetActive(true);
        OpenZhuTiWuMap();
    }

    /// <summary>
    /// The current theme's level: the panel closes and the level view opens 0.7 s later in the jigsaw look with the
    /// chances on its header, or the no-chance dialog shows. A level the theme table lacks opens nothing.
    /// </summary>
    public void OpenZhuTiWuMap()
    {
        if (DataBaseLoad.Hub.ZhuTiWuing is not { } theme)
        {
            Log.Warning("theme house: no theme is chosen; no level offered");
            return;
        }
        if (theme.LevelID < 1 || theme.LevelID > DataLoader.MyPintuMap.Count)
        {
            Log.Error($"theme house: level {theme.LevelID} has no row in \"PintuMap\"; no level offered");
            return;
        }
        string stage = SaveFormat.Num(theme.doLevel);
        if (LevelCount.IsAlive())
        {
            LevelCount.Content = stage;
            if (LevelCount.Transform.Parent?.GameObject.GetComponent<Text>() is { } shade) shade.Content = stage;
        }
        CloseZhuTiWu();
        var row = DataLoader.MyPintuMap[theme.LevelID - 1];
        var entry = new Plat
        {
            Level = theme.LevelID, Is_Prop = row.Is_Prop, TargetInfo = row.TargetInfo, Locked = false, Name = SaveFormat.Num(theme.LevelID),
            JiajuGold = 0, FuzhuangGold = 0, Scene = 3,
        };
        is_pintu = true;
        JiubaHD.AliveOrNull()?.SetActive(false);
        if (PintuHD.IsAlive())
        {
            PintuHD.SetActive(true);
            if (PintuHD.Transform.Find("num/Text")?.GameObject.GetComponent<Text>() is { } num) num.Content = SaveFormat.Num(theme.Chance);
        }
        type01.AliveOrNull()?.SetActive(false);
        type02.AliveOrNull()?.SetActive(false);
        type03.AliveOrNull()?.SetActive(true);
        if (Shown(HDUI)) HuoDongClose();
        if (Shown(PaoPaoTanChuKuang)) PaoPaoTanChuClose();
        ClickSound();
        if (theme.Chance != 0)
            TimeMgr.Wait(TapGuard, () =>
            {
                Log.Info("zhuTiWuMap");
                PopUpShow(entry, 0.2f, true, false, 0);
            });
        else PintuNoChance();
    }

    /// <summary>See from the panel: the panel, the top bar and the dimmer hide, the room shows the theme's skin, the back button comes 2 s later.</summary>
    public void BackZhuTiWuImage()
    {
        ClickSound();
        Func.PlayAnim(zhuTiWuObj?.Transform.Find("Bottom/See")?.GameObject, ButtonClips.Press, 0);
        EnterPreview(zhuTiWuObj, "1");
    }

    /// <summary>See from the level view: as from the panel, hiding the level view instead and using the back button "2".</summary>
    public void SeeZhuTiWuImage() => EnterPreview(PopUpUIObj?.Transform.Parent?.GameObject, "2");

    private void EnterPreview(GameObject? hidden, string back)
    {
        if (SkinRow(DataBaseLoad.Hub.ZhuTiWuing?.SkinID) is not { } skin)
        {
            Log.Error("theme house: the current theme has no room-skin row; nothing to preview");
            return;
        }
        foreach (var go in (ReadOnlySpan<GameObject?>)[hidden, Top, Pause_UI]) go.AliveOrNull()?.SetActive(false);
        ZTWPause_UI.AliveOrNull()?.SetActive(true);
        SeeRoomID = skin.roonid;
        var overlay = ZTWPause_UI;
        TimeMgr.Wait(PreviewBackAfter, () => overlay?.Transform.Find(back)?.GameObject.SetActive(true));
        isSeeOldFurniture = RoomCover(SeeRoomID) is { ActiveSelf: true };
        GotoRoom(SeeRoomID);
        SeeZhuTiWuSkin(skin, 1);
    }

    public void CloseZhuTiWuImage()
    {
        ClickSound();
        LeavePreview("1", zhuTiWuObj);
    }

    public void BackZhuTiWuMap()
    {
        ClickSound();
        LeavePreview("2", PopUpUIObj?.Transform.Parent?.GameObject);
    }

    /// <summary>The room back to its default look; 0.7 s later what the preview hid shows again and the overlay goes.</summary>
    private void LeavePreview(string back, GameObject? hidden)
    {
        ZTWPause_UI?.Transform.Find(back)?.GameObject.SetActive(false);
        if (DefaultSkin(SeeRoomID) is { } plain) SeeZhuTiWuSkin(plain, 0);
        else
        {
            Log.Error($"theme house: room {SeeRoomID} has no default room-skin row; it keeps the preview's look");
            inSeeZhuTiWuSkin = false;
        }
        var (top, pause, overlay) = (Top, Pause_UI, ZTWPause_UI);
        TimeMgr.Wait(TapGuard, () =>
        {
            foreach (var go in (ReadOnlySpan<GameObject?>)[hidden, top, pause]) go.AliveOrNull()?.SetActive(true);
            overlay.AliveOrNull()?.SetActive(false);
        });
    }

    private GameObject? RoomCover(int room) => OldFurniture?.Transform.Find(SaveFormat.Num(room))?.GameObject;

    /// <summary>
    /// The room view in a room-skin row's look, in memory only: type 1 enters a preview (the room's cover hidden),
    /// type 0 leaves it (the cover back when it was shown). A themed look brings its effect; the default look takes
    /// every effect of the room's skins away. The house is rebuilt.
    /// </summary>
    public void SeeZhuTiWuSkin(RoomSkin skin, int type)
    {
        int room = skin.roonid;
        inSeeZhuTiWuSkin = type == 1;
        if (type == 0) { if (isSeeOldFurniture) RoomCover(room).AliveOrNull()?.SetActive(true); }
        else RoomCover(room).AliveOrNull()?.SetActive(false);
        if (RoomStyles() is not { } styles || room < 1 || room > styles.Count)
        {
            Log.Error($"theme house: room {room} is not in the house; nothing to show");
            return;
        }
        if (styles[room - 1] == skin.skinsort) return;
        styles[room - 1] = skin.skinsort;
        if (SkinRow(skin.id) is { skinsort: > 1 }) AddRoomSkinEffect(skin.id);
        else if (Scrollview?.Transform.Find(RoomEffectPath) is { } holder)
            foreach (var other in DataBaseLoad.Hub.MyRoomSkinInfo.Where(s => s.roonid == room))
                if (holder.FindChild(BuffPrefix + SaveFormat.Num(other.id)) is { } effect) DestroyImmediate(effect.GameObject);
        CreateFurniture(1);
        Pause_UI.AliveOrNull()?.SetActive(false);
        var cover = SceneWhile;
        TimeMgr.Wait(2f, () => cover.AliveOrNull()?.SetActive(false));
    }

    /// <summary>
    /// Whether the skin's room is complete: 0 not, 1 complete in another look, 2 complete in this skin's look. The
    /// room's regions are walked with one running count of the pieces built; the last region decides.
    /// </summary>
    public int CheckRoom(int SkinID) => RoomState(SkinRow(SkinID)?.roonid ?? 0, SkinRow(SkinID)?.skinsort);

    /// <summary>Room <paramref name="room"/>: 0 not complete, 1 complete in another look than <paramref name="look"/>, 2 complete in it.</summary>
    public static int RoomState(int room, int? look)
    {
        var built = DataLoader.player?.FurnitureGet ?? [];
        var styles = RoomStyles();
        int count = 0, result = 0;
        foreach (var region in DataLoader.MyRegionData)
        {
            if (region.roomId != room) continue;
            count += region.furniturename.Count(built.Contains);
            result = 0;
            if (count >= region.furniturename.Count)
            {
                int shown = styles != null && room >= 1 && room <= styles.Count ? styles[room - 1] : -1;
                result = shown == look ? 2 : 1;
            }
        }
        return result;
    }

    /// <summary>The skin is the server's: it comes with the theme's level rewards, so the claim asks for nothing and says so.</summary>
    public void LingQuZhuTiWu()
    {
        ClickSound();
        Func.PlayAnim(zhuTiWuObj?.Transform.Find("Bottom/DuiHuan")?.GameObject, ButtonClips.Press, 0);
        Log.Info("theme house: the skin comes with the theme's rewards; no claim is sent");
        Protocal.PintuGetSkinID();
        ShowTishi(SkinWithRewards, DecorateTipSeconds);
    }

    /// <summary>Decorate: an incomplete room or one already in the skin gets a tip; a complete one wears the skin 0.7 s after the panel closes.</summary>
    public void ZhuangBan()
    {
        Func.PlayAnim(zhuTiWuObj?.Transform.Find("Bottom/YiLing")?.GameObject, ButtonClips.Press, 0);
        ClickSound();
        if (!SaveFormat.TryParseInt(DataBaseLoad.Hub.ZhuTiWuing?.SkinID ?? "", out int skinId)) return;
        switch (CheckRoom(skinId))
        {
            case 0 when !zhutiwuanniu: DecorateTip(DecorateLocked); break;
            case 1:
                CloseZhuTiWu();
                iszhuangban = true;
                var row = SkinRow(skinId);
                TimeMgr.Wait(TapGuard, () =>
                {
                    if (row != null) UseZhuTiWuSkin(row);
                    else iszhuangban = false;
                });
                break;
            case 2 when !zhutiwuanniu: DecorateTip(DecorateDone); break;
        }
    }

    private void DecorateTip(string text)
    {
        if (zhuTiWuObj?.Transform.Find("Bottom/YiLing/Anniu")?.GameObject is not { } tip) return;
        if (tip.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
        tip.SetActive(true);
        zhutiwuanniu = true;
        TimeMgr.Wait(DecorateTipSeconds, () =>
        {
            zhutiwuanniu = false;
            tip.AliveOrNull()?.SetActive(false);
        });
    }

    /// <summary>The skin becomes its room's chosen look, stored and saved, the house rebuilt; the decoration is over.</summary>
    public void UseZhuTiWuSkin(RoomSkin skin)
    {
        ChooseRoomStyle(skin.roonid, skin.skinsort);
        iszhuangban = false;
    }

    /// <summary>The theme house's help: the panel hides behind the event help, whose close brings it back.</summary>
    public void ZhuTiWuhelpopen(string str)
    {
        huodonghelpopen(str);
        zhuTiWuObj.AliveOrNull()?.SetActive(false);
        if (huodonghelp?.Transform.Find("MailBack/Quit")?.GameObject.GetComponent<Button>() is { } quit)
        {
            quit.OnClick.RemoveAllListeners();
            quit.OnClick.AddListener(ZhuTiWuhelpclose);
        }
    }

    public void ZhuTiWuhelpclose()
    {
        ClickSound();
        zhuTiWuObj.AliveOrNull()?.SetActive(true);
        huodonghelp.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The panel's close: the guard, the click, the jigsaw flags cleared, the page emptied, the shared close, then the dimmer hidden.</summary>
    public void CloseZhuTiWu()
    {
        UIClickTime = TapGuard;
        ClickSound();
        PintuToMap = tanchupintu = is_pintu = false;
        DestoryObj(zhuTiWuObj?.Transform.Find("Top/Image")?.GameObject);
        Func.PlayAnim(zhuTiWuObj?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        var pause = Pause_UI;
        TanChuKuangCloseAnim(zhuTiWuObj, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }
}
