/*
 * Turns the text of an effect table into SoundRecipe records, in line order. Parse passes each
 * line from RecipeLines to ParseLine, which reads the length first and then every layer through
 * TryParseLayer. A layer starts from default settings and is copied with one change per option.
 * The first error anywhere in a line discards all its layers, so a clip is either complete or
 * silent. The parsers pass errors up as text, and ParseLine alone logs them.
 */
using System.Globalization;

namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>
/// Reads effect recipes: one clip per line, TAB-separated path, seconds (with " loop" for a looping clip) and
/// layers joined by ";". A layer is "wave pitch[>pitch] option=value…" with the options a, d, t, vol, lp, hp
/// (Hz, or Hz"q"Q for a biquad) and arp (notes joined by "," then "@" step). Blank lines and lines starting with
/// "#" are skipped. A line that cannot be read is logged with its file and line and gives a silent clip.
/// </summary>
public static class SoundRecipes
{
    /// <summary>
    /// Limits the clip length and the a, d and t options alike; the arp step is only checked to be
    /// above 0.
    /// </summary>
    private const double MaxSeconds = 10;

    public static IReadOnlyList<SoundRecipe> Parse(string text, string fileName)
    {
        var recipes = new List<SoundRecipe>();
        foreach (var (lineNo, cols, path) in RecipeLines.Read(text, fileName))
            recipes.Add(ParseLine(cols, path, fileName, lineNo));
        return recipes;
    }

    private static SoundRecipe ParseLine(string[] cols, string path, string fileName, int lineNo)
    {
        string? error = null;
        // This value stands when the column count is wrong, because the length is then not parsed
        // at all.
        double seconds = SoundRecipe.FallbackSeconds;
        bool loop = false;
        var layers = new List<SoundLayer>();
        if (cols.Length != 3) error = $"expected 3 TAB-separated columns, found {cols.Length}";
        else if (!TryParseLength(cols[1], out seconds, out loop)) error = $"bad length \"{cols[1]}\"";
        else
        {
            foreach (var part in cols[2].Split(';'))
            {
                // Empty parts are skipped, so a trailing ";" does no harm; a column with nothing
                // else ends in "no layers".
                if (part.Trim().Length == 0) continue;
                // A successful call sets error back to null, so after the loop it is non-null only
                // if a layer failed.
                if (!TryParseLayer(part, out var layer, out error)) break;
                layers.Add(layer);
            }
            if (error == null && layers.Count == 0) error = "no layers";
        }
        if (error == null) return new SoundRecipe(path, seconds, loop, layers);
        Log.Error($"{fileName}:{lineNo}: {path}: {error}; the clip is silent");
        // A readable length survives a bad layer, but the loop flag does not: "2 loop" with an
        // unknown wave gives two seconds of silence that do not loop.
        return new SoundRecipe(path, seconds > 0 ? seconds : SoundRecipe.FallbackSeconds, false, []);
    }

    private static bool TryParseLength(string text, out double seconds, out bool loop)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        loop = words.Length == 2 && words[1] == "loop";
        // The second word is accepted only if it is exactly "loop": "1.5 loop" passes, while "1.5
        // x" has two words where one is allowed.
        if (words.Length == 0 || words.Length > (loop ? 2 : 1) || !TryNumber(words[0], out seconds))
        {
            seconds = SoundRecipe.FallbackSeconds;
            return false;
        }
        if (seconds > 0 && seconds <= MaxSeconds) return true;
        seconds = SoundRecipe.FallbackSeconds;
        return false;
    }

    private static bool TryParseLayer(string text, out SoundLayer layer, out string? error)
    {
        // The out value must be set before the early returns; the caller drops it when the result
        // is false.
        layer = new SoundLayer();
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The caller has already skipped blank parts, so there is at least one word here.
        if (WaveNames.Parse(words[0]) is not Wave wave) return Fail($"unknown wave \"{words[0]}\"", out error);
        if (words.Length < 2) return Fail($"{words[0]} has no pitch", out error);
        var pitch = words[1].Split('>');
        if (pitch.Length > 2 || !NoteNames.TryParseHz(pitch[0], out double from))
            return Fail($"bad pitch \"{words[1]}\"", out error);
        // A single pitch is a glide to itself: "440" gives 440 for both ends, "880>220" gives 880
        // and 220.
        double to = from;
        if (pitch.Length == 2 && !NoteNames.TryParseHz(pitch[1], out to)) return Fail($"bad pitch \"{words[1]}\"", out error);
        layer = layer with { Wave = wave, FromHz = from, ToHz = to };

        foreach (var option in words.AsSpan(2))
        {
            int eq = option.IndexOf('=');
            // "lp=800q2" splits into key "lp" and value "800q2". Without a "=" after at least one
            // character, the whole word is the key.
            string key = eq > 0 ? option[..eq] : option, value = eq > 0 ? option[(eq + 1)..] : "";
            // Each case returns a changed copy, or null for a bad value or unknown key. A repeated
            // option therefore replaces the earlier one.
            SoundLayer? next = key switch
            {
                "a" => Seconds(value) is double a ? layer with { Attack = a } : null,
                "d" => Seconds(value) is double d ? layer with { Decay = d } : null,
                "t" => Seconds(value) is double t ? layer with { Offset = t } : null,
                "vol" => TryNumber(value, out double vol) && vol > 0 ? layer with { Volume = vol } : null,
                "lp" => Filter(value) is FilterSetting lp ? layer with { Lowpass = lp } : null,
                "hp" => Filter(value) is FilterSetting hp ? layer with { Highpass = hp } : null,
                "arp" => Arp(value, layer),
                _ => null,
            };
            if (next == null) return Fail($"bad option \"{option}\"", out error);
            layer = next;
        }
        error = null;
        return true;
    }

    /// <summary>
    /// Zero is allowed here, because a decay of 0 has its own meaning: the level is held.
    /// </summary>
    private static double? Seconds(string text) =>
        TryNumber(text, out double v) && v >= 0 && v <= MaxSeconds ? v : null;

    /// <summary>"Hz" for a one-pole filter, "HzqQ" for a biquad.</summary>
    private static FilterSetting? Filter(string text)
    {
        int q = text.IndexOf('q');
        double quality = 0;
        if (!TryNumber(q < 0 ? text : text[..q], out double hz) || hz <= 0) return null;
        // "800q2" gives 800 Hz with quality 2, and "800" gives quality 0. A written quality must
        // be above 0, which keeps 0 as the mark of a one-pole filter.
        if (q >= 0 && (!TryNumber(text[(q + 1)..], out quality) || quality <= 0)) return null;
        return new FilterSetting(hz, quality);
    }

    /// <summary>"note,note,…@step".</summary>
    private static SoundLayer? Arp(string text, SoundLayer layer)
    {
        int at = text.IndexOf('@');
        if (at <= 0 || !TryNumber(text[(at + 1)..], out double step) || step <= 0) return null;
        var notes = new List<double>();
        foreach (var name in text[..at].Split(','))
        {
            if (!NoteNames.TryParseHz(name, out double hz)) return null;
            notes.Add(hz);
        }
        return layer with { Arp = notes, ArpStep = step };
    }

    /// <summary>
    /// The number style allows a decimal point but no sign, exponent or surrounding space, and the
    /// invariant culture keeps "0.5" readable under every system locale.
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Lets a caller set its out error and return false in one expression.
    /// </summary>
    private static bool Fail(string message, out string? error)
    {
        error = message;
        return false;
    }
}
