using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The bubble event's gift panel on the next-level page: its progress, the claim of the first gift reached, the
// gift's fly-in and reward popup, and the previews of the gifts not yet claimed. The fly-in's mask goes when its
// reward popup closes, or when a claim fails or hears nothing within the request watchdog's time.
public partial class Timer
{
    /// <summary>The gift panel: "Icon/TouXiang", "JinDuTiao/back/fill", and the icon pairs "Gift2/new" … "Gift10/old".</summary>
    public GameObject? PaoPaoPanel;
    /// <summary>The three gift buttons: "level", "new" (a button), "old".</summary>
    public List<GameObject?> PaoPaoJLBtn = new();
    /// <summary>The three reward previews, each with a <see cref="PaoPaoGiftInfo"/>: "group" (slots with "num", "Timer", "Infinite"), "back", "back/back1", "back/back2".</summary>
    public List<GameObject?> PPjiangliList = new();
    /// <summary>The gifts' reward strings and claimed flags as the panel opened.</summary>
    public List<string> PaopaorewardList = new();
    public List<int> PaopaorewardListId = new();
    /// <summary>The fly-in layer: "Image" (the gift, with an animator) and "Pause_UI" (a dimmer).</summary>
    public GameObject? paopaoMask;
    /// <summary>A gift's fly-in and its reward popup are up.</summary>
    public bool isGetPPReward;

    /// <summary>Each claim sent has its number; the watchdog frees the panel only for the claim it was set for.</summary>
    private int _claims;
    private bool _claimWaiting;
    private bool _frameShownBeforeFlyIn;

    private static ActivityPaopaoInfo Paopao => DataBaseLoad.Hub._Paopaoinfo;

    /// <summary>The gift panel, above unlocked level 30 while the event runs: the avatar, the level of each gift, their looks and the claim.</summary>
    public void ShowPaoPaoOpen()
    {
        var info = Paopao;
        if (UnlockLevel <= CameraMovement.paopaolevel || !info.Open || !PaoPaoPanel.IsAlive()) return;
        PaoPaoPanel.SetActive(true);
        if (DataBaseLoad.Hub.PPTouXiang is { } avatar) SetSprite(Child(PaoPaoPanel, "Icon/TouXiang"), avatar);
        int[] flags = [info.Rewardone, info.Rewardtwo, info.Rewardthree];
        BubbleGiftButtons.Fill(PaoPaoJLBtn, info, UnlockLevel);
        CheckPaoPao();
        var gifts = DataBaseLoad.Hub._Paopaoreward;
        PaopaorewardList = [gifts?.Jieduan01 ?? "", gifts?.Jieduan02 ?? "", gifts?.Jieduan03 ?? ""];
        PaopaorewardListId = [.. flags];
        for (int i = 0; i < PaoPaoJLBtn.Count && i < 3; i++)
        {
            if (Child<Button>(PaoPaoJLBtn[i], "new") is not { } press) continue;
            int index = i;
            press.OnClick.RemoveAllListeners();
            press.OnClick.AddListener(() => PressGift(index));
        }
    }

    public void ShowPaoPaoClose() => Show(PaoPaoPanel, false);

    /// <summary>A gift button's "new" look: the click, its press and the gift's preview.</summary>
    public void PressGift(int i)
    {
        Click();
        Func.PlayAnim(Child(PaoPaoJLBtn[i], "new"), ButtonClips.Press, 0);
        SeePaoPaoJiangLiImage(i);
    }

    /// <summary>The progress of L of 10 passed levels, and the claim of the first gift reached and not claimed, one per opening.</summary>
    public void CheckPaoPao()
    {
        var info = Paopao;
        if (Child<Image>(PaoPaoPanel, "JinDuTiao/back/fill") is { } fill) fill.FillAmount = Math.Clamp(info.Level / 10f, 0, 1);
        if (info.Level < 1)
        {
            foreach (var button in PaoPaoJLBtn) Show(Child(button, "new"), true);
            return;
        }
        if (info.Level >= 2 && info.Rewardone != 1) GetPaoPaoJiangLi(2);
        else if (info.Level >= 5 && info.Rewardtwo != 1) GetPaoPaoJiangLi(5);
        else if (info.Level >= 10 && info.Rewardthree != 1) GetPaoPaoJiangLi(10);
    }

    /// <summary>The mask goes up at once; a second later the first unclaimed gift is claimed and gift <paramref name="index"/> looks opened.</summary>
    public void GetPaoPaoJiangLi(int index)
    {
        Show(paopaoMask, true);
        TimeMgr.Wait(1f, () => ClaimStep(index));
    }

