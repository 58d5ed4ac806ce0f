using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// What runs when the content folder is missing: one error naming the folder, and a screen that shows the notice
/// and waits for quit, as start-up does after a table error. Nothing else is loaded, so nothing else fails.
/// </summary>
public static class ContentMissingScene
{
    public const string Name = "ContentMissing";

    /// <summary>True when the content folder exists; otherwise logs the one error that names it.</summary>
    public static bool ContentFound()
    {
        if (Directory.Exists(ContentPaths.Root)) return true;
        Log.Error($"Content: the content folder '{ContentPaths.Root}' does not exist; set TAVIMO_CONTENT_DIR to the game's content folder.");
        return false;
    }

    /// <summary>The notice for content that is missing at <paramref name="where"/>.</summary>
    public static string Notice(string where) => "找不到游戏内容：" + where;

    public static void Build()
    {
        var canvas = Ui.Canvas("Canvas");
        Ui.Label("Notice", canvas.Transform, Notice(ContentPaths.Root), 40, Vector2.Zero, new Vector2(1800, 200), Color.FromHex("#C0392B"));
    }
}
