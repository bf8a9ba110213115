/*
 * Spins the lucky wheel to an index scripted in the host's answer and checks what is shown,
 * credited to the host and handed back to the menu. The helper packs eight prizes and the winning
 * index into one answer, opens the screen and lets its entrance finish; a test then presses spin
 * or no thanks and runs the clock. Where the wheel stops matters as much as the prize: index 2
 * doubles a gift card or adds the prize of index 6 to a piece.
 */
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Rewards;

public sealed class CUILuckySpinTests : RewardScreenTest
{
    /// <summary>
    /// From the press until the screen has gone: 0.8 s before the turn, the turn, the showing of
    /// the win and 1.1 s for leaving.
    /// </summary>
    private const float ThroughSpin = 0.8f + LuckyWheel.SpinSeconds + CUILuckySpin.WinShowSeconds + 1.1f;

    private CUILuckySpin OpenSpin(int index, params (int Code, double Amount)[] prizes)
    {
        // The answer is flat: three values per prize, then the winning index last, so eight prizes
        // make 25 values.
        var answer = new List<object?>();
        foreach (var (code, amount) in prizes) answer.AddRange([code, amount, false]);
        answer.Add(index);
        Attach(h => h.Block.SpanAnswer = answer.ToArray());
        var spin = Open<CUILuckySpin>(EUITYPE.UILuckySpin);
        World.Run(1.3f);
        return spin;
    }

    /// <summary>
    /// Positions matter: index 2 holds the gift card that is doubled, index 3 the empty prize with
    /// code -1, and index 6 the bonus.
    /// </summary>
    private static readonly (int, double)[] Wheel =
        [(2, 200), (1, 5000), (3, 1), (-1, 0), (5, 17), (2, 800), (6, 4), (16, 1)];

    [Fact]
    public void The_empty_prize_says_thanks_credits_nothing_and_hands_back_an_empty_list()
    {
        var spin = OpenSpin(3, Wheel);
        Assert.Equal(3, spin.emptyIndex);
        Assert.Equal(CLocalization.GetValue(TextKeys.Thanks), spin.txtReward[3].Text);
        Assert.False(spin.imgReward[3].Node.ActiveSelf);
        Press(spin, "btnSpin");
        World.Run(ThroughSpin);
        Assert.Empty(Credited());
        Assert.Empty(Assert.Single(HandedBack));
        Assert.Null(GameLaunch.Visible(EUITYPE.UILuckySpin));
        // The wheel has to come to rest on the winning segment's angle, so the picture agrees with
        // what was paid.
        Assert.Equal(LuckyWheel.Turn(3), spin.transSpin.LocalRotation, 2);
    }

    [Fact]
    public void The_win_lights_its_segment_and_a_banner_names_the_prize_before_the_wheel_goes()
    {
        var spin = OpenSpin(2, Wheel);
        Press(spin, "btnSpin");
        World.Run(0.5f);
        Assert.Equal(0, spin.btnNo.Node.LocalScale.X, 2);
        // Late enough for the wheel to have stopped, but still before the end of WinShowSeconds,
        // so the banner is up and the screen not yet closed.
        World.Run(LuckyWheel.SpinSeconds + 1f);
        Assert.NotNull(GameLaunch.Visible(EUITYPE.UILuckySpin));
        Assert.True(spin.imgWinLight.Node.ActiveInHierarchy);
        Assert.True(spin.objWin.ActiveInHierarchy);
        Assert.Equal("x2", spin.objWin.Part<Label>("plate/txtPrize").Text);
        var picture = spin.objWin.Part<Image>("plate/imgPrize");
        Assert.True(picture.IsActiveAndEnabled);
        Assert.Same(spin.imgReward[2].Sprite, picture.Sprite);
    }

    [Fact]
    public void Prize_2_pays_a_gift_card_twice()
    {
        var spin = OpenSpin(2, Wheel);
        Assert.Equal("x2", spin.txtReward[2].Text);
        Press(spin, "btnSpin");
        World.Run(ThroughSpin);
        // The card's 1 is credited as 2. The list handed back also contains the prize of index 6,
        // although only the card reaches the host.
        Assert.Equal([(3, 2f)], Credited());
        Assert.Equal([SlotType.Amazon, SlotType.Jewlry], Assert.Single(HandedBack).Select(r => r.slotType));
    }

    [Fact]
    public void A_piece_on_prize_2_also_pays_prize_6()
    {
        (int, double)[] wheel = [.. Wheel];
        // The spread made a new array, so this change does not leak into the wheel shared by the
        // other tests. The piece's 9 is not doubled; the 4 of index 6 is credited beside it.
        wheel[2] = (5, 9);
        var spin = OpenSpin(2, wheel);
        Assert.Equal("X2", spin.txtReward[2].Text);
        Press(spin, "btnSpin");
        World.Run(ThroughSpin);
        Assert.Equal([(5, 9f), (6, 4f)], Credited());
    }

    [Fact]
    public void Coins_on_the_wheel_are_left_to_the_menu_and_no_thanks_hands_back_nothing()
    {
        var spin = OpenSpin(0, Wheel);
        Press(spin, "btnSpin");
        World.Run(ThroughSpin);
        Assert.Empty(Credited());
        Assert.Equal(SlotType.Coin, Assert.Single(Assert.Single(HandedBack)).slotType);

        // HandedBack keeps the first spin's list, so the refusal adds a second, empty one at index
        // 1, straight on the press.
        var again = OpenSpin(0, Wheel);
        Press(again, "btnNo");
        Assert.Empty(HandedBack[1]);
    }
}
