using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's daily features drawn in code: a row of HUD icons under the counters ("renwuBtn" the daily tasks with
/// its red dot "dailyMissionHongDian", "mailIcon" with its badge "MailTiShi", "threeDaysBtn", "VIPIcon"), and their
/// panels on the top canvas.
/// </summary>
public static class DailyHomeViews
{
    public static void Build(MainSceneCtrl ctrl, Transform hud, Transform top, Transform templates)
    {
        var row = Ui.Rect("DailyIcons", hud, new Vector2(-560, 372), new Vector2(640, 150));
        var tasks = Icon(row, "renwuBtn", new Vector2(-240, 0), "button_orange", "任", "每日任务", ctrl.OpenHuoYuePanel);
        ctrl.dailyMissionHongDian = Dot(tasks.Transform);
        var mail = Icon(row, "mailIcon", new Vector2(-80, 0), "button_blue", "信", "邮件", ctrl.ShowYoujian);
        var badge = Ui.Image("MailTiShi", mail.Transform, UiArt.Get("dot"), new Vector2(46, 46), new Vector2(48, 48));
        var count = Ui.Label("Text", badge.Transform, "0", 28, Vector2.Zero, new Vector2(48, 40), Color.White);
        Ui.Label("Text", count.Transform, "0", 28, Vector2.Zero, new Vector2(48, 40), Color.White).Enabled = false;
        badge.GameObject.SetActive(false);
        (ctrl.mailIcon, ctrl.MailTiShi) = (mail, badge.GameObject);
        ctrl.threeDaysBtn = Icon(row, "threeDaysBtn", new Vector2(80, 0), "button_pink", "礼", "三日礼", ctrl.OpenThreeDaysPanel);
        ctrl.threeDaysBtn.SetActive(false);
        ctrl.VIPIcon = Icon(row, "VIPIcon", new Vector2(240, 0), "button_purple", "卡", "月卡", ctrl.LingQuMonthCardDaily);
        ctrl.VIPIcon.SetActive(false);
        ctrl.hideUIImage.Add(row.GameObject);
        hud.GameObject.GetComponent<ScreenCorrection>()?.Left.Add(row);

        HuoYuePanelView.Build(ctrl, top, templates);
        HomeSignInView.Build(ctrl, top);
        HomeMailView.Build(ctrl, top, templates);
        ThreeDaysView.Build(ctrl, top);
    }

    /// <summary>A round HUD icon with a glyph and a caption; a tap runs <paramref name="tap"/>.</summary>
    private static GameObject Icon(Transform row, string name, Vector2 at, string face, string glyph, string caption, Action tap)
    {
        var icon = Ui.Image(name, row, UiArt.Get(face), at, new Vector2(116, 116));
        HomeHud.Outlined(Ui.Label("Glyph", icon.Transform, glyph, 60, new Vector2(0, 2), new Vector2(110, 100), Color.White));
        HomeHud.Outlined(Ui.Label("Caption", icon.Transform, caption, 28, new Vector2(0, -74), new Vector2(170, 40), Color.White));
        Ui.Press(icon, tap);
        ButtonClips.AddTo(icon.GameObject);
        return icon.GameObject;
    }

    private static GameObject Dot(Transform owner)
    {
        var dot = Ui.Image("hongdian", owner, UiArt.Get("dot"), new Vector2(46, 46), new Vector2(36, 36));
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }
}
