namespace Tavimo;

public partial class CameraMovement
{
    /// <summary>The activity button waits for fresh data; the activity centre opens when it arrives.</summary>
    public static bool actbtn;

    /// <summary>The bubbles event may open on the map.</summary>
    public static bool PaoKai;

    /// <summary>The bubbles event shows only above this unlocked level.</summary>
    public static int paopaolevel = 30;

    /// <summary>The bar event shows only above this unlocked level.</summary>
    public static int jiubalevel = 20;

    /// <summary>A bubbles event runs.</summary>
    public static bool is_paopao;

    /// <summary>The pet-tour icon shows only above this unlocked level.</summary>
    public static int murrolevel = 12;

    /// <summary>The invitation icon shows only above this unlocked level.</summary>
    public static int laxinlevel = 30;

    /// <summary>A pet-tour event runs.</summary>
    public static bool is_tourdog;

    /// <summary>A heartbeat (food festival) event runs.</summary>
    public static bool is_heartbeat;
}
