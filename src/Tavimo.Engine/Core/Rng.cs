namespace Tavimo.Engine;

/// <summary>A source of random numbers; the engine's default is a seeded generator, tests may script one.</summary>
public interface IRandomSource
{
    /// <summary>A whole number in [min, maxExclusive).</summary>
    int Next(int min, int maxExclusive);

    /// <summary>A float in [0, 1).</summary>
    float NextFloat();
}

/// <summary>A small, fast, seedable generator (SplitMix64 seeding a xoshiro128** state); the same seed gives the same draws everywhere.</summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(long seed)
    {
        ulong z = (ulong)seed;
        _s0 = (uint)SplitMix(ref z); _s1 = (uint)SplitMix(ref z);
        _s2 = (uint)SplitMix(ref z); _s3 = (uint)SplitMix(ref z);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = RotL(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotL(_s3, 11);
        return result;
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    public int Next(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong range = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((NextUInt() * range) >> 32));
    }

    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);
}

/// <summary>
/// The game-wide random source, and apart from it the stream of visual effects (<see cref="Effects"/>), so that
/// what effects draw never moves the game's own draws. Ranges follow the usual conventions: ints exclude the
/// maximum, floats include it.
/// </summary>
public static class Rng
{
    private static IRandomSource Src => EngineHost.Current?.Random ?? Fallback;
    private static readonly SeededRandom Fallback = new(Environment.TickCount64);
    private static readonly SeededRandom EffectsFallback = new(Environment.TickCount64 ^ 0x5EED);

    /// <summary>The stream of particles and other looks that change no game state.</summary>
    public static IRandomSource Effects => EngineHost.Current?.EffectRandom ?? EffectsFallback;

    /// <summary>A whole number in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => Src.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Src.NextFloat();

    /// <summary>A float in [0, 1).</summary>
    public static float Value => Src.NextFloat();

    /// <summary>A whole number in [min, maxExclusive) of <paramref name="source"/>.</summary>
    public static int Range(this IRandomSource source, int min, int maxExclusive) => source.Next(min, maxExclusive);

    /// <summary>A float in [min, max] of <paramref name="source"/>.</summary>
    public static float Range(this IRandomSource source, float min, float max) => min + (max - min) * source.NextFloat();
}
