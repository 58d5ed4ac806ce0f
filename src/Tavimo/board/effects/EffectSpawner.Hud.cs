using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The HUD texts and the score-star bar.
public partial class EffectSpawner
{
    /// <summary>Energy units still to be added to the star bar.</summary>
    public float EnergyStack;

    /// <summary>The star-bar routine is running.</summary>
    public bool isEnergyStar;

    public void SetGold(int count) => Write(Gold, count);

    public void SetScore(int _score) => Write(Score, _score);

    public void SetStep(int _step) => Write(Step, _step);

    private static void Write(Text? label, int value)
    {
        if (label.AliveOrNull() is { } text) text.Content = value.ToString();
    }

    /// <summary>
    /// The level label "第 n 关": a bar-event level shows its stage of three levels (1 to 15), a jigsaw level
    /// stores its stage in <see cref="DataBaseLoad.Hub.IntoLevel"/> (up to 48) and shows the theme's current level,
    /// or lv itself outside the theme-house event.
    /// </summary>
    public void SetLevel(int lv)
    {
        int n = lv;
        if (GameController.is_Bar)
        {
            if (lv is >= 1 and <= 15) n = (lv + 2) / 3;
        }
        else if (GameController.is_Pintu && lv <= 48) DataBaseLoad.Hub.IntoLevel = lv <= 3 ? 1 : (lv + 2) / 3;
        if (GameController.is_Pintu && DataBaseLoad.Hub.ZhuTiWuing is { } theme) n = theme.doLevel;
        if (level.AliveOrNull() is { } label) label.Content = "第 " + n + " 关";
    }

    /// <summary>One unit of energy for the star bar; starts its routine when it is not running.</summary>
    public void EnergyStar()
    {
        EnergyStack += 1;
        if (!isEnergyStar) StartRoutine(IEEnergyStar());
    }

    /// <summary>
    /// Fills the first star not yet full, one step per frame and unit, with a step fixed at the start (1/20 for
    /// star 1, 1/50 for star 2, 1/100 after); a star that reaches 1 bursts and shows full. Once all three are full
    /// the routine ends and leaves the rest of the stack.
    /// </summary>
    public IEnumerator IEEnergyStar()
    {
        isEnergyStar = true;
        float d = !isStar1Full ? 1f / 20 : !isStar2Full ? 1f / 50 : 1f / 100;
        while (EnergyStack > 0)
        {
            int star = !isStar1Full ? 1 : !isStar2Full ? 2 : !isStar3Full ? 3 : 0;
            if (star == 0) break;
            var (fill, back, full) = star switch { 1 => (starFill1, starBack1, star1), 2 => (starFill2, starBack2, star2), _ => (starFill3, starBack3, star3) };
            float amount = 1f;
            if (fill.AliveOrNull() is { } f)
            {
                f.FillAmount += d;
                amount = f.FillAmount;
            }
            EnergyStack -= 1;
            yield return null;
            if (amount >= 1f)
            {
                if (full.AliveOrNull() is { } image && Template("Fx_13") is { } burst)
                {
                    var fx = GameObject.Instantiate(burst, image.Transform, worldPositionStays: true);
                    fx.Transform.LocalPosition = new Vector3(0, 0, -1);
                    EngineObject.Destroy(fx, 0.5f);
                }
                if (star == 1) isStar1Full = true;
                else if (star == 2) isStar2Full = true;
                else isStar3Full = true;
                fill.AliveOrNull()?.GameObject.SetActive(false);
                back.AliveOrNull()?.GameObject.SetActive(false);
                full.AliveOrNull()?.GameObject.SetActive(true);
            }
            yield return new WaitForEndOfFrame();
        }
        EnergyStack = Math.Max(0, EnergyStack);
        isEnergyStar = false;
    }
}
