/*
 * Drives the client's full save, login and archived-copy calls against the development server and
 * checks what reached it. A test builds a ProfileWorld, usually logs in, may add a Fault for a
 * path, then saves under a recognisable name and runs frames until the reply has been handled.
 * Sending returns before the answer, so the requests in w.At(command), listed in order of arrival,
 * are read after frames have run. The save queue, the login flag and the token are static client
 * state, and the "game" collection keeps xUnit from running this class in parallel with others
 * that use it.
 */
extern alias DevServer;
using System.Text.Json.Nodes;
using Tavimo.Tests.core;
using DevServer::Tavimo.DevServer;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

[Collection("game")]
public class SaveSyncTests
{
    /// <summary>
    /// The name marks the save: SavedName and the server's copy tell by it which of several saves
    /// arrived. The call only starts the save, so the caller has to run frames before a reply can
    /// be handled.
    /// </summary>
    private static void SaveNamed(ProfileWorld w, string name)
    {
        w.Local.PlayerName = name;
        new PlayerUtils().playerSaveOnline(w.Local);
    }

    /// <summary>
    /// Index 7 is the player name: the first test skips three values and finds "A&amp;B" as the
    /// fifth of the rest, 3 + 4 = 7.
    /// </summary>
    private static string SavedName(JournalEntry save) => save.Signed![7];

    [Fact]
    public void A_full_save_signs_its_sixteen_values_and_a_load_brings_them_back()
    {
        using var w = new ProfileWorld();
        w.Login();
        var p = w.Local;
        (p.soap, p.Unlocklevel, p.star, p.Achievement, p.Head, p.clothesCoin, p.clothesData) = (321, 7, 45, 2, 3, 11, "0,1,2");
        (p.DizuoUIUse, p.ZhuxianAchievement, p.DizuoUIGet, p.ActivityMission, p.FurnitureGet) = (2, 4, [1, 3], [5, 6], [1, 2]);
        // An unescaped ampersand would split a form-encoded body, so the name has to come through
        // whole in the signed values and in the loaded copy.
        p.PlayerName = "A&B";
        new PlayerUtils().playerSaveOnline(p);
        w.UntilAnswered("v2save", 1);

        // Sixteen is the three leading values plus the thirteen listed below, in fixed order.
        // Lists are joined differently: DizuoUIGet becomes "1,3", ActivityMission "5_6".
        var values = w.At("v2save")[0].Signed!;
        Assert.Equal(16, values.Count);
        Assert.Equal("0", values[2]);
        Assert.Equal([p.ToSaveString(), p.GetDailySigninfo(), "2", p.GetDailyTaskinfo(), "A&B", "3", "", "11", "0,1,2", "1,3", "2", "4", "5_6"],
            values.Skip(3));

        // This login fetches what the save stored. FurnitureGet has no value of its own in the
        // list above, yet must come back as well.
        w.Login();
        var s = DataLoader.playeronline!;
        Assert.Equal((321, 7, 45, 2, 3, 11, "0,1,2", "A&B"), (s.soap, s.Unlocklevel, s.star, s.Achievement, s.Head, s.clothesCoin, s.clothesData, s.PlayerName));
        Assert.Equal((2, 4), (s.DizuoUIUse, s.ZhuxianAchievement));
        Assert.Equal([1, 3], s.DizuoUIGet);
        Assert.Equal([5, 6], s.ActivityMission);
        Assert.Equal([1, 2], s.FurnitureGet);
        Assert.Equal(DataBaseLoad.DataFG.BDSCFWQ, DataBaseLoad.Hub.dataFG);
    }

    /// <summary>
    /// The first two bodies have valid JSON syntax but escape a lone surrogate, once in a value and
    /// once in a property name, so they can fail as late as when the string is read; the third
    /// fails at once. All come with status 200, so the status does not give the failure away.
    /// </summary>
    [Theory]
    [InlineData("{\"Error\":0,\"Token\":\"\\ud800\"}")]
    [InlineData("{\"\\ud800\":0}")]
    [InlineData("not json")]
    public void A_malformed_save_reply_frees_the_save_queue(string body)
    {
        using var w = new ProfileWorld();
        w.Login();
        w.Server.Faults.Add(new Fault("/game/v2save", FaultKind.Status) { Status = 200, Body = FaultBody.Text, Text = body });
        SaveNamed(w, "first");
        w.UntilAnswered("v2save", 1);
        // If the bad reply left InFlight set, the second save would stay waiting behind the first
        // and never reach the server.
        Assert.False(Protocal.State.Saves.InFlight);

        SaveNamed(w, "second");
        w.UntilAnswered("v2save", 2);
        Assert.Equal("second", w.Server.Players().Single().Copy!.Field("name"));
    }

