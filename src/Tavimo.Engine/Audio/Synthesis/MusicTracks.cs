/*
 * Turns the text of a track table into MusicTrack records, in line order. Parse walks the lines
 * that RecipeLines yields and hands each one to ParseLine, which checks the columns from left to
 * right and stops at the first bad one. The small parsers answer null or false for text they don't
 * know, and ParseLine turns that into a message. A bad line still gives a track under its path,
 * while lines that RecipeLines skips give none.
 */
using System.Globalization;

namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>
/// Reads music tracks: one per line, TAB-separated path, bpm, key ("C", "F#", "Bb"), mode, progression (roman
/// numerals joined by "-", "7" adds the seventh), bars, lead, bass, pad (wave names, "-" for none), drums ("-",
/// "brush" or "soft") and melody seed. Blank lines and lines starting with "#" are skipped. A line that cannot be
/// read is logged with its file and line and gives a silent track.
/// </summary>
public static class MusicTracks
{
    private const int Columns = 11;
    /// <summary>
    /// The index in this array is the scale degree stored in Chord, so the order matters: "v" gives
    /// degree 4.
    /// </summary>
    private static readonly string[] Numerals = ["i", "ii", "iii", "iv", "v", "vi", "vii"];

    public static IReadOnlyList<MusicTrack> Parse(string text, string fileName)
    {
        var tracks = new List<MusicTrack>();
        foreach (var (lineNo, cols, path) in RecipeLines.Read(text, fileName))
        {
            // A null error is the only sign of success, since the returned track is never null.
            var track = ParseLine(cols, path, out string? error);
            if (error != null) Log.Error($"{fileName}:{lineNo}: {path}: {error}; the track is silent");
            tracks.Add(track);
        }
        return tracks;
    }

    private static MusicTrack ParseLine(string[] cols, string path, out string? error)
    {
        // Only the path is set, so Bars stays 0 and the progression empty.
        var silent = new MusicTrack { Path = path };
        error = null;
        // Each test runs only if the earlier ones passed, so one error is reported per line and
        // the last branch can use every parsed value. Columns after the path are not trimmed, so a
        // stray space makes them fail.
        if (cols.Length != Columns) error = $"expected {Columns} TAB-separated columns, found {cols.Length}";
        else if (!double.TryParse(cols[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double bpm) || bpm < 30 || bpm > 300)
            error = $"bad bpm \"{cols[1]}\"";
        else if (!NoteNames.TryParsePitchClass(cols[2], out int key)) error = $"bad key \"{cols[2]}\"";
        else if (ParseMode(cols[3]) is not Mode mode) error = $"bad mode \"{cols[3]}\"";
        else if (ParseProgression(cols[4]) is not { } progression) error = $"bad progression \"{cols[4]}\"";
        else if (!int.TryParse(cols[5], NumberStyles.None, CultureInfo.InvariantCulture, out int bars) || bars < 1 || bars > 64)
            error = $"bad bars \"{cols[5]}\"";
        else if (!TryInstrument(cols[6], out var lead)) error = $"bad lead \"{cols[6]}\"";
        else if (!TryInstrument(cols[7], out var bass)) error = $"bad bass \"{cols[7]}\"";
        else if (!TryInstrument(cols[8], out var pad)) error = $"bad pad \"{cols[8]}\"";
        else if (ParseDrums(cols[9]) is not DrumKit drums) error = $"bad drums \"{cols[9]}\"";
        else if (!long.TryParse(cols[10], NumberStyles.None, CultureInfo.InvariantCulture, out long seed)) error = $"bad seed \"{cols[10]}\"";
        else
        {
            return new MusicTrack
            {
                Path = path, Bpm = bpm, Key = key, Mode = mode, Progression = progression, Bars = bars,
                Lead = lead, Bass = bass, Pad = pad, Drums = drums, Seed = seed,
            };
        }
        return silent;
    }

    /// <summary>
    /// Gives null as soon as one token is unknown, including the empty token between two dashes.
    /// </summary>
    private static List<Chord>? ParseProgression(string text)
    {
        var chords = new List<Chord>();
        foreach (var token in text.Split('-'))
        {
            bool seventh = token.EndsWith('7');
            // Lower-casing drops the difference between "IV" and "iv": both give degree 3. "V7"
            // loses its last character, is found as "v" and becomes degree 4 with a seventh.
            int degree = Array.IndexOf(Numerals, (seventh ? token[..^1] : token).ToLowerInvariant());
            if (degree < 0) return null;
            chords.Add(new Chord(degree, seventh));
        }
        return chords;
    }

    /// <summary>A tone wave name, or "-" for no instrument.</summary>
    private static bool TryInstrument(string text, out Wave? wave)
    {
        // Null is ambiguous in the out value: "-" and an unknown name both give it, so callers
        // must go by the returned flag.
        wave = text == "-" ? null : WaveNames.Parse(text);
        return text == "-" || wave is not (null or Wave.Noise);
    }

    /// <summary>
    /// The match is case-sensitive, so "Minor" gives null and is reported as a bad mode.
    /// </summary>
    private static Mode? ParseMode(string text) => text switch
    {
        "major" => Mode.Major,
        "dorian" => Mode.Dorian,
        "phrygian" => Mode.Phrygian,
        "lydian" => Mode.Lydian,
        "mixolydian" => Mode.Mixolydian,
        "minor" => Mode.Minor,
        _ => null,
    };

    /// <summary>
    /// Null means unknown text and is distinct from DrumKit.None, which is the valid result for
    /// "-".
    /// </summary>
    private static DrumKit? ParseDrums(string text) => text switch
    {
        "-" => DrumKit.None,
        "brush" => DrumKit.Brush,
        "soft" => DrumKit.Soft,
        _ => null,
    };
}
