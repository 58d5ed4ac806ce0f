using System.Globalization;

namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>Note names ("A4", "C#5", "Eb3") and plain frequencies ("440").</summary>
internal static class NoteNames
{
    private static readonly int[] Naturals = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>A pitch class 0..11 (C = 0) from a letter with an optional '#' or 'b'; the text must end there.</summary>
    public static bool TryParsePitchClass(ReadOnlySpan<char> text, out int pitchClass)
    {
        pitchClass = 0;
        if (!TryParseLetter(text, out pitchClass, out int used)) return false;
        return used == text.Length;
    }

    /// <summary>A MIDI note number from a note name with an octave (C4 = 60).</summary>
    public static bool TryParseMidi(ReadOnlySpan<char> text, out int midi)
    {
        midi = 0;
        if (!TryParseLetter(text, out int pc, out int used)) return false;
        if (!int.TryParse(text[used..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)
            || octave < -1 || octave > 9) return false;
        midi = (octave + 1) * 12 + pc;
        return true;
    }

    /// <summary>A frequency in Hz from a note name or a positive number of Hz.</summary>
    public static bool TryParseHz(ReadOnlySpan<char> text, out double hz)
    {
        if (TryParseMidi(text, out int midi))
        {
            hz = SynthMath.MidiToHz(midi);
            return true;
        }
        return double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out hz) && hz > 0;
    }

    private static bool TryParseLetter(ReadOnlySpan<char> text, out int pc, out int used)
    {
        pc = 0;
        used = 0;
        if (text.IsEmpty) return false;
        int letter = char.ToUpperInvariant(text[0]) - 'A';
        if (letter < 0 || letter > 6) return false;
        pc = Naturals[letter];
        used = 1;
        if (text.Length > 1 && (text[1] == '#' || text[1] == 'b'))
        {
            pc = (pc + (text[1] == '#' ? 1 : 11)) % 12;
            used = 2;
        }
        return true;
    }
}
