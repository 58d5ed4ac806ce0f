using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The event popups of the login chain on the map: the returning-player panel, the theme-house panel and the food
// festival, with their closes, the returning player's login tab and the festival's reward previews.
public sealed partial class CameraMovement
{
    /// <summary>A theme house's tab in the name strip and the gap after it; the strip's view is this wide.</summary>
    public const float NameTab = 226, NameGap = 20, NameStripView = 850;

    /// <summary>The food festival's bowl pictures.</summary>
    public const string BowlFull = "festival_bowl_full", BowlEmpty = "festival_bowl_empty";

    /// <summary>The festival's stage reward texts, stage 1 first.</summary>
    private static string?[] FestivalRewards(HeartBeatReward? r) =>
        r == null ? [] : [r.Jieduan01, r.Jieduan02, r.Jieduan03, r.Jieduan04, r.Jieduan05, r.Jieduan06, r.Jieduan07, r.Jieduan08, r.Jieduan09, r.Jieduan10];

    /// <summary>
    /// The returning-player panel: marked shown, its time left counting down to the event's end, the login tab
    /// filled. <paramref name="time"/> 0 opens at once; another value waits out the tap guard. Whether it opened.
    /// </summary>
    public bool ComeBackOpen(float time)
    {
        if (DataBaseLoad.Hub._huiGuiActivity is not { } ev || !backObj.IsAlive()) return false;
        if (!TapAllowed(time)) return false;
        ClickSound();
        Prefs.SetInt(DataBaseLoad.RETURNTANCHU, 2);
        if (backObj.Transform.Find("time/Text")?.GameObject is { } left && left.GetComponent<ZhuTiWuCountDown>() is { } countdown)
        {
            (countdown.type, countdown.endTime) = (1, ev.endTime);
            left.SetActive(true);
        }
        ClickDengLuBtn();
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(backObj, 0);
        Func.CallAnim(0, backObj.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
        return true;
    }

    /// <summary>The returning-player panel's close: the guard set, the click, the shared close.</summary>
    public void ComeBackClose()
    {
        UIClickTime = TapGuard;
        ClickSound();
        var pause = Pause_UI;
        TanChuKuangCloseAnim(backObj, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }

    /// <summary>
    /// The theme-house panel: marked shown and viewed today on every call; without a theme house nothing more. Its
    /// name strip holds a tab per house, scrolled to the last ones from the fourth house on; the arrows show with
    /// more than one house. <paramref name="time"/> 0 opens at once. Whether it opened.
    /// </summary>
    public bool OpenZhuTiWu(float time)
    {
        Prefs.SetInt(DataBaseLoad.PINTUTANCHU, 2);
        ViewedToday.Mark(DataBaseLoad.PINTUHONGDIANTIME);
        if (time == 0) UIClickTime = 0;
        var houses = DataBaseLoad.Hub._wuinfo;
        if (UIClickTime > 0 || houses.Count == 0 || !zhuTiWuObj.IsAlive()) return false;
        UIClickTime = TapGuard;
        ClickSound();
        Pause_UI.AliveOrNull()?.SetActive(true);
        var top = zhuTiWuObj.Transform.Find("Top");
        foreach (var arrow in (ReadOnlySpan<string>)["Left", "Right"]) top?.Find(arrow)?.GameObject.SetActive(houses.Count > 1);
        if (top?.Find("Name/content")?.RectTransform is { } strip)
        {
            strip.SizeDelta = new Vector2((NameTab + NameGap) * houses.Count - NameGap, 120);
            strip.LocalPosition = Vector3.Zero;
            if (zhuTiWuIndex >= 3) strip.AnchoredPosition = new Vector2(NameStripView - (NameTab + NameGap) * houses.Count, 0);
        }
        FillZhuTiWu();
        TanChuKuangOpenAnim(zhuTiWuObj, 0);
        Func.CallAnim(0, zhuTiWuObj.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
        return true;
    }

    /// <summary>
    /// Stand-in until the theme-house panel's contents are built: a tab per house in the strip, the chosen one
    /// yellow, and in "Top/Image" its picture, its levels passed and its chances, with the way to its levels.
    /// </summary>
    private void FillZhuTiWu()
    {
        var houses = DataBaseLoad.Hub._wuinfo;
        if (zhuTiWuObj?.Transform.Find("Top") is not { } top || houses.Count == 0) return;
        zhuTiWuIndex = Math.Clamp(zhuTiWuIndex, 0, houses.Count - 1);
        var strip = top.Find("Name/content")?.GameObject;
        DestoryObj(strip);
        for (int i = 0; strip != null && i < houses.Count; i++)
        {
            int index = i;
            var tab = Ui.Button("House" + i, strip.Transform, "主题屋" + SaveFormat.Num(i + 1), Vector2.Zero, new Vector2(NameTab, 100), 38,
                UiArt.Get(i == zhuTiWuIndex ? "button_orange" : "button_blue"));
            tab.OnClick.AddListener(() => StepZhuTiWu(index - zhuTiWuIndex));
        }
        var picture = top.Find("Image")?.GameObject;
        DestoryObj(picture);
        if (picture == null) return;
        var house = houses[zhuTiWuIndex];
        Ui.Image("Room", picture.Transform, PlayPopups.Art("RoomSelect", "Room_" + SaveFormat.Num(zhuTiWuIndex % 3 + 1)), new Vector2(-250, 20), new Vector2(480, 320));
        Ui.Label("Passed", picture.Transform, "已通关：" + SaveFormat.Num(house.FinishLevel.Count) + "/9", 42, new Vector2(270, 90), new Vector2(460, 60), Palette.Ink);
        Ui.Label("Chance", picture.Transform, "剩余机会：" + SaveFormat.Num(house.Chance), 42, new Vector2(270, 20), new Vector2(460, 60), Palette.Ink);
        var go = Ui.Button("Go", picture.Transform, "去闯关", new Vector2(270, -90), new Vector2(300, 110), 46, UiArt.Get("button_green"));
        go.OnClick.AddListener(() => ComingSoon(nameof(OpenZhuTiWuMap)));
    }

    /// <summary>Stand-in until the theme-house panel's contents are built: the arrows and tabs choose another house.</summary>
    public void StepZhuTiWu(int by)
    {
        int count = DataBaseLoad.Hub._wuinfo.Count;
        if (count == 0 || by == 0) return;
        ClickSound();
        zhuTiWuIndex = ((zhuTiWuIndex + by) % count + count) % count;
        FillZhuTiWu();
    }

    /// <summary>The theme-house panel's close: the guard, the click, the jigsaw flags cleared, the picture emptied, the shared close.</summary>
    public void CloseZhuTiWu()
    {
        UIClickTime = TapGuard;
        ClickSound();
        PintuToMap = is_pintu = false;
        DestoryObj(zhuTiWuObj?.Transform.Find("Top/Image")?.GameObject);
        Func.PlayAnim(zhuTiWuObj?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        var pause = Pause_UI;
        TanChuKuangCloseAnim(zhuTiWuObj, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }

    /// <summary>
    /// The food festival from level 40 while it runs: shown directly once ("catetanchu"), and built every time: the
    /// steps, the ring over the current stage, each bowl eaten or full, the current bowl's button and the previews
    /// of the stages ahead. While a passed stage is unclaimed one claim of the current stage goes out.
    /// </summary>
    public void GourmetFestivalTanChu()
    {
        var info = DataBaseLoad.Hub._Heartbeatinfo;
        if (DataLoader.player is not { Unlocklevel: > 39 } || !info.Open) return;
        if (Prefs.GetInt(DataBaseLoad.CATETANCHU, 1) == 1)
        {
            GourmetFestivalTanChuUI.AliveOrNull()?.SetActive(true);
            Pause_UI.AliveOrNull()?.SetActive(true);
            Prefs.SetInt(DataBaseLoad.CATETANCHU, 2);
        }
        if (GourmetFestivalTanChuUI?.Transform.Find("Image") is not { } panel) return;
        if (panel.Find("backgroud/remainstep/step")?.GameObject.GetComponent<Text>() is { } step) step.Content = SaveFormat.Num(info.Step);
        if (GuangquanPos.Length > 0 && panel.Find("guangquan") is { } ring)
        {
            if (info.Level >= GuangquanPos.Length) Log.Error($"food festival: stage {info.Level} has no ring position; the ring stays on the last");
            ring.LocalPosition = GuangquanPos[Math.Clamp(info.Level, 0, GuangquanPos.Length - 1)];
        }
        var rewards = FestivalRewards(DataBaseLoad.Hub._Heartbeatward);
        var food = panel.Find("Food");
        for (int i = 0; food != null && i < food.ChildCount; i++)
        {
            var bowl = food.GetChild(i);
            if (bowl.Find("full")?.GameObject is not { } full) continue;
            bowl.Find("empty")?.GameObject.SetActive(i < info.Is_reward);
            full.SetActive(i >= info.Is_reward);
            if (full.GetComponent<Button>() is not { } button) continue;
            button.OnClick.RemoveAllListeners();
            int stage = i;
            if (i == info.Level) button.OnClick.AddListener(() => Log.Info("打关卡"));
            else if (i > info.Level)
                button.OnClick.AddListener(() => FestivalPreview(stage, stage < rewards.Length ? rewards[stage] ?? "" : ""));
        }
        if (info.Is_reward < info.Level && !Protocal.State.ClaimInFlight(Protocal.HeartbeatClaim)) Protocal.GetActivityheartbeatReward(info.Level);
    }

    /// <summary>
    /// A bowl ahead of the current stage: both previews hide, the right one (odd bowls) or the left one (even) shows
    /// at the bowl's place with the stage's reward items, and the closer over the panel hides them on a tap.
    /// </summary>
    public void FestivalPreview(int bowl, string reward)
    {
        HideFestivalPreviews();
        var preview = bowl % 2 == 1 ? JiangliFestivalRight : JiangliFestivalLeft;
        if (!preview.IsAlive()) return;
        if (bowl < JiangliPos.Length) preview.Transform.LocalPosition = JiangliPos[bowl];
        var content = preview.Transform.Find("Mask/content");
        DestoryObj(content?.GameObject);
        if (content != null) RewardCells.Fill(content, reward, propsp, lastId: 1008);
        PauseUIFestivalJiangli.AliveOrNull()?.SetActive(true);
        preview.SetActive(true);
        preview.Transform.SetAsLastSibling();
    }

    public void HideFestivalPreviews()
    {
        foreach (var go in (ReadOnlySpan<GameObject?>)[JiangliFestivalLeft, JiangliFestivalRight, PauseUIFestivalJiangli]) go.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The food festival's close: the panel and the dimmer hide.</summary>
    public void GourmetFestivalTanChuClose()
    {
        HideFestivalPreviews();
        GourmetFestivalTanChuUI.AliveOrNull()?.SetActive(false);
        Pause_UI.AliveOrNull()?.SetActive(false);
    }
}
