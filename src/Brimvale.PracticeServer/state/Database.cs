using Microsoft.Data.Sqlite;

namespace Brimvale.PracticeServer;

/// <summary>The SQLite file: one JSON document for each owner and kind of state. Used by one thread at a time.</summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection connection;

    // The codes of a file that is not a database, or no longer a whole one.
    private const int Corrupt = 11, NotADatabase = 26;

    /// <summary>Opens or makes the file; without a path the data lives in memory.</summary>
    /// <param name="path">The file, or nothing for memory.</param>
    /// <param name="existing">Whether the file held a world before, so that it must be one still.</param>
    /// <exception cref="DamagedWorld">The file is empty, not a database, or has lost its table.</exception>
    public Database(string? path, bool existing)
    {
        if (existing && new FileInfo(path!).Length == 0 && !(new FileInfo(path + "-wal") is { Exists: true, Length: > 0 }))
        {
            throw new DamagedWorld("the file is empty");
        }

        connection = new(new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var setUp = Command("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            setUp.ExecuteNonQuery();
            using var table = Command("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'state'");
            if (existing && (long)table.ExecuteScalar()! == 0)
            {
                throw new DamagedWorld("it holds no state");
            }

            using var make = Command(
                "CREATE TABLE IF NOT EXISTS state (owner INTEGER NOT NULL, kind TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (owner, kind))");
            make.ExecuteNonQuery();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            connection.Dispose();
            throw new DamagedWorld("it is not a whole database", e);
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

    /// <summary>Every stored document, for a check of the whole world.</summary>
    public IEnumerable<(int Owner, string Kind, string Json)> All()
    {
        using var select = Command("SELECT owner, kind, json FROM state ORDER BY owner, kind");
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            yield return (rows.GetInt32(0), rows.GetString(1), rows.GetString(2));
        }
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
