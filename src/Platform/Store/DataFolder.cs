namespace Vexo.Platform.Store;

/// <summary>The per-user data folder: <c>--data-dir</c>, else VEXO_DATA_DIR, else LocalApplicationData/VexoRacing.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "VEXO_DATA_DIR";

    /// <summary>The folder's full path. A folder named on the command line must be a path: an empty one is refused
    /// with a <see cref="DataFolderException"/> rather than quietly meaning the default.</summary>
    public static string Resolve(string? fromCommandLine)
    {
        if (fromCommandLine != null)
            return string.IsNullOrWhiteSpace(fromCommandLine) ? throw new DataFolderException("--data-dir needs a folder, not an empty path") : FullPath(fromCommandLine);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return FullPath(fromEnvironment);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "VexoRacing");
    }

    /// <summary>Makes sure <paramref name="folder"/> is a folder, creating it when absent; throws a
    /// <see cref="DataFolderException"/> saying what is in the way. A folder that exists but can't be written is
    /// usable: the store then runs in memory and says so.</summary>
    public static void Prepare(string folder)
    {
        if (File.Exists(folder)) throw new DataFolderException($"the data folder {folder} is a file, not a folder");
        var blocking = AncestorFile(folder);
        if (blocking != null) throw new DataFolderException($"the data folder {folder} can't be made: {blocking} is a file, not a folder");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"the data folder {folder} can't be made: {e.Message}");
        }
    }

    static string FullPath(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderException($"the data folder \"{path}\" is not a usable path: {e.Message}");
        }
    }

    static string? AncestorFile(string folder)
    {
        for (var dir = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir)) return null;
            if (File.Exists(dir)) return dir;
        }
        return null;
    }
}