    [Fact]
    public void Without_a_token_a_full_save_sends_nothing()
    {
        using var w = new ProfileWorld();
        SaveNamed(w, "x");
        // Thirty frames give a wrongly queued request time to go out. Waiting must be null too:
        // the save is dropped, not kept for a later login.
        w.Save.Game.Frame(30);
        Assert.Empty(w.At("v2save"));
        Assert.Null(Protocal.State.Saves.Waiting);
    }

    [Fact]
    public void Saves_made_while_one_is_in_flight_leave_only_the_newest_waiting()
    {
        using var w = new ProfileWorld();
        w.Login();
        // The held reply keeps "first" in flight. "second" then takes the single waiting place and
        // "third" replaces it, so two requests go out for three saves.
        w.Server.Faults.Add(new Fault("/game/v2save", FaultKind.Hold));
        SaveNamed(w, "first");
        SaveNamed(w, "second");
        SaveNamed(w, "third");
        Assert.True(Protocal.State.Saves.InFlight);

        w.Server.ReleaseHeld();
        w.UntilAnswered("v2save", 2);
        w.Save.Game.Frame(30);

        Assert.Equal(["first", "third"], w.At("v2save").Select(SavedName));
        Assert.Equal("third", w.Server.Players().Single().Copy!.Field("name"));
    }

    [Fact]
    public void Saves_wait_from_a_login_until_its_decision_and_the_decision_s_save_goes_out_alone()
    {
        using var w = new ProfileWorld();
        w.Login();
        SaveNamed(w, "on the server");
        w.UntilAnswered("v2save", 1);
        // The local level now differs from the copy just saved, which gives the login something to
        // compare and marks the upload checked at the end.
        w.Local.Unlocklevel = 4;

        w.Server.Faults.Add(new Fault("/game/load", FaultKind.Hold));
        // Cleared so that the wait for IsLogin below ends with this login and not at once with the
        // earlier one.
        Protocal.State.IsLogin = false;
        Protocal.LoginToGS();
        SaveNamed(w, "made before the compare");
        w.Server.RunUntil(w.Host, () => w.Server.Held > 0);
        w.Save.Game.Frame(60);
        Assert.Single(w.At("v2save"));

        w.Server.ReleaseHeld();
        w.Server.RunUntil(w.Host, () => Protocal.State.IsLogin);
        Assert.Equal(DataBaseLoad.DataFG.BDSCFWQ, DataBaseLoad.Hub.dataFG);
        Assert.True(Protocal.State.Saves.Held, "without the home the decision is not carried out, so saves keep waiting");
        // Carrying out the decision lifts the hold and sends the local player. The save that was
        // waiting must not follow as a third request.
        SaveChoice.UploadLocal(new PlayerUtils(), w.Local);
        w.UntilAnswered("v2save", 2);
        w.Save.Game.Frame(30);
        Assert.Equal(2, w.At("v2save").Count);
        // Signed value 3 is ToSaveString, whose second comma-separated field is the unlocked
        // level, here the 4 set above.
        Assert.Equal("4", w.At("v2save")[1].Signed![3].Split(',')[1]);
    }

    [Fact]
    public void A_failed_save_is_sent_again_after_5_s_then_10_s_and_error_6_waits_for_the_next_login()
    {
        using var w = new ProfileWorld();
        w.Login();
        w.Server.Faults.Add(new Fault("/game/v2save", FaultKind.Status) { Status = 500, Times = 2 });
        var saves = Protocal.State.Saves;
        SaveNamed(w, "retried");
        w.Server.RunUntil(w.Host, () => saves.RetryDelay > 0);
        Assert.Equal(SaveSync.FirstRetrySeconds, saves.RetryDelay);

        // Frames of one second each: after 4 s the 5 s delay still runs, after 4 + 2 = 6 s it has
        // passed. Likewise 9 s is short of the second delay of 10 s, and 9 + 2 = 11 s is past it.
        w.Save.Game.Frame(4, 1f);
        Assert.Single(w.At("v2save"));
        w.Save.Game.Frame(2, 1f);
        w.Server.RunUntil(w.Host, () => saves.RetryDelay > SaveSync.FirstRetrySeconds);
        Assert.Equal(2, w.At("v2save").Count);
        Assert.Equal(10, saves.RetryDelay);
        w.Save.Game.Frame(9, 1f);
        Assert.Equal(2, w.At("v2save").Count);
        w.Save.Game.Frame(2, 1f);
        w.UntilAnswered("v2save", 3);
        Assert.Equal(["fault 500", "fault 500", "200"], w.At("v2save").Select(e => e.Outcome));
        w.Server.RunUntil(w.Host, () => !saves.InFlight);

        // A token the server never issued brings Error 6. That save stays in Waiting with no
        // timer: 200 s, far beyond both delays, send nothing until a login and its decision.
        w.Save.SecretStore.Set("Token", "not-issued");
        SaveNamed(w, "after a lost login");
        w.UntilAnswered("v2save", 4);
        w.Server.RunUntil(w.Host, () => !saves.InFlight);
        Assert.Equal("Error 6", w.At("v2save")[3].Outcome);
        Assert.NotNull(Protocal.State.Saves.Waiting);
        w.Save.Game.Frame(200, 1f);
        Assert.Equal(4, w.At("v2save").Count);

        w.Login();
        SaveChoice.UploadLocal(new PlayerUtils(), w.Local);
        w.UntilAnswered("v2save", 5);
        Assert.Equal(("200", "after a lost login"), (w.At("v2save")[4].Outcome, SavedName(w.At("v2save")[4])));
    }

