using Tavimo.Engine;

namespace Tavimo;

/// <summary>On a camera: draws every rendered frame through the spherize material; without it the frame passes unchanged.</summary>
public sealed class Spherize : Behaviour, IRenderImage
{
    public const string MaterialPath = "Materials/Spherize_M", ShaderPath = "Shaders/Spherize";
    private Material? _material;

    /// <summary>Registers the material: the spherize fragment shader with its bulge power.</summary>
    public static void Register() => Resources.Register(MaterialPath, () =>
    {
        var material = new Material(ShaderPath, "Spherize_M");
        material.SetFloat("_Power", 1.8f);
        return material;
    });

    protected override void Awake()
    {
        _material = Resources.Load<Material>(MaterialPath);
        if (_material == null) Log.Warning($"Spherize: no material at {MaterialPath}; frames pass unchanged.");
    }

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (!_material.IsAlive())
        {
            Graphics.Blit(source, destination);
            return;
        }
        _material.SetTexture("_MainTex", source);
        Graphics.Blit(source, destination, _material);
    }
}
