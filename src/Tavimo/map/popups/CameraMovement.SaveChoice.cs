using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The save choice carried out on the map when the login's comparison comes while the map is up: take the server
// copy and reload the map, upload the local record, or ask the player with the choice panel. Either way the saves
// are reconciled for the sign-in step.
public sealed partial class CameraMovement
{
    public void datafg()
    {
        var player = DataLoader.player;
        var online = DataLoader.playeronline;
        Log.Info("save choice on the map: " + DataBaseLoad.Hub.dataFG);
        if (player == null || online == null) return;
        switch (DataBaseLoad.Hub.dataFG)
        {
            case DataBaseLoad.DataFG.FWQFGBD:
                SaveChoice.TakeServerOnMap(play, Sceneconfig, player, online, 3, DailyTaskChange);
                SceneManager.LoadScene(MapSceneBuilder.SceneName);
                break;
            case DataBaseLoad.DataFG.BDSCFWQ:
                SaveChoice.UploadLocal(play, player);
                break;
            case DataBaseLoad.DataFG.TSFG:
                ShowSaveChoice(player, online);
                break;
        }
        finishcundang = true;
    }

    /// <summary>The choice panel with both copies' gold, stars and level; each button's action replaces any earlier one.</summary>
    private void ShowSaveChoice(Player player, Player online)
    {
        if (!tsfg.IsAlive()) return;
        tsfg.SetActive(true);
        MapGuideCtrl._guide?.ManhuaObj.AliveOrNull()?.SetActive(false);
        Choice("FWQBDDATA/dataBD", player, () =>
        {
            SaveChoice.KeepLocal(play, player, online);
            ChoiceMade();
        });
        Choice("FWQBDDATA/dataFWQ", online, () =>
        {
            SaveChoice.TakeServerOnMap(play, Sceneconfig, player, online, 1, DailyTaskChange);
            ChoiceMade();
            SceneManager.LoadScene(MapSceneBuilder.SceneName);
        });
    }

    /// <summary>One column shows its copy's counts and its button takes <paramref name="choose"/> as its only action.</summary>
    private void Choice(string path, Player copy, Action choose)
    {
        var column = tsfg?.Transform.Find(path);
        if (column == null) return;
        foreach (var (count, value) in (ReadOnlySpan<(string, int)>)[("soap/soapnum", copy.soap), ("star/starnum", copy.star), ("level/levelnum", copy.Unlocklevel)])
            if (column.Find(count)?.GameObject.GetComponent<Text>() is { } label) label.Content = SaveFormat.Num(value);
        if (column.Find("Button")?.GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            ClickSound();
            choose();
        });
    }

    /// <summary>After either choice: the panel hides and a pending phone binding goes out.</summary>
    private void ChoiceMade()
    {
        tsfg.AliveOrNull()?.SetActive(false);
        if (Protocal.State.isphone && Binding != null) Protocal.Bindingphone(Binding.phonenum);
    }
}
