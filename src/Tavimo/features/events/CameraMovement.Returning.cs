using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The returning-player event's two tabs over one list: the login days, one claimable a day after the last claim,
// and the return tasks with their claims and their ways to where each is done. The server's replies grant.
public sealed partial class CameraMovement
{
    /// <summary>The list's row template and the login-day rows of the last build, in day order.</summary>
    public GameObject? HuiGuiPre;
    public List<GameObject> DengLuObjList = new();

    /// <summary>The friends panel is opening from a task's go button.</summary>
    public bool isGoToReturnRenWu;

    public const float GoAfter = 0.71f;

    /// <summary>
    /// The map clock of the login days: the friends list's server time once it came in this visit, else the server
    /// date of the last activity-list reply, so that a day can be claimed without the friends panel.
    /// </summary>
    public DateTime ReturnClock => Friends is { } f && f.dt != default ? f.dt : Protocal.State.dt;

    private Transform? ReturnList => backObj?.Transform.Find("Mask/content");

    /// <summary>
    /// The login-day tab: a row a day, the first day claimable at once and each next one 24 hours after the last
    /// claim, the days ahead "未开始", the claimed days last.
    /// </summary>
    public void ClickDengLuBtn()
    {
        ShowReturnTab(login: true);
        DengLuObjList = new List<GameObject>();
        if (DataBaseLoad.Hub._huiGuiActivity is not { } ev || ReturnList is not { } list) return;
        for (int i = 0; i < ev.returnSignList.Count; i++)
        {
            int day = i + 1;
            var sign = ev.returnSignList[i];
            if (ReturnRow(SaveFormat.Num(day), "累计登录" + SaveFormat.Num(day) + "天", sign.reWard) is not { } row) continue;
            DengLuObjList.Add(row);
            if (i == ev.SignIndex && (i == 0 || (ReturnClock - ev.SignTime).TotalDays >= 1.0))
            {
                var doing = ShowDoing(row, "领取");
                int index = i;
                Rebind(doing, () =>
                {
                    Func.PlayAnim(doing, ButtonClips.Press, 0);
                    Protocal.UploadReturnSign(SaveFormat.Num(sign.id), SaveFormat.Num(index + 1));
                });
            }
            else ShowDone(row, day <= ev.SignIndex ? "完成" : "未开始");
        }
        foreach (var row in DengLuObjList.Where((_, i) => i + 1 <= ev.SignIndex).ToList()) row.Transform.SetAsLastSibling();
        SizeReturnList(ev.SignCount);
    }

    /// <summary>The task tab: the claimable tasks, then the unfinished with their progress and way, then the claimed.</summary>
    public void ClickRenWuBtn()
    {
        ShowReturnTab(login: false);
        if (DataBaseLoad.Hub._huiGuiActivity is not { } ev) return;
        var tasks = ev.returnMissionsList;
        foreach (var task in tasks.Where(t => t.isGet == 0 && t.jindu >= t.count))
            if (ReturnRow("task" + SaveFormat.Num(task.id), task.info ?? "", task.reWard) is { } row)
            {
                var doing = ShowDoing(row, "领取");
                var id = SaveFormat.Num(task.id);
                Rebind(doing, () =>
                {
                    Func.PlayAnim(doing, ButtonClips.Press, 0);
                    HuiGuiLQBtn = row;
                    Protocal.GetActivityReturnReward(id);
                });
            }
        foreach (var task in tasks.Where(t => t.isGet == 0 && t.jindu < t.count))
            if (ReturnRow("task" + SaveFormat.Num(task.id), task.info ?? "", task.reWard) is { } row)
            {
                ShowDoing(row, SaveFormat.Num(task.jindu) + "/" + SaveFormat.Num(task.count));
                GoToReturnRenWu(row, task.type);
            }
        foreach (var task in tasks.Where(t => t.isGet == 1))
            if (ReturnRow("task" + SaveFormat.Num(task.id), task.info ?? "", task.reWard) is { } row) ShowDone(row, "完成");
        SizeReturnList(tasks.Count);
    }

