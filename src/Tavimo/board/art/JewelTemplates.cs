using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The piece templates and the piece effects, built in code and registered as built-in resources. A piece's
/// "render" rests at scale 0.1, so one cell is ten render units; the magic pieces' "render" is in cell units.
/// </summary>
public static class JewelTemplates
{
    public const string Jewel = "EffectPref/Play/Effect/Jewel";
    public const string JewelColor = "EffectPref/Play/Effect/Jewelcolor";
    public const string JewelSix = "EffectPref/Play/Effect/Jewel_6X";
    public const string HuoDongBi = "EffectPref/Jewel/HuoDongBi";
    public const string BoomEffect = EffectSpawner.path + "NoteActive_Lv_1";
    public const string HVEffect = EffectSpawner.path + "RibbonRing";
    public const string FallJi = EffectSpawner.path + "FallJi";

    /// <summary>Where a piece's picture sits behind its origin, so that what is put on the piece at depth 0 shows in front.</summary>
    private const float MeshDepth = 0.05f;

    public static void Register()
    {
        Resources.RegisterTemplate(Jewel, BuildJewel);
        Resources.RegisterTemplate(JewelColor, BuildColorMagic);
        Resources.RegisterTemplate(JewelSix, BuildSixMagic);
        Resources.RegisterTemplate(BoomEffect, BuildBoomEffect);
        Resources.RegisterTemplate(HVEffect, BuildHVEffect);
        Resources.RegisterTemplate(FallJi, () => Sprite("FallJi", JewelEffectArt.Sprite("chick"), Vector3.Zero, null));
        Resources.RegisterTemplate(JewelSpawner.StarTemplate, BuildStar);
        Resources.RegisterTemplate(HuoDongBi, () => Sprite("HuoDongBi", JewelEffectArt.Sprite("coin"), Vector3.Zero, null));
    }

