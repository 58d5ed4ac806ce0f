namespace Tavimo;

/// <summary>One map tutorial; its fields come with the map tutorials.</summary>
public sealed class MapGuideInfo;
