using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The invitation panel drawn in code, hidden until opened: the popup root with its "Close" and its own blocker
/// "Pause_UI", the panel <c>laXinPanel</c> with the avatar row (<c>peopleContent</c> in a scroll view), the
/// milestone gifts "jiangli" (each named by its friend count, "close" and "open"), the help "wenhao" and the shares
/// "haoyou" and "pengyouquan"; the avatar template <c>touXiangPre</c> and a tooltip per milestone in <c>LXjiangliList</c>.
/// </summary>
public static class InviteViews
{
    private static readonly Color Ink = Color.FromHex("#8A4A5C"), Accent = Color.FromHex("#D63A70");

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1300, 880);
        var root = Ui.Rect("LaXinUI", top, Vector2.Zero, size);
        PopupAnimations.AddTo(root.GameObject);
        var panel = Ui.Image("laXinPanel", root, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        ChainPopupViews.Banner(panel.Transform, "邀请好友", new Vector2(0, size.Y / 2 - 10), dress);
        Ui.Label("Intro", panel.Transform, "邀请好友一起来玩，每位好友都能为你带来一份奖励！", 36, new Vector2(0, 320), new Vector2(1100, 60), Ink);
        var help = Ui.Button("wenhao", panel.Transform, "?", new Vector2(-size.X / 2 + 70, size.Y / 2 - 60), new Vector2(80, 80), 48, UiArt.Get("button_orange"));
        ButtonClips.AddTo(help.GameObject);

        var view = Ui.Image("People", panel.Transform, null, new Vector2(0, 140), new Vector2(CameraMovement.AvatarSlot * CameraMovement.AvatarSlotsShown, 300), new Color(1, 1, 1, 0.001f));
        view.RaycastTarget = true;
        view.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("content", view.Transform, Vector2.Zero, new Vector2(CameraMovement.AvatarSlot * 3, 300), new Vector2(0, 0.5f));
        content.Pivot = new Vector2(0, 0.5f);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight) = (0, TextAnchor.MiddleLeft, false, false);
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Vertical, scroll.Content, scroll.MovementType) = (false, content, MovementType.Clamped);
        map.peopleContent = content.GameObject;
        map.touXiangPre = Avatar(panel.Transform);

        Ui.Label("Milestones", panel.Transform, "累计邀请奖励", 38, new Vector2(0, -60), new Vector2(500, 60), Accent);
        var gifts = Ui.Rect("jiangli", panel.Transform, new Vector2(0, -170), new Vector2(1100, 170));
        var line = gifts.GameObject.AddComponent<HorizontalLayoutGroup>();
        (line.Spacing, line.ChildAlignment, line.ChildControlWidth, line.ChildControlHeight) = (60, TextAnchor.MiddleCenter, false, false);
        line.ChildForceExpandWidth = line.ChildForceExpandHeight = false;

        foreach (var (name, caption, x, flag) in new[] { ("haoyou", "邀请好友", -230f, (Action)map.LaXinHaoYou), ("pengyouquan", "分享朋友圈", 230f, map.LaXinPengYouQuan) })
        {
            var share = Ui.Button(name, panel.Transform, caption, new Vector2(x, -340), new Vector2(380, 120), 46, UiArt.Get("button_green"));
            ButtonClips.AddTo(share.GameObject);
            share.OnClick.AddListener(flag);
        }
        var close = HomePanels.CloseButton(root, new Vector2(size.X / 2 - 50, size.Y / 2 - 50));
        close.GameObject.Name = "Close";
        close.OnClick.AddListener(map.CloseLaXinPanel);
        var blocker = Ui.Image("Pause_UI", root, null, Vector2.Zero, size, new Color(0, 0, 0, 0.001f));
        blocker.RaycastTarget = true;
        blocker.GameObject.SetActive(false);
        map.laXinPanel = panel.GameObject;
        root.GameObject.SetActive(false);
    }

    /// <summary>An avatar slot: the frame "Image" with the face "Image/Image", the ring "Mask", the claim "doing" and the claimed mark "done" with "done/Text".</summary>
    private static GameObject Avatar(Transform panel)
    {
        var slot = Ui.Rect("touXiangPre", panel, Vector2.Zero, new Vector2(CameraMovement.AvatarSlot, 300));
        var frame = Ui.Image("Image", slot, null, new Vector2(0, 50), new Vector2(180, 180));
        Ui.Image("Image", frame.Transform, null, Vector2.Zero, new Vector2(150, 150));
        Ui.Image("Mask", slot, null, new Vector2(0, 50), new Vector2(190, 190), new Color(1, 1, 1, 0.35f));
        var doing = Ui.Image("doing", slot, null, new Vector2(0, -100), new Vector2(190, 76));
        Ui.Press(doing, () => { });
        ButtonClips.AddTo(doing.GameObject);
        Ui.Label("Text", doing.Transform, "领取", 36, new Vector2(0, 3), new Vector2(190, 70), Color.White);
        // A friend whose reward is not due yet shows neither.
        doing.GameObject.SetActive(false);
        var done = Ui.Image("done", slot, null, new Vector2(0, -100), new Vector2(190, 76), new Color(0.75f, 0.75f, 0.78f, 1));
        Ui.Label("Text", done.Transform, "已领取", 34, new Vector2(0, 3), new Vector2(190, 70), Color.White);
        done.GameObject.SetActive(false);
        slot.GameObject.SetActive(false);
        return slot.GameObject;
    }

    /// <summary>The milestone gifts and their tooltips for the friend counts <paramref name="sorts"/>, in order, each built once.</summary>
    public static void Milestones(CameraMovement map, IEnumerable<int> sorts)
    {
        if (map.laXinPanel?.Transform.Find("jiangli") is not { } gifts) return;
        foreach (int sort in sorts)
        {
            string name = SaveFormat.Num(sort);
            if (gifts.Find(name) != null) continue;
            var gift = Ui.Rect(name, gifts, Vector2.Zero, new Vector2(170, 170));
            var closed = Ui.Image("close", gift, PlayPopups.Art("paopao", "bao2"), new Vector2(0, 20), new Vector2(120, 120));
            Ui.Press(closed, () => { });
            ButtonClips.AddTo(closed.GameObject);
            var shake = closed.GameObject.AddComponent<BtnDouDong>();
            (shake.Type, shake.Enabled) = (1, false);
            Ui.Image("open", gift, PlayPopups.Art("paopao", "baokai2"), new Vector2(0, 20), new Vector2(120, 120)).GameObject.SetActive(false);
            Ui.Label("Text", gift, "邀请" + name + "人", 30, new Vector2(0, -68), new Vector2(170, 40), Ink);
            var tooltip = EventPanelsUi.Preview(map.laXinPanel.Transform, Vector2.Zero);
            tooltip.Name = name;
            map.LXjiangliList.Add(tooltip);
        }
        // The tooltips stand over their gifts once the row is laid out.
        for (int k = 0; k < gifts.ChildCount && k < map.LXjiangliList.Count; k++)
            if (map.LXjiangliList[k]?.RectTransform is { } tip)
                tip.AnchoredPosition = new Vector2((k - (gifts.ChildCount - 1) / 2f) * 230, -170 + 170);
    }
}
