namespace Vexo.App.Tests;

/// <summary>A test that kills the game at chosen writes; skipped with the reason where strace can't do that.</summary>
sealed class WriteKillFactAttribute : FactAttribute
{
    public WriteKillFactAttribute()
    {
        if (WriteKiller.Unavailable != null) Skip = WriteKiller.Unavailable;
    }
}
