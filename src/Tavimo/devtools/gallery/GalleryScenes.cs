using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The scenes the gallery walks, how each is entered and known to show, and the first visit's steps.</summary>
public static class GalleryScenes
{
    /// <summary>A scene: its name, how it is entered, the milestone it marks once shown, whether it rests, and the frames given after.</summary>
    public sealed record Scene(string Name, Action Enter, string Shown, Func<bool> Rests, int Settle);

    public static readonly Scene Start = new("HomeScene", () =>
    {
        if (SceneManager.ActiveSceneName != Launcher.FirstScene) SceneManager.LoadScene("HomeScene");
    }, "start button shown", () => true, 60);

    public static readonly Scene Home = new(HomeScene.Name, () => SceneManager.LoadScene(HomeScene.Name), "home shown", () => true, 120);

    public static readonly Scene Map = new(MapSceneBuilder.SceneName, () => SceneManager.LoadScene(MapSceneBuilder.SceneName), "map shown", () => true, 90);

    /// <summary>The player's next level, entered through the level entry as the level button does.</summary>
    public static readonly Scene Play = new("PlayScene", () =>
    {
        (LevelEntryStandIn.Level, LevelEntryStandIn.Bundle) = (Math.Max(1, DataLoader.player?.Unlocklevel ?? 1), "map");
        SceneManager.LoadScene(LevelEntryStandIn.SceneName);
    }, "pieces shown", Replay.AtRest, 60);

    /// <summary>The scenes walked after the start screen, in a player's order.</summary>
    public static readonly IReadOnlyList<Scene> Walked = [Home, Map, Play];

    /// <summary>
    /// The home's first visit as a new player meets it, each step's control tapped in turn: the opening dialogue
    /// (跳过), the role choice, the dialogue after it, then the room guide's steps to the first piece built.
    /// </summary>
    public static readonly IReadOnlyList<(string Label, string Target)> FirstVisit =
    [
        ("dialogue", "TiaoGuo/wenzi"), ("role choice", "ChooseJuese/Girl"), ("dialogue after the choice", "TiaoGuo/wenzi"),
        ("guide: the first marker", "FurnitureBtnParent/1"), ("guide: the task panel", "missionBack"),
        ("guide: the look", "duihao/Image"), ("guide: the stars", "GuideBtn"), ("guide: the level button", "GuideBtn"),
    ];

    private static readonly string[] CloseNames = ["Close", "close", "CloseBtn", "closeBtn", "ClosePanel", "X", "x", "guanbi", "Guanbi", "fanhui", "Back", "back", "Quit"];
    private static readonly string[] CloseTexts = ["×", "X", "关闭", "返回", "取消", "确定"];

    /// <summary>The control of a panel that closes it: a close button, else one named or captioned as a close.</summary>
    public static GameObject? CloseControl(GameObject panel)
    {
        var controls = ObjectPath.Hierarchy().Where(go => ScreenObjects.Under(go, panel) && ScreenObjects.Pressable(go)).ToList();
        return controls.FirstOrDefault(go => go.GetComponent<UIButtonClose>() != null)
            ?? CloseNames.Select(n => controls.FirstOrDefault(go => go.Name == n)).FirstOrDefault(go => go != null)
            ?? CloseTexts.Select(t => controls.FirstOrDefault(go => go.GetComponentInChildren<Text>() is { } label && label.Content.Trim() == t)).FirstOrDefault(go => go != null);
    }
}
