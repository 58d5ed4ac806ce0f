using Tavimo.Engine;

namespace Tavimo;

/// <summary>The looks of the magic box: resting, exploding, changing and shaking, each in two variants, one shown at a time.</summary>
public sealed class Effect_BoxObj : Behaviour
{
    public GameObject? Normal1, Normal2;
    public GameObject? Normal1_e, Normal2_e;
    public GameObject? Normal1_change, Normal2_change;
    public GameObject? Normal1_doudong, Normal2_doudong;

    public void Hide()
    {
        foreach (var look in (GameObject?[])[Normal1, Normal2, Normal1_e, Normal2_e, Normal1_change, Normal2_change, Normal1_doudong, Normal2_doudong])
            look.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The resting look of variant 1 for <paramref name="type"/> 1, of variant 2 for any other.</summary>
    public void End(int type) => Show(type == 1 ? Normal1 : Normal2);

    public void Explode(int type) => Show(type == 1 ? Normal1_e : Normal2_e);

    public void Change(int type) => Show(type == 1 ? Normal1_change : Normal2_change);

    public void Doudong(int type) => Show(type == 1 ? Normal1_doudong : Normal2_doudong);

    private void Show(GameObject? look)
    {
        Hide();
        look.AliveOrNull()?.SetActive(true);
    }
}
