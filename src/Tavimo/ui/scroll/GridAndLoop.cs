namespace Tavimo;

/// <summary>A <see cref="ScrollAndMap"/> that does nothing when it starts and lays its children out only on <see cref="ScrollAndMap.RePosition"/> or <see cref="ScrollAndMap.InitList"/>.</summary>
public sealed class GridAndLoop : ScrollAndMap
{
    protected override bool RunsByItself => false;
}
