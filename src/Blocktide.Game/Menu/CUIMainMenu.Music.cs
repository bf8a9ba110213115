using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Menu;

// Music and backgrounds: the tune follows the level, the menu's sky the hour, the board's background every ten levels.
public sealed partial class CUIMainMenu
{
    /// <summary>The menu's background pictures: [0] day, [1] night.</summary>
    public static readonly IReadOnlyList<string> bgs = ["Textures/Background/MenuDay", "Textures/Background/MenuNight"];

    // The sky's colour when its picture is missing.
    private static readonly Color[] s_SkyColors = [Color.FromRgb(0x7E, 0xC8, 0xF0), Color.FromRgb(0x1B, 0x2A, 0x4A)];

    /// <summary>The board backgrounds, one for every ten levels in turn; a missing picture leaves the board plain.</summary>
    public static readonly IReadOnlyList<string> gameBgs = ["Textures/Background/bj", "Textures/Background/bj2", "Textures/Background/bj3"];

    /// <summary>The name of the tune the menu asked for.</summary>
    public string CurrentMusic { get; private set; } = "";

    /// <summary>Which of <see cref="bgs"/> the menu shows.</summary>
    public int CurrentBackground { get; private set; }

    private void PlayMusic(int storedLevel)
    {
        CurrentMusic = LevelMusic.MusicFor(storedLevel);
        var audio = CAudioManager.Instance;
        audio?.PlayBGM(audio.LoadClip(CurrentMusic));
    }

    private void ShowBackground(int hour)
    {
        CurrentBackground = MenuLook.BackgroundFor(hour);
        var path = bgs[CurrentBackground];
        imgBg.Sprite = World.Assets.HasSprite(path) ? World.Assets.LoadSprite(path) : null;
        imgBg.Color = imgBg.Sprite != null ? Color.White : s_SkyColors[CurrentBackground];
    }

    private void ChooseBoardBackground(int storedLevel) => Session.spBg = BoardBackgroundFor(storedLevel);

    /// <summary>The board background picture of a stored level (0-based); null when it is missing.</summary>
    public static Sprite? BoardBackgroundFor(int storedLevel)
    {
        var path = gameBgs[MenuLook.BoardBackgroundFor(storedLevel, gameBgs.Count)];
        return World.Assets.HasSprite(path) ? World.Assets.LoadSprite(path) : null;
    }
}
