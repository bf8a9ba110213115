/*
 * Checks that FontFallback looks for further fonts only when a text has a character the shipped
 * font lacks, and does so once. The search is a delegate that counts its calls and finds nothing,
 * so the result does not depend on the fonts installed on the machine.
 */
using Blocktide.Engine.MonoGame.Rendering;

namespace Blocktide.EndToEnd.Tests.Desktop;

public sealed class FontFallbackTests
{
    private static readonly string Shipped =
        Path.Combine(Path.GetDirectoryName(DesktopGame.AssemblyPath)!, "assets", "Fonts", "MPLUSRounded1c-Bold.ttf");

    [Theory]
    [InlineData("Level 12 · 1,250 coins", false)]
    [InlineData("Загрузка…", false)]
    [InlineData("שלום", false)]
    [InlineData("ゲームを続ける", false)]
    [InlineData("Level สวัสดี", true)]
    public void Fallback_fonts_are_read_only_for_a_character_the_shipped_font_lacks_and_only_once(string text, bool needed)
    {
        using var fonts = FontLibrary.Create([Shipped])!;
        var searches = 0;
        var fallback = new FontFallback([File.ReadAllBytes(Shipped)], () =>
        {
            searches++;
            return [];
        });

        Assert.Equal(needed, fallback.LoadFor(fonts, text));
        // An empty search result still counts as loaded, which is what keeps the search from being
        // repeated.
        Assert.Equal((needed, needed ? 1 : 0), (fallback.IsLoaded, searches));

        // Whatever came before, a missing character has them read once.
        fallback.LoadFor(fonts, "สวัสดี");
        fallback.LoadFor(fonts, "ขอบคุณ");
        // The total is 1 for each row, whether the row's own text or the first Thai text here set
        // off the search.
        Assert.Equal(1, searches);
    }
}
