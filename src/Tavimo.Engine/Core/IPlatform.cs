namespace Tavimo.Engine;

/// <summary>The window (or its absence) the engine runs in: input, screen size, drawing and frame pacing.</summary>
public interface IPlatform : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>The render size in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Opens the window (or nothing, headless).</summary>
    void Start(EngineHost host);

    /// <summary>Seconds since the previous frame, as this platform measures them.</summary>
    float FrameDelta();

    /// <summary>The screen reports touches of its own, more than one at a time; a mouse alone does not.</summary>
    bool HasTouch { get; }

    /// <summary>Fills the input of this frame.</summary>
    void PollInput(InputState input);

    /// <summary>Draws the frame.</summary>
    void Present(EngineHost host);

    /// <summary>Puts a text on the system clipboard.</summary>
    void SetClipboard(string text);
}
