namespace Tavimo.Profile;

/// <summary>The signed-in platform account and the platform's copy of the player's data (which nothing fills).</summary>
public sealed class ProfileManager : Singleton<ProfileManager>
{
    private string m_strUserId = "";
    private string m_strUserName = "";
    private UserData? m_LocalUserData = null;
    private UserData? m_UserData;

    public string UserId => m_strUserId;
    public string UserName => m_strUserName;

    public void Initialize(string strUserId, string strUserName) => (m_strUserId, m_strUserName) = (strUserId, strUserName);

    public string LoadLastUserId() => m_strUserId;

    /// <summary>True only when both records exist and the kept one has passed fewer levels than the local one.</summary>
    public bool IsLocalDataNew() =>
        m_UserData != null && m_LocalUserData != null && m_UserData.m_nLastPassedLevelId < m_LocalUserData.m_nLastPassedLevelId;

    public void OverrideFromLocalData() => m_UserData = m_LocalUserData;

    public void FillHeart()
    {
        if (m_UserData != null) m_UserData.m_nHeart = m_UserData.m_nMaxHeart;
    }

    public void SetData(Dictionary<string, string> data) { }
    public void LoadLocalUserData() { }
    public void Terminate() { }
}

public sealed class UserData
{
    public int m_nSoap, m_nHeart, m_nMaxHeart, m_nCurHeroId, m_nLastPassedLevelId;
    public List<int> m_listHeros = new();
    public List<EpisodeData> m_listEpisodeData = new();
}

public sealed class EpisodeData
{
    public List<LevelData> m_listLevel = new();
}

public sealed class LevelData
{
    public int m_Id, m_Star;
    public bool m_bPass;
}
