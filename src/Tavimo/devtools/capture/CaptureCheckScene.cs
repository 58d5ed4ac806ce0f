using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "CaptureCheck", reached only with the --scene switch: the atlas demo's galloping pony, with a soft glow behind
/// it, over black on the left half of the screen and over white on the right; both capture scripts write the
/// first 25 frames (the transparency variant into "ScreenshotFolder…", the whole frames into the next free
/// folder), and a press on the left pony is logged by the click invoker.
/// </summary>
public static class CaptureCheckScene
{
    public const string Name = "CaptureCheck";

    /// <summary>Registers the scene and the pony's atlas template "Texture2D/HorseInfo".</summary>
    public static void Register(SceneSystem scenes)
    {
        Resources.RegisterTemplate(UI.Atlas, BuildHorseInfo);
        scenes.Register(Name, Build);
    }

    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        _ = EventSystem.Current;
        var canvas = Ui.Canvas("Canvas");
        for (int half = 0; half < 2; half++)
        {
            var side = Ui.Rect(half == 0 ? "OverBlack" : "OverWhite", canvas.Transform, Vector2.Zero, Vector2.Zero);
            side.AnchorMin = new Vector2(half * 0.5f, 0);
            side.AnchorMax = new Vector2(half * 0.5f + 0.5f, 1);
            side.GameObject.AddComponent<Image>().Color = half == 0 ? Color.Black : Color.White;
            Ui.Image("Glow", side, PrototypeArt.Sprite("glow"), Vector2.Zero, new Vector2(560, 560), new Color(1f, 0.75f, 0.3f, 0.55f));
            var demo = Ui.Rect("Demo", side, Vector2.Zero, new Vector2(480, 360));
            Ui.Image("Image", demo, null, Vector2.Zero, new Vector2(480, 360)).PreserveAspect = true;
            demo.GameObject.AddComponent<UI>();
        }
        var pony = new GameObject("InvokeButton");
        pony.Transform.Position = ScreenSpace.ToWorld(new Vector2(Screen.Width / 4f, Screen.Height / 2f));
        pony.AddComponent<BoxCollider2D>().Size = new Vector2(3, 2.4f);
        pony.AddComponent<InvokeButton>();
        new GameObject("ScreenShotMovie").AddComponent<ScreenShotMovie>();
        new GameObject("ScreenShotMovieAdditive").AddComponent<ScreenShotMovieAdditive>();
    }

    /// <summary>The atlas template of the pony: sprites "1" to "4", four frames of its gallop.</summary>
    private static GameObject BuildHorseInfo()
    {
        var b = new AtlasBuilder("HorseInfo", maxPageSize: 1024);
        for (int k = 1; k <= 4; k++)
        {
            int phase = k;
            b.Add(k.ToString(System.Globalization.CultureInfo.InvariantCulture), 160, 120, c => Pony(c, phase));
        }
        var atlas = b.Bake();
        var template = new GameObject("HorseInfo", ui: true);
        var map = template.AddComponent<AtlasMap>();
        foreach (var sprite in atlas.Sprites) map.AddSprite(sprite);
        return template;
    }

    private static readonly Color Coat = Color.FromHex("#F4B860"), Shade = Color.FromHex("#C9853A"), Mane = Color.FromHex("#8A4FD8"), Hoof = Color.FromHex("#5A3A2E");

    /// <summary>A pony in gallop frame <paramref name="phase"/> (1 to 4): legs swing, the body bobs, the mane and tail fly.</summary>
    private static void Pony(PixelCanvas c, int phase)
    {
        float t = (phase - 1) / 4f * MathF.Tau;
        float bob = 4 * MathF.Sin(t * 2);
        var body = new Vector2(78, 58 + bob);
        // Legs: front and hind pairs swinging in opposite phase.
        (float x, float swing)[] legs = [(body.X + 26, MathF.Sin(t)), (body.X + 18, MathF.Sin(t + 1.2f)), (body.X - 24, -MathF.Sin(t)), (body.X - 32, -MathF.Sin(t + 1.2f))];
        foreach (var (x, swing) in legs)
        {
            var hip = new Vector2(x, body.Y - 10);
            var foot = hip + new Vector2(14 * swing, -34 + 6 * MathF.Abs(swing));
            c.DrawLine(hip, foot, 9, Shade);
            c.FillCircle(foot, 5.5f, Hoof);
        }
        c.DrawPolyline([body + new Vector2(-40, 8), body + new Vector2(-56, 14 + 6 * MathF.Sin(t)), body + new Vector2(-66, 2 + 8 * MathF.Sin(t + 1))], 8, Mane);
        c.FillEllipse(body, new Vector2(44, 22), Paint.Linear(body + new Vector2(0, 22), body - new Vector2(0, 22), Coat, Shade));
        var neck = body + new Vector2(34, 14);
        c.DrawLine(neck, neck + new Vector2(14, 24), 16, Coat);
        var head = neck + new Vector2(22, 30);
        c.FillEllipse(head, new Vector2(17, 11), Coat);
        c.FillCircle(head + new Vector2(14, -2), 7, Shade);
        c.FillCircle(head + new Vector2(2, 4), 2.6f, Hoof);
        c.FillPolygon([head + new Vector2(-8, 8), head + new Vector2(-4, 20), head + new Vector2(0, 8)], Coat);
        c.DrawPolyline([neck + new Vector2(2, 8), neck + new Vector2(-6, 20 + 3 * MathF.Sin(t)), head + new Vector2(-10, 8)], 7, Mane);
    }
}
