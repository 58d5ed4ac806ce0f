using Microsoft.Data.Sqlite;

namespace Tavimo.Engine;

/// <summary>
/// Reads what is left of a damaged store file: the keys from the front of its table up to the first page that
/// fails and from the back down to it, then each row by its key, skipping rows that fail.
/// </summary>
internal static class StoreSalvage
{
    /// <summary>
    /// Copies every row of <paramref name="table"/> that still reads from <paramref name="damaged"/> (opened read-only,
    /// left as it is) into <paramref name="fresh"/> in one transaction: how many were kept, and how many the damaged
    /// table held when its count still reads.
    /// </summary>
    public static (int kept, long? total) CopyReadableRows(string damaged, SqliteConnection fresh, string table)
    {
        var rows = new List<object[]>();
        long? total = null;
        try
        {
            using var old = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = damaged,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            old.Open();
            total = TryCount(old, table);
            foreach (var key in ReadableKeys(old, table))
                if (TryReadRow(old, table, key) is { } row) rows.Add(row);
        }
        catch (SqliteException) { }
        if (rows.Count == 0) return (0, total);
        try
        {
            using var tx = fresh.BeginTransaction();
            using var insert = fresh.CreateCommand();
            insert.Transaction = tx;
            insert.CommandText = $"INSERT OR REPLACE INTO {table} VALUES ({string.Join(", ", rows[0].Select((_, i) => "$v" + i))});";
            for (int i = 0; i < rows[0].Length; i++) insert.Parameters.Add(new SqliteParameter { ParameterName = "$v" + i });
            foreach (var row in rows)
            {
                for (int i = 0; i < row.Length; i++) insert.Parameters[i].Value = row[i];
                insert.ExecuteNonQuery();
            }
            tx.Commit();
            return (rows.Count, total);
        }
        catch (SqliteException) { return (0, total); }
    }

    private static long? TryCount(SqliteConnection conn, string table)
    {
        try
        {
            using var cmd = conn.CreateCommand();
            cmd.CommandText = $"SELECT count(*) FROM {table};";
            return cmd.ExecuteScalar() as long?;
        }
        catch (SqliteException) { return null; }
    }

    /// <summary>The keys that read from the front of the table and from its back, in key order.</summary>
    private static List<string> ReadableKeys(SqliteConnection conn, string table)
    {
        var front = ReadKeys(conn, $"SELECT key FROM {table} ORDER BY key;", stopAt: null);
        var back = ReadKeys(conn, $"SELECT key FROM {table} ORDER BY key DESC;", stopAt: front.Count > 0 ? front[^1] : null);
        back.Reverse();
        front.AddRange(back);
        return front;
    }

    /// <summary>Keys in the query's order until a read fails or the key <paramref name="stopAt"/> comes.</summary>
    private static List<string> ReadKeys(SqliteConnection conn, string sql, string? stopAt)
    {
        var keys = new List<string>();
        try
        {
            using var cmd = conn.CreateCommand();
            cmd.CommandText = sql;
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                if (reader.GetValue(0) is not string key) continue;
                if (key == stopAt) break;
                keys.Add(key);
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException) { }
        return keys;
    }

    private static object[]? TryReadRow(SqliteConnection conn, string table, string key)
    {
        try
        {
            using var cmd = conn.CreateCommand();
            cmd.CommandText = $"SELECT * FROM {table} WHERE key = $key;";
            cmd.Parameters.AddWithValue("$key", key);
            using var reader = cmd.ExecuteReader();
            if (!reader.Read()) return null;
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            return row;
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException) { return null; }
    }
}
