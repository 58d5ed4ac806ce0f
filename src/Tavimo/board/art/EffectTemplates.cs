using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The board effects of the play scene, built in code and registered under the effect folder: the clear burst of
/// each colour, the armed-bomb glows, the magic's end, the praise words, the fall item's collect figure and its
/// panel icon.
/// </summary>
public static class EffectTemplates
{
    public const string Burst = EffectSpawner.path + "Fx_normalexp_";
    public const string ArmedBomb = EffectSpawner.path + "Fx_boomtype_";
    public const string Hold = EffectSpawner.path + "Fx_exphold";
    public const string MagicEnd = EffectSpawner.path + "Magic_End";
    public const string Words = EffectSpawner.path + "Fx_words";
    public const string JiCollect = EffectSpawner.path + "Fx_JiCollect";
    public const string UIJi = EffectSpawner.path + "UIJi";
    public const string Flight = EffectSpawner.path + "Fx_flyicon";

    /// <summary>The praise words, best last.</summary>
    public static readonly string[] Praise = ["很好！", "太棒了！", "不可思议！", "完美！"];

    public static void Register()
    {
        for (int c = 0; c < JewelMaterials.Colours.Length; c++)
        {
            int colour = c;
            Resources.RegisterTemplate(Burst + c, () => BuildBurst(colour));
            Resources.RegisterTemplate(ArmedBomb + c, () => BuildArmed(colour));
        }
        Resources.RegisterTemplate(Hold, BuildHold);
        Resources.RegisterTemplate(MagicEnd, BuildMagicEnd);
        Resources.RegisterTemplate(Words, BuildWords);
        Resources.RegisterTemplate(JiCollect, BuildJiCollect);
        Resources.RegisterTemplate(UIJi, BuildUIJi);
        Resources.RegisterTemplate(Flight, () => Sprite("Fx_flyicon", null, Vector3.Zero, null, 0.1f));
    }

    internal static GameObject Sprite(string name, Sprite? sprite, Vector3 at, Transform? parent, float scale = 1f, Color? color = null)
    {
        var go = GameObject.Create(name, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color ?? Color.White;
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, scale);
        return go;
    }

    internal static Animation Play(GameObject go, AnimationClip clip)
    {
        var anim = go.AddComponent<Animation>();
        anim.Clip = clip;
        return anim;
    }

    /// <summary>A flash of the colour that swells and fades with a ring of sparks, 0.62 s.</summary>
    private static GameObject BuildBurst(int c)
    {
        var tint = JewelMaterials.Colours[c];
        var root = new GameObject("Fx_normalexp_" + c);
        Sprite("flash", JewelEffectArt.Sprite("halo"), Vector3.Zero, root.Transform, 1f, tint);
        Sprite("sparks", JewelEffectArt.Sprite("sparks"), new Vector3(0, 0, -0.01f), root.Transform, 1f, Color.Lerp(tint, Color.White, 0.5f));
        Play(root, new AnimationClip("Burst", 0.62f)
            .Scale("flash", (0f, 0.5f), (0.2f, 1.5f), (0.62f, 1.8f))
            .Alpha("flash", (0f, 1f), (0.2f, 0.9f), (0.62f, 0f))
            .Scale("sparks", (0f, 0.6f), (0.62f, 2.2f))
            .Rotation("sparks", (0f, 0f), (0.62f, 60f))
            .Alpha("sparks", (0f, 1f), (0.45f, 0.8f), (0.62f, 0f)));
        return root;
    }

    /// <summary>The glow of a bomb that survived its first blast: a pulsing ring of its colour.</summary>
    private static GameObject BuildArmed(int c)
    {
        var root = new GameObject("Fx_boomtype_" + c);
        Sprite("ring", JewelEffectArt.Sprite("rays"), new Vector3(0, 0, 0.02f), root.Transform, 0.8f, JewelMaterials.Colours[c]);
        Sprite("core", JewelEffectArt.Sprite("halo"), Vector3.Zero, root.Transform, 0.7f, Color.Lerp(JewelMaterials.Colours[c], Color.White, 0.3f));
        Play(root, new AnimationClip("Armed", 0.6f, WrapMode.Loop)
            .Scale("core", (0f, 0.6f), (0.3f, 0.8f), (0.6f, 0.6f))
            .Rotation("ring", (0f, 0f), (0.6f, -45f)));
        return root;
    }

    /// <summary>The sparks that tell an armed bomb is about to go again.</summary>
    private static GameObject BuildHold()
    {
        var root = new GameObject("Fx_exphold");
        Sprite("sparks", JewelEffectArt.Sprite("sparks"), Vector3.Zero, root.Transform, 1f, Palette.Gold);
        Play(root, new AnimationClip("Hold", 0.8f, WrapMode.Loop).Rotation("sparks", (0f, 0f), (0.8f, 180f)).Alpha("sparks", (0f, 1f), (0.4f, 0.4f), (0.8f, 1f)));
        return root;
    }

    /// <summary>A rainbow ring that opens out when a magic piece is finished.</summary>
    private static GameObject BuildMagicEnd()
    {
        var root = new GameObject("Magic_End");
        Sprite("ring", JewelEffectArt.Sprite("sparkring"), Vector3.Zero, root.Transform);
        Play(root, new AnimationClip("End", 1.5f).Scale("ring", (0f, 0.5f), (1.5f, 2.5f)).Alpha("ring", (0f, 1f), (1.5f, 0f)));
        return root;
    }

    /// <summary>The praise words over the board, one child per grade, all hidden until one is chosen.</summary>
    private static GameObject BuildWords()
    {
        var root = new GameObject("Fx_words");
        foreach (var word in Praise)
        {
            var go = GameObject.Create(word, root.Transform);
            var text = go.AddComponent<WorldText>();
            text.Content = word;
            text.FontSize = 96;
            text.CharacterSize = 0.012f;
            text.Color = Palette.Gold;
            text.SortingOrder = 50;
            go.SetActive(false);
        }
        Play(root, new AnimationClip("Words", 1.5f).Scale("", (0f, 0.4f), (0.2f, 1.15f), (0.35f, 1f), (1.5f, 1f)));
        return root;
    }

    /// <summary>The hen of a collected fall item; its state "Collect_Anim" hops it up before the flight.</summary>
    private static GameObject BuildJiCollect()
    {
        var root = new GameObject("Fx_JiCollect");
        var hen = Sprite("Ji", JewelEffectArt.Sprite("chick"), new Vector3(0, 0, -0.5f), root.Transform, 0.9f);
        hen.SetActive(false);
        StateAnimator.Add(root, new AnimationClip("Collect_Anim", 0.8f).Position("Ji", (0f, new Vector2(0, 0)), (0.3f, new Vector2(0, 0.6f)), (0.8f, new Vector2(0, 0.4f))));
        return root;
    }

    /// <summary>The fall item's figure on the target panel.</summary>
    private static GameObject BuildUIJi()
    {
        var go = GameObject.CreateUI("UIJi", null);
        go.RectTransform!.SizeDelta = new Vector2(130, 130);
        var image = go.AddComponent<Image>();
        image.Sprite = JewelEffectArt.Sprite("chick");
        image.RaycastTarget = false;
        return go;
    }
}
