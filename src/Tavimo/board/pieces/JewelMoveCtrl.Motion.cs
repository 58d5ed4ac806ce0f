/*
 * Walks a piece along its queued path, one timed step at a time. Each frame Update passes the
 * start gate, samples the speed while a straight step runs, and starts the next step when none is
 * running. Timers set by StartStep then clear the flags and advance Step, while lastSpeed carries
 * over until MoveBehaviorEnd resets it.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The per-frame walk: the start gate, the speed sampling of straight steps, and the timing of each step with its
// landing clips.
public partial class JewelMoveCtrl
{
    protected override void Update()
    {
        // SetNewMoveBehavior clears both flags, so each path queues this timer once and walks only
        // after it fires.
        if (!is_begindone)
        {
            is_begindone = true;
            TimeMgr.Wait(0, () => is_begin = true);
        }
        if (!is_begin) return;
        if (Step >= stepList.Count)
        {
            // MoveBehaviorEnd sets is_Stable, which keeps it from running again on later frames.
            if (script != null && !script.jewel.is_Stable) MoveBehaviorEnd();
            return;
        }
        float dt = Time.DeltaTime;
        if (Is_JewelMove) Sample(dt);
        if (!is_move) StartStep(dt);
    }

    /// <summary>Takes the fall speed from the last two sampled heights, kept between <see cref="FallSpeed"/> and <see cref="MaxSpeed"/>.</summary>
    private void Sample(float dt)
    {
        var p = Transform.Position;
        if (firstPos == NoSample) firstPos = p;
        else if (secondPos == NoSample)
        {
            if (p.Y == firstPos.Y) return;
            secondPos = p;
            UpdateSpeed(dt);
        }
        else if (firstPos.Y != secondPos.Y)
        {
            firstPos = secondPos;
            secondPos = p;
            UpdateSpeed(dt);
        }
    }

    /// <summary>
    /// A sample can only raise lastSpeed; the cap comes after the floor and wins, so the defaults 9
    /// and 8 give 8.
    /// </summary>
    private void UpdateSpeed(float dt)
    {
        if (dt > 0 && MathF.Abs(secondPos.Y - firstPos.Y) / dt > lastSpeed) lastSpeed = MathF.Abs(secondPos.Y - firstPos.Y) / dt;
        if (lastSpeed < FallSpeed) lastSpeed = FallSpeed;
        if (lastSpeed > MaxSpeed) lastSpeed = MaxSpeed;
    }

    /// <summary>Starts step <see cref="Step"/>: a delay by the fall distance, then a move timed by distance and speed.</summary>
    private void StartStep(float dt)
    {
        var cell = posList[Step];
        int kind = stepList[Step];
        float dist = Transform.LocalPosition.Y - cell.Y;
        var target = Transform.Position;
        if (GameController.action?.posList?[(int)cell.X, (int)cell.Y] is { } marker && marker.IsAlive())
            target = marker.Transform.Position with { Z = target.Z };
        float delay = dist * DropIntv;
        fTime = delay;
        // At speed 9 and cell height 1, four cells take about 0.18 s after a 0.144 s delay. Max
        // keeps a negative distance from turning Pow into NaN.
        float T = MathF.Pow(MathF.Max(dist, 0), AccrRelaxByMultiDel) * NoteDistance / lastSpeed;
        Func.LinearMove(delay, obj, obj, target, T, Accr, false, true);
        is_move = true;
        if (kind == 1) Is_JewelMove = true;
        if (kind == 1 && script is { jewel: { Type: JewelObj.Type.Jewel, JewelPower: 0 } })
        {
            var render = Transform.Find("render")?.GameObject;
            Func.CallAnim(fTime, render, "Idle", 0);
            fTime += dt;
            float cross = 0;
            if (dist > 3)
            {
                Func.CallAnim(fTime, render, "DropVert_Start", 0);
                cross = 0.1f;
            }
            // The landing clip starts AniBeforePosed before the move ends, or one frame on when
            // the move is no longer than that.
            fTime += T - AniBeforePosed > 0 ? T - AniBeforePosed : dt;
            if (fTime < 0) fTime = 2 * dt;
            Func.CallAnim(fTime, render, "DropVert_End", cross);
        }
        TimeMgr.Wait(T + delay - dt, () => Is_JewelMove = false);
        TimeMgr.Wait(T + delay, () =>
        {
            // Until this runs Update starts no further step, so moves don't overlap.
            is_move = false;
            Step++;
            SoundController.Sound?.Follow();
        });
    }
}
