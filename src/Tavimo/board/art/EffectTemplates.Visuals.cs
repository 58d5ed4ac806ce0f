/*
 * Gives the resource store two builders, one for the magic box and one for the emote symbol.
 * RegisterVisuals is the way in and runs as the last step of Register. The box builder makes eight
 * hidden children, each with its own sprites and clip, and keeps them in the fields of the
 * Effect_BoxObj on the root; the emote builder puts a skeleton and its switching component on a
 * single object. Clip tracks find their sprites by child name, so a sprite and its tracks must be
 * renamed together.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The small play-scene visuals: the magic box's looks and the emote symbol.
public static partial class EffectTemplates
{
    public const string Emote = EffectSpawner.path + "Fuhao";

    private static void RegisterVisuals()
    {
        Resources.RegisterTemplate(JewelSpawner.MagicBoxVisual, BuildMagicBoxLook);
        Resources.RegisterTemplate(Emote, BuildEmote);
    }

    /// <summary>
    /// "effect_box": the magic box's eight looks, one shown at a time (all hidden until the box is fitted): for each
    /// variant (1 purple, 2 orange) resting, exploding, changing to the other and shaking.
    /// </summary>
    private static GameObject BuildMagicBoxLook()
    {
        var root = new GameObject("effect_box");
        var box = root.AddComponent<Effect_BoxObj>();
        // The box sprite is made first, then the clip function runs and may add more children to
        // the look before Play attaches the clip it returns. Hiding comes last, so a finished look
        // waits until something activates it.
        GameObject Look(string name, int variant, Func<GameObject, AnimationClip> clip)
        {
            var look = GameObject.Create(name, root.Transform);
            look.Transform.LocalPosition = new Vector3(0, 0, -0.001f);
            Sprite("box", JewelArt.Look("MagicBox" + variant), Vector3.Zero, look.Transform, 0.092f);
            Play(look, clip(look));
            look.SetActive(false);
            return look;
        }
        foreach (int v in (int[])[1, 2])
        {
            // The first and last keys equal the sprite's own scale of 0.092, so the loop closes
            // without a jump; the swell to 0.096 is about 4%.
            var rest = Look("Normal" + v, v, _ => new AnimationClip("Rest", 1.6f, WrapMode.Loop).Scale("box", (0f, 0.092f), (0.8f, 0.096f), (1.6f, 0.092f)));
            var burst = Look("Normal" + v + "_e", v, look =>
            {
                Sprite("lid", Art("lid" + v), new Vector3(0, 0.3f, -0.01f), look.Transform, 0.92f);
                Sprite("flash", Glow("halo"), new Vector3(0, 0.1f, -0.02f), look.Transform, 1f, Color.FromHex("#FFF3B0"));
                Particles(look.Transform, "stars", Art("star"), 12, new(1.5f, 3f), new(0.4f, 0.8f), new(0.15f, 0.28f), Gold, new Vector2(0, -3), spread: 160, at: new Vector3(0, 0.2f, -0.03f));
                return new AnimationClip("Open", 0.7f)
                    .Position("lid", (0f, new Vector2(0, 0.3f)), (0.3f, new Vector2(0.2f, 1f)), (0.7f, new Vector2(0.45f, 0.6f)))
                    .Rotation("lid", (0f, 0f), (0.7f, -60f)).Alpha("lid", (0f, 1f), (0.4f, 1f), (0.7f, 0f))
                    .Scale("flash", (0f, 0.4f), (0.2f, 1.6f)).Alpha("flash", (0f, 1f), (0.6f, 0f));
            });
            var change = Look("Normal" + v + "_change", v, look =>
            {
                Sprite("swirl", Glow("sparkring"), new Vector3(0, 0, -0.01f), look.Transform, 1.2f);
                // The box narrows in X alone, from 0.092 to 0.01 at 0.3 s and back, which looks
                // like a turn edge-on while the swirl makes one full circle.
                return new AnimationClip("Change", 0.6f).Rotation("swirl", (0f, 0f), (0.6f, 360f)).Scale("swirl", (0f, 0.5f), (0.6f, 1.4f)).Alpha("swirl", (0f, 1f), (0.6f, 0f))
                    .Curve("box", ClipProperty.ScaleX, AnimationCurve.Linear((0f, 0.092f), (0.3f, 0.01f), (0.6f, 0.092f)));
            });
            var shake = Look("Normal" + v + "_doudong", v, _ => new AnimationClip("Shake", 0.4f, WrapMode.Loop).Rotation("box", (0f, 0f), (0.1f, 8f), (0.2f, -8f), (0.3f, 5f), (0.4f, 0f)));
            // The else branch takes whatever is not 1, so a third variant in the loop would
            // overwrite the fields of variant 2.
            if (v == 1) (box.Normal1, box.Normal1_e, box.Normal1_change, box.Normal1_doudong) = (rest, burst, change, shake);
            else (box.Normal2, box.Normal2_e, box.Normal2_change, box.Normal2_doudong) = (rest, burst, change, shake);
        }
        return root;
    }

    /// <summary>The emote symbol: its skeleton's five emotes, switched by <see cref="Fuhaocontral"/>.</summary>
    private static GameObject BuildEmote()
    {
        var root = new GameObject("Fuhao");
        root.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load("Emote");
        root.AddComponent<Fuhaocontral>();
        return root;
    }
}
