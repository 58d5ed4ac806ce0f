using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The peeking routine: every 30 s, one chance in two, the hidden character's shadow slides in at the map's left
/// edge (−322 → −222 in five frames), stays 3 to 5 s and slides out. Disabled until the hidden character waits locked.
/// </summary>
public sealed class CaiDanCtrl : Behaviour
{
    public static CaiDanCtrl? caidan;

    public GameObject? shadow;
    public float time = 30;
    public float time_c;
    public bool is_shadowShow;

    public const float Hidden = -322, Slide = 20;

    private float _stay;
    private int _phase;

    protected override void Awake() => caidan = this;

    protected override void OnDestroy()
    {
        if (caidan == this) caidan = null;
    }

    /// <summary>Disabled at start, unless the hidden character waits locked without a gift.</summary>
    protected override void Start()
    {
        time_c = time;
        Enabled = DataLoader.MyQuenbyData.Count > AnimationCtrl.GiftCharacter && DataLoader.MyQuenbyData[AnimationCtrl.GiftCharacter] is { Locked: true, is_Gift: false };
    }

    protected override void Update() => Step(Time.DeltaTime, Rng.Effects.Range(0f, 99f), Rng.Effects.Range(3f, 5f));

    /// <summary>One frame: the period counts down while no show runs; a show runs one step a frame.</summary>
    public void Step(float dt, float draw, float stay)
    {
        if (!is_shadowShow)
        {
            time_c -= dt;
            if (time_c > 0) return;
            if (draw < 50)
            {
                is_shadowShow = true;
                (_phase, _stay) = (0, stay);
            }
            time_c = time;
            return;
        }
        Show(dt);
    }

    private void Show(float dt)
    {
        var s = shadow.AliveOrNull();
        float x = s?.Transform.LocalPosition.X ?? Hidden;
        switch (_phase)
        {
            case 0:
                s?.SetActive(true);
                _phase = 1;
                break;
            case 1:
                if (s != null && x < -240) Move(s, Slide);
                else _phase = 2;
                break;
            case 2:
                if (_stay >= 0) _stay -= dt;
                else _phase = 3;
                break;
            case 3:
                if (s != null && x >= -320 && _stay <= 0) Move(s, -Slide);
                else End();
                break;
        }
    }

    private static void Move(GameObject s, float dx)
    {
        var p = s.Transform.LocalPosition;
        s.Transform.LocalPosition = new Vector3(p.X + dx, p.Y, p.Z);
    }

    /// <summary>The shadow hidden back at −322; the routine waits for the next period.</summary>
    public void End()
    {
        if (shadow.AliveOrNull() is { } s)
        {
            s.SetActive(false);
            var p = s.Transform.LocalPosition;
            s.Transform.LocalPosition = new Vector3(Hidden, p.Y, p.Z);
        }
        is_shadowShow = false;
        Enabled = false;
    }
}

/// <summary>The peeking shadow: a tap catches it, and the hidden character opens with a gift.</summary>
public sealed class QuenbyCaiDan : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e) => Catch();

    public void Catch()
    {
        if (CameraMovement.mcamera.AliveOrNull() is not { } map) return;
        map.is_CaiDan = true;
        GameObject.SetActive(false);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(CaiDanCtrl.Hidden, p.Y, p.Z);
        if (map.QuenbyUnlock.AliveOrNull() is { } notice)
        {
            notice.SetActive(true);
            if (notice.GetComponent<QuenbyUnlockUICtrl>() is { } ui) ui.Enabled = true;
        }
        if (DataLoader.MyQuenbyData.Count > AnimationCtrl.GiftCharacter)
        {
            var hidden = DataLoader.MyQuenbyData[AnimationCtrl.GiftCharacter];
            (hidden.Locked, hidden.is_Gift) = (false, true);
            new QuenbyInfoUtils().QuenbySave(DataLoader.MyQuenbyData);
        }
        if (CaiDanCtrl.caidan.AliveOrNull() is { } routine)
        {
            routine.is_shadowShow = false;
            routine.Enabled = false;
        }
        map.MuseumQuenbyCreate();
    }
}

/// <summary>The unlock notice: it ignores taps for its first 2 s, then the next press closes it.</summary>
public sealed class QuenbyUnlockUICtrl : Behaviour
{
    public static QuenbyUnlockUICtrl? ui;

    public float time = 2;
    public bool is_close;

    protected override void Awake()
    {
        ui = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (ui == this) ui = null;
    }

    protected override void Update() => Step(Time.DeltaTime, Input.GetPointerDown());

    public void Step(float dt, bool pressed)
    {
        time -= dt;
        if (time <= 0)
        {
            time = 2;
            is_close = true;
        }
        if (!is_close || !pressed) return;
        GameObject.SetActive(false);
        Enabled = false;
        is_close = false;
    }
}
