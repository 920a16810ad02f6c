using Vexo.Platform.Core;

namespace Vexo.Platform.Store;

/// <summary>The persistent settings store: integers and strings under string keys. Every read names the default
/// returned when the key is absent (or holds the other kind). A write is durable once the call returns, unless the
/// store can't be written just now: then it waits in memory, <see cref="SaveProblem"/> says why, and the store keeps
/// trying.</summary>
public interface ISettingsStore : ISubsystem, IDisposable
{
    int GetInt(string key, int defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>What <paramref name="key"/> holds, as a log line quotes it: "the text \"1280x72\"", "the number 5"
    /// or "nothing".</summary>
    string Describe(string key);

    /// <summary>Runs <paramref name="writes"/> as one transaction: the writes it makes to this store reach the disk
    /// together or not at all, and reads inside it see them at once. A batch inside a batch joins the outer one;
    /// a batch that throws writes nothing.</summary>
    void Batch(Action writes);

    /// <summary>Runs <paramref name="writes"/> as a batch of progress (a payout, a purchase, an unlock): it reaches
    /// the disk durably, surviving a power cut and not only a crash of the game, and a backup of the store follows.
    /// Inside another batch it makes the whole batch progress.</summary>
    void SaveProgress(Action writes);

    /// <summary>Why writes can't reach the disk now ("the disk is full"), or null while they do.</summary>
    string? SaveProblem { get; }

    /// <summary>The keys changed this run whose values are not on the disk yet, in the order they changed.</summary>
    IReadOnlyCollection<string> UnsavedKeys { get; }

    /// <summary>What the player should hear about a damaged store and what came back of it, from where and from
    /// when, or null while the store has met no damage this run.</summary>
    string? RecoveryReport { get; }

    /// <summary>Tries writes that wait in memory once more, lets a backup under way finish, and folds pending journal
    /// pages into the database once the store checks sound (damage found then is repaired from memory); called at
    /// scene loads and at exit, never mid-race. Afterwards <see cref="UnsavedKeys"/> says what still can't be saved.</summary>
    void Checkpoint();

    // A scene change is a pause the player expects, so the store folds its write-ahead log in then, and at exit.
    void ISubsystem.OnSceneLoading() => Checkpoint();
    void ISubsystem.Detach() => Checkpoint();
}
