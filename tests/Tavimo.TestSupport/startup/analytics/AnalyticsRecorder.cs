using System.Text.Json;

namespace Tavimo.Tests;

/// <summary>Starts analytics into a temporary folder while alive and reads back what the writer put in its file.</summary>
internal sealed class AnalyticsRecorder : IDisposable
{
    private readonly AnalyticsWriter _previous = AnalyticsWriter.Shared;

    public string Folder { get; } = Directory.CreateTempSubdirectory("tavimo-analytics").FullName;

    public AnalyticsRecorder(bool start = true)
    {
        AnalyticsWriter.Shared = new AnalyticsWriter(() => Folder);
        DataBaseLoad.Hub.Is_AnalyticsStart = start;
    }

    public string FilePath => Path.Combine(Folder, AnalyticsWriter.FileName);

    /// <summary>The file as written so far, once the background writer has written every line queued before.</summary>
    public string Text()
    {
        Assert.True(AnalyticsWriter.Shared.Flush(TimeSpan.FromSeconds(60)), "the analytics writer did not flush");
        return File.Exists(FilePath) ? File.ReadAllText(FilePath) : "";
    }

    /// <summary>Every line written so far, parsed.</summary>
    public List<JsonElement> Lines() =>
        Text().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>The custom events as "name key=value".</summary>
    public List<string> Events() =>
        Lines().Where(l => l.GetProperty("op").GetString() == "event")
            .Select(l => l.GetProperty("name").GetString() + " " + string.Join(" ", l.GetProperty("params").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetString())))
            .ToList();

    public void Dispose()
    {
        AnalyticsWriter.Shared.Flush(TimeSpan.FromSeconds(10));
        AnalyticsWriter.Shared = _previous;
        DataBaseLoad.Hub.Is_AnalyticsStart = false;
        Directory.Delete(Folder, recursive: true);
    }
}
