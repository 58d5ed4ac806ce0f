using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// What the two drop prototypes share: a random block of notes in one column is cleared, the notes above it fall
/// into the gap and the cleared ones fall in again from above, each fall ending with an end animation and, when
/// three or more notes fall, starting with a start animation. The "Drop Vert" button is away while a drop runs.
/// </summary>
public abstract class NoteAni : Behaviour
{
    public const string StartState = "DropVert_Start", EndState = "DropVert_End";

    /// <summary>The note template.</summary>
    public GameObject? Anier;
    /// <summary>World units per second of a fall.</summary>
    public float FallSpeed = 0.8f;
    /// <summary>Seconds between the starts of two successive falls.</summary>
    public float DropIntv = 0.05f;
    /// <summary>Seconds before a fall's end at which its end animation starts.</summary>
    public float AniBeforePosed = 0.5f;
    /// <summary>Exponent of a fall's progress curve.</summary>
    public float Accr = 1f;
    /// <summary>Exponent of the number of cleared notes in the fall time.</summary>
    public float AccrRelaxByMultiDel = 0.5f;
    /// <summary>The notes of each column, bottom to top.</summary>
    public List<List<Transform>> Notes = new();
    public Rect ButtonYo = new(10, 10, 200, 30);
    public int HoriNum;
    public float NoteDistance;
    /// <summary>False while a drop runs; the button shows only while it is true.</summary>
    public bool CanTest = true;
    private string? _fault;

    /// <summary>Finds the columns, makes each column's notes and measures the spacing.</summary>
    protected override void Start()
    {
        if (!Anier.IsAlive()) Fault("the note template is missing");
        HoriNum = TestGrid.Columns(Transform, HoriNum);
        Notes.Clear();
        for (int i = 0; i < HoriNum; i++) Notes.Add(new List<Transform>());
        foreach (var piece in Transform.Children)
            if (TestGrid.Parse(piece.GameObject.Name) is var (c, _) && c < HoriNum && Note(piece) is { } note) Notes[c].Add(note);
        NoteDistance = TestGrid.Spacing(Notes);
        _fault ??= Notes.Count == 0 ? "the grid has no column 0"
            : Notes.Exists(c => c.Count < 2) ? "a column holds fewer than two notes"
            : NoteDistance > 0 ? null : "its first two notes stand on one spot, so the grid has no spacing";
    }

    /// <summary>The note of a grid piece; none (and the fault noted) when the piece cannot make one.</summary>
    protected abstract Transform? Note(Transform piece);

    /// <summary>Notes the first fault of the test scene; a drop then only logs it.</summary>
    protected void Fault(string fault) => _fault ??= fault;

    protected override void OnGUI()
    {
        if (CanTest && Engine.UI.Gui.Button(ButtonYo, "Drop Vert")) DropVert();
    }

    /// <summary>Clears a random block of one column, below its top note, and drops the column.</summary>
    public void DropVert()
    {
        if (_fault != null)
        {
            Log.Error($"{GetType().Name}: {_fault}; no drop");
            return;
        }
        var column = Notes[Rng.Range(0, HoriNum)];
        int m = column.Count;
        int n = Rng.Range(1, m), s = Rng.Range(0, m - n);
        var top = column[m - 1].Position;
        var cleared = column.GetRange(s, n);
        for (int k = 0; k < n; k++) cleared[k].Position = top + Vector3.UnitY * ((k + 1) * NoteDistance);
        var drops = new List<GameObject>(m - s);
        for (int p = s; p < m - n; p++)
        {
            column[p] = column[p + n];
            drops.Add(column[p].GameObject);
        }
        for (int k = 0; k < n; k++)
        {
            column[m - n + k] = cleared[k];
            drops.Add(cleared[k].GameObject);
        }
        DropVertNotes(drops, n);
    }

    /// <summary>
    /// Every note falls <paramref name="DelNum"/> spacings in the same time, note i starting <see cref="DropIntv"/>·i
    /// seconds late; the button returns once the last note's end animation starts (<see cref="Linger"/> later).
    /// </summary>
    public void DropVertNotes(List<GameObject> Drops, int DelNum)
    {
        CanTest = false;
        float fall = MathF.Pow(DelNum, AccrRelaxByMultiDel) * NoteDistance / FallSpeed;
        float lastEnd = 0;
        for (int i = 0; i < Drops.Count; i++)
        {
            var note = Drops[i];
            float start = i * DropIntv;
            lastEnd = start + fall - AniBeforePosed;
            var animated = Animated(note, i, lastEnd);
            Func.LinearMove(start, note, note, new Vector3(0, -DelNum * NoteDistance, 0), fall, Accr, true, false);
            float endFade = 0;
            if (Drops.Count >= 3)
            {
                Func.CallAnim(start, animated, StartState, 0);
                endFade = 0.1f;
            }
            Func.CallAnim(lastEnd, animated, EndState, endFade);
        }
        Func.DelayDo(lastEnd + Linger, () => CanTest = true);
    }

    /// <summary>The object that plays note <paramref name="i"/>'s fall animations, whose end animation starts at <paramref name="end"/>.</summary>
    protected abstract GameObject? Animated(GameObject note, int i, float end);

    /// <summary>Seconds after the last end animation's start before the button returns.</summary>
    protected virtual float Linger => 0;
}
