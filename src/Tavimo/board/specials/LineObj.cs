using Tavimo.Engine;

namespace Tavimo;

/// <summary>A line effect that removes itself: its clip calls <see cref="Removeitem"/> when it has played.</summary>
public sealed class LineObj : Behaviour
{
    public void Removeitem() => Cinematic.Kill(GameObject);
}
