using Tavimo.Engine;

namespace Tavimo;

/// <summary>A piece renderer: its materials choose the picture that its mesh, a sprite renderer at or under its object, draws.</summary>
public sealed class JewelRender : Behaviour
{
    private Material?[] _materials = [];

    public SpriteRenderer? Mesh;

    /// <summary>The materials; the first one's picture goes on the mesh.</summary>
    public Material?[] materials
    {
        get => _materials;
        set
        {
            _materials = value ?? [];
            if (Mesh != null) Mesh.Sprite = JewelArt.Look(_materials.Length > 0 ? _materials[0] : null);
        }
    }
}
