using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The points event's store in the home: its icon, the opening through the server, the discount, the balance and
// the seven sign-in days. The task rows and the reward panel are in their own files.
public sealed partial class MainSceneCtrl : IHomeCashOutScreen
{
    /// <summary>The points icon, the store, the event's panel layer behind it and the reward panel.</summary>
    public GameObject? jiFenIcon, hongBaoPanel, GetJiFenPanel;
    public GameObject? xianJinStore { get; set; }

    /// <summary>A store opening was asked for in this visit; an error reply clears it.</summary>
    public bool needOpenXianJinStore { get; set; }

    /// <summary>The store opened by itself in this visit; an error reply, which clears the pending opening, does not make it ask again.</summary>
    public bool pointsStoreAsked;

    /// <summary>The discount was applied in this visit.</summary>
    public bool useHongBaoZheKou;

    public const string JiFenTanChuKey = "JiFenTanChu", ZheKouKey = "HongBaoZheKou";

    private static void CashClick() => SoundController.Sound?.ClickBtn();

    public void ShowJiFenIcon()
    {
        if (!Protocal.State.Is_jifen) return;
        if (!jiFenIcon.IsAlive()) CashOutView.Build(this);
        if (jiFenIcon?.GetComponent<Button>() is not { } button) return;
        jiFenIcon.SetActive(true);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            ViewedToday.Mark(DataBaseLoad.JIFENHONGDIANTIME);
            needOpenXianJinStore = true;
            OpenXianJinStore();
        });
    }

    /// <summary>Asks the server for the store while an opening is pending; the visit's popup chain goes on meanwhile.</summary>
    public void OpenXianJinStore()
    {
        TanChuangCunZai = false;
        if (needOpenXianJinStore) Protocal.ActivityJifen(Protocal.State.Jifenactivityid, "s");
    }

    /// <summary>The stored discount, once a visit; a text that is no number counts as none.</summary>
    public void CheckXianJinStorePoint()
    {
        if (DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        string text = Prefs.GetString(ZheKouKey, "1");
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float zhe))
        {
            Log.Warning($"points store: the discount \"{text}\" is no number; none is applied");
            zhe = 1;
        }
        a.zhe = zhe;
        Log.Info("points store discount " + zhe.ToString(CultureInfo.InvariantCulture));
        if (zhe == 1 || useHongBaoZheKou) return;
        useHongBaoZheKou = true;
        int Cut(int v) => (int)MathF.Floor(v * zhe);
        a.guangGaoPoint = Cut(a.guangGaoPoint);
        for (int i = 0; i < a.signInfo.SignJiangLi.Count; i++) a.signInfo.SignJiangLi[i] = Cut(a.signInfo.SignJiangLi[i]);
        foreach (var m in a.missionList) m.jiangli = Cut(m.jiangli);
    }

    public void ShowXianJinStore()
    {
        CashClick();
        if (DataBaseLoad.Hub._xianJinaActivity is not { } a || !Protocal.State.Is_jifen) return;
        if (!xianJinStore.IsAlive()) CashOutView.Build(this);
        Prefs.SetInt(JiFenTanChuKey, 0);
        (a.tongGuanNum, a.getGreenCell, a.getYellowCell, a.getBuleCell) =
            (Prefs.GetInt("TongGuanNum", 0), Prefs.GetInt("GetGreenCell", 0), Prefs.GetInt("GetYellowCell", 0), Prefs.GetInt("GetBuleCell", 0));
        _reportedThisOpening.Clear();
        Pause_UI.AliveOrNull()?.SetActive(true);
        hongBaoPanel.AliveOrNull()?.SetActive(true);
        xianJinStore.AliveOrNull()?.SetActive(true);
        ShowXianJinTiXian();
        ShowXianJinQianDao();
        ShowXianJinRenWu();
    }

    public void ShowXianJinTiXian()
    {
        if (DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        SetStoreText("Title/TiXian/Zuan/Text", SaveFormat.Num(a.allZuanNum));
        SetStoreText("Title/TiXian/Yuan/num", Yuan.Home(a.allZuanNum));
    }

    /// <summary>The sign strip: days before today ticked, today's slot offering its double until it is doubled.</summary>
    public void ShowXianJinQianDao()
    {
        if (DataBaseLoad.Hub._xianJinaActivity is not { signInfo: var sign }) return;
        int d = sign.days;
        SetStoreText("Title/QianDao/Text/Text", SaveFormat.Num(d));
        for (int n = 1; n <= 7; n++) SetStoreText($"JiangLi/{n}/Zuan/num", SaveFormat.Num(sign.SignJiangLi[n - 1]));
        if (d < 1)
        {
            Log.Info("points store: no sign-in day yet; no day is marked");
            return;
        }
        int today = Math.Min(d, 7);
        for (int n = 1; n < today; n++) Tick(n);
        if (sign.GGstate != 0)
        {
            Tick(today);
            StoreShow($"JiangLi/{today}/Doubble", false);
            return;
        }
        StoreShow($"JiangLi/{today}/Zuan", false);
        SetStoreText($"JiangLi/{today}/Doubble/Image/Text", SaveFormat.Num(sign.SignJiangLi[today - 1]));
        if (StoreChild($"JiangLi/{today}/Doubble")?.GetComponent<Button>() is { } doubble)
        {
            doubble.OnClick.RemoveAllListeners();
            doubble.OnClick.AddListener(() =>
            {
                CashClick();
                int day = DataBaseLoad.Hub._xianJinaActivity?.signInfo.days is { } now and < 7 ? now : 7;
                Func.PlayAnim(StoreChild($"JiangLi/{day}/Doubble"), ButtonClips.Press, 0);
                SeeXianJinDoubleGuangGao(0);
            });
        }
        StoreShow($"JiangLi/{today}/Doubble", true);
    }

    private void Tick(int n)
    {
        StoreShow($"JiangLi/{n}/Zuan", true);
        StoreShow($"JiangLi/{n}/Zuan/DuiHao", true);
        StoreShow($"JiangLi/{n}/Zuan/Text", false);
    }

    public void CloseXianJinStore()
    {
        CashClick();
        Func.PlayAnim(StoreChild("Close"), ButtonClips.Press, 0);
        xianJinStore.AliveOrNull()?.SetActive(false);
        hongBaoPanel.AliveOrNull()?.SetActive(false);
        Pause_UI.AliveOrNull()?.SetActive(false);
        if (_mainScene.AliveOrNull() is { } home) home.finishTiXianDaoJiShi = 0;
    }

    private GameObject? StoreChild(string path) => xianJinStore.AliveOrNull()?.Transform.Find(path)?.GameObject;

    private void StoreShow(string path, bool shown) => StoreChild(path)?.SetActive(shown);

    private void SetStoreText(string path, string text)
    {
        if (StoreChild(path)?.GetComponent<Text>() is { } label) label.Content = text;
    }
}
