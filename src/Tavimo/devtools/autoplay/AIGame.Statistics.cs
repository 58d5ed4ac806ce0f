using System.Globalization;
using System.Text;
using Tavimo.Engine;

namespace Tavimo;

// The statistics file of a map: one line per won run and the trimmed means of its columns.
public partial class AIGame
{
    public const string ExportFolder = "AIExportFile";

    /// <summary>The data folder the statistics folder goes under; the store's data folder unless the run names another.</summary>
    public static string? DataPath;

    /// <summary>
    /// Writes "AIExportFile/&lt;map&gt;.txt" under the data folder from the records of the current map and empties
    /// them; nothing without a record. A missing folder is made; a failed write is logged and the play goes on.
    /// </summary>
    public static void saveFile()
    {
        if (m_AllGatherInfos.Count == 0) return;
        var folder = Path.Combine(DataPath ?? Storage.DataDirectory, ExportFolder);
        var file = Path.Combine(folder, m_AllGatherInfos[0].levelID.ToString(CultureInfo.InvariantCulture) + ".txt");
        int discard = Instance.AliveOrNull()?.AIDiscardNum ?? 0;
        try
        {
            Directory.CreateDirectory(folder);
            File.Delete(file);
            File.WriteAllText(file, StatisticsText(m_AllGatherInfos, discard), new UTF8Encoding(false));
            Log.Info("AIGame: statistics written to " + file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"AIGame: could not write the statistics {file}: {e.Message}");
        }
        m_AllGatherInfos.Clear();
    }

    /// <summary>The file's text: the header, one line per record in order, and "平均" with each column's trimmed mean; no final line break.</summary>
    public static string StatisticsText(IReadOnlyList<AIGatherInfo> records, int discard)
    {
        var text = new StringBuilder("次数\t步数\tcombo\t6连+combo\n");
        foreach (var record in records)
        {
            text.Append(record.count.ToString(CultureInfo.InvariantCulture));
            foreach (int v in record.data) text.Append('\t').Append(v.ToString(CultureInfo.InvariantCulture));
            text.Append('\n');
        }
        text.Append("平均");
        int d = 2 * discard < records.Count ? discard : 0;
        for (int column = 0; column < 3; column++)
            text.Append('\t').Append(TrimmedMean(records, column, d).ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>
    /// The mean of a column with its <paramref name="d"/> lowest and <paramref name="d"/> highest values left out, in
    /// single precision, rounded to two decimals with halves to the even digit.
    /// </summary>
    private static float TrimmedMean(IReadOnlyList<AIGatherInfo> records, int column, int d)
    {
        var low = new List<int>(d);
        var high = new List<int>(d);
        int sum = 0, count = 0;
        foreach (var record in records)
        {
            int v = record.data[column];
            if (d > 0)
            {
                if (low.Count < d)
                {
                    low.Add(v);
                    continue;
                }
                for (int i = 0; i < d; i++)
                    if (v < low[i]) (v, low[i]) = (low[i], v);
                if (high.Count < d)
                {
                    high.Add(v);
                    continue;
                }
                for (int i = 0; i < d; i++)
                    if (high[i] < v) (v, high[i]) = (high[i], v);
            }
            sum += v;
            count++;
        }
        return count == 0 ? 0f : MathF.Round((float)sum / count, 2, MidpointRounding.ToEven);
    }
}
