using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The test scenes of the effect prototypes, reached only with the --scene switch: each holds the timer driver,
/// a grid of board pieces, the prototype on the grid's parent with its templates and tuning values, and a camera
/// framing the grid. The tuning makes each effect read clearly within one to three seconds.
/// </summary>
public static partial class PrototypeScenes
{
    public static void Register(SceneSystem scenes)
    {
        scenes.Register(nameof(JiuKaplosion), () => Jiu());
        scenes.Register(nameof(SingleLine), () => Line());
        scenes.Register(nameof(Megaplosion), () => Mega());
        scenes.Register(nameof(TripleLine), () => Triple());
        scenes.Register(nameof(TwinExplosion), () => Twin());
        RegisterDrops(scenes);
    }

    private static GameObject T(string name) => PrototypeArt.Template(name);

    public static JiuKaplosion Jiu(int columns = 7, int rows = 7) => Blast<JiuKaplosion>(columns, rows, b =>
    {
        (b.OnNote, b.OnCore_Burst) = (T("OnNote"), T("OnCore_Burst"));
        (b.MainHideDelay, b.MinionMoveDelay, b.MinionBurstDelay, b.MinionHideDelay) = (0.15f, 0.2f, 0.45f, 0.4f);
        (b.FlyDistance, b.FlyAccr) = (0.9f, 0.5f);
    });

    public static SingleLine Line(int columns = 9, int rows = 9) => Blast<SingleLine>(columns, rows, b =>
    {
        (b.OnCore_Burst, b.OnRoll_Head) = (T("OnCore_Burst"), T("OnRoll_Head"));
        (b.NoteIntv, b.RocketFlightTime, b.RocketLength, b.RocketAccr) = (0.06f, 0.6f, 10f, 1.5f);
    });

    public static Megaplosion Mega(int columns = 11, int rows = 9) => Blast<Megaplosion>(columns, rows, b =>
    {
        (b.OnCore_Pre, b.OnCore_Charge, b.OnCore_Burst, b.OnEach_Charge) = (T("OnCore_Pre"), T("OnCore_Charge"), T("OnCore_Burst"), T("OnEach_Charge"));
        (b.ChargeTime, b.BlankTime, b.OnEach_Wait, b.OnEach_Intv, b.OnEach_OrgDel) = (0.5f, 0.35f, 0.05f, 0.12f, 0.25f);
        (b.OnEach_Radius, b.OnEach_Thickness, b.Push_Length, b.Push_Accr) = (5, 2, 0.35f, 0.5f);
    });

    public static TripleLine Triple(int columns = 9, int rows = 9) => Blast<TripleLine>(columns, rows, b =>
    {
        (b.OnNote, b.OnCore_Charge, b.OnCore_Burst, b.OnRoll_Line) = (T("OnNote"), T("OnCore_Charge"), T("OnCore_Burst"), T("OnRoll_Line"));
        (b.ChargeTime, b.BlankTime, b.NoteIntv) = (0.7f, 0.3f, 0.07f);
    });

    public static TwinExplosion Twin(int columns = 9, int rows = 9) => Blast<TwinExplosion>(columns, rows, b =>
    {
        (b.OnNote, b.OnNoteCross, b.OnCore_Charge, b.OnCore_Burst) = (T("OnNote"), T("OnNoteCross"), T("OnCore_Charge"), T("OnCore_Burst"));
        (b.SpreadDistance, b.ChargeTime, b.BlankTime, b.NoteIntv) = (3.2f, 0.7f, 0.3f, 0.12f);
        (b.StrechLengthFix, b.StrechLengthFixRelax, b.Out_StrechTime, b.Out_StrechAccr, b.In_StrechSpeed, b.In_StrechAccr) = (0.18f, 1.5f, 0.25f, 0.5f, 1.5f, 2f);
    });

    /// <summary>The scene's frame: the timer driver, a camera on the grid, and the grid of board pieces under the prototype's object.</summary>
    private static T Blast<T>(int columns, int rows, Action<T> tune) where T : BlastPrototype, new()
    {
        var grid = Stage(typeof(T).Name, columns, rows);
        var blast = grid.AddComponent<T>();
        tune(blast);
        return blast;
    }

    /// <summary>The timer driver, a camera framing <paramref name="columns"/> × <paramref name="rows"/> cells, and the grid's parent with its pieces.</summary>
    private static GameObject Stage(string name, int columns, int rows)
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = MathF.Max(rows + 1.6f, (columns + 1.6f) * 9 / 16) / 2;
        camera.BackgroundColor = Color.FromHex("#241B3A");
        var grid = new GameObject(name);
        TestGrid.Lay(grid.Transform, columns, rows, 1f, Colour);
        return grid;
    }

    /// <summary>The pieces' colours: a diagonal pattern of the six board colours.</summary>
    private static int Colour(int c, int r) => (c * 2 + r * 5) % 6;
}
