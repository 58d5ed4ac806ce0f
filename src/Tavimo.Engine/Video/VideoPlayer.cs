namespace Tavimo.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> into its output <see cref="Texture"/>. <see cref="Prepare"/> readies the clip;
/// the notice that preparation is complete comes on a later frame, on the main thread. Time runs with the
/// scaled frame time.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private const int PrepareFrames = 2;
    private VideoClip? _clip;
    private int _readyAt = -1;
    private int _paintedFrame = -1;

    /// <summary>The clip; changing it stops playback and forgets the preparation.</summary>
    public VideoClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            IsPrepared = false;
            IsPlaying = false;
            _readyAt = -1;
            Time = 0;
        }
    }

    public bool IsLooping { get; set; }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>The picture, made when preparation completes; null before.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>Raised once each preparation completes, with the player that prepared.</summary>
    public event Action<VideoPlayer>? PrepareCompleted;

    /// <summary>Starts preparing the clip; without a clip nothing is ever prepared.</summary>
    public void Prepare()
    {
        if (_clip == null || _clip.IsDestroyed)
        {
            Log.Warning($"Video player '{Name}' has no clip to prepare.");
            return;
        }
        if (IsPrepared || _readyAt >= 0) return;
        _readyAt = Engine.Time.FrameCount + PrepareFrames;
    }

    /// <summary>Plays from the current time; an unprepared clip is prepared first and plays once ready.</summary>
    public void Play()
    {
        if (!IsPrepared) Prepare();
        IsPlaying = _clip != null;
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        Time = 0;
    }

    protected internal override void Update()
    {
        if (_clip == null || _clip.IsDestroyed) return;
        if (!IsPrepared)
        {
            if (_readyAt < 0 || Engine.Time.FrameCount < _readyAt) return;
            CompletePreparation(_clip);
            return;
        }
        if (!IsPlaying) return;
        Time += Engine.Time.DeltaTime;
        if (Time >= _clip.Length)
        {
            if (IsLooping && _clip.Length > 0) Time %= _clip.Length;
            else
            {
                Time = _clip.Length;
                IsPlaying = false;
            }
        }
        PaintFrame(_clip);
    }

    private void CompletePreparation(VideoClip clip)
    {
        _readyAt = -1;
        if (Texture == null || Texture.IsDestroyed || Texture.Width != clip.Width || Texture.Height != clip.Height)
        {
            if (Texture.IsAlive()) Destroy(Texture);
            Texture = new Texture2D(clip.Width, clip.Height, clip.Name);
        }
        _paintedFrame = -1;
        PaintFrame(clip);
        IsPrepared = true;
        try { PrepareCompleted?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"video prepared on {GameObject.Name}"); }
    }

    /// <summary>Paints the picture when playback has reached a new video frame.</summary>
    private void PaintFrame(VideoClip clip)
    {
        int frame = (int)(Time * clip.FrameRate);
        if (frame == _paintedFrame || Texture == null) return;
        _paintedFrame = frame;
        try { clip.Paint(Texture, frame / clip.FrameRate); }
        catch (Exception e) { Log.Exception(e, $"painting video {clip.Name}"); }
        Texture.Apply();
    }

    protected internal override void OnDestroy()
    {
        if (Texture.IsAlive()) Destroy(Texture);
    }
}
