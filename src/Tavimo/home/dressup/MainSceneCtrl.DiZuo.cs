using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The stage base under the home avatar and the panel that picks one of the owned bases.
public sealed partial class MainSceneCtrl
{
    /// <summary>The panel's holder (its child 0 its own content) and the panel template with one tile per base.</summary>
    public GameObject? changeClothesPanel, changeClothesPanelPre;

    /// <summary>The row of base <paramref name="id"/>, or null (logged) for an ID without a row.</summary>
    private static DizuoUIConfig? BaseRow(int id)
    {
        var rows = DataBaseLoad.Hub.MyDizuouiInfo;
        if (id >= 1 && id <= rows.Count) return rows[id - 1];
        Log.Error($"stage base {id} has no row; skipped");
        return null;
    }

    /// <summary>The base in use under the home avatar: its picture and the places of the base and the avatar. A base without a row falls back to base 1.</summary>
    public void SetDiZuoUi()
    {
        var player = HomePlayer;
        var row = BaseRow(player.DizuoUIUse);
        if (row == null)
        {
            player.DizuoUIUse = 1;
            row = BaseRow(1);
            if (row == null) return;
        }
        if (!CanvasUI.IsAlive()) return;
        var canvas = CanvasUI.Transform;
        Place(canvas.Find("Left/Clothes/Sprite"), row.posx, row.posy);
        Place(canvas.Find("Left/Clothes/people"), row.jueseposx, row.jueseposy);
        if (canvas.Find(row.ObjectPath)?.GameObject.GetComponent<Image>() is { } image && PlayPopups.Art(row.PreName, row.ImageName) is { } sprite)
            image.Sprite = sprite;
    }

    private static void Place(Transform? t, float x, float y)
    {
        if (t != null) t.LocalPosition = new Vector3(x, y, t.LocalPosition.Z);
    }

    /// <summary>Opens the panel with a tile per owned base; the one in use framed.</summary>
    public void OpenChangeClothesSuitsPanel()
    {
        Pause_UI.AliveOrNull()?.SetActive(false);
        setUpInput.AliveOrNull()?.Transform.Parent?.Find("setup")?.GameObject.SetActive(false);
        if (!changeClothesPanel.IsAlive() || !changeClothesPanelPre.IsAlive()) return;
        var holder = changeClothesPanel.Transform;
        if (holder.ChildCount > 1) DestroyImmediate(holder.GetChild(1).GameObject);
        var panel = GameObject.Instantiate(changeClothesPanelPre, holder);
        panel.Name = "Changer";
        panel.SetActive(true);
        var player = HomePlayer;
        foreach (int id in player.DizuoUIGet)
        {
            if (Tile(panel, id) is not { } tile || BaseRow(id) is not { } row) continue;
            ClothesRowLook.SetSprite(tile.Find("back"), "MainSceneUi", "skinnoselecelt");
            if (tile.Find("back/Image")?.GameObject.GetComponent<Image>() is { } picture && PlayPopups.Art(row.PreName, row.ImageName) is { } sprite)
            {
                // At its natural size, shrunk to the tile where it is wider, so it stays inside its card.
                picture.Sprite = sprite;
                picture.SetNativeSize();
                FitInside(picture, tile.Find("back"));
            }
            ClothesRowLook.SetSprite(tile.Find("jiantou"), "MainSceneUi", "selector");
            tile.Find("jiantou")?.GameObject.SetActive(false);
            if (tile.Find("back")?.GameObject.GetComponent<Button>() is { } back)
            {
                back.OnClick.RemoveAllListeners();
                int chosen = id;
                back.OnClick.AddListener(() => ChangeClothesSuits(panel, chosen));
            }
            tile.GameObject.SetActive(true);
        }
        Mark(panel, player.DizuoUIUse, true);
        ClothesRowLook.SetSprite(panel.Transform.Find("duihao/Image"), "MainSceneUi", "PropUse");
        if (panel.Transform.Find("duihao/Image")?.GameObject.GetComponent<Button>() is { } confirm)
        {
            confirm.OnClick.RemoveAllListeners();
            confirm.OnClick.AddListener(CloseChangeClothesSuitsPanel);
        }
        _baseAtOpen = player.DizuoUIUse;
        if (panel.Transform.Find("Close")?.GameObject.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(CancelChangeClothesSuitsPanel);
        }
        changeClothesPanel.SetActive(true);
        if (MainGuideCtrl._guide.AliveOrNull() is { is_DizuouichangeGuide: true } guide) guide.StartDiZuoUiChangeGuide(3);
    }

