/*
 * Builds the celebration's templates: a star burst, a banner and falling ribbons. Each method
 * makes a root, adds named children, writes clip tracks that address those children by name, and
 * attaches the clip with Play. The burst and the ribbons are laid out in small units and rely on
 * the caller's scale (200 and 120 in FinishRoomMission), while the banner is laid out at full
 * size. Each part's alpha ends at 0 at the clip's length, so nothing pops out of view.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The celebration's effects: a burst of light and twinkles, the "好棒！" banner and the falling ribbons.
public static partial class HomeEffects
{
    private static readonly Color[] RibbonColours =
        [Color.FromHex("#FF7BA5"), Color.FromHex("#FFD24D"), Color.FromHex("#6FC3FF"), Color.FromHex("#8EE07A"), Color.FromHex("#B07CFF")];

    /// <summary>Rays turning behind a glow with twinkles round it, at one unit = 1/100 of its scale.</summary>
    private static GameObject BuildStarBurst(string name, float length)
    {
        var root = Root(name);
        Part(root, "glow", "glow", Vector2.Zero, new Vector2(9, 9));
        Part(root, "rays", "rays", Vector2.Zero, new Vector2(8, 8), new Color(1f, 0.92f, 0.6f, 0.85f));
        // Closing keys are counted back from the end, so the fades keep their duration whatever
        // the length: at 5 s the glow holds full size from 0.5 s to 4.5 s.
        var clip = new AnimationClip(name, length)
            .Scale("glow", (0f, 0.2f), (0.5f, 1f), (length - 0.5f, 1f), (length, 0.6f))
            .Alpha("glow", (0f, 0f), (0.4f, 0.9f), (length - 0.4f, 0.9f), (length, 0f))
            .Rotation("rays", (0f, 0f), (length, 90f))
            .Alpha("rays", (0f, 0f), (0.5f, 1f), (length - 0.5f, 1f), (length, 0f));
        for (int i = 0; i < 8; i++)
        {
            string twinkle = "twinkle" + i;
            float a = i * MathF.PI / 4;
            // Eight twinkles stand 45 degrees apart on a circle; its radius of 3.2 becomes 640 at
            // the celebration's scale of 200.
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 3.2f;
            Part(root, twinkle, "twinkle", at, new Vector2(0.9f, 0.9f));
            float t = 0.15f * i % 1.2f;
            clip.Scale(twinkle, (0f, 0f), (t, 0f), (t + 0.3f, 1.2f), (t + 0.6f, 0.4f), (length, 0.4f))
                .Alpha(twinkle, (0f, 0f), (t, 0f), (t + 0.3f, 1f), (length - 0.3f, 1f), (length, 0f));
        }
        Play(root, clip);
        return root;
    }

    /// <summary>"好棒！" springing in over a ribbon of light and fading at 2 s.</summary>
    private static GameObject BuildWellDone()
    {
        var root = Root("welldone");
        Part(root, "glow", "glow", Vector2.Zero, new Vector2(900, 360), new Color(1f, 0.8f, 0.6f, 0.9f));
        var words = GameObject.CreateUI("Text", root.Transform).AddComponent<Text>();
        (words.Content, words.FontSize, words.Color, words.Alignment) = ("好棒！房间完成啦", 120, Color.FromHex("#FFF4B0"), TextAnchor.MiddleCenter);
        words.RaycastTarget = false;
        words.RectTransform!.SizeDelta = new Vector2(1100, 180);
        var outline = words.GameObject.AddComponent<Outline>();
        (outline.EffectColor, outline.EffectDistance) = (Color.FromHex("#C2416B"), new Vector2(5, 5));
        // The words overshoot to 1.15 at 0.3 s and settle at 1 by 0.5 s. The 2 s match the life
        // FinishRoomMission gives the copy, so a longer clip would be cut off there.
        Play(root, new AnimationClip("welldone", 2f)
            .Scale("Text", AnimationCurve.EaseInOut((0f, 0.2f), (0.3f, 1.15f), (0.5f, 1f), (2f, 1f)))
            .Alpha("Text", (0f, 0f), (0.2f, 1f), (1.7f, 1f), (2f, 0f))
            .Alpha("glow", (0f, 0f), (0.3f, 1f), (1.6f, 0.8f), (2f, 0f)));
        return root;
    }

    /// <summary>Strips of five colours falling and swaying from the point the copy is placed at, at one unit = 1/120 of its scale.</summary>
    private static GameObject BuildRibbons(string name, float length)
    {
        var root = Root(name);
        var clip = new AnimationClip(name, length);
        // The seed comes from the name's length alone, so a template repeats its scatter on every
        // build; "Caidai1" and "Caidai2" both give 49.
        var rnd = new SeededRandom(name.Length * 7);
        for (int i = 0; i < 18; i++)
        {
            string strip = "strip" + i;
            var start = new Vector2(rnd.Next(-200, 200) / 100f, rnd.Next(-30, 30) / 100f);
            var image = GameObject.CreateUI(strip, root.Transform).AddComponent<Image>();
            image.Color = RibbonColours[i % RibbonColours.Length];
            image.RaycastTarget = false;
            image.RectTransform!.SizeDelta = new Vector2(0.12f, 0.36f);
            image.RectTransform.AnchoredPosition = start;
            float fall = 7f + rnd.Next(0, 200) / 100f, sway = rnd.Next(40, 120) / 100f, t0 = rnd.Next(0, 120) / 100f;
            // In the 10 s clip, a strip with t0 0.5, sway 0.8 and fall 8 is at (+0.8, −3.2) from
            // its start at 2.5 s, (−0.8, −6.4) at 4.5 s and (+0.4, −8) at the end.
            clip.Position(strip, (0f, start), (t0, start), (t0 + 2f, start + new Vector2(sway, -fall * 0.4f)), (t0 + 4f, start + new Vector2(-sway, -fall * 0.8f)),
                    (length, start + new Vector2(sway * 0.5f, -fall)))
                .Rotation(strip, (0f, 0f), (length, rnd.Next(180, 720)))
                .Alpha(strip, (0f, 0f), (t0, 0f), (t0 + 0.2f, 1f), (length - 0.6f, 1f), (length, 0f));
        }
        Play(root, clip);
        return root;
    }
}
