using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.board;
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.play.guides;

/// <summary>
/// A board of plain cells with the play scene's guide objects over a HUD whose settings button and three hammer
/// slots have buttons; the level being played and the guide texts are the test's. Pieces are put by colour.
/// </summary>
internal sealed class GuideRig : IDisposable
{
    public readonly PieceRig Rig;
    public readonly PlayGuideCtrl Guide;
    public readonly Button Settings;
    public readonly Button[] Slots;

    public GuideRig(int level, int scene = 1, params (string Asset, string Text)[] texts)
    {
        Rig = new PieceRig(null, null, 25, 25, 25, 25);
        GuideTemplates.Register();
        PLayerInfo.MapPlayer = new Plat { Level = level, Name = level.ToString(), Scene = scene };
        Tables.Use(texts.Length > 0 ? texts : [("Language", "0\t跟着手指\n1\t好\n"), ("Map_" + level, "850\t290\t0\n850\t-10\t1\n850\t0\t1\n")]);
        var canvas = Ui.Canvas("Canvas");
        var bar = Ui.Rect("PropBar", canvas.Transform, Vector2.Zero, new Vector2(480, 130));
        Slots = Enumerable.Range(1, 3).Select(i => Ui.Button(i.ToString(), bar.Transform, "", new Vector2(150 * (i - 2), 0), new Vector2(130, 110))).ToArray();
        Guide = PlayGuideScene.Build(canvas.Transform);
        Settings = Ui.Button("SettingBtn", canvas.Transform, "", new Vector2(800, 400), new Vector2(100, 100));
        Guide.SettingBtn = Settings.GameObject;
        Gc.TemplateList = Threes();
        (Gc.GameState, Gc.CheckPopUse, Gc.StartWait_DELAY, Gc.is_start, Gc.Is_stop, Gc.Is_stable) = (0, true, 0, false, false, true);
        Frame();
    }

    public GameController Gc => Rig.Gc;

    /// <summary>Fills the board with colours that make no match: rows of 0 1 2 3 … shifted by two each row.</summary>
    public GuideRig Fill()
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (Rig.At(x, y) == null) Rig.Plain(x, y, (x + 2 * y) % 4);
        return this;
    }

    /// <summary>The scripted swaps, two cells each, as the level-map reader leaves them.</summary>
    public void Script(params (int x1, int y1, int x2, int y2)[] swaps)
    {
        Gc.is_limit = 1;
        Gc.limitStep = swaps.Length;
        Gc.LimitList = swaps.SelectMany(s => new[] { V(s.x1, s.y1), V(s.x2, s.y2) }).ToList();
    }

    public void Frame(int n = 1) => Rig.Rig.Host.Frame(n);

    /// <summary>The cells of the current marks, in list order.</summary>
    public List<Vector2> Marks() => Guide.markList.Where(m => m.IsAlive() && m.Name.StartsWith("SquareMark"))
        .Select(m => new Vector2(m.Transform.LocalPosition.X, m.Transform.LocalPosition.Y)).ToList();

    public bool[] Locked() => [.. Slots.Select(s => !s.Enabled), !Settings.Enabled];

    public void Dispose()
    {
        Rig.Dispose();
        Tables.Use();
    }
}
