namespace Tavimo;

public sealed partial class DataLoader
{
    /// <summary>With a theme house listed, the theme-house reward request goes out.</summary>
    public void SendZhuTiWuReward()
    {
        if (DataBaseLoad.Hub._wuinfo.Count > 0) Profile.Protocal.GetActivityPintuReward();
    }
}
