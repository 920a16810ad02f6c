namespace Vexo.Platform.Store;

/// <summary>A settings store that lives in memory only, with a record of the writes that reached it, for tests.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly Dictionary<string, object> values = new();
    List<(string Key, object Value)>? batch;
    bool isProgress;

    /// <summary>Every write in order, the unchanged ones included.</summary>
    public List<(string Key, object Value)> Writes { get; } = new();

    /// <summary>The writes grouped as they would commit: a batch is one entry, a write outside a batch another.</summary>
    public List<List<(string Key, object Value)>> Commits { get; } = new();

    /// <summary>The commits of <see cref="Commits"/> that were progress, made durable and backed up.</summary>
    public List<List<(string Key, object Value)>> ProgressCommits { get; } = new();

    public string? SaveProblem { get; set; }
    public string? RecoveryReport { get; set; }
    public IReadOnlyCollection<string> UnsavedKeys { get; set; } = [];

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);
    public bool HasKey(string key) => values.ContainsKey(key);
    public string Describe(string key) => StoredNumber.Describe(values.GetValueOrDefault(key));
    public void Checkpoint() { }
    public void Dispose() { }

    public void SaveProgress(Action writes) => Batch(() =>
    {
        isProgress = true;
        writes();
    });

    public void Batch(Action writes)
    {
        if (batch != null)
        {
            writes();
            return;
        }
        batch = new();
        isProgress = false;
        var before = new Dictionary<string, object>(values);
        try
        {
            writes();
            if (batch.Count > 0) Commits.Add(batch);
            if (batch.Count > 0 && isProgress) ProgressCommits.Add(batch);
        }
        catch
        {
            values.Clear();
            foreach (var (key, value) in before) values[key] = value;
            throw;
        }
        finally
        {
            batch = null;
        }
    }

    void Set(string key, object value)
    {
        values[key] = value;
        Writes.Add((key, value));
        if (batch != null) batch.Add((key, value));
        else Commits.Add(new() { (key, value) });
    }
}
