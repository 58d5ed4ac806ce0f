using System.Numerics;

namespace Tavimo.Engine;

/// <summary>A shader (its resource path) with named float, vector, colour and texture parameters.</summary>
public sealed class Material : Asset
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Vector4> _vectors = new();
    private readonly Dictionary<string, Texture?> _textures = new();

    /// <summary>The shader of plain sprites, which the renderer's own default drawing stands for.</summary>
    public const string DefaultShader = "Sprites/Default";

    public Material(string shader = DefaultShader, string? name = null)
    {
        Shader = shader;
        Name = name ?? shader;
    }

    /// <summary>A copy with the same shader and parameters (a renderer's own instance).</summary>
    public Material(Material source) : this(source.Shader, source.Name)
    {
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._vectors) _vectors[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
        Color = source.Color;
        MainTexture = source.MainTexture;
    }

    public string Shader { get; set; }

    /// <summary>True for a renderer's own copy (made on first change), false for a shared material.</summary>
    public bool IsInstance { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture2D? MainTexture { get; set; }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : default;
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;
    public void SetTexture(string name, Texture? value) => _textures[name] = value;
    public IReadOnlyDictionary<string, Texture?> Textures => _textures;

    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;
}

/// <summary>A component drawn with a material (sprite renderers, UI graphics).</summary>
public interface IMaterialHolder
{
    Material? Material { get; set; }
}

public static class MaterialHolderExtensions
{
    /// <summary>The holder's own copy of its material (a default one when it has none), made on first use so other holders keep theirs.</summary>
    public static Material OwnMaterial(this IMaterialHolder holder)
    {
        var current = holder.Material;
        if (current is { IsInstance: true, IsDestroyed: false }) return current;
        var own = current is { IsDestroyed: false } ? new Material(current) : new Material();
        own.IsInstance = true;
        holder.Material = own;
        return own;
    }
}
