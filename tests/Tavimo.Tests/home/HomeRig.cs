using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.home;

/// <summary>
/// The home in a headless engine on fresh stores, entered and built, a new player's first visit skipped through as a
/// player skips it; taps go to objects by path.
/// </summary>
internal sealed class HomeRig : IDisposable
{
    /// <summary>
    /// Enters the home; with <paramref name="server"/> the development server runs beside it and the home logs in.
    /// The home's own tutorial counts as done unless <paramref name="tutorial"/> asks for it; with <paramref name="ads"/>
    /// the ad stand-in simulates, so the ad service the home starts reports a start.
    /// </summary>
    public HomeRig(bool server = false, DateTime? now = null, bool firstVisit = false, Action<Player>? seed = null, bool tutorial = false,
        bool ads = false)
    {
        _firstVisit = firstVisit;
        if (ads) Environment.SetEnvironmentVariable(Settings.Ads, "simulate");
        World = new SaveWorld(now);
        if (!tutorial)
            foreach (var key in (string[])[MainGuideCtrl.MissionKey, MainGuideCtrl.CoinKey]) Prefs.SetInt(key, 1);
        if (seed != null) Seed(seed);
        if (server) Server = new GameServer();
        Profile.Protocal.State.GetUserData = false;
        DataLoader.player = null;
        DataLoader.playeronline = null;
        GameScenes.Register(Host.Scenes);
        Host.Scenes.LoadNow("MainScene");
        WaitForHome();
    }

    public SaveWorld World { get; }
    public GameServer? Server { get; }

    private readonly bool _firstVisit;
    public EngineHost Host => World.Game.Host;
    public MainSceneCtrl Home => MainSceneCtrl._mainScene!;

    public Player Player => DataLoader.player!;

    /// <summary>The stored player as a new store gives it, changed by <paramref name="seed"/> and saved, for the home to load.</summary>
    public static void Seed(Action<Player> seed)
    {
        var utils = new PlayerUtils();
        var p = utils.Load();
        seed(p);
        utils.playerSave(p);
    }

    /// <summary>The object at <paramref name="path"/> under an active root, shown or hidden.</summary>
    public GameObject Find(string path)
    {
        var parts = path.TrimEnd('/').Split('/', 2);
        var root = GameObject.Find(parts[0]);
        var found = parts.Length == 1 ? root : root?.Transform.Find(parts[1])?.GameObject;
        return found ?? throw new InvalidOperationException("no object " + path);
    }

    public string TextAt(string path) => Find(path).GetComponent<Text>()!.Content;

    /// <summary>Taps the middle of the object at <paramref name="path"/>, then lets <paramref name="seconds"/> pass.</summary>
    public void Tap(string path, float seconds = 1f)
    {
        var rt = Find(path).RectTransform!;
        var px = RectTransformUtil.WorldToScreen(rt, rt.TransformPoint(new Vector3(rt.Rect.Center, 0)));
        var platform = World.Game.Platform;
        platform.PointerMove(px);
        Wait(0);
        platform.PointerDown(px);
        Wait(0);
        platform.PointerUp();
        Wait(seconds);
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of game time (at least one frame).</summary>
    public void Wait(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds * 60));
        World.Game.Frame(frames);
    }

    /// <summary>
    /// Waits until the home has loaded its player, started its controller and lifted its cover (and, beside the
    /// server, has its profile: the login flag itself is taken by the home's sign-in check above the sign-in level);
    /// unless the rig keeps it, a first visit is then ended.
    /// </summary>
    public void WaitForHome()
    {
        bool up = Frames.StepUntil(Host, () => DataLoader.player != null && MainSceneCtrl._mainScene is { Enabled: true } && GameObject.Find("Canvas/Loading") == null
            && (Server == null || Profile.Protocal.State.GetUserData));
        Assert.True(up, $"home not up: player {DataLoader.player != null}, controller {MainSceneCtrl._mainScene is { Enabled: true }}, "
            + $"cover {GameObject.Find("Canvas/Loading") != null}, profile {Profile.Protocal.State.GetUserData}, hub login {DataBaseLoad.Hub.Islogin}, "
            + $"requests {string.Join(",", Server?.Journal.Entries.Select(e => e.Path) ?? [])}");
        Wait(0.1f);
        if (!_firstVisit && Home.is_firstguide) EndFirstVisit();
    }

    /// <summary>The first visit as a player skips through it: the opening skipped, the girl chosen, the room guide skipped.</summary>
    public void EndFirstVisit()
    {
        Tap("CanvasTop/DuiHuaPanel/TiaoGuo/wenzi", 0.1f);
        Tap("CanvasUI/ChooseJuese/Girl", 1.2f);
        Tap("CanvasTop/DuiHuaPanel/TiaoGuo/wenzi", 0.1f);
    }

    /// <summary>Enters the home again and waits for it.</summary>
    public void Reenter()
    {
        (Profile.Protocal.State.IsLogin, Profile.Protocal.State.GetUserData) = (false, false);
        SceneManager.LoadScene("MainScene");
        Wait(0.1f);
        WaitForHome();
    }

    public void Dispose()
    {
        Server?.Dispose();
        World.Dispose();
        Environment.SetEnvironmentVariable(Settings.Ads, null);
        DataLoader.player = DataLoader.playeronline = null;
        // A home beside the server takes its month card; the next scene starts without one.
        DataLoader._monthcardinfo = null;
    }
}
