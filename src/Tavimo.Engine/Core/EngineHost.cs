using System.Collections.Concurrent;

namespace Tavimo.Engine;

/// <summary>Settings of one engine run.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the game-wide random source; null draws one from the system clock.</summary>
    public long? Seed { get; init; }

    /// <summary>The wall clock; the system clock by default.</summary>
    public IClock? Clock { get; init; }

    /// <summary>A scripted random source; overrides <see cref="Seed"/>.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>
    /// No one sees the frames (the auto-player): what only changes how things look is left undone (the clips of
    /// players marked as changing only looks, skeletons' poses).
    /// </summary>
    public bool Unseen { get; init; }
}

/// <summary>
/// One running engine: the scenes, time, routines, frame-call lists and systems, stepped frame by frame on a
/// platform (a window, or headless with a fixed time step). Exactly one engine is current at a time.
/// </summary>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic] private static EngineHost? _threadCurrent;
    private static EngineHost? _current;

    /// <summary>The running engine, or null when none runs.</summary>
    public static EngineHost? Current => _threadCurrent ?? _current;

    public static EngineHost Require() => Current ?? throw new InvalidOperationException("No engine is running.");

    internal readonly CallList UpdateCalls = new();
    internal readonly CallList LateCalls = new();
    internal readonly CallList FixedCalls = new();
    internal readonly CallList GuiCalls = new();
    internal readonly List<Behaviour> PendingStarts = new();
    private readonly List<(EngineObject obj, bool wasActive)> _detach = new();
    private readonly List<(EngineObject obj, double at)> _delayedDestroys = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Dictionary<Type, EngineSystem> _systemsByType = new();
    private readonly List<EngineSystem> _systems = new();
    private readonly List<Behaviour> _startBatch = new();
    private bool _quit;

    public EngineHost(IPlatform platform, EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Platform = platform;
        Clock = options.Clock ?? new SystemClock();
        Random = options.Random ?? new SeededRandom(options.Seed ?? Environment.TickCount64);
        EffectRandom = new SeededRandom((options.Seed ?? Environment.TickCount64) ^ 0x5EED);
        Seed = options.Seed;
        Unseen = options.Unseen;
        Scenes = new SceneSystem();
        Routines = new RoutineScheduler();
        _current = this;
        _threadCurrent = this;
        Scenes.SceneUnloading += scene =>
        {
            foreach (var s in _systems.ToArray()) s.SceneUnloading(scene);
        };
        platform.Start(this);
    }

    public IPlatform Platform { get; }
    public IClock Clock { get; set; }
    public IRandomSource Random { get; set; }

    /// <summary>The random stream of visual effects, apart from <see cref="Random"/> (see <see cref="Rng.Effects"/>).</summary>
    public IRandomSource EffectRandom { get; set; }
    public long? Seed { get; }

    /// <summary>See <see cref="EngineOptions.Unseen"/>.</summary>
    public bool Unseen { get; }

    /// <summary>True unless the current host's frames are unseen: what only changes looks is posed.</summary>
    public static bool Seen => Current is not { Unseen: true };

    public SceneSystem Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TimeState TimeState { get; } = new();
    public InputState Input { get; } = new();

    /// <summary>True once <see cref="Quit"/> was called or the window asked to close.</summary>
    public bool QuitRequested => _quit || Platform.CloseRequested;

    public void Quit() => _quit = true;

    /// <summary>Withdraws a quit the game asked for (not the window's close): the tools that press every control go on.</summary>
    public void CancelQuit() => _quit = false;

    /// <summary>Raised at the very start of each frame, once time has advanced and before any other callback.</summary>
    public event Action? FrameStarted;

    /// <summary>Raised at the very end of each frame (after destroys and scene switches).</summary>
    public event Action? FrameEnded;

    /// <summary>The engine's system of type <typeparamref name="T"/>, made on first use.</summary>
    public T System<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        return Install(new T { Host = this });
    }

    // Apart from the lookup, so the lookup allocates nothing.
    private T Install<T>(T sys) where T : EngineSystem
    {
        _systemsByType[typeof(T)] = sys;
        int at = _systems.FindIndex(x => x.Order > sys.Order);
        if (at < 0) _systems.Add(sys); else _systems.Insert(at, sys);
        sys.Install();
        return sys;
    }

    public bool HasSystem<T>() where T : EngineSystem => _systemsByType.ContainsKey(typeof(T));

    /// <summary>Queues work for the main thread; it runs at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Makes this engine current on the calling thread (tests that run several engines in turn).</summary>
    public void MakeCurrent()
    {
        _current = this;
        _threadCurrent = this;
    }

    /// <summary>Runs frames until quit, measuring frame time on the platform.</summary>
    public void Run(int maxFrames = int.MaxValue)
    {
        for (int i = 0; i < maxFrames && !QuitRequested; i++)
            Step(Platform.FrameDelta());
    }

    /// <summary>Runs exactly one frame of <paramref name="dt"/> real seconds.</summary>
    public void Step(float dt)
    {
        MakeCurrent();
        TimeState.Advance(dt);
        Input.BeginFrame();
        Platform.PollInput(Input);
        try { FrameStarted?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "frame start"); }
        while (_posted.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "posted action"); }
        }
        RunDelayedDestroys();

        TimeState.FixedAccumulator += TimeState.Delta;
        int fixedSteps = 0;
        while (TimeState.FixedAccumulator >= TimeState.FixedDelta && fixedSteps < 5)
        {
            TimeState.FixedAccumulator -= TimeState.FixedDelta;
            FixedCalls.Run(static b => b.FixedUpdate(), 2);
            fixedSteps++;
        }
        if (fixedSteps == 5) TimeState.FixedAccumulator = 0;

        RunSystems(static x => x.EarlyUpdate());
        RunStarts();
        UpdateCalls.Run(static b => b.Update(), 0);
        Routines.Step(endOfFrame: false);
        RunSystems(static x => x.AfterUpdate());
        RunStarts();
        LateCalls.Run(static b => b.LateUpdate(), 1);
        Scenes.StepLoads();
        RunSystems(static x => x.BeforeRender());
        try { Platform.Present(this); }
        catch (Exception e) { Log.Exception(e, "drawing the frame"); }
        UI.Gui.RunPass(this);
        Routines.Step(endOfFrame: true);
        RunSystems(static x => x.AfterRender());
        ProcessDetach();
        Scenes.ApplyPendingLoad();
        FrameEnded?.Invoke();
    }

    /// <summary>Runs <paramref name="frames"/> frames of a fixed <paramref name="dt"/>.</summary>
    public void StepFrames(int frames, float dt)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>One phase of every system; a system installed during the phase (first used by another) joins it.</summary>
    private void RunSystems(Action<EngineSystem> phase)
    {
        for (int i = 0; i < _systems.Count; i++) Guard(_systems[i], phase);
    }

    private static void Guard(EngineSystem s, Action<EngineSystem> a)
    {
        try { a(s); }
        catch (Exception e) { Log.Exception(e, s.GetType().Name); }
    }

    private void RunStarts()
    {
        while (PendingStarts.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(PendingStarts);
            PendingStarts.Clear();
            foreach (var b in _startBatch)
            {
                if (b.Started || b.IsDestroyed || !b.EnabledCalled) continue;
                b.Started = true;
                try { b.Start(); }
                catch (Exception e) { Log.Exception(e, b.GameObject.Name); }
            }
        }
    }

    internal void QueueDetach(EngineObject obj, bool wasActive = true) => _detach.Add((obj, wasActive));

    internal void ScheduleDestroy(EngineObject obj, float delay) => _delayedDestroys.Add((obj, Time.TimeAsDouble + delay));

    private void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        double now = TimeState.ScaledTime;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _delayedDestroys[i];
            if (now + 1e-9 < at) continue;
            _delayedDestroys.RemoveAt(i);
            EngineObject.Destroy(obj);
        }
    }

    private void ProcessDetach()
    {
        int guard = 0;
        while (_detach.Count > 0 && guard++ < 16)
        {
            var batch = _detach.ToArray();
            _detach.Clear();
            foreach (var (obj, wasActive) in batch)
            {
                switch (obj)
                {
                    case GameObject go: Lifecycle.Teardown(go, wasActive); break;
                    case Component c: Lifecycle.TeardownComponent(c, c.GameObject.ActiveInHierarchy || wasActive); break;
                }
            }
        }
    }

    public void Dispose()
    {
        MakeCurrent();
        foreach (var s in _systems.ToArray()) Guard(s, static x => x.Shutdown());
        foreach (var scene in Scenes.LiveScenes.ToArray())
            foreach (var root in scene.Roots.ToArray())
                EngineObject.DestroyImmediate(root);
        Routines.Clear();
        UpdateCalls.Clear();
        LateCalls.Clear();
        FixedCalls.Clear();
        GuiCalls.Clear();
        Platform.Dispose();
        if (_current == this) _current = null;
        if (_threadCurrent == this) _threadCurrent = null;
    }
}
