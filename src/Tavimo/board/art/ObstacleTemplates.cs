using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The templates of the obstacles drawn by an object of their own, built in code and registered as built-in
/// resources: the owl monster, the mouse, the thief, the bottle, the two baskets and the magic box's visual.
/// </summary>
public static class ObstacleTemplates
{
    public const string Owl = EffectSpawner.path + "Blue_Owl2";
    public const string Mouse = EffectSpawner.path + "Laoshu";
    public const string Thief = EffectSpawner.path + "Thief";
    public const string Bottle = "EffectPref/Jewel/Shaoping";
    public const string Basket2x2 = "EffectPref/Jewel/Basket2x2";
    public const string Basket2x3 = "EffectPref/Jewel/Basket2x3";

    /// <summary>The scale the basket builder gives a basket; its pictures are drawn in cells and undo it.</summary>
    private const float BasketScale = 0.65f;

    public static void Register()
    {
        Resources.RegisterTemplate(Owl, BuildOwl);
        Resources.RegisterTemplate(Mouse, BuildMouse);
        Resources.RegisterTemplate(Thief, BuildThief);
        Resources.RegisterTemplate(Bottle, BuildBottle);
        Resources.RegisterTemplate(Basket2x2, () => BuildBasket("Basket2x2", 2));
        Resources.RegisterTemplate(Basket2x3, () => BuildBasket("Basket2x3", 3));
    }

    /// <summary>"Blue_Owl2": the owl on one cell, breathing slowly.</summary>
    private static GameObject BuildOwl()
    {
        var root = new GameObject("Blue_Owl2");
        JewelTemplates.Sprite("Owl", JewelArt.Look("Owl"), Vector3.Zero, root.Transform, 0.1f);
        var anim = root.AddComponent<Animation>();
        anim.Clip = new AnimationClip("Breathe", 2f, WrapMode.Loop).Scale("Owl", (0f, 0.1f), (1f, 0.104f), (2f, 0.1f));
        return root;
    }

    /// <summary>"Laoshu": the mouse on one cell, its whiskers twitching.</summary>
    private static GameObject BuildMouse()
    {
        var root = new GameObject("Laoshu");
        JewelTemplates.Sprite("Mouse", JewelArt.Look("Mouse"), Vector3.Zero, root.Transform, 0.1f);
        var anim = root.AddComponent<Animation>();
        anim.Clip = new AnimationClip("Twitch", 1.6f, WrapMode.Loop).Rotation("Mouse", (0f, 0f), (1.2f, 0f), (1.3f, 4f), (1.4f, -4f), (1.5f, 0f));
        return root;
    }

    /// <summary>"Thief": the thief's skeletal figure standing on its cell, with the controller that plays its actions.</summary>
    private static GameObject BuildThief()
    {
        var root = new GameObject("Thief");
        // The skeleton stands on its feet: lowered so that the figure fills its own cell.
        var body = GameObject.Create("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0, -0.42f, 0);
        var skeleton = body.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonFiles.Load("Thief");
        root.AddComponent<ThiefCtrl>().skeletonAnimation = skeleton;
        return root;
    }

    /// <summary>The bottle: its record at the root and the flask, two cells across at the builder's scale 0.8.</summary>
    private static GameObject BuildBottle()
    {
        var root = new GameObject("Shaoping");
        root.AddComponent<ShaopingObj>();
        JewelTemplates.Sprite("Flask", BoardArt.Sprite("Obstacles", "bottle"), Vector3.Zero, root.Transform, 1.25f);
        return root;
    }

    /// <summary>
    /// A basket <paramref name="width"/> cells wide and two high: its record, one chick doll per cell (two rows,
    /// back row first), and as the last child the basket itself, a back behind the dolls and a woven front before
    /// them. A hit shakes the basket.
    /// </summary>
    private static GameObject BuildBasket(string name, int width)
    {
        var root = new GameObject(name);
        root.AddComponent<BasketObj>();
        float cell = 1 / BasketScale;
        var chick = JewelEffectArt.Sprite("chick");
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < width; i++)
            {
                float x = (i - (width - 1) / 2f) * cell;
                float y = row == 0 ? 0.08f * cell : -0.62f * cell;
                JewelTemplates.Sprite("Doll" + (row * width + i), chick, new Vector3(x, y, -0.001f * (row + 1)), root.Transform, 0.78f * cell);
            }
        var basket = GameObject.Create("Basket", root.Transform);
        basket.Transform.LocalScale = new Vector3(cell, cell, 1);
        JewelTemplates.Sprite("Back", BoardArt.Sprite("Obstacles", $"basket{width}x2_back"), new Vector3(0, 0, 0.004f), basket.Transform);
        JewelTemplates.Sprite("Front", BoardArt.Sprite("Obstacles", $"basket{width}x2_front"), new Vector3(0, 0, -0.004f), basket.Transform);
        StateAnimator.Add(root, new AnimationClip(BasketObj.Shake, 0.32f)
            .Rotation("Basket", (0f, 0f), (0.08f, 5f), (0.16f, -5f), (0.24f, 3f), (0.32f, 0f)));
        return root;
    }
}
