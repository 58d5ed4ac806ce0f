using Tavimo.Engine;

namespace Tavimo;

/// <summary>Turns <see cref="MagicBack"/> by <see cref="speed"/> degrees every frame, whatever the frame time.</summary>
public sealed class MagicAnim : Behaviour
{
    public GameObject? MagicBack;
    public float speed = -5f;

    protected override void Update()
    {
        if (MagicBack != null) MagicBack.Transform.LocalRotation += speed;
    }
}
