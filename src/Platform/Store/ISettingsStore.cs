using Vexo.Platform.Core;

namespace Vexo.Platform.Store;

/// <summary>The persistent settings store: integers and strings under string keys. Every read names the default
/// returned when the key is absent (or holds the other kind). A write is durable once the call returns.</summary>
public interface ISettingsStore : ISubsystem, IDisposable
{
    int GetInt(string key, int defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Folds pending journal pages into the database; called at scene loads and at exit, never mid-race.</summary>
    void Checkpoint();

    // A scene change is a pause the player expects, so the store folds its write-ahead log in then, and at exit.
    void ISubsystem.OnSceneLoading() => Checkpoint();
    void ISubsystem.Detach() => Checkpoint();
}
