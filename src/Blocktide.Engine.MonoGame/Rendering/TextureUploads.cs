using System.Collections.Concurrent;
using System.Diagnostics;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// Pictures decoded on worker threads go to the GPU at the start of the next frame instead of waiting for their first
/// draw, a few milliseconds' worth a frame, so their decoded pixels do not pile up in memory next to the GPU's copy.
/// Once a burst of them (start-up, a screen opened for the first time) is up, one full collection hands those pixels'
/// memory back to the system.
/// </summary>
public sealed class TextureUploads
{
    private const long CollectAfterBytes = 8L << 20;
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(2);

    private readonly ConcurrentQueue<MonoGameTexture> _decoded = new();
    private int _decoding;
    private long _uploadedSinceCollection;

    internal void DecodeStarted() => Interlocked.Increment(ref _decoding);

    internal void DecodeEnded(MonoGameTexture texture, bool decoded)
    {
        if (decoded) _decoded.Enqueue(texture);
        Interlocked.Decrement(ref _decoding);
    }

    /// <summary>Uploads pictures decoded since the last call, within the frame's budget; on the drawing thread, between frames.</summary>
    public void UploadDecoded()
    {
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < FrameBudget && _decoded.TryDequeue(out var texture))
            _uploadedSinceCollection += texture.Upload();
        if (_uploadedSinceCollection < CollectAfterBytes || Volatile.Read(ref _decoding) > 0 || !_decoded.IsEmpty) return;
        _uploadedSinceCollection = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
