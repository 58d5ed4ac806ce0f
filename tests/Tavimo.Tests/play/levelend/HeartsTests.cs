/*
 * Checks the play scene's hearts, then its share reward, bonus-move effects, notice and story
 * movies. Each test builds its own LevelEndRig, whose clock stands at LevelEndRig.Start, sets the
 * player's hearts, gold and recovery time, and steps the scene. S.Frame runs single frames, r.Run
 * runs game seconds, and r.Clock.Advance moves the clock time that the hearts recover by. The
 * recovery time is saved as text and tells when the next heart is due; later ones follow six
 * minutes apart.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.ui;
using static Tavimo.Tests.play.ShellRig;

namespace Tavimo.Tests.play.levelend;

/// <summary>Hearts in the play scene: the recovery each frame, the refill panel's labels and price, the full refill, and the close over a panel.</summary>
[Collection("game")]
public class HeartsTests
{
    private static Text Label(LevelEndRig r, string path) => Part<Text>(r.Timer.Refill, path);

    /// <summary>
    /// The price is 600 times the missing hearts over the limit, cut to a whole number: 25 of 25
    /// missing costs 600, 1 of 30 costs 20, 1 of 7 costs 85. Red means the gold is below the price,
    /// so 20 gold for a price of 20 is still yellow.
    /// </summary>
    [Theory]
    // limit, hearts, gold → price, colour
    [InlineData(25, 24, 500, 24, "yellow")]
    [InlineData(25, 0, 599, 600, "red")]
    [InlineData(30, 29, 20, 20, "yellow")]
    [InlineData(7, 6, 84, 85, "red")]
    public void The_full_refill_costs_the_missing_hearts_and_is_coloured_by_the_gold(int limit, int hearts, int gold, int price, string colour)
    {
        using var r = new LevelEndRig();
        (r.Player.energy_limit, r.Player.energy, r.Player.soap) = (limit, hearts, gold);
        r.Timer.RefillShow();
        Assert.Equal(price.ToString(), Label(r, "2/Btn/Item_full/Cost").Content);
        var click = ButtonActionController.Click!;
        Assert.Equal(colour == "red" ? click.red : click.yellow, Label(r, "2/Btn/Item_full/Cost/Cost (1)").Color);
        // With no heart missing the price is 0.
        Assert.Equal(0, RefillPanel.Price(new Player { energy = 25, energy_limit = 25 }, RefillPanel.PlayFullPrice));
        Assert.False(Part(r.Timer.Refill, "2/Btn/Item_Ad").ActiveSelf);
    }

    [Fact]
    public void The_refill_labels_count_down_to_full_hearts_and_stop_when_they_are_full()
    {
        using var r = new LevelEndRig();
        r.Player.energy = 20;
        // Five hearts are missing: the next in 150 s and four more at six minutes each, 2:30 +
        // 24:00 = 26:30.
        r.Player.energy_recovery = SaveFormat.DateTimeText(LevelEndRig.Start.AddSeconds(150));
        // This flag brings up the ad button; it is static, so the test clears it at the end.
        DataBaseLoad.Hub.IsGGtili = true;
        r.Timer.RefillShow();
        r.S.Frame();
        Assert.Equal(("20", "20", Timer.RefillCaption, "26:30"),
            (Label(r, "2/Item/Text").Content, Label(r, "2/Item/Text/Text (1)").Content, Label(r, "2/Item/Text (2)").Content, Label(r, "2/timer/Text").Content));
        Assert.True(Part(r.Timer.Refill, "2/Btn/Item_Ad").ActiveSelf);
        r.Player.energy = 24;
        r.Player.energy_recovery = SaveFormat.DateTimeText(LevelEndRig.Start.AddSeconds(5));
        r.S.Frame();
        Assert.Equal("00:05", Label(r, "2/timer/Text").Content);
        // Six seconds pass the due time by one, so the next frame gives the last heart. The timer
        // text is no longer written once the hearts are full, so it stays at 00:05.
        r.Clock.Advance(TimeSpan.FromSeconds(6));
        r.S.Frame();
        Assert.Equal(("25", "00:05"), (Label(r, "2/Item/Text").Content, Label(r, "2/timer/Text").Content));
        Assert.True(Part(r.Timer.Refill, "2/Btn/Item_full").ActiveSelf);
        DataBaseLoad.Hub.IsGGtili = false;
    }

    [Theory]
    // seconds to full hearts → the time shown: whole minutes past the hour counted on, never below nothing
    [InlineData(5, "00:05")]
    [InlineData(9 * 60 + 9, "09:09")]
    [InlineData(59 * 60 + 59, "59:59")]
    [InlineData(60 * 60, "60:00")]
    [InlineData(2 * 3600 + 28 * 60 + 29, "148:29")]
    [InlineData(150 * 60, "150:00")]
    [InlineData(0, "00:00")]
    [InlineData(-96 * 60, "00:00")]
    public void The_time_to_full_hearts_reads_as_minutes_and_seconds(int seconds, string shown)
    {
        // Hours are folded into the minutes: 8909 s gives 148 minutes and 29 seconds. A time
        // already past gives zero for both.
        var (m, s) = HeartClock.MinutesSeconds(TimeSpan.FromSeconds(seconds));
        Assert.Equal(shown, HeartClock.Text(m, s));
    }

    [Fact]
    public void After_three_hours_away_one_heart_comes_back_each_frame_until_full()
    {
        using var r = new LevelEndRig();
        r.Player.energy = 10;
        // Three hours make 30 recovery steps due, more than the 15 missing hearts, so the limit
        // ends the catching up.
        r.Player.energy_recovery = SaveFormat.DateTimeText(LevelEndRig.Start.AddHours(-3));
        r.Timer.RefillShow();
        var counts = new List<int>();
        for (int f = 0; f < 20; f++)
        {
            r.S.Frame();
            counts.Add(r.Player.energy);
            // While the hearts catch up the time to full is already past.
            if (r.Player.energy < 25) Assert.Equal("00:00", Label(r, "2/timer/Text").Content);
        }
        // Fifteen frames count 11 to 25, and the last five show that nothing is added past the
        // limit.
        Assert.Equal(Enumerable.Range(11, 15).Concat(Enumerable.Repeat(25, 5)), counts);
        // Each heart moves the due time on by six minutes from its old value, not from now: 15 × 6
        // = 90. It stops there once the hearts are full.
        Assert.Equal(SaveFormat.DateTimeText(LevelEndRig.Start.AddHours(-3).AddMinutes(90)), r.Player.energy_recovery);
        Assert.Equal(25, Prefs.GetInt(DataBaseLoad.ENERGY_DATA));
    }

    [Fact]
    public void An_unreadable_recovery_time_becomes_now_so_the_next_heart_is_due_at_once()
    {
        using var log = new LogCapture();
        using var r = new LevelEndRig();
        r.Player.energy = 10;
        r.Player.energy_recovery = "garbage";
        r.S.Frame();
        // The first frame only repairs the time and logs the bad text; no heart is given yet.
        Assert.Equal((10, SaveFormat.DateTimeText(LevelEndRig.Start)), (r.Player.energy, r.Player.energy_recovery));
        Assert.Single(log.Errors, e => e.Contains("garbage"));
        r.Clock.Advance(TimeSpan.FromSeconds(1));
        // Two frames give one heart, because the first moves the due time to six minutes after
        // Start, which is still ahead.
        r.S.Frame(2);
        Assert.Equal((11, SaveFormat.DateTimeText(LevelEndRig.Start.AddMinutes(6))), (r.Player.energy, r.Player.energy_recovery));
    }

    [Fact]
    public void A_travelling_mover_ends_the_frame_before_the_hearts_and_a_settled_one_starts_the_due_drop()
    {
        using var r = new LevelEndRig();
        r.Player.energy = 10;
        // One heart is due already, so a count that stays at 10 shows that the frame ended before
        // the hearts were reached.
        r.Player.energy_recovery = SaveFormat.DateTimeText(LevelEndRig.Start.AddMinutes(-1));
        var piece = r.S.Level.Rig.Put(4, 4, 1);
        // The mover counts as travelling while cashTimes is above 0, so setting it to 0 later is
        // what settles it.
        var mover = piece.GameObject.AddComponent<AToBObj>();
        (mover.cashTimes, mover.has_move) = (2, true);
        r.Gc.A_To_B_ActList.Add(piece);
        r.Gc.is_A_To_B_Move = true;
        r.Gc.is_A_To_B_NeedTODrop = true;
        // The level controller is switched off, so what changes below comes from the timer's frame
        // and not from the controller's own.
        r.Gc.Enabled = false;
        r.S.Frame(3);
        Assert.Equal(10, r.Player.energy);
        mover.cashTimes = 0;
        r.S.Frame();
        // The settled move clears its flag and its list and starts the drop, and the same frame
        // goes on to give the due heart.
        Assert.Equal((11, false, true), (r.Player.energy, r.Gc.is_A_To_B_Move, r.Gc.Is_stop));
        Assert.Empty(r.Gc.A_To_B_ActList);
    }

    /// <summary>
    /// All 25 hearts are missing, so the price is 600: exactly that much buys, one less does not.
    /// </summary>
    [Theory]
    [InlineData(600, true)]
    [InlineData(599, false)]
    public void The_full_refill_fills_the_hearts_for_gold_and_brings_the_retry_page_back(int gold, bool bought)
    {
        using var r = new LevelEndRig();
        // Created before the press, so that the message about too little gold has a receiver.
        var receiver = EventObj.Ensure();
        (r.Player.energy, r.Player.soap) = (0, gold);
        r.Timer.RefillShow();
        Press(r.Timer.Refill, "2/Btn/Item_full");
        Assert.Equal(bought ? (25, 0) : (0, gold), (r.Player.energy, r.Player.soap));
        // Short of gold the panel stays up to close or to watch the ad, and says why.
        Assert.Equal(!bought, r.Timer.Refill!.ActiveSelf);
        Assert.Equal(bought ? null : MainSceneCtrl.TooFewCoinsText, receiver.ToastShown);
        Assert.Equal(bought, r.Timer.Replay!.ActiveSelf);
        Assert.Equal(!bought, r.Timer.isRefillShow);
    }

    [Fact]
    public void A_close_over_the_refill_panel_returns_to_it_with_its_price_in_the_scenes_red()
    {
        using var r = new LevelEndRig();
        (r.Player.energy, r.Player.soap) = (0, 500);
        r.Timer.RefillShow();
        // The close button sits inside the notice, so OnClick closes that panel and not the refill
        // page under it.
        var over = Ui.Fill("Notice", r.Timer.PopUpUIObj!.Transform).GameObject;
        var close = GameObject.Create("Close", over.Transform).AddComponent<PlayCloseBtnObj>();
        // The refill page is hidden as it would be under another panel; closing the notice has to
        // bring it back at once.
        r.Timer.Refill!.SetActive(false);
        close.OnClick();
        Assert.True(r.Timer.Refill.ActiveSelf);
        Assert.Equal(ButtonActionController.Click!.red, Label(r, "2/Btn/Item_full/Cost/Cost (1)").Color);
        // The notice itself takes longer to go than the refill page takes to return; it is hidden
        // by 0.55 s.
        r.Run(0.55f);
        Assert.False(over.ActiveSelf);
    }

    [Fact]
    public void Closing_the_refill_panel_leaves_the_level()
    {
        using var r = new LevelEndRig();
        r.Player.energy = 0;
        r.Timer.RefillShow();
        r.Timer.PopUpUIClose();
        r.S.Frame(2);
        // Closing the refill page with no hearts does not resume the level; it requests the scene
        // "Load".
        Assert.Equal(["Load"], r.S.Loads);
    }

    [Fact]
    public void The_daily_share_pays_thirty_gold_a_second_later_even_without_its_texts()
    {
        using var log = new LogCapture();
        using var r = new LevelEndRig();
        // Without the bundle there is no text to share. The error names JiubaShare and no share
        // call is logged, yet the gold is still paid.
        DataBaseLoad.Hub.configurationAB = null;
        r.Timer.FenXiangIncChang();
        r.Run(0.9f);
        Assert.Equal(500, r.Player.soap);
        r.Run(0.2f);
        // The gold arrives between 0.9 and 1.1 s, on top of the rig's 500, and is saved to Prefs
        // as well.
        Assert.Equal((530, 530), (r.Player.soap, Prefs.GetInt(DataBaseLoad.GOLD_DATA)));
        Assert.Contains(log.Errors, e => e.Contains("JiubaShare"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("ShareWebPage"));
    }

    [Fact]
    public void The_daily_share_shares_a_line_of_the_shipped_texts()
    {
        using var r = new LevelEndRig();
        using var shell = new RecordingShell();
        var texts = File.ReadAllText(Path.Combine(RepoContent.Root, "content", "Bundles", "Configuration", "configuration", "JiubaShare"));
        // The line put in front has no tab, so it is not a usable entry; the title checked below
        // has to come from the shipped lines.
        DataBaseLoad.Hub.configurationAB = new MemoryBundle("configuration", new Dictionary<string, string> { ["JiubaShare"] = "broken line\n" + texts });
        // The name holds "&" and "=", which would split the query string if they were not
        // percent-encoded.
        r.Player.PlayerName = "小明&x=1";
        r.Timer.FenXiangIncChang();
        // The text is chosen during the call above, so the static bundle can be taken away before
        // the checks.
        DataBaseLoad.Hub.configurationAB = null;
        var share = Assert.Single(shell.Calls, c => c.Method == "shareWebPage");
        Assert.Contains("u_name=%E5%B0%8F%E6%98%8E%26x%3D1", (string)share.Args[0]);
        // The title is the first tab-separated column. Which line is used is left open, so any of
        // them passes.
        Assert.Contains(texts.Split('\n').Select(l => l.Split('\t')[0]).Where(t => t.Length > 0), title => (string)share.Args[2] == title);
    }

    [Fact]
    public void Two_bonus_moves_pieces_in_a_move_show_two_effects_each_gone_after_its_second_and_a_fifth()
    {
        using var r = new LevelEndRig();
        var piece = r.S.Level.Rig.Put(2, 2, 1);
        r.Timer.InsAddStepEffect(piece.GameObject, 3);
        // The second effect starts half a second after the first. Each lives 1.2 s, so at 1.25 s
        // only the second is left, and at 1.75 s none.
        r.Run(0.5f);
        r.Timer.InsAddStepEffect(piece.GameObject, 2);
        var content = r.Timer.addStepEffContent!.Transform;
        Assert.Equal(2, content.ChildCount);
        Assert.Equal("3", content.GetChild(0).Find("Text")!.GameObject.GetComponent<WorldText>()!.Content);
        r.Run(0.75f);
        Assert.Equal(1, content.ChildCount);
        r.Run(0.5f);
        Assert.Equal(0, content.ChildCount);
    }

    [Fact]
    public void The_five_moves_notice_slides_in_and_out_and_hides()
    {
        using var r = new LevelEndRig();
        var notice = r.Timer.fiveStepTiShi!;
        r.Timer.ShowFiveStepTiShi();
        // The notice is in place by 0.55 s and out again by 1.75 s, still active at its outer
        // position, and is switched off by 2.25 s.
        r.Run(0.55f);
        Assert.Equal(new Vector3(535, 162, 0), notice.Transform.LocalPosition);
        r.Run(1.2f);
        Assert.Equal(new Vector3(1424, 496, 0), notice.Transform.LocalPosition);
        Assert.True(notice.ActiveSelf);
        r.Run(0.5f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_story_movie_holds_the_level_controller_until_it_is_closed()
    {
        using var r = new LevelEndRig();
        // The timer holds the level through this reference, so it has to point at the controller
        // that the test watches.
        r.Timer.Gamecontroll = r.Gc.GameObject;
        r.Timer.OpenMoviePlayer("欢迎", "Movie_Welcome");
        r.S.Frame(4);
        Assert.True(r.Timer.MoviePlayer!.ActiveSelf);
        Assert.False(r.Gc.Enabled);
        Assert.Equal("欢迎", Part<Text>(r.Timer.MoviePlayer, "Text").Content);
        Assert.NotNull(Part<RawImage>(r.Timer.MoviePlayer, "Image").Texture);
        Press(r.Timer.MoviePlayer, "Close");
        Assert.True(r.Gc.Enabled && !r.Timer.MoviePlayer.ActiveSelf);
    }

    [Theory]
    [InlineData("Movie_Welcome")]
    [InlineData("Movie_Bar")]
    public void A_story_movies_frames_are_opaque_and_move(string name)
    {
        var clip = StoryMovies.Clip(name);
        // Paints a fresh texture for each time, so nothing from the first frame can carry over
        // into the second.
        uint[] Frame(float t)
        {
            var texture = new Texture2D(clip.Width, clip.Height, name);
            clip.Paint(texture, t);
            return texture.Pixels.ToArray();
        }
        var (first, later) = (Frame(0), Frame(2.5f));
        // The top byte of each pixel is its alpha, so 0xFF means fully opaque.
        Assert.All(first.Concat(later), p => Assert.Equal(0xFFu, p >> 24));
        // More than 100 changed pixels rule out a still picture.
        Assert.True(first.Zip(later).Count(p => p.First != p.Second) > 100, "the frames differ");
    }
}
