namespace Tavimo;

/// <summary>How one level is entered: the boosters chosen, its kind, rule and background, and whether it is a retry from inside a level.</summary>
public sealed class MapInfo
{
    public bool Is_PopMagic;
    public bool Is_PopSix;
    public bool Is_PopBoomAndHV;
    public bool is_Bar;
    public bool is_Paopao;
    public string RuleName = "";
    public int SceneIndex;
    public bool Is_restart;
    public bool Is_Pintu;
    public bool Is_PopAddStep;
}
