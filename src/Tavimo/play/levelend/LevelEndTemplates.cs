using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The level end's templates, built in code: the ribbons over the chest, a chest item and its slot, the currency
/// trails and their burst, the flying coin, the moves-added effect, and the painted story movies.
/// </summary>
public static class LevelEndTemplates
{
    public const string Caidai = "EffectPref/Play/Caidai", BaoxiangItem = "EffectPref/Play/BaoxiangItem",
        BaoxiangItemPos = "EffectPref/Play/BaoxiangItemPos", TrailEnd = "EffectPref/Play/effect_tuowei_end",
        TrailGold = "EffectPref/Play/huobituowei_gold", TrailStars = "EffectPref/Play/huobituowei_jiaju",
        TrailClothes = "EffectPref/Play/huobituowei_fuzhuang", TrailEvent = "EffectPref/Play/huobituowei_huodongbi", AddStepEffect = "EffectPref/Play/AddStepEffect";

    /// <summary>The story movies, painted: "Ogv/" + name + ".ogv".</summary>
    public static readonly string[] Movies = ["Movie_Welcome", "Movie_Bar"];

    public static void Register()
    {
        Resources.RegisterTemplate(Caidai, BuildRibbons);
        Resources.RegisterTemplate(BaoxiangItem, BuildItem);
        Resources.RegisterTemplate(BaoxiangItemPos, () => GameObject.CreateUI("BaoxiangItemPos", null));
        Resources.RegisterTemplate(TrailEnd, () => Burst("effect_tuowei_end", Palette.Gold, 1f));
        Resources.RegisterTemplate(TrailGold, () => Trail("huobituowei_gold", Palette.Gold));
        Resources.RegisterTemplate(TrailStars, () => Trail("huobituowei_jiaju", Color.FromHex("#FF9F40")));
        Resources.RegisterTemplate(TrailClothes, () => Trail("huobituowei_fuzhuang", Palette.Rose));
        Resources.RegisterTemplate(TrailEvent, () => Trail("huobituowei_huodongbi", Palette.Sky));
        Resources.RegisterTemplate(AddStepEffect, BuildAddStep);
        foreach (var name in Movies) Resources.Register(MoviePath(name), () => StoryMovies.Clip(name));
    }

    public static string MoviePath(string name) => "Ogv/" + name + ".ogv";

    /// <summary>Confetti strips falling and swaying for a few seconds, in UI units of a hundredth (the copy is scaled by 120).</summary>
    private static GameObject BuildRibbons()
    {
        var root = GameObject.CreateUI("Caidai", null);
        Color[] colours = [Palette.Rose, Palette.Gold, Palette.Sky, Palette.Mint, Color.FromHex("#B07CFF")];
        var clip = new AnimationClip("Caidai", 4f);
        for (int i = 0; i < 14; i++)
        {
            var strip = Ui.Image("c" + i, root.Transform, UiArt.Get("button_pink"), new Vector2((i - 6.5f) * 0.35f, 0), new Vector2(0.22f, 0.55f), colours[i % colours.Length]);
            float x = (i - 6.5f) * 0.35f, drift = (i % 3 - 1) * 0.6f;
            clip.Position(strip.GameObject.Name, (0f, new Vector2(x, 0)), (2f, new Vector2(x + drift, -4.5f)), (4f, new Vector2(x - drift, -9f)))
                .Rotation(strip.GameObject.Name, (0f, i * 25f), (4f, i * 25f + (i % 2 == 0 ? 540 : -540)))
                .Alpha(strip.GameObject.Name, (0f, 1f), (3f, 1f), (4f, 0f));
        }
        var anim = root.AddComponent<Animation>();
        anim.Clip = clip;
        return root;
    }

