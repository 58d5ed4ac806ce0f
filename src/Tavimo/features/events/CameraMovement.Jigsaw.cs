using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The jigsaw event on the map: its tab in the activity centre, which leads into the theme house, and the jigsaw
// board of the current theme: a picture cut into a piece per level, each piece with its reward until it is won.
public sealed partial class CameraMovement
{
    /// <summary>The jigsaw board.</summary>
    public GameObject? Pintu;

    /// <summary>The level record of the piece tapped last.</summary>
    public Plat? PituPlat;

    /// <summary>The skin effect shows a theme-house skin, or the newcomer's.</summary>
    public bool PintuSkinGet, MengxinSkinGet;

    public const float PieceLevelAfter = 0.45f, GuideNoteSeconds = 1.2f;

    /// <summary>Levels finished past which the board offers the guide to the skin's room.</summary>
    public const int GuideAfterLevels = 15;

    /// <summary>The jigsaw tab: its page with the description and help; past level 40 its button leads to the theme house.</summary>
    public void PintuOpen(ActivityObj pintu)
    {
        if (StartTab("huodonguiprefab09", Vector3.Zero) is not { } page) return;
        page.Transform.Find("Button")?.GameObject.GetComponent<Animator>()?.SetBool(ButtonClips.Claim, true);
        if (!string.IsNullOrEmpty(pintu.Description))
            foreach (var name in (ReadOnlySpan<string>)["Zhu", "Zhu2"])
                if (page.Transform.Find(name)?.GameObject.GetComponent<Text>() is { } text) text.Content = pintu.Description;
        Rebind(page.Transform.Find("wenhao")?.GameObject, () => huodonghelpopen(pintu.Content ?? ""));
        Rebind(page.Transform.Find("Button")?.GameObject, () =>
        {
            if (UIClickTime > 0) return;
            UIClickTime = TapGuard;
            ClickSound();
            if (pintulevel < (DataLoader.player?.Unlocklevel ?? 0))
            {
                HuoDongClose();
                TimeMgr.Wait(BubbleOpenAfter, () => { if (this.IsAlive()) OpenZhuTiWu(0); });
            }
            else ShowTishi(GateNotice(pintulevel), 1);
        });
    }

