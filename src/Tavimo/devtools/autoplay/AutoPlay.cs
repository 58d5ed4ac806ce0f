using System.Text;
using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// `--autoplay LEVEL --seed S [--bundle B]`: one level played headless by the auto-play harness with the level's
/// own steps, its scripted swaps first, to its end. The outcome is "won" or "lost", "unfinished" when the board
/// stops coming to rest or the run overstays its frames, and "error" when the engine logs an exception.
/// </summary>
public static class AutoPlay
{
    /// <summary>One run: how it ended and what the harness counted.</summary>
    public sealed record Result(int Level, string Bundle, long Seed, string Outcome, int MoveStep, int StepsLeft, int MaxCombo,
        int Combo6, int Reshuffles, int Frames, string? Error)
    {
        public bool Finished => Outcome is "won" or "lost";
    }

    /// <summary>Frames a run may take: this many per step of the level, plus <see cref="FrameAllowance"/>.</summary>
    public const int FramesPerStep = 600, FrameAllowance = 7200;

    /// <summary>Plays the level once per seed, printing each run's JSON line on <paramref name="output"/> as it ends; 0 when every run was won or lost, 1 otherwise.</summary>
    public static int Run(int level, string bundle, IReadOnlyList<long> seeds, TextWriter output)
    {
        bool finished = true;
        foreach (var seed in seeds)
        {
            var result = Play(level, seed, bundle);
            output.WriteLine(Json(result));
            output.Flush();
            finished &= result.Finished;
        }
        return finished ? 0 : 1;
    }

    /// <summary>
    /// Plays the level on a fresh, unseen <see cref="Replay.Session"/>. <paramref name="maps"/> may stand in for the
    /// map bundle; <paramref name="started"/> runs once the level controller exists (tests add their fixtures there).
    /// </summary>
    public static Result Play(int level, long seed, string bundle = "map", Func<ContentBundle, ContentBundle>? maps = null,
        Action<Replay.Session>? started = null)
    {
        string? exception = null;
        void Listen(string condition, string stack, LogType type)
        {
            if (type == LogType.Exception) exception ??= condition;
        }
        Log.MessageReceived += Listen;
        AIGame.Reset();
        AIGame.Placed = new AIGame.Placement(level, level, 1, 0, Statistics: false);
        try
        {
            using var session = new Replay.Session(level, seed, maps, bundle: bundle, unseen: true);
            int frames = 0, restless = 0, moves = 0;
            bool begun = false;
            Result End(string outcome, AIGame.RunEnd end, string? error) =>
                new(level, bundle, seed, outcome, end.MoveStep, end.StepsLeft, end.MaxCombo, end.Combo6, session.Reshuffles, frames, error);
            while (true)
            {
                bool loading = session.Loading;
                if (loading) Thread.Yield();
                else frames++;
                session.Step();
                if (!begun && GameController.action != null)
                {
                    begun = true;
                    started?.Invoke(session);
                }
                if (exception != null) return End("error", AIGame.Standing(false), exception);
                if (AIGame.LastEnd is { } end) return End(end.Won ? "won" : "lost", end, null);
                if (GameController.action is { GameState: (int)Timer.GameState.LOST }) return End("lost", AIGame.Standing(false), null);
                int played = AIGame.Instance.AliveOrNull()?.m_nMoveStep ?? 0;
                restless = loading || Replay.AtRest() || played != moves ? 0 : restless + 1;
                moves = played;
                if (restless > Replay.RestLimit)
                    return End("unfinished", AIGame.Standing(false), $"the board does not come to rest: {Replay.State()}");
                if (frames > FramesPerStep * (GameController.action?.MaxStep ?? 0) + FrameAllowance)
                    return End("unfinished", AIGame.Standing(false), $"no end after {frames} frames: {Replay.State()}");
            }
        }
        finally
        {
            Log.MessageReceived -= Listen;
            AIGame.Reset();
        }
    }

    /// <summary>A run read back from its JSON line; null for any other line.</summary>
    public static Result? Parse(string line)
    {
        if (!line.StartsWith('{')) return null;
        try
        {
            using var doc = JsonDocument.Parse(line);
            var r = doc.RootElement;
            int Int(string name) => r.GetProperty(name).GetInt32();
            if (r.GetProperty("bundle").GetString() is not { } bundle || r.GetProperty("outcome").GetString() is not { } outcome) return null;
            return new Result(Int("level"), bundle, r.GetProperty("seed").GetInt64(), outcome, Int("moveStep"), Int("stepsLeft"), Int("maxCombo"),
                Int("combo6"), Int("reshuffles"), Int("frames"), r.GetProperty("error").GetString());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public static string Json(Result r)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("level", r.Level);
            w.WriteString("bundle", r.Bundle);
            w.WriteNumber("seed", r.Seed);
            w.WriteString("outcome", r.Outcome);
            w.WriteNumber("moveStep", r.MoveStep);
            w.WriteNumber("stepsLeft", r.StepsLeft);
            w.WriteNumber("maxCombo", r.MaxCombo);
            w.WriteNumber("combo6", r.Combo6);
            w.WriteNumber("reshuffles", r.Reshuffles);
            w.WriteNumber("frames", r.Frames);
            if (r.Error is { } error) w.WriteString("error", error);
            else w.WriteNull("error");
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
