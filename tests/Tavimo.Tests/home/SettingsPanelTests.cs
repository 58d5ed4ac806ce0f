using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

[Collection("game")]
public class SettingsPanelTests
{
    [Fact]
    public void The_settings_button_opens_the_panel_with_the_entries_the_channel_allows()
    {
        using var rig = new HomeRig();
        DataBaseLoad.Hub._baninfo = new ChannelBanInfo { is_cdkey = 1, is_kefuinfo = 1 };
        rig.Tap("Canvas/SetUpBtn");
        Assert.True(rig.Find("CanvasTop/Setting/setup").ActiveInHierarchy);
    }
}
