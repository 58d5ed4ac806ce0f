using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The map store's reward panel "Finish": the balance counts up to the server's total, then the grant shows with
// its double-by-ad offer; and the map's cash ads with the claims they make once watched.
public sealed partial class CameraMovement
{
    public void OpenXianJinFinishPanel(int type, int ZuanNum)
    {
        ClickSound();
        MapStore("TiXian/Yuan")?.SetActive(false);
        string text = MapStore("TiXian/Zuan/Text")?.GetComponent<Text>()?.Content ?? "";
        int total = DataBaseLoad.Hub._xianJinaActivity?.allZuanNum ?? 0;
        int count = int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int shown) ? shown : total;
        if (type == 1) count -= ZuanNum;
        int step = ZuanNum / 10;
        for (int i = 0; i <= 8; i++)
            TimeMgr.Wait(i * 0.1f, () =>
            {
                count += step;
                MapStoreText("TiXian/Zuan/Text", SaveFormat.Num(count));
            });
        // The last step lands on the server's total, so the count never ends short.
        TimeMgr.Wait(0.9f, () => MapStoreText("TiXian/Zuan/Text", SaveFormat.Num(DataBaseLoad.Hub._xianJinaActivity?.allZuanNum ?? total)));
        TimeMgr.Wait(0.95f, () =>
        {
            MapStoreText("TiXian/Yuan/num", Yuan.Map(DataBaseLoad.Hub._xianJinaActivity?.allZuanNum ?? total));
            MapStore("TiXian/Yuan")?.SetActive(true);
        });
        TimeMgr.Wait(1.0f, () => FillMapFinish(type, ZuanNum));
    }

    private void FillMapFinish(int type, int ZuanNum)
    {
        if (MapStore("Finish") is not { } finish) return;
        ReSetXianJinFinishPanel();
        bool sign = type is 1 or 2, single = type is 1 or 3;
        MapStore(sign ? "Finish/Name/Sign" : "Finish/Name/Mission")?.SetActive(true);
        if (sign) MapStoreText("Finish/Name/Sign/Text/Text", SaveFormat.Num(DataBaseLoad.Hub._xianJinaActivity?.signInfo.days ?? 0));
        MapStore(single ? "Finish/WenZi/Single" : "Finish/WenZi/Doubble")?.SetActive(true);
        MapStore(single ? "Finish/Button/Doubble" : "Finish/Button/OK")?.SetActive(true);
        if (single && MapStore("Finish/Button/Doubble")?.GetComponent<Button>() is { } doubble)
        {
            doubble.OnClick.RemoveAllListeners();
            doubble.OnClick.AddListener(() =>
            {
                if (type == 1) xianJinGuangGaoIndex = 0;
                SeeXianJinDoubleGuangGao(-2);
            });
        }
        MapStoreText("Finish/Zuan/Text", SaveFormat.Num(ZuanNum));
        finish.SetActive(true);
    }

    public void ReSetXianJinFinishPanel()
    {
        foreach (var path in (string[])["Finish/Name/Sign", "Finish/WenZi/Single", "Finish/Button/Doubble", "Finish/Name/Mission", "Finish/WenZi/Doubble", "Finish/Button/OK"])
            MapStore(path)?.SetActive(false);
    }

    public void CloseXianJinFinishPanel() => LeaveFinish("Finish/Close");

    public void OKXianJinFinishPanel() => LeaveFinish("Finish/Button/OK");

    private void LeaveFinish(string button)
    {
        ClickSound();
        Func.PlayAnim(MapStore(button), ButtonClips.Press, 0);
        MapStore("Finish")?.SetActive(false);
        ShowXianJinTiXian();
        ShowXianJinQianDao();
        ShowXianJinRenWu();
    }

    /// <summary>A met task's single claim, no ad before it: the server pays "r1" to "r5" once.</summary>
    public void GetXianJinRenWuSingle(int type)
    {
        ClickSound();
        if (type is >= 1 and <= 5) Protocal.ActivityJifen(Protocal.State.Jifenactivityid, "r" + SaveFormat.Num(type));
    }

    /// <summary>A double claim after an ad: −2 keeps the pending index, −1 clears it.</summary>
    public void SeeXianJinDoubleGuangGao(int type)
    {
        isSeeXianJinDoubleGuangGao = true;
        if (type != -2) xianJinGuangGaoIndex = type;
        AdRoute.Play(new StartedAd(AdPayer.CashTask), AdRoute.CashTaskScene, "jifen");
    }

    /// <summary>The watched ad's claim: "s1" and "r11" to "r51", the doubles.</summary>
    public void PayXianJinGuangGao()
    {
        int index = xianJinGuangGaoIndex;
        if (isSeeXianJinDoubleGuangGao && index == 0) Protocal.ActivityJifen(Protocal.State.Jifenactivityid, "s1");
        else if (isSeeXianJinDoubleGuangGao && index is >= 1 and <= 5) Protocal.ActivityJifen(Protocal.State.Jifenactivityid, "r" + SaveFormat.Num(index) + "1");
        isSeeXianJinDoubleGuangGao = false;
        Protocal.SetAdLog(SaveFormat.Num(AdRoute.CashTaskScene));
    }
}
