using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>A vertex of a UI mesh, in the graphic's local units (relative to its pivot).</summary>
public struct UIVertex
{
    public Vector2 Position;
    public Vector2 UV;
    public Color Color;
    /// <summary>The texture the vertex samples; a triangle uses the texture of its first vertex (white when none).</summary>
    public Texture2D? Texture;

    public UIVertex(Vector2 position, Vector2 uv, Color color, Texture2D? texture)
    {
        Position = position;
        UV = uv;
        Color = color;
        Texture = texture;
    }
}

/// <summary>
/// The mesh a graphic builds: vertices and a triangle index list. Quads are stored as four vertices (bottom-left,
/// top-left, top-right, bottom-right) with triangles (0, 1, 2) and (2, 3, 0). A text label emits one quad per UTF-16
/// unit of its shown text, so quad q holds character q (invisible characters as empty quads).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<UIVertex> _vertices = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _vertices.Count;
    public int IndexCount => _indices.Count;

    public UIVertex GetVertex(int index) => _vertices[index];

    public void SetVertex(int index, UIVertex vertex) => _vertices[index] = vertex;

    public int GetIndex(int i) => _indices[i];

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVertex(UIVertex v) => _vertices.Add(v);

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>
    /// Adds a quad from its corners bottom-left, top-left, top-right, bottom-right, as the triangles (0, 1, 2) and
    /// (0, 2, 3): the order a draw list's quads take, which the renderer reads as one quad.
    /// </summary>
    public void AddQuad(UIVertex bl, UIVertex tl, UIVertex tr, UIVertex br)
    {
        int i = _vertices.Count;
        _vertices.Add(bl);
        _vertices.Add(tl);
        _vertices.Add(tr);
        _vertices.Add(br);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>An axis-aligned quad over <paramref name="pos"/> with texture rect <paramref name="uv"/>.</summary>
    public void AddQuad(Rect pos, Rect uv, Color color, Texture2D? texture)
    {
        AddQuad(new UIVertex(pos.Min, uv.Min, color, texture),
            new UIVertex(new Vector2(pos.X, pos.YMax), new Vector2(uv.X, uv.YMax), color, texture),
            new UIVertex(pos.Max, uv.Max, color, texture),
            new UIVertex(new Vector2(pos.XMax, pos.Y), new Vector2(uv.XMax, uv.Y), color, texture));
    }

    /// <summary>Fills <paramref name="stream"/> with one vertex per index, three per triangle (six per quad: corners 0, 1, 2, 0, 2, 3).</summary>
    public void GetTriangleStream(List<UIVertex> stream)
    {
        stream.Clear();
        foreach (int i in _indices) stream.Add(_vertices[i]);
    }

    /// <summary>Replaces the mesh by a triangle stream (three vertices per triangle).</summary>
    public void SetTriangleStream(IReadOnlyList<UIVertex> stream)
    {
        Clear();
        int n = stream.Count - stream.Count % 3;
        for (int i = 0; i < n; i++)
        {
            _vertices.Add(stream[i]);
            _indices.Add(i);
        }
    }

    internal List<UIVertex> VertexList => _vertices;
    internal List<int> IndexList => _indices;
}
