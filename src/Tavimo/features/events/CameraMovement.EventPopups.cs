using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The event popups of the login chain on the map: the returning-player panel and the food festival, with their
// closes, the returning player's login tab and the festival's reward previews.
public sealed partial class CameraMovement
{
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
    /// A bowl ahead of the current stage: both previews hide, the left one (bowls of the panel's right half) or the
    /// right one (its left half) shows beside the bowl with the stage's reward items, and the closer over the panel
    /// hides them on a tap.
    /// </summary>
    public void FestivalPreview(int bowl, string reward)
    {
        HideFestivalPreviews();
        var preview = bowl < GuangquanPos.Length && !ChainPopupViews.GrowsLeft(GuangquanPos[bowl].X) ? JiangliFestivalRight : JiangliFestivalLeft;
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
