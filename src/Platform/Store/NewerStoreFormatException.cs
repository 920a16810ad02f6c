namespace Vexo.Platform.Store;

/// <summary>The settings file was written by a later build, in a format this build doesn't know.</summary>
public sealed class NewerStoreFormatException(int format)
    : Exception($"it is in store format {format}, and this version of the game knows formats up to {StoreFormat.Current}")
{
    public int Format { get; } = format;
}
