namespace Tavimo.Engine;

/// <summary>One key of a curve: a time, a value and the slopes (value per second) arriving at and leaving the key.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
