namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>Adds voices into a sample buffer. Square and saw are band-limited with polyBLEP; the bell is additive.</summary>
internal static class VoiceRenderer
{
    private static readonly double[] BellRatios = [1, 2, 3, 4.2, 5.4];
    private static readonly double[] BellLevels = [1, 0.45, 0.22, 0.14, 0.08];
    private const double BellRing = 3.0; // seconds for the fundamental to fall 60 dB
    private const double NoiseQ = 1.2;

    /// <summary>Mixes <paramref name="v"/> into <paramref name="buffer"/>; samples past the end are dropped.</summary>
    public static void Add(in Voice v, float[] buffer, int sampleRate)
    {
        int start = (int)Math.Round(v.Start * sampleRate);
        if (start < 0 || start >= buffer.Length || v.Volume <= 0) return;
        int n = (int)Math.Round(v.Length * sampleRate);
        if (v.Decay > 0) n = Math.Min(n, (int)Math.Ceiling(v.Decay * 4 / 3 * sampleRate)); // down to -80 dB
        n = Math.Min(n, buffer.Length - start);
        if (n <= 0) return;

        int attackN = Math.Max(1, (int)(v.Attack * sampleRate));
        int releaseN = Math.Max(1, Math.Min(n / 2, (int)(v.Release * sampleRate)));
        double decayK = v.Decay > 0 ? SynthMath.DecayFactor(v.Decay, sampleRate) : 1;

        double nyquist = 0.5 * sampleRate;
        double from = Math.Min(v.FromHz, nyquist * 0.95), to = Math.Min(v.ToHz, nyquist * 0.95);
        int glideN = v.GlideSeconds > 0 ? (int)(v.GlideSeconds * sampleRate) : n;
        glideN = Math.Max(1, Math.Min(glideN, n));
        double glideK = from == to ? 1 : SynthMath.Exp2(SynthMath.Log2(to / from) / glideN);

        var low = new Filter(v.Lowpass, highPass: false, sampleRate);
        var high = new Filter(v.Highpass, highPass: true, sampleRate);
        var source = new Source(v.Wave, from, to, sampleRate, v.Seed);

        double hz = from, level = v.Volume;
        for (int i = 0; i < n; i++)
        {
            double x = source.Next(hz);
            x = high.Process(low.Process(x));
            double gain = level;
            if (i < attackN) gain *= (i + 1) / (double)attackN;
            int left = n - i;
            if (left <= releaseN) gain *= (left - 1) / (double)releaseN;
            buffer[start + i] += (float)(x * gain);
            level *= decayK;
            if (i < glideN) hz = i + 1 == glideN ? to : hz * glideK;
        }
    }

    /// <summary>The oscillator state of one voice.</summary>
    private struct Source
    {
        private readonly Wave _wave;
        private readonly int _rate;
        private readonly SeededRandom? _noise;
        private readonly double[]? _bellPhase, _bellLevel, _bellDecay;
        private double _phase;
        private double _ic1, _ic2, _g, _gHz;
        private int _sinceTune;

        public Source(Wave wave, double fromHz, double toHz, int sampleRate, long seed)
        {
            this = default;
            _wave = wave;
            _rate = sampleRate;
            if (wave == Wave.Saw) _phase = 0.5;
            if (wave == Wave.Noise) _noise = new SeededRandom(seed);
            if (wave == Wave.Bell)
            {
                double top = Math.Max(fromHz, toHz);
                int count = 0;
                while (count < BellRatios.Length && BellRatios[count] * top < 0.45 * sampleRate) count++;
                _bellPhase = new double[count];
                _bellLevel = new double[count];
                _bellDecay = new double[count];
                for (int k = 0; k < count; k++)
                {
                    _bellLevel[k] = BellLevels[k];
                    _bellDecay[k] = SynthMath.DecayFactor(BellRing / BellRatios[k], sampleRate);
                }
            }
        }

        public double Next(double hz)
        {
            double dt = hz / _rate;
            switch (_wave)
            {
                case Wave.Sine:
                {
                    double y = SynthMath.SinCycles(_phase);
                    Advance(dt);
                    return y;
                }
                case Wave.Tri:
                {
                    double p = _phase, y = p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4;
                    Advance(dt);
                    return y;
                }
                case Wave.Saw:
                {
                    double y = 2 * _phase - 1 - PolyBlep(_phase, dt);
                    Advance(dt);
                    return y;
                }
                case Wave.Square:
                {
                    double p = _phase, half = p < 0.5 ? p + 0.5 : p - 0.5;
                    double y = (p < 0.5 ? 1 : -1) + PolyBlep(p, dt) - PolyBlep(half, dt);
                    Advance(dt);
                    return y;
                }
                case Wave.Noise:
                    return BandNoise(hz);
                default:
                    return Bell(dt);
            }
        }

        private void Advance(double dt)
        {
            _phase += dt;
            if (_phase >= 1) _phase -= 1;
        }

        private double Bell(double dt)
        {
            double sum = 0;
            var phase = _bellPhase!;
            for (int k = 0; k < phase.Length; k++)
            {
                sum += SynthMath.SinCycles(phase[k]) * _bellLevel![k];
                _bellLevel[k] *= _bellDecay![k];
                double p = phase[k] + dt * BellRatios[k];
                phase[k] = p >= 1 ? p - Math.Floor(p) : p;
            }
            return sum;
        }

        /// <summary>White noise through a unity-peak band-pass (state-variable, trapezoidal) centred on the pitch.</summary>
        private double BandNoise(double hz)
        {
            if (_sinceTune-- <= 0 || _gHz == 0)
            {
                if (hz != _gHz)
                {
                    double half = Math.Min(hz, 0.45 * _rate) / (2.0 * _rate);
                    _g = SynthMath.SinCycles(half) / SynthMath.CosCycles(half);
                    _gHz = hz;
                }
                _sinceTune = 32;
            }
            double x = (int)_noise!.NextUInt() * (1.0 / 2147483648.0);
            const double k = 1 / NoiseQ;
            double a1 = 1 / (1 + _g * (_g + k)), a2 = _g * a1, a3 = _g * a2;
            double v3 = x - _ic2, v1 = a1 * _ic1 + a2 * v3, v2 = _ic2 + a2 * _ic1 + a3 * v3;
            _ic1 = 2 * v1 - _ic1;
            _ic2 = 2 * v2 - _ic2;
            return k * v1;
        }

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
    }
}
