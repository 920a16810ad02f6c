using System.Globalization;
using Vexo.Platform.Core;

namespace Vexo.Platform.Store;

/// <summary>The settings store in a SQLite database. Every value is read into memory when the store opens, so reads
/// cost nothing; a write of a changed value is one small commit in write-ahead-log mode (on disk when the call
/// returns, so a killed process keeps it), a batch of writes one commit; an unchanged value skips the disk. Progress
/// commits durably (it survives a power cut as well) and is backed up (<see cref="SettingsBackups"/>). Automatic
/// checkpoints are off, since one can stall a frame: <see cref="Checkpoint"/> runs them at safe moments. Only a
/// damaged database is moved aside (kept for the player): at start-up the newest sound backup and the readable rows
/// of the damaged file start a fresh one, and mid-run the values in memory, which hold everything, do. One that
/// can't be written (a full disk, a read-only folder, a lock) is left as it is: the game runs on the values in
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
    readonly SettingsBackups backups;
    readonly BackupSchedule backupSchedule;
    SettingsDatabase? database;
    /// <summary>False when the file could not be read at all: writing this run's values over it could undo the
    /// player's progress, so nothing is written this run.</summary>
    bool mayWrite = true;
    /// <summary>What waits holds progress: it commits durably, and a backup follows.</summary>
    bool pendingIsProgress;
    bool batchIsProgress;
    bool repairing;
    long nextRetry;
    int batchDepth;
    /// <summary>What the open batch changed, as it was before: the value in memory and the value waiting, if any.</summary>
    readonly Dictionary<string, (object? Cached, object? Waiting)> batchUndo = new();

    /// <param name="readOnly">The folder can't be written, so no game holds it: the store reads it and writes
    /// nothing this run, not even once the folder takes writes again.</param>
    public SqliteSettingsStore(string folder, bool readOnly = false)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        backups = new SettingsBackups(folder);
        backupSchedule = new BackupSchedule(backups, Path);
        if (readOnly)
        {
            RunReadOnly(folder);
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            database = SettingsDatabase.Open(Path, cache);
            // A profile from before backups were kept gets its first one now.
            if (cache.Count > 0 && !backups.Any) backupSchedule.MarkDue();
        }
        catch (NewerStoreFormatException e)
        {
            LeaveToNewerBuild(e, SettingsFile.TryReadAll(Path, cache) ? "its values" : "the starting values");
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
    public string? RecoveryReport { get; private set; }
    public IReadOnlyCollection<string> UnsavedKeys => pending.Keys;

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
            if (batchDepth == 1)
            {
                Undo();
                batchIsProgress = false;
            }
            throw;
        }
        finally
        {
            batchDepth--;
        }
        if (batchDepth > 0) return;
        batchUndo.Clear();
        if (batchIsProgress && pending.Count > 0) pendingIsProgress = true;
        batchIsProgress = false;
        Commit();
    }

    public void SaveProgress(Action writes) => Batch(() =>
    {
        batchIsProgress = true;
        writes();
    });

    public FrameSlot Slots => FrameSlot.Commit;

    public void RunSlot(FrameSlot slot)
    {
        if (pending.Count > 0 && Environment.TickCount64 >= nextRetry) Commit();
        if (database != null && backupSchedule.Tick() is { } damage) Repair(damage);
    }

    public void Checkpoint() => Checkpoint(finishing: false);

    public void Dispose()
    {
        Checkpoint(finishing: true);
        if (pending.Count > 0)
            Log.Error($"These changed settings could not be saved: {string.Join(", ", pending.Keys)}");
        database?.Dispose();
        database = null;
    }

    /// <summary>Commits what waits, lets a backup under way finish (and, when <paramref name="finishing"/>, makes the
    /// one that is due), then folds the journal into the database if the store is sound.</summary>
    void Checkpoint(bool finishing)
    {
        Commit();
        if (database == null) return;
        var damage = backupSchedule.Settle(finishing);
        if (damage == null)
        {
            try
            {
                database.Checkpoint(Path);
                return;
            }
            catch (InvalidDataException e)
            {
                damage = e;
            }
        }
        Repair(damage);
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
            database.Write(pending, durable: pendingIsProgress);
        }
        catch (Exception e) when (StoreFault.IsDamage(e) && !repairing)
        {
            Repair(e);
            return;
        }
        catch (NewerStoreFormatException e)
        {
            LeaveToNewerBuild(e, "the values in memory");
            return;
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
        if (pendingIsProgress) backupSchedule.MarkDue();
        pendingIsProgress = false;
        if (SaveProblem == null) return;
        SaveProblem = null;
        Log.Info($"Settings are saved to {Path} again");
    }

    /// <summary>The file can't be opened for writing: run on what it holds, read without writing, and write the
    /// changes once it can be opened. A file that can't even be read is left alone for the whole run, and the game
    /// runs on the newest sound backup, if there is one.</summary>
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
        RunOnBackup($"The settings database {Path} can't be read ({e.Message}); it is left as it is");
    }

    /// <summary>A later build's file: the game plays on <paramref name="values"/> and writes nothing to it this run, so
    /// the later build finds it as it left it.</summary>
    void LeaveToNewerBuild(NewerStoreFormatException e, string values)
    {
        mayWrite = false;
        SaveProblem = "the profile is from a newer version of the game";
        Log.Error($"The settings database {Path} was saved by a newer version of the game ({e.Message}); it is left as it is, the game runs on {values} and saves nothing this run");
    }

    void RunReadOnly(string folder)
    {
        mayWrite = false;
        SaveProblem = "the data folder is read-only";
        var isThere = File.Exists(Path);
        if (!isThere || SettingsFile.TryReadAll(Path, cache))
            Log.Error($"The data folder {folder} is read-only; the game runs on {(isThere ? "the values of " + Path : "the starting values")} in memory and saves nothing this run");
        else
            RunOnBackup($"The data folder {folder} is read-only and {Path} can't be read");
    }

    /// <summary>The file can't be read and is left alone: the newest sound backup, if any, stands in for it.</summary>
    void RunOnBackup(string what)
    {
        var backup = backups.NewestSound();
        foreach (var (key, value) in backup?.Values ?? new Dictionary<string, object>()) cache[key] = value;
        var runsOn = backup == null ? "the starting values" : $"the backup {backup.Name} of {backup.Taken:O}";
        Log.Error($"{what}; the game runs on {runsOn} and saves nothing this run");
    }

    /// <summary>Starts a fresh database from the newest sound backup and, over it, the rows of the damaged one that
    /// can still be read (they are newer), and moves the damaged file aside.</summary>
    void ReplaceDamaged(Exception e)
    {
        cache.Clear();
        var salvaged = SettingsFile.Salvage(Path);
        var backup = backups.NewestSound();
        var restored = new Dictionary<string, object>(backup?.Values ?? new Dictionary<string, object>());
        var newer = 0;
        foreach (var (key, value) in salvaged)
        {
            if (!restored.TryGetValue(key, out var old) || !old.Equals(value)) newer++;
            restored[key] = value;
        }
        var from = (backup == null ? "" : $"the backup {backup.Name} of {backup.Taken:O} and ") + $"the {Count(salvaged.Count)} that could still be read";
        try
        {
            MovedAsidePath = SettingsFile.MoveAside(Path);
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            foreach (var (key, value) in restored) cache[key] = value;
            mayWrite = false;
            SaveProblem = $"{FileName} is damaged";
            Log.Error($"The settings database {Path} can't be read ({e.Message}) nor moved aside ({moveFailure.Message}); the game runs on {from} and saves nothing this run");
            return;
        }
        RecoveryReport = RecoveryMessages.Restored(backup, salvaged.Count, newer, System.IO.Path.GetFileName(MovedAsidePath));
        Log.Error($"The settings database {Path} can't be read ({e.Message}); it was moved to {MovedAsidePath} and a fresh one started with {from}");
        StartAfresh(restored);
    }

    /// <summary>The database was found damaged while the game ran: the values in memory are everything this run knows
    /// (all it read at the start and every change since), so they start a fresh one and nothing is lost.</summary>
    void Repair(Exception e)
    {
        backupSchedule.Settle(finishing: false);
        database?.Dispose();
        database = null;
        try
        {
            MovedAsidePath = SettingsFile.MoveAside(Path);
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            mayWrite = false;
            SaveProblem = $"{FileName} is damaged";
            Log.Error($"The settings database {Path} was found damaged ({e.Message}) and can't be moved aside ({moveFailure.Message}); nothing more is saved this run");
            return;
        }
        RecoveryReport = RecoveryMessages.Rebuilt(System.IO.Path.GetFileName(MovedAsidePath));
        Log.Error($"The settings database {Path} was found damaged while the game ran ({e.Message}); it was moved to {MovedAsidePath} and the {Count(cache.Count)} in memory are saved afresh");
        StartAfresh(new Dictionary<string, object>(cache));
    }

    /// <summary>Writes <paramref name="values"/> into a fresh database, durably, as one transaction.</summary>
    void StartAfresh(IReadOnlyDictionary<string, object> values)
    {
        pending.Clear();
        foreach (var (key, value) in values)
        {
            cache[key] = value;
            pending[key] = value;
        }
        pendingIsProgress = true;
        repairing = true;
        try
        {
            Commit();
        }
        finally
        {
            repairing = false;
        }
    }

    static string Count(int n) => RecoveryMessages.Count(n);
}
