using System.Runtime.CompilerServices;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Tests.Storage;

namespace Blocktide.Engine.Tests.Assets;

public sealed class AssetStorePictureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly AssetStore _store;

    public AssetStorePictureTests()
    {
        _store = new AssetStore(_folder.Path);
        var pictures = Directory.CreateDirectory(System.IO.Path.Combine(_folder.Path, "Textures")).FullName;
        // What the store reads of a picture without a renderer: the PNG signature and the size in its header.
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 8, 0, 0, 0, 8];
        for (var i = 0; i <= AssetStore.RecentPicturesKept + 1; i++) File.WriteAllBytes(System.IO.Path.Combine(pictures, $"P{i}.png"), header);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_picture_in_use_or_asked_for_lately_is_the_same_one_and_a_forgotten_one_is_read_again()
    {
        var shown = _store.LoadSprite("Textures/P0");
        var forgotten = Forgotten();
        _store.RegisterSprite("Textures/Made", new Sprite("Made", new HeadlessTexture(1, 1, "Made")));
        // As many other pictures asked for as are kept: the first two are no longer among the recent ones.
        for (var i = 1; i <= AssetStore.RecentPicturesKept; i++) _store.LoadSprite($"Textures/P{i}");
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(shown, _store.LoadSprite("Textures/P0"));
        Assert.False(forgotten.TryGetTarget(out _));
        Assert.Same(_store.LoadSprite("Textures/P1"), _store.LoadSprite("Textures/P1"));
        Assert.Equal("Made", _store.LoadSprite("Textures/Made").Name);
    }

    // A picture that was asked for once and that nothing holds any more.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Sprite> Forgotten() => new(_store.LoadSprite($"Textures/P{AssetStore.RecentPicturesKept + 1}"));
}
