namespace Tavimo.Engine.UI;

/// <summary>A texture (or a flat colour without one) over the rect, showing the part of it in <see cref="UVRect"/>.</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? _texture;
    private Rect _uv = new(0, 0, 1, 1);

    public Texture2D? Texture
    {
        get => _texture.AliveOrNull();
        set { _texture = value; SetVerticesDirty(); }
    }

    /// <summary>The shown part of the texture in normalised coordinates.</summary>
    public Rect UVRect { get => _uv; set { _uv = value; SetVerticesDirty(); } }

    protected override void OnPopulateMesh(MeshBuilder mesh, Rect rect) => mesh.AddQuad(rect, _uv, Color, Texture ?? Texture2D.White);
}
