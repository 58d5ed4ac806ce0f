using System.Globalization;
using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// Reads skeletons from text, one record per line, fields split by spaces or tabs, '#' to the end of a line a comment:
/// <code>
/// bone       name parent|- x y [rotation] [scaleX] [scaleY]
/// slot       name bone attachment|- [#RRGGBB[AA]]            slots draw in file order
/// skin       name                                           attachments below belong to it ("default" until then)
/// attachment slot name picture [x] [y] [rotation] [scaleX] [scaleY]
///            picture: ellipse:WxH:#colour, capsule:WxH:#colour (pixels at 100 per unit) or sprite:resource/path
/// animation  name duration                                  keys below belong to it
/// rotate     bone time degrees [ease|stepped]               added to the rest rotation
/// translate  bone time x y [ease|stepped]                   added to the rest position
/// scale      bone time x y [ease|stepped]                   multiplies the rest scale
/// color      slot time #RRGGBB[AA] [ease|stepped]
/// attach     slot time attachment|-
/// </code>
/// Eases are the names of <see cref="Ease"/> (linear when left out). A bad line is logged with its number and skipped.
/// </summary>
public static class SkeletonText
{
    public static SkeletonData Parse(string name, string text)
    {
        var data = new SkeletonData(name);
        string skin = SkeletonData.DefaultSkinName;
        SkeletonClip? clip = null;
        var lines = (text ?? "").Split('\n');
        var sheet = Sheet(name, lines);
        for (int n = 0; n < lines.Length; n++)
        {
            var f = Fields(lines[n]);
            if (f.Length == 0) continue;
            try
            {
                switch (f[0])
                {
                    case "bone":
                        Need(f, 5);
                        data.AddBone(f[1], f[2] == "-" ? null : f[2], Num(f[3]), Num(f[4]), Opt(f, 5, 0f), Opt(f, 6, 1f), Opt(f, 7, 1f));
                        break;
                    case "slot":
                        Need(f, 4);
                        data.AddSlot(f[1], f[2], f[3] == "-" ? null : f[3], f.Length > 4 ? Color.FromHex(f[4]) : null);
                        break;
                    case "skin":
                        Need(f, 2);
                        skin = f[1];
                        break;
                    case "attachment":
                        Need(f, 4);
                        data.AddAttachment(f[1], new SkeletonAttachment(f[2], Picture(f[3], $"{name}/{f[1]}/{f[2]}", sheet))
                        {
                            X = Opt(f, 4, 0f), Y = Opt(f, 5, 0f), Rotation = Opt(f, 6, 0f), ScaleX = Opt(f, 7, 1f), ScaleY = Opt(f, 8, 1f),
                        }, skin);
                        break;
                    case "animation":
                        Need(f, 3);
                        clip = data.AddAnimation(f[1], Num(f[2]));
                        break;
                    case "rotate":
                        Need(f, 4);
                        Clip(clip).Rotate(f[1], Num(f[2]), Num(f[3]), EaseAt(f, 4), IsStepped(f, 4));
                        break;
                    case "translate":
                        Need(f, 5);
                        Clip(clip).Translate(f[1], Num(f[2]), Num(f[3]), Num(f[4]), EaseAt(f, 5), IsStepped(f, 5));
                        break;
                    case "scale":
                        Need(f, 5);
                        Clip(clip).Scale(f[1], Num(f[2]), Num(f[3]), Num(f[4]), EaseAt(f, 5), IsStepped(f, 5));
                        break;
                    case "color":
                        Need(f, 4);
                        Clip(clip).SlotColor(f[1], Num(f[2]), Color.FromHex(f[3]), EaseAt(f, 4), IsStepped(f, 4));
                        break;
                    case "attach":
                        Need(f, 4);
                        Clip(clip).Attachment(f[1], Num(f[2]), f[3] == "-" ? null : f[3]);
                        break;
                    default:
                        throw new FormatException($"unknown record '{f[0]}'");
                }
            }
            catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
            {
                Log.Error($"Skeleton '{name}' line {n + 1} skipped: {e.Message}");
            }
        }
        return data;
    }

