namespace Vexo.Platform.Store;

/// <summary>What came of trying to hold a data folder for one game.</summary>
public enum LockOutcome
{
    /// <summary>This game holds the folder until it ends.</summary>
    Held,
    /// <summary>Another game holds it.</summary>
    InUse,
    /// <summary>Nothing can be made in the folder, the lock file included: the game may run there, saving nothing.</summary>
    ReadOnlyFolder,
    /// <summary>The folder takes files but the lock can't be taken (a folder in the lock file's place, a file system
    /// without locks): another game could run there at the same time, so this one must not.</summary>
    CantLock,
}
