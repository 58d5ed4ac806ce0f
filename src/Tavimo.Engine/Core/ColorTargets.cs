namespace Tavimo.Engine;

/// <summary>A component whose tint animations and tweens can drive (images, texts, sprite renderers).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>A component with an opacity of its own (canvas groups); fades prefer it over a colour target.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
