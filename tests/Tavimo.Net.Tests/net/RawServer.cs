using System.Text.Json.Nodes;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>The development server spoken to as a bare peer: plain and signed form posts of one player's token.</summary>
internal sealed class RawServer : IDisposable
{
    public readonly SaveWorld World = new();
    public readonly GameServer Game = new();
    private readonly HttpClient _http = new();
    public readonly string Token;

    public RawServer(string clientId = "raw-peer")
    {
        Token = Game.IssueToken(clientId);
        Player = Game.Store.PlayerOf(Token)!.Value;
    }

    /// <summary>The server's id of the token's player.</summary>
    public long Player { get; }

    /// <summary>The server's clock as a signed value.</summary>
    public string Stamp => Game.Now.ToUnixTimeSeconds().ToString();

    /// <summary>A signed command: its values joined by "&amp;" and enciphered under the test key.</summary>
    public Task<JsonObject> Signed(string command, params string[] values) =>
        Post(command, "Token=" + DesText.Encrypt(string.Join('&', values), GameServer.TestKey));

    /// <summary>A plain command of the token's player with the fields given after "Token".</summary>
    public Task<JsonObject> Plain(string command, params (string Name, string Value)[] fields) =>
        Post(command, string.Join('&', fields.Prepend((Name: "Token", Value: Token)).Select(f => f.Name + "=" + Uri.EscapeDataString(f.Value))));

    /// <summary>A signed "v2WatchAd" of <paramref name="datatype"/> and <paramref name="adtype"/>, with the extra values given.</summary>
    public Task<JsonObject> Watch(string datatype, int adtype, params string[] extra) =>
        Signed("v2WatchAd", [Stamp, Token, datatype, adtype.ToString(), .. extra]);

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
