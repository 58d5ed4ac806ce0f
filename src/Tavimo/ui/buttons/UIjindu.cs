using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>A percentage label for a fill bar, written when it starts: a fill of 0.456 shows "45%".</summary>
public sealed class UIjindu : Behaviour
{
    public Image? jindu;
    public Text? baifenbi;
    public static UIjindu? _instance;

    protected override void Start()
    {
        _instance = this;
        baifenbi = GetComponent<Text>();
        ChangeValue();
    }

    public void ChangeValue()
    {
        if (baifenbi == null || jindu == null) return;
        baifenbi.Content = ((int)(jindu.FillAmount * 100)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
