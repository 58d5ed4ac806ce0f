using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's side of the bar event: the open panel's all-done mark and the level view's bar header, which shows
// the stage, the chances and the refill countdown.
public sealed partial class CameraMovement
{
    public GameObject? Jiubadawanle;

    /// <summary>The bar header's stage text and glass picture, and the glass of each stage count.</summary>
    public Text? level;
    public Image? jiu;
    /// <summary>Read from the map's atlas when the header first shows.</summary>
    public Sprite?[] jiu5 = new Sprite?[5];

    /// <summary>The level view's bar header for stage <paramref name="day"/>: the countdown to <paramref name="dt"/> only below two chances.</summary>
    public void FillBarHeader(int day, int chances, DateTime dt)
    {
        is_jiuba = true;
        JiubaHD.AliveOrNull()?.SetActive(true);
        PintuHD.AliveOrNull()?.SetActive(false);
        string stage = SaveFormat.Num(day);
        if (level != null)
        {
            level.Content = stage;
            if (level.Transform.Parent?.GameObject.GetComponent<Text>() is { } caption) caption.Content = stage;
        }
        if (chance != null) chance.Content = SaveFormat.Num(chances);
        if (JiubaHD?.Transform.Find("time")?.GameObject is { } time)
        {
            time.SetActive(false);
            if (chances != 2 && time.GetComponent<ZhuTiWuCountDown>() is { } countdown)
            {
                (countdown.type, countdown.endTime) = (2, dt);
                time.SetActive(true);
            }
        }
        if (jiu5[0] == null)
            for (int k = 1; k <= 5; k++) jiu5[k - 1] = MapArt.Sprite(MapArt.DefaultAtlas, "j" + SaveFormat.Num(k), "JiubaHD/jiu");
        int done = DataBaseLoad.Hub._barinfo.Level;
        if (jiu != null && done >= 0 && done < jiu5.Length) jiu.Sprite = jiu5[done] ?? jiu.Sprite;
    }
}
