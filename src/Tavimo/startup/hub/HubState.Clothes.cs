using Tavimo.Engine;

namespace Tavimo;

public sealed partial class HubState
{
    // Positions of clothes parts and suits by sex and slot, filled by the clothes-part table loader.
    public List<int> boyHeadwear = new();
    public List<int> boyJacket = new();
    public List<int> boyShoes = new();
    public List<int> girlHeadwear = new();
    public List<int> girlJacket = new();
    public List<int> girlShoes = new();
    public List<int> wing = new();
    public List<int> ornament = new();
    public List<int> boySuits = new();
    public List<int> girlSuits = new();

    // Filled when the home starts.
    public List<int> boyCothes = new();
    public List<int> girlCothes = new();
    public List<int> clothesDataList = new();

    /// <summary>The two avatar templates.</summary>
    public GameObject? boyRulePre;
    public GameObject? girlRulePre;
}
