using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's daily features drawn in code: a row of HUD icons in the top bar, right of the counters and above the room's markers ("renwuBtn" the daily tasks with
/// its red dot "dailyMissionHongDian", "mailIcon" with its badge "MailTiShi", "threeDaysBtn", "VIPIcon"), and their
/// panels on the top canvas.
/// </summary>
public static class DailyHomeViews
{
    public static void Build(MainSceneCtrl ctrl, Transform hud, Transform top, Transform templates)
    {
        var row = Ui.Rect("DailyIcons", hud, new Vector2(510, 478), new Vector2(500, 100));
        // With the top bar, under the home's full-screen panels (the room choice, the next room).
        if (hud.Find("Top") is { } bar) row.SetSiblingIndex(bar.GetSiblingIndex() + 1);
        // The icons shown stand side by side from the left.
        var line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        (line.ChildAlignment, line.ChildControlWidth, line.ChildControlHeight, line.Spacing) = (TextAnchor.MiddleLeft, false, false, 24);
        line.ChildForceExpandWidth = line.ChildForceExpandHeight = false;
        var tasks = Icon(row, "renwuBtn", new Vector2(-180, 0), "button_orange", "Icon_Tasks", "每日任务", ctrl.OpenHuoYuePanel);
        ctrl.dailyMissionHongDian = Dot(tasks.Transform);
        var mail = Icon(row, "mailIcon", new Vector2(-60, 0), "button_blue", "Icon_Mail", "邮件", ctrl.ShowYoujian);
        var badge = Ui.Image("MailTiShi", mail.Transform, UiArt.Get("dot"), new Vector2(38, 38), new Vector2(44, 44));
        var count = Ui.Label("Text", badge.Transform, "0", 28, Vector2.Zero, new Vector2(48, 40), Color.White);
        Ui.Label("Text", count.Transform, "0", 28, Vector2.Zero, new Vector2(48, 40), Color.White).Enabled = false;
        badge.GameObject.SetActive(false);
        (ctrl.mailIcon, ctrl.MailTiShi) = (mail, badge.GameObject);
        ctrl.threeDaysBtn = Icon(row, "threeDaysBtn", new Vector2(60, 0), "button_pink", "Icon_Gift", "三日礼", ctrl.OpenThreeDaysPanel);
        ctrl.threeDaysBtn.SetActive(false);
        ctrl.VIPIcon = Icon(row, "VIPIcon", new Vector2(180, 0), "button_purple", "Icon_Card", "月卡金币", ctrl.LingQuMonthCardDaily);
        ctrl.VIPIcon.SetActive(false);
        ctrl.hideUIImage.Add(row.GameObject);
        hud.GameObject.GetComponent<ScreenCorrection>()?.Right.Add(row);

        HuoYuePanelView.Build(ctrl, top, templates);
        HomeSignInView.Build(ctrl, top);
        HomeMailView.Build(ctrl, top, templates);
        ThreeDaysView.Build(ctrl, top);
        // Their claims show the reward popup while they are open: they stand under it.
        if (top.Find("Popups") is { } popups)
            foreach (var panel in (GameObject?[])[ctrl.huoYuePanel, ctrl.SignInObj, ctrl.SystemMailPanel, ctrl.threeDaysPanel])
                panel?.Transform.SetSiblingIndex(popups.GetSiblingIndex());
    }

    /// <summary>A round HUD icon, its picture <paramref name="sprite"/> of "MainSceneUi" over a plain face until the atlas is in, with a caption; a tap runs <paramref name="tap"/>.</summary>
    private static GameObject Icon(Transform row, string name, Vector2 at, string face, string sprite, string caption, Action tap)
    {
        var icon = Ui.Image(name, row, UiArt.Get(face), at, new Vector2(96, 96));
        Ui.AddConfigured<AtlasPicture>(icon.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", sprite));
        HomeHud.Outlined(Ui.Label("Caption", icon.Transform, caption, 22, new Vector2(0, -32), new Vector2(130, 30), Color.White));
        Ui.Press(icon, tap);
        ButtonClips.AddTo(icon.GameObject);
        return icon.GameObject;
    }

    private static GameObject Dot(Transform owner)
    {
        var dot = Ui.Image("dailyMissionHongDian", owner, UiArt.Get("dot"), new Vector2(38, 38), new Vector2(32, 32));
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }
}
