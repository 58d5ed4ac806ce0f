namespace Tavimo;

/// <summary>The reward-table rows the ad placements pay, by id.</summary>
public enum GuanggaoRewardType
{
    GuanggaoA1 = 23,
    GuanggaoA2 = 24,
    GuanggaoA3 = 25,
    GuanggaoB1 = 26,
    GuanggaoC1 = 27,
    GuanggaoD1 = 28,
    Guanggaowuxiao = 29,
    Guanggaoliuxiao = 30,
    Guanggaojiasanbu = 79,
}
