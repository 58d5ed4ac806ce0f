using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Deforms its sprite by four handle objects "0" to "3" (top-left, top-right, bottom-left, bottom-right) under
/// <see cref="TargetTemplete"/>: each handle's move from its corner becomes that corner's vertex bias.
/// </summary>
public sealed class SpriteVertexAni : Behaviour
{
    public GameObject? TargetTemplete;
    public float DeformAmplify = 1f;

    /// <summary>Bias per unit of handle move: a tenth of the sprite's width.</summary>
    public float Factor;

    /// <summary>The handles' rest distance from the centre on each axis.</summary>
    public float IniOffset;

    public Transform?[] TempleteTrans = new Transform?[4];
    public Material? SpriteMat;
    public Vector4 Param01, Param23;

    protected override void Start()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer == null || !TargetTemplete.IsAlive())
        {
            Log.Warning($"Sprite deform '{GameObject.Name}' needs a sprite renderer and its handles; left out.");
            return;
        }
        SpriteMat = renderer.OwnMaterial();
        for (int k = 0; k < 4; k++) TempleteTrans[k] = TargetTemplete.Transform.Find(k.ToString());
        if (TempleteTrans[0] is { } first) IniOffset = Math.Abs(first.LocalPosition.X);
        Factor = (renderer.Sprite?.WorldSize.X ?? 0f) * 0.1f;
        SpriteMat.SetFloat(SpriteRenderer.BiasAmplify, DeformAmplify);
        SpriteMat.SetVector(SpriteRenderer.BiasTop, Vector4.Zero);
        SpriteMat.SetVector(SpriteRenderer.BiasBottom, Vector4.Zero);
    }

    protected override void Update()
    {
        if (SpriteMat == null) return;
        if (TempleteTrans is not [{ } h0, { } h1, { } h2, { } h3] || !h0.IsAlive() || !h1.IsAlive() || !h2.IsAlive() || !h3.IsAlive()) return;
        float o = IniOffset;
        Vector3 p0 = h0.LocalPosition, p1 = h1.LocalPosition, p2 = h2.LocalPosition, p3 = h3.LocalPosition;
        Param01 = new Vector4(p0.X + o, p0.Y - o, p1.X - o, p1.Y - o);
        Param23 = new Vector4(p2.X + o, p2.Y + o, p3.X - o, p3.Y + o);
        SpriteMat.SetVector(SpriteRenderer.BiasTop, Param01 * Factor);
        SpriteMat.SetVector(SpriteRenderer.BiasBottom, Param23 * Factor);
    }
}
