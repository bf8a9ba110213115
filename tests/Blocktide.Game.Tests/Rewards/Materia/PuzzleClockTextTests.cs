/*
 * Checks the puzzle event's clock texts in three languages, using the shipped assets for the
 * translations.
 */
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Storage;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Board;

namespace Blocktide.Game.Tests.Rewards;

public sealed class PuzzleClockTextTests : GameTest
{
    [Theory]
    [InlineData(SystemLanguage.English, "09d:00h:01m", "59m59s", "999d")]
    [InlineData(SystemLanguage.Russian, "09д:00ч:01м", "59м59с", "999д")]
    [InlineData(SystemLanguage.Japanese, "残り9日0時間1分", "59分59秒", "999日")]
    public void The_puzzle_clocks_read_in_the_chosen_language(int language, string eventClock, string refreshClock, string restricted)
    {
        // The world is reset with the shipped assets before the texts are initialised, and only
        // then is the language chosen.
        World.Reset(new AssetStore(ShippedAssets.Root), new MemorySettingsStore());
        CLocalization.Init();
        CLocalization.SetLanguage(language);
        // 9 × 86400 + 60 seconds is 9 days, 0 hours and 1 minute; 3599 seconds is one short of an
        // hour.
        Assert.Equal(eventClock, MateriaClock.EventText(9 * 86400 + 60));
        Assert.Equal(refreshClock, MateriaClock.RefreshText(3599));
        Assert.Equal(restricted, MateriaClock.RestrictedText());
    }
}
