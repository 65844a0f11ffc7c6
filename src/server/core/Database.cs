using Microsoft.Data.Sqlite;

namespace Lanternmarch.Server;

/// <summary>The SQLite file. Statements name their arguments $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "game.db";
    private const int ReadOnlyCode = 8;
    private const int InputOutputCode = 10;
    private const int CorruptCode = 11;
    private const int FullCode = 13;
    private const int CannotOpenCode = 14;
    private const int NotADatabaseCode = 26;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            created INTEGER NOT NULL, banned INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS identities (
            kind TEXT, subject TEXT, account TEXT NOT NULL, password_hash TEXT, PRIMARY KEY (kind, subject));
        CREATE TABLE IF NOT EXISTS tokens (
            fingerprint TEXT PRIMARY KEY, kind TEXT NOT NULL, session TEXT NOT NULL,
            account TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS storage (
            account TEXT, collection TEXT, key TEXT, value TEXT NOT NULL, PRIMARY KEY (account, collection, key));
        CREATE TABLE IF NOT EXISTS sections (
            owner TEXT, type TEXT, key TEXT, value TEXT NOT NULL, PRIMARY KEY (owner, type, key));
        """;

    private readonly SqliteConnection _connection;

    private Database(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            _connection.Open();
            if (Text("PRAGMA quick_check(1)") != "ok")
                throw new SqliteException("The integrity check failed", CorruptCode);
            Execute(Schema);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the saved game, or starts a new one where there is none. A file that is damaged anywhere is found here,
    /// by the file's own check of every page, rather than later by the call that reads the page.
    /// </summary>
    /// <exception cref="SqliteException">Also when the file is damaged: see <see cref="MeansDamaged"/>.</exception>
    public static Database Open(DataFolder folder) => new(folder.PathOf(FileName));

    /// <summary>Whether the saved game is there.</summary>
    public static bool IsIn(DataFolder folder) => File.Exists(folder.PathOf(FileName));

    public static bool MeansDamaged(SqliteException error) => error.SqliteErrorCode is CorruptCode or NotADatabaseCode;

    /// <summary>The refusal for a fault of the disk rather than of the game, or null for any other.</summary>
    public static Refusal? AsRefusal(SqliteException error) =>
        error.SqliteErrorCode switch
        {
            FullCode => new Refusal(err.DiskFull, "The disk is full"),
            ReadOnlyCode or InputOutputCode or CannotOpenCode => new Refusal(
                err.DataFolderUnwritable,
                $"The data folder cannot be written: {error.Message}"
            ),
            _ => null,
        };

    /// <summary>Rows inserted, updated or deleted since the file was opened, whether or not committed.</summary>
    public long RowsChanged => SQLitePCL.raw.sqlite3_total_changes(_connection.Handle);

    /// <summary>
    /// Takes the file for writing only at the work's first write, so that work which writes nothing runs also where
    /// nothing can be written. One connection has the file, so no other writer can come between.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = _connection.BeginTransaction(deferred: true);
        var result = work();
        transaction.Commit();
        return result;
    }

    public void Execute(string sql, params object?[] arguments)
    {
        using var command = Prepare(sql, arguments);
        command.ExecuteNonQuery();
    }

    /// <summary>The first cell of the first row, if there is one.</summary>
    public string? Text(string sql, params object?[] arguments)
    {
        using var command = Prepare(sql, arguments);
        return command.ExecuteScalar() as string;
    }

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object?[] arguments)
    {
        using var command = Prepare(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public List<string> Texts(string sql, params object?[] arguments) => Rows(row => row.GetString(0), sql, arguments);

    public void Dispose() => _connection.Dispose();

    private SqliteCommand Prepare(string sql, object?[] arguments)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
        return command;
    }
}
