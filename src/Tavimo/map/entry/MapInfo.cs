namespace Tavimo;

/// <summary>The entry options of a level being entered: the boosters chosen, the rule and background, the level kind and whether it is a retry.</summary>
public sealed class MapInfo
{
    public bool Is_PopMagic, Is_PopSix, Is_PopBoomAndHV, Is_PopAddStep;
    public string RuleName = "";
    public int SceneIndex;
    public bool is_Bar, is_Paopao, Is_Pintu;
    /// <summary>The entry is the play scene's retry offer, not the map's Play button.</summary>
    public bool Is_restart;
}
