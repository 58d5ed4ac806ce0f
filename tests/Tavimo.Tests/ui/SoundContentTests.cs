/*
 * Parses the two recipe files, renders their sounds and checks paths, loudness, length, loop seams
 * and how far clips of one folder differ. The clip recipes, the rendered clips and the parsed
 * tracks are static lazy values, so the tests share one parse and one clip render. Tracks are
 * rendered anew in each test that needs their samples. SoundContent supplies the expected paths,
 * and the private helpers at the end measure spectral distance and seam jumps.
 */
using System.Text;
using Tavimo.Engine;
using Tavimo.Engine.Audio.Synthesis;
using Xunit.Abstractions;

namespace Tavimo.Tests.ui;

/// <summary>Lint of the authored clip and music recipes against what the game loads.</summary>
public class SoundContentTests(ITestOutputHelper output)
{
    private const int Bands = 96; // an eighth of an octave each, so neighbouring notes differ
    private static readonly Lazy<(IReadOnlyList<SoundRecipe> Recipes, List<string> Errors)> Clips = new(() =>
    {
        var errors = new List<string>();
        void Collect(string text, string stack, LogType type)
        {
            // Log.MessageReceived is static and may carry messages from elsewhere, so only errors
            // that begin with the source name given to Parse are kept. The lock covers messages
            // raised on other threads.
            if (type == LogType.Error && text.StartsWith("clips.tsv", StringComparison.Ordinal)) lock (errors) errors.Add(text);
        }
        Log.MessageReceived += Collect;
        try { return (SoundRecipes.Parse(File.ReadAllText(RepoContent.File(SoundContent.ClipsFile)), "clips.tsv"), errors); }
        finally { Log.MessageReceived -= Collect; }
    });

    /// <summary>
    /// ToDictionary throws on a repeated path, and the Lazy keeps that exception, so one duplicate
    /// recipe fails all the tests that read this value.
    /// </summary>
    private static readonly Lazy<Dictionary<string, RenderedSound>> Rendered =
        new(() => Clips.Value.Recipes.ToDictionary(r => r.Path, SoundSynth.Render));

    private static readonly Lazy<IReadOnlyList<MusicTrack>> Tracks =
        new(() => MusicTracks.Parse(File.ReadAllText(RepoContent.File(SoundContent.TracksFile)), "tracks.tsv"));

    public static TheoryData<string> ClipPaths => new(SoundContent.ClipPaths);
    public static TheoryData<string> TrackPaths => new(SoundContent.TrackPaths);

