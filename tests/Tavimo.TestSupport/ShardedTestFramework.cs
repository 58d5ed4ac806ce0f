using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tavimo.Tests;

/// <summary>
/// xunit's own framework, running one shard of an assembly's tests when TAVIMO_TEST_SHARD is "K/N" (K from 1 to N):
/// the tests in order of class and name, every Nth from the Kth, those marked long (<see cref="Long"/>) dealt out
/// first so no shard holds two while another holds none. The game's static hubs keep one process's tests one at a
/// time, so CI runs an assembly's shards as processes side by side; every test falls in exactly one shard, and the
/// tests of one class spread over all of them. Unset, every test runs.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    public const string Setting = "TAVIMO_TEST_SHARD";

    /// <summary>The trait of a test that takes tens of seconds (a game process played through): <c>[Trait(ShardedTestFramework.Long, "")]</c>.</summary>
    public const string Long = "Long";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>The shard "K/N" as (K - 1, N); null when the setting is unset. Throws on a malformed one, so no test is lost to a typo.</summary>
    public static (int Index, int Count)? Parse(string? setting)
    {
        if (string.IsNullOrWhiteSpace(setting)) return null;
        var parts = setting.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out int k) && int.TryParse(parts[1], out int n) && n >= 1 && k >= 1 && k <= n) return (k - 1, n);
        throw new ArgumentException($"{Setting}={setting}: expected K/N with 1 <= K <= N");
    }

    /// <summary>The cases of shard <paramref name="shard"/>, in the order given.</summary>
    public static IEnumerable<T> Of<T>(IEnumerable<T> cases, Func<T, string> className, Func<T, string> name, Func<T, bool> isLong, (int Index, int Count) shard)
    {
        var ordered = cases.Select((c, i) => (c, i)).OrderBy(x => !isLong(x.c)).ThenBy(x => className(x.c), StringComparer.Ordinal).ThenBy(x => name(x.c), StringComparer.Ordinal).ToList();
        var kept = new HashSet<int>();
        for (int j = shard.Index; j < ordered.Count; j += shard.Count) kept.Add(ordered[j].i);
        return cases.Where((_, i) => kept.Contains(i));
    }

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink sink) : XunitTestFrameworkExecutor(name, source, sink)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            if (Parse(Environment.GetEnvironmentVariable(Setting)) is { } shard)
                testCases = Of(testCases.ToList(), c => c.TestMethod.TestClass.Class.Name, c => c.DisplayName, c => c.Traits.ContainsKey(Long), shard).ToList();
            base.RunTestCases(testCases, executionMessageSink, executionOptions);
        }
    }
}
