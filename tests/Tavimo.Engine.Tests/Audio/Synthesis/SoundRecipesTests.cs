/*
 * Checks how lines of path, length and layers, separated by tabs, become sound recipes. Valid
 * layers are read through the Layer helper, which wraps one layer in a minimal line. The error
 * tests parse a bad line next to good ones, catch the log with LoggedErrors, and require that the
 * rest of the text survives. Rendering is used just to show that a rejected line gives silence.
 */
using Tavimo.Engine.Audio.Synthesis;

namespace Tavimo.Engine.Tests.Audio.Synthesis;

public class SoundRecipesTests
{
    /// <summary>
    /// Fails unless the text gives exactly one recipe with one layer, so a layer that was rejected
    /// or split shows up here.
    /// </summary>
    private static SoundLayer Layer(string layer) =>
        Assert.Single(Assert.Single(SoundRecipes.Parse($"x\t0.5\t{layer}", "layer.tsv")).Layers);

    /// <summary>
    /// Note names follow equal temperament with A4 at 440 Hz: C4 is nine semitones lower, 440 ×
    /// 2^(-9/12) = 261.63. Text that is a plain number is taken as hertz.
    /// </summary>
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.6256)]
    [InlineData("C#5", 554.3653)]
    [InlineData("Eb3", 155.5635)]
    [InlineData("Bb2", 116.5409)]
    [InlineData("G9", 12543.85)]
    [InlineData("440.5", 440.5)]
    public void Pitch_reads_note_names_and_hertz(string pitch, double hz)
    {
        Assert.Equal(hz, Layer($"sine {pitch}").FromHz, 2);
    }

    /// <summary>
    /// Rows pair a layer with a reader that picks the fields of interest and the value they should
    /// have. Without a "&gt;" the end pitch equals the start pitch. The arpeggio is rounded and
    /// joined into text so that its contents are compared: G5 at 783.99 Hz reads as 784.
    /// </summary>
    public static TheoryData<string, Func<SoundLayer, object>, object> Options => new()
    {
        { "square 200>C5", l => (l.Wave, l.FromHz, Math.Round(l.ToHz, 2)), (Wave.Square, 200.0, 523.25) },
        { "tri 300", l => (l.Wave, l.ToHz, l.Attack, l.Decay, l.Offset, l.Volume), (Wave.Tri, 300.0, SoundLayer.DefaultAttack, 0.0, 0.0, 1.0) },
        { "saw 300 a=0.05 d=0.4 t=0.25 vol=0.6", l => (l.Wave, l.Attack, l.Decay, l.Offset, l.Volume), (Wave.Saw, 0.05, 0.4, 0.25, 0.6) },
        { "noise 900 lp=2000 hp=300q0.7", l => (l.Wave, l.Lowpass, l.Highpass), (Wave.Noise, new FilterSetting(2000), new FilterSetting(300, 0.7)) },
        { "bell E5 arp=G5,660@0.08", l => (l.Wave, string.Join(",", l.Arp.Select(h => Math.Round(h))), l.ArpStep), (Wave.Bell, "784,660", 0.08) },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void Layer_options_are_read(string layer, Func<SoundLayer, object> read, object expected)
    {
        // Both sides are boxed, so the tuple types must match exactly: 200.0 in a row is right,
        // while an integer 200 would fail.
        Assert.Equal(expected, read(Layer(layer)));
    }

    [Fact]
    public void Lines_give_clips_with_layers_lengths_and_loops_skipping_comments_and_blanks()
    {
        // Mixes a heading, an empty line, a line of spaces and both kinds of line ending. The
        // carriage return must not end up in the last layer. A semicolon separates layers, and
        // "loop" after the length sets the flag.
        var recipes = SoundRecipes.Parse("# heading\n\nSound/A\t0.25\tsine A4 ; noise 900\r\n  \nSound/B\t1 loop\tbell C5\n", "ok.tsv");
        Assert.Equal([("Sound/A", 0.25, false, 2), ("Sound/B", 1.0, true, 1)],
            recipes.Select(r => (r.Path, r.Seconds, r.Loop, r.Layers.Count)));
    }

    /// <summary>
    /// The reasons follow the order of the columns: field count, length, then wave, pitch and
    /// options. A zero pitch or volume is refused like an unreadable one, and one bad arpeggio note
    /// or a missing step time spoils the whole option.
    /// </summary>
    [Theory]
    [InlineData("Sound/X\t0.5", "expected 3")]
    [InlineData("Sound/X\t0.5\tsine A4\textra", "expected 3")]
    [InlineData("Sound/X\tlong\tsine A4", "bad length")]
    [InlineData("Sound/X\t0\tsine A4", "bad length")]
    [InlineData("Sound/X\t0.5 lop\tsine A4", "bad length")]
    [InlineData("Sound/X\t0.5\thorn A4", "unknown wave")]
    [InlineData("Sound/X\t0.5\tsine", "no pitch")]
    [InlineData("Sound/X\t0.5\tsine H4", "bad pitch")]
    [InlineData("Sound/X\t0.5\tsine 200>300>400", "bad pitch")]
    [InlineData("Sound/X\t0.5\tsine 0", "bad pitch")]
    [InlineData("Sound/X\t0.5\tsine A4 d=-1", "bad option")]
    [InlineData("Sound/X\t0.5\tsine A4 vol=0", "bad option")]
    [InlineData("Sound/X\t0.5\tsine A4 lp=200q", "bad option")]
    [InlineData("Sound/X\t0.5\tsine A4 arp=C5,E5", "bad option")]
    [InlineData("Sound/X\t0.5\tsine A4 arp=C5,Q5@0.1", "bad option")]
    [InlineData("Sound/X\t0.5\tsine A4 wobble=2", "bad option")]
    [InlineData("Sound/X\t0.5\t ; ", "no layers")]
    public void A_bad_line_is_logged_with_file_and_line_and_gives_a_silent_clip(string line, string reason)
    {
        using var errors = new LoggedErrors("bad.tsv");
        var recipes = SoundRecipes.Parse($"# first\nSound/Good\t0.2\tsine A4\n{line}\n", "bad.tsv");
        var error = Assert.Single(errors.Lines);
        Assert.StartsWith("bad.tsv:3: Sound/X:", error);
        Assert.Contains(reason, error);
        Assert.Single(recipes[0].Layers);
        Assert.Equal("Sound/X", recipes[1].Path);
        // The whole line loses its layers, yet keeps its path, so a lookup by path still finds a
        // clip.
        Assert.Empty(recipes[1].Layers);
        Assert.All(SoundSynth.Render(recipes[1]).Samples, s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_repeated_path_is_logged_and_the_first_line_kept()
    {
        using var errors = new LoggedErrors("twice.tsv");
        // The second path differs from the first only in case and still counts as a repeat. The
        // third line has an empty path and is dropped too, so one recipe remains.
        var recipes = SoundRecipes.Parse("Sound/A\t0.2\tsine A4\nsound/a\t0.3\tsine A5\n\t0.2\tsine A4\n", "twice.tsv");
        // The length tells the lines apart: 0.2 s is from the first, 0.3 s from the repeat.
        Assert.Equal(0.2, Assert.Single(recipes).Seconds);
        Assert.Equal(2, errors.Lines.Count);
        Assert.StartsWith("twice.tsv:2: sound/a is already defined", errors.Lines[0]);
        Assert.StartsWith("twice.tsv:3: no path", errors.Lines[1]);
    }
}
