namespace Tavimo;

public sealed partial class HubState
{
    // Rewarded-ad availability by placement, set by the profile reply.
    public bool IsGuanggaoA;
    public bool IsGuanggaoB;
    public bool IsGuanggaoC;
    public bool IsGuanggaoD;
    public bool IsGuanggaojiuba;
    /// <summary>The jigsaw's chance dialog offers the ad; nothing raises it.</summary>
    public bool IsGuanggaopintu;
    public bool IsGuanggaoF;
    public bool IsGuanggaoG;
    public bool IsGuanggaoH;
    public bool IsGuanggaoI;
    public bool IsGuanggaoJ;
    public bool IsGGdaoju;
    public bool IsGGshuangbei;
    public bool IsGGtili;
    public bool IsGGreplay;
    public bool IsGGchengjiudouble;
    /// <summary>The red-packet rewarded-ad switch.</summary>
    public bool IsGGchengjiuliji;
    public bool IsGGzhuanpan;

    // Ad counters from the login and profile replies.
    public int jinbimax;
    public int fuzhuangbimax;
    public int jinbimaxtimes;
    public int fuzhuangbimaxtimes;
    public int jinbitimes;
    public int fuzhuangbitimes;
    public int hongbaoGGTimes;
    public int clothesGGTimes;
    public int storeGuanggaoI;
    public int storeGuanggaoJ;

    /// <summary>When the shop's free-ad slot opens again.</summary>
    public DateTime storeGuanggaoTime;
}
