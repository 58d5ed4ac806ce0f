using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The bubble event on the map: its page in the activity centre, its popup with the three gifts, the claim of a
// reached gift when the level view's strip opens, the gift's fly-in into the reward popup, the gifts' tooltips and
// the reward grid. A claim refused, failed or unanswered within the request watchdog's time lowers the mask and
// shows the gift unclaimed again.
public sealed partial class CameraMovement
{
    /// <summary>The popup, its start button and the grids' item template.</summary>
    public GameObject? PaoPaoTanChuKuang, PaoPaoBtn, paopaoPre;

    /// <summary>The gifts' milestones, in gift order.</summary>
    public static readonly int[] BubbleMilestones = [2, 5, 10];

    public const float BubbleOpenAfter = 0.5f, BubbleClaimAfter = 1f, BubbleFlyTime = 1f, BubbleShakeAt = 1f, BubblePopupAt = 1.7f, TooltipSeconds = 1.2f;

    private static readonly Vector3 BubbleOffscreen = new(0, 1500, 0);

    /// <summary>The claim's number, and the milestone of the one waiting for its reply (0 none).</summary>
    private int _bubbleClaims, _bubbleWaiting;

    private static ActivityPaopaoInfo Bubbles => DataBaseLoad.Hub._Paopaoinfo;

    private static bool BubbleGatePassed => paopaolevel < (DataLoader.player?.Unlocklevel ?? 0);

    /// <summary>The event's page in the centre: its pictures, its description, its help and its challenge button.</summary>
    public void PaoPaoOpen(ActivityObj act)
    {
        DestoryObj(huodongui);
        if (!huodongui.IsAlive() || !huodonguiprefab01.IsAlive()) return;
        var page = GameObject.Instantiate(huodonguiprefab01, huodongui.Transform);
        MapArt.Bind(page.Transform, "", MapArt.DefaultAtlas, "paopaot", false, "PaoPaoOpen");
        MapArt.Bind(page.Transform, "Button/Tiaozhan", MapArt.DefaultAtlas, "tiaozhan", false, "PaoPaoOpen");
        FitChallengeCaption(page);
        page.SetActive(true);
        var button = page.Transform.Find("Button")?.GameObject;
        button?.GetComponent<Animator>()?.SetBool(ButtonClips.Claim, true);
        if (!string.IsNullOrEmpty(act.Description) && page.Transform.Find("Zhu")?.GameObject.GetComponent<Text>() is { } zhu) zhu.Content = act.Description;
        Rebind(page.Transform.Find("wenhao")?.GameObject, () => huodonghelpopen(act.Content ?? ""));
        Rebind(button, () =>
        {
            ClickSound();
            if (BubbleGatePassed && Bubbles.Open)
            {
                HuoDongClose();
                TimeMgr.Wait(BubbleOpenAfter, () => { if (this.IsAlive()) OpenPaoPaoPanel(); });
                return;
            }
            if (!BubbleGatePassed) ShowTishi(GateNotice(paopaolevel), 1);
            if (!Bubbles.Open) ShowTishi("活动未开放", 1);
        });
    }

    /// <summary>The notice of a level gate not passed.</summary>
    public static string GateNotice(int gate) => "通过" + SaveFormat.Num(gate) + "关的玩家才可参与呦！";

