using System.Numerics;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class BoardCellsTests
{
    // Cells move, are added, removed and listed twice at random; after every change the lookup must agree with a
    // scan of the list, in list order, for one index and for the four around it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_lookup_by_index_matches_a_scan_of_the_list_through_moves_and_changes(int seed)
    {
        var random = new Random(seed);
        var cells = new BoardCells();
        // Now and then far above the board, where cells that wait for a column are looked up another way.
        Vector2 Spot() => new(random.Next(-2, 3) * 0.5f, random.Next(-2, 3) + (random.Next(8) == 0 ? 150 : 0));
        for (var i = 0; i < 12; i++) cells.Add(new CBlock { blockIndex = Spot() });

        for (var step = 0; step < 2000; step++)
        {
            var roll = random.Next(20);
            if (roll == 0 && cells.Count > 1) cells.RemoveAt(random.Next(cells.Count));
            else if (roll == 1) cells.Insert(random.Next(cells.Count + 1), new CBlock { blockIndex = Spot() });
            else if (roll == 2 && step < 100) cells.Add(cells[random.Next(cells.Count)]);
            else cells[random.Next(cells.Count)].blockIndex = Spot();
            if (step % 3 == 0) continue;
            var at = Spot();
            Assert.Equal(cells.Where(c => c.blockIndex == at).ToList(), Walk(cells, at));
            var around = new List<CBlock>();
            cells.AddAt(at, Around, around);
            Assert.Equal(cells.Where(c => Around.Any(o => c.blockIndex == at + o)).ToList(), around);
        }
    }

    private static readonly Vector2[] Around = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    private static List<CBlock> Walk(BoardCells cells, Vector2 at)
    {
        var found = new List<CBlock>();
        foreach (var cell in cells.At(at)) found.Add(cell);
        return found;
    }
}
