using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// Runs the stand-in home: creates the home hub, dresses the screen from the tables, loads the shown room's
/// atlas and lays out its floor plan, then lifts the loading overlay. Entered straight from the scene switch,
/// it first loads what start-up would have.
/// </summary>
public sealed class HomeStandIn : Behaviour
{
    /// <summary>The room the stand-in shows.</summary>
    public const int ShownRoom = 1;

    /// <summary>The overlay stays at least this long, so that it does not flash.</summary>
    private const float OverlaySeconds = 0.6f;

    /// <summary>How long the room's atlas may take before the screen shows without it.</summary>
    private const float RoomTimeout = 10f;

    public GameObject? Loading;
    public RectTransform? RoomView;
    public Image? RoomPicture;
    public Text? RoomName;
    public Text? RoomInfo;

    /// <summary>The home controller, dressed once the atlases are loaded.</summary>
    public MainSceneCtrl? Controller;

    private DataLoader? _hub;

    protected override void Start()
    {
        StartHomeMusic();
        StartRoutine(Run());
    }

    /// <summary>On entry from start-up or a level: one of the home's two tracks.</summary>
    private static void StartHomeMusic()
    {
        if (MusicController.Music is not { MusicState: MusicController.State.ToMapScene } music) return;
        music.InstantiateMusic();
        if (Rng.Range(0, 100) % 2 == 1) music.BG_menu1();
        else music.BG_menu();
        if (Prefs.GetInt("MUSIC", 1) == 1) music.MusicON();
        music.MusicState = MusicController.State.Normal;
    }

    /// <summary>Once the activity list has arrived, the home dispatches its events.</summary>
    protected override void Update()
    {
        if (_hub.IsAlive() && !_hub.SetActivityplayerInfo && Profile.Protocal.State.is_ActivityInfoGet) _hub.SetActivityInfo();
    }

    private IEnumerator Run()
    {
        float entered = Time.TimeSinceStart;
        if (DataBaseLoad.Hub.Data is not { LoadingDone: true })
        {
            yield return DataBaseLoad.LoadBuiltInBundles();
            var loader = new DataBaseLoad();
            loader.LoadConfigurationTables();
            loader.ShowStoredVersion();
            DataBaseLoad.LoadIllegalcharacters();
        }
        if (SpritePool.AltasPrefabs == null) SpritePool.OnAwake();
        if (Controller.IsAlive()) HomeStandInPanels.Dress(Controller);
        _hub = new GameObject("DataLoader").AddComponent<DataLoader>();
        DataLoader.SetTuji("Main");
        DataLoader.SetUIZiti("Main");
        ShowRoomCard();
        DataLoader.s_AddRoomTuji(ShownRoom, false);
        float deadline = Time.TimeSinceStart + RoomTimeout;
        yield return new WaitUntil(() => SpritePool.LoadGameObjct(ShownRoom.ToString()) != null || Time.TimeSinceStart > deadline);
        ShowFloorPlan();
        float left = entered + OverlaySeconds - Time.TimeSinceStart;
        if (left > 0) yield return new WaitForSeconds(left);
        if (Loading.IsAlive()) Loading.SetActive(false);
    }

    /// <summary>The room's name, description and its picture of the atlas "RoomSelect".</summary>
    private void ShowRoomCard()
    {
        if (ShownRoom > DataLoader.MyRoomData.Count) return;
        var room = DataLoader.MyRoomData[ShownRoom - 1];
        if (RoomName.IsAlive()) RoomName.Content = room.RoomName;
        if (RoomInfo.IsAlive()) RoomInfo.Content = room.RoomInfo;
        if (!RoomPicture.IsAlive()) return;
        RoomPicture.Sprite = SpritePool.LoadGameObjct("RoomSelect")?.GetComponent<AtlasMap>()?.GetSpriteByName(room.ImageName);
        RoomPicture.Enabled = RoomPicture.Sprite != null;
    }

    /// <summary>The room's floor-plan pictures ("RoomDitu"), from the atlas named after the room, at their places.</summary>
    private void ShowFloorPlan()
    {
        var atlas = SpritePool.LoadGameObjct(ShownRoom.ToString())?.GetComponent<AtlasMap>();
        if (atlas == null || !RoomView.IsAlive()) return;
        foreach (var piece in DataBaseLoad.Hub.MyRoomDiTu)
        {
            if (piece.RoomId != ShownRoom || atlas.GetSpriteByName(piece.Name) is not { } sprite) continue;
            var image = Ui.Image(piece.Name, RoomView, sprite, new Vector2(piece.posx, piece.posy), Vector2.Zero);
            image.SetNativeSize();
            image.RectTransform!.LocalScale = new Vector3(piece.scalex, piece.scaley, 1);
        }
    }
}
