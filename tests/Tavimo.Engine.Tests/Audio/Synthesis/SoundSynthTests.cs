/*
 * Renders short recipes and measures the samples, since the exact waveform is not fixed. The
 * Render helper sends layer text through the recipe parser, so these tests rely on the parser too.
 * SignalProbe then gives the level of one frequency, the RMS over a span or a pitch from zero
 * crossings. Expected ranges come from the theory of the filter, envelope or sweep, with some
 * slack. Clips are scaled to a common peak, so levels are mostly compared as ratios within one
 * render.
 */
using Tavimo.Engine.Audio.Synthesis;

namespace Tavimo.Engine.Tests.Audio.Synthesis;

public class SoundSynthTests
{
    private const int Rate = SoundSynth.SampleRate;

    /// <summary>
    /// The path is a parameter because it seeds the noise. The length is text, as it goes straight
    /// into the recipe line.
    /// </summary>
    private static float[] Render(string layers, string seconds = "0.5", string path = "Sound/T") =>
        SoundSynth.Render(Assert.Single(SoundRecipes.Parse($"{path}\t{seconds}\t{layers}", "t.tsv"))).Samples;

    [Theory]
    [InlineData("sine A4")]
    [InlineData("saw 110>880 lp=2000 ; noise 3000 d=0.2")]
    [InlineData("bell C6 arp=E6,G6@0.1 d=0.3 ; square 220 t=0.2 vol=0.3")]
    [InlineData("noise 400>4000 hp=500q1.5 a=0.1")]
    public void Clips_peak_at_minus_3_dBFS_and_fade_to_zero_at_both_ends(string layers)
    {
        var s = Render(layers);
        Assert.Equal((int)(0.5 * Rate), s.Length);
        // A level of -3 dBFS is about 0.708. The range is open downwards only, so a peak may fall
        // slightly short but not exceed it.
        Assert.InRange(20 * Math.Log10(SignalProbe.Peak(s)), -3.2, -3.0);
        Assert.Equal(0, s[0]);
        Assert.Equal(0, s[^1]);
        // Rate / 1000 is the sample at 1 ms. Half of the 0.708 peak is about 0.354, so 0.4 leaves
        // a little room.
        Assert.True(Math.Abs(s[Rate / 1000]) < 0.4, "the 2 ms fade-in is still under way after 1 ms");
    }

    [Fact]
    public void Rendering_is_deterministic_and_noise_is_seeded_by_the_path()
    {
        const string layers = "noise 2000>500 d=0.3 ; bell A5 arp=C6@0.1 ; saw 100>300";
        Assert.Equal(Render(layers), Render(layers));
        Assert.NotEqual(Render(layers), Render(layers, path: "Sound/Other"));
        // A layer without noise must not depend on the path.
        Assert.Equal(Render("sine A4"), Render("sine A4", path: "Sound/Other"));
    }

    [Fact]
    public void A_sweep_glides_from_the_first_pitch_to_the_second()
    {
        var s = Render("sine 200>800", "1");
        // A 0.05 s window resolves pitch in steps of 20 Hz, one per crossing: ten crossings read
        // as 200 Hz. The ranges allow for that as well as for the glide inside the window.
        Assert.InRange(SignalProbe.ZeroCrossingHz(s, 0.01, 0.06), 190, 230);
        Assert.InRange(SignalProbe.ZeroCrossingHz(s, 0.94, 0.99), 760, 810);
    }

    [Fact]
    public void A_sweep_with_a_decay_ends_its_glide_when_the_decay_does()
    {
        var s = Render("sine 800>200 d=0.3 ; sine 50 vol=0.001", "0.6");
        // At 0.225 s a glide lasting 0.3 s is three quarters done, near 283 Hz if it is geometric.
        // Spread over the whole 0.6 s clip it would still be near 476 Hz and fail.
        Assert.InRange(SignalProbe.ZeroCrossingHz(s, 0.2, 0.25), 190, 330);
    }

    [Fact]
    public void An_arpeggio_plays_the_pitch_then_each_note_one_step_apart()
    {
        var s = Render("sine A4 arp=E5,A5@0.2", "0.6");
        double[] hz = [440, 659.26, 880];
        for (int step = 0; step < 3; step++)
        {
            // Keeps 0.02 s clear of both ends of a step, so the windows are 0.02 to 0.18, 0.22 to
            // 0.38 and 0.42 to 0.58, away from the note changes.
            double from = step * 0.2 + 0.02, to = from + 0.16;
            var levels = hz.Select(h => SignalProbe.Level(s, h, from, to)).ToArray();
            // The strongest of the three pitches must be the one at the same index as the step.
            Assert.Equal(step, Array.IndexOf(levels, levels.Max()));
        }
    }

    [Fact]
    public void Offset_attack_and_decay_shape_the_level()
    {
        var offset = Render("sine A4 t=0.2");
        Assert.Equal(0, SignalProbe.Rms(offset, 0, 0.2));
        // A full-level sine with a peak of 0.708 has an RMS of about 0.5, so 0.3 shows that the
        // tone has really started.
        Assert.True(SignalProbe.Rms(offset, 0.2, 0.3) > 0.3);

        var attack = Render("sine A4 a=0.2");
        // Halfway through a 0.2 s attack the level should be half of the steady level measured
        // later.
        Assert.InRange(SignalProbe.Rms(attack, 0.09, 0.11) / SignalProbe.Rms(attack, 0.3, 0.4), 0.45, 0.55);

        var decay = Render("sine A4 d=0.3", "0.5");
        // A fall of 60 dB in 0.3 s is 200 dB a second. The window centres are 0.14 s apart, which
        // gives about -28 dB, and the 80 dB point comes at 0.4 s, just before the last window
        // opens.
        double fall = 20 * Math.Log10(SignalProbe.Rms(decay, 0.14, 0.16) / SignalProbe.Rms(decay, 0.005, 0.015));
        Assert.InRange(fall, -33, -27); // half the 60 dB fall at half the decay time
        Assert.Equal(0, SignalProbe.Rms(decay, 0.41, 0.5)); // the voice stops once it is 80 dB down
    }

