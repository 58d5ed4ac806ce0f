using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// A friend message's detail: a friend request to agree to or refuse, a gift of hearts to claim, or a request for
// hearts to give or refuse. Its reply closes it and reloads the message tab.
public sealed partial class CameraMovement
{
    /// <summary>The message detail "MessagContent" ("MassageBack" with "content", "propgroup", "btngroup" and "btngroup02").</summary>
    public GameObject? MessagContent;

    public const float MessageDetailDelay = 0.2f;

    /// <summary>What the detail asks of the player, after "玩家" and the sender's name.</summary>
    public static string MessageQuestion(int type) => type switch
    {
        1 => "申请成为你的好友，是否同意",
        2 => "赠送了您体力",
        3 => "需要你的帮助，是否赠送对方体力",
        _ => "",
    };

    /// <summary>A message row's "查  看": the click, then the detail 0.2 s later.</summary>
    private void AnswerMessage(FriendsPanel.MessageRow m)
    {
        ClickSound();
        TimeMgr.Wait(MessageDetailDelay, () => OpenMessageDetail(m));
    }

    public void OpenMessageDetail(FriendsPanel.MessageRow m)
    {
        if (MessagContent?.Transform.Find("MassageBack") is not { } back) return;
        if (!long.TryParse(m.id, out var id) || !long.TryParse(m.sender, out var sender))
        {
            Log.Error($"friend message: its id or sender is no number; its detail does not open");
            return;
        }
        Friend.AliveOrNull()?.SetActive(false);
        var agree = back.Find("btngroup02/Agree")?.GameObject;
        var refuse = back.Find("btngroup02/DisAgree")?.GameObject;
        var get = back.Find("btngroup/Get")?.GameObject;
        foreach (var b in (ReadOnlySpan<GameObject?>)[agree, refuse, get]) b?.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        var group = back.Find("propgroup");
        DestoryObj(group?.GameObject);
        MessagContent.SetActive(true);
        if (Friends != null) (Friends.MessagContent, Friends.Friend, Friends.Back) = (true, false, false);
        Label(back, "content", "玩家" + PlainName(m.addresseename.Length > 0 ? m.addresseename : m.sender) + MessageQuestion(m.type));
        back.Find("btngroup")?.GameObject.SetActive(m.type == 2);
        back.Find("btngroup02")?.GameObject.SetActive(m.type != 2);
        switch (m.type)
        {
            case 1:
                OnTap(agree, () =>
                {
                    Protocal.GetFriends();
                    Protocal.ReadMessages(1, id, sender);
                });
                OnTap(refuse, () => Protocal.ReadMessages(2, id, sender));
                break;
            case 2:
                if (m.prop_data.Length > 0 && Friends != null) Friends.messagepropdata = m.prop_data;
                foreach (var entry in m.prop_data.Split(','))
                    if (entry.Split('_') is [var item, var count, ..]) MessageProp(group, item, count);
                OnTap(get, () => Protocal.ReadMessages(3, id, sender));
                break;
            case 3:
                MessageProp(group, "1008", "1");
                OnTap(agree, () => Protocal.ReadMessages(4, id, sender));
                OnTap(refuse, () => Protocal.ReadMessages(5, id, sender));
                break;
        }
    }

    /// <summary>Hides the detail and shows the friends page again.</summary>
    public void CloseMessageDetail()
    {
        MessagContent.AliveOrNull()?.SetActive(false);
        Friend.AliveOrNull()?.SetActive(true);
        if (Friends != null) (Friends.MessagContent, Friends.Friend, Friends.Back) = (false, true, true);
    }

    /// <summary>An item of the detail: gold, the boosters, hearts and stars take their icons; any other id keeps the template's look.</summary>
    private void MessageProp(Transform? group, string item, string count)
    {
        if (group == null || !MailPropPre.IsAlive()) return;
        var icon = GameObject.Instantiate(MailPropPre, group);
        icon.SetActive(true);
        Label(icon.Transform, "Num/Count", count);
        int sprite = item switch { "1001" => 0, "1002" => 1, "1003" => 2, "1004" => 3, "1005" => 4, "1006" => 5, "1007" => 6, "1008" => 8, "1009" => 9, _ => -1 };
        if (sprite >= 0 && sprite < propsp.Length && icon.GetComponent<Image>() is { } image) image.Sprite = propsp[sprite];
    }
}

/// <summary>The message detail "MessagContent", hidden until a message row's "查  看" opens it; it closes when its reply says so.</summary>
public static class MessageDetailView
{
    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var panel = Ui.Image("MessagContent", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1100, 720));
        PopupAnimations.AddTo(panel.GameObject);
        ChainPopupViews.Banner(panel.Transform, "好友消息", new Vector2(0, 350), dress);
        var back = Ui.Rect("MassageBack", panel.Transform, Vector2.Zero, new Vector2(1100, 720));
        var words = Ui.Image("Image", back, UiArt.Get("panel"), new Vector2(0, 130), new Vector2(960, 200), Color.FromHex("#FFE9DC"));
        Ui.Label("content", back, "", 40, new Vector2(0, 130), new Vector2(900, 170), Palette.Ink);
        words.RaycastTarget = false;
        var props = Ui.Rect("propgroup", back, new Vector2(0, -60), new Vector2(960, 170));
        var layout = props.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ChildControlWidth, layout.ChildControlHeight) = (40, TextAnchor.MiddleCenter, false, false);
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var one = Ui.Rect("btngroup", back, new Vector2(0, -250), new Vector2(900, 120));
        Ui.Button("Get", one, "领  取", new Vector2(-180, 0), new Vector2(300, 110), 44, UiArt.Get("button_green"));
        Ui.Button("Quit", one, "返  回", new Vector2(180, 0), new Vector2(300, 110), 44, UiArt.Get("button_orange")).OnClick.AddListener(map.CloseMessageDetail);
        var two = Ui.Rect("btngroup02", back, new Vector2(0, -250), new Vector2(900, 120));
        Ui.Button("Agree", two, "同  意", new Vector2(180, 0), new Vector2(300, 110), 44, UiArt.Get("button_green"));
        Ui.Button("DisAgree", two, "拒  绝", new Vector2(-180, 0), new Vector2(300, 110), 44, UiArt.Get("button_orange"));
        HomePanels.CloseButton(panel.Transform, new Vector2(490, 300)).OnClick.AddListener(map.CloseMessageDetail);
        panel.GameObject.AddComponent<MessageDetailSync>();
        panel.GameObject.SetActive(false);
        map.MessagContent = panel.GameObject;
    }
}

/// <summary>While the detail shows, a reply that closed it on the panel's record closes it here.</summary>
public sealed class MessageDetailSync : Behaviour
{
    protected override void Update()
    {
        if (CameraMovement.mcamera.AliveOrNull() is { Friends.MessagContent: false } map) map.CloseMessageDetail();
    }
}
