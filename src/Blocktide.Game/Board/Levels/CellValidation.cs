/*
 * Checks the cell records that a board of the given size would lay and reports the first fault as
 * text. TryValidate first tests each record by itself and collects the marked multi-cell records
 * by bigIndex, then tests that each group forms one 2 x 2 square. The second pass relies on the
 * first: by then no record in range is null and each has a known kind. The caller must supply at
 * least width x height records, which LevelValidation checks before calling. Records beyond that
 * number are not looked at.
 */
namespace Blocktide.Game.Board;

/// <summary>Checks the cell records of a level: known kinds, and multi-cell blocks that are whole 2 x 2 squares.</summary>
public static class CellValidation
{
    /// <summary>Checks the first <paramref name="width"/> x <paramref name="height"/> records, the ones the board lays.</summary>
    public static bool TryValidate(IReadOnlyList<BlockData?> blocks, int width, int height, out string error)
    {
        // Maps each bigIndex to its record numbers. The loop below runs upwards, so each list is
        // in ascending order, which TryValidateSquare depends on.
        var squares = new Dictionary<int, List<int>>();
        for (var j = 0; j < width * height; j++)
        {
            if (!TryValidateCell(blocks[j], j, out error)) return false;
            var cell = blocks[j]!;
            if (!cell.isBig) continue;
            if (!squares.TryGetValue(cell.bigIndex, out var members)) squares[cell.bigIndex] = members = [];
            members.Add(j);
        }
        foreach (var (bigIndex, members) in squares)
            if (!TryValidateSquare(blocks, height, bigIndex, members, out error)) return false;
        error = "";
        return true;
    }

    /// <summary>The kinds that only exist as the four cells of one 2 x 2 block.</summary>
    public static bool IsMultiCell(BlockType type) =>
        type is BlockType.Fruit or BlockType.Gift_Big or BlockType.Mushroom or BlockType.Duck_Big;

    /// <summary>
    /// The order of the tests matters: null goes first because the others read the cell, and the
    /// first match supplies the message. A part number is checked only on cells marked isBig.
    /// </summary>
    private static bool TryValidateCell(BlockData? cell, int j, out string error)
    {
        error = "";
        if (cell is null) error = $"cell record {j} is empty";
        else if (!BlockTypes.IsKnown(cell.blockType)) error = $"cell record {j} has unknown block kind {(int)cell.blockType}";
        else if (cell.blockType == BlockType.Snail) error = $"cell record {j} is a snail box piece, which only the board makes";
        else if (IsMultiCell(cell.blockType) && !cell.isBig)
            error = $"cell record {j} is a {cell.blockType}, a multi-cell kind, but is not marked as part of a block (isBig)";
        else if (cell.isBig && !IsMultiCell(cell.blockType))
            error = $"cell record {j} is marked as part of a multi-cell block but is a {cell.blockType}";
        else if (cell.isBig && cell.part is < 0 or > 3) error = $"cell record {j} has part {cell.part}; parts run from 0 to 3";
        return error == "";
    }

    // A block's four records, in layout order, are its bottom-left, top-left, bottom-right and top-right cells,
    // which are the parts 2, 0, 3 and 1 of its picture.
    private static readonly int[] PartsInLayoutOrder = [2, 0, 3, 1];

    private static bool TryValidateSquare(
        IReadOnlyList<BlockData?> blocks, int height, int bigIndex, List<int> members, out string error)
    {
        error = "";
        var first = members[0];
        var kind = blocks[first]!.blockType;
        if (members.Count != 4)
            error = $"multi-cell block {bigIndex} ({kind}) has {members.Count} cells instead of 4";
        else if (first % height == height - 1)
            error = $"multi-cell block {bigIndex} ({kind}) starts in the top row and cannot be 2 cells tall";
        else
        {
            // Records run up each column, so +1 is the cell above and +height the cell to the
            // right. With height 5 and first 3, the square is 3, 4, 8, 9. First 4 was refused
            // above, since record 5 starts the next column. A block in the last column fails here,
            // because first + height lies outside the collected records.
            int[] square = [first, first + 1, first + height, first + height + 1];
            for (var k = 0; k < 4 && error == ""; k++)
            {
                var cell = blocks[members[k]]!;
                if (members[k] != square[k])
                    error = $"multi-cell block {bigIndex} ({kind}) is not a 2*2 square: cell record {members[k]} is out of place";
                else if (cell.blockType != kind)
                    error = $"multi-cell block {bigIndex} mixes {kind} and {cell.blockType}";
                else if (cell.part != PartsInLayoutOrder[k])
                    error = $"multi-cell block {bigIndex} ({kind}): cell record {members[k]} has part {cell.part} where part {PartsInLayoutOrder[k]} belongs";
            }
        }
        return error == "";
    }
}
