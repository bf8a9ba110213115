/*
 * Tests the reward screens' small rules as plain functions, with no game launched: address
 * checking and masking, event and cooldown clocks, typed amounts and paging through the puzzle
 * kinds. The current time is passed in, so the results do not depend on when the tests run. Start
 * times are given as ticks, and null means that nothing has been stored yet.
 */
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Tests.Rewards;

public sealed class RewardRuleTests
{
    /// <summary>
    /// A domain needs no dot, but its labels may not be empty or begin or end with a hyphen. The
    /// trailing line break is listed because a regular expression ending in $ would let it through.
    /// </summary>
    [Theory]
    [InlineData("jane_doe@mail-box.com", true)]
    [InlineData("jane.doe@mail.com", true)]
    [InlineData("first.last@mail.example.de", true)]
    [InlineData("ivan@yandex.ru", true)]
    [InlineData("taro@mail.co.jp", true)]
    [InlineData("jane@mail.COM", true)]
    [InlineData("o'brien+game@x.io", true)]
    [InlineData("a@b", true)]
    [InlineData("jane@mail..com", false)]
    [InlineData("jane@-mail.com", false)]
    [InlineData("jane@mail-.com", false)]
    [InlineData("jane@.com", false)]
    [InlineData("@mail.com", false)]
    [InlineData("jane@", false)]
    [InlineData("jane@mail.com\n", false)]
    [InlineData("jane mail@x.com", false)]
    [InlineData("jane@mail@x.com", false)]
    [InlineData("jöhn@mail.de", false)]
    [InlineData("", false)]
    public void The_address_check_takes_what_a_browser_e_mail_field_takes(string address, bool valid) =>
        Assert.Equal(valid, EmailAddressRule.IsValid(address));

    /// <summary>
    /// The stars are always three on either side here, so neither the length of the name nor that
    /// of the domain shows.
    /// </summary>
    [Fact]
    public void A_masked_address_keeps_only_the_first_letter_and_the_ending() =>
        Assert.Equal("j***@***.com", EmailAddressRule.Masked("jane_doe@mail-box.com"));

    [Fact]
    public void An_event_started_a_minute_before_midnight_ends_at_midnight_ten_days_later()
    {
        // The end is counted from the start's date, not its time: 1 March plus ten days is 11
        // March at 0:00. That leaves 9 days and 1 minute, and the end moment itself already counts
        // as 0 seconds.
        var start = new DateTime(2026, 3, 1, 23, 59, 0);
        var end = MateriaClock.EventEnd(start.Ticks);

        Assert.Equal(new DateTime(2026, 3, 11), end);
        Assert.Equal(1, MateriaClock.SecondsLeft(end.AddSeconds(-1), end));
        Assert.Equal(0, MateriaClock.SecondsLeft(end, end));
        Assert.Equal("09d:00h:01m", MateriaClock.EventText(MateriaClock.SecondsLeft(start, end)));
    }

    /// <summary>
    /// What is left is 3600 minus the elapsed seconds. A full hour reads 60m00s, as this text has
    /// no hours; a missing time stamp means no wait.
    /// </summary>
    [Theory]
    [InlineData(3599, 1, "00m01s")]
    [InlineData(3600, 0, "")]
    [InlineData(0, 3600, "60m00s")]
    [InlineData(1800, 1800, "30m00s")]
    public void The_luck_refresh_stays_grey_for_an_hour(int elapsed, int left, string text)
    {
        var now = new DateTime(2026, 5, 5, 12, 0, 0);
        Assert.Equal(left, MateriaClock.RefreshSecondsLeft(now.AddSeconds(-elapsed).Ticks, now));
        // With nothing left no text is asked for, so the empty string in such a row is only a
        // filler.
        if (left > 0) Assert.Equal(text, MateriaClock.RefreshText(left));
        Assert.Equal(0, MateriaClock.RefreshSecondsLeft(null, now));
    }

    /// <summary>
    /// What is left is 300 minus the elapsed seconds, held to at most 300: a claim stored 50 s in
    /// the future would give 350 but yields 300, so a clock set back cannot lengthen the wait.
    /// </summary>
    [Theory]
    [InlineData(200, 100, "01:40")]
    [InlineData(299, 1, "00:01")]
    [InlineData(300, 0, "")]
    [InlineData(-50, 300, "05:00")]
    public void The_free_offer_cools_down_five_minutes_from_the_stored_claim(int elapsed, int left, string text)
    {
        var now = new DateTime(2026, 5, 5, 12, 0, 0);
        Assert.Equal(left, FreeOfferCooldown.SecondsLeft(now.AddSeconds(-elapsed).Ticks, now));
        if (left > 0) Assert.Equal(text, FreeOfferCooldown.Text(left));
        Assert.Equal(0, FreeOfferCooldown.SecondsLeft(null, now));
    }

    /// <summary>
    /// Surrounding spaces and a minus sign pass, while exponents, grouping commas and the named
    /// non-finite values do not. A refused text must also leave the value at 0.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData(" 0.25 ", true, 0.25)]
    [InlineData("-3", true, -3)]
    [InlineData("", false, 0)]
    [InlineData("   ", false, 0)]
    [InlineData("abc", false, 0)]
    [InlineData("12abc", false, 0)]
    [InlineData("NaN", false, 0)]
    [InlineData("Infinity", false, 0)]
    [InlineData("-Infinity", false, 0)]
    [InlineData("1e5", false, 0)]
    [InlineData("1,000", false, 0)]
    public void A_typed_amount_must_be_a_plain_finite_decimal_number(string text, bool accepted, double amount)
    {
        Assert.Equal(accepted, TypedAmount.TryParse(text, out var value));
        Assert.Equal(amount, value);
    }

    /// <summary>
    /// 400 digits exceed the largest double, about 1.8 × 10^308; .NET parses such a number to
    /// infinity, which has to be refused like the word.
    /// </summary>
    [Fact]
    public void A_number_too_large_for_a_double_is_refused() =>
        Assert.False(TypedAmount.TryParse(new string('9', 400), out _));

    /// <summary>
    /// Stepping past the tenth kind leads to the first and stepping back from the first leads to
    /// the tenth; in between the step is simply added.
    /// </summary>
    [Theory]
    [InlineData(SlotType.Materia10, 1, SlotType.Materia1)]
    [InlineData(SlotType.Materia1, -1, SlotType.Materia10)]
    [InlineData(SlotType.Materia4, 1, SlotType.Materia5)]
    public void The_kind_pages_wrap_round_the_ten_kinds(SlotType from, int step, SlotType to) =>
        Assert.Equal(to, CUIMateriaShow.Wrap(from, step));
}
