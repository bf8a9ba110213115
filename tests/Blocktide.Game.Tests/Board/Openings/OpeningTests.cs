/*
 * Checks that the typed openings of several screens survive the trip through the untyped object
 * array that screens are opened with. A value is written with ToParams, read with From and
 * compared with the one it started as. Further cases feed From arrays that are short or hold the
 * wrong types.
 */
using System.Numerics;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Tests.Board;

public class OpeningTests
{
    private static readonly Core_SlotInfoBean Coins = Core_SlotInfoBean.Create(1, 50, 0, false, false);

    [Fact]
    public void Each_opening_reads_back_what_it_wrote()
    {
        var menu = new MainMenuOpening(Coins, 2.5f, 3, Review: true);
        Assert.Equal(menu, MainMenuOpening.From(menu.ToParams()));

        var rewards = new List<Core_SlotInfoBean> { Coins };
        foreach (var reward in new[] { new RewardOpening(Coins, true, new Vector3(1, 2, 0), 2, rewards), new RewardOpening(Coins, false, Vector3.Zero, 0) })
            Assert.Equal(reward, RewardOpening.From(reward.ToParams()));

        var prop = new BuyPropOpening(2, "PlayColorBall");
        Assert.Equal(prop, BuyPropOpening.From(prop.ToParams()));
        // Swapped slots give null here, whereas the main menu falls back slot by slot.
        Assert.Null(BuyPropOpening.From(["PlayColorBall", 2]));

        var board = new Node("box");
        foreach (var box in new[] { OpenBoxOpening.FromBoard(board), OpenBoxOpening.WithStars(4) })
            Assert.Equal(box, OpenBoxOpening.From(box.ToParams()));
    }

    [Fact]
    public void The_menus_amount_is_written_as_the_float_it_reads()
    {
        // An amount written as an int would be read as no amount at all.
        Assert.IsType<float>(new MainMenuOpening(Coins, 0, 2, Review: true).ToParams()[1]);
    }

    /// <summary>
    /// Slots are judged one at a time: in the third row Coins is kept, while an int 7, a string "2"
    /// and an int 1 fail as float, int and bool and become 0, 0 and false.
    /// </summary>
    public static TheoryData<object[], MainMenuOpening> MenuParameters() => new()
    {
        { [], MainMenuOpening.Plain },
        { [Coins], new MainMenuOpening(Coins, 0, 0, false) },
        { [Coins, 7, "2", 1], new MainMenuOpening(Coins, 0, 0, false) },
        { ["not a reward", 1.5f, 2, true], new MainMenuOpening(null, 1.5f, 2, true) },
    };

    [Theory]
    [MemberData(nameof(MenuParameters))]
    public void The_menu_reads_a_missing_or_mistyped_slot_as_nothing(object[] param, MainMenuOpening expected) =>
        Assert.Equal(expected, MainMenuOpening.From(param));
}
