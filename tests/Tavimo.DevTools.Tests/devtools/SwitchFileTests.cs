using System.Diagnostics;
using Tavimo.Tests.core;

namespace Tavimo.Tests.devtools;

/// <summary>Files named on the command line that are not plain files of a sane size.</summary>
[Collection("game")]
public class SwitchFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tavimo-switch").FullName;

    public void Dispose()
    {
        EventsFile.Path = null;
        DataBaseLoad.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A named pipe that nothing writes to, an endless device, and a file past the 16 MB limit.</summary>
    private string Make(string kind)
    {
        var path = Path.Combine(_folder, kind);
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case "device":
                return "/dev/zero";
            case "large":
                using (var file = File.Create(path)) file.SetLength(16L * 1024 * 1024 + 1);
                break;
        }
        return path;
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "--events", "fifo" }, { "--events", "device" }, { "--events", "large" },
        { "--shell-script", "fifo" }, { "--shell-script", "device" }, { "--shell-script", "large" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_switch_file_that_is_no_plain_file_of_at_most_16_MB_gives_one_error_line(string option, string kind)
    {
        var path = Make(kind);
        using var log = new LogCapture();
        var read = new Thread(() =>
        {
            if (option == "--events")
            {
                EventsFile.Path = path;
                EventsFile.Apply();
            }
            else ShellScript.Load(path);
        }) { IsBackground = true };
        read.Start();
        bool returned = read.Join(TimeSpan.FromSeconds(20));
        // A reader stuck on the pipe is let go, so the test run goes on.
        if (!returned && kind == "fifo") File.WriteAllText(path, "");
        Assert.True(returned, "the read did not return");
        Assert.Single(log.Errors, e => e.Contains(Path.GetFileName(path)));
    }
}
