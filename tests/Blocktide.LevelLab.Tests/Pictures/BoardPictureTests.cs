using System.Text;
using Blocktide.Bot;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Pictures;

namespace Blocktide.LevelLab.Tests.Pictures;

public class BoardPictureTests
{
    // Level 11 holds two 2x2 fruit: each must be drawn once, whole, after every tile that lies under it.
    [Fact]
    public void A_2x2_piece_is_drawn_once_over_all_the_tiles()
    {
        var assets = BotWorld.FindAssets();
        new BotWorld(assets);
        var level = CLevelManager.Instance.GetLevelData(10)!;
        var svg = new StringBuilder();

        BoardPicture.Draw(svg, new SpriteBook(assets), level, 0, 0, 40);

        var text = svg.ToString();
        var lastTile = text.LastIndexOf("fill=\"#23365e\"", StringComparison.Ordinal);
        var fruit = text.Split("href=\"#s-Fruit1\"").Length - 1;
        Assert.Equal(level.blocks.Count(b => b.blockType == BlockType.Fruit) / 4, fruit);
        Assert.True(lastTile < text.IndexOf("href=\"#s-Fruit1\"", StringComparison.Ordinal));
    }
}
