namespace Vexo.Platform.Store;

/// <summary>The data folder can't be used; the message says what is wrong, in a line for the player.</summary>
public sealed class DataFolderException(string message) : Exception(message);
