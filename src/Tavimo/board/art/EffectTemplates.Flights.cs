using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The flying objects of the collect flights. They fly hung under a slot of the target panel, so they are sized in
// canvas units: a picture of one world unit shows at its child's scale in pixels.
public static partial class EffectTemplates
{
    /// <summary>The canvas size of a flight's picture.</summary>
    private const float FlightPicture = 110f;

    private static void RegisterFlights()
    {
        Reg("Collect_Anim", () => Flying("Collect_Anim", Art("star"), Gold));
        RegScene("Collect_Jidanzai", () => Flying("Collect_Jidanzai", JewelArtIcon("Boll"), Color.White));
        Reg("TargetJi", BuildTargetJi);
        RegScene("FallFly", BuildFallTrail);
        Reg("Baomihua_Idle_01", () => PopcornPiece("Baomihua_Idle_01", 0f));
        Reg("Baomihua_Idle_02", () => PopcornPiece("Baomihua_Idle_02", 0.15f));
        Reg("SG_01", BuildShine);
    }

    /// <summary>An icon of the piece looks, as the target panel shows it.</summary>
    private static Sprite? JewelArtIcon(string name) => SpritePool.LoadGameObjct("Jewels")?.GetComponent<AtlasMap>()?.GetSpriteByName(name);

    /// <summary>
    /// A flying picture: child 0 the picture (with a glow under it), the root turning (<see cref="RotationCtrl"/>)
    /// and popping its glow in the state "Collect_Anim".
    /// </summary>
    private static GameObject Flying(string name, Sprite? picture, Color tint)
    {
        var root = new GameObject(name);
        var pic = Sprite("pic", picture, Vector3.Zero, root.Transform, FlightPicture, tint);
        Sprite("glow", Glow("halo"), new Vector3(0, 0, 0.01f), pic.Transform, 1.5f, Color.FromHex("#FFF6C8").WithAlpha(0.8f));
        root.AddComponent<RotationCtrl>();
        StateAnimator.Add(root, new AnimationClip("Collect_Anim", 0.4f)
            .Scale("pic/glow", (0f, 1f), (0.15f, 2.2f), (0.4f, 1.5f))
            .Alpha("pic/glow", (0f, 1f), (0.4f, 0.5f)));
        return root;
    }

    /// <summary>The hen of a collected fall item: child 0 carries its skeleton and <see cref="JiCtrl"/>.</summary>
    private static GameObject BuildTargetJi()
    {
        var root = new GameObject("TargetJi");
        var hen = GameObject.Create("Ji", root.Transform);
        hen.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        hen.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load("Hen");
        hen.AddComponent<JiCtrl>();
        return root;
    }

    /// <summary>The twinkling trail under a flying hen, in canvas units (so sized for the screen), left behind as it flies.</summary>
    private static GameObject BuildFallTrail()
    {
        var root = new GameObject("FallFly");
        Sprite("glow", Glow("halo"), new Vector3(0, 0, 0.02f), root.Transform, 120f, Color.FromHex("#FFF3B0").WithAlpha(0.6f));
        var trail = Stream(root.Transform, "trail", Art("star"), 36, new(10f, 40f), new(0.3f, 0.6f), new(14f, 26f), Gold);
        trail.GameObject.AddComponent<EffectCorrection>();
        return root;
    }

    /// <summary>A piece of popcorn with two wisps of steam "smoke01" and "smoke02".</summary>
    private static GameObject PopcornPiece(string name, float phase)
    {
        var root = new GameObject(name);
        Sprite("corn", Art("popcorn"), Vector3.Zero, root.Transform, 0.55f);
        Sprite("smoke01", Art("puff"), new Vector3(-0.12f, 0.2f, 0.01f), root.Transform, 0.3f, Color.White.WithAlpha(0.6f));
        Sprite("smoke02", Art("puff"), new Vector3(0.14f, 0.24f, 0.01f), root.Transform, 0.25f, Color.White.WithAlpha(0.6f));
        Play(root, new AnimationClip("Steam", 0.8f, WrapMode.Loop)
            .Position("smoke01", (0f, new Vector2(-0.12f, 0.18f)), (0.8f, new Vector2(-0.16f, 0.42f)))
            .Position("smoke02", (0f, new Vector2(0.14f, 0.2f)), (0.8f, new Vector2(0.18f, 0.46f)))
            .Alpha("smoke01", (0f, 0.7f), (0.8f, 0f)).Alpha("smoke02", (0f, 0f), (phase + 0.2f, 0.7f), (0.8f, 0f))
            .Rotation("corn", (0f, -6f), (0.4f, 6f), (0.8f, -6f)));
        return root;
    }

    /// <summary>A soft shine with slowly turning rays.</summary>
    private static GameObject BuildShine()
    {
        var root = new GameObject("SG_01");
        Sprite("glow", Glow("halo"), new Vector3(0, 0, 0.02f), root.Transform, 1.4f, Color.FromHex("#FFF3B0"));
        Sprite("rays", Glow("rays"), new Vector3(0, 0, 0.03f), root.Transform, 1.6f, Color.FromHex("#FFE27A").WithAlpha(0.7f));
        Play(root, new AnimationClip("Shine", 3f, WrapMode.Loop).Rotation("rays", (0f, 0f), (3f, 120f)));
        return root;
    }
}
