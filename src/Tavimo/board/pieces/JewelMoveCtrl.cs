using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The mover of one board piece: walks the path that gravity found, step by step, each a timed accelerating move
/// to the marker of the step's cell, and reports the piece at rest at the end.
/// </summary>
public partial class JewelMoveCtrl : Behaviour
{
    /// <summary>Step kinds of the path: 1 straight down, 2 diagonal to lower x, 3 diagonal to higher x.</summary>
    public List<int> stepList = new();
    /// <summary>The cell each step ends in.</summary>
    public List<Vector2> posList = new();
    /// <summary>The step being walked.</summary>
    public int Step;
    public JewelObj? script;
    public GameObject? obj;
    public Transform? _tranform;
    public BoxCollider2D? coll;
    public bool is_begin;
    public bool is_begindone;
    /// <summary>A step is running.</summary>
    public bool is_move;
    /// <summary>A straight step is running; its speed is sampled.</summary>
    public bool Is_JewelMove;
    /// <summary>The fall speed that times the next step, world units per second.</summary>
    public float lastSpeed;
    public Vector3 firstPos = NoSample;
    public Vector3 secondPos = NoSample;
    public float fTime;
    /// <summary>The world height of one cell.</summary>
    public float NoteDistance = 1f;
    public float MaxSpeed = 8f;
    public float FallSpeed = 9f;
    public float DropIntv = 0.036f;
    public float AniBeforePosed = 0.15f;
    public float Accr = 1.5f;
    public float AccrRelaxByMultiDel = 0.35f;

    private static readonly Vector3 NoSample = new(99, 99, 99);

    protected override void Awake()
    {
        if (GameController.action?.posList is { } markers && markers[0, 0].IsAlive() && markers[0, 1].IsAlive())
            NoteDistance = Vector3.Distance(markers[0, 0]!.Transform.Position, markers[0, 1]!.Transform.Position);
        lastSpeed = FallSpeed;
        script = GetComponent<JewelObj>();
        obj = GameObject;
        coll = GetComponent<BoxCollider2D>();
        Enabled = false;
    }

    /// <summary>Takes a new path (a copy of the lists given) and readies its start; the collider is off during the walk.</summary>
    public void SetNewMoveBehavior(List<int> step, List<Vector2> pos)
    {
        if (!obj.IsAlive()) return;
        is_begin = false;
        is_begindone = false;
        stepList.Clear();
        stepList.AddRange(step);
        posList.Clear();
        posList.AddRange(pos);
        Step = 0;
        _tranform = obj.Transform;
        if (coll != null) coll.Enabled = false;
        if (script != null) script.isMove = true;
    }

    /// <summary>The walk is over: the piece snaps to its cell, rests, and is queued for the match check.</summary>
    public void MoveBehaviorEnd()
    {
        ResetLastSpeed();
        Supporter.sp?.RefreshTime();
        var gc = GameController.action;
        if (script != null)
        {
            var j = script.jewel;
            j.is_New = false;
            if (_tranform != null) _tranform.LocalPosition = new Vector3(j.JewelPosition.X, j.JewelPosition.Y, 0);
            Step = 0;
            if (gc != null && !gc.CheckRuleList.Contains(script)) gc.CheckRuleList.Add(script);
            j.is_Stable = true;
            gc?.CheckJewelStable();
            if (coll != null)
            {
                coll.Enabled = j.JewelType < 10 || j.JewelType == 99 && j.Type is JewelObj.Type.Fall or JewelObj.Type.Fall_B or JewelObj.Type.Pot
                    or JewelObj.Type.SaltSoda or JewelObj.Type.JamBottle or JewelObj.Type.Yaoshi or JewelObj.Type.Guanzi;
                script.isMove = false;
            }
        }
        stepList.Clear();
        posList.Clear();
    }

    public void ResetLastSpeed()
    {
        lastSpeed = FallSpeed;
        firstPos = NoSample;
        secondPos = NoSample;
    }
}
