using Tavimo.Engine;

namespace Tavimo;

/// <summary>The device user id: the channel code followed by the device's unique identifier.</summary>
public static class DeviceUser
{
    public static string Id => Profile.Protocal.State.ChannelType + Device.Id;
}
