namespace Tavimo;

/// <summary>The channel's switches from the version service; the defaults hold until its reply.</summary>
public sealed class ChannelBanInfo
{
    public int is_kefuinfo;
    public int is_weixin;
    public int is_cdkey;
    public int is_NeedToUpdate = 1;
    public int updateType = 1;
    public int is_kaipingad = 1;
    public int is_kefuonline;
    public int is_gameopen;
    public int is_nativeAd;
    public int is_triple;
    public int is_QQqun;
    public int is_smz;
    public int is_showupdate = 1;
    public int is_showsmz = 1;
    public List<int> adsctrllist = [1, 0];
    /// <summary>The sum of <see cref="adsctrllist"/>, recomputed with the channel reply.</summary>
    public int allads;
    public int adsshowtimes;
}
