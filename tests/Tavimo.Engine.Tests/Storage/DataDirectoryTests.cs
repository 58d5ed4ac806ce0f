/*
 * Checks which setting decides the data folder: its own variable first, then an absolute XDG path,
 * then the default under the home folder.
 */
namespace Tavimo.Engine.Tests.Storage;

[Collection("engine")]
public class DataDirectoryTests
{
    [Theory]
    [InlineData("/tmp/own", "/xdg", "/tmp/own")]
    [InlineData(null, "/xdg", "/xdg/Tavimo")]
    [InlineData(null, "relative", "~/.local/share/Tavimo")]
    [InlineData(null, null, "~/.local/share/Tavimo")]
    public void The_data_folder_follows_the_settings(string? own, string? xdg, string expected)
    {
        // Environment variables belong to the whole process, so they are put back even when the
        // assertion fails.
        var saved = (Environment.GetEnvironmentVariable("TAVIMO_DATA_DIR"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", own);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // The full name is needed because plain Storage would mean this test's namespace.
            Assert.Equal(expected.Replace("~", home), Tavimo.Engine.Storage.DataDirectory);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item2);
        }
    }
}
