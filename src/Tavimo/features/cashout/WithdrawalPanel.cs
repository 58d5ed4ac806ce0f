using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The withdrawal panel's behaviour, the same in the home and the play scene: five amounts ("LingQu/Mask/Group"),
/// the bound account, withdraw-now and its 1.5 s notice, and the records view "Load". The scene decides the balance
/// shown and what its close and a success reopen.
/// </summary>
public sealed class WithdrawalPanel : Behaviour
{
    /// <summary>The amounts of the five options, in hundredths of a yuan; the first three go once a withdrawal of them is on record.</summary>
    public static readonly int[] Amounts = [30, 100, 200, 10000, 20000];

    public const string ChooseAmount = "请选择提现金额!", Withdrawn = "提现成功!", NoChatAccount = "本机不能微信登录，无法绑定提现账号";
    public const float NoticeTime = 1.5f;

    public int tiXianMoney;
    public bool isShowTiXianTiSHi;
    public GameObject? tiXianJiLuPre, tiXianJiLuConcent, FurnitureAnniu;

    /// <summary>The scene's balance shown on opening, its close (after the panel hides) and its refresh after a success.</summary>
    public Func<int>? OpeningBalance;
    public Action? Closed, Succeeded;

    private static int Balance => DataBaseLoad.Hub._xianJinaActivity?.allZuanNum ?? 0;

    public void Open()
    {
        GameObject.SetActive(true);
        BindClose(Close);
        SetText("LingQu/money/Text", Yuan.Home(OpeningBalance?.Invoke() ?? Balance));
        var hub = DataBaseLoad.Hub;
        (hub.WeiXinOpenId, hub.WeiXinName) = (Prefs.GetString("WeiXinOpenId"), Prefs.GetString("WeiXinName"));
        Show("LingQu/BangDing", hub.WeiXinOpenId.Length > 0);
        if (hub.WeiXinOpenId.Length > 0) SetText("LingQu/BangDing/name", hub.WeiXinName);
        tiXianMoney = 0;
        MarkOnly(-1);
        var records = hub._xianJinaActivity?.tiXianJiLuList;
        if (records == null) return;
        for (int i = 0; i < 3; i++)
            if (records.Exists(r => r.reward == Amounts[i])) Show("LingQu/Mask/Group/" + SaveFormat.Num(i), false);
    }

    public void Choose(int index)
    {
        if (index < 0 || index >= Amounts.Length) return;
        MarkOnly(index);
        tiXianMoney = Amounts[index];
    }

    /// <summary>
    /// Withdraw-now: an amount must be chosen, the server reached and an account bound (else the chat login starts, or
    /// the notice says this machine has none); the server decides the rest.
    /// </summary>
    public void WithdrawNow()
    {
        if (tiXianMoney == 0)
        {
            Notice(2, "");
            return;
        }
        if (!CameraMovement.Online())
        {
            Notice(0, DailyViews.NoNetworkText);
            return;
        }
        if (DataBaseLoad.Hub.WeiXinOpenId.Length == 0)
        {
            if (VandrelSDkCtrl.Answers("weixinlogin")) VandrelSDkCtrl.WeiXinLogin();
            else Notice(0, NoChatAccount);
            return;
        }
        Profile.Protocal.ActivityJifenTixian(Profile.Protocal.State.Jifenactivityid, tiXianMoney);
    }

    /// <summary>The panel's notice: the server's message ("{n}" as line breaks), 2 "请选择提现金额!", 1 "提现成功!" after the panel closes; one at a time.</summary>
    public void Notice(int type, string message)
    {
        string text;
        if (message.Length > 0) text = message.Replace("{n}", "\r\n");
        else if (type == 2) text = ChooseAmount;
        else if (type == 1)
        {
            SetText("LingQu/money/Text", Yuan.Home(Balance));
            Close();
            Succeeded?.Invoke();
            text = Withdrawn;
        }
        else return;
        if (isShowTiXianTiSHi || !FurnitureAnniu.IsAlive()) return;
        isShowTiXianTiSHi = true;
        FurnitureAnniu.SetActive(true);
        foreach (var path in (ReadOnlySpan<string>)["MengxinDuihuan", "MengxinDuihuan/MengxinDuihuan"])
            if (FurnitureAnniu.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
        var notice = FurnitureAnniu;
        TimeMgr.Wait(NoticeTime, () =>
        {
            if (!this.IsAlive()) return;
            isShowTiXianTiSHi = false;
            notice.AliveOrNull()?.SetActive(false);
        });
    }

    public void Close()
    {
        tiXianMoney = 0;
        SoundController.Sound?.Click();
        GameObject.SetActive(false);
        Closed?.Invoke();
    }

    /// <summary>The records view: one row per record held, its date and its amount in yuan.</summary>
    public void OpenRecords()
    {
        Show("LingQu", false);
        Show("Load", true);
        BindClose(CloseRecords);
        if (tiXianJiLuConcent is not { } content) return;
        while (content.Transform.ChildCount > 0) DestroyImmediate(content.Transform.GetChild(0).GameObject);
        var records = DataBaseLoad.Hub._xianJinaActivity?.tiXianJiLuList;
        if (records == null || records.Count == 0 || tiXianJiLuPre == null) return;
        var line = PlayPopups.Art("HongBao", "Group 14610");
        foreach (var record in records)
        {
            var row = GameObject.Instantiate(tiXianJiLuPre, content.Transform);
            row.SetActive(true);
            if (line != null && row.Transform.Find("xian")?.GameObject.GetComponent<Image>() is { } xian) xian.Sprite = line;
            SetText(row, "Info/time", RecordDate(record.time ?? ""));
            SetText(row, "Info/money", RecordYuan(record.reward));
        }
        content.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (content.RectTransform is { } rt) rt.SizeDelta = new System.Numerics.Vector2(1244, 170 * records.Count);
    }

    public void CloseRecords()
    {
        Show("LingQu", true);
        Show("Load", false);
        Func.PlayAnim(Child("Close"), ButtonClips.Press, 0);
        BindClose(Close);
    }

    /// <summary>A record's date alone; a time that is no date is shown as sent.</summary>
    public static string RecordDate(string time) =>
        DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? CameraMovement.ShownDate(t) : time;

    /// <summary>Hundredths of a yuan without trailing zeros: 30 "0.3元", 100 "1元".</summary>
    public static string RecordYuan(int reward) => (reward / 100f).ToString("0.##", CultureInfo.InvariantCulture) + "元";

    private void MarkOnly(int index)
    {
        if (Child("LingQu/Mask/Group") is not { } group) return;
        for (int i = 0; i < group.Transform.ChildCount; i++) group.Transform.GetChild(i).Find("true")?.GameObject.SetActive(i == index);
    }

    private void BindClose(Action action)
    {
        if (Child("Close")?.GetComponent<Button>() is not { } close) return;
        close.OnClick.RemoveAllListeners();
        close.OnClick.AddListener(action);
    }

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    private void Show(string path, bool shown) => Child(path)?.SetActive(shown);

    private void SetText(string path, string text) => SetText(GameObject, path, text);

    private static void SetText(GameObject root, string path, string text)
    {
        if (root.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }
}
