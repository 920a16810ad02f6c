namespace Vexo.Platform.Core;

/// <summary>One list of the runtime's look-up index, with a mark that it holds destroyed entries to drop.</summary>
sealed class IndexList<T>
{
    public readonly List<T> Items = new();
    public bool Dirty;
}
