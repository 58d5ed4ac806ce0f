using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The map's ambience while its first page shows: light spots flashing up in bursts of one to three in the
/// upper-right and lower-left quarters, and every six to nine seconds a shooting star crossing from one side to
/// the other. On another page both timers stand still. It draws from the effects' random stream.
/// </summary>
public sealed class EffectCtrl : Behaviour
{
    public static EffectCtrl? effect;

    /// <summary>The shooting stars (entries 0 and 1) and the light spots (entries 1 and 2; entry 0 is not used).</summary>
    public List<GameObject?> LiuXingPrefab = new(), EffectPrefab = new();

    /// <summary>The canvas positions are chosen in, and the layers of the spots and of the stars.</summary>
    public GameObject? UICanvas, StoryEffectPlane, StoryPlane, Target;

    /// <summary>Seconds to the next burst of spots and to the next star.</summary>
    public float Spots = 0.5f, LiuXing = 4f;

    public const float SpotLife = 0.875f, StarLife = 1f, Edge = 1056;

    private static IRandomSource Random => Rng.Effects;

    private static float Between(float min, float max) => min + (max - min) * Random.NextFloat();

    protected override void Awake() => effect = this;

    protected override void OnDestroy()
    {
        if (effect == this) effect = null;
    }

    protected override void Start()
    {
        Spots = Between(0.5f, 3);
        LiuXing = Between(6, 9);
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        if (CameraMovement.mcamera is not { Which_UI: 2 }) return;
        Spots -= dt;
        LiuXing -= dt;
        if (Spots <= 0)
        {
            int made = 0;
            do
            {
                MakeSpot();
                made++;
            }
            while (made < Random.Next(1, 4));
            Spots = Between(0.5f, 3);
        }
        if (LiuXing <= 0)
        {
            MakeStar();
            LiuXing = Between(6, 9);
        }
    }

    private GameObject? Copy(GameObject? template)
    {
        if (!template.IsAlive() || UICanvas == null) return null;
        var copy = GameObject.Instantiate(template, UICanvas.Transform);
        copy.SetActive(true);
        return copy;
    }

    private GameObject? Template(List<GameObject?> list, int k) => k < list.Count ? list[k] : null;

    /// <summary>A spot at (s·x, s·y) of the canvas, both of one sign, moved to the spots' layer at scale 20 f; gone after 0.875 s.</summary>
    public GameObject? MakeSpot()
    {
        var spot = Copy(Template(EffectPrefab, Random.Next(1, 3)));
        int s = Random.Next(0, 2) == 1 ? -1 : 1;
        int x = Random.Next(0, 540), y = Random.Next(0, 951);
        float f = Between(0.5f, 1.5f);
        if (spot == null || StoryEffectPlane == null) return null;
        spot.Transform.LocalPosition = new Vector3(s * x, s * y, 0);
        spot.Transform.SetParent(StoryEffectPlane.Transform, true);
        spot.Transform.LocalScale = new Vector3(20 * f, 20 * f, 1);
        var at = spot.Transform.LocalPosition;
        spot.Transform.LocalPosition = new Vector3(at.X, at.Y, -1);
        Func.Destroy(SpotLife, spot);
        return spot;
    }

    /// <summary>The start and end heights of a star for the draws of side <paramref name="a"/> and height <paramref name="b"/>.</summary>
    public static (Vector3 From, Vector3 To) StarPath(int a, int b, Func<int, int> wholeBelow, Func<float, float, float> between)
    {
        float d;
        if (b >= 1)
        {
            int e = wholeBelow(800);
            d = e > b ? -e : e;
        }
        else d = -between(-b, 800);
        return (new Vector3(a == 1 ? -Edge : Edge, b + 400, 0), new Vector3(a == 1 ? Edge : -Edge, d - 200, 0));
    }

    /// <summary>A star from beyond one side edge flying to its target beyond the other in 1 s, turned to face it.</summary>
    public GameObject? MakeStar()
    {
        var star = Copy(Template(LiuXingPrefab, Random.Next(0, 2)));
        var target = Copy(Target);
        int a = Random.Next(0, 2);
        int b = (Random.Next(0, 2) == 1 ? -1 : 1) * Random.Next(0, 800);
        var (from, to) = StarPath(a, b, max => Random.Next(0, max), Between);
        if (star == null || target == null || StoryPlane == null)
        {
            if (star.IsAlive()) Destroy(star);
            if (target.IsAlive()) Destroy(target);
            return null;
        }
        star.Transform.LocalPosition = from;
        target.Transform.LocalPosition = to;
        star.Transform.SetParent(StoryPlane.Transform, true);
        target.Transform.SetParent(StoryPlane.Transform, true);
        star.Transform.LocalScale = Vector3.One;
        var s = star.Transform.LocalPosition;
        star.Transform.LocalPosition = new Vector3(s.X, s.Y, 0);
        var delta = target.Transform.LocalPosition - star.Transform.LocalPosition;
        star.Transform.Rotation = Transform.FoldEuler(new Vector3(180, 180, MathF.Atan2(delta.Y, delta.X) * 180 / MathF.PI));
        Ulti.MoveTo(star, new Vector2(target.Transform.LocalPosition.X, target.Transform.LocalPosition.Y), StarLife);
        Func.Destroy(StarLife, star);
        Func.Destroy(StarLife, target);
        return star;
    }

    /// <summary>The same straight move as the pieces' <see cref="Ulti.MoveTo"/>.</summary>
    public static void MoveTo(GameObject obj, Vector2 to, float duration) => Ulti.MoveTo(obj, to, duration);
}
