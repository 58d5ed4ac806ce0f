using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's full-package panels, hidden until wanted: the update badge "GozhengbaoImage" on the HUD, the update
/// notice "gengXin", the Android prompt "ZhengbaoUI" (its title, "Lianwangtishi" with "Text" and "num", "Go" and
/// "Noo") with its download's progress over it, and the iOS prompt "IosZhengbaoUI".
/// </summary>
public static class PackagePromptView
{
    /// <summary>The update badge stands above the right icon column, this far right of its middle, clear of 总览.</summary>
    public const float BadgeFromColumn = 30, BadgeY = 470;

    public static void Build(Transform top, Transform hud, CameraMovement map)
    {
        var badge = Ui.Rect("GozhengbaoImage", hud, new Vector2(map.LibaoIconX + BadgeFromColumn, BadgeY), new Vector2(140, 140));
        var icon = Ui.Image("Gozhengbao", badge, UiArt.Get("button_green"), Vector2.Zero, new Vector2(120, 120));
        Ui.Label("Text", icon.Transform, "新版本", 26, Vector2.Zero, new Vector2(120, 60), Color.White);
        ButtonClips.AddTo(icon.GameObject);
        Ui.Press(icon, () => { });
        badge.GameObject.SetActive(false);
        map.GozhengbaoImage = badge.GameObject;

        var notice = Panel(top, "gengXin", "版本更新", new Vector2(900, 560), map.CloseGengXin);
        Ui.Label("Text", notice.Transform, "新版本已经准备好了！\n更新后可体验更多新内容。", 42, new Vector2(0, 40), new Vector2(760, 200), Palette.Ink);
        var update = Ui.Button("Button", notice.Transform, "立即更新", new Vector2(0, -180), new Vector2(320, 110), 46, UiArt.Get("button_green"));
        ButtonClips.AddTo(update.GameObject);
        update.OnClick.AddListener(map.GoGengXin);
        map.gengXin = notice;

        var prompt = Panel(top, "ZhengbaoUI", "", new Vector2(1000, 640), map.CloseZhengbaoUI);
        map.LoadText = prompt.Transform.Find("Title")!.GameObject.GetComponent<Text>();
        map.LoadText!.Content = "发现新版本";
        var message = Ui.Rect("Lianwangtishi", prompt.Transform, new Vector2(0, 40), new Vector2(860, 260));
        Ui.Label("Text", message, DataBaseLoad.UnsizedMessage, 38, Vector2.Zero, new Vector2(860, 220), Palette.Ink);
        Ui.Label("num", message, "", 40, new Vector2(180, -70), new Vector2(200, 60), Palette.Orange, TextAnchor.MiddleLeft).GameObject.SetActive(false);
        var go = Ui.Button("Go", prompt.Transform, "更新", new Vector2(-180, -220), new Vector2(280, 110), 46, UiArt.Get("button_green"));
        go.OnClick.AddListener(map.GoZhengbao);
        var no = Ui.Button("Noo", prompt.Transform, "暂不更新", new Vector2(180, -220), new Vector2(280, 110), 42, UiArt.Get("button_orange"));
        no.OnClick.AddListener(map.NoZhengbao);
        (map.ZhengbaoUI, map.Go, map.Noo) = (prompt, go.GameObject, no.GameObject);
        // The download's progress comes over the prompt, so it is made after it.
        map.zhengbaoload = Download(top, map);

        var ios = Panel(top, "IosZhengbaoUI", "发现新版本", new Vector2(900, 520), map.CloseZhengbaoIos);
        Ui.Label("Text", ios.Transform, "请前往应用商店更新到最新版本。", 42, new Vector2(0, 40), new Vector2(760, 160), Palette.Ink);
        Ui.Button("Go", ios.Transform, "前往商店", new Vector2(0, -160), new Vector2(320, 110), 44, UiArt.Get("button_green")).OnClick.AddListener(map.GoZhengbaoIos);
        map.IosZhengbaoUI = ios;
    }

    /// <summary>The package download's progress "zhengbaoload": its hint "Tishi" and its bar "Slider/Fill" with "num". Hidden.</summary>
    private static GameObject Download(Transform top, CameraMovement map)
    {
        var panel = Ui.Image("zhengbaoload", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(900, 420));
        map.Zhengbaotishi = Ui.Label("Tishi", panel.Transform, "正在下载新版本，请稍候…", 42, new Vector2(0, 100), new Vector2(800, 70), Palette.Ink);
        var track = Ui.Image("Slider", panel.Transform, UiArt.Get("button_pink"), new Vector2(0, -30), new Vector2(720, 70), new Color(1, 1, 1, 0.35f));
        var fill = Ui.Image("Fill", track.Transform, UiArt.Get("button_pink"), Vector2.Zero, new Vector2(720, 70));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        Ui.Label("num", track.Transform, "0%", 38, new Vector2(0, -80), new Vector2(300, 60), Palette.Ink);
        map.zhengbaoloadslider = fill;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A hidden panel with its title "Title" and a close button.</summary>
    private static GameObject Panel(Transform top, string name, string title, Vector2 size, Action close)
    {
        var panel = Ui.Image(name, top, UiArt.Get("panel"), Vector2.Zero, size);
        Ui.Label("Title", panel.Transform, title, 56, new Vector2(0, size.Y / 2 - 80), new Vector2(size.X - 200, 80), Palette.Ink);
        HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 60, size.Y / 2 - 60)).OnClick.AddListener(close);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