    /// <summary>A task's go button by its type: 1, 2 and 4 the next level, 3 the missions list, 5 the friends panel; others nothing.</summary>
    public void GoToReturnRenWu(GameObject renwuObj, int type)
    {
        var doing = renwuObj.Transform.Find("Button/doing")?.GameObject;
        if (doing?.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        switch (type)
        {
            case 1 or 2 or 4:
                button.OnClick.AddListener(() =>
                {
                    Func.PlayAnim(doing, ButtonClips.Press, 0);
                    ComeBackClose();
                    PressMapBtnLater();
                });
                break;
            case 3:
                button.OnClick.AddListener(() =>
                {
                    Func.PlayAnim(doing, ButtonClips.Press, 0);
                    ComeBackClose();
                    TimeMgr.Wait(GoAfter, () => { if (this.IsAlive()) ShowMissiomUI(); });
                });
                break;
            case 5:
                button.OnClick.AddListener(() =>
                {
                    isGoToReturnRenWu = true;
                    Func.PlayAnim(doing, ButtonClips.Press, 0);
                    SocialBtnOpen();
                });
                break;
        }
    }

    /// <summary>The day just claimed shows done and goes last; a row gone with a tab switch changes nothing.</summary>
    public void CheckedReturnDengLuState()
    {
        if (DataBaseLoad.Hub._huiGuiActivity is not { } ev || ReturnList?.Find(SaveFormat.Num(ev.SignIndex))?.GameObject is not { } row) return;
        ShowDone(row, "完成");
        row.Transform.SetAsLastSibling();
    }

    /// <summary>The task row just claimed shows done and goes last; a row gone changes nothing.</summary>
    public void CheckedReturnRenWuState(GameObject? temp)
    {
        if (!temp.IsAlive()) return;
        ShowDone(temp, "完成");
        temp.Transform.SetAsLastSibling();
    }

    private void ShowReturnTab(bool login)
    {
        if (backObj?.Transform is not { } panel) return;
        foreach (var (tab, on) in (ReadOnlySpan<(string, bool)>)[("denglu", login), ("renwu", !login)])
        {
            panel.Find(tab + "/Yellow")?.GameObject.SetActive(on);
            panel.Find(tab + "/Blue")?.GameObject.SetActive(!on);
        }
        DestoryObj(ReturnList?.GameObject);
        Rebind(panel.Find("denglu")?.GameObject, ClickDengLuBtn);
        Rebind(panel.Find("renwu")?.GameObject, ClickRenWuBtn);
    }

    /// <summary>A row of the list named <paramref name="name"/>: its back and buttons' pictures, its text, its reward grid.</summary>
    private GameObject? ReturnRow(string name, string text, string? reward)
    {
        if (ReturnList is not { } list || !HuiGuiPre.IsAlive()) return null;
        var row = GameObject.Instantiate(HuiGuiPre, list);
        row.Name = name;
        row.SetActive(true);
        MapArt.Bind(row.Transform, "", "paopao", "Group 14545", false, "HuiGuiPre");
        MapArt.Bind(row.Transform, "Button/doing", "ZhuTiWu", "Layer 3", false, "HuiGuiPre");
        if (row.Transform.Find("wenzi")?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
        InsPaoPaoJiangLiPanel(reward ?? "", row.Transform.Find("Group")?.GameObject);
        return row;
    }

    private static GameObject? ShowDoing(GameObject row, string text)
    {
        var doing = row.Transform.Find("Button/doing")?.GameObject;
        row.Transform.Find("Button/done")?.GameObject.SetActive(false);
        doing?.SetActive(true);
        if (doing?.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } shade) shade.Content = text;
        if (doing?.Transform.Find("Text/Text")?.GameObject.GetComponent<Text>() is { } face) face.Content = text;
        return doing;
    }

    private static void ShowDone(GameObject row, string text)
    {
        row.Transform.Find("Button/doing")?.GameObject.SetActive(false);
        var done = row.Transform.Find("Button/done")?.GameObject;
        done?.SetActive(true);
        if (done?.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    private void SizeReturnList(int rows)
    {
        if (ReturnList?.GameObject.RectTransform is not { } list) return;
        list.SizeDelta = new Vector2(0, rows * ReturnViews.RowStep + ReturnViews.ListMargin);
        list.LocalPosition = Vector3.Zero;
    }
}
