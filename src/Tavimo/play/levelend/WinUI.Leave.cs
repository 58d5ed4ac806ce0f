using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Leaving the panel: the settlement button's currency trails and the way home, the coin and star fly-in of next
// and back, and the next level or the next-level page.
public sealed partial class WinUI
{
    /// <summary>The settlement button, once: each currency won trails from its chest item to its row, then home at 2.5 s.</summary>
    public void EndBackToHome()
    {
        if (is_jiesuanend) return;
        is_jiesuanend = true;
        SoundController.Sound?.FinishMissonSound();
        foreach (var coin in TrailOrder)
            if (RowIcon[(int)coin].IsAlive() && ItemIndex[(int)coin] > 0) CoinTrail(coin);
        TimeMgr.Wait(1.3f, () => SoundController.Sound?.PlayHuobiAddClip());
        TimeMgr.Wait(2.5f, () => Timer.timer?.Home());
    }

    /// <summary>A burst on the chest item, the trail to the row 0.3 s later, and at 1.3 s a burst on the row as it shows the new total.</summary>
    private void CoinTrail(Coin coin)
    {
        var item = list[ItemIndex[(int)coin] - 1];
        var row = RowIcon[(int)coin]!;
        var icon = Child(item, "Ani/Back/Icon")?.Transform;
        var at = new Vector3(0, -152, 0);
        if (Make(LevelEndTemplates.TrailEnd, icon, at, 100) is { } start)
        {
            start.Transform.SetParent(Child(item, "Ani/Back")?.Transform, true);
            Func.Destroy(1f, start);
        }
        TimeMgr.Wait(0.3f, () =>
        {
            if (!row.IsAlive() || Make(Looks[(int)coin].trail, icon, at, 1) is not { } trail) return;
            trail.Transform.SetParent(row.Transform, true);
            trail.Transform.LocalScale = new Vector3(200);
            Ulti.MoveTo(trail, Vector3.Zero, 0.8f);
            Func.Destroy(1.5f, trail);
        });
        TimeMgr.Wait(1.3f, () =>
        {
            if (!row.IsAlive()) return;
            if (Make(LevelEndTemplates.TrailEnd, row.Transform, Vector3.Zero, 60) is { } end) Func.Destroy(1f, end);
            if (row.Transform.Parent?.Find("Count")?.GameObject.GetComponent<Text>() is { } count) count.Content = SaveFormat.Num(Total(coin));
            // The top strip's counter of the currency agrees with its row.
            if (Gc is { } gc) HeaderTotals(gc, coin);
        });
    }

    /// <summary>The next-level button: once the panel may be left, the coins fly in, then the next level.</summary>
    public void Next() => Leave(gotonext);

    /// <summary>The back button: once the panel may be left, the coins fly in, then home.</summary>
    public void Back() => Leave(() =>
    {
        Timer.timer?.Home();
        if (DataLoader.player?.Unlocklevel == 6) TaikingDataCtrl.GuideInfo("完成第5关 - 引导点击“返回”");
    });

    private void Leave(Action then)
    {
        if (Timer.timer?.fenxiang == true) MergeDoubled(then);
        else if (is_end && !is_finish) TimeMgr.Wait(endAni(), () => then());
    }

    /// <summary>With the level's amount doubled the two badges meet, the extra joins the collected amount, then the fly-in.</summary>
    private void MergeDoubled(Action then)
    {
        foreach (var badge in (GameObject?[])[showSoap, fenxiangSoap])
            if (badge.IsAlive()) Ulti.MoveTo(badge, new Vector3(5, 533.4f, 0), 0.5f);
        TimeMgr.Wait(0.5f, () =>
        {
            Show(fenxiangSoap, false);
            var collected = CollectedLabel();
            if (collected != null && int.TryParse(Child(fenxiangSoap, "count")?.GetComponent<Text>()?.Content, out int extra)
                && int.TryParse(collected.Content, out int amount))
                collected.Content = SaveFormat.Num(amount + extra);
            if (is_end && !is_finish) TimeMgr.Wait(endAni(), () => then());
        });
    }

    private static Text? CollectedLabel() =>
        GameObject.Find("Canvas_Middle")?.Transform.Find("Change/soap/count")?.GameObject.GetComponent<Text>();

