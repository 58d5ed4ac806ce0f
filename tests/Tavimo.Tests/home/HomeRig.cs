using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>The stand-in home in a headless engine on fresh stores, entered and loaded; taps go to objects by path.</summary>
internal sealed class HomeRig : IDisposable
{
    public HomeRig(DateTime? now = null)
    {
        World = new SaveWorld(now);
        DataLoader.player = null;
        DataLoader.playeronline = null;
        GameScenes.Register(Host.Scenes);
        Host.Scenes.LoadNow("MainScene");
        Frames.Until(Host, () => DataLoader.player != null && GameObject.Find("Canvas/Loading") == null);
    }

    public SaveWorld World { get; }
    public EngineHost Host => World.Game.Host;
    public MainSceneCtrl Home => MainSceneCtrl._mainScene!;

    public GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("no object " + path);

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

    public void Dispose() => World.Dispose();
}
