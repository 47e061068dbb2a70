namespace Quillon.Engine;

/// <summary>
/// A <see cref="PreferenceStore"/> was refused its folder: another store, in this process or another
/// copy of the program, has it open. Two stores on one folder would each write their whole map and
/// lose the other's saves.
/// </summary>
public sealed class DataFolderInUseException(string folder)
    : IOException($"The data folder {folder} is already in use by another copy of the program.")
{
    /// <summary>The folder's full path.</summary>
    public string Folder { get; } = folder;
}
