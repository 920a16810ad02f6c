namespace Vexo.Platform.Store;

/// <summary>The per-user data folder: <c>--data-dir</c>, else VEXO_DATA_DIR, else LocalApplicationData/VexoRacing.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "VEXO_DATA_DIR";

    /// <summary>What a player can do about an unusable default folder.</summary>
    const string NameAnother = "name another with --data-dir or " + EnvironmentVariable;

    /// <summary>The folder's full path, made ready: <see cref="Resolve"/>, then <see cref="Prepare"/>. A default
    /// folder that can't be used says where it came from.</summary>
    public static string Open(string? fromCommandLine)
    {
        var folder = Resolve(fromCommandLine);
        if (!IsDefault(fromCommandLine))
        {
            Prepare(folder);
            return folder;
        }
        var home = Environment.GetEnvironmentVariable("HOME");
        try
        {
            Prepare(folder, $"the per-user data folder {folder} ({(string.IsNullOrEmpty(home) ? "HOME is not set" : "from HOME=" + home)})");
        }
        catch (DataFolderException e)
        {
            throw new DataFolderException($"{e.Message.TrimEnd('.')}; {NameAnother}");
        }
        return folder;
    }

    /// <summary>The folder's full path. A folder named on the command line must be a path: an empty one is refused
    /// with a <see cref="DataFolderException"/> rather than quietly meaning the default; so is a default that is
    /// no full path (HOME unset or relative), which would put the profile wherever the game was started.</summary>
    public static string Resolve(string? fromCommandLine)
    {
        if (fromCommandLine != null)
            return string.IsNullOrWhiteSpace(fromCommandLine) ? throw new DataFolderException("--data-dir needs a folder, not an empty path") : FullPath(fromCommandLine);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return FullPath(fromEnvironment);
        // Made by Prepare, where a failure is a clear line; asking the system to make it throws from anywhere.
        var perUser = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (!Path.IsPathFullyQualified(perUser))
            throw new DataFolderException($"there is no per-user data folder: HOME is {(string.IsNullOrEmpty(perUser) ? "not set" : "not a full path")}; {NameAnother}");
        return Path.Combine(perUser, "VexoRacing");
    }

    /// <summary>Makes sure <paramref name="folder"/> is a folder, creating it when absent; throws a
    /// <see cref="DataFolderException"/> saying what is in the way. A folder that exists but can't be written is
    /// usable: the store then runs in memory and says so.</summary>
    /// <param name="named">How the messages name the folder.</param>
    public static void Prepare(string folder, string? named = null)
    {
        named ??= $"the data folder {folder}";
        if (File.Exists(folder)) throw new DataFolderException($"{named} is a file, not a folder");
        var blocking = AncestorFile(folder);
        if (blocking != null) throw new DataFolderException($"{named} can't be made: {blocking} is a file, not a folder");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"{named} can't be made: {e.Message}");
        }
    }

    static bool IsDefault(string? fromCommandLine) =>
        fromCommandLine == null && string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(EnvironmentVariable));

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
