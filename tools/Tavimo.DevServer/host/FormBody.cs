/*
 * Reads the whole body as text and cuts it into pairs, keeping repeated names as separate fields.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Tavimo.DevServer;

/// <summary>An application/x-www-form-urlencoded body read as its fields in the order sent.</summary>
public static class FormBody
{
    public static async Task<List<KeyValuePair<string, string>>> ReadAsync(HttpRequest request)
    {
        using var reader = new StreamReader(request.Body);
        var body = await reader.ReadToEndAsync(request.HttpContext.RequestAborted);
        var fields = new List<KeyValuePair<string, string>>();
        // Split would turn an empty body into one field with an empty name.
        if (body.Length == 0) return fields;
        foreach (var pair in body.Split('&'))
        {
            // The first "=" divides: "a=b=c" gives "a" and "b=c".
            int eq = pair.IndexOf('=');
            var name = eq < 0 ? pair : pair[..eq];
            var value = eq < 0 ? "" : pair[(eq + 1)..];
            // Decoding after the cuts lets "%26" become "&" without splitting its value.
            fields.Add(KeyValuePair.Create(WebUtility.UrlDecode(name), WebUtility.UrlDecode(value)));
        }
        return fields;
    }
}