    /// <summary>
    /// The coin fly-in: one coin per started 10 of the collected amount (paid as stars) from the figure's pile to the
    /// star counter, 0.2 s apart, the counter counting up while the panel's label keeps what the level collected; the
    /// level's star flies to the star counter with the first coin. As the last coin lands both counters show the
    /// player's totals. Returns how long it lasts.
    /// </summary>
    public float endAni()
    {
        Show(Tips, false);
        is_finish = true;
        Show(Child(Star, "Trial"), false);
        if (Gc is not { } gc) return 1.6f;
        if (CollectedLabel() is { } collected)
        {
            if (int.TryParse(collected.Content, out int amount)) gc.GoldGet = amount;
            else Log.Error($"collected amount \"{collected.Content}\" is no number; the level's {gc.GoldGet} stay");
        }
        int total = gc.GoldGet;
        int coins = total / 10 + (total % 10 > 0 ? 1 : 0);
        var pile = gc.NPC.AliveOrNull()?.Transform.Parent?.Find("soap");
        var counter = Child(gc.SoapAndStar, "star");
        var label = Child(counter, "count")?.GetComponent<Text>();
        var goldIcon = Child(counter, "Group 187");
        bool starFlown = false;
        for (int k = 0; k < coins; k++)
        {
            float a = 0.2f * k;
            bool last = k == coins - 1;
            if (EffectSpawner.effect?.GoldShow is not { } template || pile?.Find("soap") is not { } from || counter == null) break;
            var coin = GameObject.Instantiate(template, from);
            coin.Transform.LocalEulerAngles = new Vector3(0, 0, Rng.Range(-90, 90));
            coin.Transform.LocalScale = Vector3.One;
            coin.Transform.LocalPosition = new Vector3(Rng.Range(-3.1f, 3.1f), Rng.Range(-2f, 0f), -1);
            coin.Transform.SetParent(counter.Transform, true);
            coin.Transform.LocalScale = new Vector3(150);
            TimeMgr.Wait(a + 0.2f, () =>
            {
                if (coin.IsAlive() && goldIcon.IsAlive())
                {
                    var to = goldIcon.Transform.LocalPosition;
                    Ulti.MoveTo(coin, new Vector2(to.X, to.Y), 0.4f);
                }
                if (starFlown) return;
                starFlown = true;
                StarFlight();
            });
            TimeMgr.Wait(a + 0.4f, () =>
            {
                Func.PlayAnim(goldIcon, "GoldAdd", 0);
                SoundController.Sound?.GoldAdd();
                var glow = label.AliveOrNull()?.Transform.ChildCount > 0 ? label!.Transform.GetChild(0).GameObject : null;
                int add = last ? (total % 10 == 0 ? 10 : total % 10) : 10;
                if (label.IsAlive() && int.TryParse(label.Content, out int shown)) label.Content = SaveFormat.Num(shown + add);
                if (!last) Show(glow, true);
                else
                {
                    Func.DelayedSetable(0.2f, glow, false);
                    HeaderTotals(gc);
                }
            });
            Func.DelayedSetable(a + 0.6f, coin, false);
            if (last)
                TimeMgr.Wait(0.2f * coins + 0.4f, () =>
                {
                    if (counter.IsAlive() && Make(FireworkPath, counter.Transform, Vector3.Zero, 200) is { } burst) Func.Destroy(0.5f, burst);
                });
        }
        pile?.GameObject.SetActive(false);
        if (coins < 1) HeaderTotals(gc);
        return coins < 1 ? 1.6f : 0.2f * coins + 1.6f;
    }

    /// <summary>The gold and star counters (or the one of <paramref name="only"/>) show the player's totals, as paid by the win.</summary>
    private static void HeaderTotals(GameController gc, Coin? only = null)
    {
        foreach (var (counter, coin) in (ReadOnlySpan<(string, Coin)>)[("soap", Coin.Gold), ("star", Coin.Stars)])
            if (only is null || only == coin)
                if (Child(gc.SoapAndStar, counter + "/count")?.GetComponent<Text>() is { } label) label.Content = SaveFormat.Num(Total(coin));
    }

    private string FireworkPath => Timer.FireworksTemplate;

    /// <summary>The level's star flies once into the star counter, unless the level belongs to the bar or jigsaw event.</summary>
    private void StarFlight()
    {
        if (!Star.IsAlive() || Star.GetComponent<AnimationCurveTutor>() != null || GameController.is_Bar || GameController.is_Pintu) return;
        var counter = Child(Gc?.SoapAndStar, "star");
        if (counter == null) return;
        Star.Transform.SetParent(counter.Transform, true);
        var flight = Star.AddComponent<AnimationCurveTutor>();
        flight.Is_destroy = false;
        flight.ChangeObjScale(new Vector3(100, 100, 1), 0.7f);
        flight.num = -3000;
        var from = Star.Transform.LocalPosition;
        var icon = Child(counter, "Group 187");
        var to = icon?.Transform.LocalPosition ?? Vector3.Zero;
        flight.SetPos(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        TimeMgr.Wait(0.8f, () =>
        {
            // The collected coins count the stars in; the level's star only lights the counter.
            var label = Child(counter, "count")?.GetComponent<Text>();
            if (counter.IsAlive() && Make(FireworkPath, counter.Transform, Vector3.Zero, 200) is { } burst) Func.Destroy(0.5f, burst);
            Func.PlayAnim(icon, "GoldAdd", 0);
            var glow = label.AliveOrNull()?.Transform.ChildCount > 0 ? label!.Transform.GetChild(0).GameObject : null;
            Show(glow, true);
            Func.DelayedSetable(0.2f, glow, false);
        });
    }

    /// <summary>
    /// Enters the next level below unlocked level 10; from 10 on turns the retry page into the next-level page,
    /// with the interstitial after the listed levels, the next level's number and hard badge. Without a row for
    /// the unlocked level there is no next level: home.
    /// </summary>
    public void gotonext()
    {
        SoundController.Sound?.Click();
        GameController.RuleName = "";
        GameController.SceneIndex = 0;
        if (DataLoader.player is not { } player || Timer.timer is not { } timer) return;
        if (player.Unlocklevel == 2) Profile.Protocal.GetJiInfiniteTime(30, player.InfiniteHeartTime);
        if (DataLoader.LevelRow(player.Unlocklevel) == null)
        {
            Log.Error($"level {player.Unlocklevel} has no row in the level table; no next level, back to the home");
            timer.Home();
            return;
        }
        if (player.Unlocklevel < 10) timer.NextLevel();
        else timer.NextLevelPage();
        timer.MustUseTimeLimitMapProp();
    }

    /// <summary>Whether the interstitial "xyg" + (level − 1) shows on the next-level page of unlocked level <paramref name="unlocked"/>.</summary>
    public static bool InterstitialAfter(int unlocked) =>
        unlocked is 11 or 21 or 31 or 36 or 41 or 46 or 101 || unlocked is >= 51 and <= 99 && (unlocked - 51) % 3 == 0;
}
