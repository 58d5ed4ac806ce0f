using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The play-scene controller's template, built in code: the firework over the moves counter when moves come back.</summary>
public static class PlayTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(Timer.FireworksTemplate, BuildFireworks);
    }

    /// <summary>A golden burst with a ring of sparks, about one unit across, that removes itself after 1 s.</summary>
    private static GameObject BuildFireworks()
    {
        var root = new GameObject("Fireworks");
        Part(root, "rays", Palette.Gold, 0);
        Part(root, "halo", Color.White, -0.01f);
        Part(root, "sparks", Color.Lerp(Palette.Gold, Color.White, 0.4f), -0.02f);
        var anim = root.AddComponent<Animation>();
        anim.Clip = new AnimationClip("Fireworks", 1f)
            .Scale("rays", (0f, 0.3f), (0.35f, 1.3f), (1f, 1.6f))
            .Rotation("rays", (0f, 0f), (1f, 40f))
            .Alpha("rays", (0f, 1f), (0.5f, 0.8f), (1f, 0f))
            .Scale("halo", (0f, 0.2f), (0.2f, 0.9f), (1f, 0.6f))
            .Alpha("halo", (0f, 1f), (0.6f, 0.5f), (1f, 0f))
            .Scale("sparks", (0f, 0.4f), (1f, 1.9f))
            .Alpha("sparks", (0f, 1f), (0.7f, 0.7f), (1f, 0f));
        root.AddComponent<SelfRemoval>().life = 1f;
        return root;
    }

    private static void Part(GameObject root, string sprite, Color colour, float z)
    {
        var go = GameObject.Create(sprite, root.Transform);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = JewelEffectArt.Sprite(sprite);
        r.Color = colour;
        go.Transform.LocalPosition = new Vector3(0, 0, z);
    }
}
