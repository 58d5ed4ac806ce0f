using Tavimo.Engine;

namespace Tavimo.Tests.ui;

/// <summary>A headless game engine with the game's sound resources, a scene holding both players, and a recorder of every start.</summary>
internal sealed class AudioHost : IDisposable
{
    public AudioHost(string scene = "Test", long seed = 1, Action? build = null)
    {
        Game = new GameHost(seed);
        UiContent.Register();
        Game.Host.Scenes.Register(scene, () =>
        {
            new GameObject("Cinematic").AddComponent<Cinematic>();
            AudioPlayers.Place();
            build?.Invoke();
        });
        Recorder = new AudioRecorder(Game.Host);
        Game.Host.Scenes.LoadNow(scene);
    }

    public GameHost Game { get; }
    public AudioRecorder Recorder { get; }
    public EngineHost Host => Game.Host;
    public SoundController Sound => SoundController.Sound!;
    public MusicController Music => MusicController.Music!;

    public void Frame(int n = 1) => Game.Frame(n);

    /// <summary>The paths started so far: one-shots plain, own clips with "loop:" or "once:" in front.</summary>
    public List<string> Heard() =>
        Recorder.Starts.Select(s => s.OneShot ? s.Path : (s.Loop ? "loop:" : "once:") + s.Path).ToList();

    public void Dispose()
    {
        Recorder.Dispose();
        Game.Dispose();
    }
}
