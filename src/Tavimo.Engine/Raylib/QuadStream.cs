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

        /// <summary>Texels a page drawn from its parts is sampled left and below of its own coordinate (<see cref="PartsShader"/>).</summary>
        public float ShiftX, ShiftY;

        public Vertex(float x, float y, float u, float v, uint color) => (X, Y, Z, U, V, Color, ShiftX, ShiftY) = (x, y, Depth, u, v, color, 0f, 0f);

        public readonly Vertex Shifted(int x, int y) => this with { ShiftX = x, ShiftY = y };
    }

    /// <summary>
    /// rlgl's default shader but for the coordinate: a page's own (times its size, in texels) less the whole texels its
    /// part was moved, over the parts texture's size. Each step is exact (the product is the one the sampler forms,
    /// the difference only lowers it, the sizes are powers of two), so the sampler filters the same texels with the same
    /// weights as it would on the page.
    /// </summary>
    private const string PartsVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        flat out vec2 fragShift;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragShift = vertexTexCoord2;
            fragColor = vertexColor;
            gl_Position = mvp*vec4(vertexPosition, 1.0);
        }
        """;

    private const string PartsFragment = """
        #version 330
        #extension GL_ARB_gpu_shader5 : enable
        in vec2 fragTexCoord;
        flat in vec2 fragShift;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 pageParts;
        void main()
        {
            precise vec2 onPage = fragTexCoord*pageParts.xy;
            precise vec2 inParts = onPage - fragShift;
            vec4 texelColor = texture(texture0, inParts/pageParts.zw);
            finalColor = texelColor*colDiffuse*fragColor;
        }
        """;

    // The depth of every vertex: the middle of the 2D projection's range (it takes no part in a 2D draw).
    private const float Depth = -0.5f;
    private const int FloatType = 0x1406, ByteType = 0x1401;
    private static readonly int Stride = sizeof(Vertex);

    private Vertex[] _vertices = new Vertex[6 * 2048];
    private int _count, _sent;
    private (uint Texture, int First, int Count, Vector4 Parts)[] _runs = new (uint, int, int, Vector4)[64];
    private Shader _parts;
    private int _runCount;
    private uint _vao, _vbo;
    private int _capacity;

    /// <summary>
    /// Adds the quad of corners a, b, c, d drawn with <paramref name="texture"/>: a page's parts texture when
    /// <paramref name="parts"/> gives (page width, page height, texture width, texture height), the vertices' shifts
    /// then counting.
    /// </summary>
    public void Quad(uint texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, Vector4 parts = default)
    {
        if (_count + 6 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        var v = _vertices.AsSpan(_count, 6);
        (v[0], v[1], v[2], v[3], v[4], v[5]) = (a, b, c, a, c, d);
        if (_runCount > 0 && _runs[_runCount - 1].Texture == texture && _runs[_runCount - 1].Parts == parts) _runs[_runCount - 1].Count += 6;
        else
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
            _runs[_runCount++] = (texture, _count, 6, parts);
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
        Rlgl.EnableVertexArray(_vao);
        var modelview = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        var mvp = modelview.IsIdentity ? projection : Raymath.MatrixMultiply(modelview, projection);
        Rlgl.ActiveTextureSlot(0);
        bool? onParts = null;
        for (int i = 0; i < _runCount; i++)
        {
            var (texture, first, count, parts) = _runs[i];
            bool own = parts != default;
            if (onParts != own)
            {
                Use(own ? (uint)_parts.Id : Rlgl.GetShaderIdDefault(), own ? _parts.Locs : Rlgl.GetShaderLocsDefault(), mvp);
                onParts = own;
            }
            if (own) Rlgl.SetUniform(_pageParts, &parts, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.EnableTexture(texture);
            Rlgl.DrawVertexArray(first, count);
        }
        if (onParts == true) Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        _runCount = 0;
        _sent = _count;
    }

    private int _pageParts = -1;

    /// <summary>Binds a shader and sets what every run of it shares.</summary>
    private static void Use(uint shader, int* locs, System.Numerics.Matrix4x4 mvp)
    {
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapDiffuse], &unit, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>False when the window's driver does not take the parts shader: pages are then drawn whole.</summary>
    public bool DrawsParts
    {
        get
        {
            if (_partsTried) return _parts.Id != 0;
            _partsTried = true;
            var loaded = Raylib.LoadShaderFromMemory(PartsVertex, PartsFragment);
            if (Raylib.IsShaderValid(loaded) && loaded.Id != Rlgl.GetShaderIdDefault())
            {
                _parts = loaded;
                _pageParts = Raylib.GetShaderLocation(loaded, "pageParts");
            }
            else Log.Warning("The parts shader does not compile: large pages are drawn whole.");
            return _parts.Id != 0;
        }
    }

    private bool _partsTried;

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
        // The shift: the parts shader's own attribute, which the default shader does not read.
        if (DrawsParts && Raylib.GetShaderLocationAttrib(_parts, "vertexTexCoord2") is >= 0 and var shift) Attribute((uint)shift, 2, FloatType, false, 24);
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
        if (_parts.Id != 0) Raylib.UnloadShader(_parts);
        (_vbo, _vao, _capacity, _parts) = (0, 0, 0, default);
    }
}
