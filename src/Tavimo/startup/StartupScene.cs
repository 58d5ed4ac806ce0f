/*
 * Assembles the start screen in code and wires it to the two objects that run it, the loader and
 * Home. Build first places the helper objects and widgets, then creates the loader disabled and
 * hands it the widgets, and adds Home near the end because Home refers to objects made before it.
 * At run time Home shows the logo, then the loading area, and then enables StartupLoader, which
 * steps DataBaseLoad each frame. Agreement and LoginRole build separate pieces; Build finds some
 * of their children by name to attach the click handlers.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>"HomeScene": the start screen. The logo shows first; the loader then fills the bar and the start button appears.</summary>
public static class StartupScene
{
    /// <summary>The skeleton of the start-up character.</summary>
    public const string Role = "LoginRole";

    /// <summary>
    /// Tells players what the game sends over the network, so a change to those requests has to be
    /// reflected here. It is shown in a fixed box of 940 by 440, which limits its length.
    /// </summary>
    public const string AgreementText =
        "欢迎来到甜蜜小屋！\n\n本游戏只在本机保存你的进度与设置。联网时，游戏会向服务器发送渠道号与设备标识，用于下载更新、显示公告和同步存档，不会收集其他个人信息。\n\n请合理安排游戏时间，注意休息。";

    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        AudioPlayers.Place();
        // Its Awake sets HttpDownLoad._http, so the downloader is in place before the loader is
        // created below.
        new GameObject("HttpDownLoad").AddComponent<HttpDownLoad>();
        var canvas = Ui.Canvas("Canvas");
        // Laid out at the design size; the canvas correction fits it to the window.
        var back = Ui.Image("Back", canvas.Transform, UiArt.Get("Play_NormalBack"), Vector2.Zero, Ui.Design);
        // Hidden here and shown by Home.Start.
        var logo = Ui.Label("Logo_Android", canvas.Transform, "Tavimo", 160, new Vector2(0, 40), new Vector2(1200, 260), Palette.Orange).GameObject;
        logo.SetActive(false);

        var loading = Ui.Rect("Loading", canvas.Transform, Vector2.Zero, Ui.Design).GameObject;
        // If the picture cannot be loaded the sprite is null, and the prefetch below is skipped.
        var picture = Ui.Image("Picture", loading.Transform, Resources.Load<Sprite>("LoadingPic/0"), new Vector2(0, 90), new Vector2(LoadingPictures.Width, LoadingPictures.Height));
        // Read on a worker while the logo shows, so the loading area's first frame does not wait for it.
        picture.Sprite?.Texture.Prefetch();
        Ui.Label("Title", loading.Transform, "Tavimo 甜蜜小屋", 84, new Vector2(0, 440), new Vector2(1200, 120), Palette.Ink);
        var bar = Ui.Image("Bar", loading.Transform, UiArt.Get("panel"), new Vector2(0, -300), new Vector2(1100, 44), Palette.Cream);
        // Ten units shorter than the bar at each end, and empty until the loader raises
        // FillAmount.
        var fill = Ui.Image("Filedsp", bar.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(1080, 30), Palette.Orange);
        (fill.Type, fill.FillMethod, fill.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        // Under the bar and gone with it when loading ends.
        var loadText = Ui.Label("LoadText", bar.Transform, "", 36, new Vector2(0, -120), new Vector2(1400, 56), Color.FromHex("#C0392B"));
        var version = Ui.Label("VersionText", loading.Transform, "", 30, new Vector2(-640, -510), new Vector2(500, 50), Palette.Ink, TextAnchor.MiddleLeft);
        // Home switches it on after LogoSeconds, 1.9 seconds.
        loading.SetActive(false);

        // A point without size that only sets the origin: the start button lands at (0, -330) and
        // the chat button, 420 to its right, leaves a gap of 60 between them.
        var startArea = Ui.Rect("Start", canvas.Transform, new Vector2(0, -330), Vector2.Zero);
        var start = Ui.Button("StartButton", startArea.Transform, "开始游戏", Vector2.Zero, new Vector2(420, 130), 54);
        start.GameObject.SetActive(false);
        // The chat login rides on the start button: shown, hidden and gone with it.
        var chat = Ui.Button("Weixin", start.Transform, "微信登录", new Vector2(420, 0), new Vector2(300, 110), 44, UiArt.Get("button_green"));
        LoginRole(startArea.Transform);

        var dataObj = new GameObject("Data");
        // Awake runs while the component is being added and creates the Loader that is read two
        // lines below.
        var loader = dataObj.AddComponent<StartupLoader>();
        // Holds back Start and Update until Home enables the component; otherwise loading would
        // begin behind the logo.
        loader.Enabled = false;
        var data = loader.Loader;
        // The widgets are handed over while the loader is still disabled, so its start step finds
        // them set.
        data.StartButton = start.GameObject;
        data.LoadText = loadText;
        data.VersionText = version;
        data.Filedsp = fill;
        // Comes after VersionText is assigned; an empty version string leaves the label blank.
        if (data.oldVersionStr != "") data.ShowVersion(data.oldVersionStr);
        start.OnClick.AddListener(data.SetLoadNexeScene);
        chat.OnClick.AddListener(data.SetLoadNexeSceneByWeixin);

        NoticeBoardLayout.Build(canvas.Transform, data);
        PackageDialogLayout.Build(canvas.Transform, data);
        var (toggle, agreement) = Agreement(canvas.Transform);
        // Home receives the same toggle below, so the tick it sets on closing the agreement is the
        // one the loader sees.
        data.useragree = toggle;
        Ui.AddConfigured<HomeScreenCorrection>(canvas.GameObject, c => c.ChSizeObj.Add(back.GameObject));
        Ui.AddConfigured<Home>(new GameObject("Home"), h =>
        {
            (h.Logo_Android, h.Loading, h.Data, h.useragreement, h.toggle, h.startBtn) = (logo, loading, dataObj, agreement, toggle, start.GameObject);
        });
        // Set by Home.Awake, so this line depends on the component just added being awake already.
        var home = Home._home!;
        // Finds the button by the name Agreement gives it; renaming it on one side only makes the
        // scene fail while being built.
        agreement.Transform.Find("Close")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(home.CloseUserAgreement);
        // "Read" is a sibling of the check box, so the search starts from the toggle's parent row.
        toggle.Transform.Parent!.Find("Read")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(home.OpenUserAgreement);
    }

    /// <summary>The agreement check box with its link, and the agreement panel it opens.</summary>
    private static (Toggle, GameObject) Agreement(Transform parent)
    {
        var row = Ui.Rect("Agree", parent, new Vector2(0, -480), new Vector2(700, 60));
        var box = Ui.Image("useragree", row.Transform, UiArt.Get("panel"), new Vector2(-300, 0), new Vector2(48, 48), Palette.Cream);
        box.RaycastTarget = true;
        var tick = Ui.Image("Check", box.Transform, UiArt.Get("mark_done"), Vector2.Zero, new Vector2(40, 40));
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = tick;
        // Starts unticked; closing the agreement panel also ticks it, through
        // Home.CloseUserAgreement.
        toggle.IsOn = false;
        Ui.Label("Label", row.Transform, "我已阅读并同意", 32, new Vector2(-120, 0), new Vector2(280, 60), Palette.Ink);
        var read = Ui.Label("Read", row.Transform, "《用户协议》", 32, new Vector2(120, 0), new Vector2(220, 60), Color.FromHex("#2E7BC4"));
        // The text itself serves as the link, so it has to be a raycast target to receive clicks.
        read.RaycastTarget = true;
        read.GameObject.AddComponent<Button>().TargetGraphic = read;

        var panel = Ui.Image("useragreement", parent, UiArt.Get("panel"), Vector2.Zero, new Vector2(1100, 760), Palette.Cream);
        Ui.Label("Title", panel.Transform, "用户协议", 56, new Vector2(0, 300), new Vector2(900, 90), Palette.Ink);
        var text = Ui.Label("Text", panel.Transform, AgreementText, 34, new Vector2(0, 20), new Vector2(940, 440), Palette.Ink, TextAnchor.UpperLeft);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        Ui.Button("Close", panel.Transform, "同意", new Vector2(0, -290), new Vector2(320, 110), 46, UiArt.Get("button_green"));
        panel.GameObject.SetActive(false);
        return (toggle, panel.GameObject);
    }

    /// <summary>The start-up character "Play", idling beside the start button until it is pressed.</summary>
    private static void LoginRole(Transform parent)
    {
        // Relative to the start area, which puts the character at (-700, -470) on the canvas. As a
        // child of the area and not of the button, it is visible while the button is still hidden.
        var role = Ui.Rect("Play", parent, new Vector2(-700, -140), Vector2.Zero);
        // One skeleton unit covers 150 canvas units.
        role.LocalScale = new Vector3(150, 150, 1);
        // The skeleton data is assigned before LoginAniCtrl is added, so the controller joins an
        // object whose skeleton is already set.
        role.GameObject.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load(Role);
        role.GameObject.AddComponent<LoginAniCtrl>();
    }
}
