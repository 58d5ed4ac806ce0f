using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The effects that mark a special piece, fixed under its first child, and the fall item's figure.
public partial class JewelSpawner
{
    /// <summary>The bomb glow, at scale 13 under the piece's first child, and the pulse of its render.</summary>
    public void InstantiateBoomEffect(GameObject item) => Glow(item, small: false);

    /// <summary>The bomb glow with its first child hidden, and the pulse.</summary>
    public void InstantiateSmallBoomEffect(GameObject item) => Glow(item, small: true);

    private static void Glow(GameObject item, bool small)
    {
        if (EffectSpawner.effect?.BoomEffect is not { } template)
        {
            Log.Error("piece factory: no bomb glow template");
            return;
        }
        var glow = GameObject.Instantiate(template);
        glow.Transform.SetParent(item.Transform, true);
        glow.Transform.LocalPosition = Vector3.Zero;
        glow.Transform.SetParent(item.Transform.GetChild(0), true);
        if (small && glow.Transform.ChildCount > 0) glow.Transform.GetChild(0).GameObject.SetActive(false);
        glow.Transform.LocalScale = new Vector3(13, 13, 13);
        item.Transform.Find("render")?.GameObject.AddComponent<JewelBoomAni>();
    }

    /// <summary>
    /// The line streak of the record's power: turned along the row for power 2, upright otherwise, placed and sized
    /// by colour, times 8.5. Ice of life 3 or more shows none.
    /// </summary>
    public void InstantiateHVEffect(GameObject item)
    {
        var j = item.GetComponent<JewelObj>()!.jewel;
        if (j.Type == JewelObj.Type.JewelIce && j.JewelLife >= 3) return;
        if (EffectSpawner.effect?.JewelHVEffect is not { } template)
        {
            Log.Error("piece factory: no line streak template");
            return;
        }
        // Made where the piece stands, so that a colour without a placement row keeps its streak on the piece.
        var streak = GameObject.Instantiate(template, item.Transform.Position, template.Transform.LocalRotation);
        streak.Transform.SetParent(item.Transform, true);
        streak.Transform.LocalEulerAngles = j.JewelPower == (int)GameController.Power.ROW_LIGHTING ? new Vector3(180, 180, 90) : Vector3.Zero;
        streak.Transform.SetParent(item.Transform.GetChild(0), true);
        SetJewelHVScale(streak, j.JewelType, j.JewelPower, j.Type);
        var p = streak.Transform.LocalPosition;
        streak.Transform.LocalPosition = new Vector3(p.X, p.Y, Flat(j.Type) ? 0 : -0.003f);
        streak.Transform.LocalScale *= 8.5f;
    }

    private static bool Flat(JewelObj.Type kind) => kind is JewelObj.Type.JewelLock or JewelObj.Type.JewelIce;

    /// <summary>Per colour 0–6 and direction, where a streak sits and how it is sized under the piece's first child; other colours keep theirs.</summary>
    private static readonly (Vector3 rowAt, Vector3 rowScale, Vector3 columnAt, Vector3 columnScale)[] Streaks =
    [
        (new(0, 0, -0.003f), new(2, 1.8f, 2), new(0, 0, -0.003f), new(2, 2, 2)),
        (new(-0.013f, 0, -0.003f), new(2, 2, 2), new(-0.028f, 0, -0.003f), new(2, 2.1f, 2)),
        (new(0, 0.036f, -0.003f), new(2, 2.1f, 2), new(0, 0.018f, -0.003f), new(2, 1.5f, 1.5f)),
        (new(0, 0, -0.003f), new(2, 2.1f, 2), new(0, 0, -0.003f), new(2, 2.1f, 2)),
        (new(0, 0.05f, -0.003f), new(2, 2.1f, 2), new(-0.01f, 0.04f, -0.003f), new(2, 2, 2)),
        (new(0, 0, -0.003f), new(2, 2.1f, 2), new(0, 0, -0.003f), new(2, 2.1f, 2)),
        (new(-0.01f, 0, -0.003f), new(2, 2.1f, 2), new(-0.03f, -0.06f, -0.003f), new(2, 1.7f, 2)),
    ];

    public void SetJewelHVScale(GameObject effect, int jewelType, int power, JewelObj.Type type)
    {
        var t = effect.Transform;
        if (jewelType is >= 0 and <= 6)
        {
            var s = Streaks[jewelType];
            bool row = power == (int)GameController.Power.ROW_LIGHTING;
            t.LocalPosition = row ? s.rowAt : s.columnAt;
            t.LocalScale = row ? s.rowScale : s.columnScale;
        }
        if (Flat(type)) t.LocalPosition = t.LocalPosition with { Z = 0 };
    }

    /// <summary>The fall item's figure under the render, in place of the piece's own picture.</summary>
    public void InstantiateJi(GameObject item)
    {
        if (Resources.Load<GameObject>(EffectSpawner.path + "FallJi") is not { } template)
        {
            Log.Error("piece factory: no fall-item figure");
            return;
        }
        var figure = GameObject.Instantiate(template, item.Transform);
        figure.Transform.LocalPosition = new Vector3(0.06f, -0.44f, -1);
        figure.Transform.LocalScale = new Vector3(0.55f, 0.55f, 0.55f);
        var render = item.Transform.Find("render");
        if (render == null) return;
        figure.Transform.SetParent(render, true);
        if (render.Find("Mesh")?.GameObject.GetComponent<SpriteRenderer>() is { } mesh) mesh.Enabled = false;
    }
}
