namespace Vexo.Tests.Support;

/// <summary>A test that fills a small disk; skipped with the reason where none can be mounted.</summary>
sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable != null) Skip = SmallDisk.Unavailable;
    }
}
