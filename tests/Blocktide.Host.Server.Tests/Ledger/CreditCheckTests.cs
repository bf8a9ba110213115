/*
 * Checks the rule that a credit must match what its rolls paid, without a server or a store. Rolls
 * finds real claims by drawing the seed's stream, the tests build honest and altered credits from
 * them, and CreditCheck.Problem draws the named rolls again and returns null or a text with the
 * reason. The case tables hold a fragment of that text, or null where the credit must pass.
 */
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Ledger;

namespace Blocktide.Host.Server.Tests.Ledger;

/// <summary>
/// CreditCheck.Problem is given one credit at a time, so a roll already spent by an earlier credit
/// is covered in DeviceFlowTests instead.
/// </summary>
public sealed class CreditCheckTests
{
    /// <summary>
    /// Claims are looked up from this seed and not written down, so the tests keep to whatever
    /// prizes its stream pays.
    /// </summary>
    private const long Seed = 424242;
    private const int Dollar = HostCodes.Dollar;

    [Fact]
    public void A_roll_drawn_again_comes_out_the_same_and_rolls_differ_by_number()
    {
        var redraw = new RollRedraw(Rolls.Config);
        var request = new RollRequest(RollTable.Slot, 3);
        var first = Enumerable.Range(0, 50).Select(i => redraw.Draw(new RollStream(Seed), i, request)).ToList();
        // A new RollRedraw and a new stream for each roll show that an outcome depends on seed,
        // number and request, not on draws made before it.
        var again = Enumerable.Range(0, 50).Select(i => new RollRedraw(Rolls.Config).Draw(new RollStream(Seed), i, request)).ToList();
        Assert.Equal(first, again);
        // Guards against a draw that ignores the roll number: fifty equal outcomes would pass the
        // comparison above.
        Assert.True(first.Distinct().Count() > 10);
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(i => redraw.Draw(new RollStream(Seed + 1), i, request)));
    }

    [Fact]
    public void A_credit_is_accepted_only_for_exactly_what_its_rolls_paid()
    {
        // Rolls.Slot yields without end, so Take has to come before ToList.
        var dollars = Rolls.Slot(Seed, Dollar).Take(2).ToList();
        var (roll, outcome) = dollars[0];
        var (other, otherOutcome) = dollars[1];
        var coin = Rolls.Slot(Seed, HostCodes.Coin).First().Claim;
        var (secondTier, secondTierOutcome) = Rolls.Slot(Seed, HostCodes.SecondDollar).First();
        // The coin roll fails on its kind, while the second dollar tier's roll passes, because
        // that tier is paid into the dollars balance.
        var cases = new (string Name, DeviceOperation Credit, string? Problem)[]
        {
            ("exact", Rolls.Credit("a", Dollar, outcome.Amount, roll), null),
            ("two rolls summed", Rolls.Credit("b", Dollar, outcome.Amount + otherOutcome.Amount, roll, other), null),
            ("one unit more", Rolls.Credit("c", Dollar, outcome.Amount + 1, roll), "paid"),
            ("another kind's roll", Rolls.Credit("d", Dollar, outcome.Amount, coin), "paid kind"),
            ("the second dollar tier's roll, paid into dollars", Rolls.Credit("g", Dollar, secondTierOutcome.Amount, secondTier), null),
            ("a roll named twice", Rolls.Credit("e", Dollar, outcome.Amount * 2, roll, roll), "twice"),
            ("no roll", Rolls.Credit("f", Dollar, outcome.Amount), "name the rolls"),
        };
        foreach (var (name, credit, problem) in cases)
        {
            var found = CreditCheck.Problem(credit, Rolls.Config, new RollStream(Seed));
            // Reads as: no problem expected means none found, otherwise the text found must
            // contain the fragment. A null result where a problem was expected fails too.
            Assert.True(problem == null ? found == null : found?.Contains(problem) == true, $"{name}: {found}");
        }
    }

    [Fact]
    public void A_doubling_needs_an_ad_and_a_prize_that_can_be_doubled()
    {
        var (roll, outcome) = Rolls.Slot(Seed, Dollar, o => o.CanDouble).First();
        var doubled = roll with { Doubled = true };
        // The last case multiplies by 10 whatever the roll's unit is, so its expected result is
        // worked out. With an amount of 3, a unit of 10 makes 30 correct, while a unit of 5 makes
        // 15 correct and 30 refused.
        var cases = new (DeviceOperation Credit, string? Problem)[]
        {
            (Rolls.Credit("a", Dollar, outcome.Doubled, doubled) with { AdId = "ad-1" }, null),
            (Rolls.Credit("b", Dollar, outcome.Doubled, doubled), "needs a completed ad"),
            (Rolls.Credit("c", Dollar, outcome.Doubled + 1, doubled) with { AdId = "ad-1" }, "paid"),
            (Rolls.Credit("d", Dollar, outcome.Amount * 10, doubled) with { AdId = "ad-1" }, outcome.DoubleUnit == 10 ? null : "paid"),
        };
        foreach (var (credit, problem) in cases)
        {
            var found = CreditCheck.Problem(credit, Rolls.Config, new RollStream(Seed));
            Assert.True(problem == null ? found == null : found?.Contains(problem) == true, $"{credit.Id}: {found}");
        }
        var box = new RollClaim(0, RollTable.Box, 1, Doubled: true);
        var boxOutcome = new RollRedraw(Rolls.Config).Draw(new RollStream(Seed), 0, box.Request);
        // The credit carries an ad and an amount of at least 1, so neither a missing ad nor a zero
        // amount can be the reason for the refusal.
        var boxCredit = Rolls.Credit("e", boxOutcome.Kind, Math.Max(1, boxOutcome.Amount), box) with { AdId = "ad-1" };
        Assert.Contains("cannot be doubled", CreditCheck.Problem(boxCredit, Rolls.Config, new RollStream(Seed)));
    }

    [Fact]
    public void A_luck_board_slot_pays_what_its_board_drew_there()
    {
        // A board drawn at rolls 10..15: each slot a kind of its own, so a slot's place decides what it pays.
        var redraw = new RollRedraw(Rolls.Config);
        // Here the claim's last value is the place on the board, and the roll number less the
        // place gives the board's first roll: 15 - 5 = 10 for the last slot.
        var board = Enumerable.Range(0, 6).Select(slot => new RollClaim(10 + slot, RollTable.Luck, 1, slot)).ToList();
        var paid = board.Select(c => redraw.Draw(new RollStream(Seed), c.Index, c.Request)).ToList();
        // Six different kinds are needed for the cases below: if two places paid alike, a wrong
        // place could go unnoticed.
        Assert.Equal(6, paid.Select(o => o.Kind).Distinct().Count());
        var (last, lastPaid) = (board[5], paid[5]);
        // Roll 15 at place 0 means a board starting at 15, a different one. Place 6 lies outside 0
        // to 5, and roll 2 at place 3 would start the board at -1. The fragment "paid" also
        // matches texts that say "paid kind".
        var cases = new (string Name, DeviceOperation Credit, string? Problem)[]
        {
            ("last slot", Rolls.Credit("a", lastPaid.Kind, lastPaid.Amount, last), null),
            ("one more", Rolls.Credit("b", lastPaid.Kind, lastPaid.Amount + 1, last), "paid"),
            ("another place", Rolls.Credit("c", lastPaid.Kind, lastPaid.Amount, last with { Kind = 0 }), "paid"),
            ("no such place", Rolls.Credit("d", lastPaid.Kind, lastPaid.Amount, last with { Kind = 6 }), "paid kind"),
            ("before the stream", Rolls.Credit("e", paid[0].Kind, paid[0].Amount, new RollClaim(2, RollTable.Luck, 1, 3)), "paid kind"),
        };
        foreach (var (name, credit, problem) in cases)
        {
            var found = CreditCheck.Problem(credit, Rolls.Config, new RollStream(Seed));
            Assert.True(problem == null ? found == null : found?.Contains(problem) == true, $"{name}: {found}");
        }
    }
}
