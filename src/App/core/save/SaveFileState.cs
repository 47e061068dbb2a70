namespace Quillon;

/// <summary>What reading an encrypted save file found.</summary>
public enum SaveFileState
{
    /// <summary>No file: a first start, or one that was kept aside.</summary>
    Missing,

    /// <summary>A readable, well-formed record.</summary>
    Loaded,

    /// <summary>Unreadable, not decryptable, not the record, or out of range: read as no file and kept aside.</summary>
    Damaged,
}
