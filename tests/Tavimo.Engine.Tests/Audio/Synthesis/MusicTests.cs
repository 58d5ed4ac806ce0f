/*
 * Checks the path from a tab-separated text line to a music track, then to composed notes, then to
 * rendered samples. The parsing tests compare fields and logged errors. The composing tests look
 * at notes by part, pitch class and beat, with four beats to a bar, so they hold rules of harmony
 * and rhythm and not a fixed tune. The rendering tests measure level and loop seam with
 * SignalProbe. Most tests start from the one valid line and change single fields using record
 * copies.
 */
using Tavimo.Engine.Audio.Synthesis;

namespace Tavimo.Engine.Tests.Audio.Synthesis;

public class MusicTests
{
    /// <summary>
    /// Eleven columns: path, bpm, key, mode, progression, bars, lead, bass, pad, drums and seed.
    /// The four chords and four bars match, which lets a test index the progression by bar.
    /// </summary>
    private const string Line = "Music/T\t120\tD\tmajor\tI-vi-IV7-V\t4\tbell\ttri\tsaw\tsoft\t9";

    private static MusicTrack Track(string line = Line) => Assert.Single(MusicTracks.Parse(line, "m.tsv"));

    [Fact]
    public void A_line_gives_every_field()
    {
        var t = Track();
        Assert.Equal(("Music/T", 120.0, 2, Mode.Major, 4, Wave.Bell, Wave.Tri, Wave.Saw, DrumKit.Soft, 9L),
            (t.Path, t.Bpm, t.Key, t.Mode, t.Bars, t.Lead, t.Bass, t.Pad, t.Drums, t.Seed));
        // A chord is a zero-based scale degree and a seventh flag, so vi becomes 5 without a
        // seventh and IV7 becomes 3 with one.
        Assert.Equal([new Chord(0, false), new Chord(5, false), new Chord(3, true), new Chord(4, false)], t.Progression);
        // A dash leaves a part out: null for a wave, None for the drums. Bb is pitch class 10,
        // counted in semitones from C.
        var none = Track("Music/N\t84\tBb\tminor\ti\t1\t-\t-\tsine\t-\t0");
        Assert.Equal((10, Mode.Minor, (Wave?)null, (Wave?)null, DrumKit.None), (none.Key, none.Mode, none.Lead, none.Bass, none.Drums));
    }

    /// <summary>
    /// The rows each spoil one column, apart from the first, which is a column short. "Major,
    /// Minor" matters because .NET enum parsing accepts comma-separated names, so a plain parse
    /// would let it through. VIII lies beyond the seven degrees, and noise is refused as a lead
    /// although it is a wave.
    /// </summary>
    [Theory]
    [InlineData("Music/X\t120\tD\tmajor\tI-V\t4\tbell\ttri\tsaw\tsoft", "expected 11")]
    [InlineData("Music/X\tfast\tD\tmajor\tI-V\t4\tbell\ttri\tsaw\tsoft\t1", "bad bpm")]
    [InlineData("Music/X\t120\tH\tmajor\tI-V\t4\tbell\ttri\tsaw\tsoft\t1", "bad key")]
    [InlineData("Music/X\t120\tD\tMajor, Minor\tI-V\t4\tbell\ttri\tsaw\tsoft\t1", "bad mode")]
    [InlineData("Music/X\t120\tD\tmajor\tI-VIII\t4\tbell\ttri\tsaw\tsoft\t1", "bad progression")]
    [InlineData("Music/X\t120\tD\tmajor\tI-V\t0\tbell\ttri\tsaw\tsoft\t1", "bad bars")]
    [InlineData("Music/X\t120\tD\tmajor\tI-V\t4\tnoise\ttri\tsaw\tsoft\t1", "bad lead")]
    [InlineData("Music/X\t120\tD\tmajor\tI-V\t4\tbell\ttri\tsaw\tloud\t1", "bad drums")]
    [InlineData("Music/X\t120\tD\tmajor\tI-V\t4\tbell\ttri\tsaw\tsoft\t-1", "bad seed")]
    public void A_bad_line_is_logged_with_file_and_line_and_gives_a_silent_track(string line, string reason)
    {
        // Filters on the file name, so errors logged by other tests running meanwhile are not
        // counted.
        using var errors = new LoggedErrors("bad-music.tsv");
        var tracks = MusicTracks.Parse($"{Line}\n\n{line}\n", "bad-music.tsv");
        var error = Assert.Single(errors.Lines);
        Assert.StartsWith("bad-music.tsv:3: Music/X:", error);
        Assert.Contains(reason, error);
        Assert.Equal(4, tracks[0].Bars);
        Assert.Equal("Music/X", tracks[1].Path);
        // The bad track keeps its path and can still be rendered, giving zeros, so a caller needs
        // no special case for it.
        Assert.All(MusicSynth.Render(tracks[1]).Samples, s => Assert.Equal(0, s));
    }

