using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quillo.Game.Data;

public static class ModelGlobalHelper
{
    public const string QUILLO_BASE_DB = "QuilloBase.db";
    public const string QUILLO_PET_DB = "QuilloPet.db";

    /// <summary>The engine resource that holds the configuration database as SQL text.</summary>
    public const string QUILLO_BASE_SQL = "sql/QuilloBase.sql";
}

/// <summary>One row of a select, its values typed by column: integers as long, reals as double, texts as text, NULL as null.</summary>
public sealed class DbRow(Dictionary<string, object?> values)
{
    public object? this[string column] => values.TryGetValue(column, out var value) ? value : throw new FormatException($"No column {column}.");

    public string? Text(string column) => this[column] switch
    {
        null => null,
        string text => text,
        var other => throw new FormatException($"Column {column} holds {other.GetType().Name}, not text."),
    };

    public int Int(string column) => this[column] switch
    {
        long number => checked((int)number),
        var other => throw new FormatException($"Column {column} holds {other?.GetType().Name ?? "NULL"}, not an integer."),
    };

    public double Real(string column) => this[column] switch
    {
        double number => number,
        long number => number,
        var other => throw new FormatException($"Column {column} holds {other?.GetType().Name ?? "NULL"}, not a number."),
    };

    public string NotNullText(string column) => Text(column) ?? throw new FormatException($"Column {column} is NULL.");
}

/// <summary>An open SQLite database. Values always travel as statement parameters.</summary>
public sealed class SqliteDb(SqliteConnection connection, string? path) : IDisposable
{
    public SqliteConnection Connection { get; } = connection;

    /// <summary>The file behind it; null for one held in memory.</summary>
    public string? Path { get; } = path;

    public List<DbRow> Select(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<DbRow>();
        while (reader.Read())
        {
            var values = new Dictionary<string, object?>(reader.FieldCount, StringComparer.Ordinal);
            for (int i = 0; i < reader.FieldCount; i++) values[reader.GetName(i)] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            rows.Add(new DbRow(values));
        }
        return rows;
    }

    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] parameters)
    {
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    public void Dispose() => Connection.Dispose();

    /// <summary>
    /// The configuration database, built from its SQL text into <paramref name="folder"/> and opened read-only. It is rebuilt when the
    /// text changes (its hash is kept as the database's user version); without a folder, or in a folder that takes no new database
    /// (a full or read-only disk), it lives in memory, refusing writes.
    /// </summary>
    public static SqliteDb OpenConfig(string sqlText, string? folder)
    {
        int version = BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(sqlText)), 0) | 1;
        if (folder is null) return InMemory(sqlText);
        string path = System.IO.Path.Combine(folder, ModelGlobalHelper.QUILLO_BASE_DB);
        if (File.Exists(path))
        {
            var existing = TryOpenReadOnly(path, version);
            if (existing is not null) return existing;
        }
        try
        {
            return BuildInFolder(sqlText, folder, path, version);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            // The catalogue is shipped data: held in memory, the game plays the same, and the next start tries the folder again.
            ZorvConsole.Log(error);
            Log.Warning($"The catalogue could not be built in the data folder ({error.Message}); it is held in memory for this game.");
            try
            {
                // A half-built copy would take the room that the saves need on a full disk.
                if (File.Exists(path + ".tmp")) File.Delete(path + ".tmp");
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                ZorvConsole.Log(cleanup);
            }
            return InMemory(sqlText);
        }
    }

    private static SqliteDb InMemory(string sqlText)
    {
        var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        var db = new SqliteDb(memory, null);
        db.Execute(sqlText);
        db.Execute("PRAGMA query_only = ON");
        return db;
    }

    private static SqliteDb BuildInFolder(string sqlText, string folder, string path, int version)
    {
        Directory.CreateDirectory(folder);
        // Built beside the target and renamed over it, so that a stop half way leaves the old database or none.
        string temp = path + ".tmp";
        if (File.Exists(temp)) File.Delete(temp);
        using (var build = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = temp, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString()))
        {
            build.Open();
            var db = new SqliteDb(build, temp);
            using (var transaction = build.BeginTransaction())
            {
                using var command = build.CreateCommand();
                command.Transaction = transaction;
                command.CommandText = sqlText;
                command.ExecuteNonQuery();
                transaction.Commit();
            }
            db.Execute($"PRAGMA user_version = {version}");
        }
        File.Move(temp, path, overwrite: true);
        return TryOpenReadOnly(path, version) ?? throw new IOException($"The configuration database {path} could not be opened after building it.");
    }

    private static SqliteDb? TryOpenReadOnly(string path, int version)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        try
        {
            connection.Open();
            var db = new SqliteDb(connection, path);
            if (db.Select("PRAGMA user_version")[0].Int("user_version") == version) return db;
        }
        catch (SqliteException)
        {
            // A damaged or foreign file is simply built anew: it holds only shipped data.
        }
        connection.Dispose();
        return null;
    }

    private const int SQLITE_CORRUPT = 11, SQLITE_NOTADB = 26;

    /// <summary>
    /// The pet database in <paramref name="folder"/>, created with its table when missing. A file that is no sound database is kept
    /// beside it under a free name and a new one is made, so the player's game goes on and nothing is thrown away. One that is sound
    /// but cannot be opened now (the player may not read it, the disk fails) is left where it is for a later start: the error goes
    /// to the caller.
    /// </summary>
    public static SqliteDb OpenPet(string? folder)
    {
        if (folder is null)
        {
            var memory = new SqliteConnection("Data Source=:memory:");
            memory.Open();
            var db = new SqliteDb(memory, null);
            CreatePetTable(db);
            return db;
        }
        Directory.CreateDirectory(folder);
        string path = System.IO.Path.Combine(folder, ModelGlobalHelper.QUILLO_PET_DB);
        try
        {
            return OpenPetFile(path);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            ZorvConsole.Log(error);
            string? aside = SafeFile.KeepDamaged(path);
            File.Delete(path);
            foreach (var side in new[] { path + "-journal", path + "-wal", path + "-shm" })
                if (File.Exists(side)) File.Delete(side);
            Log.Warning($"The item database could not be read ({error.Message}); it is kept as {System.IO.Path.GetFileName(aside)} and a new one is made.");
            return OpenPetFile(path);
        }
    }

    private static SqliteDb OpenPetFile(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        try
        {
            connection.Open();
            var db = new SqliteDb(connection, path);
            string check = db.Select("PRAGMA quick_check")[0].Text("quick_check") ?? "";
            if (check != "ok") throw new SqliteException($"The integrity check says: {check}", 11);
            CreatePetTable(db);
            return db;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CreatePetTable(SqliteDb db) =>
        db.Execute("CREATE TABLE IF NOT EXISTS t_PetItem (ItemId TEXT NOT NULL PRIMARY KEY, Opens TEXT NOT NULL)");
}
