using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tavimo.Engine;

/// <summary>
/// The frame's quads in a vertex buffer of the renderer's own, drawn through rlgl's default shader as rlgl's batch
/// draws them (the triangles (0, 1, 2) and (0, 2, 3) of each quad, the same vertices): what is added goes to the GPU
/// at <see cref="Submit"/>, each run of one texture one draw. rlgl binds its shader and buffers again for each batch
/// it sends and unbinds them after; these stay bound from one submit to the next, so a scissor changed between two
/// submits costs the draws and not a batch's setup.
/// </summary>
internal sealed unsafe class QuadStream : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    public struct Vertex
    {
        public float X, Y, Z, U, V;
        public uint Color;

        public Vertex(float x, float y, float u, float v, uint color) => (X, Y, Z, U, V, Color) = (x, y, Depth, u, v, color);
    }

    // The depth of every vertex: the middle of the 2D projection's range (it takes no part in a 2D draw).
    private const float Depth = -0.5f;
    private const int FloatType = 0x1406, ByteType = 0x1401;
    private static readonly int Stride = sizeof(Vertex);

    private Vertex[] _vertices = new Vertex[6 * 2048];
    private int _count, _sent;
    private (uint Texture, int First, int Count)[] _runs = new (uint, int, int)[64];
    private int _runCount;
    private uint _vao, _vbo;
    private int _capacity;

    /// <summary>Adds the quad of corners a, b, c, d drawn with <paramref name="texture"/>.</summary>
    public void Quad(uint texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (_count + 6 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        var v = _vertices.AsSpan(_count, 6);
        (v[0], v[1], v[2], v[3], v[4], v[5]) = (a, b, c, a, c, d);
        if (_runCount > 0 && _runs[_runCount - 1].Texture == texture) _runs[_runCount - 1].Count += 6;
        else
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
            _runs[_runCount++] = (texture, _count, 6);
        }
        _count += 6;
    }

    /// <summary>Draws what was added since the last submit, with the projection in force.</summary>
    public void Submit()
    {
        if (_runCount == 0) return;
        if (_vao == 0 || _count > _capacity) Grow();
        fixed (Vertex* p = &_vertices[_sent])
            Rlgl.UpdateVertexBuffer(_vbo, p, (_count - _sent) * Stride, _sent * Stride);
        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.EnableVertexArray(_vao);
        var modelview = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], modelview.IsIdentity ? projection : Raymath.MatrixMultiply(modelview, projection));
        var white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapDiffuse], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < _runCount; i++)
        {
            var (texture, first, count) = _runs[i];
            Rlgl.EnableTexture(texture);
            Rlgl.DrawVertexArray(first, count);
        }
        _runCount = 0;
        _sent = _count;
    }

    /// <summary>Starts the next frame's vertices at the buffer's start.</summary>
    public void EndFrame()
    {
        Submit();
        _count = _sent = 0;
    }

    /// <summary>A buffer that takes the frame's vertices so far, their attributes as rlgl's default shader reads them.</summary>
    private void Grow()
    {
        int capacity = Math.Max(_capacity * 2, Math.Max(_vertices.Length, _count));
        if (_vao == 0) _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        int* locs = Rlgl.GetShaderLocsDefault();
        Attribute((uint)locs[(int)ShaderLocationIndex.VertexPosition], 3, FloatType, false, 0);
        Attribute((uint)locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, FloatType, false, 12);
        Attribute((uint)locs[(int)ShaderLocationIndex.VertexColor], 4, ByteType, true, 20);
        _capacity = capacity;
        // What this frame sent before lies in the old buffer only: it goes again with the rest.
        _sent = 0;
        static void Attribute(uint index, int size, int type, bool normalized, int offset)
        {
            Rlgl.SetVertexAttribute(index, size, type, normalized, Stride, offset);
            Rlgl.EnableVertexAttribute(index);
        }
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        (_vbo, _vao, _capacity) = (0, 0, 0);
    }
}
