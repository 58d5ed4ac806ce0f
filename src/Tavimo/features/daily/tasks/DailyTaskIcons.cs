namespace Tavimo;

/// <summary>The picture of each daily task (types 1 to 6) as the home's and the map's task lists show it.</summary>
public static class DailyTaskIcons
{
    public static (string Atlas, string Sprite) Of(int type) => type switch
    {
        1 => ("Icons", "4a"),              // a level won: the star
        2 => ("MainSceneUi", "Ads"),       // a level started from the home: play
        3 => ("Icons", "Layer 13"),        // a booster used: the bomb
        4 => ("MainSceneUi", "chuizi1"),   // a furniture task: the hammer
        5 => ("MainSceneUi", "Gold"),      // gold spent: the coin
        _ => ("Icons", "Group 2"),         // a rewarded ad: the video
    };
}
