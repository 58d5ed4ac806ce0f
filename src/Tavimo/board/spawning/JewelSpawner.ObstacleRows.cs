using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo;

// The rows of everything on the board that is not a coloured piece: obstacles, pieces with a turn of their own, fall
// items, keys, the placeholders of the objects over several cells, the A-to-B ends and the magic box.
public partial class JewelSpawner
{
    /// <summary>
    /// The row of obstacle code <paramref name="entry"/>.Type; false for any other code. <paramref name="r"/>.Draw
    /// gives the colour of the drawn balloon. On a long map a fall item shows its own material, a transfer start
    /// carries no mover, and a bottle or basket cell is a bare piece: a stored row knows no footprint.
    /// </summary>
    /// <summary>The level-map code of the thief, which hops over a piece after every move and steals the next.</summary>
    public const int ThiefCode = 209;

    private bool ObstacleRow(JewelObj piece, TxtJewelObj entry, RowArgs r)
    {
        var pool = _materialsPool;
        var j = piece.jewel;
        var go = piece.GameObject;
        int k = entry.Type;
        switch (k)
        {
            case 15 or 14 or 26 or 27 or 28:
                int ice = k switch { 15 => 1, 14 => 2, 26 => 3, 27 => 4, _ => 5 };
                Obstacle(piece, Kind.Ice, ice, null, Entry(pool.IceMaterial, ice - 1));
                break;
            case 9:
                Obstacle(piece, Kind.Iron, null, null, pool.Iron);
                TouchOff(piece);
                break;
            case 11:
                Monster(piece);
                break;
            case 12:
                Obstacle(piece, Kind.Mouse, 3, null, null);
                Figure(piece, ObstacleTemplates.Mouse);
                break;
            case ThiefCode:
                // Its figure is the piece's child 2, where the thief's turn finds its animation controller.
                Obstacle(piece, Kind.Thief, 1, 0, null);
                Figure(piece, ObstacleTemplates.Thief);
                TouchOff(piece);
                break;
            case 13 or 199:
                Obstacle(piece, k == 13 ? Kind.Fall : Kind.Fall_B, 1, null, pool.Gold);
                if (r.Maker != Maker.LongMap) InstantiateJi(go);
                break;
            case 29:
                j.JewelType = 99;
                break;
            case 99 or 70 or 174:
                int egg = k switch { 99 => 1, 70 => 2, _ => 3 };
                Obstacle(piece, Kind.Honey_egg, egg, k == 174 ? null : 0, Entry(pool.HoneyEggMaterial, egg - 1));
                break;
            case 152 or 175:
                Obstacle(piece, Kind.SaltSoda, k == 152 ? 1 : 2, 0, Entry(pool.SaltSoda, k == 152 ? 0 : 1));
                break;
            case 153:
                Obstacle(piece, Kind.Pot, 1, 0, pool.Guo);
                break;
            case >= 154 and <= 161:
                (j.Type, j.JewelLife, j.JewelType, j.JewelPower) = (Kind.Qiqiu, 1, k == 161 ? r.Draw() : k - 154, 0);
                SetMaterial(piece.render, BalloonMaterial(j.JewelType));
                break;
            case >= 163 and <= 165:
                (j.Type, j.JewelLife, j.JewelType, j.JewelPower) = (Kind.Pinggai, 1, k - 162, 0);
                SetMaterial(piece.render, Entry(pool.PinggaiMaterial, j.JewelType - 1));
                break;
            case 166:
                Obstacle(piece, Kind.Foam, 1, 0, pool.Foam);
                break;
            case 167 or 168 or 172:
                Placeholder(piece, entry, r);
                break;
            case 169:
                Obstacle(piece, Kind.Yaoshi, 1, 0, pool.Yaosi);
                break;
            case 176:
                Obstacle(piece, Kind.Guanzi, 1, 0, Entry(pool.Guanzi, 0));
                break;
            case >= 200 and <= 202:
                Obstacle(piece, Kind.ChainBox_B, 203 - k, 0, Entry(pool.Chain_BMaterial, 202 - k));
                break;
            case 203 or 204:
                Obstacle(piece, Kind.JamBottle, k - 202, 0, Entry(pool.JamBottle, k - 203));
                break;
            case 205:
                SetMaterial(piece.render, pool.A_To_B_Satrt);
                j.Type = Kind.A_To_B_Satrt;
                TouchOff(piece);
                j.JewelType = 99;
                if (r.Maker == Maker.LongMap) break;
                var mover = go.AddComponent<AToBObj>();
                if (piece.render?.Transform.Parent is { } holder) holder.LocalPosition += new Vector3(0, 0, -0.01f);
                mover.cashTimes = 0;
                break;
            case 206:
                Obstacle(piece, Kind.A_To_B_End, null, null, pool.A_To_B_End);
                TouchOff(piece);
                break;
            case 830:
                (j.Type, j.JewelLife, j.JewelType, j.JewelPower) = (Kind.MagicBox, 1, 99, 0);
                j.JewelPosition = new Vector2(r.X, r.Y);
                InstantiateMagicBoxEffect(go, entry.info ?? []);
                int status = go.GetComponent<MagicBoxObj>()?.status ?? 1;
                SetMaterial(piece.render, Entry(pool.MagicBoxMaterial, status - 1));
                piece.render?.GameObject.SetActive(false);
                break;
            case >= 831 and <= 860:
                int i = k - 831;
                (j.Type, j.JewelLife, j.JewelType, j.JewelPower) = (Kind.ChainBox, i % 5 + 1, i / 5, 0);
                SetMaterial(piece.render, Entry(pool.ChainMaterial, i));
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>An obstacle without colour: its kind, then life and power where the row writes them, then its look.</summary>
    private void Obstacle(JewelObj piece, Kind kind, int? life, int? power, Material? look)
    {
        var j = piece.jewel;
        j.Type = kind;
        if (life is { } l) j.JewelLife = l;
        j.JewelType = 99;
        if (power is { } p) j.JewelPower = p;
        SetMaterial(piece.render, look);
    }

    /// <summary>The owl monster: a copy of "Blue_Owl2" stands in for the piece's own picture, which is hidden.</summary>
    private void Monster(JewelObj piece)
    {
        var owl = Figure(piece, ObstacleTemplates.Owl);
        owl?.Transform.LocalScale = new Vector3(1.05f, 1.04f, 1);
        piece.jewel.Type = Kind.Monster;
        SetMaterial(piece.render, _materialsPool.Monster);
        TouchOff(piece);
        piece.jewel.JewelType = 99;
    }

    /// <summary>
    /// A copy of the figure template <paramref name="path"/> on the piece, just in front, in place of the piece's
    /// own picture (its first child), which is hidden: the owl, and the mouse, whose row keeps the template's look.
    /// </summary>
    private static GameObject? Figure(JewelObj piece, string path)
    {
        var go = piece.GameObject;
        GameObject? figure = null;
        if (Resources.Load<GameObject>(path) is { } template)
        {
            figure = GameObject.Instantiate(template, go.Transform);
            figure.Transform.LocalPosition = new Vector3(0, 0, -0.001f);
        }
        else Log.Error($"piece factory: no figure template \"{path}\"");
        if (go.Transform.ChildCount > 0) go.Transform.GetChild(0).GameObject.SetActive(false);
        return figure;
    }

    /// <summary>
    /// An invisible placeholder on one cell of a bottle, basket or arrow; the footprint's start cell (child number 1)
    /// builds the whole object over it, on the main board or on child map <paramref name="r"/>.Num. A long map's
    /// bottle or basket cell stays a visible bare piece.
    /// </summary>
    private void Placeholder(JewelObj piece, TxtJewelObj entry, RowArgs r)
    {
        var kind = entry.Type switch { 167 => Kind.Shaoping, 168 => Kind.Basket, _ => Kind.Fangxiang };
        (piece.jewel.Type, piece.jewel.JewelLife, piece.jewel.JewelType, piece.jewel.JewelPower) = (kind, 1, 99, 0);
        if (r.Maker == Maker.LongMap && kind != Kind.Fangxiang) return;
        piece.render?.GameObject.SetActive(false);
        if (entry.ChildType != 1) return;
        int x = r.X, y = r.Y;
        bool child = r.Maker == Maker.Child;
        switch (kind)
        {
            case Kind.Shaoping when child: InstantiateChildShaoping(x, y, r.Num); break;
            case Kind.Shaoping: InstantiateShaoping(x, y); break;
            case Kind.Basket when child: InstantiateChildBasket(x, y, r.Num); break;
            case Kind.Basket: InstantiateBasket(x, y); break;
            case Kind.Fangxiang when child: InstantiateChildMapFangxiang(x, y, r.Num); break;
            default: InstantiateFangxiang(x, y); break;
        }
    }
}
