/*
 * Opens a small board in each offered language and checks that the prop and redeem buttons carry
 * the text of their own localisation key. The language is set before the board opens, and Caption
 * then reads the label under each button.
 */
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board;

public class GameScreenCaptionTests : BoardFixture
{
    public static TheoryData<int> Languages => [.. LanguageChoices.Entries.Select(e => e.Language)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_props_and_the_redeem_button_are_captioned_for_what_they_are(int language)
    {
        CLocalization.SetLanguage(language);
        Open(Level("14*5", "R R Y", "Y B B"));

        Assert.Equal(CLocalization.GetValue(TextKeys.PropMagic), Caption(Game.btnMagic.Node));
        // This also requires every language to word the magic and rocket props differently.
        Assert.NotEqual(CLocalization.GetValue(TextKeys.PropRocket), Caption(Game.btnMagic.Node));
        Assert.Equal(CLocalization.GetValue(TextKeys.PropHammer), Caption(Game.btnHammer.Node));
        Assert.Equal(CLocalization.GetValue(TextKeys.PropShuffle), Caption(Game.btnShuffle.Node));
        Assert.Equal(CLocalization.GetValue(TextKeys.RedeemTitle), Caption(Game.btnPiggyBank.Node));
    }

    private static string Caption(Node button) => button.Find("Text")!.GetComponent<Label>()!.Text;
}
