using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The drop in mesh mode: each note is a copy of the note template under a grid piece, textured with a random piece picture.</summary>
public sealed class NoteAni_MeshMode : NoteAni
{
    /// <summary>The scale every grid piece gets.</summary>
    public float SizeFix = 0.06f;
    /// <summary>The piece pictures.</summary>
    public List<Texture2D> JewelTypes = new();

    protected override Transform? Note(Transform piece)
    {
        if (JewelTypes.Count == 0)
        {
            Fault("JewelTypes is empty");
            return null;
        }
        piece.LocalScale = new Vector3(SizeFix, SizeFix, SizeFix);
        if (Func.CreateObj(0, Anier, piece.GameObject, HierarchyForCreate.BeChild, true) is not { } copy) return null;
        var texture = JewelTypes[Rng.Range(0, JewelTypes.Count)];
        if (copy.Transform.FindChild("Mesh")?.GameObject.GetComponent<MeshQuad>() is { } mesh) mesh.OwnMaterial().SetTexture(MeshQuad.MainTex, texture);
        else Fault("the note template has no \"Mesh\" child");
        copy.Transform.LocalScale = new Vector3(texture.Width / 100f, texture.Height / 100f, 1);
        return copy.Transform;
    }

    protected override GameObject? Animated(GameObject note, int i, float end) => note;
}
