using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The straight-line slide of a scene object, played as a generated clip on the object's own clip player.
public static partial class Ulti
{
    public const string MoveClip = "Moveto";

    /// <summary>Shows the object and slides it from where it is to (x, y) of its parent space; z stays.</summary>
    public static void MoveTo(GameObject obj, Vector2 NewPos, float duration)
    {
        obj.SetActive(true);
        var from = obj.Transform.LocalPosition;
        Play(obj, new Vector3(from.X, from.Y, 0), new Vector3(NewPos.X, NewPos.Y, 0), duration, setZ: false);
    }

    /// <summary>Shows the object and slides it from where it is to <paramref name="NewPos"/> of its parent space.</summary>
    public static void MoveTo(GameObject obj, Vector3 NewPos, float duration)
    {
        obj.SetActive(true);
        Play(obj, obj.Transform.LocalPosition, NewPos, duration, setZ: true);
    }

    /// <summary>Slides the object from <paramref name="startpos"/> to <paramref name="NewPos"/> at depth <paramref name="z"/>, without showing it.</summary>
    public static void MoveTo(GameObject obj, Vector2 startpos, Vector2 NewPos, float duration, float z) =>
        Play(obj, new Vector3(startpos.X, startpos.Y, z), new Vector3(NewPos.X, NewPos.Y, z), duration, setZ: true);

    /// <summary>Ends the object's slide where it stands, so that another move takes it over.</summary>
    public static void StopMove(GameObject obj)
    {
        if (obj.GetComponent<Animation>() is not { } player || player.GetClip(MoveClip) == null) return;
        player.RemoveClip(MoveClip);
        player.Enabled = false;
    }

    /// <summary>
    /// Plays a linear clip from <paramref name="from"/> to <paramref name="to"/>, replacing an earlier slide; once it
    /// has run the object stands on the target and its clip player is switched off.
    /// </summary>
    private static void Play(GameObject obj, Vector3 from, Vector3 to, float duration, bool setZ)
    {
        var player = obj.GetComponent<Animation>() ?? obj.AddComponent<Animation>();
        player.PlayAutomatically = false;
        player.Enabled = true;
        var clip = new AnimationClip(MoveClip, duration)
            .Curve("", ClipProperty.PositionX, AnimationCurve.Linear((0f, from.X), (duration, to.X)))
            .Curve("", ClipProperty.PositionY, AnimationCurve.Linear((0f, from.Y), (duration, to.Y)));
        if (setZ) clip.Curve("", ClipProperty.PositionZ, AnimationCurve.Linear((0f, from.Z), (duration, to.Z)));
        player.AddClip(clip, MoveClip);
        player.Play(MoveClip);
        if (setZ) obj.Transform.LocalPosition = from;
        TimeMgr.Wait(duration, () =>
        {
            if (!player.IsAlive() || player.GetClip(MoveClip) != clip) return;
            var p = obj.Transform.LocalPosition;
            obj.Transform.LocalPosition = new Vector3(to.X, to.Y, setZ ? to.Z : p.Z);
            player.RemoveClip(MoveClip);
            player.Enabled = false;
        });
    }
}
