/*
 * Holds one open SQLite connection and one table in which every document is a row of text, told
 * apart by collection and key. Documents<T> turns objects into JSON and writes the SQL; its calls
 * come through Execute and Query, which take the lock for each command. InTransaction keeps the
 * same lock across several commands, and the thread that holds it can enter it again, so the work
 * may call Documents freely.
 */
using Microsoft.Data.Sqlite;

namespace Gemlace.Server;

/// <summary>The server's SQLite file: JSON documents in named collections. Safe to use from any thread.</summary>
public sealed class Database : IDisposable
{
    private const string FileName = "server.db";

    private readonly Lock _lock = new();
    private readonly SqliteConnection _connection;

    public Database(ServerOptions options)
    {
        // Without a state folder the data lives in memory and is gone once the connection closes.
        var source = options.StateFolder is { } folder ? Path.Combine(Directory.CreateDirectory(folder).FullName, FileName) : ":memory:";
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        _connection.Open();
        // The unique pair is what the upsert in Documents.Put conflicts on; an update keeps the
        // row's position, and so its place in the order.
        Execute("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS documents (
                position INTEGER PRIMARY KEY,
                collection TEXT NOT NULL,
                key TEXT NOT NULL,
                value TEXT NOT NULL,
                UNIQUE (collection, key));
            """);
    }

    public Documents<T> Collection<T>(string name) where T : class => new(this, name);

    /// <summary>Runs the work with the database to itself, and undoes its writes if it throws. Calls may nest.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (_lock)
        {
            // Nested savepoints may share a name, since SQLite picks the innermost; releasing the
            // outermost commits.
            Execute("SAVEPOINT work");
            try
            {
                return work();
            }
            catch
            {
                // Rolling back leaves the savepoint open, so the release below must still run.
                Execute("ROLLBACK TO work");
                throw;
            }
            finally
            {
                Execute("RELEASE work");
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
            _connection.Dispose();
    }

    /// <summary>The arguments are "$1", "$2" and so on. Returns the number of rows changed.</summary>
    internal int Execute(string sql, params object[] arguments)
    {
        lock (_lock)
        {
            using var command = CreateCommand(sql, arguments);
            return command.ExecuteNonQuery();
        }
    }

    /// <summary>The first column of every row.</summary>
    internal List<string> Query(string sql, params object[] arguments)
    {
        lock (_lock)
        {
            using var command = CreateCommand(sql, arguments);
            using var reader = command.ExecuteReader();
            var values = new List<string>();
            while (reader.Read())
                values.Add(reader.GetString(0));
            return values;
        }
    }

    private SqliteCommand CreateCommand(string sql, object[] arguments)
    {
        var command = new SqliteCommand(sql, _connection);
        // The index counts from 0, so the first argument binds to $1.
        foreach (var (index, argument) in arguments.Index())
            command.Parameters.AddWithValue($"${index + 1}", argument);
        return command;
    }
}
