using Raylib_cs;

namespace Tavimo.Engine;

/// <summary>
/// Sends the mixer's frames to the audio device through a raylib stream. Frames wait in a ring until the stream
/// asks for a block; when the ring overflows (a long stall) the oldest frames are dropped.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int Rate = 44100;
    private const int BlockFrames = 1024;
    private const int RingFrames = BlockFrames * 8;

    private readonly AudioStream _stream;
    private readonly float[] _ring = new float[RingFrames * 2];
    private readonly float[] _block = new float[BlockFrames * 2];
    private int _start, _count;

    private RaylibAudioOutput(AudioStream stream) => _stream = stream;

    /// <summary>
    /// Gives ALSA's library an error handler that writes nothing, so a machine without a sound card does not get
    /// the library's own lines on standard error while the device is looked for. The library stays loaded, so the
    /// audio backend's own load of it shares the handler. Playback is not touched.
    /// </summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !System.Runtime.InteropServices.NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !System.Runtime.InteropServices.NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)set)(&IgnoreAlsaError);
    }

    /// <summary>ALSA's error handler (file, line, function, error, format, and arguments this one never reads).</summary>
    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    /// <summary>Opens the default device, or returns null when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        try
        {
            // A machine without sound is expected; the mixer logs that once itself.
            QuietAlsa();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady()) return null;
            Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
            var stream = Raylib.LoadAudioStream(Rate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                return null;
            }
            Raylib.PlayAudioStream(stream);
            return new RaylibAudioOutput(stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public int SampleRate => Rate;
    public bool Audible => true;

    public void Write(ReadOnlySpan<float> stereo)
    {
        int frames = stereo.Length / 2;
        for (int f = 0; f < frames; f++)
        {
            if (_count == RingFrames)
            {
                _start = (_start + 1) % RingFrames;
                _count--;
            }
            int at = (_start + _count) % RingFrames;
            _ring[2 * at] = stereo[2 * f];
            _ring[2 * at + 1] = stereo[2 * f + 1];
            _count++;
        }
        while (_count >= BlockFrames && Raylib.IsAudioStreamProcessed(_stream))
        {
            for (int f = 0; f < BlockFrames; f++)
            {
                _block[2 * f] = _ring[2 * _start];
                _block[2 * f + 1] = _ring[2 * _start + 1];
                _start = (_start + 1) % RingFrames;
            }
            _count -= BlockFrames;
            fixed (float* p = _block) Raylib.UpdateAudioStream(_stream, p, BlockFrames);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
