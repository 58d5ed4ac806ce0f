using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The invitation event's panel: the invited friends' avatars with their claims, the milestone gifts by friend
// count with their tooltips, the two shares of the invitation page and the help. The server keeps every state.
public sealed partial class CameraMovement
{
    /// <summary>The template of one avatar slot.</summary>
    public GameObject? touXiangPre;

    /// <summary>An avatar slot's width in the row, and the slots the row shows at least.</summary>
    public const float AvatarSlot = 230;
    public const int AvatarSlotsShown = 3;

    /// <summary>The invitation page's path on the host of <see cref="Settings.InviteBase"/>.</summary>
    public const string InvitePath = "/tavimo_201914471";

    /// <summary>
    /// The panel with the event's state: a slot per friend (at least three), each friend's claim while its reward is
    /// due, the milestones taken, reached (claimable) or ahead (their tooltip), the help. Without a state nothing opens.
    /// </summary>
    public void OpenLaXinPanel(float time)
    {
        if (time == 0) UIClickTime = 0;
        else if (UIClickTime > 0) return;
        if (DataBaseLoad.Hub._laXinActivity is not { } act || laXinPanel?.Transform.Parent is not { } root) return;
        UIClickTime = TapGuard;
        ClickSound();
        Pause_UI.AliveOrNull()?.SetActive(true);
        DestoryObj(peopleContent);
        int c = act.friendList.Count, slots = Math.Max(c, AvatarSlotsShown);
        for (int i = 0; peopleContent != null && touXiangPre != null && i < slots; i++)
            FillAvatar(GameObject.Instantiate(touXiangPre, peopleContent.Transform), i < c ? act.friendList[i] : null);
        if (peopleContent?.RectTransform is { } row)
        {
            (row.SizeDelta, row.AnchoredPosition) = (new Vector2(AvatarSlot * slots, 0), new Vector2(AvatarSlot * AvatarSlotsShown - AvatarSlot * slots, 38));
            peopleContent.Transform.Parent?.GameObject.GetComponent<ScrollRect>()?.StopMovement();
        }
        InviteViews.Milestones(this, act.reWardList.Select(t => t.sort).Where(s => s != 1).Distinct().Order());
        var gifts = laXinPanel.Transform.Find("jiangli");
        for (int k = 0; gifts != null && k < gifts.ChildCount; k++)
        {
            var gift = gifts.GetChild(k);
            int m = SaveFormat.TryParseInt(gift.Name, out int n) ? n : int.MaxValue, at = k;
            var closed = gift.Find("close")?.GameObject;
            if (act.stateList.Contains(m))
            {
                closed.AliveOrNull()?.SetActive(false);
                gift.Find("open")?.GameObject.SetActive(true);
            }
            else if (c < m) Rebind(closed, () =>
            {
                ClickSound();
                Func.PlayAnim(closed, ButtonClips.Press, 0);
                SeeLaXinJiangLiImage(at);
            });
            else
            {
                if (closed?.GetComponent<BtnDouDong>() is { } shake) shake.Enabled = true;
                Rebind(closed, () =>
                {
                    ClickSound();
                    GetLaXinJiangLiLevel(m);
                });
            }
        }
        string help = DataBaseLoad.Hub.ActivityList.LastOrDefault(a => a.ActivityType == 18 && a.id == act.activityid)?.Content ?? "";
        Rebind(laXinPanel.Transform.Find("wenhao")?.GameObject, () => LaXinHelpOpen(help));
        TanChuKuangOpenAnim(root.GameObject, 0);
        Func.CallAnim(0, root.Find("Close")?.GameObject, ButtonClips.Appear);
    }

    /// <summary>A slot's pictures, and for a friend its claim or its claimed mark; an empty slot reads "领取" as claimed.</summary>
    private void FillAvatar(GameObject slot, LaXinFriendData? friend)
    {
        slot.SetActive(true);
        var at = slot.Transform;
        foreach (var name in (ReadOnlySpan<string>)["doing", "done"]) MapArt.Bind(at, name, "ZhuTiWu", "Group 14506", false, "touXiangPre");
        MapArt.Bind(at, "Image", MapArt.DefaultAtlas, "Layer 777 copy 5", false, "touXiangPre");
        MapArt.Bind(at, "Mask", "ZhuTiWu", "touxiang", false, "touXiangPre");
        var face = at.Find("Image/Image")?.GameObject.GetComponent<Image>();
        if (friend == null) MapArt.Bind(at, "Image/Image", "zhuanpan", "Layer 75", false, "touXiangPre");
        else if (face != null)
        {
            if (friend.index < 0 || friend.index >= FriendHead.Length) Log.Error($"invitation: avatar {friend.index} is not a head picture; the empty picture shows");
            if (friend.index >= 0 && friend.index < FriendHead.Length) face.Sprite = FriendHead[friend.index];
            else MapArt.Bind(at, "Image/Image", "zhuanpan", "Layer 75", false, "touXiangPre");
        }
        var doing = at.Find("doing")?.GameObject;
        var done = at.Find("done")?.GameObject;
        if (friend == null)
        {
            doing.AliveOrNull()?.SetActive(false);
            done.AliveOrNull()?.SetActive(true);
            if (at.Find("done/Text")?.GameObject.GetComponent<Text>() is { } caption) caption.Content = "领取";
            return;
        }
        if (friend.state == 1)
        {
            doing.AliveOrNull()?.SetActive(true);
            done.AliveOrNull()?.SetActive(false);
            string id = friend.id;
            Rebind(doing, () =>
            {
                ClickSound();
                Func.PlayAnim(doing, ButtonClips.Press, 0);
                GetLaXinJiangLiSolo(id);
            });
        }
        else if (friend.state == 2)
        {
            doing.AliveOrNull()?.SetActive(false);
            done.AliveOrNull()?.SetActive(true);
        }
    }