    /// <summary>An object drawing <paramref name="sprite"/> at <paramref name="at"/> under <paramref name="parent"/>, at a uniform scale.</summary>
    internal static GameObject Sprite(string name, Sprite? sprite, Vector3 at, Transform? parent, float scale = 1f)
    {
        var go = GameObject.Create(name, parent);
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, scale);
        return go;
    }

    private static Material? PieceMaterial(string name) => Resources.Load<Material>(MaterialsPool.Folder + name);

    /// <summary>The root of a piece: record, touch box and mover; child 0 "render", child 1 "show" (hidden).</summary>
    private static (GameObject root, JewelObj piece, Transform render) Root(string name, int colour, int power, float renderScale)
    {
        var root = new GameObject(name);
        var piece = root.AddComponent<JewelObj>();
        piece.jewel = new Jewel { Type = JewelObj.Type.Jewel, JewelType = colour, JewelLife = 1, JewelPower = power };
        root.AddComponent<BoxCollider2D>().Size = new Vector2(0.92f, 0.92f);
        piece.jewelMove = root.AddComponent<JewelMoveCtrl>();
        var render = GameObject.Create("render", root.Transform);
        render.Transform.LocalScale = new Vector3(renderScale, renderScale, renderScale);
        piece.render = render.AddComponent<JewelRender>();
        var clips = render.AddComponent<Animation>();
        clips.PlayAutomatically = false;
        // What a cover hides lies just behind the cover, which "render" draws.
        var show = GameObject.Create("show", root.Transform);
        show.Transform.LocalPosition = new Vector3(0, 0, 0.001f);
        show.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        show.SetActive(false);
        var showMesh = Sprite("Mesh", null, new Vector3(0, 0, MeshDepth), show.Transform);
        piece.show = showMesh.AddComponent<JewelRender>();
        piece.show.Mesh = showMesh.GetComponent<SpriteRenderer>();
        return (root, piece, render.Transform);
    }

    /// <summary>
    /// "Enable" brings a dimmed picture back, "Disable" dims it, "bounce" hops the picture, and "Suggesttion" rocks
    /// it from side to side while a hint shows, until it is stopped.
    /// </summary>
    private static void Clips(Transform render, string mesh)
    {
        var rest = render.Find(mesh)!;
        float k = rest.LocalScale.X, z = rest.LocalPosition.Z, lift = 0.22f / render.LocalScale.Y;
        var clips = render.GameObject.GetComponent<Animation>()!;
        clips.AddClip(new AnimationClip("Enable", 0.3f).Alpha(mesh, (0f, 0.45f), (0.3f, 1f)));
        clips.AddClip(new AnimationClip("Disable", 0.3f).Alpha(mesh, (0f, 1f), (0.3f, 0.45f)));
        clips.AddClip(new AnimationClip("bounce", 0.45f)
            .Position(mesh, (0f, new Vector3(0, 0, z)), (0.15f, new Vector3(0, lift, z)), (0.3f, new Vector3(0, 0, z)), (0.38f, new Vector3(0, lift * 0.3f, z)), (0.45f, new Vector3(0, 0, z)))
            .Curve(mesh, ClipProperty.ScaleY, AnimationCurve.Linear((0f, k), (0.08f, 0.88f * k), (0.15f, 1.06f * k), (0.3f, 0.92f * k), (0.45f, k)))
            .Curve(mesh, ClipProperty.ScaleX, AnimationCurve.Linear((0f, k), (0.08f, 1.1f * k), (0.15f, 0.96f * k), (0.3f, 1.06f * k), (0.45f, k))));
        clips.AddClip(new AnimationClip("Suggesttion", 0.8f, WrapMode.Loop).Rotation(mesh, (0f, 0f), (0.2f, 8f), (0.6f, -8f), (0.8f, 0f)));
    }

    /// <summary>The plain piece: a colour-0 piece of life 1.</summary>
    private static GameObject BuildJewel()
    {
        var (root, piece, render) = Root("Jewel", 0, 0, 0.1f);
        var mesh = Sprite("Mesh", null, new Vector3(0, 0, MeshDepth), render);
        piece.render!.Mesh = mesh.GetComponent<SpriteRenderer>();
        piece.render.materials = [PieceMaterial("0")];
        Clips(render, "Mesh");
        Landing(render.GameObject);
        return root;
    }

    /// <summary>The star piece: a piece whose picture, child 0, is hidden when it is placed, and a golden star beside it.</summary>
    private static GameObject BuildStar()
    {
        var (root, piece, render) = Root("JewelStar", 99, 0, 0.1f);
        var mesh = Sprite("Mesh", null, new Vector3(0, 0, MeshDepth), render);
        piece.render!.Mesh = mesh.GetComponent<SpriteRenderer>();
        Sprite("Star", JewelArt.Look("JewelStar"), Vector3.Zero, root.Transform, 0.1f);
        return root;
    }

    /// <summary>The fall states of a plain piece's render: resting, stretching in a long fall, and the landing bounce.</summary>
    private static void Landing(GameObject render) => StateAnimator.Add(render,
        new AnimationClip("Idle", 0.1f).Scale("Mesh", (0f, 1f)),
        new AnimationClip("DropVert_Start", 0.15f).Scale("Mesh", (0f, 1f), (0.15f, 0.94f)),
        new AnimationClip("DropVert_End", 0.3f).Scale("Mesh", (0f, 0.94f), (0.12f, 1.08f), (0.3f, 1f))).LooksOnly = true;

    /// <summary>The colour magic: a slowly turning rainbow ball.</summary>
    private static GameObject BuildColorMagic()
    {
        var (root, piece, render) = Root("Jewelcolor", 8, 8, 1f);
        var magic = Sprite("magic", null, Vector3.Zero, render, 0.1f);
        piece.render!.Mesh = magic.GetComponent<SpriteRenderer>();
        piece.render.materials = [PieceMaterial("35")];
        Spin(magic, 6f);
        Clips(render, "magic");
        return root;
    }

    /// <summary>The six magic: a hexagonal gem on a golden glow under a turning ring of sparks.</summary>
    private static GameObject BuildSixMagic()
    {
        var (root, piece, render) = Root("Jewel_6X", 9, 9, 1f);
        var ball = Sprite("ball", null, Vector3.Zero, render, 0.1f);
        var magic = Sprite("magic", JewelEffectArt.Sprite("sparkring"), new Vector3(0, 0, -0.01f), render, 1.1f);
        Sprite("Base", JewelEffectArt.Sprite("sixbase"), new Vector3(0, 0, 0.02f), render, 1.25f);
        piece.render!.Mesh = ball.GetComponent<SpriteRenderer>();
        piece.render.materials = [PieceMaterial("36")];
        Spin(magic, 4f);
        Clips(render, "ball");
        return root;
    }

    /// <summary>A full turn every <paramref name="seconds"/>, clockwise, that a firing magic speeds up.</summary>
    private static void Spin(GameObject go, float seconds) => go.AddComponent<MagicRotate>().Period = seconds;

    /// <summary>
    /// The bomb glow "NoteActive_Lv_1", one unit across: child 0 "Rot" (turning rays and twinkling debris), child 1
    /// "Pe" (the soft glow, all that a small bomb shows). Both lie behind the piece.
    /// </summary>
    private static GameObject BuildBoomEffect()
    {
        var root = new GameObject("NoteActive_Lv_1");
        var rot = GameObject.Create("Rot", root.Transform);
        rot.Transform.LocalPosition = new Vector3(0, 0, 0.01f);
        Sprite("Debris_A", JewelEffectArt.Sprite("sparks"), new Vector3(0, 0, -0.02f), rot.Transform, 1.05f);
        var debrisB = Sprite("Debris_B", JewelEffectArt.Sprite("sparks"), new Vector3(0, 0, -0.02f), rot.Transform, 0.8f);
        debrisB.Transform.LocalRotation = 25f;
        var a = GameObject.Create("Rotator_A", rot.Transform);
        var b = GameObject.Create("Rotator_B", a.Transform);
        var c = GameObject.Create("Rotator_C", b.Transform);
        Sprite("Ring", JewelEffectArt.Sprite("rays"), Vector3.Zero, c.Transform, 0.95f);
        Sprite("Pe", JewelEffectArt.Sprite("halo"), new Vector3(0, 0, 0.02f), root.Transform);
        var anim = root.AddComponent<Animation>();
        anim.LooksOnly = true;
        anim.Clip = new AnimationClip("Glow", 2f, WrapMode.Loop)
            .Rotation("Rot/Rotator_A", (0f, 0f), (2f, -90f))
            .Alpha("Rot/Debris_A", (0f, 1f), (1f, 0.2f), (2f, 1f))
            .Alpha("Rot/Debris_B", (0f, 0.2f), (1f, 1f), (2f, 0.2f))
            .Scale("Pe", (0f, 1f), (1f, 1.12f), (2f, 1f));
        return root;
    }

    /// <summary>
    /// The line streak "RibbonRing", drawn as a column streak one unit across: a light band with two chevrons and
    /// sparks running up and down it. A row piece turns it. It rests at scale 0.2, which a piece's render (0.1)
    /// makes the streak's usual 2 when it takes it on.
    /// </summary>
    private static GameObject BuildHVEffect()
    {
        var root = new GameObject("RibbonRing");
        root.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        var bias = GameObject.Create("RotBias", root.Transform);
        var rotator = GameObject.Create("Rotator", bias.Transform);
        var ring = Sprite("Ring", JewelEffectArt.Sprite("beam"), Vector3.Zero, rotator.Transform);
        Sprite("Ring_Rev", JewelEffectArt.Sprite("chevrons"), Vector3.Zero, ring.Transform);
        var offset = GameObject.Create("Offset", rotator.Transform);
        Sprite("Debris_Rev", JewelEffectArt.Sprite("spark"), Vector3.Zero, offset.Transform, 0.8f);
        Sprite("Debris", JewelEffectArt.Sprite("spark"), Vector3.Zero, offset.Transform);
        var anim = root.AddComponent<Animation>();
        anim.LooksOnly = true;
        anim.Clip = new AnimationClip("Streak", 0.9f, WrapMode.Loop)
            .Position("RotBias/Rotator/Offset/Debris", (0f, new Vector2(0, 0)), (0.9f, new Vector2(0, 0.42f)))
            .Position("RotBias/Rotator/Offset/Debris_Rev", (0f, new Vector2(0, 0)), (0.9f, new Vector2(0, -0.42f)))
            .Alpha("RotBias/Rotator/Offset/Debris", (0f, 1f), (0.9f, 0f))
            .Alpha("RotBias/Rotator/Offset/Debris_Rev", (0f, 1f), (0.9f, 0f))
            .Alpha("RotBias/Rotator/Ring", (0f, 0.75f), (0.45f, 1f), (0.9f, 0.75f));
        return root;
    }
}
