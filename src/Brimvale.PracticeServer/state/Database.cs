using Microsoft.Data.Sqlite;

namespace Brimvale.PracticeServer;

/// <summary>The SQLite file: one JSON document for each owner and kind of state. Used by one thread at a time.</summary>
internal sealed class Database : IDisposable
{
    // SQLite's codes: the disk is full, the file is not a whole database, or not one at all.
    private const int Full = 13, Corrupt = 11, NotADatabase = 26;

    private const string Table = "CREATE TABLE state (owner INTEGER NOT NULL, kind TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (owner, kind))";

    private readonly SqliteConnection connection;

    /// <summary>Opens a world's file, which must hold a whole one; without a path the data lives in memory, in a new world.</summary>
    /// <exception cref="DamagedWorld">The file is empty, not a database, fails SQLite's own check, or has lost its table.</exception>
    public Database(string? path)
    {
        if (path is not null && new FileInfo(path).Length == 0 && !(new FileInfo(path + "-wal") is { Exists: true, Length: > 0 }))
        {
            throw new DamagedWorld("the file is empty");
        }

        connection = Open(path ?? ":memory:");
        try
        {
            Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            if (path is null)
            {
                Run(Table);
                return;
            }

            // Pages that were overwritten do not show until a request reads them, so the whole file is looked at once, here.
            using (var check = Command("PRAGMA quick_check(1)"))
            {
                Refuse(check.ExecuteScalar() as string != "ok", "SQLite's own check finds damaged pages");
            }

            using var table = Command("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'state'");
            Refuse((long)table.ExecuteScalar()! == 0, "it holds no state");
        }
        catch (SqliteException e) when (IsDamage(e))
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

    /// <summary>Writes a new world's empty table into the file in one transaction; a file with no table was never a whole world.</summary>
    public static void Make(string path)
    {
        using var connection = Open(path);
        using var make = connection.CreateCommand();
        make.CommandText = Table;
        make.ExecuteNonQuery();
    }

    /// <summary>Whether SQLite says that the file is not, or no longer, a whole database.</summary>
    public static bool IsDamage(Exception e) => e is SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    /// <summary>Whether SQLite could not write for want of room on the disk.</summary>
    public static bool IsFull(Exception e) => e is SqliteException { SqliteErrorCode: Full };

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

    private static SqliteConnection Open(string source)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Refuse(bool damaged, string problem)
    {
        if (damaged)
        {
            throw new DamagedWorld(problem);
        }
    }

    private void Run(string sql)
    {
        using var command = Command(sql);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
