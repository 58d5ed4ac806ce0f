using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The desktop shell's side of the persistent object: it hands the receiver the shell's answers each frame and
/// shows the shell's own exit question while one is asked, over every scene and the developer overlay.
/// </summary>
public sealed class DesktopShellHost : Behaviour
{
    private GameObject? _question;

    /// <summary>The exit question, as a new player sees it: a dimmed screen with a leave and a stay button.</summary>
    public GameObject? Question => _question;

    protected override void Awake()
    {
        var dim = Ui.Image("ExitQuestion", Transform, null, Vector2.Zero, Ui.Design, new Color(0.08f, 0.05f, 0.15f, 0.6f));
        dim.RectTransform!.Stretch();
        dim.RaycastTarget = true;
        _question = dim.GameObject;
        var panel = Ui.Image("Panel", dim.Transform, UiArt.Get("panel"), new Vector2(0, 20), new Vector2(940, 560));
        Ui.Image("Band", panel.Transform, UiArt.Get("button_pink"), new Vector2(0, 235), new Vector2(520, 110));
        Ui.Label("Title", panel.Transform, "退出游戏", 52, new Vector2(0, 240), new Vector2(500, 90), Color.White)
            .GameObject.AddComponent<Shadow>().EffectColor = new Color(0.55f, 0.2f, 0.3f, 0.6f);
        Ui.Label("Question", panel.Transform, "爱心和关卡都在等你哦，\n确定要离开Tavimo吗？", 44, new Vector2(0, 40), new Vector2(800, 200), Palette.Ink);
        Ui.Button("Leave", panel.Transform, "残忍离开", new Vector2(-200, -170), new Vector2(320, 120), 44, UiArt.Get("button_orange"))
            .OnClick.AddListener(() => Shell?.AnswerExit(leave: true));
        Ui.Button("Stay", panel.Transform, "再玩一会", new Vector2(200, -170), new Vector2(320, 120), 44, UiArt.Get("button_green"))
            .OnClick.AddListener(() => Shell?.AnswerExit(leave: false));
        _question.SetActive(false);
    }

    private static DesktopShell? Shell => VandrelSDkCtrl.jo as DesktopShell;

    protected override void Update()
    {
        if (Shell is not { } shell) return;
        if (EventObj.eventobj.AliveOrNull() is { } receiver) shell.Deliver(receiver);
        if (_question == null || _question.ActiveSelf == shell.ExitQuestionUp) return;
        // The question goes over everything the persistent object draws, the developer overlay too.
        if (shell.ExitQuestionUp) _question.Transform.SetAsLastSibling();
        _question.SetActive(shell.ExitQuestionUp);
    }
}
