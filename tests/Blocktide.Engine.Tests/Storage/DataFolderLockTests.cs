/*
 * Checks that a data folder has one holder at a time, even within a single process, and that holds
 * on different folders do not affect each other.
 */
using Blocktide.Engine.Storage;

namespace Blocktide.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_held_folder_refuses_a_second_hold_until_the_first_is_given_up()
    {
        using (var first = DataFolderLock.TryTake(_folder.Path))
        {
            Assert.True(first is { IsHeld: true });
            // The refusal comes back as null, not as an exception, and leaving the block disposes
            // the first hold.
            Assert.Null(DataFolderLock.TryTake(_folder.Path));
        }

        using var again = DataFolderLock.TryTake(_folder.Path);
        Assert.True(again is { IsHeld: true });
    }

    [Fact]
    public void Another_folder_is_held_apart()
    {
        using var other = new TempFolder();
        using var first = DataFolderLock.TryTake(_folder.Path);

        using var second = DataFolderLock.TryTake(other.Path);

        Assert.True(second is { IsHeld: true });
    }
}
