namespace Tavimo.Engine;

/// <summary>
/// A sound that started: a source's own clip (<see cref="OneShot"/> false) or a one-shot. <see cref="Volume"/> is
/// the source's volume times the one-shot's scale; <see cref="Frame"/> the engine frame it started in.
/// </summary>
public readonly record struct AudioStart(AudioClip Clip, AudioSource Source, bool OneShot, bool Loop, bool Mute, float Volume, int Frame);
