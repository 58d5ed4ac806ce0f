using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The gold text, the combo count with its countdown, and the praise words.
public partial class EffectSpawner
{
    /// <summary>Seconds a combo stays open after the last clear.</summary>
    public const float REFRESH_COMBO_TIME = 2f;

    /// <summary>Shapes resolved in the current combo.</summary>
    public int ComboCount;

    private float _comboTime;

    /// <summary>Keeps the combo open for another <see cref="REFRESH_COMBO_TIME"/> seconds.</summary>
    public void ContinueCombo() => _comboTime = REFRESH_COMBO_TIME;

    protected override void Update()
    {
        if (_comboTime <= 0) return;
        _comboTime -= Time.DeltaTime;
        if (_comboTime <= 0) ComboCount = 0;
    }

    /// <summary>The praise words of grade <paramref name="type"/> (1 to 4) over the board for 1.5 s.</summary>
    public void PraiseAnim(int type)
    {
        if (type is < 1 or > 4 || Resources.Load<GameObject>(EffectTemplates.Words) is not { } template) return;
        var words = GameObject.Instantiate(template, parent?.Transform);
        words.Transform.LocalPosition = new Vector3(4, 4.5f, -2);
        words.Transform.GetChild(type - 1).GameObject.SetActive(true);
        Func.Destroy(1.5f, words);
    }
}
