using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

/// <summary>An unchanged frame is not drawn again: what tells it apart from one that changed.</summary>
[Collection("engine")]
public class FrameSignatureTests
{
    public static TheoryData<string> Changes => new() { "moved", "recoloured", "texture applied", "sprite added", "hidden", "screen resized" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_matches_the_one_taken_until_something_on_it_changes(string change)
    {
        using var e = new HeadlessEngine();
        var texture = new Texture2D(4, 4, "pieces");
        var piece = new GameObject("piece").AddComponent<SpriteRenderer>();
        piece.Sprite = Sprite.Create(texture);
        new GameObject("other").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture);
        var frame = new FrameRenderer();
        var shown = new FrameSignature();
        frame.Build(e.Host);
        Assert.False(shown.Matches(frame.Passes, 1920, 1080));
        shown.Take(frame.Passes, 1920, 1080);
        e.Frame();
        frame.Build(e.Host);
        Assert.True(shown.Matches(frame.Passes, 1920, 1080));

        int width = 1920;
        switch (change)
        {
            case "moved": piece.Transform.LocalPosition = new Vector3(0.01f, 0, 0); break;
            case "recoloured": piece.Color = new Color(1, 1, 1, 0.5f); break;
            case "texture applied": texture.Apply(); break;
            case "sprite added": new GameObject("new").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture2D(2, 2)); break;
            case "hidden": piece.GameObject.SetActive(false); break;
            case "screen resized": width = 1280; break;
        }
        frame.Build(e.Host);
        Assert.False(shown.Matches(frame.Passes, width, 1080));
    }
}
