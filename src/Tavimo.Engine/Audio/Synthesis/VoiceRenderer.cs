/*
 * Synthesizes single notes and mixes them into a caller's buffer. Add converts times to sample
 * counts, has Tone fill a scratch span through the generator for the wave, filters that span in
 * place and lets Envelope add it to the output. The generators work in cycles per sample and step
 * their pitch through Glide. They overwrite the scratch span, while Envelope accumulates, so
 * voices can overlap. The scratch arrays are the only state kept between calls, one pair per
 * thread.
 */
namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>
/// Adds voices into a sample buffer, a block at a time: the tone, then the filters, then the envelope.
/// Square and saw are band-limited with polyBLEP; the bell is additive; steady sines turn a phasor.
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Runs parallel to BellLevels. The steady branch of Bell builds the first three partials as
    /// exact harmonics 1, 2 and 3 without reading these entries, so changing them here would alter
    /// gliding bells only.
    /// </summary>
    private static readonly double[] BellRatios = [1, 2, 3, 4.2, 5.4];
    private static readonly double[] BellLevels = [1, 0.45, 0.22, 0.14, 0.08];
    private const double BellRing = 3.0; // seconds for the fundamental to fall 60 dB
    private const double NoiseQ = 1.2;
    /// <summary>
    /// In samples: a gliding noise filter gets new coefficients about every 0.7 ms at 44100 Hz,
    /// which avoids two sine evaluations per sample.
    /// </summary>
    private const int RetuneEvery = 32;

    /// <summary>
    /// Per thread, so parallel renders don't overwrite each other. Two are needed because a detuned
    /// voice holds both copies at once.
    /// </summary>
    [ThreadStatic] private static double[]? _scratch, _second;

    /// <summary>Mixes <paramref name="v"/> into <paramref name="buffer"/>; samples past the end are dropped.</summary>
    public static void Add(in Voice v, float[] buffer, int sampleRate)
    {
        int start = (int)Math.Round(v.Start * sampleRate);
        // A voice that starts outside the buffer is dropped whole, not trimmed to the part that
        // would fit.
        if (start < 0 || start >= buffer.Length || v.Volume <= 0) return;
        int n = (int)Math.Round(v.Length * sampleRate);
        // The fall is linear in decibels, so 80 dB takes 4/3 of the 60 dB time: a decay of 0.3
        // seconds stops after 0.4.
        if (v.Decay > 0) n = Math.Min(n, (int)Math.Ceiling(v.Decay * 4 / 3 * sampleRate)); // down to -80 dB
        // The cut comes before the envelope is laid out, so a note shortened by the buffer's end
        // still gets its release.
        n = Math.Min(n, buffer.Length - start);
        if (n <= 0) return;

        var x = Scratch(ref _scratch, n);
        if (v.Detune > 1)
        {
            // 440 Hz with a detune of 1.01 becomes 444.4 and about 435.6 Hz. The two are summed
            // without halving.
            Tone(x, v with { FromHz = v.FromHz * v.Detune, ToHz = v.ToHz * v.Detune }, n, sampleRate);
            var y = Scratch(ref _second, n);
            Tone(y, v with { FromHz = v.FromHz / v.Detune, ToHz = v.ToHz / v.Detune }, n, sampleRate);
            for (int i = 0; i < n; i++) x[i] += y[i];
        }
        else Tone(x, v, n, sampleRate);
        // The filters run before the envelope so that the release has the last word and the final
        // sample is exactly zero.
        new Filter(v.Lowpass, highPass: false, sampleRate).Run(x);
        new Filter(v.Highpass, highPass: true, sampleRate).Run(x);

        Envelope(x, buffer.AsSpan(start, n), v, sampleRate);
    }

    /// <summary>
    /// The span still holds samples of an earlier voice, so a generator must write or clear all of
    /// it before adding.
    /// </summary>
    private static Span<double> Scratch(ref double[]? buffer, int n)
    {
        if (buffer == null || buffer.Length < n) buffer = new double[Math.Max(n, 1 << 16)];
        return buffer.AsSpan(0, n);
    }

    private static void Tone(Span<double> x, in Voice v, int n, int sampleRate)
    {
        // Caps the pitch just below half the sample rate, at 20947.5 Hz for 44100. This also keeps
        // a phase step under 0.5, which the generators rely on when they wrap the phase with one
        // subtraction.
        double top = 0.475 * sampleRate;
        var glide = new Glide(Math.Min(v.FromHz, top) / sampleRate, Math.Min(v.ToHz, top) / sampleRate,
            v.GlideSeconds > 0 ? (int)(v.GlideSeconds * sampleRate) : n, n);
        switch (v.Wave)
        {
            case Wave.Sine: Sine(x, glide); break;
            case Wave.Tri: Tri(x, glide); break;
            case Wave.Saw: Saw(x, glide); break;
            case Wave.Square: Square(x, glide); break;
            case Wave.Noise: Noise(x, glide, v.Seed); break;
            default: Bell(x, glide, sampleRate); break;
        }
    }

    /// <summary>Adds the samples times the envelope: a linear attack and release around an exponential fall.</summary>
    private static void Envelope(Span<double> x, Span<float> output, in Voice v, int sampleRate)
    {
        int n = x.Length;
        int attackN = Math.Min(n, Math.Max(1, (int)(v.Attack * sampleRate)));
        // The release takes at most half the note, and both ramps are at least one sample long
        // because they are divisors below.
        int releaseN = Math.Max(1, Math.Min(n / 2, (int)(v.Release * sampleRate)));
        // The body never starts before the attack ends; if the ramps overlap, the body is empty.
        int bodyEnd = Math.Max(attackN, n - releaseN);
        double decay = v.Decay > 0 ? SynthMath.DecayFactor(v.Decay, sampleRate) : 1;
        double level = v.Volume;
        int i = 0;
        // The smaller ramp wins, so a long attack that runs into the release still ends at zero.
        // With four attack samples the rising factors are 0.25, 0.5, 0.75 and 1. The decay already
        // runs during the attack.
        for (; i < attackN; i++, level *= decay)
            output[i] += (float)(x[i] * level * Math.Min((i + 1.0) / attackN, (n - 1.0 - i) / releaseN));
        // Four interleaved levels keep the multiplications independent.
        double d4 = decay * decay * decay * decay, l0 = level, l1 = l0 * decay, l2 = l1 * decay, l3 = l2 * decay;
        // Each level serves every fourth sample and so steps by the fourth power of the decay.
        // After the loop, l0 is the level for sample i.
        for (; i + 4 <= bodyEnd; i += 4)
        {
            output[i] += (float)(x[i] * l0);
            output[i + 1] += (float)(x[i + 1] * l1);
            output[i + 2] += (float)(x[i + 2] * l2);
            output[i + 3] += (float)(x[i + 3] * l3);
            l0 *= d4;
            l1 *= d4;
            l2 *= d4;
            l3 *= d4;
        }
        // Handles up to three leftover body samples, where the ramp is capped at 1, and then the
        // release.
        for (level = l0; i < n; i++, level *= decay)
            output[i] += (float)(x[i] * level * Math.Min(1, (n - 1.0 - i) / releaseN));
    }

    /// <summary>The pitch, in cycles a sample, gliding exponentially over the first samples and then held.</summary>
    private readonly struct Glide
    {
        public readonly double From, To, Factor;
        public readonly int Samples;

        public Glide(double from, double to, int samples, int n)
        {
            From = from;
            To = to;
            // Kept within 1 and the note's length, so a glide longer than the note is compressed
            // to fit it.
            Samples = Math.Max(1, Math.Min(samples, n));
            // One factor per sample gives equal musical steps: halving the pitch over 100 samples
            // uses 2^(-1/100), about 0.9931. Equal pitches get exactly 1, which makes the exact
            // comparison in Steady valid.
            Factor = from == to ? 1 : SynthMath.Exp2(SynthMath.Log2(to / from) / Samples);
        }

        public bool Steady => Factor == 1;

        /// <summary>
        /// Called after sample i, it gives the step following it. Returning To itself at the end
        /// removes the rounding error the products gather.
        /// </summary>
        public double Next(double dt, int i) => i + 1 >= Samples ? To : dt * Factor;
    }

    private static void Sine(Span<double> x, Glide g)
    {
        if (g.Steady)
        {
            Phasor(x, g.From);
            return;
        }
        double phase = 0, dt = g.From;
        for (int i = 0; i < x.Length; i++)
        {
            x[i] = SynthMath.SinCycles(phase);
            phase += dt;
            if (phase >= 1) phase -= 1;
            dt = g.Next(dt, i);
        }
    }

    /// <summary>A sine of <paramref name="dt"/> cycles a sample from two unit vectors turning by twice the angle.</summary>
    private static void Phasor(Span<double> x, double dt)
    {
        // The vectors start at angles 0 and dt and both turn by 2·dt, so im0 gives the even
        // samples and im1 the odd ones.
        double c = SynthMath.CosCycles(2 * dt), s = SynthMath.SinCycles(2 * dt);
        double re0 = 1, im0 = 0, re1 = SynthMath.CosCycles(dt), im1 = SynthMath.SinCycles(dt);
        int i = 0;
        for (; i + 2 <= x.Length; i += 2)
        {
            x[i] = im0;
            x[i + 1] = im1;
            (re0, im0) = (re0 * c - im0 * s, re0 * s + im0 * c);
            (re1, im1) = (re1 * c - im1 * s, re1 * s + im1 * c);
        }
        // For an odd length, im0 has already been turned to the last sample's angle.
        if (i < x.Length) x[i] = im0;
    }

    private static void Tri(Span<double> x, Glide g)
    {
        double p = 0, dt = g.From;
        for (int i = 0; i < x.Length; i++)
        {
            // Starts at 0 and rises, reaching 1 at phase 0.25 and -1 at 0.75.
            x[i] = p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4;
            p += dt;
            if (p >= 1) p -= 1;
            dt = g.Next(dt, i);
        }
    }

    private static void Saw(Span<double> x, Glide g)
    {
        // Half a cycle in, the ramp is at 0, so the note does not begin on the jump.
        double p = 0.5, dt = g.From;
        for (int i = 0; i < x.Length; i++)
        {
            x[i] = 2 * p - 1 - PolyBlep(p, dt);
            p += dt;
            if (p >= 1) p -= 1;
            dt = g.Next(dt, i);
        }
    }

    private static void Square(Span<double> x, Glide g)
    {
        double p = 0, dt = g.From;
        for (int i = 0; i < x.Length; i++)
        {
            // Shifts the phase by half a cycle so that the falling edge at 0.5 lands at 0, where
            // PolyBlep expects a jump. That edge is subtracted, the rising one at 0 added.
            double half = p < 0.5 ? p + 0.5 : p - 0.5;
            x[i] = (p < 0.5 ? 1 : -1) + PolyBlep(p, dt) - PolyBlep(half, dt);
            p += dt;
            if (p >= 1) p -= 1;
            dt = g.Next(dt, i);
        }
    }

    /// <summary>
    /// Smooths an upward jump at phase 0 over one step on either side and is 0 elsewhere. At t = 0
    /// it gives -1, so a square starts at 1 - 1 = 0; half a step later it gives -0.25, hence 0.75.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>White noise through a unity-peak band-pass (state-variable, trapezoidal) centred on the pitch.</summary>
    private static void Noise(Span<double> x, Glide g, long seed)
    {
        var random = new SeededRandom(seed);
        const double k = 1 / NoiseQ;
        double dt = g.From, ic1 = 0, ic2 = 0, a1 = 0, a2 = 0, a3 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            // A steady pitch needs the coefficients just once, at the first sample.
            if (i % RetuneEvery == 0 && (i == 0 || !g.Steady))
            {
                // The tangent of π·dt, the usual prewarping for a trapezoidal filter. The pitch
                // cap in Tone keeps the cosine above zero.
                double tan = SynthMath.SinCycles(dt / 2) / SynthMath.CosCycles(dt / 2);
                a1 = 1 / (1 + tan * (tan + k));
                a2 = tan * a1;
                a3 = tan * a2;
            }
            // Reading the unsigned value as signed and dividing by 2^31 gives noise from -1 up to
            // just below 1.
            double v3 = (int)random.NextUInt() * (1.0 / 2147483648.0) - ic2;
            double v1 = a1 * ic1 + a2 * v3, v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            x[i] = k * v1;
            dt = g.Next(dt, i);
        }
    }

    /// <summary>Harmonic partials with a little stretch at the top, the higher ones dying sooner.</summary>
    private static void Bell(Span<double> x, Glide g, int sampleRate)
    {
        // Counts the partials that stay below 0.45 cycles a sample at the glide's higher end; the
        // ratios must ascend for this to work. At 0.1 the fourth reaches 0.42 and stays, the fifth
        // would reach 0.54 and is left out.
        int count = 0;
        while (count < BellRatios.Length && BellRatios[count] * Math.Max(g.From, g.To) < 0.45) count++;
        Span<double> level = stackalloc double[BellRatios.Length], fall = stackalloc double[BellRatios.Length];
        for (int k = 0; k < BellRatios.Length; k++)
        {
            // Dropped partials get level 0 because the steady loop sums all five regardless.
            level[k] = k < count ? BellLevels[k] : 0;
            // Ring time shrinks with the ratio: the partial at 5.4 falls 60 dB in about 0.56
            // seconds instead of 3.
            fall[k] = SynthMath.DecayFactor(BellRing / BellRatios[k], sampleRate);
        }
        if (!g.Steady)
        {
            x.Clear();
            for (int k = 0; k < count; k++)
            {
                // Each partial replays the glide from its start, so all of them keep their ratio
                // to the fundamental throughout.
                double phase = 0, dt = g.From, l = level[k], ratio = BellRatios[k];
                for (int i = 0; i < x.Length; i++)
                {
                    x[i] += SynthMath.SinCycles(phase) * l;
                    l *= fall[k];
                    phase += dt * ratio;
                    phase -= Math.Floor(phase);
                    dt = g.Next(dt, i);
                }
            }
            return;
        }
        // Steady: the three harmonics from one phasor by the angle sums, the two stretched partials by their own.
        double c1 = SynthMath.CosCycles(g.From), s1 = SynthMath.SinCycles(g.From);
        double c4 = SynthMath.CosCycles(g.From * BellRatios[3]), s4 = SynthMath.SinCycles(g.From * BellRatios[3]);
        double c5 = SynthMath.CosCycles(g.From * BellRatios[4]), s5 = SynthMath.SinCycles(g.From * BellRatios[4]);
        double re1 = 1, im1 = 0, re4 = 1, im4 = 0, re5 = 1, im5 = 0;
        double a1 = level[0], a2 = level[1], a3 = level[2], a4 = level[3], a5 = level[4];
        double f1 = fall[0], f2 = fall[1], f3 = fall[2], f4 = fall[3], f5 = fall[4];
        for (int i = 0; i < x.Length; i++)
        {
            // Double and triple angles from one vector: sin 2a = 2·sin a·cos a, and sin 3a = sin
            // 2a·cos a + cos 2a·sin a.
            double sin2 = 2 * im1 * re1, cos2 = re1 * re1 - im1 * im1, sin3 = sin2 * re1 + cos2 * im1;
            x[i] = im1 * a1 + sin2 * a2 + sin3 * a3 + im4 * a4 + im5 * a5;
            (re1, im1) = (re1 * c1 - im1 * s1, re1 * s1 + im1 * c1);
            (re4, im4) = (re4 * c4 - im4 * s4, re4 * s4 + im4 * c4);
            (re5, im5) = (re5 * c5 - im5 * s5, re5 * s5 + im5 * c5);
            // The levels fall after the sample is written, so the first one is weighted with the
            // full levels.
            a1 *= f1;
            a2 *= f2;
            a3 *= f3;
            a4 *= f4;
            a5 *= f5;
        }
    }
}
