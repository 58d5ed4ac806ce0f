namespace Tavimo;

public partial class CameraMovement
{
    /// <summary>The map's pending furniture-task ids; the save summary appends them to the missions in the map scene.</summary>
    public List<int> TaskIdList = new();
}
