using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The target panel of the play scene, top left, in the group "Target" with its backdrop "Back": "target/back/jewel"
/// holds the layouts "1" to "3" for one to three targets. A layout's first child "Icon" holds its slots ("Icon"
/// image and bubble "qipao"), its second child "count" the count texts, each with its done mark "finish".
/// </summary>
public static class TargetPanel
{
    private const float SlotWidth = 150f;

    public static readonly Vector2 At = new(260, -450), Size = new(480, 230);

    /// <summary>
    /// The panel in the design-size group <paramref name="group"/>, anchored to its top left, over its backdrop,
    /// which shows while the panel or another of the level's goal displays does (<see cref="TargetFrame"/>).
    /// </summary>
    public static TargetObj Build(Transform group)
    {
        var backdrop = Ui.Image("Back", group, UiArt.Get("panel"), At, Size, anchor: new Vector2(0, 1));
        var root = Ui.Rect("target", group, At, Size, new Vector2(0, 1));
        var panel = root.GameObject.AddComponent<TargetObj>();
        var frame = group.GameObject.AddComponent<TargetFrame>();
        frame.Parts.Add(backdrop.GameObject);
        frame.Displays.Add(root.GameObject);
        var back = Ui.Fill("back", root.Transform);
        var rows = Ui.Fill("jewel", back.Transform);
        for (int n = 1; n <= 3; n++) panel.jewel_soap.Add(Layout(rows.Transform, n));
        foreach (var layout in panel.jewel_soap) layout.SetActive(false);
        return panel;
    }

    private static GameObject Layout(Transform rows, int n)
    {
        var layout = Ui.Fill(n.ToString(), rows);
        var icons = Ui.Fill("Icon", layout.Transform);
        var counts = Ui.Fill("count", layout.Transform);
        for (int i = 0; i < n; i++)
        {
            float x = (i - (n - 1) / 2f) * SlotWidth;
            var slot = Ui.Rect((i + 1).ToString(), icons.Transform, new Vector2(x, 10), new Vector2(120, 120));
            var icon = Ui.Image("Icon", slot.Transform, null, Vector2.Zero, new Vector2(110, 110));
            StateAnimator.Add(icon.GameObject, new AnimationClip("Bian", 0.3f).Scale("", (0f, 1f), (0.12f, 1.3f), (0.3f, 1f))).LooksOnly = true;
            var bubble = Ui.Image("qipao", slot.Transform, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(150, 150), new Color(1, 1, 1, 0));
            StateAnimator.Add(bubble.GameObject, new AnimationClip("Qipao", 0.4f).Alpha("", (0f, 0.9f), (0.4f, 0f)).Scale("", (0f, 0.6f), (0.4f, 1.4f))).LooksOnly = true;
            var count = Ui.Label((i + 1).ToString(), counts.Transform, "", 40, new Vector2(x, -70), new Vector2(140, 50));
            var done = Ui.Label("finish", count.Transform, "完成", 30, Vector2.Zero, new Vector2(140, 50), Palette.Mint);
            done.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.1f, 0.35f, 0.2f, 0.7f);
            done.GameObject.SetActive(false);
        }
        return layout.GameObject;
    }
}
