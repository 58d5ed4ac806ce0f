namespace Tavimo.Engine;

/// <summary>A component the animation system steps once per frame while it is enabled and active.</summary>
internal interface IAnimationPlayer
{
    /// <summary>Index in the system's list; -1 when not registered.</summary>
    int PlayerSlot { get; set; }

    void StepAnimation(float scaledDelta, float unscaledDelta);
}

/// <summary>
/// Steps animators, clip players, skeletons and particle emitters after Update and routines, before LateUpdate,
/// in the order they were enabled. Players enabled during the pass start on the next frame. A player that said it
/// rests (its step would do nothing until it is woken) keeps its place but is passed over.
/// </summary>
internal sealed class AnimationSystem : EngineSystem
{
    private IAnimationPlayer?[] _players = new IAnimationPlayer?[64];
    private bool[] _resting = new bool[64];
    private int _count;
    private int _holes;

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
        if (player.PlayerSlot < 0 || EngineHost.Current is not { } host || !host.HasSystem<AnimationSystem>()) return;
        var system = host.System<AnimationSystem>();
        int slot = player.PlayerSlot;
        if (slot < system._count && system._players[slot] == player) system._resting[slot] = resting;
    }

    private void Add(IAnimationPlayer player)
    {
        if (_count == _players.Length)
        {
            Array.Resize(ref _players, _count * 2);
            Array.Resize(ref _resting, _count * 2);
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
        for (int i = 0; i < count; i++)
        {
            var p = _players[i];
            if (p == null || _resting[i]) continue;
            try { p.StepAnimation(scaled, unscaled); }
            catch (Exception e) { Log.Exception(e, (p as Component)?.GameObject.Name ?? "animation"); }
        }
        if (_holes > 0) Compact();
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
            _players[w++] = p;
        }
        Array.Clear(_players, w, _count - w);
        _count = w;
        _holes = 0;
    }

    protected internal override void Shutdown()
    {
        for (int i = 0; i < _count; i++)
            if (_players[i] is { } p) p.PlayerSlot = -1;
        Array.Clear(_players, 0, _count);
        _count = 0;
        _holes = 0;
    }
}
