using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>
/// What a drawn frame put on the screen, kept to tell whether the next frame would draw the very same pixels:
/// the screen size, each pass's view and clear, and every command's texture (at its version), filtering, clip,
/// sort key and vertices. Reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameSignature
{
    private readonly record struct PassView(Vector2 Center, float OrthographicSize, bool Clear, Color Background, bool Overlay, Camera? Camera,
        int Commands, int Vertices, int Clips);

    private readonly record struct CommandView(Texture2D Texture, int Version, bool Smooth, Material? Material, SortKey Key, int VertexStart,
        int VertexCount, int Clip);

    private PassView[] _passes = new PassView[4];
    private CommandView[] _commands = new CommandView[256];
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private Rect[] _clips = new Rect[16];
    private int _passCount, _commandCount, _vertexCount, _clipCount, _width, _height;
    private bool _held;

    /// <summary>True when <paramref name="passes"/> on a <paramref name="width"/>×<paramref name="height"/> screen draw what was taken last.</summary>
    public bool Matches(ReadOnlySpan<RenderPass> passes, int width, int height)
    {
        if (!_held || width != _width || height != _height || passes.Length != _passCount) return false;
        int command = 0, vertex = 0, clip = 0;
        for (int p = 0; p < passes.Length; p++)
        {
            var pass = passes[p];
            var list = pass.List;
            if (View(pass) != _passes[p]) return false;
            foreach (ref readonly var cmd in list.Commands)
                if (View(cmd) != _commands[command++]) return false;
            if (!MemoryMarshal.AsBytes(list.Vertices).SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan(vertex, list.Vertices.Length)))) return false;
            if (!list.Clips.SequenceEqual(_clips.AsSpan(clip, list.Clips.Length))) return false;
            vertex += list.Vertices.Length;
            clip += list.Clips.Length;
        }
        return true;
    }

    /// <summary>Keeps what <paramref name="passes"/> draw, for the next <see cref="Matches"/>.</summary>
    public void Take(ReadOnlySpan<RenderPass> passes, int width, int height)
    {
        (_width, _height, _passCount, _commandCount, _vertexCount, _clipCount) = (width, height, 0, 0, 0, 0);
        foreach (var pass in passes)
        {
            var list = pass.List;
            Append(ref _passes, ref _passCount, View(pass));
            foreach (ref readonly var cmd in list.Commands) Append(ref _commands, ref _commandCount, View(cmd));
            if (_vertexCount + list.Vertices.Length > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + list.Vertices.Length));
            list.Vertices.CopyTo(_vertices.AsSpan(_vertexCount));
            _vertexCount += list.Vertices.Length;
            foreach (ref readonly var c in list.Clips) Append(ref _clips, ref _clipCount, c);
        }
        _held = true;
    }

    private static PassView View(RenderPass pass) => new(pass.Center, pass.OrthographicSize, pass.Clear, pass.Background, pass.Overlay, pass.Camera,
        pass.List.CommandCount, pass.List.Vertices.Length, pass.List.Clips.Length);

    private static CommandView View(in DrawCommand cmd) =>
        new(cmd.Texture, cmd.Texture.Version, cmd.Texture.Smooth, cmd.Material, cmd.Key, cmd.VertexStart, cmd.VertexCount, cmd.Clip);

    private static void Append<T>(ref T[] items, ref int count, in T item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
