namespace Tavimo.Engine;

/// <summary>The render surface of the running engine.</summary>
public static class Screen
{
    public static int Width => EngineHost.Current?.Platform.ScreenWidth ?? 1280;
    public static int Height => EngineHost.Current?.Platform.ScreenHeight ?? 720;
}

/// <summary>The application: quit, and whether it runs without a window.</summary>
public static class Application
{
    public static bool IsHeadless => EngineHost.Current?.Platform.IsHeadless ?? true;

    public static bool IsPlaying => EngineHost.Current != null;

    public static void Quit() => EngineHost.Current?.Quit();
}
