/*
 * Builds the bubble event's interface as a tree of objects and hands its parts to the
 * CameraMovement it is given. Build is the entry point: it makes the popup, then the item template
 * inside it, then the gift mask under the same top transform, and stores each in a field of the
 * map. The gift table drives the three cards, so a milestone's number serves as both the card's
 * object name and its printed level. Nothing is kept here between calls; the map's fields hold the
 * results.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The bubble event's map pieces drawn in code, hidden until shown: the popup <c>PaoPaoTanChuKuang</c> (its time left
/// "time/Text", the three gifts "Group/2", "Group/5", "Group/10" each with its grid "jiangli", the start button and
/// "Close"), the grid's item template <c>paopaoPre</c> and the fly-in layer <c>paopaoMask</c>.
/// </summary>
public static class BubbleViews
{
    private static readonly Color Ink = Color.FromHex("#7A3B1E"), Accent = Color.FromHex("#D63A70");

    /// <summary>Each gift's milestone and its card's tint.</summary>
    private static readonly (int Level, string Tint)[] Gifts = [(2, "#FFE3EC"), (5, "#E3EEFF"), (10, "#F1E6FF")];

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        map.PaoPaoTanChuKuang = Popup(top, map, dress);
        // The template is parented to the popup, so the popup has to be stored in the map first.
        map.paopaoPre = ItemTemplate(map.PaoPaoTanChuKuang.Transform);
        map.paopaoMask = EventPanelsUi.GiftMask(top);
    }

    private static GameObject Popup(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1300, 820);
        var panel = Ui.Image("PaoPaoTanChuKuang", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        PopupAnimations.AddTo(panel.GameObject);
        ChainPopupViews.Banner(panel.Transform, "泡泡乐园", new Vector2(0, size.Y / 2 - 10), dress);
        HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50)).OnClick.AddListener(map.ClosePaoPaoPanel);
        Ui.Label("Intro", panel.Transform, "活动期间每通过一关，泡泡进度+1，集满即可领取礼物！", 36, new Vector2(0, 250), new Vector2(1100, 60), Ink);
        var time = Ui.Rect("time", panel.Transform, new Vector2(0, 190), new Vector2(700, 56));
        Ui.Label("Caption", time, "活动剩余：", 34, new Vector2(-140, 0), new Vector2(220, 50), Ink, TextAnchor.MiddleRight);
        var left = Ui.Label("Text", time, "", 34, new Vector2(110, 0), new Vector2(300, 50), Accent, TextAnchor.MiddleLeft);
        Ui.AddConfigured<ZhuTiWuCountDown>(left.GameObject, c => c.type = 1);
        var group = Ui.Rect("Group", panel.Transform, new Vector2(0, -40), new Vector2(1200, 380));
        for (int i = 0; i < Gifts.Length; i++)
        {
            var (level, tint) = Gifts[i];
            // The card is named by its milestone, while its place and picture come from the index:
            // i = 0 gives card "2" at x = -390 with "bao1", i = 2 gives card "10" at x = 390 with
            // "bao3". Cards 360 wide at a step of 390 leave gaps of 30, and i - 1 centres the row
            // for exactly three gifts.
            var card = Ui.Image(SaveFormat.Num(level), group, UiArt.Get("panel"), new Vector2((i - 1) * 390, 0), new Vector2(360, 370), Color.FromHex(tint));
            dress.Image("Gift", card.Transform, "paopao", "bao" + SaveFormat.Num(i + 1), new Vector2(0, 90), new Vector2(150, 150));
            Ui.Label("Level", card.Transform, "通过" + SaveFormat.Num(level) + "关", 38, new Vector2(0, -15), new Vector2(300, 50), Accent);
            var grid = Ui.Rect("jiangli", card.Transform, new Vector2(0, -110), new Vector2(340, 120));
            var row = grid.GameObject.AddComponent<HorizontalLayoutGroup>();
            (row.Spacing, row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight) = (4, TextAnchor.MiddleCenter, false, false);
            // With child control and expansion off, items keep their own 96 width: three take 3 *
            // 96 + 2 * 4 = 296 of the grid's 340, a fourth would need 396 and spill over.
            row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        }
        var start = Ui.Button("PaoPaoBtn", panel.Transform, "开始闯关", new Vector2(0, -320), new Vector2(360, 120), 48, UiArt.Get("button_green"));
        ButtonClips.AddTo(start.GameObject);
        // Close gets its listener above; this button gets none here and is reached through the
        // map's field.
        map.PaoPaoBtn = start.GameObject;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>One item of a gift's grid: its picture, its count "Num/Count" and the hidden badges.</summary>
    private static GameObject ItemTemplate(Transform holder)
    {
        var item = Ui.Image("paopaoPre", holder, null, Vector2.Zero, new Vector2(96, 96));
        // The count on its item's lower part, within the item.
        var num = Ui.Rect("Num", item.Transform, new Vector2(0, -32), new Vector2(110, 36));
        Ui.Label("Count", num, "", 30, Vector2.Zero, new Vector2(110, 36), Ink).GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.9f);
        // Both badges sit at the same spot on the item's upper right, so showing both would stack
        // them.
        foreach (var (name, text, colour) in new[] { ("Timer", "限时", Palette.Sky), ("Infinite", "无限", Palette.Rose) })
        {
            var badge = Ui.Image(name, item.Transform, UiArt.Get("button_blue"), new Vector2(26, 36), new Vector2(62, 34), colour);
            Ui.Label("Text", badge.Transform, text, 17, Vector2.Zero, new Vector2(62, 34), Color.White);
            badge.GameObject.SetActive(false);
        }
        // Inactive in its own right, so the template stays out of sight when its parent popup is
        // shown.
        item.GameObject.SetActive(false);
        return item.GameObject;
    }
}
