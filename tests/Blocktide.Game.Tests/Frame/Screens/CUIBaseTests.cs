/*
 * Checks how a screen's base class handles the button click sound: OnEnter looks for the clip and
 * PlayClipBtn hands it to UiSound.Player. The constructor points that hook at a list, so a test
 * can read what would have been played. Whether the clip exists is settled by the asset store in
 * place when the screen enters, so a test must set the store up first.
 */
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class CUIBaseTests : GameTest
{
    private sealed class PlainScreen : CUIBase;

    private readonly List<IAudioClip> _played = new();

    public CUIBaseTests() => UiSound.Player = _played.Add;

    private static PlainScreen EnteredScreen()
    {
        var screen = new Node("screen").AddComponent<PlainScreen>();
        screen.OnEnter();
        return screen;
    }

    [Fact]
    public void Without_the_click_sound_screens_enter_silently_and_it_is_reported_once()
    {
        using var log = new LogCapture();

        var first = EnteredScreen();
        // The second entry repeats the failed lookup, which is what shows that the warning is not
        // logged again.
        var second = EnteredScreen();
        first.PlayClipBtn();

        Assert.Null(second.clipBtn);
        Assert.True(second._handleAble);
        Assert.Empty(_played);
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("Audios/Btn_sfx", warning);
    }

    [Fact]
    public void The_click_sound_is_loaded_on_enter_and_played_through_the_sound_hook()
    {
        var folder = Directory.CreateTempSubdirectory("blocktide-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Audios"));
            File.WriteAllBytes(Path.Combine(folder.FullName, "Audios", "Btn_sfx.wav"), []);
            World.Reset(new AssetStore(folder.FullName));

            var screen = EnteredScreen();
            screen.PlayClipBtn();

            Assert.Equal("Btn_sfx", Assert.Single(_played).Name);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
