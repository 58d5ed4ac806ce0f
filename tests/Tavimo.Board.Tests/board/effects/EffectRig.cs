using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

/// <summary>
/// A board of plain cells with the effect factory of the play scene, optionally the sound player with a recorder
/// of every clip it starts, and plain pieces where a test puts them. Frames are 1/60 s.
/// </summary>
internal sealed class EffectRig : IDisposable
{
    public readonly PieceRig Pieces;
    public readonly AudioRecorder? Sound;

    public EffectRig(bool sound = false, MapFixture? map = null)
    {
        Pieces = new PieceRig(map, null, 25, 25, 25, 25);
        if (!sound) return;
        UiContent.Register();
        AudioPlayers.Place();
        Sound = new AudioRecorder(Host);
        Frame();
    }

    public EngineHost Host => Pieces.Rig.Host.Host;
    public EffectSpawner Fx => EffectSpawner.effect!;
    public GameController Gc => Pieces.Gc;
    public Transform Root => Fx.parent!.Transform;

    public void Frame(int n = 1) => Pieces.Rig.Host.Frame(n, 1 / 60f);

    /// <summary>Runs frames for about <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Frame((int)MathF.Round(seconds * 60));

    /// <summary>The live copy named <paramref name="name"/> + "(Clone)" under <paramref name="under"/> (the effect root by default).</summary>
    public GameObject? Copy(string name, Transform? under = null) =>
        (under ?? Root).Children.Select(c => c.GameObject).LastOrDefault(g => g.Name == name + "(Clone)" && !g.IsDestroyed);

    /// <summary>Every effect copy under the effect root (the scene's own standing objects left out).</summary>
    public IEnumerable<GameObject> Copies() => Root.Children.Select(c => c.GameObject).Where(g => g.Name.EndsWith("(Clone)"));

    /// <summary>A step label with its highlight child, as the play scene wires the step counter.</summary>
    public Text StepCounter()
    {
        var label = Ui.Label("Text", Ui.Canvas("Canvas_Middle").Transform, "", 40, new Vector2(-700, 300), new Vector2(200, 80));
        Ui.Image("Light", label.Transform, null, Vector2.Zero, new Vector2(200, 80)).GameObject.SetActive(false);
        return Fx.Step = label;
    }

    public void Dispose()
    {
        Sound?.Dispose();
        Pieces.Dispose();
    }
}
