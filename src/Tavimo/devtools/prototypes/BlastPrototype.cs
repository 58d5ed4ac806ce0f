using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// What the blast prototypes share: their test grid, the effect copies a blast made, and the one test button,
/// "Boom" while idle and "Reset" once fired. A blast is a schedule of delayed steps through <see cref="Func"/>,
/// timed in seconds after the press; a test scene with bad data gets a logged line and no blast.
/// </summary>
public abstract class BlastPrototype : Behaviour
{
    public List<List<Transform>> Notes = new();
    public List<GameObject> SpawnedFx = new();
    public Rect Button_A = new(10, 10, 200, 30);
    public bool CanTest = true;

    /// <summary>Indexes the grid when the test scene has loaded.</summary>
    protected override void Start()
    {
        Notes = TestGrid.Index(Transform, TestGrid.Columns(Transform));
        Indexed();
    }

    /// <summary>After the grid is indexed (the spacing is measured here).</summary>
    protected virtual void Indexed() { }

    protected override void OnGUI()
    {
        if (CanTest)
        {
            if (Engine.UI.Gui.Button(Button_A, "Boom")) Boom();
        }
        else if (Engine.UI.Gui.Button(Button_A, "Reset")) Reset();
    }

    /// <summary>Fires the blast, or logs what the test scene lacks and does nothing.</summary>
    public void Boom()
    {
        if (Fault() is { } fault)
        {
            Log.Error($"{GetType().Name}: {fault}; no blast");
            return;
        }
        CanTest = false;
        Fire();
    }

    /// <summary>Shows every piece where it stands and removes every copy; pending steps still run.</summary>
    public void Reset()
    {
        foreach (var column in Notes)
            foreach (var note in column)
                if (note.IsAlive()) note.GameObject.SetActive(true);
        foreach (var fx in SpawnedFx)
            if (fx.IsAlive()) Destroy(fx);
        SpawnedFx.Clear();
        CanTest = true;
    }

    protected abstract void Fire();

    /// <summary>What the test scene lacks for this blast; none when it has everything.</summary>
    protected abstract string? Fault();

    protected int Columns => Notes.Count;
    protected int Rows => Notes.Count > 0 ? Notes[0].Count : 0;

    /// <summary>The first of the named templates that is missing.</summary>
    protected static string? Missing(params (string name, GameObject? template)[] templates)
    {
        foreach (var (name, template) in templates)
            if (!template.IsAlive()) return $"the template {name} is missing";
        return null;
    }

    /// <summary>A copy of <paramref name="template"/> made now on <paramref name="on"/> in the effect pool, shown at <paramref name="at"/>.</summary>
    protected GameObject? Copy(GameObject? template, Transform on, float at)
    {
        var copy = Func.CreateObj(at, template, on.GameObject, HierarchyForCreate.InWorld, false);
        if (copy != null) SpawnedFx.Add(copy);
        return copy;
    }

    protected static void Hide(GameObject? go, float at) => Func.DelayedSetable(at, go, false);

    /// <summary>From <paramref name="at"/>, moves the object by <paramref name="offset"/> in its own scale over <paramref name="time"/> with progress exponent <paramref name="accr"/>.</summary>
    protected static void MoveBy(GameObject go, Vector3 offset, float at, float time, float accr) =>
        Func.LinearMove(at, go, go, offset, time, accr, false, false);

    /// <summary>At <paramref name="at"/>, turns the copy so its forward axis points at <paramref name="point"/>.</summary>
    protected static void TurnAt(GameObject? copy, Vector3 point, float at) => Func.PointAt(at, copy, null, point, -1, false, false, false);

    /// <summary>The unit direction from <paramref name="from"/> to <paramref name="to"/>; zero where they meet.</summary>
    protected static Vector3 Away(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.Zero;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    protected static int Uniform(int min, int max) => Rng.Range(min, max + 1);
}
