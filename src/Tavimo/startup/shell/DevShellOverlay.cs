/*
 * Builds a control panel once in Awake from the entry names of EventObj and the method names of
 * DesktopShell; after that, clicks and Update do the work. A button passes its entry name and the
 * field's text to DesktopShell.Send, and a switch adds or removes a name in the shell's Missing
 * collection. In the other direction, Update compares the shell's call count with the last one
 * drawn and rewrites the call list when they differ. The shell is looked up anew at each use, so
 * with no DesktopShell in place the controls do nothing.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The developer's view of the desktop shell, above every scene (F12 shows and hides it): a button per receiver
/// entry that sends its field's text as the shell's answer, a "missing" switch per shell method, and the last ten
/// call lines. The fields start with made-up samples.
/// </summary>
public sealed class DevShellOverlay : Behaviour
{
    /// <summary>Made-up answers, one per entry that takes a text; none of them belongs to anyone.</summary>
    public static readonly Dictionary<string, string> Samples = new(StringComparer.Ordinal)
    {
        ["ShareSuccess"] = "分享成功",
        ["ShareFailed"] = "分享失败",
        ["OnInitAd"] = "Success",
        ["toastText"] = "这是一条来自壳的提示",
        ["json_UserInfo"] = "{\"openid\":\"o-sample\",\"nickname\":\"样例玩家\",\"sex\":1,\"province\":\"p\",\"city\":\"c\",\"country\":\"CN\",\"headimgurl\":\"\",\"privilege\":[],\"unionid\":\"u-sample\"}",
        ["json_AcToken"] = "{\"openid\":\"o-sample\",\"access_token\":\"at-sample\",\"refresh_token\":\"rt-sample\",\"expires_in\":7200}",
        ["json_RefreshToken"] = "{\"openid\":\"o-sample\",\"access_token\":\"at-sample-2\",\"refresh_token\":\"rt-sample-2\",\"expires_in\":7200}",
        ["GetWeixinCode"] = "code-sample",
        ["VandrelSetSmz"] = "样例_000000000000000000",
        ["OnWatchAdFinish"] = "Success",
    };

    private static readonly Color Back = new(0.12f, 0.1f, 0.24f, 0.84f);
    private static readonly Color Line = new(0.93f, 0.9f, 1f);
    private static readonly Vector2 Size = new(1160, 1050);
    /// <summary>
    /// Rows are 32 high, so a step of 36 leaves a gap of 4 between them.
    /// </summary>
    private const float EntrySpacing = 36;

    private GameObject? _root;
    private Text? _lines;
    /// <summary>
    /// Starts at -1 so that even a call count of 0 differs and the first Update with a shell fills
    /// the list.
    /// </summary>
    private int _shownCalls = -1;

    protected override void Awake()
    {
        var panel = Ui.Image("DevShell", Transform, UiArt.Get("toast_back"), new Vector2(-Size.X / 2 - 12, 0), Size, Back, new Vector2(1, 0.5f));
        panel.RaycastTarget = true;
        panel.GameObject.AddComponent<RectMask2D>();
        _root = panel.GameObject;
        Ui.Label("Title", panel.Transform, "开发者壳 · F12 显示/隐藏", 30, new Vector2(0, 490), new Vector2(1100, 44), Palette.Gold);
        Ui.Label("EntriesTitle", panel.Transform, "发给接收者（点按钮发送输入框的文本）", 22, new Vector2(-250, 452), new Vector2(620, 32), Line, TextAnchor.MiddleLeft);
        // The 17 entries run from y 414 down to 414 - 16 * 36 = -162. A nineteenth would land at
        // -234, past the calls title at -228, so a longer entry list needs a new layout.
        for (int i = 0; i < EventObj.Entries.Length; i++) EntryRow(panel.Transform, EventObj.Entries[i], 414 - i * EntrySpacing);
        Ui.Label("MissingTitle", panel.Transform, "缺失的方法", 22, new Vector2(330, 452), new Vector2(480, 32), Line, TextAnchor.MiddleLeft);
        // Two columns filled row by row: integer division gives methods 0 and 1 y 414, and methods
        // 2 and 3 y 380.
        for (int i = 0; i < DesktopShell.Methods.Length; i++)
            MissingSwitch(panel.Transform, DesktopShell.Methods[i], new Vector2(i % 2 == 0 ? 200 : 440, 414 - i / 2 * 34));
        Ui.Label("CallsTitle", panel.Transform, "最近十次调用", 22, new Vector2(-250, -228), new Vector2(620, 32), Line, TextAnchor.MiddleLeft);
        _lines = Ui.Label("Calls", panel.Transform, "", 20, new Vector2(0, -382), new Vector2(1110, 280), Line, TextAnchor.UpperLeft);
        // A long call stays on one line instead of wrapping and pushing later calls down; the
        // panel's mask cuts off what sticks out.
        _lines.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // The ad flow's last lines, beside the missing switches.
        var adLog = Ui.Label("AdLog", panel.Transform, "", 18, new Vector2(330, -190), new Vector2(480, 64), Palette.Gold, TextAnchor.UpperLeft);
        Ui.AddConfigured<GuanggaoCtrl>(adLog.GameObject, c => c.logField = adLog);
    }

    /// <summary>
    /// The click handler reads the field when it runs, so edited text is what gets sent. An entry
    /// without a sample starts with an empty field.
    /// </summary>
    private void EntryRow(Transform parent, string entry, float y)
    {
        var field = Field(parent, new Vector2(-110, y), Samples.GetValueOrDefault(entry, ""));
        Ui.Button(entry, parent, entry, new Vector2(-430, y), new Vector2(270, 32), 20, UiArt.Get("button_blue"))
            .OnClick.AddListener(() => Shell?.Send(entry, field.Text));
    }

    private static InputField Field(Transform parent, Vector2 at, string text)
    {
        var back = Ui.Image("Field", parent, UiArt.Get("panel"), at, new Vector2(350, 32), Palette.Cream);
        back.RaycastTarget = true;
        // The JSON samples are far wider than the field and their label overflows sideways, so
        // this mask keeps them from running over the neighbouring controls.
        back.GameObject.AddComponent<RectMask2D>();
        var field = back.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        var label = Ui.Label("Text", back.Transform, "", 18, new Vector2(6, 0), new Vector2(326, 30), Palette.Ink, TextAnchor.MiddleLeft);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        field.TextComponent = label;
        field.Text = text;
        return field;
    }

    private void MissingSwitch(Transform parent, string method, Vector2 at)
    {
        var box = Ui.Image(method, parent, UiArt.Get("panel"), at + new Vector2(-104, 0), new Vector2(28, 28), Palette.Cream);
        box.RaycastTarget = true;
        var tick = Ui.Image("Check", box.Transform, UiArt.Get("mark_done"), Vector2.Zero, new Vector2(30, 30));
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = tick;
        // Set before the listener is added, so showing the starting state does not write back to
        // Missing. It is read only here: a later change to Missing from elsewhere does not move
        // the switch.
        toggle.IsOn = Shell?.Missing.Contains(method) ?? false;
        toggle.OnValueChanged.AddListener(on =>
        {
            if (Shell is not { } shell) return;
            if (on) shell.Missing.Add(method);
            else shell.Missing.Remove(method);
        });
        Ui.Label("Name", parent, method, 18, at + new Vector2(16, 0), new Vector2(210, 30), Line, TextAnchor.MiddleLeft);
    }

    private static DesktopShell? Shell => VandrelSDkCtrl.jo as DesktopShell;

    /// <summary>The panel as drawn; hidden and shown again by F12.</summary>
    public GameObject? Panel => _root;

    protected override void Update()
    {
        if (_root == null) return;
        // Only the child panel is switched off, not this behaviour's own object, so Update keeps
        // running to see the next F12 and the call list stays current while hidden.
        if (Input.GetKeyDown(Key.F12)) _root.SetActive(!_root.ActiveSelf);
        if (Shell is { } shell && shell.CallCount != _shownCalls && _lines != null)
        {
            _shownCalls = shell.CallCount;
            _lines.Content = string.Join("\n", shell.Recent);
        }
    }
}