    [Fact]
    public void Volumes_set_the_balance_between_layers()
    {
        var s = Render("sine 440 ; sine 1000 vol=0.25");
        // The peak scaling acts on the finished mix, so it cancels out in the ratio and the 0.25
        // volume remains.
        Assert.InRange(SignalProbe.Level(s, 1000, 0.1, 0.4) / SignalProbe.Level(s, 440, 0.1, 0.4), 0.24, 0.26);
    }

    /// <summary>
    /// At 4000 Hz, three octaves above the cutoff, one pole passes about 0.124 and the biquad about
    /// 0.016. Divided by the small loss at 300 Hz, the ratios are near 0.145 and 0.017, just inside
    /// the limits.
    /// </summary>
    [Theory]
    [InlineData(" lp=500", 0.16)]        // one pole: 6 dB an octave
    [InlineData(" lp=500q0.707", 0.02)]  // biquad: 12 dB an octave
    public void Low_passes_cut_the_highs_and_the_biquad_cuts_harder(string filter, double atMost)
    {
        // Both tones get the same filter, so the ratio shows its slope and not a difference
        // between the layers.
        var s = Render($"sine 300{filter} ; sine 4000{filter}");
        double ratio = SignalProbe.Level(s, 4000, 0.1, 0.4) / SignalProbe.Level(s, 300, 0.1, 0.4);
        Assert.True(ratio < atMost, $"{ratio}");
    }

    /// <summary>
    /// 300 Hz is a tenth of the cutoff: one pole passes about 0.1 and the biquad about 0.01, which
    /// the limits double.
    /// </summary>
    [Theory]
    [InlineData(" hp=3000", 0.2)]
    [InlineData(" hp=3000q0.707", 0.02)]
    public void High_passes_cut_the_lows(string filter, double atMost)
    {
        var s = Render($"sine 300{filter} ; sine 6000{filter}");
        double ratio = SignalProbe.Level(s, 300, 0.1, 0.4) / SignalProbe.Level(s, 6000, 0.1, 0.4);
        Assert.True(ratio < atMost, $"{ratio}");
    }

    [Fact]
    public void Noise_centres_on_its_pitch()
    {
        var s = Render("noise 1000", "1");
        double centre = SignalProbe.Level(s, 1000, 0, 1);
        // The probes at 8000 and 120 Hz lie about three octaves either side of the centre.
        Assert.True(centre > 4 * SignalProbe.Level(s, 8000, 0, 1));
        Assert.True(centre > 4 * SignalProbe.Level(s, 120, 0, 1));
    }

    [Theory]
    [InlineData("saw")]
    [InlineData("square")]
    public void Square_and_saw_are_band_limited(string wave)
    {
        // At 3 kHz the harmonics above the Nyquist frequency would fold back to 2.1, 5.1, 8.1 … kHz.
        var s = Render($"{wave} 3000", "1");
        // At 44.1 kHz the 14th harmonic, 42 kHz, would fold to 2.1 kHz and the 13th, 39 kHz, to
        // 5.1 kHz. The limit of 2 % of the fundamental is about -34 dB.
        double fundamental = SignalProbe.Level(s, 3000, 0.1, 0.9);
        foreach (double alias in new[] { 2100.0, 5100, 8100 })
            Assert.True(SignalProbe.Level(s, alias, 0.1, 0.9) < fundamental * 0.02, $"{alias} Hz alias");
    }

    [Fact]
    public void The_bell_rings_on_its_pitch_and_fades_by_itself()
    {
        var s = Render("bell A4", "2");
        // 660 Hz is one and a half times the pitch and serves as the off-pitch reference.
        Assert.True(SignalProbe.Level(s, 440, 0.05, 0.3) > 3 * SignalProbe.Level(s, 660, 0.05, 0.3));
        // The layer sets no decay, so the fall in level has to come from the bell wave itself.
        Assert.True(SignalProbe.Rms(s, 1.8, 1.9) < 0.5 * SignalProbe.Rms(s, 0.05, 0.15));
    }

    [Fact]
    public void A_loop_has_its_length_and_no_seam()
    {
        // Built without the Render helper because the loop flag is needed as well as the samples.
        // C5 at 523.25 Hz does not fit a whole number of cycles into one second, so simply cutting
        // the render at its length would leave a step at the seam.
        var loop = SoundSynth.Render(Assert.Single(SoundRecipes.Parse(
            "Sound/L\t1 loop\tsine C5 ; saw 233 lp=900 vol=0.3 ; bell C6 arp=E6,G6@0.25 d=0.3 ; noise 3000 vol=0.1", "l.tsv")));
        Assert.True(loop.Loop);
        Assert.Equal(Rate, loop.Samples.Length);
        Assert.True(SignalProbe.SeamJump(loop.Samples) < 2, $"{SignalProbe.SeamJump(loop.Samples)}");
        // Only an upper bound: a loop may peak below -3 dBFS, but not above it.
        Assert.True(SignalProbe.Peak(loop.Samples) <= 0.708f);
        Assert.True(Math.Abs(loop.Samples[^1]) > 0.01, "a loop is not faded out at its end");
    }
}
