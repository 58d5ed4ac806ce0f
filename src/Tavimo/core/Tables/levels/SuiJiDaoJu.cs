namespace Tavimo;

/// <summary>One outcome of the store's random-booster ad ("SuiJiDaoJu"), with cumulative thresholds out of 10000.</summary>
public sealed class SuiJiDaoJu
{
    public int id;
    public int reWardIndex;
    public int PR;
    public int quan;
    public int UPPR;
    public int UPquan;
    public int isUP;
    public string wenzi = "";

    /// <summary>
    /// The first line whose threshold (<see cref="UPquan"/> while the boosted odds are on, else <see cref="quan"/>)
    /// is above the draw <paramref name="r"/> (0 ≤ r &lt; 10000); null when no threshold is.
    /// </summary>
    public static SuiJiDaoJu? Draw(IReadOnlyList<SuiJiDaoJu> lines, int r, bool boosted)
    {
        foreach (var line in lines)
            if (r < (boosted ? line.UPquan : line.quan)) return line;
        return null;
    }
}

public sealed class SuiJiDaoJuUtils : TableLoader
{
    public List<SuiJiDaoJu> SuiJiDaoJuLoad() => ReadTable("SuiJiDaoJu", line => new SuiJiDaoJu
    {
        id = line.Int(0),
        reWardIndex = line.Int(1),
        PR = line.Int(2),
        quan = line.Int(3),
        wenzi = line.TextId(4),
        UPPR = line.Int(5),
        UPquan = line.Int(6),
        isUP = line.Int(7),
    });
}
