namespace Tavimo.Engine.Audio.Synthesis;

public enum Part { Lead, Bass, Pad, Kick, Snare, Hat }

/// <summary>A composed note: which part plays it, its MIDI pitch (unused by drums), its start and length in beats.</summary>
internal readonly record struct MusicNote(Part Part, int Midi, double Beat, double Beats, double Velocity);
