using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A direction arrow over several cells of a puzzle board: a tap slides the arrangement toward the neighbour its
/// <see cref="Type"/> names. An open arrow blinks its three chevrons in turn; a locked one waits for a key.
/// </summary>
public sealed class FangxiangObj : Behaviour, IFootprint
{
    /// <summary>Direction: 1 up, 2 down, 3 left, 4 right; 0 until set.</summary>
    public int Type;
    public bool Is_lock;
    public List<Vector2> PosList { get; set; } = new();
    public Vector2 T_LPos;
    public Vector2 B_RPos;

    /// <summary>The four arrow images and the lock overlay, set in the template.</summary>
    public GameObject? Up;
    public GameObject? Down;
    public GameObject? Left;
    public GameObject? Right;
    public GameObject? Locked;

    /// <summary>Already chosen for an unlock that is under way.</summary>
    public bool isselect;

    /// <summary>The arrow image in use.</summary>
    public GameObject? AppearArrow;

    /// <summary>Pause between two blink cycles, and how long each chevron stays lit, seconds.</summary>
    public float JiangeTime = 2f;
    public float ShanguangTime = 0.15f;
    /// <summary>Time into the current blink cycle.</summary>
    public float ZongTime;
    /// <summary>Pause left before the next cycle.</summary>
    public float jiange = 1f;

    public const string FlashName = "SG_01";

    // The lit chevrons "3", "2", "1" of AppearArrow, in lighting order.
    private readonly GameObject?[] _lit = new GameObject?[3];
    private GameObject? _litOf;

    /// <summary>The arrow image of a direction type; none outside 1 to 4.</summary>
    public GameObject? ArrowOf(int type) => type switch { 1 => Up, 2 => Down, 3 => Left, 4 => Right, _ => null };

    protected override void Update()
    {
        AppearArrow ??= ArrowOf(Type);
        if (Is_lock) return;
        if (jiange > 0)
        {
            jiange -= Time.DeltaTime;
            return;
        }
        ZongTime += Time.DeltaTime;
        float s = ShanguangTime;
        int lit = ZongTime <= s ? 0 : ZongTime <= 2 * s ? 1 : ZongTime <= 3 * s ? 2 : -1;
        Light(lit);
        if (lit >= 0) return;
        ZongTime = 0;
        jiange = JiangeTime;
    }

    /// <summary>Shows the lit child of chevron <paramref name="index"/> (0 "3", 1 "2", 2 "1") and hides the others; −1 hides all.</summary>
    private void Light(int index)
    {
        if (AppearArrow == null) return;
        if (_litOf != AppearArrow)
        {
            _litOf = AppearArrow;
            for (int i = 0; i < 3; i++) _lit[i] = AppearArrow.Transform.Find((3 - i) + "/L")?.GameObject;
        }
        for (int i = 0; i < 3; i++) _lit[i]?.SetActive(i == index);
    }

    /// <summary>Starts the move of this arrow, unless it cannot be served now or leads to no board.</summary>
    public void Click()
    {
        if (GameController.action is not { } gc) return;
        if (Is_lock || gc.MapMove || gc.GameState != 0 || gc.PopBoom || !gc.CanMoveTo(Type)) return;
        if (PlayGuideCtrl._guide is { is_start: true } && !GuideTapOpen()) return;
        gc.StartMapMove(Type);
    }

    /// <summary>On the arrow-guide level the arrow answers during the guide until the guide's key is set.</summary>
    private static bool GuideTapOpen() => GameController.IsArrowGuideLevel && Prefs.GetInt(GameController.ArrowGuideKey) == 0;

    /// <summary>
    /// The key appears in the lock and the flash plays for 3 s; at 0.3 s the key turns a quarter; at 1 s the lock
    /// goes and the arrow of the type shows.
    /// </summary>
    public void Unlock()
    {
        var hole = Transform.Find("Back/Locked/Hole");
        var key = hole?.Find("Key");
        key?.GameObject.SetActive(true);
        if (hole?.GetComponent<SpriteRenderer>() is { } image) image.Enabled = false;
        if (Resources.Load<GameObject>(EffectSpawner.path + FlashName) is { } template)
        {
            var flash = GameObject.Instantiate(template, Transform);
            flash.Transform.LocalScale = Vector3.One;
            flash.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            EngineObject.Destroy(flash, 3f);
        }
        TimeMgr.Wait(0.3f, () =>
        {
            if (key.IsAlive()) Tweens.Rotate(key, 90, 0.5f);
        });
        TimeMgr.Wait(1f, () =>
        {
            if (!this.IsAlive()) return;
            hole?.GameObject.SetActive(false);
            if (ArrowOf(Type) is not { } arrow) return;
            Is_lock = false;
            Locked?.SetActive(false);
            arrow.SetActive(true);
            AppearArrow = arrow;
        });
    }
}
