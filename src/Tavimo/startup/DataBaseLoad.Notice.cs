using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>A notice text at least this high scrolls.</summary>
    public const float ScrollingTextHeight = 532;

    /// <summary>From this many tabs the tab list scrolls, each tab this high in a list this wide.</summary>
    public const int ScrollingTabs = 5;
    public const float TabHeight = 156, TabListWidth = 400;

    // The notice board, set up in the start scene.
    public GameObject? systemnotice;
    public RectTransform? content;
    public GameObject? yeqianprefab;
    public readonly List<GameObject> messagebuttons = new();
    public Text? message;
    public GameObject? xiaolaba;
    /// <summary>The toast, with a child "Image" holding a child "Text".</summary>
    public GameObject? connecting;

    /// <summary>Builds and opens the board: one tab per notice, the first selected.</summary>
    public void SystemNoticeOpen(List<SystemMessage> messages)
    {
        if (xiaolaba.IsAlive()) xiaolaba.SetActive(true);
        messagebuttons.Clear();
        if (message.IsAlive()) message.Content = "";
        if (systemnotice.IsAlive()) systemnotice.SetActive(true);
        if (!content.IsAlive() || !yeqianprefab.IsAlive()) return;
        while (content.ChildCount > 0) EngineObject.DestroyImmediate(content.GetChild(0).GameObject);
        for (int i = 0; i < messages.Count; i++)
        {
            var tab = GameObject.Instantiate(yeqianprefab, content, worldPositionStays: false);
            tab.Name = SaveFormat.Num(i);
            tab.SetActive(true);
            var tabRect = (RectTransform)tab.Transform;
            tabRect.AnchoredPosition = new Vector2(0, -TabHeight * (i + 0.5f));
            foreach (var part in new[] { "yes", "no" }) tab.Transform.Find(part + "/Text")!.GameObject.GetComponent<Text>()!.Content = messages[i].title;
            messagebuttons.Add(tab);
            var notice = messages[i];
            tab.Transform.Find("no")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(() => SelectNotice(tab, notice));
        }
        if (messagebuttons.Count > 0) messagebuttons[0].Transform.Find("no")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        bool scrolls = content.ChildCount >= ScrollingTabs;
        if (content.Transform.Parent?.GameObject.GetComponent<ScrollRect>() is { } tabScroll) tabScroll.Enabled = scrolls;
        if (scrolls) content.SizeDelta = new Vector2(TabListWidth, content.ChildCount * TabHeight);
    }

    /// <summary>The tab click: shows the notice, scrolling a long one, and marks its tab selected.</summary>
    private void SelectNotice(GameObject tab, SystemMessage notice)
    {
        SoundController.Sound?.ClickBtn();
        if (message.IsAlive())
        {
            message.Content = notice.message;
            float height = message.PreferredHeight;
            var rect = (RectTransform)message.Transform;
            bool scrolls = height >= ScrollingTextHeight;
            if (rect.Parent?.GameObject.GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = scrolls;
            if (scrolls) rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
            rect.AnchoredPosition = Vector2.Zero;
        }
        foreach (var t in messagebuttons)
        {
            t.Transform.Find("yes")!.GameObject.SetActive(t == tab);
            t.Transform.Find("no")!.GameObject.SetActive(t != tab);
        }
    }

    /// <summary>The board's close button: the board closes, then the login routing.</summary>
    public void SystemNoticeClose()
    {
        SoundController.Sound?.ClickBtn();
        if (systemnotice.IsAlive()) systemnotice.SetActive(false);
        LoginRouting();
    }

    /// <summary>No notice to show: the login routing, and the speaker icon hides.</summary>
    public void NullSystemNotice()
    {
        LoginRouting();
        if (xiaolaba.IsAlive()) xiaolaba.SetActive(false);
    }

    /// <summary>Asks for the notice and routes at once, without waiting.</summary>
    public void GetSystemNotice()
    {
        Profile.Protocal.GetSystemNotice();
        LoginRouting();
    }

    /// <summary>Shows the toast with <paramref name="text"/> for half a second.</summary>
    public void connectTishiOpen(string text)
    {
        if (!connecting.IsAlive()) return;
        connecting.SetActive(true);
        if (connecting.Transform.Find("Image/Text")?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
        TimeMgr.Wait(0.5f, connectTishiClose);
    }

    public void connectTishiClose()
    {
        if (connecting.IsAlive()) connecting.SetActive(false);
    }

    /// <summary>How long a start-screen notice stays up, long enough to read.</summary>
    public const float NoticeSeconds = 2.5f;

    private int _notices;

    /// <summary>The toast with a notice for <see cref="NoticeSeconds"/>; a later notice restarts the time.</summary>
    public void StartNotice(string text)
    {
        if (!connecting.IsAlive()) return;
        connecting.SetActive(true);
        if (connecting.Transform.Find("Image/Text")?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
        int notice = ++_notices;
        TimeMgr.Wait(NoticeSeconds, () =>
        {
            if (notice == _notices) connectTishiClose();
        });
    }

    /// <summary>Asks the game server for the cash-out web link.</summary>
    public void openurl() => Profile.Protocal.GetLinkCode();

    /// <summary>Shows the start button and starts the channel's login.</summary>
    public void LoginRouting()
    {
        if (StartButton.IsAlive())
        {
            StartButton.SetActive(true);
            Timings.Mark("start button shown");
            CompileAhead.Start();
        }
        string channel = Profile.Protocal.State.ChannelType;
        if (Hub.MyVandrelPayChannelInfo.Channel?.Contains(channel) == true || channel.Contains("a1489") || channel.Contains("a1521"))
        {
            if (channel == "a1407") ShowWeixINIdMask();
            return;
        }
        if (channel == "a1407")
        {
            Log.Info("应用宝登录~~！");
            ShowWeixINIdMask();
            return;
        }
        VandrelSDkCtrl.SdkLogin();
    }

    /// <summary>The app-store account path: a stored account completes the login, else the store's login starts.</summary>
    public static void ShowWeixINIdMask()
    {
        string info = VandrelSDkCtrl.GetYsdkWeixinUserInfo();
        if (info == "") VandrelSDkCtrl.YsdkLogin();
        else EventObj.eventobj.AliveOrNull()?.json_UserInfo(info);
    }
}
