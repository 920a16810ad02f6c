using System.Globalization;

namespace Vexo.Platform.Store;

/// <summary>What the player hears when a damaged store came back: from where, from when, and where the damaged file
/// is kept.</summary>
static class RecoveryMessages
{
    /// <summary>After a damaged database was replaced at start-up, from the newest sound backup when there is one and
    /// the rows still readable in the damaged file.</summary>
    public static string Restored(StoreBackup? backup, int salvaged, int newerThanBackup, string asideName)
    {
        var kept = $"The damaged file is kept as {asideName}.";
        if (backup != null)
        {
            var newer = newerThanBackup > 0 ? $", and {Count(newerThanBackup, "newer setting")} from the damaged file" : "";
            return $"Your saved progress was damaged. It came back from the backup of {When(backup.Taken)}{newer}. {kept}";
        }
        return salvaged > 0
            ? $"Your saved progress was damaged: {Count(salvaged)} came back. {kept}"
            : $"Your saved progress was damaged and none of it could be read; a new profile starts. {kept}";
    }

    /// <summary>After the database was found damaged while the game ran, and saved again from the values in memory.</summary>
    public static string Rebuilt(string asideName) =>
        $"Your saved progress was damaged on the disk; the game saved it again from what it holds, and nothing was lost. The damaged file is kept as {asideName}.";

    public static string Count(int n, string what = "setting") => n.ToString(CultureInfo.InvariantCulture) + " " + what + (n == 1 ? "" : "s");

    static string When(DateTime taken) => taken.Date == DateTime.Today
        ? "today at " + taken.ToString("HH:mm", CultureInfo.InvariantCulture)
        : taken.ToString("d MMM yyyy 'at' HH:mm", CultureInfo.InvariantCulture);
}
