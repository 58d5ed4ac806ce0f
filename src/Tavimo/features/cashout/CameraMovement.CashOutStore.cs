using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The map's copy of the points store: opened by the bottom bar's points button and the activity centre's tab
// through the server's "s", with its balance in rounded yuan, the claimed days marked "已领取", the first five
// tasks (claimable rows rise, finished ones sink) and its own reward panel "Finish".
public sealed partial class CameraMovement : ICashOutScreen
{
    public GameObject? xianJinStore;

    /// <summary>The claim the map's next watched cash ad makes: 0 the sign-in double, 1 to 5 a task, −1 none.</summary>
    public static int xianJinGuangGaoIndex = -1;

    /// <summary>The watched cash ad pays the double claim of that task.</summary>
    public static bool isSeeXianJinDoubleGuangGao;

    /// <summary>The points button: offline the network notice; else today marked seen, its red dot cleared, the store asked for.</summary>
    public void OpenXianJinStore()
    {
        // Offline the points store cannot be asked for: the bar's button says so.
        if (!Online())
        {
            Nolianwang();
            return;
        }
        ViewedToday.Mark(DataBaseLoad.JIFENHONGDIANTIME);
        bottomIcon?.Transform.Find("jifen/Tips")?.GameObject.SetActive(false);
        Protocal.ActivityJifen(Protocal.State.Jifenactivityid, "s");
    }

    public void ShowXianJinStore()
    {
        if (!TapAllowed()) return;
        ClickSound();
        if (DataBaseLoad.Hub._xianJinaActivity == null) return;
        if (!xianJinStore.IsAlive()) xianJinStore = MapCashOutView.Build(this);
        if (xianJinStore == null) return;
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(xianJinStore, 0);
        Func.PlayAnim(MapStore("Close"), ButtonClips.Appear, 0);
        ShowXianJinTiXian();
        ShowXianJinQianDao();
        ShowXianJinRenWu();
    }

    /// <summary>The store's withdraw button: the event's web page, through a fresh link key.</summary>
    public void XianJinTiXian()
    {
        ClickSound();
        Func.PlayAnim(MapStore("TiXian/Button"), ButtonClips.Press, 0);
        Protocal.GetLinkCode();
    }

    public void ShowXianJinTiXian()
    {
        if (DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        MapStoreText("TiXian/Zuan/Text", SaveFormat.Num(a.allZuanNum));
        MapStoreText("TiXian/Yuan/num", Yuan.Map(a.allZuanNum));
    }

    public void ShowXianJinQianDao()
    {
        if (DataBaseLoad.Hub._xianJinaActivity is not { signInfo: var sign }) return;
        int d = sign.days;
        MapStoreText("QianDao/WenZi/Text1/Text", SaveFormat.Num(d));
        ReturnNextQianDaoReward(d);
        for (int n = 1; n <= 7; n++) MapStoreText($"QianDao/JiangLi/{n}/Zuan/num", SaveFormat.Num(sign.SignJiangLi[n - 1]));
        if (d < 1) return;
        int today = Math.Min(d, 7);
        for (int n = 1; n < today; n++) MapClaimed(n);
        if (sign.GGstate != 0)
        {
            MapClaimed(today);
            MapStore($"QianDao/JiangLi/{today}/Doubble")?.SetActive(false);
            return;
        }
        MapStore($"QianDao/JiangLi/{today}/Zuan")?.SetActive(false);
        MapStoreText($"QianDao/JiangLi/{today}/Doubble/Image/Text", SaveFormat.Num(sign.SignJiangLi[today - 1]));
        if (MapStore($"QianDao/JiangLi/{today}/Doubble") is not { } doubble) return;
        var button = doubble.GetComponent<Button>()!;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            ClickSound();
            Func.PlayAnim(doubble, ButtonClips.Press, 0);
            xianJinGuangGaoIndex = 0;
            SeeXianJinDoubleGuangGao(-2);
        });
        doubble.SetActive(true);
    }

    private void MapClaimed(int n)
    {
        MapStore($"QianDao/JiangLi/{n}/Zuan")?.SetActive(true);
        MapStoreText($"QianDao/JiangLi/{n}/Zuan/Text", "已领取");
    }

    /// <summary>The next day's reward beside the day count; from day 6 on, day 7's.</summary>
    public void ReturnNextQianDaoReward(int days)
    {
        if (days <= 0 || DataBaseLoad.Hub._xianJinaActivity is not { signInfo.SignJiangLi: var rewards }) return;
        MapStoreText("QianDao/WenZi/Text2/Text", SaveFormat.Num(rewards[Math.Min(days, 6)]));
    }

    public void ShowXianJinRenWu()
    {
        if (DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        for (int n = 1; n <= 5; n++)
        {
            string row = "RenWu/Mask/Image/content/" + SaveFormat.Num(n);
            MapStoreText(row + "/Zuan/Num", SaveFormat.Num(a.missionList[n - 1].jiangli));
            CheckXianJinRenWuButton(n - 1, MapStore(row + "/Button"));
        }
    }

    /// <summary>A task's buttons; a row with a reward still to take moves to the top, a finished one to the bottom.</summary>
    public void CheckXianJinRenWuButton(int index, GameObject? button)
    {
        if (button == null || DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        var task = a.missionList[index];
        void Show(string path, bool shown) => button.Transform.Find(path)?.GameObject.SetActive(shown);
        if (task.missionState == 0)
        {
            Show("doing", true);
            return;
        }
        Show("doing", false);
        Show("Single", task.isGet == 0);
        Show("SingleFinish", task.isGet != 0);
        var row = button.Transform.Parent;
        if (task.isGGGet != 0)
        {
            Show("Doubble", false);
            Show("DoubbleFinish", true);
            Show("Single", false);
            Show("SingleFinish", true);
            row?.SetAsLastSibling();
            return;
        }
        Show("Doubble", true);
        Show("DoubbleFinish", false);
        if (button.Transform.Find("Doubble")?.GameObject.GetComponent<Button>() is { } doubble)
        {
            int claim = index + 1;
            doubble.OnClick.RemoveAllListeners();
            doubble.OnClick.AddListener(() =>
            {
                xianJinGuangGaoIndex = claim;
                SeeXianJinDoubleGuangGao(-2);
            });
        }
        row?.SetAsFirstSibling();
    }

    public void GoToXianJinRenWu(int type)
    {
        ClickSound();
        Func.PlayAnim(MapStore($"RenWu/Mask/Image/content/{SaveFormat.Num(type)}/Button/doing"), ButtonClips.Press, 0);
        CloseXianJinStore();
        switch (type)
        {
            case 1 or 4:
                TimeMgr.Wait(0.8f, () => Func.PlayAnim(MapBtn, ButtonClips.Press, 0));
                break;
            case 2 or 5:
                // A level started from the home, a furniture look changed: both are done in the home.
                TimeMgr.Wait(0.8f, () => { if (this.IsAlive()) ButtonActionController.SelectMap(2); });
                break;
            case 3:
                SeeXianJinDoubleGuangGao(-1);
                break;
        }
    }

    public void CloseXianJinStore()
    {
        UIClickTime = TapGuard;
        ClickSound();
        Func.PlayAnim(MapStore("Close"), ButtonClips.Press, 0);
        var pause = Pause_UI;
        TanChuKuangCloseAnim(xianJinStore, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }

    private GameObject? MapStore(string path) => xianJinStore.AliveOrNull()?.Transform.Find(path)?.GameObject;

    private void MapStoreText(string path, string text)
    {
        if (MapStore(path)?.GetComponent<Text>() is { } label) label.Content = text;
    }
}
