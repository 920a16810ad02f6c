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

    /// <summary>Why writes can't reach the disk now ("the disk is full"), or null while they do.</summary>
    string? SaveProblem { get; }

    /// <summary>What the player should hear about how the store opened (a damaged profile and how much of it came
    /// back), or null when it opened as it should.</summary>
    string? OpeningReport { get; }

    /// <summary>Folds pending journal pages into the database, and tries writes that wait in memory once more; called
    /// at scene loads and at exit, never mid-race.</summary>
    void Checkpoint();

    // A scene change is a pause the player expects, so the store folds its write-ahead log in then, and at exit.
    void ISubsystem.OnSceneLoading() => Checkpoint();
    void ISubsystem.Detach() => Checkpoint();
}
