namespace Tavimo.Engine;

/// <summary>
/// A video as a procedural frame source: its picture size, frame rate and length, and a painter that draws the
/// picture at a time (seconds) into a texture.
/// </summary>
public sealed class VideoClip : Asset
{
    public VideoClip(string name, int width, int height, float seconds, Action<Texture2D, float> paint, float frameRate = 25f)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Name = name;
        Width = width;
        Height = height;
        Length = Math.Max(0f, seconds);
        FrameRate = frameRate > 0 ? frameRate : 25f;
        Paint = paint;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public float FrameRate { get; }

    /// <summary>Draws the picture at a time into the texture (of the clip's size).</summary>
    public Action<Texture2D, float> Paint { get; }
}
