using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The side panels beside the level view of an ordinary level: the level overview with a fresh milestone track,
// and the bubble event's panel with its three stage gifts. An event level's view closes them.
public sealed partial class CameraMovement
{
    /// <summary>The overview panel, which holds the milestone track's window "Mask".</summary>
    public GameObject? MapInformation;

    /// <summary>The track's template, its place in the window, the track made last and the figure walking on it.</summary>
    public GameObject? LiChengBeiPre, LiChengBeiPreContent, LiChengBeiObj, Girl;

    /// <summary>The bubble panel ("Icon/TouXiang", "JinDuTiao/back/fill") and its stages' rewards and claims, read at each opening.</summary>
    public GameObject? PaoPaoPanel;
    public List<string> PaopaorewardList = new();
    public List<int> PaopaorewardListId = new();

    /// <summary>The overview beside the level view with a fresh milestone track; its own close is for the overview opened alone.</summary>
    public const float TrackMargin = 40;

    public void LiChengBeiOpen()
    {
        if (Girl.IsAlive() && MapInformation?.Transform.Find("Mask") is { } mask) Girl.Transform.SetParent(mask, false);
        MapArt.Bind(PopUpUIObj?.Transform, "Play/Back", EntrySprites.UI1, "back", false, "PopUpUIObj");
        DestoryObj(LiChengBeiPreContent);
        LevelPopupView.PlaceOverview(this, beside: true);
        MapInformation.AliveOrNull()?.SetActive(true);
        if (!LiChengBeiPre.IsAlive() || !LiChengBeiPreContent.IsAlive()) return;
        LiChengBeiObj = GameObject.Instantiate(LiChengBeiPre, LiChengBeiPreContent.Transform);
        LiChengBeiObj.SetActive(true);
        // A point's width in from the window's left edge, so that level 1's point shows whole.
        LiChengBeiObj.Transform.LocalPosition = new System.Numerics.Vector3(TrackMargin, -105, 0);
    }

    public void LiChengBeiClose() => MapInformation.AliveOrNull()?.SetActive(false);

    /// <summary>
    /// The bubble panel above unlocked level 30 while the event runs: the player's head picture (cached), the
    /// icon's red dot off, each stage's level and look, the progress and a due claim, the stages' rewards, and each
    /// unclaimed gift's preview on its tap.
    /// </summary>
    public void ShowPaoPaoOpen()
    {
        var hub = DataBaseLoad.Hub;
        var info = hub._Paopaoinfo;
        var p = DataLoader.player;
        if (info.Open && hub.PPTouXiang == null && p != null && p.Head >= 0 && p.Head < FriendHead.Length) hub.PPTouXiang = FriendHead[p.Head];
        if (p == null || paopaolevel >= p.Unlocklevel || !info.Open || !PaoPaoPanel.IsAlive()) return;
        PaoPaoPanel.SetActive(true);
        SetIconAnimState("paopao", false);
        if (PaoPaoPanel.Transform.Find("Icon/TouXiang")?.GameObject.GetComponent<Image>() is { } head && hub.PPTouXiang != null) head.Sprite = hub.PPTouXiang;
        BubbleGiftButtons.Fill(PaoPaoJLBtn, info, p.Unlocklevel);
        CheckPaoPao();
        var gifts = hub._Paopaoreward;
        PaopaorewardList = [gifts?.Jieduan01 ?? "", gifts?.Jieduan02 ?? "", gifts?.Jieduan03 ?? ""];
        PaopaorewardListId = [info.Rewardone, info.Rewardtwo, info.Rewardthree];
        for (int k = 0; k < PaoPaoJLBtn.Count && k < 3; k++)
        {
            if (PaoPaoJLBtn[k]?.Transform.Find("new")?.GameObject is not { } gift || gift.GetComponent<Button>() is not { } press) continue;
            int stage = k;
            press.OnClick.RemoveAllListeners();
            press.OnClick.AddListener(() =>
            {
                ClickSound();
                Func.PlayAnim(gift, ButtonClips.Press, 0);
                SeePaoPaoJiangLiImage(stage);
            });
        }
    }

    public void ShowPaoPaoClose() => PaoPaoPanel.AliveOrNull()?.SetActive(false);
}