    /// <summary>
    /// Scales are pitch classes from the key upward, wrapped at 12: A minor runs 9, 11, then 12 as
    /// 0. The order counts, since the first entry must be the key.
    /// </summary>
    [Theory]
    [InlineData(0, Mode.Major, new[] { 0, 2, 4, 5, 7, 9, 11 })]
    [InlineData(9, Mode.Minor, new[] { 9, 11, 0, 2, 4, 5, 7 })]
    [InlineData(2, Mode.Dorian, new[] { 2, 4, 5, 7, 9, 11, 0 })]
    [InlineData(7, Mode.Mixolydian, new[] { 7, 9, 11, 0, 2, 4, 5 })]
    [InlineData(5, Mode.Lydian, new[] { 5, 7, 9, 11, 0, 2, 4 })]
    [InlineData(4, Mode.Phrygian, new[] { 4, 5, 7, 9, 11, 0, 2 })]
    public void Modes_give_their_scales(int key, Mode mode, int[] scale)
    {
        Assert.Equal(scale, MusicComposer.Scale(key, mode));
    }

    [Theory]
    [InlineData(9, 8, 0)]
    [InlineData(23, 16, 3)]
    [InlineData(5, 12, 1)]
    public void The_melody_stays_on_the_scale_moves_singably_with_chord_tones_on_strong_beats_and_ends_on_a_chord_tone(int seed, int bars, int key)
    {
        var track = Track() with { Seed = seed, Bars = bars, Key = key };
        var scale = MusicComposer.Scale(key, Mode.Major);
        // Beat divided by 4 gives the bar, and the remainder by 4 repeats the four-chord
        // progression: beat 18.5 is in bar 4 and uses chord 0 again.
        int[] ChordAt(double beat) => MusicComposer.ChordTones(scale, track.Progression[(int)(beat / 4) % 4]);
        var lead = MusicComposer.Compose(track).Where(n => n.Part == Part.Lead).ToList();
        Assert.NotEmpty(lead);
        Assert.All(lead, n => Assert.Contains(n.Midi % 12, scale));
        // Beats divisible by 2 are the first and third of a bar. Notes elsewhere may be passing
        // tones, held to the scale alone.
        Assert.All(lead.Where(n => n.Beat % 2 == 0), n => Assert.Contains(n.Midi % 12, ChordAt(n.Beat)));
        Assert.Contains(lead[^1].Midi % 12, ChordAt(lead[^1].Beat));
        // The last note must sound right up to the end of the final bar. This and the interval
        // check below rely on the lead notes coming in time order.
        Assert.Equal(bars * 4.0, lead[^1].Beat + lead[^1].Beats);
        Assert.InRange(lead.Max(n => n.Midi) - lead.Min(n => n.Midi), 3, 19);
        // Neighbouring notes may be at most 9 semitones apart, and never a tritone of 6.
        Assert.All(lead.Zip(lead.Skip(1)), p => Assert.True(Math.Abs(p.Second.Midi - p.First.Midi) is not 6 and <= 9, $"leap {p.First.Midi} to {p.Second.Midi}"));
    }

