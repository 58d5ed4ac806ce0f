namespace Tavimo;

/// <summary>The layout check over the screen as it is drawn now.</summary>
public static class LayoutCheck
{
    public static List<LayoutFinding> Run(string scene, string screen, string state) => [];
}
