using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>
/// The full saves ("v2save") of the run. One is in flight at a time and the newest record waits behind it: a later
/// save replaces the waiting one, so an older record can never land after a newer one. From a login until its
/// profile decision is carried out, saves wait too (the decision's own saves then go out first). A transport
/// failure is sent again after 5 s, doubling to at most 2 min, on a clock that survives scene changes; error 6
/// waits for the next login (or goes again with the new token when a later login has replaced its token or is under
/// way); any other code is logged and the record dropped. A reply never puts back a token that a later login replaced.
/// </summary>
public sealed class SaveSync
{
    public const double FirstRetrySeconds = 5, LastRetrySeconds = 120;

    /// <summary>The fields of one full save after "timeStamp" and "Token", in wire order.</summary>
    public sealed record Record(IReadOnlyList<(string Name, string Value)> Fields);

    private Record? _waiting;
    private bool _inFlight;
    private bool _held;
    private bool _needsLogin;
    private double _retryDelay;
    private double _retryAt = double.NegativeInfinity;

    /// <summary>The record waiting to go out, if any.</summary>
    public Record? Waiting => _waiting;

    public bool InFlight => _inFlight;

    /// <summary>Saves wait for a login's decision.</summary>
    public bool Held => _held;

    /// <summary>Seconds until the next retry, 0 when none is due.</summary>
    public double RetryDelay => _retryDelay;

    /// <summary>Queues a record; it replaces one still waiting.</summary>
    public void Offer(Record record)
    {
        _waiting = record;
        Pump();
    }

    /// <summary>A login starts: saves wait until its decision.</summary>
    public void Hold()
    {
        _held = true;
        _needsLogin = false;
    }

    /// <summary>The login's decision is carried out (or there was nothing to decide): waiting saves go out.</summary>
    public void Release()
    {
        _held = false;
        Pump();
    }

    /// <summary>Sends the waiting record when nothing is in flight, no hold or retry delay stands and a token exists.</summary>
    public void Pump()
    {
        if (_inFlight || _held || _needsLogin || _waiting is not { } record) return;
        if (Time.RealtimeSinceStartup < _retryAt)
        {
            SaveSyncClock.Ensure();
            return;
        }
        var state = Protocal.State;
        if (state.QDSX || HttpAPI.Instance is not { } http) return;
        var token = Protocal.StoredToken();
        if (token.Length == 0)
        {
            _waiting = null;
            return;
        }
        _waiting = null;
        _inFlight = true;
        var map = Protocal.NewRequest(("timeStamp", Protocal.TimeStamp()), ("Token", token));
        foreach (var (name, value) in record.Fields) map[name] = value;
        http.PostBySign(state.URL_SAVE, map, reply => Answered(record, token, reply), () => Failed(record));
    }

    private void Answered(Record record, string token, Dictionary<string, object?>? reply)
    {
        _inFlight = false;
        var code = Protocal.GetErrorCode(reply);
        switch (code)
        {
            case Protocal.eErrorCode.eSuccess:
                _retryDelay = 0;
                _retryAt = double.NegativeInfinity;
                // The reply's token is the one the save was sent with; a login since then has issued a newer one.
                if (Protocal.StoredToken() == token) Protocal.Quietly(Protocal.CallbackUploadPlayerToGS)(reply);
                break;
            case Protocal.eErrorCode.ERR_USER_NOT_ONLINE when Protocal.StoredToken() != token || _held:
                // A later login replaced the token while this save travelled, or one is under way and will: the
                // save goes again with the new token.
                _waiting ??= record;
                break;
            case Protocal.eErrorCode.ERR_USER_NOT_ONLINE:
                DataBaseLoad.Hub.Islogin = false;
                _waiting ??= record;
                _needsLogin = true;
                Log.Warning("save: the login is no longer valid; the save waits for the next login");
                break;
            default:
                Log.Error($"save: the server refused the save with error {(int)code}; it is not sent again");
                break;
        }
        Pump();
    }

    private void Failed(Record record)
    {
        _inFlight = false;
        _waiting ??= record;
        _retryDelay = _retryDelay <= 0 ? FirstRetrySeconds : Math.Min(_retryDelay * 2, LastRetrySeconds);
        _retryAt = Time.RealtimeSinceStartup + _retryDelay;
        Log.Warning($"save: not delivered; sent again in {_retryDelay:0} s");
        SaveSyncClock.Ensure();
    }

    /// <summary>Called every frame by the clock: sends a record whose retry is due.</summary>
    internal void Tick()
    {
        if (_waiting != null && _retryAt != double.NegativeInfinity && Time.RealtimeSinceStartup >= _retryAt) Pump();
    }
}

/// <summary>The persistent object that wakes the save queue when a retry is due; it outlives scene changes.</summary>
public sealed class SaveSyncClock : Behaviour
{
    private static SaveSyncClock? _clock;

    public static void Ensure()
    {
        if (_clock.IsAlive() || EngineHost.Current == null) return;
        var go = new GameObject("SaveSyncClock");
        SceneManager.DontDestroyOnLoad(go);
        _clock = go.AddComponent<SaveSyncClock>();
    }

    protected override void Update() => Protocal.State.Saves.Tick();
}
