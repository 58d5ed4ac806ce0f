using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The pet-naming panel: the player's first tap on the pet opens it; a name free of forbidden words is stored.
public sealed partial class MapGuideCtrl
{
    public const string NameGuideKey = "NAMEGUIDE1", DogNameKey = "DOGNAMEDATA";
    public const string PetNamePrompt = "请输入宠物昵称：", RefusedName = "输入的昵称含有非法字符";

    /// <summary>The naming panel: its prompt "tip" and the input "Back/InputField".</summary>
    public GameObject? Mingming;

    /// <summary>1 while the pet's name is asked for, else 0.</summary>
    public int NameType;

    private InputField? NameInput => Mingming?.Transform.Find("Back/InputField")?.GameObject.GetComponent<InputField>();

    /// <summary>Opens the naming panel over the map, every other control locked; type 1 asks for the pet's name.</summary>
    public void StarNameGuide(int type)
    {
        if (is_start) return;
        Overlay.Mask(true);
        is_start = true;
        var map = CameraMovement.mcamera.AliveOrNull();
        if (map?.Pause_UI.AliveOrNull() is { } back)
        {
            back.SetActive(true);
            Backdrop(taps: false);
            if (back.GetComponent<Image>() is { } image) image.Color = Tint(map.toumingzi);
        }
        Overlay.LockNamed(PopupSlots(), true);
        Overlay.Lock(Play, true);
        Overlay.Lock(PopuiClose, true);
        if (!Overlay.Require(Mingming, "its naming panel", "the naming guide")) return;
        Mingming!.SetActive(true);
        if (type != 1) return;
        NameType = 1;
        if (Mingming.Transform.Find("tip")?.GameObject.GetComponent<Text>() is { } tip) tip.Content = PetNamePrompt;
    }

    /// <summary>The map controller's colours are stored in 0–255.</summary>
    private static Color Tint(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>The panel's confirm: a refused name empties the input and says why; an accepted one is stored and the guide ends.</summary>
    public void ConfirmNameRight()
    {
        var input = NameInput;
        string name = input?.TextComponent?.Content ?? input?.Text ?? "";
        if (!Checkname(name))
        {
            if (input != null)
            {
                input.Text = "";
                if (input.Placeholder is Text hint) hint.Content = RefusedName;
            }
            return;
        }
        if (NameType == 1)
        {
            Prefs.SetInt(NameGuideKey, 1);
            TaikingDataCtrl.PlayerNewFinish("狗命名引导");
            Prefs.SetString(DogNameKey, name);
        }
        var map = CameraMovement.mcamera.AliveOrNull();
        if (map?.Pause_UI.AliveOrNull() is { } back)
        {
            back.SetActive(false);
            Backdrop(taps: true);
            // The dimmer's own see-through shade again, as every other popup shows it.
            if (back.GetComponent<Image>() is { } image) image.Color = new Color(map.zi_r, map.zi_g, map.zi_b, map.zi_a);
        }
        GuideEnd();
    }

    /// <summary>True when <paramref name="name"/> holds no forbidden word; the home's check.</summary>
    public static bool Checkname(string name) => MainSceneCtrl.Checkname(name);

    /// <summary>The first tap on the pet asks for its name while no guide runs.</summary>
    public static void PetTapped()
    {
        if (_guide.AliveOrNull() is not { Enabled: true, is_start: false } guide || Prefs.GetInt(NameGuideKey) != 0) return;
        guide.StarNameGuide(1);
    }
}
