using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tavimo.Engine;

/// <summary>
/// Opens a store's SQLite file: WAL journal with full syncs (a killed process keeps every committed write),
/// deleted content overwritten, schema in place. A file that is not a readable database is moved aside,
/// never deleted, and a fresh one is started with every row of the store's table that still reads from it.
/// </summary>
internal static class SqliteFile
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens <paramref name="path"/>, whose <paramref name="schema"/> makes the one table <paramref name="table"/>
    /// keyed by "key"; with <paramref name="ownerOnly"/> the files are readable by the user alone.
    /// <paramref name="salvaged"/> tells that the file was damaged and the store started again from its rows.
    /// </summary>
    public static SqliteConnection Open(string path, string schema, string table, bool ownerOnly, out bool salvaged)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        salvaged = false;
        try
        {
            return OpenChecked(path, schema, ownerOnly);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase && File.Exists(path))
        {
            var aside = MoveAside(path);
            var conn = OpenChecked(path, schema, ownerOnly);
            var (kept, total) = StoreSalvage.CopyReadableRows(aside, conn, table);
            string saved = total is { } all ? $"{kept} of its {all} values ({all - kept} lost)"
                : kept > 0 ? $"{kept} of its values (how many were lost is unknown)" : "none of its values";
            Log.Error($"Store: '{Path.GetFileName(path)}' is damaged ({e.Message}); moved it to '{Path.GetFileName(aside)}' and started a fresh one with {saved}.");
            salvaged = true;
            return conn;
        }
    }

    private static SqliteConnection OpenChecked(string path, string schema, bool ownerOnly)
    {
        if (ownerOnly) PrepareOwnerOnly(path);
        var conn = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            conn.Open();
            Execute(conn, "PRAGMA journal_mode=WAL;");
            Execute(conn, "PRAGMA synchronous=FULL;");
            Execute(conn, "PRAGMA secure_delete=ON;");
            using (var check = conn.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new SqliteException($"integrity check failed: {FirstLines(result)}", SqliteCorrupt);
            }
            Execute(conn, schema);
            return conn;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    /// <summary>The check's report on one line: its first three lines, joined.</summary>
    private static string FirstLines(string? report) =>
        string.Join("; ", (report ?? "no report").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Take(3));

    public static void Execute(SqliteConnection conn, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Copies the WAL into the database and truncates it, so overwritten pages leave no trace in the journal.</summary>
    public static void Checkpoint(SqliteConnection conn) => Execute(conn, "PRAGMA wal_checkpoint(TRUNCATE);");

    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>A free name beside <paramref name="path"/>: "&lt;path&gt;.&lt;label&gt;-&lt;stamp&gt;", numbered when taken.</summary>
    public static string AsidePath(string path, string label)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{label}-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.{label}-{stamp}-{n}";
        return target;
    }

    private static string MoveAside(string path)
    {
        var target = AsidePath(path, "damaged");
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    /// <summary>Creates the file with mode 0600, or tightens an existing one and its journal files to it.</summary>
    private static void PrepareOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!File.Exists(path))
        {
            using var _ = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = owner,
            });
        }
        foreach (var suffix in Companions)
        {
            var file = path + suffix;
            if (File.Exists(file) && File.GetUnixFileMode(file) != owner) File.SetUnixFileMode(file, owner);
        }
    }
}
