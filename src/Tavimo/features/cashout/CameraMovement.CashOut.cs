using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The points event's cash red packet on the map: a copy of the packet for each opening, its opening that shows the
// amount, and its confirm that closes and hides it.
public sealed partial class CameraMovement
{
    public const string HongBaoAtlas = "HongBao", HongBaoKey = "HongBao", HongBaoRewardKey = "HongBaoreward";

    /// <summary>The packet's pictures by child path, from the atlas "HongBao".</summary>
    public static readonly (string Path, string Sprite)[] HongBaoSprites =
    [
        ("Close", "Untitled-2_0000s_0000_3"), ("Close/Button", "Untitled-2_0000s_0001_Group-14567"),
        ("Close/Text2/Image", "Untitled-2_0000s_0002_Group-14531"), ("Open", "Untitled-2_0000s_0003_3-2"),
        ("Open/Image", "Untitled-2_0000s_0005_Group-14566"), ("Open/Button", "Untitled-2_0000s_0004_Layer-556"),
    ];

    /// <summary>The packet's template or a picture is missing: it is not offered again in this visit.</summary>
    private bool _hongBaoMissing;

    /// <summary>
    /// The cash red packet: one copy under <see cref="HongBaoFather"/>, dressed, opened over the dimmer, the packet
    /// marked taken ("HongBao" 0), its open button wired. A missing template or picture opens nothing. Whether it
    /// opened.
    /// </summary>
    public bool OpenXianJinHongBao()
    {
        if (_hongBaoMissing) return false;
        var template = MapArt.Template(ChainPopupViews.HongBaoTemplate, nameof(OpenXianJinHongBao));
        var pictures = HongBaoSprites.Select(s => MapArt.Sprite(HongBaoAtlas, s.Sprite, nameof(OpenXianJinHongBao))).ToArray();
        if (template == null || pictures.Contains(null) || !HongBaoFather.IsAlive())
        {
            _hongBaoMissing = true;
            return false;
        }
        if (!TapAllowed()) return false;
        ClickSound();
        // The confirm hides the packet; a later report shows the same one again.
        var packet = HongBaoFather.Transform.ChildCount > 0 ? HongBaoFather.Transform.GetChild(0).GameObject : GameObject.Instantiate(template, HongBaoFather.Transform);
        packet.Transform.Find("Close")?.GameObject.SetActive(true);
        packet.Transform.Find("Open")?.GameObject.SetActive(false);
        for (int i = 0; i < HongBaoSprites.Length; i++)
            if (packet.Transform.Find(HongBaoSprites[i].Path)?.GameObject.GetComponent<Image>() is { } image) image.Sprite = pictures[i];
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(packet, 0);
        Prefs.SetInt(HongBaoKey, 0);
        if (packet.Transform.Find("Close/Button")?.GameObject.GetComponent<Button>() is { } open)
        {
            open.OnClick.RemoveAllListeners();
            open.OnClick.AddListener(() => OpenHongBao(packet));
        }
        return true;
    }

    /// <summary>The packet opens: the sealed side hides and the opened one shows the amount in diamonds and in yuan; its button collects.</summary>
    private void OpenHongBao(GameObject packet)
    {
        ClickSound();
        var t = packet.Transform;
        Func.PlayAnim(t.Find("Close/Button")?.GameObject, ButtonClips.Press, 0);
        t.Find("Close")?.GameObject.SetActive(false);
        t.Find("Open")?.GameObject.SetActive(true);
        int amount = Prefs.GetInt(HongBaoRewardKey, 0);
        if (t.Find("Open/Yuan/zuan")?.GameObject.GetComponent<Text>() is { } diamonds) diamonds.Content = "= " + SaveFormat.Num(amount) + "钻石";
        if (t.Find("Open/Yuan")?.GameObject.GetComponent<Text>() is { } yuan) yuan.Content = (amount / 10000m).ToString("0.00", CultureInfo.InvariantCulture);
        if (t.Find("Open/Button")?.GameObject.GetComponent<Button>() is not { } collect) return;
        collect.OnClick.RemoveAllListeners();
        collect.OnClick.AddListener(() =>
        {
            UIClickTime = TapGuard;
            ClickSound();
            Func.PlayAnim(collect.GameObject, ButtonClips.Press, 0);
            var pause = Pause_UI;
            TanChuKuangCloseAnim(packet, 0, true, () => pause.AliveOrNull()?.SetActive(false));
        });
    }
}
