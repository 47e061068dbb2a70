using System.Collections.Concurrent;
using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>
/// Encodes captured frames as PNG and writes them on a worker thread of its own, in the order they were
/// given, so that a screenshot costs the frame only the reading of its pixels: encoding a full window
/// takes longer than a frame may. Each file is written whole (encoded first, then written at once) before
/// its task completes; a file that cannot be written faults its task. Disposing writes what is queued and
/// waits for it.
/// </summary>
public sealed class ShotFileWriter : IDisposable
{
    private readonly IImageCodec _codec;
    private readonly BlockingCollection<(string Path, ImageData Frame, TaskCompletionSource Done)> _queue = new();
    private readonly Thread _worker;
    private bool _disposed;

    public ShotFileWriter(IImageCodec codec)
    {
        _codec = codec;
        _worker = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Shot writer" };
        _worker.Start();
    }

    /// <summary>Queues <paramref name="frame"/> to be saved at <paramref name="path"/>; the task completes once the file is on disk.</summary>
    public Task Write(string path, ImageData frame)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _queue.Add((path, frame, done));
        return done.Task;
    }

    /// <summary>Writes what is queued, then stops the worker.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _queue.CompleteAdding();
        _worker.Join();
        _queue.Dispose();
    }

    private void Work()
    {
        foreach (var (path, frame, done) in _queue.GetConsumingEnumerable())
        {
            try
            {
                var png = _codec.EncodePng(frame);
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (dir is not null) Directory.CreateDirectory(dir);
                File.WriteAllBytes(path, png);
                done.SetResult();
            }
            catch (Exception e)
            {
                // The run that asked for the file reports it; the worker goes on with the next one.
                done.SetException(e);
            }
        }
    }
}
