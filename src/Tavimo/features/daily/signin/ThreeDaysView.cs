using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's three-day gift drawn in code, hidden until opened: "threeDaysPanel" with "Close" and the three day
/// tiles under "threeDaysProps" (Saturday, Sunday, Monday), each with its item cells "props" ("Image",
/// "Num/Count", "Timer", "Infinite"), the veil "Mask" and "Button" with its states "done", "expire", "doing", "wait".
/// </summary>
public static class ThreeDaysView
{
    private static readonly string[] Days = ["周六", "周日", "周一"];

    public const int CellsPerDay = 4;

    public static void Build(MainSceneCtrl ctrl, Transform top)
    {
        var panel = Ui.Image("threeDaysPanel", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1380, 820), Color.FromHex("#FFF8EE"));
        panel.RaycastTarget = true;
        PopupAnimations.AddTo(panel.GameObject);
        var p = panel.Transform;
        var band = Ui.Image("Band", p, UiArt.Get("button_pink"), new Vector2(0, 400), new Vector2(560, 110));
        HomeHud.Outlined(Ui.Label("Text", band.Transform, "周末三日礼", 54, Vector2.Zero, new Vector2(520, 90), Color.White));
        Ui.Label("Tip", p, "周六、周日、周一登录，每天都有一份礼物！", 34, new Vector2(0, 300), new Vector2(1000, 50), Color.FromHex("#8A6A5C"));
        var close = Ui.Button("Close", p, "×", new Vector2(650, 370), new Vector2(100, 100), 60, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);
        close.OnClick.AddListener(ctrl.CloseThreeDaysPanel);
        var tiles = Ui.Rect("threeDaysProps", p, new Vector2(0, -40), new Vector2(1300, 560));
        for (int d = 0; d < 3; d++) Tile(tiles, d, new Vector2(-430 + d * 430, 0), ctrl);
        panel.GameObject.SetActive(false);
        (ctrl.threeDaysPanel, ctrl.threeDaysProps) = (panel.GameObject, tiles.GameObject);
    }

    private static void Tile(Transform tiles, int day, Vector2 at, MainSceneCtrl ctrl)
    {
        var tile = Ui.Image("Day" + (day + 1), tiles, UiArt.Get("panel"), at, new Vector2(400, 540), Color.FromHex("#FFEBD6"));
        var caption = Ui.Image("Title", tile.Transform, UiArt.Get("button_orange"), new Vector2(0, 230), new Vector2(200, 64));
        Ui.Label("Text", caption.Transform, Days[day], 34, Vector2.Zero, new Vector2(200, 60), Color.White);
        var props = Ui.Rect("props", tile.Transform, new Vector2(0, 40), new Vector2(360, 320));
        for (int c = 0; c < CellsPerDay; c++)
        {
            var cell = Ui.Image(SaveFormat.Num(c), props, UiArt.Get("panel"), new Vector2(c % 2 == 0 ? -90 : 90, c < 2 ? 75 : -85), new Vector2(150, 150), Color.White);
            // The picture and its count both inside the cell's frame.
            Ui.Image("Image", cell.Transform, null, new Vector2(0, 16), new Vector2(90, 90));
            var num = Ui.Rect("Num", cell.Transform, new Vector2(0, -46), new Vector2(150, 40));
            Ui.Label("Count", num, "", 26, Vector2.Zero, new Vector2(150, 40), Palette.Ink);
            foreach (var (badge, text) in (ReadOnlySpan<(string, string)>)[("Timer", "限时"), ("Infinite", "无限")])
            {
                var mark = Ui.Image(badge, cell.Transform, UiArt.Get("button_pink"), new Vector2(40, 56), new Vector2(76, 38));
                Ui.Label("Text", mark.Transform, text, 22, Vector2.Zero, new Vector2(76, 34), Color.White);
                mark.GameObject.SetActive(false);
            }
            cell.GameObject.SetActive(false);
        }
        var mask = Ui.Image("Mask", tile.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(400, 540), new Color(0.45f, 0.4f, 0.5f, 0.35f));
        mask.GameObject.SetActive(false);
        var button = Ui.Rect("Button", tile.Transform, new Vector2(0, -210), new Vector2(300, 96));
        // Only the day to claim is a button; the other states are flat labels (a tap on one says why it cannot be claimed).
        var claim = Ui.Button("doing", button, "领  取", Vector2.Zero, new Vector2(280, 96), 40, UiArt.Get("button_green"));
        ButtonClips.AddTo(claim.GameObject);
        claim.GameObject.SetActive(false);
        foreach (var (state, text) in (ReadOnlySpan<(string, string)>)[("done", "已领取"), ("expire", "已过期"), ("wait", "未开始")])
            StatePill.Make(button, state, text, new Vector2(280, 96), 38, state == "done" ? null : ctrl.ThreeDaysTiShi).GameObject.SetActive(false);
    }
}
