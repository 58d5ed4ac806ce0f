using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The save-data decision of the home: take the server copy, upload the local record, or let the player choose.
public sealed partial class MainSceneCtrl
{
    /// <summary>Carries out the hub's decision once the server copy is filled; a second call replaces the panel's handlers.</summary>
    public void datafg()
    {
        var hub = DataBaseLoad.Hub;
        var player = DataLoader.player;
        var online = DataLoader.playeronline;
        Log.Info("save choice: " + hub.dataFG);
        if (player == null || online == null) return;
        switch (hub.dataFG)
        {
            case DataBaseLoad.DataFG.FWQFGBD:
                SaveChoice.TakeServer(play, player, online, 3);
                SceneManager.LoadScene("MainScene");
                break;
            case DataBaseLoad.DataFG.BDSCFWQ:
                SaveChoice.UploadLocal(play, player);
                break;
            case DataBaseLoad.DataFG.TSFG:
                ShowSaveChoice(player, online);
                break;
        }
    }

    private void ShowSaveChoice(Player player, Player online)
    {
        if (!DataCoverPlane.IsAlive()) return;
        DataCoverPlane.SetActive(true);
        // The choice comes in front of a panel that opened before it (the sign-in at a login).
        DataCoverPlane.Transform.SetAsLastSibling();
        var local = FillHalf("Back/Local", player);
        var web = FillHalf("Back/Web", online);
        if (local != null)
        {
            local.OnClick.RemoveAllListeners();
            local.OnClick.AddListener(() =>
            {
                SoundController.Sound?.ClickBtn();
                SaveChoice.KeepLocal(play, player, online);
                DataCoverPlane.AliveOrNull()?.SetActive(false);
            });
        }
        if (web != null)
        {
            web.OnClick.RemoveAllListeners();
            web.OnClick.AddListener(() =>
            {
                SoundController.Sound?.ClickBtn();
                SaveChoice.TakeServer(play, player, online, 1);
                DataCoverPlane.AliveOrNull()?.SetActive(false);
                SceneManager.LoadScene("MainScene");
            });
        }
    }

    /// <summary>One half of the choice: gold, stars and clothes coins as "x" and the count, the level as a number; returns its button.</summary>
    private Button? FillHalf(string path, Player p)
    {
        var half = DataCoverPlane!.Transform.Find(path);
        if (half == null) return null;
        void Show(string child, string text)
        {
            if (half.Find(child)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
        }
        Show("Info/JinBi/Text", "x" + SaveFormat.Num(p.soap));
        Show("Info/JiaJu/Text", "x" + SaveFormat.Num(p.star));
        Show("Info/Clothes/Text", "x" + SaveFormat.Num(p.clothesCoin));
        Show("Level/Level", SaveFormat.Num(p.Unlocklevel));
        return half.Find("Button")?.GameObject.GetComponent<Button>();
    }
}
