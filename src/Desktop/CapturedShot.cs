namespace Quillon.Desktop;

/// <summary>
/// A frame captured to a file: <see cref="Drawn"/> is false when the frame is one flat colour (nothing was
/// drawn); <see cref="Written"/> completes once the file is on disk, or faults when it could not be written.
/// </summary>
public readonly record struct CapturedShot(bool Drawn, Task Written)
{
    /// <summary>Waits for the file; returns why it could not be written, or null once it is on disk.</summary>
    public string? WaitWritten()
    {
        try
        {
            Written.Wait();
            return null;
        }
        catch (AggregateException e)
        {
            return e.InnerException?.Message ?? e.Message;
        }
    }
}
