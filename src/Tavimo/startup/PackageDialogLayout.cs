/*
 * Lays out the dialog that offers a full-package update and passes its parts to the loader. Build
 * does all the work: message, progress bar, status line and three buttons, with the loader's
 * fields assigned at the end. Two buttons call back into the loader, while the third quits the
 * application directly. The names "num" and "Text" recur under different parents, so a lookup by
 * name has to start from the right one.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The start screen's full-package dialog, wired to the loader.</summary>
public static class PackageDialogLayout
{
    public static void Build(Transform canvas, DataBaseLoad data)
    {
        var dialog = Ui.Image("gengXin", canvas, UiArt.Get("panel"), new Vector2(0, 20), new Vector2(1100, 720), Palette.Cream);
        Ui.Label("Title", dialog.Transform, "版本更新", 60, new Vector2(0, 280), new Vector2(800, 90), Palette.Ink);
        var message = Ui.Rect("Lianwangtishi", dialog.Transform, new Vector2(0, 90), new Vector2(960, 240));
        var text = Ui.Label("Text", message, "", 38, new Vector2(0, 20), new Vector2(960, 200), Palette.Ink);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        Ui.Label("num", message, "", 38, new Vector2(170, -30), new Vector2(200, 60), Palette.Orange, TextAnchor.MiddleLeft);

        var bar = Ui.Image("Bar", dialog.Transform, UiArt.Get("panel"), new Vector2(0, -90), new Vector2(800, 40), Color.White);
        // Filled by FillAmount, not by resizing: 0 is empty and 0.5 shows 390 of the 780 units.
        var fill = Ui.Image("Fill", bar.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(780, 26), Palette.Mint);
        (fill.Type, fill.FillMethod, fill.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        Ui.Label("num", bar.Transform, "", 30, new Vector2(460, 0), new Vector2(120, 50), Palette.Ink);
        bar.GameObject.SetActive(false);
        // A sibling of the bar, so the status text can show while the bar is hidden.
        var status = Ui.Rect("Status", dialog.Transform, new Vector2(0, -160), new Vector2(800, 60));
        var tishi = Ui.Label("Zhengbaotishi", status, "", 36, Vector2.Zero, new Vector2(800, 60), Palette.Ink);
        Ui.Label("num", status, "", 30, new Vector2(300, 0), new Vector2(120, 50), Palette.Ink).GameObject.SetActive(false);

        var go = Ui.Button("Button", dialog.Transform, "立即更新", new Vector2(220, -270), new Vector2(340, 110), 44, UiArt.Get("button_green"));
        go.GameObject.AddComponent<Animator>();
        go.OnClick.AddListener(data.GoGengXin);
        var close = Ui.Button("Close", dialog.Transform, "", new Vector2(-220, -270), new Vector2(340, 110), 44, UiArt.Get("button_blue"));
        close.OnClick.AddListener(data.CloseGengXin);
        // Relies on Ui.Button naming its caption child "Text"; renaming it there would make the
        // next line fail.
        var closeText = close.Transform.Find("Text")!;
        // Zero size and a clear colour draw nothing; the object only makes the path "Text/Text"
        // resolve from the button.
        Ui.Label("Text", closeText, "", 1, Vector2.Zero, Vector2.Zero, Color.Clear).GameObject.SetActive(true);
        // Spans -170 to 170 and so overlaps both other buttons, which begin at 50 and -50; it
        // starts hidden for that reason.
        var quit = Ui.Button("quit", dialog.Transform, "退出游戏", new Vector2(0, -270), new Vector2(340, 110), 44, UiArt.Get("button_orange"));
        quit.OnClick.AddListener(Application.Quit);
        quit.GameObject.SetActive(false);
        dialog.GameObject.SetActive(false);

        (data.gengXin, data.zhengbaoload, data.zhengbaoloadslider, data.Zhengbaotishi, data.Go, data.No, data.quit) =
            (dialog.GameObject, bar.GameObject, fill, tishi, go, close, quit.GameObject);
    }
}
