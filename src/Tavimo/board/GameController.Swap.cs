namespace Tavimo;

// The grid-level swap of two pieces.
public partial class GameController
{
    /// <summary>Exchanges the two pieces' cells in their records and in both piece grids; nothing moves on screen.</summary>
    public void SwapJewelPosition(JewelObj jewel1, JewelObj jewel2)
    {
        var spawner = JewelSpawner.spawn;
        var p1 = jewel1.jewel.JewelPosition;
        var p2 = jewel2.jewel.JewelPosition;
        if (spawner != null)
        {
            int x1 = (int)p1.X, y1 = (int)p1.Y, x2 = (int)p2.X, y2 = (int)p2.Y;
            spawner.JewelGribScript[x1, y1] = jewel2;
            spawner.JewelGrib[x1, y1] = jewel2.GameObject;
            spawner.JewelGribScript[x2, y2] = jewel1;
            spawner.JewelGrib[x2, y2] = jewel1.GameObject;
        }
        jewel1.jewel.JewelPosition = p2;
        jewel2.jewel.JewelPosition = p1;
    }
}
