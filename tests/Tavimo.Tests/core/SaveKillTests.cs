using System.Diagnostics;
using System.Reflection;
using Tavimo.Engine;

namespace Tavimo.Tests.core;

[Collection("game")]
public class SaveKillTests
{
    [Fact]
    public void A_process_killed_while_saving_leaves_the_old_record_or_the_new_one_whole()
    {
        var probe = typeof(SaveKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreProbe").Value!;
        Assert.True(File.Exists(probe), $"store probe not built at {probe}");
        var dir = Directory.CreateTempSubdirectory("tavimo-kill");
        try
        {
            var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(probe);
            psi.ArgumentList.Add("player");
            psi.Environment["TAVIMO_DATA_DIR"] = dir.FullName;

            int last = 0;
            using (var child = Process.Start(psi)!)
            {
                var deadline = DateTime.UtcNow.AddSeconds(60);
                while (last < 60 && DateTime.UtcNow < deadline)
                {
                    var line = child.StandardOutput.ReadLine();
                    if (line == null) break;
                    last = int.Parse(line);
                }
                if (child.HasExited) Assert.Fail("probe stopped by itself: " + child.StandardError.ReadToEnd());
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                for (string? line; (line = child.StandardOutput.ReadLine()) != null;)
                    if (int.TryParse(line, out var n)) last = n;
            }
            Assert.True(last >= 60, $"only {last} saves before the deadline");

            using var world = new SaveWorld(now: new DateTime(2024, 1, 1));
            using var store = new SqliteKeyValueStore(Path.Combine(dir.FullName, Storage.PrefsFileName));
            Prefs.Store = store;
            var step = PlayerBurst.StepOf(new PlayerUtils().Load());
            Assert.NotNull(step);
            Assert.InRange(step!.Value, last, last + 1);
        }
        finally
        {
            Prefs.Store = new MemoryKeyValueStore();
            dir.Delete(recursive: true);
        }
    }
}