    public void CloseLaXinPanel()
    {
        UIClickTime = TapGuard;
        ClickSound();
        var root = laXinPanel?.Transform.Parent?.GameObject;
        Func.PlayAnim(root?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        var pause = Pause_UI;
        TanChuKuangCloseAnim(root, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }

    public void GetLaXinJiangLiSolo(string id)
    {
        if (DataBaseLoad.Hub._laXinActivity is { } act) Protocal.GetActivityLaXinJiangLi(act.activityid, 1, id);
    }

    public void GetLaXinJiangLiLevel(int type)
    {
        if (DataBaseLoad.Hub._laXinActivity is { } act) Protocal.GetActivityLaXinJiangLi(act.activityid, type, "0");
    }

    public void LaXinHaoYou() => ShareInvite("haoyou", 0, nameof(LaXinHaoYou));

    public void LaXinPengYouQuan() => ShareInvite("pengyouquan", 1, nameof(LaXinPengYouQuan));

    /// <summary>The invitation page shared to a chat friend (0) or the timeline (1) with a "JiubaShare" line; nothing goes to the game server.</summary>
    private void ShareInvite(string button, int flag, string line)
    {
        ClickSound();
        Func.PlayAnim(laXinPanel?.Transform.Find(button)?.GameObject, ButtonClips.Press, 0);
        Log.Info(line);
        var hub = DataBaseLoad.Hub;
        var (title, description) = MainSceneCtrl.ShareLine(hub.configurationAB?.LoadText("JiubaShare")?.Text ?? "");
        if (InvitePage() is not { } page) return;
        var p = RewardGrant.CurrentPlayer;
        VandrelSDkCtrl.ShareWebPageLaxin(page, "icon", title, description, flag, SaveFormat.Num(p.Unlocklevel), SaveFormat.Num(p.Head), p.PlayerName,
            hub.iClientId, hub.WeiXinCode);
    }

    /// <summary>The invitation page: the setting's https host (or http on this machine) with the page's path; null, logged, otherwise.</summary>
    public static string? InvitePage()
    {
        string root = Settings.Get(Settings.InviteBase);
        if (!Uri.TryCreate(root, UriKind.Absolute, out var uri) || !(uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
        {
            Log.Error($"invitation: {Settings.InviteBase} is not an https address (or http on this machine); nothing is shared");
            return null;
        }
        return root.TrimEnd('/') + InvitePath;
    }

    /// <summary>The help in place of the panel, a short text unscrolled in a box of 557; its back brings the panel again.</summary>
    public void LaXinHelpOpen(string str)
    {
        huodonghelpopen(str);
        laXinPanel?.Transform.Parent?.GameObject.SetActive(false);
        Rebind(huodonghelp?.Transform.Find("MailBack/Quit")?.GameObject, LaXinHelpClose);
    }

    public void LaXinHelpClose()
    {
        ClickSound();
        laXinPanel?.Transform.Parent?.GameObject.SetActive(true);
        huodonghelp.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The tooltip of milestone <paramref name="i"/>: its tier's reward (the last tier of that number), alone, hidden again 1.2 s later.</summary>
    public void SeeLaXinJiangLiImage(int i)
    {
        if (i < 0 || i >= LXjiangliList.Count || LXjiangliList[i] is not { } tooltip || !tooltip.IsAlive()) return;
        int n = SaveFormat.TryParseInt(tooltip.Name, out int m) ? m : -1;
        string reward = DataBaseLoad.Hub._laXinActivity?.reWardList.LastOrDefault(t => t.sort == n)?.reWard ?? "";
        if (tooltip.GetComponent<PaoPaoGiftInfo>() is { } gift) (gift.cl, gift.cltime) = (true, TooltipSeconds);
        foreach (var other in LXjiangliList) other.AliveOrNull()?.SetActive(false);
        tooltip.SetActive(true);
        RewardGrid.FillTooltip(tooltip, reward, propsp, $"invitation milestone {n}");
    }
}
