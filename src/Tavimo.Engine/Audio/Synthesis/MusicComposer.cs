namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>
/// Turns a track into notes: a pad chord and bass roots per bar, soft drums, and a seeded melody on the scale in
/// four-bar phrases (a motif, its answer, the motif again on the new chord, a cadence), with chord tones on
/// beats 1 and 3 and the last note a chord tone of the last chord.
/// </summary>
internal static class MusicComposer
{
    private static readonly int[] Ionian = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Bar rhythms in eighths.</summary>
    private static readonly int[][] Rhythms =
    [
        [2, 2, 2, 2], [3, 1, 2, 2], [2, 2, 3, 1], [2, 1, 1, 2, 2], [4, 2, 2], [2, 2, 4], [1, 1, 2, 4], [3, 3, 2], [2, 4, 2],
    ];

    private static readonly int[][] Cadences = [[4, 4], [2, 2, 4], [6, 2], [3, 1, 4]];
    private static readonly int[] Steps = [-2, -1, -1, -1, 1, 1, 1, 2, 3, -3];
    private const int Widest = 9; // semitones a melody leaps at most

    /// <summary>The pitch classes of the mode on <paramref name="key"/>, from the tonic up.</summary>
    public static int[] Scale(int key, Mode mode)
    {
        int r = (int)mode;
        var scale = new int[7];
        for (int i = 0; i < 7; i++) scale[i] = (key + Ionian[(i + r) % 7] - Ionian[r] + 12) % 12;
        return scale;
    }

    /// <summary>The pitch classes of a chord, root first.</summary>
    public static int[] ChordTones(int[] scale, Chord chord)
    {
        int count = chord.Seventh ? 4 : 3;
        var tones = new int[count];
        for (int i = 0; i < count; i++) tones[i] = scale[(chord.Degree + 2 * i) % 7];
        return tones;
    }

    public static List<MusicNote> Compose(MusicTrack track)
    {
        var notes = new List<MusicNote>();
        if (track.Bars <= 0 || track.Progression.Count == 0) return notes;
        var scale = Scale(track.Key, track.Mode);
        var chords = new int[track.Bars][];
        for (int b = 0; b < track.Bars; b++) chords[b] = ChordTones(scale, track.Progression[b % track.Progression.Count]);
        if (track.Pad != null) AddPad(notes, chords);
        if (track.Bass != null) AddBass(notes, chords, lively: track.Bpm >= 100);
        AddDrums(notes, track.Drums, track.Bars);
        if (track.Lead != null) AddMelody(notes, track, scale, chords);
        return notes;
    }

    private static void AddPad(List<MusicNote> notes, int[][] chords)
    {
        int[]? previous = null;
        for (int b = 0; b < chords.Length; b++)
        {
            previous = Voicing(chords[b], previous);
            foreach (int m in previous) notes.Add(new MusicNote(Part.Pad, m, b * 4, 4, 1));
        }
    }

    /// <summary>The inversion of the chord, stacked upward from G3, that moves least from the previous voicing.</summary>
    private static int[] Voicing(int[] chord, int[]? previous)
    {
        int[]? best = null;
        double bestCost = double.MaxValue;
        for (int r = 0; r < chord.Length; r++)
        {
            var v = new int[chord.Length];
            int m = 55 + (chord[r] - 55 % 12 + 12) % 12;
            for (int i = 0; i < chord.Length; i++)
            {
                int pc = chord[(r + i) % chord.Length];
                while (i > 0 && (m % 12 != pc || m <= v[i - 1])) m++;
                v[i] = m;
            }
            double cost = 0;
            for (int i = 0; i < v.Length; i++) cost += Math.Abs(v[i] - (previous != null && i < previous.Length ? previous[i] : 62));
            if (cost < bestCost)
            {
                bestCost = cost;
                best = v;
            }
        }
        return best!;
    }

    private static void AddBass(List<MusicNote> notes, int[][] chords, bool lively)
    {
        for (int b = 0; b < chords.Length; b++)
        {
            int root = 36 + chords[b][0], fifth = 36 + chords[b][2];
            if (fifth < root) fifth += 12;
            double at = b * 4;
            if (lively)
            {
                notes.Add(new MusicNote(Part.Bass, root, at, 1.5, 1));
                notes.Add(new MusicNote(Part.Bass, root, at + 1.5, 0.5, 0.7));
                notes.Add(new MusicNote(Part.Bass, fifth, at + 2, 1, 0.9));
                notes.Add(new MusicNote(Part.Bass, root + 12, at + 3, 1, 0.7));
            }
            else
            {
                notes.Add(new MusicNote(Part.Bass, root, at, 2, 1));
                notes.Add(new MusicNote(Part.Bass, fifth, at + 2, 2, 0.8));
            }
        }
    }

