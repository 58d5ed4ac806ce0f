using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's full-package dialog over the dim layer, hidden until <see cref="MainSceneCtrl.ShowGengXinPanel"/>, and
/// the home's update button, shown while a declined optional update waits.
/// </summary>
public static class UpdataPanelLayout
{
    /// <summary>Builds the dialog on <paramref name="top"/> for <paramref name="ctrl"/>.</summary>
    public static void Build(Transform top, MainSceneCtrl ctrl)
    {
        var panel = Ui.Image("UpdataPanel", top, UiArt.Get("panel"), new Vector2(0, 20), new Vector2(1000, 620), Palette.Cream);
        var root = panel.Transform;
        Ui.Label("Title", root, "版本更新", 60, new Vector2(0, 220), new Vector2(800, 90), Palette.Ink);
        var text = Ui.Label("Text", root, "检测到最新版本，点击更新进行下载\r\n文件较大建议在wifi环境下更新", 40,
            new Vector2(0, 40), new Vector2(860, 200), Palette.Ink);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var buttons = Ui.Rect("Button", root, new Vector2(0, -190), new Vector2(860, 120));
        var go = Ui.Button("Go", buttons, "立即更新", new Vector2(200, 0), new Vector2(340, 110), 44, UiArt.Get("button_green"));
        go.GameObject.AddComponent<Animator>();
        go.OnClick.AddListener(ctrl.GoGengXin);
        var close = Ui.Button("Close", buttons, "暂不更新", new Vector2(-200, 0), new Vector2(340, 110), 44, UiArt.Get("button_blue"));
        close.OnClick.AddListener(ctrl.CloseGengXin);
        panel.GameObject.SetActive(false);
        ctrl.UpdataPanel = panel.GameObject;
    }
}
