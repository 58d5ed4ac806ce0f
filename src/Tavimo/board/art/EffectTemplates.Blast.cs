/*
 * Builds the effects of the area blasts and registers a builder for each under the folder of
 * RectangularMatrix. Each builder makes a root object, hangs named sprites and particles under it,
 * and hands Play a clip that moves the sprites. The clip finds its targets by child name, so a
 * sprite's name and the name in its curves must change together.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The area blasts: the core's charge and burst, the note on each broken piece, and the small blast.
public static partial class EffectTemplates
{
    /// <summary>
    /// The two notes and the two explosions each share a builder and differ only in arguments; the
    /// larger burst takes size 2.2 with 26 embers, the smaller 1.3 with 14.
    /// </summary>
    private static void RegisterBlasts()
    {
        string boom = RectangularMatrix.Folder;
        Resources.RegisterTemplate(boom + "TwinExplosion_OnNote", () => Note("TwinExplosion_OnNote", false));
        Resources.RegisterTemplate(boom + "TwinExplosion_OnNoteCross", () => Note("TwinExplosion_OnNoteCross", true));
        Resources.RegisterTemplate(boom + "TwinExplosion_Charge", BuildCharge);
        Resources.RegisterTemplate(boom + "TwinExplosion_Burst", () => Explosion("TwinExplosion_Burst", 2.2f, 26));
        Resources.RegisterTemplate(boom + "JiuKaplosion_Burst", () => Explosion("JiuKaplosion_Burst", 1.3f, 14));
    }

    /// <summary>
    /// The note on a broken piece: a hot puff and sparks; the cross note, on the core's row or column, adds a streak
    /// along its +x axis, which the blast turns toward the core.
    /// </summary>
    private static GameObject Note(string name, bool cross)
    {
        var root = new GameObject(name);
        Sprite("flash", Glow("halo"), Vector3.Zero, root.Transform, 0.9f, Color.FromHex("#FFD27A"));
        Particles(root.Transform, "sparks", Glow("spark"), 6, new(1f, 2.2f), new(0.2f, 0.4f), new(0.14f, 0.24f), Color.FromHex("#FFF0B8"), at: new Vector3(0, 0, -0.01f));
        var clip = new AnimationClip("Note", 0.45f).Scale("flash", (0f, 0.4f), (0.12f, 1.2f), (0.45f, 0.9f)).Alpha("flash", (0f, 1f), (0.45f, 0f));
        // The streak and its curves are added together, so the plain note's clip never names a
        // child that is not there.
        if (cross)
        {
            var streak = Sprite("streak", Art("streak"), new Vector3(0, 0, -0.02f), root.Transform, 1f, Color.FromHex("#FFE9A8"));
            // The streak picture is bright at its right end, so the half turn puts the head toward
            // the root's -x and the thin tail toward +x.
            streak.Transform.LocalRotation = 180;
            // Width and height have separate curves: the streak stretches from 0.3 to 1.8 while it
            // thins from 1.4 to 0.6.
            clip.Curve("streak", ClipProperty.ScaleX, AnimationCurve.Linear((0f, 0.3f), (0.2f, 1.6f), (0.45f, 1.8f)))
                .Curve("streak", ClipProperty.ScaleY, AnimationCurve.Linear((0f, 1.4f), (0.45f, 0.6f)))
                .Alpha("streak", (0f, 1f), (0.45f, 0f));
        }
        Play(root, clip);
        return root;
    }

    /// <summary>The core's charge: rings closing in on a glow that swells, sparks drawn to it.</summary>
    private static GameObject BuildCharge()
    {
        var root = new GameObject("TwinExplosion_Charge");
        var hot = Color.FromHex("#FFB13B");
        Sprite("glow", Glow("halo"), Vector3.Zero, root.Transform, 1f, Color.FromHex("#FFE7A0"));
        Sprite("ringA", Art("ring"), new Vector3(0, 0, -0.01f), root.Transform, 1f, hot);
        Sprite("ringB", Art("ring"), new Vector3(0, 0, -0.01f), root.Transform, 1f, Color.White);
        Sprite("rays", Glow("rays"), new Vector3(0, 0, 0.01f), root.Transform, 1f, hot);
        // The rings close in one after the other. The first shrinks from 3 to 0.4 in 0.4 seconds;
        // the second holds at 2.2 while it fades in, and starts to shrink at 0.2. All four sprites
        // are at zero opacity by 0.5, when the clip ends.
        Play(root, new AnimationClip("Charge", 0.5f)
            .Scale("ringA", (0f, 3f), (0.4f, 0.4f)).Alpha("ringA", (0f, 0f), (0.1f, 1f), (0.45f, 0f))
            .Scale("ringB", (0f, 2.2f), (0.2f, 2.2f), (0.5f, 0.3f)).Alpha("ringB", (0f, 0f), (0.2f, 0.9f), (0.5f, 0f))
            .Scale("glow", (0f, 0.3f), (0.5f, 1.8f)).Alpha("glow", (0f, 0.5f), (0.45f, 1f), (0.5f, 0f))
            .Rotation("rays", (0f, 0f), (0.5f, 120f)).Scale("rays", (0f, 0.4f), (0.5f, 1.6f)).Alpha("rays", (0f, 0f), (0.3f, 1f), (0.5f, 0f)));
        return root;
    }

    /// <summary>An explosion <paramref name="size"/> cells across its flash: a double shock ring, embers, and smoke that lingers.</summary>
    private static GameObject Explosion(string name, float size, int embers)
    {
        var root = new GameObject(name);
        Sprite("smoke", Art("puff"), new Vector3(0, 0, 0.02f), root.Transform, size, new Color(0.5f, 0.45f, 0.5f, 0.55f));
        Sprite("flash", Art("flash"), Vector3.Zero, root.Transform, size * 0.5f);
        Sprite("ringA", Art("ring"), new Vector3(0, 0, -0.01f), root.Transform, 1f, Color.FromHex("#FFB13B"));
        Sprite("ringB", Art("ring"), new Vector3(0, 0, -0.01f), root.Transform, 1f, Color.FromHex("#FFF3C4"));
        Particles(root.Transform, "embers", Art("star"), embers, new(size * 1.5f, size * 3f), new(0.4f, 0.9f), new(0.14f, 0.3f), Color.FromHex("#FFB13B"), new Vector2(0, -3), spin: 300, at: new Vector3(0, 0, -0.02f));
        // Integer division: 26 embers give 13 sparks and 14 give 7.
        Particles(root.Transform, "sparks", Glow("spark"), embers / 2, new(size, size * 2f), new(0.3f, 0.6f), new(0.2f, 0.35f), Color.White, at: new Vector3(0, 0, -0.03f));
        // Scales follow the size but times do not. At size 2.2 the flash goes from 0.44 to 1.32
        // and settles at 1.1, and the first ring grows to 4.84. The second ring waits unseen for
        // 0.1 seconds, which separates the two shocks. Flash and rings are gone by 0.6; the smoke
        // alone needs the full 1.6 seconds.
        Play(root, new AnimationClip("Burst", 1.6f)
            .Scale("flash", (0f, size * 0.2f), (0.1f, size * 0.6f), (0.5f, size * 0.5f)).Alpha("flash", (0f, 1f), (0.5f, 0f))
            .Scale("ringA", (0f, 0.3f), (0.5f, size * 2.2f)).Alpha("ringA", (0f, 1f), (0.5f, 0f))
            .Scale("ringB", (0f, 0.2f), (0.1f, 0.2f), (0.6f, size * 1.6f)).Alpha("ringB", (0f, 0f), (0.1f, 1f), (0.6f, 0f))
            .Scale("smoke", (0f, size * 0.5f), (1.6f, size * 1.3f)).Alpha("smoke", (0f, 0f), (0.15f, 0.6f), (1.6f, 0f)));
        return root;
    }
}