    /// <summary>
    /// The claim of the first gift not yet claimed, in gift order; <paramref name="index"/> (2, 5 or 10) only picks
    /// the icon pair that turns to its opened look. With nothing to claim, or no answer within the request
    /// watchdog's time, the panel is freed again.
    /// </summary>
    public void ClaimStep(int index)
    {
        if (!this.IsAlive()) return;
        var info = Paopao;
        int stage = info.Rewardone == 0 ? 1 : info.Rewardtwo == 0 ? 2 : info.Rewardthree == 0 ? 3 : 0;
        if (stage != 0)
        {
            int claim = ++_claims;
            _claimWaiting = true;
            Profile.Protocal.GetActivityPaopaoReward(stage, 2);
            TimeMgr.Wait(Profile.HttpAPI.WatchdogSeconds, () =>
            {
                if (!this.IsAlive() || claim != _claims || !_claimWaiting) return;
                Log.Info("bubble gift: no answer to the claim; the panel is free again");
                PaoPaoClaimFailed();
            });
        }
        if (index is 2 or 5 or 10)
        {
            Show(Child(PaoPaoPanel, $"Gift{index}/new"), false);
            Show(Child(PaoPaoPanel, $"Gift{index}/old"), true);
        }
        if (stage == 0) FreeGiftPanel();
    }

    /// <summary>A claim that the server refused or did not answer: the mask goes and the panel can be used again.</summary>
    public void PaoPaoClaimFailed()
    {
        if (!_claimWaiting) return;
        _claimWaiting = false;
        if (!isGetPPReward) FreeGiftPanel();
    }

    /// <summary>
    /// The gift's fly-in on the claim's reply: gift <paramref name="index"/> + 1 drops onto the dimmed page, shakes
    /// from 1 s, and at 1.7 s gives way to its reward popup, which grants <paramref name="Data"/>.
    /// </summary>
    public void ShowPaoPaoJiangLiAni(string Data, int index)
    {
        _claimWaiting = false;
        isGetPPReward = true;
        var image = Child(paopaoMask, "Image");
        if (index is >= 0 and <= 2) SetSprite(image, PlayPopups.Art("paopao", "bao" + SaveFormat.Num(index + 1)));
        else Log.Error($"bubble gift {index + 1} has no fly-in picture");
        Show(paopaoMask, true);
        Show(Child(paopaoMask, "Pause_UI"), true);
        Show(image, true);
        _frameShownBeforeFlyIn = PopUpUIObj is { ActiveSelf: true };
        Show(PopUpUIObj, false);
        if (image != null) Ulti.MoveTo(image, Vector3.Zero, 1f);
        TimeMgr.Wait(1f, () =>
        {
            if (image?.GetComponent<Animator>() is not { } animator) return;
            animator.Enabled = true;
            animator.SetBool(ButtonClips.RedDot, true);
        });
        TimeMgr.Wait(1.7f, () =>
        {
            if (!this.IsAlive()) return;
            GetPropShow(Data, 3, false, FreeGiftPanel);
            if (image.IsAlive())
            {
                image.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, false);
                image.SetActive(false);
                Ulti.MoveTo(image, new Vector3(0, 1500, 0), 0.2f);
                image.SetActive(false);
            }
        });
    }

    /// <summary>The mask goes, the frame comes back as it was, and the gift panel takes taps again.</summary>
    private void FreeGiftPanel()
    {
        isGetPPReward = false;
        Show(paopaoMask, false);
        if (_frameShownBeforeFlyIn) Show(PopUpUIObj, true);
        _frameShownBeforeFlyIn = false;
    }

    /// <summary>
    /// The preview of gift <paramref name="i"/> + 1 when it was not claimed as the panel opened: its items in the
    /// slots of "group" and the backdrop sized for them; it hides itself 1.2 s later. An item without a count is left
    /// out, an id outside the item table leaves its slot as the template has it, and items past the slots are left out.
    /// </summary>
    public void SeePaoPaoJiangLiImage(int i)
    {
        if (i < 0 || i >= PaopaorewardListId.Count || i >= PPjiangliList.Count || PaopaorewardListId[i] != 0) return;
        var preview = PPjiangliList[i];
        if (!preview.IsAlive()) return;
        if (preview.GetComponent<PaoPaoGiftInfo>() is { } gift) (gift.cl, gift.cltime) = (true, 1.2f);
        foreach (var other in PPjiangliList) Show(other, false);
        preview.SetActive(true);
        RewardGrid.FillTooltip(preview, i < PaopaorewardList.Count ? PaopaorewardList[i] : "", propsp, $"bubble gift {i + 1}");
    }
}
