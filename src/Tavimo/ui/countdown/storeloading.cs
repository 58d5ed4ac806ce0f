using Tavimo.Engine;

namespace Tavimo;

// The scene content binds this component by its lower-case name.
#pragma warning disable CS8981

/// <summary>A loading spinner that turns 30° every <see cref="zongshu"/> frames.</summary>
public sealed class storeloading : Behaviour
{
    public int frame;
    /// <summary>Frames per step.</summary>
    public int zongshu = 8;

    protected override void Update()
    {
        if (++frame < zongshu) return;
        frame = 0;
        Transform.LocalRotation += 30;
    }
}
#pragma warning restore CS8981
