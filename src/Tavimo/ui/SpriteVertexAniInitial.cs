using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>Undoes a sprite's vertex deformation when its object is created.</summary>
public sealed class SpriteVertexAniInitial : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<SpriteRenderer>() is not { } renderer) return;
        var material = renderer.OwnMaterial();
        material.SetVector(SpriteRenderer.BiasTop, Vector4.Zero);
        material.SetVector(SpriteRenderer.BiasBottom, Vector4.Zero);
    }
}
