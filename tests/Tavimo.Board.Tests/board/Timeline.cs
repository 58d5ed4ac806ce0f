using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>
/// Steps the headless host in frames of <see cref="Dt"/> from t = 0 and records, for each watched value, every time
/// it changes. A one-shot timer of d seconds fires on the first frame past d, and one started by another timer's
/// handler counts the frame it starts in; a routine resumes a frame after each of its waits. So a time seen lies
/// within a frame or so of the time asked.
/// </summary>
internal sealed class Timeline(GameHost host)
{
    public const float Dt = 0.01f;

    private readonly Dictionary<string, (Func<object?> probe, List<(float t, object? v)> changes)> _watched = new();
    private float _now;

    public Timeline Watch(string name, Func<object?> probe)
    {
        _watched[name] = (probe, [(_now, probe())]);
        return this;
    }

    public void Run(float seconds)
    {
        for (float end = _now + seconds - Dt / 2; _now < end;)
        {
            host.Frame(1, Dt);
            _now += Dt;
            foreach (var (probe, changes) in _watched.Values)
            {
                var v = probe();
                if (!Equals(v, changes[^1].v)) changes.Add((_now, v));
            }
        }
    }

    /// <summary>The values the watched value took, in order, the first being its value at the start.</summary>
    public List<object?> Values(string name) => _watched[name].changes.Select(c => c.v).ToList();

    /// <summary>When the watched value first changed to <paramref name="value"/>; −1 when it never did.</summary>
    public float When(string name, object? value) => _watched[name].changes.Skip(1).FirstOrDefault(c => Equals(c.v, value), (-1f, null)).t;

    /// <summary>Asserts that <paramref name="name"/> first became <paramref name="value"/> at <paramref name="at"/> s, within <paramref name="late"/> frames after.</summary>
    public void At(string name, object? value, float at, float late = 2.5f)
    {
        float t = When(name, value);
        Assert.True(t >= at - 1.5f * Dt && t <= at + late * Dt, $"{name} = {value}: at {t:0.###} s, not {at:0.###} s");
    }
}
