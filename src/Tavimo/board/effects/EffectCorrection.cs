using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Sizes the particles of a UI effect for a screen wider than 16:9: at start their size is multiplied by
/// 1080 / screen height. It goes only on effects whose particle sizes are in canvas units.
/// </summary>
public sealed class EffectCorrection : Behaviour
{
    public float standard_width = 1920, standard_height = 1080;
    public float device_width, device_height;
    /// <summary>Set for a wide screen; a scene may set it to correct any screen.</summary>
    public float adjustor;

    protected override void Start()
    {
        (device_width, device_height) = (Screen.Width, Screen.Height);
        if (device_height <= 0) return;
        if (device_width / device_height > standard_width / standard_height) adjustor = (1920f / 1080f) / (device_width / device_height);
        if (adjustor == 0 || GetComponent<ParticleEmitter>() is not { } particles) return;
        float k = standard_height / device_height;
        particles.StartSize = new FloatRange(particles.StartSize.Min * k, particles.StartSize.Max * k);
    }
}
