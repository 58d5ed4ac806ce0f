using Tavimo.Engine;

namespace Tavimo;

/// <summary>The turning visual of a magic piece: a full turn every <see cref="Period"/> seconds, times <see cref="RotateSpeed"/>.</summary>
public sealed class MagicRotate : Behaviour
{
    /// <summary>Seconds of one turn at speed 1.</summary>
    public float Period = 6f;

    /// <summary>The speed factor; −1 turns clockwise.</summary>
    public float RotateSpeed = -1f;

    /// <summary>Multiplies the speed, as a magic does when it fires.</summary>
    public void ChangeSpeed(float speed) => RotateSpeed *= speed;

    protected override void Update() => Transform.LocalRotation += RotateSpeed * 360f / Period * Time.DeltaTime;
}
