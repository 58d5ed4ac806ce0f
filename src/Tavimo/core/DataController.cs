using System.Collections;
using System.Text;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The default save strings of a fresh store, and a small client of the development server that keeps whole save
/// strings by user id below its "Quenby/" paths. The server's root is the setting <see cref="Settings.DevServer"/>,
/// unset by default: then every request fails at once and sends nothing. Plain http goes only to this machine.
/// Each request is a routine that sends nothing until it is started. Form fields and replies are never logged.
/// </summary>
public static class DataController
{
    /// <summary>Reply or error text of the last finished request.</summary>
    public static string? info;

    /// <summary>User id; set only by the account check.</summary>
    public static int ID;

    public static string UserName = "";

    /// <summary>Never written into a default save string.</summary>
    public static string Passwork = "";

    /// <summary>Replies of the three fetches.</summary>
    public static string? playerdata;
    public static string? mapdata;
    public static string? roledata;

    /// <summary>The default map data: 270 groups of four fields.</summary>
    public static readonly string Mapdatadefaut = "False,0,1,1," + Repeat("True,0,1,1,", 29) + Repeat("True,0,0,1,", 240);

    /// <summary>Twelve collectable characters of ten fields; the first five start unlocked.</summary>
    public static readonly string Characterdatadefaut = Repeat("0,0,0,0,null,0,0,0,0,0,", 5) + Repeat("1,0,0,0,null,0,0,0,0,0,", 7);

    public static readonly string Furnituredatadefaut = "";

    /// <summary>The default player summary, holding the time the class was first used.</summary>
    public static readonly string Playerdatadefaut = "500,5,5,0,0,1,0,0," + SaveFormat.DateTimeText(Clock.Now) + ",0,0,0,0,0,0,0,";

    public static readonly string SceneConfigurationTable = "1,1,1,-1,E,";

    /// <summary>Fetches one save string of a user: type 1 the player, 2 the map, any other the characters.</summary>
    public static IEnumerator IGetData(int userid, int type)
    {
        var path = type switch { 1 => "Quenby/GetPlayerInfo.php", 2 => "Quenby/GetMapInfo.php", _ => "Quenby/GetRoleInfo.php" };
        var r = new Request();
        yield return r.Send(path, ("userid", SaveFormat.Num(userid)));
        if (r.Error != null)
        {
            info = r.Error;
            yield return null;
            yield break;
        }
        switch (type)
        {
            case 1: playerdata = r.Reply; break;
            case 2: mapdata = r.Reply; break;
            default: roledata = r.Reply; break;
        }
    }

    /// <summary>Stores one save string of a user; the reply, even an empty one, replaces the error text in <see cref="info"/>.</summary>
    public static IEnumerator IUpdateData(int userid, string data, int type)
    {
        var (path, field) = type switch
        {
            1 => ("Quenby/UpdateUser.php", "userdata"),
            2 => ("Quenby/UpdateMap.php", "mapdata"),
            _ => ("Quenby/UpdateRole.php", "roledata"),
        };
        var r = new Request();
        yield return r.Send(path, ("userid", SaveFormat.Num(userid)), (field, data));
        if (r.Error != null) info = r.Error;
        if (r.Reply != null) info = r.Reply;
    }

    /// <summary>Creates an account holding the default strings.</summary>
    public static IEnumerator ICreateNewUser(string username, string passwork)
    {
        var r = new Request();
        yield return r.Send("Quenby/NewUser.php", ("username", username), ("passwork", passwork),
            ("userdata", Playerdatadefaut), ("mapdata", Mapdatadefaut), ("roledata", Characterdatadefaut));
        if (r.Error != null)
        {
            info = r.Error;
            yield return null;
        }
        if (r.Reply != null) info = r.Reply;
    }

    /// <summary>Checks an account; a reply that is a decimal integer becomes <see cref="ID"/>.</summary>
    public static IEnumerator ICheckLogin(string username, string passwork)
    {
        var r = new Request();
        yield return r.Send("Quenby/CheckUser.php", ("username", username), ("passwork", passwork));
        if (r.Error != null)
        {
            info = r.Error;
            yield return null;
        }
        if (r.Reply != null && SaveFormat.TryParseInt(r.Reply.Trim(), out var id)) ID = id;
    }

    private static string Repeat(string group, int times) => new StringBuilder(group.Length * times).Insert(0, group, times).ToString();

    /// <summary>One form post below the base address: its error text, and its reply when it was sent.</summary>
    private sealed class Request
    {
        private WebOperation? _op;
        private string? _refused;

        public string? Error => _refused ?? _op?.Error;

        /// <summary>The reply text; null when nothing was sent.</summary>
        public string? Reply => _op?.Text;

        /// <summary>Posts the fields in order; a request that may not be sent fails on the next frame.</summary>
        public IEnumerator Send(string path, params (string Name, string Value)[] fields)
        {
            var baseAddress = Settings.Get(Settings.DevServer).Trim();
            var url = baseAddress.TrimEnd('/') + "/" + path;
            if (baseAddress.Length == 0) _refused = "the development server address (" + Settings.DevServer + ") is not set";
            else if (WebAddress.Check(url, out var refusal) == null) _refused = refusal;
            if (_refused != null)
            {
                yield return null;
                yield break;
            }
            _op = Web.PostForm(url, fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
            yield return _op;
        }
    }
}
