using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level view's two themes and the map frozen behind it. Bar levels are blue, jigsaw and theme-house levels
// pink, an ordinary level pink when it is a hard one; the map's start-up colours it by the current level too.
public sealed partial class CameraMovement
{
    /// <summary>The pink theme's pictures: the layout's bands, the close, the play button, the goal box and its two stars.</summary>
    public void SetPopUIColorPink()
    {
        ApplyTheme(EntrySprites.Pink);
        // Only a jigsaw or theme-house level has chances to count.
        string caption = is_pintu && DataBaseLoad.Hub.ZhuTiWuing is { } theme ? "开  始（" + SaveFormat.Num(theme.Chance) + "）" : PlayCaption;
        PlayLabels(caption, new Vector3(20, 5, 0), yinyinghong);
    }

    /// <summary>The blue theme: its pictures back, "开  始".</summary>
    public void SetPopUIColorBlue()
    {
        ApplyTheme(EntrySprites.Blue);
        PlayLabels(PlayCaption, new Vector3(0, 5, 0), yinyinglv);
    }

    /// <summary>An ordinary level's theme by its difficulty: pink for a hard level, else blue.</summary>
    private void SetThemeOfDifficulty(Plat level)
    {
        if (level.MapInformationType == 2) SetPopUIColorPink();
        else SetPopUIColorBlue();
    }

    /// <summary>The theme of the shown level after a purchase view: bar blue, jigsaw pink, an ordinary level by its difficulty.</summary>
    private void RestoreTheme()
    {
        if (is_jiuba) SetPopUIColorBlue();
        else if (is_pintu) SetPopUIColorPink();
        else if (map != null) SetThemeOfDifficulty(map);
    }

    private void ApplyTheme(EntrySprites.Theme theme)
    {
        var host = PopUpUIObj?.Transform;
        foreach (var (path, sprite) in theme.Host) MapArt.Bind(host, path, MapArt.DefaultAtlas, sprite, false, "PopUpUIObj");
        MapArt.Bind(close?.Transform, "", MapArt.DefaultAtlas, theme.Close, false, "PopUpUIObj/Back/Close");
    }

    /// <summary>Both play labels' caption; "Text (2)" moves and takes the colour.</summary>
    private void PlayLabels(string caption, Vector3 at, Color colour)
    {
        var shade = PopUp?.Transform.Find("Play/Text (2)");
        if (shade?.GameObject.GetComponent<Text>() is not { } back) return;
        back.Content = caption;
        back.Color = colour;
        shade.LocalPosition = at;
        if (shade.Find("Text")?.GameObject.GetComponent<Text>() is { } front) front.Content = caption;
    }

    /// <summary>The tap layer catches every tap while the level view is open.</summary>
    public void FreezeMap() => SetFade(true);

    /// <summary>
    /// The map takes taps again: its controller on, the level view's content hidden a moment later (sooner with
    /// fewer than five hearts, a little later when the bar panel comes back), the tap layer off.
    /// </summary>
    public void UnfreezeMap()
    {
        Enabled = true;
        int hearts = DataLoader.player?.energy ?? 0;
        float after = hearts >= 5 ? 0.5f : JiubaMapObj.JiubaToMap ? 0.3f : 0.01f;
        Func.DelayedSetable(after, PopUp, false);
        isPopup = false;
        SetFade(false);
    }

    private void SetFade(bool on)
    {
        if (!fade.IsAlive()) return;
        fade.SetActive(on);
        if (fade.GetComponent<Image>() is { } layer) layer.RaycastTarget = on;
    }
}
