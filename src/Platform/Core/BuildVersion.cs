using System.Reflection;

namespace Vexo.Platform.Core;

/// <summary>Which build of the game this is: the version and the commit it was built from, read once from the
/// game's assembly (the build stamps its informational version as "VERSION+COMMIT").</summary>
public static class BuildVersion
{
    static readonly string stamp =
        (Assembly.GetEntryAssembly() ?? typeof(BuildVersion).Assembly)
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version, such as "1.0.0".</summary>
    public static string Version => stamp.Split('+')[0];

    /// <summary>The commit's short hash, or "unknown" when the build had none.</summary>
    public static string Commit => stamp.Split('+') is [_, var sha, ..] && sha.Length > 0 ? sha[..Math.Min(7, sha.Length)] : "unknown";

    /// <summary>The version and commit as the game shows them: "1.0.0 (110ad44)".</summary>
    public static string Text => $"{Version} ({Commit})";
}
