using System.Globalization;
using Vexo.Platform.Core;

namespace Vexo.Platform.Store;

/// <summary>The settings store in a SQLite database. Every value is read into memory when the store opens, so reads
/// cost nothing; a write of a changed value is one small commit in write-ahead-log mode (on disk when the call
/// returns, so a killed process keeps it), a batch of writes one commit; an unchanged value skips the disk.
/// Automatic checkpoints are off, since one can stall a frame: <see cref="Checkpoint"/> runs them at safe moments.
/// Only a damaged database is moved aside (kept for the player, its readable rows carried into a fresh one). One
/// that can't be written (a full disk, a read-only folder, a lock) is left as it is: the game runs on the values in
/// memory, and the writes wait there until a later attempt gets them to the disk.</summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    public const string FileName = "settings.db";

    /// <summary>How often writes waiting in memory are tried again, at the end of a frame.</summary>
    const long RetryMilliseconds = 2000;

    readonly Dictionary<string, object> cache = new();
    /// <summary>Changed values not on the disk yet, in the order they were first changed.</summary>
    readonly OrderedDictionary<string, object> pending = new();
    readonly HashSet<string> noted = new();
    SettingsDatabase? database;
    /// <summary>False when the file could not be read at all: writing this run's values over it could undo the
    /// player's progress, so nothing is written this run.</summary>
    bool mayWrite = true;
    long nextRetry;
    int batchDepth;
    /// <summary>What the open batch changed, as it was before: the value in memory and the value waiting, if any.</summary>
    readonly Dictionary<string, (object? Cached, object? Waiting)> batchUndo = new();

    public SqliteSettingsStore(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            database = SettingsDatabase.Open(Path, cache);
        }
        catch (Exception e) when (StoreFault.IsDamage(e))
        {
            ReplaceDamaged(e);
        }
        catch (Exception e) when (StoreFault.IsStoreFault(e))
        {
            RunInMemory(e);
        }
    }

    public string Path { get; }

    /// <summary>Where a damaged database was moved this run, if one was.</summary>
    public string? MovedAsidePath { get; private set; }

    public string? SaveProblem { get; private set; }
    public string? OpeningReport { get; private set; }

    /// <summary>Values changed this run that are not on the disk yet.</summary>
    public int PendingWrites => pending.Count;

    public int GetInt(string key, int defaultValue)
    {
        if (!cache.TryGetValue(key, out var stored)) return defaultValue;
        var value = StoredNumber.Read(key, stored, defaultValue, out var note);
        if (note != null && noted.Add(key)) Log.Warning(note);
        return value;
    }

    public string GetString(string key, string defaultValue) => cache.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => cache.ContainsKey(key);
    public string Describe(string key) => StoredNumber.Describe(cache.GetValueOrDefault(key));

    public void SetInt(string key, int value) => Write(key, (long)value);
    public void SetString(string key, string value) => Write(key, value);

    public void Batch(Action writes)
    {
        batchDepth++;
        try
        {
            writes();
        }
        catch
        {
            if (batchDepth == 1) Undo();
            throw;
        }
        finally
        {
            batchDepth--;
        }
        if (batchDepth > 0) return;
        batchUndo.Clear();
        Commit();
    }

    public FrameSlot Slots => FrameSlot.Commit;

    public void RunSlot(FrameSlot slot)
    {
        if (pending.Count > 0 && Environment.TickCount64 >= nextRetry) Commit();
    }

    public void Checkpoint()
    {
        Commit();
        database?.Checkpoint();
    }

    public void Dispose()
    {
        Checkpoint();
        if (pending.Count > 0)
            Log.Error($"These changed settings could not be saved: {string.Join(", ", pending.Keys)}");
        database?.Dispose();
        database = null;
    }

    void Write(string key, object value)
    {
        var had = cache.TryGetValue(key, out var old);
        if (had && old!.Equals(value)) return;
        if (batchDepth > 0 && !batchUndo.ContainsKey(key)) batchUndo[key] = (had ? old : null, pending.GetValueOrDefault(key));
        cache[key] = value;
        noted.Remove(key);
        // A key changed again moves to the end, so the disk sees the writes in the order they were made.
        pending.Remove(key);
        pending[key] = value;
        if (batchDepth == 0) Commit();
    }

    /// <summary>Puts back the values a failed batch changed; they are no longer waiting to be written either.</summary>
    void Undo()
    {
        foreach (var (key, (cached, waiting)) in batchUndo)
        {
            if (cached == null) cache.Remove(key);
            else cache[key] = cached;
            pending.Remove(key);
            if (waiting != null) pending[key] = waiting;
        }
        batchUndo.Clear();
    }

    /// <summary>Writes every waiting value as one transaction, opening the database first when it could not be
    /// opened before.</summary>
    void Commit()
    {
        if (pending.Count == 0 || !mayWrite) return;
        try
        {
            database ??= SettingsDatabase.Open(Path, values: null);
            database.Write(pending);
        }
        catch (Exception e) when (StoreFault.IsStoreFault(e))
        {
            var reason = StoreFault.Reason(e, Path);
            if (reason != SaveProblem)
                Log.Error($"Settings can't be saved to {Path} ({e.Message}); {Count(pending.Count)} wait in memory and the game keeps trying");
            SaveProblem = reason;
            nextRetry = Environment.TickCount64 + RetryMilliseconds;
            return;
        }
        pending.Clear();
        if (SaveProblem == null) return;
        SaveProblem = null;
        Log.Info($"Settings are saved to {Path} again");
    }

    /// <summary>The file can't be opened for writing: run on what it holds, read without writing, and write the
    /// changes once it can be opened. A file that can't even be read is left alone for the whole run.</summary>
    void RunInMemory(Exception e)
    {
        cache.Clear();
        SaveProblem = StoreFault.Reason(e, Path);
        var isThere = File.Exists(Path) || Directory.Exists(Path);
        if (!isThere || SettingsFile.TryReadAll(Path, cache))
        {
            Log.Error($"The settings database {Path} can't be opened for writing ({e.Message}); the game runs on {(isThere ? "its values" : "the starting values")} in memory and keeps trying to save");
            return;
        }
        mayWrite = false;
        Log.Error($"The settings database {Path} can't be read ({e.Message}); it is left as it is, the game runs on the starting values and saves nothing this run");
    }

    /// <summary>Carries the readable rows of a damaged database into a fresh one and moves the damaged file aside.</summary>
    void ReplaceDamaged(Exception e)
    {
        cache.Clear();
        var salvaged = SettingsFile.Salvage(Path);
        try
        {
            MovedAsidePath = SettingsFile.MoveAside(Path);
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            foreach (var (key, value) in salvaged) cache[key] = value;
            mayWrite = false;
            SaveProblem = $"{FileName} is damaged";
            Log.Error($"The settings database {Path} can't be read ({e.Message}) nor moved aside ({moveFailure.Message}); the game runs on the {Count(salvaged.Count)} it could read and saves nothing this run");
            return;
        }
        var asideName = System.IO.Path.GetFileName(MovedAsidePath);
        OpeningReport = salvaged.Count > 0
            ? $"Your saved progress was damaged: {Count(salvaged.Count)} came back. The damaged file is kept as {asideName}."
            : $"Your saved progress was damaged and none of it could be read; a new profile starts. The damaged file is kept as {asideName}.";
        Log.Error($"The settings database {Path} can't be read ({e.Message}); it was moved to {MovedAsidePath} and a fresh one started with the {Count(salvaged.Count)} that could still be read");
        foreach (var (key, value) in salvaged)
        {
            cache[key] = value;
            pending[key] = value;
        }
        try
        {
            database = SettingsDatabase.Open(Path, values: null);
        }
        catch (Exception fresh) when (StoreFault.IsStoreFault(fresh))
        {
            SaveProblem = StoreFault.Reason(fresh, Path);
            Log.Error($"A fresh settings database can't be made at {Path} ({fresh.Message}); the game keeps trying");
            return;
        }
        Commit();
    }

    static string Count(int n) => n == 1 ? "1 setting" : n.ToString(CultureInfo.InvariantCulture) + " settings";
}
