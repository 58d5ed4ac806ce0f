/*
 * Takes PlatformSDKManager through sign-in, failure, sign-out and termination, and counts the
 * game-server logins that follow. Each test opens a World, which empties the shared account and
 * log text before it initializes the manager. Logins steps the host so that requests can reach the
 * server, then returns the total since the World was opened.
 */
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.startup;

/// <summary>The platform sign-in: its state, the kept account and the game-server login it starts.</summary>
[Collection("game")]
public class SignInTests
{
    private sealed class World : IDisposable
    {
        public readonly ProfileWorld Profile = new();
        public readonly LogCapture Log = new();
        public readonly PlatformSDKManager Manager = new();

        public World()
        {
            // The ProfileManager singleton outlives a test. An account left in it would let a
            // failed sign-in log in, so it is emptied here and again in Dispose.
            Singleton<Profile.ProfileManager>.Instance!.Initialize("", "");
            ButtonActionController.ShowLog = "";
            Manager.Initialize();
        }

        /// <summary>
        /// The logins the server has seen once <paramref name="expected"/> have arrived, or past the server's deadline;
        /// with none expected, after a second of frames, so a stray login would have arrived.
        /// </summary>
        public int Logins(int expected)
        {
            var until = DateTime.UtcNow + (expected == 0 ? TimeSpan.FromSeconds(1) : GameServer.Deadline);
            while (DateTime.UtcNow < until && (expected == 0 || Profile.At("v2login").Count < expected))
            {
                Profile.Host.Step(1f / 60f);
                // The short sleep gives the server time to work between frames, which would
                // otherwise run by in a tight loop.
                Thread.Sleep(2);
            }
            return Profile.At("v2login").Count;
        }

        public void Dispose()
        {
            Singleton<Profile.ProfileManager>.Instance!.Initialize("", "");
            Log.Dispose();
            Profile.Dispose();
        }
    }

    [Fact]
    public void A_sign_in_keeps_the_local_account_and_logs_in_once()
    {
        using var w = new World();
        w.Manager.SignIn();
        Assert.Equal(ePlatforSDKState.eAuthenticated, w.Manager.State);
        Assert.Equal(1, w.Logins(1));
        var profile = Singleton<Profile.ProfileManager>.Instance!;
        Assert.Equal(("LocalUserId", "LocalUserName"), (profile.UserId, profile.UserName));
        // The log gives lengths instead of the values: "LocalUserId" has 11 characters and
        // "LocalUserName" 13.
        Assert.Equal(["PlatformSDK SignIn", "OnAuthenticate:True", "id: 11 chars", "username: 13 chars"], w.Log.Lines.Take(4));
        Assert.Equal("\nPlatformSDK SignIn\nOnAuthenticate:True\nid: 11 chars\nusername: 13 chars", ButtonActionController.ShowLog);
        Assert.False(profile.IsLocalDataNew());
    }

    [Fact]
    public void A_failed_sign_in_logs_in_only_after_an_earlier_success()
    {
        using var w = new World();
        w.Manager.OnAuthenticate(false);
        // No account has been kept yet, so the failure has nothing to log in with.
        Assert.Equal(0, w.Logins(0));
        w.Manager.SignIn();
        w.Manager.SignIn();
        w.Manager.OnAuthenticate(false);
        // The total covers the whole test: none from the first failure, two from the sign-ins and
        // one from the failure after them.
        Assert.Equal(3, w.Logins(3));
    }

    [Fact]
    public void Sign_out_and_terminate_set_their_states()
    {
        using var w = new World();
        w.Manager.SignIn();
        w.Manager.SignOut();
        // Signing out leaves the manager initialized; only Terminate takes it back to eNotInited
        // and clears the platform type.
        Assert.Equal(ePlatforSDKState.eInited, w.Manager.State);
        w.Manager.Terminate();
        Assert.Equal(ePlatforSDKState.eNotInited, w.Manager.State);
        Assert.Equal(ePlatformType.eNone, w.Manager.PlatformType);
    }
}
