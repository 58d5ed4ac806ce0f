using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The pictures' kinds of finding: "sprite-missing" (an image drawn without its sprite, or with one whose texture
/// is gone: a plain white box, big enough to be seen) and "fallback-look" (an icon drawn as one character on a plain button, the look that
/// stands in for art not drawn yet).
/// </summary>
public static class SpriteRules
{
    /// <summary>The icon's one character fills this much of its height or more.</summary>
    private const float LetterShare = 0.4f;

    /// <summary>A picture smaller than this many square pixels is not seen.</summary>
    private const float Speck = 64;

    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        foreach (var image in view.Drawn.OfType<Image>())
        {
            var go = image.GameObject;
            if (view.RectOf(go) is var r && r.Width * r.Height < Speck) continue;
            var c = image.Color;
            bool gone = image.Sprite is { } s && (s.IsDestroyed || s.Texture.IsDestroyed);
            if (gone || image.Sprite == null && c.R > 0.97f && c.G > 0.97f && c.B > 0.97f && LayoutView.Alpha(image) > 0.5f)
                yield return view.Finding(go, "sprite-missing", gone ? $"its sprite \"{image.Sprite!.Name}\" was unloaded" : "drawn as a white box without a sprite", ("image", view.RectOf(go)));
            else if (Letter(image) is { } letter)
                yield return view.Finding(go, "fallback-look", $"drawn as the character \"{letter.ShownText.Trim()}\" on \"{image.Sprite!.Name}\"", ("image", view.RectOf(go)), ("text", view.RectOf(letter.GameObject)));
        }
    }

    /// <summary>The one large character that stands for the icon on a plain button sprite, or null.</summary>
    private static Text? Letter(Image image)
    {
        if (image.Sprite is not { Name: { } name } || !name.StartsWith("button_", StringComparison.Ordinal) || image.RectTransform is not { } rt) return null;
        var size = rt.Rect.Size;
        if (size.X <= 0 || size.Y <= 0 || size.X > 1.4f * size.Y || size.Y > 1.4f * size.X) return null;
        foreach (var text in image.GameObject.GetComponentsInChildren<Text>())
        {
            var shown = text.ShownText.Trim();
            if (shown.EnumerateRunes().Count() == 1 && char.IsLetter(shown, 0) && text.ResolvedFontSize >= LetterShare * size.Y && text.IsActiveAndEnabled) return text;
        }
        return null;
    }
}
