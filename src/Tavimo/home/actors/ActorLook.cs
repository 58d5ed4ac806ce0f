using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A room actor's look: its skeleton on the child "Body", mirrored while the actor is turned half about y
/// (<see cref="FacingY"/> 180). The skeletons are drawn facing left.
/// </summary>
public sealed class ActorLook : Behaviour
{
    public const string BodyName = "Body";

    /// <summary>The actor's turn about y: 0 or 180.</summary>
    public float FacingY { get; private set; }

    /// <summary>The body's size against the actor's scale.</summary>
    public float BodyScale = 1;

    public SkeletonAnimation? Skeleton => Transform.FindChild(BodyName)?.GameObject.GetComponent<SkeletonAnimation>();

    public static ActorLook? Of(GameObject? actor) => actor.AliveOrNull()?.GetComponent<ActorLook>();

    public void Face(float y)
    {
        FacingY = y;
        if (Transform.FindChild(BodyName) is { } body) body.LocalScale = new Vector3(y == 180 ? -BodyScale : BodyScale, BodyScale, 1);
    }
}
