using System.Buffers;

namespace Quillon.Engine;

/// <summary>Reads a reply body up to a limit, never holding more than the limit (plus one read chunk) in memory.</summary>
internal static class ReplyBody
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>The whole body; null as soon as it is known to be longer than <paramref name="limit"/> bytes.</summary>
    public static async Task<byte[]?> ReadAsync(HttpContent content, long limit, CancellationToken token)
    {
        var declared = content.Headers.ContentLength;
        if (declared > limit) return null;

        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // A declared length is only a hint (it may lie); the count below is what holds.
        var buffer = new byte[(int)Math.Min(declared ?? ChunkBytes, limit)];
        var length = 0;
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            int n;
            while ((n = await stream.ReadAsync(chunk.AsMemory(0, ChunkBytes), token).ConfigureAwait(false)) > 0)
            {
                if (length + (long)n > limit) return null;
                if (length + n > buffer.Length)
                    Array.Resize(ref buffer, (int)Math.Min(Math.Max(buffer.Length * 2L, length + n), limit));
                chunk.AsSpan(0, n).CopyTo(buffer.AsSpan(length));
                length += n;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
        if (length != buffer.Length) Array.Resize(ref buffer, length);
        return buffer;
    }
}
