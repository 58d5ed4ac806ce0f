namespace Tavimo;

/// <summary>One guide tip: where it shows and its text.</summary>
public sealed class SceneGuide
{
    public float x;
    public float y;
    public string info = "";
}