    private static void Rebind(GameObject? go, Action action)
    {
        if (go?.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// The popup: past the gate while the event runs; shown (once a visit of "paopaotanchu") below ten levels, then
    /// its time left, the three grids and the start button, which closes it and opens the next level's view.
    /// </summary>
    public void OpenPaoPaoPanel()
    {
        var info = Bubbles;
        if (!BubbleGatePassed || !info.Open)
        {
            TanChuangCunZai = false;
            return;
        }
        ClickSound();
        if (info.Level < 10 && Prefs.GetInt(DataBaseLoad.PAOPAOTANCHU, 1) == 1)
        {
            TanChuKuangOpenAnim(PaoPaoTanChuKuang, 0);
            PaoPaoTanChuKuang?.Transform.SetAsLastSibling();
            Func.CallAnim(0, PaoPaoTanChuKuang?.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
            Pause_UI.AliveOrNull()?.SetActive(true);
            Prefs.SetInt(DataBaseLoad.PAOPAOTANCHU, 2);
            ViewedToday.Mark(DataBaseLoad.PAOPAOHONGDIANTIME);
        }
        else TanChuangCunZai = false;
        if (PaoPaoTanChuKuang?.Transform.Find("time/Text")?.GameObject.GetComponent<ZhuTiWuCountDown>() is { } countdown)
            (countdown.type, countdown.endTime) = (1, info.Endtime);
        var gifts = DataBaseLoad.Hub._Paopaoreward;
        string?[] rewards = [gifts?.Jieduan01, gifts?.Jieduan02, gifts?.Jieduan03];
        for (int i = 0; i < BubbleMilestones.Length; i++)
            InsPaoPaoJiangLiPanel(rewards[i] ?? "", PaoPaoTanChuKuang?.Transform.Find($"Group/{BubbleMilestones[i]}/jiangli")?.GameObject);
        Rebind(PaoPaoBtn, () =>
        {
            ClickSound();
            Func.PlayAnim(PaoPaoBtn, ButtonClips.Press, 0);
            ClosePaoPaoPanel();
            TimeMgr.Wait(0, () => { if (this.IsAlive()) GotoMap(); });
        });
        if (info.Level >= 10 && info.Rewardone == 1 && info.Rewardtwo == 1 && info.Rewardthree == 1) PaoPaoBtn.AliveOrNull()?.SetActive(true);
    }

    /// <summary>The map's level button pressed 0.71 s later, as a tap would, the centre closed first: the view of the unlocked level opens.</summary>
    private void PressMapBtnLater()
    {
        if (Open(HDUI)) HuoDongClose();
        UIClickTime = 0;
        var button = MapBtn;
        TimeMgr.Wait(0.71f, () =>
        {
            if (button.AliveOrNull()?.GetComponent<Map>() is not { } map) return;
            var tap = new PointerEventData();
            map.OnPointerDown(tap);
            map.OnPointerUp(tap);
            map.OnPointerExit(tap);
        });
    }

    public void PaoPaoTanChuClose() => ClosePaoPaoPanel();

    /// <summary>The popup's close: the click, the shared close freeing the chain, the dimmer hidden with its colour back.</summary>
    public void ClosePaoPaoPanel()
    {
        ClickSound();
        var pause = Pause_UI;
        TanChuKuangCloseAnim(PaoPaoTanChuKuang, 0, true, () =>
        {
            if (!pause.IsAlive()) return;
            pause.SetActive(false);
            if (pause.GetComponent<Image>() is { } image) image.Color = new Color(zi_r, zi_g, zi_b, zi_a);
        });
    }

    /// <summary>The strip's progress of ten, and the claim of the first gift reached and not claimed, one an opening.</summary>
    public void CheckPaoPao()
    {
        var info = Bubbles;
        if (PaoPaoPanel?.Transform.Find("JinDuTiao/back/fill")?.GameObject.GetComponent<Image>() is { } fill) fill.FillAmount = Math.Clamp(info.Level / 10f, 0, 1);
        if (info.Level < 1)
        {
            foreach (var gift in PaoPaoJLBtn) gift?.Transform.Find("new")?.GameObject.SetActive(true);
            return;
        }
        if (info.Level >= 2 && info.Rewardone != 1) GetPaoPaoJiangLi(2);
        else if (info.Level >= 5 && info.Rewardtwo != 1) GetPaoPaoJiangLi(5);
        else if (info.Level >= 10 && info.Rewardthree != 1) GetPaoPaoJiangLi(10);
    }

    /// <summary>
    /// A gift's claim: the mask up at once; a second later the first unclaimed stage is claimed and the gift of
    /// <paramref name="index"/> (2, 5 or 10) looks opened. Only one claim waits at a time.
    /// </summary>
    public void GetPaoPaoJiangLi(int index)
    {
        if (_bubbleWaiting != 0) return;
        paopaoMask.AliveOrNull()?.SetActive(true);
        _bubbleWaiting = index;
        TimeMgr.Wait(BubbleClaimAfter, () =>
        {
            if (!this.IsAlive()) return;
            var info = Bubbles;
            int stage = info.Rewardone == 0 ? 1 : info.Rewardtwo == 0 ? 2 : info.Rewardthree == 0 ? 3 : 0;
            ShowGiftClaimed(index, true);
            if (stage == 0)
            {
                PaoPaoClaimFailed();
                return;
            }
            int claim = ++_bubbleClaims;
            Protocal.GetActivityPaopaoReward(stage, Protocal.PaopaoFromMap);
            TimeMgr.Wait(HttpAPI.WatchdogSeconds, () =>
            {
                if (!this.IsAlive() || claim != _bubbleClaims || _bubbleWaiting == 0) return;
                Log.Info("bubbles: no answer to the gift's claim; the map is free again");
                PaoPaoClaimFailed();
            });
        });
    }

    private void ShowGiftClaimed(int index, bool claimed)
    {
        if (PaoPaoPanel?.Transform is not { } strip) return;
        strip.Find($"Gift{index}/new")?.GameObject.SetActive(!claimed);
        strip.Find($"Gift{index}/old")?.GameObject.SetActive(claimed);
    }

    /// <summary>The waiting claim was refused, failed or went unanswered: the mask goes and its gift shows unclaimed again.</summary>
    public void PaoPaoClaimFailed()
    {
        if (_bubbleWaiting == 0) return;
        int index = _bubbleWaiting;
        _bubbleWaiting = 0;
        if (isGetPPReward) return;
        paopaoMask.AliveOrNull()?.SetActive(false);
        var info = Bubbles;
        int k = Array.IndexOf(BubbleMilestones, index);
        int[] flags = [info.Rewardone, info.Rewardtwo, info.Rewardthree];
        if (k >= 0 && flags[k] != 1) ShowGiftClaimed(index, false);
    }

    /// <summary>
    /// The claimed gift flies in: its bubble drops onto the dimmed map in 1 s and shakes, and at 1.7 s the reward
    /// popup grants <paramref name="Data"/>; its close lowers the mask and applies the timed boosters again.
    /// </summary>
    public void ShowPaoPaoJiangLiAni(string Data, int index)
    {
        _bubbleWaiting = 0;
        isGetPPReward = true;
        var image = paopaoMask?.Transform.Find("Image")?.GameObject;
        if (index is >= 0 and <= 2) MapArt.Bind(image?.Transform, "", "paopao", "bao" + SaveFormat.Num(index + 1), false, "paopaoMask");
        else Log.Error($"bubbles: gift {index + 1} has no fly-in picture");
        paopaoMask.AliveOrNull()?.SetActive(true);
        paopaoMask?.Transform.Find("Pause_UI")?.GameObject.SetActive(true);
        image.AliveOrNull()?.SetActive(true);
        PopUpUIObj?.Transform.Parent?.GameObject.SetActive(false);
        if (image != null)
        {
            image.Transform.LocalPosition = BubbleOffscreen;
            Ulti.MoveTo(image, Vector3.Zero, BubbleFlyTime);
        }
        TimeMgr.Wait(BubbleShakeAt, () =>
        {
            if (image.AliveOrNull()?.GetComponent<Animator>() is not { } animator) return;
            animator.Enabled = true;
            animator.SetBool(ButtonClips.RedDot, true);
        });
        TimeMgr.Wait(BubblePopupAt, () =>
        {
            if (!this.IsAlive()) return;
            if (string.IsNullOrEmpty(Data))
            {
                Log.Error($"bubbles: gift {index + 1} has no reward to show; the map is free again");
                isGetPPReward = false;
                paopaoMask.AliveOrNull()?.SetActive(false);
                PopUpUIObj?.Transform.Parent?.GameObject.SetActive(true);
            }
            else GetPropShow(Data, 3, true);
            if (!image.IsAlive()) return;
            image.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, false);
            image.SetActive(false);
            Ulti.MoveTo(image, BubbleOffscreen, 0.2f);
        });
    }

    /// <summary>
    /// A gift's tooltip on the strip, unless the gift was claimed as the strip opened: the others hidden, its slots
    /// filled, and hidden again 1.2 s later.
    /// </summary>
    public void SeePaoPaoJiangLiImage(int i)
    {
        if (i < 0 || i >= PaopaorewardListId.Count || i >= PPjiangliList.Count || PaopaorewardListId[i] != 0) return;
        var tooltip = PPjiangliList[i];
        if (!tooltip.IsAlive()) return;
        if (tooltip.GetComponent<PaoPaoGiftInfo>() is { } gift) (gift.cl, gift.cltime) = (true, TooltipSeconds);
        foreach (var other in PPjiangliList) other.AliveOrNull()?.SetActive(false);
        tooltip.SetActive(true);
        RewardGrid.FillTooltip(tooltip, i < PaopaorewardList.Count ? PaopaorewardList[i] : "", propsp, $"bubbles gift {i + 1}");
    }

    /// <summary>The reward grid of <paramref name="str"/> under <paramref name="father"/>, from <c>paopaoPre</c>.</summary>
    public void InsPaoPaoJiangLiPanel(string str, GameObject? father) => RewardGrid.Fill(str, father, paopaoPre, propsp, "reward grid");
}
