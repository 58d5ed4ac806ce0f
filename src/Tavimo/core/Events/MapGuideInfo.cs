namespace Tavimo;

/// <summary>One map tutorial entry of the hub's list; nothing fills the list.</summary>
public sealed class MapGuideInfo
{
    public int Id;
}
