using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Hearts on the map: the HUD's count, full mark, countdown and unlimited-hearts countdown; one heart back when
// due, saved; while the refill panel is open its counts, texts and layout. Labels are written only on change.
public sealed partial class CameraMovement
{
    /// <summary>The heart count (its parent carries a second text of the same count), the countdown, the full and unlimited marks.</summary>
    public Text? energy, energy_time;
    public GameObject? energy_full, energy_Infinite;

    /// <summary>The refill panel's texts (0 headline, 1 time line, 5 count), buttons (0 main, 9 shown while hearts are missing), its three layouts and the item that moves with them.</summary>
    public List<Text?> textList = new();
    public List<Button?> Button = new();
    public GameObject? type01, type02, type03, item;

    public const string FullHeadline = "您的体力已满", RefillHeadline = "体力恢复至满需要时间";

    /// <summary>The value that means no unlimited hearts.</summary>
    public static readonly DateTime NoInfiniteHearts = new(1900, 1, 1);

    private readonly HeartClock _hearts = new();

    /// <summary>The countdown as last written, (−1, −1) before the first.</summary>
    private (int Minutes, int Seconds) _shownTime = (-1, -1), _shownRefillTime = (-1, -1);

    /// <summary>The refill view's heart count as last written; −1 once the view has written something else there.</summary>
    private int _shownRefillHearts = -1;

    /// <summary>The HUD's hearts: unlimited hearts count down; once they end the count returns, saved once; else the full mark or the next heart's countdown.</summary>
    public void EnergyCheck()
    {
        if (DataLoader.player is not { } player) return;
        var now = Clock.Now;
        var countParent = energy?.Transform.Parent?.GameObject;
        if (player.InfiniteHeartTime > now)
        {
            SetShown(energy_Infinite, true);
            SetShown(energy_full, false);
            SetShown(energy_time?.GameObject, true);
            SetShown(countParent, false);
            ShowTime(energy_time, ref _shownTime, HeartClock.MinutesSeconds(player.InfiniteHeartTime - now));
            return;
        }
        if (player.InfiniteHeartTime != NoInfiniteHearts)
        {
            player.InfiniteHeartTime = NoInfiniteHearts;
            new PlayerUtils().playerSave(player);
        }
        SetShown(countParent, true);
        SetShown(energy_Infinite, false);
        if (player.energy >= player.energy_limit)
        {
            SetShown(energy_full, true);
            SetShown(energy_time?.GameObject, false);
            return;
        }
        SetShown(energy_full, false);
        SetShown(energy_time?.GameObject, true);
        string before = player.energy_recovery;
        var due = _hearts.Due(player);
        // An unreadable due time became now; the countdown keeps its text this frame.
        if (!ReferenceEquals(before, player.energy_recovery)) return;
        var left = due - now;
        ShowTime(energy_time, ref _shownTime, left < TimeSpan.Zero ? (0, 0) : (left.Minutes, left.Seconds));
    }

    /// <summary>One heart back when due (the next due a step after the old one), shown and saved; then the refill panel while it is open.</summary>
    public void EnergyRecovery()
    {
        if (DataLoader.player is not { } player) return;
        if (_hearts.Recover(player))
        {
            ShowCount(energy, player.energy);
            HeartClock.Save(player, play);
        }
        if (!isRefillShow) return;
        if (player.energy != _shownRefillHearts)
        {
            _shownRefillHearts = player.energy;
            ShowCount(Item(textList, 5), player.energy);
        }
        var main = Item(Button, 0);
        if (player.energy >= player.energy_limit)
        {
            SetText(Item(textList, 0), FullHeadline);
            SetShown(Item(textList, 1)?.Transform.Parent?.GameObject, false);
            RestAt(main, -440, -420, -429);
            if (main?.Transform.Parent?.Find("Text (1)") is { } beside) beside.LocalPosition = new Vector3(0, -125, 0);
            ShowLayout(1);
            PlaceItem(124);
            if (Item(Button, 9) is { } missing)
            {
                missing.Enabled = false;
                missing.GameObject.SetActive(false);
            }
            // Full hearts leave nothing for the hearts ad to pay, as when the view opens full.
            SetShown(Refill?.Transform.Find("2/Item_Ad")?.GameObject, false);
            return;
        }
        SetText(Item(textList, 0), RefillHeadline);
        ShowTimeToFull(player);
        ShowLayout(2);
        if (Item(Button, 9) is { } more)
        {
            more.Enabled = true;
            more.GameObject.SetActive(true);
        }
        RestAt(main, -200, -170, -188);
        PlaceItem(313);
    }

    /// <summary>The refill's time until every heart is back.</summary>
    private void ShowTimeToFull(Player player)
    {
        var toFull = _hearts.Due(player).AddMinutes((player.energy_limit - player.energy) * 6 - 6) - Clock.Now;
        ShowTime(Item(textList, 1), ref _shownRefillTime, HeartClock.MinutesSeconds(toFull));
    }

    private static T? Item<T>(List<T?> list, int i) where T : class => i < list.Count ? list[i] : null;

    /// <summary>Both texts of a count (the label and the one on its parent), when it changed.</summary>
    private static void ShowCount(Text? label, int count)
    {
        if (label == null) return;
        string text = SaveFormat.Num(count);
        SetText(label, text);
        SetText(label.Transform.Parent?.GameObject.GetComponent<Text>(), text);
    }

    private static void ShowTime(Text? label, ref (int, int) shown, (int Minutes, int Seconds) time)
    {
        if (label == null || shown == time) return;
        shown = time;
        label.Content = HeartClock.Text(time.Minutes, time.Seconds);
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null && label.Content != text) label.Content = text;
    }

    private static void SetShown(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }

    /// <summary>The main button rests at <paramref name="y"/> when it stands outside the band; its pulse is re-based there.</summary>
    private static void RestAt(Button? button, float below, float above, float y)
    {
        if (button == null) return;
        var t = button.Transform;
        if (t.LocalPosition.Y >= below && t.LocalPosition.Y <= above) return;
        var rest = new Vector3(t.Position.X, y, t.Position.Z);
        button.GetComponent<ButtonAnim>()?.SetPos(Vector3.One, rest);
        t.LocalPosition = rest;
    }

    private void ShowLayout(int shown)
    {
        SetShown(type01, shown == 1);
        SetShown(type02, shown == 2);
        SetShown(type03, false);
    }

    private void PlaceItem(float y)
    {
        if (item != null) item.Transform.LocalPosition = new Vector3(item.Transform.Position.X, y, item.Transform.Position.Z);
    }
}
