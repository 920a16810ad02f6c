namespace Vexo.App;

/// <summary>The game's exit codes, as the README's table lists them.</summary>
static class ExitCode
{
    public const int Normal = 0;
    /// <summary>An unexpected error; its details are in the log.</summary>
    public const int Failed = 1;
    /// <summary>A command line it does not understand, or a data folder, display or sound file it can't use.</summary>
    public const int CantStart = 2;
    /// <summary>The data folder is another game's, or can't be held for this one.</summary>
    public const int FolderNotHeld = 3;
    /// <summary>The game ended with progress that could not be saved.</summary>
    public const int Unsaved = 4;
}
