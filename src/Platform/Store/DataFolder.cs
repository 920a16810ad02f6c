namespace Vexo.Platform.Store;

/// <summary>The per-user data folder: <c>--data-dir</c>, else VEXO_DATA_DIR, else LocalApplicationData/VexoRacing.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "VEXO_DATA_DIR";

    public static string Resolve(string? fromCommandLine)
    {
        if (!string.IsNullOrWhiteSpace(fromCommandLine)) return Path.GetFullPath(fromCommandLine);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "VexoRacing");
    }
}
