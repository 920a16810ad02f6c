namespace Vexo.Platform.Store;

/// <summary>The persistent settings store: integers and strings under string keys. Every read names the default
/// returned when the key is absent (or holds the other kind). A write is durable once the call returns.</summary>
public interface ISettingsStore : IDisposable
{
    int GetInt(string key, int defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Folds pending journal pages into the database; called at scene loads and at exit, never mid-race.</summary>
    void Checkpoint();
}
