extern alias DevServer;
using System.Text.Json.Nodes;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>The development server spoken to as a bare peer: plain and signed form posts of one player's token.</summary>
internal sealed class RawServer : IDisposable
{
    public readonly SaveWorld World = new();
    public readonly GameServer Game;
    private readonly HttpClient _http = new();

    /// <param name="options">Changes to the server's options (its database, a seed).</param>
    public RawServer(string clientId = "raw-peer", Action<DevServer::Tavimo.DevServer.DevServerOptions>? options = null)
    {
        Game = new GameServer(options: options);
        LogIn(clientId);
    }

    /// <summary>Speaks from now on with a new login token of the player with <paramref name="clientId"/>.</summary>
    public void LogIn(string clientId)
    {
        Token = Game.IssueToken(clientId);
        Player = Game.Store.PlayerOf(Token)!.Value;
    }

    public string Token { get; private set; } = "";

    /// <summary>The server's id of the token's player.</summary>
    public long Player { get; private set; }

    /// <summary>The server's clock as a signed value.</summary>
    public string Stamp => Game.Now.ToUnixTimeSeconds().ToString();

    /// <summary>A signed command: its values joined by "&amp;" and enciphered under the test key.</summary>
    public Task<JsonObject> Signed(string command, params string[] values) => Post(command, SignedBody(values));

    /// <summary>The form body of a signed command with these values.</summary>
    public static string SignedBody(params string[] values) => "Token=" + DesText.Encrypt(string.Join('&', values), GameServer.TestKey);

    /// <summary>A plain command of the token's player with the fields given after "Token".</summary>
    public Task<JsonObject> Plain(string command, params (string Name, string Value)[] fields) =>
        Post(command, string.Join('&', fields.Prepend((Name: "Token", Value: Token)).Select(f => f.Name + "=" + Uri.EscapeDataString(f.Value))));

    /// <summary>
    /// A signed "v2WatchAd" of <paramref name="datatype"/> and <paramref name="adtype"/>, with the extra values given,
    /// a second after the request before it (an ad takes its time; the same body twice would be a replay).
    /// </summary>
    public Task<JsonObject> Watch(string datatype, int adtype, params string[] extra)
    {
        Game.Now = Game.Now.AddSeconds(1);
        return Signed("v2WatchAd", [Stamp, Token, datatype, adtype.ToString(), .. extra]);
    }

    /// <summary>A full save of a copy that unlocked <paramref name="level"/> and counts <paramref name="achievements"/>.</summary>
    public Task<JsonObject> Save(int level, int achievements = 0) =>
        Signed("v2save", Stamp, Token, "0", $"500,{level},500,25,2025-01-01 00:00:00,1_2,,,", "", achievements.ToString(), "", "peer", "1", "",
            "0", "", "", "0", "0", "");

    /// <summary>Saves that open the levels after <paramref name="from"/> one by one up to <paramref name="to"/>.</summary>
    public async Task OpenLevels(int from, int to)
    {
        for (int level = from; level <= to; level++) await Save(level);
    }

    public async Task<JsonObject> Post(string command, string body)
    {
        var reply = await _http.PostAsync(Game.Root + "/game/" + command, new StringContent(body, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded"));
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
    }

    /// <summary>The same request <paramref name="count"/> times at once.</summary>
    public Task<JsonObject[]> AtOnce(int count, Func<Task<JsonObject>> send) => Task.WhenAll(Enumerable.Range(0, count).Select(_ => Task.Run(send)));

    public void Dispose()
    {
        _http.Dispose();
        Game.Dispose();
        World.Dispose();
    }
}
