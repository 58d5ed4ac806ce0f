namespace Tavimo.Engine;

/// <summary>Base of images a material can name: CPU textures and render textures.</summary>
public abstract class Texture : Asset
{
    protected Texture(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Name = name;
    }

    public int Width { get; }
    public int Height { get; }
}
