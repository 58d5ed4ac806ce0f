using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A panel that pulses its height between 1.0 and 1.05, 0.00025 per frame, while scene content enables it; it
/// switches itself off when it starts.
/// </summary>
public class UIPanel1 : Behaviour
{
    public bool is_up = true;

    protected override void Start() => Enabled = false;

    protected override void Update()
    {
        float y = Transform.LocalScale.Y;
        if (is_up)
        {
            y += 0.00025f;
            if (y >= 1.05f) (y, is_up) = (1.05f, false);
        }
        else
        {
            y -= 0.00025f;
            if (y <= 1f) (y, is_up) = (1f, true);
        }
        Transform.LocalScale = new Vector3(1, y, 1);
    }
}

/// <summary>The same pulse as <see cref="UIPanel1"/>.</summary>
public sealed class UIPanel2 : UIPanel1;

/// <summary>The same pulse as <see cref="UIPanel1"/>.</summary>
public sealed class UIPanel3 : UIPanel1;
