namespace Tavimo;

// Whether a long map must scroll on. Long maps do not scroll during play yet.
public partial class JewelSpawner
{
    public bool checkMoveOnFall() => false;

    public bool checkMoveOnClear() => false;
}
