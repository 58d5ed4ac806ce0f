using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The bubble event's three gift buttons, on the next-level page and beside the map's level view.</summary>
public static class BubbleGiftButtons
{
    /// <summary>The event's progress at which the three gifts fall due.</summary>
    public static readonly int[] GiftLevels = [2, 5, 10];

    /// <summary>
    /// Each button's "level": the level whose win brings the progress to its gift ("第" + N + "关"); and its look:
    /// "new" while the gift is unclaimed, "old" once claimed.
    /// </summary>
    public static void Fill(IReadOnlyList<GameObject?> buttons, ActivityPaopaoInfo info, int unlocked)
    {
        int[] claims = [info.Rewardone, info.Rewardtwo, info.Rewardthree];
        for (int k = 0; k < buttons.Count && k < 3; k++)
        {
            if (buttons[k] is not { } button || !button.IsAlive()) continue;
            if (button.Transform.Find("level")?.GameObject.GetComponent<Text>() is { } level)
                level.Content = "第" + SaveFormat.Num(unlocked + GiftLevels[k] - 1 - info.Level) + "关";
            button.Transform.Find("new")?.GameObject.SetActive(claims[k] == 0);
            button.Transform.Find("old")?.GameObject.SetActive(claims[k] != 0);
        }
    }
}
