using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Tavimo.DevServer;

/// <summary>
/// The publisher's report endpoint "/sdk": six fields in order, the game's project id and a known code, else 400.
/// Every report is kept; "/dev/reports?code=" lists the last 100 accepted ones of a code.
/// </summary>
public static class Reports
{
    private static readonly string[] FieldNames = ["ProjectID", "ProjectTimeStamp", "ProjectOS", "ProjectChannel", "ProjectCategory", "ProjectData"];

    private static readonly HashSet<string> Codes = ["00211", "01011", "01021", "02000", "04100"];

    public static async Task<IResult> Handle(DevServer server, HttpContext ctx, string projectId)
    {
        var fields = await FormBody.ReadAsync(ctx.Request);
        bool valid = fields.Count == FieldNames.Length && fields.Select(f => f.Key).SequenceEqual(FieldNames)
            && fields[0].Value == projectId && Codes.Contains(fields[4].Value);
        string Value(int i) => i < fields.Count ? fields[i].Value : "";
        server.Players.AddReport(Value(4), Value(3), Value(5), valid, server.Now);
        server.Record("/sdk", fields, null, null, valid ? "200" : "400", valid ? Value(4) : "-");
        return valid ? Results.Text("ok") : Results.BadRequest();
    }

    public static IResult List(DevServer server, HttpContext ctx)
    {
        string code = ctx.Request.Query["code"].ToString();
        var list = new JsonArray();
        foreach (var (channel, data, received) in server.Players.ReportsOf(code))
            list.Add(new JsonObject { ["code"] = code, ["channel"] = channel, ["data"] = data, ["received"] = received });
        server.Record("/dev/reports", [], null, null, "200", code);
        return Results.Text(list.ToJsonString(), "application/json");
    }
}
