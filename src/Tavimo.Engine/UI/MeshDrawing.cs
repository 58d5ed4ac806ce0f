using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>Turns a local-space UI mesh into world-space triangles of a draw list, one command per run of equal texture.</summary>
internal static class MeshDrawing
{
    private static DrawVertex[] _scratch = new DrawVertex[512];

    /// <summary>Submits <paramref name="mesh"/>; positions are scaled by <paramref name="scale"/> and then mapped by <paramref name="toWorld"/>, colours multiplied by <paramref name="tint"/>.</summary>
    public static void Submit(DrawList list, MeshBuilder mesh, Matrix3x2 toWorld, SortKey key, Material? material, Color tint, float scale = 1f)
    {
        var verts = mesh.VertexList;
        var idx = mesh.IndexList;
        int triCount = idx.Count / 3;
        if (triCount == 0) return;
        if (_scratch.Length < triCount * 3) Array.Resize(ref _scratch, Math.Max(_scratch.Length * 2, triCount * 3));
        int run = 0;
        Texture2D? runTexture = null;
        for (int t = 0; t < triCount; t++)
        {
            int a = idx[t * 3];
            if ((uint)a >= (uint)verts.Count || (uint)idx[t * 3 + 1] >= (uint)verts.Count || (uint)idx[t * 3 + 2] >= (uint)verts.Count)
                continue;
            var tex = verts[a].Texture is { IsDestroyed: false } tx ? tx : Texture2D.White;
            if (run > 0 && tex != runTexture)
            {
                list.AddTriangles(runTexture!, key, _scratch.AsSpan(0, run), material);
                run = 0;
            }
            runTexture = tex;
            for (int k = 0; k < 3; k++)
            {
                var v = verts[idx[t * 3 + k]];
                _scratch[run++] = new DrawVertex(Vector2.Transform(v.Position * scale, toWorld), v.UV, v.Color * tint);
            }
        }
        if (run > 0) list.AddTriangles(runTexture!, key, _scratch.AsSpan(0, run), material);
    }
}
