using Microsoft.Data.Sqlite;

namespace Brimvale.PracticeServer;

/// <summary>The SQLite file: one JSON document for each owner and kind of state. Used by one thread at a time.</summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection connection;

    /// <summary>Opens or makes the file; without a path the data lives in memory.</summary>
    public Database(string? path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var setUp = Command("""
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = FULL;
                CREATE TABLE IF NOT EXISTS state (owner INTEGER NOT NULL, kind TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (owner, kind));
                """);
            setUp.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public SqliteTransaction Begin() => connection.BeginTransaction();

    public string? Read(int owner, string kind)
    {
        using var select = Command("SELECT json FROM state WHERE owner = $owner AND kind = $kind");
        select.Parameters.AddWithValue("$owner", owner);
        select.Parameters.AddWithValue("$kind", kind);
        return (string?)select.ExecuteScalar();
    }

    public void Write(int owner, string kind, string json)
    {
        using var upsert = Command("INSERT OR REPLACE INTO state (owner, kind, json) VALUES ($owner, $kind, $json)");
        upsert.Parameters.AddWithValue("$owner", owner);
        upsert.Parameters.AddWithValue("$kind", kind);
        upsert.Parameters.AddWithValue("$json", json);
        upsert.ExecuteNonQuery();
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