    /// <summary>
    /// The board of the current theme: its levels finished and claimed, rewards and chances fill the event's record;
    /// a piece both finished and claimed is gone, the others show their reward and lead to their level.
    /// </summary>
    public void PinTuTanChu()
    {
        if (DataBaseLoad.Hub.ZhuTiWuing is not { } theme || !Pintu.IsAlive())
        {
            Log.Warning("jigsaw board: no theme is chosen; not opened");
            return;
        }
        var jigsaw = FillJigsaw(theme);
        var image = Pintu.Transform.Find("Image");
        var picture = image?.Find("ditu");
        MapArt.Bind(picture, "", MapArt.DefaultAtlas, "pintuditu" + SaveFormat.Num(jigsaw.furnitureID), false, "Pintu");
        if (image?.Find("shengyu/Text")?.GameObject.GetComponent<Text>() is { } left) left.Content = SaveFormat.Num(jigsaw.chance);
        Rebind(image?.Find("wenhao")?.GameObject, JigsawHelp);
        int finished = jigsaw.finishlevel!.Count;
        var guide = image?.Find("Guide")?.GameObject;
        guide.AliveOrNull()?.SetActive(finished > GuideAfterLevels);
        if (finished > GuideAfterLevels) Rebind(guide, SkinGuide);
        var rewards = DataBaseLoad.Hub._Pintureward!.reward!;
        if (picture != null) JigsawViews.Layout(picture, theme.Level.Count);
        for (int n = 1; picture != null && n <= Math.Min(theme.Level.Count, picture.ChildCount); n++)
        {
            var piece = picture.GetChild(n - 1);
            piece.GameObject.SetActive(!(jigsaw.finishlevel.Contains(n) && jigsaw.levelreward!.Contains(n)));
            if (!piece.GameObject.ActiveSelf || piece.ChildCount == 0) continue;
            var face = piece.GetChild(0);
            MapArt.Bind(face, "", MapArt.DefaultAtlas, "pintusuipian" + SaveFormat.Num(n), false, "Pintu/ditu");
            var (icon, count) = PieceReward(n <= rewards.Count ? rewards[n - 1] : "");
            if (face.Find("Prop")?.GameObject.GetComponent<Image>() is { } prop) (prop.Sprite, prop.Enabled) = (icon, icon != null);
            if (face.Find("Prop/Text")?.GameObject.GetComponent<Text>() is { } text) text.Content = count;
            int level = n;
            Rebind(face.GameObject, () => PieceTap(level));
        }
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(Pintu, 0);
        Func.CallAnim(0, Pintu.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
    }

    /// <summary>The event's record and rewards from the theme; the skin's place in the room-skin table (0 when it has none).</summary>
    public static ActivityPintuInfo FillJigsaw(ActivityZhuTiWuInfo theme)
    {
        var hub = DataBaseLoad.Hub;
        var jigsaw = hub._Pintu;
        static List<int> Numbers(List<string> texts) => [.. texts.Select(t => SaveFormat.TryParseInt(t, out int n) ? n : 0).Where(n => n > 0)];
        (jigsaw.finishlevel, jigsaw.levelreward, jigsaw.chance, jigsaw.getreward) = (Numbers(theme.FinishLevel), Numbers(theme.GetReward), theme.Chance, theme.GetSkin);
        jigsaw.furnitureID = hub.MyRoomSkinInfo.FindLastIndex(s => SaveFormat.Num(s.id) == theme.SkinID) + 1;
        hub._Pintureward ??= new PintuReward();
        hub._Pintureward.reward = [.. theme.Reward];
        return jigsaw;
    }

    /// <summary>A piece's reward: the first item's picture (1001–1007, 1008, 1009) and "×" + its count; a text without "_" shows no count.</summary>
    public (Sprite? Icon, string Count) PieceReward(string reward)
    {
        var parts = reward.Split(',')[0].Split('_');
        if (parts.Length < 2)
        {
            if (reward.Length > 0) Log.Error($"jigsaw board: reward \"{reward}\" is not id_count; its piece shows no count");
            return (null, "");
        }
        int index = SaveFormat.TryParseInt(parts[0], out int id) ? id switch { >= 1001 and <= 1007 => id - 1001, 1008 => 8, 1009 => 9, _ => -1 } : -1;
        return (index >= 0 && index < propsp.Length ? propsp[index] : null, "×" + parts[1]);
    }

    /// <summary>A piece: nothing while a reward shows or one is due; else its level 0.45 s after the board closes, or the no-chance dialog.</summary>
    public void PieceTap(int level)
    {
        if (Shown(getProp) || PintuCanReward) return;
        bool hasChance = DataBaseLoad.Hub._Pintu.chance != 0;
        if (!hasChance)
        {
            TanChuangCunZai = true;
            PintuNoChance();
        }
        PinTuTanChuClose(false);
        if (hasChance) TimeMgr.Wait(PieceLevelAfter, () => { if (this.IsAlive()) ClickGotoPintuMap(level - 1); });
    }

    /// <summary>The level view of jigsaw level <paramref name="i"/> + 1; a level the table lacks opens nothing.</summary>
    public void ClickGotoPintuMap(int i)
    {
        if (i < 0 || i >= DataLoader.MyPintuMap.Count)
        {
            Log.Error($"jigsaw board: level {i + 1} has no row in \"PintuMap\"; no level offered");
            return;
        }
        var row = DataLoader.MyPintuMap[i];
        PituPlat = new Plat { Level = i + 1, Name = SaveFormat.Num(i + 1), Is_Prop = row.Is_Prop, TargetInfo = row.TargetInfo, Locked = false, JiajuGold = 0, Scene = 3 };
        is_pintu = true;
        PopUpShow(PituPlat, 0.2f, false, false, -1);
    }

    /// <summary>The board's close; with <paramref name="closepause"/> the dimmer goes 0.45 s later and the chain is free, else only its colour comes back.</summary>
    public void PinTuTanChuClose(bool closepause)
    {
        is_pintu = false;
        TanChuKuangCloseAnim(Pintu, 0, closepause, null);
        var pause = Pause_UI;
        void Colour()
        {
            if (pause?.GetComponent<Image>() is { } image) image.Color = new Color(zi_r, zi_g, zi_b, zi_a);
        }
        if (!closepause)
        {
            TimeMgr.Wait(0, Colour);
            return;
        }
        TimeMgr.Wait(PieceLevelAfter, () =>
        {
            pause.AliveOrNull()?.SetActive(false);
            Colour();
            TanChuangCunZai = false;
        });
    }

    /// <summary>The board's help: the type-15 event's text; its close brings the board back.</summary>
    private void JigsawHelp()
    {
        if (UIClickTime > 0) return;
        UIClickTime = TapGuard;
        var act = DataBaseLoad.Hub.ActivityList.FirstOrDefault(a => a.ActivityType == 15);
        huodonghelpopen(act?.Content ?? "");
        Rebind(huodonghelp?.Transform.Find("MailBack/Quit")?.GameObject, () =>
        {
            if (UIClickTime > 0) return;
            UIClickTime = TapGuard;
            huodonghelp.AliveOrNull()?.SetActive(false);
            PinTuTanChu();
        });
        PinTuTanChuClose(false);
    }

    /// <summary>The guide to the skin's room when that room is complete; else the board's note for 1.2 s.</summary>
    private void SkinGuide()
    {
        int room = SkinRow(DataBaseLoad.Hub.MyRoomSkinInfo.ElementAtOrDefault(DataBaseLoad.Hub._Pintu.furnitureID - 1)?.id ?? -1)?.roonid ?? -1;
        if (room > 0 && RoomState(room, null) != 0)
        {
            is_Finishmission = false;
            PintuGuideIndex = 0;
            PintuGuide = true;
            PinTuTanChuClose(true);
            return;
        }
        var note = Pintu?.Transform.Find("Image/wenzi")?.GameObject;
        note.AliveOrNull()?.SetActive(true);
        TimeMgr.Wait(GuideNoteSeconds, () => note.AliveOrNull()?.SetActive(false));
    }

    /// <summary>After a jigsaw level: the skin asked for once the picture is complete, else the entered level's reward in the map popup.</summary>
    public void CheckPintuGetSkin()
    {
        var jigsaw = DataBaseLoad.Hub._Pintu;
        if ((jigsaw.finishlevel?.Count ?? 0) > GuideAfterLevels && !jigsaw.getreward && (jigsaw.levelreward?.Count ?? 0) > GuideAfterLevels)
        {
            Protocal.PintuGetSkinID();
            return;
        }
        var rewards = DataBaseLoad.Hub._Pintureward?.reward ?? [];
        int level = FinishPintuLevel;
        if (level >= 1 && level <= rewards.Count) GetPropShow(rewards[level - 1], 2, true);
        else Log.Error($"jigsaw board: level {level} has no reward; nothing shown");
    }

    /// <summary>
    /// The skin-obtained display: with the flash, the skin's picture comes up at 1.3 s and the flash goes at 2 s
    /// (2 returned); without, the display shows at once (0 returned).
    /// </summary>
    public float PintuGetSkinEffect(bool is_while, string SkinID, bool pintu)
    {
        (PintuSkinGet, MengxinSkinGet) = (pintu, !pintu);
        var (cover, display, caption, picture) = (SceneWhile, JiajuGetEffect, JiajuGetText, GetZhuTiWuImage);
        if (!is_while)
        {
            display.AliveOrNull()?.SetActive(true);
            caption.AliveOrNull()?.SetActive(true);
            if (cover.IsAlive() && cover.ActiveSelf) TimeMgr.Wait(TapGuard, () => { cover.AliveOrNull()?.SetActive(false); SetClosable(); });
            else SetClosable();
            return 0;
        }
        cover.AliveOrNull()?.SetActive(true);
        TimeMgr.Wait(1.3f, () =>
        {
            if (display.IsAlive())
            {
                var image = Ui.Image("PintuSkinGet", display.Transform, PlayPopups.Art("ZhuTiWu", SkinID), Vector2.Zero, new Vector2(500, 340));
                image.SetNativeSize();
                image.Transform.LocalScale = Vector3.One;
            }
            caption.AliveOrNull()?.SetActive(true);
            display.AliveOrNull()?.SetActive(true);
            if (PintuSkinGet) TaikingDataCtrl.PintuSkinGet(SkinRow(SkinID)?.name ?? "");
            picture.AliveOrNull()?.SetActive(true);
        });
        TimeMgr.Wait(2f, () =>
        {
            cover.AliveOrNull()?.SetActive(false);
            SetClosable();
        });
        return 2;
    }

    /// <summary>A room button's long press; nothing follows on the map.</summary>
    public void ChangeRoomSkinTanChu(int RoomID) { }
}
