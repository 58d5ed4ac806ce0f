namespace Tavimo;

public partial class CameraMovement
{
    /// <summary>The map's pending furniture-task ids; the save summary appends them to the missions in the map scene.</summary>
    public List<int> TaskIdList = new();

    /// <summary>The map's test-over panel; until the panel exists, a log line.</summary>
    public void finishtestopen() => Engine.Log.Info("map: test over");
}
