using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Least form of the piece mover until piece behaviour lands: a straight run at constant speed.
public partial class JewelMoveCtrl
{
    /// <summary>The spacing between two falling pieces, in cells.</summary>
    public float NoteDistance = 1f;

    /// <summary>The falling speed, in cells per second.</summary>
    public float lastSpeed = 12f;

    /// <summary>Where the piece comes to rest, in its parent's space.</summary>
    public Vector3 Target;

    protected override void Awake()
    {
        Target = Transform.LocalPosition;
        Enabled = false;
    }

    protected override void Update()
    {
        var at = Transform.LocalPosition;
        float step = lastSpeed * Time.DeltaTime;
        var left = Target - at;
        if (left.Length() > step)
        {
            Transform.LocalPosition = at + Vector3.Normalize(left) * step;
            return;
        }
        Transform.LocalPosition = Target;
        if (GetComponent<JewelObj>() is { } piece) piece.jewel.is_Stable = true;
        Enabled = false;
    }
}
