namespace Tavimo.Engine;

/// <summary>A value drawn uniformly between two bounds for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value);

    internal float Sample() => Min == Max ? Min : Min + (Max - Min) * Rng.Effects.NextFloat();
}

/// <summary>A number of particles emitted at once at a time of each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Where new particles appear around the emitter.</summary>
public enum EmissionShape { Point, Circle, Box }

/// <summary>Local particles move with the emitter; world particles stay where they were emitted.</summary>
public enum SimulationSpace { Local, World }
