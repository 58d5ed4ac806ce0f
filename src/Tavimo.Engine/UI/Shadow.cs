using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>Draws a copy of the mesh behind it, moved by <see cref="EffectDistance"/> and tinted <see cref="EffectColor"/>.</summary>
public class Shadow : BaseMeshEffect
{
    private Color _color = new(0, 0, 0, 0.5f);
    private Vector2 _distance = new(1, -1);

    public Color EffectColor { get => _color; set { _color = value; Refresh(); } }
    public Vector2 EffectDistance { get => _distance; set { _distance = value; Refresh(); } }

    /// <summary>The copy also takes the alpha of each original vertex.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0) return;
        AddCopiesBehind(mesh, [_distance]);
    }

    /// <summary>Puts one tinted, moved copy of the mesh per offset before the original, so the original draws on top.</summary>
    protected void AddCopiesBehind(MeshBuilder mesh, ReadOnlySpan<Vector2> offsets)
    {
        var verts = mesh.VertexList;
        var idx = mesh.IndexList;
        int vc = verts.Count, copies = offsets.Length;
        var original = verts.ToArray();
        var originalIdx = idx.ToArray();
        verts.Clear();
        idx.Clear();
        for (int k = 0; k <= copies; k++)
        {
            bool last = k == copies;
            foreach (var v in original)
            {
                if (last) { verts.Add(v); continue; }
                var c = _color;
                if (UseGraphicAlpha) c = c with { A = c.A * v.Color.A };
                verts.Add(v with { Position = v.Position + offsets[k], Color = c });
            }
            foreach (int i in originalIdx) idx.Add(i + k * vc);
        }
    }
}

/// <summary>Four shadow copies around the mesh (at ±x, ±y of <see cref="Shadow.EffectDistance"/>), drawing an outline.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0) return;
        var d = EffectDistance;
        AddCopiesBehind(mesh, [new Vector2(d.X, d.Y), new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), new Vector2(-d.X, -d.Y)]);
    }
}
