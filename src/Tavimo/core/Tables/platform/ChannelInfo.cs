namespace Tavimo;

/// <summary>The pay-channel codes ("VandrelPayChannel"); <see cref="Channel"/> is null until loaded.</summary>
public sealed class VandrelPayChannelInfo
{
    public List<string>? Channel;
}

/// <summary>The qudao-channel codes ("VandrelQudaoChannel"); <see cref="Channel"/> is null until loaded.</summary>
public sealed class VandrelQudaoChannelInfo
{
    public List<string>? Channel;
}

/// <summary>Whole-text asset: the codes are split at "," and kept untrimmed, line breaks included.</summary>
public sealed class VandrelPayChannelInfoUtils : TableLoader
{
    public VandrelPayChannelInfo VandrelPayChannelInfoLoad() =>
        new() { Channel = new List<string>(ReadWhole("VandrelPayChannel").Split(',')) };
}

/// <summary>Whole-text asset: the codes are split at "," and kept untrimmed, line breaks included.</summary>
public sealed class VandrelQudaoChannelInfoUtils : TableLoader
{
    public VandrelQudaoChannelInfo VandrelQudaoChannelInfoLoad() =>
        new() { Channel = new List<string>(ReadWhole("VandrelQudaoChannel").Split(',')) };
}
