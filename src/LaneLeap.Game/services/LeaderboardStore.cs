using System.Globalization;
using Microsoft.Data.Sqlite;

namespace LaneLeap.Game.Services;

/// <summary>
/// The local leaderboard: an SQLite database in the data folder with each local player's best score
/// and its date. Opened once, at sign-in; a database that is damaged, locked or not a plain file
/// costs one log line, and the game goes on without a leaderboard.
/// </summary>
public sealed class LeaderboardStore : IDisposable
{
    public const string FileName = "leaderboard.db";
    public const int TopCount = 10;
    public const int MaxPlayerName = 40;
    // A lock held elsewhere must not hold up the game for long.
    private const int LockWaitSeconds = 1;

    // A write-ahead log without a flush per commit: a score posted at game over costs no disk wait,
    // and a power cut can lose at most the last score, never the file.
    private const string Journal = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL";
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS best_scores (player TEXT PRIMARY KEY NOT NULL, score INTEGER NOT NULL, achieved TEXT NOT NULL)";
    private const string UpsertBest =
        "INSERT INTO best_scores (player, score, achieved) VALUES ($player, $score, $achieved) " +
        "ON CONFLICT(player) DO UPDATE SET score = excluded.score, achieved = excluded.achieved WHERE excluded.score > best_scores.score";
    private const string SelectTop = "SELECT player, score, achieved FROM best_scores ORDER BY score DESC, achieved ASC LIMIT $limit";

    private const string MemoryDataSource = ":memory:";

    private readonly string _path;
    private readonly bool _inMemory;
    private readonly Func<DateTimeOffset> _clock;
    private readonly Action<string> _warn;
    // The start-up screen opens the database on a worker while the game scene may ask for it too.
    private readonly object _gate = new();
    private SqliteConnection? _connection;
    private bool _failed;
    private bool _disposed;

    public LeaderboardStore(string dataFolder, Func<DateTimeOffset> clock, Action<string> warn)
        : this(System.IO.Path.Combine(dataFolder, FileName), false, clock, warn)
    {
    }

    private LeaderboardStore(string path, bool inMemory, Func<DateTimeOffset> clock, Action<string> warn)
    {
        _path = path;
        _inMemory = inMemory;
        _clock = clock;
        _warn = warn;
    }

    /// <summary>A leaderboard held in memory only, gone when disposed: for a game that must leave no file behind.</summary>
    public static LeaderboardStore InMemory(Func<DateTimeOffset> clock, Action<string> warn) => new(MemoryDataSource, true, clock, warn);

    public string Path => _path;
    public bool IsOpen => _connection is not null;

    /// <summary>Opens the database, creating it on first use. True when the leaderboard can be used.</summary>
    public bool Open()
    {
        lock (_gate) return OpenLocked();
    }

    private bool OpenLocked()
    {
        if (_connection is not null) return true;
        if (_failed || _disposed) return false;
        SqliteConnection? connection = null;
        try
        {
            if (!_inMemory)
            {
                PlainFile.RefuseLink(_path);
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
            }
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = _path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                DefaultTimeout = LockWaitSeconds,
            }.ToString());
            connection.Open();
            using (var create = connection.CreateCommand())
            {
                create.CommandText = Journal;
                create.ExecuteNonQuery();
                create.CommandText = CreateTable;
                create.ExecuteNonQuery();
            }
            _connection = connection;
            return true;
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            connection?.Dispose();
            Fail("opened", e);
            return false;
        }
    }

    /// <summary>Keeps <paramref name="score"/> as the player's best if it beats the one stored. False when it could not be stored.</summary>
    public bool Post(string player, int score)
    {
        if (_connection is null) return false;
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = UpsertBest;
            command.Parameters.AddWithValue("$player", Bounded(player));
            command.Parameters.AddWithValue("$score", score);
            command.Parameters.AddWithValue("$achieved", _clock().ToString("O", CultureInfo.InvariantCulture));
            command.ExecuteNonQuery();
            return true;
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            Fail("written", e);
            return false;
        }
    }

    /// <summary>The best ten, highest first; empty when the leaderboard cannot be read.</summary>
    public IReadOnlyList<LeaderboardRow> Top()
    {
        var rows = new List<LeaderboardRow>(TopCount);
        if (_connection is null) return rows;
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = SelectTop;
            command.Parameters.AddWithValue("$limit", TopCount);
            using var reader = command.ExecuteReader();
            while (reader.Read()) rows.Add(ReadRow(reader));
        }
        catch (Exception e) when (IsStorageFault(e) || e is InvalidCastException or FormatException or OverflowException)
        {
            Fail("read", e);
            rows.Clear();
        }
        return rows;
    }

    // Whatever another program left in the file is read with care: any type, any length.
    private static LeaderboardRow ReadRow(SqliteDataReader reader)
    {
        string player = reader.IsDBNull(0) ? "" : Bounded(reader.GetValue(0).ToString() ?? "");
        long score = reader.IsDBNull(1) ? 0 : Convert.ToInt64(reader.GetValue(1), CultureInfo.InvariantCulture);
        string achieved = reader.IsDBNull(2) ? "" : reader.GetValue(2).ToString() ?? "";
        var date = DateTimeOffset.TryParse(achieved, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : DateTimeOffset.MinValue;
        return new LeaderboardRow(player, (int)Math.Clamp(score, int.MinValue, int.MaxValue), date);
    }

    private static string Bounded(string text) => text.Length <= MaxPlayerName ? text : text[..MaxPlayerName];

    private static bool IsStorageFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    // One line for the first fault; after it the leaderboard is off for this game.
    private void Fail(string what, Exception e)
    {
        bool first = !_failed;
        _failed = true;
        _connection?.Dispose();
        _connection = null;
        if (first) _warn($"Leaderboard '{_path}' could not be {what}, playing on without it: {e.Message}");
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _connection?.Dispose();
            _connection = null;
        }
    }
}
