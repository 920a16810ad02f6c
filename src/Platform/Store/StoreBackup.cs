namespace Vexo.Platform.Store;

/// <summary>A backup of the settings read back whole: its values, when it was taken (local time) and its file's name.</summary>
sealed record StoreBackup(IReadOnlyDictionary<string, object> Values, DateTime Taken, string Name);
