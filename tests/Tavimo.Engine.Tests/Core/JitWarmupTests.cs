using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Core;

public sealed class JitWarmupTests
{
    private static class Counted
    {
        public static int Runs;
    }

    private static class WithInitializer
    {
        public static readonly int Value = ++Counted.Runs;

        public static int Read() => Value;
    }

    private struct Key;

    private sealed class GenericWithInitializer<T>
    {
        public static readonly int Value = ++Counted.Runs;

        public static int Read() => Value;

        public int Size(T held) => held is null ? 0 : 1;
    }

    // Named here only, so the closed type is compiled through this signature.
    private static int Size(GenericWithInitializer<Key> named, Key key) => named.Size(key);

    [Fact]
    public async Task Compiling_an_assembly_ahead_runs_none_of_its_code()
    {
        // The test assembly holds generic, abstract and compiler-made types beside this one.
        await JitWarmup.Start([typeof(JitWarmupTests).Assembly], 2).WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal(0, Counted.Runs);
        Assert.Equal(1, WithInitializer.Read());
        Assert.Equal(2, GenericWithInitializer<Key>.Read());
    }

    [Fact]
    public void Tells_a_ready_compiled_assembly_from_a_plain_one()
    {
        // The runtime's own library ships ready-compiled; a test build is plain.
        Assert.True(JitWarmup.ReadyCompiled(typeof(object).Assembly));
        Assert.False(JitWarmup.ReadyCompiled(typeof(JitWarmupTests).Assembly));
    }
}
