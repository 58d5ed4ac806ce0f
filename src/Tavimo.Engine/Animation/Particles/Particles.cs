namespace Tavimo.Engine;

public static class Particles
{
    /// <summary>Stops emitting on <paramref name="go"/> and its active children; existing particles live out their time unless cleared.</summary>
    public static void StopAll(GameObject? go, bool clear = false)
    {
        if (!go.IsAlive()) return;
        foreach (var emitter in go.GetComponentsInChildren<ParticleEmitter>())
            emitter.Stop(clear);
    }
}
