namespace Quillon;

/// <summary>
/// The outcome of <see cref="EncryptedJsonFile{T}.Read"/>: the record when <see cref="State"/> is
/// <see cref="SaveFileState.Loaded"/>; for a damaged file, where its bytes were kept (null when they
/// could not be moved, in which case the file stays in place and is not overwritten).
/// </summary>
public sealed record SaveFileRead<T>(SaveFileState State, T? Record, string? KeptAsidePath) where T : class;
