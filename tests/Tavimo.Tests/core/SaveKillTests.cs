/*
 * Has a separate process save player records in a loop until it is killed, then opens the database
 * it left behind and checks that it loads as one whole record. PlayerBurst.StepOf turns the loaded
 * record back into the number of its save.
 */
using Tavimo.Engine;
using Tavimo.Engine.Tests.Storage;

namespace Tavimo.Tests.core;

[Collection("game")]
public class SaveKillTests
{
    [Fact]
    public void A_process_killed_while_saving_leaves_the_old_record_or_the_new_one_whole()
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-kill");
        try
        {
            int last = StoreProbeRun.KillAfter(typeof(SaveKillTests).Assembly, dir.FullName, 60, "player");
            Assert.True(last >= 60, $"only {last} saves before the deadline");

            using var world = new SaveWorld(now: new DateTime(2024, 1, 1));
            using var store = new SqliteKeyValueStore(Path.Combine(dir.FullName, Storage.PrefsFileName));
            Prefs.Store = store;
            var step = PlayerBurst.StepOf(new PlayerUtils().Load());
            Assert.NotNull(step);
            // The process may die after a save was committed but before it was reported, so one
            // step past the last report is also valid.
            Assert.InRange(step!.Value, last, last + 1);
        }
        finally
        {
            Prefs.Store = new MemoryKeyValueStore();
            dir.Delete(recursive: true);
        }
    }
}
