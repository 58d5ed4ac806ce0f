/*
 * Answers form posts under "/Quenby/" with plain text: the form is read once, then the page name
 * and the fields present pick a case that reads or writes through the server's player store.
 * Replies that reach the store go through one local helper that also records the request; the 400
 * and 404 exits record themselves with no fields.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Tavimo.DevServer;

/// <summary>The developer save paths: whole save strings by user id, and accounts with salted password hashes.</summary>
public static class DeveloperSaves
{
    public static async Task<IResult> Handle(DevServer server, HttpContext ctx, string page)
    {
        var path = "/Quenby/" + page;
        var fields = await FormBody.ReadAsync(ctx.Request);
        // The first field of a repeated name wins; a missing one gives null, since the default
        // pair has a null value.
        string? Field(string name) => fields.FirstOrDefault(f => f.Key == name).Value;
        // Digits only: "42" gives 42, while "-42", " 42", an empty value or one too large for a
        // long gives null and ends in the 400 case.
        long? User() => long.TryParse(Field("userid"), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
        // The outcome goes only to the record; the HTTP status stays 200 even for "200 taken", so
        // a client has to read the body.
        IResult Text(string reply, string outcome, long? user = null)
        {
            // Account fields are kept out of the journal: the password travels in them.
            server.Record(path, page is "NewUser.php" or "CheckUser.php" ? [] : fields.Where(f => f.Key == "userid").ToList(), null, user, outcome);
            return Results.Text(reply, "text/plain; charset=utf-8");
        }
        switch (page)
        {
            case "GetPlayerInfo.php" or "GetMapInfo.php" or "GetRoleInfo.php" when User() is { } user:
                return Text(server.Players.DevData(user, page switch { "GetPlayerInfo.php" => "userdata", "GetMapInfo.php" => "mapdata", _ => "roledata" }), "200", user);
            case "UpdateUser.php" or "UpdateMap.php" or "UpdateRole.php" when User() is { } user:
                var kind = page switch { "UpdateUser.php" => "userdata", "UpdateMap.php" => "mapdata", _ => "roledata" };
                // A missing save field overwrites the stored one with an empty string.
                server.Players.SetDevData(user, kind, Field(kind) ?? "");
                return Text("ok", "200", user);
            // An empty name fails the guard, but an empty password passes.
            case "NewUser.php" when Field("username") is { Length: > 0 } name && Field("passwork") is { } password:
                var created = server.Players.CreateDevUser(name, password, Field("userdata") ?? "", Field("mapdata") ?? "", Field("roledata") ?? "");
                return created is { } id ? Text(id.ToString(CultureInfo.InvariantCulture), "200", id) : Text("name taken", "200 taken");
            case "CheckUser.php" when Field("username") is { } name && Field("passwork") is { } password:
                var found = server.Players.CheckDevUser(name, password);
                return Text(found?.ToString(CultureInfo.InvariantCulture) ?? "0", found != null ? "200" : "200 refused", found);
            // Known pages land here once their guard above has failed, so a new page must be
            // listed here too or its bad requests answer 404.
            case "GetPlayerInfo.php" or "GetMapInfo.php" or "GetRoleInfo.php" or "UpdateUser.php" or "UpdateMap.php" or "UpdateRole.php"
                or "NewUser.php" or "CheckUser.php":
                server.Record(path, [], null, null, "400");
                return Results.StatusCode(400);
            default:
                server.Record(path, [], null, null, "404");
                return Results.NotFound();
        }
    }
}
