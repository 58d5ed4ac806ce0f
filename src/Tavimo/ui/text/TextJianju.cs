using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>Widens a label's letter spacing: letter k of each line moves k × <see cref="_textSpacing"/> units to the right.</summary>
public sealed class TextJianju : BaseMeshEffect
{
    private float _spacing = 1f;
    private readonly List<UIVertex> _stream = new();

    /// <summary>Extra horizontal offset per letter, in UI units.</summary>
    public float _textSpacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            Refresh();
        }
    }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0) return;
        if (GetComponent<Text>() is not { } text)
        {
            Log.Error("Missing Text component");
            return;
        }
        mesh.GetTriangleStream(_stream);
        var lines = text.Content.Split('\n');
        var ranges = new TextLine[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            // Every line but the last also owns the quad of its line break; the first always counts one more.
            int start = i == 0 ? 0 : ranges[i - 1].EndVertexIndex + 1;
            int length = i == 0 || i < lines.Length - 1 ? lines[i].Length + 1 : lines[i].Length;
            ranges[i] = new TextLine(start, length);
        }
        foreach (var line in ranges)
        {
            for (int v = line.StartVertexIndex + 6; v <= line.EndVertexIndex; v++)
            {
                if (v < 0 || v >= _stream.Count) continue;
                var vertex = _stream[v];
                vertex.Position += new Vector2(_spacing * ((v - line.StartVertexIndex) / 6), 0);
                _stream[v] = vertex;
                int q = v / 6, r = v % 6;
                if (r <= 2) mesh.SetVertex(4 * q + r, vertex);
                else if (r == 5) mesh.SetVertex(4 * q + 3, vertex);
            }
        }
    }
}
