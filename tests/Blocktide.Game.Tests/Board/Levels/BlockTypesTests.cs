/*
 * Compares BlockTypes.IsKnown with Enum.IsDefined for the values -5 to 64 and both int extremes,
 * so a mismatch in that span fails.
 */
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class BlockTypesTests
{
    [Fact]
    public void The_known_kinds_are_exactly_the_members_of_the_enumeration()
    {
        var kinds = Enumerable.Range(-5, 70).Append(int.MinValue).Append(int.MaxValue).Select(value => (BlockType)value);

        Assert.All(kinds, kind => Assert.Equal(Enum.IsDefined(kind), BlockTypes.IsKnown(kind)));
    }
}
