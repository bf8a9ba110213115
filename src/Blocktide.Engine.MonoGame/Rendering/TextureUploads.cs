using System.Collections.Concurrent;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// Pictures decoded on worker threads go to the GPU at the start of the next frame instead of waiting for their first
/// draw, so their decoded pixels do not pile up in memory next to the GPU's copy. Once a burst of them (start-up, a
/// screen opened for the first time) is up, one full collection hands those pixels' memory back to the system.
/// </summary>
public sealed class TextureUploads
{
    private const long CollectAfterBytes = 8L << 20;

    private readonly ConcurrentQueue<MonoGameTexture> _decoded = new();
    private int _decoding;
    private long _uploadedSinceCollection;

    internal void DecodeStarted() => Interlocked.Increment(ref _decoding);

    internal void DecodeEnded(MonoGameTexture texture, bool decoded)
    {
        if (decoded) _decoded.Enqueue(texture);
        Interlocked.Decrement(ref _decoding);
    }

    /// <summary>Uploads every picture decoded since the last call; on the drawing thread, between frames.</summary>
    public void UploadDecoded()
    {
        while (_decoded.TryDequeue(out var texture)) _uploadedSinceCollection += texture.Upload();
        if (_uploadedSinceCollection < CollectAfterBytes || Volatile.Read(ref _decoding) > 0) return;
        _uploadedSinceCollection = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