    /// <summary>A chest item: "Ani/Back" (its currency's back), "Ani/Back/Icon" and "Ani/Back/Count".</summary>
    private static GameObject BuildItem()
    {
        var root = GameObject.CreateUI("BaoxiangItem", null);
        var ani = Ui.Rect("Ani", root.Transform, Vector2.Zero, new Vector2(150, 150));
        var back = Ui.Image("Back", ani, null, Vector2.Zero, new Vector2(150, 150));
        Ui.Image("Icon", back.Transform, null, new Vector2(0, 14), new Vector2(92, 92));
        Ui.Label("Count", back.Transform, "", 40, new Vector2(0, -45), new Vector2(150, 60), Color.FromHex("#8A4B2E"));
        return root;
    }

    /// <summary>A burst of a ring and sparks about one unit across, fading in half a second.</summary>
    private static GameObject Burst(string name, Color colour, float size)
    {
        var root = GameObject.CreateUI(name, null);
        var halo = Ui.Image("halo", root.Transform, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(size, size), colour);
        var sparks = Ui.Image("sparks", root.Transform, JewelEffectArt.Sprite("sparks"), Vector2.Zero, new Vector2(size, size), Color.White);
        var anim = root.AddComponent<Animation>();
        anim.Clip = new AnimationClip(name, 0.6f)
            .Scale(halo.GameObject.Name, (0f, 0.4f), (0.3f, 1.4f), (0.6f, 1.6f)).Alpha(halo.GameObject.Name, (0f, 1f), (0.6f, 0f))
            .Scale(sparks.GameObject.Name, (0f, 0.5f), (0.6f, 1.8f)).Alpha(sparks.GameObject.Name, (0f, 1f), (0.6f, 0f));
        return root;
    }

    /// <summary>A glowing head with a fading tail, a unit across, in the currency's colour.</summary>
    private static GameObject Trail(string name, Color colour)
    {
        var root = GameObject.CreateUI(name, null);
        var tail = Ui.Image("tail", root.Transform, JewelEffectArt.Sprite("halo"), new Vector2(0, -0.35f), new Vector2(0.5f, 0.9f), colour.WithAlpha(0.5f));
        var head = Ui.Image("head", root.Transform, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(0.6f, 0.6f), Color.Lerp(colour, Color.White, 0.4f));
        // The glow fades into the arrival burst once its 0.8 s flight is over, before the trail goes at 1.5 s.
        foreach (var (part, alpha) in new[] { (tail, 0.5f), (head, 1f) })
            part.GameObject.AddComponent<Animation>().Clip = new AnimationClip("TrailFade", 1.5f).Alpha("", (0f, alpha), (0.8f, alpha), (1f, 0f));
        return root;
    }

    /// <summary>"+n" over the board that rises and fades over a second; its "Text" holds the moves.</summary>
    private static GameObject BuildAddStep()
    {
        var root = new GameObject("AddStepEffect");
        var go = GameObject.Create("Text", root.Transform);
        go.Transform.LocalPosition = new Vector3(0, 0, -3);
        var text = go.AddComponent<WorldText>();
        (text.FontSize, text.CharacterSize, text.Color, text.SortingOrder) = (96, 0.012f, Palette.Mint, 60);
        var plus = GameObject.Create("Plus", root.Transform);
        plus.Transform.LocalPosition = new Vector3(-0.45f, 0, -3);
        var sign = plus.AddComponent<WorldText>();
        (sign.Content, sign.FontSize, sign.CharacterSize, sign.Color, sign.SortingOrder) = ("+", 96, 0.012f, Palette.Mint, 60);
        var anim = root.AddComponent<Animation>();
        anim.Clip = new AnimationClip("AddStep", 1.2f).Position("", (0f, new Vector2(0, 0)), (1.2f, new Vector2(0, 1.2f)))
            .Scale("", (0f, 0.5f), (0.2f, 1.2f), (0.35f, 1f)).Alpha("", (0f, 1f), (0.8f, 1f), (1.2f, 0f));
        anim.Enabled = false;
        return root;
    }
}