    private static void AddDrums(List<MusicNote> notes, DrumKit kit, int bars)
    {
        if (kit == DrumKit.None) return;
        for (int b = 0; b < bars; b++)
        {
            double at = b * 4;
            for (int e = 0; e < 8; e++)
            {
                bool onBeat = e % 2 == 0;
                double hat = kit == DrumKit.Soft ? (onBeat ? 0.7 : 0.45) : (onBeat ? 0.5 : 0.8);
                notes.Add(new MusicNote(Part.Hat, 0, at + e * 0.5, 0.5, hat));
            }
            notes.Add(new MusicNote(Part.Kick, 0, at, 1, kit == DrumKit.Soft ? 1 : 0.7));
            if (kit == DrumKit.Soft) notes.Add(new MusicNote(Part.Kick, 0, at + 2, 1, 0.85));
            double snare = kit == DrumKit.Soft ? 0.8 : 0.4;
            notes.Add(new MusicNote(Part.Snare, 0, at + 1, 1, snare));
            notes.Add(new MusicNote(Part.Snare, 0, at + 3, 1, snare));
        }
    }

    private readonly record struct MotifNote(int Eighths, int Step, bool Rest);

    private static void AddMelody(List<MusicNote> notes, MusicTrack track, int[] scale, int[][] chords)
    {
        var rng = new SeededRandom(track.Seed);
        int centre = 72 + track.Key;
        if (centre > 77) centre -= 12;
        var pitches = new List<int>();
        for (int m = centre - 7; m <= centre + 12; m++)
            if (Array.IndexOf(scale, m % 12) >= 0) pitches.Add(m);
        int home = pitches.IndexOf(centre);
        int index = home;
        var motifs = new Dictionary<int, MotifNote[]>(); // by bar: the bar's rhythm and steps, kept for repeats

        for (int b = 0; b < chords.Length; b++)
        {
            int inPhrase = b % 4, phrase = b / 4;
            bool final = b == chords.Length - 1, cadence = final || inPhrase == 3;
            MotifNote[]? model = cadence ? null
                : inPhrase == 2 ? motifs[b - 2]
                : phrase % 2 == 1 ? motifs[b - 4]
                : null;
            int[] rhythm = model?.Select(n => n.Eighths).ToArray()
                ?? (cadence ? Cadences[rng.Next(0, Cadences.Length)] : Rhythms[rng.Next(0, Rhythms.Length)]);
            var played = new MotifNote[rhythm.Length];
            int at = 0;
            for (int k = 0; k < rhythm.Length; k++)
            {
                bool lastNote = k == rhythm.Length - 1;
                bool rest = model?[k].Rest ?? (!cadence && lastNote && rhythm[k] <= 2 && rng.NextFloat() < 0.25f);
                int step = model?[k].Step ?? Step(rng, index, home);
                int target = Math.Clamp(index + step, 0, pitches.Count - 1);
                if (at % 4 == 0 || (cadence && lastNote))
                    target = NearestChordTone(pitches, chords[b], target, pitches[index], final && lastNote ? track.Key : -1);
                else if (!Singable(pitches[index], pitches[target]))
                    target += Math.Sign(index - target);
                played[k] = new MotifNote(rhythm[k], target - index, rest);
                if (!rest)
                {
                    index = target;
                    double beats = rhythm[k] * 0.5;
                    notes.Add(new MusicNote(Part.Lead, pitches[index], b * 4 + at * 0.5, beats, at % 4 == 0 ? 1 : 0.8));
                }
                at += rhythm[k];
            }
            motifs[b] = played;
        }
    }

    /// <summary>A seeded scale step that keeps the melody within a fifth or so of the middle.</summary>
    private static int Step(SeededRandom rng, int index, int home)
    {
        int step = Steps[rng.Next(0, Steps.Length)];
        return Math.Abs(index + step - home) > 4 ? -step : step;
    }

    /// <summary>No tritone and nothing wider than a major sixth.</summary>
    private static bool Singable(int from, int to) => Math.Abs(to - from) != 6 && Math.Abs(to - from) <= Widest;

    /// <summary>
    /// The index of the chord tone nearest to <paramref name="target"/> that is a singable leap from
    /// <paramref name="from"/>; the pitch class <paramref name="prefer"/> wins when it is in the chord.
    /// </summary>
    private static int NearestChordTone(List<int> pitches, int[] chord, int target, int from, int prefer)
    {
        bool preferred = prefer >= 0 && Array.IndexOf(chord, prefer) >= 0;
        int best = -1, bestCost = int.MaxValue;
        for (int i = 0; i < pitches.Count; i++)
        {
            int pc = pitches[i] % 12;
            if (preferred ? pc != prefer : Array.IndexOf(chord, pc) < 0) continue;
            int cost = Math.Abs(i - target) + (Singable(from, pitches[i]) ? 0 : 100);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = i;
            }
        }
        return best;
    }
}
