using Vexo.Platform.Core;

namespace Vexo.Platform.Store;

/// <summary>When the settings are backed up: after a change worth keeping has reached the disk, at most once a
/// minute, on a worker so that no frame waits for the copy; at exit, whatever the minute says.</summary>
sealed class BackupSchedule(SettingsBackups backups, string databasePath)
{
    const long IntervalMilliseconds = 60_000;

    Task<Exception?>? running;
    bool due;
    long lastStart = long.MinValue / 2;
    string? lastFailure;

    /// <summary>A change worth keeping reached the disk, or there is no backup yet: one is due.</summary>
    public void MarkDue() => due = true;

    /// <summary>Called at the end of frames: starts a backup that is due once the minute since the last is up. Gives
    /// the damage a finished backup found in the database, if it found any.</summary>
    public Exception? Tick()
    {
        if (Collect(wait: false) is { } damage) return damage;
        if (due && running == null && Environment.TickCount64 - lastStart >= IntervalMilliseconds)
        {
            due = false;
            lastStart = Environment.TickCount64;
            running = Task.Run(Make);
        }
        return null;
    }

    /// <summary>Waits for a backup under way (a checkpoint that empties the journal would wait on its reader); with
    /// <paramref name="finishing"/>, then makes the one that is due at once. Gives the damage found, if any.</summary>
    public Exception? Settle(bool finishing)
    {
        var damage = Collect(wait: true);
        if (!finishing || !due || damage != null) return damage;
        due = false;
        running = Task.FromResult(Make());
        return Collect(wait: true);
    }

    Exception? Make()
    {
        try
        {
            backups.Make(databasePath);
            return null;
        }
        catch (Exception e) when (StoreFault.IsStoreFault(e))
        {
            return e;
        }
    }

    /// <summary>The damage the finished backup found; any other failure is a log line, and the backup stays due.</summary>
    Exception? Collect(bool wait)
    {
        if (running == null || (!wait && !running.IsCompleted)) return null;
        var failure = running.Result;
        running = null;
        if (failure == null || StoreFault.IsDamage(failure)) return failure;
        // A disk that stays full fails every minute: one line says so.
        if (failure.Message != lastFailure) Log.Warning($"The settings could not be backed up ({failure.Message}); the game tries again later");
        lastFailure = failure.Message;
        due = true;
        return null;
    }
}