    /// <summary>The fields of a line up to its comment: a field starting with '#' that is not a colour.</summary>
    private static string[] Fields(string line)
    {
        var f = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < f.Length; i++)
            if (f[i].StartsWith('#') && !IsColour(f[i])) return f[..i];
        return f;
    }

    private static bool IsColour(string field)
        => field.Length is 7 or 9 && !field.AsSpan(1).ContainsAnyExcept("0123456789abcdefABCDEF");

    private static void Need(string[] f, int count)
    {
        if (f.Length < count) throw new FormatException($"'{f[0]}' needs {count - 1} fields");
    }

    private static SkeletonClip Clip(SkeletonClip? clip) => clip ?? throw new FormatException("key before any animation line");

    private static float Num(string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new FormatException($"'{s}' is not a number");
        return v;
    }

    private static float Opt(string[] f, int i, float fallback) => f.Length > i ? Num(f[i]) : fallback;

    private static bool IsStepped(string[] f, int i) => f.Length > i && f[i] == "stepped";

    private static Ease EaseAt(string[] f, int i)
    {
        if (f.Length <= i || f[i] == "stepped") return Ease.Linear;
        return Enum.TryParse<Ease>(f[i], ignoreCase: true, out var e) && Enum.IsDefined(e) ? e : throw new FormatException($"unknown ease '{f[i]}'");
    }

    /// <summary>The soft shapes a skeleton's attachments are drawn from, on one texture, by their picture field.</summary>
    private sealed record ShapeSheet(Texture2D Texture, Dictionary<string, Rect> Rects);

    /// <summary>Every soft-shape picture the attachment lines name, painted once on one sheet; null for none or too many.</summary>
    private static ShapeSheet? Sheet(string name, string[] lines)
    {
        var pictures = new List<string>();
        var shapes = new List<SoftShapes.Shape>();
        foreach (var line in lines)
        {
            var f = Fields(line);
            if (f.Length < 4 || f[0] != "attachment" || pictures.Contains(f[3])) continue;
            try
            {
                if (Shape(f[3]) is { } shape)
                {
                    pictures.Add(f[3]);
                    shapes.Add(shape);
                }
            }
            // A bad picture is logged with its line when the attachment is read.
            catch (Exception e) when (e is FormatException or ArgumentException or OverflowException) { }
        }
        if (SoftShapes.Sheet(shapes, name + "/shapes") is not var (texture, rects)) return null;
        var byPicture = new Dictionary<string, Rect>(StringComparer.Ordinal);
        for (int i = 0; i < pictures.Count; i++) byPicture[pictures[i]] = rects[i];
        return new ShapeSheet(texture, byPicture);
    }

    private static Sprite Picture(string picture, string name, ShapeSheet? sheet)
    {
        if (sheet != null && sheet.Rects.TryGetValue(picture, out var rect))
            return new Sprite(sheet.Texture, rect, new Vector2(0.5f, 0.5f), 100f, default, name);
        if (Shape(picture) is not { } shape)
        {
            var path = picture[(picture.IndexOf(':') + 1)..];
            return Resources.Load<Sprite>(path) ?? throw new FormatException($"no sprite at '{path}'");
        }
        return shape.Kind == SoftShapes.Kind.Ellipse
            ? SoftShapes.Ellipse(shape.Width, shape.Height, shape.Color, 100f, name)
            : SoftShapes.Capsule(shape.Width, shape.Height, shape.Color, 100f, name);
    }

    /// <summary>The soft shape a picture field names; null for a sprite.</summary>
    private static SoftShapes.Shape? Shape(string picture)
    {
        int colon = picture.IndexOf(':');
        if (colon < 0) throw new FormatException($"picture '{picture}' needs a kind");
        string kind = picture[..colon], rest = picture[(colon + 1)..];
        if (kind == "sprite") return null;
        var parts = rest.Split(':');
        var size = parts[0].Split('x');
        if (parts.Length != 2 || size.Length != 2) throw new FormatException($"picture '{picture}' must read {kind}:WxH:#colour");
        int w = (int)Num(size[0]), h = (int)Num(size[1]);
        if (w < 1 || h < 1 || w > 1024 || h > 1024) throw new FormatException($"picture size {w}x{h} is out of range");
        var color = Color.FromHex(parts[1]);
        return kind switch
        {
            "ellipse" => new SoftShapes.Shape(SoftShapes.Kind.Ellipse, w, h, color),
            "capsule" => new SoftShapes.Shape(SoftShapes.Kind.Capsule, w, h, color),
            _ => throw new FormatException($"unknown picture kind '{kind}'"),
        };
    }
}
