using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's popup layer: the dimmer, the short notice, the test-over notice, the phone binding, the package
/// download, the save choice, the sign-in and activity panels and the dialogue boxes, all hidden until shown.
/// </summary>
public static class MapPanels
{
    /// <summary>A line of the map's short notice, in its units.</summary>
    public const float NoticeLine = 50;

    private static readonly Color Dim = new(0.16f, 0.06f, 0.2f, 0.55f);

    public const string FinishTestText = "本次测试已经结束，感谢您的参与！\n更多精彩内容，敬请期待正式版本。";

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var pause = Ui.Fill("Pause_UI", top).GameObject;
        var dim = pause.AddComponent<Image>();
        dim.Color = Dim;
        dim.RaycastTarget = true;
        (map.zi_r, map.zi_g, map.zi_b, map.zi_a) = (Dim.R, Dim.G, Dim.B, Dim.A);
        // A tap on the dimmer is the close action, while the level view lets it take taps.
        var tap = pause.AddComponent<Button>();
        tap.TargetGraphic = dim;
        tap.OnClick.AddListener(map.CloseUI);
        tap.Enabled = false;
        pause.SetActive(false);
        map.Pause_UI = pause;

        var notice = Ui.Image("levelTishi", top, UiArt.Get("toast_back"), new Vector2(0, -180), new Vector2(760, NoticeLine + 60));
        Ui.Label("Text", notice.Transform, "", 40, Vector2.Zero, new Vector2(720, NoticeLine + 40), Color.White);
        notice.GameObject.SetActive(false);
        map.levelTishi = notice.GameObject;

        var finish = Panel(top, "finishtest", "温馨提示", new Vector2(900, 560));
        Ui.Label("Text", finish.Transform, FinishTestText, 40, new Vector2(0, 30), new Vector2(760, 200), Palette.Ink);
        var ok = Ui.Button("Button", finish.Transform, "确定", new Vector2(0, -180), new Vector2(300, 110), 46, UiArt.Get("button_green"));
        ok.OnClick.AddListener(map.finishtestclose);
        map.finishtest = finish;

        map.bindingphone = BindingPhone(top, map);
        map.tsfg = SaveChoicePanel.Build(top, dress);
        map.SignInObj = SignInView.Build(top, map, dress);
        ActivityCentreView.Build(top, map, dress);
        DailyViews.Build(top, map, dress);
        // The bar event's mark layer: its picture takes the light material when the sprites are bound.
        var mark = Ui.Fill("canvasmark", top);
        Ui.Image("AllMark", mark, null, Vector2.Zero, Ui.Design);
        mark.GameObject.SetActive(false);
        map.canvasmark = mark.GameObject;
        map.talkui = Bubble(top, "talkui", new Vector2(0, -330));
        map.duihua01 = Bubble(top, "duihua01", new Vector2(-360, 300));
        map.duihua02 = Bubble(top, "duihua02", new Vector2(360, -300));
    }

    /// <summary>A hidden panel with its title and a close button that hides it.</summary>
    /// <summary>A hidden panel with its title and its close, which hides it unless <paramref name="close"/> says otherwise.</summary>
    private static GameObject Panel(Transform top, string name, string title, Vector2 size, Action? close = null)
    {
        var panel = Ui.Image(name, top, UiArt.Get("panel"), Vector2.Zero, size);
        PopupAnimations.AddTo(panel.GameObject);
        Ui.Label("Title", panel.Transform, title, 56, new Vector2(0, size.Y / 2 - 80), new Vector2(size.X - 200, 80), Palette.Ink);
        var shut = HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 60, size.Y / 2 - 60));
        var go = panel.GameObject;
        shut.OnClick.AddListener(close ?? (() => go.SetActive(false)));
        go.SetActive(false);
        return go;
    }

    private static GameObject BindingPhone(Transform top, CameraMovement map)
    {
        // Its close takes the dimmer its opening showed.
        var panel = Panel(top, "bindingphone", "绑定手机", new Vector2(1000, 640), map.CloseBindingPhone);
        var back = Ui.Rect("Back", panel.Transform, Vector2.Zero, new Vector2(900, 500));
        Field(back, "Phone", new Vector2(-120, 90), "请输入手机号", 11, text => { if (map.Binding != null) map.Binding.phone = text; });
        Field(back, "Code", new Vector2(-120, -40), "请输入验证码", 6, text => { if (map.Binding != null) map.Binding.authCode = text; });
        var send = Ui.Image("Button", back, UiArt.Get("button_orange"), new Vector2(300, -40), new Vector2(240, 100));
        send.RaycastTarget = true;
        var shade = Ui.Label("Text", send.Transform, PhoneBinding.GetCodeCaption, 34, new Vector2(0, 2), new Vector2(230, 90), new Color(0.55f, 0.25f, 0.05f, 0.6f));
        Ui.Label("Text (1)", send.Transform, PhoneBinding.GetCodeCaption, 34, new Vector2(-2, 4), new Vector2(230, 90), Color.White);
        shade.RaycastTarget = false;
        var sendButton = send.GameObject.AddComponent<Button>();
        sendButton.TargetGraphic = send;
        sendButton.OnClick.AddListener(() => map.Binding?.GetAuthCode());
        var confirm = Ui.Button("Confirm", panel.Transform, "确定绑定", new Vector2(0, -220), new Vector2(340, 110), 44, UiArt.Get("button_green"));
        confirm.OnClick.AddListener(() => map.Binding?.SendAuthCode());
        return panel;
    }

    private static void Field(Transform parent, string name, Vector2 position, string hint, int limit, Action<string> changed)
    {
        var back = Ui.Image(name, parent, UiArt.Get("panel"), position, new Vector2(520, 100), Color.FromHex("#FFFDF7"));
        back.RaycastTarget = true;
        var field = back.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.CharacterLimit = limit;
        field.ContentType = ContentType.IntegerNumber;
        field.Placeholder = Ui.Label("Placeholder", back.Transform, hint, 34, Vector2.Zero, new Vector2(480, 80), Palette.Ink.WithAlpha(0.45f));
        field.TextComponent = Ui.Label("Text", back.Transform, "", 38, Vector2.Zero, new Vector2(480, 80), Palette.Ink);
        field.OnValueChanged.AddListener(changed);
    }

    /// <summary>A hidden speech bubble with its text.</summary>
    private static GameObject Bubble(Transform top, string name, Vector2 position)
    {
        var bubble = Ui.Image(name, top, UiArt.Get("panel"), position, new Vector2(900, 200));
        Ui.Label("Text", bubble.Transform, "", 38, Vector2.Zero, new Vector2(840, 160), Palette.Ink);
        bubble.GameObject.SetActive(false);
        return bubble.GameObject;
    }
}