    [Fact]
    public void An_archived_copy_that_did_not_arrive_survives_a_restart_and_goes_after_the_next_login()
    {
        using var w = new ProfileWorld();
        w.Login();
        w.Server.Faults.Add(new Fault("/game/savecoverdata", FaultKind.Status) { Status = 500 });
        w.Local.Unlocklevel = 9;
        using (var log = new LogCapture())
        {
            Protocal.SaveCoverData(w.Local, 3);
            // The copy is already pending before any reply, so it is stored before the send
            // succeeds. The logged error then shows that the failure has been handled.
            Assert.Single(CoverArchive.Pending());
            w.Server.RunUntil(w.Host, () => log.Errors.Count > 0);
        }
        Assert.Single(CoverArchive.Pending());

        // Resetting the static state stands for the restart. The address must be set again before
        // SetValueURL and the login can use it.
        DataBaseLoad.Reset();
        Protocal.Reset();
        Protocal.State.URL = w.Server.Root + "/game/";
        Protocal.State.SetValueURL();
        w.Login();
        w.Server.RunUntil(w.Host, () => CoverArchive.Pending().Count == 0);

        var (covertype, copy) = Assert.Single(w.Server.Archive());
        Assert.Equal((3, 9), (covertype, copy.Summary(1)));
        Assert.Equal("Token", w.At("savecoverdata")[1].Fields[^1].Key);
    }

    [Fact]
    public void A_save_and_an_archived_copy_refused_for_a_token_that_a_later_login_replaced_go_again_with_the_new_one()
    {
        using var w = new ProfileWorld();
        w.Login();
        w.Server.Faults.Add(new Fault("/game/v2save", FaultKind.Hold));
        w.Server.Faults.Add(new Fault("/game/savecoverdata", FaultKind.Hold));
        SaveNamed(w, "sent before the login");
        Protocal.SaveCoverData(w.Local, 3);
        w.Server.RunUntil(w.Host, () => w.Server.Held == 2);

        // This login replaces the token both held requests carry, so they are refused once
        // released. Saves.Release lifts the login's own hold on saves, without which the refused
        // save would not go again.
        w.Login();
        Protocal.State.Saves.Release();
        w.Server.ReleaseHeld();
        w.Server.RunUntil(w.Host, () => CoverArchive.Pending().Count == 0 && w.At("v2save").Count == 2 && !Protocal.State.Saves.InFlight);

        Assert.Equal(["Error 6", "200"], w.At("v2save").Select(e => e.Outcome));
        Assert.Equal("sent before the login", w.Server.Players().Single().Copy!.Field("name"));
        Assert.Equal(2, w.At("savecoverdata").Count);
        Assert.Equal([3], w.Server.Archive().Select(a => a.CoverType).Where(t => t != 0));
    }

    [Fact]
    public void A_save_answered_after_a_later_login_does_not_put_back_the_token_it_was_sent_with()
    {
        using var w = new ProfileWorld();
        w.Login();
        // Read before the next login changes it. The handler below is registered with needsToken
        // false, so the held request is answered with success although its token is outdated by
        // then.
        var sentWith = w.Save.SecretStore.Get("Token")!;
        // Answers as a save processed just before the next login: success, with the token it came with.
        w.Server.Register("v2save", _ => new JsonObject { ["Error"] = 0, ["Token"] = sentWith }, ProfileCommands.SaveFields, needsToken: false);
        w.Server.Faults.Add(new Fault("/game/v2save", FaultKind.Hold));
        SaveNamed(w, "before the login");
        w.Server.RunUntil(w.Host, () => w.Server.Held == 1);

        w.Login();
        var issued = w.Save.SecretStore.Get("Token")!;
        w.Server.ReleaseHeld();
        w.Server.RunUntil(w.Host, () => !Protocal.State.Saves.InFlight);

        // Without this check the two below would also pass if the login had issued the same token
        // again. They cover the stored token and the one in memory.
        Assert.NotEqual(sentWith, issued);
        Assert.Equal(issued, w.Save.SecretStore.Get("Token"));
        Assert.Equal(issued, Protocal.State.m_strToken);
    }
}
