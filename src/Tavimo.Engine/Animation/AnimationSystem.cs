namespace Tavimo.Engine;

/// <summary>A component the animation system steps once per frame while it is enabled and active.</summary>
internal interface IAnimationPlayer
{
    /// <summary>Index in the system's list; -1 when not registered.</summary>
    int PlayerSlot { get; set; }

    void StepAnimation(float scaledDelta, float unscaledDelta);

    /// <summary>While it rests: brings what it keeps counting (its clips' time) up to the passes it was passed over.</summary>
    void CatchUp() { }

    /// <summary>The system ends its rest (the clips or controllers changed): catch up, and it is stepped from now on.</summary>
    void Resume() { }
}

/// <summary>
/// Counts changes to clips, curves and state machines that a resting player depends on: a player that rested on
/// older data is stepped again.
/// </summary>
internal static class AnimationData
{
    private static int _version;

    public static int Version => Volatile.Read(ref _version);

    public static void Changed() => Interlocked.Increment(ref _version);
}

/// <summary>
/// Steps animators, clip players, skeletons and particle emitters after Update and routines, before LateUpdate,
/// in the order they were enabled. Players enabled during the pass start on the next frame. A player that said it
/// rests (its step would do nothing until it is woken) keeps its place but is passed over; the system keeps each
/// pass's frame times, so a player that counts time while it rests can catch up on the passes it missed.
/// </summary>
internal sealed class AnimationSystem : EngineSystem
{
    private IAnimationPlayer?[] _players = new IAnimationPlayer?[64];
    private bool[] _resting = new bool[64];
    private int[] _restVersion = new int[64];
    private int _count;
    private int _holes;
    private long _pass;
    private int _cursor = int.MaxValue;
    // Frame times of the passes after _deltaBase, for the players that catch up on them.
    private const int DeltaLimit = 512;
    private readonly (float scaled, float unscaled)[] _deltas = new (float, float)[DeltaLimit];
    private int _deltaCount;
    private long _deltaBase;

    public override int Order => 10;

    public static void Register(IAnimationPlayer player)
    {
        if (player.PlayerSlot >= 0) return;
        EngineHost.Current?.System<AnimationSystem>().Add(player);
    }

    public static void Unregister(IAnimationPlayer player)
    {
        if (player.PlayerSlot < 0) return;
        var host = EngineHost.Current;
        if (host != null && host.HasSystem<AnimationSystem>()) host.System<AnimationSystem>().Remove(player);
        player.PlayerSlot = -1;
    }

    /// <summary>Passes the player over until <see cref="Wake"/>: its step would do nothing.</summary>
    public static void Rest(IAnimationPlayer player) => Mark(player, true);

    /// <summary>Steps the player again from this pass on, if its place is still ahead.</summary>
    public static void Wake(IAnimationPlayer player) => Mark(player, false);

    private static void Mark(IAnimationPlayer player, bool resting)
    {
        if (Of(player) is not { } system) return;
        system._resting[player.PlayerSlot] = resting;
        system._restVersion[player.PlayerSlot] = AnimationData.Version;
    }

    /// <summary>The system that steps the player, if it is registered with the running engine's.</summary>
    public static AnimationSystem? Of(IAnimationPlayer player)
    {
        if (player.PlayerSlot < 0 || EngineHost.Current is not { } host || !host.HasSystem<AnimationSystem>()) return null;
        var system = host.System<AnimationSystem>();
        int slot = player.PlayerSlot;
        return slot < system._count && system._players[slot] == player ? system : null;
    }

    /// <summary>Passes run so far.</summary>
    public long Pass => _pass;

    /// <summary>The last pass that has reached the player's place (this one once the pass is beyond it).</summary>
    public long Reached(IAnimationPlayer player) => _cursor > player.PlayerSlot ? _pass : _pass - 1;

    /// <summary>The frame times of pass <paramref name="pass"/>, one after the oldest kept.</summary>
    public (float scaled, float unscaled) Delta(long pass) => _deltas[(int)(pass - _deltaBase - 1)];

    /// <summary>The oldest pass whose frame times are still kept, less one.</summary>
    public long DeltaBase => _deltaBase;

    private void Add(IAnimationPlayer player)
    {
        if (_count == _players.Length)
        {
            Array.Resize(ref _players, _count * 2);
            Array.Resize(ref _resting, _count * 2);
            Array.Resize(ref _restVersion, _count * 2);
        }
        player.PlayerSlot = _count;
        _resting[_count] = false;
        _players[_count++] = player;
    }

    private void Remove(IAnimationPlayer player)
    {
        int slot = player.PlayerSlot;
        if (slot < 0 || slot >= _count || _players[slot] != player) return;
        _players[slot] = null;
        _holes++;
    }

    protected internal override void AfterUpdate()
    {
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        int count = _count;
        if (_deltaCount == DeltaLimit) CatchUpAll();
        _pass++;
        _deltas[_deltaCount++] = (scaled, unscaled);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var p = _players[i];
                if (p == null) continue;
                _cursor = i;
                if (_resting[i])
                {
                    // Clips or controllers edited since it rested, even earlier in this pass: it steps again.
                    if (_restVersion[i] == AnimationData.Version) continue;
                    _resting[i] = false;
                    try { p.Resume(); }
                    catch (Exception e) { Log.Exception(e, (p as Component)?.GameObject.Name ?? "animation"); }
                }
                try { p.StepAnimation(scaled, unscaled); }
                catch (Exception e) { Log.Exception(e, (p as Component)?.GameObject.Name ?? "animation"); }
            }
        }
        finally { _cursor = int.MaxValue; }
        // Holes are passed over at little cost: the list closes them once they are a good share of it.
        if (_holes > 0 && _holes * 4 >= _count) Compact();
    }

    /// <summary>Every resting player catches up, so the kept frame times can start again from this pass.</summary>
    private void CatchUpAll()
    {
        for (int i = 0; i < _count; i++)
            if (_resting[i] && _players[i] is { } p) p.CatchUp();
        _deltaCount = 0;
        _deltaBase = _pass;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var p = _players[r];
            if (p == null) continue;
            p.PlayerSlot = w;
            _resting[w] = _resting[r];
            _restVersion[w] = _restVersion[r];
            _players[w++] = p;
        }
        Array.Clear(_players, w, _count - w);
        _count = w;
        _holes = 0;
    }

    protected internal override void Shutdown()
    {
        for (int i = 0; i < _count; i++)
            if (_resting[i] && _players[i] is { } p) p.Resume();
        for (int i = 0; i < _count; i++)
            if (_players[i] is { } p) p.PlayerSlot = -1;
        Array.Clear(_players, 0, _count);
        _count = 0;
        _holes = 0;
    }
}
