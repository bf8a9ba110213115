/*
 * Drives the ledger through rules calls named by string and checks the same state from several
 * sides: the code an add answers, the balance read back, the stored operations and the logged
 * errors. Add sends an operation id with its type, amount and reason, and Balance reads the total
 * that results. Answer 0 means applied, 1 means the id was already applied and 2 means refused. A
 * host has to be attached before the first rules call, and an old ledger file has to be written
 * before that attach.
 */
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Tests.Ledger;

public sealed class ExactlyOnceTests : HostTest
{
    private static int Add(string operation, int type, double amount) =>
        Rules.Call<int>("AddRewardCount", operation, type, amount, "test");

    private static float Balance(int type) => Rules.Call<float>("GetRewardCollectCount", type);

    [Fact]
    public void An_operation_sent_again_changes_nothing_and_the_balance_is_the_sum_of_the_applied_operations()
    {
        var host = Attach();

        var answers = new[] { Add("a", HostCodes.Coin, 30), Add("a", HostCodes.Coin, 30), Add("b", HostCodes.Coin, -10), Add("b", HostCodes.Coin, -10),
            Add("c", HostCodes.Dollar, 1_234), Add("c", HostCodes.Dollar, 1_234), Add("d", HostCodes.PhoneChip, 4), Add("d", HostCodes.PhoneChip, 4) };

        Assert.Equal([0, 1, 0, 1, 0, 1, 0, 1], answers);
        // Coins end at 30 - 10 = 20. The phone chip balance is 1 and not 4, because for that kind
        // the amount is a piece index and the balance counts pieces held.
        Assert.Equal((20f, 1_234f, 1f), (Balance(HostCodes.Coin), Balance(HostCodes.Dollar), Balance(HostCodes.PhoneChip)));
        var operations = host.Ledger.Operations(0, 100);
        Assert.Equal(["a", "b", "c", "d"], operations.Select(o => o.Id));
        Assert.Equal(host.Ledger.Units(HostCodes.Coin), operations.Where(o => o.Type == HostCodes.Coin).Sum(o => o.Amount));
        // Stored amounts are in ledger units, so a spend of 10 coins is kept as -10 times PerUnit.
        Assert.Equal(("add", -10 * LedgerUnits.PerUnit, "test"), (operations[1].Kind, operations[1].Amount, operations[1].Reason));
    }

    [Theory]
    [InlineData(HostCodes.Coin, 1e308)]
    [InlineData(HostCodes.Coin, double.PositiveInfinity)]
    [InlineData(HostCodes.Coin, double.NaN)]
    [InlineData(HostCodes.Dollar, -1e305)]
    [InlineData(HostCodes.Coin, -31)]
    [InlineData(99, 5)]
    [InlineData(HostCodes.Empty, 5)]
    public void Amounts_that_are_not_money_or_spend_more_than_is_held_are_refused_and_change_nothing(int type, double amount)
    {
        var host = Attach();
        Add("held", HostCodes.Coin, 30);
        Add("held dollars", HostCodes.Dollar, 300_000);

        // With 30 coins held, -31 is one more than can be spent. The second try uses a new id, so
        // its 2 is a refusal in its own right and not the answer to a repeat.
        Assert.Equal(2, Add("refused", type, amount));
        Assert.Equal(2, Add("refused again", type, amount));

        Assert.Equal((30f, 300_000f), (Balance(HostCodes.Coin), Balance(HostCodes.Dollar)));
        // The two setup adds are the whole list, so a refused add leaves no operation behind.
        Assert.Equal(2, host.Ledger.Operations(0, 100).Count);
        Assert.Contains(Errors, e => e.Contains("refused"));
    }

    [Fact]
    public void A_balance_stops_short_of_its_bound()
    {
        Attach();
        // Turns the bound from ledger units into the amount a caller would send.
        var max = (double)LedgerUnits.MaxBalance / LedgerUnits.PerUnit;

        Assert.Equal(0, Add("to the bound", HostCodes.Coin, max));
        Assert.Equal(2, Add("past it", HostCodes.Coin, 1));

        // Balances cross as float, so the expected value goes through the same narrowing before it
        // is compared.
        Assert.Equal((float)max, Balance(HostCodes.Coin));
    }

    [Fact]
    public void The_spec_shaped_call_still_credits_each_time_as_a_new_operation()
    {
        var host = Attach();

        Rules.Call("AddRewardCount", HostCodes.Coin, 5f);
        Rules.Call("AddRewardCount", HostCodes.Coin, 5f);

        Assert.Equal(10f, Balance(HostCodes.Coin));
        Assert.Equal(2, host.Ledger.Operations(0, 10).Select(o => o.Id).Distinct().Count());
    }

    [Fact]
    public void Floating_balances_of_an_older_ledger_move_over_rounded_and_ones_that_are_not_amounts_start_again()
    {
        WriteOldLedger("""
            CREATE TABLE balances (type INTEGER PRIMARY KEY, amount REAL NOT NULL);
            INSERT INTO balances VALUES (1, 3027.5), (2, 12.25), (3, 1e300), (4, -5);
            """);

        Attach();

        // Type 1 is rounded to a whole number, 3027.5 to 3028, while type 2 keeps its fraction.
        // 1e300 and -5 are dropped to 0, and each of the two logs one error.
        Assert.Equal((3028f, 12.25f, 0f, 0f), (Balance(1), Balance(2), Balance(3), Balance(4)));
        Assert.Equal(2, Errors.Count(e => e.Contains("not an amount")));
    }
}
