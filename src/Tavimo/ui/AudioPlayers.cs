using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The templates of the sound and music players that every scene holding them places: the sound player with
/// its scene-assigned clips, and the music player with a looping source; and the play scene's praise voice.
/// </summary>
public static class AudioPlayers
{
    public const string SoundTemplate = "Prefabs/SoundController", MusicTemplate = "Prefabs/MusicController";
    public const string PraiseTemplate = "Prefabs/PraiseController";
    private const string Assigned = "Sound/Assigned/";

    /// <summary>The general slots that have a play method; the others stay empty.</summary>
    private static readonly int[] PlayedSlots = [1, 2, 3, 4, 6, 11, 12, 13, 14, 15, 16, 17, 20, 21, 22, 24, 25, 26, 27, 28, 29, 30];

    public static void Register()
    {
        Resources.RegisterTemplate(SoundTemplate, BuildSound);
        Resources.RegisterTemplate(MusicTemplate, BuildMusic);
        Resources.RegisterTemplate(PraiseTemplate, BuildPraise);
    }

    /// <summary>Puts both players into the scene being built; a later scene's copies hand over to the survivors and go.</summary>
    public static void Place() => Place(SoundTemplate, MusicTemplate);

    /// <summary>Puts the praise voice into the play scene being built, as <see cref="Place()"/> does the players.</summary>
    public static void PlacePraise() => Place(PraiseTemplate);

    private static void Place(params string[] paths)
    {
        foreach (var path in paths)
        {
            if (Resources.Load<GameObject>(path) is not { } template)
            {
                Log.Error($"Player template '{path}' is not registered.");
                continue;
            }
            var copy = GameObject.Instantiate(template);
            copy.Name = template.Name;
        }
    }

    private static GameObject BuildSound()
    {
        var go = new GameObject("SoundController");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var sound = go.AddComponent<SoundController>();
        sound.audiosource = source;
        sound.SoundClips = new AudioClip?[31];
        foreach (int n in PlayedSlots) sound.SoundClips[n] = Load($"SoundClips/{n}");
        sound.PraiseClips = Range(6, n => Load($"Praise/{n}"));
        sound.QuenbyClips = Range(12, n => Load($"Quenby/{n}"));
        sound.MissionClips = Range(5, n => Load($"Mission/{n}"));
        sound.JamCash = Load("JamCash");
        sound.NoStep = Load("NoStep");
        sound.UIOpen = Load("UIOpen");
        sound.UIClose = Load("UIClose");
        sound.BuyThreeProp = Load("BuyThreeProp");
        sound.GetCoin = Load("GetCoin");
        sound._FurnitureClick = Load("_FurnitureClick");
        sound._FurnitureSelect = Load("_FurnitureSelect");
        sound.SixCrash = Load("SixCrash");
        sound._AllClean = Load("_AllClean");
        sound.OK = Load("OK");
        sound.ThreeCrash = Load("ThreeCrash");
        sound.FiveCrash = Load("FiveCrash");
        sound.DragItem = Load("DragItem");
        sound.FallItem = Load("FallItem");
        sound.UseCoin = Load("UseCoin");
        sound.IncStar = Load("IncStar");
        sound.GetEmil = Load("GetEmil");
        return go;
    }

    private static GameObject BuildMusic()
    {
        var go = new GameObject("MusicController");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        go.AddComponent<MusicController>().audiosource = source;
        return go;
    }

    private static GameObject BuildPraise()
    {
        var go = new GameObject("PraiseController");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var praise = go.AddComponent<PraiseController>();
        praise.audiosource = source;
        praise.PraiseClips = Range(6, n => Load($"Praise/{n}"));
        praise.QuenbyClips = Range(12, n => Load($"Quenby/{n}"));
        return go;
    }

    private static AudioClip? Load(string name) => Resources.Load<AudioClip>(Assigned + name);

    private static AudioClip?[] Range(int count, Func<int, AudioClip?> load) => Enumerable.Range(0, count).Select(load).ToArray();
}