    [Fact]
    public void Phrases_repeat_their_motif_rhythm_and_the_seed_changes_the_melody()
    {
        // Start beats measured from the bar line, so that different bars can be compared whatever
        // their pitches.
        double[] Rhythm(List<MusicNote> lead, int bar) =>
            lead.Where(n => n.Beat >= bar * 4 && n.Beat < bar * 4 + 4).Select(n => n.Beat - bar * 4).ToArray();
        var a = MusicComposer.Compose(Track() with { Bars = 8 }).Where(n => n.Part == Part.Lead).ToList();
        // Bars 0 and 2 share a rhythm within the first four bars, and bars 1 and 5 share one
        // across the two halves.
        Assert.Equal(Rhythm(a, 0), Rhythm(a, 2));
        Assert.Equal(Rhythm(a, 1), Rhythm(a, 5));
        var b = MusicComposer.Compose(Track() with { Bars = 8, Seed = 10 }).Where(n => n.Part == Part.Lead).ToList();
        Assert.NotEqual(a.Select(n => (n.Midi, n.Beat)), b.Select(n => (n.Midi, n.Beat)));
    }

    [Fact]
    public void Pad_holds_each_bar_chord_bass_plays_its_root_and_drums_follow_the_kit()
    {
        var track = Track();
        var scale = MusicComposer.Scale(track.Key, track.Mode);
        var notes = MusicComposer.Compose(track);
        for (int bar = 0; bar < track.Bars; bar++)
        {
            var chord = MusicComposer.ChordTones(scale, track.Progression[bar]);
            // Sorted pitch classes leave the voicing free, but the count must match, so a doubled
            // chord tone would fail.
            var pad = notes.Where(n => n.Part == Part.Pad && n.Beat == bar * 4).Select(n => n.Midi % 12).Order();
            Assert.Equal(chord.Order(), pad);
            // The first chord tone is the root. Single also demands exactly one bass note on the
            // bar line.
            Assert.Equal(chord[0], notes.Single(n => n.Part == Part.Bass && n.Beat == bar * 4).Midi % 12);
        }
        // The soft kit kicks twice a bar, eight in all here, and the brush kit once.
        Assert.Equal(track.Bars * 2, notes.Count(n => n.Part == Part.Kick));
        Assert.Equal(track.Bars, MusicComposer.Compose(track with { Drums = DrumKit.Brush }).Count(n => n.Part == Part.Kick));
        Assert.DoesNotContain(MusicComposer.Compose(track with { Drums = DrumKit.None, Lead = null }), n => n.Part is Part.Kick or Part.Hat or Part.Lead);
    }

    [Fact]
    public void A_track_renders_whole_bars_at_minus_12_dBFS_as_a_seamless_deterministic_loop()
    {
        var track = Track();
        var sound = MusicSynth.Render(track);
        Assert.True(sound.Loop);
        // At 120 bpm a beat lasts 0.5 s, so four bars of four beats are exactly 8 s. A length with
        // a tail added would put the loop out of time.
        Assert.Equal(track.Bars * 4 * 0.5 * MusicSynth.SampleRate, sound.Samples.Length);
        // A peak of -12 dBFS is about 0.25 of full scale.
        Assert.InRange(20 * Math.Log10(SignalProbe.Peak(sound.Samples)), -12.1, -11.9);
        Assert.True(SignalProbe.SeamJump(sound.Samples) < 2, $"{SignalProbe.SeamJump(sound.Samples)}");
        Assert.Equal(sound.Samples, MusicSynth.Render(track).Samples);
    }

    [Fact]
    public void The_ringing_tail_of_the_last_bar_continues_at_the_start()
    {
        // With only a pad, the start holds the release of the last chord on top of the first attack.
        var padOnly = Track() with { Lead = null, Bass = null, Drums = DrumKit.None };
        var s = MusicSynth.Render(padOnly).Samples;
        // If the last chord's release were cut at the loop point, the start would hold the bare
        // attack. Over a fifth of the later level must be there from the beginning.
        Assert.True(SignalProbe.Rms(s, 0, 0.02) > 0.2 * SignalProbe.Rms(s, 1, 1.5));
    }
}