    /// <summary>The tile of base <paramref name="id"/>: the panel's child at <paramref name="id"/> − 1; null (logged) when there is none.</summary>
    private static Transform? Tile(GameObject panel, int id)
    {
        if (id >= 1 && id <= panel.Transform.ChildCount && panel.Transform.GetChild(id - 1) is { } tile && tile.Name == SaveFormat.Num(id)) return tile;
        Log.Error($"stage base {id} has no tile; skipped");
        return null;
    }

    private static void Mark(GameObject panel, int id, bool inUse)
    {
        if (id < 1 || id > panel.Transform.ChildCount) return;
        var tile = panel.Transform.GetChild(id - 1);
        ClothesRowLook.SetSprite(tile.Find("back"), "MainSceneUi", inUse ? "skinselect" : "skinnoselecelt");
        tile.Find("jiantou")?.GameObject.SetActive(inUse);
    }

    /// <summary>Makes base <paramref name="ID"/> the one in use; the avatar and the base move at once, nothing is saved yet.</summary>
    public void ChangeClothesSuits(GameObject panel, int ID)
    {
        var player = HomePlayer;
        Mark(panel, player.DizuoUIUse, false);
        player.DizuoUIUse = ID;
        Mark(panel, ID, true);
        SetDiZuoUi();
    }

    /// <summary>The base in use when the panel opened, which its close button puts back.</summary>
    private int _baseAtOpen = 1;

    /// <summary>Closes the panel and saves the player; the settings it was opened from show again.</summary>
    public void CloseChangeClothesSuitsPanel()
    {
        SoundController.Sound?.ClickBtn();
        changeClothesPanel.AliveOrNull()?.SetActive(false);
        var saver = new PlayerUtils();
        saver.playerSave(HomePlayer);
        if (CheckNetwork()) saver.playerSaveOnline(HomePlayer);
        BackToSettings();
    }

    /// <summary>The panel's close button: the base in use at the opening back under the avatar, nothing saved, back to the settings.</summary>
    public void CancelChangeClothesSuitsPanel()
    {
        SoundController.Sound?.ClickBtn();
        changeClothesPanel.AliveOrNull()?.SetActive(false);
        if (HomePlayer.DizuoUIUse != _baseAtOpen)
        {
            HomePlayer.DizuoUIUse = _baseAtOpen;
            SetDiZuoUi();
        }
        BackToSettings();
    }

    /// <summary>The settings panel and its dim layer shown again, as the opening hid them; not during the stage-base tutorial, which ends on the home.</summary>
    private void BackToSettings()
    {
        if (MainGuideCtrl._guide.AliveOrNull() is { is_DizuouichangeGuide: true }) return;
        if (setUpInput.AliveOrNull()?.Transform.Parent?.Find("setup")?.GameObject is not { } setup) return;
        setup.SetActive(true);
        Pause_UI.AliveOrNull()?.SetActive(true);
    }

    /// <summary>Shrinks <paramref name="picture"/> to fit inside <paramref name="box"/> less a margin, keeping its shape.</summary>
    private static void FitInside(Image picture, Transform? box)
    {
        if (picture.RectTransform is not { } rect || box?.GameObject.RectTransform is not { } frame) return;
        var room = frame.SizeDelta - new Vector2(30, 30);
        var size = rect.SizeDelta;
        float k = MathF.Min(1, MathF.Min(room.X / MathF.Max(1, size.X), room.Y / MathF.Max(1, size.Y)));
        rect.SizeDelta = size * k;
    }
}