    [Fact]
    public void The_clips_are_exactly_the_loaded_and_assigned_paths_and_every_line_reads()
    {
        Assert.Empty(Clips.Value.Errors);
        // Sorting both sides makes the order of lines in the file irrelevant, while a missing,
        // extra or repeated path still fails.
        Assert.Equal(SoundContent.ClipPaths.Order(StringComparer.Ordinal), Clips.Value.Recipes.Select(r => r.Path).Order(StringComparer.Ordinal));
        Assert.DoesNotContain(Clips.Value.Recipes, r => r.Path.EndsWith("/null", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [MemberData(nameof(ClipPaths))]
    public void Each_clip_is_heard_at_minus_3_dBFS_within_its_length_and_ends_clean(string path)
    {
        var sound = Rendered.Value[path];
        var s = sound.Samples;
        Assert.InRange(sound.Seconds, 0.03, 3.0);
        // -3 dBFS is 10^(-3/20), about 0.708 of full scale, and 0.5 is about -6 dBFS. The peak has
        // to lie between them.
        Assert.InRange(s.Max(Math.Abs), 0.5f, 0.708f);
        // Only these two clips loop. Their end runs on into their start, so the seam is measured,
        // while one-shots must begin and end within 0.001 of zero to avoid a click.
        bool loop = path is "Sound/Power/magicmiddle" or "Sound/Power/sixmiddle";
        Assert.Equal(loop, sound.Loop);
        if (loop) Assert.True(SeamJump(s) < 2, $"seam jump {SeamJump(s):0.0}");
        else Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, "starts and ends at 0");
    }

    [Fact]
    public void Clips_in_one_family_sound_different()
    {
        var prints = Rendered.Value.ToDictionary(p => p.Key, p => SoundBands.Compute(p.Value.Samples, p.Value.SampleRate, p.Value.SampleRate / 20, Bands));
        var closest = new List<(double Distance, string A, string B)>();
        // Pairs are formed only within a folder, and j starts at i + 1 so that each pair is
        // measured once and no clip meets itself.
        foreach (var family in prints.Keys.GroupBy(SoundContent.Family))
        {
            var paths = family.ToList();
            for (int i = 0; i < paths.Count; i++)
                for (int j = i + 1; j < paths.Count; j++)
                    closest.Add((Distance(prints[paths[i]], prints[paths[j]]), paths[i], paths[j]));
        }
        // Written before the assertion, so the eight closest pairs also show when the test fails.
        foreach (var c in closest.OrderBy(c => c.Distance).Take(8)) output.WriteLine($"{c.Distance:0.0} dB  {c.A}  {c.B}");
        Assert.All(closest, c => Assert.True(c.Distance > 4, $"{c.A} and {c.B} differ by {c.Distance:0.0} dB"));
    }

    [Theory]
    [MemberData(nameof(TrackPaths))]
    public void Each_track_loops_whole_bars_without_a_seam_at_minus_12_dBFS(string path)
    {
        var track = Assert.Single(Tracks.Value, t => t.Path == path);
        var sound = MusicSynth.Render(track);
        Assert.True(sound.Loop);
        // A bar is four beats. Eight bars with beats of 0.5 s make 16 s, which at 44100 samples a
        // second is 705600 samples. Any other length would break the beat where the loop restarts.
        Assert.Equal(Math.Round(track.Bars * 4 * track.BeatSeconds * sound.SampleRate), sound.Samples.Length);
        // 20 * log10 turns the peak into decibels: a peak of 0.25 gives about -12.04 and passes.
        Assert.InRange(20 * Math.Log10(sound.Samples.Max(Math.Abs)), -12.5, -11.5);
        Assert.True(SeamJump(sound.Samples) < 2, $"seam jump {SeamJump(sound.Samples):0.0}");
    }

    [Fact]
    public void Tracks_fit_their_scenes()
    {
        Assert.Equal(SoundContent.TrackPaths, Tracks.Value.Select(t => t.Path));
        var byPath = Tracks.Value.ToDictionary(t => t.Path);
        Assert.InRange(byPath["Music/LoginMusic"].Bpm, 80, 88);
        Assert.NotEqual(byPath["Music/MainMusic"].Key, byPath["Music/MainMusic1"].Key);
        Assert.All(new[] { "Music/PlayMusic", "Music/PlayMusic_1" }, p => Assert.InRange(byPath[p].Bpm, 112, 120));
    }

    [Theory]
    [InlineData(SoundContent.ClipsFile)]
    [InlineData(SoundContent.TracksFile)]
    public void Recipe_files_are_utf8_without_bom_with_lf_line_ends(string file)
    {
        var bytes = File.ReadAllBytes(RepoContent.File(file));
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "BOM");
        Assert.DoesNotContain((byte)'\r', bytes);
        Assert.Equal((byte)'\n', bytes[^1]);
        // The decoded text is not needed. The strict decoder throws on an invalid byte sequence,
        // and that is the check.
        _ = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
    }

    /// <summary>Writes every clip and track as a WAV and one spectrogram sheet into the test output folder.</summary>
    [Fact]
    public void Preview_files_are_written()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "synth-preview");
        Directory.CreateDirectory(folder);
        var sheet = new SoundBandsSheet();
        var legend = new StringBuilder();
        // Numbers the legend lines in the order sounds are added to the sheet, so each Add must
        // keep its legend line beside it through both loops.
        int index = 0;
        foreach (var (path, sound) in Rendered.Value)
        {
            WavFile.Write(Path.Combine(folder, path.Replace('/', '_') + ".wav"), sound.Samples, sound.SampleRate);
            sheet.Add(SoundContent.Family(path), sound.Samples, sound.SampleRate);
            legend.Append(index++).Append('\t').AppendLine(path);
        }
        foreach (var track in Tracks.Value)
        {
            var sound = MusicSynth.Render(track);
            WavFile.Write(Path.Combine(folder, track.Path.Replace('/', '_') + ".wav"), sound.Samples, sound.SampleRate);
            sheet.Add("Music", sound.Samples, sound.SampleRate);
            legend.Append(index++).Append('\t').AppendLine(track.Path);
        }
        sheet.Write(Path.Combine(folder, "sheet.png"));
        File.WriteAllText(Path.Combine(folder, "sheet.txt"), legend.ToString());
        output.WriteLine(folder);
        Assert.True(new FileInfo(Path.Combine(folder, "sheet.png")).Length > 1000);
    }

    /// <summary>The mean level difference over the cells where either clip sounds.</summary>
    private static double Distance(double[][] a, double[][] b)
    {
        // The longer clip sets the frame count. Cell reads the shorter one as -60 past its end, so
        // a difference in length adds to the distance.
        int frames = Math.Max(a.Length, b.Length), cells = 0;
        double sum = 0;
        for (int f = 0; f < frames; f++)
            for (int k = 0; k < Bands; k++)
            {
                double x = Cell(a, f, k), y = Cell(b, f, k);
                // Cells where both clips are at the floor are left out, otherwise shared silence
                // would pull the mean towards 0. Cells of -20 against -26 and -60 against -40 give
                // (6 + 20) / 2 = 13 dB.
                if (Math.Max(x, y) <= -60) continue;
                sum += Math.Abs(x - y);
                cells++;
            }
        // With no counted cell the result is 0 rather than a division by zero, so two silent clips
        // count as alike.
        return sum / Math.Max(1, cells);
    }

    private static double Cell(double[][] s, int frame, int band) => frame < s.Length ? Math.Max(s[frame][band], -60) : -60;

    private static double SeamJump(float[] s)
    {
        int n = s.Length;
        // The smallest step assumed around the seam, which keeps the division below defined when
        // the samples there are flat.
        double around = 1e-4;
        // Takes the largest of the first three and last three steps between neighbouring samples.
        // It reads s[n - 4], so at least four samples are needed.
        for (int i = 1; i < 4; i++) around = Math.Max(around, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[n - i] - s[n - i - 1])));
        // Compares the step from last to first sample with its surroundings: a jump of 0.015
        // beside steps of 0.01 gives 1.5 and passes the limit of 2, a jump of 0.03 gives 3 and
        // fails.
        return Math.Abs(s[0] - s[n - 1]) / around;
    }
}
