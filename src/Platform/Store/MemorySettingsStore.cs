namespace Vexo.Platform.Store;

/// <summary>A settings store that lives in memory only, with a record of the writes that reached it, for tests.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly Dictionary<string, object> values = new();

    /// <summary>Every write in order, the unchanged ones included.</summary>
    public List<(string Key, object Value)> Writes { get; } = new();

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);
    public bool HasKey(string key) => values.ContainsKey(key);
    public void Checkpoint() { }
    public void Dispose() { }

    void Set(string key, object value)
    {
        values[key] = value;
        Writes.Add((key, value));
    }
}
