using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The engine draws no skinned meshes: this quad of one local unit, centred on its object, stands in for a note's
/// mesh, textured by its material's "_MainTex".
/// </summary>
public sealed class MeshQuad : Behaviour, IDrawable, IMaterialHolder
{
    public const string MainTex = "_MainTex";

    public Material? Material { get; set; }
    public int SortingOrder;

    public bool OverlayPass => false;

    public void Draw(DrawList list)
    {
        if (Material is not { IsDestroyed: false } m || m.GetTexture(MainTex) is not Texture2D { IsDestroyed: false } texture) return;
        var key = SortKeys.For(GameObject, "Default", SortingOrder).key;
        var world = Transform.LocalToWorld;
        Vector2 At(float x, float y) => Vector2.Transform(new Vector2(x, y), world);
        list.AddQuad(texture, key, At(-0.5f, -0.5f), At(-0.5f, 0.5f), At(0.5f, 0.5f), At(0.5f, -0.5f), new Rect(0, 0, 1, 1), m.Color, m);
    }
}
