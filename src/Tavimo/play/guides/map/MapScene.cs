using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The map scene's frame driver. Idle until <see cref="Initialization"/> has run; then, every frame and in this
/// order: the map controller's tap guard, the finger-hint timers, the controller's two steps while it is on, the
/// map tutorial while it is on, and the characters, the pet and the animated buttons, each by its own active flag.
/// Nothing else steps those objects.
/// </summary>
public sealed class MapScene : Behaviour
{
    /// <summary>Seconds before the first finger hint, and between two hints.</summary>
    public const float FingerStart = 9, FingerUpdate = 6;

    public static MapScene? _map;

    public bool Is_ini;

    /// <summary>The map's animated buttons, set in the scene.</summary>
    public List<GameObject?> ButtonList = new();

    /// <summary>The character and pet objects as the map controller held them at the initialisation.</summary>
    public List<GameObject?> NpcList = new(), PetList = new();

    /// <summary>The behaviour of each object of the lists above, same index; empty where an object has none.</summary>
    public List<RuleCtrl?> Npc = new();
    public List<PetCtrl?> Pet = new();
    public List<ButtonAnim?> Btn = new();

    public float mapfingerstart = FingerStart;
    public float mapfingerupdate = FingerUpdate;

    private readonly Action _afterFinger, _noFinger;

    public MapScene()
    {
        _afterFinger = aftermapfinger;
        _noFinger = nofinger;
    }

    protected override void Awake() => _map = this;

    /// <summary>Copies the controller's character and pet lists, finds the behaviours and starts the frame step.</summary>
    public void Initialization()
    {
        (NpcList, PetList, Npc, Pet, Btn) = (new(), new(), new(), new(), new());
        if (CameraMovement.mcamera.AliveOrNull() is { } map)
        {
            NpcList.AddRange(map.NpcList);
            PetList.AddRange(map.PetList);
        }
        foreach (var o in NpcList) Npc.Add(o.AliveOrNull()?.GetComponent<RuleCtrl>());
        foreach (var o in PetList) Pet.Add(o.AliveOrNull()?.GetComponent<PetCtrl>());
        foreach (var o in ButtonList) Btn.Add(o.AliveOrNull()?.GetComponent<ButtonAnim>());
        Is_ini = true;
    }

    protected override void Update() => Frame(Time.DeltaTime);

    /// <summary>One frame of the live driver, for callers outside the engine's loop.</summary>
    public static void Step(float dt) => _map.AliveOrNull()?.Frame(dt);

    public void Frame(float dt)
    {
        if (!Is_ini) return;
        var map = CameraMovement.mcamera.AliveOrNull();
        if (map != null)
        {
            if (map.UIClickTime > 0) map.UIClickTime -= dt;
            if (mapfingerstart > 0) mapfingerstart -= dt;
            else if (mapfingerupdate > 0) mapfingerupdate -= dt;
            else AskFinger(map);
            map.PackageSizeStep();
            if (map.Enabled)
            {
                map.OnUpdate();
                map.OnLateUpdate();
            }
        }
        if (MapGuideCtrl._guide.AliveOrNull() is { Enabled: true } guide) guide.OnUpdate();
        for (int i = 0; i < Npc.Count; i++)
            if (NpcList[i].AliveOrNull() is { ActiveSelf: true } && Npc[i].AliveOrNull() is { Enabled: true } npc) npc.OnUpdate(dt);
        for (int i = 0; i < Pet.Count; i++)
            if (PetList[i].AliveOrNull() is { ActiveSelf: true } && Pet[i].AliveOrNull() is { Enabled: true } pet) pet.OnUpdate(dt);
        for (int i = 0; i < Btn.Count; i++)
            if (Btn[i].AliveOrNull() is { Enabled: true, _tranform: not null } button && ButtonList[i].AliveOrNull() is { ActiveSelf: true }) button.OnUpdate();
    }

    /// <summary>Asks for the hint every frame until a handler answers; the first ask of a round is logged.</summary>
    private void AskFinger(CameraMovement map)
    {
        if (!_fingerAsked) Log.Info("map: the finger hint is due");
        _fingerAsked = true;
        map.ShowMapFinger(_afterFinger, _noFinger);
    }

    private bool _fingerAsked;

    /// <summary>A hint was shown: the next one comes <see cref="FingerUpdate"/> seconds later.</summary>
    public void aftermapfinger() => (mapfingerupdate, _fingerAsked) = (FingerUpdate, false);

    /// <summary>No hint could be shown: both timers start over.</summary>
    public void nofinger() => (mapfingerstart, mapfingerupdate, _fingerAsked) = (FingerStart, FingerUpdate, false);
}
